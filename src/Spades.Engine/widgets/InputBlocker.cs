namespace Spades.Engine;

/// <summary>An invisible sheet over the whole screen that takes every press while this component is enabled.</summary>
public sealed class InputBlocker : Component
{
    /// <summary>A new node with a blocker that is not blocking yet.</summary>
    public static InputBlocker OnLayer(int layer) =>
        new Node("InputBlocker").Stretch().OnLayer(layer).Add(new InputBlocker { Enabled = false });

    protected override void OnEnable() => Node.CatchesInput = true;

    protected override void OnDisable() => Node.CatchesInput = false;
}
