namespace Spades.Rules;

/// <summary>
/// One seat's sorted hand split by suit, with a candidate filter that the computer players narrow step by step:
/// for each suit an on/off mark and a window of indices into that suit's list.
/// </summary>
public sealed class PlayerCards(Game game, Player player)
{
    /// <summary>By suit, the seat's cards from the weakest to the strongest.</summary>
    public List<Card>[] cards { get; } = [[], [], [], []];

    /// <summary>By suit, the window of candidates, both ends included; empty when start is past end.</summary>
    public (int start, int end)[] availableRange { get; } = new (int, int)[Deck.SuitCount];

    public bool[] availableSuit { get; } = new bool[Deck.SuitCount];

    public Game game { get; } = game;
    public Player player { get; } = player;

    /// <summary>The distance between two ranks with the ace on top.</summary>
    public static int RankDelta(int rank1, int rank2) => Math.Abs(Deck.AceHigh(rank1) - Deck.AceHigh(rank2));

    /// <summary>Whether two ranks are adjacent; the ace neighbours both the king and the two.</summary>
    public static bool IsNeighbour(int rank1, int rank2) => Math.Abs(rank1 - rank2) == 1 || RankDelta(rank1, rank2) == 1;

    /// <summary>Adds the seat's hand to the view, which the caller has cleared.</summary>
    public void Init()
    {
        foreach (var card in game.playerCards[(int)player])
            cards[(int)card.suit].Add(card);
        Reset();
    }

    public void Clear()
    {
        foreach (var suitCards in cards)
            suitCards.Clear();
        Reset();
    }

    /// <summary>Makes every card a candidate again.</summary>
    public void Reset()
    {
        SetAllSuitAvailable(true);
        for (int suit = 0; suit < Deck.SuitCount; suit++)
            availableRange[suit] = (0, cards[suit].Count - 1);
    }

    /// <summary>Takes a played card out of the view and resets the filter.</summary>
    public void DropCard(Card card)
    {
        var suitCards = cards[(int)card.suit];
        int index = suitCards.FindIndex(held => held.rank == card.rank);
        if (index >= 0)
            suitCards.RemoveAt(index);
        Reset();
    }

    public void SetAllSuitAvailable(bool isAvailable) => Array.Fill(availableSuit, isAvailable);

    public void SetSuitAvailable(Suit suit, bool isAvailable) => availableSuit[(int)suit] = isAvailable;

    /// <summary>Sets one suit's mark and gives the other three the opposite.</summary>
    public void SetOnlySuitAvailable(Suit suit, bool isAvailable)
    {
        SetAllSuitAvailable(!isAvailable);
        SetSuitAvailable(suit, isAvailable);
    }

    public int GetAvailableNums(Suit suit)
    {
        var (start, end) = availableRange[(int)suit];
        return availableSuit[(int)suit] ? Math.Max(0, end - start + 1) : 0;
    }

    public int GetAvailableNums() => Deck.Suits.Sum(GetAvailableNums);

    public int GetTotalNums(Suit suit) => cards[(int)suit].Count;

    public int GetTotalNums() => cards.Sum(suitCards => suitCards.Count);

    /// <summary>The card at an index of the suit's list if that lies in the window, whatever the suit's mark.</summary>
    public Card? GetCard(Suit suit, int index)
    {
        var (start, end) = availableRange[(int)suit];
        return start <= index && index <= end ? cards[(int)suit][index] : null;
    }

    public Card? GetMax(Suit suit) => GetAvailableNums(suit) < 1 ? null : GetCard(suit, availableRange[(int)suit].end);

    public Card? GetMin(Suit suit) => GetAvailableNums(suit) < 1 ? null : GetCard(suit, availableRange[(int)suit].start);

    /// <summary>The candidates in hand order.</summary>
    public List<Card> AvailableCards() =>
        [.. Deck.Suits.SelectMany(suit => cards[(int)suit].Skip(availableRange[(int)suit].start).Take(GetAvailableNums(suit)))];

    /// <summary>Keeps the suit's cards that beat <paramref name="card"/>; in its own suit, by the given margin.</summary>
    public void SelectRankBT(Suit suit, Card? card, int biggerNum)
    {
        if (card is null)
            return;
        ref var window = ref availableRange[(int)suit];
        for (; window.start <= window.end; window.start++)
        {
            var candidate = cards[(int)suit][window.start];
            if (!card.BiggerThanFollow(candidate) && IsFarEnough(candidate, card, biggerNum))
                return;
        }
    }

    /// <summary>Keeps the suit's cards that lose to <paramref name="card"/>; in its own suit, by the given margin.</summary>
    public void SelectRankLT(Suit suit, Card? card, int smallNum)
    {
        ref var window = ref availableRange[(int)suit];
        for (; window.end >= window.start; window.end--)
        {
            ArgumentNullException.ThrowIfNull(card);
            var candidate = cards[(int)suit][window.end];
            if (card.BiggerThanFollow(candidate) && IsFarEnough(candidate, card, smallNum))
                return;
        }
    }

    /// <summary>Keeps the suit's top candidate if no card still in play beats it in its suit, and otherwise none.</summary>
    public void SelectFirstClass(Suit suit, bool withOnBoard)
    {
        if (GetMax(suit) is not { } top)
            return;
        ref var window = ref availableRange[(int)suit];
        window.start = top.realRank == game.FirstClassRank(suit, withOnBoard) ? window.end : window.end + 1;
    }

    public void SelectFirstClass(bool withOnBoard)
    {
        foreach (var suit in Deck.Suits)
            SelectFirstClass(suit, withOnBoard);
    }

    /// <summary>Keeps only the candidates of the card's suit that are next to it in rank.</summary>
    public void SelectNeighbourRank(Card card)
    {
        int suit = (int)card.realSuit;
        bool hadCandidates = GetAvailableNums(card.realSuit) > 0;
        SetAllSuitAvailable(false);
        if (!hadCandidates)
            return;

        var (start, end) = availableRange[suit];
        for (int i = start; i <= end; i++)
        {
            if (!IsNeighbourAt(i))
                continue;
            availableSuit[suit] = true;
            availableRange[suit] = (i, i < end && IsNeighbourAt(i + 1) ? i + 1 : i);
            return;
        }

        bool IsNeighbourAt(int index) => IsNeighbour(cards[suit][index].realRank, card.realRank);
    }

    public string AllCards() => string.Concat(cards.SelectMany(suitCards => suitCards).Select(card => $"{card}, "));

    public override string ToString() =>
        $"availableSuit: [{string.Join(", ", availableSuit)}] availableRange: [{string.Join(", ", availableRange)}]";

    private static bool IsFarEnough(Card candidate, Card card, int ranks) =>
        candidate.suit != card.realSuit || RankDelta(candidate.realRank, card.realRank) >= ranks;
}
