/*
 * Picks typefaces for the text library: TypefaceFromStyle chooses among the font files loaded by
 * the constructor, and SystemFallback asks the system for a face that has a given character. The
 * static constructor installs that fallback once for the whole process.
 */
using SkiaSharp;
using Topten.RichTextKit;

namespace Spades.Engine;

public enum FontWeight { Regular = 400, SemiBold = 600, Bold = 700, ExtraBold = 800 }

/// <summary>The shipped typeface in its weights. Scripts and symbols that it lacks come from the system's fonts.</summary>
internal sealed class Fonts : FontMapper
{
    private readonly SKTypeface[] shipped;

    static Fonts() => FontFallback.CharacterMatcher = new SystemFallback();

    public Fonts(string folder) =>
        shipped = Directory.Exists(folder) ? [.. Directory.GetFiles(folder, "*.ttf").Select(file => SKTypeface.FromFile(file))] : [];

    /// <summary>
    /// Only weight counts: with faces of 400 and 700, a style of 600 gets 700. With no faces loaded
    /// MinBy gives null, hence the default.
    /// </summary>
    public override SKTypeface TypefaceFromStyle(IStyle style, bool ignoreFontVariants) =>
        shipped.MinBy(face => Math.Abs(face.FontWeight - style.FontWeight)) ?? SKTypeface.Default;

    /// <summary>Prefers the families that match the shipped one, and remembers its answers, since asking the system is slow.</summary>
    private sealed class SystemFallback : ICharacterMatcher
    {
        private readonly Dictionary<(int Character, int Weight), SKTypeface?> known = [];

        public SKTypeface? MatchCharacter(string familyName, int weight, int width, SKFontStyleSlant slant, string[] bcp47, int character)
        {
            // Two weights are enough for fallback, 500 becoming 400 and 600 becoming 700, which
            // keeps the cache to two entries per character.
            weight = weight >= (int)FontWeight.SemiBold ? (int)FontWeight.Bold : (int)FontWeight.Regular;
            lock (known)
            {
                // A null answer is remembered too, so a character without a match is looked up
                // once per weight.
                if (!known.TryGetValue((character, weight), out SKTypeface? face))
                    known[(character, weight)] = face = SKFontManager.Default.MatchCharacter(FamilyFor(character), weight, width, slant, bcp47, character);
                return face;
            }
        }

        private static string FamilyFor(int character) => character switch
        {
            >= 0x0600 and <= 0x077F => "Noto Sans Arabic",
            >= 0x0900 and <= 0x097F => "Noto Sans Devanagari",
            >= 0x0980 and <= 0x09FF => "Noto Sans Bengali",
            >= 0x2600 and <= 0x27BF => "Noto Sans Symbols2",
            _ => "Noto Sans",
        };
    }
}
