using Spades.Framework;
using Spades.Rules;
using Keys = Spades.Rules.Constants.Task;

namespace Spades.Progression;

/// <summary>
/// The daily tasks: four a local day, drawn from different groups of the task configuration. The table's hooks add to
/// cached progress while a match runs; the match's end commits it. A finished task pays 50 coins, all four a box of 200.
/// Every change is stored and flushed at once.
/// </summary>
public sealed partial class TaskManager : SceneSingleton<TaskManager>
{
    public const int TaskCount = 4;
    public const int TaskCoins = 50;
    public const int BoxCoins = 200;

    // Half a second before midnight, so that the new set is there when the date changes.
    private static readonly TimeSpan RecheckLead = TimeSpan.FromSeconds(0.5);

    private readonly List<ITaskItem> dailyTask = new(TaskCount);
    private ETaskGroup[] taskGroups = [];
    private int[] taskItemIndex = [];
    private int[] currentProgress = new int[TaskCount];
    private int[] cachedProgress = new int[TaskCount];
    private long[] lastTaskCollectedTick = new long[TaskCount];
    private DateTime? recheckAt;
    private DateTime refreshedDay;

    /// <summary>The engine, made on first use if start-up has not made it yet.</summary>
    public static new TaskManager Instance => IsActive ? SceneSingleton<TaskManager>.Instance : Stage.Add(new Node(nameof(TaskManager))).Add<TaskManager>();

    /// <summary>The groups to draw from. Tests give their own.</summary>
    public TaskConfig config { get; set; } = TaskConfig.Shipped;

    /// <summary>The day's tasks; the position is the task index.</summary>
    public IReadOnlyList<ITaskItem> DailyTask => dailyTask;

    private static long Today => Clock.Today.Ticks;

    private static bool IsTutorialDeal => Game.Current is { } game && (game.isTutorialDeal_1 || game.isTutorialDeal_2);

    // Day handling.

    /// <summary>Makes sure that today's tasks are in place; true when it drew a new set.</summary>
    public bool TryGenerateTasks()
    {
        recheckAt = null;
        bool due = NeedNewTask();
        if (due)
        {
            GenerateTasks();
            LastTaskRefreshTick = Today;
            Clear();
        }
        refreshedDay = Clock.Today;
        recheckAt = refreshedDay.AddDays(1) - RecheckLead;
        return due;
    }

    /// <summary>A new set is due when the stored day differs from today, or the stored tasks cannot be rebuilt.</summary>
    public bool NeedNewTask() => LastTaskRefreshTick != Today || !GenerateITaskItem();

    public void GenerateTasks()
    {
        dailyTask.Clear();
        IReadOnlyList<TaskGroup> groups = config.Groups;
        int[] drawn = RandomUtils.RandomIndex(groups, TaskCount);
        taskGroups = new ETaskGroup[TaskCount];
        taskItemIndex = new int[TaskCount];
        for (int i = 0; i < TaskCount; i++)
        {
            TaskGroup group = groups[drawn[i]];
            int item = RandomUtils.IntCO(0, group.items.Length);
            (taskGroups[i], taskItemIndex[i]) = (group.group, item);
            dailyTask.Add(Create(group.items[item], i));
        }
        TaskGroups = taskGroups;
        TaskItemIndex = taskItemIndex;
    }

    /// <summary>Rebuilds the evaluators of the stored tasks; false when they are not four that the configuration knows.</summary>
    public bool GenerateITaskItem()
    {
        dailyTask.Clear();
        if (taskGroups.Length != TaskCount || taskItemIndex.Length != TaskCount)
            return Damaged("the stored tasks are not four");
        for (int i = 0; i < TaskCount; i++)
        {
            TaskGroup? group = config.GetGroup(taskGroups[i]);
            if (group is null || taskItemIndex[i] < 0 || taskItemIndex[i] >= group.items.Length)
                return Damaged($"task {i} ({taskGroups[i]}, item {taskItemIndex[i]}) is not in the configuration");
            dailyTask.Add(Create(group.items[taskItemIndex[i]], i));
        }
        return true;

        bool Damaged(string reason)
        {
            if (LastTaskRefreshTick == Today)
                Log.Error($"Today's stored {Keys.TaskGroups} and {Keys.TaskItemIndex} cannot be rebuilt, so new tasks are drawn: {reason}.");
            dailyTask.Clear();
            return false;
        }
    }

    /// <summary>Zeroes the progress and the collections. The box's stamp stops counting by itself once the day is over.</summary>
    public void Clear()
    {
        CurrentProgress = [];
        CachedProgress = [];
        LastTaskCollectedTick = [];
        currentProgress = CurrentProgress;
        cachedProgress = CachedProgress;
        lastTaskCollectedTick = LastTaskCollectedTick;
    }

    protected override void OnWake()
    {
        base.OnWake();
        if (!IsDuplicate)
            Restore();
    }

    /// <summary>Reads the stored state and makes sure that today's tasks are in place.</summary>
    internal void Restore()
    {
        taskGroups = TaskGroups;
        taskItemIndex = TaskItemIndex;
        currentProgress = CurrentProgress;
        cachedProgress = CachedProgress;
        lastTaskCollectedTick = LastTaskCollectedTick;
        TryGenerateTasks();
    }

    protected override void OnUpdate()
    {
        // A clock set back is a new day too.
        if (recheckAt is { } at && (Clock.Now >= at || Clock.Today != refreshedDay))
            TryGenerateTasks();
    }

    private static ITaskItem Create(TaskItem item, int index)
    {
        // The configuration is checked when it is loaded, so every name is known.
        TaskItems.TryCreate(item.itemName, out ITaskItem? evaluator);
        evaluator!.Init(index, item.arg);
        return evaluator;
    }

    // The table's hooks.

    /// <summary>
    /// Credits a collected trick. The credit is stored but not flushed: it reaches the disk with the next save of the
    /// match record, at the human's next turn or with the scored round. A game ended before then resumes before the
    /// trick and credits it again, once; ended after, it resumes past it.
    /// </summary>
    public void TrickComplete(TrickCompleteArgs args)
    {
        creditWaitsForRecord = true;
        try
        {
            TriggerAt(ETaskTriggerTime.TrickComplete, args);
        }
        finally
        {
            creditWaitsForRecord = false;
        }
    }

    private bool creditWaitsForRecord;

    public void RoundComplete(RoundCompleteArgs args) => TriggerAt(ETaskTriggerTime.RoundComplete, args);

    /// <summary>Judges the match-end tasks and then commits every task's cached progress, each right after its own judgement.</summary>
    public void GameComplete(GameCompleteArgs args)
    {
        if (IsTutorialDeal)
            return;
        for (int i = 0; i < dailyTask.Count; i++)
        {
            if (Judges(i, ETaskTriggerTime.GameComplete))
                dailyTask[i].Trigger(args);
            dailyTask[i].GameComplete();
        }
    }

    private void TriggerAt(ETaskTriggerTime time, object args)
    {
        if (IsTutorialDeal)
            return;
        for (int i = 0; i < dailyTask.Count; i++)
        {
            if (Judges(i, time))
                dailyTask[i].Trigger(args);
        }
    }

    private bool Judges(int index, ETaskTriggerTime time) =>
        config.GetGroup(taskGroups[index]) is { } group && group.triggerTime == time && !dailyTask[index].IsCompleted();
}
