using Spades.Ads;
using Spades.Framework;
using Spades.Rules;

namespace Spades.Table;

// The card record button, the taps on the seat panels and the developer's test game.
public sealed partial class SingleGameScene
{
    public const int NoteBoardRefill = 3;

    public void OnNoteBoardBtnClick()
    {
        if (data.NoteBoardCount > 0)
        {
            UseNoteBoard();
            return;
        }
        VideoOffer.Watch(AdStrategy.RewardVideoType.card_board, rewarded => RunOnMainLoop(() =>
        {
            if (!rewarded)
                return;
            Ledger.Commit("the card record refill", () => data.NoteBoardCount += NoteBoardRefill);
            singleGameSceneUI.UpdateNoteBoardCount(data.NoteBoardCount);
            // The reward may come in while the menu or a dialog holds game time: the pause that blocks input runs on
            // real time, or its block would stay up under them for good.
            EatRaycasterEvt.DispatchEvt(true);
            DelayInvokeRealtime(0.8f, () =>
            {
                EatRaycasterEvt.DispatchEvt(false);
                UseNoteBoard();
            });
        }));
    }

    public void UseNoteBoard()
    {
        Ledger.Commit("a card record", () => data.NoteBoardCount--);
        singleGameSceneUI.UpdateNoteBoardCount(data.NoteBoardCount);
        singleGameSceneUI.noteBoard.ShowThumbnail();
        singleGameSceneUI.noteBoard.UpdateGame(game);
    }

    public void OnPlayerAvatarClick()
    {
        if (game.isGuideGame || game.gameStep != Game.GameStep.PlayCard)
            return;
        Home.BaseDialog.Build<Progression.StatisticDialog>(dialog => dialog.SetPlayerStatistic(gameContext.statistic));
    }

    public void OnOpponentAvatarClick()
    {
    }

    /// <summary>Starts a match from a fixed deck, for the developer panel.</summary>
    public async Task NewTestGame(Game.SpadeMode spadeMode, int targetPoint, int[] cards)
    {
        isInGame = true;
        NewGameReset(false);
        game.NewGame();
        var token = game.cancelToken;
        game.gameMode = Game.GameMode.Tarnwick;
        game.bet = 0;
        game.spadeMode = spadeMode;
        game.targetPoint = targetPoint;
        // A fresh run has no losing score yet: the match would end at once.
        if (game.targetLosePoint == 0)
            game.targetLosePoint = -targetPoint;
        game.unlockLevel = 0;
        game.maxMultiple = 0;
        await tablePointAnchor.ResizeTable(true);
        if (token.IsCancellationRequested)
            return;
        ResolveLayout();
        game.penaltyBags = (spadeMode == Game.SpadeMode.Solo ? targetPoint == 50 : targetPoint == 70) ? 3 : 5;
        BindSeatsForMatch();
        data.CoinCount -= game.bet;
        singleGameSceneUI.InitUI(this, game);
        HideNotGuideElement();
        foreach (var seat in Seats.All)
            UpdatePlayerBidScore(seat);
        firstCardPanel.NewGame(game.gameMode);
        game.isTutorialDeal_1 = game.isTutorialDeal_2 = false;
        Spades.Players.GameDifficultyStrategy.Instance.NewRound();
        Spades.Players.LuckyDeckStrategy.Instance.Reset();
        Spades.DevTools.SpadeTestUI.Instance?.Clear();
        CountDown.Reset();
        SetCountDownActive(false);
        game.NewRoundClear();
        game.BeforeNewRound();
        game.NewRound(cards);
    }
}
