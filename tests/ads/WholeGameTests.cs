/*
 * Plays complete matches on a headless table with the ad and reporting services running. One test
 * puts the device into an experiment group and checks that the targets and bag rule reach the
 * match and its score sheet; the other makes the services throw and checks that play still ends.
 * Both start the driver first, then create the table, and hand the two to Play, which steps frames
 * until the match is over. Preferences, the random seed and the score manager are static state
 * shared with the game.
 */
using Spades.Ads;
using Spades.Framework;
using Spades.Rules;
using Spades.Tests.Rules;
using static Spades.Ads.AdStrategy;
using static Spades.Tests.Ads.AdsFixture;

namespace Spades.Tests.Ads;

public class WholeGameTests
{
    [Fact]
    public void AGroupADeviceInIndiaPlaysAMatchToItsOwnTargetsAndBagRule()
    {
        using Driver driver = Launch(locale: "hi_IN");
        // The install version is stored before the draws below, each of which is asserted to
        // belong to the 1.0.14 experiment.
        Preferences.SetString("Spades.Version.InstallVersion", "1.0.14");

        // The group is drawn at random: draw again as on new devices until one lands in group A.
        for (int seed = 1; !ExperimentHelp.IsAIAGroup_Vertical_1(); seed++)
        {
            // Seeds 1 to 49 are tried; reaching 50 fails the test instead of looping forever. If
            // the launch already drew group A, the loop does not run.
            Assert.True(seed < 50, "No device was drawn into group A.");
            Preferences.Delete(ExperimentHelp.VersionKey);
            RandomUtils.Seed(seed);
            ExperimentHelp.ExperimentGroup();
            Assert.True(ExperimentHelp.IsExperimentVersion_1_0_14());
        }
        Assert.True(RuleServices.Instance.InAIExperiment);

        // What the home screen does when it wakes in the experiment.
        Constants.Game.UseAIExperimentTargets();
        var table = new HeadlessTable(new Game());
        // The targets are read here as arguments, so UseAIExperimentTargets has to run before this
        // line.
        table.NewMatch(Game.SpadeMode.Partner, Constants.Game.TeamTargetWin1, Constants.Game.TeamTargetLose1);
        Play(driver, table);

        var sheet = ScoreManager.Instance;
        Assert.Equal((250, -100, 10), (table.Game.targetPoint, table.Game.targetLosePoint, table.Game.penaltyBags));
        int[] totals = [sheet.GetTeamTotalScore(Seats.HumanTeam), sheet.GetTeamTotalScore(Seats.OpposingTeam)];
        // Either side may end the match, by reaching 250 or by falling to -100.
        Assert.Contains(totals, total => total >= 250 || total <= -100);
        // A round without a penalty passes too, since 0 % 50 is 0.
        Assert.All(sheet.playerScores.SelectMany(rounds => rounds), round => Assert.Equal(0, round.bagPenalty % 50));
        Assert.Equal(0.5f, SpadeGamePreference.CurBagPenaltyMulti);
    }

    [Fact]
    public void WithEveryServiceFailingTheGameGoesOnWithoutAds()
    {
        using Driver driver = StartAds(services =>
        {
            // With no call named, Failing makes each call on the service throw an IOException;
            // wrapping it here does not throw yet.
            services.Ads = Tampered.Failing(services.Ads);
            services.RewardedInterstitials = Tampered.Failing(services.RewardedInterstitials);
            services.AppOpenAds = Tampered.Failing(services.AppOpenAds);
            services.Analytics = Tampered.Failing(services.Analytics);
            services.Attribution = Tampered.Failing(services.Attribution);
            services.RemoteConfig = Tampered.Failing(services.RemoteConfig);
            services.Consent = Tampered.Failing(services.Consent);
            services.Updates = Tampered.Failing(services.Updates);
            services.Review = Tampered.Failing(services.Review);
        });
        int continued = 0;
        List<bool> answers = [];
        // The continuation must run even though no interstitial can be shown; otherwise the game
        // would wait for good.
        Strategy.TestAndShowAdExpGroupBInter(() => continued++, InterAdType.round_end);
        Assert.False(VideoOffer.Watch(RewardVideoType.double_coins, answers.Add));
        Strategy.ShowBanner(true);
        AnalyticsHub.SendEvent("Launch", "Pare_1", 0);

        var table = new HeadlessTable(new Game());
        table.NewMatch(Game.SpadeMode.Solo, 150, -150);
        Play(driver, table);
        // Checked after the whole match, so a second continuation or a late answer from the
        // refused video would also be caught.
        Assert.Equal((1, 0), (continued, answers.Count));
    }

    private static void Play(Driver driver, HeadlessTable table)
    {
        // One frame per pass, so MatchOver is looked at after each step; 100,000 steps are allowed
        // before a stuck match fails.
        for (int frame = 0; !table.MatchOver; frame++)
        {
            Assert.True(frame < 100_000, "The match stopped moving.");
            driver.Step(1, 0.1f);
        }
    }
}
