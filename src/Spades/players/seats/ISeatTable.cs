using Spades.Rules;

namespace Spades.Players;

/// <summary>What a computer seat needs of the table that hosts it: the view's state, its labels and the card's flight.</summary>
public interface ISeatTable
{
    /// <summary>The table's view is shown; a hidden table takes no bids and no plays.</summary>
    bool IsActive { get; }

    /// <summary>Refreshes a seat's label of tricks, bid and bags.</summary>
    void UpdatePlayerBidScore(Player seat);

    /// <summary>Shows a speech bubble on a seat's panel.</summary>
    void Say(Player seat, string text);

    /// <summary>Refreshes the meld marks of a hand.</summary>
    void UpdateMeld(bool animate);

    /// <summary>Shows or hides the turn timer.</summary>
    void SetCountDownActive(bool active);

    /// <summary>
    /// Shows the card's object, refreshes its marks, marks it discarded and flies it to the seat's place in the trick;
    /// <paramref name="onLanded"/> runs when it is there.
    /// </summary>
    void PlayToTrick(Player seat, Card card, bool isBroken, Action onLanded);

    /// <summary>Tints a card on the table as winning the trick or not.</summary>
    void SetIsBiggest(Card card, bool isBiggest);

    /// <summary>The tutorial's next step is a lesson on a play, which takes over from the rules.</summary>
    bool NextToRule { get; }

    /// <summary>Hands the landed card to the tutorial's lesson.</summary>
    void OnPlayRule();
}

/// <summary>The avatar pictures of each gender, in the theme's order.</summary>
public interface IAvatarLists
{
    /// <summary>The sprite names, such as "B8", of one gender's avatars.</summary>
    IReadOnlyList<string> Names(bool male);

    /// <summary>One gender's avatar at a position of <see cref="Names"/>.</summary>
    Sprite? Picture(bool male, int index);

    /// <summary>The name of the human's avatar.</summary>
    string HumanAvatar { get; }
}
