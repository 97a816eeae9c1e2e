using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Spades.Desktop;

/// <summary>
/// Draws in software into the window's own bitmap, where there is no GL or GL would draw on the processor too. The
/// bitmap keeps the last frame, and only the rectangles that changed go to the window.
/// </summary>
/// <remarks>
/// Most frames are drawn straight into the bitmap, on the caller's thread. One that draws a large part of the window,
/// as a screen or dialog that opens does, or many layers over one another, as a hand of cards that settles, is recorded
/// first and then played in bands of rows on several cores at once.
/// </remarks>
public sealed unsafe class BitmapCanvas(SDL_Window* window) : IWindowCanvas
{
    /// <summary>The pixels drawn in a frame from which it is played in bands.</summary>
    private const long BandedPixels = 250_000;

    /// <summary>A frame whose layers cover so many pixels together is played in bands too, however small its
    /// rectangles: a hand of cards that settles, or a screen in the moments after it opens, before its layers are
    /// drawn from pictures of them, draws many layers over one another in each pixel, turned or scaled.</summary>
    private const long BusyLayerPixels = 400_000;

    private readonly Recorder recorder = new();
    private SKSurface? surface;

    /// <summary>Held here: the library keeps its wrapper of a surface's canvas only while someone else does, and would
    /// make a new one for every frame.</summary>
    private SKCanvas? canvas;
    private Bands? bands;
    private SDL_Surface* target;
    private SKBitmap? staging;
    private SDL_Rect[] rects = [];

    /// <summary>Whether <see cref="target"/> is the window's bitmap as it was last looked up, since when the window
    /// system has said nothing of the window.</summary>
    private bool looked;

    private int canvasWidth, canvasHeight;

    public SKColorType Pixels { get; private set; } = SKColorType.Bgra8888;

    public void WindowChanged() => looked = false;

    public bool Kept { get; private set; }

    public SKCanvas? Begin(int width, int height)
    {
        if (width <= 0 || height <= 0)
            return null;
        // The window's bitmap follows its size, and may move when it does; it is the same until the window changes.
        SDL_Surface* current = looked && target is not null && canvas is not null ? target : SDL_GetWindowSurface(window);
        if (current is null || current->w <= 0 || current->h <= 0)
            return null;
        looked = true;
        if (current != target || canvas is null || (canvasWidth, canvasHeight) != (current->w, current->h))
        {
            ForgetSurfaces();
            target = current;
            (canvasWidth, canvasHeight) = (current->w, current->h);
            SKColorType? direct = current->format switch
            {
                SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888 => SKColorType.Bgra8888,
                SDL_PixelFormat.SDL_PIXELFORMAT_XBGR8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888 => SKColorType.Rgba8888,
                _ => null,
            };
            Kept = false;
            var info = new SKImageInfo(current->w, current->h, direct ?? SKColorType.Bgra8888, SKAlphaType.Premul);
            Pixels = info.ColorType;
            (nint pixels, int rowBytes) = (current->pixels, current->pitch);
            if (direct is null)
            {
                staging = new SKBitmap(info);
                (pixels, rowBytes) = (staging.GetPixels(), staging.RowBytes);
            }
            surface = SKSurface.Create(info, pixels, rowBytes);
            canvas = surface?.Canvas;
            bands = new Bands(info, pixels, rowBytes);
        }
        if (canvas is null)
            return null;
        // A recording that was begun and never shown is let go of.
        nint dropped = recorder.End();
        Recorder.Release(ref dropped);
        return canvas;
    }

    public SKCanvas For(long pixels, long layerPixels)
    {
        if (canvas is null || target is null)
            throw new InvalidOperationException("The canvas was not begun.");
        bool large = pixels >= BandedPixels || layerPixels >= BusyLayerPixels;
        return large && bands is { Cores: > 1 } ? recorder.Begin(target->w, target->h) : canvas;
    }

    public void Present(IReadOnlyList<SKRectI> drawn, long layerPixels)
    {
        // A frame drawn straight into the bitmap is there already; a recorded one is played in bands.
        nint picture = recorder.End();
        try
        {
            if (target is null || canvas is null || drawn.Count == 0)
                return;
            if (picture != 0 && bands is not null)
                bands.Play(picture);
        }
        finally
        {
            Recorder.Release(ref picture);
        }

        if (rects.Length < drawn.Count)
            rects = new SDL_Rect[drawn.Count];
        for (int i = 0; i < drawn.Count; i++)
        {
            SKRectI rect = drawn[i];
            rects[i] = new SDL_Rect { x = rect.Left, y = rect.Top, w = rect.Width, h = rect.Height };
            if (staging is not null)
            {
                // A rectangle of rows, from its first pixel, in the staging bitmap and in the window's.
                byte* from = (byte*)staging.GetPixels() + (rect.Top * staging.RowBytes) + (rect.Left * 4);
                byte* to = (byte*)target->pixels + (rect.Top * target->pitch) + (rect.Left * SDL_BYTESPERPIXEL(target->format));
                SDL_ConvertPixels(rect.Width, rect.Height, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, (IntPtr)from, staging.RowBytes,
                    target->format, (IntPtr)to, target->pitch);
            }
        }
        bool shown;
        fixed (SDL_Rect* first = rects)
            shown = SDL_UpdateWindowSurfaceRects(window, first, drawn.Count);
        // A bitmap that the library has let go of meanwhile is looked up again, and the next frame drawn whole into it.
        (Kept, looked) = (shown, shown);
    }

    public void Dispose()
    {
        recorder.Dispose();
        ForgetSurfaces();
    }

    private void ForgetSurfaces()
    {
        bands?.Dispose();
        bands = null;
        surface?.Dispose();
        (surface, canvas) = (null, null);
        staging?.Dispose();
        staging = null;
    }
}
