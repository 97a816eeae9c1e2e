namespace Spades.Sound;

/// <summary>Reverberation from a network of delay lines that feed each other and lose their treble as they ring.</summary>
/// <param name="Size">Scales the distances between the walls.</param>
/// <param name="RingTime">Seconds in which the echoes fall by 60 dB.</param>
/// <param name="Wetness">The level of the echoes against the direct sound.</param>
internal sealed record Room(double Size, double RingTime, double Wetness)
{
    /// <summary>Felt and wood close by, for cards and buttons.</summary>
    public static readonly Room Table = new(Size: 0.4, RingTime: 0.3, Wetness: 0.14);

    /// <summary>The whole card room, for bells and fanfares.</summary>
    public static readonly Room Lounge = new(Size: 1, RingTime: 1.2, Wetness: 0.26);

    private const double WallCutoff = 4800;
    private const double Diffusion = 0.6;

    // Primes, in samples, so that the echoes don't pile up on one pitch.
    private static readonly int[] Paths = [887, 1091, 1297, 1523, 1759, 1993, 2237, 2503];
    private static readonly int[] DiffuserPaths = [113, 241, 379];

    /// <summary>A new clip with the sound as it is heard in this room, tail included.</summary>
    public Clip Play(Clip dry)
    {
        var padded = dry.Copy().Resize(dry.Length + Clip.SamplesIn(RingTime));
        var echoes = Echo(DiffuserPaths.Aggregate(padded.Copy(), Diffuse));
        return padded.Add(0, echoes.Through(Filter.HighPass(180)), Wetness);
    }

    private static Clip Diffuse(Clip clip, int path)
    {
        var line = new double[path];
        for (var i = 0; i < clip.Length; i++)
        {
            var delayed = line[i % path];
            line[i % path] = clip[i] + Diffusion * delayed;
            clip[i] = delayed - Diffusion * line[i % path];
        }

        return clip;
    }

    private Clip Echo(Clip clip)
    {
        var lines = Paths.Select(path => new double[(int)(path * Size)]).ToArray();
        var losses = lines.Select(line => Math.Pow(0.001, line.Length / (RingTime * Clip.SampleRate))).ToArray();
        var walls = lines.Select(_ => Filter.LowPass(WallCutoff)).ToArray();
        var arriving = new double[lines.Length];
        for (var i = 0; i < clip.Length; i++)
        {
            for (var n = 0; n < lines.Length; n++)
                arriving[n] = walls[n].Next(lines[n][i % lines[n].Length]) * losses[n];

            // A Householder reflection scatters every line into all the others without adding energy.
            var sum = arriving.Sum();
            for (var n = 0; n < lines.Length; n++)
                lines[n][i % lines[n].Length] = arriving[n] - 2 * sum / lines.Length + (n % 2 == 0 ? clip[i] : -clip[i]);
            clip[i] = sum / Math.Sqrt(lines.Length);
        }

        return clip;
    }
}
