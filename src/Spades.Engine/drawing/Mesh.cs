using SkiaSharp;

namespace Spades.Engine;

/// <summary>A corner of a mesh: its place in the node's space, its place in the picture (0 to 1, v up) and its colour.</summary>
public readonly record struct Vertex(Vector3 Position, Vector2 Uv, Color Color);

/// <summary>Triangles in the node's space, textured or coloured by their vertices. A triangle's front runs clockwise.</summary>
public sealed class Mesh : Graphic
{
    private Vertex[] vertices = [];
    private int[] triangles = [];

    public Sprite? Sprite { get; set => Change(ref field, value); }

    /// <summary>The picture on triangles that are seen from behind, where it is not the same as on the front.</summary>
    public Sprite? BackSprite { get; set => Change(ref field, value); }

    public IReadOnlyList<Vertex> Vertices => vertices;

    public IReadOnlyList<int> Triangles => triangles;

    /// <summary>Replaces the geometry; every three indices make a triangle.</summary>
    public void Set(Vertex[] vertices, int[] triangles)
    {
        (this.vertices, this.triangles) = (vertices, triangles);
        Redraw();
    }

    internal override void Draw(Painter painter)
    {
        Vector2[] points = Array.ConvertAll(vertices, vertex => painter.Box.FromScreen(Screen.FromWorld(Node.ToWorld(vertex.Position))));
        List<int> front = [], back = [];
        for (int i = 0; i + 2 < triangles.Length; i += 3)
        {
            Vector2 a = points[triangles[i]], b = points[triangles[i + 1]], c = points[triangles[i + 2]];
            (Vector2.Cross(b - a, c - a) >= 0 ? front : back).AddRange(triangles.AsSpan(i, 3));
        }

        painter.Canvas.ResetMatrix();
        if (!OneSided)
            DrawSide(painter, points, back, BackSprite ?? Sprite);
        DrawSide(painter, points, front, Sprite);
    }

    private void DrawSide(Painter painter, Vector2[] points, List<int> corners, Sprite? sprite)
    {
        if (corners.Count == 0)
            return;
        SKImage? raster = sprite?.Raster(painter.Box.Density, painter.Gpu);
        using SKShader? texture = raster?.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, new SKSamplingOptions(SKFilterMode.Linear));
        SKPoint[] positions = [.. corners.Select(i => new SKPoint(points[i].X, points[i].Y))];
        SKPoint[]? texels = raster is null
            ? null
            : [.. corners.Select(i => new SKPoint(vertices[i].Uv.X * raster.Width, (1 - vertices[i].Uv.Y) * raster.Height))];
        using var geometry = SKVertices.CreateCopy(SKVertexMode.Triangles, positions, texels, [.. corners.Select(i => vertices[i].Color.ToSkia())]);
        SKPaint paint = painter.Tint(Color);
        paint.Shader = texture;
        painter.Canvas.DrawVertices(geometry, SKBlendMode.Modulate, paint);
    }
}
