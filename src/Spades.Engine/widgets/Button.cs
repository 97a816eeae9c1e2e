namespace Spades.Engine;

/// <summary>A control that is clicked.</summary>
public class Button : Control, IClickHandler
{
    public event Action? Clicked;

    /// <summary>Removes every listener of <see cref="Clicked"/>.</summary>
    public void ClearListeners() => Clicked = null;

    void IClickHandler.OnClick(PointerEvent pointer)
    {
        if (Interactable)
            Click();
    }

    protected virtual void Click() => Clicked?.Invoke();
}

public static class ButtonExtensions
{
    /// <summary>Adds a listener within a layout.</summary>
    public static T OnClick<T>(this T button, Action listener) where T : Button
    {
        button.Clicked += listener;
        return button;
    }
}
