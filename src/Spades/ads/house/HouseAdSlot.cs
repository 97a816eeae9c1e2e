namespace Spades.Ads;

/// <summary>One kind of full-screen house ad. Once asked to load, it loads again by itself after every show and every failure.</summary>
internal sealed class HouseAdSlot(HouseAds house, string unitId, Action<string>? onImpression = null) : IInterstitialAd
{
    private volatile IInterstitialCallbacks? listener;
    private volatile bool loaded;

    public void load(IInterstitialCallbacks listener)
    {
        this.listener = listener;
        Fetch();
    }

    public bool isLoaded() => loaded;

    /// <summary>True only if an ad started. It is a rewarded one if its listener can hear of a reward.</summary>
    public bool Show()
    {
        if (!loaded || listener is not { } callbacks)
            return false;
        loaded = false;
        if (house.Present(callbacks is IRewardedCallbacks, Shown, Closed))
            return true;
        loaded = true;
        return false;

        void Shown()
        {
            onImpression?.Invoke(unitId);
            callbacks.onShow(HouseAds.Source, unitId);
        }

        void Closed(bool watched)
        {
            if (watched)
                (callbacks as IRewardedCallbacks)?.onFinishWithReward();
            callbacks.onDismiss();
            Fetch();
        }
    }

    public void Stop() => (listener, loaded) = (null, false);

    private void Fetch()
    {
        if (listener is not { } callbacks)
            return;
        loaded = house.InStock;
        if (loaded)
        {
            callbacks.onSuccess();
        }
        else
        {
            callbacks.onFailure();
            house.RetryLater(Fetch);
        }
    }
}
