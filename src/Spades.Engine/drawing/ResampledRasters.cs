using SkiaSharp;

namespace Spades.Engine;

/// <summary>
/// Copies of rasters resampled to a whole number of pixels each way, for pictures drawn level but scaled: a button that
/// breathes, a picture that swells. Sampling a raster to a scale costs the processor several times what copying one
/// does, pixel for pixel, and a picture that breathes comes back to the same few sizes in every breath; so each size is
/// sampled once and copied to the pixels from then on. A picture drawn so meets whole pixels at its edges, where one
/// sampled in place would be smoothed across a fraction of one; it is the picture as sampled at its nearest whole size.
/// </summary>
internal sealed class ResampledRasters : IDisposable
{
    /// <summary>The most pixels that a resampled copy holds: a large picture is drawn sampled in place, as it seldom
    /// breathes and would crowd out the small ones that do.</summary>
    internal const int MostPixels = 256 * 256;

    /// <summary>The most bytes the copies hold together; the least lately drawn go first.</summary>
    private const long MostBytes = 8L << 20;

    /// <summary>A copy that has not been drawn for so many drawings goes.</summary>
    private const int ForgetAfter = 300;

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private readonly Dictionary<(uint Raster, int Width, int Height), Copy> copies = [];
    private readonly List<(uint, int, int)> stale = [];
    private long drawings, bytes;

    /// <summary>The bytes the copies hold.</summary>
    internal long Bytes => bytes;

    /// <summary>How many copies are kept.</summary>
    internal int Count => copies.Count;

    /// <summary>Whether a picture that covers so many pixels is drawn from a resampled copy.</summary>
    public static bool Fits(int width, int height) => width > 0 && height > 0 && (long)width * height <= MostPixels;

    /// <summary>The raster resampled to so many pixels each way, made on first asking; a clear ring of so many pixels
    /// around it keeps its width, and the picture within it fills the rest. The ring is the raster's own, so that the
    /// same raster at the same size is resampled the same way.</summary>
    public SKImage At(SKImage raster, int width, int height, int ring)
    {
        var key = (raster.UniqueId, width, height);
        if (copies.TryGetValue(key, out Copy? copy))
        {
            copy.DrawnAt = drawings;
            return copy.Image;
        }
        SKImage image = Resample(raster, width, height, ring);
        long size = (long)width * height * 4;
        copies[key] = new Copy(image, size) { DrawnAt = drawings };
        bytes += size;
        if (bytes > MostBytes)
            Trim(MostBytes);
        return image;
    }

    /// <summary>Begins a drawing: once in a while, the copies that have not been drawn for long go.</summary>
    public void NextDrawing()
    {
        if (++drawings % 60 != 0)
            return;
        stale.Clear();
        foreach (var (key, copy) in copies)
        {
            if (drawings - copy.DrawnAt > ForgetAfter)
                stale.Add(key);
        }
        foreach (var key in stale)
            Drop(key);
    }

    public void Dispose()
    {
        foreach (Copy copy in copies.Values)
            copy.Image.Dispose();
        copies.Clear();
        bytes = 0;
    }

    private static SKImage Resample(SKImage raster, int width, int height, int ring)
    {
        var info = new SKImageInfo(width, height, raster.ColorType, raster.AlphaType == SKAlphaType.Opaque ? SKAlphaType.Opaque : SKAlphaType.Premul);
        using var surface = SKSurface.Create(info) ?? throw new InvalidOperationException("A resampled raster could not be made.");
        surface.Canvas.Clear();
        // The raster's pixels within its ring go to those within the copy's, and the ring around them as they scale.
        float acrossX = ring * (1 - ((width - (2f * ring)) / (raster.Width - (2f * ring))));
        float acrossY = ring * (1 - ((height - (2f * ring)) / (raster.Height - (2f * ring))));
        surface.Canvas.DrawImage(raster, new SKRect(acrossX, acrossY, width - acrossX, height - acrossY), Smooth);
        return surface.Snapshot();
    }

    // The least lately drawn go until the copies hold no more than so many bytes. Those drawn in this drawing stay,
    // over the budget if need be, since the one just made is yet to be drawn; a recording made with one of them holds
    // its own reference to it.
    private void Trim(long most)
    {
        while (bytes > most)
        {
            (uint, int, int) oldest = default;
            long at = drawings;
            foreach (var (key, copy) in copies)
            {
                if (copy.DrawnAt < at)
                    (oldest, at) = (key, copy.DrawnAt);
            }
            if (at == drawings)
                return;
            Drop(oldest);
        }
    }

    private void Drop((uint, int, int) key)
    {
        if (!copies.Remove(key, out Copy? copy))
            return;
        bytes -= copy.Bytes;
        copy.Image.Dispose();
    }

    private sealed class Copy(SKImage image, long bytes)
    {
        public SKImage Image { get; } = image;
        public long Bytes { get; } = bytes;
        public long DrawnAt { get; set; }
    }
}
