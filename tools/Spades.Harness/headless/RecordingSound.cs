namespace Spades.Harness;

/// <summary>A sound output that plays nothing and remembers what it was asked to play.</summary>
public sealed class RecordingSound : ISoundOutput
{
    private const int KeptVoices = 1000;

    private double now;
    private bool paused;

    /// <summary>The latest voices, oldest first.</summary>
    public List<RecordedVoice> Played { get; } = [];

    public IVoice Play(SoundClip clip, float volume, bool loop)
    {
        if (Played.Count == 2 * KeptVoices)
            Played.RemoveRange(0, KeptVoices);
        Played.Add(new RecordedVoice(this, clip, volume, loop, now));
        return Played[^1];
    }

    public void SetPaused(bool paused) => this.paused = paused;

    internal void Advance(float seconds) => now += paused ? 0 : seconds;

    /// <summary>One playing of a clip, with the second at which it began.</summary>
    public sealed class RecordedVoice(RecordingSound output, SoundClip clip, float volume, bool loop, double startedAt) : IVoice
    {
        private bool stopped;

        public string Key => clip.Key;
        public float Volume => volume;
        public bool Loop => loop;
        public double StartedAt => startedAt;
        public bool IsPlaying => !stopped && (loop || output.now < startedAt + clip.Seconds);

        public void Stop() => stopped = true;
    }
}
