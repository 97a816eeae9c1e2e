namespace Spades.Engine;

/// <summary>Tweens, pauses and callbacks on one time line. Each step reads its start value when its turn comes.</summary>
public sealed class Sequence : Tween
{
    private readonly List<Step> steps = [];
    private float lastAppendedAt;

    /// <summary>Plays a tween after everything so far.</summary>
    public Sequence Append(Tween tween) => Insert(lastAppendedAt = Duration, tween);

    /// <summary>Plays a tween together with the step appended last.</summary>
    public Sequence Join(Tween tween) => Insert(lastAppendedAt, tween);

    public Sequence Interval(float seconds)
    {
        lastAppendedAt = Duration;
        Duration += seconds;
        return this;
    }

    /// <summary>Makes a call after everything so far.</summary>
    public Sequence Call(Action? callback) => CallAt(lastAppendedAt = Duration, callback);

    public Sequence CallAt(float time, Action? callback) => Insert(time, new Sequence().OnComplete(callback));

    public Sequence Insert(float time, Tween tween)
    {
        if (tween.Loops == Forever)
            throw new ArgumentException("An endless tween cannot be a step of a sequence.", nameof(tween));
        tween.Nest();
        var step = new Step(tween, time, time + tween.TotalDuration);
        steps.Insert(steps.FindLastIndex(other => other.Start <= time) + 1, step);
        Duration = Math.Max(Duration, step.End);
        return this;
    }

    private protected override void Apply(float time, int pass)
    {
        for (int i = 0; i < steps.Count && steps[i].Start <= time && !IsOver; i++)
            steps[i].Tween.Seek(time >= steps[i].End ? double.PositiveInfinity : time - steps[i].Start);
    }

    private protected override void RewindParts()
    {
        foreach (Step step in steps)
            step.Tween.Rewind();
    }

    private readonly record struct Step(Tween Tween, float Start, float End);
}
