using System.Diagnostics;

namespace Spades.Desktop;

/// <summary>The output where there is no sound device: nothing is heard, but a clip still lasts as long as it would.</summary>
public sealed class SilentSound : ISoundOutput
{
    private readonly Stopwatch clock = new();

    public SilentSound() => clock.Start();

    public IVoice Play(SoundClip clip, float volume, bool loop) => new Voice(this, clock.Elapsed.TotalSeconds + SafeSeconds(clip), loop);

    public void SetPaused(bool paused)
    {
        if (paused)
            clock.Stop();
        else
            clock.Start();
    }

    private static double SafeSeconds(SoundClip clip)
    {
        try
        {
            return clip.Seconds;
        }
        catch (Exception error) when (error is IOException or InvalidDataException or ArgumentException)
        {
            return 0;
        }
    }

    /// <summary>A clip that ends at a moment of the silent clock.</summary>
    public sealed class Voice(SilentSound? output, double endsAt, bool loop) : IVoice
    {
        private bool stopped;

        public bool IsPlaying => !stopped && output is not null && (loop || output.clock.Elapsed.TotalSeconds < endsAt);

        public void Stop() => stopped = true;
    }
}
