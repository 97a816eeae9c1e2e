/*
 * Answers questions about the day's tasks and pays for finished ones. Progress lives in arrays
 * indexed by task position; each setter replaces its array with a changed copy and then stores it,
 * so memory and storage stay in step. Completion is asked of the evaluators in dailyTask, which in
 * turn read progress and target back from here. Both collections first call TryGenerateTasks, then
 * check, then add coins and stamp today's date, and that stamp blocks a second payment.
 */
using Spades.Framework;

namespace Spades.Progression;

// What the views ask, and the two collections.
public sealed partial class TaskManager
{
    public int GetCurrentProgress(int index) => At(currentProgress, index);

    public int GetCachedProgress(int index) => At(cachedProgress, index);

    public void SetCurrentProgress(int index, int value)
    {
        currentProgress = WithEntry(currentProgress, index, value);
        CurrentProgress = currentProgress;
    }

    public void SetCachedProgress(int index, int value)
    {
        cachedProgress = WithEntry(cachedProgress, index, value);
        // During TrickComplete the new value is set but not flushed, so that it reaches the disk
        // together with the match record; at other times the property flushes at once.
        if (creditWaitsForRecord)
            HoldCachedProgress(cachedProgress);
        else
            CachedProgress = cachedProgress;
    }

    /// <summary>The target: 1 for no task at all, 0 for a task without a group.</summary>
    public int GetTotalTaskProgress(int index)
    {
        // Evaluators finish when progress reaches the target. A negative index reads progress 0,
        // so a target of 1 keeps it unfinished, while a target of 0 counts as finished.
        if (index < 0)
            return 1;
        if (index >= taskGroups.Length || config.GetGroup(taskGroups[index]) is not { } group)
            return 0;
        int item = At(taskItemIndex, index);
        return item >= 0 && item < group.items.Length ? group.items[item].totalProgress : 0;
    }

    public bool IsTaskComplete(int index) => index >= 0 && index < dailyTask.Count && dailyTask[index].IsCompleted();

    /// <summary>
    /// The stamp is compared with today's ticks, so one from another day, or the initial 0, reads
    /// as not collected.
    /// </summary>
    public bool IsTaskCollected(int index) => index >= 0 && index < lastTaskCollectedTick.Length && lastTaskCollectedTick[index] == Today;

    public bool IsBoxCollected() => LastBoxCollectedTick == Today;

    /// <summary>
    /// An empty task list also gives true, which is why TryCollectBox checks the count itself.
    /// </summary>
    public bool IsBoxCollectable() => dailyTask.Select((_, index) => index).All(IsTaskComplete);

    public int GetBoxProgress() => Enumerable.Range(0, TaskCount).Count(IsTaskComplete);

    /// <summary>What the home screen's badge shows: the tasks ready to collect, and the box.</summary>
    public int CollectableTaskNums() =>
        Enumerable.Range(0, dailyTask.Count).Count(i => IsTaskComplete(i) && !IsTaskCollected(i)) + (IsBoxCollectable() && !IsBoxCollected() ? 1 : 0);

    public int[] UncompleteTaskIndex() => [.. Enumerable.Range(0, dailyTask.Count).Where(i => !IsTaskComplete(i))];

    public bool AllTaskCollected() => IsBoxCollected() && Enumerable.Range(0, dailyTask.Count).All(IsTaskCollected);

    /// <summary>The task's description in the player's language.</summary>
    public string TaskDesc(int index)
    {
        if (index < 0 || index >= dailyTask.Count || config.GetGroup(taskGroups[index]) is not { } group)
            return "";
        // The variant's letter completes the key: a group key ending in "_" with variant B looks
        // up "_B".
        return GameComponent.Language(group.groupDescKey + dailyTask[index].GetTaskArg());
    }

    /// <summary>Pays a finished task's coins once. Refuses a task that is not finished, or that a new day has replaced.</summary>
    public bool TryCollectNormalTask(int index)
    {
        // The day check must come first: it may replace the tasks and clear their progress, and
        // index would then point at a different task from the one the player chose.
        if (TryGenerateTasks() || !IsTaskComplete(index) || IsTaskCollected(index))
            return false;
        Ledger.Commit("a daily task", () =>
        {
            GameData.Instance.CoinCount += TaskCoins;
            UpdateLastTaskCollectedTick(index);
        });
        return true;
    }

    /// <summary>Pays the box once, when all four tasks are finished today.</summary>
    public bool TryCollectBox()
    {
        if (TryGenerateTasks() || dailyTask.Count == 0 || !IsBoxCollectable() || IsBoxCollected())
            return false;
        Ledger.Commit("the daily tasks' box", () =>
        {
            GameData.Instance.CoinCount += BoxCoins;
            UpdateLastBoxCollectedTick();
        });
        return true;
    }

    public void UpdateLastTaskCollectedTick(int index)
    {
        lastTaskCollectedTick = WithEntry(lastTaskCollectedTick, index, Today);
        LastTaskCollectedTick = lastTaskCollectedTick;
    }

    public void UpdateLastBoxCollectedTick() => LastBoxCollectedTick = Today;

    private static T At<T>(T[] values, int index) where T : struct => index >= 0 && index < values.Length ? values[index] : default;

    /// <summary>
    /// Returns a copy at least TaskCount long, padded with zeros: [1, 0] with index 2 and value 3
    /// becomes [1, 0, 3, 0]. An index out of range changes no entry.
    /// </summary>
    private static T[] WithEntry<T>(T[] values, int index, T value) where T : struct
    {
        T[] copy = new T[Math.Max(TaskCount, values.Length)];
        values.CopyTo(copy, 0);
        if (index >= 0 && index < copy.Length)
            copy[index] = value;
        return copy;
    }
}
