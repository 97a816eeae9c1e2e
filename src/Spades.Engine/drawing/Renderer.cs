using SkiaSharp;

namespace Spades.Engine;

/// <summary>Paints the stage back to front.</summary>
internal sealed class Renderer : IDisposable
{
    private readonly PaintOrder order = new();
    private readonly Painter painter = new();
    private readonly StillBackdrop backdrop = new();
    private readonly Action<SKCanvas, int, int> drawEntries;
    private List<PaintOrder.Entry> entries = [];
    private Letterbox box;

    /// <summary>The window units to a screen unit of the last frame drawn; 0 before the first.</summary>
    public static float LastDensity => Shared<LastFrame>.Value.Density;

    public Renderer() => drawEntries = DrawEntries;

    /// <summary>How many layers at the back of the screen the last drawing drew as one picture.</summary>
    public int DrewBackdropAsOne => backdrop.DrewAsOne;

    public void Draw(SKCanvas canvas, Letterbox box)
    {
        canvas.Clear(SKColors.Black);
        if (box.Density <= 0)
            return;
        Shared<LastFrame>.Value.Density = box.Density;

        entries = order.Collect();
        this.box = box;
        // The still back of the screen comes as one picture, and only what lies over it is drawn one by one.
        canvas.Save();
        int first = backdrop.Draw(canvas, box, painter, entries, FirstUncovered(entries), drawEntries);
        canvas.Restore();
        DrawEntries(canvas, first, entries.Count);
    }

    public void Dispose()
    {
        painter.Dispose();
        backdrop.Dispose();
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
