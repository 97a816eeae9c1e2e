/*
 * Builds SVG markup for things worn on the head, each returned as a string that Cast puts in a
 * portrait's Extras, alone or joined with +. Later markup paints over earlier, so the order of the
 * terms in each method is its layering. Coordinates share the face's space: x is 0 on the middle
 * line, eyes lie near y 94 and ears end near y 108. Pieces given to Pair are written for one side
 * only.
 */
namespace Spades.Art;

/// <summary>Hats, glasses and jewellery for the portraits.</summary>
internal static class Accessories
{
    public static string RoundGlasses(Colour rim) => Glasses(Ring(18, 94, 13), rim, 2.4);

    public static string SquareGlasses(Colour rim) => Glasses(RoundedBox(5, 85, 27, 20, 6), rim, 3);

    public static string WingedGlasses(Colour rim) => Glasses("M5 90Q18 83 35 84Q34 105 19 105Q6 105 5 90Z", rim, 3);

    /// <summary>
    /// Does not go through Glasses, because its lenses are dark and gold-rimmed. The two glints are
    /// written out for both lenses instead of being paired, so that they slant the same way; a
    /// mirrored one would run from -12 to -19 and lean against the first.
    /// </summary>
    public static string Sunglasses() =>
        Pair(Outlined(Inks.Gold, 2, Shape("M4 87Q18 83 33 87Q35 106 20 106Q6 105 4 87Z", 0x2B2140)), Line("M0 89H4M33 89H40", Inks.Gold, 2))
        + Faded(0.45, Line("M12 97L19 90M-25 97L-18 90", Colour.White, 2.5));

    /// <summary>
    /// The ring's top is at 115 - 8.5 = 106.5, just above the ear's lower edge at 98 + 10 = 108, so
    /// the hoop hangs from the lobe.
    /// </summary>
    public static string Hoops() => Pair(Line(Ring(43, 115, 8.5), Inks.Gold, 2.8));

    public static string Studs(Colour gem) => Pair(Circle(42, 108, 3.6, gem));

    public static string Drops(Colour gem) => Pair(Circle(42, 107, 2.4, Inks.Gold), Shape("M42 108l5.5 10l-5.5 7l-5.5 -7Z", gem));

    public static string Bindi() => Circle(0, 78, 2.7, Inks.Red);

    public static string Flower(Colour petals) => Shape(Scalloped(36, 58, 10, 10, 5), petals) + Circle(36, 58, 4.5, Inks.Gold);

    public static string Tiara() =>
        Shape(Symmetric("M0 18L8 33L17 25L20 37L31 33L27 48Q14 42 0 42"), Inks.Gold)
        + Shape(Symmetric("M0 28L4 34L0 40"), Inks.Red) + Pair(Circle(17, 25, 2.5, Colour.White), Circle(31, 33, 2.5, Colour.White));

    public static string Headphones(Colour shell) =>
        Line("M-47 90C-56 16 56 16 47 90", Inks.Steel, 6)
        + Pair(Shape(RoundedBox(41, 82, 15, 30, 7), shell), Shape(RoundedBox(37, 79, 9, 36, 4.5), Inks.Contour));

    public static string Beanie(Colour wool) =>
        Shape(Symmetric("M0 22C28 22 43 38 43 62"), wool)
        + Shape("M-45 56Q0 44 45 56V74Q0 62 -45 74Z", wool.Darker(0.18))
        + Pair(Line("M5 54V64M15 55V65M25 56V66M35 57V68", wool, 2));

    /// <summary>
    /// The white front panel has to lie between the cap and the pip, since the pip has the cap's
    /// own colour and would vanish on it.
    /// </summary>
    public static string BaseballCap(Colour cloth) =>
        Shape(Symmetric("M0 27C30 27 45 44 44 70"), cloth)
        + Shape(Symmetric("M0 30Q22 32 25 62"), Colour.White)
        + At(0, 45, Shape(Suit.Spades.Pip, cloth), scale: 0.17)
        + Shape("M-48 76Q-44 56 0 56T48 76Q0 62 -48 76Z", cloth.Darker(0.28));

    /// <summary>
    /// The brim comes last and covers the lower edge of the dark band.
    /// </summary>
    public static string CowboyHat(Colour felt) =>
        Shape(Symmetric("M0 24Q12 14 26 20Q36 36 37 60"), felt)
        + Shape("M-36 46Q0 54 36 46L38 62H-38Z", felt.Darker(0.5))
        + Shape(Symmetric("M0 59C36 59 56 56 70 40C78 66 44 73 0 72"), felt.Darker(0.14));

    public static string CaptainsCap() =>
        Shape(Symmetric("M0 22C24 22 52 30 53 42L40 60"), Colour.White)
        + Shape(Symmetric("M0 50L42 53L42 66Q24 76 0 76"), Inks.Navy)
        + Line("M-40 61Q0 56 40 61", Inks.Gold, 3)
        + Shape(Scalloped(0, 40, 7, 7, 8), Inks.Gold) + Circle(0, 40, 4, Inks.Navy);

    public static string SunHat(Colour straw, Colour ribbon) =>
        Shape(Symmetric("M0 44C40 44 72 58 76 76Q72 88 48 86Q34 66 0 66"), straw.Darker(0.08))
        + Shape(Symmetric("M0 20C26 20 36 32 38 56Q20 52 0 52"), straw)
        + Shape("M-36 43Q0 35 36 43L38 56Q0 48 -38 56Z", ribbon);

    /// <summary>
    /// The stalk is drawn first so that the felt hides its foot.
    /// </summary>
    public static string Beret(Colour felt) =>
        Line("M-4 26L-1 17", felt.Darker(), 4)
        + Shape("M-44 68C-72 58 -48 22 0 23C36 23 56 42 41 58Q0 46 -44 68Z", felt)
        + Line("M-42 67Q0 46 40 57", felt.Darker(), 4);

    /// <summary>
    /// The bridge and the arm are appended to the lens path and share its stroke. They meet the
    /// lens at x 5 and x 32, so a lens should span about that: the round one runs from 18 - 13 = 5
    /// to 31, the square one from 5 to 5 + 27 = 32.
    /// </summary>
    private static string Glasses(string lens, Colour rim, double width) =>
        Pair(Faded(0.18, Shape(lens, Colour.White)), Line(lens + "M0 90Q3 90 5 92M32 90L40 88", rim, width));
}
