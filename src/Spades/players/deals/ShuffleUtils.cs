using Spades.Framework;

namespace Spades.Players;

/// <summary>
/// The classes of cards that hands are drawn from (king: Q K A, big: 9 10 J, mid: 6 7 8, small: 2 to 5), for spades and for
/// the side suits, and the weighted draw from them. The class lists are shared and refilled before each hand.
/// </summary>
public static class ShuffleUtils
{
    public const int ClassCount = 4;

    private static readonly int[][] Ranks = [[12, 13, 1], [9, 10, 11], [6, 7, 8], [2, 3, 4, 5]];

    /// <summary>Refills and hands out the four spade classes.</summary>
    public static void SpadeCardTypeCards(out List<int> king, out List<int> big, out List<int> mid, out List<int> small)
    {
        var lists = Fill([3]);
        (king, big, mid, small) = (lists[0], lists[1], lists[2], lists[3]);
    }

    /// <summary>Refills and hands out the four side-suit classes, hearts first, then clubs, then diamonds.</summary>
    public static void OtherCardTypeCards(out List<int> king, out List<int> big, out List<int> mid, out List<int> small)
    {
        var lists = Fill([0, 1, 2]);
        (king, big, mid, small) = (lists[0], lists[1], lists[2], lists[3]);
    }

    /// <summary>Draws cards from the classes with the given weights; a class that is used up weighs nothing.</summary>
    /// <returns>The next free index of <paramref name="resultCard"/>.</returns>
    public static int FillCard(int[] resultCard, int currentIndex, int count, IReadOnlyList<List<int>> classes, IReadOnlyList<int> weights, out int[] hits) =>
        Draw(resultCard, currentIndex, count, classes, i => classes[i].Count > 0 ? weights[i] : 0, out hits);

    /// <summary>Draws cards from the classes, every card left equally likely.</summary>
    /// <returns>The next free index of <paramref name="resultCard"/>.</returns>
    public static int FillCard(int[] resultCard, int currentIndex, int count, IReadOnlyList<List<int>> classes, out int[] hits) =>
        Draw(resultCard, currentIndex, count, classes, i => classes[i].Count, out hits);

    private static int Draw(int[] resultCard, int currentIndex, int count, IReadOnlyList<List<int>> classes, Func<int, int> weightOf, out int[] hits)
    {
        hits = new int[classes.Count];
        for (int n = 0; n < count; n++)
        {
            var weights = Enumerable.Range(0, classes.Count).Select(weightOf).ToArray();
            if (weights.All(weight => weight <= 0))
                throw new InvalidOperationException("No class with a weight has a card left.");
            int chosen = RandomUtils.RandomByWeight(weights);
            hits[chosen]++;
            var cards = classes[chosen];
            int pick = RandomUtils.Int(cards.Count);
            resultCard[currentIndex++] = cards[pick];
            cards.RemoveAt(pick);
        }
        return currentIndex;
    }

    private static List<int>[] Fill(int[] suits) =>
        [.. Ranks.Select(ranks => suits.SelectMany(suit => ranks.Select(rank => rank + 13 * suit)).ToList())];
}
