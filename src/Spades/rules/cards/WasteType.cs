namespace Spades.Rules;

/// <summary>How the card record board marks a played card.</summary>
public enum WasteType
{
    None = 0,
    DiscardByPlayer = 1,
    DiscardByOpponent = 2,
}
