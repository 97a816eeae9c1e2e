/*
 * Compares two separate ways of bidding with worked hands. SpadeUtils reads the hand from the
 * current Game, while the rule-based estimate works on the seats of PlayerController, which Load
 * fills through VAIManager. Cards are written as a suit letter and a rank, with 1 for the ace and
 * 13 for the king.
 */
using Spades.Players;
using Spades.Rules;
using Spades.Tests.Rules;

namespace Spades.Tests.Players;

public sealed class BidEstimatorTests : IDisposable
{
    /// <summary>
    /// The static estimators take only a player and find this game through shared state, so it must
    /// exist before they are called.
    /// </summary>
    private readonly Game game = new();

    /// <summary>
    /// Runs after each test, so that hands and bids do not leak into the next one.
    /// </summary>
    public void Dispose() => SharedState.Reset();

    [Theory]
    [InlineData("s5 s3 h10 h9 h8 h4 c11 c7 c6 c5 c3 d6 d4", 0)]
    [InlineData("s1 h10 h9 h8 h4 c11 c7 c6 c5 c3 d6 d4 d2", 1)]
    [InlineData("s5 s3 s2 s4 h10 h9 h8 c11 c7 c6 c5 c3 d6", 1)]
    [InlineData("s8 s3 h10 h9 h8 h4 c11 c7 c6 c5 c3 d6 d4", 1)]
    [InlineData("s1 s13 s7 s3 h1 h12 h5 c13 c9 c6 c2 d8 d4", 5)]
    [InlineData("s1 s13 s12 s11 s10 s9 s8 h1 h13 c1 d12 d3 d2", 10)]
    [InlineData("s2 s3 s4 s5 s6 h1 h13 h12 h11 c7 c8 d9 d10", 4)]
    [InlineData("h2 h3 h4 h5 h6 c2 c3 c4 c5 c6 d2 d3 d13", 1)]
    public void TheEstimatorBidsNilOrItsLargerCountOfTricks(string hand, int bid)
    {
        // The fourth hand is the human player's; the other three stay empty, as the estimate is
        // made for that seat.
        game.Hands("", "", "", hand);
        Assert.Equal(bid, SpadeUtils.CallBetterBid(Player.Player));
        Assert.Equal(bid, SpadeUtils.CallBid(Player.Player));
    }

    /// <summary>
    /// These hands also appear in the test above, where the bid is the larger of the two counts: 10
    /// and 7 give 10.
    /// </summary>
    [Theory]
    [InlineData("s1 s13 s7 s3 h1 h12 h5 c13 c9 c6 c2 d8 d4", 5, 5)]
    [InlineData("s1 s13 s12 s11 s10 s9 s8 h1 h13 c1 d12 d3 d2", 10, 7)]
    [InlineData("s2 s3 s4 s5 s6 h1 h13 h12 h11 c7 c8 d9 d10", 4, 4)]
    public void BothCountsFollowTheirOwnRules(string hand, int big, int eat)
    {
        game.Hands("", "", "", hand);
        var view = game.View(Player.Player);
        Assert.Equal(big, SpadeUtils.MoreBigCal(view, Player.Player));
        Assert.Equal(eat, SpadeUtils.MoreEatCal(view, Player.Player));
    }

    [Fact]
    public void TopCardsAreCountedByTheRanksStillOut()
    {
        // Starts from a full set of ranks still out. Once the ace of clubs is gone, the same four
        // cards give a small count of 3 instead of 2, while earn stays at 1.
        game.ResetCardOfSuitOnHand();
        var clubs = CardText.Cards("c2 c6 c9 c13");
        SpadeUtils.BigNum(clubs, Suit.CLUBS, 3, out float earn, out float small);
        Assert.Equal((1f, 2f), (earn, small));

        game.Gone("c1");
        SpadeUtils.BigNum(clubs, Suit.CLUBS, 3, out earn, out small);
        Assert.Equal((1f, 3f), (earn, small));
    }

    [Theory]
    [InlineData("h5 h4 h3 h2 c5 c4 c3 c2 d6 d5 d4 d3 d2", 0)]
    [InlineData("s2 h5 h4 h3 h2 c5 c4 c3 c2 d6 d5 d4 d3", 0)]
    [InlineData("s3 s5 h5 h4 h3 h2 c5 c4 c3 c2 d6 d5 d4", 1)]
    [InlineData("s1 s13 s5 s4 s3 h1 h7 h6 c13 c12 c2 d9 d8", 6)]
    [InlineData("s9 s8 s7 s6 s5 c10 c9 c8 c7 d6 d5 d4 d3", 3)]
    [InlineData("s13 s4 c2 d1 d13 d12 d11 d10 d9 d8 d7 d6 d5", 2)]
    [InlineData("h11 h5 h4 h3 h2 c5 c4 c3 c2 d6 d5 d4 d3", 1)]
    public void TheRuleBasedEstimateRoundsHalvesToEven(string hand, int bid)
    {
        var seat = Load(hand);
        // The result is left in the seat's bidNumber, so it is read from there.
        seat.mySimpleAI.CallBid();
        Assert.Equal(bid, seat.bidNumber);
    }

    [Fact]
    public void TheRuleBasedBidLeavesRoomForThePartnersBid()
    {
        var seat = Load("s1 s13 s5 s4 s3 h1 h7 h6 c13 c12 c2 d9 d8");
        // This hand bids 6 on its own, as shown above. Seat 1 is the partner of seat 3, and its 9
        // leaves 13 - 9 = 4 tricks, so the bid drops to 4.
        PlayerController.Instance.Seat(1).bidNumber = 9;
        Assert.Equal(4, VAIManager.Instance.GetSuggestBid(3));
        Assert.Equal(4, seat.bidNumber);
    }

    private static PlayerInfo Load(string hand)
    {
        // The game is set up before the cards are dealt. Each seat gets its own list, and only
        // seat 3 holds cards.
        VAIManager.Instance.NewGameInit(isSolo: false);
        var hands = Enumerable.Range(0, 4).Select(_ => new List<IVCard>()).ToArray();
        hands[3] = [.. CardText.Cards(hand).Select(card => (IVCard)new RulesVCard(card))];
        VAIManager.Instance.UpdatePlayerCards(hands);
        return PlayerController.Instance.Seat(3);
    }
}
