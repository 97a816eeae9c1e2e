namespace Spades.Framework;

/// <summary>The parts of the frame that <see cref="Ui.DialogFrame"/> builds.</summary>
public sealed class DialogFrame : Component
{
    public required Label Title { get; init; }

    public required Button Close { get; init; }

    /// <summary>For a dialog that must be answered.</summary>
    public DialogFrame WithoutClose()
    {
        Close.Hidden();
        return this;
    }
}
