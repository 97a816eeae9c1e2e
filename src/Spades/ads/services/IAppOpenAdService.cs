namespace Spades.Ads;

/// <summary>Supplies the full-screen ad that may greet a returning player.</summary>
public interface IAppOpenAdService
{
    IAppOpenAd Create(string unitId, IInterstitialCallbacks listener);
}

public interface IAppOpenAd
{
    void loadAd();
    bool isReady();

    /// <summary>True only if an ad started.</summary>
    bool showIfReady();
}
