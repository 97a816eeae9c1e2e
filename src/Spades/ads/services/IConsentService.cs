namespace Spades.Ads;

/// <summary>Obtains the player's consent to advertising where that is needed.</summary>
public interface IConsentService
{
    /// <summary>Starts the flow and returns at once.</summary>
    void onCreate();

    void setDebug(bool debug);
    void addTestDeviceId(string id);
    void setTestRegion(ConsentUtil.TestRegion region);
    void reset();
}
