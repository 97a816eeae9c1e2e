/*
 * Passes each lesson call straight on to the rules panel or the table and keeps no state but the
 * match. TutorialMatch builds one on the first read of its Stage and hands it to the game in Init.
 */
using Spades.Rules;

namespace Spades.Home;

/// <summary>What the rules' own lessons (the seats, the dealer draw, the trump suit, the first lead) use: the rules panel and the table.</summary>
public sealed class TutorialStage(TutorialMatch match) : ILessonStage
{
    /// <summary>
    /// Read through the match on every call, so a panel or table assigned after construction is
    /// still the one used.
    /// </summary>
    private GameRuleGuide Panel => match.ruleGuide;
    private ITutorialTable Table => match.table;

    /// <summary>
    /// Goes through the match, not the panel, to keep its single entry for rules; the three flags
    /// are positional, so their order must match.
    /// </summary>
    public void ShowRuleGuide(string text, Action? nextAction, Action? showComplete, bool pauseGame, bool backBlack, bool eventBlock) =>
        match.ShowRuleGuide(text, nextAction, showComplete, pauseGame, backBlack, eventBlock);

    public void ShowNext(bool show) => Panel.ShowNext(show);

    public void DefaultNext(bool hideBlock) => Panel.DefaultNext(hideBlock);

    public void NoFlashNext() => Panel.NoFlashNext();

    public void ShowTrump(bool show) => Panel.ShowTrump(show);

    public void ShowRankSortImg(bool show) => Panel.ShowRankSortImg(show);

    /// <summary>
    /// Nothing here records a lift, so the caller must pass false to undo it.
    /// </summary>
    public void LiftSeat(Player seat, bool lifted) => Table.LiftSeat(seat, lifted);

    public void LiftTableCards(bool lifted) => Table.LiftTableCards(lifted);

    public void LiftHand(bool lifted) => Table.LiftHand(lifted);

    public void SlideSeatIn(Player seat, Vector2 offset) => Table.SlideSeatIn(seat, offset);

    public void ShowRoleLabel(Player seat, bool show) => Table.ShowRoleLabel(seat, show);

    public void ShowScorePlate(Player seat, bool show) => Table.ShowScorePlate(seat, show);

    public void HighlightCard(int cardId, bool highlighted) => Table.HighlightCard(cardId, highlighted);

    public void DisableAllCards() => Table.DisableAllCards();
}
