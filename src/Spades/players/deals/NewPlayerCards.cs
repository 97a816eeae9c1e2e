/*
 * Turns an ordered deck into a spade-rich hand by swapping chosen cards to the front, so the array
 * keeps all 52 ids. Spades go in first, then the chosen side ace or face cards, and the later
 * random fill draws on side suits alone, which holds the spade count at the number rolled. It
 * relies on the spades starting in places 39 to 51.
 */
using Spades.Rules;

namespace Spades.Players;

/// <summary>The new player's hand, arranged in the first 13 places of a deck that lies in id order.</summary>
public static class NewPlayerCards
{
    private const int SpadeStart = 39;
    private static readonly int[] Honours = [Deck.Ace, Deck.King, Deck.Queen, Deck.Jack];

    /// <summary>Five to seven spades with two to four honours among them, and one side ace or two side face cards.</summary>
    /// <param name="all">The 52 ids in order; places 0 to 12 receive the hand.</param>
    public static void SinglePalyerCards(int[] all)
    {
        float v = Rng.Value;
        int spadeCount = v < 0.6f ? 5 : v < 0.9f ? 6 : 7;
        float w = Rng.Value;
        int honourCount = w < 0.33f ? 4 : w < 0.66f ? 3 : 2;

        var pool = Honours.ToList();
        for (int k = 0; k < honourCount; k++)
            TakeSpade(all, k, pool);
        pool = [.. Enumerable.Range(2, 9)];
        for (int k = honourCount; k < spadeCount; k++)
            TakeSpade(all, k, pool);

        float x = Rng.Value, y = Rng.Value;
        int next, last;
        if (x < 0.5f)
        {
            Bring(all, spadeCount, Card.ToId(SuitBy(y), Deck.Ace));
            next = spadeCount + 1;
            last = Deck.HandSize - 1;
        }
        else
        {
            int first = Card.ToId(SuitBy(y), FaceBy(Rng.Value));
            int second;
            // A repeat would make the second Bring pull the first card back out of its place.
            do
            {
                float suit = Rng.Value;
                second = Card.ToId(SuitBy(suit), FaceBy(Rng.Value));
            }
            while (second == first);
            Bring(all, spadeCount, first);
            Bring(all, spadeCount + 1, second);
            next = spadeCount + 2;
            last = Deck.HandSize - 2;
        }

        // Each spade taken left a side card in its old place. These are packed together: after
        // five spades they fill 39 to 43 and gathered ends at 44.
        int gathered = SpadeStart;
        for (int i = SpadeStart; i < Deck.Size; i++)
        {
            if (all[i] < Deck.AceOfSpadesId)
                GameRuleCommon.Swap(all, i, gathered++);
        }
        // Drawing from k onward leaves earlier places alone, and the upper bound shuts out
        // leftover spades; more aces and face cards can still turn up.
        for (int k = next; k <= last; k++)
            GameRuleCommon.Swap(all, k, Rng.Range(k, gathered - 1));
    }

    private static void TakeSpade(int[] all, int position, List<int> pool)
    {
        int index = Rng.Range(0, pool.Count);
        int rank = pool[index];
        // Without removal a rank could repeat, and Bring would then move a spade already placed.
        pool.RemoveAt(index);
        Bring(all, position, Card.ToId(Suit.SPADES, rank));
    }

    private static void Bring(int[] all, int position, int id) => GameRuleCommon.Swap(all, position, Array.IndexOf(all, id));

    private static Suit SuitBy(float value) => value < 0.33f ? Suit.HEARTS : value < 0.66f ? Suit.DIAMONDS : Suit.CLUBS;

    private static int FaceBy(float value) => value < 0.33f ? Deck.Jack : value < 0.66f ? Deck.Queen : Deck.King;
}
