namespace Spades.Framework;

/// <summary>
/// The typed front of the preference store. Booleans are kept as 1 or 0; longs, floats and dates as text.
/// Nothing reaches the disk before <see cref="Save"/>, and inside <see cref="InOneWrite"/> not before it ends.
/// </summary>
public static class PersistenceData
{
    public static int GetInt(string key, int value = 0) => Preferences.GetInt(key, value);

    /// <summary>A stored integer from <paramref name="min"/> to <paramref name="max"/>; one outside is logged and gives the default.</summary>
    public static int GetInt(string key, int value, int min, int max) => (int)InRange(key, GetInt(key, value), value, min, max);

    public static void SetInt(string key, int value) => Preferences.SetInt(key, value);

    public static string GetString(string key, string value = "") => Preferences.GetString(key, value);

    public static void SetString(string key, string value) => Preferences.SetString(key, value);

    public static bool GetBool(string key, bool value = false) => GetInt(key, value ? 1 : 0) == 1;

    public static void SetBool(string key, bool value) => SetInt(key, value ? 1 : 0);

    public static long GetLong(string key, long defaultValue = 0) =>
        HasKey(key) ? StoredText.Read(key, GetString(key), StoredText.TryLong, defaultValue) : defaultValue;

    /// <summary>A stored long from <paramref name="min"/> to <paramref name="max"/>; one outside is logged and gives the default.</summary>
    public static long GetLong(string key, long defaultValue, long min, long max) => InRange(key, GetLong(key, defaultValue), defaultValue, min, max);

    /// <summary>
    /// A time stored as a tick count; null when none is stored, and when the count is no time of the calendar after
    /// its first day, which is logged.
    /// </summary>
    public static DateTime? GetTicks(string key)
    {
        if (!HasKey(key))
            return null;
        long ticks = GetLong(key, 0, 1, DateTime.MaxValue.Ticks);
        return ticks > 0 ? new DateTime(ticks) : null;
    }

    public static void SetLong(string key, long value) => SetString(key, StoredText.Of(value));

    public static float GetFloat(string key, float value = 0) =>
        HasKey(key) ? StoredText.Read(key, GetString(key), StoredText.TryFloat, value) : value;

    /// <summary>Keeps seven significant digits.</summary>
    public static void SetFloat(string key, float value) => SetString(key, StoredText.Of(value));

    public static DateTime GetDate(string key, DateTime defaultValue) =>
        GetString(key) is { Length: > 0 } text ? StoredText.Read(key, text, StoredText.TryDate, defaultValue) : defaultValue;

    /// <summary>Keeps the wall-clock time to the second, without a zone.</summary>
    public static void SetDate(string key, DateTime value) => SetString(key, StoredText.Of(value));

    public static bool HasKey(string key) => Preferences.Has(key);

    public static void DeleteKey(string key) => Preferences.Delete(key);

    public static void DeleteKeys(params IEnumerable<string> keys)
    {
        foreach (string key in keys)
            DeleteKey(key);
    }

    public static void Clear() => Preferences.DeleteAll();

    public static void Save()
    {
        if (Shared<Writes>.Value.Held == 0)
            Preferences.Flush();
    }

    /// <summary>
    /// Makes <paramref name="change"/> and then saves: the saves asked for inside it wait for the end, so that all it
    /// changed reaches the disk in one write or not at all.
    /// </summary>
    public static void InOneWrite(Action change)
    {
        Writes writes = Shared<Writes>.Value;
        writes.Held++;
        try
        {
            change();
        }
        finally
        {
            writes.Held--;
        }
        Save();
    }

    private static long InRange(string key, long value, long defaultValue, long min, long max)
    {
        if (value >= min && value <= max)
            return value;
        Log.Error($"The stored value of {key} is {value}, outside {min} to {max}, so its default is used.");
        return defaultValue;
    }

    private sealed class Writes
    {
        public int Held { get; set; }
    }
}
