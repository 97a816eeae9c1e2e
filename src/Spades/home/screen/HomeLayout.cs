/*
 * Builds the node tree of the home screen and hands the parts that change at run time to a
 * HomeScene component. Build makes each region through a helper that returns its node together
 * with the controls inside it, puts the regions under one root, and then fills the scene's fields
 * with those controls. The page list is only configured here; HomeScene.SetUpPicker gives it its
 * page count and callbacks and starts it. The helpers return tuples that are taken apart by
 * position, so their order has to match on both sides.
 */
using Spades.Ads;
using Spades.Framework;
using Spades.Progression;

namespace Spades.Home;

/// <summary>
/// The home screen as the player sees it: the profile and coins along the top, the tier's emblem and the mode switch
/// over the picker in the middle, the page arrows at its sides, and the reward buttons along the bottom.
/// </summary>
public static class HomeLayout
{
    private const float PickerWidth = 1560;
    /// <summary>
    /// Build adds 60 to this, so a page is 580 high.
    /// </summary>
    private const float PickerHeight = 520;

    public static Node Build()
    {
        Image backdrop = Image.Of("backgrounds/home").Named("HomeBackground").Stretch();
        backdrop.IsBackdrop = true;
        // The screen's largest picture is made while the splash shows, so that the first frame after it does not wait.
        _ = backdrop.PrepareAhead();

        (Node topBar, HomeTopBar bar, Button avatar, Image face, Button video, Node coinRtf) = TopBar();
        Button menu = Ui.IconButton("HomeMenu", "menu", 96).At(Anchor.TopRight, -32, -28);

        Image emblem = Image.Of("emblems/difficulty_0").Named("TierEmblem").Sized(120);
        Label tierName = Ui.Caption("tier_0", TextStyle.Title.WithSize(50)).Named("TierName").Aligned(TextAlign.Left).Sized(520, 80);
        // The emblem takes 120 and the name starts at 136, which leaves a gap of 16; 136 + 520 =
        // 656 just fits into the 660. RefreshPageHeader later sets picture and name for the
        // current page.
        Node header = new Node("TierHeader", emblem.At(Anchor.Left), tierName.At(Anchor.Left, 136)).Sized(660, 120).At(Anchor.Top, -360, -176);

        (Node modeNode, GameModeControl modeControl) = ModeSwitch();
        modeNode.At(Anchor.Top, 420, -196);

        // The list always holds one page more than it shows, parked a full width to the side, so
        // the area has to clip.
        Node pickerArea = new Node("Picker").Sized(PickerWidth, PickerHeight + 60).At(0, -40).Clipping().Catching();
        // startInit is off because Init calls the callbacks that SetUpPicker assigns later. With
        // dragScrollable off as well, a drag moves the list only through an enabled
        // BaseScrollStyle on this node.
        ScrollList list = pickerArea.Add(new ScrollList
        {
            showCount = 1,
            allowLoop = false,
            startInit = false,
            dragScrollable = false,
            tweenSpeed = 12,
            template = PageTemplate,
        });
        // Both arrows share the picker's vertical offset of -40 and have to move with it to stay
        // level with its middle.
        Button previous = Ui.IconButton("PrevPage", "arrow_left", 104).At(Anchor.Left, 40, -40);
        Button next = Ui.IconButton("NextPage", "arrow_right", 104).At(Anchor.Right, -40, -40);

        (Node bottom, Button daily, Button tasks, Node taskBadge, Label taskCount, Button wheel, Button free, Label freeText) = BottomBar();

        // An empty node stretched over the root, so its size follows the root's; the scene reads
        // it as gameCanvasSizeRect.
        Node sizeRect = new Node("CanvasSize").Stretch();
        Node root = new Node("HomeView", backdrop, sizeRect, header, modeNode, pickerArea, previous, next, topBar, menu, bottom)
            .Stretch().OnLayer(Layers.UI);
        // HomeScene.OnVideoBtn asks this buffer before it offers a video and marks it when one
        // goes ahead.
        InteractionBuffer buffer = video.Node.Add(new InteractionBuffer { uninteractionSeconds = 2 });
        var scene = new HomeScene
        {
            gameTable = list,
            gameModeControl = modeControl,
            videoInteractionBuffer = buffer,
            menuBtn = menu,
            avatarBtn = avatar,
            videoBtn = video,
            freeCoinBtn = free,
            dailyChallenge = tasks,
            luckyWheelBtn = wheel,
            dailyBounsBtn = daily,
            prePageBtn = previous,
            nextPageBtn = next,
            coinRtf = coinRtf,
            playerAvatarImg = face,
            difficultyImg = emblem,
            difficultyTxt = tierName,
            freeCoinTxt = freeText,
            dailyTaskHint = taskBadge,
            dailyTaskHintText = taskCount,
            gameCanvasSizeRect = sizeRect,
            topBar = bar,
        };
        // The scene and the mode control refer to each other, so one of the two links can only be
        // set once both exist.
        modeControl.scene = scene;
        pickerArea.Add(new SlideSwitchPage { scene = scene });
        // The scene joins the tree last, when its fields are filled and the mode control knows it.
        root.Add(scene);
        return root;
    }

    /// <summary>
    /// Runs once for each object the list makes, which is twice with one page shown. The grid must
    /// sit on the page's own node, because HomeScene looks for it there and BeforeShow passes over
    /// a page without one. Its tables come from GameTablesInfo.Init.
    /// </summary>
    private static Node PageTemplate()
    {
        var page = new Node("TablePage");
        page.Add<ButtonGrid>();
        return page;
    }

    /// <summary>
    /// The avatar and the video button have the same type, so swapping them in the returned tuple
    /// would still compile and connect the wrong buttons.
    /// </summary>
    private static (Node, HomeTopBar, Button, Image, Button, Node) TopBar()
    {
        Node portrait = Ui.Portrait(out Image face, 132);
        Button avatar = Ui.Pressable("HomeAvatar", 132, 132, portrait.Stretch());
        // The name is shown as the player typed it, tags and all.
        Label name = Ui.Text("", TextStyle.Heading.WithSize(36)).Named("PlayerName").Aligned(TextAlign.Left).Sized(420, 52)
            .Styled(format => format with { Literal = true });
        // One layer shared by the experience bar and the coin view. Both receive it before it has
        // a parent; it joins the bar at the end as its last child.
        var flights = new Node("Flights").Stretch();
        ExpBar exp = ProgressWidgets.ExpBar(flights, 480);
        Node profile = new Node("Profile", avatar.At(Anchor.Left), name.At(Anchor.TopLeft, 150, -8), exp.Node.At(Anchor.BottomLeft, 146, 6))
            .Sized(640, 132).At(Anchor.TopLeft, 36, -24);

        Node coins = Ui.CoinLabel(out Label _, 44);
        CoinCountView coinView = CoinCountView.On(coins, flights);
        // The +100 is fixed text, while the amount paid is reward_video_coin_count in
        // HomeScene.OnRewardCoin. A change to one needs the other.
        Button video = Ui.ButtonOf("HomeVideo", ButtonKind.Video, 210, 80,
            Ui.Icon("video", 40).At(-58, 0), Ui.Text("+100", TextStyle.Figure.WithSize(34)).Sized(110, 56).At(28, 0));
        VideoBtnView videoView = video.Node.Add<VideoBtnView>();
        // Spread into an array so that the five coins are made once. The tree and the FreeCoinView
        // must get the same nodes, and a lazy query would build new ones each time it is read.
        Node[] hoppers = [.. Enumerable.Range(0, 5).Select(i => Image.Of("rewards/coin").Named($"HopCoin{i + 1}").Sized(40).Hidden().Node)];
        video.Node.With(hoppers);
        FreeCoinView coinHops = video.Node.Add(new FreeCoinView { uiRect = video.Node });
        coinHops.coinRtfs.AddRange(hoppers);
        Node coinPill = new Node("Coins", Ui.Pill(480, 88).Stretch(), coins.At(Anchor.Left, 12), video.At(Anchor.Right, -4, 0))
            .Sized(480, 88).At(Anchor.Top, 100, -46);

        Node bar = new Node("TopBar", profile, coinPill, flights).Stretch();
        HomeTopBar top = bar.Add(new HomeTopBar { nameTxt = name, expBar = exp, coinCountView = coinView, videoBtnView = videoView, freeCoinView = coinHops });
        return (bar, top, avatar, face, video, coins);
    }

    private static (Node, GameModeControl) ModeSwitch()
    {
        // ModeToggle repeats 300 and 84 as its button size, so change them together. The well is 2
        // × 300 + 16 = 616 by 100, which leaves a rim of 8 around tabs centred at -150 and 150.
        const float Tab = 300, Height = 84;
        Image highlight = Image.Of("ui/button_gold").Named("ModeHighlight").Sized(Tab, Height);
        GameToggle solo = ModeToggle("ModeSolo", "Solo", "person", -Tab / 2), partner = ModeToggle("ModePartner", "Partner", "people", Tab / 2);
        Node well = Ui.Inset(2 * Tab + 16, Height + 16).Named("ModeSwitch").With(highlight, solo.Node, partner.Node).Node;
        GameModeControl control = well.Add(new GameModeControl { soloToggle = solo, partnerToggle = partner, activeBG = highlight.Node });
        return (well, control);
    }

    /// <summary>
    /// Builds both looks of a tab at once, alike but for their colour, and stacks them in one
    /// button. GameToggle receives the pair as its checked and unchecked faces.
    /// </summary>
    private static GameToggle ModeToggle(string name, string key, string icon, float x)
    {
        Label chosen = Ui.Caption(key, TextStyle.Button.WithSize(34).WithColor(Palette.Bronze)).Sized(200, 64);
        Label other = Ui.Caption(key, TextStyle.Button.WithSize(34).WithColor(Palette.Muted)).Sized(200, 64);
        Node on = new Node("On", Ui.Icon(icon, 40).Tinted(Palette.Bronze).At(-110, 0), chosen.At(24, 0)).Stretch();
        Node off = new Node("Off", Ui.Icon(icon, 40).Tinted(Palette.Muted).At(-110, 0), other.At(24, 0)).Stretch();
        Button button = Ui.Pressable(name, 300, 84, on, off).At(x, 0);
        return button.Node.Add(new GameToggle { checkTxt = on, uncheckTxt = off });
    }

    private static (Node, Button, Button, Node, Label, Button, Button, Label) BottomBar()
    {
        Button daily = DailyRewardBtnCountDown.Build("HomeDailyBonus");
        Button tasks = RewardButton("HomeDailyTasks", "rewards/clipboard", "home_daily_tasks");
        // Starts hidden; the scene gets the badge and the label inside it as dailyTaskHint and
        // dailyTaskHintText.
        Node badge = Ui.Badge(out Label count, 48).At(Anchor.TopRight, -20, -6).Hidden();
        tasks.Node.With(badge);
        // The wheel hops and turns when a spin is on offer, over a glow that pulses first; the tile and its caption stay put.
        Image glow = Image.Of("ui/glow").Named("WheelGlow").Tinted(Palette.Gold).Faded(0);
        Image picture = Image.Of("rewards/wheel_icon").Named("WheelPicture");
        Button wheel = Ui.RewardTile("HomeLuckyWheel", "home_lucky_wheel", [glow, picture]);
        glow.Node.Size = new Vector2(230);
        picture.Node.Add(new Progression.WheelableView { bg = glow.Node });
        Button free = FreeCoinBtnManager.Build("HomeFreeCoins");
        // Finds the label by its node name. The ! marks only quiet the compiler, so a tile without
        // a Caption node would stop the whole build here.
        Label freeText = free.Node.Find("Caption")!.Get<Label>()!;
        SafeLocal(freeText);
        Node bar = Line.Row(40, daily, tasks, wheel, free).Node.At(Anchor.Bottom, 0, 36).Named("RewardBar");
        return (bar, daily, tasks, badge, count, wheel, free, freeText);
    }

    /// <summary>
    /// Switches off the label's LocalizeText, so that the caption is left to the code that holds
    /// freeCoinTxt.
    /// </summary>
    private static void SafeLocal(Label label) => GameComponent.SafeEnable(label.Node.Get<LocalizeText>(), false);

    private static Button RewardButton(string name, string picture, string key) => Ui.RewardTile(name, key, [Image.Of(picture)]);
}
