namespace Spades.Desktop;

/// <summary>
/// Measures the frames and says how long to wait before the next, so that the game runs at its target frame rate.
/// After a pause the first frame covers no more than one frame period.
/// </summary>
public sealed class FramePacer(Func<double> now)
{
    private double last = now(), next = now();

    /// <summary>The seconds since the last frame, and the moment of the one after.</summary>
    public float Tick(int targetFrameRate)
    {
        double time = now(), period = 1.0 / Math.Clamp(targetFrameRate, 1, 1000);
        float delta = (float)Math.Max(0, time - last);
        last = time;
        // Keep the rhythm when a frame came a little late; start a new one after a stall.
        next = time - next > period ? time + period : next + period;
        return delta;
    }

    /// <summary>How long is left until the next frame is due; never negative.</summary>
    public double Remaining => Math.Max(0, next - now());

    /// <summary>Starts again after frames were held, so that the time away doesn't land in one frame.</summary>
    public void Restart(int targetFrameRate)
    {
        double time = now();
        last = time - 1.0 / Math.Clamp(targetFrameRate, 1, 1000);
        next = time;
    }
}
