/*
 * Checks what each ad placement promises the game: an interstitial continues it exactly once, a
 * video answers exactly once, and start-up never waits forever. Most tests start the ads through
 * StartAds, swapping in services that fail, stay silent or run on another thread. They then make
 * requests through AdStrategy or VideoOffer and let the driver play the player and the clock. The
 * continuation count and the list of answers are the evidence.
 */
using Spades.Ads;
using Spades.Framework;
using static Spades.Ads.AdStrategy;
using static Spades.Tests.Ads.AdsFixture;

namespace Spades.Tests.Ads;

public class PlacementTests
{
    private readonly List<bool> answers = [];
    /// <summary>
    /// Counts how often the game was let go on after an interstitial, whether or not an ad was
    /// shown.
    /// </summary>
    private int continued;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnInterstitialHoldsTheGameUntilItIsClosedAndThenContinuesOnce(bool onWorker)
    {
        using Driver driver = StartAds(services => services.UiThread = onWorker ? new WorkerUiThread() : services.UiThread);
        AskForInterstitial();
        driver.Step();
        // Real time stands still behind an open ad, so it must read the same after the 20 s wait.
        double heldAt = Time.RealNow;
        driver.Wait(20);
        Assert.Equal((0, heldAt), (continued, Time.RealNow));

        driver.CloseAd();
        Assert.Equal(1, continued);
        // Waits beyond the three seconds after which a silent ad is given up, to show that this
        // time-out doesn't continue the game again.
        driver.Wait(4);
        Assert.Equal(1, continued);
        Assert.False(GameContext.Instance.adClose);

        AskForInterstitial();
        driver.Step();
        // The second ad is closed by the Escape key instead, and must continue the game in the
        // same way.
        driver.Key(Key.Escape);
        driver.Wait(4);
        Assert.Equal(2, continued);
        Assert.Equal(["AD_Inter_Play Pare_1=round_end Pare_2=1", "AD_Inter_Play Pare_1=round_end Pare_2=2"], Events("AD_Inter"));
        // The stored count runs one ahead: plays 1 and 2 have been logged, so it stands at 3.
        Assert.Equal(3, PersistenceData.GetInt(AdCounters.InterPlay, 0));
    }

    /// <summary>
    /// Each row names library calls that throw, from start-up to showing, on a worker thread.
    /// Whatever fails, both callers must get their one answer.
    /// </summary>
    [Theory]
    [InlineData("initialize")]
    [InlineData("setPreferedBannerSize", "onCreate")]
    [InlineData("getInterstitialAd")]
    [InlineData("load", "loadRewardAd", "setVisibility", "getSuggestBannerAdHeight")]
    [InlineData("showInterAd", "showReward", "isLoaded")]
    [InlineData("showInterAd", "isRewardAdLoaded", "destroy")]
    public void EveryRequestIsAnsweredOnceWhenTheLibraryFails(params string[] calls)
    {
        using Driver driver = StartAds(services => (services.Ads, services.UiThread) = (Tampered.Failing(services.Ads, calls), new WorkerUiThread()));
        AskForInterstitial();
        Strategy.ShowRewardVideo(answers.Add, RewardVideoType.undo);
        Strategy.ShowBanner(true);
        Strategy.GetSuggestBannerAdHeight();
        // Long enough for the three-second time-out, which may be the only thing that answers the
        // interstitial.
        driver.Wait(4);

        Assert.Equal(1, continued);
        Assert.Equal([false], answers);
        Assert.Empty(Events("AD_Inter"));
        // The application must also start again after such failures.
        driver.Restart();
    }

    [Fact]
    public void AnInterstitialThatNeverReportsBackContinuesAfterThreeSeconds()
    {
        using Driver driver = StartAds(services => services.Ads = Tampered.Answering(services.Ads, "showInterAd", true));
        // The library claims that the ad is showing but never calls back, so only the time-out can
        // continue the game: not yet at 2.9 s, once by 4.9 s.
        AskForInterstitial();
        driver.Wait(2.9f);
        Assert.Equal(0, continued);
        driver.Wait(2);
        Assert.Equal(1, continued);
    }

    [Fact]
    public void TheGapRestartsEvenWithoutAnAdAndTheLibraryReloadsByItself()
    {
        using Driver driver = StartAds(services => services.HouseAds.InStock = false);
        // With nothing in stock the game simply continues, yet this request still starts the gap.
        AskForInterstitial();
        OutsideServices.Instance.HouseAds.InStock = true;
        driver.Wait(14);
        Assert.True(Strategy.IsInterstialAdLoaded() && Strategy.IsVideoAdLoaded() && Strategy.IsBannerLoaded());

        // At 14 s the ad is loaded but the gap still holds, so the game continues without it. At
        // 15.1 s the next request shows the ad, which also proves that the refused one didn't
        // restart the gap.
        AskForInterstitial();
        driver.Wait(1.1f);
        Assert.Equal(2, continued);
        AskForInterstitial();
        Assert.True(AdDriver.IsAdOpen);
    }

    [Fact]
    public void ASecondRequestDoesNotTakeThePlaceOfAnInterstitialThatOutlastedTheGap()
    {
        using Driver driver = StartAds();
        AskForInterstitial();
        driver.Wait(16);
        // Closes the view directly, and no frame passes before the next request, which so arrives
        // right behind the first. After 16 s the gap no longer refuses it.
        Stage.Find<HouseAdView>()!.Close();
        AskForInterstitial();
        driver.Wait(4);
        // One continuation for each request; a lost callback would leave 1.
        Assert.Equal(2, continued);
    }

    [Fact]
    public void AVideoPaysOnlyWhenWatchedAndKeepsItsCallbackFromANewcomer()
    {
        using Driver driver = StartAds();
        List<bool> newcomer = [];
        VideoOffer.Watch(RewardVideoType.free_100, answers.Add);
        // Asks while the first video is open: the newcomer gets false at once and must not replace
        // the waiting callback.
        Strategy.ShowRewardVideo(newcomer.Add, RewardVideoType.undo);
        driver.WatchAd();
        VideoOffer.Watch(RewardVideoType.freeCoin_hourly, answers.Add);
        driver.Wait(4);
        driver.CloseAd();

        Assert.Equal([true, false], answers);
        Assert.Equal([false], newcomer);
        Assert.Equal("AD_Reward_Play Pare_1=freeCoin_hourly Pare_2=reward Pare_3=3", Events("AD_Reward")[^1]);
        // These counts run one ahead as well: one video watched and one closed early leave 2 in
        // each.
        Assert.Equal((2, 2), (PersistenceData.GetInt(AdCounters.RewardComplete, 0), PersistenceData.GetInt(AdCounters.RewardFail, 0)));
    }

    [Fact]
    public void ALateDismissalDoesNotAnswerTheNextVideo()
    {
        using Driver driver = StartAds();
        // The second video is requested from inside the first one's answer, when the first
        // dismissal may still be on its way. If that dismissal reached the new callback, the list
        // would hold a false.
        Strategy.ShowRewardVideo(_ => Strategy.ShowRewardVideo(answers.Add, RewardVideoType.undo), RewardVideoType.undo);
        driver.WatchAd();
        driver.WatchAd();
        Assert.Equal([true], answers);
    }

    [Fact]
    public void ARewardFromAnotherThreadJustAfterTheDismissalStillPays()
    {
        IRewardedCallbacks listener = null!;
        using Driver driver = StartAds(services => services.Ads = Tampered.Around(services.Ads, (call, arguments, proceed) =>
        {
            // Keeps the latest listener passed to the library, so the test can report events
            // itself; calls without one leave it as it is.
            listener = arguments.OfType<IRewardedCallbacks>().FirstOrDefault() ?? listener;
            return call == "showReward" ? true : proceed();
        }));
        Strategy.ShowRewardVideo(answers.Add, RewardVideoType.undo);
        OnAnotherThread(listener.onDismiss);
        // The dismissal is given three frames alone before the reward follows. An answer sent on
        // dismissal would be false, so the strategy has to wait a little for a late reward.
        driver.Step(3);
        OnAnotherThread(listener.onFinishWithReward);
        driver.Wait(1);
        Assert.Equal([true], answers);
    }

    [Fact]
    public void TheWheelAndTheCardRecordNeverFallBackOnTheCountDown()
    {
        using Driver driver = StartAds(services => services.Ads = Tampered.Answering(services.Ads, "loadRewardAd"));
        // The rewarded interstitial makes an offer available in general, but these two placements
        // accept only a real video.
        Assert.True(VideoOffer.IsAvailable);
        Assert.False(VideoOffer.Watch(RewardVideoType.lucky_deck_user, answers.Add));
        Assert.False(VideoOffer.Watch(RewardVideoType.card_board, answers.Add));
        driver.Wait(6);
        Assert.Empty(answers);
    }

    [Fact]
    public void TheBannerLoadsHiddenAndTakesTheRoomThatItAnnounces()
    {
        using Driver driver = StartAds();
        Assert.True(Strategy.IsBannerLoaded());
        Assert.Null(Inspector.Find("HouseBanner"));
        Strategy.ShowBanner(true);
        // The banner sits on the bottom edge, so its top must lie exactly at the announced height;
        // layouts that leave this room would otherwise be covered.
        Assert.Equal(Screen.Bounds.Min.Y + Strategy.GetSuggestBannerAdHeight(), Inspector.Find("HouseBanner")!.ScreenRect.Max.Y);
        Strategy.ShowBanner(false);
        Assert.Null(Inspector.Find("HouseBanner"));
    }

    [Fact]
    public void TheSkipAfterADoubledPrizeIsUsedUpByWhoeverReadsItFirst()
    {
        using Driver driver = StartAds();
        GameData.Instance.NoInterAdNextTime = true;
        Strategy.ShowBanner(true);
        // Tuple elements are read from left to right: DisplayAd comes first and uses up the skip,
        // so NoAd no longer sees it. Swapping the two would change the test.
        Assert.Equal((false, false), (Strategy.DisplayAd, Strategy.NoAd));
    }

    /// <summary>
    /// The two waits follow each other and last at most three seconds each: a configuration that is
    /// due but never arrives costs 3 s, a silent mediation another 3, together 6.
    /// </summary>
    [Theory]
    [InlineData(false, true, 0)]
    [InlineData(false, false, 3)]
    [InlineData(true, true, 3)]
    [InlineData(true, false, 6)]
    public void TheClientWaitsALimitedTimeForItsConfigurationAndItsMediation(bool updateDue, bool mediationReports, int readyAfter)
    {
        using Driver driver = Launch(services => services.Ads = Tampered.Answering(
            Tampered.Answering(services.Ads, "checkConfigUD", updateDue), mediationReports ? "" : "setMediationInitListener"));
        List<double> readyAt = [];
        new ConfigUtilityClient().initialize(GameContext.Instance, () => readyAt.Add(Time.Now));
        driver.Wait(8);
        // Single also fails if the client reports ready twice; the small margin allows for whole
        // frames.
        Assert.InRange(Assert.Single(readyAt), readyAfter - 0.01, readyAfter + 0.05);
    }

    [Fact]
    public void AVideoButtonHopsWhilePausedAndReturnsToItsPlace()
    {
        using var driver = new Driver();
        VideoBtnView view = Stage.Add(new Node("Button").At(10, 20)).Add<VideoBtnView>();
        Time.Pause(this);
        view.StartTween();
        driver.Wait(4.8f);
        // At 4.8 s the button is 30 above its place at 20, although the game is paused.
        Assert.Equal(50, view.Node.AnchoredPosition.Y, 0.5f);
        // Starting again in mid-hop must not take the raised position for the resting one, or
        // Hidden would return the button to the wrong place.
        view.StartTween();
        driver.Wait(4.7f);
        view.Hidden();
        driver.Step(2);
        Assert.Equal((new Vector2(10, 20), 1f), (view.Node.AnchoredPosition, view.Node.Scale.Y));
    }

    /// <summary>
    /// The continuation only counts, and the round_end type is what the logged events show as their
    /// first parameter.
    /// </summary>
    private void AskForInterstitial() => Strategy.TestAndShowAdExpGroupBInter(() => continued++, InterAdType.round_end);
}
