using System.Collections.Concurrent;
using SkiaSharp;

namespace Spades.Engine;

/// <summary>Paints the stage back to front.</summary>
internal sealed class Renderer : IDisposable
{
    /// <summary>A frame that changes this share of the window or more is drawn whole.</summary>
    private const float MostOfTheWindow = 0.6f;

    /// <summary>The fewest pictures without their rasters, among the layers that appear, worth making side by side.</summary>
    private const int FewestToReady = 2;

    private readonly PaintOrder order = new();
    private readonly Painter painter = new();
    private readonly StillLayers stills = new();
    private readonly ChangedRegion changes = new();
    private readonly List<SKRectI> drawn = new(ChangedRegion.MostRects);
    private readonly List<(Sprite Sprite, float Scale)> missing = [];
    private readonly Action<SKCanvas, int, int> drawEntries;
    private readonly Func<int, bool> drawsAlone, drawsInPart;
    private Letterbox lastBox;
    private SKCanvas? measuredOn;
    private List<PaintOrder.Entry> entries = [];
    private Letterbox box;

    /// <summary>The window units to a screen unit of the last frame drawn; 0 before the first.</summary>
    public static float LastDensity => Shared<LastFrame>.Value.Density;

    public Renderer() => (drawEntries, drawsAlone, drawsInPart) = (DrawEntries, stills.DrawsAlone, DrawsInPart);

    /// <summary>How many layers the last drawing drew from the pictures kept of those that lie still.</summary>
    public int DrewStillLayers => stills.DrewAsOne;

    /// <summary>How many parts of the pictures over the back the last drawing filled with one colour.</summary>
    internal int FilledStillParts => stills.FilledParts;

    /// <summary>What the layers drawn one by one in the last drawing's rectangles cover together, in pixels, counting
    /// those that lie over one another once for each; for a drawing of the whole window, that window's pixels. This,
    /// more than the size of the rectangles, is what the drawing costs.</summary>
    public long LayerPixels { get; private set; }

    /// <summary>Whether the pictures of layers that lie still are made on a worker, where the canvas lies in memory.</summary>
    public bool StillPicturesInBackground
    {
        get => stills.InBackground;
        set => stills.InBackground = value;
    }

    /// <summary>Waits for the picture of still layers being made in the background, if any.</summary>
    internal void AwaitStillPictures() => stills.AwaitBackground();

    /// <summary>
    /// Draws the stage. Drawn whole, the frame covers the canvas; otherwise the canvas still shows the last frame that
    /// this renderer drew on it, and only the rectangles that changed since are drawn again, each as the whole frame
    /// would have it. A frame that changes most of the window is drawn whole all the same.
    /// </summary>
    /// <returns>The rectangles of the canvas that were drawn, in pixels; none when nothing changed.</returns>
    public IReadOnlyList<SKRectI> Draw(SKCanvas canvas, Letterbox box, SKColorType pixels, bool whole = true, Func<long, long, SKCanvas>? drawOn = null)
    {
        drawn.Clear();
        var window = new SKRectI(0, 0, (int)box.Width, (int)box.Height);
        if (box.Density <= 0)
        {
            canvas.Clear(SKColors.Black);
            changes.Forget();
            drawn.Add(window);
            return drawn;
        }
        Shared<LastFrame>.Value.Density = box.Density;
        painter.NextDrawing();
        // Textures whose holders the collector took are let go of here, on the thread that draws through their GPU.
        if (canvas.Context is GRContext gpu)
            Textures.Sweep(gpu);

        entries = order.Collect();
        this.box = box;
        int first = FirstUncovered(entries);
        changes.Collect(entries, first, box);
        stills.Plan(canvas, box, pixels, entries, first, changes);
        measuredOn = canvas;
        changes.Close(entries, first, drawsAlone, drawsInPart);
        measuredOn = null;
        whole |= box != lastBox || changes.Area >= window.Width * (long)window.Height * MostOfTheWindow;
        lastBox = box;
        // Nothing to be seen changed, and every picture of still layers holds: there is nothing to draw.
        if (!whole && changes.Rects.Count == 0 && !stills.HasPlan)
            return drawn;

        LayerPixels = whole ? window.Width * (long)window.Height : changes.LayerArea;
        if (drawOn is not null)
            canvas = drawOn(whole ? window.Width * (long)window.Height : changes.Area, LayerPixels);
        ReadyRasters(canvas);
        // Each rectangle is drawn on its own, under a plain clip, as a part of the whole frame: the layers drawn one by
        // one in it lie wholly inside it (see ChangedRegion.Close).
        stills.Make(canvas, box, entries, drawEntries);
        stills.Keep(canvas, box, painter, entries);
        if (whole)
            drawn.Add(window);
        else
            drawn.AddRange(changes.Rects);
        bool opaque = stills.BeginsOpaque;
        foreach (SKRectI rect in drawn)
        {
            canvas.Save();
            if (!whole)
                canvas.ClipRect(rect);
            if (!opaque)
                canvas.Clear(SKColors.Black);
            // Runs of layers that lie still come from pictures of them, and only what moves is drawn one by one.
            stills.Draw(canvas, box, painter, entries, drawEntries);
            canvas.Restore();
        }
        stills.Finish();
        return drawn;
    }

    public void Dispose()
    {
        painter.Dispose();
        changes.Dispose();
        stills.Dispose();
    }

    private static SKRect ToCanvas(Letterbox box, Rect rect)
    {
        Vector2 min = box.FromScreen(rect.Min), max = box.FromScreen(rect.Max);
        return new SKRect(min.X, max.Y, max.X, min.Y);
    }

    // A screen or dialog that opens brings pictures whose rasters are not made yet. Made one after another as the
    // drawing meets them, they would hold up the frame in which it opens for all of them together; made side by side
    // first, only for the longest.
    private void ReadyRasters(SKCanvas canvas)
    {
        IReadOnlyList<int> appeared = changes.Appeared;
        if (appeared.Count < FewestToReady)
            return;
        missing.Clear();
        canvas.Save();
        for (int i = 0; i < appeared.Count; i++)
        {
            PaintOrder.Entry entry = entries[appeared[i]];
            IReadOnlyList<Component> components = entry.Node.Components;
            for (int k = 0; k < components.Count; k++)
            {
                if (components[k] is Image { IsRunning: true, Alpha: > 0, Sprite: { } sprite } image && painter.Begin(canvas, box, image, entry.Alpha)
                    && image.MissingRaster(painter) is { } scale && !missing.Contains((sprite, scale)))
                    missing.Add((sprite, scale));
            }
        }
        canvas.Restore();
        if (missing.Count < FewestToReady)
            return;
        // The largest first, each as a core comes free, so that the longest is not left to start last.
        missing.Sort(static (a, b) => (b.Sprite.Size.X * b.Sprite.Size.Y * b.Scale * b.Scale).CompareTo(a.Sprite.Size.X * a.Sprite.Size.Y * a.Scale * a.Scale));
        Parallel.ForEach(Partitioner.Create(missing, EnumerablePartitionerOptions.NoBuffering), static job =>
        {
            try
            {
                _ = job.Sprite.Raster(job.Scale, ahead: true);
            }
            catch (Exception)
            {
                // A picture that cannot be made fails again where it is drawn, which reports it.
            }
        });
    }

    // Draws the entries of this drawing from one index up to another, each under its clip. One that lies wholly
    // outside the part of the canvas drawn on is not drawn at all, as the canvas would cull what it draws.
    private void DrawEntries(SKCanvas canvas, int from, int to)
    {
        Rect? clip = null;
        SKRectI drawnOn = canvas.DeviceClipBounds;
        canvas.Save();
        for (int i = from; i < to; i++)
        {
            PaintOrder.Entry entry = entries[i];
            if (entry.Alpha <= 0 || entry.Clip.IsEmpty || !changes.BoundsAt(i).IntersectsWith(drawnOn))
                continue;
            if (entry.Clip != clip)
            {
                clip = entry.Clip;
                canvas.Restore();
                canvas.Save();
                canvas.ResetMatrix();
                canvas.ClipRect(ToCanvas(box, entry.Clip));
            }
            DrawNode(canvas, box, entry);
        }
        canvas.Restore();
    }

    // Whatever lies behind a backdrop that fills the screen need not be drawn. Only the few layers whose first picture
    // is a backdrop are looked at, which the order keeps, rather than every layer in front of the backdrop.
    private int FirstUncovered(List<PaintOrder.Entry> entries)
    {
        IReadOnlyList<int> backdrops = order.Backdrops;
        for (int k = backdrops.Count - 1; k >= 0 && backdrops[k] > 0; k--)
        {
            PaintOrder.Entry entry = entries[backdrops[k]];
            if (entry.Alpha < 1 || entry.Clip != Screen.Bounds)
                continue;
            IReadOnlyList<Component> components = entry.Node.Components;
            for (int c = 0; c < components.Count; c++)
            {
                if (components[c] is Image image)
                {
                    if (image is { IsRunning: true, CoversScreen: true })
                        return backdrops[k];
                    break;
                }
            }
        }
        return 0;
    }

    // Whether the entry at an index, as it was drawn last, may be drawn in part: each of its graphics is text copied to
    // the pixels one to one, which a clip cuts without changing a pixel of what is left.
    private bool DrawsInPart(int index)
    {
        PaintOrder.Entry entry = entries[index];
        IReadOnlyList<Component> components = entry.Node.Components;
        SKCanvas canvas = measuredOn!;
        canvas.Save();
        try
        {
            for (int c = 0; c < components.Count; c++)
            {
                if (components[c] is not Graphic { IsRunning: true, Alpha: > 0 } graphic)
                    continue;
                if (graphic is not Label label || (painter.Begin(canvas, box, label, entry.Alpha) && !label.DrawsInPlace(painter)))
                    return false;
            }
            return true;
        }
        finally
        {
            canvas.Restore();
        }
    }

    private void DrawNode(SKCanvas canvas, Letterbox box, in PaintOrder.Entry entry)
    {
        for (int i = 0; i < entry.Node.Components.Count; i++)
        {
            if (entry.Node.Components[i] is Graphic { IsRunning: true, Alpha: > 0 } graphic && painter.Begin(canvas, box, graphic, entry.Alpha))
                Log.Guard((graphic, painter), static job => job.graphic.Draw(job.painter));
        }
    }
}

/// <summary>What the last frame was drawn at, for pictures that are readied ahead of their first drawing.</summary>
internal sealed class LastFrame
{
    public float Density { get; set; }
}
