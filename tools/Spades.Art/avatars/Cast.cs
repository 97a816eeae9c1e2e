/*
 * Lists the portraits the art tool draws, each put together from a Face, a Hair, an outfit and
 * optional beard, extras and tilt. The private colours above the list are a shared palette, so
 * that one person's pieces match and a tone can be changed in one place. Program goes through
 * Everyone, calls Draw on each entry and uses its name as the file name. Static fields are set in
 * the order they are written, so the palette has to stay above the list that reads it.
 */
using static Spades.Art.Accessories;
using static Spades.Art.Outfits;

namespace Spades.Art;

/// <summary>The people of the avatars. The game takes a name that begins with G for a woman's and any other for a man's.</summary>
internal static class Cast
{
    /// <summary>
    /// Skin tones. A full beard is given the tone a second time for the opening round the mouth, so
    /// the two must be changed together: B4 has Porcelain twice, B5 Bronze and B10 Peach. Some
    /// faces lighten a tone instead of adding another to the palette, as G13 does with Bronze.
    /// </summary>
    private static readonly Colour Porcelain = 0xFDE0CC, Peach = 0xF8C9A4, Sand = 0xEFC08E, Olive = 0xDBA574;
    private static readonly Colour Bronze = 0xC0844F, Umber = 0x9C6340, Cocoa = 0x7E4D33;

    /// <summary>
    /// Hair tones, usually passed to both the hairstyle and the beard so that they agree; B10
    /// differs on purpose of its data, with Silver hair and a Snow beard. They also colour other
    /// things, so a change spreads: Snow is B5's shirt and G13's blouse, and Jet is the rim of
    /// B11's glasses.
    /// </summary>
    private static readonly Colour Jet = 0x24202C, Espresso = 0x422A22, Chestnut = 0x6E4126, Auburn = 0x9E3D22;
    private static readonly Colour Ginger = 0xDB6E28, Blond = 0xF0C25A, Silver = 0xC9CCD6, Snow = 0xF1F1F4;

    /// <summary>
    /// Only these two eye colours are named, because a face that sets no Iris keeps the default in
    /// Face.
    /// </summary>
    private static readonly Colour BlueEyes = 0x3C7FC0, GreenEyes = 0x3F8A54;
    /// <summary>
    /// Lip colours. Setting one does more than tint the mouth: Face then also draws lashes, thinner
    /// brows and another closed mouth. Berry serves as cloth as well, in G10's blouse and the print
    /// of her head wrap.
    /// </summary>
    private static readonly Colour Rose = 0xDB5A6C, Scarlet = 0xD1232A, Berry = 0xA62648;

    /// <summary>
    /// Colours for clothes and for the second argument of a portrait. Using one several times ties
    /// a figure together: G6 has Blue in her hair tie, jersey and studs, and B9 in his jersey and
    /// cap. Coral is also G8's lipstick.
    /// </summary>
    private static readonly Colour Red = 0xDC4438, Orange = 0xF28C38, Yellow = 0xF6C23E, Lime = 0x93C54B, Green = 0x2F9E62;
    private static readonly Colour Teal = 0x1E9C9C, Mint = 0x6FD0B0, Sky = 0x58B4EA, Blue = 0x3374D0, Navy = 0x24375F;
    private static readonly Colour Violet = 0x7E57CE, Lilac = 0xB59AE6, Pink = 0xF284AC, Coral = 0xF67C68, Tan = 0xB67C44;

    /// <summary>
    /// Names must be unique, since two entries with one name would write to the same file. Pieces
    /// have to suit each other: the four men in hats have Sideburns, which stay low at the sides,
    /// and earrings go only with hairstyles that leave HidesEars false, because the others cover
    /// the place where they hang. Breadth stays between 0.93 and 1.05 and Tilt between -5 and 5,
    /// which gives a range to keep to for a new person. Extras joined with + are painted in that
    /// order.
    /// </summary>
    public static readonly Portrait[] Everyone =
    [
        new("B1", Sky, new(Peach, Jaw.Square, Eyes.Round, Nose.Straight, Mouth.Grin) { Iris = BlueEyes },
            Hair.Quiff(Chestnut), Jacket(Red, Colour.White)) { Tilt = -3 },
        new("B2", Yellow, new(Cocoa, Jaw.Square, Eyes.Almond, Nose.Broad, Mouth.Grin),
            Hair.FlatTop(Jet), SuitAndTie(Navy, Red)) { Beard = Beards.Goatee(Jet) },
        new("B3", Green, new(Peach, Jaw.Round, Eyes.Laughing, Nose.Broad, Mouth.Smile) { Lined = true, Breadth = 1.04 },
            Hair.Balding(Snow), BowTie(Tan, Red)) { Beard = Beards.Moustache(Snow), Extras = RoundGlasses(Espresso), Tilt = 3 },
        new("B4", Mint, new(Porcelain, Jaw.Square, Eyes.Round, Nose.Button, Mouth.Smile) { Iris = GreenEyes },
            Hair.Sideburns(Ginger), Checked(Red)) { Beard = Beards.Full(Ginger, Porcelain), Extras = Beanie(Navy.Lighter(0.1)) },
        new("B5", Blue, new(Bronze, Jaw.Long, Eyes.Almond, Nose.Straight, Mouth.Grin),
            Hair.Turban(Jet, Orange), Shirt(Snow)) { Beard = Beards.Full(Jet.Lighter(0.05), Bronze) },
        new("B6", Coral, new(Sand, Jaw.Pointed, Eyes.Almond, Nose.Button, Mouth.Smirk) { Breadth = 0.96 },
            Hair.Spiky(Jet), Hoodie(Teal)) { Extras = Headphones(Yellow), Tilt = 4 },
        new("B7", Orange, new(Olive, Jaw.Long, Eyes.Winking, Nose.Straight, Mouth.Smirk) { Lined = true },
            Hair.Sideburns(Espresso), Shirt(Blue) + Neckerchief(Red))
            { Beard = Beards.Horseshoe(Espresso), Extras = CowboyHat(0x8A5630), Tilt = -4 },
        new("B8", Pink, new(Umber, Jaw.Oval, Eyes.Round, Nose.Broad, Mouth.Laugh),
            Hair.Afro(Espresso.Darker()), Flowered(Teal)) { Extras = Sunglasses(), Tilt = 4 },
        new("B9", Lime, new(Porcelain, Jaw.Round, Eyes.Round, Nose.Button, Mouth.Laugh) { Iris = BlueEyes, Freckled = true },
            Hair.Sideburns(Blond), Jersey(Blue, Colour.White)) { Extras = BaseballCap(Blue), Tilt = -5 },
        new("B10", Teal, new(Peach, Jaw.Round, Eyes.Almond, Nose.Broad, Mouth.Smile) { Iris = BlueEyes, Lined = true, Breadth = 1.05 },
            Hair.Sideburns(Silver), Turtleneck(Navy)) { Beard = Beards.Full(Snow, Peach), Extras = CaptainsCap() },
        new("B11", Violet, new(Olive, Jaw.Square, Eyes.Round, Nose.Straight, Mouth.Smile) { Breadth = 0.95 },
            Hair.Topknot(Espresso), TShirt(Yellow, Orange)) { Beard = Beards.Stubble(Espresso), Extras = SquareGlasses(Jet), Tilt = 3 },

        new("G1", Mint, new(Porcelain, Jaw.Pointed, Eyes.Round, Nose.Button, Mouth.Grin) { Lipstick = Rose, Iris = GreenEyes },
            Hair.LongWaves(Auburn), Blouse(Green)) { Tilt = 3 },
        new("G2", Lilac, new(Umber, Jaw.Round, Eyes.Round, Nose.Broad, Mouth.Grin) { Lipstick = Berry, Breadth = 0.96 },
            Hair.Puffs(Jet, Yellow), Blouse(Yellow)) { Extras = Hoops(), Tilt = -4 },
        new("G3", Red, new(Sand.Lighter(), Jaw.Oval, Eyes.Almond, Nose.Button, Mouth.Smile) { Lipstick = Scarlet },
            Hair.Bob(Jet), Turtleneck(Snow)),
        new("G4", Blue, new(Peach, Jaw.Round, Eyes.Laughing, Nose.Button, Mouth.Smile) { Lipstick = Rose, Lined = true },
            Hair.Bun(Silver), Blouse(Lilac) + Necklace(Colour.White)) { Extras = RoundGlasses(Berry) + Studs(Colour.White), Tilt = 3 },
        new("G5", Yellow, new(Olive, Jaw.Oval, Eyes.Round, Nose.Straight, Mouth.Smile) { Lipstick = Berry.Lighter(0.1) },
            Hair.Hijab(Espresso, Teal), Turtleneck(Navy)),
        new("G6", Pink, new(Peach, Jaw.Pointed, Eyes.Winking, Nose.Button, Mouth.Laugh) { Lipstick = Rose, Iris = BlueEyes, Breadth = 0.95 },
            Hair.Ponytail(Blond, Blue), Jersey(Snow, Blue)) { Extras = Studs(Blue), Tilt = -4 },
        new("G7", Orange, new(Bronze, Jaw.Oval, Eyes.Almond, Nose.Straight, Mouth.Grin) { Lipstick = Berry, Breadth = 0.96 },
            Hair.SidePlait(Jet), Sari(0xC21E63, Green)) { Extras = Bindi() + Drops(Inks.Gold), Tilt = 2 },
        new("G8", Sky, new(Porcelain, Jaw.Round, Eyes.Round, Nose.Button, Mouth.Smile) { Lipstick = Coral, Iris = GreenEyes, Freckled = true },
            Hair.TwinPlaits(Ginger, Green), Hoodie(Green)) { Tilt = -2 },
        new("G9", Navy.Lighter(0.1), new(Sand, Jaw.Pointed, Eyes.Almond, Nose.Button, Mouth.Smile) { Lipstick = Berry, Breadth = 0.95 },
            Hair.Pixie(0xEE5FA0), Jacket(Jet.Lighter(0.08), Mint)) { Extras = Drops(Mint), Tilt = 5 },
        new("G10", Teal, new(Cocoa, Jaw.Oval, Eyes.Almond, Nose.Broad, Mouth.Grin) { Lipstick = Berry.Lighter(0.08) },
            Hair.HeadWrap(Jet, Orange, Berry), Blouse(Berry) + Necklace(Inks.Gold)) { Extras = Hoops() },
        new("G11", Coral, new(Olive.Lighter(0.15), Jaw.Oval, Eyes.Laughing, Nose.Button, Mouth.Laugh) { Lipstick = Scarlet },
            Hair.LongWaves(Chestnut), Dotted(Blue)) { Extras = SunHat(0xF7DC9A, Teal), Tilt = -5 },
        new("G12", Lime, new(Porcelain, Jaw.Pointed, Eyes.Round, Nose.Straight, Mouth.Smile) { Lipstick = Scarlet, Iris = BlueEyes },
            Hair.Bob(Chestnut), Striped(Navy)) { Extras = Beret(Red), Tilt = 4 },
        new("G13", Green, new(Bronze.Lighter(0.12), Jaw.Round, Eyes.Round, Nose.Button, Mouth.Laugh) { Lipstick = Scarlet, Breadth = 0.97 },
            Hair.Ringlets(Espresso), Blouse(Snow) + Necklace(Red)) { Extras = Flower(Coral), Tilt = -3 },
        new("G30", Coral.Mix(Berry, 0.4), new(Umber, Jaw.Square, Eyes.Round, Nose.Broad, Mouth.Grin) { Lipstick = Berry, Lined = true },
            Hair.Perm(Snow), Jacket(Teal, Yellow)) { Extras = WingedGlasses(Yellow) + Studs(Inks.Gold), Tilt = 2 },
        new("G48", Violet, new(Peach, Jaw.Long, Eyes.Almond, Nose.Straight, Mouth.Smile) { Lipstick = Berry, Iris = BlueEyes, Breadth = 0.93 },
            Hair.Sleek(0xF3DFA8), Blouse(Navy) + Necklace(Inks.Gold)) { Extras = Tiara() },
    ];
}
