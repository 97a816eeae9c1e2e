namespace Spades.Art;

/// <summary>
/// What the jack, queen and king of a suit have in common: their colours, the weave of their robes and their frame.
/// A figure is drawn once, with the middle of its face as the origin, and printed both ways up.
/// </summary>
internal sealed record House(Colour Robe, Colour Lining, Colour Backdrop, string Weave)
{
    private const double FaceX = 9;
    private const double FaceY = -69;
    private const double FigureScale = 1.08;
    private const double SashSlope = 12;

    // A panel with two corners cut away for the indices.
    private const string Panel = "M-34 -130H82Q90 -130 90 -122V9Q90 17 82 17H50Q42 17 42 25V122Q42 130 34 130"
        + "H-82Q-90 130 -90 122V-9Q-90 -17 -82 -17H-50Q-42 -17 -42 -25V-122Q-42 -130 -34 -130Z";

    private const string AboveSash = "M-100 -140H100V21.3L-100 -21.3Z";

    private const string Scales = "m-5 0a5 5 0 0 0 10 0a5 3 0 0 1 -10 0";
    private const string Crosses = "m-4 0l3 -1l1 -3l1 3l3 1l-3 1l-1 3l-1 -3Z";
    private const string Lozenges = "m0 -4.5l3 4.5l-3 4.5l-3 -4.5Z";
    private const string Chevrons = "m-5 2l5 -5l5 5l-5 -2Z";

    private static readonly House Hearts = new(Inks.Red, Inks.Navy, 0xFBDDD3, Scales);
    private static readonly House Clubs = new(Inks.Green, Inks.Wine, 0xDCECCF, Crosses);
    private static readonly House Diamonds = new(0xE2571E, 0x17707E, 0xFDEBB8, Lozenges);
    private static readonly House Spades = new(0x27488F, 0xB81F33, 0xD6E3F5, Chevrons);

    public static House Of(Suit suit) => Choose(suit, Hearts, Clubs, Diamonds, Spades);

    public static T Choose<T>(Suit suit, T hearts, T clubs, T diamonds, T spades) =>
        suit == Suit.Hearts ? hearts : suit == Suit.Clubs ? clubs : suit == Suit.Diamonds ? diamonds : spades;

    public string Frame(string figure)
    {
        string halo = Circle(FaceX, FaceY - 4, 47, Backdrop.Lighter(0.6));
        string half = Clipped("half", halo, Outlined(Inks.Contour, 1.1, At(FaceX, FaceY, figure, FigureScale)));
        return Definitions(Clip("panel", Panel), Clip("half", AboveSash))
            + Shape(Panel, Backdrop)
            + Clipped("panel", CardStock.BothWays("figure", half), Sash())
            + Line(Panel, Inks.DeepGold, 1.8);
    }

    /// <summary>Shoulders in the house's patterned cloth.</summary>
    public string Mantle()
    {
        string outline = Symmetric("M0 27L16 27C28 35 52 34 62 48C70 58 76 74 80 100");
        return Definitions(Clip("mantle", outline))
            + Shape(outline, Robe)
            + NoOutline(Clipped("mantle", Shape(Staggered(Weave, (-66, 39), (13, 8), columns: 11, rows: 6), Inks.Gold)));
    }

    /// <summary>A hand that grips something upright, with its cuff and sleeve.</summary>
    public string Holding(string item, Colour skin)
    {
        string sleeve = Shape("M-9 9L9 7L18 44H-16Z", Lining) + Shape("M-10 7L10 5L12 13L-11 15Z", Inks.Ivory);
        string fist = Shape(RoundedBox(-8, -8, 16, 15, 5), skin) + Line("M-8 -3H1M-8 2H1", Inks.Contour, 0.8);
        return At(52, 48, item + sleeve + fist);
    }

    /// <summary>The band that hides the join of the two halves, clasped by a rosette.</summary>
    private string Sash() => Outlined(Inks.Contour, 1.1,
        At(0, 0,
            Shape("M-100 -8H100V8H-100Z", Inks.Gold) + Shape("M-100 -4.5H100V4.5H-100Z", Lining)
            + Beads("M-96 0H100", Inks.Ivory, size: 3.4, spacing: 7.99),
            turn: SashSlope),
        Shape(Scalloped(0, 0, 12, 12, 12), Inks.Gold),
        Circle(0, 0, 8.5, Robe),
        Circle(0, 0, 3.5, Inks.Ivory));
}
