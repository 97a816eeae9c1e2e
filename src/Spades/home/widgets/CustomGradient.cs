namespace Spades.Home;

/// <summary>One stop of a <see cref="CustomGradient"/>: its colour and where it lies along the graphic, from 0 to 1.</summary>
public readonly record struct ColorGradient(Color color, float percent);

/// <summary>The way a <see cref="CustomGradient"/>'s bands run.</summary>
public enum GradientDir
{
    Vertical = 0,
    Horizontal = 1,
}

/// <summary>
/// Colours the picture or shape it sits on with a gradient of several stops. Every quad of the graphic becomes one band
/// for each pair of neighbouring stops, cut at the inner stops and coloured at its edges, so that a sliced panel
/// carries the gradient on each of its pieces.
/// </summary>
public sealed class CustomGradient : MeshEffect
{
    public ColorGradient[] gradients
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    } = [];

    public GradientDir dir
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    }

    public override void ModifyMesh(VertexBuffer mesh)
    {
        if (gradients.Length < 2)
            return;
        List<Vertex> quads = [.. mesh.Vertices];
        mesh.Clear();
        for (int quad = 0; quad + 3 < quads.Count; quad += 4)
            AddBands(mesh, quads[quad], quads[quad + 1], quads[quad + 2], quads[quad + 3]);
    }

    /// <summary>A vertex cut at a stop between two corners: position and picture place at the stop, in the stop's colour.</summary>
    public Vertex LerpBetweenVertices(Vertex start, Vertex end, int stop)
    {
        float t = Math.Clamp(gradients[stop].percent, 0, 1);
        return new Vertex(
            Vector3.Lerp(start.Position, end.Position, t),
            Vector2.Lerp(start.Uv, end.Uv, t),
            gradients[stop].color);
    }

    // Corners a, b, c, d run clockwise from the top-left. Horizontal bands run from the a-d edge to the b-c edge,
    // vertical ones from the a-b edge to the d-c edge.
    private void AddBands(VertexBuffer mesh, Vertex a, Vertex b, Vertex c, Vertex d)
    {
        Color first = gradients[0].color, last = gradients[^1].color;
        bool horizontal = dir == GradientDir.Horizontal;
        (Vertex fromStart, Vertex fromEnd, Vertex toStart, Vertex toEnd) = horizontal ? (a, b, d, c) : (a, d, b, c);
        List<Vertex> emitted = [fromStart with { Color = first }, toStart with { Color = first }];
        for (int stop = 1; stop < gradients.Length - 1; stop++)
        {
            Vertex onFirst = LerpBetweenVertices(fromStart, fromEnd, stop), onSecond = LerpBetweenVertices(toStart, toEnd, stop);
            emitted.AddRange([onFirst, onSecond, onFirst, onSecond]);
        }
        emitted.AddRange([fromEnd with { Color = last }, toEnd with { Color = last }]);

        for (int four = 0; four < emitted.Count; four += 4)
        {
            int start = mesh.Vertices.Count;
            mesh.Vertices.AddRange(emitted.GetRange(four, 4));
            if (horizontal)
            {
                mesh.AddTriangle(start, start + 2, start + 1);
                mesh.AddTriangle(start + 2, start + 3, start + 1);
            }
            else
            {
                mesh.AddTriangle(start, start + 1, start + 2);
                mesh.AddTriangle(start + 1, start + 3, start + 2);
            }
        }
    }
}
