using Spades.Framework;
using Spades.Rules;
using Spades.Table;

namespace Spades.Home;

/// <summary>
/// The tutorial on the real table: it lays the tutorial's pieces over the table view once, and answers what the
/// tutorial asks of the table, its HUD and the side menu.
/// </summary>
public sealed class TableTutorial(SingleGameScene scene) : ITutorialTable
{
    /// <summary>The tutorial of the table, once it has been attached.</summary>
    public static TutorialMatch? Current => Shared<Slot>.Value.Match.OrNull();

    private SingleGameSceneUI Hud => scene.singleGameSceneUI;

    /// <summary>The card record was open when a hint took its corner, and comes back when the hint goes.</summary>
    private bool recordSetAside;

    private static MenuManager? Menu => GameContext.Instance.menuManager.OrNull();

    public Game game => scene.game;

    /// <summary>Lays the tutorial over the table the first time, and binds it again each time the table is enabled.</summary>
    public static TutorialMatch Attach(SingleGameScene scene, Node tableRoot)
    {
        var slot = Shared<Slot>.Value;
        if (slot.Match.OrNull() is not { } match)
        {
            match = TutorialLayout.Build(new TableTutorial(scene));
            tableRoot.AddChild(match.Node);
            slot.Match = match;
        }
        match.Init();
        return match;
    }

    public Node? CardNode(int cardId) => Card(cardId)?.Node;

    public void SetCardInteractable(int cardId, bool interactable) => Card(cardId)?.SetInteractable(interactable);

    public void SetCardHint(int cardId, bool shown) => Card(cardId)?.SetHint(shown);

    public void SetCardGreyed(int cardId, bool greyed) => Card(cardId)?.SetDisableCardAnim(greyed);

    public void FadeCard(int cardId, float alpha, float seconds) => Card(cardId)?.Node.FadeTo(alpha, seconds).RealTime();

    public void MarkDiscarded(int cardId)
    {
        if (Card(cardId) is { } card)
            card.discard = true;
    }

    public void PutAwayCard(int cardId)
    {
        if (Card(cardId) is not { } card)
            return;
        card.discard = true;
        card.Node.SetParent(card.sceneDataProvider?.GetTableCardPanel() ?? scene.cardPanel);
        card.Show(false);
        card.cardImg.Color = Color.White;
        if (scene.layoutResolve is { } layout)
            card.SetPos(layout.GetPlayerPos(Player.Opponent1));
    }

    public void LayOutHand(bool immediate)
    {
        GameCard.selecting = null;
        scene.UpdatePlayerCardLayout(null, null, immediate, false);
    }

    public void DisableAllCards() => scene.DisableAllCards();

    public void EnablePlayableCards() => scene.EnablePlayableCards();

    public void MoveHandBy(float down, float seconds)
    {
        var hand = scene.playerCardPanel;
        hand.SlideYTo(hand.AnchoredPosition.Y - down, seconds).RealTime();
    }

    public void SetSeatLight(Player seat, bool lit) => Hud.GetAvatar(seat).UpdateLight(lit);

    public void FadeTeamPlates(float alpha, float seconds)
    {
        foreach (var avatar in Hud.Avatars)
            avatar.teamMB.FadeTo(alpha, seconds).RealTime();
    }

    public void HideSeatPanels()
    {
        foreach (var avatar in Hud.Avatars)
            avatar.Hide();
    }

    public void UpdatePlayerBidScore(Player seat) => scene.UpdatePlayerBidScore(seat);

    public void LiftSeat(Player seat, bool lifted) => Hud.GetAvatar(seat).Node.Layer = lifted ? Layers.UIAbove : Layers.Game;

    public void LiftSeatPlate(Player seat, bool lifted) => Hud.GetAvatar(seat).teamPanel.Layer = lifted ? Layers.UIAbove : null;

    public void LiftTableCards(bool lifted) => scene.cardPanel.Layer = lifted ? Layers.UIAbove : Layers.Game;

    public void LiftHand(bool lifted) => scene.playerCardPanel.Layer = lifted ? Layers.UIAbove : Layers.Game;

    public void SlideSeatIn(Player seat, Vector2 offset) => Hud.GetAvatar(seat).Appear(offset.X, offset.Y);

    public void ShowRoleLabel(Player seat, bool show) => Hud.GetAvatar(seat).ShowPlayerType(show);

    public void ShowScorePlate(Player seat, bool show) => Hud.GetAvatar(seat).ShowTablePalel(show);

    public void HighlightCard(int cardId, bool highlighted) => Card(cardId)?.SetFrontHint(highlighted);

    public void ClearAllD() => scene.ClearAllD();

    public Node? BidButton(int bid) => Hud.bidUI.Node.IsActive && bid >= 0 && bid < Hud.bidUI.scores.Length ? Hud.bidUI.scores[bid].Node : null;

    public Node? BidConfirmButton => Hud.bidUI.Node.IsActive ? Hud.bidUI.confirm.Node : null;

    public void LiftBidPanel(bool lifted)
    {
        var panel = Hud.bidUI.Node;
        panel.Layer = lifted ? Layers.UIAbove : null;
        panel.Order = lifted ? TutorialLayout.LiftedPanelOrder : 0;
    }

    public Node? TeamRuleBoard => Hud.gameRuleTable.teamRuleBoard;

    public Node? SoloScorePlate => Hud.playerAvatar.soloPanel;

    public void BringTeamRuleBoard(bool brought)
    {
        var record = Hud.noteBoard;
        if (brought)
        {
            recordSetAside = record.IsShowing;
            if (recordSetAside)
                record.Node.SetActive(false);
            Hud.gameRuleTable.Pop();
            return;
        }
        Hud.gameRuleTable.Push(null);
        if (recordSetAside)
            record.Node.SetActive(true);
        recordSetAside = false;
    }

    public void ShowTableControls(bool shown)
    {
        Hud.topMenu.SetActive(shown);
        Hud.UndoGroup.SetActive(shown);
        Hud.gameRuleTable.Node.SetActive(shown);
        // The tutorial has a skip button and a Next of its own.
        Hud.skipTutorialBtn.Node.SetActive(false);
        Hud.guideNextBtnGO.SetActive(false);
    }

    public void HideGameAdBtn() => Hud.HideGameAdBtn();

    public void SetMenuButtonInteractable(bool interactable) => Hud.menuBtn.Interactable = interactable;

    public void UpdateUndoButton() => Hud.UpdateUndoBtnInteractable(game.CanUndo);

    public void HideSpadesBroken() => scene.spadeBroken.Node.SetActive(false);

    public Node? MenuGuideButton => Menu is { menuShow: true } menu ? menu.guideBtn.Node : null;

    public void ShowMenuAboveGuidance()
    {
        if (Menu is not { } menu)
            return;
        menu.AdjustSortingLayer("Guidance");
        menu.ShowGameMenu();
        // The open menu's dim lies over the pointer's: a tap on it must reach the pointer too.
        menu.bgBtn.Clicked -= ForwardMenuTap;
        menu.bgBtn.Clicked += ForwardMenuTap;
    }

    public void HideMenu()
    {
        if (Menu is not { } menu)
            return;
        menu.bgBtn.Clicked -= ForwardMenuTap;
        // The menu may have closed already under the pointer, for one of its entries.
        if (menu.menuShow)
            menu.Hide();
        // The menu lets go of the game only once it has slid away; the match that follows must not start held.
        Time.Resume(menu);
        menu.AdjustSortingLayer("UIAbove");
    }

    public void ClearRoundAndMatch()
    {
        scene.RoundOverClear();
        scene.GameOverClear();
    }

    public void TryPlayGame() => scene.TryPlayGame();

    public void StartTutorialMatch() => scene.NewGame(Game.GameMode.Tarnwick, Game.SpadeMode.Partner, TutorialMatch.Stake,
        Constants.Game.TeamTargetWin1, Constants.Game.TeamTargetLose1, 1, 1, isGuideGame: true, resizeTableDirect: false).Forget();

    private static void ForwardMenuTap()
    {
        if (Current?.gameGuidance is { curGuideInfo.guideType: GameGuidance.GuideType.Rewatch } guidance)
            guidance.OnBgBtnClick();
    }

    private GameCard? Card(int cardId) =>
        game.idToCard.TryGetValue(cardId, out var card) && scene.cardToGameCard.TryGetValue(card, out var gameCard) ? gameCard : null;

    private sealed class Slot
    {
        public TutorialMatch? Match { get; set; }
    }
}
