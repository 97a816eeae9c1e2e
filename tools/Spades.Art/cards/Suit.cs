/*
 * Defines the four suits as shared values that carry what a card needs to print them. Other code
 * tells suits apart with ==, which compares by value in a record.
 */
namespace Spades.Art;

/// <summary>A suit's name, ink and pip. Pips are centred on the origin and 100 high.</summary>
internal sealed record Suit(string Name, Colour Ink, string Pip)
{
    public static readonly Suit Hearts = new("hearts", Inks.Red,
        Symmetric("M0 -25C4 -39 13 -47 25 -47C39 -47 47 -36 47 -22C47 3 16 21 0 49"));

    public static readonly Suit Clubs = new("clubs", Inks.Black, Symmetric(
        "M0 -50C13 -50 22 -40 22 -28C22 -21 19 -16 14 -10C31 -19 49 -9 49 9C49 22 39 31 27 31C17 31 9 26 4 17"
        + "C5 33 9 42 19 50"));

    public static readonly Suit Diamonds = new("diamonds", Inks.Red, Symmetric("M0 -52Q18 -23 42 0Q18 23 0 52"));

    public static readonly Suit Spades = new("spades", Inks.Black,
        Symmetric("M0 -51C14 -28 45 -14 45 10C45 23 36 32 25 32C16 32 8 27 4 19C5 33 9 43 19 50"));

    /// <summary>
    /// Must stay below the four suits: static fields initialise in textual order, so placed higher
    /// it would hold nulls.
    /// </summary>
    public static readonly Suit[] All = [Hearts, Clubs, Diamonds, Spades];
}
