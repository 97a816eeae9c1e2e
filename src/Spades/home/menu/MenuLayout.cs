/*
 * Builds the side menu and gives its parts to a MenuManager on the root, which handles the
 * entries. The veil and the panel are siblings under that root, the panel second so that it lies
 * over the veil. Nothing here opens the menu or sets the version text.
 */
using Spades.Framework;

namespace Spades.Home;

/// <summary>The side menu: a dark veil over the screen and a tall panel at one edge with the entries in a column.</summary>
public static class MenuLayout
{
    public const float PanelWidth = 620;
    /// <summary>
    /// Leaves 60 on each side of an entry within the panel's 620.
    /// </summary>
    private const float EntryWidth = 500;

    public static Node Build()
    {
        Shape veil = Shape.Of(Color.Black).Named("MenuVeil").Stretch();
        // Starts fully transparent. The manager receives the veil as menuBgImg, so its darkness
        // can be changed from there.
        veil.Alpha = 0;
        // The button sits on the veil itself, so a press beside the panel reaches it. The manager
        // gets it as bgBtn, apart from the close button.
        Button background = veil.Node.Catching().Add<Button>();

        Button close = Ui.IconButton("MenuClose", "close", 80, danger: true).At(Anchor.TopRight, -24, -24);
        Button settings = Entry("MenuSettings", "menu_settings", "settings", ButtonKind.Second);
        Button rules = Entry("MenuRules", "rules", "rules", ButtonKind.Second);
        Button guide = Entry("MenuGuide", "menu_tutorial", "bulb", ButtonKind.Second);
        Button rate = Entry("MenuRate", "menu_rate", "star", ButtonKind.Gold);
        Button privacy = Entry("MenuPrivacy", "menu_privacy", "shield", ButtonKind.Quiet);
        Button contact = Entry("MenuContact", "menu_contact", "mail", ButtonKind.Quiet);
        Button quit = Entry("MenuQuit", "menu_quit", "quit", ButtonKind.Danger);
        Label version = Ui.Text("", TextStyle.Small).Named("Version").Sized(EntryWidth, 40).At(Anchor.Bottom, 0, 32);

        // Seven entries of 96 and six gaps of 20 take 792, centred 30 below the middle to clear
        // the logo and divider. Another entry adds 116.
        Node content = new Node("MenuContent",
            Image.Of("brand/logo").Sized(300, 150).At(Anchor.Top, 0, -48),
            Ui.Divider(EntryWidth).At(Anchor.Top, 0, -220),
            Line.Column(20, settings, rules, guide, rate, privacy, contact, quit).Node.At(0, -30),
            version, close).Stretch();
        // The panel catches presses too, so one that lands between entries does not fall through
        // to the veil's button.
        Node panel = new Node("MenuPanel", Ui.Shadow(), Image.Of("ui/panel").Stretch(), content)
            .Catching().Sized(PanelWidth, 16);

        // The same node carries the manager and is passed to it as menuCanvas, on a layer of its
        // own choosing rather than its parent's.
        Node root = new Node("SideMenu", veil, panel).Stretch().OnLayer(Layers.UIAbove, order: 5);
        root.Add(new MenuManager
        {
            menuRtf = panel,
            menuBgImg = veil,
            closeBtn = close,
            bgBtn = background,
            contentRtf = content,
            settingsBtn = settings,
            rulesBtn = rules,
            evaluationBtn = rate,
            privacyBtn = privacy,
            contactUsBtn = contact,
            quitBtn = quit,
            guideBtn = guide,
            versionTxt = version,
            menuCanvas = root,
        });
        return root;
    }

    private static Button Entry(string name, string key, string icon, ButtonKind kind) =>
        Ui.Button(name, key, kind, EntryWidth, 96, icon: icon);
}
