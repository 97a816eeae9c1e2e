namespace Spades.Ads;

/// <summary>Takes every install for organic, and keeps the tracked milestones in a file on this computer.</summary>
public sealed class LocalAttribution : IAttributionService
{
    public const string FileName = "attribution.jsonl";

    private readonly EventJournal journal = new(FileName);

    public Attribution GetAttribution() => new(Attribution.Organic, "");

    public void TrackEvent(string token) => journal.Append(token, []);
}
