namespace Spades.Engine;

/// <summary>A window on a larger content, moved by dragging and by the wheel. It glides on after a flick.</summary>
public sealed class ScrollView : Component, IDragHandler, IWheelHandler
{
    private const float WheelStep = 96;
    private const float Friction = 5;
    private const float RestSpeed = 8;

    private float velocity;
    private float dragged;
    private bool dragging;

    public event Action? Scrolled;

    /// <summary>A child that is pinned to the top, or to the left when the view is horizontal.</summary>
    public required Node Content { get; init; }

    public bool Horizontal { get; init; }

    /// <summary>How far the content can move.</summary>
    public float Range => Math.Max(0, Along(Content.Size - Node.Size));

    /// <summary>How far the content has moved from its start.</summary>
    public float Offset
    {
        get => Horizontal ? -Content.AnchoredPosition.X : Content.AnchoredPosition.Y;
        set
        {
            float offset = Math.Clamp(value, 0, Range);
            if (offset == Offset)
                return;
            Content.AnchoredPosition = Horizontal ? Content.AnchoredPosition with { X = -offset } : Content.AnchoredPosition with { Y = offset };
            Scrolled?.Invoke();
        }
    }

    /// <summary>A new, clipping node that scrolls a content.</summary>
    public static ScrollView Of(SceneObject content, bool horizontal = false) =>
        new Node("ScrollView", content.At(horizontal ? Anchor.Left : Anchor.Top)).Clipping().Catching()
            .Add(new ScrollView { Content = content.Node, Horizontal = horizontal });

    public void OnDragBegin(PointerEvent pointer) => (dragging, velocity) = (true, 0);

    public void OnDrag(PointerEvent pointer)
    {
        Vector2 moved = Node.FromScreen(pointer.Position) - Node.FromScreen(pointer.Position - pointer.Delta);
        float distance = Horizontal ? -moved.X : moved.Y;
        dragged += distance;
        Offset += distance;
    }

    public void OnDragEnd(PointerEvent pointer) => dragging = false;

    public void OnWheel(PointerEvent pointer)
    {
        velocity = 0;
        Offset -= pointer.Delta.Y * WheelStep;
    }

    protected override void OnDisable() => (dragging, velocity) = (false, 0);

    protected override void OnUpdate()
    {
        float delta = Time.RealDelta;
        if (dragging && delta > 0)
        {
            velocity = float.Lerp(velocity, dragged / delta, 0.4f);
        }
        else if (MathF.Abs(velocity) > RestSpeed)
        {
            Offset += velocity * delta;
            velocity *= MathF.Exp(-Friction * delta);
        }
        dragged = 0;
    }

    private float Along(Vector2 size) => Horizontal ? size.X : size.Y;
}
