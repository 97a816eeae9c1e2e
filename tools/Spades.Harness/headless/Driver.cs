using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Spades.Harness;

/// <summary>
/// Runs an application on the headless host and operates it as a player would: frames, clicks through real hit
/// testing, keys, quitting and starting again. Any exception that the game logs is thrown from the step that met it.
/// </summary>
public sealed class Driver : IDisposable
{
    public const float FrameSeconds = 1 / 60f;
    public const float Patience = 120;

    private readonly Action? start;

    /// <param name="start">Puts the game on stage at every launch; without it the stage is empty.</param>
    /// <param name="host">The outside world, which the driver takes over.</param>
    public Driver(Action? start = null, HeadlessHost? host = null)
    {
        this.start = start;
        Host = host ?? new HeadlessHost();
        App = Launch();
    }

    public HeadlessHost Host { get; }

    /// <summary>How long the game's last frame took, without the driver's own work around it.</summary>
    public double LastFrameMs { get; private set; }

    /// <summary>Runs after every frame of every driver: where a bench draws the frames in a real window.</summary>
    public static Action<Driver>? AfterFrame { get; set; }

    public App App { get; private set; }

    public void Step(int frames = 1, float seconds = FrameSeconds)
    {
        for (int i = 0; i < frames; i++)
        {
            Host.Clock.Advance(TimeSpan.FromSeconds(seconds));
            Host.Sounds.Advance(seconds);
            if (App.IsSuspended)
                App.TickInBackground();
            long start = System.Diagnostics.Stopwatch.GetTimestamp();
            App.Frame(seconds);
            LastFrameMs = System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            ThrowLoggedExceptions();
            AfterFrame?.Invoke(this);
        }
    }

    public void Wait(float seconds) => Step((int)MathF.Round(seconds / FrameSeconds));

    /// <summary>Steps frames until a condition holds.</summary>
    public void Until(Func<bool> condition, float timeout = Patience, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (int frame = 0; !condition(); frame++)
        {
            if (frame * FrameSeconds >= timeout)
                throw new HarnessException($"Waited {timeout} s in vain for {what}.");
            Step();
        }
    }

    /// <summary>Steps frames until a node of that name is visible.</summary>
    public Node Until(string name, float timeout = Patience)
    {
        Until(() => Inspector.Find(name) is not null, timeout, name);
        return Inspector.Find(name)!;
    }

    /// <summary>Clicks the visible node of that name; fails when there is none or it is covered.</summary>
    public void Click(string name)
    {
        Node[] named = [.. Inspector.FindAll(name)];
        if (named.Length == 0)
            throw new HarnessException($"Nothing named {name} is visible.");
        Click(Array.Find(named, node => Inspector.ReachablePoint(node) is not null) ?? named[0]);
    }

    public void Click(SceneObject thing) => Click(Inspector.ReachablePoint(thing.Node) ?? throw new HarnessException(
        $"{thing.Node.Path} cannot be clicked; the pointer meets {Pointer.HitTest(thing.Node.ScreenRect.Center)?.Path ?? "nothing"}."));

    /// <summary>Waits until a node of that name has come to rest and would take a click, and clicks it.</summary>
    public void ClickWhenReady(string name, float timeout = Patience)
    {
        Node? target = null;
        Rect? last = null;
        Until(() =>
        {
            Rect? previous = last;
            target = Inspector.FindAll(name).FirstOrDefault(Inspector.IsClickable);
            last = target?.ScreenRect;
            return last is { Width: > 8 } now && previous is { } before && Vector2.Distance(now.Min, before.Min) < 1;
        }, timeout, $"a clickable {name}");
        Click(target!);
    }

    /// <summary>Clicks a screen point.</summary>
    public void Click(Vector2 point)
    {
        Press(point);
        Release();
    }

    public void Drag(Vector2 from, Vector2 to, int frames = 12)
    {
        Press(from);
        for (int frame = 1; frame <= frames; frame++)
            Move(Vector2.Lerp(from, to, (float)frame / frames));
        Release();
    }

    public void Press(Vector2 point)
    {
        App.Input.MovePointer(point);
        App.Input.PressPointer();
        Step();
    }

    public void Move(Vector2 point)
    {
        App.Input.MovePointer(point);
        Step();
    }

    public void Release()
    {
        App.Input.ReleasePointer();
        Step();
    }

    public void Wheel(Vector2 point, float notches)
    {
        App.Input.MovePointer(point);
        App.Input.TurnWheel(notches);
        Step();
    }

    public void Key(Key key)
    {
        App.Input.PressKey(key);
        Step();
    }

    public void Type(string text)
    {
        App.Input.TypeText(text);
        Step();
    }

    public void Blur() => App.Suspend();

    public void Focus() => App.Resume();

    /// <summary>Quits as a closed window does, runs <paramref name="whileClosed"/>, and starts again.</summary>
    public void Restart(Action? whileClosed = null)
    {
        App.Quit();
        Relaunch(whileClosed);
    }

    /// <summary>Starts again without quitting, so that whatever was not flushed is lost.</summary>
    public void Kill(Action? whileClosed = null)
    {
        App.Dispose();
        Relaunch(whileClosed);
    }

    public SKBitmap Render(int width = 1920, int height = 1080)
    {
        var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        App.Draw(canvas, width, height, bitmap.ColorType);
        ThrowLoggedExceptions();
        return bitmap;
    }

    /// <summary>Writes a picture of the screen as a PNG file.</summary>
    public void Shot(string path, int width = 1920, int height = 1080)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using SKBitmap bitmap = Render(width, height);
        using SKPixmap pixels = bitmap.PeekPixels();
        using FileStream file = File.Create(path);
        pixels.Encode(file, new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 3));
    }

    public void Dispose()
    {
        App.Dispose();
        Host.Dispose();
        ThrowLoggedExceptions();
    }

    private App Launch()
    {
        var app = new App(Host);
        start?.Invoke();
        ThrowLoggedExceptions();
        return app;
    }

    private void Relaunch(Action? whileClosed)
    {
        ThrowLoggedExceptions();
        whileClosed?.Invoke();
        Host.Sounds.Played.ForEach(voice => voice.Stop());
        Host.Sounds.SetPaused(false);
        Host.Seed++;
        App = Launch();
    }

    private void ThrowLoggedExceptions()
    {
        if (Host.TakeExceptions() is { Length: > 0 } exceptions)
            throw new HarnessException("The game logged an exception:\n" + string.Join("\n", exceptions));
    }
}
