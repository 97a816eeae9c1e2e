/*
 * Walks the visible labels and reports the first fault found in each, with its text on one line
 * and its path.
 */
using System.Text.RegularExpressions;

namespace Spades.Harness;

/// <summary>Finds the texts on screen that a player could not read.</summary>
public static partial class TextCheck
{
    public static IEnumerable<string> Faults() =>
        from label in Inspector.VisibleLabels()
        let fault = FaultOf(label)
        where fault is not null
        select $"{fault}: \"{label.Text.ReplaceLineEndings(" ")}\" in {label.Node.Path}";

    private static string? FaultOf(Label label) =>
        label.Format.Literal ? null
        : RawKey().IsMatch(Markup.Strip(label.Text)) ? "raw key or placeholder"
        : label.HasMissingGlyphs ? "missing glyph"
        : label.Overflows ? "leaves its box"
        : null;

    /// <summary>
    /// Matches a whole text such as "bid_confirm", or a leftover "{0}" anywhere in it; "Bid 4"
    /// passes.
    /// </summary>
    [GeneratedRegex(@"^[A-Za-z0-9]+(_[A-Za-z0-9]+)+$|\{\d\}")]
    private static partial Regex RawKey();
}
