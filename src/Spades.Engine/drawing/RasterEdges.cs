using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Spades.Engine;

/// <summary>
/// What the edges of a raster in memory hold, so that one drawn scaled or turned need not have its edges smoothed.
/// </summary>
/// <remarks>
/// On a canvas in memory, smoothing the edges of a raster drawn at a slant costs as much again as drawing it: the
/// library looks up the edge pixels one by one, in short runs along each row. Where the outer pixels of the raster are
/// clear, the smoothed edge has nothing to show, and drawn without it the pixels come out the same, as long as a pixel
/// of the canvas spans no more than <see cref="Ring"/> of the raster's: the smoothed filter reads only the two pixels
/// of the raster nearest to where it looks. A small raster whose edge is not clear, such as a coin, is drawn from a copy of
/// it with a clear ring around it, which the filter fades into as smoothing would. The copy goes when its raster is let
/// go of (see <see cref="Forget"/>): left to the collector, which seldom runs in a game that allocates next to nothing,
/// the copies of the rasters of a deal's cards, one for each size they fly at, held some hundred megabytes.
/// </remarks>
internal static class RasterEdges
{
    /// <summary>The clear pixels around a raster that let its edge be drawn unsmoothed.</summary>
    internal const int Ring = 2;

    /// <summary>The largest raster given a copy with a clear ring: coins, badges and cards, not a panel or a backdrop.</summary>
    private const int MostCopied = 256 * 256;

    private static readonly ConditionalWeakTable<SKImage, Edge> Seen = [];

    /// <summary>Off, every raster drawn scaled or turned has its edges smoothed, as a test compares.</summary>
    internal static bool IsOn { get; set; } = true;

    /// <summary>Whether the outer <see cref="Ring"/> pixels of a raster in memory are all clear; false for a texture
    /// or for pixels that cannot be read.</summary>
    public static bool IsClear(SKImage raster) => Of(raster).Clear;

    /// <summary>A copy of a raster in memory with a clear ring of <see cref="Ring"/> pixels around it, kept while the
    /// raster lives; null for a raster too large to copy, or one whose pixels cannot be read.</summary>
    public static SKImage? Ringed(SKImage raster)
    {
        Edge edge = Of(raster);
        lock (edge)
        {
            if (edge.Ringed is null && !edge.Refused)
                (edge.Ringed, edge.Refused) = Copy(raster) is { } copy ? (copy, false) : (null, true);
            return edge.Ringed;
        }
    }

    /// <summary>Lets go of the copy of a raster with a clear ring, if one was made, as the raster itself is let go of; none
    /// is made of it after.</summary>
    public static void Forget(SKImage raster)
    {
        if (!Seen.TryGetValue(raster, out Edge? edge))
            return;
        lock (edge)
        {
            edge.Ringed?.Dispose();
            (edge.Ringed, edge.Refused) = (null, true);
        }
    }

    private static Edge Of(SKImage raster) => Seen.GetValue(raster, static image => new Edge(Measure(image)));

    private static bool Measure(SKImage raster)
    {
        if (raster.IsTextureBacked || raster.Width <= 2 * Ring || raster.Height <= 2 * Ring)
            return false;
        using SKPixmap? pixels = raster.PeekPixels();
        if (pixels is null || pixels.ColorType is not (SKColorType.Bgra8888 or SKColorType.Rgba8888))
            return false;
        ReadOnlySpan<byte> bytes = pixels.GetPixelSpan();
        int width = pixels.Width, height = pixels.Height, rowBytes = pixels.RowBytes;
        for (int y = 0; y < height; y++)
        {
            // The alpha of a pixel is its fourth byte in either order.
            ReadOnlySpan<byte> row = bytes.Slice(y * rowBytes, width * 4);
            bool edgeRow = y < Ring || y >= height - Ring;
            for (int x = 0; x < width; x++)
            {
                if (row[(x * 4) + 3] != 0)
                    return false;
                if (!edgeRow && x == Ring - 1)
                    x = width - Ring - 1;
            }
        }
        return true;
    }

    private static SKImage? Copy(SKImage raster)
    {
        if (raster.IsTextureBacked || (long)raster.Width * raster.Height > MostCopied)
            return null;
        using SKPixmap? pixels = raster.PeekPixels();
        if (pixels is null || pixels.BytesPerPixel != 4)
            return null;
        // Clear around, the copy is never opaque, whatever the raster says of itself.
        var info = new SKImageInfo(pixels.Width + (2 * Ring), pixels.Height + (2 * Ring), pixels.ColorType, SKAlphaType.Premul);
        using var ringed = new SKBitmap(info);
        Span<byte> to = ringed.GetPixelSpan();
        ReadOnlySpan<byte> from = pixels.GetPixelSpan();
        to.Clear();
        int rowBytes = pixels.Width * 4;
        for (int y = 0; y < pixels.Height; y++)
            from.Slice(y * pixels.RowBytes, rowBytes).CopyTo(to.Slice(((y + Ring) * ringed.RowBytes) + (Ring * 4), rowBytes));
        return SKImage.FromBitmap(ringed);
    }

    private sealed class Edge(bool clear)
    {
        public bool Clear { get; } = clear;

        public SKImage? Ringed { get; set; }

        public bool Refused { get; set; }
    }
}
