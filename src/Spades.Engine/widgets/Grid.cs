namespace Spades.Engine;

/// <summary>Equal cells, filled row by row from the top left. Each child is centred in its cell.</summary>
public sealed class Grid : Arranger
{
    public required int Columns { get; init; }

    public required Vector2 Cell { get; init; }

    public Vector2 Gap { get; init; }

    public static Grid Of(int columns, Vector2 cell, float gap, params IEnumerable<SceneObject> children) =>
        Create("Grid", new Grid { Columns = columns, Cell = cell, Gap = new Vector2(gap) }, children);

    protected override void Place(Node[] children)
    {
        int rows = (children.Length + Columns - 1) / Columns;
        Vector2 pitch = Cell + Gap;
        Node.Size = Vector2.Max(pitch * new Vector2(Columns, rows) - Gap, Vector2.Zero);
        for (int i = 0; i < children.Length; i++)
            Center(children[i], pitch * new Vector2(i % Columns - (Columns - 1) / 2f, (rows - 1) / 2f - i / Columns));
    }
}
