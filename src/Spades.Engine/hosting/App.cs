using SkiaSharp;

namespace Spades.Engine;

/// <summary>
/// The running application, of which a process has one at a time. The host drives the instance; the game uses the
/// static members.
/// </summary>
public sealed class App : IDisposable
{
    /// <summary>The most time that one frame may cover, so that a stall doesn't skip through the game.</summary>
    public const float MaxFrameSeconds = 1 / 3f;

    private static App? current;

    private readonly IHost host;
    private readonly Renderer renderer = new();
    private Action? quitting;
    private Action? backgroundTick;
    private bool isQuitting;

    public App(IHost host)
    {
        current?.Dispose();
        SharedState.Reset();
        current = this;
        this.host = host;
        Log.Sink = host.Log;
        Rng.Seed(host.Seed);
    }

    /// <summary>Raised last on quitting, when the components have had their say: the moment for the final flush.</summary>
    public static event Action Quitting
    {
        add => Current.quitting += value;
        remove => Current.quitting -= value;
    }

    /// <summary>Raised about once a second while the game is in the background and no frames run.</summary>
    public static event Action BackgroundTick
    {
        add => Current.backgroundTick += value;
        remove => Current.backgroundTick -= value;
    }

    public static IHost Host => Current.host;

    public static bool IsQuitting => current?.isQuitting ?? false;

    public bool QuitRequested { get; private set; }

    /// <summary>True between <see cref="Suspend"/> and <see cref="Resume"/>, when frames are held.</summary>
    public bool IsSuspended { get; private set; }

    /// <summary>Whether anything visible changed since the last <see cref="Draw"/>.</summary>
    public bool NeedsDrawing => Stage.Current.Changed;

    /// <summary>Where the host puts pointer and key events; they take effect in the next frame.</summary>
    public InputQueue Input => InputQueue.Current;

    private static App Current => current ?? throw new InvalidOperationException("No application is running.");

    /// <summary>Asks the host to close the game after this frame.</summary>
    public static void RequestQuit() => Current.QuitRequested = true;

    public void Frame(float seconds)
    {
        if (IsSuspended)
            return;
        Stage stage = Stage.Current;
        Time.Advance(Math.Clamp(seconds, 0, MaxFrameSeconds));
        stage.StartComponents();
        Input.Deliver();
        stage.UpdateComponents();
        Scheduler.Current.Run(endOfFrame: false);
        TweenRunner.Current.Update();
        stage.StartComponents();
        stage.Arrange();
        Scheduler.Current.Run(endOfFrame: true);
        stage.DestroyDoomed();
        stage.StartComponents();
        stage.Arrange();
    }

    /// <summary>How many layers the last drawing drew from the pictures kept of those that lie still.</summary>
    internal int DrewStillLayers => renderer.DrewStillLayers;

    internal int FilledStillParts => renderer.FilledStillParts;

    /// <summary>
    /// Whether, on a canvas in memory, the pictures of layers that lie still are made on a worker. A screen that settles
    /// then goes on being drawn layer by layer for a frame or two longer, rather than one frame waiting for a picture of
    /// the whole window. Off, as for tests that count drawings, each is made in the drawing that decides on it.
    /// </summary>
    public bool MakesStillPicturesInBackground
    {
        get => renderer.StillPicturesInBackground;
        set => renderer.StillPicturesInBackground = value;
    }

    /// <summary>What the layers drawn one by one in the last drawing cover together, in pixels, each counted whole and
    /// once for each that lies over another: a measure of what the drawing cost.</summary>
    public long LayerPixels => renderer.LayerPixels;

    /// <summary>Waits for the picture of still layers being made in the background, if any; the next drawing takes it up.</summary>
    internal void AwaitStillPictures() => renderer.AwaitStillPictures();

    /// <summary>Draws the screen, letterboxed, on a canvas of the given size in pixels.</summary>
    /// <param name="pixels">The pixel order of the canvas's pixels; unknown for a bitmap's of the platform's order.</param>
    /// <param name="whole">False when the canvas still shows the last frame drawn on it: then only the rectangles that
    /// changed since are drawn, unless they are most of the window.</param>
    /// <param name="drawOn">Given the pixels that the frame draws and those that its layers drawn one by one cover
    /// together, the canvas to draw it on, once it is known what it draws: one that records a large frame to be played
    /// on several cores, say. It holds the same frame as <paramref name="canvas"/>; by default, that one.</param>
    /// <returns>The rectangles of the canvas that were drawn, in pixels; none when nothing visible changed.</returns>
    public IReadOnlyList<SKRectI> Draw(SKCanvas canvas, int width, int height, SKColorType pixels = SKColorType.Unknown, bool whole = true,
        Func<long, long, SKCanvas>? drawOn = null)
    {
        IReadOnlyList<SKRectI> drawn = renderer.Draw(
            canvas, new Letterbox(width, height), pixels == SKColorType.Unknown ? SKImageInfo.PlatformColorType : pixels, whole, drawOn);
        Stage.Current.Changed = false;
        return drawn;
    }

    /// <summary>The player left: raises focus loss and pause, and holds the frames.</summary>
    public void Suspend()
    {
        if (IsSuspended)
            return;
        IsSuspended = true;
        Input.Interrupt();
        Stage.Current.Broadcast(component => component.NotifyFocus(false));
        Stage.Current.Broadcast(component => component.NotifyPause(true));
        host.Sound.SetPaused(true);
    }

    public void Resume()
    {
        if (!IsSuspended)
            return;
        IsSuspended = false;
        host.Sound.SetPaused(false);
        Stage.Current.Broadcast(component => component.NotifyPause(false));
        Stage.Current.Broadcast(component => component.NotifyFocus(true));
    }

    public void TickInBackground() => Log.Guard(backgroundTick);

    /// <summary>Raises focus loss, pause and quit, in that order, and shuts down.</summary>
    public void Quit()
    {
        Suspend();
        isQuitting = true;
        Stage.Current.Broadcast(component => component.NotifyQuit());
        foreach (Action handler in Delegate.EnumerateInvocationList(quitting))
            Log.Guard(handler);
        Dispose();
    }

    /// <summary>Shuts down without telling anybody, as a killed process would, and forgets all process-wide state.</summary>
    public void Dispose()
    {
        if (current != this)
            return;
        renderer.Dispose();
        SharedState.Reset();
        Log.Sink = null;
        current = null;
    }
}
