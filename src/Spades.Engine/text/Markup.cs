using System.Globalization;
using System.Text.RegularExpressions;

namespace Spades.Engine;

/// <summary>A stretch of text in one style. Absent values are the label's own; a link also has its place among the text's links.</summary>
internal readonly record struct TextSpan(string Text, Color? Color, float? Size, bool Bold, string? Link, string? Picture, int LinkId = -1);

/// <summary>
/// The tags that a label understands: <c>&lt;color=#RRGGBB&gt;</c>, <c>&lt;size=40&gt;</c>, <c>&lt;b&gt;</c> and
/// <c>&lt;link=name&gt;</c> with their closing tags, and <c>&lt;img=sprite/key&gt;</c>. Values may be quoted or bare.
/// Anything else is plain text.
/// </summary>
public static partial class Markup
{
    // An inline picture takes the room of this letter.
    private const string PictureStandIn = "M";

    /// <summary>Makes a text, such as a player's name, show as it is when put into a marked-up one.</summary>
    public static string Escape(string text) => text.Replace("&", "&amp;").Replace("<", "&lt;");

    /// <summary>The text that a reader sees.</summary>
    public static string Strip(string text) => string.Concat(Parse(text).Where(span => span.Picture is null).Select(span => span.Text));

    internal static List<TextSpan> Parse(string text)
    {
        List<TextSpan> spans = [];
        Stack<TextSpan> outer = [];
        TextSpan style = default;
        int position = 0, links = 0;
        foreach (Match tag in Tag().Matches(text))
        {
            AddText(text[position..tag.Index]);
            position = tag.Index + tag.Length;
            string name = tag.Groups["name"].Value, value = tag.Groups["value"].Value.Trim('"', '\'');
            if (tag.Groups["close"].Success)
            {
                style = outer.TryPop(out TextSpan restored) ? restored : default;
            }
            else if (name == "img")
            {
                spans.Add(style with { Text = PictureStandIn, Picture = value });
            }
            else
            {
                outer.Push(style);
                style = Apply(style, name, value);
                if (name == "link")
                    style = style with { LinkId = links++ };
            }
        }
        AddText(text[position..]);
        return spans;

        void AddText(string piece)
        {
            if (piece.Length > 0)
                spans.Add(style with { Text = piece.Replace("&lt;", "<").Replace("&amp;", "&") });
        }
    }

    private static TextSpan Apply(TextSpan style, string tag, string value) => tag switch
    {
        "b" => style with { Bold = true },
        "link" => style with { Link = value },
        "color" when Color.TryParse(value, out Color color) => style with { Color = color },
        "size" when float.TryParse(value, CultureInfo.InvariantCulture, out float size) && size is > 0 and < 1000 => style with { Size = size },
        _ => style,
    };

    [GeneratedRegex("<(?<close>/)?(?<name>color|size|b|link|img)(=(?<value>[^<>]*))?>")]
    private static partial Regex Tag();
}
