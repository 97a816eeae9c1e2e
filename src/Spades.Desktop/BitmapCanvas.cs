using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Spades.Desktop;

/// <summary>
/// Draws in software into the window's own bitmap, where there is no GL. The bitmap keeps the last frame, and only the
/// rectangles that changed go to the window.
/// </summary>
public sealed unsafe class BitmapCanvas(SDL_Window* window) : IWindowCanvas
{
    private SKSurface? surface;
    private SDL_Surface* target;
    private SKBitmap? staging;
    private SDL_Rect[] rects = [];

    public SKColorType Pixels { get; private set; } = SKColorType.Bgra8888;

    public bool Kept { get; private set; }

    public SKCanvas? Begin(int width, int height)
    {
        if (width <= 0 || height <= 0)
            return null;
        // The window's bitmap follows its size, and may move when it does.
        SDL_Surface* current = SDL_GetWindowSurface(window);
        if (current is null || current->w <= 0 || current->h <= 0)
            return null;
        if (current != target || surface is null || surface.Canvas.DeviceClipBounds.Width != current->w
            || surface.Canvas.DeviceClipBounds.Height != current->h)
        {
            surface?.Dispose();
            staging?.Dispose();
            staging = null;
            target = current;
            SKColorType? direct = current->format switch
            {
                SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888 => SKColorType.Bgra8888,
                SDL_PixelFormat.SDL_PIXELFORMAT_XBGR8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888 => SKColorType.Rgba8888,
                _ => null,
            };
            Kept = false;
            var info = new SKImageInfo(current->w, current->h, direct ?? SKColorType.Bgra8888, SKAlphaType.Premul);
            Pixels = info.ColorType;
            if (direct is not null)
                surface = SKSurface.Create(info, current->pixels, current->pitch);
            else
            {
                staging = new SKBitmap(info);
                surface = SKSurface.Create(info, staging.GetPixels(), staging.RowBytes);
            }
        }
        return surface?.Canvas;
    }

    public void Present(IReadOnlyList<SKRectI> drawn)
    {
        if (target is null || drawn.Count == 0)
            return;
        surface?.Flush();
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
        fixed (SDL_Rect* first = rects)
            SDL_UpdateWindowSurfaceRects(window, first, drawn.Count);
        Kept = true;
    }

    public void Dispose()
    {
        surface?.Dispose();
        staging?.Dispose();
    }
}
