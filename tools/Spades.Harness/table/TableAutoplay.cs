using Spades.Home;
using Spades.Rules;
using Spades.Table;

namespace Spades.Harness;

/// <summary>
/// Bids and plays the human's seat through the pointer, as a player would, until a dialog opens: it picks a dealer card,
/// answers the blind-nil question, chooses and confirms a bid, and plays legal cards by tapping or by dragging them
/// over the play line in turn.
/// </summary>
public static class TableAutoplay
{
    /// <summary>Plays until a dialog opens; false when the time ran out first.</summary>
    public static bool Run(Driver driver, float timeout = 900, Func<bool>? stop = null)
    {
        int plays = 0;
        float waited = 0;
        int dialogsAtStart = DialogCount();
        while (waited < timeout)
        {
            if (AdDriver.IsAdOpen)
            {
                // An interstitial between rounds is closed, as a player would.
                driver.CloseAd();
                continue;
            }
            if (DialogCount() > dialogsAtStart || stop?.Invoke() == true)
                return true;
            if (!TryMove(driver, ref plays))
            {
                driver.Step();
                waited += Driver.FrameSeconds;
            }
        }
        return false;
    }

    /// <summary>The dialogs open over the game.</summary>
    public static int DialogCount() => GameDialogManager.Instance.OrNull()?.GetDialogCount() ?? 0;

    private static bool TryMove(Driver driver, ref int plays)
    {
        if (Game.Current is not { } game || SingleGameScene.Current is not { IsShown: true } table)
            return false;
        var hud = table.singleGameSceneUI;
        // The one-time hint about bags waits for a tap on its dim, which starts the human's lead.
        if (Spades.Home.TableTutorial.Current?.gameGuidance is { curGuideInfo.guideType: Spades.Home.GameGuidance.GuideType.Bid } hint)
            return TryClick(driver, hint.guidanceCircle.Node);
        if (game.gameStep == Game.GameStep.Dealer && game.dealerSelectResult[(int)Player.Player] is null)
            return TryClick(driver, table.gameCards.Take(4).Select(card => card.cardImg.Node).FirstOrDefault(node => node.IsActive));
        if (hud.blindUI.Node.IsActive)
            return TryClick(driver, hud.blindUI.viewCards.Node);
        if (hud.bidUI is { Node.IsActive: true } bid && game.gameStep == Game.GameStep.Bid && game.CurrentTurn == Player.Player)
        {
            if (!bid.confirm.Interactable)
            {
                int choice = BidUI.CapBid(game, Math.Clamp(bid.selectedBid < 0 ? 3 : bid.selectedBid, 0, 13));
                return TryClick(driver, bid.scores[choice].Node);
            }
            return TryClick(driver, bid.confirm.Node);
        }
        if (game.gameStep != Game.GameStep.PlayCard || game.CurrentTurn != Player.Player || table.undoing)
            return false;
        if (GameRuleCommon.CardPlayable(game, Player.Player)?.FirstOrDefault() is not { } card)
            return false;
        var face = table.GetGameCard(card).cardImg.Node;
        if (Inspector.ReachablePoint(face) is not { } point)
            return false;
        if (plays++ % 2 == 0)
            driver.Click(point);
        else
            driver.Drag(point, point + new Vector2(0, 260), 16);
        driver.Step();
        return true;
    }

    private static bool TryClick(Driver driver, Node? node)
    {
        if (node is null || Inspector.ReachablePoint(node) is not { } point)
            return false;
        driver.Click(point);
        driver.Step();
        return true;
    }
}
