using SkiaSharp;

namespace Spades.Engine;

/// <summary>
/// A component that reshapes the geometry of the picture or shape on its node. While it runs, that graphic is drawn
/// as triangles: its quads are handed to <see cref="ModifyMesh"/>, which may replace them, every time it is drawn.
/// </summary>
public abstract class MeshEffect : Component
{
    /// <summary>Rewrites the graphic's vertices and triangles in place.</summary>
    public abstract void ModifyMesh(VertexBuffer mesh);

    /// <summary>Draws the graphic again, for an effect whose settings changed.</summary>
    protected void Refresh() => Node?.Redraw();

    protected override void OnEnable() => Refresh();

    protected override void OnDisable() => Refresh();

    /// <summary>The effect that reshapes the graphic, when one is running on its node.</summary>
    internal static MeshEffect? On(Graphic graphic)
    {
        IReadOnlyList<Component> components = graphic.Node.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is MeshEffect { IsRunning: true } effect)
                return effect;
        }
        return null;
    }

    /// <summary>
    /// Draws quads through the effect in the node's plane, as the painter has set it up. Each quad's four corners run
    /// clockwise from its top-left; its triangles are (1st, 2nd, 3rd) and (3rd, 4th, 1st). A null raster draws the
    /// vertex colours alone.
    /// </summary>
    internal void Draw(Painter painter, VertexBuffer quads, SKImage? raster)
    {
        Log.Guard((this, quads), static job => job.Item1.ModifyMesh(job.quads));
        if (quads.Triangles.Count == 0)
            return;
        int count = quads.Triangles.Count;
        var positions = new SKPoint[count];
        var colors = new SKColor[count];
        SKPoint[]? texels = raster is null ? null : new SKPoint[count];
        for (int i = 0; i < count; i++)
        {
            Vertex vertex = quads.Vertices[quads.Triangles[i]];
            positions[i] = new SKPoint(vertex.Position.X, -vertex.Position.Y);
            colors[i] = vertex.Color.ToSkia();
            if (texels is not null)
                texels[i] = new SKPoint(vertex.Uv.X * raster!.Width, (1 - vertex.Uv.Y) * raster.Height);
        }
        using SKShader? texture = raster?.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, new SKSamplingOptions(SKFilterMode.Linear));
        using var geometry = SKVertices.CreateCopy(SKVertexMode.Triangles, positions, texels, colors);
        SKPaint paint = painter.Solid(Color.White);
        paint.Shader = texture;
        painter.Canvas.DrawVertices(geometry, SKBlendMode.Modulate, paint);
    }
}

/// <summary>The corners and triangles of a graphic, as a <see cref="MeshEffect"/> sees and rewrites them.</summary>
public sealed class VertexBuffer
{
    public List<Vertex> Vertices { get; } = [];

    /// <summary>Indices into <see cref="Vertices"/>, three to a triangle.</summary>
    public List<int> Triangles { get; } = [];

    public void Clear()
    {
        Vertices.Clear();
        Triangles.Clear();
    }

    public void AddTriangle(int a, int b, int c) => Triangles.AddRange([a, b, c]);

    /// <summary>Adds a quad from its corners, clockwise from the top-left, and its two triangles.</summary>
    public void AddQuad(Vertex topLeft, Vertex topRight, Vertex bottomRight, Vertex bottomLeft)
    {
        int first = Vertices.Count;
        Vertices.AddRange([topLeft, topRight, bottomRight, bottomLeft]);
        AddTriangle(first, first + 1, first + 2);
        AddTriangle(first + 2, first + 3, first);
    }

    /// <summary>A rectangle of the node's space as one quad, in one colour, with the part of the picture it shows.</summary>
    public void AddRect(Rect rect, Rect uv, Color color)
    {
        AddQuad(
            new Vertex(new Vector3(rect.Min.X, rect.Max.Y, 0), new Vector2(uv.Min.X, uv.Max.Y), color),
            new Vertex(new Vector3(rect.Max.X, rect.Max.Y, 0), new Vector2(uv.Max.X, uv.Max.Y), color),
            new Vertex(new Vector3(rect.Max.X, rect.Min.Y, 0), new Vector2(uv.Max.X, uv.Min.Y), color),
            new Vertex(new Vector3(rect.Min.X, rect.Min.Y, 0), new Vector2(uv.Min.X, uv.Min.Y), color));
    }
}
