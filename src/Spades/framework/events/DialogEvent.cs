namespace Spades.Framework;

/// <summary>A dialog opened or closed. Senders fill in and dispatch the <see cref="shared"/> object.</summary>
public sealed class DialogEvent : BaseEvt
{
    public static DialogEvent shared => Shared<DialogEvent>.Value;

    public bool showDialog { get; set; }

    /// <summary>How many dialogs are dimming the screen.</summary>
    public int dialogCount { get; set; }
}
