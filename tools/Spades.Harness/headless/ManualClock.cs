namespace Spades.Harness;

/// <summary>A wall clock that is moved by hand. Its local time is UTC.</summary>
public sealed class ManualClock : TimeProvider
{
    public DateTime Now { get; set; } = new(2026, 3, 2, 10, 0, 0);

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public void Advance(TimeSpan span) => Now += span;

    public override DateTimeOffset GetUtcNow() => new(Now.Ticks, TimeSpan.Zero);
}
