using Spades.Framework;
using Spades.Rules;

namespace Spades.Ads;

/// <summary>
/// What all the local advertising services share: the tips that they show in turn, and the screen, which takes one
/// full-screen ad at a time. It is made on the main thread and may be called from any.
/// </summary>
public sealed class HouseAds
{
    public const string Source = "house";

    private const float RetrySeconds = 5;

    private readonly int mainThread = Environment.CurrentManagedThreadId;
    private int tipsTaken;
    private bool screenTaken;

    /// <summary>While false, every load fails.</summary>
    public bool InStock { get; set; } = true;

    /// <summary>The next tip in turn that fits the mode of the match at hand; one that doesn't is passed over.</summary>
    internal HouseTip NextTip() => NextTip(Game.Current?.spadeMode);

    internal HouseTip NextTip(Game.SpadeMode? mode)
    {
        while (true)
        {
            HouseTip tip = HouseTip.All[(Interlocked.Increment(ref tipsTaken) - 1) % HouseTip.All.Count];
            if (tip.Fits(mode))
                return tip;
        }
    }

    /// <summary>Puts up a full-screen ad, unless one is up. <paramref name="onClosed"/> gets whether it was watched to its end.</summary>
    internal bool Present(bool rewarded, Action onShown, Action<bool> onClosed)
    {
        if (Interlocked.Exchange(ref screenTaken, true))
            return false;
        OnMainThread(() =>
        {
            Stage.Add(HouseAdLayout.Build(NextTip(), rewarded)).Closed += watched =>
            {
                Volatile.Write(ref screenTaken, false);
                onClosed(watched);
            };
            onShown();
        });
        return true;
    }

    internal void RetryLater(Action load) => OnMainThread(() => Retry(load).Forget());

    /// <summary>Only the main thread may touch the scene.</summary>
    internal void OnMainThread(Action step)
    {
        if (Environment.CurrentManagedThreadId == mainThread)
            step();
        else
            GameComponent.RunOnMainLoop(step);
    }

    private static async Task Retry(Action load)
    {
        await Wait.RealTime(RetrySeconds);
        load();
    }
}
