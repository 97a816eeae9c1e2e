/*
 * Rasterises the shipped icon picture, copies its pixels into a managed array and hands them to
 * SDL as the window's icon. A missing picture is logged; a failed pixel copy or surface ends the
 * attempt silently.
 */
using System.Runtime.InteropServices;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Spades.Desktop;

/// <summary>The game's icon, drawn from its picture, on the window.</summary>
public static unsafe class WindowIcon
{
    public const string Key = "brand/icon";

    public static void Apply(SDL_Window* window)
    {
        if (AssetFolder.Shipped.FindSprite(Key) is not { } sprite)
        {
            Log.Error($"The icon {Key} is missing.");
            return;
        }
        SKImage raster = sprite.Raster(1);
        var info = new SKImageInfo(raster.Width, raster.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        byte[] pixels = new byte[info.BytesSize];
        // The surface made below borrows this array instead of copying it, so the array must not
        // move until the surface is destroyed; the finally block unpins it only after that.
        GCHandle pin = GCHandle.Alloc(pixels, GCHandleType.Pinned);
        try
        {
            if (!raster.ReadPixels(info, pin.AddrOfPinnedObject(), info.RowBytes))
                return;
            // In memory RGBA is what SDL calls ABGR on a little-endian machine.
            SDL_Surface* icon = SDL_CreateSurfaceFrom(info.Width, info.Height, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888,
                pin.AddrOfPinnedObject(), info.RowBytes);
            if (icon is null)
                return;
            SDL_SetWindowIcon(window, icon);
            SDL_DestroySurface(icon);
        }
        finally
        {
            pin.Free();
        }
    }
}
