/*
 * Draws the neck, head and features of one portrait as SVG markup, from a skin colour and one
 * choice for each feature. Neck, Head and Features are separate so that other layers can go
 * between them, such as a beard that lies on the head but under the mouth. Creases, shadows and
 * cheeks are mixed from Skin, so a new skin tone needs no further colours. The enums choose path
 * data, and Lipstick also alters brows, eyes and mouth.
 */
namespace Spades.Art;

internal enum Jaw { Oval, Round, Square, Pointed, Long }

internal enum Eyes { Round, Almond, Laughing, Winking }

internal enum Nose { Button, Broad, Straight }

internal enum Mouth { Smile, Grin, Laugh, Smirk }

/// <summary>A portrait's skin and features.</summary>
internal sealed record Face(Colour Skin, Jaw Jaw, Eyes Eyes, Nose Nose, Mouth Mouth)
{
    /// <summary>
    /// Centre of the eye on the positive side; the other eye is the same drawing flipped.
    /// </summary>
    private const double EyeX = 17;
    private const double EyeY = 94;

    private static readonly Colour Dark = 0x2A1A20;
    private static readonly Colour Throat = 0x6E1F2C;

    public Colour Iris { get; init; } = 0x5A3520;

    /// <summary>A face with lipstick also gets lashes and finer brows.</summary>
    public Colour? Lipstick { get; init; }

    public double Breadth { get; init; } = 1;

    public bool Lined { get; init; }

    public bool Freckled { get; init; }

    /// <summary>
    /// Crease and Shade mix the same brown into the skin, at 0.38 for drawn lines and 0.18 for soft
    /// areas.
    /// </summary>
    private Colour Crease => Skin.Mix(0x5A1A10, 0.38);

    private Colour Shade => Skin.Mix(0x5A1A10, 0.18);

    /// <summary>
    /// Starts at y 120, well above the chin at 140 to 145, so the head overlaps it without a gap.
    /// </summary>
    public string Neck() =>
        Shape(Symmetric("M0 120L16 120L16 146Q20 154 36 157L36 200"), Skin) + Shape("M-16 120H16V140Q0 158 -16 144Z", Shade);

    public string Head(bool hidesEars)
    {
        // Each string carries on the half outline from (40, 84) and has to end at x 0, where the
        // two halves meet. Oval takes the default arm.
        string jaw = Jaw switch
        {
            Jaw.Round => "C46 120 28 140 0 140",
            Jaw.Square => "L39 112C38 130 22 141 0 141",
            Jaw.Pointed => "C41 116 17 141 0 141",
            Jaw.Long => "C41 126 22 145 0 145",
            _ => "C42 120 23 140 0 140",
        };
        string ears = hidesEars ? "" : Pair(Ellipse(41, 98, 7.5, 10, Skin), Ellipse(42.5, 98, 3, 5.5, Shade));
        // The ears come first so that the head covers their inner part: they reach from x 33.5 to
        // 48.5 and the head's edge is near 40.
        return ears + Shape(Symmetric("M0 42C24 42 40 56 40 84" + jaw), Skin)
            + Pair(Ellipse(25, 110, 7.5, 5, Skin.Mix(0xF0484E, 0.2)));
    }

    /// <summary>
    /// The first eye closes only for Laughing, the flipped one for Laughing and Winking, so a wink
    /// shuts just one.
    /// </summary>
    public string Features(Colour hair) =>
        Pair(Line("M10 81Q18 76 26 80.5", hair.Darker(0.3), Lipstick is null ? 4 : 2.6))
        + Eye(Eyes == Eyes.Laughing) + Widened(-1, Eye(Eyes is Eyes.Laughing or Eyes.Winking))
        + DrawNose() + DrawMouth()
        + (Lined ? Pair(Line("M29 95l4 1M28 99l4 3M13 110q5 3 7 9M13 103q5 2 10 0", Shade, 1.4)) : "")
        + (Freckled ? Pair(Beads("M17 106L30 105M20 110.5L30 110", Crease, size: 1.9, spacing: 5.5)) : "");

    private string Eye(bool closed)
    {
        string lashes = Lipstick is null ? "" : Line("M24 92.5l4 -3", Dark, 2);
        if (closed)
            return Line("M10.5 95.5Q17 87.5 24 95", Dark, 2.8) + lashes;

        // The lid is left open so that it can be used twice: joined with the lower edge as the
        // white of the eye, then alone as the dark upper line.
        var (lid, under, iris) = Eyes == Eyes.Almond
            ? ("M9.5 95C12 88.5 21 87.5 25 93", "C22 99 13 99.5 9.5 95Z", 4.2)
            : ("M10 95C10 86 24 86 24.5 94", "C24 101 11 101.5 10 95Z", 4.9);
        return Shape(lid + under, Colour.White)
            + Circle(EyeX - 0.3, EyeY - 0.2, iris, Iris) + Circle(EyeX - 0.3, EyeY - 0.2, 2.7, Dark)
            + Circle(EyeX + 1.2, EyeY - 2, 1.3, Colour.White) + Line(lid, Dark, 1.9) + lashes;
    }

    private string DrawNose() => Line(Nose switch
    {
        Nose.Broad => "M-7 105Q-9 110 -4 110Q0 112.5 4 110Q9 110 7 105",
        Nose.Straight => "M2 96L6 107Q5 111 -2 110.5",
        _ => "M-4.5 108Q0 112 4.5 108",
    }, Crease, 2.1);

    /// <summary>
    /// The order of the arms matters. Grin and Laugh come first and look the same with or without
    /// lipstick, apart from the lip outline that Open adds. Next, lipstick takes any other mouth,
    /// so Smirk and Smile have their own lines only without it.
    /// </summary>
    private string DrawMouth()
    {
        string Open(string outline) => Lipstick is { } lips ? Outlined(lips, 2.8, Shape(outline, Throat)) : Shape(outline, Throat);

        return (Mouth, Lipstick) switch
        {
            (Mouth.Grin, _) => Open("M-14 118Q0 121 14 118C11 132 -11 132 -14 118Z")
                + Shape("M-12.5 119Q0 122 12.5 119L10 124Q0 127.5 -10 124Z", Colour.White),
            (Mouth.Laugh, _) => Open("M-13 117Q0 119 13 117C12 137 -12 137 -13 117Z")
                + Shape("M-11.5 118Q0 120 11.5 118L10.5 122Q0 124 -10.5 122Z", Colour.White)
                + Ellipse(0, 129, 6, 2.7, 0xE8707A),
            (_, { } lips) => Shape(Symmetric("M0 119Q4 116.5 13 118.5Q8 128.5 0 128.5"), lips)
                + Line("M-13 118.5Q0 125.5 13 118.5", lips.Darker(0.45), 1.3),
            (Mouth.Smirk, _) => Line("M-10 122Q4 128 14 118", Throat, 2.8),
            _ => Line("M-12 120Q0 130 12 120", Throat, 2.8),
        };
    }
}
