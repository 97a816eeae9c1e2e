namespace Spades.Ads;

/// <summary>The ad that may greet a returning player. The game doesn't use it.</summary>
public sealed class AppOpenAds
{
    private readonly IUiThread uiThread = OutsideServices.Instance.UiThread;
    private readonly IAppOpenAd ad;

    public AppOpenAds() => ad = OutsideServices.Instance.AppOpenAds.Create(AdSettings.Current.AppOpen, listener);

    public InterstitialAdListener listener { get; } = new();

    public void loadAd() => uiThread.Post(nameof(loadAd), ad.loadAd);

    /// <summary>A frame routine that answers whether an ad started.</summary>
    public IEnumerator<Wait> showIfReady(Action<bool>? callback) => uiThread.Poll(nameof(showIfReady), ad.showIfReady, callback);

    /// <summary>A frame routine that answers whether an ad is loaded.</summary>
    public IEnumerator<Wait> isReady(Action<bool>? callback) => uiThread.Poll(nameof(isReady), ad.isReady, callback);
}
