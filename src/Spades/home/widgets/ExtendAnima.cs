using Spades.Framework;

namespace Spades.Home;

/// <summary>The pop-in of a dialog, and its hide. Both run on real time, so a dialog over the paused table still moves.</summary>
public sealed class ExtendAnima : GameComponent
{
    private const float StartScale = 0.01f;
    private const float StartDelay = 0.05f;

    public Ease curve = Ease.OutBack;
    public float duration = 0.2f;
    private Tween? tween;

    /// <summary>Stops the pop-in where it is and vanishes, then calls back.</summary>
    public void Hide(Action? onComplete)
    {
        tween?.Kill();
        Node.ScaleTo(0, 0).RealTime().For(Node).OnComplete(onComplete);
    }

    // It grows to the scale that it finds, so that a dialog that has fitted itself to the screen keeps that fit.
    protected override void OnStart()
    {
        Vector3 rest = Node.Scale;
        Node.Scale = rest * StartScale;
        tween = Node.ScaleTo(rest, duration).Eased(curve).After(StartDelay).RealTime().For(Node);
    }

    protected override void OnDestroy() => SafeKill(tween);
}
