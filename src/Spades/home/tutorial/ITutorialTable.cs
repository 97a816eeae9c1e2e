using Spades.Rules;

namespace Spades.Home;

/// <summary>
/// What the tutorial shows, points at, lifts and starts on the table and its side menu. The table controller gives it to
/// <see cref="TutorialLayout.Build"/>; nothing here is waited for, and every fade runs on real time so that it moves while a
/// lesson holds the game.
/// </summary>
public interface ITutorialTable
{
    /// <summary>The table's match.</summary>
    Game game { get; }

    // The card objects, by card id.

    /// <summary>The card object of a card of this round, or null.</summary>
    Node? CardNode(int cardId);

    void SetCardInteractable(int cardId, bool interactable);

    /// <summary>Lights or clears the hint glow of a card object.</summary>
    void SetCardHint(int cardId, bool shown);

    /// <summary>Greys a card object out, or lights it again, with the short fade the table uses.</summary>
    void SetCardGreyed(int cardId, bool greyed);

    /// <summary>Fades a card object, on real time.</summary>
    void FadeCard(int cardId, float alpha, float seconds);

    /// <summary>Marks a card object as out of the round, so that no layout places it again.</summary>
    void MarkDiscarded(int cardId);

    /// <summary>Puts a card object away: discarded, back under the table's card panel, hidden, white, at Opponent1's seat.</summary>
    void PutAwayCard(int cardId);

    /// <summary>Lets go of a card that the human holds, and lays the hand out again, at once or with its tween.</summary>
    void LayOutHand(bool immediate);

    /// <summary>Greys out the human's hand and takes it from the player's touch.</summary>
    void DisableAllCards();

    /// <summary>Lets the human touch the cards that may be played now.</summary>
    void EnablePlayableCards();

    /// <summary>Slides the human's hand down (positive) or back up, on real time.</summary>
    void MoveHandBy(float down, float seconds);

    // The seats.

    void SetSeatLight(Player seat, bool lit);

    /// <summary>Fades the four seats' team plates, on real time.</summary>
    void FadeTeamPlates(float alpha, float seconds);

    /// <summary>Fades the four seat panels out.</summary>
    void HideSeatPanels();

    void UpdatePlayerBidScore(Player seat);

    /// <summary>Lifts a seat panel above the rules panel's dim, or puts it back.</summary>
    void LiftSeat(Player seat, bool lifted);

    /// <summary>Lifts a seat's plate of tricks and bid above the dim, or puts it back.</summary>
    void LiftSeatPlate(Player seat, bool lifted);

    /// <summary>Lifts the cards on the table above the dim, or puts them back.</summary>
    void LiftTableCards(bool lifted);

    /// <summary>Lifts the human's hand above the dim, or puts it back.</summary>
    void LiftHand(bool lifted);

    /// <summary>Slides a seat panel in from an offset while it fades in.</summary>
    void SlideSeatIn(Player seat, Vector2 offset);

    /// <summary>Shows or hides a computer seat's label that says partner or opponent.</summary>
    void ShowRoleLabel(Player seat, bool show);

    void ShowScorePlate(Player seat, bool show);

    /// <summary>Fades the front highlight of a card object in or out.</summary>
    void HighlightCard(int cardId, bool highlighted);

    /// <summary>Hides the dealer mark on every seat.</summary>
    void ClearAllD();

    // The HUD.

    /// <summary>The bid panel's button of that bid, or null while the panel is closed.</summary>
    Node? BidButton(int bid);

    Node? BidConfirmButton { get; }

    /// <summary>Lifts the bid panel above the rules panel's input block, or puts it back.</summary>
    void LiftBidPanel(bool lifted);

    /// <summary>The rule board's plate of the two teams' bids, tricks and bags.</summary>
    Node? TeamRuleBoard { get; }

    /// <summary>The human seat's own plate of tricks, bid and bags in a solo match.</summary>
    Node? SoloScorePlate { get; }

    /// <summary>
    /// Brings the team rule board in from beside the table, where it waits during play, and sets the card record aside
    /// from the corner that they share, for a hint that points at the board; or puts both back as they were.
    /// </summary>
    void BringTeamRuleBoard(bool brought);

    /// <summary>Shows the table's own controls (top menu, undo, rule board, free-coin button) outside a tutorial round.</summary>
    void ShowTableControls(bool shown);

    /// <summary>Hides the HUD's free-coins video button for the round.</summary>
    void HideGameAdBtn();

    void SetMenuButtonInteractable(bool interactable);

    void UpdateUndoButton();

    void HideSpadesBroken();

    // The side menu.

    /// <summary>The side menu's entry that replays the tutorial, or null while the menu is closed.</summary>
    Node? MenuGuideButton { get; }

    /// <summary>Opens the side menu in its match form, above the tutorial's pointer.</summary>
    void ShowMenuAboveGuidance();

    /// <summary>Closes the side menu, lets go of the pause that it held, and puts it back below the pointer.</summary>
    void HideMenu();

    // The match.

    /// <summary>Clears the round and the match, which cancels the match's waits.</summary>
    void ClearRoundAndMatch();

    /// <summary>Starts a fresh ordinary match at the same table, which takes the stake.</summary>
    void TryPlayGame();

    /// <summary>Starts the tutorial match again, with the dealer draw.</summary>
    void StartTutorialMatch();
}
