using System.Runtime.InteropServices;
using SkiaSharp;

namespace Spades.Engine;

/// <summary>
/// Finds the rectangles of the window in which a drawing differs from the one before it: where a layer that was moved,
/// faded, reshaped or redrawn lay and lies now, where one appeared or went, and where one came to lie in another place
/// of the paint order. The frame then draws only those, over what the window still shows of the last.
/// </summary>
/// <remarks>
/// A layer's place on the window is the bounds of what its graphics draw, projected as the painter draws them, with a
/// margin for smoothed edges and for pictures snapped to the pixels, and cut to its clip. The rectangles are merged as
/// they come, so that a frame is drawn in a few of them; past <see cref="MostRects"/> the two whose union wastes the
/// least become one.
/// </remarks>
internal sealed class ChangedRegion : IDisposable
{
    /// <summary>The most rectangles a frame is drawn in.</summary>
    internal const int MostRects = 8;

    /// <summary>Pixels added around a layer's bounds, for smoothed edges and pictures snapped to whole pixels.</summary>
    private const int Margin = 2;

    /// <summary>Rectangles this much apart, or whose union wastes no more than this share of it, are drawn as one.</summary>
    private const int Near = 16;

    private const float Waste = 0.25f;

    /// <summary>How each entry of this drawing and of the last that was shown looked, by its index, with its node; null
    /// for one that was not shown. From one drawing to the next, the same node mostly lies at the same index.</summary>
    private Seen[] seenNow = new Seen[PaintOrder.BusyScreen], seenLast = new Seen[PaintOrder.BusyScreen];

    private Node?[] shownNow = new Node?[PaintOrder.BusyScreen], shownLast = new Node?[PaintOrder.BusyScreen];

    /// <summary>Which entries of the last drawing this one has found again.</summary>
    private bool[] found = new bool[PaintOrder.BusyScreen];

    /// <summary>Where each node shown in the last drawing lay in it, made only in a drawing whose order moved them.</summary>
    private readonly Dictionary<Node, int> lastAt = new(PaintOrder.BusyScreen);
    private int countNow, countLast;
    private bool lastIndexed;
    // Room for one past the most, which is added before two are merged: a frame that first comes to that many
    // allocates nothing while the player waits.
    private readonly List<SKRectI> rects = new(MostRects + 1);
    private readonly List<int> appeared = new(PaintOrder.BusyScreen);
    private readonly SKRegion region = new();
    private SKRectI[] boundsAt = [];

    /// <summary>For each entry of the last drawing from its first uncovered on: whether it draws anything, and whether it
    /// is new to the drawings or looks otherwise than in the one before.</summary>
    private bool[] drawsAt = [], changedAt = [];

    /// <summary>Each entry's node's stamp, for the entries that draw, read with whether they draw.</summary>
    private long[] stampAt = [];
    private long drawings;
    private Letterbox lastBox;

    /// <summary>The rectangles of the last drawing that changed, in window pixels; none when nothing did.</summary>
    public IReadOnlyList<SKRectI> Rects => rects;

    /// <summary>The indices of the entries of the last drawing that the one before did not draw.</summary>
    public IReadOnlyList<int> Appeared => appeared;

    /// <summary>The pixels that the rectangles cover.</summary>
    public long Area { get; private set; }

    /// <summary>The pixels that the layers drawn on their own in the rectangles cover, together: each is drawn whole,
    /// and where they lie over one another their pixels are counted once for each.</summary>
    public long LayerArea { get; private set; }

    /// <summary>Compares the entries that this drawing draws, from <paramref name="first"/> on, with the last drawing's.</summary>
    public void Collect(List<PaintOrder.Entry> entries, int first, Letterbox box)
    {
        // Bounds measured in another window, or at another density, say nothing of this one.
        if (box != lastBox)
            Forget();
        lastBox = box;
        drawings++;
        rects.Clear();
        appeared.Clear();
        Area = 0;
        // This drawing's entries go where those of the drawing before the last were.
        int stale = countLast;
        (seenNow, seenLast, shownNow, shownLast, countLast) = (seenLast, seenNow, shownLast, shownNow, countNow);
        Array.Clear(shownNow, 0, stale);
        Array.Clear(found, 0, countLast);
        (countNow, lastIndexed) = (entries.Count, false);
        var window = new SKRectI(0, 0, (int)box.Width, (int)box.Height);
        if (boundsAt.Length < entries.Count)
        {
            int size = Math.Max(entries.Count, boundsAt.Length * 2);
            (boundsAt, drawsAt, changedAt, stampAt) = (new SKRectI[size], new bool[size], new bool[size], new long[size]);
        }
        if (shownNow.Length < entries.Count)
        {
            int size = Math.Max(entries.Count, shownNow.Length * 2);
            (seenNow, shownNow) = (new Seen[size], new Node?[size]);
            Array.Resize(ref seenLast, size);
            Array.Resize(ref shownLast, size);
            Array.Resize(ref found, size);
        }

        // What is read of the nodes themselves is read first, in a pass that does nothing else: each lies somewhere of
        // its own in memory, and with nothing between them the processor waits for many of them at once.
        for (int i = first; i < entries.Count; i++)
        {
            PaintOrder.Entry entry = entries[i];
            if (drawsAt[i] = StillLayers.Draws(entry))
                stampAt[i] = entry.Node.RedrawnAt;
        }

        // A layer that now lies before one that lay in front of it changed its place in the order: the later of any
        // two that swapped is found so, and where they overlap lies inside it.
        int frontmost = -1, index = 0;
        for (int i = first; i < entries.Count; i++)
        {
            boundsAt[i] = SKRectI.Empty;
            changedAt[i] = true;
            if (!drawsAt[i])
                continue;
            PaintOrder.Entry entry = entries[i];
            var look = new StillLayers.Look(entry.Alpha, entry.Clip, stampAt[i]);
            int at = LastAt(entry.Node, i);
            bool known = at >= 0;
            ref Seen last = ref seenNow[i];
            last = known ? seenLast[at] : default;
            if (known)
                found[at] = true;
            changedAt[i] = !known || last.SeenAt != drawings - 1 || last.Look != look;
            if (!known || last.SeenAt != drawings - 1)
            {
                last.Bounds = Bounds(entry, box, window);
                Add(last.Bounds);
                appeared.Add(i);
            }
            else if (last.Look != look)
            {
                Add(last.Bounds);
                last.Bounds = Bounds(entry, box, window);
                Add(last.Bounds);
            }
            else if (last.Index < frontmost)
            {
                Add(last.Bounds);
            }
            if (known)
                frontmost = Math.Max(frontmost, last.Index);
            (last.Look, last.SeenAt, last.Index) = (look, drawings, index++);
            boundsAt[i] = last.Bounds;
            shownNow[i] = entry.Node;
        }

        // What was drawn last time and is not now leaves its place to what lies under it.
        for (int k = 0; k < countLast; k++)
        {
            if (shownLast[k] is not null && !found[k])
                Add(seenLast[k].Bounds);
        }
        Measure();
    }

    // Where a node lay among the last drawing's entries that were shown, if it was: mostly at the same index.
    private int LastAt(Node node, int index)
    {
        if (index < countLast && ReferenceEquals(shownLast[index], node))
            return index;
        if (!lastIndexed)
        {
            lastAt.Clear();
            for (int k = 0; k < countLast; k++)
            {
                if (shownLast[k] is { } shown)
                    lastAt[shown] = k;
            }
            lastIndexed = true;
        }
        return lastAt.TryGetValue(node, out int at) ? at : -1;
    }

    /// <summary>The pixels that the entry at an index, from the first uncovered on, may draw on in the last drawing;
    /// none for one that draws nothing.</summary>
    public SKRectI BoundsAt(int index) => boundsAt[index];

    /// <summary>Whether the entry at an index, from the first uncovered on, draws anything in the last drawing.</summary>
    public bool Draws(int index) => drawsAt[index];

    /// <summary>Whether the entry at an index, from the first uncovered on, that draws is new to the drawings or looks
    /// otherwise than in the drawing before the last, as the still layers count how long it has kept still.</summary>
    public bool Changed(int index) => changedAt[index];

    /// <summary>
    /// Widens the rectangles until each layer drawn on its own that reaches into one lies wholly inside it. The library
    /// draws a turned picture along each row in steps from where the row begins, and smooths the edges of a shape by
    /// another way where a clip cuts it, so a layer drawn in part would differ by a step here and there from the frame
    /// drawn whole. Pictures of still layers are copied pixel for pixel, and may be drawn in part, as may a layer that
    /// <paramref name="drawsInPart"/> finds copied so: text beside a picture that breathes is left as it lies.
    /// </summary>
    public void Close(List<PaintOrder.Entry> entries, int first, Func<int, bool> drawsAlone, Func<int, bool> drawsInPart)
    {
        LayerArea = 0;
        for (bool widened = rects.Count > 0; widened;)
        {
            // The pass that widens none has met every layer drawn on its own, each inside.
            (widened, LayerArea) = (false, 0);
            region.SetEmpty();
            foreach (SKRectI rect in rects)
                region.Op(rect, SKRegionOperation.Union);
            for (int i = first; i < entries.Count && !widened; i++)
            {
                SKRectI reach = boundsAt[i];
                if (reach.IsEmpty || !region.Intersects(reach) || !drawsAlone(i))
                    continue;
                if (Inside(reach))
                {
                    LayerArea += (long)reach.Width * reach.Height;
                    continue;
                }
                if (drawsInPart(i))
                    continue;
                // Joined to a rectangle that it touches, it lies inside the union of them.
                Add(reach);
                widened = true;
            }
        }
        Measure();
    }

    private bool Inside(SKRectI reach)
    {
        foreach (SKRectI rect in rects)
        {
            if (rect.Contains(reach))
                return true;
        }
        return false;
    }

    private void Measure()
    {
        Area = 0;
        foreach (SKRectI rect in rects)
            Area += (long)rect.Width * rect.Height;
    }

    /// <summary>Marks a rectangle of the window as changed, as a picture that is made or let go of does.</summary>
    public void Add(SKRectI rect)
    {
        if (rect.IsEmpty)
            return;
        // Whatever it touches, or lies near enough for one rectangle to be cheaper, it joins.
        for (int i = 0; i < rects.Count; i++)
        {
            if (!Joins(rects[i], rect))
                continue;
            SKRectI union = SKRectI.Union(rects[i], rect);
            rects.RemoveAt(i);
            Add(union);
            return;
        }
        rects.Add(rect);
        if (rects.Count <= MostRects)
            return;
        (int a, int b, long wasted) = (0, 1, long.MaxValue);
        for (int i = 0; i < rects.Count; i++)
        {
            for (int k = i + 1; k < rects.Count; k++)
            {
                long waste = AreaOf(SKRectI.Union(rects[i], rects[k])) - AreaOf(rects[i]) - AreaOf(rects[k]);
                if (waste < wasted)
                    (a, b, wasted) = (i, k, waste);
            }
        }
        SKRectI merged = SKRectI.Union(rects[a], rects[b]);
        rects.RemoveAt(b);
        rects.RemoveAt(a);
        Add(merged);
    }

    /// <summary>Forgets the last drawing, so that the next finds everything changed.</summary>
    public void Forget()
    {
        Array.Clear(shownNow);
        Array.Clear(shownLast);
        lastAt.Clear();
        (countNow, countLast) = (0, 0);
    }

    public void Dispose() => region.Dispose();

    private static long AreaOf(SKRectI rect) => (long)rect.Width * rect.Height;

    private static bool Joins(SKRectI a, SKRectI b)
    {
        var near = SKRectI.Inflate(a, Near, Near);
        if (!near.IntersectsWith(b))
            return false;
        long union = AreaOf(SKRectI.Union(a, b));
        return a.IntersectsWith(b) || union - AreaOf(a) - AreaOf(b) <= union * Waste;
    }

    /// <summary>The pixels that an entry's graphics may draw on, cut to its clip and to the window.</summary>
    internal static SKRectI Bounds(in PaintOrder.Entry entry, Letterbox box, SKRectI window)
    {
        Node node = entry.Node;
        float left = float.MaxValue, top = float.MaxValue, right = float.MinValue, bottom = float.MinValue;
        bool everywhere = false;
        IReadOnlyList<Component> components = node.Components;
        for (int c = 0; c < components.Count; c++)
        {
            if (components[c] is not Graphic { IsRunning: true, Alpha: > 0 } graphic)
                continue;
            if (graphic is Mesh mesh)
            {
                IReadOnlyList<Vertex> vertices = mesh.Vertices;
                for (int v = 0; v < vertices.Count; v++)
                    Reach(node.ToWorld(vertices[v].Position));
                continue;
            }
            Rect rect = graphic.DrawnRect;
            if (rect.Width < 0 || rect.Height < 0)
                continue;
            Reach(node.ToWorld(new Vector3(rect.Min, 0)));
            Reach(node.ToWorld(new Vector3(rect.Max.X, rect.Min.Y, 0)));
            Reach(node.ToWorld(new Vector3(rect.Max, 0)));
            Reach(node.ToWorld(new Vector3(rect.Min.X, rect.Max.Y, 0)));
        }
        SKRectI bounds = everywhere ? window
            : left > right ? SKRectI.Empty
            : SKRectI.Create((int)MathF.Floor(left) - Margin, (int)MathF.Floor(top) - Margin,
                (int)MathF.Ceiling(right - left) + 2 * Margin + 1, (int)MathF.Ceiling(bottom - top) + 2 * Margin + 1);
        if (bounds.IsEmpty)
            return SKRectI.Empty;
        // The clip is drawn to whole pixels, as the renderer sets it.
        Vector2 min = box.FromScreen(entry.Clip.Min), max = box.FromScreen(entry.Clip.Max);
        var clip = SKRectI.Ceiling(new SKRect(min.X, max.Y, max.X, min.Y), outwards: true);
        bounds.Intersect(clip);
        bounds.Intersect(window);
        return bounds.IsEmpty ? SKRectI.Empty : bounds;

        void Reach(Vector3 world)
        {
            // A point at or behind the camera's plane is seen nowhere in particular: the whole window may change.
            if (1 + world.Z / Screen.CameraDistance <= 0.01f || !float.IsFinite(world.X) || !float.IsFinite(world.Y))
            {
                everywhere = true;
                return;
            }
            Vector2 pixel = box.FromScreen(Screen.FromWorld(world));
            (left, top, right, bottom) = (Math.Min(left, pixel.X), Math.Min(top, pixel.Y), Math.Max(right, pixel.X), Math.Max(bottom, pixel.Y));
        }
    }

    /// <summary>How a layer looked in the last drawing, where it lay, and its place among those drawn.</summary>
    private struct Seen
    {
        public StillLayers.Look Look;
        public SKRectI Bounds;
        public long SeenAt;
        public int Index;
    }
}
