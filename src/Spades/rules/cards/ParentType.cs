namespace Spades.Rules;

/// <summary>The kind of list that holds a card.</summary>
public enum ParentType
{
    None = 0,
    Waste = 1,
    Stock = 2,
    Player = 3,
    Opponent1 = 4,
    Opponent2 = 5,
    Opponent3 = 6,
    Opponent4 = 7,
}
