/*
 * Builds a dialog-layer screen in code that puts the probe components to work side by side.
 * Register has to come before Open, because Open passes only the name, and Register ties that name
 * to Build. Build makes the root and calls Chat, Links, Unlock and Samples for the card contents;
 * these create their nodes first, then add the probe component that works on them. Buttons call
 * that component directly, and the probes keep their own state, so nothing is held here between
 * calls.
 */
using Spades.Framework;

namespace Spades.DevTools;

/// <summary>
/// The probes' own scene, laid over the game while it is open: the chat list, the links, the unlock trial and the
/// text samples side by side, and the probes that only log or stay hidden. Back closes it again.
/// </summary>
public static class ProbeScene
{
    public const string Name = "ProbeScene";

    /// <summary>The rich text of the link probe: two links and a picture between them.</summary>
    public const string LinkText = "<link=rules>{0}</link>  <img=icons/star>  <link=tasks>{1}</link>";

    public static void Register() => Scenes.Register(Name, Build);

    public static SceneLoad Open() => Scenes.LoadAdditive(Name);

    public static Node Build()
    {
        Image backdrop = Image.Of("backgrounds/home").Named("ProbeBackground").Stretch();
        backdrop.IsBackdrop = true;
        Button back = Ui.IconButton("ProbeBack", "back", 96).At(Anchor.TopLeft, 32, -28);
        Label title = Ui.Caption("dev_probes", TextStyle.Title.WithSize(56)).Sized(800, 90).At(Anchor.Top, 0, -30);

        // The cards are 440 wide and their centres 460 apart, which leaves gaps of 20 and puts the
        // outer edges at -910 and 910. TestOnly is switched off by its TestObj on waking unless
        // TestMode is on.
        Node root = new Node("ProbeRoot", backdrop, title, back,
            Card("ChatProbe", "dev_probe_chat", -690, Chat()),
            Card("LinkProbe", "dev_probe_links", -230, Links()),
            Card("UnlockProbe", "dev_probe_unlock", 230, Unlock()),
            Card("SampleProbe", "dev_probe_samples", 690, Samples()),
            new Node("TestOnly", Ui.Text("", TextStyle.Small)).Sized(10).With(new Node("Probe")).Add<TestObj>().Node)
            .Stretch().OnLayer(Layers.Dialog, 10).Catching();
        root.Add<TestMediation>();
        root.Add<TestRun>();
        root.Add<GameEndTest>();
        // Destroying the parent takes the root with it; the root itself is destroyed only when it
        // has no parent.
        back.OnClick(() => (root.Parent ?? root).Destroy());
        return root;
    }

    private static Node Card(string name, string key, float x, Node content) =>
        Ui.Panel(name, 440, 820,
            Ui.Caption(key, TextStyle.Heading.WithSize(36)).Sized(400, 60).At(Anchor.Top, 0, -24),
            content.At(Anchor.Top, 0, -100)).At(x, -60);

    /// <summary>
    /// One node is both the parent of the entries and the scrolled content. It starts with height 0
    /// and ChatTest grows it: a first entry 26 high moves the next position to -46 and makes the
    /// content 46 high.
    /// </summary>
    private static Node Chat()
    {
        Node content = new Node("ChatContent").Sized(380, 0);
        ScrollView view = ScrollView.Of(content).Sized(380, 460);
        TextField input = DevWidgets.Field("ChatInput", 380, "dev_chat_hint");
        Button send = Ui.Button("ChatSend", "dev_send", ButtonKind.Main, 240, 80);
        Node node = Line.Column(20, Ui.Inset(400, 480).With(view.Node), input, send).Node;
        ChatTest chat = node.Add(new ChatTest { PreChatItem = ChatItem, ChatParent = content, ViewContent = content, InputText = input });
        send.OnClick(chat.OnClickSend);
        return node;
    }

    /// <summary>
    /// ChatTest calls this once for each sent text and looks up the children "BG" and "Text" by
    /// name to size them, so renaming either breaks sending.
    /// </summary>
    private static Node ChatItem()
    {
        Shape bubble = Shape.Of(Palette.Second, 10).Named("BG");
        Label text = Ui.Text("", TextStyle.Body.WithSize(20)).Named("Text")
            .Styled(format => format with { Literal = true, Align = TextAlign.Start, MinSize = 20 });
        return new Node("ChatItem", bubble, text);
    }

    private static Node Links()
    {
        Label text = Ui.Text("", TextStyle.Body.WithColor(Palette.Gold)).Named("LinkText").Sized(400, 200);
        // Only the translated words are escaped, so that characters in them cannot be read as
        // markup, while the link and image tags of LinkText keep working.
        text.Text = string.Format(LinkText, Markup.Escape(GameComponent.Language("dev_link_rules")), Markup.Escape(GameComponent.Language("dev_link_tasks")));
        // ClickTest takes the Label from its own node when it wakes, so it must sit on the text's
        // node.
        text.Node.Add<ClickTest>();
        return text.Node;
    }

    /// <summary>
    /// The same node is passed as targetCanvasGroup and targetObj, so Show both activates it and
    /// fades it. The padlock lies inside lockRect: the shake moves the holder, while the fade works
    /// on the image.
    /// </summary>
    private static Node Unlock()
    {
        Image table = Ui.Tile(360, 240, gold: true).Named("UnlockTable");
        Node behind = new Node("UnlockTarget", table, Ui.Caption("dev_probe_unlocked", TextStyle.Heading).Sized(320, 60)).Sized(360, 240);
        Image mask = Ui.Inset(360, 240).Named("UnlockBg");
        Image multiple = Ui.Pill(200, 60).Named("UnlockMultiple").At(0, -90);
        Image padlock = Ui.Icon("lock", 120).Named("UnlockLock");
        Label level = Ui.Text("7", TextStyle.Figure.WithSize(40)).Named("UnlockLevel").Sized(120, 60).At(0, -90);
        Node lockRect = new Node("UnlockLockRect", padlock).Sized(120);
        Node stage = new Node("UnlockStage", behind, mask, multiple, level, lockRect).Sized(360, 240);
        Button show = Ui.Button("UnlockShow", "dev_probe_play", ButtonKind.Second, 240, 80);
        Node node = Line.Column(40, stage, show).Node;
        TestAn trial = node.Add(new TestAn
        {
            targetCanvasGroup = behind,
            targetObj = behind,
            lockImage = padlock,
            MultipleMask = multiple,
            bgMask = mask,
            levelTxt = level,
            lockRect = lockRect,
        });
        show.OnClick(trial.Show);
        return node;
    }

    private static Node Samples()
    {
        // Serves only for measuring: each step sets a sample here, reads its TextSize and empties
        // it again, while preview shows the sample.
        Label measuring = Ui.Text("", TextStyle.Body).Named("SampleMeasure").Sized(380, 0).Hidden();
        Label preview = Ui.Text("", TextStyle.Small.WithColor(Palette.Text)).Named("SamplePreview").Sized(380, 440)
            .Styled(format => format with { MinSize = 14 });
        Label measured = Ui.Text("", TextStyle.Small).Named("SampleSize").Sized(380, 50);
        Button previous = Ui.IconButton("SamplePrevious", "arrow_left", 72);
        Button next = Ui.IconButton("SampleNext", "arrow_right", 72);
        Node node = Line.Column(16, preview, measured, Line.Row(40, previous, next), measuring).Node;
        TestLanguageRichText samples = node.Add(new TestLanguageRichText { text = measuring, preview = preview, measured = measured });
        // Step clamps the index, so with 16 keys in 8 languages it stays within 0 and 127, and a
        // press at either end measures the same sample again.
        previous.OnClick(() => samples.Step(-1));
        next.OnClick(() => samples.Step(1));
        return node;
    }
}
