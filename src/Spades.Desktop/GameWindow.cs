using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Spades.Desktop;

/// <summary>
/// The window: it opens where it was closed, or at first at 1280×720 or larger where the display allows, turns the
/// library's events into the game's input and its focus into suspending and resuming, paces the frames and draws when
/// something changed.
/// </summary>
public sealed unsafe partial class GameWindow : IWindowSystem, IDisposable
{
    public const string Title = "Spades";

    private static readonly Vector2 FirstSize = new(1280, 720);
    public const int SmallestWidth = 480, SmallestHeight = 270;
    private static readonly Vector2 MinimumSize = new(SmallestWidth, SmallestHeight);

    /// <summary>How much of the display's free area the first window may take.</summary>
    private const float DisplayShare = 0.85f;

    private const double BackgroundTickSeconds = 1;

    /// <summary>The icon comes a few frames in: its picture is read beside the splash, not before the window shows.</summary>
    private const int IconFrame = 30;

    private readonly SDL_Window* window;
    private readonly IWindowCanvas canvas;

    /// <summary>The canvas's choice of where a frame is drawn, made into a delegate once rather than before every frame.</summary>
    private readonly Func<long, long, SKCanvas> drawOn;
    private bool textEntry;

    /// <summary>Where the window's place is kept when it closes; none for a window that a program drives itself.</summary>
    private readonly (string Folder, ILogSink Log)? keep;

    /// <summary>The window's last size and place while it was neither maximised nor minimised, which a maximised window reopens to.</summary>
    private WindowPlace? normalPlace;

    /// <summary>Whether the window system has said something of the window, which may have moved, been resized or been
    /// given a new bitmap, since its size and place were last looked at. Every frame would otherwise ask.</summary>
    private bool sizeChanged = true, placeChanged = true;

    private (int Width, int Height) pixelSize;

    private GameWindow(SDL_Window* window, IWindowCanvas canvas, string renderer, (string, ILogSink)? keep, WindowPlace? place)
    {
        this.window = window;
        this.canvas = canvas;
        drawOn = canvas.For;
        Renderer = renderer;
        this.keep = keep;
        normalPlace = place;
    }

    /// <summary>What draws the frames, for the log.</summary>
    public string Renderer { get; }

    /// <summary>Opens the window, with GL where it works and a bitmap otherwise.</summary>
    /// <param name="vsync">Whether GL waits for the display; a bench turns it off to see what a frame costs.</param>
    /// <param name="dataFolder">Where the window's size and place are kept from one start to the next; without it the
    /// window opens at its first size and keeps nothing.</param>
    /// <param name="log">Where a damaged or unwritable file of the place is reported.</param>
    public static GameWindow Open(bool vsync = true, string? dataFolder = null, ILogSink? log = null)
    {
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_APP_NAME, Title);
        SDL_SetHint(SDL_HINT_APP_ID, "spades");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        // Probing for a Wayland display where there is none only fills the terminal with complaints.
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
            && !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
        bool started;
        using (new QuietNativeErrors())
            started = SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO | SDL_InitFlags.SDL_INIT_EVENTS);
        if (!started)
            throw new StartupFailure($"No display to open a window on ({SDL_GetError()}).", ExitCodes.Failure);

        WindowPlace? place = dataFolder is not null && log is not null ? WindowPlace.Read(dataFolder, log) : null;
        if (place is not null && !place.IsReachable(Displays()))
            place = null;
        (int width, int height) = place is null ? InitialSize() : (place.Width, place.Height);
        const SDL_WindowFlags Common = SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY
            | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DOUBLEBUFFER, 1);
        string glFailure = "GL is turned off";
        SDL_Window* window = Environment.GetEnvironmentVariable("SPADES_NO_GL") is { Length: > 0 }
            ? null : SDL_CreateWindow(Title, width, height, Common | SDL_WindowFlags.SDL_WINDOW_OPENGL);
        GlCanvas? gl = window is null ? null : GlCanvas.TryCreate(window, vsync, out glFailure);
        // Where GL draws on the processor too, the drawing library's own software drawing does the same work for a
        // fraction of the time: a still screen with a few animations costs half as much, and a frame drawn whole is
        // played on several cores. SPADES_SOFTWARE_GL keeps GL all the same, to compare the two.
        if (gl is { DrawsOnProcessor: true } && Environment.GetEnvironmentVariable("SPADES_SOFTWARE_GL") is not { Length: > 0 })
        {
            glFailure = $"GL draws on the processor: {gl.Device}";
            gl.Dispose();
            gl = null;
        }
        IWindowCanvas canvas;
        string renderer;
        if (gl is not null)
            (canvas, renderer) = (gl, $"GL, {gl.Presenting}");
        else
        {
            if (window is not null)
                SDL_DestroyWindow(window);
            // Left to itself, SDL may show the window's bitmap through a texture of its own, which a software driver
            // composes whole in every frame; sent to the window system as it is, only the rectangles drawn go.
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
            window = SDL_CreateWindow(Title, width, height, Common);
            if (window is null)
                throw new StartupFailure($"The window could not be opened ({SDL_GetError()}).", ExitCodes.Failure);
            (canvas, renderer) = (new BitmapCanvas(window), $"a bitmap ({glFailure})");
        }
        SDL_SetWindowMinimumSize(window, (int)MinimumSize.X, (int)MinimumSize.Y);
        if (place is not null)
            SDL_SetWindowPosition(window, place.X, place.Y);
        SDL_ShowWindow(window);
        if (place is { Maximized: true })
            SDL_MaximizeWindow(window);
        // The window system may map the window where it likes first and take the move after; waiting for it here
        // keeps the first frame from being drawn in the wrong place.
        if (place is not null)
            SDL_SyncWindow(window);
        (string, ILogSink)? keep = dataFolder is not null && log is not null ? (dataFolder, log) : null;
        return new GameWindow(window, canvas, renderer, keep, place);
    }

    /// <summary>The window's size in pixels, looked up again only after the window system has said something of the
    /// window: the library works out which display the window is on each time it is asked.</summary>
    public (int Width, int Height) PixelSize
    {
        get
        {
            if (sizeChanged)
            {
                int width, height;
                pixelSize = SDL_GetWindowSizeInPixels(window, &width, &height) ? (Math.Max(0, width), Math.Max(0, height)) : (0, 0);
                sizeChanged = false;
            }
            return pixelSize;
        }
    }

    public bool OpenUrl(string url) => SDL_OpenURL(url);

    public void SetTextEntry(bool active)
    {
        if (active == textEntry)
            return;
        textEntry = active;
        if (active)
            SDL_StartTextInput(window);
        else
            SDL_StopTextInput(window);
    }

    /// <summary>Draws a frame if something changed or the window asked for it.</summary>
    public void Draw(App app, bool force)
    {
        if (!force && !app.NeedsDrawing)
            return;
        if (placeChanged)
        {
            placeChanged = false;
            NotePlace();
        }
        (int width, int height) = PixelSize;
        if (canvas.Begin(width, height) is not SKCanvas target)
            return;
        SKRectI area = target.DeviceClipBounds;
        // A bitmap's pictures of the layers that lie still are made on a worker, while the frames go on.
        app.MakesStillPicturesInBackground = canvas is BitmapCanvas;
        // Over the last frame, which the canvas still shows, only what changed since is drawn and shown.
        IReadOnlyList<SKRectI> drawn = app.Draw(target, area.Width, area.Height, canvas.Pixels, whole: force || overdrawn || !canvas.Kept, drawOn);
        overdrawn = false;
        if (drawn.Count > 0)
            canvas.Present(drawn, app.LayerPixels);
    }

    /// <summary>
    /// Meets one part of the kinds of draw that the game makes (see <see cref="Warmup"/>), where the window draws with
    /// GL; nothing of it shows. False once there are no more parts.
    /// </summary>
    public bool WarmUp(int part)
    {
        if (part >= Warmup.Parts)
            return false;
        (int width, int height) = PixelSize;
        if (canvas is GlCanvas gl && width >= Warmup.Width && height >= Warmup.Height)
            gl.Rehearse(width, height, target => Warmup.Draw(target, part));
        return true;
    }

    /// <summary>Draws a frame of the caller's own, as a bench's floor does.</summary>
    public void Paint(Action<SKCanvas, int, int> paint)
    {
        (int width, int height) = PixelSize;
        if (canvas.Begin(width, height) is not SKCanvas target)
            return;
        SKRectI area = target.DeviceClipBounds;
        long pixels = (long)area.Width * area.Height;
        target = canvas.For(pixels, pixels);
        target.Clear(SKColors.Black);
        paint(target, area.Width, area.Height);
        canvas.Present([area], pixels);
        // What the caller drew is not the game's frame, which is drawn whole next.
        overdrawn = true;
    }

    /// <summary>Takes the window system's events without acting on them, for a window that a program drives itself.</summary>
    public void Drain()
    {
        SDL_Event e;
        while (SDL_PollEvent(&e))
        {
        }
    }

    public void Dispose()
    {
        if (keep is { } folder)
        {
            // A move or resize that the window system has made but not yet told is taken in before the place is kept.
            SDL_PumpEvents();
            NotePlace();
            bool maximized = (SDL_GetWindowFlags(window) & SDL_WindowFlags.SDL_WINDOW_MAXIMIZED) != 0;
            if (normalPlace is not null)
                (normalPlace with { Maximized = maximized }).Write(folder.Folder, folder.Log);
        }
        canvas.Dispose();
        SDL_DestroyWindow(window);
        SDL_Quit();
    }

    /// <summary>Remembers the window's size and place while it has a size of its own, neither maximised, minimised nor full screen.</summary>
    private void NotePlace()
    {
        const SDL_WindowFlags NotItsOwn = SDL_WindowFlags.SDL_WINDOW_MAXIMIZED | SDL_WindowFlags.SDL_WINDOW_MINIMIZED
            | SDL_WindowFlags.SDL_WINDOW_FULLSCREEN | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        if (keep is null || (SDL_GetWindowFlags(window) & NotItsOwn) != 0)
            return;
        int x, y, width, height;
        // Looked at before a frame after the window system spoke of the window, and made anew only when it moved.
        if (SDL_GetWindowPosition(window, &x, &y) && SDL_GetWindowSize(window, &width, &height) && width > 0 && height > 0
            && !Holds(normalPlace, x, y, width, height))
            normalPlace = new WindowPlace(x, y, width, height, false);
    }

    private static bool Holds(WindowPlace? place, int x, int y, int width, int height) =>
        place is { Maximized: false } && (place.X, place.Y, place.Width, place.Height) == (x, y, width, height);

    /// <summary>The displays' areas on the desktop.</summary>
    private static List<(int X, int Y, int Width, int Height)> Displays()
    {
        var areas = new List<(int, int, int, int)>();
        int count;
        SDL_DisplayID* ids = SDL_GetDisplays(&count);
        if (ids is null)
            return areas;
        for (int i = 0; i < count; i++)
        {
            SDL_Rect bounds;
            if (SDL_GetDisplayBounds(ids[i], &bounds))
                areas.Add((bounds.x, bounds.y, bounds.w, bounds.h));
        }
        SDL_free(ids);
        return areas;
    }

    private static (int Width, int Height) InitialSize()
    {
        SDL_Rect usable;
        if (!SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &usable) || usable.w <= 0 || usable.h <= 0)
            return ((int)FirstSize.X, (int)FirstSize.Y);
        float fits = Math.Min(usable.w / FirstSize.X, usable.h / FirstSize.Y);
        // Larger where the display has room to spare; smaller only where even the first size would not fit.
        float factor = fits * DisplayShare >= 1 ? fits * DisplayShare : Math.Min(1, fits);
        Vector2 size = Vector2.Max(FirstSize * factor, MinimumSize);
        return ((int)size.X, (int)size.Y);
    }
}
