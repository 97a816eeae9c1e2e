using System.Runtime.InteropServices;
using SkiaSharp;

namespace Spades.Engine;

/// <summary>
/// Pictures taken of a surface, held by the drawing library's own handle rather than by an <see cref="SKImage"/>. The
/// library makes a managed wrapper anew for every picture that it hands out, and the still layers take pictures again
/// and again all through a game, each time a hand or a seat settles; held by their handles, they cost the collector
/// nothing. A handle of 0 is no picture.
/// </summary>
internal static class SurfacePictures
{
    private const string Library = "libSkiaSharp";

    // The runtime makes the stub of a native call at its first call, on the heap: letting go of no picture makes the
    // one for letting go of a picture, which the first picture of the back made again would otherwise make while the
    // player waits. The library lets go of nothing safely.
    static SurfacePictures() => sk_image_unref(0);

    /// <summary>A picture of the whole surface, which shares its pixels until the surface is drawn on again.</summary>
    public static nint Take(SKSurface surface)
    {
        nint picture = sk_surface_new_image_snapshot(surface.Handle);
        GC.KeepAlive(surface);
        return picture;
    }

    /// <summary>A picture of a rectangle of the surface.</summary>
    public static nint Take(SKSurface surface, SKRectI bounds)
    {
        nint picture = sk_surface_new_image_snapshot_with_crop(surface.Handle, in bounds);
        GC.KeepAlive(surface);
        return picture;
    }

    /// <summary>Draws the whole picture with its top left corner at a point.</summary>
    public static void Draw(SKCanvas canvas, nint picture, float x, float y, SKSamplingOptions sampling)
    {
        if (picture == 0)
            return;
        sk_canvas_draw_image(canvas.Handle, picture, x, y, in sampling, 0);
        GC.KeepAlive(canvas);
    }

    /// <summary>Lets go of a picture, and leaves 0 in its place.</summary>
    public static void Release(ref nint picture)
    {
        if (picture != 0)
            sk_image_unref(picture);
        picture = 0;
    }

    [DllImport(Library, CallingConvention = CallingConvention.Cdecl)]
    private static extern nint sk_surface_new_image_snapshot(nint surface);

    [DllImport(Library, CallingConvention = CallingConvention.Cdecl)]
    private static extern nint sk_surface_new_image_snapshot_with_crop(nint surface, in SKRectI bounds);

    [DllImport(Library, CallingConvention = CallingConvention.Cdecl)]
    private static extern void sk_canvas_draw_image(nint canvas, nint image, float x, float y, in SKSamplingOptions sampling, nint paint);

    [DllImport(Library, CallingConvention = CallingConvention.Cdecl)]
    private static extern void sk_image_unref(nint image);
}
