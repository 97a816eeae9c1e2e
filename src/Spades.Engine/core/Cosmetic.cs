namespace Spades.Engine;

/// <summary>Randomness for looks alone. It is kept apart from <see cref="Rng"/>, so that a sparkle never changes a deal.</summary>
public sealed class Cosmetic
{
    private readonly Random source = new(1);

    public static float Range(float min, float max) => float.Lerp(min, max, Shared<Cosmetic>.Value.source.NextSingle());
}
