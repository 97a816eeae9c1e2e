/*
 * Tests the card and round queries that the computer players decide with. Most tests lay out
 * hands, bids or a trick on a Game, take a player's view of it and run one query. Some queries
 * return a value; others return nothing and narrow the view, so their result is read from
 * AvailableCards. Hands and bids are listed as Opponent1, Opponent2, Opponent3, Player.
 */
using Spades.Players;
using Spades.Rules;
using static Spades.Tests.Rules.CardText;

namespace Spades.Tests.Players;

public sealed class CardQueryTests : IDisposable
{
    private readonly Game game = new();

    public void Dispose() => SharedState.Reset();

    /// <summary>
    /// Equal ranks are kept together, as c12 and d12 are. A spade outranks the side suits, so s2 is
    /// the maximum over c12, and the minimum passes over it for c2 and d2.
    /// </summary>
    [Theory]
    [InlineData("h9 c12 d12", "max", "c12 d12")]
    [InlineData("h9 c12 d12 s2", "max", "s2")]
    [InlineData("h1 c1 s5", "min", "h1 c1")]
    [InlineData("s5 s9", "min", "s5")]
    [InlineData("h4 c2 d2 s2", "min", "c2 d2")]
    public void TheExtremeCardsPreferSpadesOnTopAndSideSuitsBelow(string hand, string which, string kept)
    {
        game.Hands("", "", "", hand);
        var view = game.View(Player.Player);
        if (which == "max")
            BehaviorCommon.MaxRankCard(view);
        else
            BehaviorCommon.MinRankCard(view);
        Assert.Equal(kept, Text(view.AvailableCards()));
    }

    [Fact]
    public void ALeaderWithUnbrokenSpadesKeepsItsOtherSuitsWithTheirWindows()
    {
        game.Hands("", "", "", "h2 h9 c3 s5");
        // An empty trick begun by the player makes that player the leader.
        game.Trick(Player.Player, "");
        var view = game.View(Player.Player);
        // The window leaves only the second heart, and the suit is then switched off. Selecting
        // must switch it on again without widening the window, so h9 returns and h2 does not.
        view.availableRange[(int)Suit.HEARTS] = (1, 1);
        view.SetSuitAvailable(Suit.HEARTS, false);
        BehaviorCommon.SelectLegalSuit(view, Player.Player);
        Assert.Equal("h9 c3", Text(view.AvailableCards()));

        // With nothing but spades in hand they stay playable, or the leader would have no card to
        // lead.
        game.Hands("", "", "", "s5 s9");
        BehaviorCommon.SelectLegalSuit(game.View(Player.Player), Player.Player);
        Assert.Equal("s5 s9", Text(game.View(Player.Player).AvailableCards()));
    }

    [Fact]
    public void SureSpadeWinnersAreTheTopOfWhatIsStillOut()
    {
        game.Hands("s1 s13 s9", "s12", "s1 s10", "s13 s12");
        // Ace and king count; the queen is held elsewhere, so the run stops before the 9.
        Assert.Equal(2, BehaviorCommon.KingClassCardNums(game.View(Player.Opponent1)));

        game.Hands("", "s13 s12", "s11", "");
        game.Gone("s1");
        game.Trick(Player.Opponent1, "s1");
        // The ace is gone but lies in the current trick, where king and queen cannot beat it, so
        // neither is a sure winner.
        Assert.Equal(0, BehaviorCommon.KingClassCardNums(game.View(Player.Opponent2)));

        game.Hands("s1 s10", "", "s13 s12", "s11");
        // The partners' cards are joined: ace from one, king and queen from the other, listed from
        // the lowest up. The jack is held elsewhere, so the 10 does not count.
        Assert.Equal([12, 13, 1], BehaviorCommon.GetTeamKingClass(game.View(Player.Opponent1), game.View(Player.Opponent3)));
        Assert.Equal(3, BehaviorCommon.TeamKingClassCardNums(game.View(Player.Opponent1), game.View(Player.Opponent3)));
    }

    /// <summary>
    /// The second rank is measured against the first: for 5 and 3, less is true because 3 is lower.
    /// The ace beats the king, -1 lies below the ranks, and equal ranks give false both ways.
    /// </summary>
    [Theory]
    [InlineData(5, 3, true, false)]
    [InlineData(1, 13, true, false)]
    [InlineData(13, 1, false, true)]
    [InlineData(1, 1, false, false)]
    [InlineData(-1, 5, false, true)]
    [InlineData(5, -1, true, false)]
    public void RanksCompareWithTheAceOnTopAndNoRankBelowAll(int self, int other, bool less, bool greater)
    {
        Assert.Equal(less, BehaviorCommon.RankLessThanSelf(self, other));
        Assert.Equal(greater, BehaviorCommon.RankGreatThanSelf(self, other));
    }

    [Fact]
    public void PositionsAndNilsAreReadFromTheRound()
    {
        game.spadeMode = Game.SpadeMode.Partner;
        game.Bids(0, 3, 0, 4);
        // Opponent3 bid nil but has taken a trick, so that nil is broken. GetNilEnemy and
        // IsPartnerNil therefore ignore it, while IsPartnerOnlyNil still goes by the bid.
        game.gainValues[2] = 1;
        game.TrickBeginner = Player.Opponent3;
        Assert.Equal([1, 2, 3, 4], new[] { Player.Opponent3, Player.Player, Player.Opponent1, Player.Opponent2 }.Select(SpadeGame.GetSelfPosition));
        Assert.Equal([Player.Opponent1], SpadeGame.GetNilEnemy(Player.Player));
        Assert.True(SpadeGame.IsPartnerNil(Player.Opponent3) && !SpadeGame.IsPartnerNil(Player.Opponent1) && SpadeGame.IsPartnerOnlyNil(Player.Opponent1));
        Assert.True(SpadeGame.SelfTeamBidDoing(Player.Player));
        Assert.False(SpadeGame.SelfTeamBidDoing(Player.Opponent1));

        // Without partners the others are enemies: Opponent2 now faces Opponent1's unbroken nil,
        // and IsPartnerNil is false for Opponent3, for whom it was true before.
        game.spadeMode = Game.SpadeMode.Solo;
        Assert.Equal([Player.Opponent1], SpadeGame.GetNilEnemy(Player.Opponent2));
        Assert.False(SpadeGame.IsPartnerNil(Player.Opponent3));
        Assert.True(SpadeGame.EnemyTeamBidDoing(Player.Opponent1));
    }
}
