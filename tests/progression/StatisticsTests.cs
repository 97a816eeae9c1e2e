/*
 * Checks the figures that SpadeStatistic keeps per mode, the texts it shows for them, and the
 * older Statistic record with its own file. A test creates a match, scores a round by seat and
 * calls Recore, which takes its numbers from the current match and the score manager; the results
 * are read back from storage or as display text. Seat 3 is the human and, in partner mode, seat 1
 * is the partner. Because scores are shared state, they must be cleared before another match
 * starts without a restart.
 */
using System.Globalization;
using Spades.Framework;
using Spades.Progression;
using Spades.Rules;
using static Spades.Tests.Progression.ProgressionFixture;

namespace Spades.Tests.Progression;

public class StatisticsTests
{
    private const Game.SpadeMode Partner = Game.SpadeMode.Partner;

    private static SpadeStatistic Stats => SpadeStatistic.Instance;

    /// <summary>
    /// Takes the key method itself, such as NilCountKey, and applies it to the mode, so the stored
    /// number is checked and not the text made from it.
    /// </summary>
    private static int Stored(Func<Game.SpadeMode, string> key, Game.SpadeMode mode = Partner) => PersistenceData.GetInt(key(mode));

    [Fact]
    public void ARoundCountsTheHumansBidNilAndTeamBid()
    {
        using Driver driver = Empty();
        // The target is far above what these few rounds can score, so the match doesn't end by
        // reaching it.
        Match(target: 10_000);
        // The human bids nil and takes nothing: one nil, one success and no ordinary bid. The
        // partner's 4 tricks cover the team's bid of 3.
        ScoreRound((3, 3), (4, 3), (3, 3), (0, 0));
        Stats.Recore(Partner);
        Assert.Equal((1, 1, 0, 0, 1, 1), (Stored(SpadeStatistic.NilCountKey), Stored(SpadeStatistic.NilSuccessKey), Stored(SpadeStatistic.BidCountKey),
            Stored(SpadeStatistic.BidMetStreakKey), Stored(SpadeStatistic.TeamBidCountKey), Stored(SpadeStatistic.TeamBidMetKey)));

        // The human's nil fails with 7 tricks, so only the attempts go up. The partner bids nil as
        // well, so the team has no bid and its count stays at 1.
        ScoreRound((3, 3), (0, 0), (3, 3), (7, 0));
        Stats.Recore(Partner);
        Assert.Equal((2, 1, 1), (Stored(SpadeStatistic.NilCountKey), Stored(SpadeStatistic.NilSuccessKey), Stored(SpadeStatistic.TeamBidCountKey)));

        // Three ordinary bids follow: 5 of 4 is met, 13 of 4 is met and is the shutout, 3 of 4 is
        // missed. That gives 2 of 3 met, 66.67%, and the miss sets the streak back to 0. With the
        // two nil rounds, five rounds are counted.
        ScoreRound((3, 3), (3, 3), (3, 3), (5, 4));
        Stats.Recore(Partner);
        ScoreRound((0, 3), (0, 3), (0, 3), (13, 4));
        Stats.Recore(Partner);
        ScoreRound((3, 3), (3, 3), (4, 3), (3, 4));
        Stats.Recore(Partner);
        Assert.Equal((3, 2, 0, 1, 5), (Stored(SpadeStatistic.BidCountKey), Stored(SpadeStatistic.BidMetKey), Stored(SpadeStatistic.BidMetStreakKey),
            Stored(SpadeStatistic.ShutoutCountKey), Stored(SpadeStatistic.RoundCountKey)));
        Assert.Equal(("2(66.67%)", "1(50.00%)", "5"), (Stats.BidMetValue(Partner), Stats.NilSuccessValue(), Stats.RoundCompleteValue()));
    }

    [Fact]
    public void TheAverageAndTheRatesReadAlikeInEveryLanguage()
    {
        // German writes a decimal comma, so formatting by the current culture would give 43,33.
        // The old culture is put back in the finally block, so that a failure here doesn't affect
        // other tests.
        CultureInfo before = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            using Driver driver = Empty("de_DE");
            Match(target: 10_000);
            // Only the human's own bid counts towards the average: 100, 50 and -20 make 130, and
            // 130 / 3 is 43.33. Team scores would give another figure, since the partner's 3
            // tricks would join in.
            ScoreRound((3, 3), (3, 3), (3, 3), (10, 10));
            Stats.Recore(Partner);
            ScoreRound((3, 3), (3, 3), (3, 3), (5, 5));
            Stats.Recore(Partner);
            ScoreRound((3, 3), (3, 3), (3, 3), (1, 2));
            Stats.Recore(Partner);
            Assert.Equal(("43.33", "2(66.67%)", "100"), (Stats.AverageScoreValue(Partner), Stats.BidMetValue(), Stats.HightestScoreValue(Partner)));
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void MatchEndsKeepTheStreaksAndTheLastFiveResults()
    {
        using Driver driver = Empty();
        Assert.Equal(("-", "-"), (Stats.Last5GameResultValue, Stats.GamesWonValue()));
        bool[] results = [true, true, false, true, true, true];
        foreach (bool won in results)
        {
            // Without this the scores of the previous match would carry over and could decide the
            // next one.
            ScoreManager.Instance.Clear();
            // A target of 50 lets a single round end the match: a bid of 5 that is met scores at
            // least 50, for the human on a win and for seat 0 on a loss.
            Match(Game.SpadeMode.Solo, target: 50);
            ScoreRound((won ? 1 : 6, 5), (1, 5), (1, 5), (won ? 6 : 1, 5));
            Stats.Recore(Game.SpadeMode.Solo);
        }
        // Six matches were played and only the last five are kept, so the first win drops out. The
        // rate still counts all six: 5 of 6 is 83.33%.
        Assert.Equal(" W L W W W", Stats.Last5GameResultValue);
        Assert.Equal(("5(83.33%)", "3", 3), (Stats.GamesWonValue(Game.SpadeMode.Solo), Stats.CurWinStreakValue(Game.SpadeMode.Solo),
            Stored(SpadeStatistic.MaxWinStreakKey, Game.SpadeMode.Solo)));

        // A stored list shorter than five must be continued after a restart, not replaced: the new
        // win is added at its end.
        PersistenceData.SetString("Last5GameResult", " W L");
        PersistenceData.Save();
        driver.Restart();
        Match(Game.SpadeMode.Solo, target: 50);
        ScoreRound((1, 5), (1, 5), (1, 5), (6, 5));
        Stats.Recore(Game.SpadeMode.Solo);
        Assert.Equal(" W L W", Stats.Last5GameResultValue);
    }

    [Fact]
    public void TheOlderRecordCountsRoundsAndMatchesInItsFile()
    {
        using Driver driver = Empty();
        var record = new Statistic();
        // The loss in third place splits the wins into runs of 2 and 3, so the current and the
        // best streak are both 3 at the end.
        foreach (bool won in new[] { true, true, false, true, true, true })
            record.AppendGame(null, won);
        record.AppendRound(false, false, false, false, false, 0);
        record.Save();

        var restored = new Statistic();
        restored.Restore();
        Assert.Equal((6, 5, 1, 3, 3), (restored.gameCount, restored.gameWinCount, restored.roundCount, restored.winStreak, restored.bestStreak));
        Assert.Equal(0xEF, File.ReadAllBytes(DataFolder.PathOf(Statistic.player_save_name))[0]);
    }

    [Theory]
    [InlineData("{\"gameCount\":4,\"winStreak\":2}", 4)]
    [InlineData("{\"gameCount\":\"four\"}", 0)]
    [InlineData("not json", 0)]
    [InlineData("[1,2]", 0)]
    public void AnOlderRecordThatIsShortOrDamagedDoesNotStopTheGame(string text, int games)
    {
        using Driver driver = Empty();
        // A record with missing fields is still read: gameCount is 4 and the absent bestStreak
        // stays 0. A wrong type, text that isn't JSON or an array gives an empty record instead,
        // and only then does a file with the suffix .damaged appear.
        File.WriteAllText(DataFolder.PathOf(Statistic.player_save_name), text);
        var record = new Statistic();
        record.Restore();
        Assert.Equal((games, 0), (record.gameCount, record.bestStreak));
        Assert.Equal(games == 0, DataFolder.Exists(Statistic.player_save_name + ".damaged"));
    }
}
