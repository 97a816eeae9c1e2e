using Spades.Rules;

namespace Spades.Players;

/// <summary>A card as it crosses into and out of the rule-based player.</summary>
public interface IVCard
{
    CardSuit GetRealCardSuit();

    /// <summary>The rank 1 to 13, the ace as 1.</summary>
    int GetRealRank();

    /// <summary>The rule-based player's own record of the card, if it has one.</summary>
    CardInstance? GetInstance();
}

/// <summary>The rule-based player's record of one dealt card. Its number runs from 2 to 14, the ace on top.</summary>
public sealed class CardInstance
{
    private const int SpadeBand = 1_000_000;
    private const int LedBand = 100_000;
    private const int OtherBand = 10_000;
    private const int PerNumber = 100;

    public PlayerInfo? owner { get; set; }

    public CardSuit cardSuit { get; set; }

    public int indexInCardsList { get; set; }

    public int number { get; set; }

    /// <summary>By led suit, the card's strength: any spade above any card of the led suit above any other card.</summary>
    public Dictionary<CardSuit, int> cardValue { get; } = [];

    public static CardInstance Of(IVCard card)
    {
        var instance = new CardInstance { cardSuit = card.GetRealCardSuit(), number = Deck.AceHigh(card.GetRealRank()) };
        instance.cardSuit.ToSuitOrderIndex();
        instance.InitCardValue();
        return instance;
    }

    public void InitCardValue()
    {
        foreach (var led in GameController.defaultSuitOrder)
        {
            int band = cardSuit == CardSuit.Spade ? SpadeBand : cardSuit == led ? LedBand : OtherBand;
            cardValue[led] = number * PerNumber + band;
        }
    }

    public override bool Equals(object? obj) =>
        obj is CardInstance other && other.cardSuit == cardSuit && other.indexInCardsList == indexInCardsList && other.number == number;

    public override int GetHashCode() => HashCode.Combine(cardSuit, indexInCardsList, number);

    public override string ToString() => $"{cardSuit}{number}";
}

/// <summary>A card of the rule-based player, as it hands cards out.</summary>
public readonly struct CardInstanceImpl(CardInstance cardInstance) : IVCard
{
    public CardInstance cardInstance { get; } = cardInstance;

    public CardSuit GetRealCardSuit() => cardInstance.cardSuit;

    public int GetRealRank() => cardInstance.number == Deck.HighAce ? Deck.Ace : cardInstance.number;

    public CardInstance? GetInstance() => cardInstance;
}

/// <summary>A rules card as the table hands it to the rule-based player, with no record of its own.</summary>
public readonly struct RulesVCard(Card card) : IVCard
{
    public CardSuit GetRealCardSuit() => card.realSuit.ToVSuit();

    public int GetRealRank() => card.realRank;

    public CardInstance? GetInstance() => null;
}
