/*
 * Keeps the peak of each swing, shrinking evenly to zero, and Offset eases from one peak to the
 * next.
 */
namespace Spades.Engine;

/// <summary>A run of swings about a resting value that ends at rest: the shape of a punch or a shake.</summary>
internal sealed class Wobble(Vector3[] swings)
{
    /// <summary>
    /// Odd swings go to the other side, scaled by elasticity; at 0 they only return to rest.
    /// </summary>
    public static Wobble Punch(Vector3 punch, float duration, int vibrato, float elasticity) =>
        Dying(duration, vibrato, swing => swing % 2 == 0 ? punch : -punch * Math.Clamp(elasticity, 0, 1));

    public static Wobble Shake(Vector3 strength, float duration, int vibrato, float randomness)
    {
        float heading = Cosmetic.Range(0, 360);
        return Dying(duration, vibrato, swing =>
        {
            // Roughly reverses the last heading, so swings must be drawn once and in order.
            heading += 180 + Cosmetic.Range(-randomness, randomness);
            (float sin, float cos) = MathF.SinCos(float.DegreesToRadians(heading));
            return strength * new Vector3(cos, sin, swing % 2 == 0 ? 1 : -1);
        });
    }

    public Vector3 Offset(Vector3 rest, float t)
    {
        float position = t * swings.Length;
        // At t = 1 the position equals the length, so the last swing is held at its end.
        int swing = Math.Min((int)position, swings.Length - 1);
        Vector3 from = swing == 0 ? Vector3.Zero : swings[swing - 1];
        return rest + Vector3.Lerp(from, swings[swing], Ease.InOutSine.Evaluate(position - swing));
    }

    private static Wobble Dying(float duration, int vibrato, Func<int, Vector3> fullSwing)
    {
        // At least two, as the fade divides by count - 1. Five swings fade by 1, 0.75, 0.5, 0.25
        // and 0.
        int count = Math.Max(2, (int)(vibrato * duration));
        return new Wobble([.. Enumerable.Range(0, count).Select(swing => fullSwing(swing) * (1 - swing / (count - 1f)))]);
    }
}
