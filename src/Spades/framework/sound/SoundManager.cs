namespace Spades.Framework;

/// <summary>Plays effects and music by name. Whether they are switched on is the caller's business.</summary>
public sealed class SoundManager : SceneSingleton<SoundManager>
{
    private const string TableFile = "data/sounds.json";
    private const float audioClearInterval = 1;

    private readonly Dictionary<string, SoundClip> nameToClip = LoadTable();
    private readonly List<IVoice> audios = [];
    private float audioClearCountDown = audioClearInterval;

    /// <summary>The effects that are sounding, and those that have ended since the last sweep.</summary>
    public IReadOnlyList<IVoice> Effects => audios;

    /// <exception cref="KeyNotFoundException">The table has no such name.</exception>
    public void PlaySoundEffect(string clipName, float volume = 1) => PlaySoundEffect(ClipOf(clipName), volume);

    public void PlaySoundEffect(SoundClip clip, float volume = 1) => audios.Add(Audio.Play(clip, volume));

    /// <summary>Loops music from its beginning, even if it is playing already, or stops it.</summary>
    public void SetBGM(bool on, string clipName) => SetBGM(on, on ? ClipOf(clipName) : null);

    public void SetBGM(bool on, SoundClip? clip)
    {
        if (on && clip is not null)
            Audio.PlayMusic(clip);
        else
            Audio.StopMusic();
    }

    /// <summary>Lets go of the effects that have ended.</summary>
    public void TryClearAllSounds() => audios.RemoveAll(static voice => !voice.IsPlaying);

    /// <inheritdoc cref="TryClearAllSounds"/>
    public void ClearSoundEffect() => TryClearAllSounds();

    protected override void OnUpdate()
    {
        audioClearCountDown -= Time.Delta;
        if (audioClearCountDown > 0)
            return;
        audioClearCountDown = audioClearInterval;
        TryClearAllSounds();
    }

    private static Dictionary<string, SoundClip> LoadTable()
    {
        Dictionary<string, SoundClip> clips = [];
        foreach ((string name, string? key) in JsonTable.Load<Dictionary<string, string?>>(TableFile))
        {
            SoundClip? clip = key is null ? null : App.Host.Assets.FindSound(key);
            JsonTable.Check(clip is not null, TableFile, name, $"there is no sound \"{key}\".");
            clips[name] = clip;
        }
        return clips;
    }

    private SoundClip ClipOf(string name) =>
        nameToClip.GetValueOrDefault(name) ?? throw new KeyNotFoundException($"{TableFile} has no entry {name}.");
}
