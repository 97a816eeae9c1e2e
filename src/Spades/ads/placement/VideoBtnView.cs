/*
 * Plays a looping scale-and-hop animation on the node, built afresh by StartTween and ended by
 * StopTween or by disabling the component. Both rely on originPos, the rest position recorded
 * once, on waking or at the first start.
 */
using Spades.Framework;

namespace Spades.Ads;

/// <summary>Makes a button that has a reward on offer breathe and hop, for as long as it has.</summary>
public sealed class VideoBtnView : GameComponent
{
    private const int Breaths = 3;
    private const float BreathSeconds = 0.7f;
    private const float HopSeconds = 0.3f;
    private const float LandingSeconds = 0.2f;
    private const float HopHeight = 30;

    private static readonly Vector3 Squashed = new(1.1f, 0.95f, 1);
    private static readonly Vector3 Crouched = new(1.1f, 0.8f, 1);

    /// <summary>
    /// Set once and kept, so a node that is moved later goes back to this first position when the
    /// tween stops.
    /// </summary>
    private Vector2? originPos;
    private Sequence? tween;

    public void StartTween()
    {
        Vector2 origin = InitPos();
        StopTween();
        tween = new Sequence();
        for (int i = 0; i < Breaths; i++)
            tween.Append(Node.ScaleTo(Squashed, BreathSeconds)).Append(Node.ScaleTo(1, BreathSeconds));
        // The joined scaling runs during the rise and adds no time, so one round lasts 3 × 1.4 +
        // 0.3 + 0.6 + 0.4 = 5.5 seconds.
        tween.Append(Node.ScaleTo(Crouched, HopSeconds))
            .Append(Node.SlideYTo(origin.Y + HopHeight, HopSeconds).Eased(Ease.OutQuad)).Join(Node.ScaleTo(1, HopSeconds))
            .Append(Node.SlideYTo(origin.Y, HopSeconds).Eased(Ease.InQuad))
            .Append(Node.ScaleTo(Crouched, LandingSeconds)).Append(Node.ScaleTo(1, LandingSeconds))
            .Loop().RealTime().For(this);
    }

    public void StopTween()
    {
        tween?.Kill();
        tween = null;
        if (originPos is { } origin)
            (Node.AnchoredPosition, Node.Scale) = (origin, Vector3.One);
    }

    protected override void OnWake()
    {
        base.OnWake();
        InitPos();
    }

    protected override void OnDisable() => StopTween();

    private Vector2 InitPos() => originPos ??= Node.AnchoredPosition;
}
