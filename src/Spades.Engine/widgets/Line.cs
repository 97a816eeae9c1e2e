/*
 * Adds up the children's sizes along one axis, takes the largest across it, and sizes its own node
 * to fit before placing them. Rows and columns share this arithmetic by swapping axes.
 */
namespace Spades.Engine;

/// <summary>A row from left to right or a column from top to bottom, centred across.</summary>
public sealed class Line : Arranger
{
    public bool Vertical { get; init; }

    public float Gap { get; init; }

    public static Line Row(float gap, params IEnumerable<SceneObject> children) => Create("Row", new Line { Gap = gap }, children);

    public static Line Column(float gap, params IEnumerable<SceneObject> children) =>
        Create("Column", new Line { Gap = gap, Vertical = true }, children);

    protected override void Place(Node[] children)
    {
        float length = children.Sum(child => Oriented(child.Size).X) + Gap * Math.Max(0, children.Length - 1);
        float breadth = children.Select(child => Oriented(child.Size).Y).DefaultIfEmpty().Max();
        Node.Size = Oriented(new Vector2(length, breadth));

        // Widths 100 and 50 with a gap of 10 make a length of 160, so start begins at -80 and the
        // middles fall at -30 and 55.
        float start = -length / 2;
        foreach (Node child in children)
        {
            float extent = Oriented(child.Size).X, middle = start + extent / 2;
            Center(child, Vertical ? new Vector2(0, -middle) : new Vector2(middle, 0));
            start += extent + Gap;
        }
    }

    /// <summary>
    /// Swapping twice restores a size, so this also turns length and breadth back.
    /// </summary>
    private Vector2 Oriented(Vector2 size) => Vertical ? new Vector2(size.Y, size.X) : size;
}
