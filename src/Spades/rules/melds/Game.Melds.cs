namespace Spades.Rules;

// The meld badges and the deadwood count beside the human's hand. They are for display: no rule reads them.
public sealed partial class Game
{
    /// <summary>Finds the best grouping of a sorted hand into melds and numbers them in each card's <c>meldIndex</c>.</summary>
    public static void UpdateMeld(List<Card> cards)
    {
        sortCards = cards;
        var melds = new MeldSearch(cards).BestGrouping().meldCardsList;
        foreach (var card in cards)
            card.meldIndex = melds.FindIndex(meld => meld.Contains(card)) + 1;
    }

    /// <summary>The melds that the cards' marks record, in list order.</summary>
    public static List<List<Card>> GetMeldCardsList(List<Card> cards)
    {
        List<List<Card>> melds = [];
        foreach (var card in cards.Where(card => card.Meld))
        {
            if (melds.Count == 0 || melds[^1][0].meldIndex != card.meldIndex)
                melds.Add([]);
            melds[^1].Add(card);
        }
        return melds;
    }

    public static List<Card> GetDeadWoodCards(List<Card>? cards) => cards?.FindAll(card => !card.Meld) ?? [];

    /// <summary>The points of the unmelded cards, less the highest of them.</summary>
    public int GetDeadWood_BeforeDiscard(List<Card> cardList) => MarkedGrouping(cardList).GetDeadWood_BeforeDiscard();

    /// <summary>The count that the table shows once the human holds ten cards or fewer.</summary>
    public int PlayerDeadWood => 0;

    public int OpponentDeadWood => 0;

    public CardSet GetPlayerCardSet() => MarkedGrouping(Hand(Player.Player));

    public CardSet GetOpponentCardSet(int index) => MarkedGrouping(playerCards[index]);

    private static CardSet MarkedGrouping(List<Card> cards) => new(GetMeldCardsList(cards), GetDeadWoodCards(cards));
}
