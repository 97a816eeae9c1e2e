/*
 * Builds clothing markup as plain strings, which a portrait paints over the neck and under the
 * head. Most methods start from Torso, which joins a neckline to one shared shoulder curve, and
 * then append trim, collar or lapels. Later pieces paint over earlier ones, so the order of
 * concatenation matters. Neckerchief and Necklace draw no torso, so on their own they leave the
 * shoulders bare.
 */
namespace Spades.Art;

/// <summary>What the portraits wear, from the shoulders down.</summary>
internal static class Outfits
{
    /// <summary>
    /// A neckline starts on the centre line and is left open, because Torso appends the shoulder
    /// curve to its last point. A Z here would break that outline.
    /// </summary>
    private const string CrewNeck = "M0 163Q15 163 19 148";
    private const string ScoopNeck = "M0 174Q22 174 26 151";
    private const string VNeck = "M0 176L20 149";

    private static readonly Colour Linen = 0xFBF8F0;

    public static string TShirt(Colour cloth, Colour trim) => Torso(CrewNeck, cloth) + Line("M-19 150C-14 168 14 168 19 150", trim, 5);

    public static string Jersey(Colour cloth, Colour trim) =>
        Torso(VNeck, cloth) + Pair(Line("M0 175L20 150", trim, 5), Line("M42 158L38 200M51 162L48 200", trim, 3.5));

    public static string Striped(Colour stripes) =>
        Torso(CrewNeck, Linen) + Line("M-50 162Q0 178 50 162M-60 172Q0 188 60 172M-66 183Q0 198 66 183", stripes, 4.5);

    public static string Blouse(Colour cloth) => Torso(ScoopNeck, cloth) + Line("M-26 152C-21 182 21 182 26 152", cloth.Lighter(0.35), 3);

    public static string Dotted(Colour cloth) =>
        Blouse(cloth) + Pair(Beads("M36 162L58 172M28 175L56 186M10 184L40 192", Linen, size: 4.5, spacing: 12));

    public static string Turtleneck(Colour cloth) =>
        Torso(CrewNeck, cloth) + Shape("M-19 141Q0 152 19 141L21 159Q0 171 -21 159Z", cloth.Darker(0.16));

    public static string Hoodie(Colour cloth) =>
        Torso(CrewNeck, cloth)
        + Pair(Shape("M0 166Q16 158 18 140Q38 142 40 156Q28 174 0 174Z", cloth.Darker(0.18)), Line("M10 172V188", Linen, 2.4));

    public static string Shirt(Colour cloth) => Torso("M0 166L18 148", cloth) + Collar(cloth.Lighter(0.3));

    /// <summary>
    /// The grid is not clipped, so its lines have to stop inside the shoulder curve. The collar
    /// comes last so that the checks do not cross it.
    /// </summary>
    public static string Checked(Colour cloth) =>
        Torso("M0 166L18 148", cloth)
        + Faded(0.3, Pair(Line("M14 168V200M33 158V200M52 166V200M0 172H56M0 187H64", 0x1A1C22, 6)))
        + Collar(cloth.Darker(0.3));

    public static string Flowered(Colour cloth) =>
        Torso(VNeck, cloth) + Pair(Shape(Scalloped(42, 170, 6, 6, 5) + Scalloped(22, 185, 6, 6, 5), Linen))
        + Pair(Shape("M0 176L18 146L32 156L24 162L26 170Z", cloth.Lighter(0.35)));

    public static string Jacket(Colour cloth, Colour under) => Torso(CrewNeck, under) + Lapels(cloth);

    /// <summary>
    /// The lapels go over the tie, and the collar points over both. At the hem the tie's edge and
    /// the lapel's edge both reach x = 8, so they meet without a gap.
    /// </summary>
    public static string SuitAndTie(Colour cloth, Colour tie) =>
        Torso(CrewNeck, Linen) + Shape(Symmetric("M0 160L6 162L3 170L8 200"), tie) + Lapels(cloth)
        + Pair(Shape("M0 160L17 145L21 152L11 169Z", Colour.White));

    public static string BowTie(Colour cloth, Colour tie) =>
        Torso("M0 160L18 147", Linen) + Lapels(cloth) + Pair(Shape("M0 163L15 155V172Z", tie)) + Circle(0, 163, 4, tie.Darker());

    public static string Neckerchief(Colour cloth) =>
        Shape("M-20 145Q0 158 20 145L25 155Q16 174 0 184Q-16 174 -25 155Z", cloth)
        + Beads("M-17 158Q0 184 18 157", Linen, size: 2.6, spacing: 6.5);

    public static string Sari(Colour cloth, Colour blouse) =>
        Torso(ScoopNeck, blouse) + Shape("M22 149Q56 154 66 176L70 200H-30Q12 184 22 149Z", cloth)
        + Line("M23 151Q12 184 -28 199", Inks.Gold, 5);

    public static string Necklace(Colour beads) => Beads("M-18 151C-14 172 14 172 18.5 150", beads, size: 5.4, spacing: 5.7);

    private static string Torso(string neckline, Colour cloth) => Shape(Symmetric(neckline + "C36 156 68 154 74 200"), cloth);

    private static string Collar(Colour cloth) => Pair(Shape("M0 166L17 144L27 153L15 175Z", cloth));

    /// <summary>
    /// The outer edge repeats Torso's shoulder curve, so the jacket covers the shirt right to its
    /// outline. A change to the curve has to be made in both places.
    /// </summary>
    private static string Lapels(Colour cloth) =>
        Pair(Shape("M20 148C36 156 68 154 74 200H8Q20 176 20 148Z", cloth), Shape("M20 147L35 157L29 168L34 173L10 198Q19 174 20 147Z", cloth.Darker()));
}
