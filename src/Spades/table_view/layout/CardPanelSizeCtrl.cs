namespace Spades.Table;

/// <summary>
/// Keeps other rectangles the size of the card panel and on its place: whenever the panel changes size, each follower
/// takes its size and position at the end of that frame.
/// </summary>
public sealed class CardPanelSizeCtrl : Component
{
    private Routine? follow;

    public Node[] followRtfs { get; set; } = [];

    public Node? rtf { get; private set; }

    /// <summary>The panel's size and scale when it woke.</summary>
    public Vector2 sizeDelta { get; private set; }

    public Vector3 localScale { get; private set; }

    /// <summary>Gives every follower the panel's size and place, once this frame is over.</summary>
    public void UpdateSize()
    {
        if (rtf is null || !Node.IsActive)
            return;
        follow?.Stop();
        follow = StartRoutine(Follow());
    }

    /// <summary>
    /// Puts one follower over the panel, measured from the panel's pivot. The follower gets its own pivot back without
    /// moving off the panel, so that a follower pivoted at a corner covers the panel as well as one pivoted like it.
    /// </summary>
    public static void Fit(Node panel, Node follower)
    {
        Vector2 pivot = follower.Pivot;
        follower.Pivot = panel.Pivot;
        follower.Size = panel.Size;
        follower.Position = new Vector3(panel.Position.X, panel.Position.Y, follower.Position.Z);
        follower.Pivot = pivot;
        follower.Position += new Vector3((pivot - panel.Pivot) * panel.Size, 0);
    }

    protected override void OnWake()
    {
        rtf = Node;
        sizeDelta = Node.SizeDelta;
        localScale = Node.Scale;
        UpdateSize();
    }

    protected override void OnResized() => UpdateSize();

    private IEnumerator<Wait> Follow()
    {
        yield return Wait.EndOfFrame();
        follow = null;
        foreach (var follower in followRtfs)
            Fit(Node, follower);
    }
}
