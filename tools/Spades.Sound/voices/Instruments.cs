namespace Spades.Sound;

/// <summary>The pitched instruments. Each plays one note at a frequency; those that can be held take a length in seconds.</summary>
internal static class Instruments
{
    public static Clip Marimba(double frequency) =>
        Resonator.Ring(frequency, attack: 0.0015, new(1, 1, 0.11), new(3.98, 0.3, 0.035), new(9.9, 0.07, 0.012));

    /// <summary>A small steel bar. The second mode beats against the first, which makes it shimmer.</summary>
    public static Clip Chime(double frequency) =>
        Resonator.Ring(frequency, attack: 0.001,
            new(1, 0.8, 0.28), new(1.003, 0.25, 0.33), new(2.76, 0.26, 0.11), new(5.4, 0.11, 0.05), new(8.93, 0.04, 0.02));

    public static Clip Vibraphone(double frequency, double seconds) =>
        Resonator.Ring(frequency, attack: 0.003, new(1, 1, 1.3), new(2, 0.04, 0.5), new(4, 0.2, 0.3), new(10.1, 0.035, 0.05))
            .Shape(time => 0.85 + 0.15 * Math.Cos(Math.Tau * 4.6 * time))
            .Held(seconds, release: 0.3);

    /// <summary>A plucked string whose upper harmonics die first: a double bass when low, pizzicato when high.</summary>
    public static Clip Pluck(double frequency, double seconds)
    {
        var harmonics = Enumerable.Range(1, 9).Select(n => new Mode(n, Math.Pow(n, -1.35), 0.8 / Math.Pow(n, 0.9)));
        return Resonator.Ring(frequency, attack: 0.006, [.. harmonics]).Held(seconds, release: 0.1);
    }

    /// <summary>Frequency modulation that mellows as the note sounds, with the ping of the tine on top.</summary>
    public static Clip ElectricPiano(double frequency, double seconds) =>
        Clip.Of(seconds + 1, time =>
        {
            var phase = Math.Tau * frequency * time;
            var bark = 0.45 + 1.1 * Math.Exp(-time / 0.35);
            var tine = 0.05 * Math.Sin(7.02 * phase) * Math.Exp(-time / 0.06);
            return (Math.Sin(phase + bark * Math.Sin(phase)) + tine) * Envelope.Strike(time, 0.005, 1.5);
        }).Held(seconds, release: 0.18);

    /// <summary>Two mellow horns in unison.</summary>
    public static Clip Horns(double frequency, double seconds) =>
        Horn(frequency * 0.9985, seconds, vibratoRate: 5.1).Add(0.007, Horn(frequency * 1.002, seconds, vibratoRate: 5.7), 0.5);

    /// <summary>Plays notes one after another, a step of some seconds apart; a small step strums a chord.</summary>
    public static Clip Run(Func<double, Clip> instrument, string notes, double step)
    {
        var run = new Clip();
        foreach (var (index, frequency) in Pitch.OfEach(notes).Index())
            run.Add(index * step, instrument(frequency));
        return run;
    }

    // Brass is brighter the harder it is blown, and the lips find the pitch from below.
    private static Clip Horn(double frequency, double seconds, double vibratoRate)
    {
        const double Release = 0.12;
        const int Harmonics = 12;
        var phase = 0.0;
        return Clip.Of(seconds + Release, time =>
        {
            var breath = Envelope.Rise(time, 0.03) * (0.75 + 0.25 * Math.Exp(-time / 0.15))
                * Envelope.Rise(seconds + Release - time, Release);
            var vibrato = 0.004 * Envelope.Rise(time, 0.5) * Math.Sin(Math.Tau * vibratoRate * time);
            phase += Math.Tau * frequency * (1 + vibrato - 0.025 * Math.Exp(-time / 0.02)) / Clip.SampleRate;

            var rollOff = Math.Exp(-frequency / (300 + 1700 * breath));
            var tone = Enumerable.Range(1, Harmonics).Sum(n => Math.Sin(n * phase) * Math.Pow(rollOff, n - 1) / Math.Sqrt(n));
            return 0.5 * breath * tone;
        });
    }
}
