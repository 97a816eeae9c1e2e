namespace Spades.Sound;

/// <summary>Curves of loudness over time, between 0 and 1. All times are in seconds.</summary>
internal static class Envelope
{
    /// <summary>After this many decay times a sound has fallen by 60 dB and can be dropped.</summary>
    public const double DecaysToSilence = 7;

    /// <summary>Rises smoothly from 0 to 1 and stays there.</summary>
    public static double Rise(double time, double duration) => 0.5 - 0.5 * Math.Cos(Math.PI * Math.Clamp(time / duration, 0, 1));

    /// <summary>Something struck: a quick rise, then an exponential fall.</summary>
    public static double Strike(double time, double attack, double decay) => Rise(time, attack) * Math.Exp(-time / decay);

    /// <summary>Something moved: a rise up to the crest, then a fall to nothing at the end.</summary>
    public static double Swell(double time, double crest, double end) => Rise(time, crest) * Rise(end - time, end - crest);
}
