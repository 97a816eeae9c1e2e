/*
 * The ad unit ids in the settings are turned into the JSON text that start-up hands to the
 * library's initialize call. Anonymous objects give the JSON its shape, so renaming a member
 * changes a key that the library reads.
 */
using Spades.Framework;

namespace Spades.Ads;

/// <summary>The ad units that the library falls back on without a remote configuration, in order of priority.</summary>
internal static class LocalAdConfig
{
    private const string Priority = "priority";
    private const string Mediation = "mediation";
    private const string Network = "network";
    private const string Bidding = "mediation_bidding";
    private const int BannerValidity = 30;

    // The member names, "banenrad" included, are the library's.
    public static string Write(AdSettings units) => GameJson.Write(new
    {
        ad = new
        {
            banner = ByPriority(
                new { type = Mediation, id = units.MediationBanner, valid = BannerValidity },
                new { type = Network, id = units.NetworkFirstBanner, valid = BannerValidity, bid = 0.6 },
                new { type = Network, id = units.NetworkSecondBanner, valid = BannerValidity, bid = 0.3 }),
            inter = ByPriority(new { type = Mediation, id = units.MediationInter }),
            _rewarded = ByPriority(new { type = Mediation, id = units.MediationReward }, new { type = Network, id = units.NetworkReward }),
            _config = new[]
            {
                new
                {
                    // This entry sits in a plain array, without the priority wrapper that the ad
                    // kinds above get.
                    type = Bidding,
                    appid = units.BiddingAppId,
                    banenrad = units.BiddingBannerAd,
                    leaderad = units.BiddingLeaderAd,
                    interad = units.BiddingInterAd,
                },
            },
        },
    });

    /// <summary>
    /// The entries keep the order in which they are passed, so moving an argument changes the
    /// priority. A single entry still becomes an array of one, as for inter.
    /// </summary>
    private static object ByPriority(params object[] entries) => new { type = Priority, ad = entries };
}
