/*
 * Turns the host's pointer input into press, click, drag, wheel and hover calls on the components
 * of nodes. InputQueue delivers moves, presses, releases and wheel turns in order; a hit test
 * finds the foremost node, and the search climbs from there to the nearest ancestor with a running
 * handler. Press fixes the press and drag targets, and Move and Release work with those until the
 * pointer is lifted, wherever it has gone since.
 */
namespace Spades.Engine;

/// <summary>The one pointer: where it is, what it hits, and who gets its presses, drags and clicks.</summary>
public sealed class Pointer
{
    /// <summary>How far a pressed pointer moves before it drags, so that a shaky click is still a click.</summary>
    public const float DragThreshold = 10;

    private readonly PaintOrder order = new();
    private Vector2 position;
    private Vector2 pressPosition;
    private Node? pressed;
    private Node? draggable;
    private Node? hovered;
    private bool isDown;
    private bool dragging;
    private long releaseFrame = -1;

    public static Vector2 Position => Current.position;

    public static bool IsDown => Current.isDown;

    public static bool ReleasedThisFrame => Current.releaseFrame == Time.Frame;

    internal static Pointer Current => Shared<Pointer>.Value;

    /// <summary>The foremost node that catches input at a screen point.</summary>
    public static Node? HitTest(Vector2 point)
    {
        List<PaintOrder.Entry> entries = Current.order.Collect();
        // Walks backwards because later entries are painted over earlier ones.
        for (int i = entries.Count - 1; i >= 0; i--)
        {
            Node node = entries[i].Node;
            if (node.CatchesInput && entries[i].InputEnabled && entries[i].Clip.Contains(point)
                && node.TryFromScreen(point, out Vector2 local) && node.Rect.Contains(local) && (node.Get<IHitShape>()?.Contains(local) ?? true))
            {
                return node;
            }
        }
        return null;
    }

    /// <summary>The node that would get a press at a screen point.</summary>
    public static Node? PressTargetAt(Vector2 point) => PressTarget(HitTest(point));

    internal void Move(Vector2 point)
    {
        Vector2 delta = point - position;
        position = point;
        if (!isDown)
        {
            Hover(Nearest<IHoverHandler>(HitTest(point)));
            return;
        }
        if (draggable is null)
            return;
        if (!dragging)
        {
            // Measured straight from the press, not along the path: after a press at (0, 0), a
            // move to (6, 0) does nothing, and one to (6, 8) is 10 away and begins the drag. Its
            // delta is only (0, 8).
            if (Vector2.Distance(point, pressPosition) < DragThreshold)
                return;
            dragging = true;
            if (pressed != draggable)
                LetGo();
            Send<IDragHandler>(draggable, handler => handler.OnDragBegin(Event(delta)));
        }
        Send<IDragHandler>(draggable, handler => handler.OnDrag(Event(delta)));
    }

    internal void Press()
    {
        if (isDown)
            Release(mayClick: false);
        (isDown, dragging, pressPosition) = (true, false, position);
        Node? hit = HitTest(position);
        // Runs before OnPress, so a text field that loses the keyboard has ended its editing by
        // then.
        Keyboard.Current.BlurUnlessWithin(hit);
        pressed = PressTarget(hit);
        draggable = Nearest<IDragHandler>(hit);
        Send<IPressHandler>(pressed, handler => handler.OnPress(Event()));
    }

    internal void Release(bool mayClick)
    {
        if (!isDown)
            return;
        (isDown, releaseFrame) = (false, Time.Frame);
        // Settled before LetGo, which clears the pressed node and whose handlers may change what
        // lies under the pointer.
        Node? clicked = mayClick && !dragging && pressed == PressTargetAt(position) ? pressed : null;
        LetGo();
        Send<IClickHandler>(clicked, handler => handler.OnClick(Event()));
        if (dragging)
            Send<IDragHandler>(draggable, handler => handler.OnDragEnd(Event()));
        (draggable, dragging) = (null, false);
    }

    internal void Wheel(float notches) =>
        Send<IWheelHandler>(Nearest<IWheelHandler>(HitTest(position)), handler => handler.OnWheel(Event(new Vector2(0, notches))));

    /// <summary>Takes a pressed pointer back to where it began and lifts it there, so that no drag is left half done.</summary>
    internal void Interrupt()
    {
        // Handlers get one last OnDrag back at the press position before OnDragEnd.
        if (dragging)
            Move(pressPosition);
        Release(mayClick: false);
        Hover(null);
    }

    private static bool Handles<T>(Node node) => node.Components.Any(component => component is T && component.IsRunning);

    private static Node? Nearest<T>(Node? node) => node is null || Handles<T>(node) ? node : Nearest<T>(node.Parent);

    /// <summary>
    /// A node that only handles presses still ends the climb, so a click handler above it gets no
    /// click.
    /// </summary>
    private static Node? PressTarget(Node? node) =>
        node is null || Handles<IPressHandler>(node) || Handles<IClickHandler>(node) ? node : PressTarget(node.Parent);

    private static void Send<T>(Node? node, Action<T> message)
    {
        // Goes through a copy, since a handler may add or remove components, and checks IsRunning
        // each time, since an earlier handler may have stopped a later one.
        foreach (Component component in node?.Components.ToArray() ?? [])
        {
            if (component is T handler && component.IsRunning)
                Log.Guard(handler, message);
        }
    }

    private PointerEvent Event(Vector2 delta = default) => new(position, pressPosition, delta);

    private void LetGo()
    {
        Node? node = pressed;
        // Cleared before sending, so a node that lost its press to a drag isn't released again
        // when the pointer lifts.
        pressed = null;
        Send<IPressHandler>(node, handler => handler.OnRelease(Event()));
    }

    private void Hover(Node? node)
    {
        if (node == hovered)
            return;
        Send<IHoverHandler>(hovered, static handler => handler.OnHover(false));
        hovered = node;
        Send<IHoverHandler>(hovered, static handler => handler.OnHover(true));
    }
}
