namespace Spades.Engine;

/// <summary><see cref="Start"/> is left, or right for a text that reads from the right.</summary>
public enum TextAlign { Center, Start, Left, Right }

public enum VerticalAlign { Top, Middle, Bottom }

/// <summary>How a label sets its text.</summary>
public sealed record TextFormat
{
    public float Size { get; init; } = 32;

    /// <summary>How far the text may shrink to fit its rectangle.</summary>
    public float MinSize { get; init; } = 24;

    public FontWeight Weight { get; init; } = FontWeight.Regular;
    public TextAlign Align { get; init; }
    public VerticalAlign VerticalAlign { get; init; } = VerticalAlign.Middle;
    public bool Wraps { get; init; } = true;

    /// <summary>From baseline to baseline, in font sizes.</summary>
    public float LineSpacing { get; init; } = 1.3f;

    /// <summary>Shows tags as they are.</summary>
    public bool Literal { get; init; }

    /// <summary>When set, the letters shade from the label's colour at the top to this.</summary>
    public Color? BottomColor { get; init; }

    public Color OutlineColor { get; init; }
    public float OutlineWidth { get; init; }

    /// <summary>The colour of a copy of the text just below it.</summary>
    public Color ShadowColor { get; init; }
}
