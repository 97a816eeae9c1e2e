namespace Spades.Ads;

/// <summary>Runs each step at once on the caller's thread, which keeps a run repeatable.</summary>
public sealed class InlineUiThread : IUiThread
{
    public void runOnUiThread(Action step) => step();
}
