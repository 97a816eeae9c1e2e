namespace Spades.Framework;

/// <summary>A flat quadratic curve from a start, past a bend point, to an end.</summary>
public sealed class BsrPath3PointsBuild(int count) : BaseBsrPathBuild(count)
{
    /// <summary>The point at <paramref name="s"/>, at the depth of <paramref name="start"/>.</summary>
    public static Vector3 CalCurvePoint(float s, Vector3 start, Vector3[] points) =>
        Vector3.Lerp(Vector3.Lerp(points[0], points[1], s), Vector3.Lerp(points[1], points[2], s), s) with { Z = start.Z };

    public override Vector3 ComputePoint(float s, Vector3[] points) => CalCurvePoint(s, Vector3.Zero, points);

    public override int GetControlPointsCount() => 3;
}
