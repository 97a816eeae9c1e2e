using Spades.Rules;

namespace Spades.Players;

/// <summary>What the computer players need of the rest of the game. Start-up fills it in; each part is optional.</summary>
public sealed class PlayerServices
{
    public static PlayerServices Instance => Shared<PlayerServices>.Value;

    /// <summary>The deal experiment's groups, read once when the deal strategy is chosen.</summary>
    public IDealExperiment? DealExperiment { get; set; }

    /// <summary>The player's rounds and losing streak, which the deal strategies read at every deal.</summary>
    public IRoundHistory? History { get; set; }

    /// <summary>A scripted test game's bids, which take precedence over the estimate.</summary>
    public IScriptedBids? ScriptedBids { get; set; }

    /// <summary>The developer overlay's log of the bid estimator's reasoning; nothing is written without it.</summary>
    public Action<string>? BidStrategyLog { get; set; }
}

/// <summary>The experiment groups that choose the human's kind of hand.</summary>
public interface IDealExperiment
{
    /// <summary>The deal experiment's test group, in one of its versions or forced by the developer tools.</summary>
    bool IsInTestGroup { get; }

    bool IsGroupA { get; }

    bool IsGroupB { get; }

    bool IsAIAGroup_Vertical_1();
}

/// <summary>The parts of the player's statistics that the deal strategies read.</summary>
public interface IRoundHistory
{
    /// <summary>The rounds played at solo and partnership tables.</summary>
    int TotalRoundCount();

    /// <summary>The matches lost in a row.</summary>
    int CurLossStreakValue();
}

/// <summary>The bids of a scripted test game.</summary>
public interface IScriptedBids
{
    /// <summary>The scripted bid of a seat, or none when no test game runs or it scripts none for the seat.</summary>
    int? BidFor(Player seat);
}
