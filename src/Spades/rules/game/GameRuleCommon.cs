namespace Spades.Rules;

/// <summary>The state of the trick in progress that decides what may be played, and the two checks that read it.</summary>
public static class GameRuleCommon
{
    /// <summary>The suit led to the current trick. Between tricks it keeps the last suit led.</summary>
    public static Suit currentSuit
    {
        get => State.CurrentSuit;
        set => State.CurrentSuit = value;
    }

    public static bool spadesBroken
    {
        get => State.SpadesBroken;
        set => State.SpadesBroken = value;
    }

    /// <summary>The spade that broke spades lies in the trick that is still on the table.</summary>
    public static bool breakThisTrick
    {
        get => State.BreakThisTrick;
        set => State.BreakThisTrick = value;
    }

    public static Player breaker
    {
        get => State.Breaker;
        set => State.Breaker = value;
    }

    private static TrickState State => Shared<TrickState>.Value;

    /// <summary>
    /// The cards that the seat may play now, or null when it isn't its turn. The result may be the hand itself: only read it.
    /// </summary>
    public static List<Card>? CardPlayable(Game game, Player seat)
    {
        if (seat != game.CurrentTurn)
            return null;

        var hand = game.Hand(seat);
        bool leads = seat == game.TrickBeginner;
        if (leads && spadesBroken)
            return hand;

        var preferred = hand.FindAll(card => leads ? card.suit != Suit.SPADES : card.suit == currentSuit);
        return preferred.Count > 0 ? preferred : hand;
    }

    /// <summary>Whether the seat may play the card, judged by its per-suit view. The turn is not checked.</summary>
    public static bool CheckCardCanPlay(Card card, Player seat)
    {
        var game = Game.Instance;
        var view = game.allPlayerCards.GetPlayerCards(seat);
        if (seat == game.TrickBeginner)
            return spadesBroken || card.suit != Suit.SPADES || view.GetTotalNums() == view.GetTotalNums(Suit.SPADES);

        view.Reset();
        return view.GetTotalNums(currentSuit) == 0 || card.suit == currentSuit;
    }

    /// <summary>Notes a card leaving a hand: a lead sets the suit to follow, and the first spade breaks spades.</summary>
    /// <returns>Whether this card broke spades.</returns>
    public static bool NotePlay(Game game, Player seat, Card card)
    {
        if (seat == game.TrickBeginner)
            currentSuit = card.suit;
        if (card.suit != Suit.SPADES || spadesBroken)
            return false;

        spadesBroken = true;
        breakThisTrick = true;
        breaker = seat;
        return true;
    }

    public static void Swap(int[] arr, int index1, int index2) => (arr[index1], arr[index2]) = (arr[index2], arr[index1]);

    private sealed class TrickState
    {
        public Suit CurrentSuit { get; set; } = Suit.CLUBS;
        public bool SpadesBroken { get; set; }
        public bool BreakThisTrick { get; set; }
        public Player Breaker { get; set; } = Player.Player;
    }
}
