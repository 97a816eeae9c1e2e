namespace Spades.Sound;

/// <summary>One channel of audio that grows as sounds are mixed into it. Operations change the clip and return it.</summary>
internal sealed class Clip(int length = 0)
{
    public const int SampleRate = 44100;

    private double[] samples = new double[length];

    public int Length => samples.Length;

    public double Seconds => (double)Length / SampleRate;

    public double Peak => samples.Max(Math.Abs);

    public double this[int index]
    {
        get => samples[index];
        set => samples[index] = value;
    }

    public static int SamplesIn(double seconds) => (int)Math.Round(seconds * SampleRate);

    /// <summary>Samples a function of time in seconds, in order from the start.</summary>
    public static Clip Of(double seconds, Func<double, double> wave) => new Clip(SamplesIn(seconds)).Map((time, _) => wave(time));

    public Clip Copy() => new Clip().Add(0, this);

    /// <summary>Mixes in another clip, starting at a time in seconds.</summary>
    public Clip Add(double at, Clip other, double gain = 1)
    {
        var start = SamplesIn(at);
        Resize(Math.Max(Length, start + other.Length));
        for (var i = 0; i < other.Length; i++)
            samples[start + i] += other[i] * gain;
        return this;
    }

    /// <summary>Replaces each sample, in order, by a function of its time and value.</summary>
    public Clip Map(Func<double, double, double> change)
    {
        for (var i = 0; i < Length; i++)
            samples[i] = change((double)i / SampleRate, samples[i]);
        return this;
    }

    public Clip Shape(Func<double, double> envelope) => Map((time, sample) => sample * envelope(time));

    public Clip Gain(double gain) => Shape(_ => gain);

    public Clip Through(Filter filter) => Map((_, sample) => filter.Next(sample));

    /// <summary>Scales the clip to a peak of 1.</summary>
    public Clip Normalize() => Gain(1 / Peak);

    public Clip FadeOut(double seconds) => Shape(time => Envelope.Rise(Seconds - time, seconds));

    /// <summary>Cuts the clip, or pads it with silence, to a number of samples.</summary>
    public Clip Resize(int length)
    {
        Array.Resize(ref samples, length);
        return this;
    }

    /// <summary>Cuts off both ends as far as they stay below a level.</summary>
    public Clip Trim(double level)
    {
        var first = Array.FindIndex(samples, sample => Math.Abs(sample) > level);
        var last = Array.FindLastIndex(samples, sample => Math.Abs(sample) > level);
        samples = samples[first..(last + 1)];
        return this;
    }

    /// <summary>Makes a loop of the given length: whatever rings on past its end is heard at its start.</summary>
    public Clip Wrap(double seconds)
    {
        var loopLength = SamplesIn(seconds);
        for (var i = loopLength; i < Length; i++)
            samples[i % loopLength] += samples[i];
        return Resize(loopLength);
    }
}
