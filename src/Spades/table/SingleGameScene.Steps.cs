/*
 * Answers each step change of the rules and carries the match on until the round is scored.
 * OnGameStepChangeEvt sends a bid or play step to OpponentTurn, PlayerBidTurn or PlayerPlayTurn,
 * and the two end steps to CollectTrick and FinishRound, which run on as tasks under the match's
 * cancel token. CollectTrick records the finished trick for undo and flies its cards to the
 * winner. Then either it or LastCollectedCardArrived opens the next trick or ends the round, which
 * brings a new step here.
 */
using Spades.Framework;
using Spades.Players;
using Spades.Progression;
using Spades.Rules;

namespace Spades.Table;

// The answer to every step of the rules: whose turn it is, the computer seats' moves, the human's turns, the
// collection of a finished trick and the end of the round.
public sealed partial class SingleGameScene
{
    /// <summary>The pauses before a finished trick is collected and before a finished round is scored.</summary>
    public const float TrickPause = 0.5f, FinishPause = 0.5f;

    private void OnGameStepChangeEvt(GameStepChangeEvt evt)
    {
        // A play is taken only inside a turn that this handler has opened.
        playTurnOpen = false;
        foreach (var seat in Seats.All)
            singleGameSceneUI.GetAvatar(seat).UpdateLight(game.CurrentTurn == seat);
        if (singleGameSceneUI.noteBoard.IsShowing)
            singleGameSceneUI.noteBoard.UpdateGame(game);

        switch (game.gameStep)
        {
            // Neither end step has a seat to act, so both leave before the countdown stop and the
            // turn dispatch below.
            case Game.GameStep.TrickFinish:
                CollectTrick(game.cancelToken).Forget();
                return;
            case Game.GameStep.Finish:
                FinishRound(game.cancelToken).Forget();
                return;
        }

        CountDown.StopCountDown();
        if (game.CurrentTurn != Player.Player)
            OpponentTurn(game.CurrentTurn);
        else if (game.gameStep == Game.GameStep.Bid)
            PlayerBidTurn(game.cancelToken).Forget();
        else if (game.gameStep == Game.GameStep.PlayCard)
            PlayerPlayTurn();
    }

    private void OpponentTurn(Player seat)
    {
        var hud = singleGameSceneUI;
        hud.UpdateUndoBtnInteractable(false);
        // PlayerBidTurn opens one of these two panels, depending on the mode; a computer turn
        // closes both without asking which.
        hud.bidUI.Node.SetActive(false);
        hud.blindUI.Node.SetActive(false);
        if (game.gameStep == Game.GameStep.Bid)
        {
            Bot.Of(seat).DecideBid(null);
        }
        else if (game.gameStep == Game.GameStep.PlayCard)
        {
            SetCountDownActive(true);
            CountDown.PlayerTurn(seat, -1);
            Bot.Of(seat).DecidePlay();
        }
    }

    private async Task PlayerBidTurn(CancellationToken token)
    {
        // Zero starts the idle clock: OnUpdate adds time from here, shows the hint once 10 seconds
        // are reached and sets it back to −1.
        hintOut = 0;
        if (game.isTutorialDeal_2)
        {
            Spades.Home.TableTutorial.Current?.ShowBidLesson();
            await Wait.GameTime(0.1f, token);
        }
        var hud = singleGameSceneUI;
        hud.UpdateUndoBtnInteractable(false);
        SaveRecord();
        var bidNode = hud.bidUI.Node;
        bool guide = game.isGuideGame;
        // The guide game shows the panel at 0.85 size with Y at 70 − 50 = 20. Both branches write
        // scale and Y, so a normal match does not keep the guide's values.
        bidNode.Scale = guide ? new Vector3(0.85f, 0.85f, 1) : Vector3.One;
        bidNode.Position = bidNode.Position with { Y = guide ? bidYPos - 50 : bidYPos };
        // Competition opens the blind panel in place of the bid panel; ResetBid below runs either
        // way.
        if (game.spadeMode == Game.SpadeMode.Competition)
            hud.blindUI.Node.SetActive(true);
        else
            bidNode.SetActive(true);
        hud.bidUI.ResetBid();
    }

    private void PlayerPlayTurn()
    {
        // With no tutorial running the value is null, no case matches and the normal turn follows.
        // Held leaves playTurnOpen false, so no play is taken; Lesson opens the turn but skips the
        // timer, the save and EnablePlayableCards.
        switch (Spades.Home.TableTutorial.Current?.OnHumanPlayTurn(done => AIManager.Instance.Step(Player.Player, done)))
        {
            case Spades.Home.TutorialMatch.HumanTurn.Held:
                return;
            case Spades.Home.TutorialMatch.HumanTurn.Lesson:
                playTurnOpen = true;
                return;
        }
        var hud = singleGameSceneUI;
        if (!game.isTutorialDeal_2)
        {
            hintOut = 0;
            SetCountDownActive(true);
            CountDown.PlayerTurn(Player.Player, -1);
        }
        hud.UpdateUndoBtnInteractable(game.CanUndo);
        SaveRecord();
        // Set before FullAutoPlay, so that the turn already counts as open when the automatic card
        // is played.
        playTurnOpen = true;
        EnablePlayableCards();
        if (gameContext.fullAuto)
            FullAutoPlay();
    }

    private void FullAutoPlay()
    {
        if (AiHooks)
        {
            var suggestion = VAIManager.Instance.GetSuggestCard((int)Player.Player, game.IsFirstRound);
            var hand = game.Hand(Player.Player);
            // The suggestion carries only a suit and a rank; the play needs the Card object the
            // hand holds, hence the search.
            var card = hand.Find(held => held.suit == suggestion.GetRealCardSuit().ToSuit() && held.rank == suggestion.GetRealRank());
            if (card is not null)
                FullAutoPlayCard(card, suggestion);
            return;
        }
        AIManager.Instance.Step(Player.Player, card => FullAutoPlayCard(card, null));
    }

    private async Task CollectTrick(CancellationToken token)
    {
        // Stays true until LastCollectedCardArrived clears it, so it covers the pause and the
        // cards' flights.
        game.IsTrickFinishPlaying = true;
        await Wait.RealTime(TrickPause, token);

        var winner = game.TrickBiggest;
        game.gainValues[(int)winner]++;
        UpdatePlayerBidScore(winner);
        AllCardsHideHint();
        DelayInvoke(0.1f, () => GameAudios.Live?.Play(GameAudios.CollectCard, 1));
        if (Spades.Home.TableTutorial.Current is { } tutorial)
            await tutorial.BeforeCollect(token);

        // The walk starts and ends at the leader, so the test must come after the body: a plain
        // while loop would stop before the first card. Each seat must have a card in trickCards
        // here.
        var leader = game.TrickBeginner;
        var seat = leader;
        do
        {
            var card = game.trickCards[(int)seat]!;
            var entry = new CardTransform { beginPlayer = leader }.From(card, seat).To(winner);
            // Only the breaker's entry carries the mark. Clearing the flag keeps the next trick
            // from being marked too, while undo can restore the break from the entry.
            if (GameRuleCommon.breakThisTrick && seat == GameRuleCommon.breaker)
            {
                entry.spadeBroken = true;
                GameRuleCommon.breakThisTrick = false;
            }
            game.PushCardTransform(entry);
            var gameCard = GetGameCard(card);
            gameCard.SetDisableCard(false);
            // A fresh variable for each pass. The landing callback must not capture seat, which
            // equals the leader once the loop ends; only the last card's nextIndex is the leader,
            // so only that landing moves the match on.
            var nextIndex = seat.Next();
            gameCard.WasteToOpponent(layoutResolve!.GetPlayerPos(winner), () =>
            {
                if (nextIndex == leader && !token.IsCancellationRequested)
                    LastCollectedCardArrived(winner);
            }, true);
            seat = nextIndex;
        }
        while (seat != leader);

        if (AiHooks)
        {
            VAIManager.Instance.TrickWinner((int)winner);
            VAIManager.Instance.TurnCountPlus();
            VAIManager.Instance.TrickFinishClear();
        }
        if (game.TrickBiggestCard is { } biggest)
            TaskManager.Instance.TrickComplete(new TrickCompleteArgs(winner, biggest));
        // Cleared only now, because the loop and the task report above still read the trick.
        Array.Clear(game.trickCards);
        game.TrickBiggestCard = null;

        // A human winner may lead at once, while the cards still fly. A computer winner, or the
        // end of the round, waits for LastCollectedCardArrived.
        if (CheckGamePlayable() && winner == Player.Player)
        {
            if (Spades.Home.TableTutorial.Current?.TryBagHint() == true)
                return;
            game.TrickBeginner = Player.Player;
            game.ToPlay(Player.Player);
        }
    }

    private void LastCollectedCardArrived(Player winner)
    {
        game.IsTrickFinishPlaying = false;
        Spades.Home.TableTutorial.Current?.OnTrickCollected();
        // The last trick has left every hand empty, so the round ends here whoever won it.
        if (!CheckGamePlayable())
        {
            game.Finish();
            return;
        }
        if (winner != Player.Player)
        {
            game.TrickBeginner = winner;
            game.ToPlay(winner);
        }
        else
        {
            // The human's turn was already started in CollectTrick, with the collection still
            // marked as playing; the button is set again now that the mark is gone.
            singleGameSceneUI.UpdateUndoBtnInteractable(game.CanUndo);
        }
    }

    private async Task FinishRound(CancellationToken token)
    {
        // No scoring while any card still counts as unplayed.
        if (game.cardsOnHand.Any(ranks => ranks.Count > 0))
            return;
        await Wait.RealTime(FinishPause, token);
        CalculateScore();
    }

    /// <summary>Saves the match at the human's turn; the rules save nothing for a hidden table or the tutorial.</summary>
    private static void SaveRecord()
    {
        GameRecord.SaveGame();
    }
}
