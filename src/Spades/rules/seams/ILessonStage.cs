namespace Spades.Rules;

/// <summary>What the lessons of the dealer draw and the deal show, hide and lift on the table.</summary>
public interface ILessonStage
{
    /// <summary>Shows a lesson on the rule panel.</summary>
    /// <param name="text">The lesson, in the player's language.</param>
    /// <param name="nextAction">Runs when Next is pressed.</param>
    /// <param name="showComplete">Runs when the panel has appeared.</param>
    /// <param name="pauseGame">Stops game time until the lesson is closed.</param>
    /// <param name="backBlack">Dims the table.</param>
    /// <param name="eventBlock">Keeps input from the table.</param>
    void ShowRuleGuide(string text, Action? nextAction, Action? showComplete, bool pauseGame, bool backBlack, bool eventBlock);

    /// <summary>Arms or disarms the Next button.</summary>
    void ShowNext(bool show);

    /// <summary>Lets game time run again and hides the dim, and the input block too if asked.</summary>
    void DefaultNext(bool hideBlock);

    /// <summary>Lets game time run again and leaves the dim for the lesson that follows.</summary>
    void NoFlashNext();

    void ShowTrump(bool show);

    void ShowRankSortImg(bool show);

    /// <summary>Lifts a seat panel above the dim (layer "UIAbove") or puts it back (layer "Game").</summary>
    void LiftSeat(Player seat, bool lifted);

    /// <summary>Lifts the cards on the table above the dim, or puts them back.</summary>
    void LiftTableCards(bool lifted);

    /// <summary>Lifts the human's hand above the dim, or puts it back.</summary>
    void LiftHand(bool lifted);

    /// <summary>Slides a seat panel in from an offset while it fades in.</summary>
    void SlideSeatIn(Player seat, Vector2 offset);

    void ShowRoleLabel(Player seat, bool show);

    void ShowScorePlate(Player seat, bool show);

    /// <summary>Fades the front highlight of a card's view in or out.</summary>
    void HighlightCard(int cardId, bool highlighted);

    /// <summary>Greys out and disables the human's hand.</summary>
    void DisableAllCards();
}
