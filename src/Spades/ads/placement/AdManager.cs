namespace Spades.Ads;

/// <summary>Owns the ads client from the splash to the end of the game, and passes the strategy's calls on to it.</summary>
public sealed class AdManager : Component
{
    private IConfigUtilityClient? configclient;

    /// <summary>If the library fails to start, the game goes on without ads.</summary>
    public void InitializeAd() => ServiceCall.Try("Starting the ads library", () =>
    {
        var client = new ConfigUtilityClient();
        configclient = client;
        client.initialize(this, () => AdStrategy.Instance.AfterInitialize(client));
    });

    public void loadInterstitial() => configclient?.LoadInterstitial();

    public void loadRewardVideo() => configclient?.LoadRewardVideo();

    public bool isInterstitialAdReady() => configclient?.IsInterstitialLoaded(0) ?? false;

    public bool showInterstitialAd() => configclient?.ShowInterstitial(0) ?? false;

    public bool showHighInterstitialAd() => false;

    public bool showRewardAd() => configclient?.ShowRewardAd() ?? false;

    public void showBanner() => configclient?.ShowBanner(0, BannerPosition.Bottom);

    public void SetBannerVisibility(bool show) => ServiceCall.Try("Switching the banner", () => configclient?.SetBannerVisibility(show));

    protected override void OnUpdate()
    {
        if (AdStrategy.Instance.CurrentRewardLoadedAskCountDown > 0)
            AdStrategy.Instance.CurrentRewardLoadedAskCountDown -= Time.Delta;
    }

    // Quitting destroys nothing, so it cleans up as well.
    protected override void OnAppQuit() => CleanUp();

    protected override void OnDestroy() => CleanUp();

    private void CleanUp()
    {
        AdStrategy.Instance.Destroy();
        ServiceCall.Try("Stopping the ads library", () => configclient?.CleanUp());
        configclient = null;
    }
}
