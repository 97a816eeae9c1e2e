using System.Runtime.InteropServices;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Spades.Desktop;

/// <summary>
/// Draws through GL, keeping the last frame so that the next need draw only what changed. On a software driver, where
/// every pixel shown is copied by the processor, the frame is drawn in the window's back buffer, which is never
/// swapped, and only the rectangles that changed are copied to the window. Elsewhere it is drawn in a picture of its
/// own, which is drawn whole into the back buffer and swapped, synchronised with the display where the driver allows:
/// after a swap the back buffer holds nothing that can be counted on.
/// </summary>
public sealed unsafe class GlCanvas : IWindowCanvas
{
    private const uint Rgba8 = 0x8058;
    private const int StencilBits = 8;
    private const long ResourceCacheBytes = 20L << 20;

    /// <summary>Blocks of memory from this size up are mapped apart, and go back to the system when freed.</summary>
    private const int OwnMappingBytes = 128 << 10;

    private const int MallocMmapThreshold = -3;

    private const uint GlRenderer = 0x1F01;

    private readonly SDL_Window* window;
    private readonly SDL_GLContextState* context;
    private readonly GRContext gpu;
    private readonly InPlace? inPlace;
    private SKSurface? surface, frame;
    private (int Width, int Height) size;

    private GlCanvas(SDL_Window* window, SDL_GLContextState* context, GRContext gpu, InPlace? inPlace)
    {
        this.window = window;
        this.context = context;
        this.gpu = gpu;
        this.inPlace = inPlace;
    }

    public string Renderer { get; private init; } = "";

    /// <summary>How a frame reaches the window, for the log.</summary>
    public string Presenting => inPlace is null ? "each frame swapped whole" : "the changes copied from the back buffer";

    public bool Kept { get; private set; }

    /// <summary>GL's framebuffer follows the size that each frame is begun with.</summary>
    public void WindowChanged()
    {
    }

    /// <summary>A GL canvas for the window, or null when no GL is to be had.</summary>
    public static GlCanvas? TryCreate(SDL_Window* window, bool vsync, out string failure)
    {
        SDL_GLContextState* context = SDL_GL_CreateContext(window);
        if (context is null)
        {
            failure = SDL_GetError() ?? "no GL context";
            return null;
        }
        // Under GLX, Skia would also look for EGL entry points and take the wrong ones; it gets none.
        using GRGlInterface? gl = GRGlInterface.Create(name => name.StartsWith("egl", StringComparison.Ordinal) ? IntPtr.Zero : SDL_GL_GetProcAddress(name));
        GRContext? gpu = gl is null ? null : GRContext.CreateGl(gl);
        if (gpu is null)
        {
            failure = "Skia could not use the GL context.";
            SDL_GL_DestroyContext(context);
            return null;
        }
        // Vsync paces the drawing; adaptive where it exists, so that a late frame tears rather than waits a whole period.
        if (!vsync)
            SDL_GL_SetSwapInterval(0);
        else if (!SDL_GL_SetSwapInterval(-1))
            SDL_GL_SetSwapInterval(1);
        // The library keeps the textures that it no longer uses, for reuse, until its budget is full, and on a software
        // driver that memory is the process's. The pictures' and the labels' textures are the game's own, outside the
        // budget; in it are the still layers' surfaces and what the library makes as it draws, such as masks and
        // layers, which a table's frame would otherwise make again and again.
        gpu.SetResourceCacheLimit(ResourceCacheBytes);
        MapLargeBlocksApart();
        failure = "";
        string device = DeviceName();
        return new GlCanvas(window, context, gpu, InPlace.For(window, IsSoftware(device)))
        {
            Renderer = SDL_GetCurrentVideoDriver() ?? "",
            Device = device,
            DrawsOnProcessor = IsSoftware(device),
        };
    }

    /// <summary>What GL says draws for it.</summary>
    public string Device { get; private init; } = "";

    /// <summary>Whether GL draws on the processor, as a software driver does, rather than on a GPU.</summary>
    public bool DrawsOnProcessor { get; private init; }

    // The name that GL gives its renderer; empty where it gives none.
    private static string DeviceName()
    {
        IntPtr getString = SDL_GL_GetProcAddress("glGetString");
        return getString == IntPtr.Zero ? "" : Marshal.PtrToStringUTF8((IntPtr)((delegate* unmanaged<uint, byte*>)getString)(GlRenderer)) ?? "";
    }

    private static bool IsSoftware(string device) =>
        device.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase) || device.Contains("softpipe", StringComparison.OrdinalIgnoreCase)
        || device.Contains("software", StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// On a software driver the textures are blocks of the process's heap, and they come and go with the rasters and
    /// labels. Freed in the middle of the heap they would stay resident as holes; mapped apart, they are given back.
    /// </summary>
    private static void MapLargeBlocksApart()
    {
        try
        {
            _ = mallopt(MallocMmapThreshold, OwnMappingBytes);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library manages its heap its own way.
        }
    }

    [DllImport("libc", EntryPoint = "mallopt")]
    private static extern int mallopt(int parameter, int value);

    public SKColorType Pixels => SKColorType.Rgba8888;

    public SKCanvas? Begin(int width, int height)
    {
        if (width <= 0 || height <= 0)
            return null;
        if (surface is null || size != (width, height))
        {
            surface?.Dispose();
            frame?.Dispose();
            var target = new GRBackendRenderTarget(width, height, 0, StencilBits, new GRGlFramebufferInfo(0, Rgba8));
            surface = SKSurface.Create(gpu, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
            frame = inPlace is not null ? null
                : SKSurface.Create(gpu, false, new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul), 0, GRSurfaceOrigin.BottomLeft);
            size = (width, height);
            Kept = false;
        }
        return inPlace is not null ? surface?.Canvas : frame?.Canvas;
    }

    public SKCanvas For(long pixels, long layerPixels) =>
        (inPlace is not null ? surface?.Canvas : frame?.Canvas) ?? throw new InvalidOperationException("The canvas was not begun.");

    /// <summary>Draws on the framebuffer and hands the work to the driver without showing it; the next frame is drawn whole.</summary>
    public void Rehearse(int width, int height, Action<SKCanvas> draw)
    {
        if (Begin(width, height) is null || surface is null)
            return;
        surface.Canvas.Clear(SKColors.Black);
        draw(surface.Canvas);
        surface.Flush();
        gpu.Flush();
        Kept = false;
    }

    public void Present(IReadOnlyList<SKRectI> drawn, long layerPixels)
    {
        if (surface is null)
            return;
        if (inPlace is { } copy)
        {
            surface.Flush();
            gpu.Flush();
            // The copy goes from the framebuffer's rows, counted from the bottom.
            for (int i = 0; i < drawn.Count; i++)
                copy.Show(drawn[i].Left, size.Height - drawn[i].Bottom, drawn[i].Width, drawn[i].Height);
        }
        else
        {
            if (frame is not null)
                surface.Canvas.DrawSurface(frame, 0, 0);
            surface.Flush();
            gpu.Flush();
            SDL_GL_SwapWindow(window);
        }
        Kept = true;
    }

    public void Dispose()
    {
        surface?.Dispose();
        frame?.Dispose();
        gpu.Dispose();
        SDL_GL_DestroyContext(context);
    }

    /// <summary>
    /// Copies rectangles of the back buffer to the window, under GLX with a software driver that offers it. The back
    /// buffer keeps what was drawn on it, since it is never swapped.
    /// </summary>
    private sealed class InPlace(IntPtr display, nuint drawable, delegate* unmanaged<IntPtr, nuint, int, int, int, int, void> copy)
    {
        public static InPlace? For(SDL_Window* window, bool software)
        {
            if (SDL_GetCurrentVideoDriver() != "x11")
                return null;
            try
            {
                // SDL draws through GLX on X11 unless told otherwise; with EGL there is no current GLX context.
                if (glXGetCurrentContext() == IntPtr.Zero)
                    return null;
                SDL_PropertiesID properties = SDL_GetWindowProperties(window);
                IntPtr display = SDL_GetPointerProperty(properties, SDL_PROP_WINDOW_X11_DISPLAY_POINTER, IntPtr.Zero);
                long drawable = SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0);
                long screen = SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_SCREEN_NUMBER, 0);
                if (display == IntPtr.Zero || drawable == 0)
                    return null;
                string extensions = Marshal.PtrToStringUTF8(glXQueryExtensionsString(display, (int)screen)) ?? "";
                // A GPU swaps a frame for next to nothing; a driver that draws on the processor copies every pixel of it.
                if (!extensions.Split(' ').Contains("GLX_MESA_copy_sub_buffer") || !software)
                    return null;
                IntPtr copy = SDL_GL_GetProcAddress("glXCopySubBufferMESA");
                return copy == IntPtr.Zero ? null
                    : new InPlace(display, (nuint)drawable, (delegate* unmanaged<IntPtr, nuint, int, int, int, int, void>)copy);
            }
            catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
            {
                return null;
            }
        }

        public void Show(int x, int y, int width, int height) => copy(display, drawable, x, y, width, height);

        [DllImport("libGL.so.1")]
        private static extern IntPtr glXGetCurrentContext();

        [DllImport("libGL.so.1")]
        private static extern IntPtr glXQueryExtensionsString(IntPtr display, int screen);
    }
}
