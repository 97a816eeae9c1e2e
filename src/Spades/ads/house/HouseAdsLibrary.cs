/*
 * Hands out ad slots, a banner and native ads that all draw on one HouseAds. The configuration
 * text gives initialize the unit ids, from which it makes at most one interstitial and one
 * rewarded slot; loading and showing then go to those slots. A show call also needs the app to be
 * resumed, which onResume and onPause record. The mediation listener has to be set before
 * onCreate, which reports to it directly.
 */
using System.Text.Json.Nodes;

namespace Spades.Ads;

/// <summary>The ads library that ships: it shows house ads, has no remote configuration to wait for, and is ready at once.</summary>
public sealed class HouseAdsLibrary(HouseAds house) : IAdsLibrary
{
    private HouseAdSlot? interstitial;
    private HouseAdSlot? rewarded;
    private IMediationCallbacks? mediation;
    private AnalyticsReporter? reporter;
    private volatile bool resumed;

    public void initialize(string domain, string localConfig)
    {
        JsonNode? config = JsonNode.Parse(localConfig);
        interstitial = Slot("inter");
        rewarded = Slot("_rewarded");

        // Follows ad, kind, ad, first element, id: {"ad":{"inter":{"ad":[{"id":"u1"}]}}} gives an
        // interstitial slot for u1 and no rewarded one. A property missing on the way gives null,
        // and so no slot.
        HouseAdSlot? Slot(string kind) => (string?)config?["ad"]?[kind]?["ad"]?[0]?["id"] is { } unit
            ? new HouseAdSlot(house, unit, shown => reporter?.ReportImpression(shown))
            : null;
    }

    public bool checkConfigUD() => false;

    /// <summary>
    /// The slots' callback reads this field at each impression, so a reporter set after initialize
    /// still gets the impressions that follow.
    /// </summary>
    public void setAnalyticsEnabled(AnalyticsReporter reporter) => this.reporter = reporter;

    public void setMediationInitListener(IMediationCallbacks listener) => mediation = listener;

    public void onCreate() => mediation?.onMediationInitialized();

    public void onResume() => resumed = true;

    public void onPause() => resumed = false;

    public void onDestroy()
    {
        interstitial?.Stop();
        rewarded?.Stop();
    }

    public IInterstitialAd getInterstitialAd(string name) =>
        interstitial ?? throw new InvalidOperationException("The configuration has no interstitial unit.");

    /// <summary>
    /// Both arguments go unused, as one slot serves every place. The answer is false while paused
    /// or without a slot.
    /// </summary>
    public bool showInterAd(string name, int placeId) => resumed && interstitial?.Show() == true;

    public void loadRewardAd(IRewardedCallbacks listener) => rewarded?.load(listener);

    public bool isRewardAdLoaded() => rewarded?.isLoaded() ?? false;

    public bool showReward() => resumed && rewarded?.Show() == true;

    public INativeAdLoader getUniNativeAd(string name) => new HouseNativeAds(house);

    public IBannerView createAdView(string name, BannerPosition position) => new HouseBanner(house, position);

    public int getSuggestBannerAdHeight() => HouseAdLayout.BannerHeight;

    // House ads are the same for every device, size and orientation, and nothing updates their configuration.
    public void setOnConfigCenterUpdateListener(IConfigUpdateCallbacks listener) { }
    public void addTestDevices(string id) { }
    public void setAttributionEnabled(bool enabled) { }
    public void setPreferedBannerSize(BannerSize size) { }
    public void onOritationChange(int orientation) { }
    public void onStart() { }
    public void onStop() { }
}
