/*
 * Builds the level-up, income and unlock panels as hidden screens and wires them into a one-way
 * chain. Every screen starts from the same dimmed base and header, then adds its own picture,
 * figures and buttons, and ends as a component holding the nodes it will animate. The level-up
 * panel hands on to the income panel, which opens the unlock panel or leaves through the given
 * exits. The nodes are placed here in their resting positions; the panels' ShowAnime methods set
 * the starting scales and reveal them.
 */
using Spades.Framework;

namespace Spades.Progression;

/// <summary>
/// The layouts of the three panels that follow a level-up, over a dimmed table: a big picture under rays, a ribbon with
/// the title, the figure, and the way on. Each starts hidden; <see cref="LevelUpPanel.ShowAnime"/> begins the chain.
/// </summary>
public static class LevelUpLayout
{
    /// <summary>All three panels under one node, for the table's top layer.</summary>
    public static LevelUpPanel Build(ITableExits table)
    {
        Node root = new Node("LevelUpPanels").Stretch().OnLayer(Layers.UIAbove);
        // Built from the last panel back to the first, since each takes its successor as a
        // required member. Only the first is returned; the others are reached through it.
        UnlockPanel unlock = Unlock(table);
        IncomePanel income = Income(table, unlock);
        LevelUpPanel levelUp = LevelUp(income);
        root.With(levelUp.Node, income.Node, unlock.Node);
        return levelUp;
    }

    /// <summary>
    /// Hidden until the panel's ShowAnime activates the node.
    /// </summary>
    private static Node Screen(string name) =>
        new Node(name, new Node("Dim").Add(new DimLayer { Color = Palette.Dim }).Stretch().Catching().Node).Stretch().Hidden();

    /// <summary>
    /// The pill shows the balance, and the view is bound to the same label, with the screen as its
    /// layer. The level-up panel keeps the view to fly coins there; the income panel pays nothing
    /// and discards it.
    /// </summary>
    private static (Node Balance, CoinCountView View) Balance(Node layer)
    {
        Node label = Ui.CoinLabel(out _, 44);
        Node pill = Ui.Pill(340, 80).Named("Balance").With(label.Sized(300, 60)).At(Anchor.TopRight, -40, -40).Node;
        return (pill, CoinCountView.On(label, layer));
    }

    /// <summary>
    /// The title is a child of the ribbon, so it unfolds with it when the ribbon's X scale grows
    /// from 0 to 1. The positions suit the first two panels; the unlock panel moves both nodes
    /// afterwards.
    /// </summary>
    private static (Node Light, Node Ribbon, Label Title) Header(string titleKey)
    {
        Node light = Image.Of("rewards/rays").Named("Light").Sized(1000).At(0, 120).Node;
        Label title = Ui.Caption(titleKey, TextStyle.Title.WithSize(60).WithColor(Palette.Bronze)).Sized(620, 90);
        Node ribbon = Image.Of("rewards/ribbon_gold").Named("Ribbon").Sized(900, 190).At(0, -150).With(title.At(0, 18)).Node;
        return (light, ribbon, title);
    }

    private static LevelUpPanel LevelUp(IncomePanel income)
    {
        Node screen = Screen("LevelUpPanel");
        (Node light, Node ribbon, _) = Header("level_up_title");
        Node star = Image.Of("rewards/star_gold").Named("Star").Sized(460).At(0, 160).Node;
        Label level = Ui.Text("", TextStyle.Title.WithSize(120).Outlined(6)).Named("LevelNumber").Sized(300, 150);
        // The wrapper takes the scaling from 2 to 1 while the label inside it fades in, so the two
        // tweens work on separate targets.
        Node levelRect = new Node("LevelRect", level.Node).Sized(300, 150).At(0, 150);
        Label coins = Ui.Text("", TextStyle.Coins.WithSize(56)).Named("Bonus").Sized(300, 80);
        // The name BonusCoins is looked up below to find where the coin flight starts; renaming it
        // here alone would leave that reference null.
        Node coinRect = new Node("CoinRect", Image.Of("rewards/coins_3").Named("BonusCoins").Sized(150).At(-110, 0).Node, coins.At(80, 0).Node)
            .Sized(460, 150).At(0, -300);
        // The two buttons must mirror each other: ShowAnime puts collect at minus the video
        // button's X, so 200 gives -200, and at 0 when no video is available.
        Button collect = Ui.Button("LevelUpCollect", "collect", ButtonKind.Second, 360, 104).At(-200, -440);
        Button video = Ui.Button("LevelUpDouble", "double", ButtonKind.Video, 360, 104).At(200, -440);
        // One parent lets the panel switch input for both buttons at once, off during the
        // animation and after a click.
        Node buttons = new Node("Buttons", collect.Node, video.Node).Stretch();
        (Node balance, CoinCountView view) = Balance(screen);
        screen.With(light, star, levelRect, ribbon, coinRect, buttons, balance);

        LevelUpPanel panel = screen.Add(new LevelUpPanel
        {
            incomePanel = income,
            coinCountView = view,
            starRect = star,
            lightRect = light,
            ribbonRect = ribbon,
            coinRect = coinRect,
            levelRect = levelRect,
            rewardCoinRect = coinRect.Find("BonusCoins")!,
            topRightObj = balance,
            videoBtnObj = video.Node,
            collectBtnObj = collect.Node,
            btnCanvasGroup = buttons,
            CoinText = coins,
            levelText = level,
        });
        // Clicks are attached here because this panel does not subscribe itself, unlike
        // IncomePanel, which does so in OnWake; attaching its tap here too would run HideAnime
        // twice.
        collect.Clicked += panel.OnCollectBtnClick;
        video.Clicked += panel.OnRewardBtnClick;
        return panel;
    }

    private static IncomePanel Income(ITableExits table, UnlockPanel unlock)
    {
        Node screen = Screen("IncomePanel");
        (Node light, Node ribbon, _) = Header("income_title");
        Node pig = Image.Of(PigOrSheepUitls.Picture(full: true)).Named("Pig").Sized(420).At(0, 170).Node;
        Label coins = Ui.Text("", TextStyle.Coins.WithSize(56)).Named("Income").Sized(300, 80);
        Label note = Ui.Caption("income_note", TextStyle.Body).Sized(900, 90);
        Node coinRect = new Node("CoinRect",
            Image.Of("rewards/coin").Sized(90).At(-110, 20).Node, coins.At(60, 20).Node, note.At(0, -80).Node).Sized(900, 200).At(0, -310);
        // Covers the whole screen, so a tap anywhere moves on, but only once ShowAnime's sequence
        // has finished and made it interactable.
        Button tap = Ui.Pressable("IncomeContinue", 1920, 1080).Stretch();
        Label hint = Ui.Caption("tap_to_continue", TextStyle.Small).Sized(800, 50).At(Anchor.Bottom, 0, 40);
        (Node balance, _) = Balance(screen);
        screen.With(light, pig, ribbon, coinRect, hint.Node, balance, tap.Node);
        return screen.Add(new IncomePanel
        {
            singleGameScene = table,
            unlockPanel = unlock,
            pigRect = pig,
            lightRect = light,
            ribbonRect = ribbon,
            coinRect = coinRect,
            topRightObj = balance,
            CoinText = coins,
            emptyBtn = tap,
        });
    }

    private static UnlockPanel Unlock(ITableExits table)
    {
        Node screen = Screen("UnlockPanel");
        (Node light, Node ribbon, _) = Header("unlock_title");
        // Lifts the ribbon from the header's -150 to above the row of cards.
        ribbon.At(0, 330);
        // Parallel arrays: index i in each one belongs to card i, so all must keep the same length
        // and order.
        var cards = new Node[UnlockPanel.CardCount];
        var bodies = new Shape[UnlockPanel.CardCount];
        var pictures = new Image[UnlockPanel.CardCount];
        var stakes = new Label[UnlockPanel.CardCount];
        var targets = new Label[UnlockPanel.CardCount];
        var flags = new Image[UnlockPanel.CardCount];
        for (int i = 0; i < UnlockPanel.CardCount; i++)
        {
            pictures[i] = Image.Empty("Emblem").Sized(190);
            stakes[i] = Ui.Text("", TextStyle.Coins.WithSize(40)).Named("Stake").Sized(200, 56);
            // The first two cards are captioned Solo and the later ones Partner.
            targets[i] = Ui.Caption(i < 2 ? "Solo" : "Partner", TextStyle.Heading.WithSize(34)).Named("Mode").Sized(280, 56);
            flags[i] = Image.Of("ui/pill").Named("Flag").Sized(300, 64);
            bodies[i] = Home.TableButtonLayout.Body();
            Shape rim = Shape.Of(Color.Clear, 28).Bordered(Palette.Gold, 4).Named("Rim").Stretch();
            // Cards are 340 wide and 380 apart, leaving gaps of 40: indices 0 to 3 give X of -570,
            // -190, 190 and 570. The fixed 1.5 centres the row for four cards only.
            cards[i] = new Node($"UnlockCard{i}", Ui.Shadow(), bodies[i].Node, rim.Node, flags[i].At(Anchor.Top, 0, -24).With(targets[i].Stretch()).Node,
                pictures[i].At(0, 20).Node, new Node("Price", Image.Of("rewards/coin").Sized(52).At(-70, 0).Node, stakes[i].At(40, 0).Node).Sized(300, 60).At(0, -150))
                .Sized(340, 420).At((i - 1.5f) * 380, -20);
        }
        Button tap = Ui.Pressable("UnlockContinue", 1920, 1080).Stretch();
        Button exit = Ui.Button("UnlockHome", "home", ButtonKind.Second, 320, 96, icon: "home").At(0, -400);
        Label hint = Ui.Caption("tap_to_continue", TextStyle.Small).Sized(800, 50).At(Anchor.Bottom, 0, 40);
        // The rays move from 120 down to the centre, behind the cards. The home button is listed
        // after the tap area, which covers the same spot.
        screen.With(light.At(0, 0)).With(cards).With(ribbon, hint.Node, tap.Node, exit.Node);
        return screen.Add(new UnlockPanel
        {
            singleGameScene = table,
            lightRect = light,
            ribbonRect = ribbon,
            emptyBtn = tap,
            exitBtn = exit,
            unlockItemRects = cards,
            unlockCards = bodies,
            unlockSpades = pictures,
            unlockCoins = stakes,
            unlockTarget = targets,
            unlockFlag = flags,
        });
    }
}
