/*
 * Lists the deck's pictures: 4 suits of 13 ranks plus back, shadow and glow, 55 in all. Pictures
 * is a lazy iterator, so a picture is drawn only when the caller reaches it, and drawn again on a
 * second pass.
 */
namespace Spades.Art;

/// <summary>Every picture of the cards folder, by file name.</summary>
internal static class Deck
{
    public const string PipId = "pip";

    private const int Ace = 1;
    private const int Jack = 11;
    private const int Queen = 12;
    private const int King = 13;

    // The index keeps within the card's left quarter, which still shows in the tightest fan.
    private const double IndexX = -69;
    private const double IndexRankY = -100;
    private const double IndexPipY = -46;
    /// <summary>
    /// Scaled to about 41 high, the pip runs from about -66 to -25, just below the rank sign, whose
    /// stroke ends near -72.
    /// </summary>
    private const double IndexPipScale = 0.41;

    public static IEnumerable<(string Name, string Markup)> Pictures()
    {
        foreach (var suit in Suit.All)
        {
            for (int rank = Ace; rank <= King; rank++)
                yield return ($"{suit.Name}_{rank}", Face(suit, rank));
        }

        yield return ("back", CardBack.Draw());
        yield return ("shadow", CardStock.Shadow());
        yield return ("glow", CardStock.Glow());
    }

    /// <summary>
    /// The pip is defined before anything uses it, and Filled passes the suit's ink to pips that
    /// set no colour of their own.
    /// </summary>
    private static string Face(Suit suit, int rank) => CardStock.Print(
        Definitions(Named(PipId, Shape(suit.Pip))),
        Filled(suit.Ink,
            Centrepiece(suit, rank),
            CardStock.BothWays("index",
                At(IndexX, IndexRankY, RankGlyphs.Draw(rank, suit.Ink)),
                Use(PipId, IndexX, IndexPipY, IndexPipScale))));

    private static string Centrepiece(Suit suit, int rank) => rank switch
    {
        Ace => suit == Suit.Spades ? Aces.OfSpades() : Aces.Plain(),
        Jack => House.Of(suit).Frame(Jacks.Draw(suit)),
        Queen => House.Of(suit).Frame(Queens.Draw(suit)),
        King => House.Of(suit).Frame(Kings.Draw(suit)),
        _ => PipLayouts.Draw(rank),
    };
}
