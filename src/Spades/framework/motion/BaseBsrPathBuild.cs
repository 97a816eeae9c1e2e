namespace Spades.Framework;

/// <summary>Samples a Bézier curve into way points for a path tween.</summary>
public abstract class BaseBsrPathBuild
{
    private int count;
    private List<Vector3> path = [];

    /// <param name="count">The number of segments; a sampling gives one point more.</param>
    protected BaseBsrPathBuild(int count) => SetupPath(count, fillEmptyVector: false);

    public delegate Vector3 ComputeFunction(float s, Vector3[] points);

    public void SetupPath(int count, bool fillEmptyVector)
    {
        this.count = count;
        path = fillEmptyVector ? [.. new Vector3[count]] : [];
    }

    /// <summary>The latest sampling. The next one refills the same list.</summary>
    public List<Vector3> GetPath() => path;

    public void Update(params Vector3[] points) => Update(ComputePoint, points);

    public void Update(ComputeFunction function, params Vector3[] points)
    {
        path.Clear();
        for (int i = 0; i <= count; i++)
            path.Add(function(i == 0 ? 0 : (float)i / count, points));
    }

    public abstract Vector3 ComputePoint(float s, Vector3[] points);

    public abstract int GetControlPointsCount();
}
