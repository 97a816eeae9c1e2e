namespace Spades.Ads;

/// <summary>The ads and remote-configuration library. It may call a listener on any thread.</summary>
public interface IAdsLibrary
{
    /// <param name="localConfig">The ad units to use until a remote configuration is in force, as JSON.</param>
    void initialize(string domain, string localConfig);

    void setOnConfigCenterUpdateListener(IConfigUpdateCallbacks listener);

    /// <summary>Whether a configuration update is due and worth waiting for.</summary>
    bool checkConfigUD();

    void addTestDevices(string id);
    void setAttributionEnabled(bool enabled);
    void setPreferedBannerSize(BannerSize size);
    void setAnalyticsEnabled(AnalyticsReporter reporter);
    void setMediationInitListener(IMediationCallbacks listener);

    void onCreate();
    void onStart();
    void onResume();
    void onPause();
    void onStop();
    void onDestroy();

    IInterstitialAd getInterstitialAd(string name);

    /// <summary>True only if an ad started.</summary>
    bool showInterAd(string name, int placeId);

    void loadRewardAd(IRewardedCallbacks listener);
    bool isRewardAdLoaded();

    /// <summary>True only if an ad started.</summary>
    bool showReward();

    INativeAdLoader getUniNativeAd(string name);
    IBannerView createAdView(string name, BannerPosition position);
    int getSuggestBannerAdHeight();

    /// <param name="orientation">1 for portrait, 2 for landscape.</param>
    void onOritationChange(int orientation);
}

public interface IInterstitialAd
{
    void load(IInterstitialCallbacks listener);
    bool isLoaded();
}

public interface IBannerView
{
    void load(IBannerCallbacks listener);
    void setPosition(BannerPosition position, int x, int y);

    /// <param name="autopause">Whether the banner stops changing while it is hidden.</param>
    void setVisibility(bool show, bool autopause = true);

    bool isLoaded();
    int getSuggestHeight();
    void destroy();
}
