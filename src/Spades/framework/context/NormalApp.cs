namespace Spades.Framework;

/// <summary>What kind of program the game is running in.</summary>
public static class NormalApp
{
    /// <summary>Whether it is a preview without outside services. Both hosts supply them, so it never is.</summary>
    public static bool isEditor => false;
}
