namespace Spades.Engine;

/// <summary>The host's wall clock.</summary>
public static class Clock
{
    /// <summary>The local date and time.</summary>
    public static DateTime Now => App.Host.WallClock.GetLocalNow().DateTime;

    public static DateTime Today => Now.Date;

    public static DateTime UtcNow => App.Host.WallClock.GetUtcNow().UtcDateTime;
}
