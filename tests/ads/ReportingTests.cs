/*
 * Launches the game with one analytics, attribution or remote config service replaced through
 * Tampered, steps frames, and compares the recorded events with exact expected lines. Where a test
 * holds back readiness, it owns the task that the service answers with, so it decides between
 * which frames the verdict arrives. Order matters throughout: events sent before the verdict,
 * after it and after a restart have different fates. Two further tests check the win milestones
 * and the interval labels by their boundary values.
 */
using Spades.Ads;
using Spades.Framework;
using static Spades.Tests.Ads.AdsFixture;

namespace Spades.Tests.Ads;

public class ReportingTests
{
    [Theory]
    [InlineData(AnalyticsStatus.Available)]
    [InlineData(AnalyticsStatus.Unavailable)]
    public void EventsWaitForTheServiceAndAreDroppedIfItFails(AnalyticsStatus status)
    {
        // Each call of CheckReadinessAsync gets this same unfinished task, so the service stays
        // undecided until SetResult is called below.
        var readiness = new TaskCompletionSource<AnalyticsStatus>();
        using Driver driver = Launch(services => services.Analytics = Tampered.Answering(services.Analytics, "CheckReadinessAsync", readiness.Task));
        // The expected line shows the cleaning of names and values: hyphens become underscores, so
        // -3 arrives as _3.
        AnalyticsHub.SendEvent("Test-Spin", "User-Count", -3, "Kind", AdStrategy.RewardedAdType.reward_popup);
        // Three arguments after the name leave "b" without a value; the event is missing from the
        // expected list even when the service is available.
        AnalyticsHub.SendEvent("Test-Odd", "a", 1, "b");
        AnalyticsHub.SendEvent("Test-Absent", "a", null);
        driver.Step(3);
        Assert.Empty(Events());

        // The verdict comes from another thread, and the two steps after it let the game take it
        // up before the last event is sent.
        OnAnotherThread(() => readiness.SetResult(status));
        driver.Step(2);
        AnalyticsHub.SendEvent("Test-Bare");

        string[] sent = ["Test_Spin User_Count=_3 Kind=reward_popup", "Test_Absent a=", "Test_Bare"];
        Assert.Equal(status == AnalyticsStatus.Available ? sent : [], Events("Test"));
        Assert.Equal(status != AnalyticsStatus.Available, AnalyticsHub.Instance.HasFailed);
    }

    [Fact]
    public void TheAttributionReportFollowsTheVerdictFromStartToStart()
    {
        // The local is captured, so the launch callback reads whatever it holds when it runs; the
        // restart replaces it with an empty attribution.
        Attribution attribution = new("OfferWall_A", null);
        using Driver driver = Launch(services => services.Attribution = Tampered.Answering(services.Attribution, "GetAttribution", attribution));
        driver.Step(3);
        driver.Restart(() => attribution = new Attribution(null, null));
        driver.Step(3);

        Assert.Equal(
            ["offerwall_attribution para_1=yes", "offerwall_attribution_changed para_1=yes2no"], Events("offerwall"));
        Assert.Equal(["attribution_platform para_1=OfferWall_A", "attribution_platform para_1="], Events("attribution"));
        // The first verdict stays 1 after the second start, while the current one drops to 0; the
        // change is reported as yes2no.
        Assert.Equal((1, 0), (Preferences.GetInt(AttributeToTool.FirstVerdictKey), Preferences.GetInt(AttributeToTool.CurrentVerdictKey)));
    }

    [Theory]
    [InlineData(true, "Paid Network")]
    [InlineData(false, "Organic")]
    public void ARemoteSwitchOverrulesThePlatformAndAFailingOneDoesNotStopTheReport(bool works, string platform)
    {
        using Driver driver = Launch(services => services.RemoteConfig =
            works ? Tampered.Answering(services.RemoteConfig, "GetBool", true) : Tampered.Failing(services.RemoteConfig));
        driver.Step(3);
        Assert.Equal([$"attribution_platform para_1={platform}"], Events("attribution"));
    }

    [Fact]
    public void OnlyTheWinThatReachesAMilestoneIsTracked()
    {
        using Driver driver = Launch();
        // Running one past 20 shows that a milestone is not repeated by the next win; 15 is no
        // milestone.
        for (int wins = 1; wins <= 21; wins++)
            AttributionUtils.SendWinCounts(wins);
        Assert.Equal(["win005", "win010", "win020"], Events(file: LocalAttribution.FileName));
    }

    /// <summary>
    /// Upper bounds belong to their interval: 30 falls in (0,30s] and 300 in the last closed one,
    /// while 301 is open-ended. With nothing shown the seconds are ignored.
    /// </summary>
    [Theory]
    [InlineData(0, 40, "0")]
    [InlineData(1, 30, "(0,30s]")]
    [InlineData(1, 60.5, "(1min,1min30s]")]
    [InlineData(1, 300, "(4min30s,5min]")]
    [InlineData(1, 301, "(5min,+∞]")]
    public void IntervalsFallInHalfMinutes(int shown, double seconds, string bucket) =>
        Assert.Equal(bucket, GameStatistic.GetIntervalString(shown, seconds));

    [Fact]
    public void TheEarlierWrapperDropsImmediateSendsAndKeepsDelayedOnesUntilItIsReady()
    {
        var readiness = new TaskCompletionSource<AnalyticsStatus>();
        using Driver driver = Launch(services => services.Analytics = Tampered.Answering(services.Analytics, "CheckReadinessAsync", readiness.Task));
        // Both calls come before readiness, but only the delayed one is in the expected list.
        AnalyticsLogManager.Instance!.AnalyticsLog("test_early");
        AnalyticsLogManager.Instance.AnalyticsLogDelay("test_delayed", "a", "b");
        OnAnotherThread(() => readiness.SetResult(AnalyticsStatus.Available));
        driver.Step(3);
        Assert.Equal(["test_delayed a=b"], Events("test"));
    }
}
