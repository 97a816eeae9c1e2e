namespace Spades.Ads;

/// <summary>Calls into an outside service whose failure the game outlives: it is logged as an error, and play goes on.</summary>
internal static class ServiceCall
{
    /// <summary>Answers whether the call went through.</summary>
    public static bool Try(string what, Action call) => Ask(what, () =>
    {
        call();
        return true;
    });

    /// <summary>Answers what the service answers, or after a failure false, zero or null.</summary>
    public static T? Ask<T>(string what, Func<T> question)
    {
        try
        {
            return question();
        }
        catch (Exception error)
        {
            Log.Error($"{what} failed: {error.Message}");
            return default;
        }
    }

    /// <summary>Awaits a service's task and resumes on the main thread, whichever thread completes it.</summary>
    public static async Task OnMainThread(this Task task)
    {
        if (!task.IsCompleted)
            await Wait.Until(() => task.IsCompleted);
        await task;
    }
}
