namespace Spades.Framework;

/// <summary>
/// The one way that what the player is shown as theirs changes: coins, undos and card records, wheel tickets, a task's
/// progress, the mark of a reward taken. The change is saved with every counter and mark set beside it, in one write,
/// before the screen shows it, so that the process may end at any moment without keeping one and losing the other.
/// </summary>
public static class Ledger
{
    /// <summary>
    /// Makes <paramref name="change"/> and saves the whole store at once. The log then says what the player now holds,
    /// from which a check that ends the game at odd moments knows what the screen is about to show.
    /// </summary>
    public static void Commit(string what, Action change)
    {
        GameData data = GameData.Instance;
        long before = data.CoinCount;
        PersistenceData.InOneWrite(change);
        long after = data.CoinCount;
        Log.Info(FormattableString.Invariant(
            $"The player holds, after {what}: {after - before:+0;-0;+0} coins, balance {after}, undo {data.UndoItemCount}, card record {data.NoteBoardCount}"));
    }
}
