/*
 * Checks the cards themselves: their ids, which one leads a trick, where they lie, and the melds
 * and deadwood of a hand. Cards are written as a suit letter and a rank, so h13 is the thirteenth
 * of hearts. The test class is created anew for each case, and with it a game, whose shared state
 * Dispose resets afterwards.
 */
using Spades.Rules;
using static Spades.Tests.Rules.CardText;

namespace Spades.Tests.Rules;

public sealed class CardTests : IDisposable
{
    private readonly Game game = new();

    public void Dispose() => SharedState.Reset();

    [Theory]
    [InlineData(13, "h13")]
    [InlineData(14, "c1")]
    [InlineData(36, "d10")]
    [InlineData(40, "s1")]
    [InlineData(52, "s13")]
    public void IdsRunThroughHeartsClubsDiamondsAndSpades(int id, string text)
    {
        // Each suit takes 13 ids in turn, so 36 is 26 + 10, the ten of diamonds. The set lookup
        // then shows that equality and hash code depend on suit and rank.
        var card = new Card(id);
        Assert.Equal(text, card.ToString());
        Assert.Contains(new Card { realSuit = card.suit, realRank = card.rank }, new HashSet<Card> { card });
    }

    /// <summary>
    /// Rank 1 is the highest here: h1 takes the lead from h13. Between equal cards the first loses
    /// the lead, except with rank 1.
    /// </summary>
    [Theory]
    [InlineData("h13", "h1", false)]
    [InlineData("h1", "h13", true)]
    [InlineData("h9", "h8", true)]
    [InlineData("h1", "s2", false)]
    [InlineData("h2", "d1", true)]
    [InlineData("s3", "h12", true)]
    [InlineData("s3", "s13", false)]
    [InlineData("c5", "c5", false)]
    [InlineData("c1", "c1", true)]
    public void OnlyAHigherCardOfTheSuitOrASpadeTakesTheLead(string winning, string next, bool staysAhead) =>
        Assert.Equal(staysAhead, Card(winning).BiggerThanFollow(Card(next)));

    [Fact]
    public void ACardKnowsWhereItLies()
    {
        // Dealt out of order on purpose: the hand sorts itself by suit, with rank 1 at the end of
        // its suit.
        game.Hold(Player.Player, "s1 d5 h1 h13 c13 h2");
        var hand = game.Hand(Player.Player);
        Assert.Equal("h2 h13 h1 c13 d5 s1", Text(hand));

        var (second, last) = (hand[1], hand[^1]);
        // The two cards end with h13 and reach back towards the start of the hand.
        Assert.Equal("h2 h13", Text(second.CardAndBlow(2)));
        Assert.Equal("h2 h1", Text([second.CardBelow, second.AboveCard]));
        Assert.Null(last.Above());

        second.MoveTo(game.waste);
        Assert.Equal((false, true, "0_1_0"), (second.IsPlayerCard, second.IsInWaste, second.CurrentStatus().ToFileStr()));
        // With h13 gone, the last of six cards moves from index 5 to 4.
        Assert.Equal((true, 4), (last.IsPlayerCard, last.originIndexInParent));
    }

    /// <summary>
    /// A mark of 0 means no meld. In h3 h4 h5 c5 d5 the run would leave 10 points and the three
    /// fives leave 7, so the fives win. Rank 1 doesn't follow 13, and c9 between the fives breaks
    /// their meld.
    /// </summary>
    [Theory]
    [InlineData("h2 h3 h4 h5 c9", "1 1 1 1 0")]
    [InlineData("d7 d8 d9 d13 s3 s4 s5", "1 1 1 0 2 2 2")]
    [InlineData("h12 h13 h1", "0 0 0")]
    [InlineData("h5 c5 d5 s5", "1 1 1 1")]
    [InlineData("h5 c5 c9 d5", "0 0 0 0")]
    [InlineData("h3 h4 h5 c5 d5", "0 0 1 1 1")]
    [InlineData("h5 c5 d5 s5 s6 s7", "1 1 1 2 2 2")]
    [InlineData("h2 h3 h4 h5 h6 h7", "1 1 1 1 1 1")]
    [InlineData("", "")]
    public void MeldsAreTheNeighbouringCardsThatLeaveTheLeastDeadwood(string hand, string marks)
    {
        var cards = Cards(hand);
        // Starts from a mark that never results, so that cards outside a meld are seen to be reset
        // to 0.
        cards.ForEach(card => card.meldIndex = 9);
        Game.UpdateMeld(cards);
        Assert.Equal(marks, string.Join(' ', cards.Select(card => card.meldIndex)));
    }

    [Fact]
    public void TheDeadwoodCountLeavesOutMeldsAndTheHighestCard()
    {
        var cards = Cards("h2 h3 h4 h1 c7 c12 d10");
        Game.UpdateMeld(cards);
        // The run h2 h3 h4 is left out, and so is c12 as the highest loose card; h1 counts 1.
        Assert.Equal(1 + 7 + 10, game.GetDeadWood_BeforeDiscard(cards));
    }
}
