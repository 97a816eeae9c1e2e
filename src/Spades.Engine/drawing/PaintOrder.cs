namespace Spades.Engine;

/// <summary>The active nodes from back to front: by sorting layer, then order, then their place in the tree.</summary>
/// <remarks>
/// Walking the tree costs a frame more than anything else that the order needs: each node lies somewhere of its own in
/// memory. So the walk is kept, in the tree's order, with the parent of each node walked, and where each node's entry
/// went once sorted; while no node is put in or taken out of the tree, shown or hidden, or otherwise changes what is
/// painted in which order (see <see cref="Node.Reshaped"/>), a frame only works out again what each entry inherits:
/// its opacity and whether input reaches it, once any node's have changed (see <see cref="Node.Faded"/>), and its clip,
/// once a node that clips its children has come to cover another part of the screen.
/// </remarks>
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

    /// <summary>The indices of the entries whose node's first picture is a backdrop, in order; and, while walking, the
    /// nodes walked that hold one.</summary>
    private readonly List<int> backdrops = [], backdropsWalked = [];

    /// <summary>The nodes walked, in the tree's order, each with the index of the one it was walked from (-1 for the
    /// root) and the index of its entry in the sorted order (-1 for a node that has none).</summary>
    private Walked[] walked = new Walked[2 * BusyScreen];

    /// <summary>What each node walked passes on to its children: its opacity, its clip and whether input reaches it.</summary>
    private Passed[] passed = new Passed[2 * BusyScreen];

    /// <summary>Where each node walked that clips its children lay on the screen when its clip was last passed on.</summary>
    private Rect[] clipped = new Rect[2 * BusyScreen];

    /// <summary>The nodes walked that clip their children: a few dozen on a busy screen.</summary>
    private readonly List<int> clippers = new(BusyScreen / 8);

    /// <summary>Where each node lies among those walked, to find the branch under a node whose opacity changed.</summary>
    private readonly Dictionary<Node, int> walkedAs = new(2 * BusyScreen);

    /// <summary>For each node walked: whether its opacity changed, or was worked out again in this frame.</summary>
    private bool[] faded = new bool[2 * BusyScreen], refaded = new bool[2 * BusyScreen];

    private int walkedCount;
    private Node? walkedRoot;
    private long walkedAt = -1, fadedAt = -1;
    private Rect screenAt;

    public List<Entry> Collect()
    {
        if (ReferenceEquals(walkedRoot, Stage.Root) && walkedAt == Node.Reshaped)
        {
            Inherit();
            return entries;
        }
        entries.Clear();
        clippers.Clear();
        walkedAs.Clear();
        backdropsWalked.Clear();
        int before = walkedCount;
        walkedCount = 0;
        (fadedAt, screenAt) = (Node.Faded, Screen.Bounds);
        Visit(new Entry(Stage.Root, 0, 0, 0, 1, screenAt, true), -1);
        // Nodes that are no longer walked are not held.
        if (before > walkedCount)
            Array.Clear(walked, walkedCount, before - walkedCount);
        SortByLayer();
        backdrops.Clear();
        foreach (int at in backdropsWalked)
            backdrops.Add(walked[at].Entry);
        backdrops.Sort();
        (walkedRoot, walkedAt) = (Stage.Root, Node.Reshaped);
        return entries;
    }

    /// <summary>The indices of the entries of the last order collected whose node's first picture is a backdrop, back
    /// to front: only these may cover the screen, and hide what lies behind them. The first picture and whether it is
    /// a backdrop are as they were when the tree was last walked; changing either changes the order's shape.</summary>
    public IReadOnlyList<int> Backdrops => backdrops;

    private static bool HoldsBackdrop(Node node)
    {
        IReadOnlyList<Component> components = node.Components;
        for (int k = 0; k < components.Count; k++)
        {
            if (components[k] is Image image)
                return image.IsBackdrop;
        }
        return false;
    }

    // The same entries in the same order as the last walk: what each inherits is worked out again, parents first, where
    // it may have changed. Each frame looks at the nodes that clip, and at those whose opacity changed since the last,
    // and works out the branches under these; every clip, where a node that clips came to lie elsewhere; and every
    // node, where more changed than is kept of them.
    private void Inherit()
    {
        Rect screen = Screen.Bounds;
        bool moved = screen != screenAt;
        foreach (int i in clippers)
        {
            Rect rect = walked[i].Node.ScreenRect;
            if (rect != clipped[i])
                (clipped[i], moved) = (rect, true);
        }
        long changes = Node.Faded;
        bool all = changes - fadedAt > Node.FadedKept;
        int from = walkedCount, to = 0;
        for (long change = fadedAt; change < changes && !all; change++)
        {
            if (Node.FadedAt(change) is { } node && walkedAs.TryGetValue(node, out int at))
                (faded[at], from, to) = (true, Math.Min(from, at), Math.Max(to, walked[at].End));
        }
        (fadedAt, screenAt) = (changes, screen);
        if (moved || all)
            (from, to) = (0, walkedCount);
        for (int i = from; i < to; i++)
        {
            ref readonly Walked walk = ref walked[i];
            Passed above = walk.From < 0 ? new Passed(1, screen, true) : passed[walk.From];
            bool again = all || faded[i] || (walk.From >= from && refaded[walk.From]);
            (float alpha, bool input) = again
                ? (above.Alpha * walk.Node.Alpha, above.InputEnabled && walk.Node.InputEnabled)
                : (passed[i].Alpha, passed[i].InputEnabled);
            (faded[i], refaded[i]) = (false, again);
            Rect clip = walk.Lifted ? screen : above.Clip;
            if (walk.Entry >= 0)
                entries[walk.Entry] = entries[walk.Entry] with { Alpha = alpha, Clip = clip, InputEnabled = input };
            passed[i] = new Passed(alpha, walk.Clips ? clip.Intersect(clipped[i]) : clip, input);
        }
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
        // An entry's index is its place in the tree's order, which is where the walk put it.
        for (int i = 0; i < count; i++)
            slotAt[i] = starts[slotAt[i]]++;
        for (int i = 0; i < count; i++)
            dealt[slotAt[i]] = entries[i];
        for (int i = 0; i < count; i++)
            entries[i] = dealt[i];
        Array.Clear(dealt, 0, count);
        for (int i = 0; i < walkedCount; i++)
        {
            if (walked[i].Entry >= 0)
                walked[i] = walked[i] with { Entry = slotAt[walked[i].Entry] };
        }
    }

    private void Visit(Entry inherited, int from)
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
        int at = walkedCount++;
        if (walked.Length == at)
        {
            Array.Resize(ref walked, 2 * at);
            Array.Resize(ref passed, 2 * at);
            Array.Resize(ref clipped, 2 * at);
            Array.Resize(ref faded, 2 * at);
            Array.Resize(ref refaded, 2 * at);
        }
        bool entered = node.Components.Count > 0 || node.CatchesInput;
        walked[at] = new Walked(node, from, entered ? entries.Count : -1, node.Layer is not null, node.ClipsChildren, 0);
        walkedAs[node] = at;
        if (entered)
        {
            entries.Add(entry);
            if (HoldsBackdrop(node))
                backdropsWalked.Add(at);
        }
        if (node.ClipsChildren)
        {
            clippers.Add(at);
            clipped[at] = node.ScreenRect;
            entry = entry with { Clip = entry.Clip.Intersect(clipped[at]) };
        }
        passed[at] = new Passed(entry.Alpha, entry.Clip, entry.InputEnabled);

        for (int i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i].IsActive)
                Visit(entry with { Node = node.Children[i] }, at);
        }
        walked[at] = walked[at] with { End = walkedCount };
    }

    internal readonly record struct Entry(Node Node, int Layer, int Order, int Index, float Alpha, Rect Clip, bool InputEnabled);

    /// <summary>A node walked, the index of the one it was walked from, that of its entry once sorted, whether it lifts its
    /// branch to a layer of its own, whether it clips its children, and the index past the last node of its branch.</summary>
    private readonly record struct Walked(Node Node, int From, int Entry, bool Lifted, bool Clips, int End);

    private readonly record struct Passed(float Alpha, Rect Clip, bool InputEnabled);
}
