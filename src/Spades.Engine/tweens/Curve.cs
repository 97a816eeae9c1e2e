namespace Spades.Engine;

/// <summary>A smooth curve through keys of rising time. Before the first key and after the last it is level.</summary>
public sealed class Curve
{
    private readonly (float Time, float Value)[] keys;

    public Curve(params (float Time, float Value)[] keys)
    {
        ArgumentOutOfRangeException.ThrowIfZero(keys.Length);
        this.keys = keys;
    }

    /// <summary>The time of the last key.</summary>
    public float EndTime => keys[^1].Time;

    public float Evaluate(float time)
    {
        if (time <= keys[0].Time)
            return keys[0].Value;
        if (time >= EndTime)
            return keys[^1].Value;

        int next = 1;
        while (keys[next].Time < time)
            next++;
        float span = keys[next].Time - keys[next - 1].Time;
        float t = (time - keys[next - 1].Time) / span, rest = 1 - t;
        return float.Lerp(keys[next - 1].Value, keys[next].Value, t * t * (3 - 2 * t))
            + span * t * rest * (rest * Slope(next - 1) - t * Slope(next));
    }

    // Level at a peak, a trough or a plateau, so that the curve doesn't overshoot its keys there.
    private float Slope(int index)
    {
        (float Time, float Value) before = keys[Math.Max(index - 1, 0)], after = keys[Math.Min(index + 1, keys.Length - 1)];
        bool inner = index > 0 && index < keys.Length - 1;
        if (inner && (keys[index].Value - before.Value) * (after.Value - keys[index].Value) <= 0)
            return 0;
        return (after.Value - before.Value) / (after.Time - before.Time);
    }
}
