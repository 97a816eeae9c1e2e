namespace Spades.Home;

/// <summary>Follows a drag with a rubber band that never gives half a step, and steps once when it is let go.</summary>
public sealed class StepTween : BaseScrollStyle
{
    private const float Stiffness = 0.02f;

    /// <summary>The rubber band: grows with the drag and tends to 1.</summary>
    public static float Band(float x) => MathF.Sign(x) * Stiffness * MathF.Abs(x) / (1 + Stiffness * MathF.Abs(x));

    protected override void Drag()
    {
        float now = scroll!.ProjectedValue(delta);
        if (now == 0)
            return;
        float before = scroll.ProjectedValue(currentPos - frameDelta - startPos);
        float give = MathF.Abs(Band(now) - Band(before));
        Vector2 move = -0.5f * give * scroll.OrientationDelta * scroll.NormalizedDelta(frameDelta);
        scroll.MoveDelta(move);
    }

    protected override void EndDrag()
    {
        float s = scroll!.ProjectedValue(delta);
        if (s == 0)
            return;
        if (s > 0)
            scroll.Next();
        else
            scroll.Previous();
    }
}
