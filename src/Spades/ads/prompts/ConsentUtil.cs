namespace Spades.Ads;

/// <summary>The game's handle on the consent service.</summary>
public sealed class ConsentUtil
{
    private readonly IConsentService helper = OutsideServices.Instance.Consent;

    /// <summary>Where a test device pretends to be.</summary>
    public enum TestRegion { DISABLED, REGULATED, UNREGULATED }

    public static ConsentUtil Instance => Shared<ConsentUtil>.Value;

    public void onCreate() => helper.onCreate();

    public void setDebug(bool debug) => helper.setDebug(debug);

    public void addTestDeviceId(string id) => helper.addTestDeviceId(id);

    public void setTestRegion(TestRegion region) => helper.setTestRegion(region);

    public void reset() => helper.reset();
}
