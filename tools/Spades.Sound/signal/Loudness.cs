namespace Spades.Sound;

/// <summary>Measures and sets how loud a sound seems, in dB below full scale.</summary>
internal static class Loudness
{
    /// <summary>For sounds that come many at a time or lie under others.</summary>
    public const double Faint = -29;

    /// <summary>For ordinary play and buttons.</summary>
    public const double Soft = -25;

    /// <summary>For rewards.</summary>
    public const double Clear = -21;

    /// <summary>For the few big moments.</summary>
    public const double Full = -18;

    // Leaves room for the encoder's overshoot and for sounds that overlap.
    private const double PeakCeiling = 0.7;
    private const double WindowSeconds = 0.1;

    /// <summary>The level of the clip's loudest tenth of a second, without the bass, which the ear weighs lightly.</summary>
    public static double Of(Clip clip)
    {
        var heard = clip.Copy().Through(Filter.HighPass(150));
        var window = Clip.SamplesIn(WindowSeconds);
        double energy = 0, loudest = 0;
        for (var i = 0; i < heard.Length; i++)
        {
            energy += heard[i] * heard[i];
            if (i >= window)
                energy -= heard[i - window] * heard[i - window];
            loudest = Math.Max(loudest, energy);
        }

        return 10 * Math.Log10(loudest / window);
    }

    /// <summary>Scales the channels together to a loudness, or as near as their peaks allow.</summary>
    public static Clip[] Set(double decibels, params Clip[] channels)
    {
        var wanted = Math.Pow(10, (decibels - channels.Max(Of)) / 20);
        var gain = Math.Min(wanted, PeakCeiling / channels.Max(channel => channel.Peak));
        return [.. channels.Select(channel => channel.Gain(gain))];
    }
}
