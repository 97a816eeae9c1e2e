using Spades.Rules;

namespace Spades.Players;

// The card pickers: they compare cards by their value for the led suit, so spades above the led suit above the rest.
public sealed partial class SimpleAI
{
    /// <summary>The lowest card of the cheapest suit, counting a suit's length against it; ties are drawn at random.</summary>
    public CardInstance? GetMinCard(OrderedDictionary<CardSuit, List<CardInstance>> L, bool isFirstOne)
    {
        var led = isFirstOne ? CardSuit.Spade : Controller.LedSuit;
        var firsts = L.Values.Where(cards => cards.Count > 0).Select(cards => (card: cards[0], m: cards[0].cardValue[led] + cards.Count)).ToList();
        if (firsts.Count == 0)
            return null;
        int least = firsts.Min(entry => entry.m);
        return RandomOf([.. firsts.Where(entry => entry.m == least).Select(entry => entry.card)]);
    }

    /// <summary>The highest card of the suit whose highest card is worth most.</summary>
    public CardInstance? GetMaxCard(OrderedDictionary<CardSuit, List<CardInstance>> L)
    {
        CardInstance? best = null;
        foreach (var cards in L.Values.Where(cards => cards.Count > 0))
        {
            if (best is null || V(cards[^1]) > V(best))
                best = cards[^1];
        }
        return best;
    }

    /// <summary>The cheapest card that beats <paramref name="maxValue"/>.</summary>
    public CardInstance? GetMinBiggerCard(OrderedDictionary<CardSuit, List<CardInstance>> L, int maxValue)
    {
        CardInstance? best = null;
        foreach (var card in L.Values.SelectMany(cards => cards))
        {
            int v = V(card);
            if (v > maxValue && v < GameCardInfo.MaxCardValue && (best is null || v < V(best)))
                best = card;
        }
        return best;
    }

    /// <summary>The cheapest card that beats <paramref name="maxValue"/>, but only when two cards or more would.</summary>
    public CardInstance? GetMinBiggerCard2(OrderedDictionary<CardSuit, List<CardInstance>> L, int maxValue) =>
        L.Values.SelectMany(cards => cards).Count(card => V(card) > maxValue) >= 2 ? GetMinBiggerCard(L, maxValue) : null;

    /// <summary>The most valuable of the suits' highest cards, if it beats <paramref name="maxValue"/>.</summary>
    public CardInstance? GetMaxBiggerCard(OrderedDictionary<CardSuit, List<CardInstance>> L, int maxValue)
    {
        var best = GetMaxCard(L);
        return best is not null && V(best) > maxValue ? best : null;
    }

    /// <summary>The highest card that stays under <paramref name="maxValue"/>, preferring the shorter suit on equal numbers.</summary>
    public CardInstance? GetMaxSmallerCard(OrderedDictionary<CardSuit, List<CardInstance>> L, int maxValue)
    {
        var scored = L.Values.SelectMany(cards => cards.Select(card => (card, w: V(card) - cards.Count))).Where(entry => entry.w < maxValue).ToList();
        if (scored.Count == 0)
            return null;
        int best = scored.Max(entry => entry.w);
        return RandomOf([.. scored.Where(entry => entry.w == best).Select(entry => entry.card)]);
    }

    /// <summary>The highest card among the suits the partner holds none of, the one of highest number.</summary>
    public CardInstance? GetPartnerMissSuitMaxCard(OrderedDictionary<CardSuit, List<CardInstance>> L)
    {
        CardInstance? best = null;
        foreach (var (suit, cards) in L)
        {
            if (partner is null || partner.handCardInfoDic.ContainsKey(suit) || cards.Count == 0)
                continue;
            if (best is null || cards[^1].number > best.number)
                best = cards[^1];
        }
        return best;
    }
}
