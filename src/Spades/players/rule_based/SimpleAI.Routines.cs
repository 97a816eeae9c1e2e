using Spades.Rules;

namespace Spades.Players;

// The play routines, for leading and for following. L is the seat's legal cards by suit, each suit lowest first.
public sealed partial class SimpleAI
{
    private const int LowCardLimit = 8;

    /// <summary>Plays low: a random legal card of 8 or lower, else one of the lowest.</summary>
    public CardInstance? DefendStrategy_MS1(OrderedDictionary<CardSuit, List<CardInstance>> L)
    {
        var all = L.Values.SelectMany(cards => cards).ToList();
        for (int t = LowCardLimit; t <= Deck.HighAce; t++)
        {
            var low = all.Where(card => card.number <= t).ToList();
            if (low.Count > 0)
                return RandomOf(low);
        }
        return null;
    }

    /// <summary>Leads for a partner on nil: where the partner is void, else over the partner's low cards.</summary>
    public CardInstance? AssistStrategy_M1(OrderedDictionary<CardSuit, List<CardInstance>> L)
    {
        var mate = partner!.handCardInfoDic;
        bool onlySpades = mate.ContainsKey(CardSuit.Spade) && mate.Count == 1;
        if (!onlySpades && GetPartnerMissSuitMaxCard(L) is { } missing)
            return missing;

        var held = L.Where(entry => mate.ContainsKey(entry.Key)).ToList();
        var lows = held.Select(entry => mate[entry.Key][0]).ToList();
        var covers = held.Where(entry => mate[entry.Key][0].number < entry.Value[^1].number).Select(entry => entry.Value[^1]).ToList();
        if (covers.Count > 0)
        {
            int best = covers.Max(card => card.number);
            return RandomOf([.. covers.Where(card => card.number == best)]);
        }
        if (lows.Count > 0)
        {
            int least = lows.Min(card => card.number);
            var named = RandomOf([.. lows.Where(card => card.number == least)])!;
            return L[named.cardSuit][0];
        }
        return TryGetTrickStrategy_MS1(L);
    }

    /// <summary>Tries to take a trick: a top card of the shortest suit, else a single card, else a shortest suit's second card.</summary>
    public CardInstance? TryGetTrickStrategy_MS1(OrderedDictionary<CardSuit, List<CardInstance>> L)
    {
        var suits = WithoutSpadesIfOthers(L);
        var tops = suits.SelectMany(entry => entry.Value).Where(GameCardInfo.topCardList.Contains).ToList();
        if (tops.Count > 0)
        {
            int fewest = tops.Min(card => suits[card.cardSuit].Count);
            return RandomOf([.. tops.Where(card => suits[card.cardSuit].Count == fewest)]);
        }
        return SingleOrSecondHighest(suits);
    }

    /// <summary>When the side needs tricks: lead the top spade from a hand of spades and one other suit, else try for a trick.</summary>
    public CardInstance? TryGetTrickStrategy_MS7_New(OrderedDictionary<CardSuit, List<CardInstance>> L)
    {
        if (L.Count == 2 && L.ContainsKey(CardSuit.Spade)
            && GameCardInfo.topCardDic.TryGetValue(CardSuit.Spade, out var top) && top.owner == playerInfo
            && !(GetCardSuitInfo().TryGetValue(CardSuit.Spade, out var voids) && voids.Count == 3))
        {
            return top;
        }
        return TryGetTrickStrategy_MS1_New(L);
    }

    /// <summary>Leads to take a trick: a top card in a suit nobody is known to be void in, the one most others hold.</summary>
    public CardInstance? TryGetTrickStrategy_MS1_New(OrderedDictionary<CardSuit, List<CardInstance>> L)
    {
        var suits = WithoutSpadesIfOthers(L);
        var voids = GetCardSuitInfo();
        var tops = suits.SelectMany(entry => entry.Value)
            .Where(card => GameCardInfo.topCardList.Contains(card) && !voids.ContainsKey(card.cardSuit)).ToList();
        if (tops.Count == 1)
            return tops[0];
        if (tops.Count > 1)
        {
            CardInstance? best = null;
            int most = 0;
            foreach (var card in tops)
            {
                int elsewhere = GameCardInfo.leaveCardDic[card.cardSuit].Count - playerInfo.handCardInfoDic[card.cardSuit].Count;
                if (elsewhere > most)
                    (best, most) = (card, elsewhere);
            }
            if (best is not null)
                return best;
        }
        return SingleOrSecondHighest(suits);
    }

    /// <summary>On one's own nil, following: the highest card that stays under the trick, else the lowest.</summary>
    public CardInstance? DefendStrategy_MS2(OrderedDictionary<CardSuit, List<CardInstance>> L) =>
        GetMaxSmallerCard(L, V(Top)) ?? GetMinCard(L, false);

    /// <summary>Second hand on the partner's nil: the highest card if it beats the trick, else the lowest.</summary>
    public CardInstance? AssistStrategy_M2(OrderedDictionary<CardSuit, List<CardInstance>> L) =>
        GetMaxBiggerCard(L, V(Top)) ?? GetMinCard(L, false);

    /// <summary>Third or fourth hand on the partner's nil: overtake the partner cheaply; beat an opponent only with a spare.</summary>
    public CardInstance? AssistStrategy_M5_New(OrderedDictionary<CardSuit, List<CardInstance>> L)
    {
        var top = Top;
        var card = top.owner == partner ? GetMinBiggerCard(L, V(top)) : GetMinBiggerCard2(L, V(top));
        return card ?? GetMinCard(L, false);
    }

    /// <summary>Second hand taking tricks: win with the top of the led suit if it beats the trick, else play low.</summary>
    public CardInstance? TryGetTrickStrategy_MS2(OrderedDictionary<CardSuit, List<CardInstance>> L)
    {
        var top = Top;
        if (IsNilOpponent(top.owner))
            return GetMinCard(L, false);
        if (L.TryGetValue(Controller.LedSuit, out var led))
            return V(led[^1]) <= V(top) ? GetMinCard(L, false) : led[^1];
        return GetMinBiggerCard(L, V(top)) ?? GetMinCard(L, false);
    }

    /// <summary>Third or fourth hand taking tricks: beat an opponent cheaply; under a winning partner shed a loose single.</summary>
    public CardInstance? TryGetTrickStrategy_M3_New(OrderedDictionary<CardSuit, List<CardInstance>> L)
    {
        var top = Top;
        var beat = !IsNilOpponent(top.owner) && (partner is null || top.owner != partner) ? GetMinBiggerCard(L, V(top)) : null;
        if (partner is not null && !IsStandingNil(partner) && top.owner == partner && L.ContainsKey(CardSuit.Spade))
        {
            var singles = L.Where(entry => entry.Value.Count == 1 && entry.Key != CardSuit.Spade)
                .Select(entry => entry.Value[0]).Where(card => !GameCardInfo.topCardList.Contains(card)).ToList();
            if (singles.Count > 0)
                return RandomOf(singles);
        }
        return beat ?? GetMinCard(L, false);
    }

    /// <summary>Against a nil, second or third hand: stay under the trick, or under the nil bidder's lowest card if it plays next.</summary>
    public CardInstance? DefendStrategy_M5(OrderedDictionary<CardSuit, List<CardInstance>> L, int dropCardOrder)
    {
        int limit = V(Top);
        var next = PlayerController.Instance.playerInfos[(playerInfo.playerID + 1) % Seats.Count];
        if (next is not null)
        {
            next.mySimpleAI.PreSetLegalCard();
            var theirs = next.mySimpleAI.GetLegalCardDic();
            if (IsNilOpponent(next) && GetMinCard(theirs, false) is { } low && V(low) >= limit)
                limit = V(low);
        }
        return GetMaxSmallerCard(L, limit) ?? GetMinCard(L, false);
    }

    /// <summary>Against a nil, last hand: stay under a nil bidder's or the partner's card, else play the top card.</summary>
    public CardInstance? DefendStrategy_M7_New(OrderedDictionary<CardSuit, List<CardInstance>> L)
    {
        var top = Top;
        if (IsNilOpponent(top.owner) && GetMaxSmallerCard(L, V(top)) is { } under)
            return under;
        if (partner is not null && top.owner == partner && GetMaxSmallerCard(L, V(top)) is { } below)
            return below;
        return GetMaxCard(L);
    }

    private static OrderedDictionary<CardSuit, List<CardInstance>> WithoutSpadesIfOthers(OrderedDictionary<CardSuit, List<CardInstance>> L)
    {
        var copy = new OrderedDictionary<CardSuit, List<CardInstance>>(L);
        if (copy.Count > 1)
            copy.Remove(CardSuit.Spade);
        return copy;
    }

    private static CardInstance? SingleOrSecondHighest(OrderedDictionary<CardSuit, List<CardInstance>> suits)
    {
        var singles = suits.Values.Where(cards => cards.Count == 1).Select(cards => cards[0]).ToList();
        if (singles.Count > 0)
            return RandomOf(singles);
        if (suits.Count == 0)
            return null;
        int fewest = suits.Values.Min(cards => cards.Count);
        var shortest = RandomOf([.. suits.Values.Where(cards => cards.Count == fewest)])!;
        return shortest.Count >= 2 ? shortest[^2] : shortest[^1];
    }
}
