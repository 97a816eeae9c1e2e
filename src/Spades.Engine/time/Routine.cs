/*
 * Drives an iterator over the frame loop: Resume advances it one step and hands the yielded wait
 * to the scheduler, which calls Resume again, until the steps end, throw, are stopped or have
 * their wait cancelled.
 */
namespace Spades.Engine;

/// <summary>A running frame routine: an iterator that yields its waits. See <see cref="Component.StartRoutine"/>.</summary>
public sealed class Routine
{
    private readonly IEnumerator<Wait> steps;
    private readonly Action resume;
    private CancellationToken token;

    internal Routine(IEnumerator<Wait> steps)
    {
        this.steps = steps;
        resume = Resume;
    }

    public bool IsRunning { get; private set; } = true;

    public void Stop() => IsRunning = false;

    internal void Resume()
    {
        try
        {
            if (IsRunning && !token.IsCancellationRequested && steps.MoveNext())
            {
                Schedule(steps.Current);
                return;
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
        Stop();
    }

    private void Schedule(Wait wait)
    {
        token = wait.Token;
        Scheduler.Current.Add(wait.Condition is { } condition ? Watching(condition) : wait, resume);
    }

    /// <summary>
    /// Stopping also makes the wait due, so a condition that never comes true cannot keep a stopped
    /// routine pending.
    /// </summary>
    private Wait Watching(Func<bool> condition) => Wait.Until(() => !IsRunning || condition(), token);
}
