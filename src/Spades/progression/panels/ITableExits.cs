namespace Spades.Progression;

/// <summary>Where the level-up panels lead when they are done: another match at the same table, or home.</summary>
public interface ITableExits
{
    void TryPlayGame();

    void TryExitGame();
}
