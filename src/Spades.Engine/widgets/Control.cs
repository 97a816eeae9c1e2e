namespace Spades.Engine;

public enum ControlState { Normal, Hovered, Pressed, Disabled }

/// <summary>The base of whatever the player operates. It has no look of its own: a layout follows <see cref="StateChanged"/>.</summary>
public abstract class Control : Component, IPressHandler, IHoverHandler
{
    private bool pressed;
    private bool hovered;

    public event Action<ControlState>? StateChanged;

    /// <summary>When false the control ignores the pointer, but still keeps it from what lies behind.</summary>
    public bool Interactable
    {
        get;
        set
        {
            field = value;
            RefreshState();
        }
    } = true;

    public ControlState State { get; private set; }

    public virtual void OnPress(PointerEvent pointer)
    {
        pressed = true;
        RefreshState();
    }

    public virtual void OnRelease(PointerEvent pointer)
    {
        pressed = false;
        RefreshState();
    }

    public void OnHover(bool over)
    {
        hovered = over;
        RefreshState();
    }

    protected override void OnWake() => Node.CatchesInput = true;

    protected override void OnDisable()
    {
        pressed = hovered = false;
        RefreshState();
    }

    private void RefreshState()
    {
        ControlState state = !Interactable ? ControlState.Disabled
            : pressed ? ControlState.Pressed
            : hovered ? ControlState.Hovered
            : ControlState.Normal;
        if (state == State)
            return;
        State = state;
        StateChanged?.Invoke(state);
    }
}
