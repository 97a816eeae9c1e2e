/*
 * Wraps one HouseAdSlot per ad in the app-open interface: the listener given at creation is handed
 * over at each load, and the slot itself answers the rest.
 */
namespace Spades.Ads;

/// <summary>Supplies house ads as app-open ads.</summary>
public sealed class HouseAppOpenAds(HouseAds house) : IAppOpenAdService
{
    public IAppOpenAd Create(string unitId, IInterstitialCallbacks listener) => new Ad(new HouseAdSlot(house, unitId), listener);

    private sealed class Ad(HouseAdSlot slot, IInterstitialCallbacks listener) : IAppOpenAd
    {
        public void loadAd() => slot.load(listener);

        public bool isReady() => slot.isLoaded();

        public bool showIfReady() => slot.Show();
    }
}
