using System.Globalization;
using System.Runtime.InteropServices;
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
/// one that was drawn in the current frame, nor one that was readied ahead and not drawn yet; a picture whose raster
/// went is simply rasterised again when it is next drawn. A raster is made outside the lock that the rasters share,
/// so that one being made on a worker holds up no other; whoever asks for the same one meanwhile waits for it. A large
/// one is made in bands on several cores at once.
/// A raster drawn on a canvas that draws through a GPU moves there, and its pixels in memory go: on a software driver
/// the texture is memory of the process too, and the library would otherwise keep a copy of each raster as one. A
/// texture is only let go of while drawing on its GPU's canvas, since the GPU is not to be touched from elsewhere.
/// </remarks>
public sealed class Sprite
{
    private const int MaxRasters = 4;
    private const int MaxSide = 4096;

    /// <summary>Enough for the table and the home screen at a large window, and the dialogs over them.</summary>
    internal const long DefaultRasterBudget = 32L << 20;

    /// <summary>How much the dropped rasters free before the heap's free pages are handed back.</summary>
    private const long GiveBackBytes = 4L << 20;

    /// <summary>The pixels of a band that one core rasterises; a picture smaller than two stays on the caller's.</summary>
    private const int BandPixels = 120_000;

    /// <summary>The most bands a raster is cut into; the rows of each are a whole number of these.</summary>
    private const int MaxBands = 8, BandRows = 8;

    // One lock for every picture's rasters, which come and go together under the budget.
    private static readonly Lock Gate = new();
    private static readonly LinkedList<Cached> Recent = [];
    private static (Running?, long) frameSeen;
    private static long framesCounted;
    private static long droppedSinceGiveBack;
    private static readonly List<Cached> letGo = [];

    private readonly Lazy<SKPicture?> picture;
    private readonly List<Cached> rasters = [];
    private readonly List<Making> making = [];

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

    /// <summary>How many rasters have been held since the start, each of which may have made room by dropping others.</summary>
    internal static long RastersHeld { get; private set; }

    /// <summary>Parses the picture ahead of its first drawing. Any thread may do that.</summary>
    public void Parse() => _ = picture.Value;

    /// <summary>Whether the picture has been parsed; one that does not parse never is.</summary>
    internal bool IsParsed => picture.IsValueCreated;

    /// <summary>
    /// The picture at <paramref name="scale"/> pixels to the unit. Any thread may ask. The raster stays valid for the
    /// rest of the frame; draw it then, and ask again in the next.
    /// </summary>
    public SKImage Raster(float scale) => Raster(scale, ahead: false, gpu: null);

    /// <summary>
    /// The picture at <paramref name="scale"/> pixels to the unit, for drawing on <paramref name="canvas"/> in the
    /// current frame, on the thread that draws on it: a texture where the canvas draws through a GPU.
    /// </summary>
    public SKImage Raster(float scale, SKCanvas canvas) => Raster(scale, ahead: false, canvas.Context as GRContext);

    /// <summary>The picture at <paramref name="scale"/> pixels to the unit, for drawing through a GPU, if any, in the
    /// current frame, on the thread that draws.</summary>
    public SKImage Raster(float scale, GRContext? gpu) => Raster(scale, ahead: false, gpu);

    /// <summary>
    /// The picture at <paramref name="scale"/> pixels to the unit with its colours multiplied by a tint, for drawing on
    /// a canvas in the current frame, where the canvas lies in memory. Drawn there through a colour
    /// filter, a picture leaves the library's quick ways of drawing and costs twenty times as much or more, in every
    /// frame; the tinted raster is made once from the plain one and kept beside it under the budget. Null where there
    /// is no tint, or where the canvas draws through a GPU, which tints as it draws.
    /// </summary>
    internal SKImage? Raster(float scale, GRContext? gpu, Color tint)
    {
        SKColor key = tint.WithAlpha(1).ToSkia();
        if (gpu is not null || key == SKColors.White)
            return null;
        int width = Math.Clamp((int)MathF.Round(Size.X * scale), 1, MaxSide);
        int height = Math.Clamp((int)MathF.Round(Size.Y * scale), 1, MaxSide);
        lock (Gate)
        {
            if (Held(width, height, null, key) is { } held)
            {
                Use(held, CurrentDrawing());
                return held.Image;
            }
        }
        SKImage tinted = Tint(Raster(scale, ahead: false), key);
        lock (Gate)
        {
            if (Held(width, height, null, key) is { } raced)
            {
                tinted.Dispose();
                Use(raced, CurrentDrawing());
                return raced.Image;
            }
            Hold(new Cached(this, tinted) { Tint = key });
        }
        return tinted;
    }

    /// <summary>Whether the raster at <paramref name="scale"/> pixels to the unit is at hand, or being made, for drawing
    /// on a canvas of <paramref name="gpu"/>, or in memory.</summary>
    internal bool IsReady(float scale, GRContext? gpu)
    {
        int width = Math.Clamp((int)MathF.Round(Size.X * scale), 1, MaxSide);
        int height = Math.Clamp((int)MathF.Round(Size.Y * scale), 1, MaxSide);
        lock (Gate)
            return (gpu is not null && Held(width, height, gpu) is not null) || Held(width, height, null) is not null || Underway(width, height) is not null;
    }

    /// <summary>
    /// The raster as <see cref="Raster(float)"/> makes it. One made <paramref name="ahead"/> of its drawing is kept
    /// through the budget until it is drawn, or until its picture is drawn at another size.
    /// </summary>
    internal SKImage Raster(float scale, bool ahead, GRContext? gpu = null)
    {
        int width = Math.Clamp((int)MathF.Round(Size.X * scale), 1, MaxSide);
        int height = Math.Clamp((int)MathF.Round(Size.Y * scale), 1, MaxSide);
        Making job;
        while (true)
        {
            lock (Gate)
            {
                long now = CurrentDrawing();
                if (!ahead)
                {
                    foreach (Cached held in rasters)
                        held.ReadiedIn = null;
                }
                if (gpu is not null)
                    LetGo();
                // One that the GPU would not take is drawn from memory.
                if ((Held(width, height, gpu) ?? Upload(width, height, gpu) ?? Held(width, height, null)) is { } raster)
                {
                    if (!ahead)
                        Use(raster, now);
                    else if (raster.Drawn != now)
                        raster.ReadiedIn = Shared<Running>.Value;
                    return raster.Image;
                }
                if (Underway(width, height) is not { } underway)
                {
                    making.Add(job = new Making(width, height));
                    break;
                }
                job = underway;
            }
            // Another thread makes this very raster; it is held once that one is done, unless it failed.
            job.Done.Task.Wait();
        }
        SKImage made = Make(job, ahead);
        if (gpu is null)
            return made;
        // Made in memory, it moves to the GPU; if the GPU won't take it, it is drawn from memory.
        lock (Gate)
            return Upload(job.Width, job.Height, gpu)?.Image ?? made;
    }

    // This picture's raster of that size moves from memory to the GPU; null if there is no GPU, no such raster, or the
    // GPU would not take it.
    private Cached? Upload(int width, int height, GRContext? gpu)
    {
        if (gpu is null || Held(width, height, null) is not { } raster || Textures.MoveTo(gpu, raster.Image, raster) is not { } texture)
            return null;
        (raster.Image, raster.Gpu) = (texture, gpu);
        return raster;
    }

    // The textures of the rasters that went, which only the thread that draws on their GPU may let go of.
    private static void LetGo()
    {
        foreach (Cached raster in letGo)
            Free(raster);
        letGo.Clear();
    }

    // Rasterises outside the lock and then holds the raster under the budget.
    private SKImage Make(Making job, bool ahead)
    {
        Cached? raster = null;
        try
        {
            raster = new Cached(this, Rasterise(job.Width, job.Height));
        }
        finally
        {
            lock (Gate)
            {
                making.Remove(job);
                if (raster is not null)
                {
                    raster.ReadiedIn = ahead ? Shared<Running>.Value : null;
                    Hold(raster);
                }
            }
            job.Done.SetResult();
        }
        return raster.Image;
    }

    private Cached? Held(int width, int height, GRContext? gpu) => Held(width, height, gpu, SKColors.White);

    private Cached? Held(int width, int height, GRContext? gpu, SKColor tint)
    {
        foreach (Cached held in rasters)
        {
            if (held.Width == width && held.Height == height && held.Gpu == gpu && held.Tint == tint)
                return held;
        }
        return null;
    }

    // A copy of a raster in memory with each colour channel multiplied by the tint's, as the library's modulating
    // filter has it: the pixels are premultiplied, so the colour scales and the alpha stays.
    private static SKImage Tint(SKImage plain, SKColor tint)
    {
        using SKPixmap from = plain.PeekPixels() ?? throw new InvalidOperationException("A raster in memory has no pixels to read.");
        SKImageInfo info = from.Info;
        int rowBytes = info.Width * 4;
        nint pixels = Marshal.AllocHGlobal((nint)rowBytes * info.Height);
        try
        {
            // The channels in the order that the pixels hold them, from the lowest byte.
            (uint first, uint third) = info.ColorType == SKColorType.Rgba8888 ? (tint.Red, tint.Blue) : ((uint)tint.Blue, (uint)tint.Red);
            uint second = tint.Green;
            using var made = new SKPixmap(info, pixels, rowBytes);
            ReadOnlySpan<uint> all = from.GetPixelSpan<uint>();
            Span<uint> into = made.GetPixelSpan<uint>();
            for (int y = 0; y < info.Height; y++)
            {
                ReadOnlySpan<uint> source = all.Slice(y * from.RowBytes / 4, info.Width);
                Span<uint> target = into.Slice(y * info.Width, info.Width);
                for (int x = 0; x < source.Length; x++)
                {
                    uint pixel = source[x];
                    target[x] = pixel == 0 ? 0 : (pixel & 0xFF000000) | (Scale(pixel >> 16 & 0xFF, third) << 16)
                        | (Scale(pixel >> 8 & 0xFF, second) << 8) | Scale(pixel & 0xFF, first);
                }
            }
            return Adopt(made, ref pixels);
        }
        finally
        {
            if (pixels != 0)
                Marshal.FreeHGlobal(pixels);
        }

        // A channel times a tint's, both out of 255, rounded.
        static uint Scale(uint channel, uint by)
        {
            uint product = channel * by + 128;
            return (product + (product >> 8)) >> 8;
        }
    }

    // Loops rather than lambdas, since these run for every picture drawn in every frame.
    private Making? Underway(int width, int height)
    {
        foreach (Making job in making)
        {
            if (job.Width == width && job.Height == height)
                return job;
        }
        return null;
    }

    // The raster is drawn in the current frame: it is the most recent.
    private static void Use(Cached raster, long now)
    {
        if (raster.Place != Recent.First)
        {
            Recent.Remove(raster.Place!);
            Recent.AddFirst(raster.Place!);
        }
        raster.Drawn = now;
        Trim();
    }

    private void Hold(Cached raster)
    {
        long now = CurrentDrawing();
        // A large picture, such as a backdrop, keeps only its latest size; others a few, for their animations.
        int keep = raster.Width * raster.Height > 500_000 ? 1 : MaxRasters;
        while (rasters.Count >= keep && Stalest(now) is { } stale)
            Drop(stale);
        rasters.Add(raster);
        RasterBytes += raster.Bytes;
        RastersHeld++;
        raster.Place = Recent.AddFirst(raster);
        raster.Drawn = now;
        Trim();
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

    // Drops the rasters drawn least recently until the rest fit, leaving those of the current frame and those that the
    // running application readied ahead of their drawing.
    private static void Trim()
    {
        long now = CurrentDrawing();
        for (LinkedListNode<Cached>? place = Recent.Last; place is not null && RasterBytes > RasterBudget;)
        {
            Cached oldest = place.Value;
            place = place.Previous;
            if (oldest.Drawn == now)
                break;
            if (oldest.ReadiedIn != Shared<Running>.Value)
                oldest.Owner.Drop(oldest);
        }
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
        if (raster.Gpu is null)
            Free(raster);
        else
            letGo.Add(raster);
    }

    // The raster's pixels go, and once enough have gone, the heap hands its free pages back.
    private static void Free(Cached raster)
    {
        Textures.Drop(raster.Image);
        droppedSinceGiveBack += raster.Bytes;
        if (droppedSinceGiveBack >= GiveBackBytes)
        {
            droppedSinceGiveBack = 0;
            NativeHeap.GiveBack();
        }
    }

    // A large picture is cut into bands of whole rows, each drawn on a core of its own straight into the raster's
    // pixels. Each band draws the whole picture clipped to its rows, so that they meet without a seam; only where a
    // curve crosses from one into the next may its edge move by a fraction of a pixel.
    private SKImage Rasterise(int width, int height)
    {
        var info = new SKImageInfo(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        int rowBytes = info.RowBytes;
        nint pixels = Marshal.AllocHGlobal((nint)rowBytes * height);
        try
        {
            SKPicture? drawing = picture.Value;
            int bands = Math.Clamp((int)((long)width * height / BandPixels), 1, Math.Min(MaxBands, Environment.ProcessorCount));
            int rows = (height + bands - 1) / bands;
            rows = (rows + BandRows - 1) / BandRows * BandRows;
            bands = (height + rows - 1) / rows;
            Parallel.For(0, bands, new ParallelOptions { MaxDegreeOfParallelism = bands }, band =>
            {
                int top = band * rows, bottom = Math.Min(height, top + rows);
                using var surface = SKSurface.Create(info with { Height = bottom - top }, pixels + (nint)top * rowBytes, rowBytes);
                SKCanvas canvas = surface.Canvas;
                canvas.Clear();
                canvas.Translate(0, -top);
                canvas.Scale(width / Size.X, height / Size.Y);
                if (drawing is not null)
                    canvas.DrawPicture(drawing);
            });

            // Saying that a picture is opaque spares the blending, which is most of the cost of a background.
            using var made = new SKPixmap(info, pixels, rowBytes);
            using var described = new SKPixmap(info.WithAlphaType(made.ComputeIsOpaque() ? SKAlphaType.Opaque : SKAlphaType.Premul), pixels, rowBytes);
            return Adopt(described, ref pixels);
        }
        finally
        {
            if (pixels != 0)
                Marshal.FreeHGlobal(pixels);
        }
    }

    // An image that takes over pixels from the C heap and frees them when it goes; the caller's address is cleared.
    private static SKImage Adopt(SKPixmap pixmap, ref nint pixels)
    {
        SKImage image = SKImage.FromPixels(pixmap, static (address, _) => Marshal.FreeHGlobal(address))
            ?? throw new InvalidOperationException("A raster could not be made of its pixels.");
        pixels = 0;
        return image;
    }

    /// <summary>Stands for the running application, which has one of its own.</summary>
    private sealed class Running;

    private sealed class Cached(Sprite owner, SKImage image)
    {
        public Sprite Owner { get; } = owner;

        public SKImage Image
        {
            get => image;
            set => (image, Width, Height) = (value, value.Width, value.Height);
        }

        /// <summary>The raster's size, kept here: every drawing looks its raster up by size among a sprite's.</summary>
        public int Width { get; private set; } = image.Width;

        public int Height { get; private set; } = image.Height;

        private SKImage image = image;

        /// <summary>The colour that the picture's colours are multiplied by; white for the plain raster.</summary>
        public SKColor Tint { get; init; } = SKColors.White;

        /// <summary>The GPU that holds the raster as a texture; null while it is in memory.</summary>
        public GRContext? Gpu { get; set; }

        public long Bytes { get; } = (long)image.Width * image.Height * 4;

        /// <summary>The frame that last drew it.</summary>
        public long Drawn { get; set; }

        /// <summary>The application that readied it ahead of its drawing, if none has drawn it since.</summary>
        public Running? ReadiedIn { get; set; }

        public LinkedListNode<Cached>? Place { get; set; }
    }

    /// <summary>A raster that a thread is making, which others that want it wait for.</summary>
    private sealed class Making(int width, int height)
    {
        public int Width { get; } = width;

        public int Height { get; } = height;

        public TaskCompletionSource Done { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);
    }
}
