using Spades.Rules;

namespace Spades.Players;

/// <summary>The rule-based player's record of one seat: its hand, bid, tricks, legal suits and the guard on its play.</summary>
public sealed class PlayerInfo
{
    private const string OverfullHand = "!!! handCardInfoDic数量超过13 !!!";

    public PlayerInfo(int playerID) => this.playerID = playerID;

    /// <summary>The seat's player, on the same seat; made with the record.</summary>
    public SimpleAI mySimpleAI => field ??= new SimpleAI(this);

    /// <summary>By suit, the seat's remaining cards in ascending number; a suit has an entry only while the seat holds one.</summary>
    public Dictionary<CardSuit, List<CardInstance>> handCardInfoDic { get; } = [];

    /// <summary>The dealt hand by deal position; a played card's slot is empty.</summary>
    public CardInstance?[]? cardsInHand { get; set; }

    public int playerID { get; }

    public int bidNumber { get; set; }

    public int getCardTrick { get; set; }

    /// <summary>By suit order index, the suits the seat may play now.</summary>
    public bool[] legalCardSuits { get; } = new bool[Deck.SuitCount];

    /// <summary>A card has been recorded for this seat and the table has not yet cleared the play.</summary>
    public bool hasBeenDropCard { get; set; }

    public CardInstance? dropCardThisTurn { get; set; }

    public void AddCardInstance(CardInstance card, int index)
    {
        cardsInHand ??= new CardInstance?[Deck.HandSize];
        cardsInHand[index] = card;
        if (TotalCardDicCount() > Deck.HandSize - 1)
        {
            Log.Error(OverfullHand);
            ClearCardDic();
        }
        if (!handCardInfoDic.TryGetValue(card.cardSuit, out var list))
            handCardInfoDic[card.cardSuit] = list = [];
        list.Add(card);
        card.owner = this;
    }

    public int TotalCardDicCount() => handCardInfoDic.Values.Sum(list => list.Count);

    public void ClearCardDic()
    {
        foreach (var list in handCardInfoDic.Values)
            list.Clear();
        handCardInfoDic.Clear();
    }

    public void RemoveCardFromHand(CardInstance card)
    {
        if (!handCardInfoDic.TryGetValue(card.cardSuit, out var list))
            return;
        list.Remove(card);
        if (list.Count == 0)
            handCardInfoDic.Remove(card.cardSuit);
    }

    /// <summary>Works out the suits the seat may play for the led suit, given as suit order index.</summary>
    public void SetLegalCardSuit(int cardSuitIndex)
    {
        var controller = GameController.Instance;
        if (controller.cardsInDropPool.Count > 0)
        {
            bool holdsLed = handCardInfoDic.ContainsKey(GameController.defaultSuitOrder[cardSuitIndex]);
            for (int i = 0; i < legalCardSuits.Length; i++)
                legalCardSuits[i] = !holdsLed || i == cardSuitIndex;
            return;
        }

        Log.Info("进入庄家出牌判断");
        Array.Fill(legalCardSuits, true);
        if (!controller.spadesBroken && handCardInfoDic.Keys.Any(suit => suit != CardSuit.Spade))
            legalCardSuits[0] = false;
    }
}
