using Spades.Rules;

namespace Spades.Tests.Rules;

/// <summary>Cards written as they print: "s1" is the ace of spades, "h2 h12" a hand of two.</summary>
public static class CardText
{
    public static Card Card(string text) => new((Suit)"hcds".IndexOf(text[0]), int.Parse(text[1..]));

    public static List<Card> Cards(string text) => [.. text.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Card)];

    public static string Text(IEnumerable<Card?> cards) => string.Join(' ', cards);

    /// <summary>Gives a seat these cards, sorted, and rebuilds the per-suit views.</summary>
    public static PlayerCards Hold(this Game game, Player seat, string hand)
    {
        game.Hand(seat).Clear();
        Cards(hand).ForEach(card => card.MoveTo(game.Hand(seat)));
        Game.SortCard(game.Hand(seat));
        game.allPlayerCards.Clear();
        game.allPlayerCards.Init();
        return game.allPlayerCards.GetPlayerCards(seat);
    }
}
