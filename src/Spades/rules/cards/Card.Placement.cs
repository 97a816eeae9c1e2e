namespace Spades.Rules;

// Where a card lies: the list that holds it and its neighbours there.
public sealed partial class Card
{
    /// <summary>The list that holds the card: a hand, the stock or the waste.</summary>
    public List<Card>? parent { get; set; }

    public Game? game => Game.Current;

    /// <summary>The position given by the last hand sort, capped to the holding list as it is now.</summary>
    public int originIndexInParent
    {
        get => parent is null ? field : Math.Min(field, parent.Count - 1);
        set;
    }

    public int IndexInParent => parent?.IndexOf(this) ?? -1;

    public bool IsFreeCard => parent is null;
    public bool IsTopCard => parent is [.., var last] && Equals(last);
    public bool IsBottomCard => parent is [var first, ..] && Equals(first);

    public ParentType ParentType => game?.GetParentType(this) ?? ParentType.None;
    public bool IsPlayerCard => ParentType == ParentType.Player;
    public bool IsInStock => ParentType == ParentType.Stock;
    public bool IsInWaste => ParentType == ParentType.Waste;

    /// <summary>Whether the card is in any of the four hands, the human's included.</summary>
    public bool IsOpponentCard => OpponentCardIndex >= 0;

    /// <summary>The number of the seat whose hand holds the card, or −1.</summary>
    public int OpponentCardIndex => game is null || parent is null ? -1 : Array.IndexOf(game.playerCards, parent);

    public Card? CardBelow => IsBottomCard ? null : HoldingList[IndexInParent - 1];
    public Card? AboveCard => IsTopCard ? null : HoldingList[IndexInParent + 1];

    private List<Card> HoldingList => parent ?? throw new InvalidOperationException($"Card {this} lies in no list.");

    /// <summary>The cards after this one, or null for the top card.</summary>
    public List<Card>? Above() => IsTopCard ? null : HoldingList[(IndexInParent + 1)..];

    public List<Card> SelfAndAbove() => HoldingList[IndexInParent..];

    /// <summary>Up to <paramref name="targetBlowCount"/> cards before this one, followed by this one.</summary>
    public List<Card> CardAndBlow(int targetBlowCount) =>
        HoldingList[Math.Max(0, IndexInParent - targetBlowCount)..(IndexInParent + 1)];

    public CardStatus CurrentStatus() => new() { faceUp = faceUp, type = ParentType, index = IndexInParent };

    public void MoveTo(List<Card> newParent)
    {
        parent?.Remove(this);
        parent = newParent;
        newParent.Add(this);
    }

    public void MoveTo(List<Card> newParent, int index)
    {
        parent?.Remove(this);
        parent = newParent;
        newParent.Insert(index, this);
    }

    public void StockMoveToWaste()
    {
        faceUp = true;
        MoveTo(Game.Instance.waste);
    }

    public void WasteMoveToStock()
    {
        faceUp = false;
        MoveTo(Game.Instance.stock);
    }
}
