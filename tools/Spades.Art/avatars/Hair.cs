/*
 * Draws each hairstyle or head covering as two pieces of SVG markup: Behind for what the neck and
 * head hide, InFront for what frames the face. Colour is kept beside them, so that features such
 * as the brows can follow the hair even when a turban or wrap covers it. HidesEars is true for the
 * styles that cover the ears, and Face.Head takes a flag of that kind. Most fronts are a Dome
 * closed by a hairline, with Shine adding lighter strands on top.
 */
namespace Spades.Art;

/// <summary>A hairstyle or a head covering: what lies behind the neck, and what lies over the face.</summary>
internal sealed record Hair(Colour Colour, string Behind, string InFront, bool HidesEars = false)
{
    /// <summary>
    /// An open outline over the skull from (-42, 94) to (42, 94). Whatever is appended has to run
    /// back across the forehead and close, or the fill would cover the face. The three partings
    /// below do this, as do Afro, TwinPlaits and Ringlets with hairlines of their own.
    /// </summary>
    private const string Dome = "M-42 94C-52 50 -28 33 0 33C28 33 52 50 42 94";
    private const string CentreParting = Dome + "C38 76 14 72 0 52C-14 72 -38 76 -42 94Z";
    private const string SideParting = Dome + "C37 82 24 72 18 56C4 72 -34 70 -42 94Z";
    private const string PulledBack = Dome + "C36 70 22 58 0 57C-22 58 -36 70 -42 94Z";

    public static Hair Quiff(Colour c) => new(c, "",
        Shape("M-39 94C-46 76 -48 56 -36 46C-36 30 -14 22 8 26Q22 28 32 22Q38 32 34 42C48 50 46 76 39 94L35 76Q30 70 29 60"
            + "C12 68 -12 66 -27 59Q-30 70 -35 76Z", c)
        + Shine("M-24 46Q-10 32 18 36M-10 53Q8 52 24 43", c));

    public static Hair FlatTop(Colour c) => new(c, "",
        Shape(Symmetric("M0 28L28 29Q39 30 40 42L41 90L37 92L34 72L29 61L0 59"), c) + Shine("M-27 37H-8", c));

    /// <summary>
    /// The crown stays bare: tufts behind and at the temples are all the hair there is, and the
    /// faint white line is a gleam on the skin.
    /// </summary>
    public static Hair Balding(Colour c) => new(c,
        Pair(Shape(Scalloped(37, 79, 11, 16, 7), c)),
        Pair(Shape("M33 60Q46 70 41 92Q34 82 33 60Z", c)) + Faded(0.3, Line("M-20 55Q-12 48 -2 48", Colour.White, 4)));

    /// <summary>Short hair of which only the sides show under a hat.</summary>
    public static Hair Sideburns(Colour c) => new(c, "", Pair(Shape("M28 62H43Q45 80 39 98L35 82Z", c)));

    public static Hair Spiky(Colour c) => new(c, "",
        Shape("M-39 94L-46 66L-52 58L-42 54L-43 39L-30 40L-24 24L-11 32L2 19L11 31L28 24L30 38L45 39L42 53L50 60L44 68L39 94"
            + "L33 68L24 74L19 63L6 74L2 63L-13 73L-15 63L-28 73L-33 68Z", c)
        + Shine("M-22 48L-16 40M-4 46L2 36M14 47L21 40", c));

    public static Hair Afro(Colour c) => new(c,
        Shape(Scalloped(0, 68, 57, 50, 18), c) + Shine("M-38 44q4 -8 12 -8M-14 30q8 -5 14 -1M26 36q8 1 11 8", c),
        Shape(Dome + "L35 74Q32 60 20 60H-20Q-32 60 -35 74Z", c));

    /// <summary>
    /// The knot spans y 13 to 41 and the dome begins at 33, so the front piece hides the knot's
    /// foot.
    /// </summary>
    public static Hair Topknot(Colour c) => new(c,
        Circle(0, 27, 14, c.Darker(0.15)), Shape(PulledBack, c) + Shine("M-22 54Q-16 42 -6 38M22 54Q16 42 6 38M0 51V40", c));

    /// <summary>
    /// The hair colour is stored but not drawn, since cloth covers it all. The lighter fold lies
    /// over the base, and the crease lines over both.
    /// </summary>
    public static Hair Turban(Colour c, Colour cloth) => new(c, "",
        Shape(Symmetric("M0 18C26 20 52 42 49 70Q48 88 41 98C36 78 16 70 0 58"), cloth)
        + Shape("M-41 98Q-51 82 -48 64C-32 42 -4 30 20 24Q32 30 39 39C8 50 -32 68 -41 98Z", cloth.Lighter(0.16))
        + Line("M-46 78C-30 54 0 40 30 31M12 54Q36 62 46 80M26 46Q42 52 48 64M-40 48Q-24 32 2 23", cloth.Darker(), 1.8),
        HidesEars: true);

    public static Hair LongWaves(Colour c) => new(c,
        Shape(Symmetric("M0 32C36 30 52 56 52 84C52 102 64 110 60 128C58 140 70 150 60 170"), c.Darker(0.18)),
        Shape(SideParting, c)
        + Pair(Shape("M44 70C54 96 48 104 54 120C60 136 50 142 54 156Q54 172 36 178C42 166 30 158 35 142C40 126 35 116 39 90Z", c))
        + Shine("M-34 62Q-22 44 4 42M46 120Q50 132 44 146M-46 120Q-50 132 -44 146", c),
        HidesEars: true);

    public static Hair Puffs(Colour c, Colour ties) => new(c,
        Pair(Shape(Scalloped(39, 42, 21, 21, 10), c), Line("M22 36Q38 40 44 58", ties, 6)),
        Shape(PulledBack, c) + Shine("M0 36V54", c));

    /// <summary>
    /// The back is darker than the front, so that the hair beside the neck reads as lying in
    /// shadow.
    /// </summary>
    public static Hair Bob(Colour c) => new(c,
        Shape(Symmetric("M0 33C40 33 54 62 54 100Q56 134 34 138"), c.Darker()),
        Shape(Symmetric("M0 32C36 32 52 58 52 96Q54 128 32 136Q41 108 34 76Q16 73 0 73"), c) + Shine("M-34 58Q-24 42 -4 41", c),
        HidesEars: true);

    public static Hair Bun(Colour c) => new(c,
        Circle(0, 30, 19, c.Darker(0.1)) + Shine("M-10 24Q0 15 11 24", c),
        Shape(CentreParting, c) + Pair(Line("M7 46Q18 62 38 70M16 42Q28 52 39 56", c.Darker(0.15), 1.6)));

    /// <summary>
    /// The cloth is one path with two outlines. The outer runs clockwise and the inner, round the
    /// face from y 56 to 139, runs the other way, so the fill leaves a hole there. Reversing either
    /// would fill the face in under SVG's default rule. The white band goes first and shows only
    /// inside that hole.
    /// </summary>
    public static Hair Hijab(Colour c, Colour cloth) => new(c, "",
        Shape("M-37 80Q0 30 37 80Q0 56 -37 80Z", Colour.White)
        + Shape("M0 30C36 30 52 60 51 96C51 120 44 134 40 144Q56 154 50 166Q0 204 -50 166Q-56 154 -40 144C-44 134 -51 120 -51 96"
            + "C-52 60 -36 30 0 30ZM0 56C-22 58 -37 74 -37 96C-37 120 -18 139 0 139S37 120 37 96C37 74 22 58 0 56Z", cloth)
        + Line("M43 118Q26 156 -30 160M40 146Q20 172 -14 174M-43 118Q-32 142 -12 148", cloth.Darker(), 2)
        + Shine("M-36 60Q-24 40 -2 39", cloth),
        HidesEars: true);

    /// <summary>
    /// The tail and its tie are not paired, so they show on one side only, at positive x.
    /// </summary>
    public static Hair Ponytail(Colour c, Colour tie) => new(c,
        Shape("M18 38C34 12 70 28 66 68C64 92 74 110 62 134C58 120 44 114 46 90Z", c.Darker(0.1))
        + Shine("M50 38Q60 52 57 78", c) + Circle(31, 39, 9, tie),
        Shape(SideParting, c) + Shine("M-34 62Q-22 44 4 42", c));

    public static Hair SidePlait(Colour c) => new(c,
        Shape(Symmetric("M0 34C44 34 52 80 44 116Q38 136 14 140"), c),
        Shape(CentreParting, c) + Plait(-37, c) + Shine("M-34 60Q-26 46 -10 43M34 60Q26 46 10 43", c));

    /// <summary>
    /// The ties run from x 34 to 46, centred on the plait at 40; move them together.
    /// </summary>
    public static Hair TwinPlaits(Colour c, Colour ties) => new(c,
        Shape(Symmetric("M0 34C44 34 54 80 46 118L14 124"), c.Darker(0.15)),
        Pair(Plait(40, c), Line("M34 170H46", ties, 5))
        + Shape(Dome + "Q36 84 33 70L24 74L20 64Q10 76 -4 74L-2 64Q-16 76 -33 72Q-36 84 -42 94Z", c)
        + Shine("M-30 56Q-20 43 -2 42", c));

    public static Hair Pixie(Colour c) => new(c, "",
        Shape("M-40 100C-58 66 -44 30 -6 28Q18 24 30 38C50 46 47 74 39 98L35 76Q28 68 26 58C16 72 -6 80 -26 78L-20 72Q-36 80 -40 100Z", c)
        + Shine("M-34 60Q-24 38 6 37M-14 64Q6 60 17 47", c));

    /// <summary>
    /// As with the turban, the hair colour is only stored. The knot is the last ellipse and covers
    /// the point where the two bows meet.
    /// </summary>
    public static Hair HeadWrap(Colour c, Colour cloth, Colour print) => new(c, "",
        Pair(Shape("M0 36C6 12 34 8 40 22Q36 38 0 42Z", cloth.Darker(0.12)))
        + Shape("M-41 90C-58 52 -32 30 0 30S58 52 41 90C34 70 16 66 0 61C-16 66 -34 70 -41 90Z", cloth)
        + Pair(Line("M4 52Q32 56 44 72", print, 3), Beads("M14 42Q34 44 43 60", Colour.White, size: 3.6, spacing: 8))
        + Ellipse(0, 38, 8, 11, print));

    /// <summary>
    /// One scalloped mass behind stands for the curls, and the short strokes over it suggest single
    /// ringlets.
    /// </summary>
    public static Hair Ringlets(Colour c) => new(c,
        Shape(Scalloped(0, 96, 58, 63, 18), c)
        + Pair(Shine("M50 86q7 6 1 13M46 118q7 6 0 13M28 140q8 0 9 8", c)),
        Shape(Dome + "Q32 90 34 76Q20 76 20 64Q6 68 0 56Q-8 68 -20 64Q-20 76 -34 76Q-32 90 -42 94Z", c)
        + Shine("M-30 54q4 -9 13 -8M8 43q9 -2 14 5", c),
        HidesEars: true);

    public static Hair Perm(Colour c) => new(c,
        Shape(Scalloped(0, 74, 51, 43, 15), c.Darker(0.08)),
        Shape(Scalloped(0, 51, 38, 15, 11), c) + Pair(Shape(Scalloped(39, 72, 7, 13, 6), c))
        + Line("M-24 52q4 -8 11 -4M-2 46q7 -5 12 1M18 56q7 -3 10 3", c.Darker(0.18), 1.8));

    /// <summary>
    /// The long locks in front fall to y 184, past the back piece that ends at 170, and their inner
    /// edges frame the face.
    /// </summary>
    public static Hair Sleek(Colour c) => new(c,
        Shape(Symmetric("M0 32C40 32 52 60 52 100L55 170"), c.Darker(0.25)),
        Shape(CentreParting, c) + Pair(Shape("M44 66Q54 110 52 178Q40 184 33 172Q41 130 38 86Z", c), Shine("M45 104V160M10 43Q26 46 34 60", c)),
        HidesEars: true);

    /// <summary>
    /// Five rings climb from y 163 in steps of 11, which is less than their width of 17, so they
    /// overlap like links. They sway by one unit: for x 40 the centres are 41, 39, 41, 39, 41. The
    /// tuft comes first, so the lowest ring covers its top.
    /// </summary>
    private static string Plait(double x, Colour c) =>
        Outlined(c.Darker(0.3), 1.2, Shape($"M{x} 168l8 18h-16Z", c),
            Shape(string.Concat(Enumerable.Range(0, 5).Select(link => Ring(x + (link % 2 == 0 ? 1 : -1), 163 - link * 11, 8.5))), c));

    /// <summary>
    /// Derives the highlight from the hair's own colour, so a style needs only one colour to be
    /// passed in.
    /// </summary>
    private static string Shine(string strands, Colour c) => Line(strands, c.Lighter(0.18), 2.6);
}
