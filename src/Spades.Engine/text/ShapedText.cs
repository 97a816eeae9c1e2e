/*
 * Shapes styled spans once, in the constructor, and then only measures, hit-tests or draws the
 * result. The constructor gives each span its own style object, lets a TextBlock shape and wrap
 * the text, and PlaceLines copies the glyphs into runs with line heights and alignment of its own.
 * Drawing, line boxes and link lookup read those same runs, so they agree on where everything
 * lies.
 */
using SkiaSharp;
using Topten.RichTextKit;

namespace Spades.Engine;

/// <summary>
/// A text shaped and broken into lines at one size. Lines are spaced by the font size alone, because the fallback
/// fonts of other scripts declare line heights that would burst every layout. Its space has the origin at the top left.
/// </summary>
internal sealed class ShapedText
{
    // Where the baseline lies below the middle of a line, in font sizes: half the height of a capital.
    private const float BaselineDrop = 0.36f;
    /// <summary>
    /// Height of a line's box in font sizes; the step from line to line uses the spacing instead.
    /// </summary>
    private const float SingleLine = 1.15f;

    private readonly List<Run> runs = [];
    private readonly int characterCount;

    public ShapedText(IReadOnlyList<TextSpan> spans, TextFormat format, float fontSize, float? wrapWidth, Fonts fonts)
    {
        FontSize = fontSize;
        IsRightToLeft = spans.Any(span => span.Text.AsSpan().ContainsAnyInRange('\u0600', '\u077F'));
        var block = new TextBlock
        {
            FontMapper = fonts,
            MaxWidth = wrapWidth,
            BaseDirection = IsRightToLeft ? TextDirection.RTL : TextDirection.LTR,
        };
        // Keyed by identity, so that spans that look alike still lead back to their own link,
        // colour and picture.
        Dictionary<IStyle, TextSpan> spanOf = new(ReferenceEqualityComparer.Instance);
        foreach (TextSpan span in spans)
        {
            // Span sizes shrink with the label: a span of 40 in a format of 32, shaped at 24, gets
            // 40 * 24 / 32 = 30.
            var style = new Style
            {
                FontSize = (span.Size ?? format.Size) * fontSize / format.Size,
                FontWeight = (int)(span.Bold ? FontWeight.ExtraBold : format.Weight),
            };
            spanOf[style] = span;
            block.AddText(span.Text, style);
        }
        characterCount = block.Length;

        bool tallScript = IsRightToLeft || spans.Any(span => span.Text.AsSpan().ContainsAnyInRange('\u0900', '\u09FF'));
        float spacing = tallScript ? Math.Max(format.LineSpacing, 1.45f) : format.LineSpacing;
        // Side reads IsRightToLeft, which must be set by now.
        PlaceLines(block, spanOf, Side(format.Align), spacing);
    }

    public float FontSize { get; }
    public Vector2 Size { get; private set; }
    public bool IsRightToLeft { get; }

    /// <summary>Whether a word had to be split because it was wider than a line.</summary>
    public bool SplitsWord { get; private set; }

    /// <summary>
    /// Glyph 0 is what a font gives for a character it lacks.
    /// </summary>
    public bool HasMissingGlyphs => runs.Any(run => run.Glyphs.Contains((ushort)0));

    /// <summary>Where an alignment puts the text, from 0 for left to 1 for right.</summary>
    public float Side(TextAlign align) => align switch
    {
        TextAlign.Center => 0.5f,
        TextAlign.Right => 1,
        TextAlign.Start when IsRightToLeft => 1,
        _ => 0,
    };

    /// <summary>
    /// Runs of one line share the very same top, so grouping by a float is exact; a line without
    /// ink yields no box.
    /// </summary>
    public IEnumerable<SKRect> LineBoxes => runs.GroupBy(run => run.Box.Top, run => run.Box).Select(line => line.Aggregate(SKRect.Union));

    public int CharactersAt(float revealed) => (int)(characterCount * revealed);

    public string? LinkAt(Vector2 point) => LinkSpanAt(point)?.Link;

    public TextSpan? LinkSpanAt(Vector2 point) => runs.Find(run => run.Span.Link is not null && run.Box.Contains(point.X, point.Y))?.Span;

    /// <summary>Draws the first characters with a paint. For the fill, spans may bring their own colours and pictures.</summary>
    public void Draw(SKCanvas canvas, SKPaint paint, int characters, bool isFill)
    {
        using var own = new SKPaint { IsAntialias = true };
        foreach (Run run in runs)
        {
            // Hiding glyphs instead of shaping a shorter text keeps the visible ones in place
            // while the text is revealed.
            int[] shown = [.. Enumerable.Range(0, run.Glyphs.Length).Where(i => run.Clusters[i] < characters)];
            if (shown.Length == 0)
                continue;
            if (run.Span.Picture is not null)
            {
                // Other passes skip the picture, so it is drawn only with the fill.
                if (isFill)
                    DrawPicture(canvas, run.Span.Picture, run.Box);
                continue;
            }

            using var font = new SKFont(run.Typeface, run.FontSize) { Subpixel = true, Hinting = SKFontHinting.None, LinearMetrics = true };
            using var builder = new SKTextBlobBuilder();
            builder.AddPositionedRun([.. shown.Select(i => run.Glyphs[i])], font, [.. shown.Select(i => run.Positions[i])]);
            using SKTextBlob? blob = builder.Build();
            // The default colour never reaches the canvas, since this paint is used only when the
            // span has a colour.
            own.Color = run.Span.Color?.ToSkia() ?? default;
            canvas.DrawText(blob, 0, 0, isFill && run.Span.Color is not null ? own : paint);
        }
    }

    private static void DrawPicture(SKCanvas canvas, string key, SKRect box)
    {
        // An unknown key leaves the picture's room empty.
        if (Catalogue.FindSprite(key) is not { } sprite)
            return;
        SKRect target = box.AspectFit(new SKSize(sprite.Size.X, sprite.Size.Y));
        canvas.DrawImage(sprite.Raster(canvas.TotalMatrix.ScaleX * target.Width / sprite.Size.X, canvas), target, new SKSamplingOptions(SKFilterMode.Linear));
    }

    /// <summary>
    /// Leaves out trailing white space, which would otherwise widen a line and push centred text
    /// aside.
    /// </summary>
    private static IEnumerable<FontRun> InkedRuns(TextLine line) => line.Runs.Where(run => run.RunKind == FontRunKind.Normal && run.Length > 0);

    private void PlaceLines(TextBlock block, Dictionary<IStyle, TextSpan> spanOf, float side, float spacing)
    {
        // Lines align within the widest line, not within the wrap width; no lines give 0.
        float width = block.Lines.Select(line => InkedRuns(line).Sum(run => run.Width)).DefaultIfEmpty().Max();
        float top = 0, bottom = 0;
        foreach (TextLine line in block.Lines)
        {
            FontRun[] inked = [.. InkedRuns(line)];
            // A blank line has no runs to measure and takes the base size, so it keeps its height.
            float size = inked.Select(run => run.Style.FontSize).DefaultIfEmpty(FontSize).Max();
            bottom = top + size * SingleLine;
            if (inked.Length > 0)
            {
                // Subtracting the block's own coordinates cancels its placement. With width 200, a
                // line of 120 and side 0.5, the ink starts at 40; at size 20 and top 0, the
                // baseline lies at 11.5 + 7.2 = 18.7.
                var shift = new SKPoint(
                    (width - inked.Sum(run => run.Width)) * side - inked.Min(run => run.XCoord),
                    (top + bottom) / 2 + size * BaselineDrop - line.YCoord - line.BaseLine);
                runs.AddRange(inked.Select(run => new Run(
                    spanOf[run.Style], run.Typeface, run.Style.FontSize, [.. run.Glyphs], [.. run.GlyphPositions.Select(point => point + shift)],
                    [.. run.Clusters], new SKRect(run.XCoord + shift.X, top, run.XCoord + shift.X + run.Width, bottom))));
            }
            // True when a break has word characters on both sides, as in "coun|ter" but not
            // "well-|known"; the range checks keep both lookups inside the text.
            SplitsWord |= line.End < block.Length && line.End > 0 && IsInWord(block.CodePoints[line.End - 1]) && IsInWord(block.CodePoints[line.End]);
            top += size * spacing;
        }
        // The height ends with the last box: two lines of size 20 at spacing 1.3 give 26 + 23 =
        // 49.
        Size = new Vector2(width, bottom);

        static bool IsInWord(int character) => !char.IsWhiteSpace((char)character) && character is not ('-' or '/' or '–' or '—');
    }

    private sealed record Run(TextSpan Span, SKTypeface Typeface, float FontSize, ushort[] Glyphs, SKPoint[] Positions, int[] Clusters, SKRect Box);
}
