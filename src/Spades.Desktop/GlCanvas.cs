using System.Runtime.InteropServices;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Spades.Desktop;

/// <summary>Draws through GL, in the window's framebuffer, synchronised with the display where the driver allows.</summary>
public sealed unsafe class GlCanvas : IWindowCanvas
{
    private const uint Rgba8 = 0x8058;
    private const int StencilBits = 8;
    private const long ResourceCacheBytes = 20L << 20;

    /// <summary>Blocks of memory from this size up are mapped apart, and go back to the system when freed.</summary>
    private const int OwnMappingBytes = 128 << 10;

    private const int MallocMmapThreshold = -3;

    private readonly SDL_Window* window;
    private readonly SDL_GLContextState* context;
    private readonly GRContext gpu;
    private SKSurface? surface;
    private (int Width, int Height) size;

    private GlCanvas(SDL_Window* window, SDL_GLContextState* context, GRContext gpu)
    {
        this.window = window;
        this.context = context;
        this.gpu = gpu;
    }

    public string Renderer { get; private init; } = "";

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
        return new GlCanvas(window, context, gpu) { Renderer = SDL_GetCurrentVideoDriver() ?? "" };
    }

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
            var target = new GRBackendRenderTarget(width, height, 0, StencilBits, new GRGlFramebufferInfo(0, Rgba8));
            surface = SKSurface.Create(gpu, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
            size = (width, height);
        }
        surface?.Canvas.Clear(SKColors.Black);
        return surface?.Canvas;
    }

    /// <summary>Draws on the framebuffer and hands the work to the driver without showing it; the next frame clears it.</summary>
    public void Rehearse(int width, int height, Action<SKCanvas> draw)
    {
        if (Begin(width, height) is not { } canvas)
            return;
        draw(canvas);
        surface?.Flush();
        gpu.Flush();
    }

    public void Present()
    {
        surface?.Flush();
        gpu.Flush();
        SDL_GL_SwapWindow(window);
    }

    public void Dispose()
    {
        surface?.Dispose();
        gpu.Dispose();
        SDL_GL_DestroyContext(context);
    }
}
