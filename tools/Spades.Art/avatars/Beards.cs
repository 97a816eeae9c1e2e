/*
 * Returns beards and moustaches as SVG markup in the face's coordinates, with the middle line at x
 * 0. Cast picks one for a portrait's Beard.
 */
namespace Spades.Art;

/// <summary>Facial hair, drawn on the head and under the mouth.</summary>
internal static class Beards
{
    /// <summary>
    /// The skin-coloured ellipse clears y 116 to 132 around the mouth, so the skin passed must be
    /// the face's own tone. The moustache comes last because it overlaps that opening.
    /// </summary>
    public static string Full(Colour hair, Colour skin) =>
        Shape(Symmetric("M0 112Q12 109 20 114Q34 112 37 90L41 90C48 130 30 158 0 159"), hair)
        + Ellipse(0, 124, 15, 8, skin)
        + Pair(Line("M8 140Q9 146 6 151M22 133Q23 140 19 146", hair.Darker(0.18), 1.8))
        + Moustache(hair.Darker(0.1));

    public static string Moustache(Colour hair) => Pair(Shape("M0 112C8 107 16 114 25 114C21 123 8 122 0 117Z", hair));

    public static string Horseshoe(Colour hair) => Line("M-18 134C-21 110 -8 115 0 115S21 110 18 134", hair, 7);

    public static string Goatee(Colour hair) =>
        Line("M-17 121Q-15 113 0 115Q15 113 17 121", hair, 3.6)
        + Shape(Symmetric("M0 133Q13 133 16 120L19 120Q20 145 0 145"), hair);

    public static string Stubble(Colour hair) =>
        Faded(0.32, Shape(Symmetric("M0 113Q12 111 20 116Q34 114 40 94L39 112C38 130 22 141 0 141"), hair));
}
