using Spades.Rules;

namespace Spades.Progression;

/// <summary>Judges one daily task. It keeps no progress of its own: that lives in the task engine, so a rebuilt one carries on.</summary>
public interface ITaskItem
{
    void Init(int taskIndex, ETaskArg arg);

    /// <summary>Hands over the record of the moment that judges the task.</summary>
    void Trigger(object args);

    /// <summary>Commits the progress that the match has earned.</summary>
    void GameComplete();

    bool IsCompleted();

    ETaskArg GetTaskArg();
}

/// <summary>Caches what a match earns and commits it, capped at the target, when the match ends.</summary>
public abstract class BaseTaskItem<T> : ITaskItem
{
    protected int taskIndex;
    protected ETaskArg arg;

    /// <summary>The human's seat.</summary>
    protected const int Human = (int)Player.Player;

    private static TaskManager Engine => TaskManager.Instance;

    public virtual void Init(int taskIndex, ETaskArg arg) => (this.taskIndex, this.arg) = (taskIndex, arg);

    public virtual void Trigger(object args)
    {
        if (args is T record)
            Trigger(record);
        else
            Log.Error($"{GetType().Name} of task {taskIndex} was handed a {args.GetType().Name}.");
    }

    public virtual void GameComplete()
    {
        if (IsCompleted())
            return;
        int committed = Math.Min(Engine.GetCurrentProgress(taskIndex) + Engine.GetCachedProgress(taskIndex), Engine.GetTotalTaskProgress(taskIndex));
        Engine.SetCurrentProgress(taskIndex, committed);
        Engine.SetCachedProgress(taskIndex, 0);
    }

    public virtual bool IsCompleted() => Engine.GetCurrentProgress(taskIndex) >= Engine.GetTotalTaskProgress(taskIndex);

    public virtual ETaskArg GetTaskArg() => arg;

    public abstract void Trigger(T args);

    protected void AddProgress(int value) => Engine.SetCachedProgress(taskIndex, Engine.GetCachedProgress(taskIndex) + value);

    /// <summary>Adds one step when the event qualifies.</summary>
    protected void Count(bool qualifies)
    {
        if (qualifies)
            AddProgress(1);
    }
}

/// <summary>The evaluators by the class names that the task configuration gives, and the moment that judges each.</summary>
public static class TaskItems
{
    private static readonly Dictionary<string, Func<ITaskItem>> Factories = new(StringComparer.Ordinal)
    {
        [nameof(Progression.GameAllReachScore)] = () => new GameAllReachScore(),
        [nameof(Progression.RoundBidMake)] = () => new RoundBidMake(),
        [nameof(Progression.RoundSelfMeet)] = () => new RoundSelfMeet(),
        [nameof(Progression.WinGameMorePoint)] = () => new WinGameMorePoint(),
        [nameof(Progression.WinGameRounds)] = () => new WinGameRounds(),
        [nameof(Progression.WinGameWithoutBid)] = () => new WinGameWithoutBid(),
        [nameof(Progression.WinTrickRank)] = () => new WinTrickRank(),
        [nameof(Progression.WinTrickSuit)] = () => new WinTrickSuit(),
    };

    public static bool TryCreate(string? name, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out ITaskItem? item)
    {
        item = name is not null && Factories.TryGetValue(name, out Func<ITaskItem>? make) ? make() : null;
        return item is not null;
    }

    public static ETaskTriggerTime TriggerOf(ITaskItem item) => item switch
    {
        BaseTaskItem<TrickCompleteArgs> => ETaskTriggerTime.TrickComplete,
        BaseTaskItem<RoundCompleteArgs> => ETaskTriggerTime.RoundComplete,
        _ => ETaskTriggerTime.GameComplete,
    };
}
