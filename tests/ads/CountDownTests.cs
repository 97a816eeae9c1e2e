/*
 * Checks the fallback for rewarded videos: when none is loaded, an offer opens a count-down dialog
 * that then shows a rewarded interstitial. Tests start the ads, mostly through WithoutVideos, ask
 * with VideoOffer.Watch, move the clock with the driver and compare the collected answers. A
 * refused offer is told by the return value of Watch, an accepted one later by its callback. xUnit
 * builds a new instance for each case, so the answers and the load count start empty.
 */
using Spades.Ads;
using Spades.Home;
using static Spades.Ads.AdStrategy;
using static Spades.Tests.Ads.AdsFixture;

namespace Spades.Tests.Ads;

public class CountDownTests
{
    /// <summary>
    /// Holds the answers in order of arrival, so comparing the whole list also catches a second
    /// answer.
    /// </summary>
    private readonly List<bool> answers = [];
    /// <summary>
    /// Counts the calls that reach the rewarded-interstitial service, the first of which is the
    /// load at start-up.
    /// </summary>
    private int loads;

    private static RewardedInterstitialAdManager Fallback => RewardedInterstitialAdManager.Instance;

    /// <summary>
    /// Gives null when the dialog is closed, so a comparison fails with a readable message instead
    /// of an exception.
    /// </summary>
    private static string? CountDownText => BaseDialog.Find<RewardedInterstitialAdDialog>()?.countDownTxt.Text;

    [Theory]
    [InlineData("watch", true, 2)]
    [InlineData("close", false, 2)]
    [InlineData("cancel", false, 1)]
    public void TheCountDownShowsTheAdAfterFiveSecondsAndAnswersOnce(string player, bool rewarded, int requests)
    {
        using Driver driver = WithoutVideos();
        Assert.True(VideoOffer.Watch(RewardVideoType.free_100, answers.Add));
        driver.Wait(0.5f);
        Assert.Equal("Video starts in 5", CountDownText);

        // The count-down goes by real time, also while the game is paused.
        Time.Pause(this);
        // Half a second plus two makes 2.5 s: two whole seconds are gone, so the text has dropped
        // from 5 to 3.
        driver.Wait(2);
        Assert.Equal("Video starts in 3", CountDownText);
        if (player == "cancel")
        {
            driver.Click("AdCancel");
            // Goes on to 6.5 s, past the moment when the ad would have opened, to prove that the
            // cancel stopped it.
            driver.Wait(4);
            Assert.False(AdDriver.IsAdOpen);
        }
        else
        {
            driver.Wait(3);
            // At 5.5 s the ad is open but its dialog still exists behind it, and the offer can no
            // longer be cancelled.
            Assert.False(BaseDialog.Find<RewardedInterstitialAdDialog>()!.cancelBtn.Interactable);
            if (player == "watch")
                driver.WatchAd();
            else
                driver.CloseAd();
        }

        driver.Wait(1);
        Assert.Equal([rewarded], answers);
        Assert.False(BaseDialog.IsOpen<RewardedInterstitialAdDialog>());
        // A cancelled offer keeps its ad; a shown one is replaced at once.
        Assert.True(Fallback.IsAdLoaded());
        // One load at start-up, and a second only if the ad was shown and had to be replaced.
        Assert.Equal(requests, loads);
    }

    [Fact]
    public void ACountDownWhoseAdWasTakenMeanwhileAnswersFalseAndCloses()
    {
        using Driver driver = WithoutVideos(reload: false);
        // Without reloading there is a single ad, and the direct request below takes it one second
        // into this count-down.
        VideoOffer.Watch(RewardVideoType.double_coins, answers.Add);
        driver.Wait(1);
        Fallback.ShowRewardedInterstitialAd(RewardVideoType.undo);
        driver.CloseAd();
        Assert.Empty(answers);

        // Brings the total to 6 s, so the count-down runs out and finds no ad to show.
        driver.Wait(5);
        Assert.Equal([false], answers);
        Assert.False(BaseDialog.IsOpen<RewardedInterstitialAdDialog>());
        Assert.False(AdDriver.IsAdOpen);
        Assert.True(driver.Logged("is gone"));
    }

    [Fact]
    public void TheUndoHasACountDownOfItsOwnAndASecondRequestIsRefused()
    {
        using Driver driver = WithoutVideos();
        VideoOffer.Watch(RewardVideoType.undo, answers.Add);
        // The second request gets its false while the first dialog stays open, so the one answer
        // at this point belongs to the second.
        VideoOffer.Watch(RewardVideoType.undo, answers.Add);
        driver.Wait(0.5f);
        Assert.Equal([false], answers);
        Assert.True(BaseDialog.IsOpen<RewardedUndoInterAdDialog>());
        Assert.False(BaseDialog.IsOpen<RewardedInterstitialAdDialog>());
    }

    [Fact]
    public void WithNoAdAtAllTheOfferAnswersFalseAtOnce()
    {
        using Driver driver = StartAds(services => (services.Ads, services.RewardedInterstitials) =
            (Tampered.Answering(services.Ads, "loadRewardAd"), Tampered.Answering(services.RewardedInterstitials, "Load")));
        Stage.Add(GameDialogManager.Layout());
        Assert.False(VideoOffer.IsAvailable);
        // The refusal is the returned false alone; the callback stays silent even after 6 s,
        // longer than a count-down lasts.
        Assert.False(VideoOffer.Watch(RewardVideoType.double_coins, answers.Add));
        driver.Wait(6);
        Assert.Empty(answers);
    }

    public static TheoryData<RewardVideoType, bool, bool> Placements()
    {
        TheoryData<RewardVideoType, bool, bool> cases = [];
        foreach (var type in Enum.GetValues<RewardVideoType>().Where(type => type != RewardVideoType.none))
        {
            foreach (bool video in new[] { true, false })
            {
                // Each placement gets four cases: with a video or only the fallback, each watched
                // to the end or closed early.
                cases.Add(type, video, true);
                cases.Add(type, video, false);
            }
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(Placements))]
    public void EveryPlacementPaysWhenWatchedAndNotWhenClosedEarly(RewardVideoType type, bool video, bool watched)
    {
        using Driver driver = video ? StartAds() : WithoutVideos();
        // A video serves each placement, while the fallback serves only those that
        // CountDownDialogs accepts; for the others Watch must return false and leave the answers
        // empty.
        bool offered = video || CountDownDialogs.Offers(type);
        Assert.Equal(offered, VideoOffer.Watch(type, answers.Add));
        if (offered)
        {
            if (watched)
                driver.WatchAd();
            else
                driver.CloseAd();
        }
        driver.Wait(1);
        Assert.Equal(offered ? [watched] : [], answers);
    }

    /// <summary>The ads started with rewarded interstitials but no rewarded video, and a place for dialogs.</summary>
    private Driver WithoutVideos(bool reload = true)
    {
        // The counter stands left of the "or", so it rises on each call even when reload is true.
        // With reload false only the first call goes through.
        Driver driver = StartAds(services => (services.Ads, services.RewardedInterstitials) = (
            Tampered.Answering(services.Ads, "loadRewardAd"),
            Tampered.Around(services.RewardedInterstitials, (call, _, proceed) => ++loads == 1 || reload ? proceed() : null)));
        // StartAds adds no dialog layer, so it has to come before the first offer that opens a
        // dialog.
        Stage.Add(GameDialogManager.Layout());
        driver.Step();
        Assert.True(Fallback.IsAdLoaded());
        return driver;
    }
}
