namespace Spades.Engine;

/// <summary>
/// An animation over time. It plays by itself from the frame after it is made, on game time unless told otherwise,
/// and whether or not its target is active. Each of its callbacks fires exactly once.
/// </summary>
public abstract class Tween
{
    public const int Forever = -1;

    private readonly long firstFrame = Time.Frame;
    private double elapsed;
    private int cycle;
    private bool begun;
    private bool captured;
    private bool finished;
    private bool killed;
    private bool nested;

    private protected Tween() => TweenRunner.Current.Add(this);

    /// <summary>The length of one pass, without the delay.</summary>
    public float Duration { get; private protected set; }

    /// <summary>True until the tween completes or is killed, except while it is paused.</summary>
    public bool IsPlaying => !IsOver && !Paused;

    public bool IsOver => finished || killed;

    public bool Paused { get; set; }

    internal object? Target { get; set; }
    internal TimeBase Clock { get; set; }
    internal float Delay { get; set; }
    internal int Loops { get; set; } = 1;
    internal Action? Started { get; set; }
    internal Action? Updated { get; set; }
    internal Action? Completed { get; set; }
    internal Action? Ended { get; set; }

    internal float TotalDuration => Loops == Forever ? float.PositiveInfinity : Delay + Duration * Loops;

    /// <summary>Whether the runner is done with it: it is over, or a sequence drives it.</summary>
    internal bool IsRetired => IsOver || nested;

    /// <summary>A tween that hands a number from <paramref name="from"/> to <paramref name="to"/> to a setter.</summary>
    public static ValueTween<float> Value(float from, float to, float duration, Action<float> set) =>
        new(() => from, set, (start, t) => float.Lerp(start, to, t), duration);

    /// <summary>Kills the tweens of one target. Tweens inside a sequence belong to the sequence and are left alone.</summary>
    public static void KillAllOf(object target, bool complete = false) => TweenRunner.Current.Kill(target, complete);

    public static void KillAll(bool complete = false) => TweenRunner.Current.Kill(null, complete);

    /// <summary>Ends the tween where it is or, with <paramref name="complete"/>, at its end with the callbacks still due.</summary>
    public void Kill(bool complete = false)
    {
        if (complete && Loops != Forever)
            Log.Guard(this, static self => self.Seek(double.PositiveInfinity));
        if (IsOver)
            return;
        killed = true;
        End();
    }

    /// <summary>A task that ends when the tween does, completed or killed.</summary>
    public async Task WhenOver(CancellationToken token = default)
    {
        if (!IsOver)
            await Wait.Until(() => IsOver, token);
        token.ThrowIfCancellationRequested();
    }

    internal void Nest() => nested = true;

    internal void Advance()
    {
        if (Target is SceneObject { IsDestroyed: true })
        {
            Kill();
            return;
        }
        if (Paused || Time.Frame == firstFrame)
            return;
        elapsed += Time.DeltaOf(Clock);
        try
        {
            Seek(elapsed);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            Kill();
        }
    }

    /// <summary>Moves forward to a time counted from before the delay.</summary>
    internal void Seek(double time)
    {
        bool atEnd = time >= TotalDuration - Scheduler.Tolerance;
        if (IsOver || (time < Delay && !atEnd))
            return;
        Begin();

        time -= Delay;
        int targetCycle = atEnd ? Loops - 1 : Duration > 0 ? (int)(time / Duration) : 0;
        while (cycle < targetCycle && !IsOver)
        {
            Apply(Duration, cycle++);
            RewindParts();
        }
        if (IsOver)
            return;
        Apply(atEnd ? Duration : (float)(time - (double)cycle * Duration), cycle);
        Log.Guard(Updated);

        if (atEnd && !IsOver)
        {
            finished = true;
            Log.Guard(Completed);
            End();
        }
    }

    /// <summary>Readies a step of a looping sequence for the next pass. It keeps its start value.</summary>
    internal void Rewind()
    {
        (begun, finished, cycle) = (false, false, 0);
        RewindParts();
    }

    private protected virtual void Capture() { }

    private protected virtual void RewindParts() { }

    private protected abstract void Apply(float time, int pass);

    private void Begin()
    {
        if (begun)
            return;
        begun = true;
        Log.Guard(Started);
        if (!captured)
            Capture();
        captured = true;
    }

    private void End()
    {
        Action? ended = Ended;
        Ended = null;
        Log.Guard(ended);
    }
}
