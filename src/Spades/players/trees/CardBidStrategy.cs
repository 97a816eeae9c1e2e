using Spades.Rules;

namespace Spades.Players;

/// <summary>A pattern of one suit's holding, such as "AK__+": head ranks, then cards of any rank, "+" for optional ones.</summary>
public sealed class CardBidStrategy
{
    public string key { get; set; } = "";

    public float value { get; set; }

    public int minCount { get; set; }

    public int maxCount { get; set; }

    public int[] heads { get; set; } = [];

    /// <summary>Derives the counts and head ranks from <see cref="key"/>.</summary>
    public void Init()
    {
        maxCount = key.Length;
        int headCount = 0;
        foreach (char c in key)
        {
            maxCount++;
            if (c == '+')
                continue;
            minCount++;
            if (c != '_')
                headCount++;
        }
        heads = new int[headCount];
        for (int i = 0; i < headCount; i++)
        {
            heads[i] = char.ToUpperInvariant(key[i]) switch
            {
                'A' => Deck.Ace,
                'K' => Deck.King,
                'Q' => Deck.Queen,
                'J' => Deck.Jack,
                _ => 0,
            };
        }
    }

    public bool IsMatch(PlayerCards cards, Suit suit)
    {
        var list = cards.cards[(int)suit];
        if (list.Count < minCount || list.Count > maxCount)
            return false;
        return heads.Select((rank, i) => i < list.Count && list[i].realRank == rank).All(match => match);
    }
}
