using Spades.Home;
using Spades.Rules;

namespace Spades.Table;

/// <summary>The pictures of the card faces and the back: the theme's, or the shipped set while the theme is still loading.</summary>
public static class CardFaces
{
    private static readonly string[] SuitNames = ["hearts", "clubs", "diamonds", "spades"];

    public static Sprite Back => GameTheme.Current.cardBackSprite ?? Catalogue.Sprite("cards/back");

    public static Sprite Face(Card card) => Face(card.suit, card.rank);

    public static Sprite Face(Suit suit, int rank) =>
        GameTheme.Current.GetCard(suit, rank) ?? Catalogue.Sprite($"cards/{SuitNames[(int)suit]}_{rank}");
}
