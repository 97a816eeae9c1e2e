using Spades.Framework;
using Spades.Rules;

namespace Spades.Table;

// The resume of a saved match: the rules' state from the record, then the table's view of hands, trick and history,
// then the saved step again.
public sealed partial class SingleGameScene
{
    /// <summary>Raised when a record could not be loaded and the table went back to the home view.</summary>
    public static event Action? ResumeFailed;

    public async Task LoadGame()
    {
        if (isInGame)
            return;
        Spades.DevTools.SpadeTestUI.Instance?.Node.SetActive(gameContext.isTest);
        isInGame = true;
        NewGameReset(false);
        game.NewGame();
        var token = game.cancelToken;
        game.CurrentTurn = Player.Player;
        game.ResetCardOfSuitOnHand();
        if (!LoadRecord())
        {
            // A record that can't be read leaves no dead table: back to a usable home screen.
            Log.Error("The saved match could not be loaded; back to the home view.");
            isInGame = false;
            EatRaycasterEvt.DispatchEvt(false);
            ResumeFailed?.Invoke();
            TryExitGame();
            return;
        }

        await tablePointAnchor.ResizeTable(true);
        if (token.IsCancellationRequested)
            return;
        ResolveLayout();
        singleGameSceneUI.InitUI(this, game);
        singleGameSceneUI.StartRepeatingRewardAD();
        HideNotGuideElement();
        foreach (var seat in Seats.All)
            UpdatePlayerBidScore(seat);
        game.BeforeNewRound();
        ShowTotals();
        if (AiHooks)
            Spades.Players.VAIManager.Instance.NewGameInit(game.IsSolo);

        if (game.gameStep == Game.GameStep.Finish)
        {
            // The computer seats play the next round too: their trees and the seats are bound here as well.
            BindSeatsForMatch();
            if (CheckGameEnd())
            {
                ScoreManager.Instance.SortScore();
                ShowFinishDialog(false);
                RoundOverClear();
            }
            else
            {
                RoundOverClear();
                OnNextGameBtnClick();
                foreach (var seat in Seats.All)
                    UpdatePlayerBidScore(seat);
            }
            return;
        }

        game.allPlayerCards.Init();
        BindSeatsForMatch();
        IsUndoUsing = false;
        firstCardPanel.NewGame(game.gameMode);
        DisplayGame();
        ClearAllD();
        ShowD(game.CurrentDealer);
        ReloadRuleBasedPlayer();

        for (int k = 0; k < 3; k++)
        {
            var hand = game.Hand((Player)k);
            for (int i = 0; i < hand.Count; i++)
            {
                var gameCard = GetGameCard(hand[i]);
                gameCard.SetPos(layoutResolve!.GetOpponentCardPos(i, hand.Count, k));
                gameCard.SetScale(GameCard.opponent_card_scale);
                gameCard.SetDisableCard(false);
                // Other seats' cards are never seen nor touched until they are played.
                gameCard.Show(false);
                gameCard.discard = true;
            }
        }
        foreach (var seat in Seats.All)
        {
            if (game.trickCards[(int)seat] is not { } card)
                continue;
            var gameCard = GetGameCard(card);
            gameCard.discard = true;
            gameCard.card!.faceUp = true;
            gameCard.UpdateSprite();
            gameCard.SetPos(singleGameSceneUI.wasteBgRtf[(int)seat].Position);
            gameCard.SetRotation(GameCard.card_table_rotation);
            gameCard.SetScale(GameCard.card_table_scale);
            gameCard.SetHint(seat == Player.Opponent3);
            if (card != game.TrickBiggestCard)
                gameCard.SetIsBiggest(false);
        }
        foreach (var entry in game.opHistory)
        {
            var gameCard = GetGameCard(game.idToCard[entry.id]);
            gameCard.discard = true;
            gameCard.SetPos(layoutResolve!.GetPlayerPos(entry.to.player));
            gameCard.SetScale(GameCard.opponent_card_scale);
            gameCard.Show(false);
        }
        foreach (var seat in Seats.All)
            UpdatePlayerBidScore(seat);
        Spades.Players.AIManager.Instance.UpdateGameMode();
        PlayOpenCards(() =>
        {
            if (!token.IsCancellationRequested)
                EventBusEx.Instance.Dispatch(new GameStepChangeEvt());
        });
    }

    /// <summary>Loads the record into the rules; false when it is unusable, and then nothing has changed.</summary>
    private static bool LoadRecord()
    {
        return GameRecord.LoadGame();
    }

    /// <summary>Gives the computer seats the match and the logo its picture.</summary>
    private void BindSeatsForMatch()
    {
        foreach (var bot in Spades.Players.Bot.Instance)
        {
            bot.singleGameScene = this;
            bot.NewGame(game);
        }
        Spades.Players.AIManager.Instance.UpdateGameMode();
    }
}
