/*
 * Appends each analytics event as one line to a local journal of bounded size, and reports itself
 * available without any waiting. Both LogEvent overloads end in the same append; the debug switch
 * only adds a line to the game's log once the event has been stored.
 */
namespace Spades.Ads;

/// <summary>Keeps the analytics events in a file on this computer.</summary>
public sealed class LocalAnalytics : IAnalyticsService
{
    public const string FileName = "analytics.jsonl";

    private readonly EventJournal journal = new(FileName);
    private bool collecting = true;
    private bool debugLogging;

    public AnalyticsApp DefaultApp { get; } = new("Spades");

    public Task<AnalyticsStatus> CheckReadinessAsync() => Task.FromResult(AnalyticsStatus.Available);

    public void SetCollectionEnabled(bool enabled) => collecting = enabled;

    public void SetDebugLogging(bool enabled) => debugLogging = enabled;

    public void LogEvent(string name) => LogEvent(name, []);

    public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters)
    {
        // An event that comes while collection is off is dropped, not queued, so switching
        // collection on later doesn't bring it back.
        if (!collecting)
            return;
        journal.Append(name, parameters);
        if (debugLogging)
            Log.Info($"[Analytics] stored {name}");
    }
}
