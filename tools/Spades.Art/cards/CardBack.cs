/*
 * Draws the back as a stack of layers that CardStock.Print paints in order: field, lattice with
 * corner fans, borders, then the medallion. The gradient, the clip and the spade pip are defined
 * first, and the layers refer to them by name. Half-turn symmetry comes from BothWays and Around,
 * and from a lattice centred on the origin.
 */
namespace Spades.Art;

/// <summary>The back: a gold lattice on crimson round a medallion of spades. It looks the same either way up.</summary>
internal static class CardBack
{
    private static readonly Colour Lit = 0xC42A3A;
    private static readonly Colour Deep = 0x7A1026;

    public static string Draw() => CardStock.Print(
        Definitions(
            RadialGradient("field", Lit, Deep),
            Clip("inner", CardStock.Outline(inset: 21)),
            Named(Deck.PipId, Shape(Suit.Spades.Pip))),
        Shape(CardStock.Outline(inset: 8), "field"),
        Clipped("inner", Lattice(), CardStock.BothWays("corners", Pair(At(79, -119, CornerFan())))),
        Line(CardStock.Outline(inset: 12.5), Inks.Gold, 1.4),
        Beads(CardStock.Outline(inset: 16.8), Inks.PaleGold, size: 2.6, spacing: 6.02),
        Line(CardStock.Outline(inset: 21), Inks.Gold, 1.4),
        Medallion());

    private static string Lattice()
    {
        const int columns = 7, rows = 15;
        (double, double) start = (-78, -126), step = (26, 18);
        // Lozenges are 26 wide and 36 high, one column step by two row steps, so staggered rows
        // touch. Their 13 rows run from -108 to 108; the 15 rows of stars run from -126 to 126, on
        // the lozenges' tips.
        return Faded(0.5, Line(Staggered("m0 -18l13 18l-13 18l-13 -18Z", (-78, -108), (26, 18), columns, rows - 2), Inks.Gold, 0.9))
            + Faded(0.8, Shape(Staggered("m0 -6q1 5 5 6q-4 1 -5 6q-1 -5 -5 -6q4 -1 5 -6", (start.Item1 - 13, start.Item2), step, columns + 1, rows), Inks.PaleGold));
    }

    /// <summary>
    /// Draw centres the fan on the inner frame's corner, 100 - 21 = 79 across and 140 - 21 = 119
    /// up, so the clip leaves about a quarter of it.
    /// </summary>
    private static string CornerFan() =>
        Outlined(Inks.Gold, 1.4, Shape(Scalloped(0, 0, 28, 28, 16), Deep), Circle(0, 0, 20, Inks.Navy))
        + Shape(Scalloped(0, 0, 11, 11, 12), Inks.Gold);

    private static string Medallion()
    {
        string cartouche = Symmetric("M0 -98C10 -74 40 -76 44 -52C70 -34 70 34 44 52C40 76 10 74 0 98");
        string finial = Shape(Symmetric("M0 -83Q7 -72 0 -60"), Inks.Gold)
            + Pair(Line("M0 -57C8 -70 24 -68 23 -60C22 -55 16 -56 17 -60", Inks.Gold, 1.6));
        return Outlined(Inks.Gold, 2, Shape(cartouche, Deep))
            + CardStock.BothWays("finial", finial)
            + Shape(Scalloped(0, 0, 50, 50, 28), Inks.Gold)
            + Circle(0, 0, 47, Inks.Navy)
            + Beads(Ring(0, 0, 42.5), Inks.PaleGold, size: 2.2, spacing: 6.06)
            + Filled(Inks.Ivory, Around(4, Use(Deck.PipId, 0, -22, scale: 0.3)))
            + At(0, 0, Around(4, Shape(Symmetric("M0 -37L3 -31L0 -25"), Inks.Gold)), turn: 45)
            + Outlined(Inks.Gold, 2, Circle(0, 0, 6, Lit));
    }
}
