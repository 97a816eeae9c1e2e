/*
 * Draws necks and heads round an origin in the middle of the face, for the court figures to dress
 * with hair and hats. Man and Woman paint the skin first, then features passed through Turned. The
 * facing, -1 or 1, shifts the features while the head's outline stays put, and that makes the face
 * look aside.
 */
namespace Spades.Art;

/// <summary>The faces of the court, about 38 wide and 50 high, turned a little to the left (-1) or the right (1).</summary>
internal static class CourtFace
{
    public static readonly Colour Fair = 0xFCDDC0;
    public static readonly Colour Warm = 0xF3C69C;

    public static string Neck(Colour skin) => Shape("M-8 15V32Q0 42 8 32V15Z", skin.Darker(0.1));

    public static string Man(Colour skin, Colour brow, int facing) =>
        Head(Symmetric("M0 -24L19 -22L19 4C19 17 10 26 0 26"), skin)
        + Turned(facing,
            Eyes(facing),
            Pair(Line("M4 -8Q9 -11.5 15 -8.5", brow.Darker(0.35), 2.2)),
            Nose(facing),
            Line("M-5 15.5Q0 18.5 5 15.5", Inks.Wine, 1.5));

    public static string Woman(Colour skin, int facing) =>
        Head(Symmetric("M0 -24L18 -22L18 2C18 15 8 25 0 25"), skin)
        + Turned(facing,
            Eyes(facing),
            Pair(Line("M4.5 -8.5Q9.5 -12 14.5 -8.5", Inks.Contour, 1), Line("M13 -2.5L15.5 -4.5", Inks.Contour, 1.2)),
            Line($"M{facing} 1L{facing * 2.5} 8Q0 10 {-facing * 1.5} 8.5", skin.Darker(0.45), 1),
            NoOutline(Shape(Symmetric("M0 14Q2 12 6 15Q3 19 0 19"), Inks.Red)),
            Line("M-5 15.2Q0 16.4 5 15.2", Inks.Wine, 0.7));

    public static string Turned(int facing, params string[] features) => At(facing * 1.5, 0, string.Concat(features));

    /// <summary>The suit's pip as a badge, in whatever ink the card is printed.</summary>
    public static string Badge(double x, double y, double size) => NoOutline(Use(Deck.PipId, x, y, size / 100));

    /// <summary>
    /// Cheeks are mixed from the skin with a fifth of red, so they follow its tone. NoOutline keeps
    /// them free of the contour that House.Frame sets round the whole figure.
    /// </summary>
    private static string Head(string outline, Colour skin) =>
        Shape(outline, skin) + NoOutline(Pair(Ellipse(11, 8, 4.4, 3.4, skin.Mix(Inks.Red, 0.2))));

    private static string Eyes(int facing)
    {
        string white = NoOutline(Shape("M4 -2Q8.5 -7 13.5 -2Q8.5 2 4 -2Z", Colour.White));
        // The pupils stay outside Pair, since mirroring would make them squint. With facing 1 they
        // sit at -7.7 and 9.7, both a step to the right.
        string pupils = NoOutline(Circle(facing - 8.7, -2.4, 2.3, Inks.Contour), Circle(facing + 8.7, -2.4, 2.3, Inks.Contour));
        return Pair(white, Line("M4 -2Q8.5 -7 13.5 -2", Inks.Contour, 1.4)) + pupils;
    }

    private static string Nose(int facing) => Line($"M{facing} -4L{facing * 4} 8Q0 10.5 {-facing * 2} 8.5", Inks.Contour, 1);
}
