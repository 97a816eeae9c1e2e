using System.Globalization;
using Spades.Framework;

namespace Spades.Rules;

// A round's start: its dealer, its board and its stock, and the opening of the bidding once the table has dealt.
public sealed partial class Game
{
    /// <summary>The pause before a match's first round opens with the dealer draw.</summary>
    public const float DrawDelay = 0.5f;

    /// <summary>The pause between the human's hand turning face up and the first bid.</summary>
    public const float BiddingDelay = 0.1f;

    public void BeforeNewRound()
    {
        if (!isTutorialDeal_2 && !isGuideGame)
            Table.ShowAllAvatars();
    }

    /// <summary>Starts a round: with the next dealer, or with the dealer draw when the match has none yet. Returns at once.</summary>
    public void NewRound() => StartRound(cancelToken).Forget();

    /// <summary>Builds the round's stock from a board, the first id at the bottom, and hands it to the table to deal.</summary>
    public void NewRound(int[] board)
    {
        foreach (int id in board)
        {
            var card = new Card(id) { faceUp = false };
            card.MoveTo(stock);
            AddCard(card);
        }
        Table.AfterGameNewRound();
    }

    /// <summary>The order of the round's 52 cards: the tutorial's script in its second deal, else the deal strategy's.</summary>
    public int[] RandomBoard()
    {
        int[] board;
        if (isTutorialDeal_2)
        {
            board = new int[Deck.Size];
            Tutorial.GetGuidanceBoard_1(board);
        }
        else
        {
            board = RuleServices.Instance.Boards.Shuffle();
        }
        LogBoard(board);
        return board;
    }

    public static void LogBoard(int[] board) =>
        Log.Info("board:" + string.Join(",", board.Select(id => id.ToString(CultureInfo.InvariantCulture))));

    /// <summary>The table has dealt and sorted the four hands: the bidding opens with the seat after the dealer.</summary>
    public void Deal()
    {
        allPlayerCards.Init();
        if (UsesRuleBasedPlayer)
            RuleServices.Instance.RuleBasedPlayer?.UpdatePlayerCards(playerCards);

        gameStep = GameStep.Bid;
        CurrentTurn = CurrentDealer.Next();
        foreach (var seat in Seats.All)
            Table.UpdatePlayerBidScore(seat);

        if (spadeMode == SpadeMode.Competition)
        {
            // The hand stays face down: the blind-nil panel turns it when the human decides.
            SendStepChange();
            return;
        }

        var token = cancelToken;
        Table.SortPlayerCard(null);
        Table.PlayCue(Cues.HandFaceUp, 0.5f);
        Table.OpenCards(() => OpenBidding(token).Forget());
    }

    private async Task StartRound(CancellationToken token)
    {
        BeforeNewRound();
        NewRoundClear();
        Table.ResetCardViews();
        Table.ClearAllD();

        if (lastDealer is { } previous)
        {
            CurrentDealer = previous.Next();
            lastDealer = CurrentDealer;
            TrickBeginner = CurrentDealer.Next();
            TellFirstLeader();
            Table.ShowD(CurrentDealer);
            NewRound(RandomBoard());
            return;
        }

        await Wait.RealTime(DrawDelay, token);
        if (isTutorialDeal_2)
        {
            ShowLesson("guide_rule_2", SeatsLessonDone, () => SeatsLesson(token).Forget());
            await Wait.GameTime(LessonWait, token);
        }
        SelectDealer(token).Forget();
    }

    private async Task OpenBidding(CancellationToken token)
    {
        await Wait.GameTime(BiddingDelay, token);
        if (isTutorialDeal_2)
        {
            ShowLesson("guide_rule_5", TrumpLessonDone, () => TrumpLesson(token).Forget());
            await Wait.GameTime(LessonWait, token);
            foreach (var seat in Seats.All)
                LessonStage.ShowScorePlate(seat, true);
            await Wait.GameTime(LessonWait, token);
            ShowLesson("guide_rule_6", null, () => LessonStage.DefaultNext(true));
            await Wait.GameTime(LessonWait, token);
        }
        SendStepChange();
    }

    private void TellFirstLeader()
    {
        if (UsesRuleBasedPlayer)
            RuleServices.Instance.RuleBasedPlayer?.SetFirstMovePlayer(TrickBeginner);
    }

    private static void BlockInput(bool block) => EatRaycasterEvt.DispatchEvt(block);

    /// <summary>The names of the sound cues that the rules ask the table to play.</summary>
    private static class Cues
    {
        public const string DrawReveal = "翻牌-选庄家.mp3";
        public const string HandFaceUp = "牌背统一翻到牌面.mp3";
    }
}
