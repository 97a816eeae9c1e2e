namespace Spades.Art;

/// <summary>The blank ivory card, and the shadow and the glow that share its outline. Its origin is its centre.</summary>
internal static class CardStock
{
    private const int Width = 200;
    private const int Height = 280;
    private const double CornerRadius = 14;
    private const double EdgeWidth = 1.6;

    public static string Print(params string[] artwork) => Document(Width, Height,
        Definitions(VerticalGradient("paper", Inks.Ivory, Inks.AgedIvory)),
        At(Width / 2, Height / 2,
            Outlined(Inks.Edge, EdgeWidth, Shape(Outline(inset: EdgeWidth / 2), "paper")) + string.Concat(artwork)));

    public static string Shadow() => Halo(margin: 20, Blurred(6.5, Faded(0.55, Shape(Outline(inset: 1), 0x000000))));

    public static string Glow() => Halo(margin: 30,
        Blurred(7, Line(Outline(inset: -4), 0xFFC531, 17)) + Line(Outline(inset: -2), Inks.PaleGold.Lighter(0.35), 5));

    public static string Outline(double inset) => RoundedBox(
        inset - Width / 2, inset - Height / 2, Width - 2 * inset, Height - 2 * inset, Math.Max(CornerRadius - inset * 0.7, 2));

    /// <summary>The content, and the same again upside down at the card's other end.</summary>
    public static string BothWays(string id, params string[] content) => Definitions(Named(id, content)) + Use(id) + Use(id, turn: 180);

    private static string Halo(int margin, string content) =>
        Document(Width + 2 * margin, Height + 2 * margin, At(Width / 2 + margin, Height / 2 + margin, content));
}
