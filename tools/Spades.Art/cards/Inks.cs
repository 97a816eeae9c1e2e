/*
 * Holds the palette shared by the card drawings; Gold also edges the portraits' sari. A change
 * here recolours everything that names the ink.
 */
namespace Spades.Art;

/// <summary>The colours that the deck is printed in.</summary>
internal static class Inks
{
    public static readonly Colour Ivory = 0xFFFDF6;
    public static readonly Colour AgedIvory = 0xF6EFDD;
    public static readonly Colour Edge = 0x948A74;
    /// <summary>
    /// Ink of hearts and diamonds, but also of the gems on the ace of spades and the lips in
    /// CourtFace.Woman.
    /// </summary>
    public static readonly Colour Red = 0xD1232A;
    public static readonly Colour Black = 0x1A1C22;
    public static readonly Colour Contour = 0x2A2238;
    public static readonly Colour Gold = 0xF7C548;
    public static readonly Colour PaleGold = 0xFFD76A;
    public static readonly Colour DeepGold = 0xD18F1A;
    public static readonly Colour Wine = 0x8C1530;
    public static readonly Colour Navy = 0x1E3560;
    public static readonly Colour Blue = 0x2F6FC4;
    public static readonly Colour Green = 0x22875A;
    public static readonly Colour Steel = 0xDCE5EE;
    public static readonly Colour Wood = 0x8A5630;
}
