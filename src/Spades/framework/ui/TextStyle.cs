namespace Spades.Framework;

/// <summary>A type size, weight and colour. Vary one with <c>TextStyle.Body.WithSize(28).WithColor(Palette.Gold)</c>.</summary>
public sealed record TextStyle(TextFormat Format, Color Color)
{
    public static readonly TextStyle Title = new(
        new() { Size = 56, Weight = FontWeight.ExtraBold, BottomColor = Palette.DeepGold, ShadowColor = Palette.TextShadow }, Palette.Gold);

    public static readonly TextStyle Heading = new(new() { Size = 40, Weight = FontWeight.Bold }, Palette.Text);

    public static readonly TextStyle Button = new(
        new() { Size = 38, Weight = FontWeight.Bold, LineSpacing = 1.05f, ShadowColor = Palette.TextShadow }, Color.White);

    public static readonly TextStyle Body = new(new() { Size = 32, Weight = FontWeight.SemiBold }, Palette.Text);

    /// <summary>Body text on a light sheet or in a bubble.</summary>
    public static readonly TextStyle Ink = Body.WithColor(Palette.Ink);

    public static readonly TextStyle Small = new(new() { Size = 26, Weight = FontWeight.SemiBold }, Palette.Muted);

    /// <summary>A figure that matters: a score, a count, a timer.</summary>
    public static readonly TextStyle Figure = new(
        new() { Size = 36, Weight = FontWeight.ExtraBold, Wraps = false, ShadowColor = Palette.TextShadow }, Color.White);

    public static readonly TextStyle Coins = Figure.WithColor(Palette.Gold);

    public TextStyle WithSize(float size) => this with { Format = Format with { Size = size } };

    public TextStyle WithWeight(FontWeight weight) => this with { Format = Format with { Weight = weight } };

    public TextStyle WithColor(Color color) => new(Format with { BottomColor = null }, color);

    public TextStyle Aligned(TextAlign align) => this with { Format = Format with { Align = align } };

    /// <summary>With a dark edge, for text that lies over a picture.</summary>
    public TextStyle Outlined(float width = 3) => this with { Format = Format with { OutlineColor = Palette.Night, OutlineWidth = width } };
}
