/*
 * Checks the timer of the free coins: when they are ready, how finished matches shorten the wait,
 * and how the timer is saved, restored and restarted. The timer is static and keeps a last date
 * and an interval, and each test makes its own Driver, whose clock it moves by hand. Init reads
 * the stored values, so it has to follow a restart or a direct write to the persistent data.
 */
using Spades.Framework;
using Spades.Progression;
using static Spades.Tests.Progression.ProgressionFixture;

namespace Spades.Tests.Progression;

public class FreeCoinTimerTests
{
    [Fact]
    public void ANewInstallCanCollectAtOnceAndACollectionStartsFourHours()
    {
        using Driver driver = Empty();
        CountDownUtility.Init();
        driver.Step();
        Assert.True(CountDownUtility.TimeUP);

        CountDownUtility.AfterRewardCoin();
        Assert.Equal((false, new TimeSpan(4, 0, 1)), (CountDownUtility.TimeUP, CountDownUtility.GetTimeSpanLeft()));
        // The time left is reported with one second on top, but readiness does not wait for that
        // second: just past four hours is enough.
        driver.Host.Clock.Advance(TimeSpan.FromHours(4) + TimeSpan.FromMilliseconds(1));
        Assert.True(CountDownUtility.TimeUP);
    }

    [Theory]
    [InlineData(3, 12601, false)]
    [InlineData(24, 1, true)]
    [InlineData(30, -3599, true)]
    public void EachFinishedMatchBringsTheCoinsTenMinutesNearer(int matches, int secondsLeft, bool ready)
    {
        using Driver driver = Empty();
        CountDownUtility.AfterRewardCoin();
        for (int i = 0; i < matches; i++)
            CountDownUtility.UpdateTime(TimeUtility.Minutes_1);
        // Each match takes off ten minutes. Three leave 4 h - 30 min = 12600 s, plus the extra
        // second 12601; 24 use up the whole interval and leave 1; 30 go an hour below zero.
        Assert.Equal(TimeSpan.FromSeconds(secondsLeft), CountDownUtility.GetTimeSpanLeft());
        // After 24 matches the interval is exactly zero, so one tick puts the clock past the end
        // and not just on it.
        driver.Host.Clock.Advance(TimeSpan.FromTicks(1));
        Assert.Equal(ready, CountDownUtility.TimeUP);
    }

    [Fact]
    public void TheTimerSurvivesARestartAndAClockSetBackStartsANewCycle()
    {
        using Driver driver = Empty();
        CountDownUtility.AfterRewardCoin();
        CountDownUtility.UpdateTime(TimeSpan.FromHours(1));
        // Saved before the restart, so that Init can read back the four hours less one.
        PersistenceData.Save();
        driver.Restart();
        CountDownUtility.Init();
        Assert.Equal(TimeSpan.FromHours(3), CountDownUtility.timeInterval);

        // The clock now stands before the saved date. The wait is not stretched by the two hours;
        // a new cycle starts from the present time.
        driver.Host.Clock.Advance(TimeSpan.FromHours(-2));
        Assert.Equal(TimeUtility.Hours_1, CountDownUtility.LeftOrRestart());
        Assert.Equal((TimeUtility.Hours_1, driver.Host.Clock.Now), (CountDownUtility.timeInterval, CountDownUtility.lastSaveDateTime));
    }

    [Theory]
    [InlineData("yesterday", "14400000000")]
    [InlineData("638000000000000000", "4 hours")]
    [InlineData("-5", "")]
    public void DamagedTicksReadAsMissingAndAreLogged(string last, string interval)
    {
        using Driver driver = Empty();
        // The rows damage the date, the interval or both. Init must not throw, must log the fault
        // and must end with an interval above zero.
        PersistenceData.SetString(CountDownUtility.hourlyReward_Key, last);
        PersistenceData.SetString(CountDownUtility.timeInterval_Key, interval);
        CountDownUtility.Init();
        Assert.True(CountDownUtility.timeInterval > TimeSpan.Zero);
        Assert.True(driver.LoggedError("is no tick count"));
    }
}
