namespace Spades.Rules;

// The bookkeeping of played cards: the open trick, the ranks still out, and the history that undo and resume work from.
public sealed partial class Game
{
    /// <summary>By suit, the ranks not yet played this round: the ace first, then the king down to the two.</summary>
    public List<int>[] cardsOnHand { get; } = [[], [], [], []];

    /// <summary>One entry for each card of the round's completed tricks, the newest on top.</summary>
    public Stack<CardTransform> opHistory { get; } = [];

    public bool CanUndo =>
        gameStep == GameStep.PlayCard && PlayerTurn && !isTutorialDeal_1 && !isTutorialDeal_2 && !IsTrickFinishPlaying;

    public void ResetCardOfSuitOnHand()
    {
        foreach (var ranks in cardsOnHand)
        {
            ranks.Clear();
            ranks.Add(Deck.Ace);
            for (int rank = Deck.King; rank > Deck.Ace; rank--)
                ranks.Add(rank);
        }
    }

    public void DiscardCardOfSuitOnHand(Card card) => cardsOnHand[(int)card.suit].Remove(card.rank);

    /// <summary>Counts a card that was taken back as unplayed again.</summary>
    public void BackToOnHand(Suit suit, int rank)
    {
        var ranks = cardsOnHand[(int)suit];
        if (ranks.Count >= Deck.RankCount)
            return;
        int firstLower = ranks.FindIndex(other => Deck.AceHigh(other) < Deck.AceHigh(rank));
        ranks.Insert(firstLower < 0 ? ranks.Count : firstLower, rank);
    }

    /// <summary>The suit's highest unplayed rank (ace 1), or −1 when all are played.</summary>
    /// <param name="suit">The suit asked about.</param>
    /// <param name="withOnBoard">Whether a higher card of the suit in the open trick counts too.</param>
    public int FirstClassRank(Suit suit, bool withOnBoard)
    {
        if (cardsOnHand[(int)suit] is not [int best, ..])
            return -1;
        if (!withOnBoard)
            return best;

        foreach (var card in trickCards)
        {
            if (card?.realSuit == suit && card.GetVRank() > Deck.AceHigh(best))
                best = card.realRank;
        }
        return best;
    }

    /// <summary>Lays a seat's card in the open trick.</summary>
    /// <returns>Whether it is now the trick's winning card.</returns>
    public bool PutInTrick(Player seat, Card card)
    {
        trickCards[(int)seat] = card;
        if (TrickBiggestCard?.BiggerThanFollow(card) == true)
            return false;

        TrickBiggestCard = card;
        TrickBiggest = seat;
        return true;
    }

    /// <summary>Credits the complete trick to its winner and enters its cards in the history, in the order of play.</summary>
    public void CreditTrick()
    {
        gainValues[(int)TrickBiggest]++;
        for (int turn = 0; turn < Seats.Count; turn++)
        {
            var seat = TrickBeginner.Onward(turn);
            var card = trickCards[(int)seat] ?? throw new InvalidOperationException($"{seat} has not played to the trick.");
            bool brokeSpades = GameRuleCommon.breakThisTrick && GameRuleCommon.breaker == seat;
            PushCardTransform(
                new CardTransform { beginPlayer = TrickBeginner, spadeBroken = brokeSpades }.From(card, seat).To(TrickBiggest));
        }
        GameRuleCommon.breakThisTrick = false;
    }

    /// <summary>Empties the open trick. <see cref="TrickBiggest"/> keeps its winner.</summary>
    public void ClearTrick()
    {
        Array.Clear(trickCards);
        TrickBiggestCard = null;
    }

    public void PushCardTransform(CardTransform transform) => opHistory.Push(transform);

    public List<CardTransform> PopCardTransform() => [opHistory.Pop()];

    /// <summary>A mark for each card of <see cref="waste"/>. The record board shows them all unmarked.</summary>
    public List<WasteType> GetWasteTypes() => waste.ConvertAll(_ => WasteType.None);

    /// <summary>The computer seats' cards that the human may see, of which Spades has none.</summary>
    public List<Card> GetOpponentCardsVisible() => [];
}
