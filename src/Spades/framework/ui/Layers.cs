/*
 * Numbers the sorting layers so that a higher one lies in front; the gaps of ten let a new layer
 * fit between two others.
 */
namespace Spades.Framework;

/// <summary>The sorting layers, from back to front.</summary>
public static class Layers
{
    public const int Default = 0;
    public const int Game = 10;
    public const int UI = 20;
    public const int UIAbove = 30;
    public const int Guidance = 40;
    public const int Dialog = 50;
    public const int Effects = 60;
    public const int Blocker = 70;
    public const int Toast = 80;
    public const int Splash = 90;
    public const int Ad = 100;
}
