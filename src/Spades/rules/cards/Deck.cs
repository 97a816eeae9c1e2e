namespace Spades.Rules;

/// <summary>The fixed facts of the 52-card deck.</summary>
public static class Deck
{
    public const int Size = 52;
    public const int SuitCount = 4;
    public const int RankCount = 13;
    public const int HandSize = 13;

    public const int Ace = 1;
    public const int Jack = 11;
    public const int Queen = 12;
    public const int King = 13;

    /// <summary>What the ace counts as wherever ranks are compared.</summary>
    public const int HighAce = 14;

    public const int AceOfSpadesId = 40;

    /// <summary>The four suits in hand order.</summary>
    public static readonly IReadOnlyList<Suit> Suits = [Suit.HEARTS, Suit.CLUBS, Suit.DIAMONDS, Suit.SPADES];

    /// <summary>A rank as it is compared: 2 to 14, with the ace on top.</summary>
    public static int AceHigh(int rank) => rank == Ace ? HighAce : rank;
}
