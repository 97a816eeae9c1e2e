using SkiaSharp;

namespace Spades.Engine;

/// <summary>
/// What a graphic draws with: the canvas, set up so that drawing in the node's own plane (y down, as Skia has it)
/// lands on screen in perspective, and a paint that carries the inherited alpha.
/// </summary>
internal sealed class Painter : IDisposable
{
    private const int MaxTints = 256;

    /// <summary>A turn whose sine is no more than this is drawn level.</summary>
    private const float LevelEnough = 1e-5f;

    private static readonly SKSamplingOptions Exact = new(SKFilterMode.Nearest);
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);
    private static readonly SKSamplingOptions Reduced = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    private readonly SKPaint paint = new();
    private readonly Dictionary<SKColor, SKColorFilter> tints = [];
    private SKMatrix matrix;
    private float alpha;
    private readonly ResampledRasters resampled = new();
    private readonly TurnedRasters turned = new();

    public Painter() => TurnedRasters.WarmAhead();

    public SKCanvas Canvas { get; private set; } = null!;

    /// <summary>The GPU that the canvas draws through; null for one in memory. Asked of the library once for each
    /// canvas: every drawing of a picture wants to know, and each asking is a call into it and a lookup.</summary>
    public GRContext? Gpu { get; private set; }

    private SKCanvas? gpuOf;

    /// <summary>Whether the canvas records what is drawn, to be played later, perhaps on several threads at once.</summary>
    private bool records;

    public Letterbox Box { get; private set; }

    /// <summary>The node's rectangle in canvas space.</summary>
    public SKRect Bounds { get; private set; }

    /// <summary>How many pixels one unit of the node covers at its pivot, along its longer axis.</summary>
    public float PixelsPerUnit { get; private set; }

    /// <summary>Pixels to the unit for a raster: the window's density, or a step above it for a magnified node.</summary>
    public float RasterScale => Box.Density * (PixelsPerUnit / Box.Density) switch { <= 1.03f => 1, <= 1.6f => 1.5f, _ => 2.5f };

    private bool IsUpright => matrix is { SkewX: 0, SkewY: 0, Persp0: 0, Persp1: 0, Persp2: 1 };

    /// <summary>Whether the node is drawn level, unit for unit at the window's density, neither scaled nor turned.</summary>
    public bool IsOneToOne => IsUpright && MathF.Abs(MathF.Abs(matrix.ScaleX) - Box.Density) < 1e-4f && MathF.Abs(MathF.Abs(matrix.ScaleY) - Box.Density) < 1e-4f;

    /// <summary>Sets the canvas up for a graphic. False when there is nothing to be seen of it.</summary>
    public bool Begin(SKCanvas canvas, Letterbox box, Graphic graphic, float inheritedAlpha)
    {
        (Canvas, Box, alpha) = (canvas, box, inheritedAlpha);
        if (!ReferenceEquals(canvas, gpuOf))
            (gpuOf, Gpu, records) = (canvas, canvas.Context as GRContext, Recorder.Records(canvas));
        Matrix4x4 m = graphic.Node.WorldMatrix;
        float distance = Screen.CameraDistance, w = 1 + m.M43 / distance;
        if (w <= 0.01f)
            return false;

        // The node's plane seen through the camera is a homography; both it and the window have y flipped.
        var seen = new SKMatrix(
            m.M11 / w, -m.M21 / w, m.M41 / w,
            -m.M12 / w, m.M22 / w, -m.M42 / w,
            m.M13 / distance / w, -m.M23 / distance / w, 1);
        var xAxis = new Vector2(seen.ScaleX - seen.TransX * seen.Persp0, seen.SkewY - seen.TransY * seen.Persp0);
        var yAxis = new Vector2(seen.SkewX - seen.TransX * seen.Persp1, seen.ScaleY - seen.TransY * seen.Persp1);
        float facing = Vector2.Cross(xAxis, yAxis);
        if (graphic is not Mesh && (MathF.Abs(facing) < 1e-7f || (graphic.OneSided && facing < 0)))
            return false;

        PixelsPerUnit = box.Density * Math.Max(xAxis.Length(), yAxis.Length());
        matrix = SKMatrix.CreateScaleTranslation(box.Density, box.Density, box.Width / 2, box.Height / 2).PreConcat(seen);
        // A node turned through whole turns, as a wheel that has spun, keeps the rounding of its sines: so little a
        // turn moves no pixel by a hundredth of one, but would have the picture sampled as a turned one, and blurred.
        if (matrix is { Persp0: 0, Persp1: 0 } && (matrix.SkewX != 0 || matrix.SkewY != 0)
            && MathF.Abs(matrix.SkewX) <= LevelEnough * MathF.Abs(matrix.ScaleX) && MathF.Abs(matrix.SkewY) <= LevelEnough * MathF.Abs(matrix.ScaleY))
            (matrix.SkewX, matrix.SkewY) = (0, 0);
        Rect rect = graphic.Node.Rect;
        Bounds = new SKRect(rect.Min.X, -rect.Max.Y, rect.Max.X, -rect.Min.Y);
        canvas.SetMatrix(in matrix);
        return true;
    }

    /// <summary>The paint, reset to fill with a colour.</summary>
    public SKPaint Solid(Color color)
    {
        paint.Reset();
        paint.IsAntialias = true;
        paint.Color = color.WithAlpha(color.A * alpha).ToSkia();
        return paint;
    }

    /// <summary>The paint, reset to multiply a picture or a shader by a colour.</summary>
    public SKPaint Tint(Color color)
    {
        Solid(Color.White.WithAlpha(color.A));
        SKColor tint = color.WithAlpha(1).ToSkia();
        if (tint != SKColors.White)
            paint.ColorFilter = FilterFor(tint);
        return paint;
    }

    /// <summary>Draws a raster into a rectangle. One that meets the pixels one to one is snapped to them and stays crisp.</summary>
    public void DrawRaster(SKImage raster, SKRect target, Color color)
    {
        if (Canvas.QuickReject(target))
            return;
        SKPaint tint = Tint(color);
        if (Snaps(raster, target, out SKRect pixels))
        {
            CopyToPixels(raster, MathF.Round(pixels.Left), MathF.Round(pixels.Top), tint);
        }
        else
        {
            // A texture has no reductions, and a GPU would have to make them, in the frame, the first time; a picture
            // drawn at under half its raster's size is one popping up or away, and moves too fast to miss them.
            bool reduced = !raster.IsTextureBacked && PixelsPerUnit * target.Width < raster.Width * 0.5f;
            if (!reduced && Gpu is null && !raster.IsTextureBacked && IsUpright && matrix is { ScaleX: > 0, ScaleY: > 0 }
                && DrawResampled(raster, pixels, tint))
                return;
            // In memory, a raster whose edge is clear is drawn without smoothing it, to the same pixels; a small one
            // whose edge is not, from a copy whose edge is.
            if (!reduced && RasterEdges.IsOn && Gpu is null && !raster.IsTextureBacked)
            {
                if (RasterEdges.IsClear(raster))
                {
                    tint.IsAntialias = false;
                }
                else if (RasterEdges.Ringed(raster) is { } ringed)
                {
                    float ring = RasterEdges.Ring;
                    target = SKRect.Inflate(target, target.Width / raster.Width * ring, target.Height / raster.Height * ring);
                    (raster, tint.IsAntialias) = (ringed, false);
                }
            }
            // Turned, on a canvas in memory, a raster whose edge need not be smoothed is sampled here; one recorded is left to the
            // library, so that it is sampled where the recording is played, on several cores for a large frame.
            if (!reduced && !records && Gpu is null && !tint.IsAntialias && !IsUpright && tint.ColorFilter is null && !raster.IsTextureBacked
                && turned.Draw(Canvas, raster, target, tint.Color.Alpha))
                return;
            Canvas.DrawImage(raster, target, reduced ? Reduced : Smooth, tint);
        }
    }

    // In memory, a small picture drawn level at another scale has its edges on the nearest whole pixels, and is copied
    // to them from its raster resampled to that size, which is kept for the next drawing at it. A clear ring around
    // the picture keeps its width, and a picture whose own edge is not clear is resampled from a copy with that ring,
    // which its edge fades into as smoothing would. False for one too large, which is sampled in place.
    private bool DrawResampled(SKImage raster, SKRect pixels, SKPaint tint)
    {
        int ring = RasterEdges.Ring;
        SKRect ink = pixels;
        if (RasterEdges.IsClear(raster))
            ink.Inflate(-ring * pixels.Width / raster.Width, -ring * pixels.Height / raster.Height);
        else if (ResampledRasters.Fits(raster.Width, raster.Height) && RasterEdges.Ringed(raster) is { } ringed)
            raster = ringed;
        else
            ring = 0;
        // Halves go up, as the library rounds the edges of what it draws unsmoothed.
        var whole = new SKRectI((int)MathF.Floor(ink.Left + 0.5f), (int)MathF.Floor(ink.Top + 0.5f), (int)MathF.Floor(ink.Right + 0.5f), (int)MathF.Floor(ink.Bottom + 0.5f));
        (int wide, int high) = (whole.Width + (2 * ring), whole.Height + (2 * ring));
        if (whole.Width <= 0 || whole.Height <= 0 || !ResampledRasters.Fits(wide, high))
            return false;
        CopyToPixels(resampled.At(raster, wide, high, ring), whole.Left - ring, whole.Top - ring, tint);
        return true;
    }

    // A raster copied pixel for pixel to the canvas with its top left at whole pixels.
    private void CopyToPixels(SKImage raster, float left, float top, SKPaint tint)
    {
        tint.IsAntialias = false;
        Canvas.ResetMatrix();
        Canvas.DrawImage(raster, left, top, Exact, tint);
        Canvas.SetMatrix(in matrix);
    }

    /// <summary>Whether a raster drawn into a rectangle meets the pixels one to one, and is copied to them: the same
    /// pixels then come of it wherever a clip cuts it.</summary>
    public bool Snaps(SKImage raster, SKRect target) => Snaps(raster, target, out _);

    private bool Snaps(SKImage raster, SKRect target, out SKRect pixels)
    {
        pixels = matrix.MapRect(target);
        return IsUpright && matrix is { ScaleX: > 0, ScaleY: > 0 }
            && MathF.Abs(pixels.Width - raster.Width) <= 0.6f && MathF.Abs(pixels.Height - raster.Height) <= 0.6f;
    }

    /// <summary>Begins a drawing of the stage.</summary>
    internal void NextDrawing() => resampled.NextDrawing();

    public void Dispose()
    {
        resampled.Dispose();
        turned.Dispose();
        paint.Dispose();
        ForgetTints();
    }

    private SKColorFilter FilterFor(SKColor tint)
    {
        if (tints.TryGetValue(tint, out SKColorFilter? filter))
            return filter;
        if (tints.Count == MaxTints)
            ForgetTints();
        return tints[tint] = SKColorFilter.CreateBlendMode(tint, SKBlendMode.Modulate);
    }

    private void ForgetTints()
    {
        foreach (SKColorFilter filter in tints.Values)
            filter.Dispose();
        tints.Clear();
    }
}
