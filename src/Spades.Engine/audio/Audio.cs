namespace Spades.Engine;

/// <summary>Overlapping sound cues and one music channel. The time scale doesn't touch them.</summary>
public sealed class Audio
{
    private IVoice? musicVoice;
    private SoundClip? music;

    /// <summary>The clip that is looping on the music channel, if any.</summary>
    public static SoundClip? Music => Current.music;

    private static Audio Current => Shared<Audio>.Value;

    public static IVoice Play(SoundClip clip, float volume = 1, bool loop = false) =>
        App.Host.Sound.Play(clip, Math.Clamp(volume, 0, 1), loop);

    /// <summary>Loops a clip from its beginning, in place of whatever music played.</summary>
    public static void PlayMusic(SoundClip clip, float volume = 1)
    {
        StopMusic();
        Current.musicVoice = Play(clip, volume, loop: true);
        Current.music = clip;
    }

    public static void StopMusic()
    {
        Current.musicVoice?.Stop();
        Current.musicVoice = null;
        Current.music = null;
    }
}
