namespace Spades.Engine;

/// <summary>A component that draws in its node's rectangle while it is enabled.</summary>
public abstract class Graphic : Component
{
    /// <summary>The colour, or for a picture the tint that multiplies it.</summary>
    public Color Color { get; set => Change(ref field, value); } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>Draws nothing while seen from behind. Two such graphics back to back make a two-sided card.</summary>
    public bool OneSided { get; set => Change(ref field, value); }

    internal abstract void Draw(Painter painter);

    /// <summary>The part of the node's plane that the graphic may draw on: its rectangle, unless it reaches further.</summary>
    internal virtual Rect DrawnRect => Node.Rect;

    private protected bool Change<T>(ref T slot, T value)
    {
        if (EqualityComparer<T>.Default.Equals(slot, value))
            return false;
        slot = value;
        Redraw();
        return true;
    }

    private protected void Redraw() => Node?.Redraw();
}

public static class GraphicExtensions
{
    public static T Tinted<T>(this T graphic, Color color) where T : Graphic
    {
        graphic.Color = color;
        return graphic;
    }
}
