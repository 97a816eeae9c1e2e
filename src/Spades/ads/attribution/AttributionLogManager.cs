namespace Spades.Ads;

/// <summary>An earlier hook for rounds won. Milestones are counted in matches now: see <see cref="AttributionUtils"/>.</summary>
public static class AttributionLogManager
{
    public static void LogWinCount(int winCount) { }
}
