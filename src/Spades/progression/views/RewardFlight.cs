using Spades.Framework;

namespace Spades.Progression;

/// <summary>
/// The flight of coin or experience icons from where a reward was shown to the figure that it goes to: along a bend
/// that runs level with the goal, growing or shrinking to the goal's size, on real time so that a paused game still moves.
/// </summary>
public static class RewardFlight
{
    public const int MaxIcons = 5;
    public const float Seconds = 0.75f;
    public const float Stagger = 0.05f;

    /// <summary>One icon for each ten units of <paramref name="amount"/>, at least one and at most five.</summary>
    public static int IconsFor(long amount, int per = 10) => (int)Math.Clamp(amount / per, 1, MaxIcons);

    /// <summary>Flies icons of the goal's picture under <paramref name="layer"/>, icon i from <paramref name="starts"/>[i].</summary>
    /// <param name="onLanded">Called as icon i lands, with i.</param>
    public static void Fly(Node layer, Node goal, IReadOnlyList<Node> starts, Action<int>? onLanded = null)
    {
        Sprite? sprite = goal.Get<Image>()?.Sprite;
        var builder = new BsrPath3PointsBuild(10);
        for (int i = 0; i < starts.Count; i++)
        {
            int index = i;
            Node start = starts[i];
            Image icon = Image.Empty("FlyingIcon");
            icon.Sprite = sprite;
            layer.AddChild(icon.Node);
            icon.Node.Size = start.Size;
            icon.Node.WorldPosition = start.WorldPosition;
            Vector3 origin = icon.Node.Position, goalAt = layer.FromWorld(goal.WorldPosition);
            builder.Update(origin, origin with { Y = goalAt.Y, Z = goalAt.Z }, goalAt);
            Vector3[] path = [.. builder.GetPath().Skip(1)];
            new Sequence()
                .Interval(index * Stagger)
                .Append(icon.MoveAlong(path, Seconds).Eased(Ease.Linear))
                .Join(icon.ResizeTo(goal.Size, Seconds).Eased(Ease.Linear))
                .RealTime().For(icon.Node)
                .OnComplete(() =>
                {
                    icon.Node.Destroy();
                    onLanded?.Invoke(index);
                });
        }
    }
}
