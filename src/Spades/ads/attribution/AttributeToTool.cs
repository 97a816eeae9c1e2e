/*
 * Runs one routine per start that waits for the analytics hub, lets AttributionStatus gather its
 * data, and then reports the result. Saved verdicts from earlier starts decide which events go
 * out. If the hub reports failure first, nothing is gathered or saved.
 */
using Spades.Framework;

namespace Spades.Ads;

/// <summary>Reports at each start where the install came from, and whether that was an offer wall.</summary>
public sealed class AttributeToTool : Component
{
    /// <summary>
    /// Both keys name saved data, so renaming one makes existing installs look as if they had no
    /// verdict yet.
    /// </summary>
    public const string FirstVerdictKey = "FirstAttributeValue.Tarnwick";
    public const string CurrentVerdictKey = "CurrentAttributeValue.Tarnwick";

    private const string Parameter = "para_1";
    private const int FramesBetweenReminders = 1000;

    public void onGetAndPrintAttribute() => StartRoutine(initializeAttribute());

    protected override void OnStart() => onGetAndPrintAttribute();

    private static IEnumerator<Wait> initializeAttribute()
    {
        // A missing hub also counts as not ready, so the wait covers the time before one exists.
        while (AnalyticsHub.Instance is not { inited: true })
        {
            if (AnalyticsHub.Instance is { HasFailed: true })
                yield break;
            yield return Wait.NextFrame();
        }

        var status = new AttributionStatus();
        Task gathering = status.intitializeAsync();
        for (int frames = 1; !gathering.IsCompleted; frames++)
        {
            yield return Wait.NextFrame();
            if (frames % FramesBetweenReminders == 0)
                Log.Info("wait attribution");
        }
        // A failure is only logged; the report still goes out with whatever status holds by then.
        if (gathering.Exception is { } error)
            Log.Error($"Gathering the attribution failed: {error.GetBaseException().Message}");

        status.printStatus();
        Report(status.isOfferWallUser(), status.getPlatform());
    }

    private static void Report(bool offerWall, string platform)
    {
        int verdict = offerWall ? 1 : 0;
        if (!PersistenceData.HasKey(FirstVerdictKey))
        {
            AnalyticsHub.SendEvent("offerwall_attribution", Parameter, offerWall ? "yes" : "no");
            PersistenceData.SetInt(FirstVerdictKey, verdict);
        }
        // This must read the previous verdict before it is overwritten below. A stored 0 with
        // offerWall true sends "no2yes"; with nothing stored, no change is reported.
        if (PersistenceData.HasKey(CurrentVerdictKey) && offerWall != (PersistenceData.GetInt(CurrentVerdictKey, -1) == 1))
            AnalyticsHub.SendEvent("offerwall_attribution_changed", Parameter, offerWall ? "no2yes" : "yes2no");
        AnalyticsHub.SendEvent("attribution_platform", Parameter, platform);
        PersistenceData.SetInt(CurrentVerdictKey, verdict);
    }
}
