namespace Spades.Table;

/// <summary>
/// The card as a flat grid that bends like paper while it turns over: the middle lifts off the table and the card
/// narrows by up to a fifth. Only the card's advanced flip shows it.
/// </summary>
public sealed class FlipMesh : Component
{
    private const int Columns = 16;

    private Mesh? mesh;
    private Vector3[] verticesOri = [];
    private Vector2[] uvs = [];
    private int[] triangles = [];
    private float fre;

    /// <summary>The bend of a flip at its progress f: down to −1 at the middle, flat at 0.7, up to +1 at 0.8, flat at the end.</summary>
    public static float BendAt(float f)
    {
        if (f <= 0.5f)
            return -Math.Min(2 * f, 1);
        if (f <= 0.7f)
            return -1 + Math.Clamp((f - 0.5f) / 0.2f, 0, 1);
        if (f <= 0.8f)
            return Math.Clamp((f - 0.7f) / 0.1f, 0, 1);
        return 1 - Math.Clamp((f - 0.8f) / 0.2f, 0, 1);
    }

    /// <summary>The unbent grid, in the card's plane, x running symmetrically about 0.</summary>
    public IReadOnlyList<Vector3> Unbent
    {
        get
        {
            _ = Built;
            return verticesOri;
        }
    }

    public IReadOnlyList<Vertex> Vertices => Built.Vertices;

    public void SetSprite(Sprite face, Sprite back)
    {
        Built.Sprite = face;
        Built.BackSprite = back;
    }

    /// <summary>Bends the card; −1 and 1 are the strongest bends either way, 0 is flat.</summary>
    public void UpdateMeshDegree(float degree)
    {
        Mesh built = Built;
        float d = degree * MathF.PI;
        var bent = new Vertex[verticesOri.Length];
        for (int i = 0; i < verticesOri.Length; i++)
        {
            Vector3 v = verticesOri[i];
            float x = v.X * (1 - (MathF.Abs(d) * 0.2f / MathF.PI));
            float lift = -10 * d * MathF.Cos(v.X / fre);
            // The card's plane is x and y here: the bend lifts it towards the viewer.
            bent[i] = new Vertex(new Vector3(x, v.Y, lift), uvs[i], Color.White);
        }
        built.Set(bent, triangles);
    }

    protected override void OnWake() => _ = Built;

    // The grid is built the first time it is asked for: a card may be turned over while its view is out of the scene,
    // before this has woken.
    private Mesh Built
    {
        get
        {
            if (mesh is null)
                Build();
            return mesh!;
        }
    }

    private void Build()
    {
        mesh = Node.Add<Mesh>();
        Vector2 size = Node.Size;
        var vertices = new List<Vector3>();
        var uv = new List<Vector2>();
        for (int column = 0; column <= Columns; column++)
        {
            float u = column / (float)Columns;
            vertices.Add(new Vector3((u - 0.5f) * size.X, -size.Y / 2, 0));
            vertices.Add(new Vector3((u - 0.5f) * size.X, size.Y / 2, 0));
            uv.Add(new Vector2(u, 0));
            uv.Add(new Vector2(u, 1));
        }
        var tris = new List<int>();
        for (int column = 0; column < Columns; column++)
        {
            int a = column * 2;
            tris.AddRange([a, a + 1, a + 3, a, a + 3, a + 2]);
        }
        (verticesOri, uvs, triangles) = ([.. vertices], [.. uv], [.. tris]);
        fre = (verticesOri.Max(v => v.X) - verticesOri.Min(v => v.X)) / MathF.PI;
        UpdateMeshDegree(0);
    }
}
