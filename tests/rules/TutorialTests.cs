/*
 * Runs tutorial rounds without a screen and checks which lesson appears when, and that the game
 * waits for it. The test object is itself the lesson stage and the tutorial script: the game calls
 * ShowRuleGuide, which notes the lesson, may pause game time and keeps the follow-up action.
 * PressNext plays the reader's part by running that action and releasing the pause. The scripted
 * deal gives the human the ace of spades, and so the deal.
 */
using Spades.Framework;
using Spades.Rules;

namespace Spades.Tests.Rules;

public sealed class TutorialTests : IDisposable, ILessonStage, ITutorialScript
{
    private readonly Driver driver = new();
    private readonly Game game = new();
    private readonly HeadlessTable table;
    private readonly List<string> shown = [];
    /// <summary>
    /// Replaced by each lesson and null when one brings no action. It is not cleared after a press,
    /// so a second press without a new lesson would run it again.
    /// </summary>
    private Action? next;

    public TutorialTests()
    {
        table = new HeadlessTable(game) { Answers = false };
        (game.LessonStage, game.Tutorial) = (this, this);
        // The stage and script are attached before the match starts, so no lesson can come up
        // without them.
        game.NewGame();
    }

    public void Dispose() => driver.Dispose();

    [Fact]
    public void TheScriptedDealWaitsForEachLessonAndTheHumanDeals()
    {
        game.isTutorialDeal_2 = true;
        game.NewRound();
        driver.Wait(3);
        // Three seconds would be enough for an ordinary draw to begin; the open lesson keeps the
        // step at Begin.
        Assert.Equal(["guide_rule_2"], shown);
        Assert.Equal(Game.GameStep.Begin, game.CurrentGameStep);

        PressNext();
        driver.Until(() => shown.Count == 2);
        Assert.Equal(["guide_rule_2", "guide_rule_5"], shown);
        Assert.Equal(Player.Player, game.CurrentDealer);
        Assert.Equal([41, 42, 43], game.Hand(Player.Player).Take(3).Select(card => card.CardId));
        // The script picks the dealer's card itself, so no pick timer may start.
        Assert.DoesNotContain(nameof(HeadlessTable.StartPickTimer), table.Calls);

        // The lesson on trumps holds the bidding until it is closed; the next one lets time run at once.
        driver.Wait(2);
        Assert.Equal(0, table.StepEvents);
        PressNext();
        driver.Wait(0.5f);
        Assert.Equal(["guide_rule_2", "guide_rule_5", "guide_rule_6"], shown);
        Assert.Equal((Game.GameStep.Bid, 1), (game.CurrentGameStep, table.StepEvents));

        int[] bids = [2, 3, 1, 4];
        bids.CopyTo(game.bidValues, 0);
        game.Bided(Player.Player);
        driver.Wait(1);
        Assert.Equal(["guide_rule_2", "guide_rule_5", "guide_rule_6", "guide_rule_9"], shown);
        // The step has moved to PlayCard, yet the event count is still 1: the table is not told of
        // it while the lesson stays open.
        Assert.Equal((Game.GameStep.PlayCard, 1), (game.CurrentGameStep, table.StepEvents));
    }

    [Fact]
    public void TheTutorialMatchExplainsTheDrawBeforeTheCardsTurn()
    {
        game.isGuideGame = true;
        game.NewRound();
        driver.Wait(3);
        Assert.Equal(["guide_rule_3"], shown);
        Assert.Equal(Game.GameStep.Begin, game.CurrentGameStep);
        Assert.DoesNotContain(nameof(HeadlessTable.ShowAllAvatars), table.Calls);

        PressNext();
        driver.Until(() => game.CurrentGameStep == Game.GameStep.Bid);
        // Unlike the scripted deal, this match goes on to the normal draw with its timer once the
        // lesson is closed.
        Assert.Contains(nameof(HeadlessTable.StartPickTimer), table.Calls);
    }

    void ILessonStage.ShowRuleGuide(string text, Action? nextAction, Action? showComplete, bool pauseGame, bool backBlack, bool eventBlock)
    {
        // Single throws unless exactly one key has this text, so an unexpected lesson fails the
        // test. The language texts must be loaded and distinct.
        shown.Add(new[] { "guide_rule_2", "guide_rule_3", "guide_rule_5", "guide_rule_6", "guide_rule_9" }
            .Single(key => GameContext.Language[key] == text));
        if (pauseGame)
            Time.Pause(this);
        next = nextAction;
        // Nothing is animated here, so the completion callback runs at once, after the pause and
        // the next action are in place.
        showComplete?.Invoke();
    }

    /// <summary>
    /// The stage methods with empty bodies accept display requests and ignore them; the order of
    /// lessons does not depend on them.
    /// </summary>
    void ILessonStage.ShowNext(bool show)
    {
    }

    /// <summary>
    /// The pause is held in this object's name, so the release must name the same object.
    /// </summary>
    void ILessonStage.DefaultNext(bool hideBlock) => Time.Resume(this);

    void ILessonStage.NoFlashNext() => Time.Resume(this);

    void ILessonStage.ShowTrump(bool show)
    {
    }

    void ILessonStage.ShowRankSortImg(bool show)
    {
    }

    void ILessonStage.LiftSeat(Player seat, bool lifted)
    {
    }

    void ILessonStage.LiftTableCards(bool lifted)
    {
    }

    void ILessonStage.LiftHand(bool lifted)
    {
    }

    void ILessonStage.SlideSeatIn(Player seat, Vector2 offset)
    {
    }

    void ILessonStage.ShowRoleLabel(Player seat, bool show)
    {
    }

    void ILessonStage.ShowScorePlate(Player seat, bool show)
    {
    }

    void ILessonStage.HighlightCard(int cardId, bool highlighted)
    {
    }

    void ILessonStage.DisableAllCards()
    {
    }

    /// <summary>The human's cards at positions 0, 4, 8 and so on, for the human deals: the spades from the two up.</summary>
    void ITutorialScript.GetGuidanceBoard_1(int[] board)
    {
        // Thirteen human cards fill positions 0, 4, up to 48, and the 39 others fill the rest: the
        // board begins 41, 1, 2, 3, 42 and ends 40, 37, 38, 39. The counts fit a board of 52 only.
        int[] human = [.. Enumerable.Range(41, 12), 40];
        int[] others = [.. Enumerable.Range(1, 39)];
        for (int p = 0, h = 0, o = 0; p < board.Length; p++)
            board[p] = p % 4 == 0 ? human[h++] : others[o++];
    }

    void ITutorialScript.OnSelectDealer()
    {
        // The result must be stored before the game is told of the pick, because the holder of the
        // ace of spades becomes the dealer.
        game.dealerSelectResult[(int)Player.Player] = table.gameCards.First(view => view.card?.CardId == Deck.AceOfSpadesId);
        game.AfterPlayerSelectedDealerCard();
    }

    bool ITutorialScript.NextToTeamScoreRule() => true;

    void ITutorialScript.OnTeamScoreRule(Action onNext) => onNext();

    private void PressNext()
    {
        next?.Invoke();
        // Releases the pause even if the lesson had no action or its action did not resume time.
        Time.Resume(this);
    }
}
