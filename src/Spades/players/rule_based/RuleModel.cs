using Spades.Rules;

namespace Spades.Players;

/// <summary>The variants the rule-based player can be set to: the house rule, the table and the player's level.</summary>
public enum GameRule
{
    Normal = 0,
    newYorkCity = 1,
}

/// <inheritdoc cref="GameRule"/>
public enum GameMode
{
    Solo = 0,
    Part = 1,
    Comp = 2,
}

/// <inheritdoc cref="GameRule"/>
public enum AiTpye
{
    Junior = 0,
    Senior = 1,
}

/// <summary>Conversions into the rule-based player's own suit order: spades, hearts, clubs, diamonds.</summary>
public static class VAIEnumExt
{
    public static int ToSuitOrderIndex(this CardSuit suit) => suit switch
    {
        CardSuit.Spade => 0,
        CardSuit.Heart => 1,
        CardSuit.Club => 2,
        CardSuit.Diamond => 3,
        _ => throw new ArgumentOutOfRangeException(nameof(suit)),
    };
}

/// <summary>The rule-based player's fixed settings and the count of each suit's cards in the current trick.</summary>
public static class GameConstThisGame
{
    public const GameRule gameRule = GameRule.Normal;
    public const GameMode gameMode = GameMode.Part;
    public const AiTpye aiTpye = AiTpye.Junior;

    /// <summary>By <see cref="CardSuit"/> value, the cards of that suit recorded in the current trick.</summary>
    public static int[] dropCardCountList => Shared<Counts>.Value.Drops;

    private sealed class Counts
    {
        public int[] Drops { get; } = new int[Deck.SuitCount];
    }
}

/// <summary>The current trick as the rule-based player knows it.</summary>
public sealed class GameController
{
    /// <summary>Suit order index to suit.</summary>
    public static readonly IReadOnlyList<CardSuit> defaultSuitOrder = [CardSuit.Spade, CardSuit.Heart, CardSuit.Club, CardSuit.Diamond];

    public static GameController Instance => Shared<GameController>.Value;

    /// <summary>By suit, the deal-table slots of its cards, ace first.</summary>
    public static Dictionary<CardSuit, List<int>> standardCardIndexDic => Shared<IndexTable>.Value.Slots;

    public int firstMovePlayerIndex { get; set; }

    /// <summary>The cards recorded in the current trick, in play order; empty while the next seat leads.</summary>
    public List<CardInstance> cardsInDropPool { get; } = [];

    public CardInstance? maxCardNow { get; set; }

    public bool spadesBroken { get; set; }

    /// <summary>The led suit as suit order index.</summary>
    public int cardSuitThisTurn { get; set; }

    public int turnsCount { get; set; }

    public CardSuit LedSuit => defaultSuitOrder[cardSuitThisTurn];

    public void InitIndexDic()
    {
        cardsInDropPool.Clear();
        standardCardIndexDic.Clear();
        for (int i = 0; i < defaultSuitOrder.Count; i++)
            standardCardIndexDic[defaultSuitOrder[i]] = [.. Enumerable.Range(Deck.RankCount * i, Deck.RankCount)];
    }

    private sealed class IndexTable
    {
        public Dictionary<CardSuit, List<int>> Slots { get; } = [];
    }
}

/// <summary>The four seat records of the rule-based player, by seat number.</summary>
public sealed class PlayerController
{
    public static PlayerController Instance => Shared<PlayerController>.Value;

    public PlayerInfo?[] playerInfos { get; set; } = new PlayerInfo?[Seats.Count];

    public PlayerInfo Seat(int seat) => playerInfos[seat] ?? throw new InvalidOperationException($"The rule-based player has no seat {seat}.");
}

/// <summary>The deal table: each dealt card's record by suit order and rank, ace first.</summary>
public static class CardList
{
    public static CardInstance?[] InitialCardList { get => Shared<Table>.Value.Cards; set => Shared<Table>.Value.Cards = value; }

    public static int SlotOf(CardInstance card) => Deck.RankCount * card.cardSuit.ToSuitOrderIndex() + Deck.HighAce - card.number;

    private sealed class Table
    {
        public CardInstance?[] Cards { get; set; } = new CardInstance?[Deck.Size];
    }
}

/// <summary>The cards still in the four hands, rebuilt before every card choice.</summary>
public static class GameCardInfo
{
    /// <summary>Above every card's value.</summary>
    public const int MaxCardValue = 10_000_000;

    public static Dictionary<CardSuit, List<CardInstance>> leaveCardDic => Shared<Tables>.Value.Leave;

    public static Dictionary<CardSuit, CardInstance> topCardDic => Shared<Tables>.Value.Top;

    public static List<CardInstance> topCardList => Shared<Tables>.Value.TopList;

    public static void UpdateTopCardDic()
    {
        Revert();
        foreach (var seat in PlayerController.Instance.playerInfos)
        {
            foreach (var card in seat?.cardsInHand ?? [])
            {
                if (card is null)
                    continue;
                if (!leaveCardDic.TryGetValue(card.cardSuit, out var list))
                    leaveCardDic[card.cardSuit] = list = [];
                list.Add(card);
                if (!topCardDic.TryGetValue(card.cardSuit, out var top) || top.number < card.number)
                    topCardDic[card.cardSuit] = card;
            }
        }
        topCardList.AddRange(topCardDic.Values);
        foreach (var list in leaveCardDic.Values)
            list.Sort((a, b) => a.number.CompareTo(b.number));
    }

    public static void Revert()
    {
        leaveCardDic.Clear();
        topCardDic.Clear();
        topCardList.Clear();
    }

    private sealed class Tables
    {
        public Dictionary<CardSuit, List<CardInstance>> Leave { get; } = [];
        public Dictionary<CardSuit, CardInstance> Top { get; } = [];
        public List<CardInstance> TopList { get; } = [];
    }
}

/// <summary>What each seat has learned about the suits the others hold none of.</summary>
public sealed class NewAICardSuitInfo
{
    public static readonly IReadOnlyList<int> StandardCardCountArray = [13, 13, 13, 13];
    public static readonly IReadOnlyList<int> NewYorkCardCountArray = [16, 12, 12, 12];

    public static NewAICardSuitInfo Instance => Shared<NewAICardSuitInfo>.Value;

    /// <summary>Observer seat → seat → <see cref="CardSuit"/> value: true while the observer may believe the seat holds it.</summary>
    public Dictionary<int, List<List<bool>>> cardSuitStateInfoDic { get; } = Enumerable.Range(0, Seats.Count)
        .ToDictionary(observer => observer, _ => Enumerable.Range(0, Seats.Count).Select(_ => Enumerable.Repeat(true, Deck.SuitCount).ToList()).ToList());

    public void RevertDic()
    {
        foreach (var row in cardSuitStateInfoDic.Values.SelectMany(rows => rows))
        {
            for (int suit = 0; suit < row.Count; suit++)
                row[suit] = true;
        }
    }

    public List<List<bool>> GetCardSuitState(int playerID) => cardSuitStateInfoDic[playerID];

    /// <summary>Learns from a recorded play: a failure to follow, and suits that an observer sees all of.</summary>
    public void UpdateCardSuitInfo(int cardOwnerID, int dropCardSuit)
    {
        if (dropCardSuit != -1)
        {
            foreach (var (observer, rows) in cardSuitStateInfoDic)
            {
                if (observer != cardOwnerID)
                    rows[cardOwnerID][dropCardSuit] = false;
            }
        }

        var seats = PlayerController.Instance.playerInfos;
        for (int observer = 0; observer < Seats.Count; observer++)
        {
            if (seats[observer] is not { } seat)
                continue;
            var own = new int[Deck.SuitCount];
            foreach (var card in seat.cardsInHand ?? [])
            {
                if (card is not null)
                    own[(int)card.cardSuit]++;
            }
            for (int suit = 0; suit < Deck.SuitCount; suit++)
            {
                if (StandardCardCountArray[suit] - own[suit] - GameConstThisGame.dropCardCountList[suit] >= 1)
                    continue;
                for (int other = 0; other < Seats.Count; other++)
                {
                    if (other != observer)
                        cardSuitStateInfoDic[observer][other][suit] = false;
                }
            }
        }
    }
}
