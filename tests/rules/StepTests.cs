/*
 * Drives the rules through bidding, trick ends, the deal and the dealer draw, and checks when the
 * step and turn change and when the table hears of it. The tests call the game's methods directly,
 * then advance the clock with the driver and count the table's StepEvents. Game time stands still
 * while an owner object holds a pause, whereas driver.Wait goes on, which is how the tests tell
 * the two apart.
 */
using Spades.Rules;
using static Spades.Tests.Rules.CardText;

namespace Spades.Tests.Rules;

public sealed class StepTests : IDisposable
{
    private readonly Driver driver = new();
    private readonly Game game = new();
    private readonly HeadlessTable table;

    public StepTests()
    {
        table = new HeadlessTable(game) { Answers = false };
        game.NewGame();
    }

    public void Dispose() => driver.Dispose();

    [Theory]
    [InlineData(-1, Game.GameStep.Bid)]
    [InlineData(4, Game.GameStep.PlayCard)]
    public void ABidMovesTheTurnAtOnceAndTellsTheTableHalfASecondOfGameTimeLater(int humanBid, Game.GameStep step)
    {
        game.CurrentGameStep = Game.GameStep.Bid;
        // The human sits last, and -1 marks a bid still to come: with it the bidding goes on, with
        // 4 all seats have bid and play begins.
        int[] bids = [2, 3, 1, humanBid];
        bids.CopyTo(game.bidValues, 0);
        game.Bided(Player.Opponent3);
        Assert.Equal((step, Player.Player, 0), (game.CurrentGameStep, game.CurrentTurn, table.StepEvents));

        var menu = new object();
        Time.Pause(menu);
        // Two seconds pass under the pause without counting. Only the 0.45 s and 0.1 s after it
        // do, so the notice must fall between 0.45 and 0.55 s of game time.
        driver.Wait(2);
        Time.Resume(menu);
        driver.Wait(0.45f);
        Assert.Equal(0, table.StepEvents);
        driver.Wait(0.1f);
        Assert.Equal(1, table.StepEvents);
    }

    [Fact]
    public void ABidOfAMatchThatWasLeftTellsNothing()
    {
        game.CurrentGameStep = Game.GameStep.Bid;
        game.Bided(Player.Opponent1);
        // Cancelling drops the pending notice but not the turn, which had already moved to
        // Opponent2. The full second outlasts the half-second delay.
        game.selectDealerSource.Cancel();
        driver.Wait(1);
        Assert.Equal((Game.GameStep.Bid, Player.Opponent2, 0), (game.CurrentGameStep, game.CurrentTurn, table.StepEvents));
    }

    [Theory]
    [InlineData("h4 h5", Game.GameStep.TrickFinish, Player.Opponent3)]
    [InlineData("h4", Game.GameStep.PlayCard, Player.Player)]
    public void TheTrickEndsWhenTheNextSeatHoldsAsManyCards(string left, Game.GameStep step, Player turn)
    {
        // The human plays after Opponent3. Holding 2 cards against 2, the human has already played
        // and the trick is over; 2 against 1 means a card is still owed, so the turn passes on.
        game.Hold(Player.Player, "h2 h3");
        game.Hold(Player.Opponent3, left);
        game.CurrentTurn = Player.Opponent3;
        game.Played(Player.Opponent3);
        Assert.Equal((step, turn, 1), (game.CurrentGameStep, game.CurrentTurn, table.StepEvents));
    }

    [Theory]
    [InlineData(Game.SpadeMode.Partner, 0, 1)]
    [InlineData(Game.SpadeMode.Competition, 1, 1)]
    public void TheDealOpensTheBiddingWithTheSeatAfterTheDealer(Game.SpadeMode mode, int eventsAtOnce, int eventsLater)
    {
        game.spadeMode = mode;
        game.CurrentDealer = Player.Opponent2;
        // The board is dealt from its end: card 1, in last place, goes first to Opponent3, and the
        // ace in front goes last to the dealer, Opponent2.
        int[] board = [Deck.AceOfSpadesId, .. Enumerable.Range(1, Deck.Size).Where(id => id != Deck.AceOfSpadesId).Reverse()];
        game.NewRound(board);

        Assert.Empty(game.stock);
        Assert.Contains(Card("s1"), game.Hand(Player.Opponent2));
        Assert.Contains(new Card(1), game.Hand(Player.Opponent3));
        Assert.Equal((Game.GameStep.Bid, Player.Opponent3, eventsAtOnce), (game.CurrentGameStep, game.CurrentTurn, table.StepEvents));
        // In Competition the human bids without the whole hand face up; in the other modes every
        // card is already turned.
        Assert.Equal(mode != Game.SpadeMode.Competition, game.Hand(Player.Player).All(card => card.faceUp));
        Assert.Equal(Deck.HandSize, game.allPlayerCards.GetPlayerCards(Player.Opponent1).GetTotalNums());

        driver.Wait(0.15f);
        Assert.Equal(eventsLater, table.StepEvents);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void TheDealerDrawKeepsItsTimeAndTheAceOfSpadesDeals(float paused)
    {
        game.NewRound();
        driver.Wait(0.5f);
        // Time.Now is game time, so the range below holds for both cases: the paused second falls
        // inside the draw and must add nothing to it.
        double drawStart = Time.Now;
        driver.Wait(1);
        var menu = new object();
        Time.Pause(menu);
        driver.Wait(paused);
        Time.Resume(menu);

        // The draw and its reveal wait in game time, the pick takes the table 0.2 s.
        driver.Until(() => game.CurrentGameStep == Game.GameStep.Dealer);
        Assert.InRange(Time.Now - drawStart, 2.05, 2.3);
        Assert.Contains("ShowHint Pick a card. The ace of spades deals. / Picking for you in 5 s", table.Calls);
        double pickStart = Time.Now;
        driver.Until(() => game.CurrentGameStep == Game.GameStep.Bid);
        Assert.InRange(Time.Now - pickStart, 0.2 + 3.1, 0.2 + 3.3);

        var dealer = game.CurrentDealer;
        Assert.Equal(Deck.AceOfSpadesId, game.dealerSelectResult[(int)dealer]!.card!.CardId);
        Assert.Equal((dealer, dealer.Next()), (game.lastDealer, game.TrickBeginner));
        // Input is blocked twice on the way to the bidding, and each block must be lifted again,
        // or the human could not bid.
        Assert.Equal([true, false, true, false], table.InputBlocks);
        Assert.Equal(Deck.Size, game.idToCard.Count);
    }
}
