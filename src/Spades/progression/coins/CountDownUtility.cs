using System.Globalization;
using Spades.Framework;

namespace Spades.Progression;

/// <summary>
/// The free-coin timer: the coins are ready four hours after the last collection, ten minutes sooner for each finished
/// match. Both values are kept as local ticks in the preference store; the flush is left to the store's owners.
/// </summary>
public static class CountDownUtility
{
    public const string hourlyReward_Key = "HourlyReward_Key";
    public const string timeInterval_Key = "TimeInterval_Key";

    // Whoever asks first finds the stored values loaded.
    private static State Current
    {
        get
        {
            State state = Shared<State>.Value;
            if (!state.Loaded)
            {
                state.Loaded = true;
                Init();
            }
            return state;
        }
    }

    /// <summary>The last collection, or the start, in local time.</summary>
    public static DateTime lastSaveDateTime { get => Current.LastSave; private set => Current.LastSave = value; }

    /// <summary>How long after <see cref="lastSaveDateTime"/> the coins are ready. Each match takes some off, without a floor.</summary>
    public static TimeSpan timeInterval { get => Current.Interval; private set => Current.Interval = value; }

    /// <summary>Matches finished since the free-coin dialog last showed what they took off. Not stored.</summary>
    public static int roundCount { get => Current.RoundCount; set => Current.RoundCount = value; }

    public static bool TimeUP => Clock.Now > lastSaveDateTime + timeInterval;

    /// <summary>A new install can collect at once.</summary>
    public static void Init()
    {
        if (PersistenceData.HasKey(hourlyReward_Key))
        {
            Read();
            return;
        }
        lastSaveDateTime = Clock.Now - TimeUtility.Hours_1;
        timeInterval = TimeUtility.Hours_1;
        Save();
    }

    public static void Read()
    {
        lastSaveDateTime = new DateTime(ReadTicks(hourlyReward_Key, Clock.Now.Ticks));
        timeInterval = new TimeSpan(ReadTicks(timeInterval_Key, TimeUtility.Hours_1.Ticks));
    }

    public static void Save()
    {
        PersistenceData.SetString(hourlyReward_Key, lastSaveDateTime.Ticks.ToString(CultureInfo.InvariantCulture));
        PersistenceData.SetString(timeInterval_Key, timeInterval.Ticks.ToString(CultureInfo.InvariantCulture));
    }

    public static TimeSpan GetTimeSpanLeft() => timeInterval - (Clock.Now - lastSaveDateTime) + TimeUtility.Scends_1;

    /// <summary>Brings the coins nearer, by <see cref="TimeUtility.Minutes_1"/> for a finished match.</summary>
    public static void UpdateTime(TimeSpan timeSpan)
    {
        timeInterval -= timeSpan;
        Save();
    }

    /// <summary>Starts a new cycle from now.</summary>
    public static void AfterRewardCoin()
    {
        lastSaveDateTime = Clock.Now;
        timeInterval = TimeUtility.Hours_1;
        roundCount = 0;
        Save();
    }

    /// <summary>The time left, after starting a new cycle if the clock was set back beyond the whole interval.</summary>
    internal static TimeSpan LeftOrRestart()
    {
        TimeSpan left = GetTimeSpanLeft();
        if (left <= TimeUtility.Hours_1)
            return left;
        AfterRewardCoin();
        return TimeUtility.Hours_1;
    }

    // A value that is missing, empty or no tick count at all reads as missing; only the last is worth a line in the log.
    private static long ReadTicks(string key, long fallback)
    {
        string text = PersistenceData.GetString(key);
        if (text.Length == 0)
            return fallback;
        if (long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out long ticks) && ticks is >= 0 and <= 3155378975999999999)
            return ticks;
        Log.Error($"The stored {key} \"{text}\" is no tick count, so its default is used.");
        return fallback;
    }

    private sealed class State
    {
        public DateTime LastSave { get; set; } = Clock.Now;
        public TimeSpan Interval { get; set; } = TimeUtility.Hours_1;
        public int RoundCount { get; set; }
        public bool Loaded { get; set; }
    }
}
