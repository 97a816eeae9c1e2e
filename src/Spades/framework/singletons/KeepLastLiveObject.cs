namespace Spades.Framework;

/// <summary>The last node to wake with this component survives scene changes, and destroys the one before it.</summary>
public sealed class KeepLastLiveObject : HoldLastCompoent<KeepLastLiveObject>
{
    public static new Node? Instance => HoldLastCompoent<KeepLastLiveObject>.Instance?.Node;

    protected override void OnWake()
    {
        Instance?.Destroy();
        base.OnWake();
        DontDestroy.Mark(Node);
    }
}
