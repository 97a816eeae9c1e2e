using SkiaSharp;

namespace Spades.Engine;

/// <summary>
/// Keeps the back of the screen, as far up as nothing in it has changed for a couple of drawings, as one picture, and
/// draws that in its place. Filling pixels is most of a frame's cost on a software driver: a card table's room and
/// felt, or a home screen under the dim of a dialog, are several layers the size of the window, where one opaque
/// picture fills the window once, without blending.
/// </summary>
/// <remarks>
/// A node that is moved, faded, reshaped or redrawn, or one shown or hidden, ends the still part at its place in the paint
/// order, and the picture is made again once the rest has kept still. The pictures that the still part is made of keep
/// their rasters as if they had been drawn, so that they are at hand when it changes.
/// </remarks>
internal sealed class StillBackdrop : IDisposable
{
    /// <summary>Drawings in which a layer must not have changed before it joins the picture, at the least.</summary>
    internal const int StillDrawings = 2;

    /// <summary>A picture made again within so many drawings of the last was made too soon; one that lasted longer
    /// than <see cref="LongDrawings"/> was not.</summary>
    private const int SoonDrawings = 60, LongDrawings = 240;

    /// <summary>The longest that layers are asked to keep still before they join the picture.</summary>
    private const int MostDrawings = 128;

    /// <summary>The fewest layers worth a picture: one alone costs as much to draw as the picture.</summary>
    private const int FewestLayers = 2;

    private static readonly SKSamplingOptions Exact = new(SKFilterMode.Nearest);

    /// <summary>Off, every layer is drawn one by one in every drawing, as a bench measures the whole of a screen.</summary>
    internal static bool IsOn { get; set; } = true;

    private List<Look> seen = [], looks = [];
    private List<int> stillFor = [], counting = [];
    private (float Width, float Height) window;
    private GRRecordingContext? context;
    private SKImage? picture;
    private int pictured;
    private long drawings, made;
    private int required = StillDrawings;

    /// <summary>How many layers the last drawing drew from the one picture; 0 when it drew them all one by one.</summary>
    internal int DrewAsOne { get; private set; }

    /// <summary>
    /// Draws the still layers from <paramref name="first"/> on as one picture, made now if need be, and returns the
    /// first entry that is left to draw; <paramref name="first"/> itself when there was no picture to draw.
    /// </summary>
    public int Draw(SKCanvas canvas, Letterbox box, Painter painter, List<PaintOrder.Entry> entries, int first, Action<SKCanvas, int, int> drawEntries)
    {
        DrewAsOne = 0;
        if (!IsOn || (box.Width, box.Height) != window || canvas.Context != context)
        {
            Forget();
            seen.Clear();
            (window, context) = ((box.Width, box.Height), canvas.Context);
            if (!IsOn)
                return first;
        }

        // How long each layer has looked as it does now, as far up as the layers are the same as in the last drawing.
        looks.Clear();
        counting.Clear();
        bool same = true;
        for (int i = first; i < entries.Count; i++)
        {
            var look = Look.Of(entries[i]);
            int at = looks.Count;
            same = same && at < seen.Count && seen[at] == look;
            looks.Add(look);
            counting.Add(same ? stillFor[at] + 1 : 0);
        }
        (seen, looks) = (looks, seen);
        (stillFor, counting) = (counting, stillFor);

        drawings++;
        int unchanged = StillFor(1), settled = StillFor(required);
        if (picture is not null && unchanged < pictured)
        {
            // A picture that had to be made again soon asks its layers to keep still for longer, so that one that
            // changes every few drawings is left out rather than made again each time; one that lasted asks less.
            long lasted = drawings - made;
            required = lasted < SoonDrawings ? Math.Min(required * 4, MostDrawings) : lasted > LongDrawings ? StillDrawings : required;
            Forget();
        }
        else if (picture is not null && settled >= pictured + Math.Max(FewestLayers, pictured / 4))
        {
            Forget();
        }
        if (picture is null && (settled = StillFor(required)) >= FewestLayers)
        {
            picture = Flatten(canvas, box, first, first + settled, drawEntries);
            pictured = picture is null ? 0 : settled;
            made = drawings;
        }
        if (picture is null)
            return first;

        canvas.SetMatrix(SKMatrix.Identity);
        canvas.DrawImage(picture, 0, 0, Exact, null);
        for (int i = first; i < first + pictured; i++)
        {
            IReadOnlyList<Component> components = entries[i].Node.Components;
            for (int c = 0; c < components.Count; c++)
            {
                if (components[c] is Image { IsRunning: true } image && painter.Begin(canvas, box, image, entries[i].Alpha))
                    image.KeepRaster(painter);
            }
        }
        DrewAsOne = pictured;
        return first + pictured;
    }

    public void Dispose() => Forget();

    // How many layers from the back have kept still for so many drawings.
    private int StillFor(int drawings)
    {
        for (int i = 0; i < stillFor.Count; i++)
        {
            if (stillFor[i] < drawings)
                return i;
        }
        return stillFor.Count;
    }

    private static SKImage? Flatten(SKCanvas canvas, Letterbox box, int first, int end, Action<SKCanvas, int, int> drawEntries)
    {
        // Drawn over black, as the screen is, the picture is opaque whatever lies at its back. It has the pixel order of
        // the window's framebuffer, or of a bitmap, so that drawing it is a copy.
        SKColorType pixels = canvas.Context is null ? SKImageInfo.PlatformColorType : SKColorType.Rgba8888;
        var info = new SKImageInfo((int)box.Width, (int)box.Height, pixels, SKAlphaType.Opaque);
        using SKSurface? surface = canvas.Context is { } gpu ? SKSurface.Create(gpu, true, info) : SKSurface.Create(info);
        if (surface is null)
            return null;
        surface.Canvas.Clear(SKColors.Black);
        drawEntries(surface.Canvas, first, end);
        return surface.Snapshot();
    }

    private void Forget()
    {
        picture?.Dispose();
        picture = null;
        pictured = 0;
    }

    /// <summary>
    /// All that decides how a layer looks: where it lies and its inherited alpha and clip, and, for everything of its
    /// own and its graphics' (particles that move included), when it was last redrawn.
    /// </summary>
    private readonly record struct Look(Node Node, Matrix4x4 Place, Rect Rect, float Alpha, Rect Clip, long Redrawn)
    {
        public static Look Of(in PaintOrder.Entry entry) =>
            new(entry.Node, entry.Node.WorldMatrix, entry.Node.Rect, entry.Alpha, entry.Clip, entry.Node.RedrawnAt);
    }
}
