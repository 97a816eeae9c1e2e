/*
 * Collects the install's network and campaign, then lets remote switches replace the network. The
 * steps run in order: defaults, attribution, fetch, activation. The getters answer from whatever
 * has arrived, so they are best read after intitializeAsync completes.
 */
namespace Spades.Ads;

/// <summary>Gathers the install's network and campaign, and the two remote switches that can overrule them.</summary>
public sealed class AttributionStatus
{
    private const string FromPurchaseCampaign = "fromIAPAD";
    private const string FromAdCampaign = "fromIAAAD";
    private const string PaidNetwork = "Paid Network";

    private static readonly IReadOnlyList<string> offerwallPlatform = ["offerwall_a", "offerwall_b", "offerwall_c", "offerwall_d", "offerwall_e"];

    private string platform = Attribution.Organic;
    private string campaignName = "";
    private Action? onUpdated;

    private static IRemoteConfig Remote => OutsideServices.Instance.RemoteConfig;

    public async Task intitializeAsync()
    {
        await Remote.SetDefaultsAsync(new Dictionary<string, bool> { [FromPurchaseCampaign] = false, [FromAdCampaign] = false }).OnMainThread();
        await UpdateAttributioDataAsync(null);
    }

    /// <param name="callback">Runs once the fetched values are active.</param>
    public async Task UpdateAttributioDataAsync(Action? callback)
    {
        onUpdated = callback;
        // A missing or organic attribution leaves the current values alone. A null network passes
        // the pattern and becomes an empty platform.
        if (OutsideServices.Instance.Attribution.GetAttribution() is { Network: not Attribution.Organic } attribution)
            (platform, campaignName) = (attribution.Network ?? "", attribution.Campaign ?? "");
        await UpdateRemoteDataAsync();
    }

    public string getPlatform() => platform;

    /// <summary>
    /// The platform is lowered before the lookup, so entries in the list must be lower case.
    /// </summary>
    public bool isOfferWallUser() => offerwallPlatform.Contains(platform.ToLowerInvariant());

    public bool isIAAUser() => IsOn(FromAdCampaign) || campaignName.Length > 0;

    /// <summary>
    /// The match is case-sensitive and needs the leading space: "Summer IAP" counts, "SummerIAP"
    /// doesn't. Such a campaign also satisfies isIAAUser, which accepts any non-empty name.
    /// </summary>
    public bool isIAPUser() => IsOn(FromPurchaseCampaign) || campaignName.Contains(" IAP", StringComparison.Ordinal);

    public void printStatus() => Log.Info($"platform : {platform}, iaa: {isIAAUser()}, iap: {isIAPUser()}, offerwall: {isOfferWallUser()}");

    private static bool IsOn(string key) => ServiceCall.Ask($"Reading {key}", () => Remote.GetBool(key));

    private async Task UpdateRemoteDataAsync()
    {
        Log.Info("[Remote] fetching");
        Task fetch = Remote.FetchAsync(TimeSpan.Zero);
        await fetch.OnMainThread();
        await AfterFetch(fetch);
    }

    private async Task AfterFetch(Task fetch)
    {
        if (!fetch.IsCompleted)
        {
            Log.Error("[Remote] fetch unfinished");
            return;
        }
        // A failed task is completed too, so the fetch status decides. Returning here keeps the
        // platform and leaves the callback uncalled.
        if (Remote.LastFetchStatus != FetchStatus.Success)
        {
            Log.Error($"[Remote] fetch failed: {Remote.LastFetchStatus}");
            return;
        }

        await Remote.ActivateAsync().OnMainThread();
        // Either switch overwrites the network found earlier. PaidNetwork isn't in the offer wall
        // list, so isOfferWallUser then returns false.
        if (IsOn(FromPurchaseCampaign) || IsOn(FromAdCampaign))
            platform = PaidNetwork;
        Log.Info($"[Remote] active, fetched {Remote.FetchTime}");

        // The field is cleared before the call, so a callback that starts another update doesn't
        // have its new callback wiped.
        Action? callback = onUpdated;
        onUpdated = null;
        callback?.Invoke();
    }
}
