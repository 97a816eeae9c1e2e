using System.Text;

namespace Spades.Harness;

/// <summary>Answers what a player could see and click right now.</summary>
public static class Inspector
{
    private const int Probes = 9;

    /// <summary>The nodes that are active and neither faded out nor scaled away, in tree order.</summary>
    public static List<Node> VisibleNodes()
    {
        List<Node> nodes = [];
        Collect(Stage.Root);
        return nodes;

        void Collect(Node parent)
        {
            for (int i = 0; i < parent.Children.Count; i++)
            {
                if (parent.Children[i] is { IsActive: true, Alpha: > 0.01f, Scale: { X: not 0, Y: not 0 } } child)
                {
                    nodes.Add(child);
                    Collect(child);
                }
            }
        }
    }

    /// <summary>The visible nodes of a name. "Outer/Inner" names an Inner anywhere under an Outer.</summary>
    public static IEnumerable<Node> FindAll(string name)
    {
        string[] path = name.Split('/');
        return VisibleNodes().Where(node => node.Name == path[^1] && LiesUnder(node.Parent, path.AsSpan(..^1)) && IsOnScreen(node));
    }

    public static Node? Find(string name) => FindAll(name).FirstOrDefault();

    /// <summary>The labels that show some text on screen.</summary>
    public static IEnumerable<Label> VisibleLabels() =>
        VisibleNodes().Select(node => node.Get<Label>()).OfType<Label>()
            .Where(label => label is { IsRunning: true, Alpha: > 0.01f, Text.Length: > 0 } && IsOnScreen(label.Node));

    /// <summary>A screen point at which the pointer hits a node or something inside it, if there is one.</summary>
    public static Vector2? ReachablePoint(Node node)
    {
        Rect rect = node.Rect;
        IEnumerable<Vector2> grid = Enumerable.Range(0, Probes * Probes)
            .Select(i => rect.Min + rect.Size * new Vector2(i % Probes + 0.5f, i / Probes + 0.5f) / Probes);
        foreach (Vector2 local in grid.OrderBy(point => Vector2.DistanceSquared(point, rect.Center)))
        {
            Vector2 point = node.ToScreen(local);
            Node? hit = Pointer.HitTest(point);
            if (hit is not null && hit.IsWithin(node))
                return point;
            if (hit?.Size == Screen.Size && node.Size != Screen.Size && !hit.Components.Any(part => part is IHitShape) && local != rect.Center)
                break;
        }
        return null;
    }

    /// <summary>Whether a node takes presses or clicks, is not disabled, and can be reached.</summary>
    public static bool IsClickable(Node node) =>
        node.Components.Any(part => part.IsRunning && part is IPressHandler or IClickHandler && part is not Control { Interactable: false })
        && ReachablePoint(node) is not null;

    /// <summary>What is visible, one node a line: name, text, rectangle from the top left, and whether it can be clicked.</summary>
    public static string Describe()
    {
        var text = new StringBuilder();
        foreach (Node node in VisibleNodes().Where(IsOnScreen))
        {
            Rect rect = node.ScreenRect;
            Vector2 corner = Screen.ToTopLeft(new Vector2(rect.Min.X, rect.Max.Y));
            text.Append(' ', 2 * node.Path.Count('/')).Append(node.Name);
            if (node.Get<Label>() is { IsRunning: true } label)
                text.Append($" \"{label.Text.ReplaceLineEndings("\\n")}\"");
            text.Append($" [{corner.X:0} {corner.Y:0} {rect.Width:0}x{rect.Height:0}]").AppendLine(IsClickable(node) ? " clickable" : "");
        }
        return text.ToString();
    }

    private static bool IsOnScreen(Node node) => node.ScreenRect.Intersect(Screen.Bounds) is { Width: >= 0, Height: >= 0 };

    private static bool LiesUnder(Node? node, ReadOnlySpan<string> names) =>
        names.IsEmpty || (node is not null && LiesUnder(node.Parent, node.Name == names[^1] ? names[..^1] : names));
}
