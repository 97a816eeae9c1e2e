/*
 * Places and orders the card objects for one match, using positions computed by the shared
 * calculator `layoutResolve`. `ResolveLayout` must have built that calculator before any hand or
 * stock is placed, and `MapCardAndGameCard` must have bound the deal's cards to their objects.
 * After that the human's fan is either snapped or animated by `UpdatePlayerCardLayout`, which
 * keeps its running animation in `playerCardTween`, while `UpdateCardsLayout` snaps the whole
 * table. Both read `selectingGameCard` or the left-hand setting afresh, so callers change that
 * state first and lay out afterwards.
 */
using Spades.Framework;
using Spades.Rules;

namespace Spades.Table;

// Where the card objects lie: binding them to a deal, the layout calculator, the human's fan, the face-up turn,
// the dealer marks and the clearing between rounds.
public sealed partial class SingleGameScene
{
    /// <summary>The depth of the human's hand, as a share of the camera's distance: it is magnified 1/(1 − 0.4) times.</summary>
    public const float HandDepth = 0.4f;

    /// <summary>
    /// A guide game keeps the right-hand layout even when the player's setting is left-handed.
    /// </summary>
    private static bool LeftHandFan(Game game) => data.LeftHand && !game.isGuideGame;

    /// <summary>
    /// Pairs cards and objects by index, stopping at the shorter list, so `game.allCards` must
    /// already be filled. With 52 cards and 52 objects, card 0 takes object 0, and so on to 51.
    /// </summary>
    public void MapCardAndGameCard(Game game)
    {
        // Cards of the previous deal would otherwise stay as keys beside the new ones.
        cardToGameCard.Clear();
        for (int i = 0; i < game.allCards.Count && i < gameCards.Count; i++)
        {
            var gameCard = gameCards[i];
            var card = game.allCards[i];
            gameCard.SetCard(card);
            gameCard.UpdateMeld();
            gameCard.UpdateSprite();
            gameCard.discard = false;
            cardToGameCard[card] = gameCard;
        }
    }

    public void InitCardsLayout(Game game)
    {
        foreach (var card in game.allCards)
        {
            var gameCard = GetGameCard(card);
            gameCard.Show(true);
            if (gameCard.Node.Parent != cardPanel)
                gameCard.Node.SetParent(cardPanel);
            // Before the first `ResolveLayout` there is no calculator, so the default card size
            // stands in.
            gameCard.SetSize(layoutResolve?.cardSize ?? GameCard.CardSize);
            gameCard.SetScale(GameCard.card_table_scale);
            gameCard.SetRotation(GameCard.card_table_rotation);
            // Parks the shown card far off the table until a later step gives it a real place.
            gameCard.SetPos(new Vector3(-10000, -10000, 0));
            gameCard.SetHint(false);
            gameCard.HideStockRemainTxt();
            gameCard.HideSettlementCover();
        }
    }

    /// <summary>
    /// Moving each card to the end in turn makes the sibling order match the list, with its last
    /// card as the last sibling.
    /// </summary>
    public void UpdateSibling(List<Card> cards)
    {
        foreach (var card in cards)
            GetGameCard(card).SetAsLastSibling();
    }

    public void ResolveLayout()
    {
        var hud = singleGameSceneUI;
        var resolve = new GameLayoutResolve();
        resolve.Resolve(layoutInfor);
        resolve.leftHand = LeftHandFan(game);
        CopyAnchors(resolve);
        // Seats 0 to 2 are the opponents and index 3 is the human, the same numbering the hands
        // use.
        for (int k = 0; k < 3; k++)
            resolve.playerAvatarPos[k] = hud.opponentAvatar[k].Node.Position;
        resolve.playerAvatarPos[3] = hud.playerAvatar.Node.Position;
        resolve.cardPanelRtf = cardPanel;
        resolve.playerCardPanelPlaceHolder = playerCardPanelPlaceHolder;
        // Published only once it is filled, so nothing reads a half-built calculator through the
        // field.
        layoutResolve = resolve;

        float s = resolve.scaleFactor;
        // Half the shorter screen side over tan 30° is the camera distance. On a 1920 × 1080
        // screen with scale 1 that is 540 / 0.577 ≈ 935, so the hand moves about 374 nearer,
        // leaving 561, and 935 / 561 ≈ 1.67 times the size.
        float z = -HandDepth * Math.Min(Screen.Width * 0.5f / s, Screen.Height * 0.5f / s) / MathF.Tan(30 * MathF.PI / 180);
        playerCardPanelPlaceHolder.Position = playerCardPanelPlaceHolder.Position with { Z = z };
    }

    public void SortPlayerCard(Action? onComplete)
    {
        // The rules' list is sorted first because a card's index in it decides its place in the
        // fan. The layout snaps, so the completion below runs before this method returns.
        Game.SortCard(game.Hand(Player.Player));
        UpdatePlayerCardLayout(null, () =>
        {
            // The caller's step runs first and may end the game, which is why `OffGame` is tested
            // only after it.
            onComplete?.Invoke();
            if (game.OffGame)
                return;
            UpdateMeld(true);
            var hand = game.Hand(Player.Player);
            singleGameSceneUI.UpdateDeadWood(hand.Count > 10 ? game.GetDeadWood_BeforeDiscard(hand) : game.PlayerDeadWood);
        }, true, true);
    }

    /// <summary>A sort control: drops the raised card and sorts the hand. The table offers none, but a scene may.</summary>
    public void OnSortBtnClick()
    {
        // Must precede the layout, which raises whichever card this field holds.
        selectingGameCard = null;
        SortPlayerCard(null);
    }

    /// <summary>A tap on the felt: outside the bidding and the round's end it drops the raised card.</summary>
    public void OnTableClick()
    {
        if (game.gameStep is Game.GameStep.Bid or Game.GameStep.Finish)
            return;
        selectingGameCard = null;
        UpdatePlayerCardLayout(null, null, false, false);
    }

    /// <summary>
    /// Refreshes one hand, the human's or, for false, only that of `Opponent1`. The rules regroup
    /// the hand before its card objects are refreshed.
    /// </summary>
    public void UpdateMeld(bool player)
    {
        var hand = game.Hand(player ? Player.Player : Player.Opponent1);
        Game.UpdateMeld(hand);
        foreach (var card in hand)
            GetGameCard(card).UpdateMeld();
    }

    /// <summary>Fans the human's hand, at once or over 0.35 s. Every caller's completion runs exactly once.</summary>
    public void UpdatePlayerCardLayout(GameCard? pressing, Action? onComplete, bool dir, bool logPos)
    {
        // Two fan animations at once would pull the same cards towards different places.
        if (playerCardTween is { IsPlaying: true })
            playerCardTween.Kill();
        var sequence = new Sequence().RealTime().For(this);
        playerCardTween = sequence;
        var log = new System.Text.StringBuilder("[UpdateHandCard] ");
        var hand = game.Hand(Player.Player);
        bool leftHand = LeftHandFan(game);
        int n = hand.Count;
        for (int i = 0; i < n; i++)
        {
            var card = hand[i];
            var gameCard = GetGameCard(card);
            bool raised = gameCard == selectingGameCard;
            Vector3 position = layoutResolve!.GetPlayerCardPos(i, n, raised);
            if (raised)
                position += new Vector3(0, RaiseHeight, 0);
            Vector3 rotation = layoutResolve.GetPlayerCardRotate(i, n);
            float scale = GameCard.player_card_scale;
            log.Append(System.Globalization.CultureInfo.InvariantCulture, $"{card}-{i}-({position.X}, {position.Y}, {position.Z}) ");
            if (!raised)
                gameCard.ShowShadow(true);
            // A card held in `selecting` with `playPos` set keeps its position, and is only
            // brought to the front, so the layout doesn't pull it away.
            if (GameCard.selecting == gameCard && GameCard.playPos is not null)
            {
                gameCard.SetAsLastSibling();
                continue;
            }
            // Only the snap sets parent and sibling order; the animated path moves cards and
            // relies on both being right already.
            if (dir)
            {
                if (gameCard.Node.Parent != playerCardPanel)
                    gameCard.Node.SetParent(playerCardPanel);
                // Putting each card first reverses the order: A, B, C end up as C, B, A, so the
                // overlap runs the other way.
                if (leftHand)
                    gameCard.SetAsFirstSibling();
                else
                    gameCard.SetAsLastSibling();
                gameCard.SetPos(position);
                gameCard.SetRotation(rotation);
                gameCard.SetScale(scale);
            }
            else if (gameCard.AdjustPlayerCard(position, rotation, new Vector3(raised ? scale * 1.2f : scale), null) is { } adjust)
            {
                sequence.Join(adjust);
            }
        }
        if (logPos)
            Log.Info(log.ToString());
        if (dir)
        {
            // Nothing was joined to this sequence, so it is dropped and the completion is called
            // directly, within this call.
            sequence.Kill();
            onComplete?.Invoke();
        }
        else
        {
            sequence.OnEnd(onComplete);
        }
    }

    /// <summary>How far a raised hand card stands above its place in the fan.</summary>
    public const float RaiseHeight = 36;

    /// <summary>Stops the running fan animation where it stands.</summary>
    public void KillHandLayout() => playerCardTween?.Kill();

    /// <summary>Snaps every card to its place.</summary>
    public void UpdateCardsLayout(Game game)
    {
        var hand = game.Hand(Player.Player);
        bool leftHand = LeftHandFan(game);
        for (int i = 0; i < hand.Count; i++)
        {
            var gameCard = GetGameCard(hand[i]);
            gameCard.SetPos(layoutResolve!.GetPlayerCardPos(i, hand.Count, false));
            gameCard.SetRotation(layoutResolve.GetPlayerCardRotate(i, hand.Count));
            if (leftHand)
                gameCard.SetAsFirstSibling();
            else
                gameCard.SetAsLastSibling();
        }
        for (int k = 0; k < 3; k++)
        {
            var seatHand = game.Hand((Player)k);
            foreach (var card in seatHand)
                GetGameCard(card).SetPos(layoutResolve!.GetOpponentCardPos(k, seatHand.Count, k));
        }
        // The stock's place depends on the dealer as well as on the card's index.
        for (int i = 0; i < game.stock.Count; i++)
            GetGameCard(game.stock[i]).SetPos(layoutResolve!.GetStockPos(i, game.CurrentDealer));
        foreach (var card in game.waste)
        {
            var gameCard = GetGameCard(card);
            Vector3 p = gameCard.Node.Position;
            // The sign is set from the absolute value, so repeated calls don't flip the card back:
            // 120 becomes -120 for the left hand and stays there.
            gameCard.SetPos(p with { X = leftHand ? -Math.Abs(p.X) : Math.Abs(p.X) });
        }
    }

    private void OnLeftHandEvt(LeftHandEvt evt)
    {
        // Nothing is lost by returning here, since `ResolveLayout` reads the setting itself when
        // it runs.
        if (layoutResolve is null)
            return;
        // The flag and anchors are renewed before the snap, which reads them. The animated pass
        // then lifts a selected card again, because the snap lays the hand flat.
        layoutResolve.leftHand = LeftHandFan(game);
        CopyAnchors(layoutResolve);
        UpdateCardsLayout(game);
        UpdatePlayerCardLayout(null, null, false, false);
    }

    /// <summary>
    /// Copies the positions as they are now, so a moved anchor has no effect until this runs again.
    /// </summary>
    private void CopyAnchors(GameLayoutResolve resolve)
    {
        var hud = singleGameSceneUI;
        for (int k = 0; k < Seats.Count; k++)
        {
            resolve.stockPos[k] = hud.stockBgRtf[k].Position;
            resolve.wastePos[k] = hud.wasteBgRtf[k].Position;
        }
    }

    /// <summary>Turns the human's hand face up card by card.</summary>
    public void OpenCards(Action? onComplete) => OpenCardsAsync(onComplete).Forget();

    private async Task OpenCardsAsync(Action? onComplete)
    {
        // Taken once at the start, so the waits stay tied to the match in which the opening began.
        var token = game.cancelToken;
        try
        {
            // Works on a copy, because the hand may be sorted or played from during the waits, and
            // changing a list while it is enumerated throws.
            foreach (var card in game.Hand(Player.Player).ToArray())
            {
                card.faceUp = true;
                var gameCard = GetGameCard(card);
                gameCard.Show(true);
                gameCard.OpenPlayerCards(0.5f);
                // Thirteen cards take 13 × 0.06 = 0.78 s, and the pause below brings the whole
                // opening to about 1.4 s. A cancelled wait ends it without calling `onComplete`.
                await Wait.RealTime(0.06f, token);
            }
            await Wait.RealTime(0.6f, token);
        }
        catch (OperationCanceledException)
        {
            // The opening still completes, but not into another match.
            return;
        }
        onComplete?.Invoke();
    }

    /// <summary>Fans a resumed hand out of its middle and turns it face up, then calls back.</summary>
    public void PlayOpenCards(Action? onComplete) => StartRoutine(PlayOpenCardsSteps(onComplete, game.cancelToken));

    private IEnumerator<Wait> PlayOpenCardsSteps(Action? onComplete, CancellationToken token)
    {
        yield return Wait.NextFrame(token);
        UpdateCardsLayout(game);
        var hand = game.Hand(Player.Player);
        int n = hand.Count;
        // A hand resumed during the bidding of a `Competition` match stays face down.
        bool blind = game.gameStep == Game.GameStep.Bid && game.spadeMode == Game.SpadeMode.Competition;
        for (int i = 0; i < n; i++)
        {
            var card = hand[i];
            card.faceUp = !blind;
            var gameCard = GetGameCard(card);
            gameCard.SetDisableCard(false);
            gameCard.ShowShadow(true);
            // Every card starts from the middle slot, index 6 of 13, and spreads from there to its
            // own.
            gameCard.SetPos(layoutResolve!.GetPlayerCardPos(n / 2, n, false));
            gameCard.UpdateSprite();
            // The returned animation isn't kept in `playerCardTween`, so `KillHandLayout` doesn't
            // stop it.
            gameCard.AdjustPlayerCard(layoutResolve.GetPlayerCardPos(i, n, false), layoutResolve.GetPlayerCardRotate(i, n),
                new Vector3(GameCard.player_card_scale), null);
        }
        // A fixed pause in game time, not tied to the end of the card animations.
        yield return Wait.GameTime(0.5f, token);
        onComplete?.Invoke();
    }

    /// <summary>
    /// Leaves the other seats' marks alone, so a changed dealer needs `ClearAllD` first.
    /// </summary>
    public void ShowD(Player seat) => singleGameSceneUI.GetAvatar(seat).D.Node.SetActive(true);

    public void ClearAllD()
    {
        foreach (var avatar in singleGameSceneUI.Avatars)
            avatar.D.Node.SetActive(false);
    }

    /// <summary>Clears the round's cards off the table before a new round or a replay.</summary>
    public void ResizeTable(Action? onComplete)
    {
        // After `RoundOverClear` this list is empty and the loop does nothing, as that method has
        // already hidden the card objects.
        foreach (var card in game.allCards)
            GetGameCard(card).Show(false);
        singleGameSceneUI.HideNextGameCountDown();
        onComplete?.Invoke();
    }
}
