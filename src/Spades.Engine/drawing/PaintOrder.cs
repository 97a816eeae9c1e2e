namespace Spades.Engine;

/// <summary>The active nodes from back to front: by sorting layer, then order, then their place in the tree.</summary>
internal sealed class PaintOrder
{
    /// <summary>More layers than the busiest screen draws. What is kept for each layer drawn is given this much room up
    /// front, so that a screen that shows a few more than ever before does not grow it while the player waits.</summary>
    internal const int BusyScreen = 1024;

    private readonly List<Entry> entries = new(2 * BusyScreen);
    private readonly Dictionary<(int Layer, int Order), int> slots = [];
    private readonly List<(int Layer, int Order)> keys = [];
    private int[] slotAt = [], starts = [], counts = [];
    private Entry[] dealt = [];

    public List<Entry> Collect()
    {
        entries.Clear();
        Visit(new Entry(Stage.Root, 0, 0, 0, 1, Screen.Bounds, true));
        SortByLayer();
        return entries;
    }

    // The entries come in the tree's order, which their indices follow, so ordering them by layer and order alone, and
    // keeping the tree's order among equals, puts them back to front. A stage uses a few dozen layers and orders at
    // most: the entries are dealt out to them, which costs a frame far less than sorting over a thousand of them.
    private void SortByLayer()
    {
        int count = entries.Count;
        bool sorted = true;
        for (int i = 1; i < count && sorted; i++)
            sorted = (entries[i - 1].Layer, entries[i - 1].Order).CompareTo((entries[i].Layer, entries[i].Order)) <= 0;
        if (sorted)
            return;
        if (slotAt.Length < count)
            (slotAt, dealt) = (new int[Math.Max(count, slotAt.Length * 2)], new Entry[Math.Max(count, slotAt.Length * 2)]);
        slots.Clear();
        keys.Clear();
        for (int i = 0; i < count; i++)
        {
            (int, int) key = (entries[i].Layer, entries[i].Order);
            if (!slots.TryGetValue(key, out int slot))
            {
                slots.Add(key, slot = keys.Count);
                keys.Add(key);
                if (counts.Length < keys.Count)
                    Array.Resize(ref counts, Math.Max(16, counts.Length * 2));
                counts[slot] = 0;
            }
            slotAt[i] = slot;
            counts[slot]++;
        }
        // Where each key's entries begin, the keys taken in order.
        if (starts.Length < keys.Count)
            starts = new int[counts.Length];
        keys.Sort();
        for (int k = 0, at = 0; k < keys.Count; k++)
        {
            int slot = slots[keys[k]];
            starts[slot] = at;
            at += counts[slot];
        }
        for (int i = 0; i < count; i++)
            dealt[starts[slotAt[i]]++] = entries[i];
        for (int i = 0; i < count; i++)
            entries[i] = dealt[i];
        Array.Clear(dealt, 0, count);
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
