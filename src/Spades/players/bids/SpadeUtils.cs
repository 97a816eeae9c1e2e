using Spades.Rules;

namespace Spades.Players;

/// <summary>
/// The bid estimator of the computer seats and of the bid panel: nil when the hand passes the nil test, else the larger of
/// a high-card count and a ruffing count, at least 1. The arithmetic is single precision and in this order on purpose:
/// the bids players know come from it.
/// </summary>
public static class SpadeUtils
{
    private static readonly Suit[] CountOrder = [Suit.SPADES, Suit.DIAMONDS, Suit.CLUBS, Suit.HEARTS];
    private static readonly Suit[] NilSides = [Suit.HEARTS, Suit.CLUBS, Suit.DIAMONDS];

    /// <summary>The bid for a seat's current hand; a running scripted test game's own bid comes first.</summary>
    public static int CallBetterBid(Player player)
    {
        if (PlayerServices.Instance.ScriptedBids?.BidFor(player) is int scripted and not Game.NoBid)
            return scripted;

        var cards = Game.Instance.allPlayerCards.GetPlayerCards(player);
        cards.Reset();
        if (TryNil(cards))
        {
            Note(() => $"[{player}]玩家叫Nil，手牌为：{cards.AllCards()}");
            return Game.NilBid;
        }
        int big = MoreBigCal(cards, player);
        int eat = MoreEatCal(cards, player);
        int bid = Math.Max(Math.Max(big, eat), 1);
        Note(() => $"[{player}]大牌叫分：{big} 吃牌叫分：{eat} 最终叫分：{bid}");
        return bid;
    }

    /// <inheritdoc cref="CallBetterBid"/>
    public static int CallBid(Player player) => CallBetterBid(player);

    /// <summary>Whether the hand can bid nil: few low spades, no side ace, and a lone side honour only in a long suit.</summary>
    public static bool TryNil(PlayerCards cards)
    {
        var spades = cards.cards[(int)Suit.SPADES];
        if (spades.Count > 0 && (spades.Count > 3 || spades[^1].GetVRank() > 7))
            return Refuse("Nil失败原因：黑桃大于三或有大牌");

        foreach (var suit in NilSides)
        {
            var list = cards.cards[(int)suit];
            int honours = 0;
            for (int i = list.Count - 1; i >= 0; i--)
            {
                var card = list[i];
                if (card.realRank == Deck.Ace)
                    return Refuse("Nil失败原因：非黑桃花色有1");
                if (card.realRank <= 10)
                    break;
                honours++;
            }
            if (honours > 1)
                return Refuse("Nil失败原因：非黑桃花色大牌数量超过1");
            if (honours == 1 && list.Count < 5)
                return Refuse("Nil失败原因：非黑桃花色一张大牌，总牌数小于5");
        }
        return true;

        static bool Refuse(string reason)
        {
            Note(() => reason);
            return false;
        }
    }

    /// <summary>The count of likely tricks that reckons every top spade a winner.</summary>
    public static int MoreBigCal(PlayerCards cards, Player player) => Count(cards, player, asBig: true);

    /// <summary>The count of likely tricks that keeps low spades for ruffing.</summary>
    public static int MoreEatCal(PlayerCards cards, Player player) => Count(cards, player, asBig: false);

    /// <summary>One suit's share of a count.</summary>
    /// <param name="cards">The seat's view.</param>
    /// <param name="suit">The suit counted.</param>
    /// <param name="asBig">Whether every top spade counts, rather than only the top three.</param>
    /// <param name="player">The seat, for the log.</param>
    /// <param name="min">The suit's share of the count's floor.</param>
    /// <param name="owe">The suit's share of the length penalty.</param>
    /// <param name="spadeNormalRest">The spare low spades left for ruffing, carried from suit to suit.</param>
    public static float BidCallCalculate(
        PlayerCards cards, Suit suit, bool asBig, Player player, out float min, out float owe, ref float spadeNormalRest)
    {
        min = 0;
        owe = 0;
        var list = cards.cards[(int)suit];
        int n = list.Count;
        Note(() => $"[{player}]花色{suit}手牌为：{string.Concat(list.Select(card => $"{card.realRank}, "))}");
        if (n == 0)
        {
            if (spadeNormalRest <= 0)
                return 0;
            float t = Math.Min(spadeNormalRest, 2f);
            spadeNormalRest -= t;
            Note(() => $"[{player}]花色{suit}补偿可被黑桃吃分：{t}");
            return t;
        }

        int bigNums = asBig && suit == Suit.SPADES ? Deck.RankCount : 3;
        BigNum(list, suit, bigNums, out float earn, out float smallCount);
        Note(() => $"[{player}]花色{suit}大牌得分：{earn}");
        bool aceHigh = list[^1].realRank == Deck.Ace;
        if (suit != Suit.SPADES)
        {
            owe = Math.Clamp((n - 3) * 0.5f, 0f, 1f);
            earn = Math.Clamp(earn, 0f, 3f);
            if (earn > 0 && !aceHigh)
                earn -= 0.5f;
        }
        if (aceHigh)
            min += 1;
        if (n >= 2 && list[^2].realRank == Deck.King)
            min += 0.5f;

        if (suit == Suit.SPADES)
        {
            spadeNormalRest = Math.Max(smallCount - 1, 0f);
        }
        else if (n <= 2 && spadeNormalRest > 0)
        {
            float b = Math.Min((3 - n) * 0.5f + 0.5f, spadeNormalRest);
            earn += b;
            spadeNormalRest -= b;
            Note(() => $"[{player}]花色{suit}补偿可被黑桃吃分：{b}");
        }

        earn = Math.Max(earn, 0f);
        owe = earn > 2 ? Math.Min(owe, earn) : 0;
        var (minOut, oweOut, restOut) = (min, owe, spadeNormalRest);
        Note(() => $"[{player}]花色{suit}贡献得分：{earn},罚分：{oweOut}，分数下限：{minOut}，剩余可吃分黑桃数：{restOut}");
        return earn;
    }

    /// <summary>
    /// The top cards of one suit. Walking the seat's cards from the highest down, card k is a top card when the k-th highest
    /// unplayed rank of the suit is the seat's (and k is below <paramref name="bigNums"/>); a top card scores 1, a queen 0.5
    /// when only three count.
    /// </summary>
    /// <param name="suitCards">The seat's cards of the suit, weakest first; all of them still unplayed.</param>
    /// <param name="suit">The suit.</param>
    /// <param name="bigNums">How many places from the top count.</param>
    /// <param name="earn">The top cards' score.</param>
    /// <param name="smallCount">How many of the seat's cards lie below its lowest top card; all of them when it has none.</param>
    public static void BigNum(List<Card> suitCards, Suit suit, int bigNums, out float earn, out float smallCount)
    {
        var ranking = Game.Instance.cardsOnHand[(int)suit];
        earn = 0;
        int lowestTop = -1;
        for (int k = 0; k < suitCards.Count; k++)
        {
            var card = suitCards[suitCards.Count - 1 - k];
            bool top = k < bigNums && k < ranking.Count && k < Deck.RankCount && suitCards.Any(held => held.realRank == ranking[k]);
            if (!top)
                continue;
            earn += card.realRank == Deck.Queen && bigNums == 3 ? 0.5f : 1f;
            lowestTop = suitCards.Count - 1 - k;
        }
        smallCount = lowestTop < 0 ? suitCards.Count : lowestTop;
    }

    private static int Count(PlayerCards cards, Player player, bool asBig)
    {
        Note(() => asBig ? $"[{player}]大牌优先计算开始：{player}开始叫分" : $"[{player}]吃牌优先计算开始：{player}开始叫分");
        float total = 0, oweSum = 0, minSum = 0, excess = 0, spadeNormalRest = 0;
        foreach (var suit in CountOrder)
        {
            float r = BidCallCalculate(cards, suit, asBig, player, out float min, out float owe, ref spadeNormalRest);
            total += r;
            oweSum += owe;
            minSum += min;
            if (suit != Suit.SPADES && r > 2)
                excess += r - 2;
        }
        float penalty = Math.Clamp(oweSum, 0f, 3f);
        float v = total - penalty;
        if (v > 6)
            v -= excess;
        v = Math.Max(v, minSum);
        int count = (int)v;
        Note(() => asBig
            ? $"[{player}]计算玩家{player}大牌优先得分{count}，罚分{penalty}，最小分{minSum}"
            : $"[{player}]计算玩家{player}吃牌优先得分{count}，罚分{penalty}，最小分{minSum}");
        return count;
    }

    private static void Note(Func<string> line)
    {
        if (PlayerServices.Instance.BidStrategyLog is { } log)
            log(line());
    }
}
