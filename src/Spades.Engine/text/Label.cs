using SkiaSharp;

namespace Spades.Engine;

/// <summary>
/// Draws a text with <see cref="Markup"/> in its rectangle, wrapping and shrinking it to fit. A width or a height of
/// zero leaves that direction unbounded.
/// </summary>
public sealed class Label : Graphic
{
    private const float ShadowDrop = 0.07f;

    private ShapedText? shaped;
    private Vector2 shapedFor;
    private SKImage? raster;
    private GRContext? rasterOn;
    private (ShapedText Text, Color Color, float Scale, int Characters) rasterFor;

    /// <summary>The raster of the same text at the other scale it was last drawn at: the caption of a button that
    /// breathes is rasterised a step finer while the button swells, and would otherwise be made anew twice a breath.</summary>
    private SKImage? spare;
    private GRContext? spareOn;
    private (ShapedText Text, Color Color, float Scale, int Characters) spareFor;

    /// <summary>The text or its format was changed.</summary>
    public event Action? TextChanged;

    public string Text { get; set => Reshape(ref field, value); } = "";

    public TextFormat Format { get; set => Reshape(ref field, value); } = new();

    /// <summary>How much of the text has been typed out, from 0 to 1. The layout is always that of the whole text.</summary>
    public float Revealed { get; set => Change(ref field, Math.Clamp(value, 0, 1)); } = 1;

    /// <summary>The room that the text really takes.</summary>
    public Vector2 TextSize => Shaped.Size;

    /// <summary>Where the text lies in the node's space.</summary>
    public Rect TextRect
    {
        get
        {
            var place = new Vector2(Shaped.Side(Format.Align), 1 - (int)Format.VerticalAlign / 2f);
            Vector2 min = Node.Rect.Min + (Node.Size - TextSize) * place;
            return new Rect(min, min + TextSize);
        }
    }

    /// <summary>Where each line lies in the node's space, from the top down.</summary>
    public IEnumerable<Rect> LineRects => Shaped.LineBoxes.Select(box => new Rect(
        new Vector2(TextRect.Min.X + box.Left, TextRect.Max.Y - box.Bottom), new Vector2(TextRect.Min.X + box.Right, TextRect.Max.Y - box.Top)));

    /// <summary>Whether the text leaves its rectangle or splits a word even at its smallest size.</summary>
    public bool Overflows => !Fits(Shaped);

    public bool HasMissingGlyphs => Shaped.HasMissingGlyphs;

    public bool IsRightToLeft => Shaped.IsRightToLeft;

    private ShapedText Shaped
    {
        get
        {
            if (shaped is null || shapedFor != Node.Size)
                (shaped, shapedFor) = (ShapeToFit(), Node.Size);
            return shaped;
        }
    }

    /// <summary>A new node with a label.</summary>
    public static Label Of(string text, TextFormat format) => new Node("Label").Add(new Label { Text = text, Format = format });

    /// <summary>Changes the format within a layout: <c>label.Styled(f => f with { Size = 40 })</c>.</summary>
    public Label Styled(Func<TextFormat, TextFormat> change)
    {
        Format = change(Format);
        return this;
    }

    public Label Aligned(TextAlign align, VerticalAlign vertical = VerticalAlign.Middle) =>
        Styled(format => format with { Align = align, VerticalAlign = vertical });

    /// <summary>The name of the link at a screen point, if there is one.</summary>
    public string? LinkAt(Vector2 screenPoint) => HyperlinkAt(screenPoint)?.Name;

    /// <summary>The link at a screen point, if there is one: its name and its place among the text's links, from 0.</summary>
    public (string Name, int Id)? HyperlinkAt(Vector2 screenPoint)
    {
        Vector2 point = Node.FromScreen(screenPoint);
        return Shaped.LinkSpanAt(new Vector2(point.X - TextRect.Min.X, TextRect.Max.Y - point.Y)) is { Link: { } name } span
            ? (name, span.LinkId)
            : null;
    }

    // The text's picture is drawn with a margin around it, which its shadow and outline reach into.
    internal override Rect DrawnRect
    {
        get
        {
            if (Text.Length == 0 || Shaped.Size.X <= 0)
                return new Rect(Vector2.Zero, -Vector2.One);
            float margin = Shaped.FontSize * 0.4f + Format.OutlineWidth + 2;
            Rect text = TextRect;
            return new Rect(text.Min - new Vector2(margin), text.Max + new Vector2(margin));
        }
    }

    internal override void Draw(Painter painter)
    {
        if (Text.Length == 0 || Shaped.Size.X <= 0)
            return;
        (SKRect target, float scale, float margin) = Target(painter);
        if (painter.Canvas.QuickReject(target))
            return;

        (ShapedText, Color, float, int) wanted = Wanted(scale);
        GRContext? gpu = painter.Gpu;
        if (raster is null || rasterFor != wanted || (rasterOn is not null && rasterOn != gpu))
        {
            if (spare is not null && spareFor == wanted && (spareOn is null || spareOn == gpu))
            {
                (raster, rasterOn, rasterFor, spare, spareOn, spareFor) = (spare, spareOn, spareFor, raster, rasterOn, rasterFor);
            }
            else
            {
                // Only the same text at another scale is worth keeping beside the new raster.
                bool rescaled = raster is not null && (rasterOn is null || rasterOn == gpu) && rasterFor.Scale != scale
                    && (rasterFor.Text, rasterFor.Color, rasterFor.Characters) == (wanted.Item1, wanted.Item2, wanted.Item4);
                DropSpare();
                if (rescaled)
                    (spare, spareOn, spareFor) = (raster, rasterOn, rasterFor);
                else if (raster is not null)
                    Textures.Drop(raster);
                rasterFor = wanted;
                (raster, rasterOn) = (Rasterise(target.Size, margin), null);
            }
        }
        // Drawn through a GPU, the text is kept there alone, rather than in memory and as the library's copy there.
        if (gpu is not null && rasterOn is null && Textures.MoveTo(gpu, raster, this) is { } texture)
            (raster, rasterOn) = (texture, gpu);
        target.Size = new SKSize(raster.Width / scale, raster.Height / scale);
        painter.DrawRaster(raster, target, Color.White.WithAlpha(Alpha));
    }

    /// <summary>Whether the text, drawn as it was last, is copied to the pixels one to one from its raster, so that a
    /// part of it drawn under a clip is that part of it drawn whole.</summary>
    internal bool DrawsInPlace(Painter painter)
    {
        if (Text.Length == 0 || Shaped.Size.X <= 0)
            return true;
        (SKRect target, float scale, _) = Target(painter);
        if (raster is null || rasterFor != Wanted(scale) || (rasterOn is not null && rasterOn != painter.Gpu))
            return false;
        target.Size = new SKSize(raster.Width / scale, raster.Height / scale);
        return painter.Snaps(raster, target);
    }

    // Where the text's raster goes in the node's space, at the scale it is rasterised at, with its margin.
    private (SKRect Target, float Scale, float Margin) Target(Painter painter)
    {
        float scale = painter.RasterScale, margin = MathF.Ceiling((Shaped.FontSize * 0.4f + Format.OutlineWidth) * scale) / scale;
        Rect text = TextRect;
        return (new SKRect(text.Min.X - margin, -text.Max.Y - margin, text.Max.X + margin, -text.Min.Y + margin), scale, margin);
    }

    private (ShapedText, Color, float, int) Wanted(float scale) => (Shaped, Color.WithAlpha(1), scale, Shaped.CharactersAt(Revealed));

    protected override void OnDisable()
    {
        if (raster is not null)
            Textures.Drop(raster);
        (raster, rasterOn) = (null, null);
        DropSpare();
    }

    private void DropSpare()
    {
        if (spare is not null)
            Textures.Drop(spare);
        (spare, spareOn, spareFor) = (null, null, default);
    }

    private SKImage Rasterise(SKSize size, float margin)
    {
        (ShapedText text, Color color, float scale, int characters) = rasterFor;
        var info = new SKImageInfo((int)MathF.Ceiling(size.Width * scale), (int)MathF.Ceiling(size.Height * scale), SKImageInfo.PlatformColorType);
        using var surface = SKSurface.Create(info);
        SKCanvas canvas = surface.Canvas;
        canvas.Scale(scale);
        canvas.Translate(margin, margin);

        using var paint = new SKPaint { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round, StrokeWidth = 2 * Format.OutlineWidth };
        paint.Style = Format.OutlineWidth > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill;
        if (Format.ShadowColor.A > 0)
        {
            paint.Color = Format.ShadowColor.ToSkia();
            canvas.Save();
            canvas.Translate(0, text.FontSize * ShadowDrop);
            text.Draw(canvas, paint, characters, isFill: false);
            canvas.Restore();
        }
        if (Format.OutlineWidth > 0)
        {
            paint.Color = Format.OutlineColor.ToSkia();
            text.Draw(canvas, paint, characters, isFill: false);
        }

        using SKShader? shading = Format.BottomColor is not { } bottom ? null : SKShader.CreateLinearGradient(
            new SKPoint(0, text.FontSize * 0.3f), new SKPoint(0, text.Size.Y), [color.ToSkia(), bottom.ToSkia()], SKShaderTileMode.Clamp);
        (paint.Style, paint.Color, paint.Shader) = (SKPaintStyle.Fill, color.ToSkia(), shading);
        text.Draw(canvas, paint, characters, isFill: true);
        return surface.Snapshot();
    }

    private ShapedText ShapeToFit()
    {
        List<TextSpan> spans = Format.Literal ? [new TextSpan { Text = Text }] : Markup.Parse(Text);
        float? wrapWidth = Format.Wraps && Node.Size.X > 0 ? Node.Size.X : null;
        for (float size = Format.Size; ; size = Math.Max(MathF.Floor(size * 0.94f), Format.MinSize))
        {
            var attempt = new ShapedText(spans, Format, size, wrapWidth, App.Host.Assets.Fonts);
            if (size <= Format.MinSize || Fits(attempt))
                return attempt;
        }
    }

    private bool Fits(ShapedText text) =>
        !text.SplitsWord && (Node.Size.X <= 0 || text.Size.X <= Node.Size.X + 0.5f) && (Node.Size.Y <= 0 || text.Size.Y <= Node.Size.Y + 0.5f);

    private void Reshape<T>(ref T slot, T value)
    {
        if (!Change(ref slot, value))
            return;
        shaped = null;
        TextChanged?.Invoke();
    }
}
