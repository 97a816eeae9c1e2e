namespace Spades.Ads;

/// <summary>House ads use nothing of the player's, so consent is not needed unless a tester poses as being in a regulated region.</summary>
public sealed class LocalConsent : IConsentService
{
    private readonly HashSet<string> testDevices = [];
    private ConsentUtil.TestRegion region;
    private bool debug;

    /// <summary>Null until the flow has run.</summary>
    public bool? IsRequired { get; private set; }

    public void onCreate() => IsRequired = (debug || testDevices.Count > 0) && region == ConsentUtil.TestRegion.REGULATED;

    public void setDebug(bool debug) => this.debug = debug;

    public void addTestDeviceId(string id) => testDevices.Add(id);

    public void setTestRegion(ConsentUtil.TestRegion region) => this.region = region;

    public void reset() => IsRequired = null;
}
