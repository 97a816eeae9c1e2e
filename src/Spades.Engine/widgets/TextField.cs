using System.Globalization;

namespace Spades.Engine;

/// <summary>One line of editable text. A click gives it the keyboard; Enter, Escape or a click elsewhere takes that away.</summary>
public sealed class TextField : Control
{
    private const float BlinkSeconds = 0.53f;

    private string text = "";
    private int caret;
    private float blink;

    public event Action<string>? Changed;

    public event Action<string>? EditingEnded;

    /// <summary>Shows the text: literal, unwrapped and aligned left, in a parent that clips it.</summary>
    public required Label Label { get; init; }

    /// <summary>A thin child of the label's node.</summary>
    public required Node Caret { get; init; }

    /// <summary>Shown while the field is empty.</summary>
    public Node? Placeholder { get; init; }

    /// <summary>The most characters, as a reader counts them, that can be typed.</summary>
    public int MaxLength { get; set; } = 200;

    public bool HasFocus => Keyboard.Current.HasFocus(this);

    public string Text
    {
        get => text;
        set => Edit(value, value.Length);
    }

    public void Focus()
    {
        Keyboard.Current.Focus(this);
        Edit(text, text.Length);
    }

    public override void OnPress(PointerEvent pointer)
    {
        base.OnPress(pointer);
        if (Interactable)
            Focus();
    }

    internal void Insert(string typed)
    {
        var addition = new StringInfo(string.Concat(typed.Where(character => !char.IsControl(character))));
        int count = Math.Min(addition.LengthInTextElements, MaxLength - new StringInfo(text).LengthInTextElements);
        if (count <= 0)
            return;
        string fitting = addition.SubstringByTextElements(0, count);
        Edit(text.Insert(caret, fitting), caret + fitting.Length);
    }

    internal void HandleKey(Key key)
    {
        int before = StringInfo.ParseCombiningCharacters(text).LastOrDefault(start => start < caret);
        int after = caret + StringInfo.GetNextTextElementLength(text, caret);
        switch (key)
        {
            case Key.Backspace: Edit(text[..before] + text[caret..], before); break;
            case Key.Delete: Edit(text[..caret] + text[after..], caret); break;
            case Key.Left: Edit(text, before); break;
            case Key.Right: Edit(text, after); break;
            case Key.Home: Edit(text, 0); break;
            case Key.End: Edit(text, text.Length); break;
            case Key.Enter or Key.Escape or Key.Tab: Keyboard.Current.Focus(null); break;
        }
    }

    internal void EndEditing()
    {
        Edit(text, 0);
        EditingEnded?.Invoke(text);
    }

    protected override void OnEnable() => Edit(text, caret);

    protected override void OnDisable()
    {
        base.OnDisable();
        if (HasFocus)
            Keyboard.Current.Focus(null);
    }

    protected override void OnUpdate()
    {
        blink += Time.RealDelta;
        Caret.SetActive(HasFocus && blink % (2 * BlinkSeconds) < BlinkSeconds);
    }

    private void Edit(string newText, int newCaret)
    {
        bool changed = newText != text;
        (text, caret, blink) = (newText, newCaret, 0);
        Label.Text = text;
        Placeholder?.SetActive(text.Length == 0);
        PlaceCaret();
        if (changed)
            Changed?.Invoke(text);
    }

    private void PlaceCaret()
    {
        float x = 0;
        if (HasFocus)
        {
            // Trailing spaces take no room, so a mark is put after them and its own width taken off again.
            float typed = WidthOf(text[..caret] + "|") - WidthOf("|");
            x = Label.IsRightToLeft ? Label.TextSize.X - typed : typed;
        }
        Caret.Anchored(Anchor.Left, x);
        Label.Node.AnchoredPosition = Label.Node.AnchoredPosition with { X = Math.Min(0, Label.Node.Size.X - x - Caret.Size.X) };
    }

    private float WidthOf(string sample) => Label.Of(sample, Label.Format).TextSize.X;
}
