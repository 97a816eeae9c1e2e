using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Spades.Desktop;

/// <summary>Draws in software into the window's own bitmap, where there is no GL.</summary>
public sealed unsafe class BitmapCanvas(SDL_Window* window) : IWindowCanvas
{
    private SKSurface? surface;
    private SDL_Surface* target;
    private SKBitmap? staging;

    public SKColorType Pixels { get; private set; } = SKColorType.Bgra8888;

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
        surface?.Canvas.Clear(SKColors.Black);
        return surface?.Canvas;
    }

    public void Present()
    {
        if (target is null)
            return;
        surface?.Flush();
        if (staging is not null)
        {
            SDL_ConvertPixels(staging.Width, staging.Height, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, staging.GetPixels(), staging.RowBytes,
                target->format, target->pixels, target->pitch);
        }
        SDL_UpdateWindowSurface(window);
    }

    public void Dispose()
    {
        surface?.Dispose();
        staging?.Dispose();
    }
}
