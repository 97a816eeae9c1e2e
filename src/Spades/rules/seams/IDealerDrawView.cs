namespace Spades.Rules;

/// <summary>The parts of the table that the dealer draw uses. The draw keeps the time: nothing here is waited for.</summary>
public interface IDealerDrawView
{
    /// <summary>The table's card views. The first four serve the draw, and the first is the pick when time runs out.</summary>
    IReadOnlyList<ICardView> gameCards { get; }

    /// <summary>Forgets the last draw's quick play and tutorial pick.</summary>
    void ResetPick();

    /// <summary>
    /// Binds an ace to a view, also in the table's card-to-view map, and shows the view at the layout's card size and the
    /// table's scale and rotation, with its face and meld marks refreshed.
    /// </summary>
    void ShowAce(ICardView view, Card ace);

    /// <summary>Exchanges two entries of <see cref="gameCards"/>.</summary>
    void SwapCardViews(int first, int second);

    /// <summary>Shows the turn timer under the human's seat and starts it.</summary>
    void StartPickTimer(float seconds);

    void HidePickTimer();

    /// <summary>Makes the table's time-out handler the turn timer's expiry action.</summary>
    void ArmTurnTimeout();

    /// <summary>Shows a text on the hint banner, with a second line that is asked for anew on every frame.</summary>
    void ShowHint(string text, float seconds, Func<string> subText);

    void HideHint();

    /// <summary>
    /// Shows the seat's dealer mark 20 units above the card, transparent and in front of it, then moves it onto the card in
    /// 0.3 s while it fades in over 0.6 s.
    /// </summary>
    void DropDealerMark(Player dealer, ICardView onto);

    /// <summary>Moves the seat's dealer mark to its resting point in 0.35 s and leaves it attached there.</summary>
    void SeatDealerMark(Player dealer);

    /// <summary>Sends a view to that point of the table, at the table's depth there, and hides it.</summary>
    void SendAway(ICardView view, Vector2 point);
}
