using System.Globalization;
using System.Xml;
using SkiaSharp;
using Svg.Skia;

namespace Spades.Engine;

/// <summary>
/// A vector picture. Only its size is read at first; it is parsed when it is first drawn or prepared, and rasterised
/// once for each pixel size that it appears at.
/// </summary>
/// <remarks>
/// The rasters of all pictures share a budget of pixel bytes. Past it, those drawn least recently go first, but never
/// one that was drawn in the current frame; a picture whose raster went is simply rasterised again when it is next
/// drawn.
/// </remarks>
public sealed class Sprite
{
    private const int MaxRasters = 4;
    private const int MaxSide = 4096;

    /// <summary>Enough for the table and the home screen at a large window, and the dialogs over them.</summary>
    internal const long DefaultRasterBudget = 32L << 20;

    /// <summary>How much the dropped rasters free before the heap's free pages are handed back.</summary>
    private const long GiveBackBytes = 4L << 20;

    // One lock for every picture's rasters, which come and go together under the budget.
    private static readonly Lock Gate = new();
    private static readonly LinkedList<Cached> Recent = [];
    private static (Running?, long) frameSeen;
    private static long framesCounted;
    private static long droppedSinceGiveBack;

    private readonly Lazy<SKPicture?> picture;
    private readonly List<Cached> rasters = [];

    internal Sprite(string key, string path)
    {
        Key = key;
        using (var reader = XmlReader.Create(path))
        {
            reader.MoveToContent();
            Size = new Vector2(Number(reader.GetAttribute("width")), Number(reader.GetAttribute("height")));
            if (reader.GetAttribute("data-slice")?.Split(' ') is [string left, string top, string right, string bottom])
                Slice = new SKRect(Number(left), Number(top), Number(right), Number(bottom));
        }
        picture = new Lazy<SKPicture?>(() => new SKSvg().Load(path));
    }

    public string Key { get; }

    /// <summary>The natural size in screen units.</summary>
    public Vector2 Size { get; }

    /// <summary>The widths of the four borders that don't stretch, if the picture is sliced.</summary>
    internal SKRect? Slice { get; }

    /// <summary>The pixel bytes that the rasters of all pictures may keep between frames.</summary>
    internal static long RasterBudget
    {
        get;
        set
        {
            lock (Gate)
            {
                field = value;
                Trim();
            }
        }
    } = DefaultRasterBudget;

    /// <summary>The pixel bytes that the rasters of all pictures keep now.</summary>
    internal static long RasterBytes { get; private set; }

    /// <summary>Parses the picture ahead of its first drawing. Any thread may do that.</summary>
    public void Parse() => _ = picture.Value;

    /// <summary>
    /// The picture at <paramref name="scale"/> pixels to the unit. Any thread may ask. The raster stays valid for the
    /// rest of the frame; draw it then, and ask again in the next.
    /// </summary>
    public SKImage Raster(float scale)
    {
        int width = Math.Clamp((int)MathF.Round(Size.X * scale), 1, MaxSide);
        int height = Math.Clamp((int)MathF.Round(Size.Y * scale), 1, MaxSide);
        lock (Gate)
        {
            long now = CurrentDrawing();
            Cached? raster = null;
            foreach (Cached held in rasters)
            {
                if (held.Image.Width == width && held.Image.Height == height)
                    raster = held;
            }
            if (raster is null)
            {
                // A large picture, such as a backdrop, keeps only its latest size; others a few, for their animations.
                int keep = width * height > 500_000 ? 1 : MaxRasters;
                while (rasters.Count >= keep && Stalest(now) is { } stale)
                    Drop(stale);
                raster = new Cached(this, Rasterise(width, height));
                rasters.Add(raster);
                RasterBytes += raster.Bytes;
                raster.Place = Recent.AddFirst(raster);
            }
            else if (raster.Place != Recent.First)
            {
                Recent.Remove(raster.Place!);
                Recent.AddFirst(raster.Place!);
            }
            raster.Drawn = now;
            Trim();
            return raster.Image;
        }
    }

    /// <summary>Counts the frames that draw, across the applications that run one after another.</summary>
    private static long CurrentDrawing()
    {
        (Running, long) frame = (Shared<Running>.Value, Time.Frame);
        if (frame != frameSeen)
        {
            frameSeen = frame;
            framesCounted++;
        }
        return framesCounted;
    }

    // Drops the rasters drawn least recently until the rest fit, leaving those of the current frame.
    private static void Trim()
    {
        long now = CurrentDrawing();
        while (RasterBytes > RasterBudget && Recent.Last is { Value: { } oldest } && oldest.Drawn != now)
            oldest.Owner.Drop(oldest);
    }

    // This picture's raster drawn least recently, if one was not drawn in the current frame.
    private Cached? Stalest(long now)
    {
        Cached? stalest = null;
        foreach (Cached raster in rasters)
        {
            if (raster.Drawn != now && (stalest is null || raster.Drawn < stalest.Drawn))
                stalest = raster;
        }
        return stalest;
    }

    private static float Number(string? text) =>
        float.Parse(text ?? throw new FormatException("The picture states no size."), CultureInfo.InvariantCulture);

    private void Drop(Cached raster)
    {
        rasters.Remove(raster);
        Recent.Remove(raster.Place!);
        RasterBytes -= raster.Bytes;
        raster.Image.Dispose();
        droppedSinceGiveBack += raster.Bytes;
        if (droppedSinceGiveBack >= GiveBackBytes)
        {
            droppedSinceGiveBack = 0;
            NativeHeap.GiveBack();
        }
    }

    private SKImage Rasterise(int width, int height)
    {
        using var bitmap = new SKBitmap(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear();
            canvas.Scale(width / Size.X, height / Size.Y);
            if (picture.Value is { } drawing)
                canvas.DrawPicture(drawing);
        }

        // Saying that a picture is opaque spares the blending, which is most of the cost of a background.
        using SKPixmap pixels = bitmap.PeekPixels();
        using SKPixmap described = pixels.WithAlphaType(pixels.ComputeIsOpaque() ? SKAlphaType.Opaque : SKAlphaType.Premul);
        return SKImage.FromPixelCopy(described);
    }

    /// <summary>Stands for the running application, which has one of its own.</summary>
    private sealed class Running;

    private sealed class Cached(Sprite owner, SKImage image)
    {
        public Sprite Owner { get; } = owner;

        public SKImage Image { get; } = image;

        public long Bytes { get; } = (long)image.Width * image.Height * 4;

        /// <summary>The frame that last drew it.</summary>
        public long Drawn { get; set; }

        public LinkedListNode<Cached>? Place { get; set; }
    }
}
