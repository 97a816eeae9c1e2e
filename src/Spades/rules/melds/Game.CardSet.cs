namespace Spades.Rules;

public sealed partial class Game
{
    /// <summary>One way to group a hand: its melds in the order they were chosen, and the cards in none.</summary>
    public sealed class CardSet(List<List<Card>> meldCardsList, List<Card> deadWoodCards)
    {
        /// <summary>A longer hand leaves its highest unmelded card out of the count.</summary>
        public const int FullCountHandSize = 10;

        public List<List<Card>> meldCardsList { get; } = meldCardsList;
        public List<Card> deadWoodCards { get; } = deadWoodCards;
        public GameMode gameMode { get; } = Current?.gameMode ?? GameMode.Tarnwick;
        public int deadwoodThreshold { get; } = Current?.deadwoodThreshold ?? 0;

        public int DeadWood => deadWoodCards.Count + meldCardsList.Sum(meld => meld.Count) <= FullCountHandSize
            ? GetDeadWood()
            : GetDeadWood_BeforeDiscard();

        public int GetDeadWood() => deadWoodCards.Sum(card => card.Point);

        public int GetDeadWood_BeforeDiscard() =>
            GetDeadWood()
            - deadWoodCards.Select(card => card.Point).Where(point => point != Card.HighAcePoints).DefaultIfEmpty().Max();

        public override string ToString()
        {
            return "CardSet:\n" + string.Concat(meldCardsList.Select(meld => Spaced(meld) + "| ")) + Spaced(deadWoodCards);

            static string Spaced(List<Card> cards) => string.Concat(cards.Select(card => $"{card} "));
        }
    }
}
