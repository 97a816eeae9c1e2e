namespace Spades.Framework;

/// <summary>A track with a fill that grows from the left and keeps its round ends.</summary>
public sealed class ProgressBar : Component
{
    public required Image Fill { get; init; }

    /// <summary>From 0 to 1.</summary>
    public float Value
    {
        get;
        set
        {
            field = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
            Fill.Enabled = field > 0;
            Fill.Sized(float.Lerp(Node.Size.Y, Node.Size.X, field), Node.Size.Y);
        }
    }
}
