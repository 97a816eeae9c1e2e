using SkiaSharp;

namespace Spades.Engine;

/// <summary>A hole in a dim layer, in the layer's space. A radius of half the size or more makes it a circle.</summary>
public readonly record struct Hole(Rect Rect, float Radius)
{
    public static Hole Circle(Vector2 center, float radius) => new(Rect.Around(center, new Vector2(2 * radius)), radius);

    internal float CornerRadius => Math.Min(Radius, Math.Min(Rect.Width, Rect.Height) / 2);

    public bool Contains(Vector2 point)
    {
        Vector2 beyond = Vector2.Abs(point - Rect.Center) - Rect.Size / 2 + new Vector2(CornerRadius);
        return Vector2.Max(beyond, Vector2.Zero).Length() <= CornerRadius;
    }
}

/// <summary>Covers its rectangle with its colour, except for round holes.</summary>
public sealed class DimLayer : Graphic, IHitShape
{
    public IReadOnlyList<Hole> Holes { get; set => Change(ref field, value); } = [];

    /// <summary>Whether the pointer reaches what shows through a hole.</summary>
    public bool HolesPassInput { get; set; } = true;

    public bool Contains(Vector2 point) => !HolesPassInput || !Holes.Any(hole => hole.Contains(point));

    internal override void Draw(Painter painter)
    {
        painter.Canvas.Save();
        foreach (Hole hole in Holes)
        {
            (Vector2 min, Vector2 max) = hole.Rect;
            using var outline = new SKRoundRect(new SKRect(min.X, -max.Y, max.X, -min.Y), hole.CornerRadius);
            painter.Canvas.ClipRoundRect(outline, SKClipOperation.Difference, antialias: true);
        }
        painter.Canvas.DrawRect(painter.Bounds, painter.Solid(Color));
        painter.Canvas.Restore();
    }
}
