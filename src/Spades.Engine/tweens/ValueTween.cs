namespace Spades.Engine;

/// <summary>Drives one value away from what it is when the tween begins.</summary>
/// <param name="read">Gives the start value.</param>
/// <param name="write">Takes each new value.</param>
/// <param name="blend">Gives the value for a start value and an eased progress.</param>
public sealed class ValueTween<T> : Tween where T : struct
{
    private readonly Func<T> read;
    private readonly Action<T> write;
    private readonly Func<T, float, T> blend;
    private T? start;
    private Ease ease = Ease.OutQuad;
    private Curve? curve;
    private bool pingPong;

    public ValueTween(Func<T> read, Action<T> write, Func<T, float, T> blend, float duration)
    {
        (this.read, this.write, this.blend) = (read, write, blend);
        Duration = Math.Max(duration, 0);
    }

    public ValueTween<T> Eased(Ease ease)
    {
        (this.ease, curve) = (ease, null);
        return this;
    }

    public ValueTween<T> Eased(Curve curve)
    {
        this.curve = curve;
        return this;
    }

    /// <summary>Starts from a given value, which is set at once.</summary>
    public ValueTween<T> From(T value)
    {
        start = value;
        write(value);
        return this;
    }

    /// <summary>Loops with every second pass running backwards.</summary>
    public ValueTween<T> PingPong(int passes = Forever)
    {
        pingPong = true;
        return this.Loop(passes);
    }

    private protected override void Capture() => start ??= read();

    private protected override void Apply(float time, int pass)
    {
        float t = Duration > 0 ? time / Duration : 1;
        if (pingPong && pass % 2 == 1)
            t = 1 - t;
        write(blend(start!.Value, curve?.Evaluate(t * curve.EndTime) ?? ease.Evaluate(t)));
    }
}
