/*
 * Scores made-up rounds and checks the points, bags, penalties, ranking and coins that follow.
 * Each test sets up the game, passes the four seats' tricks and bids to Score, or builds a
 * SpadeScore directly, and reads the result from there, the game or the shared ScoreManager. Seats
 * run Opponent1, Opponent2, Opponent3, human, and partners sit at positions 0 and 2, and 1 and 3.
 * The score sheet outlives a test, so Dispose resets the shared state.
 */
using Spades.Rules;

namespace Spades.Tests.Rules;

public sealed class ScoringTests : IDisposable, IRuleExperiments
{
    private readonly Game game = new() { penaltyBags = 5 };

    private static ScoreManager Sheet => ScoreManager.Instance;

    public void Dispose() => SharedState.Reset();

    /// <summary>
    /// Takes effect only while this object is set as RuleServices.Experiments; the other case sets
    /// null there.
    /// </summary>
    public bool IsAIAGroup_Vertical_1() => true;

    [Theory]
    [InlineData(Game.SpadeMode.Solo, 7, 4, "7,4,40,0,3,0")]
    [InlineData(Game.SpadeMode.Solo, 3, 4, "3,4,-40,0,0,0")]
    [InlineData(Game.SpadeMode.Solo, 1, 0, "1,0,0,-50,0,0")]
    [InlineData(Game.SpadeMode.Partner, 0, 0, "0,0,0,100,0,0")]
    [InlineData(Game.SpadeMode.Competition, 0, 0, "0,0,0,50,0,0")]
    public void ASeatsRoundIsScoredAndStored(Game.SpadeMode mode, int make, int bid, string text)
    {
        game.spadeMode = mode;
        // SpadeScore is given no mode, so the game's must be set first: a kept nil earns 100 in
        // Partner but 50 in Competition. Seven tricks on a bid of 4 give 40 points and 3 bags.
        Assert.Equal(text, new SpadeScore(make, bid).Serialize());
        Assert.Equal(text, new SpadeScore().Deserialize(text + ",").Serialize());
    }

    [Theory]
    [InlineData("3/2", "5/3", 50 + 3 - 30, 0)]
    [InlineData("6/4", "0/0", 40 + 100 + 2, 2)]
    [InlineData("3/4", "2/0", -40 - 100, 0)]
    [InlineData("1/0", "0/0", 0, 0)]
    [InlineData("6/3", "2/4", 70 + 1, 1)]
    [InlineData("2/4", "6/3", 70 + 1, 1)]
    [InlineData("3/5", "2/4", -90, 0)]
    public void PartnersMakeOrMissTogetherButANilStandsAlone(string first, string second, int total, int carry)
    {
        (game.spadeMode, game.penaltyBags) = (Game.SpadeMode.Partner, 3);
        // Each team gets one seat of either kind, so both totals must agree. With 3/4 and 2/0 the
        // nil bidder's 2 tricks do not help the bid of 4: -40 - 100.
        Score($"{first} {first} {second} {second}");

        foreach (int team in new[] { Seats.HumanTeam, Seats.OpposingTeam })
            Assert.Equal((total, carry), (Sheet.GetTeamTotalScore(team), Sheet.GetTeamTotalBags(team)));
        // The teams are level here, and a tie counts as a win for the human.
        Assert.True(game.IsPlayerWin);
    }

    [Theory]
    [InlineData(false, 4, 7, 100, 1)]
    [InlineData(true, 9, 3, 50, 2)]
    public void EveryCompletedSetOfBagsCostsAPenalty(bool experiment, int carried, int added, int penalty, int carry)
    {
        RuleServices.Instance.Experiments = experiment ? this : null;
        game.penaltyBags = MatchTargets.BagThreshold(Game.SpadeMode.Solo, 200);
        // One trick more than the bid of 1 leaves exactly the wanted bags. 4 + 7 = 11 bags cost
        // 100 and carry 1; in the experiment 9 + 3 = 12 cost 50 and carry 2.
        Score($"1/1 1/1 1/1 {carried + 1}/1");
        Score($"1/1 1/1 1/1 {added + 1}/1");

        Assert.Equal(penalty, Sheet.GetRoundScore(Player.Player, Sheet.CurrentRound).bagPenalty);
        Assert.Equal(carry, Sheet.TotalBags(Player.Player));
        Assert.Equal(20 + carried + added - penalty, Sheet.TotalScore(Player.Player));
        Assert.True(Sheet.IsRoundHighestScorePlayer(0));
        Assert.False(Sheet.IsRoundHighestScorePlayer(1));
    }

    [Theory]
    [InlineData("1/1 3/3 1/1 3/3", 100, 1, Player.Opponent2, 260)]
    [InlineData("1/1 1/1 1/1 3/3", 50000, 1, Player.Player, 130000)]
    [InlineData("1/1 3/3 1/1 2/2", 100, 2, Player.Opponent2, 100)]
    [InlineData("1/1 3/3 3/3 2/2", 100, 3, Player.Opponent2, 0)]
    [InlineData("4/4 2/2 1/1 2/2", 100, 2, Player.Opponent1, 0)]
    public void SoloPrizesFollowTheRanking(string round, int bet, int rank, Player winner, int coins)
    {
        game.bet = bet;
        Score(round);
        // The ranking must be sorted before it is read. First place pays 2.6 times the bet, even
        // when tied with the named winner; a tie for second keeps rank 2 but pays nothing.
        Sheet.SortScore();
        Assert.Equal((rank, winner, coins), (game.PlayerRank, game.SoloWinner, game.GetGameOverCoin()));
    }

    [Theory]
    [InlineData("3/3 3/3 3/3 4/4", 100, 180)]
    [InlineData("3/3 3/3 3/3 4/4", 333, 599)]
    [InlineData("4/4 3/3 3/3 3/3", 100, 0)]
    public void TheWinningPartnershipSharesThePot(string round, int bet, int coins)
    {
        (game.spadeMode, game.bet) = (Game.SpadeMode.Partner, bet);
        Score(round);
        // The winners' share is 1.8 times the bet with the fraction dropped: 333 gives 599.4, paid
        // as 599.
        Assert.Equal(coins, game.GetGameOverCoin());
    }

    [Fact]
    public void TheRankingLetsAnExchangeReverseATie()
    {
        Score("2/2 2/2 3/3 1/1");
        Sheet.SortScore();
        // Swapping the 30 of Opponent3 with the 20 in first place carries Opponent1 behind
        // Opponent2, who also has 20. A stable sort would keep those two in seat order and fail
        // here.
        Assert.Equal([Player.Opponent3, Player.Opponent2, Player.Opponent1, Player.Player], Sheet.playerSort);
    }

    [Theory]
    [InlineData(Game.SpadeMode.Solo, "1/1 1/5 1/1 5/3", 2)]
    [InlineData(Game.SpadeMode.Solo, "1/1 1/1 1/1 2/0", 0)]
    [InlineData(Game.SpadeMode.Partner, "1/1 1/0 1/1 5/3", 2)]
    [InlineData(Game.SpadeMode.Partner, "1/1 1/2 1/1 5/3", 1)]
    public void TheRunningBagCountMatchesTheScoring(Game.SpadeMode mode, string round, int bags)
    {
        game.spadeMode = mode;
        Score(round);
        // In Partner mode a nil partner's trick is left out, so 5/3 beside 1/0 gives 2 bags, while
        // beside 1/2 it is 6 tricks for 5, 1 bag.
        Assert.Equal(bags, game.RoundBag(Player.Player));
    }

    /// <summary>Scores a round given as "tricks/bid" for each seat in order.</summary>
    private void Score(string round)
    {
        // Tricks land on even indexes and bids on odd ones; fewer than four pairs would run past
        // the end of the array.
        int[] numbers = Array.ConvertAll(round.Split(' ', '/'), int.Parse);
        for (int seat = 0; seat < Seats.Count; seat++)
            (game.gainValues[seat], game.bidValues[seat]) = (numbers[2 * seat], numbers[2 * seat + 1]);
        game.ScoreRound();
    }
}
