/*
 * Checks the wrappers for native ads, app-open ads, the store review and the update check, which
 * the tests must create or call themselves. Services are swapped in the callback of Launch, before
 * anything wakes. Where timing matters, a LateUiThread holds back the platform's work until
 * CatchUp, so a test can look at the state in between.
 */
using Spades.Ads;
using Spades.Framework;
using static Spades.Tests.Ads.AdsFixture;

namespace Spades.Tests.Ads;

/// <summary>The wrappers that the game doesn't start.</summary>
public class DormantServiceTests
{
    [Fact]
    public void ResettingANativeAdDestroysThatAdEvenWithoutAViewAndNeverItsSuccessor()
    {
        // Queues the destruction that Reset asks for, so that it runs only after another ad has
        // been offered.
        var uiThread = new LateUiThread();
        using Driver driver = Launch(services => services.UiThread = uiThread);
        INativeAd first = NativeAd(), second = NativeAd();
        using var ad = new UniNativeAd();
        ad.RegisterObject(Stage.Root);
        ad.LoadAd(first);
        ad.Reset();
        // After a reset the wrapper refuses another ad with an exception, and the destruction
        // still queued must not reach that ad either.
        Assert.Throws<InvalidOperationException>(() => ad.LoadAd(second));
        uiThread.CatchUp();
        // The first ad is destroyed and so no longer loaded; the second is untouched.
        Assert.Equal((false, true), (first.isLoaded(), second.isLoaded()));
    }

    [Fact]
    public void ANativeAdShowsItsTextsWithItsViewOverTheGamesElements()
    {
        using Driver driver = Launch();
        // Kept in a variable because the same label is both a child of the ad's node and the one
        // whose text is read back.
        Label headline = Text();
        Node media = new Node("Media").Sized(200, 280).At(-300, 100);
        UniNativeAdObject shown = Stage.Add(new Node("Ad", media, headline).Hidden()).Add(new UniNativeAdObject
        {
            advertiserName = Text(),
            endorsement = Text(),
            body = Text(),
            sponsored = Text(),
            headline = headline,
            mediaView = media,
            iconImage = new Node("Icon"),
            callToActionButton = new Node("Go").Add<Button>(),
        });
        Assert.True(shown.isHidden());

        shown.LoadResourceAndShowAd(NativeAd());
        Assert.False(shown.isHidden());
        Assert.Equal("Count your winners", headline.Text);
        Node view = Stage.Root.Find("HouseNativeAd")!;
        // The first child of the platform's view must cover the placeholder exactly, or the ad's
        // picture would lie beside its frame.
        Assert.Equal(media.ScreenRect, view.Children[0].ScreenRect);

        shown.HideAd();
        // Hiding only deactivates the view; it is destroyed after the ad itself is disposed of and
        // a frame has passed.
        Assert.False(view.IsActive);
        shown.getNativeAd()!.Dispose();
        driver.Step();
        Assert.True(view.IsDestroyed);

        static Label Text() => Label.Of("", new TextFormat());
    }

    [Theory]
    [InlineData("nothing", true)]
    [InlineData("showIfReady", false)]
    public void AnAppOpenAdAnswersLateAndFalseIfItsCallThrows(string failing, bool shows)
    {
        // Loading and showing both wait in this queue, so the routine has to stay pending over
        // several frames without answering.
        var uiThread = new LateUiThread();
        using Driver driver = Launch(services => (services.UiThread, services.AppOpenAds) = (uiThread, Tampered.Failing(services.AppOpenAds, failing)));
        List<bool> answers = [];
        var ads = new AppOpenAds();
        ads.loadAd();
        GameContext.Instance.StartRoutine(ads.showIfReady(answers.Add));
        driver.Step(3);
        Assert.Empty(answers);

        // Runs the queued steps on another thread; the answer is then looked for two frames later.
        // If showIfReady throws there, the routine must still end, with false.
        uiThread.CatchUp();
        driver.Step(2);
        Assert.Equal([shows], answers);
        Assert.Equal(shows, AdDriver.IsAdOpen);
    }

    [Theory]
    [InlineData(ReviewErrorCode.RequestFailed, ReviewErrorCode.NoError, "reviewRequest:RequestFailed")]
    [InlineData(ReviewErrorCode.NoError, ReviewErrorCode.LaunchFailed, "reviewRequest:LaunchFailed")]
    [InlineData(ReviewErrorCode.NoError, ReviewErrorCode.NoError, "open review over !")]
    public void TheReviewLogsTheCodeOfTheStepThatFailed(ReviewErrorCode request, ReviewErrorCode launch, string line)
    {
        using Driver driver = Launch(services => services.Review = Tampered.Around(services.Review, (call, _, proceed) =>
            call == "CreateManager" ? proceed() : new ReviewOperation().Complete(call == "RequestReviewFlow" ? request : launch)));
        // The replaced operations are complete when handed out, so the log line is there without a
        // frame passing. A failed request logs RequestFailed, a failed launch LaunchFailed, both
        // with the same prefix.
        Stage.Root.Add<StoreInAppReview>().OpenReview();
        Assert.True(driver.Logged(line));
    }

    [Fact]
    public void TheUpdateCheckAnswersItsLatestListener()
    {
        using Driver driver = Launch();
        List<string> heard = [];
        UpdateChecker.Instance.AddOnConfigFailureListener(_ => heard.Add("failure"));
        UpdateChecker.Instance.AddOnConfigLoadListener(_ => heard.Add("replaced"));
        UpdateChecker.Instance.AddOnConfigLoadListener(_ => heard.Add("loaded"));
        // Before Init a load reports failure; after it the same call reports success. The listener
        // added first for success is never heard, because the later one took its place.
        UpdateChecker.Instance.LoadConfig();
        UpdateChecker.Instance.Init(debug: false);
        UpdateChecker.Instance.LoadConfig();
        Assert.Equal(["failure", "loaded"], heard);
    }

    private static INativeAd NativeAd()
    {
        INativeAdLoader loader = OutsideServices.Instance.Ads.getUniNativeAd("native");
        loader.load(new UniNativeAdListener());
        // The ad is read straight after the load, with no frame between, so this helper relies on
        // a loader that fills at once.
        return loader.getFirstValidAd()!;
    }
}
