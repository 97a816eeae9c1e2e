/*
 * Draws a king's upper half for House.Frame. Draw selects hair, beard, crown, item and facing by
 * suit and stacks the parts from back to front: robe, ermine, locks, face, beard, crown, band,
 * then the hand. The crowns come without a band of their own, since CrownBand is added on top, and
 * their badges take the suit's ink from the card around them.
 */
namespace Spades.Art;

/// <summary>The four kings: bearded, in ermine, under tall crowns.</summary>
internal static class Kings
{
    /// <summary>
    /// Each beard is half an outline, from the centre line back to it, for Symmetric to complete.
    /// All four share the opening from 0,12 to 19,0, so they meet the face along the same line and
    /// differ only below.
    /// </summary>
    private const string RoundBeard = "M0 12L10 11Q17 9 19 0C26 20 18 42 0 43";
    private const string ForkedBeard = "M0 12L10 11Q17 9 19 0C25 18 20 38 9 50Q3 46 0 39";
    private const string PointedBeard = "M0 12L10 11Q17 9 19 0C24 20 12 36 0 52";
    private const string SquareBeard = "M0 12L10 11Q17 9 19 0Q23 20 19 38Q15 45 10 40Q5 47 0 42";

    public static string Draw(Suit suit)
    {
        var house = House.Of(suit);
        var (hair, beard, crown, item, facing) = House.Choose<(Colour, string, string, string, int)>(suit,
            hearts: (0xB8662B, RoundBeard, ArchedCrown(house), Regalia.Sceptre(), -1),
            clubs: (0x5A3A2A, SquareBeard, MuralCrown(house), Regalia.Orb(), 1),
            diamonds: (0xE9B95C, ForkedBeard, FlaredCrown(house), Regalia.Axe(), 1),
            spades: (0xE8EAF0, PointedBeard, SpikedCrown(), Regalia.Sword(), -1));
        var skin = suit == Suit.Clubs || suit == Suit.Spades ? CourtFace.Warm : CourtFace.Fair;

        return house.Mantle() + Ermine(house) + Locks(hair)
            + CourtFace.Man(skin, hair, facing) + Beard(beard, hair, facing)
            + crown + CrownBand(house) + house.Holding(item, skin);
    }

    /// <summary>
    /// The ermine spots are one relative tail mark appended to four start points, so a further
    /// point adds a further spot.
    /// </summary>
    private static string Ermine(House house) =>
        Shape("M-20 30H20V90H-20Z", house.Lining)
        + Line("M-14 48Q0 64 14 48", Inks.Gold, 3)
        + Pair(
            Shape("M14 26Q30 28 44 37Q40 52 28 56L24 90H11Q16 56 14 26Z", Colour.White),
            NoOutline(Shape(string.Concat(new[] { "M34 38", "M24 44", "M20 59", "M18 73" }.Select(at => at + "l2 6l-2 -1l-2 1Z")),
                Inks.Contour)));

    private static string Locks(Colour hair) =>
        Shape(Symmetric("M0 -22L22 -22C29 -10 25 2 30 12C37 24 24 33 15 26"), hair)
        + Pair(Line("M23 -10Q22 4 26 15C29 22 22 25 21 21", hair.Darker(0.4), 0.9));

    /// <summary>
    /// The beard paints over the mouth that CourtFace.Man has drawn, so it adds lips of its own.
    /// Lips and moustache go through Turned to match the face, while the beard stays centred like
    /// the head.
    /// </summary>
    private static string Beard(string outline, Colour hair, int facing) =>
        Shape(Symmetric(outline), hair)
        + Pair(Line("M4 26Q6 32 3 37M11 23Q14 30 10 37", hair.Darker(0.4), 0.9))
        + CourtFace.Turned(facing,
            Ellipse(0, 17, 4.5, 3, Inks.Red.Lighter(0.25)),
            Pair(Shape("M0 11C5 7 10 15 17 11C15 20 5 19 0 14.5Z", hair.Lighter(0.15))));

    /// <summary>
    /// Spans y = -23 to -14 and so covers the crowns' lower edge at -22; it has to be drawn after
    /// them.
    /// </summary>
    private static string CrownBand(House house) =>
        Shape(RoundedBox(-24, -23, 48, 9, 3), Inks.Gold)
        + Shape(Symmetric("M0 -22L4 -18.5L0 -15"), house.Lining)
        + Pair(Circle(10, -18.5, 2, Inks.Ivory), Circle(18, -18.5, 2, house.Robe));

    private static string ArchedCrown(House house) =>
        Shape(Symmetric("M0 -42C14 -52 36 -44 22 -22"), house.Robe)
        + Pair(Shape("M0 -43C16 -54 39 -44 23 -22H18C30 -40 15 -46 0 -38Z", Inks.Gold))
        + Circle(0, -49, 4, Inks.Gold)
        + Shape(Symmetric("M0 -45L3 -45L4 -36L11 -29L9 -22"), Inks.Gold)
        + CourtFace.Badge(0, -29, 10);

    private static string MuralCrown(House house) =>
        Shape(Symmetric("M0 -47Q18 -47 21 -24"), house.Lining)
        + Shape(Symmetric("M0 -49L8 -49L7 -35L16 -35L18 -45L28 -43L22 -22"), Inks.Gold)
        + CourtFace.Badge(0, -31, 12);

    private static string FlaredCrown(House house) =>
        Shape(Symmetric("M0 -44Q18 -44 21 -24"), house.Lining)
        + Shape(Symmetric("M0 -53L7 -44L4 -39Q14 -26 23 -39L22 -44L31 -47L22 -22"), Inks.Gold)
        + CourtFace.Badge(0, -31, 13);

    /// <summary>
    /// The pearls repeat the coordinates of the spike tips, such as 15,-46, so the two have to move
    /// together.
    /// </summary>
    private static string SpikedCrown() =>
        Shape(Symmetric("M0 -50L8 -34L15 -46L19 -32L29 -43L22 -22"), Inks.Gold)
        + Circle(0, -50, 2.8, Inks.Ivory)
        + Pair(Circle(15, -46, 2.5, Inks.Ivory), Circle(29, -43, 2.5, Inks.Ivory))
        + CourtFace.Badge(0, -31, 12);
}
