/*
 * Keeps showCount + 1 objects in a linked list whose order is also their order on the screen, and
 * passes them off as a longer sequence by moving an object from one end to the other under a new
 * index. Init builds the objects. Plain drags and deltas arrive at MoveBy, which recycles objects
 * until the head lies within one step of the origin and then lets UpdatePos place them. Counts and
 * callbacks must be set before Init, because Init already uses them.
 */
namespace Spades.Home;

/// <summary>
/// A paged list that shows <see cref="showCount"/> items of a longer sequence with only one object more than that,
/// recycling an object from one end to the other as it scrolls out of view. The owner fills an object for its new
/// index in <see cref="beforeShow"/>. It moves by animated steps, by page changes, by deltas or by following a drag.
/// </summary>
public sealed partial class ScrollList : Component, IDragHandler
{
    private const float ArriveDistance = 5;

    public Func<Node> template = static () => new Node("Item");
    public int showCount = 1;
    public int totalCount = 1;
    public Orientation orientation;
    public bool allowLoop = true;
    public bool dragScrollable = true;
    public float tweenSpeed = 10;
    public bool startInit = true;
    public float itemDelta;

    public Action<ScrollItem>? initAction;
    public Action<ScrollItem>? beforeShow;
    public Action<ScrollItem>? stepComplete;
    public Action<ScrollItem>? changePageComplete;
    public Action? stepStart;
    public Action<float>? onUpdateMove;

    private readonly LinkedList<ScrollItem> children = new();
    /// <summary>
    /// The pointer position Move saw last. A drag begins with the press position, so its first move
    /// also covers the way from the press.
    /// </summary>
    private Vector2 currentPos;
    /// <summary>
    /// Size without the gap; ItemWidth and ItemHeight add itemDelta and are the step from one item
    /// to the next.
    /// </summary>
    private float itemWidth;
    private float itemHeight;
    private Routine? stepRoutine;
    private Routine? changePageRoutine;

    public enum Orientation { Horizontal, Vertical }

    public bool IsHorizontal => orientation == Orientation.Horizontal;

    /// <summary>The step from one item to the next: to the right, or downwards.</summary>
    public Vector2 OrientationDelta => IsHorizontal ? new Vector2(itemWidth + itemDelta, 0) : new Vector2(0, -(itemHeight + itemDelta));

    public float ItemWidth => itemWidth + itemDelta;

    public float ItemHeight => itemHeight + itemDelta;

    public float Error => 0.1f * OrientationDelta.Length();

    public bool IsStepping => stepRoutine is { IsRunning: true };

    public bool IsChangingPage => changePageRoutine is { IsRunning: true };

    public int PreFirstIndex => PreIndex(children.First!.Value.index);

    public int PostLastIndex => NextIndex(children.Last!.Value.index);

    /// <summary>The object of the k-th item from the head, for k below <see cref="showCount"/>.</summary>
    public Node? this[int k] => k >= 0 && k < showCount ? children.ElementAtOrDefault(k).transform : null;

    public IEnumerable<ScrollItem> Items => children;

    public ScrollItem GetItem(int k) => k >= 0 && k < showCount ? children.ElementAt(k) : default;

    public int NextIndex(int index) => (index + 1) % Math.Max(1, totalCount);

    /// <summary>
    /// The count is added before the modulo because % keeps the sign in C#: with 5 items, index 0
    /// gives (0 - 1 + 5) % 5 = 4. A totalCount of 0 counts as 1, which avoids a division by zero.
    /// </summary>
    public int PreIndex(int index) => (index - 1 + Math.Max(1, totalCount)) % Math.Max(1, totalCount);

    public static int Sign(float value) => value > 0 ? 1 : value < 0 ? -1 : 0;

    /// <summary>How far the list has come, in items: the index of the item at the origin plus the fraction past it.</summary>
    public float FirstPageProgress()
    {
        // With a step of 100, a head of index 2 at X = -30 gives 2.3. At X = -100 the item after
        // it stands at the origin and is measured instead, so index 4 of 5 scrolled right out
        // gives 0 and not 5.
        ScrollItem item = children.First!.Value;
        if (Vector2.Distance(item.transform.AnchoredPosition, Vector2.Zero) >= OrientationDelta.Length() - 0.01f && children.Count > 1)
            item = children.First.Next!.Value;
        return Vector2.Distance(item.transform.AnchoredPosition, Vector2.Zero) / OrientationDelta.Length() + item.index;
    }

    public Vector2 NormalizedDelta(Vector2 vector)
    {
        float component = IsHorizontal ? vector.X : vector.Y;
        if (MathF.Abs(component) < 0.1f)
            return Vector2.Zero;
        return IsHorizontal ? new Vector2(Sign(component), 0) : new Vector2(0, Sign(component));
    }

    public float ProjectedValue(Vector2 vector)
    {
        // Movements below 0.1 become exactly 0, which lets StepTween test for no movement with ==.
        float component = IsHorizontal ? vector.X : vector.Y;
        return MathF.Abs(component) < 0.1f ? 0 : component;
    }

    public Vector2 ProjectedDelta(Vector2 vector) => IsHorizontal ? new Vector2(ProjectedValue(vector), 0) : new Vector2(0, ProjectedValue(vector));

    public void Init()
    {
        Clear();
        // A width of 1000 with a showCount of 2 gives items of 500, and the loop below makes
        // three: the third waits just past the edge, already filled by beforeShow.
        Vector2 size = Node.Size;
        (itemWidth, itemHeight) = IsHorizontal ? (size.X / showCount, size.Y) : (size.X, size.Y / showCount);
        for (int k = 0; k <= showCount; k++)
        {
            Node node = template();
            var item = new ScrollItem(k, node);
            children.AddLast(item);
            initAction?.Invoke(item);
            node.SetParent(Node);
            // Anchor and pivot lie on the edge where the list begins, so a position of zero puts
            // an item flush with it. MoveBy and FirstPageProgress both measure from there.
            if (IsHorizontal)
            {
                node.AnchorMin = node.AnchorMax = node.Pivot = new Vector2(0, 0.5f);
                node.AnchoredPosition = new Vector2(ItemWidth * k, 0);
            }
            else
            {
                node.AnchorMin = node.AnchorMax = node.Pivot = new Vector2(0.5f, 1);
                node.AnchoredPosition = new Vector2(0, -ItemHeight * k);
            }
            node.Size = new Vector2(itemWidth + itemDelta, itemHeight);
            beforeShow?.Invoke(item);
        }
    }

    public void Clear()
    {
        foreach (ScrollItem item in children)
            item.transform.Destroy();
        children.Clear();
    }

    /// <summary>Places the head at a position and every other item one step after the one before it.</summary>
    public void UpdatePos(Vector2 position)
    {
        Vector2 place = position;
        foreach (ScrollItem item in children)
        {
            item.transform.AnchoredPosition = place;
            place += OrientationDelta;
        }
        onUpdateMove?.Invoke(FirstPageProgress());
    }

    public void Move(Vector2 position)
    {
        Vector2 delta = position - currentPos;
        currentPos = position;
        MoveBy(IsHorizontal ? delta.X : delta.Y);
    }

    public void MoveDelta(Vector2 delta) => MoveBy(IsHorizontal ? delta.X : delta.Y);

    public void StopStepMove() => stepRoutine = SafeStop(stepRoutine);

    void IDragHandler.OnDragBegin(PointerEvent pointer)
    {
        // An enabled style takes the whole drag, and dragScrollable is then not looked at.
        if (Style is { } style)
            style.OnBeginDrag(pointer);
        else if (dragScrollable)
            currentPos = pointer.PressPosition;
    }

    void IDragHandler.OnDrag(PointerEvent pointer)
    {
        if (Style is { } style)
            style.OnDrag(pointer);
        else if (dragScrollable)
            Move(pointer.Position);
    }

    void IDragHandler.OnDragEnd(PointerEvent pointer) => Style?.OnEndDrag(pointer);

    protected override void OnStart()
    {
        if (startInit)
            Init();
    }

    private BaseScrollStyle? Style => Node.Get<BaseScrollStyle>() is { Enabled: true } style ? style : null;

    private static Routine? SafeStop(Routine? routine)
    {
        routine?.Stop();
        return null;
    }

    private void MoveBy(float d)
    {
        if (children.Count == 0)
            return;
        Node head = children.First!.Value.transform, last = children.Last!.Value.transform;
        if (!allowLoop)
        {
            // Without looping, a move is dropped and the head snaps to the origin if it would pull
            // item 0 away from the start, or bring into view the item 0 that has wrapped round
            // behind the last one. With 5 pages and one shown, the far end is head 4 at 0 with
            // item 0 one step behind it.
            bool headPastStart = children.First.Value.index == 0 && (IsHorizontal ? head.AnchoredPosition.X + d > 0 : head.AnchoredPosition.Y + d < 0);
            bool endInView = children.Last.Value.index == 0 &&
                (IsHorizontal ? last.AnchoredPosition.X + d < Node.Size.X : last.AnchoredPosition.Y + d > -Node.Size.Y);
            if (headPastStart || endInView)
            {
                UpdatePos(Vector2.Zero);
                return;
            }
        }

        // With a horizontal step of 100, a head of index 2 at X = -30 moved by -90 gives -120: the
        // head goes to the end, p becomes -20 and item 3 leads. X ends within [-100, 0]. Y points
        // upwards, so the vertical range is [0, 100] and the comparisons turn round.
        Vector2 p = head.AnchoredPosition + (IsHorizontal ? new Vector2(d, 0) : new Vector2(0, d));
        float s = IsHorizontal ? ItemWidth : ItemHeight;
        if (IsHorizontal)
        {
            for (; p.X > 0; p.X -= s)
                LastToFront();
            for (; p.X < -s; p.X += s)
                HeadToEnd();
        }
        else
        {
            for (; p.Y < 0; p.Y += s)
                LastToFront();
            for (; p.Y > s; p.Y -= s)
                HeadToEnd();
        }
        UpdatePos(p);
    }

    private ScrollItem LastToFront()
    {
        // The new index is read from the present head before the list changes. ScrollItem is a
        // value, so the renumbered copy has to be inserted afresh; the node is reused, and in
        // MoveBy it gets its new place only after beforeShow has filled it.
        ScrollItem item = children.Last!.Value with { index = PreFirstIndex };
        children.RemoveLast();
        children.AddFirst(item);
        beforeShow?.Invoke(item);
        return item;
    }

    private ScrollItem HeadToEnd()
    {
        ScrollItem item = children.First!.Value with { index = PostLastIndex };
        children.RemoveFirst();
        children.AddLast(item);
        beforeShow?.Invoke(item);
        return item;
    }

    /// <summary>One item of the list: the logical index it shows and its object.</summary>
    public readonly record struct ScrollItem(int index, Node transform);
}
