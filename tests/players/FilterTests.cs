/*
 * Runs the tasks that narrow a seat's candidate cards and checks which cards remain in game.View.
 * A test sets the hands, any gone cards and the trick, runs the task through TrickFixture.Run,
 * then reads AvailableCards as text. The human acts in these tests. Tasks narrow the view in
 * place, so a second filter in the same test needs a Reset in between.
 */
using Spades.Players;
using Spades.Rules;
using static Spades.Tests.Rules.CardText;

namespace Spades.Tests.Players;

public sealed class FilterTests : IDisposable
{
    private readonly Game game = new();

    public FilterTests() => game.spadeMode = Game.SpadeMode.Partner;

    public void Dispose() => SharedState.Reset();

    /// <summary>
    /// Against h10 a margin of 2 still admits h12, while 3 leaves the ace, and s3 passes as a trump
    /// whatever the margin. On an empty table nothing is under or next to a card, yet everything
    /// counts as over. Rank 12 excludes the queen itself, but rank 1 keeps even the ace.
    /// </summary>
    [Theory]
    [InlineData("over0", "h5 h10", "h9 h12 h1 s3 c7", "h12 h1 s3")]
    [InlineData("over2", "h5 h10", "h9 h12 h1 s3 c7", "h12 h1 s3")]
    [InlineData("over3", "h5 h10", "h9 h12 h1 s3 c7", "h1 s3")]
    [InlineData("over0", "h5 s5", "h9 s3 s7 s1", "s7 s1")]
    [InlineData("under0", "h5 h10", "h9 h12 s3 c7", "h9 c7")]
    [InlineData("neighbour", "h11 c2", "h10 h12 h13", "h10 h12")]
    [InlineData("neighbour", "h11 c2", "h9 h12", "h12")]
    [InlineData("neighbour", "h11 c2", "h8 h9", "")]
    [InlineData("neighbour", "", "h10 h12", "")]
    [InlineData("under0", "", "h9 c7", "")]
    [InlineData("over0", "", "h9 c7", "h9 c7")]
    [InlineData("lessRank12", "", "d10 d12 d1", "d10")]
    [InlineData("lessRank1", "", "d10 d12 d1", "d10 d12 d1")]
    [InlineData("prefGreat10", "", "h4 h9 c4 c11", "h4 h9 c11")]
    [InlineData("minSuit", "", "h2 h3 c2 c3 c4 c5 d2 d3 s2 s3 s4 s5 s6", "h2 h3 d2 d3")]
    [InlineData("minSuitBefore", "", "h2 h3 c2 c3 c4 c5 d2 d3 s2 s3 s4 s5 s6", "s2 s3 s4 s5 s6")]
    [InlineData("minSuitAfter", "", "h2 c2 c3 s2", "h2")]
    public void FiltersNarrowTheActingSeatsCandidates(string filter, string table, string hand, string kept)
    {
        game.Hands("", "", "", hand);
        // With two cards led from Opponent2 the human acts third; an empty table makes the human
        // lead.
        if (table == "")
            game.Trick(Player.Player, "");
        else
            game.Trick(Player.Opponent2, table);
        // Attribute arguments must be constants, so rows name their task. An unknown name falls
        // into the last arm and runs as minSuitAfter.
        TreeTask task = filter switch
        {
            "over0" => new BiggerThanTrick(),
            "over2" => new BiggerThanTrick { biggerNum = 2 },
            "over3" => new BiggerThanTrick { biggerNum = 3 },
            "under0" => new LessThanTrick(),
            "neighbour" => new TrickBiggestNeighbour(),
            "lessRank12" => new LessThanRank { rank = 12 },
            "lessRank1" => new LessThanRank { rank = 1 },
            "prefGreat10" => new PrefGreatThanRank { rank = 10 },
            "minSuit" => new MinSuitNum(),
            "minSuitBefore" => new MinSuitNum { spadeOrder = SpadeOrder.Before },
            _ => new MinSuitNum { spadeOrder = SpadeOrder.After },
        };
        var status = TrickFixture.Run(task);
        Assert.Equal(kept, Text(game.View(Player.Player).AvailableCards()));
        Assert.Equal(kept == "" ? TreeStatus.Failure : TreeStatus.Success, status);
    }

    [Fact]
    public void ThePartnersLowestBeaterCapsTheCardKept()
    {
        game.Hands("", "h2 h8 h13", "", "h3 h6 h9 h12");
        game.Trick(Player.Opponent1, "h4");
        // One card on the table would bring Opponent2 to act, so the turn is moved to the human.
        // The partner's lowest card above h4 is h8, and h6 is the human's highest below that.
        game.CurrentTurn = Player.Player;
        TrickFixture.Run(new TrickSuitBiggestCardSmallThanOtherMin());
        Assert.Equal("h6", Text(game.View(Player.Player).AvailableCards()));
    }

    [Fact]
    public void TopCardsCountTheTableOnlyWhenAsked()
    {
        game.Hands("", "", "", "h13 h7 c3");
        game.Gone("h1");
        game.Trick(Player.Opponent3, "h1");
        TrickFixture.Run(new HeadRank());
        Assert.Equal("h13", Text(game.View(Player.Player).AvailableCards()));

        // HeadRank has already cut the candidates to h13, so they are restored before
        // FirstClassCard, which counts the ace on the table and keeps nothing.
        game.View(Player.Player).Reset();
        TrickFixture.Run(new FirstClassCard());
        Assert.Equal("", Text(game.View(Player.Player).AvailableCards()));
    }

    /// <summary>
    /// The spade is dropped while a heart is there to lead. With just clubs and spades, c2 is kept
    /// even though Opponent1 is void in clubs.
    /// </summary>
    [Theory]
    [InlineData("h2 c2 s2", "h2")]
    [InlineData("c2 s2", "c2")]
    public void LeadsAvoidSuitsAnOpponentCannotFollow(string hand, string kept)
    {
        game.Hands("", "", "", hand);
        game.Trick(Player.Player, "");
        game.playersNoneSuits[(int)Player.Opponent1][(int)Suit.CLUBS] = true;
        TrickFixture.Run(new NotOppoNoneSuit());
        Assert.Equal(kept, Text(game.View(Player.Player).AvailableCards()));
    }

    [Fact]
    public void TheLargestShareOfASuitStillOutIsKept()
    {
        game.Hands("", "", "", "h2 h3 h4 h5 c2 c3 c4 d2");
        // Nine hearts and five clubs are not gone, so the human's share is 4 of 9 hearts against 3
        // of 5 clubs.
        game.Gone("h6 h7 h8 h9 c5 c6 c7 c8 c9 c10 c11 c12");
        game.Trick(Player.Player, "");
        TrickFixture.Run(new MaxSuitNumRate());
        Assert.Equal("c2 c3 c4", Text(game.View(Player.Player).AvailableCards()));
    }

    /// <summary>
    /// Two partner clubs tie with the human's two hearts, and the failure leaves the candidates
    /// untouched. A single partner club is the shortest holding, so the human's clubs are kept.
    /// </summary>
    [Theory]
    [InlineData("h2 h3 c2 c3 c4", "c2 c3", "h2 h3 c2 c3 c4", TreeStatus.Failure)]
    [InlineData("h2 h3 c2 c3 c4", "c2", "c2 c3 c4", TreeStatus.Success)]
    public void TheTeamsShortestSuitMustBeOne(string mine, string partners, string kept, TreeStatus status)
    {
        game.Hands("", partners, "", mine);
        game.Trick(Player.Player, "");
        Assert.Equal(status, TrickFixture.Run(new TeamEachMinSuit()));
        Assert.Equal(kept, Text(game.View(Player.Player).AvailableCards()));
    }
}
