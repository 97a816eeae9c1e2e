/*
 * Plays the end-of-match reveal as a chain of steps, each started from the completion callback of
 * the one before, so a step that fails to call on halts the rest. SetUpReveal places the cards and
 * hides what comes later; ShowAvatar then leads through ShowWinner, ShowInfo, MoveAvatar and
 * ShowRibbonAndBtn to the slider and ShowCrown. The steps share playerWin and the solo flag, from
 * which Winners is worked out anew at each use, so neither may change while the reveal runs. Where
 * several animations run side by side, one of them carries the callback.
 */
using System.Globalization;
using Spades.Ads;
using Spades.Framework;
using Spades.Progression;
using Spades.Rules;

namespace Spades.Home;

// The reveal, all on real time: the avatar cards fade in, the winners get their badges, the cards rise, the ribbon and
// the buttons come, the multiplier slider runs, the crowns drop, and input comes back.
public sealed partial class SettlementDialog
{
    /// <summary>
    /// Indexed like Cards. The raised places lie closer together, 650 moving in to 480 and 300 to
    /// 230, as the card bases shrink to 0.65 on the way.
    /// </summary>
    private static readonly float[] TeamX = [-650, -300, 300, 650];
    private static readonly float[] TeamRaisedX = [-480, -230, 230, 480];
    private const float CardY = -275;
    private const float RaisedY = 30;

    // The lone solo card is drawn larger, so it rises further to stay clear of the tally below it.
    private const float SoloRaisedY = 60;

    public SettlementAvatar playerAvatar = null!;
    public SettlementAvatar opponentAvatar = null!;
    public SettlementAvatar opponent2Avatar = null!;
    public SettlementAvatar opponent3Avatar = null!;
    public Node ribbon = null!;
    public Label resultTxt = null!;
    public Node topLeftGO = null!;
    public Node topRightGO = null!;
    public Node crownRtf = null!;
    public Node crownRtf2 = null!;
    public ScoreBoard scoreBoard = null!;

    /// <summary>Where the multiplier mark's copies land: beside the experience, beside the prize, and after a loss.</summary>
    public Node expRatioPlaceHolder = null!;
    public Node coinRatioPlaceHolder = null!;
    public Node loseRatioRect = null!;

    /// <summary>Counts a label up to <paramref name="to"/> in steps of at least one.</summary>
    public static IEnumerable<long> CountUp(long from, long to, long step)
    {
        // A step of 0, as integer division gives for small amounts, would loop forever; it becomes
        // 1.
        step = Math.Max(1, step);
        for (long current = from; current < to;)
        {
            // The last step is cut to land exactly on the target: 0 to 25 by 2 gives 2, 4 and so
            // on to 24, then 25. Nothing is yielded when from is not below to.
            current += Math.Min(step, to - current);
            yield return current;
        }
    }

    private bool IsSolo => game.IsSolo;

    // Partnership cards, left to right: the player, the partner, then the two opponents.
    private SettlementAvatar[] Cards => [playerAvatar, opponentAvatar, opponent2Avatar, opponent3Avatar];

    /// <summary>
    /// Runs parallel to Cards: the seat at an index is the one shown on the card at that index.
    /// </summary>
    private static readonly Player[] CardSeats = [Player.Player, Player.Opponent2, Player.Opponent1, Player.Opponent3];

    /// <summary>
    /// Empty after a solo loss, since the only card shown is the losing player's. Callers must
    /// handle that case.
    /// </summary>
    private SettlementAvatar[] Winners => IsSolo ? (playerWin ? [playerAvatar] : []) : playerWin ? [playerAvatar, opponentAvatar] : [opponent2Avatar, opponent3Avatar];

    private void SetUpReveal()
    {
        for (int i = 0; i < 4; i++)
        {
            SettlementAvatar card = Cards[i];
            bool shown = !IsSolo || i == 0;
            card.Node.SetActive(shown);
            if (!shown)
                continue;
            card.Node.AnchoredPosition = IsSolo ? new Vector2(0, CardY) : new Vector2(TeamX[i], CardY);
            // Cards 0 and 1 are the player's team. After a loss, card 2 gives false == false, so
            // the opponents get the winning look.
            bool winningSide = IsSolo ? playerWin : (i < 2) == playerWin;
            card.Setup(CardSeats[i], winningSide);
        }
        ribbon.Alpha = 0;
        ribbon.SetActive(false);
        topLeftGO.SetActive(false);
        topRightGO.SetActive(false);
        rewardVideoBtn.Node.SetActive(false);
        continueBtn.Node.SetActive(false);
        exitBtn.Node.SetActive(false);
        crownRtf.SetActive(false);
        crownRtf2.SetActive(false);
        x2ImgRtf.SetActive(false);
        // The prize and the experience lie where the cards first stand: they come once the cards have risen.
        rewardCoinRtf.Alpha = expRtf.Alpha = 0;
        MatchInfoManager tally = MatchInfoManager.Instance;
        scoreBoard.SetScore(tally.playerWinCount, tally.opponentWinCount);
    }

    private void ShowAvatar()
    {
        if (IsSolo)
        {
            playerAvatar.Show(0.2f, () => After(0.2f, ShowWinner));
            return;
        }
        playerAvatar.Show(0.2f, null);
        opponentAvatar.Show(0.2f, null);
        opponent2Avatar.Show(0.4f, null);
        // This card and its partner start last, so the callback hangs here: 0.4 delay, 0.4 fade
        // and 0.2 pause bring the badges at about one second.
        opponent3Avatar.Show(0.4f, () => After(0.2f, ShowWinner));
    }

    private void ShowWinner()
    {
        SettlementAvatar[] winners = Winners;
        // With no badge to wait for, the chain has to be carried on by hand.
        if (winners.Length == 0)
        {
            ShowInfo();
            return;
        }
        // Badges start together, and only the last winner gets the callback, so ShowInfo runs
        // once.
        for (int i = 0; i < winners.Length; i++)
            winners[i].ShowWinner(i == winners.Length - 1 ? ShowInfo : null);
    }

    private void ShowInfo()
    {
        topLeftGO.SetActive(true);
        topRightGO.SetActive(true);
        MoveAvatar();
    }

    private void MoveAvatar()
    {
        var move = new Sequence();
        for (int i = 0; i < 4; i++)
        {
            SettlementAvatar card = Cards[i];
            if (!card.Node.ActiveSelf)
                continue;
            Vector2 to = IsSolo ? new Vector2(0, SoloRaisedY) : new Vector2(TeamRaisedX[i], RaisedY);
            // Inserted at time 0, so every visible card slides and shrinks at once.
            move.Insert(0, card.Node.SlideTo(to, 0.3f));
            // DropCrown uses the same 0.8 and 0.65 to find the top of the card; change them
            // together.
            move.Insert(0, card.baseRtf.ScaleTo(IsSolo ? 0.8f : 0.65f, 0.3f));
        }
        move.RealTime().For(this).OnComplete(() =>
        {
            rewardCoinRtf.FadeTo(1, 0.2f).RealTime().For(this);
            expRtf.FadeTo(1, 0.2f).RealTime().For(this);
            After(0.5f, ShowRibbonAndBtn);
        });
    }

    private void ShowRibbonAndBtn()
    {
        ribbon.SetActive(true);
        ribbon.FadeTo(1, 0.2f).RealTime().For(this).OnComplete(() =>
        {
            AskYesNoDialog.SetOwnText(resultTxt, Language(playerWin ? "settle_win" : "settle_lose"));
            continueBtn.Node.SetActive(true);
            exitBtn.Node.SetActive(true);
            rewardVideoBtn.Node.SetActive(playerWin && VideoOffer.IsAvailable);
            // Must be set before the slider is run, because RunSlider looks at whether this node
            // is active.
            expRatioSlider.Node.SetActive(game.maxMultiple > 1);
            if (playerWin)
            {
                ShowExpRatioSlider();
            }
            else
            {
                // The scoreboard is asked for here on a loss, because after a solo loss ShowCrown
                // returns without reaching it.
                ShowExpRatioSliderLose();
                ShowScoreBoard();
            }
            FullAutoContinue();
        });
    }

    private void ShowExpRatioSlider() => RunSlider(playWin: true, mark =>
    {
        // No mark means no multiplier to show, so both flights and the counting are skipped.
        if (mark is null)
        {
            After(0.25f, ShowCrown);
            return;
        }
        RatioAnime(mark, expRtf, expRatioPlaceHolder, null);
        // Both copies fly for the same time, 0.6 waiting and 1 moving; only this one goes on. The
        // coins count up from twice the bet, so a bet of 500 starts at 1000, and the crowns do not
        // wait for the counting to end.
        RatioAnime(mark, rewardCoinRtf, coinRatioPlaceHolder, () =>
        {
            StartRoutine(CountUpLabel(wonExpTxt, 0, expRealCount));
            StartRoutine(CountUpLabel(rewardCoinTxt, 2L * game.bet, rewardCoinCount));
            After(0.25f, ShowCrown);
        });
    });

    private void ShowExpRatioSliderLose() => RunSlider(playWin: false, mark =>
    {
        // A loss has no flight: the copy is put straight at its place, under the same parent so
        // that the anchored position means the same.
        if (mark is not null)
            CopyOf(mark, loseRatioRect.Parent!, keepWorld: false).AnchoredPosition = loseRatioRect.AnchoredPosition;
        After(0.25f, ShowCrown);
    });

    /// <summary>A copy of the multiplier mark reached leaves the slider and curves over to land at <paramref name="aim"/>.</summary>
    public void RatioAnime(Node mark, Node parent, Node aim, Action? onComplete)
    {
        Node copy = CopyOf(mark, parent, keepWorld: true);
        // Both ends are in the parent's space, which is why the copy is attached first. The middle
        // point, 100 above the target, bends the path so that the copy comes down onto it.
        Vector3 start = copy.Position, end = parent.FromWorld(aim.WorldPosition);
        var curve = new BsrPath3PointsBuild(10);
        curve.Update(start, new Vector3(end.X, end.Y + 100, start.Z), end);
        new Sequence()
            .Interval(0.6f)
            .Append(copy.ScaleTo(1, 1))
            .Join(copy.MoveAlong(curve.GetPath().Skip(1), 1))
            .RealTime().For(this).OnComplete(onComplete);
    }

    // The mark's pictures and texts, rebuilt under another parent.
    private static Node CopyOf(Node mark, Node parent, bool keepWorld)
    {
        Node copy = parent.AddChild(Copy(mark));
        if (keepWorld)
        {
            // Set after attaching, so that the copy starts exactly over the mark whatever its new
            // parent.
            copy.WorldPosition = mark.WorldPosition;
            copy.Scale = mark.Scale;
        }
        return copy;

        static Node Copy(Node node)
        {
            var copy = new Node(node.Name + "Copy") { Size = node.Size, Position = node.Position };
            // Only images, labels and shapes are carried over, with the properties listed. Another
            // kind of component on the mark would be missing from its copies.
            foreach (Component part in node.Components)
            {
                if (part is Image image)
                    copy.Add(new Image { Sprite = image.Sprite, Color = image.Color, Stretches = image.Stretches });
                else if (part is Label label)
                    copy.Add(new Label { Text = label.Text, Format = label.Format, Color = label.Color });
                else if (part is Shape shape)
                    copy.Add(new Shape { Color = shape.Color, Radius = shape.Radius, BottomColor = shape.BottomColor });
            }
            foreach (Node child in node.Children)
                copy.AddChild(Copy(child));
            return copy;
        }
    }

    // The slider's completion is what lets the reveal go on, so it answers even while the slider is hidden.
    private void RunSlider(bool playWin, Action<Node?> done)
    {
        int difference = game.PlayerTotalScore - game.OpponentTotalScore;
        // A win passes the signed lead, a loss the size of the gap: 180 against 250 gives 70.
        expRatioSlider.SetScoreDiff(playWin ? difference : Math.Abs(difference));
        if (expRatioSlider.Node.IsActive)
            expRatioSlider.StartSliderAnim(playWin, done);
        else
            done(null);
    }

    private void ShowCrown()
    {
        SettlementAvatar[] winners = Winners;
        if (winners.Length == 0)
            return;
        // The first crown carries the callback, since there may be no second.
        DropCrown(crownRtf, winners[0], ShowScoreBoard);
        if (winners.Length > 1)
            DropCrown(crownRtf2, winners[1], null);
    }

    private void DropCrown(Node crown, SettlementAvatar onto, Action? done)
    {
        crown.SetActive(true);
        Vector2 card = onto.Node.AnchoredPosition;
        // Half the card's height as drawn after MoveAvatar, so the cards must have risen by now. A
        // team card 400 high gives 130; at Y 30, a crown 100 high then lands at 190.
        float top = onto.Node.Size.Y * (IsSolo ? 0.8f : 0.65f) * 0.5f;
        crown.Scale = new Vector3(0.65f);
        crown.AnchoredPosition = new Vector2(card.X, 700);
        new Sequence().Append(crown.SlideTo(new Vector2(card.X, card.Y + top + crown.Size.Y * 0.3f), 0.5f).Eased(Ease.OutBounce))
            .Interval(0.3f).RealTime().For(this).OnComplete(done);
    }

    private IEnumerator<Wait> CountUpLabel(Label label, long from, long to)
    {
        // A tenth of the distance per step keeps the count short: at most 19 steps, reached when
        // the distance is 19 and the step is 1.
        foreach (long value in CountUp(from, to, (to - from) / 10))
        {
            label.Text = "+" + NumberTransfer.TransferToString(value);
            yield return Wait.RealTime(0.05f);
        }
        // Needed when there is nothing to count, as the loop then writes no text.
        label.Text = "+" + NumberTransfer.TransferToString(to);
    }

    private void After(float seconds, Action then) => DelayInvokeRealtime(seconds, then);

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
