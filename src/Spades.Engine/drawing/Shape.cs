/*
 * Draws a rectangle in up to two passes over the painter's bounds: a fill, then a border on top.
 * The fill goes through a mesh effect if one is on this graphic, and otherwise through a paint
 * that may carry a gradient shader. That shader is kept between drawings and rebuilt only when its
 * colours or bounds change.
 */
using SkiaSharp;

namespace Spades.Engine;

/// <summary>A plain or rounded rectangle, filled with its colour or a vertical gradient, with an optional border.</summary>
public sealed class Shape : Graphic
{
    private SKShader? gradient;
    private (Color Top, Color Bottom, SKRect Bounds) gradientFor;

    /// <summary>The corner radius. Half the height or more makes a capsule.</summary>
    public float Radius { get; set => Change(ref field, value); }

    /// <summary>When set, the fill runs from <see cref="Graphic.Color"/> at the top to this, and fades with the top colour.</summary>
    public Color? BottomColor { get; set => Change(ref field, value); }

    public Color BorderColor { get; set => Change(ref field, value); }

    /// <summary>
    /// The border lies wholly inside the bounds; zero or less draws none, whatever the colour.
    /// </summary>
    public float BorderWidth { get; set => Change(ref field, value); }

    /// <summary>Draws the border alone.</summary>
    public bool Hollow { get; set => Change(ref field, value); }

    /// <summary>A new node with a shape.</summary>
    public static Shape Of(Color color, float radius = 0) => new Node("Shape").Add(new Shape { Color = color, Radius = radius });

    public Shape Bordered(Color color, float width)
    {
        (BorderColor, BorderWidth) = (color, width);
        return this;
    }

    public Shape ShadedTo(Color bottom)
    {
        BottomColor = bottom;
        return this;
    }

    internal override void Draw(Painter painter)
    {
        SKRect bounds = painter.Bounds;
        // Capped at half the shorter side: in 100 by 40, a radius of 30 becomes 20.
        float radius = Math.Min(Radius, Math.Min(bounds.Width, bounds.Height) / 2);
        if (!Hollow && MeshEffect.On(this) is { } effect)
        {
            var quads = new VertexBuffer();
            // The mesh has y pointing up and the canvas down, so top and bottom swap and change
            // sign.
            quads.AddRect(new Rect(new Vector2(bounds.Left, -bounds.Bottom), new Vector2(bounds.Right, -bounds.Top)), new Rect(Vector2.Zero, Vector2.One), Color);
            painter.Canvas.Save();
            // The quad has square corners, so the clip rounds them; restoring afterwards keeps it
            // off the border.
            painter.Canvas.ClipRoundRect(new SKRoundRect(bounds, radius), antialias: true);
            effect.Draw(painter, quads, raster: null);
            painter.Canvas.Restore();
        }
        else if (!Hollow)
        {
            SKPaint fill = painter.Solid(Color);
            // The top colour goes in opaque because the paint's own alpha already scales the
            // shader's output; otherwise it would count twice.
            if (BottomColor is { } bottom)
                fill.Shader = GradientFor(Color.WithAlpha(1), bottom, bounds);
            painter.Canvas.DrawRoundRect(bounds, radius, radius, fill);
        }
        if (BorderWidth > 0)
        {
            SKPaint stroke = painter.Solid(Hollow ? BorderColor.WithAlpha(BorderColor.A * Alpha) : BorderColor);
            (stroke.IsStroke, stroke.StrokeWidth) = (true, BorderWidth);
            // A stroke is centred on its path, so the path moves in by half the width: at width 4,
            // a radius of 10 becomes 8.
            bounds.Inflate(-BorderWidth / 2, -BorderWidth / 2);
            radius = Math.Max(0, radius - BorderWidth / 2);
            painter.Canvas.DrawRoundRect(bounds, radius, radius, stroke);
        }
    }

    private SKShader GradientFor(Color top, Color bottom, SKRect bounds)
    {
        if (gradient is null || gradientFor != (top, bottom, bounds))
        {
            // The shape owns the shader, so callers must not dispose of it.
            gradient?.Dispose();
            gradientFor = (top, bottom, bounds);
            gradient = SKShader.CreateLinearGradient(
                new SKPoint(0, bounds.Top), new SKPoint(0, bounds.Bottom), [top.ToSkia(), bottom.ToSkia()], SKShaderTileMode.Clamp);
        }
        return gradient;
    }
}
