namespace Spades.Progression;

/// <summary>The fixed spans of the free-coin timer and the rating prompt. The names are older than their values.</summary>
public static class TimeUtility
{
    public static readonly TimeSpan Hours_1 = TimeSpan.FromHours(4);
    public static readonly TimeSpan Hours_2 = TimeSpan.FromHours(2);
    public static readonly TimeSpan Minutes_1 = TimeSpan.FromMinutes(10);
    public static readonly TimeSpan Scends_1 = TimeSpan.FromSeconds(1);
}
