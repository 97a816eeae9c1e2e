/*
 * Converts the task state to and from preference text: single stamps as numbers, lists as
 * comma-separated entries in task order. The static properties read storage afresh on each call,
 * while the instance's arrays are working copies that Restore fills and the setters update. A list
 * is accepted whole or replaced by its fallback, so callers get either TaskCount entries or that
 * fallback.
 */
using System.Globalization;
using Spades.Framework;
using Keys = Spades.Rules.Constants.Task;

namespace Spades.Progression;

// The stored state. Each write stores the whole value and flushes; what cannot be read is logged and reads as missing.
public sealed partial class TaskManager
{
    private static CultureInfo Invariant => CultureInfo.InvariantCulture;

    public static long LastTaskRefreshTick { get => ReadLong(Keys.LastTaskRefreshTick); set => Write(Keys.LastTaskRefreshTick, value.ToString(Invariant)); }

    public static long LastBoxCollectedTick { get => ReadLong(Keys.LastBoxCollectedTick); set => Write(Keys.LastBoxCollectedTick, value.ToString(Invariant)); }

    /// <summary>The groups by member name; an unreadable list reads as empty, which makes a new set due.</summary>
    public static ETaskGroup[] TaskGroups
    {
        // TryParse also accepts numbers, so "42" would pass as a group without the IsDefined
        // check.
        get => ReadList(Keys.TaskGroups, text => Enum.TryParse(text, out ETaskGroup group) && Enum.IsDefined(group) ? group : null, Array.Empty<ETaskGroup>);
        set => Write(Keys.TaskGroups, string.Join(",", value));
    }

    /// <summary>
    /// The fallback is empty rather than zeros because 0 is a valid item index; the wrong length
    /// makes GenerateITaskItem fail, and a new set is drawn.
    /// </summary>
    public static int[] TaskItemIndex { get => Ints(Keys.TaskItemIndex, Array.Empty<int>); set => Write(Keys.TaskItemIndex, Join(value)); }

    public static int[] CurrentProgress { get => Ints(Keys.CurrentProgress, Zeros<int>); set => Write(Keys.CurrentProgress, Join(value)); }

    public static int[] CachedProgress { get => Ints(Keys.CachedProgress, Zeros<int>); set => Write(Keys.CachedProgress, Join(value)); }

    public static long[] LastTaskCollectedTick
    {
        get => ReadList(Keys.LastTaskCollectedTick, text => long.TryParse(text, NumberStyles.Integer, Invariant, out long tick) ? tick : (long?)null, Zeros<long>);
        set => Write(Keys.LastTaskCollectedTick, Join(value));
    }

    private static T[] Zeros<T>() => new T[TaskCount];

    private static int[] Ints(string key, Func<int[]> fallback) =>
        ReadList(key, text => int.TryParse(text, NumberStyles.Integer, Invariant, out int value) ? value : (int?)null, fallback);

    /// <summary>
    /// An empty array becomes empty text, which ReadList turns into the fallback. Clear relies on
    /// this: it writes empty arrays and reads back four zeros.
    /// </summary>
    private static string Join<T>(T[]? values) where T : IFormattable =>
        values is null ? "" : string.Join(",", values.Select(value => value.ToString(null, Invariant)));

    private static long ReadLong(string key)
    {
        string text = PersistenceData.GetString(key);
        // Empty text is a normal state and is not logged. The 0 returned differs from today's
        // ticks, so the tasks count as due and the box as not collected.
        if (text.Length == 0)
            return 0;
        if (long.TryParse(text, NumberStyles.Integer, Invariant, out long value))
            return value;
        Log.Error($"The stored {key} \"{text}\" is no number, so it reads as missing.");
        return 0;
    }

    private static T[] ReadList<T>(string key, Func<string, T?> parse, Func<T[]> fallback) where T : struct
    {
        string text = PersistenceData.GetString(key);
        if (text.Length == 0)
            return fallback();
        // A piece that fails to parse becomes null, so the check below can tell it from a real 0.
        T?[] values = [.. text.Split(',').Select(piece => parse(piece.Trim()))];
        // One bad piece rejects the whole list, since dropping it would shift later entries to the
        // wrong task: "1,x,0,2" and "1,0,2" both give the fallback.
        if (values.Length == TaskCount && values.All(value => value.HasValue))
            return [.. values.Select(value => value!.Value)];
        Log.Error($"The stored {key} \"{text}\" is not a list of {TaskCount}, so it reads as missing.");
        return fallback();
    }

    // The cached progress set, to be flushed by the next save of whatever belongs with it.
    private static void HoldCachedProgress(int[] value) => PersistenceData.SetString(Keys.CachedProgress, Join(value));

    private static void Write(string key, string text)
    {
        PersistenceData.SetString(key, text);
        PersistenceData.Save();
    }
}
