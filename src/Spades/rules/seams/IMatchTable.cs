namespace Spades.Rules;

/// <summary>The table that a match is played on, as far as the rules call it.</summary>
public interface IMatchTable
{
    /// <summary>The table is on screen. A hidden table's match is not saved.</summary>
    bool IsShown { get; }

    /// <summary>Shows the four seat panels and the rule board.</summary>
    void ShowAllAvatars();

    /// <summary>Puts all 52 card views back under the card panel: opaque white, with no raised shadow and no highlight.</summary>
    void ResetCardViews();

    /// <summary>Hides the dealer mark on every seat.</summary>
    void ClearAllD();

    /// <summary>Shows the dealer mark on a seat.</summary>
    void ShowD(Player seat);

    /// <summary>The stock is built. The table deals it, sorts the four hands and then calls <c>Game.Deal</c>.</summary>
    void AfterGameNewRound();

    /// <summary>Refreshes a seat's label of tricks, bid and bags.</summary>
    void UpdatePlayerBidScore(Player seat);

    /// <summary>Sorts and lays out the human's hand.</summary>
    void SortPlayerCard(Action? onComplete);

    /// <summary>Turns the human's hand face up.</summary>
    void OpenCards(Action? onComplete);

    void PlayCue(string cue, float volume);
}
