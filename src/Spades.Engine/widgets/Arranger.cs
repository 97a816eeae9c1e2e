namespace Spades.Engine;

/// <summary>
/// Places its node's active children and sizes the node around them. It does so again before the frame is drawn
/// whenever a child comes, goes or changes its size.
/// </summary>
public abstract class Arranger : Component
{
    private bool stale;

    /// <summary>Arranges now, for a caller that needs the positions before the frame's end.</summary>
    public void Arrange()
    {
        stale = true;
        Place([.. Node.Children.Where(child => child.ActiveSelf)]);
        stale = false;
    }

    internal void Invalidate()
    {
        if (stale)
            return;
        stale = true;
        Stage.Current.ArrangeLater(this);
    }

    internal void ArrangeIfNeeded()
    {
        if (stale && !IsDestroyed)
            Arrange();
    }

    protected abstract void Place(Node[] children);

    /// <summary>Puts a child's centre at an offset from the node's centre, whatever its pivot.</summary>
    protected static void Center(Node child, Vector2 offset)
    {
        child.AnchorMin = child.AnchorMax = new Vector2(0.5f);
        child.AnchoredPosition = offset - child.Rect.Center;
    }

    private protected static T Create<T>(string name, T arranger, IEnumerable<SceneObject> children) where T : Arranger
    {
        new Node(name, children).Add(arranger).Arrange();
        return arranger;
    }
}
