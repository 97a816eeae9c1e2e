namespace Spades.Engine;

/// <summary>Running <c>async</c> steps on the frame loop.</summary>
public static class Tasks
{
    /// <summary>Lets a step run on by itself: its cancellation is silent and its failure is logged.</summary>
    public static void Forget(this Task task) => _ = Observe(task);

    /// <summary>
    /// Makes a continuation resume under the synchronisation context that it was suspended under. The steps that await
    /// it captured the same one, so they too resume within the frame and are not posted to some other thread.
    /// </summary>
    internal static Action Inline(Action continuation)
    {
        SynchronizationContext? captured = SynchronizationContext.Current;
        return () =>
        {
            SynchronizationContext? current = SynchronizationContext.Current;
            SynchronizationContext.SetSynchronizationContext(captured);
            try
            {
                continuation();
            }
            finally
            {
                SynchronizationContext.SetSynchronizationContext(current);
            }
        };
    }

    private static async Task Observe(Task task)
    {
        try
        {
            await task;
        }
        catch (OperationCanceledException)
        {
            // The step belonged to something that is over.
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}
