namespace Spades.Table;

/// <summary>
/// A pane of glass that shatters: a textured quad breaks about a point near its middle into triangles, a fragment may
/// break once more about a point of its own, and every fragment drifts slowly away from the point it broke from.
/// Its geometry is in units of the quad, which spans -0.5 to 0.5; the node's scale sets the size on screen.
/// </summary>
public sealed class Piece : Component
{
    /// <summary>How long a piece stays whole before it breaks, in seconds of real time.</summary>
    public const float BreakDelay = 0.5f;

    private readonly CancellationTokenSource lifetime = new();
    private Mesh? mesh;

    /// <summary>The outline of this piece in its own space, a loop that runs clockwise.</summary>
    public Vector3[] vertexes { get; private set; } = [];

    /// <summary>Where the parent broke; zero for the whole quad.</summary>
    public Vector3 parentBrokenPos { get; set; }

    /// <summary>0 for the whole quad, one more for each break.</summary>
    public int generator { get; set; }

    /// <summary>The centroid of this piece's triangle; zero for the whole quad.</summary>
    public Vector3 center { get; set; }

    /// <summary>The piece's geometry and picture: it serves as both filter and renderer.</summary>
    public Mesh meshFilter => mesh ??= Node.Get<Mesh>() ?? Node.Add<Mesh>();

    public Mesh meshRenderer => meshFilter;

    /// <summary>Sets the range of the cut angles: 180 / n to 540 / n degrees apart.</summary>
    public int brokenNum { get; set; } = 5;

    public bool move { get; private set; } = true;

    /// <summary>The fragments this piece broke into, in the order they were made.</summary>
    public IReadOnlyList<Piece> Fragments => fragments;

    private readonly List<Piece> fragments = [];

    /// <summary>A whole quad of the picture, ready to shatter as soon as it starts.</summary>
    public static Piece Quad(Sprite sprite, string name = "Piece")
    {
        var node = new Node(name).Sized(1, 1);
        var mesh = node.Add<Mesh>();
        mesh.Sprite = sprite;
        // The four corners in the order the outline reads them from: lower left, lower right, upper left, upper right.
        Vector3[] corners = [new(-0.5f, -0.5f, 0), new(0.5f, -0.5f, 0), new(-0.5f, 0.5f, 0), new(0.5f, 0.5f, 0)];
        mesh.Set(Vertices(corners), [0, 2, 3, 3, 1, 0]);
        var piece = node.Add<Piece>();
        node.Add<PieceStarter>();
        return piece;
    }

    /// <summary>Looks at the mesh and, when this piece may break, breaks it after a moment.</summary>
    public void StartSplit() => Split().Forget();

    /// <summary>
    /// Whether a piece may break at all: the whole quad may, and so may a fragment that lies on the far side of its
    /// parent's break point.
    /// </summary>
    public static bool MayBreak(Vector3 parentBrokenPos, Vector3 center) =>
        parentBrokenPos == Vector3.Zero || Vector3.Dot(parentBrokenPos, center - parentBrokenPos) >= 0;

    /// <summary>Whether a draw r in [0, 1] breaks a piece of that generation: the quad nearly always, its fragments at 0.7, no later one.</summary>
    public static bool Breaks(int generator, float r) => generator <= 1 && r < 1 - (0.3f * generator);

    /// <summary>The outline of a mesh: a quad's corners as a loop around it, a fragment's triangle as it is.</summary>
    public static Vector3[] Outline(IReadOnlyList<Vertex> mesh) =>
        mesh.Count == 4
            ? [mesh[2].Position, mesh[3].Position, mesh[1].Position, mesh[0].Position]
            : [.. mesh.Select(vertex => vertex.Position)];

    /// <summary>
    /// The point the piece of that generation breaks about: the quad near its middle, a fragment halfway between its
    /// parent's break point and its own centroid, each with a little wobble (a point in the unit circle) that shrinks
    /// with the generation.
    /// </summary>
    public static Vector3 BreakPoint(Vector3 parentBrokenPos, Vector3 center, int generator, Vector2 wobble)
    {
        float k = 1f / (generator + 1), l = Math.Clamp(k * generator, 0, 1);
        Vector3 along = parentBrokenPos + ((center - parentBrokenPos) * l);
        return new Vector3(along.X + (wobble.X * 0.1f * k), along.Y + (wobble.Y * 0.1f * k), along.Z);
    }

    /// <summary>
    /// The boundary of the fragments around the break point bp: the outline's corners and, between them, the points
    /// where cuts at growing angles meet the outline. Each pair of neighbours makes a triangle with bp.
    /// </summary>
    public static List<Vector3> Boundary(Vector3[] outline, Vector3 bp, int brokenNum, Func<float, float, float> range)
    {
        List<Vector3> boundary = [outline[0]];
        Vector2 start = (outline[0] - bp).AsVector2();
        float AngleOf(int index) => Angle(start, (outline[index] - bp).AsVector2());
        int next = 1;
        float o = next < outline.Length ? AngleOf(next) : float.PositiveInfinity;
        float cut = 0;
        while (true)
        {
            cut += range(180f / brokenNum, 540f / brokenNum);
            if (o < cut)
            {
                while (next < outline.Length && AngleOf(next) < cut)
                    boundary.Add(outline[next++]);
                o = next < outline.Length ? AngleOf(next) : float.PositiveInfinity;
            }
            if (cut >= 360)
                break;
            Vector2 ray = Turn(start, cut);
            Vector2 hit = SplitPoint(bp.AsVector2(), ray, outline);
            if (!(Approximately(hit.X, bp.X) && Approximately(hit.Y, bp.Y)))
                boundary.Add(new Vector3(hit, 0));
        }
        return boundary;
    }

    /// <summary>The clockwise angle from one direction to another in degrees, from 0 up to 360.</summary>
    public static float Angle(Vector2 from, Vector2 to)
    {
        float cross = (from.X * to.Y) - (from.Y * to.X), dot = Vector2.Dot(from, to);
        float degrees = MathF.Atan2(-cross, dot) * 180 / MathF.PI;
        return degrees < 0 ? degrees + 360 : degrees;
    }

    /// <summary>A direction turned clockwise by that many degrees.</summary>
    public static Vector2 Turn(Vector2 direction, float degrees)
    {
        float radians = degrees * MathF.PI / 180, cos = MathF.Cos(radians), sin = MathF.Sin(radians);
        return new Vector2((direction.X * cos) + (direction.Y * sin), (-direction.X * sin) + (direction.Y * cos));
    }

    /// <summary>The nearest point where a ray from the origin meets the outline's edges; the origin itself when it meets none.</summary>
    public static Vector2 SplitPoint(Vector2 origin, Vector2 direction, IReadOnlyList<Vector3> outline)
    {
        Vector2 best = origin;
        float nearest = float.PositiveInfinity;
        for (int i = 0; i < outline.Count; i++)
        {
            Vector2 first = outline[i].AsVector2(), second = outline[(i + 1) % outline.Count].AsVector2();
            if (IsRaySegmentIntersect(origin, direction, first, second, out Vector2 hit)
                && Vector2.Distance(origin, hit) is var distance && distance < nearest)
            {
                (best, nearest) = (hit, distance);
            }
        }
        return best;
    }

    /// <summary>Whether a ray meets the edge from first to second, and where.</summary>
    public static bool IsRaySegmentIntersect(Vector2 origin, Vector2 direction, Vector2 first, Vector2 second, out Vector2 hit)
    {
        hit = origin;
        Vector2 s = Normalized(first - second), r = Normalized(direction);
        float across = Cross(r, s);
        if (Approximately(across, 0))
            return false;
        float t = Cross(first - origin, s) / across;
        if (t == 0)
            return true;
        Vector2 candidate = origin + (MathF.Abs(t) * r);
        float length = Vector2.Distance(first, second);
        if (!InOneLine(candidate, first, second) || length == 0)
            return false;
        float along = Vector2.Distance(candidate, second) / length;
        if (along is < 0 or > 1)
            return false;
        hit = candidate;
        return true;
    }

    /// <summary>Whether a point lies on the line through two others.</summary>
    public static bool InOneLine(Vector2 point, Vector2 first, Vector2 second) =>
        Approximately(MathF.Abs(Vector2.Dot(Normalized(first - point), Normalized(second - point))), 1);

    /// <summary>Float equality up to the rounding of the larger of the two.</summary>
    public static bool Approximately(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8);

    protected override void OnUpdate()
    {
        Vector3 away = center - parentBrokenPos;
        if (away.Length() > 0.01f)
            Node.Position += Vector3.Normalize(away) * Time.Delta * (0.2f + Cosmetic.Range(0, 0.05f)) / (generator + 1);
    }

    protected override void OnDestroy()
    {
        lifetime.Cancel();
        lifetime.Dispose();
    }

    private async Task Split()
    {
        vertexes = Outline(meshFilter.Vertices);
        if (vertexes.Length < 3 || !MayBreak(parentBrokenPos, center) || !Breaks(generator, Cosmetic.Range(0, 1)))
            return;
        await Wait.RealTime(BreakDelay, lifetime.Token);
        Broken();
    }

    private void Broken()
    {
        move = false;
        meshRenderer.Enabled = false;
        float turn = Cosmetic.Range(0, MathF.Tau), reach = MathF.Sqrt(Cosmetic.Range(0, 1));
        Vector3 bp = BreakPoint(parentBrokenPos, center, generator, new Vector2(MathF.Cos(turn), MathF.Sin(turn)) * reach);
        List<Vector3> boundary = Boundary(vertexes, bp, brokenNum, Cosmetic.Range);
        for (int k = 0; k < boundary.Count; k++)
            CreateSubPiece(boundary[k], boundary[(k + 1) % boundary.Count], bp, k);
    }

    private void CreateSubPiece(Vector3 p1, Vector3 p2, Vector3 p3, int index)
    {
        var node = new Node($"Piece_{generator}_{index}").Sized(1, 1);
        var mesh = node.Add<Mesh>();
        mesh.Sprite = meshFilter.Sprite;
        mesh.Color = meshFilter.Color;
        mesh.Set(Vertices([p1, p2, p3]), [0, 1, 2]);
        var piece = node.Add(new Piece
        {
            center = (p1 + p2 + p3) / 3,
            parentBrokenPos = p3,
            generator = generator + 1,
            brokenNum = brokenNum,
        });
        Node.AddChild(node);
        fragments.Add(piece);
        piece.StartSplit();
    }

    private static Vertex[] Vertices(Vector3[] corners) =>
        Array.ConvertAll(corners, corner => new Vertex(corner, new Vector2(corner.X + 0.5f, corner.Y + 0.5f), Color.White));

    private static Vector2 Normalized(Vector2 v) => v.Length() <= 0.00001f ? Vector2.Zero : Vector2.Normalize(v);

    private static float Cross(Vector2 a, Vector2 b) => (a.X * b.Y) - (a.Y * b.X);
}
