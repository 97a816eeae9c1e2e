namespace Spades.Ads;

/// <summary>Receives named events with text parameters.</summary>
public interface IAnalyticsService
{
    /// <summary>The handle of the running application, good once the readiness check has answered that it is available.</summary>
    AnalyticsApp DefaultApp { get; }

    /// <summary>May complete on any thread.</summary>
    Task<AnalyticsStatus> CheckReadinessAsync();

    void SetCollectionEnabled(bool enabled);
    void SetDebugLogging(bool enabled);
    void LogEvent(string name);
    void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters);
}

public enum AnalyticsStatus { Available, Unavailable }

public sealed record AnalyticsApp(string Name);

public readonly record struct AnalyticsParameter(string Name, string Value);
