using Spades.Rules;

namespace Spades.Players;

/// <summary>
/// The rule-based player of one seat: its bid estimate and its card choice, both read from the rule-based model that the
/// front door keeps up to date. It sees every seat's real hand.
/// </summary>
public sealed partial class SimpleAI(PlayerInfo playerInfo)
{
    public PlayerInfo playerInfo { get; } = playerInfo;

    /// <summary>The seat opposite, or none at a solo table.</summary>
    public PlayerInfo? partner { get; private set; }

    public bool canCallNil { get; private set; } = true;

    public bool hasAnyACard { get; private set; }

    private static GameController Controller => GameController.Instance;

    /// <summary>Clears the seat's guard and finds its partner.</summary>
    public void Init(bool solo)
    {
        playerInfo.hasBeenDropCard = false;
        if (solo)
        {
            partner = null;
            return;
        }
        if (playerInfo.playerID is >= 0 and < Seats.Count)
            partner = PlayerController.Instance.playerInfos[(playerInfo.playerID + 2) % Seats.Count];
    }

    public void PreSetLegalCard() => playerInfo.SetLegalCardSuit(Controller.cardSuitThisTurn);

    /// <summary>The seat's legal cards by suit, in the order spades, hearts, clubs, diamonds; the lists are the hand's own.</summary>
    public OrderedDictionary<CardSuit, List<CardInstance>> GetLegalCardDic()
    {
        var legal = new OrderedDictionary<CardSuit, List<CardInstance>>();
        for (int i = 0; i < GameController.defaultSuitOrder.Count; i++)
        {
            var suit = GameController.defaultSuitOrder[i];
            if (playerInfo.legalCardSuits[i] && playerInfo.handCardInfoDic.TryGetValue(suit, out var cards))
                legal[suit] = cards;
        }
        return legal;
    }

    /// <summary>Records a play of this seat, once until the front door clears the guard.</summary>
    public void DropThisCard(CardInstance card)
    {
        var seat = playerInfo;
        if (seat.hasBeenDropCard)
            return;
        Controller.cardsInDropPool.Add(card);
        seat.dropCardThisTurn = card;
        if (seat.cardsInHand is { } slots)
        {
            for (int i = 0; i < slots.Length; i++)
            {
                if (card.Equals(slots[i]))
                    slots[i] = null;
            }
        }
        seat.RemoveCardFromHand(card);
        seat.hasBeenDropCard = true;
        GameConstThisGame.dropCardCountList[(int)card.cardSuit]++;

        int emptySuit = seat.playerID != Controller.firstMovePlayerIndex && card.cardSuit.ToSuitOrderIndex() != Controller.cardSuitThisTurn
            ? (int)GameController.defaultSuitOrder[Controller.cardSuitThisTurn]
            : -1;
        NewAICardSuitInfo.Instance.UpdateCardSuitInfo(seat.playerID, emptySuit);
    }
}
