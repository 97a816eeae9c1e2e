namespace Spades.Engine;

/// <summary>Holds the host's input until the next frame delivers it in order. Points are screen points.</summary>
public sealed class InputQueue
{
    private readonly Queue<Action> events = [];

    internal static InputQueue Current => Shared<InputQueue>.Value;

    public void MovePointer(Vector2 point) => events.Enqueue(() => Pointer.Current.Move(point));

    public void PressPointer() => events.Enqueue(static () => Pointer.Current.Press());

    public void ReleasePointer() => events.Enqueue(static () => Pointer.Current.Release(mayClick: true));

    public void TurnWheel(float notches) => events.Enqueue(() => Pointer.Current.Wheel(notches));

    public void PressKey(Key key) => events.Enqueue(() => Keyboard.Current.Press(key));

    public void TypeText(string text) => events.Enqueue(() => Keyboard.Current.Type(text));

    internal void Deliver()
    {
        Keyboard.Current.BeginFrame();
        while (events.TryDequeue(out Action? deliver))
            Log.Guard(deliver);
    }

    /// <summary>The window lost focus: what is pending is dropped, and the pointer is lifted when the frames go on.</summary>
    internal void Interrupt()
    {
        events.Clear();
        events.Enqueue(static () => Pointer.Current.Interrupt());
    }
}
