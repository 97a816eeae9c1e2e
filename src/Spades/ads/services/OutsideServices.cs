namespace Spades.Ads;

/// <summary>
/// The services that the game would get from third parties. Each has a local implementation, which is used unless
/// another is put here before its first use.
/// </summary>
public sealed class OutsideServices
{
    public static OutsideServices Instance => Shared<OutsideServices>.Value;

    public IUiThread UiThread { get; set; } = new InlineUiThread();

    /// <summary>The screen and the stock that all the local advertising services share.</summary>
    public HouseAds HouseAds => field ??= new HouseAds();

    public IAdsLibrary Ads { get => field ??= new HouseAdsLibrary(HouseAds); set; }

    public IRewardedInterstitialService RewardedInterstitials { get => field ??= new HouseRewardedInterstitials(HouseAds); set; }

    public IAppOpenAdService AppOpenAds { get => field ??= new HouseAppOpenAds(HouseAds); set; }

    public IAnalyticsService Analytics { get => field ??= new LocalAnalytics(); set; }

    public IAttributionService Attribution { get => field ??= new LocalAttribution(); set; }

    public IRemoteConfig RemoteConfig { get => field ??= new LocalRemoteConfig(); set; }

    public IConsentService Consent { get => field ??= new LocalConsent(); set; }

    public IUpdateService Updates { get => field ??= new LocalUpdates(); set; }

    public IReviewService Review { get => field ??= new LocalReview(); set; }
}
