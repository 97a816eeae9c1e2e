/*
 * Runs single condition tasks of the play trees against hand-built tables. Each test fills the
 * hands in the order Opponent1, Opponent2, Opponent3, human, lays out a trick, runs one task
 * through TrickFixture.Run and compares the status it returns. The human and Opponent2 are
 * partners. Scores sit in the ScoreManager singleton, and Dispose calls SharedState.Reset after
 * each test.
 */
using Spades.Players;
using Spades.Rules;
using static Spades.Tests.Rules.CardText;

namespace Spades.Tests.Players;

public sealed class ConditionTests : IDisposable
{
    private readonly Game game = new();

    public ConditionTests() => game.spadeMode = Game.SpadeMode.Partner;

    public void Dispose() => SharedState.Reset();

    /// <summary>
    /// With the ace gone the partner's h13 is the top heart; with the ace in Opponent1's hand it is
    /// not, and no candidate is left. A partner without hearts also fails, but its c5 stays a
    /// candidate.
    /// </summary>
    [Theory]
    [InlineData("", "h13 h7", TreeStatus.Success, "h13")]
    [InlineData("h1", "h13 h7", TreeStatus.Failure, "")]
    [InlineData("", "c5", TreeStatus.Failure, "c5")]
    public void APartnerHoldsTheTopCardOfTheLedSuit(string ace, string partners, TreeStatus status, string kept)
    {
        game.Hands(ace, partners, "", "h2");
        if (ace == "")
            game.Gone("h1");
        game.Trick(Player.Opponent3, "h4");
        Assert.Equal(status, TrickFixture.Run(new HasTrickSuitFirstClass()));
        Assert.Equal(kept, Text(game.View(Player.Opponent2).AvailableCards()));
    }

    [Fact]
    public void AnAceOnTheTableBeatsEveryHeartStillOut()
    {
        game.Hands("", "h13 h7", "", "h2");
        game.Gone("h1");
        // The ace is both gone and in the current trick, so h13 fails here although it passes
        // above.
        game.Trick(Player.Opponent3, "h1");
        Assert.Equal(TreeStatus.Failure, TrickFixture.Run(new HasTrickSuitFirstClass()));
    }

    /// <summary>
    /// The rows bracket the projected score: a losing score of 50 does not yet doom the side, 60
    /// does.
    /// </summary>
    [Theory]
    [InlineData(-150, false)]
    [InlineData(50, false)]
    [InlineData(60, true)]
    public void ASideMustLoseWhenItsProjectedScoreIsBelowTheLosingScore(int losing, bool mustLose)
    {
        // The team's sheet: 60 points and 8 carried bags; this round 5 of 3 and 1 of 2 make 10 bags, one set of ten.
        game.targetLosePoint = losing;
        game.penaltyBags = 5;
        game.Bids(2, 3, 1, 2);
        game.gainValues[(int)Player.Opponent2] = 5;
        game.gainValues[(int)Player.Player] = 1;
        game.CurrentTurn = Player.Opponent2;
        ScoreManager.Instance.playerScores[(int)Player.Opponent2].Add(new SpadeScore(3, 3));
        ScoreManager.Instance.playerScores[(int)Player.Player].Add(new SpadeScore(3, 3));
        ScoreManager.Instance.playerScores[(int)Player.Opponent1].Add(new SpadeScore(0, 1));
        ScoreManager.Instance.playerScores[(int)Player.Opponent3].Add(new SpadeScore(0, 1));
        ScoreManager.Instance.teamTotalBags[Seats.HumanTeam] = 8;

        // Checks the setup first: two entries of 3 and 3 give 30 points each.
        Assert.Equal(60, ScoreManager.Instance.GetTeamTotalScore(Seats.HumanTeam));
        Assert.Equal(mustLose ? TreeStatus.Success : TreeStatus.Failure, TrickFixture.Run(new CheckMustLose()));
    }

    [Theory]
    [InlineData("h1", TreeStatus.Success)]
    [InlineData("h12", TreeStatus.Failure)]
    [InlineData("s3", TreeStatus.Failure)]
    [InlineData("", TreeStatus.Failure)]
    public void TheSidesSureSpadesMustRankAboveTheWinningCard(string winning, TreeStatus status)
    {
        game.Hands("s12 s10", "s1", "", "s13");
        game.CurrentTurn = Player.Opponent2;
        // The empty row lays no card, so the task runs without a winning card and must fail.
        if (winning != "")
            game.Trick(Player.Opponent1, winning);
        Assert.Equal(status, TrickFixture.Run(new IsTrickBiggestTeamKingClass()));
    }

    [Theory]
    [InlineData(true, TreeStatus.Success)]
    [InlineData(false, TreeStatus.Failure)]
    public void ANilBidderWhoPlayedBeforeIsFoundByPosition(bool before, TreeStatus status)
    {
        game.Bids(3, 0, 4, 4);
        game.Hands("h2", "h3", "h4", "h5");
        // Opponent2, the nil bidder, has already played h7 when Opponent3's turn comes, so looking
        // before succeeds and looking after finds nobody.
        game.Trick(Player.Opponent1, "h9 h7");
        Assert.Equal(status, TrickFixture.Run(new CheckNilPos { nilBefore = before }));
    }

    [Theory]
    [InlineData(Game.SpadeMode.Partner, true, TreeStatus.Failure)]
    [InlineData(Game.SpadeMode.Partner, false, TreeStatus.Success)]
    [InlineData(Game.SpadeMode.Solo, true, TreeStatus.Success)]
    public void APartnerWinningTheTrickIsNoEnemy(Game.SpadeMode mode, bool checkEnemy, TreeStatus status)
    {
        game.spadeMode = mode;
        game.Hands("", "", "", "h2");
        // Opponent2's h13 wins with the human to act: a partner in Partner mode, an enemy in Solo.
        game.Trick(Player.Opponent2, "h13 h4");
        Assert.Equal(status, TrickFixture.Run(new IsTrickBiggestEnemy { checkEnemy = checkEnemy }));
    }

    [Fact]
    public void OnlyTheRoundsFirstLeaderPlaysTheFirstTurn()
    {
        game.Hands("", "", "", "h2 h3 h4 h5 h6 h7 h8 h9 h10 h11 h12 h13 h1");
        Assert.Equal(TreeStatus.Success, TrickFixture.Run(new FirstTurnFirstPlay()));
        // Dropping from thirteen cards to twelve is the one change between the two runs.
        game.Hand(Player.Player).RemoveAt(0);
        Assert.Equal(TreeStatus.Failure, TrickFixture.Run(new FirstTurnFirstPlay()));
    }
}
