namespace Spades.Engine;

/// <summary>
/// A value along a horizontal track, set by pressing or dragging; when it is not interactable, a progress bar.
/// Its fill and handle are anchored within their own parents.
/// </summary>
public sealed class Slider : Control, IDragHandler
{
    public event Action<float>? Changed;

    public Node? Fill { get; init; }
    public Node? Handle { get; init; }
    public float Min { get; set; }
    public float Max { get; set; } = 1;
    public bool WholeNumbers { get; set; }

    public float Value
    {
        get;
        set
        {
            float previous = field;
            field = Math.Clamp(WholeNumbers ? MathF.Round(value) : value, Min, Math.Max(Min, Max));
            PlaceParts();
            if (field != previous)
                Changed?.Invoke(field);
        }
    }

    public override void OnPress(PointerEvent pointer)
    {
        base.OnPress(pointer);
        OnDrag(pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (Interactable && Node.Size.X > 0)
            Value = float.Lerp(Min, Max, (Node.FromScreen(pointer.Position).X - Node.Rect.Min.X) / Node.Size.X);
    }

    protected override void OnEnable() => PlaceParts();

    private void PlaceParts()
    {
        float fraction = Max > Min ? (Value - Min) / (Max - Min) : 0;
        Fill?.AnchorMax = Fill.AnchorMax with { X = fraction };
        Handle?.AnchorMin = Handle.AnchorMin with { X = fraction };
        Handle?.AnchorMax = Handle.AnchorMax with { X = fraction };
    }
}
