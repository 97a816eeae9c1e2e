using System.Text;
using Spades.Rules;

namespace Spades.Players;

/// <summary>
/// Builds every round's board: the deal strategy chooses the human's 13 cards, the other 39 are shuffled, and the hand is
/// placed where the table's deal gives it to the human. A board on which some seat would hold neither a spade nor a face
/// card is built again.
/// </summary>
public sealed class ShuffleManager : IBoardSource
{
    private const int RestStart = Deck.HandSize;

    public ShuffleManager()
        : this(DealStrategies.Choose())
    {
    }

    public ShuffleManager(IPlayerShuffleShuffleStrategy strategy) => shuffleStrategy = strategy;

    public static ShuffleManager Instance => Shared<ShuffleManager>.Value;

    /// <summary>The working board, which is also the board returned: the same array every time.</summary>
    public int[] all { get; } = new int[Deck.Size];

    /// <summary>Chosen when the manager is made, for the life of the process.</summary>
    public IPlayerShuffleShuffleStrategy shuffleStrategy { get; }

    public int[] Shuffle()
    {
        do
        {
            Reset();
            var hand = shuffleStrategy.PlayerShuffle();
            Log.Info($"[Shuffle]{HandText(hand)}");
            for (int k = 0; k < hand.Length; k++)
                Swap(all, k, Array.IndexOf(all, hand[k]));
            for (int i = RestStart; i < Deck.Size; i++)
                Swap(all, i, Framework.RandomUtils.Int(RestStart, Deck.Size));
            int a = ((int)Game.Instance.CurrentDealer + 1) % Seats.Count;
            for (int k = Deck.HandSize - 1; k >= 0; k--)
                Swap(all, k, 3 - a + 4 * k);
        }
        while (!DontNeedReshuffle());
        Array.Reverse(all);
        return all;
    }

    public void Reset()
    {
        for (int i = 0; i < all.Length; i++)
            all[i] = i + 1;
    }

    public static void Swap(int[] array, int index1, int index2)
    {
        if (index1 != index2)
            (array[index1], array[index2]) = (array[index2], array[index1]);
    }

    /// <summary>Whether every seat's cards hold a spade or a jack, queen or king.</summary>
    public bool DontNeedReshuffle()
    {
        for (int seat = 0; seat < Seats.Count; seat++)
        {
            bool usable = false;
            for (int p = seat; p < Deck.Size && !usable; p += Seats.Count)
                usable = all[p] >= Deck.AceOfSpadesId || Card.ToRank(all[p]) >= Deck.Jack;
            if (!usable)
                return false;
        }
        return true;
    }

    private static string HandText(int[] hand)
    {
        var text = new StringBuilder();
        foreach (int id in hand)
            text.Append(Card.ToSuit(id)).Append(Card.ToRank(id)).Append("  ");
        return text.ToString();
    }
}
