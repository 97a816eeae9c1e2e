using SkiaSharp;

namespace Spades.Engine;

/// <summary>Paints the stage back to front.</summary>
internal sealed class Renderer : IDisposable
{
    private readonly PaintOrder order = new();
    private readonly Painter painter = new();

    /// <summary>The window units to a screen unit of the last frame drawn; 0 before the first.</summary>
    public static float LastDensity => Shared<LastFrame>.Value.Density;

    public void Draw(SKCanvas canvas, Letterbox box)
    {
        canvas.Clear(SKColors.Black);
        if (box.Density <= 0)
            return;
        Shared<LastFrame>.Value.Density = box.Density;

        List<PaintOrder.Entry> entries = order.Collect();
        Rect? clip = null;
        canvas.Save();
        for (int i = FirstUncovered(entries); i < entries.Count; i++)
        {
            PaintOrder.Entry entry = entries[i];
            if (entry.Alpha <= 0 || entry.Clip.IsEmpty)
                continue;
            if (entry.Clip != clip)
            {
                clip = entry.Clip;
                Vector2 min = box.FromScreen(entry.Clip.Min), max = box.FromScreen(entry.Clip.Max);
                canvas.Restore();
                canvas.Save();
                canvas.ClipRect(new SKRect(min.X, max.Y, max.X, min.Y));
            }
            DrawNode(canvas, box, entry);
        }
        canvas.Restore();
    }

    public void Dispose() => painter.Dispose();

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
