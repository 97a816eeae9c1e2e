namespace Spades.Framework;

/// <summary>Flights between two world points, bent sideways by a curve. Sideways is to the left of the way.</summary>
public static class TweenUtils
{
    private const float MinDistance = 0.00001f;

    /// <summary>Flies along the graph of a curve, scaled so that its time axis runs from the start to the end.</summary>
    public static ValueTween<float> CurveMove(SceneObject thing, Vector3 start, Vector3 end, float duration, Curve curve) =>
        Fly(thing, start, end, duration, done => new Vector2(done, curve.Evaluate(done * curve.EndTime) / curve.EndTime), null);

    /// <summary>
    /// Flies by two curves, which give the way done and the sideways offset as fractions of the distance.
    /// <paramref name="onUpdate"/> gets the eased time, from 0 to the duration.
    /// </summary>
    public static ValueTween<float> CurveMoveOnT(
        SceneObject thing, Vector3 start, Vector3 end, float duration, Curve along, Curve sideways, Action<float>? onUpdate = null) =>
        Fly(thing, start, end, duration,
            done => new Vector2(along.Evaluate(done * along.EndTime), sideways.Evaluate(done * sideways.EndTime)), onUpdate);

    private static ValueTween<float> Fly(
        SceneObject thing, Vector3 start, Vector3 end, float duration, Func<float, Vector2> offsetAt, Action<float>? onUpdate)
    {
        Vector3 forward = Vector3.Distance(start, end) > MinDistance ? end - start : Vector3.Zero;
        var left = new Vector3(-forward.Y, forward.X, 0);
        return Tween.Value(0, 1, duration, done =>
        {
            Vector2 offset = offsetAt(done);
            thing.Node.WorldPosition = start + offset.X * forward + offset.Y * left;
            onUpdate?.Invoke(done * duration);
        }).For(thing);
    }
}
