namespace Spades.Home;

/// <summary>Moves another node aside while this one shows, so that two buttons that share a place stand side by side.</summary>
public sealed class FollowVisibility : Component
{
    public required Node Target { get; init; }

    public float WhenShownX { get; init; }

    public float WhenHiddenX { get; init; }

    protected override void OnEnable() => Target.AnchoredPosition = Target.AnchoredPosition with { X = WhenShownX };

    protected override void OnDisable() => Target.AnchoredPosition = Target.AnchoredPosition with { X = WhenHiddenX };
}
