/*
 * Takes the match back to the human's previous decision. OnUndoBtnClick checks the turn and the
 * stock, pays for the undo and starts UndoSteps, which first returns the cards of the unfinished
 * trick. With an empty history it then goes to BackToBidding, otherwise RestorePreviousTrick
 * reverses what CollectTrick recorded. HandOver rebuilds the state kept for the computer players,
 * and a final GameStepChangeEvt makes the step handler open the human's turn again. The undoing
 * flag is set on the click and cleared when the routine ends, so two undos cannot overlap.
 */
using Spades.Ads;
using Spades.Framework;
using Spades.Rules;

namespace Spades.Table;

// Taking back the human's last play and everything after it: back into the previous trick, or to the bidding.
public sealed partial class SingleGameScene
{
    public const string UndoClicksKey = "Button-Click-Gamepage-Undo";

    /// <summary>The stock of undos that a rewarded video refills.</summary>
    public const int UndoRefill = 3;

    public void OnUndoBtnClick()
    {
        // CurrentTurn stays the human's throughout the undo, which is why the closing event leads
        // back to a human turn.
        if (game.gameStep != Game.GameStep.PlayCard || game.CurrentTurn != Player.Player || undoing)
            return;
        // Counted before the stock is checked, so a click that only leads to the video offer
        // counts too.
        PersistenceData.SetInt(UndoClicksKey, PersistenceData.GetInt(UndoClicksKey) + 1);
        PersistenceData.Save();
        if (data.UndoItemCount <= 0)
        {
            // The reward only refills the stock; the human has to press the button again to undo.
            VideoOffer.Watch(AdStrategy.RewardVideoType.undo, rewarded => RunOnMainLoop(() =>
            {
                Log.Info($"[AD_Thread]: reward showed SingleGameScene {Environment.CurrentManagedThreadId}");
                if (!rewarded)
                    return;
                // Set, not added: this branch is reached only with an empty stock, so the result
                // is 3.
                Ledger.Commit("the undo refill", () => data.UndoItemCount = UndoRefill);
                singleGameSceneUI.UpdateUndoBtnCount(data.UndoItemCount);
            }));
            return;
        }
        // Must be set before the routine starts, since the routine itself only clears it.
        undoing = true;
        Ledger.Commit("an undo", () => data.UndoItemCount--);
        singleGameSceneUI.UpdateUndoBtnCount(data.UndoItemCount);
        IsUndoUsing = true;
        Undo();
    }

    /// <summary>
    /// Takes nothing from the stock and checks no turn; OnUndoBtnClick does both beforehand.
    /// </summary>
    public void Undo() => StartRoutine(UndoSteps(game.cancelToken));

    private IEnumerator<Wait> UndoSteps(CancellationToken token)
    {
        // The turn timer would otherwise play a card in the middle of the undo.
        SetCountDownActive(false);
        isNearTime = false;
        GameAudios.Live?.StopBgm(GameAudios.CountDownMusic);
        EatRaycasterEvt.DispatchEvt(true);
        AllCardsHideHint();
        selectingGameCard = null;
        try
        {
            // The current trick: the computer seats that played after the human's last lead take their cards back.
            var seat = Player.Player;
            // Steps back before it acts, so the human's own seat is skipped and the leader's is
            // included. If the human leads this trick, the loop does not run at all.
            while (seat != game.TrickBeginner)
            {
                seat = seat.Pre();
                if (game.trickCards[(int)seat] is not { } card)
                    continue;
                ReturnToSeat(seat, card);
                // Spades close again only if this very card broke them in this trick; a break from
                // an earlier trick stands.
                if (card.suit == Suit.SPADES && GameRuleCommon.breakThisTrick && GameRuleCommon.breaker == seat)
                {
                    GameRuleCommon.breakThisTrick = false;
                    GameRuleCommon.spadesBroken = false;
                }
                var gameCard = GetGameCard(card);
                // ReturnToSeat has run already, so the hand count used for the target includes
                // this card.
                gameCard.MoveAndScaleTo(layoutResolve!.GetOpponentCardPos(0, game.Hand(seat).Count, (int)seat), GameCard.opponent_card_scale, 0.3f, false)
                    .OnComplete(() => gameCard.Show(false));
                game.trickCards[(int)seat] = null;
                yield return Wait.GameTime(0.1f, token);
            }
            yield return Wait.GameTime(0.3f, token);

            // CollectTrick adds entries only for finished tricks, so an empty history means the
            // human has not yet played a card this round.
            if (game.opHistory.Count == 0)
            {
                BackToBidding();
                yield return Wait.GameTime(0.1f, token);
            }
            else
            {
                RestorePreviousTrick();
                // Covers the 0.5 second flights begun in RestorePreviousTrick; the short wait
                // after it lets them land before HandOver hides the computer seats' cards.
                yield return Wait.GameTime(0.5f, token);
                yield return Wait.GameTime(0.1f, token);
            }
            HandOver();
        }
        finally
        {
            undoing = false;
            EatRaycasterEvt.DispatchEvt(false);
        }
        // Sent after the finally block, so undoing is off and input is free again when the handler
        // opens the bid or play turn.
        EventBusEx.Instance.Dispatch(new GameStepChangeEvt());
    }

    /// <summary>The human's turn is in the round's first trick: the human and the seats after up to the dealer bid again.</summary>
    private void BackToBidding()
    {
        var seat = Player.Player;
        while (true)
        {
            game.bidValues[(int)seat] = Game.NoBid;
            game.gainValues[(int)seat] = 0;
            UpdatePlayerBidScore(seat);
            // Tested after the clearing, so the dealer is included. If the human deals, only the
            // human's bid is cleared; seats that bid before the human keep theirs.
            if (seat == game.CurrentDealer)
                break;
            seat = seat.Next();
        }
        game.TrickBiggestCard = null;
        // Written directly; the event at the end of UndoSteps is what makes the handler open the
        // bid panel.
        game.gameStep = Game.GameStep.Bid;
        Array.Clear(game.trickCards);
        EnableAllCards();
        GameRuleCommon.spadesBroken = false;
    }

    private void RestorePreviousTrick()
    {
        // Only looked at, not popped: all entries of one trick share the leader and the winner,
        // and the loop below still needs this one.
        var top = game.opHistory.Peek();
        game.TrickBeginner = top.beginPlayer;
        var winner = top.to.player;
        // Reverses the trick that CollectTrick credited to the winner.
        game.gainValues[(int)winner]--;
        UpdatePlayerBidScore(winner);

        // The seats that played at or after the human in that trick.
        var after = new HashSet<Player>();
        // Walks back from the last seat that played until it reaches the human. If the human
        // played last, the set holds the human alone and three cards return to the table; if the
        // human led, it holds all four seats.
        var seat = game.TrickBeginner.Pre();
        while (true)
        {
            after.Add(seat);
            if (seat == Player.Player || seat == game.TrickBeginner)
                break;
            seat = seat.Pre();
        }

        // One entry per seat, so older tricks stay in the history: of 8 entries with four seats, 4
        // are popped.
        int count = Math.Max(1, Math.Min(game.opHistory.Count, Seats.Count));
        for (int i = 0; i < count; i++)
        {
            var entry = game.opHistory.Pop();
            var card = game.idToCard[entry.id];
            var gameCard = GetGameCard(card);
            var from = entry.from.player;
            gameCard.Show(true);
            gameCard.cardImg.Alpha = 1;
            if (after.Contains(from))
            {
                ReturnToSeat(from, card);
                game.trickCards[(int)from] = null;
                Log.Info($"game.trickCards[{from}] : {game.trickCards[(int)from]}");
                // The play that broke spades is being taken back, so the break goes with it.
                if (entry.spadeBroken)
                    GameRuleCommon.spadesBroken = false;
                if (from == Player.Player)
                {
                    // The undone card leaves the record board too.
                    game.waste.Remove(card);
                    gameCard.discard = false;
                    var hand = game.Hand(Player.Player);
                    int index = card.originIndexInParent;
                    // Keeping the pose lets the flight start where the card lies, not jump with
                    // the change of parent.
                    if (gameCard.Node.Parent != playerCardPanel)
                        gameCard.Node.SetParent(playerCardPanel, keepPose: true);
                    gameCard.ToPlayerHand(layoutResolve!.GetPlayerCardPos(index, hand.Count, false),
                        layoutResolve.GetPlayerCardRotate(index, hand.Count), 0.5f,
                        () => UpdatePlayerCardLayout(null, null, false, false));
                    gameCard.SetScale(GameCard.player_card_scale);
                }
                else
                {
                    gameCard.MoveAndScaleTo(layoutResolve!.GetOpponentCardPos(0, game.Hand(from).Count, (int)from),
                        GameCard.opponent_card_scale, 0.5f, false).OnComplete(() => gameCard.Show(false));
                }
            }
            else
            {
                // This seat played before the human, so its card goes back on the table as part of
                // the open trick.
                game.trickCards[(int)from] = card;
                gameCard.SetScale(GameCard.player_card_scale);
                gameCard.MoveAndScaleTo(singleGameSceneUI.wasteBgRtf[(int)from].Position, GameCard.card_table_scale, 0.5f, true);
                // The suit to follow comes from the lead card. A trick the human led has no card
                // left here to set it.
                if (from == game.TrickBeginner)
                    GameRuleCommon.currentSuit = card.suit;
                if (entry.spadeBroken)
                {
                    // Both flags are needed: spadesBroken for the rules, and breakThisTrick with
                    // the breaker so that CollectTrick marks the entry again when this trick is
                    // collected anew.
                    GameRuleCommon.spadesBroken = true;
                    GameRuleCommon.breakThisTrick = true;
                    GameRuleCommon.breaker = from;
                }
                if (from == Player.Opponent3)
                    gameCard.SetHint(true);
            }
        }

        // The old winner may be a card just taken back, so the best card is worked out again from
        // those still on the table. With none left it stays null.
        game.TrickBiggestCard = null;
        foreach (var s in new[] { Player.Opponent1, Player.Opponent2, Player.Opponent3, Player.Player })
        {
            if (game.trickCards[(int)s] is not { } card)
                continue;
            // The card held so far keeps its place only while it beats the next one under
            // BiggerThanFollow.
            if (game.TrickBiggestCard is null || !game.TrickBiggestCard.BiggerThanFollow(card))
            {
                game.TrickBiggestCard = card;
                game.TrickBiggest = s;
            }
        }
        foreach (var card in game.trickCards)
        {
            if (card is not null)
                GetGameCard(card).SetIsBiggest(card == game.TrickBiggestCard);
        }
    }

    /// <summary>Puts a played card back into its seat's hand, sorted, and counts it as unplayed again.</summary>
    private void ReturnToSeat(Player seat, Card card)
    {
        var hand = game.Hand(seat);
        // The check keeps a card that is already in the hand from being added twice.
        if (!hand.Contains(card))
            card.MoveTo(hand);
        Game.SortCard(hand);
        game.BackToOnHand(card.suit, card.rank);
        // Sets the size at which the flight starts; for a computer seat the caller then animates
        // it to opponent_card_scale.
        GetGameCard(card).SetScale(GameCard.player_card_scale);
    }

    /// <summary>
    /// Runs only after the cards are back, since HideOtherSeatsCards goes through the restored
    /// hands.
    /// </summary>
    private void HandOver()
    {
        game.allPlayerCards.Clear();
        game.allPlayerCards.Init();
        ReloadRuleBasedPlayer();
        HideOtherSeatsCards();
    }

    /// <summary>Every card still in a computer seat's hand lies hidden at its seat, whatever moved it.</summary>
    private void HideOtherSeatsCards()
    {
        for (int k = 0; k < 3; k++)
        {
            foreach (var card in game.Hand((Player)k))
            {
                var gameCard = GetGameCard(card);
                // A card still in flight stays visible; its own completion callback hides it.
                if (!gameCard.IsPlayingMove)
                    gameCard.Show(false);
                gameCard.discard = true;
            }
        }
    }
}
