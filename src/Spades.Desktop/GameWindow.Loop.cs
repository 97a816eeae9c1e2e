using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Spades.Desktop;

/// <summary>The frame loop and the events that feed it.</summary>
public sealed unsafe partial class GameWindow
{
    private volatile bool signalled;
    private bool closing, mustDraw = true, minimised, warming = true;

    /// <summary>Whether the window's canvas was last drawn on for something other than the game's frame.</summary>
    private bool overdrawn;
    private int warmed;

    /// <summary>In a test build, every press is logged with what it met, so that a driven window can be checked.</summary>
    public bool LogsPresses { get; set; }

    /// <summary>Asks the loop to quit, from any thread, as SIGINT and SIGTERM do.</summary>
    public void RequestClose()
    {
        signalled = true;
        var wake = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_USER };
        SDL_PushEvent(&wake);
    }

    /// <summary>Runs frames until the window is closed, the game asks to quit or a signal comes; then quits the game.</summary>
    public void Run(App app)
    {
        var pacer = new FramePacer(() => SDL_GetTicksNS() / 1e9);
        double lastBackgroundTick = 0;
        int frames = 0, shown = ShownFrameRate();
        while (true)
        {
            SDL_Event e;
            while (SDL_PollEvent(&e))
                Handle(app, e, pacer);
            if (closing || signalled || app.QuitRequested)
                break;

            double now = SDL_GetTicksNS() / 1e9;
            if (app.IsSuspended)
            {
                // The frames wait, but a window that is still in sight and was covered shows what it showed.
                if (mustDraw && !minimised)
                {
                    Draw(app, force: true);
                    mustDraw = false;
                }
                if (now - lastBackgroundTick >= BackgroundTickSeconds)
                {
                    lastBackgroundTick = now;
                    app.TickInBackground();
                }
                SDL_WaitEventTimeout(null, 250);
                continue;
            }

            // The splash asks for 120 frames; more than the display shows would only be drawn for nobody.
            app.Frame(pacer.Tick(Math.Min(Time.TargetFrameRate, shown)));
            if (++frames == IconFrame)
                WindowIcon.Apply(window);
            if (!minimised)
            {
                Draw(app, mustDraw);
                mustDraw = false;
                // The first frames are the splash's, which has time to spare for what the screens after it will need.
                if (warming && frames > 1)
                    warming = WarmUp(warmed++);
            }

            // The game takes in its input once a frame, at the frame's start: the loop sleeps until the next is due,
            // and only then asks the window system what came meanwhile, once. Waking for each event would show the
            // player nothing sooner, and each asking costs the processor some tens of microseconds.
            double remaining = pacer.Remaining;
            if (remaining > 0)
                SDL_DelayNS((ulong)(remaining * 1e9));
        }
        Log.Info(closing ? "The window was closed." : signalled ? "Asked to stop." : "The game asked to quit.");
        app.Quit();
    }

    private void Handle(App app, SDL_Event e, FramePacer pacer)
    {
        if (e.Type is >= SDL_EventType.SDL_EVENT_WINDOW_FIRST and <= SDL_EventType.SDL_EVENT_WINDOW_LAST)
            WindowChanged();
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED or SDL_EventType.SDL_EVENT_TERMINATING:
                closing = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                Suspend(app, "lost focus");
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED or SDL_EventType.SDL_EVENT_WINDOW_HIDDEN:
                minimised = true;
                Suspend(app, "was minimised");
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_SHOWN:
                minimised &= e.Type == SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED;
                mustDraw = true;
                if (app.IsSuspended && !minimised)
                {
                    Log.Info("The window is back.");
                    app.Resume();
                    pacer.Restart(Math.Min(Time.TargetFrameRate, ShownFrameRate()));
                }
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED or SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED
                or SDL_EventType.SDL_EVENT_WINDOW_RESIZED or SDL_EventType.SDL_EVENT_WINDOW_DISPLAY_SCALE_CHANGED:
                mustDraw = true;
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                app.Input.MovePointer(ToScreen(e.motion.x, e.motion.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.button == SDL_BUTTON_LEFT:
                Vector2 point = ToScreen(e.button.x, e.button.y);
                if (LogsPresses)
                    Log.Info($"Press at {point.X:0},{point.Y:0} on {Pointer.HitTest(point)?.Path ?? "nothing"}");
                app.Input.MovePointer(point);
                app.Input.PressPointer();
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when e.button.button == SDL_BUTTON_LEFT:
                app.Input.MovePointer(ToScreen(e.button.x, e.button.y));
                app.Input.ReleasePointer();
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                float notches = e.wheel.direction == SDL_MouseWheelDirection.SDL_MOUSEWHEEL_FLIPPED ? -e.wheel.y : e.wheel.y;
                app.Input.MovePointer(ToScreen(e.wheel.mouse_x, e.wheel.mouse_y));
                app.Input.TurnWheel(notches);
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN:
                if (KeyMap.Of(e.key.key) is Key key && (!e.key.repeat || key is Key.Backspace or Key.Delete or Key.Left or Key.Right))
                    app.Input.PressKey(key);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT when textEntry:
                if (Marshal.PtrToStringUTF8((IntPtr)e.text.text) is { Length: > 0 } text)
                    app.Input.TypeText(text);
                break;
        }
    }

    /// <summary>How many frames a second the window's display shows; 60 where it doesn't say, as on a virtual display.</summary>
    private int ShownFrameRate()
    {
        SDL_DisplayMode* mode = SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(window));
        return mode is not null && mode->refresh_rate >= 30 ? (int)MathF.Round(mode->refresh_rate) : 60;
    }

    /// <summary>The window may have moved, been resized or been given a new bitmap: looked at anew before the next frame.</summary>
    private void WindowChanged()
    {
        (sizeChanged, placeChanged) = (true, true);
        canvas.WindowChanged();
    }

    private static void Suspend(App app, string why)
    {
        if (app.IsSuspended)
            return;
        Log.Info($"The window {why}; the game waits.");
        app.Suspend();
    }

    /// <summary>A point of the window, in its own units from the top left, as a screen point.</summary>
    private Vector2 ToScreen(float x, float y)
    {
        int width, height;
        SDL_GetWindowSize(window, &width, &height);
        (int pixelWidth, int pixelHeight) = PixelSize;
        if (width <= 0 || height <= 0 || pixelWidth <= 0 || pixelHeight <= 0)
            return Vector2.Zero;
        var pixel = new Vector2(x * pixelWidth / width, y * pixelHeight / height);
        return new Letterbox(pixelWidth, pixelHeight).ToScreen(pixel);
    }
}
