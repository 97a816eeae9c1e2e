namespace Spades.Engine;

/// <summary>The keys that the game knows. Escape is the back key.</summary>
public enum Key
{
    Escape, Enter, Backspace, Delete, Tab, Space, Left, Right, Up, Down, Home, End,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
}

/// <summary>Key presses. While a text field has the keyboard it takes them all.</summary>
public sealed class Keyboard
{
    private readonly HashSet<Key> pressed = [];
    private TextField? focus;

    internal static Keyboard Current => Shared<Keyboard>.Value;

    /// <summary>Whether a key went down in this frame. Nobody sees a key while the game is held.</summary>
    public static bool WasPressed(Key key) => !Time.Held && Current.pressed.Contains(key);

    /// <summary>Like <see cref="WasPressed"/>, but also while the game is held, and nobody after the caller sees the key.</summary>
    public static bool Take(Key key) => Current.pressed.Remove(key);

    internal bool HasFocus(TextField field) => focus == field;

    internal void BeginFrame() => pressed.Clear();

    internal void Press(Key key)
    {
        if (focus is not null)
            focus.HandleKey(key);
        else
            pressed.Add(key);
    }

    internal void Type(string text) => focus?.Insert(text);

    internal void Focus(TextField? field)
    {
        if (focus == field)
            return;
        TextField? previous = focus;
        focus = field;
        App.Host.SetTextEntry(field is not null);
        previous?.EndEditing();
    }

    internal void BlurUnlessWithin(Node? hit)
    {
        if (focus is not null && hit?.IsWithin(focus.Node) != true)
            Focus(null);
    }
}
