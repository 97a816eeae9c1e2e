namespace Spades.Home;

/// <summary>
/// The tutorial's spotlight: a dim sheet over the screen with a hole around one or two targets, which follows them while
/// they move. Its node takes the touches that the pass-through filter does not let through, and carries the pointer's
/// hand and bubble, so that hiding the spotlight hides them too.
/// </summary>
public sealed class GuidanceCircle : Component
{
    /// <summary>How far a hole reaches beyond a wide target, and how round its corners are.</summary>
    private const float WidePadding = 18;
    private const float WideCorner = 28;

    /// <summary>Wider than this, a target gets a rounded hole of its own shape instead of a circle.</summary>
    private const float RoundAspect = 1.6f;

    /// <summary>The dimming sheet; it takes no touch itself.</summary>
    public DimLayer mask = null!;

    public GuidanceEventPenetrate guidanceEventPenetrate = null!;

    /// <summary>Whether the spotlight is drawn at all. Without it nothing is dimmed and nothing is blocked.</summary>
    public bool showCircle = true;

    /// <summary>The radius of the first hole, in the spotlight's units.</summary>
    public float radius { get; private set; }

    public Node? Target { get; private set; }

    public Node? Target2 { get; private set; }

    /// <summary>Shows the spotlight on one or two targets; with <paramref name="clickable"/> their touches pass through.</summary>
    public void SetTarget(Node? target, Node? target2, bool clickable)
    {
        Node.SetActive(true);
        if (!showCircle)
        {
            mask.Enabled = false;
            Node.CatchesInput = false;
            return;
        }

        mask.Enabled = true;
        Node.CatchesInput = true;
        Target = target;
        Target2 = target2;
        guidanceEventPenetrate.target = clickable ? [target, target2] : null;
        UpdateHoles();
    }

    public void Hide() => Node.SetActive(false);

    protected override void OnUpdate() => UpdateHoles();

    private void UpdateHoles()
    {
        var holes = new List<Hole>(2);
        foreach (Node? target in (ReadOnlySpan<Node?>)[Target, Target2])
        {
            if (target.OrNull() is not { } live || live == Node)
                continue;
            Rect rect = LocalRect(live);
            holes.Add(HoleAround(rect));
            if (holes.Count == 1)
                radius = rect.Size.Length() / 2;
        }
        mask.Holes = holes;
    }

    /// <summary>A target's rectangle in the spotlight's own units.</summary>
    private Rect LocalRect(Node target)
    {
        Rect screen = target.ScreenRect;
        Vector2 min = Node.FromScreen(screen.Min), max = Node.FromScreen(screen.Max);
        return new Rect(Vector2.Min(min, max), Vector2.Max(min, max));
    }

    private static Hole HoleAround(Rect rect)
    {
        float aspect = Math.Max(rect.Width, rect.Height) / Math.Max(1, Math.Min(rect.Width, rect.Height));
        if (aspect <= RoundAspect)
            return Hole.Circle(rect.Center, rect.Size.Length() / 2);
        Vector2 pad = new(WidePadding);
        return new Hole(new Rect(rect.Min - pad, rect.Max + pad), WideCorner);
    }
}
