using Spades.Rules;

namespace Spades.Progression;

/// <summary>What a finished match is worth in experience, and the items that describe a round for the level-exp dialog.</summary>
public sealed class GameExpInfo
{
    public static GameExpInfo Instance => Shared<GameExpInfo>.Value;

    /// <summary>In the order the dialog lists them. They only describe; they add nothing.</summary>
    public IReadOnlyList<IExpCalculator> items { get; } = [new CompleteExp(), new BidMetExp(), new BidStreakExp(), new NilExp()];

    /// <summary>The table's stake times the bet ratio.</summary>
    public int Exp => Game.Current is { } game ? game.bet * GameContextRatio : 0;

    public List<IExpCalculator> ActiveItem() => [.. items.Where(item => item.ItemReach)];

    public void Calculate()
    {
        foreach (IExpCalculator item in items)
            item.CalculateItem();
    }

    private static int GameContextRatio => Framework.GameContext.Instance.betRatio;
}

/// <summary>One line of what a round earned.</summary>
public interface IExpCalculator
{
    bool ItemReach { get; }

    /// <summary>A key of the text table.</summary>
    string? ItemName { get; }

    int ItemScore { get; }

    void CalculateItem();
}

/// <summary>Keeps an item's last values; an item that is not reached keeps its earlier name and score.</summary>
public abstract class BaseExpItem : IExpCalculator
{
    public bool ItemReach { get; set; }

    public string? ItemName { get; set; }

    public int ItemScore { get; set; }

    public abstract void CalculateItem();

    private protected static SpadeScore? HumanRound =>
        ScoreManager.Instance.CurrentRound > 0 ? ScoreManager.Instance.CurrentRoundScore(Player.Player) : null;

    private protected void Reach(string name, int score) => (ItemReach, ItemName, ItemScore) = (true, name, score);
}

public sealed class CompleteExp : BaseExpItem
{
    public override void CalculateItem()
    {
        bool ended = Game.Current?.IsMatchOver ?? false;
        Reach(ended ? "exp_game_complete" : "exp_round_complete", ended ? 15 : 10);
    }
}

public sealed class BidMetExp : BaseExpItem
{
    public override void CalculateItem()
    {
        if (HumanRound is { bid: not 0 } round && round.make >= round.bid)
            Reach(round.make == round.bid ? "exp_bid_met_clean" : "exp_bid_met", round.make == round.bid ? 10 : 5);
        else
            ItemReach = false;
    }
}

public sealed class BidStreakExp : BaseExpItem
{
    public override void CalculateItem()
    {
        int streak = Game.Current is { } game ? SpadeStatistic.Instance.BidMetStreakValue(game.spadeMode) : 0;
        if (streak >= 2)
        {
            Reach("exp_bid_streak", 5);
            Streak = streak;
        }
        else
        {
            ItemReach = false;
        }
    }

    /// <summary>The run of met bids that the caption counts.</summary>
    public int Streak { get; private set; }
}

public sealed class NilExp : BaseExpItem
{
    public override void CalculateItem()
    {
        if (HumanRound is { bid: 0, make: 0 })
        {
            bool blind = Game.Current?.BlindNil ?? false;
            Reach(blind ? "exp_blind_nil" : "exp_nil", blind ? 10 : 5);
        }
        else
        {
            ItemReach = false;
        }
    }
}
