using System.Collections.Concurrent;

namespace Spades.Framework;

/// <summary>The way back to the main thread: any thread appends a task, and the next frame runs it.</summary>
public sealed class CallbackTaks : Component
{
    private readonly ConcurrentQueue<Action?> tasks = [];

    public void Append(Action? task)
    {
        Log.Info($"[CallbackTaks]Append Task: {task?.Method.Name}");
        tasks.Enqueue(task);
    }

    /// <summary>An action that appends the task each time it is called.</summary>
    public Action AppendToMainLoopTasks(Action? task) => () => Append(task);

    protected override void OnUpdate()
    {
        while (tasks.TryDequeue(out Action? task))
        {
            Log.Info($"[CallbackTaks]Update Task: {task?.Method.Name}");
            task?.Invoke();
        }
    }
}
