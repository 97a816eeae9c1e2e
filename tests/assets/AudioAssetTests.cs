/*
 * Checks the sound table against the audio folder, then decodes each Vorbis file to raw samples
 * and measures them. Decode returns the channels interleaved, so the tests divide an index by the
 * channel count to get a time, or pick every n-th sample to get one channel's wave. Clips are
 * checked for peak and early start, music for length and for a smooth join between its end and its
 * beginning.
 */
using System.Text.Json;
using NVorbis;

namespace Spades.Tests.Assets;

/// <summary>Decodes the audio files as the game does and checks what a player would hear.</summary>
public class AudioAssetTests
{
    private const int SampleRate = 44100;

    private static readonly string AssetFolder = Path.Combine(AppContext.BaseDirectory, "assets");
    private static readonly string AudioFolder = Path.Combine(AssetFolder, "audio");

    /// <summary>
    /// Several keys may share one file, which is why the tests take Distinct over the values.
    /// </summary>
    private static readonly Dictionary<string, string> FileOfKey =
        JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(Path.Combine(AssetFolder, "data", "sounds.json")))!;

    [Fact]
    public void EveryKeyHasAFileAndEveryFileAKey()
    {
        var files = Directory.GetFiles(AudioFolder, "*.ogg").Select(Path.GetFileNameWithoutExtension);

        // Comparing the two sorted lists catches both a key whose file is missing and a file that
        // no key uses.
        Assert.Equal(FileOfKey.Values.Distinct().Order(), files.Order());
    }

    [Fact]
    public void EveryClipSoundsAtOnceAndIsNeitherSilentNorClipped()
    {
        Assert.All(FileOfKey.Values.Distinct(), name =>
        {
            var (samples, channels) = Decode(name);
            // In stereo, index 2205 is 2205 / 2 / 44100 = 0.025 s, the latest start allowed. If no
            // sample is loud enough, FindIndex gives -1 and the negative time falls out of range.
            var secondsToFirstSound = (double)Array.FindIndex(samples, sample => Math.Abs(sample) > 0.005f) / channels / SampleRate;

            Assert.InRange(samples.Max(Math.Abs), 0.05f, 0.9f);
            Assert.InRange(secondsToFirstSound, 0, 0.025);
        });
    }

    [Theory]
    [InlineData("music_lounge", 40)]
    [InlineData("music_countdown", 15)]
    public void MusicIsLongEnoughAndLoopsWithoutAClickOrAGap(string name, int leastSeconds)
    {
        // A hundredth of a second, 441 samples per channel.
        const int Window = SampleRate / 100;
        var (samples, channels) = Decode(name);

        Assert.Equal(2, channels);
        Assert.True(samples.Length / channels >= leastSeconds * SampleRate, $"{name} is shorter than {leastSeconds} s");
        foreach (var channel in Enumerable.Range(0, channels))
        {
            var wave = samples.Where((_, index) => index % channels == channel).ToArray();
            var ending = wave[^Window..];
            // Pairs each sample with its successor, giving the steepest step the wave makes by
            // itself just before the seam.
            var largestStepBeforeSeam = ending.Zip(ending[1..], (before, after) => Math.Abs(after - before)).Max();

            Assert.True(ending.Max(Math.Abs) > 0.002f, $"{name} falls silent before it repeats");
            // The jump from last to first sample may be twice that step: 0.01 allows 0.02. A quiet
            // ending with steps of 0.001 gets the floor of 0.004.
            Assert.InRange(Math.Abs(wave[0] - wave[^1]), 0, Math.Max(2 * largestStepBeforeSeam, 0.004f));
        }
    }

    private static (float[] Samples, int Channels) Decode(string name)
    {
        using var reader = new VorbisReader(Path.Combine(AudioFolder, name + ".ogg"));
        Assert.Equal(SampleRate, reader.SampleRate);

        var samples = new List<float>();
        var block = new float[4096];
        // A read may fill only part of the block, so just that part is appended; zero marks the
        // end.
        while (reader.ReadSamples(block, 0, block.Length) is var count and > 0)
            samples.AddRange(block.AsSpan(0, count));
        return ([.. samples], reader.Channels);
    }
}
