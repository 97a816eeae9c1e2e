namespace Spades.Art;

/// <summary>The traditional arrangements of two to ten pips, set between the two indices.</summary>
internal static class PipLayouts
{
    private const double ColumnX = 26.5;
    private const double EndRowY = 87;

    public static string Draw(int rank)
    {
        // Rows run from -1 at the top to 1 at the bottom.
        (double[] SideRows, double[] MiddleRows, double Scale) layout = rank switch
        {
            2 => ([], [-0.8, 0.8], 0.58),
            3 => ([], [-0.9, 0, 0.9], 0.56),
            4 => ([-0.9, 0.9], [], 0.41),
            5 => ([-0.9, 0.9], [0], 0.41),
            6 => ([-1, 0, 1], [], 0.41),
            7 => ([-1, 0, 1], [-0.5], 0.4),
            8 => ([-1, 0, 1], [-0.5, 0.5], 0.4),
            9 => ([-1, -0.36, 0.36, 1], [0], 0.36),
            10 => ([-1.06, -0.3, 0.3, 1.06], [-0.68, 0.68], 0.35),
            _ => throw new ArgumentOutOfRangeException(nameof(rank)),
        };

        string Pip(double x, double row) => Use(Deck.PipId, x, row * EndRowY, layout.Scale, turn: row > 0 ? 180 : 0);

        return string.Concat(layout.SideRows.Select(row => Pip(-ColumnX, row) + Pip(ColumnX, row)))
            + string.Concat(layout.MiddleRows.Select(row => Pip(0, row)));
    }
}
