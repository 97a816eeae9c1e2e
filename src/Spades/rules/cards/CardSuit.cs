namespace Spades.Rules;

/// <summary>The suits in the order of the rule-based computer player.</summary>
public enum CardSuit
{
    Spade = 0,
    Heart = 1,
    Diamond = 2,
    Club = 3,
}
