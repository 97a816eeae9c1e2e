using Spades.Framework;

namespace Spades.Progression;

/// <summary>
/// The stored state of the seven-day reward: the day of the last collection and the days collected in the cycle.
/// Consecutive days move through the cycle; a missed day starts it again, and so does the day after day 7.
/// </summary>
public static class DailySignIn
{
    public const string LastDateKey = "Spade.LastDailySignInDate";
    public const string AccumulateKey = "Spade.SignInAccumulate";
    public const string CountKey = "DailySignInCount";
    public const int Days = 7;

    /// <summary>The bag part of each day's reward; the coin part is 100 a day.</summary>
    public static readonly int[] bagCoinNums = [50, 100, 150, 200, 300, 400, 500];

    /// <summary>A streak as stored: 0 to 6, anything else counts as 0.</summary>
    public static int NormalAccumulate(int accumulate) => accumulate is >= 0 and < Days ? accumulate : 0;

    public static int CoinPart(int day) => 100 * day + 100;

    /// <summary>What day <paramref name="day"/> (from 0) pays, times the ratio.</summary>
    public static int Reward(int day, int ratio = 1) => ratio * (bagCoinNums[day] + CoinPart(day));

    /// <summary>The day collectable today (from 0, or −1 for none), and how many tiles show as collected (0 after day 7: all).</summary>
    public static (int CollectDayIndex, int Count) Today()
    {
        int accumulate = NormalAccumulate(PersistenceData.GetInt(AccumulateKey, 0));
        if (PersistenceData.GetTicks(LastDateKey) is not { } last)
            return (0, 1);
        int days = (int)(Clock.Today - last.Date).TotalDays;
        return days switch
        {
            1 => (accumulate, accumulate + 1),
            >= 2 => (0, 1),
            _ => (-1, accumulate),
        };
    }

    /// <summary>Whether today's reward is still to be collected.</summary>
    public static bool IsCollectable => Today().CollectDayIndex >= 0;

    /// <summary>Stores the collection of day <paramref name="day"/> today, and flushes.</summary>
    public static void Collected(int day)
    {
        PersistenceData.SetLong(LastDateKey, Clock.Today.Ticks);
        PersistenceData.SetInt(AccumulateKey, NormalAccumulate(day + 1));
        PersistenceData.Save();
    }
}
