namespace Spades.Engine;

/// <summary>The clock that a wait, a tween or a particle effect runs on.</summary>
public enum TimeBase
{
    /// <summary>Follows the time scale, and so stands still while the game is paused.</summary>
    Game,

    /// <summary>Ignores the time scale.</summary>
    Real,

    /// <summary>Runs on even while <see cref="Time.Held"/>: for whatever is holding the game.</summary>
    Host,
}

/// <summary>The frame clocks.</summary>
public static class Time
{
    private static State Current => Shared<State>.Value;

    /// <summary>The game time that this frame covers.</summary>
    public static float Delta => Current.Delta;

    public static float RealDelta => Current.RealDelta;

    /// <summary>Seconds of game time since the start.</summary>
    public static double Now => Current.Now;

    public static double RealNow => Current.RealNow;

    public static long Frame => Current.Frame;

    /// <summary>The pace of game time. It reads 0 while anybody holds a <see cref="Pause"/>.</summary>
    public static float Scale
    {
        get => Current.PauseHolders.Count > 0 ? 0 : Current.Scale;
        set => Current.Scale = Math.Max(0, value);
    }

    public static bool IsPaused => Scale == 0;

    /// <summary>Stops game time and real time alike, as a full-screen advertisement does. Frames go on.</summary>
    public static bool Held { get => Current.Held; set => Current.Held = value; }

    public static int TargetFrameRate { get => Current.TargetFrameRate; set => Current.TargetFrameRate = value; }

    /// <summary>Stops game time until this holder and every other has resumed. A holder counts once.</summary>
    public static void Pause(object holder) => Current.PauseHolders.Add(holder);

    public static void Resume(object holder) => Current.PauseHolders.Remove(holder);

    public static float DeltaOf(TimeBase clock) => clock switch
    {
        TimeBase.Game => Current.Delta,
        TimeBase.Real => Current.RealDelta,
        _ => Current.HostDelta,
    };

    internal static void Advance(float seconds)
    {
        State state = Current;
        state.Frame++;
        state.HostDelta = seconds;
        state.RealDelta = state.Held ? 0 : seconds;
        state.Delta = state.RealDelta * Scale;
        state.RealNow += state.RealDelta;
        state.Now += state.Delta;
    }

    private sealed class State
    {
        public readonly HashSet<object> PauseHolders = new(ReferenceEqualityComparer.Instance);
        public float Delta, RealDelta, HostDelta, Scale = 1;
        public double Now, RealNow;
        public long Frame;
        public bool Held;
        public int TargetFrameRate = 60;
    }
}
