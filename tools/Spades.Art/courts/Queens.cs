/*
 * Builds the markup of a queen as one string, in which later pieces cover earlier ones. Draw picks
 * hair, crown, item and facing by suit, then joins them with the bodice, neckline, face and
 * parting that the queens share. The other methods keep no state, so what matters is the order in
 * which Draw adds their results.
 */
namespace Spades.Art;

/// <summary>The four queens: long hair or a veil, pearls, and a light crown.</summary>
internal static class Queens
{
    public static string Draw(Suit suit)
    {
        var house = House.Of(suit);
        // The hairstyle is passed as a method because its colour is chosen in the same tuple; it
        // runs in the return below. Crowns and items are finished strings, made for all four suits
        // on each call.
        var (hair, tresses, crown, item, facing) = House.Choose<(Colour, Func<Colour, string>, string, string, int)>(suit,
            hearts: (0xF0BE55, Waves, PearlCoronet(), Regalia.Rose(), 1),
            clubs: (0xB5502A, Plaits, LeafCoronet(), Regalia.Daisy(), -1),
            diamonds: (0x6B3F28, CoilsAndRuff, Diadem(house), Regalia.Mirror(), 1),
            spades: (0x37324A, Veil, PointedCoronet(), Regalia.Lily(), -1));
        var skin = suit == Suit.Diamonds ? CourtFace.Warm : CourtFace.Fair;

        // The tresses come before the neckline and face so that they hang behind, and the parting
        // after the face so that it falls over the forehead. The band follows the crown to cross
        // its foot, which ends at y -24.
        return house.Mantle() + Bodice(house) + tresses(hair) + Neckline(house, skin)
            + CourtFace.Woman(skin, facing) + Parting(hair)
            + Pair(Circle(19.5, 13, 2.4, Inks.Gold))
            + crown + Shape("M-20 -22Q0 -29 20 -22L21 -27Q0 -34 -21 -27Z", house.Robe)
            + Beads("M-16 -25.8Q0 -30.4 17 -25.6", Inks.Ivory, size: 2.4, spacing: 5.35)
            + house.Holding(item, skin);
    }

    private static string Bodice(House house) =>
        Shape(Symmetric("M0 32L30 32L18 90"), Inks.Gold)
        + Shape(Symmetric("M0 32L25 32L13 90"), house.Lining)
        + Line("M-9 54L9 61L-8 68M9 54L-9 61L8 68", Inks.Gold, 1.3);

    private static string Neckline(House house, Colour skin) =>
        Shape(Symmetric("M0 28L21 31Q20 52 0 53"), Inks.Ivory)
        + Shape(Symmetric("M0 14L7 14L7 26Q9 31 17 32Q15 47 0 48"), skin)
        + NoOutline(Shape("M-6.5 20H6.5V26Q0 31 -6.5 26Z", skin.Darker(0.12)))
        + Beads("M-9.5 31Q0 45 10 30.3", Inks.DeepGold, size: 3, spacing: 3.4)
        + Shape(Symmetric("M0 38L3.4 42.5L0 47"), house.Robe);

    private static string Parting(Colour hair) =>
        Pair(Shape("M0 -28C14 -30 26 -20 21 6Q17 2 17 -7C10 -11 3 -14 0 -21Z", hair));

    private static string Waves(Colour hair) =>
        Shape(Symmetric("M0 -30C20 -31 29 -18 28 -4C28 6 36 10 33 21C32 28 40 34 35 44C31 52 20 50 16 42L8 28"), hair)
        + Pair(Line("M24 -2C24 8 30 12 28 22C27 30 34 36 29 44M20 18C19 28 27 34 23 42", hair.Darker(0.35), 0.9));

    /// <summary>
    /// The five links climb from (27.5, 48) to (24.7, 16) in steps of 8. Each is 11 tall, so
    /// neighbours overlap without a gap. The gold tie comes last to cover the join with the tuft.
    /// </summary>
    private static string Plaits(Colour hair) =>
        Shape(Symmetric("M0 -30C22 -31 30 -14 27 4Q25 20 8 26"), hair)
        + Pair(
            Shape("M28 52L34 64H23Z", hair),
            string.Concat(Enumerable.Range(0, 5).Select(link => Ellipse(27.5 - link * 0.7, 48 - link * 8, 5 + link * 0.3, 5.5, hair))),
            Shape(RoundedBox(24, 51, 8, 4, 2), Inks.Gold));

    private static string CoilsAndRuff(Colour hair) =>
        Shape(Scalloped(0, 19, 35, 22, 18), Colour.White)
        + Pair(Line("M10 28L32 11M10 28L34 22M10 28L30 30M10 28L20 7", Inks.Edge, 0.8))
        + Shape(Symmetric("M0 -30C22 -31 28 -16 24 6"), hair)
        + Pair(Circle(23, -3, 10, hair), Line("M24 -11L31 -4L24 4M30 -9L22 -3L31 2", Inks.Gold, 1));

    /// <summary>
    /// The hair lies over the veil, so the white shows only where its outline is wider: near y 40
    /// it reaches x 43 against the hair's 27.
    /// </summary>
    private static string Veil(Colour hair) =>
        Shape(Symmetric("M0 -31C22 -33 29 -20 31 -2Q33 22 43 42Q32 52 22 44L8 28"), Colour.White)
        + Pair(Line("M28 -2Q30 22 39 42", Inks.Gold, 2))
        + Shape(Symmetric("M0 -29C20 -30 25 -16 25 0C25 16 31 28 27 40Q20 46 14 36L8 28"), hair);

    /// <summary>
    /// The pip is drawn by reference, so the document must define Deck.PipId. The scale of 0.12
    /// also shrinks an inherited outline of 9 to about 1.1.
    /// </summary>
    private static string PearlCoronet() =>
        Shape(Symmetric("M0 -47Q5 -33 13 -43Q16 -31 26 -39L20 -24"), Inks.Gold)
        + Pair(Circle(13, -44, 2.7, Inks.Ivory), Circle(26, -40, 2.7, Inks.Ivory))
        + Outlined(Inks.Contour, 9, Use(Deck.PipId, 0, -47, 0.12));

    private static string LeafCoronet() =>
        Pair(Shape(Scalloped(19, -38, 4.5, 4.5, 3), Inks.Gold))
        + Shape(Scalloped(0, -46, 5.5, 5.5, 3), Inks.Gold)
        + Shape(Symmetric("M0 -44L2 -44Q8 -27 18 -37L21 -36L20 -24"), Inks.Gold);

    private static string Diadem(House house) =>
        Shape(Symmetric("M0 -53Q8 -43 15 -43Q24 -39 24 -31L20 -24"), Inks.Gold)
        + CourtFace.Badge(0, -40, 15)
        + Pair(Circle(14, -35.5, 2.6, house.Lining));

    private static string PointedCoronet() =>
        Shape(Symmetric("M0 -53L8 -37L14 -45L17 -34L25 -40L20 -24"), Inks.Gold) + CourtFace.Badge(0, -38, 10);
}
