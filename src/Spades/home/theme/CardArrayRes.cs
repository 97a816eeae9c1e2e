using Spades.Framework;

namespace Spades.Home;

/// <summary>The pictures of a card set: the 52 faces in card id order, the back, and up to three meld badges and covers.</summary>
public sealed class CardArrayRes : Component
{
    public IReadOnlyList<Sprite> cardFaceSprites = [];
    public Sprite? cardBackSprite;
    public IReadOnlyList<Sprite> meldSprites = [];
    public IReadOnlyList<Sprite> coverSprites = [];
}
