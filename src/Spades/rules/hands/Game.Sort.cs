namespace Spades.Rules;

// The order in which every hand is kept.
public sealed partial class Game
{
    /// <summary>The hand that was last sorted or searched for melds.</summary>
    public static List<Card> sortCards
    {
        get => Shared<SharedSlots>.Value.SortCards;
        private set => Shared<SharedSlots>.Value.SortCards = value;
    }

    /// <summary>Sorts a hand in place: hearts, clubs, diamonds, spades, each from the two up to the ace.</summary>
    public static void SortCard(List<Card> cards)
    {
        sortCards = cards;
        cards.Sort(new SuitComparer());
        for (int i = 0; i < cards.Count; i++)
            cards[i].originIndexInParent = i;
    }

    /// <summary>Orders cards by suit, then by rank with the ace on top.</summary>
    public sealed class SuitComparer : Comparer<Card>
    {
        public override int Compare(Card? x, Card? y) => (x!.suit, Deck.AceHigh(x.rank)).CompareTo((y!.suit, Deck.AceHigh(y.rank)));
    }

    /// <summary>Orders cards by rank with the ace on top, then by suit.</summary>
    public sealed class RankComparer : Comparer<Card>
    {
        public override int Compare(Card? x, Card? y) => (Deck.AceHigh(x!.rank), x.suit).CompareTo((Deck.AceHigh(y!.rank), y.suit));
    }
}
