namespace Spades.Engine;

/// <summary>The global random generator, seeded by the host.</summary>
public static class Rng
{
    private static State Current => Shared<State>.Value;

    /// <summary>A number from 0 up to 1.</summary>
    public static float Value => Current.Source.NextSingle();

    public static void Seed(int seed) => Current.Source = new Random(seed);

    /// <summary>An integer from <paramref name="min"/> to just below <paramref name="max"/>; an empty range gives its start.</summary>
    public static int Range(int min, int max) => max <= min ? min : Current.Source.Next(min, max);

    public static float Range(float min, float max) => min + (max - min) * Value;

    private sealed class State
    {
        public Random Source { get; set; } = new(0);
    }
}
