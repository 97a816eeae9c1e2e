namespace Spades.Home;

/// <summary>
/// Decides, touch by touch, whether the spotlight takes a touch or lets it through to what it lights: a touch inside one
/// of the pass-through targets reaches that target, every other one lands on the spotlight.
/// </summary>
public sealed class GuidanceEventPenetrate : Component, IHitShape
{
    /// <summary>The targets whose rectangles let touches through; none makes the spotlight take every touch.</summary>
    public IReadOnlyList<Node?>? target;

    /// <summary>True when the spotlight takes a touch at that screen point, false when the touch passes through.</summary>
    public bool TakesTouchAt(Vector2 screenPoint)
    {
        if (target is null || target.Count == 0)
            return true;
        foreach (Node? rect in target)
        {
            if (rect.OrNull() is { IsActive: true } live && live.ScreenRect.Contains(screenPoint))
                return false;
        }
        return true;
    }

    public bool Contains(Vector2 point) => TakesTouchAt(Node.ToScreen(point));
}
