using Spades.Framework;
using Spades.Players;
using Spades.Rules;

namespace Spades.Table;

// The human seat's side of trick play: a touch that becomes a legal play, the two automatic plays, the playable
// cards, the turn timer's hooks and the small card services that the rest of the table uses.
public sealed partial class SingleGameScene
{
    public void OnSelectChange(GameCard src)
    {
        if (src.card is not { IsPlayerCard: true })
            return;
        selectingGameCard = src;
        UpdatePlayerCardLayout(null, null, false, false);
    }

    public void OnBeginDrag(GameCard src, PointerEvent pointer)
    {
    }

    public void OnDrag(GameCard src, PointerEvent pointer)
    {
    }

    /// <summary>Every release: a legal card released in Play on the human's turn is played.</summary>
    public void OnUpWithDrag(GameCard src)
    {
        pressingGameCard = null;
        if (game.CurrentTurn == Player.Player && game.gameStep == Game.GameStep.PlayCard && src.state == GameCardState.Play
            && src.card is { } card && IsInHumanHand(card) && playTurnOpen && !undoing)
        {
            PlayerCardsAllHideHint();
            hintOut = -1;
            selectingGameCard = src;
            Spades.Home.TableTutorial.Current?.OnHumanCardPlayed();
            PlayFromHand(src, card, null);
        }
        else
        {
            selectingGameCard = null;
        }
        UpdatePlayerCardLayout(null, null, false, false);
    }

    public void OnUpWithNoDrag(GameCard card, PointerEvent pointer)
    {
    }

    public void OnCardMove(GameCard gameCard, Vector3 target, Tween? tween)
    {
    }

    public void OnMoveComplete(GameCard gameCard)
    {
    }

    /// <summary>
    /// The step handler has opened the human's play turn. The rules set the step a moment before they announce it
    /// (after the last bid, for one), and a card played in that moment would be played twice over.
    /// </summary>
    private bool playTurnOpen;

    /// <summary>Only a card that the human really holds may leave the hand.</summary>
    private bool IsInHumanHand(Card card) => game.Hand(Player.Player).Contains(card) && GetGameCard(card).card == card;

    /// <summary>Takes the card out of the human's hand records and plays it, marking a void when it doesn't follow.</summary>
    private void PlayFromHand(GameCard gameCard, Card card, object? vcard)
    {
        playTurnOpen = false;
        game.DiscardCardOfSuitOnHand(card);
        game.allPlayerCards.GetPlayerCards(Player.Player).DropCard(card);
        gameCard.discard = true;
        PlayerDiscardCard(card, vcard);
        if (card.suit != GameRuleCommon.currentSuit)
            game.playersNoneSuits[(int)Player.Player][(int)GameRuleCommon.currentSuit] = true;
    }

    private void PlayerDiscardCard(Card card, object? vcard)
    {
        var gameCard = GetGameCard(card);
        var ai = AiHooks ? VAIManager.Instance : null;
        IVCard? vCard = vcard as IVCard ?? ai?.GetVCard(card.suit.ToVSuit(), card.GetVRank());
        if (ai is not null && vCard is not null)
            ai.SetSuggestCard((int)Player.Player, vCard);
        if (game.TrickBeginner == Player.Player)
        {
            GameRuleCommon.currentSuit = card.suit;
            if (ai is not null && vCard is not null)
                ai.UpdateTurnSuit(vCard);
        }
        GameCard.selecting = null;
        bool isBroken = false;
        if (card.suit == Suit.SPADES)
        {
            if (!GameRuleCommon.spadesBroken)
            {
                GameRuleCommon.breakThisTrick = true;
                GameRuleCommon.breaker = Player.Player;
                isBroken = true;
                ai?.SpadesBroken();
            }
            GameRuleCommon.spadesBroken = true;
        }
        ai?.CardDrop((int)Player.Player);
        card.MoveTo(game.waste);
        SetCountDownActive(false);
        isNearTime = false;
        gameCard.ShowShadow(false);
        GameAudios.Live?.StopBgm(GameAudios.CountDownMusic);

        var token = game.cancelToken;
        gameCard.PlayerToWaste(singleGameSceneUI.wasteBgRtf[(int)Player.Player].Position, () =>
        {
            if (!token.IsCancellationRequested)
                AfterPlayerCardLanded(card, vCard);
        }, isBroken);
        game.SetGameStep(Game.GameStep.Idle);
    }

    private void AfterPlayerCardLanded(Card card, IVCard? vCard)
    {
        if (game.TrickBiggestCard is { } biggest && biggest.BiggerThanFollow(card))
        {
            GetGameCard(card).SetIsBiggest(false);
        }
        else
        {
            if (game.TrickBiggestCard is { } previous)
                GetGameCard(previous).SetIsBiggest(false);
            game.TrickBiggestCard = card;
            game.TrickBiggest = Player.Player;
            if (AiHooks && vCard is not null)
                VAIManager.Instance.UpdateTrickMax(vCard);
        }
        game.trickCards[(int)Player.Player] = card;
        game.Played(Player.Player);
        EnableAllCards();
    }

    /// <summary>The turn timer ran out: the dealer draw takes a card, or the human's turn plays one.</summary>
    public void OnOverTime()
    {
        if (game.gameStep == Game.GameStep.Dealer)
        {
            // In the tutorial deal the pick goes on only once the human has taken the card that the pointer shows.
            Spades.Home.TableTutorial.Current?.gameGuidance.HideGuide();
            if (game.isTutorialDeal_2)
                return;
            if (game.dealerSelectResult[(int)Player.Player] is null)
            {
                game.dealerSelectResult[(int)Player.Player] = gameCards[0];
                game.AfterPlayerSelectedDealerCard();
            }
            return;
        }
        if (game.gameStep != Game.GameStep.PlayCard || game.CurrentTurn != Player.Player || !playTurnOpen || undoing)
            return;

        var card = GameRuleCommon.CardPlayable(game, Player.Player)?.FirstOrDefault();
        if (GameCard.selecting?.card is { } held && IsInHumanHand(held) && GameRuleCommon.CheckCardCanPlay(held, Player.Player))
            card = held;
        if (card is null)
            return;
        PlayFromHand(GetGameCard(card), card, null);
        UpdatePlayerCardLayout(null, null, false, false);
    }

    public void OnNearlyOverTime()
    {
        if (game.gameStep != Game.GameStep.PlayCard)
            return;
        isNearTime = true;
        if (data.SoundEffect)
            GameAudios.Live?.PlayBgm(GameAudios.CountDownMusic);
    }

    public void FullAutoPlayCard(Card card, object? vCard)
    {
        if (!cardToGameCard.TryGetValue(card, out var gameCard) || gameCard.card is not { } bound || !IsInHumanHand(bound))
            return;
        PlayFromHand(gameCard, bound, vCard);
        UpdatePlayerCardLayout(null, null, false, false);
    }

    public void DisableAllCards()
    {
        foreach (var card in game.Hand(Player.Player))
            GetGameCard(card).SetDisableCard(true);
    }

    public void EnablePlayableCards()
    {
        DisableAllCards();
        foreach (var card in game.Hand(Player.Player))
        {
            if (GameRuleCommon.CheckCardCanPlay(card, Player.Player))
                GetGameCard(card).SetDisableCard(false);
        }
    }

    public void EnableAllCards()
    {
        foreach (var card in game.Hand(Player.Player))
            GetGameCard(card).SetDisableCard(false);
    }

    public void ShowHint(string hint)
    {
        PlaceHint();
        gameHint.ShowHint(hint, 2, null, "");
    }

    // The banner stands over the top of the hand, where a refused card is; while the bid panel is open, which would
    // cover it there, it stands just under the panel, over the hand, which can't be played then.
    private void PlaceHint()
    {
        Node panel = singleGameSceneUI.bidUI.Node;
        Vector3 place = hintHome;
        if (panel.IsActive && gameHint.Node.Parent is { } parent)
        {
            Rect shown = panel.ScreenRect;
            float bottom = Math.Min(parent.FromScreen(shown.Min).Y, parent.FromScreen(shown.Max).Y);
            place.Y = bottom - HintGap - gameHint.trans.Size.Y / 2 - GameHint.RisenY;
        }
        gameHint.Node.Position = place;
    }

    public void AllCardsHideHint()
    {
        foreach (var gameCard in gameCards)
            gameCard.SetHint(false);
    }

    public void PlayerCardsAllHideHint()
    {
        foreach (var card in game.Hand(Player.Player))
            GetGameCard(card).SetHint(false);
    }

    public void AllCardsShowCG()
    {
        foreach (var gameCard in gameCards)
            gameCard.Node.Alpha = 1;
    }

    /// <summary>The spades-broken effect, its sound, and the release of the input that the flight blocked.</summary>
    public void SpadeBrokenAni()
    {
        DelayInvoke(0.05f, () => GameAudios.Live?.Play(GameAudios.SpadeBroken, 2));
        spadeBroken.PlayAni();
        var token = game.cancelToken;
        DelayInvoke(3.39f, () =>
        {
            if (!token.IsCancellationRequested)
                EatRaycasterEvt.DispatchEvt(false);
        });
    }

    public GameCard GetGameCard(Card card) => cardToGameCard[card];

    public GameCard GetGameCard(int id) => cardToGameCard[game.idToCard[id]];

    public List<GameCard>? GetGameCards(List<Card>? cards) => cards?.ConvertAll(GetGameCard);

    private void OnClickToPlayEvt(ClickToPlayEvt evt)
    {
        if (data.ClickToPlay)
            return;
        selectingGameCard = null;
        UpdatePlayerCardLayout(null, null, false, false);
    }

    private void OnSettingCountDownEvt(SettingCountDownEvt evt) => CountDown.SetTimeLimit(data.CountDown);
}
