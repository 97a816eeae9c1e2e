using Spades.Framework;
using Spades.Rules;

namespace Spades.Table;

/// <summary>The pieces of the table that its controller holds.</summary>
public sealed record TableParts(
    Node Root, SingleGameSceneUI Hud, Node CardPanel, Node PlayerCardPanel, Node PlayerCardPanelPlaceHolder,
    Node SpadeBrokenCardParent, TablePointAnchor TablePointAnchor, FirstCardPanel FirstCardPanel, GameHint GameHint,
    SpadeBroken SpadeBroken);

/// <summary>
/// The table seen from the player's chair: the felt under its rail, the opponents left, top and right, the trick in the
/// middle and the hand fanned along the bottom, with the header, the buttons and the panels around them. Every card
/// parent, anchor and seat panel shares the screen's frame, and the human's place in the trick is at x = 0.
/// </summary>
public static class TableLayout
{
    public const string RootName = "Table";

    /// <summary>Where each seat's card lies in the trick, by seat.</summary>
    public static readonly Vector2[] TrickSlots = [new(-210, 30), new(0, 170), new(210, 30), new(0, -120)];

    /// <summary>The centres of the seat panels, by seat.</summary>
    public static readonly Vector2[] SeatPoints = [new(-770, 56), new(0, 340), new(770, 56), new(-800, -172)];

    /// <summary>Where the deck is stacked when a seat deals, by seat.</summary>
    public static readonly Vector2[] StockPoints = [new(-480, 20), new(0, 240), new(480, 20), new(-300, -200)];

    public static Node Build()
    {
        // The room stays put while the table, rail and felt, springs under a spade that breaks.
        var room = Image.Of("backgrounds/table_room").Named("Room").Stretch();
        room.IsBackdrop = true;
        // The rail runs on below the screen, far enough that its end never shows when the table springs.
        var background = Image.Of("backgrounds/table_felt").Named("Felt").Sized(1920, 1400).At(Anchor.Top);
        // The room and the felt are the table's largest pictures: they are made while the home screen shows, and kept
        // until the table opens, so that its first frame does not wait for them.
        _ = room.PrepareAhead();
        _ = background.PrepareAhead();

        var wastes = TrickSlots.Select((p, seat) => new Node($"Trick{seat}").Sized(20, 20).At(p.X, p.Y)).ToArray();
        var stocks = StockPoints.Select((p, seat) => new Node($"Stock{seat}").Sized(20, 20).At(p.X, p.Y)).ToArray();
        var cardPanel = new Node("CardPanel").Stretch();
        var tableTop = new Node("TableTop", [.. wastes, .. stocks, cardPanel]).Stretch();

        var seats = Seats.All.Select(TableAvatar.Create).ToArray();
        for (int seat = 0; seat < Seats.Count; seat++)
            seats[seat].Node.At(SeatPoints[seat].X, SeatPoints[seat].Y);
        var seatPoints = SeatPoints.Select((p, seat) => new Node($"SeatPoint{seat}").Sized(10).At(p.X, p.Y)).ToArray();

        var placeholder = new Node("HandPlaceholder").Stretch();
        var handPanel = new Node("HandPanel", placeholder).Stretch();
        // The lifted card and the breaking emblem draw over the hand, which the table draws on the game's layer.
        var brokenParent = new Node("SpadeBrokenCards").Stretch().OnLayer(Layers.Game);
        // The lifted card's panel keeps the card panel's size when the window changes.
        cardPanel.Add(new CardPanelSizeCtrl { followRtfs = [brokenParent] });
        var spadeBroken = SpadeBroken.Create();
        spadeBroken.Node.At(0, 60).OnLayer(Layers.Game);
        var firstCard = new Node("FirstCardPanel").Sized(10).Hidden().Add<FirstCardPanel>();

        var countDown = CountDownView.Create();
        var bid = BidUI.Create();
        var bidHolder = new Node("BidHolder", bid.Node).Sized(10).At(0, -110);
        var blind = BlindUI.Create();
        blind.Node.At(0, -40);
        var rules = GameRuleTable.Create();
        // Under the coin balance and above the right seat's face, clear of both.
        rules.Node.At(760, 302);
        var notes = NoteBoard.Create();
        notes.Node.At(770, 300);
        notes.CentreDetail(notes.Node.Position);
        var hint = GameHint.Create();
        hint.Node.At(0, -150);

        var header = Header(out var menu, out var bet, out var target, out var round, out var mode, out var solo, out var team);
        var coinLabel = Ui.CoinLabel(out _, 34);
        // The header's corner moves with the left-hand setting, and the balance with it.
        var coins = Ui.Pill(300, 72).Named("Coins").With(coinLabel).At(Anchor.TopRight, -32, -24);
        // The task board hangs under the header beside the video button, above the left seat's face and the dealer
        // draw's cards, and left of the top seat's plate: open all match long, it covers none of them.
        var tasks = Spades.Progression.TaskBoardLayout.Build();
        tasks.Node.At(Anchor.TopLeft, TaskBoardX, -110);
        var undo = CornerButton("Undo", "undo", out var undoCount);
        var record = CornerButton("NoteBoardButton", "notes", out var recordCount);
        var undoGroup = new Node("UndoGroup", undo.Node).Sized(120).At(850, -290);
        record.Node.At(850, -160);
        var skip = Ui.Button("SkipTutorial", "skip", ButtonKind.Quiet, 240, 80).At(Anchor.TopRight, -32, -120);
        var guideNext = new Node("GuideNext").Sized(10).Hidden();
        var adButton = Ui.ButtonOf("FreeCoins", ButtonKind.Video, AdButtonWidth, 96,
            Image.Of("rewards/coins_2").Sized(64).At(-52, 0),
            Ui.Text("+100", TextStyle.Coins.WithSize(34)).Sized(100, 48).At(34, 0)).Anchored(Anchor.TopLeft, AdButtonStartX, -150);
        adButton.Node.Pivot = new Vector2(0, 0.5f);
        adButton.Node.Add(new Progression.FreeCoinView { uiRect = adButton.Node });
        adButton.Node.SetActive(false);

        header.Get<GameTop>()!.coins = coins.Node;
        // The hint banner is drawn above the bid panels, so that a hint given while one is open can be read.
        // The coins that hop out of the video button pass over the task board beside it.
        var hud = new Node("Hud", rules.Node, countDown.Node, blind.Node, bidHolder, hint.Node, header, coins,
            undoGroup, record.Node, tasks.Node, adButton.Node, skip.Node, guideNext, notes.Node).Stretch();
        // Above the seat panels and the cards, which the table draws on the game's layer.
        hud.Layer = Layers.UI;
        var ui = hud.Add(new SingleGameSceneUI
        {
            menuBtn = menu,
            betTxt = bet,
            targetTxt = target,
            roundTxt = round,
            spadeMode = mode,
            modeImage1 = solo,
            modeImage2 = team,
            topMenu = header,
            undoBtn = undo,
            UndoGroup = undoGroup,
            undoBtnCountTxt = undoCount,
            noteBoardBtn = record,
            noteBoardCountTxt = recordCount,
            skipTutorialBtn = skip,
            guideNextBtnGO = guideNext,
            gameADBtn = adButton,
            topRightObj = coins.Node,
            taskBoard = tasks,
            gameCoinCountView = Spades.Progression.CoinCountView.On(coinLabel, hud),
            rewardCoinRect = adButton.Node,
            playerAvatar = seats[3],
            opponentAvatar = seats[..3],
            bidUI = bid,
            blindUI = blind,
            countDownView = countDown,
            noteBoard = notes,
            gameRuleTable = rules,
            wasteBgRtf = wastes,
            stockBgRtf = stocks,
            tableRtf = tableTop,
            bgRtf = background.Node,
        });
        countDown.Node.SetActive(false);
        skip.Node.SetActive(false);

        var root = new Node(RootName, [room.Node, background.Node, tableTop, .. seats.Select(s => s.Node), .. seatPoints,
            handPanel, brokenParent, spadeBroken.Node, firstCard.Node, hud]).Stretch();
        var anchor = root.Add(new TablePointAnchor
        {
            avatarPos = seatPoints,
            avatars = [.. seats.Select(s => s.Node)],
            tableBg = background.Node,
            cardPanel = cardPanel,
            spadeBrokenCardPanel = brokenParent,
        });
        root.Add<GameCardFollowManager>();
        var scene = root.Add(new SingleGameScene(new TableParts(root, ui, cardPanel, handPanel, placeholder, brokenParent, anchor,
            firstCard, hint, spadeBroken)));
        scene.levelUpPanel = Spades.Progression.LevelUpLayout.Build(scene);
        root.AddChild(scene.levelUpPanel.Node.Parent!);
        // The home view shows the table in its place; until then it neither wakes nor draws.
        root.SetActive(false);
        return root;
    }

    private const float AdButtonStartX = SingleGameSceneUI.AdButtonHiddenX;

    /// <summary>The task board's left edge: a step right of the video button where it shows.</summary>
    private const float TaskBoardX = SingleGameSceneUI.AdButtonShownX + AdButtonWidth + 8;

    private const float AdButtonWidth = 200;

    /// <summary>The header: the menu, the mode, the stake, the target and the round.</summary>
    private static Node Header(out Button menu, out Label bet, out Label target, out Label round, out Label mode,
        out Node solo, out Node team)
    {
        menu = Ui.IconButton("Menu", "menu", 96);
        Node Item(string icon, string key, out Label value)
        {
            value = Ui.Text("", TextStyle.Heading.WithColor(Palette.Gold)).Named("Value").Sized(170, 48).Aligned(TextAlign.Left);
            return new Node(key,
                Image.Of(icon).Sized(44).Tinted(icon.StartsWith("icons/") ? Palette.Gold : Color.White).At(Anchor.Left, 0, 10),
                Ui.Caption(key, TextStyle.Small).Sized(170, 30).Aligned(TextAlign.Left).At(Anchor.TopLeft, 56, 2),
                value.Node.At(Anchor.BottomLeft, 56, -4)).Sized(230, 88);
        }
        solo = Ui.Icon("person", 52).Named("SoloMode").Tinted(Palette.Text).Node;
        team = Ui.Icon("people", 52).Named("TeamMode").Tinted(Palette.Text).Node;
        mode = Ui.Text("", TextStyle.Heading).Named("Mode").Sized(240, 48).Aligned(TextAlign.Left);
        var info = Line.Row(24,
            new Node("ModeBlock", solo.At(Anchor.Left, 0, 0), team.At(Anchor.Left, 0, 0), mode.Node.At(Anchor.Left, 64, 0)).Sized(300, 88),
            Item("rewards/coin", "table_stake", out bet), Item("icons/target", "table_target", out target), Item("icons/flag", "ROUND", out round)).Named("Info");
        // The block mirrors about its middle for left-handed players, so that it reads normally in the mirrored bar.
        var infoBox = new Node("InfoBox", info.Node).Sized(1100, 88).At(Anchor.Left, 136, 0);
        var bar = Image.Of("ui/pill").Named("TopBar").Sized(1260, 112).Tinted(Palette.Panel.WithAlpha(0.9f))
            .With(menu.Node.At(Anchor.Left, 16, 0), infoBox);
        var node = new Node("TopMenu", bar.Node.At(Anchor.TopLeft, 24, -16)).Sized(1320, 150);
        node.Pivot = new Vector2(0, 1);
        node.Add(new GameTop { infoRtf = info.Node });
        return node;
    }

    private static Button CornerButton(string name, string icon, out Label count)
    {
        var button = Ui.IconButton(name, icon, 112);
        var badge = Ui.Badge(out count, 44).At(40, 40);
        button.Node.AddChild(badge);
        return button;
    }
}
