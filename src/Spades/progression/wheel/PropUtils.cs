using Spades.Framework;

namespace Spades.Progression;

/// <summary>Props in the preference store: owned counts, and props that come back once a day.</summary>
public static class PropUtils
{
    public static int NumProp(string key) => PersistenceData.GetInt(key, 0);

    public static void AddProp(string key, int amount)
    {
        PersistenceData.SetInt(key, NumProp(key) + amount);
        PersistenceData.Save();
    }

    /// <summary>1 when never used, or last used before today's local midnight; else 0.</summary>
    public static int NumDailyProp(string key) => PersistenceData.GetTicks(key) is not { } used || used < Clock.Today ? 1 : 0;

    /// <summary>Marks the prop used now. The flush is left to the caller's next one.</summary>
    public static void UsedDailyProp(string key) => PersistenceData.SetLong(key, Clock.Now.Ticks);
}
