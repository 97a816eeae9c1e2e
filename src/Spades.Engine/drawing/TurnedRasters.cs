using System.Diagnostics;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using SkiaSharp;

namespace Spades.Engine;

/// <summary>
/// Draws a raster in memory turned, on a canvas in memory: the pixels that it covers are sampled here, smoothly, into a
/// picture of their own, which is then copied to them. The drawing library samples a turned raster several times slower,
/// pixel for pixel, than it copies one, and the coins that hop from the video button, a wheel that spins and the cards
/// in flight are turned in every frame they move.
/// </summary>
/// <remarks>
/// Each pixel whose centre the turned raster covers takes the raster's four pixels nearest to where that centre falls,
/// weighed by how near each is, as the library's smooth sampling does; the edges are those of a raster drawn without
/// smoothing them, which suits one whose outer pixels are clear (see <see cref="RasterEdges"/>). The picture is a copy
/// that the library owns, so that a recording holds it as it was drawn.
/// </remarks>
internal sealed class TurnedRasters : IDisposable
{
    /// <summary>The most pixels that the turned picture covers, in its bounds; a larger one is left to the library.</summary>
    internal const int MostPixels = 512 * 512;

    /// <summary>The widest and tallest raster sampled here, whose pixels are counted in 65536ths in a word.</summary>
    private const int MostSide = 8192;

    private const string Library = "libSkiaSharp";
    private const uint Pairs = 0x00FF00FF, Halves = 0x00800080;

    private static readonly SKSamplingOptions Exact = new(SKFilterMode.Nearest);

    /// <summary>Whether this code is compiled optimised: unoptimised, as in a build for debugging, its loops run several
    /// times slower than the library's.</summary>
    internal static readonly bool Optimised =
        typeof(TurnedRasters).Assembly.GetCustomAttribute<DebuggableAttribute>() is not { IsJITOptimizerDisabled: true };

    /// <summary>Off, the library samples every turned raster, as a test compares, and as a build for debugging does.</summary>
    internal static bool IsOn { get; set; } = Optimised;

    private static int warmed;

    private readonly SKPixmap source = new(), made = new();
    /// <summary>The picture being sampled, pinned, so that the library can copy it from where it lies.</summary>
    private uint[] pixels = [];

    /// <summary>
    /// Draws a raster into a rectangle of the canvas's current space, with an alpha; false where it cannot be drawn so:
    /// a canvas or raster not in memory, a space in perspective, or a picture too large.
    /// </summary>
    public bool Draw(SKCanvas canvas, SKImage raster, SKRect target, byte alpha)
    {
        SKMatrix space = canvas.TotalMatrix;
        if (!IsOn || space is not { Persp0: 0, Persp1: 0, Persp2: 1 } || target.Width <= 0 || target.Height <= 0)
            return false;
        if (!sk_image_peek_pixels(raster.Handle, source.Handle))
            return false;
        GC.KeepAlive(raster);
        SKImageInfo info = source.Info;
        if (info.ColorType is not (SKColorType.Bgra8888 or SKColorType.Rgba8888) || info.AlphaType != SKAlphaType.Premul
            || info.Width > MostSide || info.Height > MostSide)
            return false;

        // The raster's pixels to the canvas's, and back.
        SKMatrix toCanvas = space.PreConcat(SKMatrix.CreateScaleTranslation(target.Width / info.Width, target.Height / info.Height, target.Left, target.Top));
        if (!toCanvas.TryInvert(out SKMatrix fromCanvas))
            return false;
        SKRect covered = toCanvas.MapRect(SKRect.Create(info.Width, info.Height));
        SKRectI bounds = SKRectI.Intersect(SKRectI.Ceiling(covered, true), canvas.DeviceClipBounds);
        if (bounds.IsEmpty)
            return true;
        if ((long)bounds.Width * bounds.Height > MostPixels)
            return false;

        int wide = bounds.Width, high = bounds.Height;
        Reserve(wide * high);
        Sample(source, fromCanvas, bounds, alpha);
        made.Reset(new SKImageInfo(wide, high, info.ColorType, SKAlphaType.Premul), Marshal.UnsafeAddrOfPinnedArrayElement(pixels, 0), wide * 4);
        nint picture = sk_image_new_raster_copy_with_pixmap(made.Handle);
        canvas.Save();
        canvas.ResetMatrix();
        SurfacePictures.Draw(canvas, picture, bounds.Left, bounds.Top, Exact);
        canvas.Restore();
        SurfacePictures.Release(ref picture);
        return true;
    }

    /// <summary>Has a worker draw through the sampler once, faded and not, so that its code and its calls into the
    /// library are made before the first screen with a turned picture needs them, which would hold up its first frame
    /// by some twenty milliseconds.</summary>
    public static void WarmAhead()
    {
        if (Optimised && Interlocked.Exchange(ref warmed, 1) == 0)
            ThreadPool.UnsafeQueueUserWorkItem(static _ => Warm(), null);
    }

    private static void Warm()
    {
        try
        {
            var info = new SKImageInfo(16, 16, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
            using var surface = SKSurface.Create(info);
            using var bitmap = new SKBitmap(info);
            bitmap.Erase(SKColors.White);
            using SKImage raster = SKImage.FromBitmap(bitmap);
            using var turned = new TurnedRasters();
            surface.Canvas.RotateDegrees(10);
            foreach (byte alpha in new byte[] { 255, 128 })
                turned.Draw(surface.Canvas, raster, SKRect.Create(1, 1, 8, 8), alpha);
        }
        catch (Exception)
        {
            // Not warmed, the sampler is made ready where it is first drawn.
        }
    }

    public void Dispose()
    {
        source.Dispose();
        made.Dispose();
        pixels = [];
    }

    private void Reserve(int count)
    {
        if (count > pixels.Length)
            pixels = GC.AllocateUninitializedArray<uint>(Math.Max(count, pixels.Length * 2), pinned: true);
    }

    // Fills the picture of the bounds, row by row, from where the centre of each of its pixels falls on the raster.
    // Where it falls is counted in 65536ths of a raster's pixel, four pixels at a time, from the canvas's corner rather
    // than from the bounds', so that a pixel samples the same wherever the bounds are cut. Compiled optimised from its
    // first call: the runtime would first run it compiled quickly, several times slower than the library, until it had
    // counted enough calls, which it begins to count only once the game has settled on its first screen.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Sample(SKPixmap from, SKMatrix fromCanvas, SKRectI bounds, byte alpha)
    {
        int width = from.Width, height = from.Height, stride = from.RowBytes / 4;
        ReadOnlySpan<uint> raster = from.GetPixelSpan<uint>();
        Span<uint> into = pixels;
        int acrossU = Fixed(fromCanvas.ScaleX), acrossV = Fixed(fromCanvas.SkewY), downU = Fixed(fromCanvas.SkewX), downV = Fixed(fromCanvas.ScaleY);
        long cornerU = FixedFar(fromCanvas.TransX + ((fromCanvas.ScaleX + fromCanvas.SkewX) / 2));
        long cornerV = FixedFar(fromCanvas.TransY + ((fromCanvas.SkewY + fromCanvas.ScaleY) / 2));
        var stepU = Vector128.Create(4 * acrossU);
        var stepV = Vector128.Create(4 * acrossV);
        var lanes = Vector128.Create(0, 1, 2, 3);
        (var wide, var high) = (Vector128.Create(width << 16), Vector128.Create(height << 16));
        (var lastColumn, var lastRow) = (Vector128.Create(width - 1), Vector128.Create(height - 1));
        var half = Vector128.Create(1 << 15);
        var fraction = Vector128.Create(0xFF);
        var rows = Vector128.Create(stride);
        for (int row = 0; row < bounds.Height; row++)
        {
            long y = bounds.Top + row;
            int u = (int)(cornerU + (bounds.Left * (long)acrossU) + (y * downU));
            int v = (int)(cornerV + (bounds.Left * (long)acrossV) + (y * downV));
            Vector128<int> us = Vector128.Create(u) + (lanes * acrossU), vs = Vector128.Create(v) + (lanes * acrossV);
            Span<uint> line = into.Slice(row * bounds.Width, bounds.Width);
            int column = 0;
            for (; column + 4 <= line.Length; column += 4, us += stepU, vs += stepV)
            {
                Vector128<int> inside = Vector128.GreaterThanOrEqual(us, Vector128<int>.Zero) & Vector128.LessThan(us, wide)
                    & Vector128.GreaterThanOrEqual(vs, Vector128<int>.Zero) & Vector128.LessThan(vs, high);
                if (inside == Vector128<int>.Zero)
                {
                    Vector128<uint>.Zero.CopyTo(line[column..]);
                    continue;
                }
                // The four pixels around the point, their centres half a pixel in; those past an edge repeat it.
                Vector128<int> left = us - half, top = vs - half;
                Vector128<int> x0 = Vector128.ShiftRightArithmetic(left, 16), y0 = Vector128.ShiftRightArithmetic(top, 16);
                Vector128<uint> weightX = (Vector128.ShiftRightArithmetic(left, 8) & fraction).AsUInt32();
                Vector128<uint> weightY = (Vector128.ShiftRightArithmetic(top, 8) & fraction).AsUInt32();
                Vector128<int> x1 = Vector128.Clamp(x0 + Vector128<int>.One, Vector128<int>.Zero, lastColumn);
                Vector128<int> y1 = Vector128.Clamp(y0 + Vector128<int>.One, Vector128<int>.Zero, lastRow);
                x0 = Vector128.Clamp(x0, Vector128<int>.Zero, lastColumn);
                y0 = Vector128.Clamp(y0, Vector128<int>.Zero, lastRow);
                Vector128<int> upper = y0 * rows, lower = y1 * rows;
                Vector128<uint> pixel = Mix(
                    Mix(Gather(raster, upper + x0), Gather(raster, upper + x1), weightX),
                    Mix(Gather(raster, lower + x0), Gather(raster, lower + x1), weightX), weightY);
                if (alpha != 255)
                    pixel = Scale(pixel, alpha);
                (pixel & inside.AsUInt32()).CopyTo(line[column..]);
            }
            for (int lane = 0; column < line.Length; column++, lane++)
                line[column] = Sample(raster, width, height, stride, us.GetElement(lane), vs.GetElement(lane), alpha);
        }
    }

    // One pixel, as a lane of the four above.
    private static uint Sample(ReadOnlySpan<uint> raster, int width, int height, int stride, int u, int v, byte alpha)
    {
        if (u < 0 || v < 0 || u >= width << 16 || v >= height << 16)
            return 0;
        int left = u - (1 << 15), top = v - (1 << 15);
        int x0 = left >> 16, y0 = top >> 16;
        uint weightX = (uint)(left >> 8) & 0xFF, weightY = (uint)(top >> 8) & 0xFF;
        int x1 = Math.Clamp(x0 + 1, 0, width - 1), y1 = Math.Clamp(y0 + 1, 0, height - 1);
        (x0, y0) = (Math.Clamp(x0, 0, width - 1), Math.Clamp(y0, 0, height - 1));
        int upper = y0 * stride, lower = y1 * stride;
        var pixel = Mix(
            Mix(Vector128.CreateScalar(raster[upper + x0]), Vector128.CreateScalar(raster[upper + x1]), Vector128.CreateScalar(weightX)),
            Mix(Vector128.CreateScalar(raster[lower + x0]), Vector128.CreateScalar(raster[lower + x1]), Vector128.CreateScalar(weightX)),
            Vector128.CreateScalar(weightY));
        return (alpha == 255 ? pixel : Scale(pixel, alpha)).ToScalar();
    }

    // A position in 65536ths of a pixel.
    private static int Fixed(float position) => (int)MathF.Round(position * 65536);

    // The same for a position that may lie far off, as the raster's from the canvas's corner.
    private static long FixedFar(float position) => (long)Math.Round(position * 65536d);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector128<uint> Gather(ReadOnlySpan<uint> raster, Vector128<int> at) =>
        Vector128.Create(raster[at.GetElement(0)], raster[at.GetElement(1)], raster[at.GetElement(2)], raster[at.GetElement(3)]);

    // Pixels weighed together two by two, the second of each pair by so many 256ths, rounded: two channels at a time,
    // each in a half of a word, where the products fit.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector128<uint> Mix(Vector128<uint> a, Vector128<uint> b, Vector128<uint> weight)
    {
        Vector128<uint> pairs = Vector128.Create(Pairs), halves = Vector128.Create(Halves), rest = Vector128.Create(256u) - weight;
        Vector128<uint> even = Vector128.ShiftRightLogical(((a & pairs) * rest) + ((b & pairs) * weight) + halves, 8) & pairs;
        Vector128<uint> odd = Vector128.ShiftRightLogical(((Vector128.ShiftRightLogical(a, 8) & pairs) * rest) + ((Vector128.ShiftRightLogical(b, 8) & pairs) * weight) + halves, 8) & pairs;
        return even | Vector128.ShiftLeft(odd, 8);
    }

    // Premultiplied pixels times an alpha out of 255, rounded, two channels at a time.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector128<uint> Scale(Vector128<uint> pixel, uint alpha)
    {
        Vector128<uint> pairs = Vector128.Create(Pairs), halves = Vector128.Create(Halves);
        Vector128<uint> even = ((pixel & pairs) * alpha) + halves, odd = ((Vector128.ShiftRightLogical(pixel, 8) & pairs) * alpha) + halves;
        return (Vector128.ShiftRightLogical(even + (Vector128.ShiftRightLogical(even, 8) & pairs), 8) & pairs)
            | ((odd + (Vector128.ShiftRightLogical(odd, 8) & pairs)) & ~pairs);
    }

    [DllImport(Library, CallingConvention = CallingConvention.Cdecl)]
    [return: MarshalAs(UnmanagedType.I1)]
    private static extern bool sk_image_peek_pixels(nint image, nint pixmap);

    [DllImport(Library, CallingConvention = CallingConvention.Cdecl)]
    private static extern nint sk_image_new_raster_copy_with_pixmap(nint pixmap);
}
