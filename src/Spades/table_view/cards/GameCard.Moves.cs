/*
 * Builds the tween sequences that carry one card from the deal pile to the hand or a seat, on to
 * the trick, and away to the trick's winner or back on an undo. Each flight sets parent, sibling
 * order and starting pose first, then animates. Plays, collections and the return to the hand keep
 * their sequence in moveTween, which IsPlayingMove reads, so AdjustPlayerCard leaves such a card
 * alone; the deal and MoveAndScaleTo do not store theirs. A play starts in PlayerToWaste or
 * OpponentToWaste and finishes in Land, or in LandBroken when it breaks spades, and those tell the
 * event handlers before the caller's completion runs.
 */
using Spades.Framework;
using Spades.Rules;

namespace Spades.Table;

// The card's flights during a match: the deal, the turn of the hand, the fan, the plays, the collection and the undo.
public sealed partial class GameCard
{
    /// <summary>How long the card of a spades-broken play waits after landing before the play goes on.</summary>
    public const float BrokenCompletionDelay = 3;

    /// <summary>
    /// With no current game the second test is null != true, which holds, so the player's setting
    /// decides alone; a guide game turns the left-hand order off.
    /// </summary>
    private static bool LeftHandFan => GameData.Instance.LeftHand && Game.Current?.isGuideGame != true;

    /// <summary>A card of the deal pile flies under the fan and up into its slot.</summary>
    public Sequence DealToPlayer(Vector3 pos, Vector3 rotation, Action? completion)
    {
        GameAudios.Live?.deal();
        // Half the panel's height plus 200 units below its middle: a panel 1000 high gives -500 -
        // 200 = -700.
        float below = (-0.5f * TablePanel.Size.Y) - 200;
        // Lasts as long as the first leg, so the parent and picture change when the card is below
        // the fan and turned 90 degrees about X, edge-on, where the swap does not show. keepPose
        // lets the second leg start from where the first one stopped.
        var turn = this.RotateTo(new Vector3(90, 0, -180), 0.26f).OnComplete(() =>
        {
            Node.SetParent(HandPanel, keepPose: true);
            UpdateSprite();
            // Dealing in order stacks the hand: for a left-hand fan every new card goes beneath
            // the earlier ones, otherwise on top of them.
            if (LeftHandFan)
                SetAsFirstSibling();
            else
                SetAsLastSibling();
        });
        // Two legs, 0.26 s down and 0.16 s up, so the completion comes after 0.42 s. The durations
        // joined within a leg must stay equal, or the parent change in the turn's callback no
        // longer falls between the legs.
        return new Sequence()
            .Append(this.MoveTo(new Vector3(pos.X, below, 0), 0.26f))
            .Join(this.ScaleTo(0.7f, 0.26f))
            .Join(turn)
            .Append(this.MoveTo(pos, 0.16f))
            .Join(this.RotateTo(rotation, 0.16f))
            .Join(this.ScaleTo(player_card_scale, 0.16f))
            .RealTime().For(this)
            .OnComplete(() =>
            {
                // The raised shadow is switched on before the completion, so a caller that wants
                // the flat one can still change it there.
                ShowShadow(true);
                completion?.Invoke();
            });
    }

    /// <summary>A card of the deal pile flies face down to a computer seat and disappears there.</summary>
    public Sequence DealToOpponent(Vector3 pos, Action? completion)
    {
        SetAsLastSibling();
        return new Sequence()
            .Append(this.MoveTo(pos, deal_to_opponent_duration))
            .Join(this.RotateBy(new Vector3(0, 0, -180), deal_to_opponent_duration))
            .Join(this.ScaleTo(opponent_card_scale, deal_to_opponent_duration))
            .RealTime().For(this)
            .OnComplete(() =>
            {
                // The card is hidden before the completion runs, and it keeps the small seat scale
                // until another move or SetScale changes it.
                Node.SetActive(false);
                completion?.Invoke();
            });
    }

    /// <summary>Squeezes a hand card to a line and opens it again showing its face.</summary>
    public Sequence OpenPlayerCards(float duration)
    {
        // Read before the squeeze begins, because this is the width the card opens back to; the
        // card has to be at its full width when this is called.
        float width = Node.Scale.X;
        // The returned sequence covers the closing half. The opening tween is started from its
        // completion, so with a duration of 0.4 s a caller waiting on the sequence goes on at 0.2
        // s, with the card still a line.
        return new Sequence()
            .Append(this.ScaleXTo(0, duration / 2))
            .RealTime().For(this)
            .OnComplete(() =>
            {
                // Pins the width to exactly zero so the new picture is set while nothing of the
                // card can be seen.
                Node.Scale = Node.Scale with { X = 0 };
                UpdateSprite();
                this.ScaleXTo(width, duration / 2).OnComplete(() => Node.Scale = Node.Scale with { X = width });
            });
    }

    /// <summary>Moves a hand card to its slot in the fan, or nothing when it is there or in flight.</summary>
    public Sequence? AdjustPlayerCard(Vector3 pos, Vector3 rotation, Vector3 scale, Action? completion)
    {
        if (Node.Parent != HandPanel)
            Node.SetParent(HandPanel, keepPose: true);
        // The sibling order is renewed even when the method then returns null, so calling this for
        // the hand's cards in order restacks the whole fan.
        if (LeftHandFan)
            SetAsFirstSibling();
        else
            SetAsLastSibling();
        // A card in flight keeps its flight. Here and in the test below, null also means that the
        // completion is not called, so a caller must not wait for it.
        if (IsPlayingMove)
            return null;
        // Euler360 wraps the card's own angles into 0 to 360 but the argument is compared as
        // given: a card turned to -5 reads as 355 and matches a rotation of 355, not one of -5.
        if (Same(Node.Position, pos) && Same(Euler360(), rotation) && Same(Node.Scale, scale))
            return null;

        // An adjustment that is still running is stopped first, as two sequences would otherwise
        // pull the same node to different slots. IsPlayingMove does not count adjustments, so they
        // reach this point.
        adjustTween?.Kill();
        var sequence = new Sequence()
            .Append(this.MoveTo(pos, player_card_adjust_duration))
            .Join(this.RotateTo(rotation, player_card_adjust_duration))
            .Join(this.ScaleTo(scale, player_card_adjust_duration))
            .RealTime().For(this)
            .OnComplete(() =>
            {
                NotifyMoveComplete();
                completion?.Invoke();
            });
        adjustTween = sequence;
        return sequence;
    }

    /// <summary>The human's card flies to the human's place in the trick.</summary>
    public Sequence? PlayerToWaste(Vector3 pos, Action? completion, bool isBroken)
    {
        SingleGameScene.Current?.AllCardsHideHint();
        SetAsLastSibling();
        // The completion runs inside this call, before null is returned, and for a spades-broken
        // play too: there is then no broken animation, no delay and no word to the handlers.
        if (Same(Node.Position, pos))
        {
            // Already there: nothing flies, but the play must still go on.
            completion?.Invoke();
            return null;
        }
        ShowShadow(false);

        Sequence sequence;
        if (!isBroken)
        {
            // In these two tutorial cases even a plain play flies under the spades-broken parent;
            // Land hands the card back to the table panel. Without such a parent the card flies
            // where it is.
            if (Game.Current is { } match && (match.isGuideGame || match.isTutorialDeal_2) && BrokenParent is { } lifted)
                Node.SetParent(lifted, keepPose: true);
            // OutBack overshoots at the end and InBack pulls back at the start, so the extra swing
            // goes upward in both cases: a rising card passes above its place and settles, a
            // falling one lifts a little before it drops.
            var rise = pos.Y > Node.Position.Y ? Ease.OutBack : Ease.InBack;
            // The last leg moves to the X and Y already reached, which holds the card still for
            // 0.15 s; Land therefore runs 0.45 s after the start, not at 0.3 s.
            sequence = new Sequence()
                .Append(this.MoveXTo(pos.X, player_to_waste_duration).Eased(Ease.Linear))
                .Join(this.MoveYTo(pos.Y, player_to_waste_duration).Eased(rise))
                .Join(this.MoveZTo(pos.Z, player_to_waste_duration).Eased(Ease.Linear))
                .Join(this.RotateTo(card_table_rotation, player_to_waste_duration).Eased(Ease.Linear))
                .Join(this.ScaleTo(card_table_scale, player_to_waste_duration))
                .Append(this.MoveXTo(pos.X, 0.15f).Eased(Ease.OutExpo))
                .Join(this.MoveYTo(pos.Y, 0.15f).Eased(Ease.OutExpo))
                .CallAt(0, () => GameAudios.Live?.Play(GameAudios.PlayCard, 1))
                .For(this)
                .OnComplete(() => Land(completion));
        }
        else
        {
            EatRaycasterEvt.DispatchEvt(true);
            if (BrokenParent is { } lifted)
                Node.SetParent(lifted, keepPose: true);
            TableScaleSeq();
            sequence = PlayerBrokenSeq(pos);
            AddBrokenCues(sequence);
            sequence.For(this).OnComplete(() => LandBroken(completion));
        }
        // Stored before the handlers are told, so one that reads moveTween finds this flight.
        moveTween = sequence;
        NotifyMove(pos, sequence);
        return sequence;
    }

    /// <summary>A computer seat's card flies from its seat to the seat's place in the trick.</summary>
    public Sequence? OpponentToWaste(Vector3 pos, Action? completion, bool isBroken)
    {
        SingleGameScene.Current?.AllCardsHideHint();
        // Undoes any tint left by SetDisableCard or SetIsBiggest, so the card is played at full
        // brightness.
        cardImg.Color = Color.White;
        SetAsLastSibling();
        ShowShadow(false);
        if (Same(Node.Position, pos))
        {
            completion?.Invoke();
            return null;
        }

        // Posed after the position test above, which the 50-unit drop would upset. In the plain
        // flight the turn by 180 cancels the -180 on Z, which leaves (38, 0, 0), the value of
        // card_table_rotation; the broken flights set a rotation of their own.
        SetRotation(new Vector3(38, 0, -180));
        Node.Position -= new Vector3(0, 50, 0);
        var seat = Game.Current?.CurrentTurn ?? Player.Opponent2;
        Sequence sequence;
        if (!isBroken)
        {
            sequence = new Sequence()
                .Append(this.MoveTo(pos, opponent_to_waste_duration))
                .Join(this.RotateBy(new Vector3(0, 0, 180), opponent_to_waste_duration))
                .Join(this.ScaleTo(card_table_scale, opponent_to_waste_duration))
                .CallAt(0, () => GameAudios.Live?.Play(GameAudios.PlayCard, 1))
                .For(this)
                .OnComplete(() => Land(completion));
        }
        else
        {
            EatRaycasterEvt.DispatchEvt(true);
            TableScaleSeq();
            if (BrokenParent is { } lifted)
                Node.SetParent(lifted, keepPose: true);
            // The builders read Node.Position as they run and place their waypoints around it, so
            // they must come after the drop and the change of parent. The middle seat's path also
            // serves when there is no game to name the turn.
            sequence = seat switch
            {
                Player.Opponent1 => Opponent1BrokenSeq(pos),
                Player.Opponent3 => Opponent3BrokenSeq(pos),
                _ => Opponent2BrokenSeq(pos),
            };
            AddBrokenCues(sequence);
            sequence.For(this).OnComplete(() =>
            {
                // The single picture comes back before LandBroken, so handlers and completion meet
                // the card in its normal look.
                ClearTwoSided();
                LandBroken(completion);
            });
        }
        sequence.OnEnd(() => SetScale(card_table_scale));
        moveTween = sequence;
        NotifyMove(pos, sequence);
        return sequence;
    }

    /// <summary>One card of a finished trick flies to its winner's seat, spinning, shrinking and fading.</summary>
    public Sequence WasteToOpponent(Vector3 pos, Action? completion, bool straight)
    {
        SetAsLastSibling();
        Log.Info($"Card Move To pos[{pos}]");
        moveTween?.Kill();
        // The spin follows the seat that holds the trick: the two side seats share -90, and
        // without a game the human's -45 is used.
        float spin = (Game.Current?.TrickBiggest ?? Player.Player) switch
        {
            Player.Player => -45,
            Player.Opponent2 => 0,
            _ => -90,
        };
        // The fade below acts on cardImg alone, so a shadow left on would stay dark under a
        // vanishing card. ShowShadow cannot do this, since it leaves one of the two on.
        shadowImg.Enabled = lieShadowImg.Enabled = false;
        var sequence = new Sequence()
            .Append(this.MoveTo(pos, waste_to_opponent_duration))
            .Join(this.RotateBy(new Vector3(0, 0, spin), waste_to_opponent_duration))
            .Join(this.ScaleTo(opponent_card_scale, waste_to_opponent_duration))
            .Join(cardImg.FadeTo(0, waste_to_opponent_duration))
            .For(this)
            .OnComplete(() =>
            {
                // Here the handlers are told while moveTween is still set, whereas Land clears it
                // first. White is restored after the completion, which thus still sees a faded
                // card; it undoes the alpha of 0 for the card's next use.
                NotifyMoveComplete();
                moveTween = null;
                SetRotation(Vector3.Zero);
                Node.SetActive(false);
                completion?.Invoke();
                cardImg.Color = Color.White;
            });
        moveTween = sequence;
        // The handlers get the target but a null tween, unlike for a play, so OnCardMove has to
        // cope without one.
        NotifyMove(pos, null);
        return sequence;
    }

    /// <summary>The undo's move back to a seat or onto the table.</summary>
    public Sequence MoveAndScaleTo(Vector3 pos, float scale, float duration, bool tableRot)
    {
        // RotateBy adds to the present rotation. For the table the card is first set to zero, so
        // adding (38, 0, 0) ends exactly at card_table_rotation; for a seat the half turn is added
        // to whatever rotation the card has.
        Vector3 turn;
        if (tableRot)
        {
            SetRotation(Vector3.Zero);
            turn = card_table_rotation;
        }
        else
        {
            turn = new Vector3(0, 0, -180);
        }
        // Not kept in moveTween and not announced to handlers, so IsPlayingMove does not report it
        // and the caller has to follow the returned sequence.
        return new Sequence()
            .Append(this.MoveTo(pos, duration))
            .Join(this.ScaleTo(scale, duration))
            .Join(this.RotateBy(turn, duration))
            .For(this);
    }

    /// <summary>The undo's move of the human's card back into the hand.</summary>
    public Sequence ToPlayerHand(Vector3 pos, Vector3 rotation, float duration, Action? completion)
    {
        // Position and rotation change here, while parent and scale are left for AdjustPlayerCard.
        // That method refuses a card in flight, which is why moveTween is cleared before the
        // completion runs.
        var sequence = new Sequence()
            .Append(this.MoveTo(pos, duration))
            .Join(this.RotateTo(rotation, duration))
            .For(this)
            .OnComplete(() =>
            {
                moveTween = null;
                completion?.Invoke();
            });
        moveTween = sequence;
        return sequence;
    }

    private static Node? BrokenParent => SingleGameScene.Current?.spadeBrokenCardParent;

    /// <summary>
    /// Ends a plain flight. moveTween is cleared before the handlers and the completion, so either
    /// may lay out or move the card again at once.
    /// </summary>
    private void Land(Action? completion)
    {
        hintImg.Enabled = true;
        Node.SetParent(TablePanel, keepPose: true);
        moveTween = null;
        NotifyMoveComplete();
        completion?.Invoke();
    }

    /// <summary>
    /// Lands like Land, but splits the two signals: the handlers hear of the landing at once, while
    /// the completion waits BrokenCompletionDelay, 3 seconds, for the scene's animation.
    /// </summary>
    private void LandBroken(Action? completion)
    {
        hintImg.Enabled = true;
        Node.SetParent(TablePanel, keepPose: true);
        moveTween = null;
        NotifyMoveComplete();
        SingleGameScene.Current?.SpadeBrokenAni();
        DelayInvoke(BrokenCompletionDelay, completion);
    }

    /// <summary>
    /// Times count from the start of the sequence. In the human's flight the card reaches the table
    /// at 0.2 + 0.7 + 0.3 = 1.2 s, the moment of the second sound, so a change to those phases
    /// means changing this cue.
    /// </summary>
    private static void AddBrokenCues(Sequence sequence) => sequence
        .CallAt(0.13f, () => GameAudios.Live?.Play(GameAudios.SpadeBrokenCardFly, 0.8f))
        .CallAt(1.2f, () => GameAudios.Live?.Play(GameAudios.PlayCardSpadeBroken, 0.5f));

    /// <summary>
    /// The table shrinks under the lifted card and springs back as it lands, back to the shape its arrangement gave it:
    /// the tutorial's table is flatter than a match's and stays so.
    /// </summary>
    private static void TableScaleSeq()
    {
        if (SingleGameScene.Current is not { singleGameSceneUI: { } hud } scene)
            return;
        foreach (var rect in new[] { hud.tableRtf, hud.bgRtf })
        {
            // The rest scale comes from the arrangement and not from the rect, so a call during an
            // earlier shrink still ends at the right size.
            Vector3 rest = scene.tablePointAnchor.ArrangedScale(rect);
            // Shrinks from 0.2 s to 0.9 s, while the human's card rises, and is back at 1.3 s,
            // just after its landing at 1.2 s. A rest scale of 1 goes to 0.8 and back.
            new Sequence()
                .Interval(0.2f)
                .Append(rect.ScaleTo(rest * 0.8f, 0.7f).Eased(Ease.OutCubic))
                .Append(rect.ScaleTo(rest, 0.4f).Eased(Ease.InCubic))
                .For(rect);
        }
        // Starts 0.1 s before the human's card touches down.
        hud.tableRtf.PunchRotation(new Vector3(0, 0, 1), 0.2f, 3, 1).After(1.1f);
    }

    /// <summary>
    /// The card falls to 30 below its place, bounces to 30 above and settles. The phases add up to
    /// 1.6 s including the closing wait, so the play goes on 1.6 + 3 = 4.6 s after the start.
    /// </summary>
    private Sequence PlayerBrokenSeq(Vector3 pos) => new Sequence()
        .Append(this.MoveTo(new Vector3(0, -50, -200), toCenterD))
        .Append(this.MoveTo(new Vector3(0, 250, -200), upD).Eased(Ease.OutCubic))
        .Join(this.RotateTo(new Vector3(-50, 0, 0), upD).Eased(Ease.OutCubic))
        .Append(this.MoveTo(pos - new Vector3(0, 30, 0), fallD).Eased(Ease.InCubic))
        .Join(this.RotateTo(card_table_rotation, fallD).Eased(Ease.InCubic))
        .Join(this.ScaleTo(card_table_scale, fallD).Eased(Ease.InCubic))
        .Append(this.MoveTo(pos + new Vector3(0, 30, 0), boundD))
        .Append(this.MoveTo(pos, fall2D).Eased(Ease.OutCubic))
        .Interval(wiatD);

    /// <summary>
    /// The first two waypoints are offsets from the starting position, the later ones from the
    /// place in the trick: a card at X = -500 goes to -254, then -324, then to 60 left of its
    /// place.
    /// </summary>
    private Sequence Opponent1BrokenSeq(Vector3 pos)
    {
        ShowTwoSided();
        SetRotation(new Vector3(60, 0, -70));
        Vector3 p = Node.Position;
        return new Sequence()
            .Append(this.MoveTo(new Vector3(p.X + 246, p.Y + 35, -200), toCenterD))
            .Join(this.RotateTo(new Vector3(30, 100, -30), toCenterD))
            .Join(this.ScaleTo(card_table_scale, toCenterD))
            .Append(this.MoveTo(new Vector3(p.X + 176, p.Y + 205, -200), upD).Eased(Ease.OutCubic))
            .Join(this.RotateThrough(new Vector3(-30, 370, 0), upD).Eased(Ease.OutCubic))
            .Append(this.MoveTo(pos - new Vector3(60, 0, 0), fallD).Eased(Ease.InCubic))
            .Join(this.RotateTo(card_table_rotation, fallD).Eased(Ease.InCubic))
            .Append(this.MoveTo(pos + new Vector3(-30, 30, 0), boundD))
            .Append(this.MoveTo(pos, fall2D).Eased(Ease.OutCubic))
            .Interval(wiatD);
    }

    /// <summary>
    /// X stays as it is until the fall. The two legs after the fall go to the place already
    /// reached, so this card rests where the side seats' cards bounce.
    /// </summary>
    private Sequence Opponent2BrokenSeq(Vector3 pos)
    {
        ShowTwoSided();
        SetRotation(new Vector3(30, 0, 0));
        Vector3 p = Node.Position;
        return new Sequence()
            .Append(this.MoveTo(new Vector3(p.X, p.Y - 195, -200), toCenterD))
            .Join(this.RotateTo(new Vector3(80, 0, 0), toCenterD))
            .Join(this.ScaleTo(card_table_scale, 0.3f))
            .Append(this.MoveTo(new Vector3(p.X, p.Y + 10, -200), upD).Eased(Ease.OutCubic))
            .Join(this.RotateThrough(new Vector3(150, 0, 0), upD).Eased(Ease.OutCubic))
            .Append(this.MoveTo(pos, fallD).Eased(Ease.InCubic))
            .Join(this.RotateTo(card_table_rotation, fallD).Eased(Ease.InCubic))
            .Append(this.MoveTo(pos, boundD))
            .Append(this.MoveTo(pos, fall2D).Eased(Ease.OutCubic))
            .Interval(wiatD);
    }

    /// <summary>
    /// Mirrors Opponent1BrokenSeq: the X offsets and the Y and Z angles change sign (-246 for +246,
    /// +60 for -60). Change the two paths together to keep the sides alike.
    /// </summary>
    private Sequence Opponent3BrokenSeq(Vector3 pos)
    {
        ShowTwoSided();
        SetRotation(new Vector3(60, 0, 70));
        Vector3 p = Node.Position;
        return new Sequence()
            .Append(this.MoveTo(new Vector3(p.X - 246, p.Y + 35, -200), toCenterD))
            .Join(this.RotateTo(new Vector3(30, -100, 30), toCenterD))
            .Join(this.ScaleTo(card_table_scale, 0.3f))
            .Append(this.MoveTo(new Vector3(p.X - 176, p.Y + 205, -200), upD).Eased(Ease.OutCubic))
            .Join(this.RotateTo(new Vector3(-30, -370, 0), upD).Eased(Ease.OutCubic))
            .Append(this.MoveTo(pos + new Vector3(60, 0, 0), fallD).Eased(Ease.InCubic))
            .Join(this.RotateTo(card_table_rotation, fallD).Eased(Ease.InCubic))
            .Append(this.MoveTo(pos + new Vector3(30, 30, 0), boundD))
            .Append(this.MoveTo(pos, fall2D).Eased(Ease.OutCubic))
            .Interval(wiatD);
    }
}
