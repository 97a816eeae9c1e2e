namespace Spades.Ads;

/// <summary>The three ways to call the ads library on its thread. A call that fails there is logged and answers false.</summary>
internal static class UiThreadCalls
{
    public static void Post(this IUiThread thread, string what, Action call) =>
        ServiceCall.Try(what, () => thread.runOnUiThread(() => ServiceCall.Try(what, call)));

    /// <summary>Blocks until the answer is there. There is no time-out: an ad that started late would go unaccounted for.</summary>
    public static bool Ask(this IUiThread thread, string what, Func<bool> question) => Begin(thread, what, question).Result;

    /// <summary>A frame routine that asks, and calls back in the first frame that finds the answer.</summary>
    public static IEnumerator<Wait> Poll(this IUiThread thread, string what, Func<bool> question, Action<bool>? callback)
    {
        Task<bool> answer = Begin(thread, what, question);
        if (callback is null)
            yield break;
        while (!answer.IsCompleted)
            yield return Wait.NextFrame();
        callback(answer.Result);
    }

    private static Task<bool> Begin(IUiThread thread, string what, Func<bool> question)
    {
        var answer = new TaskCompletionSource<bool>();
        bool posted = ServiceCall.Try(what, () => thread.runOnUiThread(() => answer.SetResult(ServiceCall.Ask(what, question))));
        return posted ? answer.Task : Task.FromResult(false);
    }
}
