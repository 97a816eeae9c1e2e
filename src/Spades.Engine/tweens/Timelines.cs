namespace Spades.Engine;

/// <summary>
/// A node's named animations, of which one plays at a time. Each is written as a sequence whose calls are its
/// events. Unlike a free tween, a timeline stops when its node is deactivated.
/// </summary>
public sealed class Timelines : Component
{
    private readonly Dictionary<string, Action<Sequence>> scripts = [];
    private Sequence? playing;

    public TimeBase Clock { get; init; }

    /// <summary>The name of the timeline that was played last.</summary>
    public string? Current { get; private set; }

    public bool IsPlaying => playing is { IsPlaying: true };

    /// <summary>Names a timeline. Its script fills a new sequence at every play, and may set a first pose directly.</summary>
    public Timelines Define(string name, Action<Sequence> script)
    {
        scripts[name] = script;
        return this;
    }

    public void Play(string name)
    {
        Stop();
        Current = name;
        playing = new Sequence().On(Clock).For(this);
        scripts[name](playing);
    }

    public void Stop() => playing?.Kill();

    protected override void OnDisable() => Stop();
}
