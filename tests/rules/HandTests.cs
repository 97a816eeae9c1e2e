/*
 * Checks legal plays, the selections of the per-suit views and the list of unplayed ranks on hands
 * written as text. Hold sorts a hand and rebuilds the views, a Select call narrows them, and the
 * cards still available are compared as text, so expected cards stand in sorted order with the ace
 * last.
 */
using Spades.Rules;
using static Spades.Tests.Rules.CardText;

namespace Spades.Tests.Rules;

public sealed class HandTests : IDisposable
{
    private const string Hearts = "h4 h9 h12 h1";

    private readonly Game game = new();

    /// <summary>
    /// The led suit and the broken spades are static fields of the rules, so values set by one case
    /// would reach the next.
    /// </summary>
    public void Dispose() => SharedState.Reset();

    [Theory]
    [InlineData("s1 s2 h3", null, false, "h3")]
    [InlineData("s1 s2 h3", null, true, "h3 s2 s1")]
    [InlineData("s1 s2", null, false, "s2 s1")]
    [InlineData("h3 h9 c2 s2", Suit.HEARTS, true, "h3 h9")]
    [InlineData("c2 s2", Suit.HEARTS, false, "c2 s2")]
    [InlineData("c2 s2", Suit.SPADES, true, "s2")]
    public void BothLegalPlayChecksAgree(string hand, Suit? led, bool broken, string legal)
    {
        game.Hold(Player.Player, hand).SetAllSuitAvailable(false);
        game.CurrentTurn = Player.Player;
        game.TrickBeginner = led is null ? Player.Player : Player.Opponent1;
        // A leading seat gets spades as a stale led suit, which must not count: "s1 s2 h3" with
        // spades unbroken allows h3 alone.
        GameRuleCommon.currentSuit = led ?? Suit.SPADES;
        GameRuleCommon.spadesBroken = broken;

        Assert.Equal(legal, Text(GameRuleCommon.CardPlayable(game, Player.Player)!));
        Assert.Equal(legal, Text(game.Hand(Player.Player).Where(card => GameRuleCommon.CheckCardCanPlay(card, Player.Player))));
        Assert.Null(GameRuleCommon.CardPlayable(game, Player.Opponent2));
    }

    /// <summary>
    /// The margin moves the bound away from the card: against h10 with 3, winners must pass 13,
    /// which leaves the ace as 14, and losers must stay under 7, which leaves h4.
    /// </summary>
    [Theory]
    [InlineData("h10", 0, "h12 h1", "h4 h9")]
    [InlineData("h10", 3, "h1", "h4")]
    [InlineData("c10", 0, "", Hearts)]
    [InlineData("s2", 5, "", Hearts)]
    [InlineData("h2", 0, Hearts, "")]
    public void TheWindowNarrowsToTheCardsThatWinOrLose(string against, int margin, string winners, string losers)
    {
        var view = game.Hold(Player.Opponent1, Hearts);
        view.SelectRankBT(Suit.HEARTS, Card(against), margin);
        Assert.Equal(winners, Text(view.AvailableCards()));

        view.Reset();
        view.SelectRankLT(Suit.HEARTS, Card(against), margin);
        Assert.Equal(losers, Text(view.AvailableCards()));
    }

    [Theory]
    [InlineData("h11", "h12")]
    [InlineData("h13", "h12 h1")]
    [InlineData("h2", "h1")]
    [InlineData("h7", "")]
    [InlineData("d3", "")]
    public void NeighboursAreOfTheSameSuitAndNextInRank(string card, string neighbours)
    {
        // c10 is next to h11 in rank but not in suit, so it must stay out.
        var view = game.Hold(Player.Opponent1, Hearts + " c10");
        view.SelectNeighbourRank(Card(card));
        Assert.Equal(neighbours, Text(view.AvailableCards()));
    }

    [Theory]
    [InlineData(false, "h13 s1")]
    [InlineData(true, "s1")]
    public void FirstClassCardsAreTheHighestStillOut(bool withOnBoard, string expected)
    {
        game.ResetCardOfSuitOnHand();
        game.DiscardCardOfSuitOnHand(Card("h1"));
        // The ace is no longer unplayed but lies on the table, so h13 is the highest heart only
        // while the trick is not counted.
        game.PutInTrick(Player.Player, Card("h1"));

        var view = game.Hold(Player.Opponent1, "h2 h13 c13 s4 s1");
        view.SelectFirstClass(withOnBoard);
        Assert.Equal(expected, Text(view.AvailableCards()));

        // Dropping a card also ends the selection: the cards that remain are available again.
        view.DropCard(Card("s4"));
        Assert.Equal("h2 h13 c13 s1", Text(view.AvailableCards()));
    }

    [Fact]
    public void CardsTakenBackReturnToTheirPlaceAmongTheUnplayedRanks()
    {
        game.ResetCardOfSuitOnHand();
        Cards("d1 d13 d5 d5 d2").ForEach(game.DiscardCardOfSuitOnHand);
        // 7 was never discarded and 5 was discarded twice, yet each must stand in the list once.
        foreach (int rank in new[] { 5, 2, 1, 13, 7 })
            game.BackToOnHand(Suit.DIAMONDS, rank);
        Assert.Equal([1, 13, 12, 11, 10, 9, 8, 7, 6, 5, 4, 3, 2], game.cardsOnHand[(int)Suit.DIAMONDS]);
    }
}
