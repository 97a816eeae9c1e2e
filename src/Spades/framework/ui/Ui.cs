namespace Spades.Framework;

/// <summary>
/// The widgets that every screen is made of. Each call makes a new, detached node, which the layout then places.
/// This file has the texts and the surfaces; the buttons and the other controls have files of their own.
/// </summary>
public static partial class Ui
{
    private const float ShadowSpread = 40;
    private const float ShadowDrop = 12;

    /// <summary>A label whose text the code sets. Give it a size: it wraps and shrinks into that.</summary>
    public static Label Text(string text, TextStyle style) => Label.Of(text, style.Format).Tinted(style.Color);

    /// <summary>A label that shows a key of the text table and follows the language.</summary>
    public static Label Caption(string key, TextStyle style)
    {
        Label label = Text("", style);
        label.Node.Add(new LocalizeText { key = key }).UpdateText();
        return label;
    }

    /// <summary>Gives a <see cref="Caption"/> another key for good.</summary>
    public static void SetKey(this Label caption, string key)
    {
        LocalizeText localized = caption.Node.Get<LocalizeText>() ?? caption.Node.Add<LocalizeText>();
        localized.key = key;
        localized.Enabled = true;
        localized.UpdateText();
    }

    /// <summary>A picture of "icons/", which are white and can be tinted.</summary>
    public static Image Icon(string name, float size = 48) => Image.Of($"icons/{name}").Sized(size);

    /// <summary>A soft shadow for its parent's rectangle. Make it the first child, before the parent's surface.</summary>
    public static Image Shadow() => Image.Of("ui/shadow").Faded(0.5f)
        .Stretch(-ShadowSpread, ShadowDrop - ShadowSpread, -ShadowSpread, -ShadowSpread - ShadowDrop);

    /// <summary>A floating dark panel that keeps the pointer from what lies behind it.</summary>
    public static Node Panel(string name, float width, float height, params IEnumerable<SceneObject> content) =>
        new Node(name, Shadow(), Image.Of("ui/panel").Stretch()).Sized(width, height).Catching().With(content);

    /// <summary>A darker well within a panel, for a list or a group.</summary>
    public static Image Inset(float width, float height) => Image.Of("ui/inset").Sized(width, height);

    /// <summary>A light sheet, for <see cref="TextStyle.Ink"/>.</summary>
    public static Image Sheet(float width, float height) => Image.Of("ui/sheet").Sized(width, height);

    /// <summary>A raised tile within a panel; a gold one is the chosen or the best.</summary>
    public static Image Tile(float width, float height, bool gold = false) =>
        Image.Of(gold ? "ui/tile_gold" : "ui/tile").Sized(width, height);

    /// <summary>A dark capsule behind a figure or a short text.</summary>
    public static Image Pill(float width, float height = 64) => Image.Of("ui/pill").Sized(width, height);

    /// <summary>A thin line between rows.</summary>
    public static Shape Divider(float width) => Shape.Of(Palette.PanelBorder.WithAlpha(0.7f), 1).Sized(width, 2).Named("Divider");

    /// <summary>A red dot that calls for attention, with a count in <paramref name="text"/> if one is wanted.</summary>
    public static Node Badge(out Label text, float size = 40)
    {
        text = Text("", TextStyle.Figure.WithSize(Math.Max(24, size * 0.58f))).Named("Count");
        return new Node("Badge", Shape.Of(Color.Hex(0xFF6B5E), size).ShadedTo(Palette.Danger).Bordered(Color.White, 3).Stretch(), text).Sized(size);
    }

    /// <summary>A coin and an amount, centred together. <paramref name="amount"/> may be rewritten at any time.</summary>
    public static Node CoinLabel(out Label amount, float size = 36)
    {
        amount = Text("0", TextStyle.Coins.WithSize(size)).Named("Amount");
        Image coin = Image.Of("rewards/coin").Sized(size * 1.3f);
        var node = new Node("CoinLabel", coin, amount).Sized(size * 5, size * 1.3f);
        node.Add(new IconAndText { Icon = coin.Node, Label = amount, Gap = size / 4 });
        return node;
    }

    /// <summary>A round portrait in a brass frame. Set the sprite of <paramref name="face"/>.</summary>
    public static Node Portrait(out Image face, float size)
    {
        face = Image.Empty("Face").Sized(size * 0.91f);
        return new Node("Portrait", face, Image.Of("ui/avatar_frame").Sized(size)).Sized(size);
    }

    /// <summary>The ribbon that heads a dialog.</summary>
    public static Image Ribbon(Label title, float width = 720) =>
        Image.Of("ui/title_ribbon").Sized(width, 130).With(title.Named("Title").Sized(width - 190, 76).At(0, 11));

    /// <summary>
    /// The frame that all dialogs share: a panel with a ribbon across its top edge and a close button at its corner.
    /// The ribbon covers the top 72 units of the panel and stands 64 above it, so a panel is at most 920 high.
    /// </summary>
    public static DialogFrame DialogFrame(string name, string titleKey, float width, float height, params IEnumerable<SceneObject> content)
    {
        Label title = Caption(titleKey, TextStyle.Title.WithSize(52));
        Button close = IconButton("Close", "close", 84, danger: true).Anchored(Anchor.TopRight, -20, -20);
        Image ribbon = Ribbon(title, Math.Min(760, width - 160)).Anchored(Anchor.Top, y: -4);
        return Panel(name, width, height, content).With(ribbon, close).Add(new DialogFrame { Title = title, Close = close });
    }
}
