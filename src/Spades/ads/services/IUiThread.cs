namespace Spades.Ads;

/// <summary>
/// Where the ads library is talked to. The main thread blocks while it waits for an answer, so the steps must run
/// inline or on a thread of their own, never from a queue that the main thread drains.
/// </summary>
public interface IUiThread
{
    void runOnUiThread(Action step);
}
