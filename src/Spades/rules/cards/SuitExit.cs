/*
 * Matches suits by name, because the two enums number them differently: SPADES is 3 but Spade is
 * 0, so a plain cast would turn spades into clubs.
 */
namespace Spades.Rules;

/// <summary>Converts between the suit orders of the rules and of the rule-based computer player.</summary>
public static class SuitExit
{
    public static CardSuit ToVSuit(this Suit suit) => suit switch
    {
        Suit.HEARTS => CardSuit.Heart,
        Suit.CLUBS => CardSuit.Club,
        Suit.DIAMONDS => CardSuit.Diamond,
        Suit.SPADES => CardSuit.Spade,
        _ => throw new ArgumentOutOfRangeException(nameof(suit)),
    };

    public static Suit ToSuit(this CardSuit suit) => suit switch
    {
        CardSuit.Spade => Suit.SPADES,
        CardSuit.Heart => Suit.HEARTS,
        CardSuit.Diamond => Suit.DIAMONDS,
        CardSuit.Club => Suit.CLUBS,
        _ => throw new ArgumentOutOfRangeException(nameof(suit)),
    };

    /// <summary>
    /// A third order, equal to neither enum's numbers: DIAMONDS gives 3 here but is 2 in both.
    /// Joker has no place and throws.
    /// </summary>
    public static int ToSuitOrderIndex(this Suit suit) => suit switch
    {
        Suit.SPADES => 0,
        Suit.HEARTS => 1,
        Suit.CLUBS => 2,
        Suit.DIAMONDS => 3,
        _ => throw new ArgumentOutOfRangeException(nameof(suit)),
    };
}
