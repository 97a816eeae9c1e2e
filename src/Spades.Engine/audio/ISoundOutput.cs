namespace Spades.Engine;

/// <summary>The host's sound device. It plays any number of clips at once, on its own time.</summary>
public interface ISoundOutput
{
    IVoice Play(SoundClip clip, float volume, bool loop);

    /// <summary>Holds or releases all voices, as when the window loses focus.</summary>
    void SetPaused(bool paused);
}

/// <summary>One playing of a clip.</summary>
public interface IVoice
{
    bool IsPlaying { get; }

    void Stop();
}
