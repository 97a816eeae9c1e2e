using System.Runtime.CompilerServices;

namespace Spades.Engine;

/// <summary>
/// A pause on the frame loop, to <c>await</c> or to <c>yield return</c> from a frame routine. A wait never consumes
/// the frame in which it begins. Cancelling its token ends the waiting code at once, inside the call that cancels.
/// </summary>
public readonly struct Wait : INotifyCompletion
{
    private Wait(CancellationToken token) => Token = token;

    internal TimeBase Clock { get; private init; }
    internal float Duration { get; private init; }
    internal int FrameCount { get; private init; }
    internal Func<bool>? Condition { get; private init; }
    internal bool AtEndOfFrame { get; private init; }
    internal CancellationToken Token { get; }

    public bool IsCompleted => Token.IsCancellationRequested;

    public static Wait GameTime(float seconds, CancellationToken token = default) => On(TimeBase.Game, seconds, token);

    public static Wait RealTime(float seconds, CancellationToken token = default) => On(TimeBase.Real, seconds, token);

    public static Wait On(TimeBase clock, float seconds, CancellationToken token = default) =>
        new(token) { Clock = clock, Duration = seconds };

    public static Wait NextFrame(CancellationToken token = default) => new(token);

    public static Wait Frames(int count, CancellationToken token = default) => new(token) { FrameCount = count };

    /// <summary>Asks once a frame, beginning with the next.</summary>
    public static Wait Until(Func<bool> condition, CancellationToken token = default) => new(token) { Condition = condition };

    /// <summary>Resumes when this frame's updates, tweens and layouts are done.</summary>
    public static Wait EndOfFrame(CancellationToken token = default) => new(token) { AtEndOfFrame = true };

    public Wait GetAwaiter() => this;

    public void GetResult() => Token.ThrowIfCancellationRequested();

    public void OnCompleted(Action continuation) => Scheduler.Current.Add(this, Tasks.Inline(continuation));
}
