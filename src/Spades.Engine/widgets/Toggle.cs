namespace Spades.Engine;

/// <summary>A control that a click switches on and off.</summary>
public sealed class Toggle : Control, IClickHandler
{
    private bool isOn;

    /// <summary>The value was changed by a click or through <see cref="IsOn"/>.</summary>
    public event Action<bool>? Changed;

    /// <summary>The value was changed in any way, silently too: for the toggle's look.</summary>
    public event Action<bool>? Shown;

    public ToggleGroup? Group
    {
        get;
        set
        {
            field?.Members.Remove(this);
            field = value;
            field?.Members.Add(this);
        }
    }

    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: true);
    }

    public void SetSilently(bool value) => Set(value, notify: false);

    void IClickHandler.OnClick(PointerEvent pointer)
    {
        if (Interactable && (!isOn || Group is not { AllowsNone: false }))
            IsOn = !isOn;
    }

    private void Set(bool value, bool notify)
    {
        if (isOn == value)
            return;
        isOn = value;
        if (value)
        {
            foreach (Toggle other in Group?.Members.Where(member => member != this).ToArray() ?? [])
                other.Set(false, notify);
        }
        Shown?.Invoke(value);
        if (notify)
            Changed?.Invoke(value);
    }
}

/// <summary>Toggles of which at most one is on.</summary>
public sealed class ToggleGroup
{
    /// <summary>Whether a click may switch off the one that is on.</summary>
    public bool AllowsNone { get; set; }

    public Toggle? Selected => Members.Find(member => member.IsOn);

    internal List<Toggle> Members { get; } = [];
}
