namespace Spades.Sound;

/// <summary>One way in which a body rings: its frequency over the fundamental, its level, and its decay time in seconds.</summary>
internal readonly record struct Mode(double Ratio, double Level, double Decay);

/// <summary>The sound of a struck or plucked body as the sum of its modes.</summary>
internal static class Resonator
{
    private const double HighestFrequency = 14000;

    public static Clip Ring(double frequency, double attack, params Mode[] modes)
    {
        var sound = new Clip();
        foreach (var mode in modes.Where(mode => mode.Ratio * frequency < HighestFrequency))
        {
            var partial = Clip.Of(attack + mode.Decay * Envelope.DecaysToSilence,
                time => Math.Sin(Math.Tau * frequency * mode.Ratio * time) * Envelope.Strike(time, attack, mode.Decay));
            sound.Add(0, partial.FadeOut(mode.Decay), mode.Level);
        }

        return sound;
    }

    /// <summary>Damps a ringing note after it has been held for some seconds.</summary>
    public static Clip Held(this Clip note, double seconds, double release) =>
        note.Resize(Clip.SamplesIn(seconds + release)).FadeOut(release);
}
