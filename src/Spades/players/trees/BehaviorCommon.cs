using Spades.Rules;

namespace Spades.Players;

/// <summary>
/// The card questions that the play trees' tasks ask again and again: narrowing a seat's candidates to its legal suits or its
/// extreme card, the highest live rank of a suit, the runs of sure spade winners, and rank comparisons with the ace on top.
/// </summary>
public static class BehaviorCommon
{
    private static readonly Suit[] SideSuits = [Suit.HEARTS, Suit.CLUBS, Suit.DIAMONDS];

    public static IReadOnlyList<Suit> Sides => SideSuits;

    /// <summary>Keeps the suits the seat may play, judged by its candidates rather than its whole hand.</summary>
    public static void SelectLegalSuit(PlayerCards cards, Player player)
    {
        var game = Game.Instance;
        if (player == game.TrickBeginner)
        {
            if (!GameRuleCommon.spadesBroken && cards.GetAvailableNums() - cards.GetAvailableNums(Suit.SPADES) > 0)
                cards.SetOnlySuitAvailable(Suit.SPADES, false);
            return;
        }
        if (cards.GetAvailableNums(GameRuleCommon.currentSuit) > 0)
            cards.SetOnlySuitAvailable(GameRuleCommon.currentSuit, true);
    }

    /// <summary>Keeps the highest spade candidate, or else the highest side candidates (all of them on equal ranks).</summary>
    public static void MaxRankCard(PlayerCards cards)
    {
        List<Suit> chosen = cards.GetAvailableNums(Suit.SPADES) > 0 ? [Suit.SPADES] : Extremes(cards, highest: true);
        KeepEnds(cards, chosen, atEnd: true);
    }

    /// <summary>Keeps the lowest side candidates (all of them on equal ranks), or the lowest spade when no side suit has one.</summary>
    public static void MinRankCard(PlayerCards cards)
    {
        var chosen = Extremes(cards, highest: false);
        if (chosen.Count == 0)
        {
            if (cards.GetAvailableNums(Suit.SPADES) == 0)
                return;
            chosen.Add(Suit.SPADES);
        }
        KeepEnds(cards, chosen, atEnd: false);
    }

    /// <summary>The suit's highest unplayed rank (ace 1), −1 when every card of it is played.</summary>
    /// <param name="suit">The suit asked about.</param>
    /// <param name="withOnBoard">Whether a higher card of the suit on the table counts too.</param>
    public static int FirstClassRank(Suit suit, bool withOnBoard) => Game.Instance.FirstClassRank(suit, withOnBoard);

    /// <summary>How many of the seat's spades, from its highest down, are the highest spades still out or on the table.</summary>
    public static int KingClassCardNums(PlayerCards cards) => CountRun(cards.cards[(int)Suit.SPADES]);

    /// <summary>The same run for two seats' spades taken together.</summary>
    public static int TeamKingClassCardNums(PlayerCards pc1, PlayerCards pc2) =>
        CountRun([.. pc1.cards[(int)Suit.SPADES], .. pc2.cards[(int)Suit.SPADES]]);

    /// <summary>The ranks of the two seats' joint run of top live spades, lowest first (ace last); the table's spades don't count.</summary>
    public static List<int> GetTeamKingClass(PlayerCards pc1, PlayerCards pc2)
    {
        var held = HighestFirst(pc1.cards[(int)Suit.SPADES].Concat(pc2.cards[(int)Suit.SPADES]).Select(card => card.realRank));
        var live = Game.Instance.cardsOnHand[(int)Suit.SPADES];
        var run = new List<int>();
        for (int i = 0; i < live.Count && i < held.Count && live[i] == held[i]; i++)
            run.Add(live[i]);
        run.Sort(FromSmallToBigRightRankSort);
        return run;
    }

    /// <summary>Whether <paramref name="other"/> ranks below <paramref name="self"/>; −1 is no rank, below everything.</summary>
    public static bool RankLessThanSelf(int self, int other)
    {
        if (other == -1)
            return true;
        if (self == -1)
            return false;
        if (self == Deck.Ace)
            return other != Deck.Ace;
        return other != Deck.Ace && other < self;
    }

    /// <summary>Whether <paramref name="other"/> ranks above <paramref name="self"/>; −1 is no rank, below everything.</summary>
    public static bool RankGreatThanSelf(int self, int other)
    {
        if (other == -1)
            return false;
        if (self == -1)
            return true;
        if (self == Deck.Ace)
            return false;
        return other == Deck.Ace || other > self;
    }

    /// <summary>Orders ranks highest first, the ace on top.</summary>
    public static int FromBigToSmallRightRankSort(int rank1, int rank2)
    {
        if (rank1 == Deck.Ace)
            return -1;
        if (rank2 == Deck.Ace)
            return 1;
        return rank2 - rank1;
    }

    /// <summary>Orders ranks lowest first, the ace last.</summary>
    public static int FromSmallToBigRightRankSort(int rank1, int rank2)
    {
        if (rank1 == Deck.Ace)
            return 1;
        if (rank2 == Deck.Ace)
            return -1;
        return rank1 - rank2;
    }

    /// <summary>Whether a suit is switched on and has cards in its window.</summary>
    public static bool HasCandidates(PlayerCards cards, Suit suit) => cards.GetAvailableNums(suit) > 0;

    /// <summary>The suits that are switched on and have candidates, in hand order.</summary>
    public static IEnumerable<Suit> SuitsWithCandidates(PlayerCards cards) => Deck.Suits.Where(suit => HasCandidates(cards, suit));

    /// <summary>The cards on the table in the current trick, in the order they were played.</summary>
    public static List<Card> TableCards(Game game)
    {
        var cards = new List<Card>();
        for (var seat = game.TrickBeginner; seat != game.CurrentTurn; seat = seat.Next())
        {
            if (game.trickCards[(int)seat] is { } card)
                cards.Add(card);
            if (cards.Count == Seats.Count)
                break;
        }
        return cards;
    }

    /// <summary>The card winning the current trick, or none while the acting seat leads.</summary>
    public static Card? WinningCard(Game game) => TableCards(game).Count == 0 ? null : game.TrickBiggestCard;

    private static List<Suit> Extremes(PlayerCards cards, bool highest)
    {
        var chosen = new List<Suit>();
        int best = 0;
        foreach (var suit in SideSuits)
        {
            var card = highest ? cards.GetMax(suit) : cards.GetMin(suit);
            if (card is null)
                continue;
            int rank = card.GetVRank();
            if (chosen.Count > 0 && rank == best)
            {
                chosen.Add(suit);
            }
            else if (chosen.Count == 0 || (highest ? rank > best : rank < best))
            {
                chosen.Clear();
                chosen.Add(suit);
                best = rank;
            }
        }
        return chosen;
    }

    private static void KeepEnds(PlayerCards cards, List<Suit> chosen, bool atEnd)
    {
        var ends = chosen.ToDictionary(suit => suit, suit => atEnd ? cards.availableRange[(int)suit].end : cards.availableRange[(int)suit].start);
        cards.SetAllSuitAvailable(false);
        foreach (var (suit, index) in ends)
        {
            cards.SetSuitAvailable(suit, true);
            cards.availableRange[(int)suit] = (index, index);
        }
    }

    private static int CountRun(IEnumerable<Card> spades)
    {
        var game = Game.Instance;
        var ranked = HighestFirst(
            game.cardsOnHand[(int)Suit.SPADES].Concat(TableCards(game).Where(card => card.realSuit == Suit.SPADES).Select(card => card.realRank)));
        var held = HighestFirst(spades.Select(card => card.realRank));
        int count = 0;
        while (count < held.Count && count < ranked.Count && held[count] == ranked[count])
            count++;
        return count;
    }

    private static List<int> HighestFirst(IEnumerable<int> ranks)
    {
        var list = ranks.ToList();
        list.Sort(FromBigToSmallRightRankSort);
        return list;
    }
}
