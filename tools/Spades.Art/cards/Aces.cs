/*
 * Supplies the centre of the ace cards as markup for Deck, which calls OfSpades for spades and
 * Plain for the other suits. Both refer to the pip by Deck.PipId and give it no colour, so they
 * rely on the card around them to define the pip and set its ink.
 */
namespace Spades.Art;

/// <summary>The aces: one large pip between gold flourishes, and for spades a crowned and engraved one.</summary>
internal static class Aces
{
    public static string Plain()
    {
        string flourish = Pair(Line("M0 -66C6 -80 26 -80 26 -69C26 -62 16 -62 17 -69", Inks.DeepGold, 1.8))
            + Shape(Symmetric("M0 -97Q8 -85 0 -74"), Inks.DeepGold);
        return Use(Deck.PipId)
            + CardStock.BothWays("flourish", flourish);
    }

    public static string OfSpades()
    {
        // The pip's y range of -51 to 50 becomes about -62 to 69 after scaling by 1.3 and moving
        // down 4, which clears the crown's base at -72 + 6 = -66.
        string spade = Use(Deck.PipId, 0, 4, scale: 1.3);
        string inlay = Line(Symmetric("M0 -50C17 -27 52 -10 52 17C52 30 43 39 32 39C18 39 8 30 0 13"), Inks.Gold, 1.6);
        string scrolls = Pair(
            Line("M0 8C6 -8 24 -10 35 2C46 14 41 31 30 30C20 29 20 16 28 15C33 15 34 21 30 22", Inks.Gold, 2),
            Shape("M4 -9Q6 -21 18 -20Q16 -10 4 -9ZM9 8Q11 -1 22 2Q18 11 9 8Z", Inks.Gold));
        string bud = Shape(Symmetric("M0 -38Q9 -24 0 -10"), Inks.Gold)
            + Shape(Symmetric("M0 36L4 48L0 58"), Inks.Gold)
            + Outlined(Inks.Gold, 1.4, Shape(Symmetric("M0 -6L5.5 3L0 12"), Inks.Red));
        return spade + inlay + scrolls + bud + At(0, -72, Crown()) + At(0, 80, Laurel());
    }

    private static string Crown() => Outlined(Inks.DeepGold, 1.2,
        Shape(Symmetric("M0 -28L8 -12L15 -22L18 -10L27 -18L20 2"), Inks.Gold),
        Shape(RoundedBox(-21, 0, 42, 6, 3), Inks.Gold),
        Circle(0, -30, 3.4, Inks.Red),
        Pair(Circle(15, -23, 2.4, Inks.Gold), Circle(27, -19, 2.4, Inks.Gold)));

    private static string Laurel()
    {
        const string leafPair = "q1 -9 10 -10q-1 9 -10 10q8 -3 13 4q-8 3 -13 -4Z";
        (double X, double Y, double Turn)[] joints = [(7, 10, 12), (18, 8, 0), (28, 4, -14), (37, -2, -26)];
        // Each joint's turn is reduced by 10, so the first leaf pair sits at 2 degrees and the
        // last at -36.
        string leaves = string.Concat(joints.Select(j => At(j.X, j.Y, Shape("M0 0" + leafPair), scale: 0.85, turn: j.Turn - 10)));
        return Pair(Line("M0 10Q22 10 39 -4", Inks.DeepGold, 1.4), Filled(Inks.DeepGold, leaves))
            + Shape(Symmetric("M0 3L5 10L0 17"), Inks.Red);
    }
}
