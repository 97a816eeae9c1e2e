using System.Globalization;
using Spades.Framework;

namespace Spades.Rules;

// The dealer draw that opens a match: four aces face down, mixed; the human picks one, and the ace of spades deals.
public sealed partial class Game
{
    /// <summary>How long the human has to pick a card before the table picks the first one.</summary>
    public const float PickSeconds = 5;

    private const float DrawY = 140;
    private const float DrawLeft = -300;
    private const float DrawSpacing = 200;
    private const float DrawMove = 0.1f;
    private static readonly Vector2 DrawExit = new(800, -250);

    /// <summary>The token of the draw under way: a pick that comes after its match was cleared does nothing.</summary>
    private CancellationToken drawToken = new(canceled: true);

    private bool drawPicked;

    /// <summary>The dealer draw. It waits for game time to run, so that it never holds the input while the game is paused.</summary>
    public async Task SelectDealer(CancellationToken token)
    {
        if (token.IsCancellationRequested)
            return;
        if (Time.IsPaused)
            await Wait.Until(() => !Time.IsPaused, token);

        drawToken = token;
        drawPicked = false;
        // A pick left over from a match that ended some other way would make the tap and the timer wait on it for good.
        Array.Clear(dealerSelectResult);
        BlockInput(true);
        DrawView.ResetPick();

        for (int i = 0; i < Seats.Count; i++)
        {
            var ace = new Card((Suit)i, Deck.Ace) { faceUp = true };
            var view = DrawView.gameCards[i];
            DrawView.ShowAce(view, ace);
            view.FallAppear(DrawSlot(i));
            idToCard[ace.CardId] = ace;
            await Wait.GameTime(0.1f, token);
        }
        await Wait.GameTime(0.3f, token);

        if (isGuideGame)
        {
            BlockInput(false);
            ShowLesson("guide_rule_3", DrawLessonDone, () => DrawLesson(token).Forget());
            await Wait.GameTime(LessonWait, token);
            Log.Info($"[Guide] guide_rule_3 展示引导结束，token: [{token.IsCancellationRequested}]");
            BlockInput(true);
        }
        await Wait.GameTime(0.005f, token);

        for (int i = 0; i < Seats.Count; i++)
        {
            DrawView.gameCards[i].Flip();
            await Wait.GameTime(0.1f, token);
        }
        await Wait.GameTime(0.35f, token);

        for (int i = 0; i < Seats.Count; i++)
        {
            DrawView.gameCards[i].MoveLocalTo(DrawSlot(i) with { X = 0 }, DrawMove);
            await Wait.GameTime(0.05f, token);
        }
        await Wait.GameTime(0.1f, token);

        for (int index = 0; index < Seats.Count; index++)
            DrawView.SwapCardViews(Rng.Range(0, Seats.Count), index);
        for (int u = 0; u < Seats.Count; u++)
        {
            DrawView.gameCards[u].MoveLocalTo(DrawSlot(u), DrawMove);
            await Wait.GameTime(0.05f, token);
        }
        await Wait.GameTime(0.1f, token);

        BlockInput(false);
        gameStep = GameStep.Dealer;
        if (isTutorialDeal_2)
        {
            Tutorial.OnSelectDealer();
        }
        else
        {
            DrawView.StartPickTimer(PickSeconds);
            double shownAt = Time.Now;
            DrawView.ShowHint(Text("select_dealer_hint"), PickSeconds, () => PickCountdown(Time.Now - shownAt));
        }

        if (GameContext.Instance.fullAuto)
        {
            Log.Info("[FullAuto] 选庄家");
            dealerSelectResult[(int)Player.Player] = DrawView.gameCards[0];
            AfterPlayerSelectedDealerCard();
        }
    }

    /// <summary>The human's pick is in <see cref="dealerSelectResult"/>: the other seats take the other cards, and all are shown.</summary>
    public void AfterPlayerSelectedDealerCard()
    {
        var token = drawToken;
        if (drawPicked || token.IsCancellationRequested || !IsTableShown || dealerSelectResult[(int)Player.Player] is not { } pick)
            return;
        drawPicked = true;

        BlockInput(true);
        DrawView.HideHint();
        DrawView.HidePickTimer();

        int seat = 0;
        for (int i = 0; i < Seats.Count; i++)
        {
            var view = DrawView.gameCards[i];
            if (!ReferenceEquals(view, pick))
                dealerSelectResult[seat++] = view;
        }
        for (int i = 0; i < Seats.Computers.Count; i++)
        {
            int j = Rng.Range(0, Seats.Computers.Count);
            (dealerSelectResult[i], dealerSelectResult[j]) = (dealerSelectResult[j], dealerSelectResult[i]);
        }

        AfterShowDealerAnim(token).Forget();
    }

    /// <summary>The draw has chosen the dealer: the round's cards can be built.</summary>
    public void SelectedDealer(Player seat)
    {
        CurrentDealer = seat;
        lastDealer = seat;
        TrickBeginner = seat.Next();
        TellFirstLeader();
        DrawView.ArmTurnTimeout();
        Table.ShowD(seat);

        // The aces of the draw leave the round's card index here.
        NewRoundClear();
        NewRound(RandomBoard());
    }

    /// <summary>Turns the drawn cards over and brings the dealer mark to the seat that drew the ace of spades.</summary>
    private async Task AfterShowDealerAnim(CancellationToken token)
    {
        var dealer = Player.Opponent1;
        var pick = dealerSelectResult[(int)Player.Player]!;
        pick.FlipAdv();
        Table.PlayCue(Cues.DrawReveal, 1);
        if (pick.card?.CardId == Deck.AceOfSpadesId)
            dealer = Player.Player;
        if (!await RevealWait(0.6f, token))
            return;

        foreach (var seat in Seats.Computers)
        {
            var view = dealerSelectResult[(int)seat]!;
            view.FlipAdv();
            if (view.card?.CardId == Deck.AceOfSpadesId)
                dealer = seat;
        }
        Table.PlayCue(Cues.DrawReveal, 1);
        if (!await RevealWait(1, token))
            return;

        DrawView.DropDealerMark(dealer, dealerSelectResult[(int)dealer]!);
        if (!await RevealWait(1, token))
            return;

        foreach (var view in dealerSelectResult)
            DrawView.SendAway(view!, DrawExit);
        DrawView.SeatDealerMark(dealer);
        if (!await RevealWait(0.5f, token))
            return;

        BlockInput(false);
        SelectedDealer(dealer);
    }

    /// <summary>A wait of the reveal, which also ends when the table is hidden.</summary>
    private async Task<bool> RevealWait(float seconds, CancellationToken token)
    {
        await Wait.GameTime(seconds, token);
        return IsTableShown;
    }

    private static Vector3 DrawSlot(int index) => new(DrawLeft + DrawSpacing * index, DrawY, 0);

    private static string PickCountdown(double elapsed)
    {
        int left = Math.Min((int)PickSeconds, (int)(PickSeconds - elapsed) + 1);
        return string.Format(CultureInfo.CurrentCulture, Text("select_dealer_hint_countdown"), left);
    }

    private static string Text(string key) => GameContext.Language[key];
}
