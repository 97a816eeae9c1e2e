namespace Spades.Rules;

/// <summary>The suits in the order of the card ids and of a sorted hand. A Spades deck holds no joker.</summary>
public enum Suit
{
    HEARTS = 0,
    CLUBS = 1,
    DIAMONDS = 2,
    SPADES = 3,
    Joker = 4,
}
