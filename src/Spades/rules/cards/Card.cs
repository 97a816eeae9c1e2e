namespace Spades.Rules;

/// <summary>One playing card. Its id is rank + 13 × suit with the ace as 1, and two cards with one id are equal.</summary>
public sealed partial class Card
{
    private const int HashOffset = 1877310944;
    private const int JokerPoints = 30;
    private const int PicturePoints = 10;

    /// <summary>What an ace counts as deadwood in the one variant that doesn't count it as 1.</summary>
    internal const int HighAcePoints = 15;

    private int cachedId;
    private Suit virtualSuit;
    private int virtualRank;

    public Card()
    {
    }

    public Card(int id) => Parse(id);

    public Card(Suit suit, int rank) => Parse(ToId(suit, rank));

    /// <summary>The id, 1 to 52. A card put together from suit and rank works it out at the first read and keeps it.</summary>
    public int CardId => cachedId != 0 ? cachedId : cachedId = ToId(realSuit, realRank);

    public int id => CardId;

    /// <summary>The printed suit.</summary>
    public Suit realSuit
    {
        get;
        set => field = virtualSuit = value;
    }

    /// <summary>The printed rank, from ace 1 to king 13.</summary>
    public int realRank { get; set; }

    /// <summary>The suit that counts: the printed one, or the one a joker stands for.</summary>
    public Suit suit => IsJoker ? virtualSuit : realSuit;

    /// <summary>The rank that counts: the printed one, or the one a joker stands for.</summary>
    public int rank => IsJoker ? virtualRank : realRank;

    public bool faceUp { get; set; }
    public bool IsBack => !faceUp;

    /// <summary>The number of the meld the card is in, from 1; 0 when it is in none.</summary>
    public int meldIndex { get; set; }

    public bool Meld => meldIndex > 0;

    /// <summary>What the card counts as deadwood.</summary>
    public int Point
    {
        get
        {
            if (IsJoker)
                return JokerPoints;
            if (realRank == Deck.Ace && game?.gameMode == Game.GameMode.TedescoGin)
                return HighAcePoints;
            return Math.Min(realRank, PicturePoints);
        }
    }

    public char SuitChar => LetterOf(realSuit);

    private bool IsJoker => realSuit == Suit.Joker;

    public static int ToId(Suit realSuit, int realRank) => realRank + Deck.RankCount * (int)realSuit;

    public static int ToRank(int id) => (id - 1) % Deck.RankCount + 1;

    public static Suit ToSuit(int id) => (Suit)((id - 1) / Deck.RankCount);

    public void Parse(int id)
    {
        cachedId = id;
        realSuit = ToSuit(id);
        realRank = ToRank(id);
        virtualRank = realRank + Deck.RankCount;
    }

    public Suit GetRealCardSuit() => realSuit;

    public int GetRealRank() => realRank;

    /// <summary>The rank with the ace as 14.</summary>
    public int GetVRank() => Deck.AceHigh(realRank);

    /// <summary>Whether this card, winning the trick so far, stays ahead of <paramref name="other"/>, played after it.</summary>
    public bool BiggerThanFollow(Card other)
    {
        if (virtualSuit != other.virtualSuit)
            return other.virtualSuit != Suit.SPADES;
        return realRank == Deck.Ace || other.GetVRank() < realRank;
    }

    public void SetJokerVirtualSuitAndRank(Suit vSuit, int vRank)
    {
        virtualSuit = vSuit;
        virtualRank = vRank;
    }

    public string GetJokerString() => virtualSuit > Suit.SPADES ? $"{virtualRank}" : $"{LetterOf(virtualSuit)}{virtualRank}";

    public override string ToString() => $"{SuitChar}{realRank}";

    public override bool Equals(object? obj) => obj is Card other && other.CardId == CardId;

    public override int GetHashCode() => unchecked(CardId + HashOffset);

    private static char LetterOf(Suit suit) => suit switch
    {
        Suit.HEARTS => 'h',
        Suit.CLUBS => 'c',
        Suit.DIAMONDS => 'd',
        Suit.SPADES => 's',
        Suit.Joker => 'j',
        _ => 'n',
    };
}
