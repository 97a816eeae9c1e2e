/*
 * Checks the experience curve, the rewards for a level and what the end of a match does to the
 * player's level. The curve tests ask the level manager for figures directly; the others set up a
 * match through the fixture, whose bet gives the experience gained, call OnGameEnd and read the
 * result from GameData. The last test covers the list of items that explains the experience of a
 * round.
 */
using Spades.Framework;
using Spades.Home;
using Spades.Progression;
using Spades.Rules;
using static Spades.Tests.Progression.ProgressionFixture;

namespace Spades.Tests.Progression;

public class LevelTests
{
    /// <summary>
    /// Read anew at each use, so no test keeps an instance from before its own Driver.
    /// </summary>
    private static PlayerLevelManager Levels => PlayerLevelManager.Instance;

    // The picker's stakes: levels 1-3 take 150 (page 0, table 1), 4-6 take 300 (table 3), 7-9 take 500 (page 1, table 1).
    [Theory]
    [InlineData(1, 406, 150, 200)]
    [InlineData(2, 416, 150, 400)]
    [InlineData(3, 425, 150, 600)]
    [InlineData(4, 872, 300, 800)]
    [InlineData(7, 1567, 510, 1400)]
    public void TheCurveFollowsThePickersStakesInSinglePrecision(int level, long need, long bonus, long income)
    {
        using Driver driver = Empty();
        // The income is 200 times the level. The bonus equals the stake in the rows up to level 4
        // but is 510 at level 7, where the stake is 500, so one cannot stand in for the other.
        Assert.Equal((need, bonus, income), (Levels.GetExpToLevelUp(level), Levels.GetLevelBonus(level), Levels.GetLevelIncome(level)));
    }

    [Fact]
    public void LevelsPastTheLastPageAlternateOnItAndHighThresholdsDoNotOverflow()
    {
        using Driver driver = Empty();
        // A table holds for three levels and a page for six. Beyond the last page its two tables
        // take turns, so levels three apart land on tables 1 and 3.
        int lastPage = TableConfig.Pages.Count - 1;
        Assert.Equal(TableConfig.Pages[lastPage].Solo[1].Bet, PlayerLevelConfig.StakeOf(6 * lastPage + 60));
        Assert.Equal(TableConfig.Pages[lastPage].Solo[3].Bet, PlayerLevelConfig.StakeOf(6 * lastPage + 63));

        // The need outgrows an int by level 400, so it must stay a long; by level 5000 it is held
        // at the largest long instead of wrapping round.
        Assert.True(Levels.GetExpToLevelUp(400) > int.MaxValue);
        Assert.Equal(long.MaxValue, Levels.GetExpToLevelUp(5000));
    }

    /// <summary>
    /// A lead of 59 holds two full twenties and gives 1 + 2 = 3. The result stays within 1 to 4,
    /// for a lead of 500 as for a deficit of 30.
    /// </summary>
    [Theory]
    [InlineData(19, 1)]
    [InlineData(20, 2)]
    [InlineData(39, 2)]
    [InlineData(40, 3)]
    [InlineData(59, 3)]
    [InlineData(60, 4)]
    [InlineData(500, 4)]
    [InlineData(-30, 1)]
    public void EachFullTwentyPointsOfLeadRaiseTheMultiplier(int lead, int ratio) => Assert.Equal(ratio, GameExpConfig.GetExpRatio(lead, 0));

    [Fact]
    public void TheCoinMultiplierIsOneAsTheMatchTotalsStayZero()
    {
        using Driver driver = Empty();
        Assert.Equal(1, Levels.GetCoinRatio(Match()));
    }

    [Fact]
    public void AMatchThatFillsSeveralLevelsRaisesThemOneByOneAndKeepsTheRest()
    {
        using Driver driver = Empty();
        int levelUps = 0, expUpdates = 0;
        EventBusEx.Instance.AddListener<PlayerLevelUpEvt>(_ => levelUps++);
        EventBusEx.Instance.AddListener<PlayerExpUpdateEvt>(_ => expUpdates++);
        GameData.Instance.PlayerExp = 100;

        // With the 100 already held this makes 406 + 416 + 425 + 7, which fills levels 1 to 3 and
        // leaves 7 at level 4.
        Match(bet: 406 - 100 + 416 + 425 + 7);
        Levels.OnGameEnd(Game.Current);

        // PlayerExpThisLevel holds the experience from before the match, here 100, and not what is
        // left after it.
        Assert.Equal((4, 7L, 100L, true), (GameData.Instance.PlayerLevel, GameData.Instance.PlayerExp, GameData.Instance.PlayerExpThisLevel, GameData.Instance.levelHasUp));
        // Listeners hear of each level gained, but of the new experience only once per match.
        Assert.Equal((3, 1), (levelUps, expUpdates));
    }

    [Fact]
    public void ExperienceExactlyAtTheThresholdRaisesTheLevelAndLeavesNothing()
    {
        using Driver driver = Empty();
        Match(bet: 406);
        Levels.OnGameEnd(Game.Current);
        Assert.Equal((2, 0L), (GameData.Instance.PlayerLevel, GameData.Instance.PlayerExp));

        // A match without a new level must clear levelHasUp, which the match before had set.
        Match(bet: 10);
        Levels.OnGameEnd(Game.Current);
        Assert.Equal((2, 10L, 0L, false), (GameData.Instance.PlayerLevel, GameData.Instance.PlayerExp, GameData.Instance.PlayerExpThisLevel, GameData.Instance.levelHasUp));
    }

    [Fact]
    public void TheRoundItemsDescribeTheHumansRound()
    {
        using Driver driver = Empty();
        Match(Game.SpadeMode.Solo, target: 500);
        ScoreRound((3, 3), (3, 3), (3, 3), (0, 0));
        GameExpInfo.Instance.Calculate();
        Assert.Equal(["exp_round_complete", "exp_nil"], GameExpInfo.Instance.ActiveItem().Select(item => item.ItemName));

        // The human's pair is the last one. Calculate must start its list afresh, or the nil item
        // of the round before would still be in it.
        ScoreRound((3, 3), (3, 3), (1, 3), (6, 4));
        GameExpInfo.Instance.Calculate();
        Assert.Equal([("exp_round_complete", 10), ("exp_bid_met", 5)], GameExpInfo.Instance.ActiveItem().Select(item => (item.ItemName, item.ItemScore)));
    }
}
