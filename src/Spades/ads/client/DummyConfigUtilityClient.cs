/*
 * This client satisfies the same contract as the real one without touching the ads library.
 * Loading and showing do nothing, questions answer false at once, and their "Co" forms answer
 * false one frame later. Initialization still stores the host, so the delayed calls inherited from
 * the base class keep working.
 */
namespace Spades.Ads;

/// <summary>An ads client that never has an ad, for a build that is to go without.</summary>
public sealed class DummyConfigUtilityClient : IConfigUtilityClient
{
    public static readonly IReadOnlyList<string> BannerADID = ["dummyid"];
    public static readonly IReadOnlyList<string> InterADID = ["dummyid"];

    /// <summary>
    /// Returned for both the suggested and the current height, so a layout that asks gets the same
    /// figure each time, although no banner is ever shown.
    /// </summary>
    private const int BannerHeight = 150;

    public override void initialize(Component? host, Action? onReady)
    {
        // TryInvoke and CallStartRoutine find their host through this reference. It is weak, so it
        // does not keep the component alive.
        hostComponentRef = new WeakReference<Component?>(host);
        interadListener = new DummyInterstitialAdListener();
        rewardListener = new DummyRewardVideoAdListener();
        bannerListener = new DummyBannerAdListener();
        // Runs before initialize returns, and after the listeners are assigned, so the callback
        // can already subscribe to them.
        onReady?.Invoke();
    }

    public override void UpdateOrientation(int targetOri) { }
    public override int getSuggestBannerAdHeight() => BannerHeight;
    public override void ShowBanner(int placeid, BannerPosition pos) { }
    public override void SetBannerVisibility(bool show) { }
    public override void SetBannerVisibility(bool show, bool autopause) { }
    public override void SetPreferedBannerSize(BannerSize size) { }
    public override void ForceUpdateBannerPosition(BannerPosition pos) { }
    public override bool IsBannerLoaded() => false;
    /// <summary>
    /// The frame's wait means that the callback never runs inside the caller's own call, even if
    /// the routine is stepped at once. A null callback is allowed.
    /// </summary>
    public override IEnumerator<Wait> IsBannerLoadedCo(Action<bool>? callback) => FalseNextFrame(callback);
    public override int getCurrentSuggestBannerAdHeight() => BannerHeight;

    public override void LoadInterstitial() { }
    public override bool IsInterstitialLoaded(int placeid) => false;
    public override IEnumerator<Wait> IsInterstitialLoadedCo(int placeid, Action<bool>? callback) => FalseNextFrame(callback);
    public override bool ShowInterstitial(int placeid) => false;
    public override IEnumerator<Wait> ShowInterstitialCo(int placeid, Action<bool>? callback) => FalseNextFrame(callback);

    public override void LoadRewardVideo() { }
    public override bool IsRewardLoaded() => false;
    public override IEnumerator<Wait> IsRewardLoadedCo(Action<bool>? callback) => FalseNextFrame(callback);
    public override bool ShowRewardAd() => false;
    public override IEnumerator<Wait> ShowRewardAdCo(Action<bool>? callback) => FalseNextFrame(callback);

    public override void LoadNativeAd() { }
    public override bool IsNativeAdLoaded() => false;
    /// <summary>
    /// Null is the normal answer here, so callers must test for it before using the ad.
    /// </summary>
    public override INativeAd? GetValidNativeAd() => null;
    public override void ReloadNativeAd(object? nativead) { }

    public override void CleanUp() { }
}
