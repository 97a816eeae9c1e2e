namespace Spades.Framework;

/// <summary>
/// Shows a control's state on its face: it swells under the pointer, sinks when pressed and greys when disabled.
/// The control's own node is left alone, for its owner to animate.
/// </summary>
public sealed class ButtonLook : Component
{
    private const float HoveredScale = 1.03f;
    private const float PressedScale = 0.95f;
    private const float SettleSeconds = 0.07f;

    private Tween? settling;
    private Sprite? enabledSprite;

    public required Control Control { get; init; }

    public required Node Face { get; init; }

    /// <summary>What the face's picture is swapped for while the control is disabled; without it the face only fades.</summary>
    public Sprite? DisabledSprite { get; init; }

    /// <summary>The text on a button that has one.</summary>
    public Label? Label { get; init; }

    protected override void OnEnable()
    {
        Control.StateChanged += Show;
        Show(Control.State);
    }

    protected override void OnDisable() => Control.StateChanged -= Show;

    private void Show(ControlState state)
    {
        bool disabled = state == ControlState.Disabled;
        Face.Alpha = !disabled ? 1 : DisabledSprite is null ? 0.5f : 0.8f;
        if (DisabledSprite is not null && Face.Get<Image>() is { } picture && disabled != (enabledSprite is not null))
            (picture.Sprite, enabledSprite) = disabled ? (DisabledSprite, picture.Sprite) : (enabledSprite, null);

        float scale = state switch { ControlState.Hovered => HoveredScale, ControlState.Pressed => PressedScale, _ => 1 };
        settling?.Kill();
        if (Face.Scale.X != scale)
            settling = Face.ScaleTo(scale, SettleSeconds).On(TimeBase.Host);
    }
}
