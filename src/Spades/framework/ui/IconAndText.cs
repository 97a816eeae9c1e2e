namespace Spades.Framework;

/// <summary>Keeps an icon and the text after it centred together, however long the text becomes.</summary>
public sealed class IconAndText : Component
{
    private float textWidth = -1;

    public required Node Icon { get; init; }

    /// <summary>A centred label.</summary>
    public required Label Label { get; init; }

    public float Gap { get; init; } = 12;

    protected override void OnEnable()
    {
        Label.TextChanged += Place;
        Place();
    }

    protected override void OnDisable() => Label.TextChanged -= Place;

    protected override void OnUpdate()
    {
        if (Label.TextSize.X != textWidth)
            Place();
    }

    private void Place()
    {
        textWidth = Label.TextSize.X;
        Icon.AnchoredPosition = Icon.AnchoredPosition with { X = -(Gap + textWidth) / 2 };
        Label.Node.AnchoredPosition = Label.Node.AnchoredPosition with { X = (Icon.Size.X + Gap) / 2 };
    }
}
