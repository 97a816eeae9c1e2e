namespace Spades.Ads;

/// <summary>Tells the attribution service when the player reaches a milestone of matches won.</summary>
public static class AttributionUtils
{
    private static IReadOnlyDictionary<int, string> winCountEvent => AdSettings.Current.WinCountTokens;

    public static void SendWinCounts(int winCount)
    {
        if (winCountEvent.TryGetValue(winCount, out string? token))
            ServiceCall.Try("Tracking a milestone", () => OutsideServices.Instance.Attribution.TrackEvent(token));
    }
}
