using NVorbis;

namespace Spades.Engine;

/// <summary>A sound from an Ogg Vorbis file, decoded when its samples are first needed, on any thread.</summary>
public sealed class SoundClip
{
    private readonly Lazy<(int Channels, int Rate, long Frames)> format;
    private readonly Lazy<float[]> samples;

    internal SoundClip(string key, string path)
    {
        Key = key;
        Path = path;
        format = new(() =>
        {
            using var reader = new VorbisReader(path);
            return (reader.Channels, reader.SampleRate, reader.TotalSamples);
        });
        samples = new(Decode);
    }

    public string Key { get; }

    /// <summary>The file, for an output that would rather stream a long clip.</summary>
    public string Path { get; }

    public int Channels => format.Value.Channels;
    public int SampleRate => format.Value.Rate;
    public float Seconds => (float)format.Value.Frames / SampleRate;

    /// <summary>The samples, channels interleaved.</summary>
    public float[] Samples => samples.Value;

    private float[] Decode()
    {
        using var reader = new VorbisReader(Path);
        float[] buffer = new float[reader.TotalSamples * reader.Channels];
        int filled = 0;
        while (filled < buffer.Length && reader.ReadSamples(buffer, filled, buffer.Length - filled) is > 0 and int read)
            filled += read;
        return buffer;
    }
}
