namespace Spades.Framework;

/// <summary>Questions about the screen's shape.</summary>
public static class ScreenToolkit
{
    /// <summary>Whether the screen is upright; a square one is.</summary>
    public static bool IsPort() => Screen.Height >= Screen.Width;
}
