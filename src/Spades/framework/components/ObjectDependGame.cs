namespace Spades.Framework;

/// <summary>Gives an object that is not a component the shortcuts to the context and the profile.</summary>
public abstract class ObjectDependGame
{
    public GameContext gameContext => GameContext.Instance;

    public GameData gameData => GameData.Instance;
}
