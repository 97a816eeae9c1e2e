using SkiaSharp;

namespace Spades.Engine;

/// <summary>Paints the stage back to front.</summary>
internal sealed class Renderer : IDisposable
{
    private readonly PaintOrder order = new();
    private readonly Painter painter = new();
    private readonly StillLayers stills = new();
    private readonly Action<SKCanvas, int, int> drawEntries;
    private List<PaintOrder.Entry> entries = [];
    private Letterbox box;

    /// <summary>The window units to a screen unit of the last frame drawn; 0 before the first.</summary>
    public static float LastDensity => Shared<LastFrame>.Value.Density;

    public Renderer() => drawEntries = DrawEntries;

    /// <summary>How many layers the last drawing drew from the pictures kept of those that lie still.</summary>
    public int DrewStillLayers => stills.DrewAsOne;

    public void Draw(SKCanvas canvas, Letterbox box, SKColorType pixels)
    {
        canvas.Clear(SKColors.Black);
        if (box.Density <= 0)
            return;
        Shared<LastFrame>.Value.Density = box.Density;

        entries = order.Collect();
        this.box = box;
        // Runs of layers that lie still come from pictures of them, and only what moves is drawn one by one.
        canvas.Save();
        stills.Draw(canvas, box, pixels, painter, entries, FirstUncovered(entries), drawEntries);
        canvas.Restore();
    }

    public void Dispose()
    {
        painter.Dispose();
        stills.Dispose();
    }

    private static SKRect ToCanvas(Letterbox box, Rect rect)
    {
        Vector2 min = box.FromScreen(rect.Min), max = box.FromScreen(rect.Max);
        return new SKRect(min.X, max.Y, max.X, min.Y);
    }

    // Draws the entries of this drawing from one index up to another, each under its clip.
    private void DrawEntries(SKCanvas canvas, int from, int to)
    {
        Rect? clip = null;
        canvas.Save();
        for (int i = from; i < to; i++)
        {
            PaintOrder.Entry entry = entries[i];
            if (entry.Alpha <= 0 || entry.Clip.IsEmpty)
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

    // Whatever lies behind a backdrop that fills the screen need not be drawn.
    private static int FirstUncovered(List<PaintOrder.Entry> entries) => Math.Max(0, entries.FindLastIndex(static entry =>
        entry.Alpha >= 1 && entry.Clip == Screen.Bounds && entry.Node.Get<Image>() is { IsRunning: true, CoversScreen: true }));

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
