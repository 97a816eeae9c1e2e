using Spades.Framework;

namespace Spades.Rules;

// The tutorial's lessons on the seats, the dealer draw and the trump suit, shown while the first rounds are set up.
public sealed partial class Game
{
    /// <summary>
    /// The wait after a lesson is shown. The lesson stops game time, so in the tutorial this lasts until it is closed.
    /// </summary>
    private const float LessonWait = 0.1f;

    /// <summary>The human's spades that the trump lesson points at: the two and the four highest.</summary>
    private static readonly int[] TrumpLessonCards = [41, 50, 51, 52, Deck.AceOfSpadesId];

    private void ShowLesson(string key, Action? onNext, Action? onShown = null, bool backBlack = true, bool eventBlock = true) =>
        LessonStage.ShowRuleGuide(GameContext.Language[key], onNext, onShown, pauseGame: true, backBlack, eventBlock);

    /// <summary>Brings the four seat panels in one pair at a time, each with its role.</summary>
    private async Task SeatsLesson(CancellationToken token)
    {
        BlockInput(true);
        foreach (var seat in Seats.All)
            LessonStage.ShowScorePlate(seat, false);

        LessonStage.LiftSeat(Player.Opponent2, true);
        LessonStage.LiftSeat(Player.Player, true);
        LessonStage.SlideSeatIn(Player.Opponent2, new Vector2(0, 20));
        LessonStage.SlideSeatIn(Player.Player, new Vector2(0, -20));
        await Wait.RealTime(0.5f, token);
        LessonStage.ShowRoleLabel(Player.Opponent2, true);
        await Wait.RealTime(1, token);

        LessonStage.LiftSeat(Player.Opponent1, true);
        LessonStage.LiftSeat(Player.Opponent3, true);
        LessonStage.SlideSeatIn(Player.Opponent1, new Vector2(-40, 0));
        LessonStage.SlideSeatIn(Player.Opponent3, new Vector2(40, 0));
        await Wait.RealTime(0.5f, token);
        LessonStage.ShowRoleLabel(Player.Opponent1, true);
        LessonStage.ShowRoleLabel(Player.Opponent3, true);
        await Wait.RealTime(1, token);

        LessonStage.ShowNext(true);
        BlockInput(false);
    }

    private void SeatsLessonDone()
    {
        foreach (var seat in Seats.Computers)
            LessonStage.ShowRoleLabel(seat, false);
        foreach (var seat in Seats.All)
            LessonStage.LiftSeat(seat, false);
        LessonStage.DefaultNext(true);
    }

    private async Task DrawLesson(CancellationToken token)
    {
        BlockInput(true);
        await Wait.RealTime(1, token);
        LessonStage.LiftTableCards(true);
        await Wait.RealTime(0.5f, token);
        LessonStage.ShowNext(true);
        BlockInput(false);
        Log.Info("[Guide] guide_rule_3 展示完成");
    }

    private void DrawLessonDone()
    {
        LessonStage.LiftTableCards(false);
        LessonStage.DefaultNext(true);
    }

    /// <summary>Shows the order of the ranks, then lights up the human's trumps.</summary>
    private async Task TrumpLesson(CancellationToken token)
    {
        BlockInput(true);
        LessonStage.LiftHand(true);
        await Wait.RealTime(0.5f, token);
        LessonStage.ShowRankSortImg(true);
        await Wait.RealTime(0.5f, token);
        foreach (int id in TrumpLessonCards)
            LessonStage.HighlightCard(id, true);
        LessonStage.ShowTrump(true);
        await Wait.RealTime(1, token);
        LessonStage.ShowNext(true);
        BlockInput(false);
    }

    private void TrumpLessonDone()
    {
        LessonStage.ShowRankSortImg(false);
        foreach (int id in TrumpLessonCards)
            LessonStage.HighlightCard(id, false);
        LessonStage.ShowTrump(false);
        LessonStage.LiftHand(false);
        LessonStage.NoFlashNext();
    }
}
