/*
 * Loops an attention-drawing animation on its own node, with an optional glow behind it.
 * StartTween builds the loop around the resting position noted by InitPos, and StopTween kills it
 * and puts button and glow back there. It starts with the component and stops when that is
 * disabled; calling StartTween again restarts it cleanly.
 */
using Spades.Framework;

namespace Spades.Progression;

/// <summary>The home screen's wheel button while a spin is on offer: its glow pulses, then it hops and spins once, every few seconds.</summary>
public sealed class WheelableView : GameComponent
{
    public Node? bg { get; init; }

    private Node? uiRect;
    private Vector2 originPos;
    private Sequence? tween;

    public void StartTween()
    {
        // StartTween is public and may be called before OnWake has noted the resting position.
        if (uiRect is null)
            InitPos();
        if (uiRect is null)
            return;
        StopTween();
        Node button = uiRect;
        // Runs at the start of each round, so small errors in position or angle can't build up
        // over the rounds.
        tween = new Sequence().Call(() =>
        {
            (button.AnchoredPosition, button.EulerAngles) = (originPos, Vector3.Zero);
            if (bg is not null)
                bg.AnchoredPosition = originPos;
        });
        if (bg is not null)
        {
            // Three pulses of 1.4 s and a rise of 0.3 s make 4.5 s, the same as the plain wait
            // used without a glow, so the hop comes at the same moment either way.
            for (int i = 0; i < 3; i++)
                tween.Append(bg.FadeTo(0.8f, 0.7f)).Append(bg.FadeTo(0, 0.7f));
            tween.Append(bg.FadeTo(1, 0.3f));
        }
        else
        {
            tween.Interval(4.5f);
        }
        // Up 30 units in 0.3 s while turning to 180°, then down in another 0.3 s while turning on
        // to 360°, which looks the same as the 0° the next round starts from.
        tween.Append(button.SlideTo(originPos + new Vector2(0, 30), 0.3f).Eased(Ease.OutQuad))
            .Join(button.RotateThrough(new Vector3(0, 0, 180), 0.3f).Eased(Ease.InQuart));
        if (bg is not null)
            tween.Join(bg.SlideTo(originPos + new Vector2(0, 30), 0.3f).Eased(Ease.OutQuad));
        tween.Append(button.SlideTo(originPos, 0.3f).Eased(Ease.InQuad))
            .Join(button.RotateThrough(new Vector3(0, 0, 360), 0.3f).Eased(Ease.OutQuart));
        if (bg is not null)
        {
            tween.Join(bg.SlideTo(originPos, 0.3f).Eased(Ease.InQuad));
            for (int i = 0; i < 2; i++)
                tween.Append(bg.FadeTo(1, 0.2f)).Join(bg.FadeTo(0, 0.2f));
        }
        tween.Loop().RealTime().For(this);
    }

    public void StopTween()
    {
        if (tween is { IsPlaying: true })
            tween.Kill();
        tween = null;
        // Without a noted resting position there is nothing to restore, and originPos would still
        // be zero.
        if (uiRect is null)
            return;
        (uiRect.AnchoredPosition, uiRect.EulerAngles, uiRect.Scale) = (originPos, Vector3.Zero, Vector3.One);

        // A glow left lit would still say that a spin is on offer.
        if (bg is not null)
            (bg.AnchoredPosition, bg.Alpha) = (originPos, 0);
    }

    protected override void OnWake() => InitPos();

    protected override void OnStart() => StartTween();

    protected override void OnDisable() => StopTween();

    private void InitPos()
    {
        uiRect = Node;
        // Takes the node's present place as the resting one, so it must not run in mid-hop.
        originPos = Node.AnchoredPosition;
    }
}
