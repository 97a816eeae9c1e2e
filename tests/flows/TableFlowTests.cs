/*
 * Drives matches at the real table through TableAutoplay, which plays the human's seat until a
 * condition holds or the simulated time runs out. The end of a round and of a match are learnt
 * from static events of SingleGameScene, so each handler is removed in a finally block and cannot
 * outlive its test. The resume tests kill the game at a chosen moment, pass the splash, reopen the
 * match and compare it with what was noted before the kill. AtHumanTurn picks those moments, and
 * Snapshot writes the state as text for the comparison.
 */
using Spades.Framework;
using Spades.Rules;
using Spades.Table;

namespace Spades.Tests.Flows;

/// <summary>Whole matches at the table through the pointer, and resumes after the game was killed at their turns.</summary>
public class TableFlowTests
{
    /// <summary>Enough simulated time for a whole match.</summary>
    private const float MatchTime = 3600;

    [Theory]
    [InlineData(Game.SpadeMode.Solo)]
    [InlineData(Game.SpadeMode.Partner)]
    public void AMatchIsPlayedToItsEndByClicksAndDrags(Game.SpadeMode mode)
    {
        using Driver driver = GameDriver.Start(TableStage.Options());
        // Read before the table opens, because opening it takes the bet from the balance.
        long before = GameData.Instance.CoinCount;
        TableStage.OpenTable(driver, mode);
        driver.Until(() => SingleGameScene.Current is { IsShown: true });
        var game = TableStage.Game;
        Assert.Equal(mode, game.spadeMode);
        Assert.Equal(before - game.bet, GameData.Instance.CoinCount);

        int rounds = 0;
        bool settled = false;
        SingleGameScene.SettlementOpened += Settled;
        try
        {
            // The flag is looked at only after ContinueFromScore has returned, so the settlement
            // must be open by then. If it came later, another PlayRound would start and fail for
            // want of a score.
            while (!settled)
            {
                Assert.True(PlayRound(driver), $"Round {rounds + 1} did not reach its score:\n{Inspector.Describe()}");
                rounds++;
                // The round is already counted when its score is shown: the first score finds
                // CurrentRound at 1.
                Assert.Equal(rounds, ScoreManager.Instance.CurrentRound);
                Assert.Equal(Deck.Size, game.opHistory.Count);
                // Each trick is gained by one seat, so the four gains add up to the number of
                // cards in a hand.
                Assert.Equal(Deck.HandSize, game.gainValues.Sum());
                ContinueFromScore(driver);
            }
        }
        finally
        {
            SingleGameScene.SettlementOpened -= Settled;
        }
        Assert.True(game.IsMatchOver);
        Assert.False(GameRecord.HasRecord());
        Assert.Equal(1, MatchInfoManager.Instance.playerWinCount + MatchInfoManager.Instance.opponentWinCount);

        void Settled() => settled = true;
    }

    [Theory]
    [InlineData(Game.GameStep.Bid)]
    [InlineData(Game.GameStep.PlayCard)]
    public void AMatchKilledAtTheHumansTurnResumesThere(Game.GameStep step)
    {
        using Driver driver = GameDriver.Start(TableStage.Options());
        TableStage.OpenTable(driver, Game.SpadeMode.Partner);
        // Into the middle of a trick: the human's turn with cards already on the table, or the human's bid.
        TableAutoplay.Run(driver, MatchTime, () => AtHumanTurn(step) && (step == Game.GameStep.Bid || TrickCards() > 0));
        // Run also returns when its time is up, so the stop has to be confirmed before the state
        // is noted.
        Assert.True(AtHumanTurn(step));
        driver.Wait(0.5f);
        // Being text, the snapshot keeps the values of this moment whatever becomes of the game's
        // objects in the kill.
        var saved = Snapshot();

        driver.Kill();
        driver.PassSplash();
        TableStage.Resume(driver, Game.SpadeMode.Partner);
        driver.Until(() => AtHumanTurn(step) && SingleGameScene.Current is { IsShown: true }, 30);
        // The comparison waits a little longer on purpose: a seat that wrongly played on after the
        // resume would change the snapshot.
        driver.Wait(1.5f);
        Assert.Equal(saved, Snapshot());

        var table = SingleGameScene.Instance;
        foreach (var seat in new[] { Player.Opponent1, Player.Opponent2, Player.Opponent3 })
        {
            // Other seats' cards are neither seen nor touched.
            Assert.All(TableStage.Game.Hand(seat), card => Assert.False(table.GetGameCard(card).Node.IsActive));
        }
        // A human who has yet to bid may be offered either the ordinary bids or the blind bid, so
        // one of the two panels is enough.
        if (step == Game.GameStep.Bid)
            Assert.True(table.singleGameSceneUI.bidUI.Node.IsActive || table.singleGameSceneUI.blindUI.Node.IsActive);
        // Looking right is not enough: the resumed round must also be playable up to its score.
        Assert.True(TableAutoplay.Run(driver, MatchTime, () => ScoreManager.Instance.CurrentRound == 1));
    }

    [Fact]
    public void AMatchKilledOnItsScoreResumesWithTheNextRoundAndItsSeatsPlay()
    {
        using Driver driver = GameDriver.Start(TableStage.Options());
        TableStage.OpenTable(driver, Game.SpadeMode.Solo);
        Assert.True(PlayRound(driver));
        // Copied into an array now, because the scores are loaded anew after the kill.
        int[] totals = [.. Seats.All.Select(ScoreManager.Instance.TotalScore)];

        // The score is still open here, as PlayRound does not press its button, so the resume
        // itself has to move on to the next round.
        driver.Kill();
        driver.PassSplash();
        TableStage.Resume(driver, Game.SpadeMode.Solo);
        // After a restart the computer seats bid and play the next round, which is dealt afresh.
        Assert.True(PlayRound(driver), "The resumed match's next round never reached its score.");
        Assert.Equal(2, ScoreManager.Instance.CurrentRound);
        // After a single round a seat's total equals that round's net score, so the old totals are
        // compared with round index 0, even though a second round has been added since.
        for (int seat = 0; seat < 4; seat++)
            Assert.Equal(totals[seat], ScoreManager.Instance.GetRoundScore((Player)seat, 0).NetScore);
    }

    [Fact]
    public void AMatchKilledOnItsLastScoreResumesIntoItsSettlement()
    {
        using Driver driver = GameDriver.Start(TableStage.Options());
        // A target that the first round reaches.
        TableStage.StartMatch(driver, Game.SpadeMode.Partner, target: 10);
        Assert.True(PlayRound(driver));
        Assert.True(SingleGameScene.Instance.CheckGameEnd());
        // The match is decided, but its record must last until the settlement, or the kill would
        // leave nothing to resume.
        Assert.True(GameRecord.HasRecord());

        driver.Kill();
        driver.PassSplash();
        bool settled = false;
        // Added before Resume, since the settlement may open while that call is still running and
        // would otherwise be missed.
        SingleGameScene.SettlementOpened += Settled;
        try
        {
            TableStage.Resume(driver, Game.SpadeMode.Partner);
            driver.Until(() => settled, 30);
        }
        finally
        {
            SingleGameScene.SettlementOpened -= Settled;
        }
        Assert.False(GameRecord.HasRecord());
        // The finished round must be neither counted twice nor followed by a new one.
        Assert.Equal(1, ScoreManager.Instance.CurrentRound);

        void Settled() => settled = true;
    }

    [Fact]
    public void AnUndoInTheFirstTrickGoesBackToTheBidding()
    {
        using Driver driver = GameDriver.Start(TableStage.Options());
        var table = TableStage.StartMatch(driver, Game.SpadeMode.Partner);
        var game = TableStage.Game;
        // With nothing in the history yet, the undo has only the bidding to go back to.
        TableAutoplay.Run(driver, MatchTime, () => AtHumanTurn(Game.GameStep.PlayCard) && game.opHistory.Count == 0 && game.CanUndo);
        Assert.True(AtHumanTurn(Game.GameStep.PlayCard));
        driver.Wait(0.5f);
        driver.Click("Undo");
        driver.Until(() => AtHumanTurn(Game.GameStep.Bid) && table.singleGameSceneUI.bidUI.Node.IsActive, 10);
        Assert.Equal(Game.NoBid, game.bidValues[(int)Player.Player]);
        Assert.Equal(Deck.HandSize, game.Hand(Player.Player).Count);
        Assert.All(game.trickCards, card => Assert.Null(card));
        // The round goes on from the new bid.
        Assert.True(TableAutoplay.Run(driver, MatchTime, () => game.opHistory.Count >= 4));
    }

    /// <summary>Plays the human's seat until the round's score is shown.</summary>
    private static bool PlayRound(Driver driver)
    {
        // Stays false when the time runs out, so a round that hangs gives false and the caller can
        // fail with its own message. On success the score dialog is left open.
        bool scored = false;
        SingleGameScene.ScoreDialogOpened += Scored;
        try
        {
            TableAutoplay.Run(driver, MatchTime, () => scored);
        }
        finally
        {
            SingleGameScene.ScoreDialogOpened -= Scored;
        }
        return scored;

        void Scored() => scored = true;
    }

    /// <summary>
    /// Leaves the score by its button. The short wait gives the next round or the settlement time
    /// to begin, which the loop over the rounds depends on.
    /// </summary>
    private static void ContinueFromScore(Driver driver)
    {
        driver.ClickWhenReady("ScoreContinue");
        driver.Wait(0.2f);
    }

    /// <summary>
    /// False while there is no game or no shown table, so it can be polled during a resume. It is
    /// also false during an undo, when the turn may already be the human's but the table is not yet
    /// at rest.
    /// </summary>
    private static bool AtHumanTurn(Game.GameStep step) =>
        Game.Current is { } game && game.gameStep == step && game.CurrentTurn == Player.Player
        && SingleGameScene.Current is { IsShown: true, undoing: false };

    private static int TrickCards() => TableStage.Game.trickCards.Count(card => card is not null);

    private static string Snapshot()
    {
        var game = TableStage.Game;
        // Cards are listed in the order they are held, so a hand that came back in another order
        // would count as a difference.
        string Hand(Player seat) => string.Join(" ", game.Hand(seat).Select(card => card.CardId));
        // An empty place in the trick is written as 0, so the snapshot tells which seats have
        // played as well as which cards.
        return string.Join(" | ",
            game.gameStep, string.Join(",", game.bidValues), string.Join(",", game.gainValues),
            string.Join(",", game.trickCards.Select(card => card?.CardId ?? 0)), game.TrickBeginner, game.CurrentDealer,
            Hand(Player.Player), Hand(Player.Opponent1), Hand(Player.Opponent2), Hand(Player.Opponent3));
    }
}
