/*
 * Gives callers a fixed set of reporting hooks, most with empty bodies, so calling them has no
 * effect beyond evaluating the arguments. The working remainder writes to the log or a toast and
 * builds parameter dictionaries. LogInterAdShow logs the time between interstitials as a range,
 * which GetIntervalString picks and Duration spells out.
 */
using System.Globalization;
using Spades.Framework;
using Spades.Rules;

namespace Spades.Ads;

/// <summary>
/// Hooks at the moments that an earlier analytics design reported. None of them reaches a service: events are sent
/// through <see cref="AnalyticsHub"/>.
/// </summary>
public static class GameStatistic
{
    private const int BucketSeconds = 30;
    /// <summary>
    /// A multiple of BucketSeconds, so the last closed range ends exactly where the open one
    /// begins: 300 seconds gives "(4min30s,5min]" and 301 gives "(5min,+∞]".
    /// </summary>
    private const int LastBucketStart = 300;
    private const float ToastSeconds = 3.5f;

    public static void LogBannerShow() { }
    public static void LogBannerFail() { }
    public static void LogBannerClick() { }
    public static void LogInterAdClick(AdStrategy.InterAdType type) { }
    public static void LogInterFail() { }
    public static void LogFullAdsIsReady() { }
    public static void LogFullAdsIsReadyAfterFirstShow() { }
    public static void LogRewardVideoClick(AdStrategy.RewardVideoType type, AdStrategy.RewardedAdType kind) { }
    public static void LogRewardVideoShow(AdStrategy.RewardVideoType type, AdStrategy.RewardedAdType kind) { }
    public static void LogRewardVideoComplete(AdStrategy.RewardVideoType type, AdStrategy.RewardedAdType kind) { }

    public static void LogGameStateExperiment(Game.GameMode mode) { }
    public static void LogRoundStateExperiment(Game.GameMode mode) { }
    public static void LogExperiment(TargetTestGroup group) { }
    public static void LogExperiment(int difficultyExperiment, int tutorialExperiment) { }
    public static void ExperimentLog(bool debug, string field, string key, string value) { }
    public static void ExperimentLog(string key, string value) { }

    public static void LogRateDialogBtn(int buttonIndex) { }
    public static void LogSidebarBtn(int buttonIndex) { }
    public static void LogGameCoin() { }
    public static void LogLuckyDeckClick(bool userActive) { }
    public static void LogLuckyDeckShow() { }
    public static void LogSkipTutorialShow() { }
    public static void LogSkipTutorialClick() { }
    public static void LogUndoBtnClick() { }
    public static void LogAskPlayerIfRookie() { }

    public static void EndRound(
        bool playerKnock, bool playerWin, bool gin, bool bigGin, bool underCut, int score, int autoLuckyDraw, int foolRobot)
    { }

    public static void EndGame(Game game) { }

    public static void LogEvent(string name) { }
    public static void LogEvent(string name, string key, string value) { }
    public static void LogEvent(string name, IReadOnlyDictionary<string, string> parameters) { }

    public static void LogInterAdShow(AdStrategy.InterAdType type, int showCount, double seconds) =>
        Log.Info($"[GameStatistic] inter-play Interval: {GetIntervalString(showCount, seconds)}");

    /// <summary>The half minute that the time since the last interstitial falls in, such as "(1min,1min30s]".</summary>
    public static string GetIntervalString(int showCount, double seconds)
    {
        if (showCount <= 0)
            return "0";
        // Zero or a negative time is returned as a plain number. Without this, zero would reach
        // the rounding below and come out as "(-30s,0]".
        if (seconds <= 0)
            return seconds.ToString(CultureInfo.CurrentCulture);
        if (seconds > LastBucketStart)
            return $"({Duration(LastBucketStart)},+∞]";
        // Rounding up makes the upper bound inclusive. 75 seconds is 2.5 buckets, so end is 3 * 30
        // = 90 and the text is "(1min,1min30s]"; exactly 60 stays in "(30s,1min]". The cast
        // applies before the multiplication, which is therefore done on whole numbers.
        int end = (int)Math.Ceiling(seconds / BucketSeconds) * BucketSeconds;
        return $"({Duration(end - BucketSeconds)},{Duration(end)}]";
    }

    public static void Toast(string name, IReadOnlyDictionary<string, string> parameters)
    {
        string text = name + string.Concat(parameters.Select(pair => $"\n{pair.Key}:{pair.Value}"));
        GameComponent.Toast(text, ToastSeconds);
        Log.Info(text);
    }

    public static Dictionary<string, string> GetDictionary(string name, string value) => new() { [name] = value };

    /// <summary>
    /// Reads the items as names and values in turn. An unpaired last item is dropped, so "a", 1,
    /// "b" gives only a = 1. A null becomes an empty string, and a repeated name makes ToDictionary
    /// throw.
    /// </summary>
    public static Dictionary<string, string> WithParams(params IEnumerable<object?> items) =>
        items.Chunk(2).Where(pair => pair.Length == 2).ToDictionary(pair => $"{pair[0]}", pair => $"{pair[1]}");

    /// <summary>
    /// The arms are tried from the top, so the zero cases must stay above the general one: 0 gives
    /// "0", 30 gives "30s", 60 gives "1min" and 90 gives "1min30s".
    /// </summary>
    private static string Duration(int seconds) => (seconds / 60, seconds % 60) switch
    {
        (0, 0) => "0",
        (0, int rest) => $"{rest}s",
        (int minutes, 0) => $"{minutes}min",
        (int minutes, int rest) => $"{minutes}min{rest}s",
    };
}
