/*
 * The game's calls are passed to the ads library, mostly by way of the UI thread: commands are
 * posted, blocking questions use Ask, and the "Co" forms use Poll. Banner, interstitial and native
 * calls depend on fields that CreateAds fills in during start-up, and do nothing or give a default
 * while those are null. Reward calls have no such object and depend on adCreatingFinished instead.
 * CleanUp takes the library down and comes last.
 */
namespace Spades.Ads;

/// <summary>The ads client over the ads library. An ad that the start-up did not create stays missing, and answers false.</summary>
public sealed partial class ConfigUtilityClient : IConfigUtilityClient
{
    /// <summary>
    /// Names the interstitial both when CreateAds obtains it and when it is shown, so the two calls
    /// must keep using the same value.
    /// </summary>
    private const string InterstitialName = "inter";

    private readonly IAdsLibrary admanager = OutsideServices.Instance.Ads;
    private readonly IUiThread uiThread = OutsideServices.Instance.UiThread;
    private readonly BannerAdListener bannerCallbacks = new();
    private readonly InterstitialAdListener interstitialCallbacks = new();
    private readonly RewardVideoAdListener rewardCallbacks = new();
    private readonly UniNativeAdListener nativeCallbacks = new();

    // The UI thread creates these.
    private volatile IBannerView? adview;
    /// <summary>
    /// Written on the UI thread and read from the game's, hence volatile. Methods that need the
    /// object twice copy it to a local first, so the null check and the call see the same one.
    /// </summary>
    private volatile IInterstitialAd? interad;
    private volatile INativeAdLoader? nativead;

    /// <summary>
    /// The banner is placed again after the library learns of the turn, in the same posted action,
    /// so the order of the two steps is kept.
    /// </summary>
    public override void UpdateOrientation(int targetOri) => uiThread.Post(nameof(UpdateOrientation), () =>
    {
        admanager.onOritationChange(targetOri);
        SetBannerPos(BannerPosition.Bottom);
    });

    public override int getSuggestBannerAdHeight() => admanager.getSuggestBannerAdHeight();

    /// <summary>
    /// Answers 0 until the banner view exists, whereas getSuggestBannerAdHeight asks the library
    /// itself and needs no view.
    /// </summary>
    public override int getCurrentSuggestBannerAdHeight() => adview?.getSuggestHeight() ?? 0;

    /// <summary>
    /// The position is set before loading. With no view yet, both steps are skipped and the request
    /// is not remembered for later.
    /// </summary>
    public override void ShowBanner(int placeid, BannerPosition pos)
    {
        SetBannerPos(pos);
        adview?.load(bannerCallbacks);
    }

    public override void SetBannerVisibility(bool show) => adview?.setVisibility(show);

    public override void SetBannerVisibility(bool show, bool autopause) => adview?.setVisibility(show, autopause);

    /// <summary>
    /// The field is read once, when initialAdManager passes it to the library. A call after that
    /// changes only the field, which is why one made after initialize is logged as an error.
    /// </summary>
    public override void SetPreferedBannerSize(BannerSize size)
    {
        preferedBannerSize = size;
        if (isInitialed)
            Log.Error("SetPreferedBannerSize should called before ConfigUtilityClient.initialize()");
    }

    public override void ForceUpdateBannerPosition(BannerPosition pos) => SetBannerPos(pos);

    public override bool IsBannerLoaded() => adview is { } view && uiThread.Ask(nameof(IsBannerLoaded), view.isLoaded);

    /// <summary>
    /// The view is looked up when this method is called, but Poll posts its question only when the
    /// routine takes its first step. A routine that is never started asks nothing.
    /// </summary>
    public override IEnumerator<Wait> IsBannerLoadedCo(Action<bool>? callback) =>
        adview is { } view ? uiThread.Poll(nameof(IsBannerLoaded), view.isLoaded, callback) : FalseNextFrame(callback);

    public override void LoadInterstitial()
    {
        if (interad is { } ad)
            uiThread.Post(nameof(LoadInterstitial), () => ad.load(interstitialCallbacks));
    }

    public override bool IsInterstitialLoaded(int placeid) => Interstitial() is { } ad && uiThread.Ask(nameof(IsInterstitialLoaded), ad.isLoaded);

    public override IEnumerator<Wait> IsInterstitialLoadedCo(int placeid, Action<bool>? callback) =>
        Interstitial() is { } ad ? uiThread.Poll(nameof(IsInterstitialLoaded), ad.isLoaded, callback) : FalseAtOnce(callback);

    /// <summary>
    /// Blocks the calling thread until the UI thread has tried to show the ad. The result is the
    /// library's answer, or false if the call fails.
    /// </summary>
    public override bool ShowInterstitial(int placeid) =>
        Interstitial() is not null && uiThread.Ask(nameof(ShowInterstitial), () => admanager.showInterAd(InterstitialName, placeid));

    /// <summary>
    /// With a null callback the ad is still requested, but the routine ends without waiting for the
    /// answer.
    /// </summary>
    public override IEnumerator<Wait> ShowInterstitialCo(int placeid, Action<bool>? callback) => Interstitial() is not null
        ? uiThread.Poll(nameof(ShowInterstitial), () => admanager.showInterAd(InterstitialName, placeid), callback)
        : FalseAtOnce(callback);

    /// <summary>
    /// The flag says that start-up is over, not that it succeeded, because a time-out or an
    /// exception sets it as well. Before then the request is dropped, not queued.
    /// </summary>
    public override void LoadRewardVideo()
    {
        if (adCreatingFinished)
            uiThread.Post(nameof(LoadRewardVideo), () => admanager.loadRewardAd(rewardCallbacks));
    }

    public override bool IsRewardLoaded() => adCreatingFinished && uiThread.Ask(nameof(IsRewardLoaded), admanager.isRewardAdLoaded);

    public override IEnumerator<Wait> IsRewardLoadedCo(Action<bool>? callback) =>
        adCreatingFinished ? uiThread.Poll(nameof(IsRewardLoaded), admanager.isRewardAdLoaded, callback) : FalseAtOnce(callback);

    public override bool ShowRewardAd() => adCreatingFinished && uiThread.Ask(nameof(ShowRewardAd), admanager.showReward);

    public override IEnumerator<Wait> ShowRewardAdCo(Action<bool>? callback) =>
        adCreatingFinished ? uiThread.Poll(nameof(ShowRewardAd), admanager.showReward, callback) : FalseAtOnce(callback);

    /// <summary>
    /// CreateAds fills nativead only when USENATIVE is true. While it is false, loading does
    /// nothing, IsNativeAdLoaded answers false and GetValidNativeAd answers null.
    /// </summary>
    public override void LoadNativeAd() => nativead?.load(nativeCallbacks);

    public override bool IsNativeAdLoaded() => nativead?.isLoaded() ?? false;

    public override INativeAd? GetValidNativeAd() => nativead?.getFirstValidAd();

    /// <summary>
    /// The parameter hides the field of the same name, so the ad passed in is reloaded, not the
    /// loader. Null or an object of another type is ignored.
    /// </summary>
    public override void ReloadNativeAd(object? nativead)
    {
        if (nativead is INativeAd ad)
            uiThread.Post(nameof(ReloadNativeAd), ad.reload);
    }

    /// <summary>
    /// Ask is used rather than Post so that this returns only after the library has gone through
    /// pause, stop and destroy, the reverse of its start in CreateAds. The constant true merely
    /// gives Ask something to return.
    /// </summary>
    public override void CleanUp()
    {
        adview?.destroy();
        uiThread.Ask(nameof(CleanUp), () =>
        {
            admanager.onPause();
            admanager.onStop();
            admanager.onDestroy();
            return true;
        });
    }

    /// <summary>
    /// As an iterator it runs nothing until first stepped, so the callback comes when the routine
    /// starts, without the one-frame wait of FalseNextFrame.
    /// </summary>
    private static IEnumerator<Wait> FalseAtOnce(Action<bool>? callback)
    {
        callback?.Invoke(false);
        yield break;
    }

    /// <summary>
    /// Every interstitial question passes through here, so asking before the ad exists leaves a
    /// line in the log as well as a false answer.
    /// </summary>
    private IInterstitialAd? Interstitial()
    {
        if (interad is null)
            Log.Info("initial error");
        return interad;
    }

    // Nothing cuts into a window, so its safe area begins in the corner.
    private void SetBannerPos(BannerPosition position) => adview?.setPosition(position, x: 0, y: 0);
}
