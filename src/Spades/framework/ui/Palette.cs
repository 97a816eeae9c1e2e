/*
 * Names the shared colours as red, green and blue hex values, some with an alpha from 0 to 1.
 * TextStyle and the Ui widgets read them, so changing one shifts each text, border or track built
 * from it. Pictures from the catalogue carry colours of their own and don't follow.
 */
namespace Spades.Framework;

/// <summary>The colours of the card room.</summary>
public static class Palette
{
    public static readonly Color Felt = Color.Hex(0x1F8A5B);
    public static readonly Color FeltEdge = Color.Hex(0x0B4630);
    public static readonly Color Room = Color.Hex(0x16304F);
    public static readonly Color Night = Color.Hex(0x0A1526);
    public static readonly Color Rail = Color.Hex(0x6B4226);
    public static readonly Color RailEdge = Color.Hex(0x3A2214);

    public static readonly Color Panel = Color.Hex(0x1B2F4B);
    /// <summary>
    /// Borders the switch track and, at 0.7 alpha, colours the divider between rows.
    /// </summary>
    public static readonly Color PanelBorder = Color.Hex(0x3A5680);
    public static readonly Color Sheet = Color.Hex(0xFBF6EA);

    /// <summary>Text on a panel or on the felt.</summary>
    public static readonly Color Text = Color.Hex(0xF6F8FC);
    public static readonly Color Muted = Color.Hex(0xB1C3DE);

    /// <summary>Text on a light sheet.</summary>
    public static readonly Color Ink = Color.Hex(0x22252B);

    public static readonly Color Gold = Color.Hex(0xFFD76A);
    /// <summary>
    /// The lower colour of the title style, which runs from Gold at the top; TextStyle.WithColor
    /// drops it.
    /// </summary>
    public static readonly Color DeepGold = Color.Hex(0xE39B1C);

    /// <summary>Text on gold.</summary>
    public static readonly Color Bronze = Color.Hex(0x4A2A05);

    /// <summary>
    /// Button faces are pictures chosen by ButtonKind, so editing these four doesn't recolour them;
    /// Main does fill a switch that is on.
    /// </summary>
    public static readonly Color Main = Color.Hex(0x3CBF5A);
    public static readonly Color Second = Color.Hex(0x3B82D9);
    public static readonly Color Video = Color.Hex(0x8E5BD9);
    public static readonly Color Danger = Color.Hex(0xD9483B);

    public static readonly Color OurTeam = Color.Hex(0x4DA3FF);
    public static readonly Color TheirTeam = Color.Hex(0xFF6B5E);
    public static readonly Color RedSuit = Color.Hex(0xD1232A);
    public static readonly Color BlackSuit = Color.Hex(0x1A1C22);

    /// <summary>What lies between a dialog and the screen behind it.</summary>
    public static readonly Color Dim = Color.Hex(0x040912, 0.72f);
    public static readonly Color TextShadow = Color.Hex(0x000000, 0.4f);
}
