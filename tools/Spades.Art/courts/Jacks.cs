/*
 * Draws a jack's upper half as markup that Deck hands to House.Frame. Draw picks hair colour,
 * haircut, hat, item and facing by suit, then joins the parts from back to front: clothes and
 * hair, neck and face, then fringe, hat and the hand with its item. Moving a part in that chain
 * changes what it covers.
 */
namespace Spades.Art;

/// <summary>The four jacks: young, in a tabard and collar, and under a hat or a helmet instead of a crown.</summary>
internal static class Jacks
{
    public static string Draw(Suit suit)
    {
        var house = House.Of(suit);
        // All four tuples are built before Choose picks one, so all four hats are drawn on each
        // call. The haircut is passed as a function because it needs the hair colour chosen beside
        // it.
        var (hair, cut, hat, item, facing) = House.Choose<(Colour, Func<Colour, string>, string, string, int)>(suit,
            hearts: (0x7A4526, Pageboy, PlumedBeret(house), Regalia.Quill(), 1),
            clubs: (0xE9B95C, Pageboy, HuntersCap(house), Regalia.Arrows(), -1),
            diamonds: (0xB5502A, Curls, SlashedCap(house), Regalia.Banner(), -1),
            spades: (0x4A3630, Curls, Helmet(house), Regalia.Halberd(), 1));
        var skin = suit == Suit.Hearts ? CourtFace.Warm : CourtFace.Fair;
        string moustache = suit == Suit.Spades || suit == Suit.Hearts ? Moustache(hair, facing) : "";

        return house.Mantle() + Tabard(house) + cut(hair) + CourtFace.Neck(skin) + Collar(suit)
            + CourtFace.Man(skin, hair, facing) + moustache + Fringe(hair) + hat + house.Holding(item, skin);
    }

    /// <summary>
    /// The lining goes over a wider gold shape, 21 against 27 at the hem, which leaves a gold
    /// border of 6 on each side.
    /// </summary>
    private static string Tabard(House house) =>
        Shape(Symmetric("M0 28L20 28L33 33L27 90"), Inks.Gold)
        + Shape(Symmetric("M0 28L20 28L27 31L21 90"), house.Lining)
        + Line("M0 40V90", Inks.Gold, 1.2)
        + Pair(Line("M0 49H10M0 56H10M0 63H10M0 70H10", Inks.Gold, 2));

    private static string Collar(Suit suit) => suit == Suit.Diamonds || suit == Suit.Spades
        ? Shape(Scalloped(0, 30, 22, 9, 14), Colour.White) + Pair(Line("M3 28L4 37M8 27L12 35M12 25L19 32", Inks.Edge, 0.8))
        : Pair(Shape("M0 35L9 24L23 30L14 45Z", Colour.White));

    private static string Pageboy(Colour hair) =>
        Shape(Symmetric("M0 -24L22 -22C28 -10 24 2 29 11C32 22 20 25 12 21"), hair)
        + Pair(Line("M22 -8Q22 6 25 15", hair.Darker(0.4), 0.9));

    private static string Curls(Colour hair) => Shape(Scalloped(0, -3, 26, 23, 14), hair);

    private static string Fringe(Colour hair) => Shape("M-20 -24H20V-6Q15 -11 14 -16Q4 -11 -4 -16Q-12 -12 -16 -14L-20 -6Z", hair);

    /// <summary>
    /// Goes through Turned with the face's own facing, so it shifts with the mouth.
    /// </summary>
    private static string Moustache(Colour hair, int facing) =>
        CourtFace.Turned(facing, NoOutline(Pair(Shape("M0 11.5Q4 9.5 7 12Q10 13 12 10Q11 17 0 13.5Z", hair))));

    /// <summary>
    /// The foot is at 0,0, so the point given to At is where the feather is pinned and the pivot of
    /// its turn.
    /// </summary>
    private static string Plume(Colour colour) =>
        Shape("M0 0C-8 -14 -2 -30 16 -31Q28 -31 32 -22Q26 -24 23 -22Q21 -17 16 -18Q14 -12 9 -12Q7 -4 0 0Z", colour)
        + Line("M0 0C0 -16 8 -26 24 -26", Inks.Contour, 0.8);

    private static string PlumedBeret(House house) =>
        Shape("M-22 -20C-42 -28 -26 -46 2 -44C30 -44 38 -28 22 -20Z", house.Robe)
        + Shape("M-22 -23Q0 -28 22 -23V-16Q0 -21 -22 -16Z", house.Lining)
        + At(-14, -22, Plume(Colour.White), turn: -8)
        + Circle(-14, -21, 4.5, Inks.Gold);

    /// <summary>
    /// The brim comes after the plume to hide its foot; the beret hides it with a brooch instead.
    /// </summary>
    private static string HuntersCap(House house) =>
        Shape("M-22 -20Q-12 -44 8 -48Q20 -38 24 -18Z", house.Robe)
        + At(8, -24, Plume(Inks.Red), scale: 0.85, turn: -6)
        + Shape("M-35 -15Q-6 -24 24 -33L27 -14Q-2 -20 -35 -15Z", house.Robe.Darker(0.3))
        + Circle(12, -23, 3.2, Inks.Gold);

    private static string SlashedCap(House house) =>
        Shape(Symmetric("M0 -47Q8 -50 14 -45Q24 -47 27 -39Q37 -32 22 -20"), house.Lining)
        + Shape(Symmetric("M0 -45Q6 -34 0 -23"), house.Robe)
        + Pair(Shape("M9 -23Q8 -36 16 -42Q18 -30 9 -23ZM17 -23Q20 -32 27 -35Q26 -26 17 -23Z", house.Robe))
        + Shape("M-23 -24Q0 -28 23 -24V-16Q0 -20 -23 -16Z", Inks.Gold)
        + CourtFace.Badge(0, -22, 7.5);

    /// <summary>
    /// A width of -1 mirrors the left plume. The steel shell follows both plumes and covers their
    /// feet at y = -33.
    /// </summary>
    private static string Helmet(House house) =>
        At(-3, -33, Widened(-1, Plume(house.Lining)), scale: 0.72)
        + At(3, -33, Plume(house.Lining), scale: 0.72)
        + Shape(Symmetric("M0 -44C14 -41 22 -32 22 -19"), Inks.Steel)
        + Shape(Symmetric("M0 -46L3 -44L3 -20"), Inks.Gold)
        + Shape(Symmetric("M0 -24Q20 -20 32 -26Q28 -12 0 -16"), Inks.Steel.Mix(Inks.Navy, 0.25))
        + Beads("M-20 -19.5Q0 -19.5 21 -19.5", Inks.Gold, size: 2.4, spacing: 8);
}
