namespace Spades.Sound;

/// <summary>
/// The noises of things: cards, wood, coins, glass and drums, each with a peak of about 1. No two calls sound quite alike,
/// but the same seed name gives the same series.
/// </summary>
internal sealed class Foley(string seedName)
{
    // string.GetHashCode differs from one process to the next.
    private readonly Random random = new(seedName.Aggregate(17, (hash, letter) => unchecked(hash * 31 + letter)));

    public double Between(double low, double high) => low + (high - low) * random.NextDouble();

    /// <summary>Noise around one frequency that starts at once and dies away.</summary>
    public Clip Burst(double frequency, double decay, double attack = 0.0006) =>
        Noise(attack + decay * Envelope.DecaysToSilence)
            .Through(Filter.BandPass(frequency, q: 0.9))
            .Through(Filter.LowPass(9000))
            .Shape(time => Envelope.Strike(time, attack, decay))
            .Normalize();

    /// <summary>Noise that swells and glides from one frequency to another: a card over felt, or air.</summary>
    /// <param name="crest">Where it is loudest, as a fraction of its length.</param>
    public Clip Slide(double seconds, double from, double to, double crest = 0.3, double q = 1.1)
    {
        var band = Filter.BandPass(from, q);
        return Noise(seconds)
            .Map((time, sample) =>
            {
                band.Frequency = from * Math.Pow(to / from, time / seconds);
                return band.Next(sample);
            })
            .Through(Filter.LowPass(Math.Min(9000, 2.5 * Math.Max(from, to))))
            .Shape(time => Envelope.Swell(time, crest * seconds, seconds))
            .Normalize();
    }

    /// <summary>A card's edge springing off the thumb.</summary>
    public Clip Flick(double frequency) =>
        Burst(frequency * Between(0.9, 1.1), decay: 0.005).Add(0.001, Burst(frequency * 0.3, decay: 0.009), 0.5).Normalize();

    /// <summary>A card landing flat: the edge, the slap of its face, and the table under the felt.</summary>
    public Clip Snap() =>
        Burst(3400, decay: 0.006)
            .Add(0.004, Burst(1300, decay: 0.016), 0.8)
            .Add(0.004, Thump(170, decay: 0.018), 0.4)
            .Normalize();

    /// <summary>A dull blow, whose pitch drops as the struck surface relaxes.</summary>
    public Clip Thump(double frequency, double decay) =>
        Glide(frequency * 1.8, frequency, glideTime: decay * 0.4, decay).Add(0, Burst(frequency * 2.5, decay * 0.5), 0.5).Normalize();

    /// <summary>A knock on a block of hardwood.</summary>
    public Clip Knock(double frequency, double decay = 0.014) =>
        Resonator.Ring(frequency, attack: 0.0004,
                new(1, 1, decay), new(1.58, 0.5, decay * 0.7), new(2.57, 0.35, decay * 0.45), new(4.1, 0.15, decay * 0.3))
            .Add(0, Burst(frequency * 2.5, decay: 0.002), 0.6)
            .Normalize();

    /// <summary>A bubble bursting, whose pitch leaps up.</summary>
    public Clip Pop(double frequency) =>
        Glide(frequency * 0.45, frequency, glideTime: 0.016, decay: 0.024)
            .Add(0, Glide(frequency, frequency * 2.1, glideTime: 0.016, decay: 0.012), 0.2)
            .Add(0, Burst(1800, decay: 0.002), 0.25)
            .Normalize();

    /// <summary>A struck coin. Its modes are inharmonic, and come in close pairs as it is never quite round.</summary>
    public Clip Coin(double frequency, double decay = 0.09) =>
        Resonator.Ring(frequency, attack: 0.0004,
                new(1, 1, decay), new(Between(1.004, 1.008), 0.45, decay), new(1.73, 0.4, decay * 0.6),
                new(2.33, 0.45, decay * 0.7), new(Between(2.34, 2.35), 0.2, decay * 0.7), new(3.91, 0.16, decay * 0.35))
            .Add(0, Burst(6000, decay: 0.0015), 0.7)
            .Normalize();

    /// <summary>A cymbal touched with a brush.</summary>
    public Clip Cymbal(double decay)
    {
        var modes = Enumerable.Range(0, 40).Select(_ => new Mode(Between(1, 3.6), Between(0.3, 1), decay * Between(0.5, 1)));
        return Resonator.Ring(3000, attack: 0.002, [.. modes]).Normalize().Add(0, Burst(7000, decay * 0.7, attack: 0.003)).Normalize();
    }

    /// <summary>Many small sounds that thin out and fade over some seconds, the first at once.</summary>
    public Clip Scatter(int count, double seconds, Func<Clip> grain)
    {
        var shower = grain();
        for (var i = 1; i < count; i++)
        {
            var progress = (i + Between(-0.45, 0.45)) / count;
            shower.Add(seconds * Math.Pow(progress, 1.5), grain(), Between(0.55, 1) * (1 - 0.8 * progress));
        }

        return shower.Normalize();
    }

    private static Clip Glide(double from, double to, double glideTime, double decay)
    {
        var phase = 0.0;
        return Clip.Of(decay * Envelope.DecaysToSilence, time =>
        {
            phase += Math.Tau * (to + (from - to) * Math.Exp(-time / glideTime)) / Clip.SampleRate;
            return Math.Sin(phase) * Envelope.Strike(time, 0.002, decay);
        });
    }

    private Clip Noise(double seconds) => Clip.Of(seconds, _ => Between(-1, 1));
}
