namespace Spades.Rules;

/// <summary>A seat as seen from another: the one before it, the one after it, the one across, or itself.</summary>
public enum OtherPlayerType
{
    Up = 0,
    Down = 1,
    Partner = 2,
    Self = 3,
}
