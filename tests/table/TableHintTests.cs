using System.Text.RegularExpressions;
using Spades.Framework;
using Spades.Rules;
using Spades.Table;

namespace Spades.Tests.Table;

public sealed partial class TableHintTests
{
    // The suit of the follow hint is what the sentence hangs on, so it must stand out clearly on the banner, at 2.5 to 1
    // or more. The cards' own near-black ink, at about 1.3, could hardly be seen there.
    [Theory]
    [InlineData(Suit.HEARTS)]
    [InlineData(Suit.CLUBS)]
    [InlineData(Suit.DIAMONDS)]
    [InlineData(Suit.SPADES)]
    public void TheFollowHintDrawsEverySuitInAColourThatStandsOutOnItsBanner(Suit suit)
    {
        string glyph = GameCard.suitStr[(int)suit];
        Assert.Contains(Glyphs[(int)suit], glyph, StringComparison.Ordinal);
        Assert.True(Color.TryParse(ColourTag().Match(glyph).Groups[1].Value, out Color colour), glyph);
        double ratio = Contrast(colour, Palette.Panel);
        Assert.True(ratio >= 2.5, $"{suit} stands at {ratio:F2} to 1 on the banner");
    }

    private static readonly string[] Glyphs = ["♥", "♣", "♦", "♠"];

    [GeneratedRegex("<color='(#[0-9A-Fa-f]{6})'>")]
    private static partial Regex ColourTag();

    private static double Contrast(Color a, Color b)
    {
        double la = Luminance(a), lb = Luminance(b);
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    private static double Luminance(Color c) => 0.2126 * Linear(c.R) + 0.7152 * Linear(c.G) + 0.0722 * Linear(c.B);

    private static double Linear(float channel) => channel <= 0.04045 ? channel / 12.92 : Math.Pow((channel + 0.055) / 1.055, 2.4);
}
