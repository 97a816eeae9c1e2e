using Spades.Framework;
using Spades.Players;
using Spades.Rules;

namespace Spades.Table;

// A round's start: the view state reset, the rules' set-up, and the deck stacked at the dealer and dealt.
public sealed partial class SingleGameScene
{
    /// <summary>The pause between two cards of the deck's showing and of the deal.</summary>
    public const float DealStep = 0.01f;

    /// <summary>The pause between the last card dealt and the sorted hand.</summary>
    public const float AfterDealPause = 0.5f;

    /// <summary>The cards at the top of the stock that are always drawn, the one that goes next among them.</summary>
    private const int StockTopShown = 3;

    public void NewRound()
    {
        if (newRounding)
            return;
        newRounding = true;
        try
        {
            GameDifficultyStrategy.Instance.NewRound();
            GameCard.selecting = null;
            Spades.Home.TableTutorial.Current?.gameGuidance.NewRound(game);
            LuckyDeckStrategy.Instance.Reset();
            Spades.DevTools.SpadeTestUI.Instance?.Clear();
            CountDown.Reset();
            SetCountDownActive(false);
            spadeBroken.Node.SetActive(false);
            singleGameSceneUI.StartRepeatingRewardAD();
            HideNotGuideElement();
            foreach (var seat in Seats.All)
                UpdatePlayerBidScore(seat);
            game.NewRound();
        }
        finally
        {
            newRounding = false;
        }
    }

    /// <summary>The rules have built the round's stock: the seats get ready and the deal begins.</summary>
    public void AfterGameNewRound()
    {
        foreach (var bot in Bot.Instance)
            bot.NewRound();
        DisplayGame();
        DealAnimation().Forget();
    }

    /// <summary>Binds and places the card objects, and sets the HUD for the round.</summary>
    public void DisplayGame()
    {
        MapCardAndGameCard(game);
        InitCardsLayout(game);
        var hud = singleGameSceneUI;
        hud.UpdateRound(game);
        bool tutorialDeal = game.isTutorialDeal_1 || game.isTutorialDeal_2;
        hud.UndoGroup.SetActive(!tutorialDeal);
        hud.HideLuckyDeck();
        // The tutorial lays a skip button and a Next of its own over the table.
        hud.skipTutorialBtn.Node.SetActive(tutorialDeal && Spades.Home.TableTutorial.Current is null);
        hud.guideNextBtnGO.SetActive(tutorialDeal && Spades.Home.TableTutorial.Current is null);
        hud.menuBtn.Interactable = !tutorialDeal;
        hud.UpdateUndoBtnInteractable(game.CanUndo);
        hud.noteBoard.Hide();
    }

    /// <summary>Stacks the deck at the dealer, face down.</summary>
    private async Task DealAnimation()
    {
        var token = game.cancelToken;
        // The score sheet may lead on while the menu or another dialog it was opened over still holds game time; the
        // deal waits for that time, and its block must not go up before it runs, or it would cover the very screen
        // that has to be closed to let the deal go on. The tutorial's rounds hold time for their lessons on purpose.
        if (!game.isGuideGame && !game.isTutorialDeal_2)
            await Wait.Until(static () => !Time.IsPaused, token);
        EatRaycasterEvt.DispatchEvt(true);
        UpdateSibling(game.stock);
        for (int i = 0; i < gameCards.Count; i++)
        {
            var gameCard = gameCards[i];
            gameCard.Show(false);
            gameCard.SetDisableCard(false);
            gameCard.ShowLieShadow(true);
            gameCard.SetLieShadowAlpha(0.15f);
            gameCard.SetPos(layoutResolve!.GetStockPos(i, game.CurrentDealer));
            gameCard.cardImg.Color = Color.White;
        }
        if (game.isTutorialDeal_2)
        {
            Spades.Home.TableTutorial.Current?.ShowDealLesson();
            await Wait.GameTime(0.1f, token);
        }
        await DealMove(token);
    }

    /// <summary>
    /// Of the first <paramref name="stacked"/> cards of the stock, shows the top few and every fourth below them. The
    /// others would show no more than a sliver of their edge under the next, and the whole deck with its shadows,
    /// drawn on one spot, would make the heaviest frame of the table.
    /// </summary>
    private void ThinStock(int stacked)
    {
        for (int i = 0; i < stacked; i++)
            GetGameCard(game.stock[i]).Show(i >= stacked - StockTopShown || i % 4 == 0);
    }

    /// <summary>Shows the deck card by card and deals it, one card every 10 ms, the 52nd to the dealer.</summary>
    private async Task DealMove(CancellationToken token)
    {
        for (int i = 0; i < game.stock.Count; i++)
        {
            if (i <= 25 && i % 5 == 0)
                GameAudios.Live?.card_added();
            GetGameCard(game.stock[i]).Show(true);
            ThinStock(i + 1);
            await Wait.GameTime(DealStep, token);
        }

        int n = game.stock.Count - 1;
        for (int i = n; i >= 0; i--)
        {
            if (game.StockTop is not { } card)
                break;
            int k = n - i + 1;
            var seat = (Player)((k + (int)game.CurrentDealer) % Seats.Count);
            var gameCard = GetGameCard(card);
            if (seat == Player.Player)
            {
                card.MoveTo(game.Hand(Player.Player));
                card.faceUp = false;
                int h = card.IndexInParent;
                gameCard.DealToPlayer(
                    layoutResolve!.GetPlayerCardPos(h, Deck.HandSize, false), layoutResolve.GetPlayerCardRotate(h, Deck.HandSize), null);
            }
            else
            {
                card.MoveTo(game.Hand(seat));
                card.faceUp = true;
                gameCard.DealToOpponent(
                    layoutResolve!.GetOpponentCardPos(card.IndexInParent, Deck.HandSize, (int)seat), gameCard.UpdateSprite);
            }
            ThinStock(game.stock.Count);
            await Wait.GameTime(DealStep, token);
            gameCard.SetLieShadowAlpha(0.45f);
        }

        await Wait.GameTime(AfterDealPause, token);
        SortPlayerCard(() =>
        {
            for (int seat = 0; seat < 3; seat++)
                Game.SortCard(game.Hand((Player)seat));
            EatRaycasterEvt.DispatchEvt(false);
            game.Deal();
        });
    }
}
