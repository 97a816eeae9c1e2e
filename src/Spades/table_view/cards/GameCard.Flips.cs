/*
 * Builds the card's tweened moves; each method hands back a Sequence tied to this card with For,
 * so a caller can chain to it. Both flips remember the resting rotation, snap to a tilted start
 * and turn from there. Only on completion do they toggle card.faceUp, put the rotation back and
 * refresh the picture, so code reading faceUp during a turn still sees the old side. They also
 * keep their sequence in flipTween, which the other moves leave alone.
 */
using Spades.Framework;

namespace Spades.Table;

// The dealer draw's moves: the drop-in, the plain move, the two flips and the clearing move.
public sealed partial class GameCard
{
    /// <summary>
    /// FlipAdv's two 0.175 s slides and its 0.185 s insert are written for this length; change them
    /// together.
    /// </summary>
    public const float flip_duration = 0.35f;

    /// <summary>Drops the card into place from just above it while it fades in.</summary>
    public Sequence FallAppear(Vector3 pos)
    {
        // The jump to 50 above pos and the zero alpha apply at the call, before the sequence runs.
        Node.Position = pos + new Vector3(0, 50, 0);
        cardImg.Alpha = 0;
        return new Sequence().Append(this.MoveTo(pos, 0.3f)).Join(cardImg.FadeTo(1, 0.3f)).For(this);
    }

    public Sequence MoveLocalTo(Vector3 pos, float duration) => new Sequence().Append(this.MoveTo(pos, duration)).For(this);

    /// <summary>Turns the card over, showing its two sides on the way.</summary>
    public Sequence Flip()
    {
        Vector3 origin = Euler360();
        bool faceUp = card?.faceUp == true;
        ShowTwoSided();
        SetRotation(faceUp ? new Vector3(33, 0, 0) : new Vector3(-33, 180, 0));
        UpdateSprite();
        // With origin (0, 0, 0), a face-up card turns from (33, 0, 0) to (0, -180, 0), a face-down
        // one from (-33, 180, 0) to (0, 0, 0).
        Vector3 target = faceUp ? new Vector3(-origin.X, -180, origin.Z) : new Vector3(origin.X, 0, origin.Z);
        var sequence = new Sequence()
            .Interval(0.01f)
            .Append(this.RotateTo(target, flip_duration))
            .For(this)
            .OnComplete(() =>
            {
                // Toggled before UpdateSprite, which then draws the new side; without a card the
                // turn plays but no side changes.
                if (card is not null)
                    card.faceUp = !card.faceUp;
                SetRotation(origin);
                ClearTwoSided();
                UpdateSprite();
            });
        flipTween = sequence;
        return sequence;
    }

    /// <summary>Turns the card over with a hop, bending it like paper on the way.</summary>
    public Sequence FlipAdv()
    {
        Vector3 origin = Euler360();
        bool faceUp = card?.faceUp == true;
        SetRotation(faceUp ? new Vector3(33, 0, 0) : new Vector3(-33, 180, 0));
        cardImg.Enabled = backImg.Enabled = frontImg.Enabled = false;
        flipMesh.Node.SetActive(true);
        if (card is not null)
            flipMesh.SetSprite(CardFaces.Face(card), CardFaces.Back);
        UpdateSprite();

        Vector3 target = faceUp ? new Vector3(-origin.X, -180, origin.Z) : new Vector3(origin.X, 0, origin.Z);
        Vector2 start = Node.AnchoredPosition;
        // The turn and the slides end together at 0.36 s: out from 0.01 to 0.185, back from 0.185.
        // The bend starts at 0 and is flat again at 0.35.
        var sequence = new Sequence()
            .Interval(0.01f)
            .Append(this.RotateTo(target, flip_duration))
            .Insert(0.01f, this.SlideTo(start + new Vector2(-100, 50), 0.175f))
            .Insert(0.185f, this.SlideTo(start, 0.175f))
            .Insert(0, Tween.Value(0, 1, flip_duration, f => flipMesh.UpdateMeshDegree(FlipMesh.BendAt(f))))
            .For(this)
            .OnComplete(() =>
            {
                if (card is not null)
                    card.faceUp = !card.faceUp;
                SetRotation(origin);
                cardImg.Enabled = true;
                backImg.Enabled = frontImg.Enabled = false;
                flipMesh.Node.SetActive(false);
                UpdateSprite();
            });
        flipTween = sequence;
        return sequence;
    }

    /// <summary>Sweeps a card of the dealer draw off the table.</summary>
    public Sequence DealToPos(Vector3 pos, Action? completion)
    {
        SetAsLastSibling();
        shadowImg.Enabled = lieShadowImg.Enabled = false;
        return new Sequence()
            .Append(this.MoveTo(pos, 0.32f))
            .Join(this.RotateBy(new Vector3(0, 0, -180), 0.32f))
            .Join(this.ScaleTo(opponent_card_scale, 0.32f))
            .Join(cardImg.FadeTo(0, 0.32f))
            .For(this)
            .OnComplete(() =>
            {
                // The card is hidden before the callback runs; the colour is reset last, undoing
                // the fade for its next showing and overriding any tint the callback sets.
                Node.SetActive(false);
                completion?.Invoke();
                cardImg.Color = Color.White;
            });
    }
}
