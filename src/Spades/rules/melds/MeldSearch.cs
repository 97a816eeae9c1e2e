namespace Spades.Rules;

/// <summary>
/// Tries every way to group a sorted hand into sets and runs. It stays small because a meld is always a stretch of
/// cards that lie next to each other in a hand of at most thirteen.
/// </summary>
internal sealed class MeldSearch(List<Card> hand)
{
    private const int ShortestMeld = 3;

    public Game.CardSet BestGrouping() => FindAllCardSet([], [.. hand]).Min(Comparer<Game.CardSet>.Create(CompareGroupings))!;

    /// <summary>The melds that can be made of these cards of the hand: the sets, then the runs.</summary>
    public IEnumerable<List<Card>> GetSetAndRunList(List<Card> cards) => FindSets(cards).Concat(FindRuns(cards));

    private IEnumerable<Game.CardSet> FindAllCardSet(List<List<Card>> chosen, List<Card> remaining)
    {
        var candidates = GetSetAndRunList(remaining).OrderBy(Position).ThenBy(meld => meld.Count).ToList();
        return candidates.Count == 0
            ? [new Game.CardSet(chosen, remaining)]
            : candidates.SelectMany(meld => FindAllCardSet([.. chosen, meld], [.. remaining.Except(meld)]));
    }

    private IEnumerable<List<Card>> FindSets(List<Card> cards)
    {
        foreach (var set in Stretches(cards, (previous, card) => card.rank == previous.rank))
        {
            yield return set;
            if (set.Count > ShortestMeld)
                yield return set[..ShortestMeld];
        }
    }

    /// <summary>Every run and every shorter run inside it. The ace lies after the king but counts as 1, so it is in none.</summary>
    private IEnumerable<List<Card>> FindRuns(List<Card> cards)
    {
        foreach (var run in Stretches(cards, (previous, card) => card.suit == previous.suit && card.rank == previous.rank + 1))
        {
            for (int start = 0; start < run.Count; start++)
            {
                for (int end = start + ShortestMeld; end <= run.Count; end++)
                    yield return run[start..end];
            }
        }
    }

    /// <summary>The longest stretches of neighbours in the hand in which each card continues the one before it.</summary>
    private IEnumerable<List<Card>> Stretches(List<Card> cards, Func<Card, Card, bool> continues)
    {
        int start = 0;
        for (int end = 1; end <= cards.Count; end++)
        {
            if (end < cards.Count && AreNeighbours(cards[end - 1], cards[end]) && continues(cards[end - 1], cards[end]))
                continue;
            if (end - start >= ShortestMeld)
                yield return cards[start..end];
            start = end;
        }
    }

    /// <summary>Less deadwood first, then fewer unmelded cards, then fewer melds, then melds listed in hand order.</summary>
    private int CompareGroupings(Game.CardSet a, Game.CardSet b)
    {
        int order = (a.DeadWood, a.deadWoodCards.Count, a.meldCardsList.Count)
            .CompareTo((b.DeadWood, b.deadWoodCards.Count, b.meldCardsList.Count));
        for (int i = 0; order == 0 && i < a.meldCardsList.Count; i++)
            order = Position(a.meldCardsList[i]).CompareTo(Position(b.meldCardsList[i]));
        return order;
    }

    private bool AreNeighbours(Card left, Card right) => hand.IndexOf(right) == hand.IndexOf(left) + 1;

    private int Position(List<Card> meld) => hand.IndexOf(meld[0]);
}
