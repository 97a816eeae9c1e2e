using Spades.Framework;

namespace Spades.Home;

/// <summary>
/// A table of the picker: a tile in the tier's colour with its emblem, the target with its stars, and the stake on a
/// coin strip; a locked one lies under a dark veil with a padlock and the level that opens it.
/// </summary>
public static class TableButtonLayout
{
    public const float Width = 330;
    public const float Height = 470;

    public static Node Build()
    {
        Shape body = Body();
        Shape rim = Shape.Of(Color.Clear, 28).Bordered(Palette.Gold, 4).Named("Rim").Stretch();
        Image glow = Image.Of("ui/glow").Named("Glow").Faded(0.35f).Sized(300).At(0, 70);
        Image emblem = Image.Of("emblems/difficulty_0").Named("Emblem").Sized(190).At(0, 70);
        Node solo = Badge("SoloBadge", "person", "Solo"), partner = Badge("PartnerBadge", "people", "Partner");
        Label target = Ui.Text("", TextStyle.Figure.WithSize(40)).Named("Target").Sized(260, 52).At(0, -62);
        Node[] stars = [.. Enumerable.Range(0, 3).Select(i => Image.Of("rewards/star_gold").Named($"Star{i + 1}").Sized(40).Node)];
        Node starRow = Line.Row(2, stars).Node.At(0, -108);
        Label bet = Ui.Text("", TextStyle.Coins.WithSize(44)).Named("Bet").Sized(180, 60);
        Node stake = new Node("Stake", Ui.Pill(270, 76).Stretch(), Image.Of("rewards/coin").Sized(54).At(-88, 0), bet.At(24, 0))
            .Sized(270, 76).At(Anchor.Bottom, 0, 28);

        Shape veil = Shape.Of(Palette.Night.WithAlpha(0.6f), 28).Named("Veil").Stretch();
        Image padlock = Image.Of("rewards/padlock").Named("Padlock").Sized(130).At(0, 100);
        Label level = Ui.Text("", TextStyle.Figure.WithSize(34)).Named("UnlockLevel").Sized(240, 56);
        Node levelPill = new Node("UnlockLevelPill", Ui.Pill(250, 64).Stretch(), level).Sized(250, 64).At(0, 10);

        Button button = Ui.Pressable("Table", Width, Height,
            Ui.Shadow(), body, glow, emblem, rim, solo, partner, target, starRow, stake, veil, padlock, levelPill);
        var item = button.Node.Add(new HomeItem
        {
            btn = button,
            bgImage = body,
            bgMask = veil.Node,
            betTxt = bet,
            targetPointTxt = target,
            levelTxt = level,
            levelBox = levelPill,
            lockGO = padlock.Node,
            starImages = stars,
            soloModeImage = solo,
            partnerModeImage = partner,
            spadeImage = emblem,
        });
        return item.Node;
    }

    /// <summary>Dresses a table in its tier's colour and emblem.</summary>
    public static void Paint(HomeItem item, TablePage page, int column)
    {
        PaintBody(item.bgImage, page);
        item.spadeImage.Sprite = page.Spade(column);
    }

    /// <summary>A table's body as the picker draws it, for the screens that show a table elsewhere; paint it with <see cref="PaintBody"/>.</summary>
    public static Shape Body()
    {
        Shape body = Shape.Of(Palette.Felt, 28).Named("Body").Stretch();
        body.Node.Add(new CustomGradient { dir = GradientDir.Vertical });
        return body;
    }

    /// <summary>A sheen near the top, the tier's own colour through the middle and a deep shade at the foot.</summary>
    public static void PaintBody(Shape body, TablePage page)
    {
        body.Color = page.Color;
        body.Node.Get<CustomGradient>()!.gradients =
            [new(Blend(page.Color, Color.White, 0.3f), 0), new(page.Color, 0.42f), new(Darker(page.Color), 1)];
    }

    private static Color Darker(Color color) => new(color.R * 0.45f, color.G * 0.45f, color.B * 0.45f, 1);

    private static Color Blend(Color from, Color to, float amount) => Color.Lerp(from, to, amount).WithAlpha(1);

    private static Node Badge(string name, string icon, string key) => new Node(name,
        Ui.Pill(220, 54).Stretch(), Ui.Icon(icon, 34).At(Anchor.Left, 18),
        Ui.Caption(key, TextStyle.Small.WithSize(26).WithColor(Palette.Text)).Sized(150, 48).At(Anchor.Left, 58))
        .Sized(220, 54).At(Anchor.Top, 0, -22);
}
