/*
 * Answers a load before returning, with a new ad or an error according to the stock, and shows the
 * ad through HouseAds.Present, whose callbacks raise the ad's events.
 */
namespace Spades.Ads;

/// <summary>Supplies house ads as rewarded interstitials.</summary>
public sealed class HouseRewardedInterstitials(HouseAds house) : IRewardedInterstitialService
{
    public void Load(string unitId, Action<IRewardedInterstitialAd?, string?> onResult)
    {
        if (house.InStock)
            onResult(new Ad(house), null);
        else
            onResult(null, "no ad in stock");
    }

    private sealed class Ad(HouseAds house) : IRewardedInterstitialAd
    {
        public event Action? FailedToPresent;
        public event Action? ImpressionRecorded;
        public event Action? Closed;

        // Nobody pays for a house ad.
        public event Action? Paid { add { } remove { } }

        public void Show(Action onRewardEarned)
        {
            bool started = house.Present(rewarded: true, () => ImpressionRecorded?.Invoke(), watched =>
            {
                // The reward comes before Closed, so a handler of Closed finds it already given.
                if (watched)
                    onRewardEarned();
                Closed?.Invoke();
            });
            // Present refuses while another full-screen ad is up. Neither callback runs then, so
            // this event is the caller's answer.
            if (!started)
                FailedToPresent?.Invoke();
        }
    }
}
