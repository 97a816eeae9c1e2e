namespace Spades.Engine;

/// <summary>The active nodes from back to front: by sorting layer, then order, then their place in the tree.</summary>
internal sealed class PaintOrder
{
    private static readonly Comparison<Entry> BackToFront = (a, b) => (a.Layer, a.Order, a.Index).CompareTo((b.Layer, b.Order, b.Index));

    private readonly List<Entry> entries = [];

    public List<Entry> Collect()
    {
        entries.Clear();
        Visit(new Entry(Stage.Root, 0, 0, 0, 1, Screen.Bounds, true));
        entries.Sort(BackToFront);
        return entries;
    }

    private void Visit(Entry inherited)
    {
        Node node = inherited.Node;
        Entry entry = inherited with
        {
            Index = entries.Count,
            Alpha = inherited.Alpha * node.Alpha,
            InputEnabled = inherited.InputEnabled && node.InputEnabled,
        };
        if (node.Layer is int layer)
            entry = entry with { Layer = layer, Order = node.Order, Clip = Screen.Bounds };
        if (node.Components.Count > 0 || node.CatchesInput)
            entries.Add(entry);
        if (node.ClipsChildren)
            entry = entry with { Clip = entry.Clip.Intersect(node.ScreenRect) };

        for (int i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i].IsActive)
                Visit(entry with { Node = node.Children[i] });
        }
    }

    internal readonly record struct Entry(Node Node, int Layer, int Order, int Index, float Alpha, Rect Clip, bool InputEnabled);
}
