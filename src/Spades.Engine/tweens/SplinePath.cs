/*
 * Samples the curve once in the constructor and records the length travelled up to each sample; At
 * then finds a share of the total length among them. The two lists run in parallel, and at least
 * one point is needed.
 */
namespace Spades.Engine;

/// <summary>A Catmull-Rom spline through points, measured so that it can be followed at an even pace.</summary>
internal sealed class SplinePath
{
    private const int SamplesPerSegment = 10;

    private readonly List<Vector3> samples = [];
    private readonly List<float> distances = [];

    public SplinePath(List<Vector3> points)
    {
        // With a doubled first point, the curve would back away from the second before setting
        // off.
        if (points.Count > 1 && Vector3.Distance(points[0], points[1]) < 1e-3f)
            points.RemoveAt(0);
        samples.Add(points[0]);
        distances.Add(0);
        for (int i = 0; i < points.Count - 1; i++)
        {
            Vector3 from = points[i], to = points[i + 1];
            // An end point stands in for its missing neighbour. For 0, 10, 30 the slope at 10 is
            // 15.
            Vector3 leaving = (to - points[Math.Max(i - 1, 0)]) / 2;
            Vector3 arriving = (points[Math.Min(i + 2, points.Count - 1)] - from) / 2;
            for (int sample = 1; sample <= SamplesPerSegment; sample++)
            {
                float t = (float)sample / SamplesPerSegment, rest = 1 - t;
                // The second term vanishes at t = 0 and 1, so the curve meets its points.
                Vector3 point = Vector3.Lerp(from, to, t * t * (3 - 2 * t)) + t * rest * (rest * leaving - t * arriving);
                distances.Add(distances[^1] + Vector3.Distance(samples[^1], point));
                samples.Add(point);
            }
        }
    }

    public Vector3 At(float fraction)
    {
        float distance = Math.Max(fraction, 0) * distances[^1];
        if (distance >= distances[^1])
            return samples[^1];
        int found = distances.BinarySearch(distance);
        if (found >= 0)
            return samples[found];
        // The first greater distance; exact matches have returned, so the divisor is above zero.
        int next = ~found;
        return Vector3.Lerp(samples[next - 1], samples[next], (distance - distances[next - 1]) / (distances[next] - distances[next - 1]));
    }
}
