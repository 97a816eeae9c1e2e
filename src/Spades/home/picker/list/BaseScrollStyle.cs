namespace Spades.Home;

/// <summary>
/// A way of reading drags for the <see cref="ScrollList"/> on the same node, which then no longer follows drags itself.
/// The pointer fields are kept here; a style acts in its hooks.
/// </summary>
public abstract class BaseScrollStyle : Component
{
    protected ScrollList? scroll;
    protected Vector2 startPos;
    protected Vector2 currentPos;
    protected Vector2 delta;
    protected Vector2 frameDelta;
    protected double startTime;
    protected float deltaTime;

    public bool isDraging { get; private set; }

    /// <summary>The speed of the latest drag event along the list's axis, in units a second.</summary>
    public float Acceleration => scroll is null || Time.RealDelta <= 0 ? 0 : scroll.ProjectedValue(frameDelta) / Time.RealDelta;

    public void OnBeginDrag(PointerEvent pointer)
    {
        if (scroll is null)
            return;
        isDraging = true;
        startPos = currentPos = pointer.PressPosition;
        startTime = Time.RealNow;
        scroll.StopStepMove();
        BeginDrag();
        OnDrag(pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (scroll is null)
            return;
        Track(pointer);
        Drag();
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        if (scroll is null)
            return;
        isDraging = false;
        Track(pointer with { Delta = Vector2.Zero });
        EndDrag();
        delta = frameDelta = Vector2.Zero;
        deltaTime = 0;
    }

    protected virtual void OnAwake() { }

    protected virtual void BeginDrag() { }

    protected virtual void EndDrag() { }

    protected virtual void Drag() { }

    protected override void OnWake()
    {
        scroll = Node.Get<ScrollList>();
        scroll?.dragScrollable = false;
        OnAwake();
    }

    // The position comes from the pointer itself, so a drag that began before the threshold still counts whole.
    private void Track(PointerEvent pointer)
    {
        frameDelta = pointer.Position - currentPos;
        currentPos = pointer.Position;
        delta = currentPos - startPos;
        deltaTime = (float)(Time.RealNow - startTime);
    }
}
