/*
 * Draws the held items as strings of markup, with y growing more negative towards the top. Most
 * items start from Staff or Stem, which run up from the grip, and stack their heads and fittings
 * over it to hide the joins. Where two outlines are added inside one Shape call, they become a
 * single path, because each begins with its own absolute move.
 */
namespace Spades.Art;

/// <summary>What the court holds. Each thing stands upright, gripped at the origin, and reaches about 95 above it.</summary>
internal static class Regalia
{
    /// <summary>
    /// The second shape shades the right half of the blade. It has no outline, so no seam shows
    /// down the middle, and it stays 0.7 inside the edge. The guard comes last to cover the blade's
    /// foot.
    /// </summary>
    public static string Sword() =>
        Shape(Symmetric("M0 -99L6.5 -86L5.5 -14"), Inks.Steel)
        + NoOutline(Shape("M0 -97L5.8 -86L4.8 -14H0Z", Inks.Steel.Mix(Inks.Navy, 0.25)))
        + Shape(Symmetric("M0 -19L11 -17Q13 -23 17 -20Q19 -11 10 -11L3 -10L3 0"), Inks.Gold)
        + Circle(0, -14.5, 3, Inks.Red);

    public static string Sceptre() =>
        Staff(Inks.Gold, 62)
        + Shape(RoundedBox(-6, -36, 12, 5, 2.5) + RoundedBox(-7, -60, 14, 5, 2.5), Inks.Gold)
        + Shape(Symmetric("M0 -99L4 -92L0 -85"), Inks.Gold)
        + Shape(Scalloped(0, -73, 13, 13, 12), Inks.Gold)
        + Circle(0, -73, 10.5, Inks.Ivory)
        + CourtFace.Badge(0, -72.5, 14);

    public static string Axe() =>
        Staff(Inks.Wood, 88)
        + Shape(Symmetric("M0 -100L4 -90L0 -84"), Inks.Gold)
        + Pair(Shape("M2 -77Q8 -78 11 -87Q23 -71 11 -55Q8 -64 2 -65Z", Inks.Steel))
        + Shape(RoundedBox(-4, -80, 8, 18, 2) + RoundedBox(-4, -36, 8, 5, 2), Inks.Gold);

    /// <summary>
    /// The cross goes in before the ball, whose top at y -75 hides the cross's foot at -72. The
    /// staff ends at -50, inside the ball, which reaches down to -47.
    /// </summary>
    public static string Orb() =>
        Staff(Inks.Gold, 50)
        + Shape(Symmetric("M0 -96L4 -96L2 -88L9 -90L9 -82L2 -84L4 -72"), Inks.Gold)
        + Circle(0, -61, 14, Inks.Wine)
        + Shape("M-14 -64H-3V-75H3V-64H14V-58H-14Z", Inks.Gold)
        + Shape(RoundedBox(-6, -48, 12, 5, 2.5), Inks.Gold);

    /// <summary>
    /// Six outer and five inner bumps keep the two rows of petals from lining up all the way round.
    /// </summary>
    public static string Rose() =>
        Stem()
        + Shape(Scalloped(0, -66, 12, 12, 6), Inks.Red)
        + Shape(Scalloped(0, -66, 7, 7, 5), Inks.Red.Lighter(0.25))
        + Line("M-3 -65C-3 -71 4 -70 3 -65Q1 -62 0 -66", Inks.Wine, 1.2);

    /// <summary>
    /// Around turns copies about the origin, so the flower is built there and only then moved to
    /// the top of the stem. The disc, of radius 5.5, covers the petals' inner ends, which start 3.5
    /// from the centre.
    /// </summary>
    public static string Daisy() =>
        Stem() + At(0, -68, Around(8, Ellipse(0, -10, 4, 6.5, Colour.White)) + Circle(0, 0, 5.5, Inks.Gold));

    public static string Lily() =>
        Stem()
        + Shape(Symmetric("M0 -92Q14 -74 0 -56"), Inks.Blue.Lighter(0.5))
        + Pair(Shape("M0 -54C1 -70 8 -82 17 -79C10 -72 16 -56 0 -54Z", Inks.Blue));

    public static string Mirror() =>
        Staff(Inks.Gold, 46)
        + Shape(Symmetric("M0 -93L4 -86L0 -79") + RoundedBox(-6, -42, 12, 5, 2.5), Inks.Gold)
        + Shape(Scalloped(0, -63, 14, 19, 14), Inks.Gold)
        + Ellipse(0, -63, 10.5, 15, 0xBFE4EE)
        + Line("M-5 -63L3 -72M-3 -56L6 -66", Colour.White, 1.8);

    public static string Halberd() =>
        Staff(Inks.Wood, 80)
        + Shape(Symmetric("M0 -101L5 -87L2 -79"), Inks.Steel)
        + Shape("M2 -74Q8 -75 12 -83Q23 -67 12 -51Q8 -61 2 -62L-4 -63L-13 -70L-4 -73Z", Inks.Steel)
        + Shape(RoundedBox(-3.5, -78, 7, 19, 2), Inks.Gold)
        + Shape(Symmetric("M0 -52L3 -52L6 -39"), Inks.Red);

    public static string Quill() =>
        Shape("M0 -14C-16 -36 -12 -72 9 -94C18 -76 17 -62 14 -52L8 -48L13 -46C11 -32 6 -22 0 -14Z", Colour.White)
        + NoOutline(Shape("M9 -92C17 -76 16 -66 15 -60L3 -58L-7 -64Q-2 -80 9 -92Z", Inks.Red))
        + Line("M0 0Q-1 -50 7 -84M0 -30L-7 -42M1 -44L-7 -55M0 -28L8 -37", Inks.Contour, 1);

    public static string Banner() =>
        Staff(Inks.Wood, 90)
        + Shape("M-14 -84H14V-38L0 -47L-14 -38Z", Inks.Ivory)
        + Shape(RoundedBox(-16, -87, 32, 5, 2.5) + Symmetric("M0 -101L4 -93L0 -87"), Inks.Gold)
        + CourtFace.Badge(0, -66, 24);

    /// <summary>
    /// Both arrows turn about the grip, so they fan out from the hand. The first is smaller and
    /// lies behind: its tip comes to about (13, -83), while the second leans slightly left at full
    /// size.
    /// </summary>
    public static string Arrows()
    {
        string arrow = Staff(Inks.Wood, 76)
            + Shape(Symmetric("M0 -95L7 -74L0 -78"), Inks.Steel)
            + Pair(Shape("M2 -42L8 -34V-18L2 -25Z", Inks.Red));
        return At(0, 0, arrow, scale: 0.88, turn: 9) + At(0, 0, arrow, turn: -2);
    }

    /// <summary>
    /// The height must be at least 4, twice the corner radius, or the straight sides would get a
    /// negative length.
    /// </summary>
    private static string Staff(Colour colour, double height) => Shape(RoundedBox(-2.3, -height, 4.6, height, 2), colour);

    /// <summary>
    /// The stem stops at y -58, so a flower added after it must reach lower than that to hide the
    /// cut end.
    /// </summary>
    private static string Stem() =>
        Shape("M-1.5 0V-58H1.5V0Z", Inks.Green)
        + Shape("M1 -24Q2 -40 16 -43Q16 -27 1 -24ZM-1 -33Q-13 -35 -13 -48Q-2 -46 -1 -33Z", Inks.Green.Lighter(0.15));
}
