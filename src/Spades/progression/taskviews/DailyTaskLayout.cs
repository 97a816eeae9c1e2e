/*
 * Builds the node tree of the daily task dialog and hands its parts to the components that run it.
 * Build makes the box row, the task rows through Row, and the countdown, then attaches a
 * DailyTaskDialog holding references to them. Row does the same for a TaskItemView, and Burst and
 * CollectedMark serve both. Texts, progress and button states are left blank here, because the
 * components fill them from TaskManager when they refresh.
 */
using Spades.Framework;

namespace Spades.Progression;

/// <summary>The look of the daily tasks: the box and its bar across the top, the four tasks below, the time to the next set.</summary>
public static class DailyTaskLayout
{
    /// <summary>
    /// The coin shares in DailyTaskDialog and TaskItemView count on six: five ordinary coins and a
    /// last one that makes up the rest.
    /// </summary>
    private const int BurstCoins = 6;
    private const float Width = 1560, Height = 900, RowHeight = 96;

    public static Node Build()
    {
        Node balance = RewardTopBar.Build(out Label coinNums, out Node topBarCoin).At(Anchor.BottomLeft, 48, 28);

        // Must be the node of an Image, since the dialog's Refresh looks that component up to swap
        // the closed chest for the open one.
        Node box = Image.Of("rewards/chest_closed").Named("BigBox").Sized(190).At(-560, 0).Node;
        TaskProgressBar boxBar = TaskProgressBar.Build(560, 44);
        Label boxCaption = Ui.Caption("daily_tasks_box", TextStyle.Body).Sized(760, 64);
        // The 200 is only a label; it has to agree with the box's coin shares, 5 * 33 + 35.
        Button boxCollect = Ui.ButtonOf("BoxCollect", ButtonKind.Gold, 300, 96, Reward(200));
        Node boxMark = CollectedMark("BoxCollected");
        (Node boxCoins, Node[] boxBurst) = Burst("BoxCoins");
        Node boxRow = new Node("Box", Ui.Tile(1440, 220, gold: true).Stretch().Node, box, boxCaption.At(-60, 44).Node, boxBar.Node.At(-110, -30),
            boxCollect.Node.At(Anchor.Right, -40, 0), boxMark.At(Anchor.Right, -130, 0), boxCoins.At(-560, 0)).Sized(1440, 220).At(Anchor.Top, 0, -110);

        // An array index here is also the task's index in TaskManager and the row's slot in the
        // dialog's collecting flags, so the order must stay the same in all three.
        var rows = new TaskItemView[TaskManager.TaskCount];
        // The height is written out for four rows and the three gaps between them: 4 * 96 + 3 * 12
        // = 420. Another task count needs this changed too.
        Node list = Line.Column(12).Node.Named("Tasks").Sized(1440, 4 * RowHeight + 3 * 12).At(Anchor.Top, 0, -350);
        for (int i = 0; i < rows.Length; i++)
        {
            rows[i] = Row(i);
            list.AddChild(rows[i].Node);
        }
        Label countDown = Ui.Text("", TextStyle.Small.WithSize(30).Aligned(TextAlign.Right)).Named("TaskCountDown").Sized(700, 48).At(Anchor.BottomRight, -60, 42);
        Node page = new Node("TaskPage", boxRow, list, countDown.Node).Sized(Width, Height).At(0, 0);

        DialogFrame frame = Ui.DialogFrame("DailyTaskDialog", "daily_tasks_title", Width, Height, page, balance);
        // The dialog's members are required, so the parts are built first and passed in together.
        // Click handlers are not attached here but in the dialog's and the rows' own start-up
        // methods.
        frame.Node.Add(new DailyTaskDialog
        {
            defaultCloseBtn = frame.Close,
            boxBar = boxBar,
            boxCollect = boxCollect,
            boxCollectedRT = boxMark,
            taskViews = rows,
            countDown = countDown,
            coinGroup = boxCoins,
            coins = boxBurst,
            bigBox = box,
            taskPage = page,
            topBarCoin = topBarCoin,
            coinNums = coinNums,
        });
        frame.Node.Add<Home.ExtendAnima>();
        return frame.Node;
    }

    private static TaskItemView Row(int index)
    {
        // The text ends a step short of the bar, whichever side a language starts its lines from.
        Label desc = Ui.Text("", TextStyle.Body.WithSize(30).Aligned(TextAlign.Left)).Named("TaskDesc").Sized(728, RowHeight);
        TaskProgressBar bar = TaskProgressBar.Build(260, 40);
        // Shows TaskManager.TaskCoins, while the burst adds 5 * 8 + 10 = 50 to the top bar; change
        // them together.
        Button collect = Ui.ButtonOf($"TaskCollect{index}", ButtonKind.Main, 260, 84, Reward(TaskManager.TaskCoins));
        Button goNow = Ui.Button($"TaskGo{index}", "go_now", ButtonKind.Second, 260, 84);
        Node mark = CollectedMark($"TaskCollected{index}");
        Node mask = Shape.Of(Color.Black, 16).Named("Mask").Stretch().Node;
        (Node coinGroup, Node[] coins) = Burst("RowCoins");
        // Child order matters: the mask follows the tile, text and bar, which it darkens, and
        // precedes the mark and coins, which stay bright. The two buttons share one spot because
        // Refresh shows at most one of them.
        Node row = new Node($"Task{index}", Ui.Tile(1440, RowHeight).Stretch().Node, Image.Of("rewards/clipboard").Sized(72).At(Anchor.Left, 24, 0).Node,
            desc.At(Anchor.Left, 116, 0).Node, bar.Node.At(Anchor.Right, -320, 0), mask, collect.Node.At(Anchor.Right, -24, 0),
            goNow.Node.At(Anchor.Right, -24, 0), mark.At(Anchor.Right, -90, 0), coinGroup.At(Anchor.Right, -150, 0)).Sized(1440, RowHeight);
        return row.Add(new TaskItemView
        {
            index = index,
            taskDesc = desc,
            taskBar = bar,
            collect = collect,
            goNow = goNow,
            collectedRT = mark,
            collectedMask = mask,
            coinGroup = coinGroup,
            coins = coins,
        });
    }

    /// <summary>"+50" beside a coin.</summary>
    private static Node Reward(int coins)
    {
        Label amount = Ui.Text($"+{coins}", TextStyle.Button.WithSize(36)).Sized(140, 60);
        Image coin = Image.Of("rewards/coin").Sized(52);
        return new Node("Reward", coin.Node, amount.Node).Stretch().Add(new IconAndText { Icon = coin.Node, Label = amount, Gap = 8 }).Node;
    }

    /// <summary>
    /// Starts hidden; a refresh shows it for a reward already collected, and the dialog's Collected
    /// animates it in for a new one.
    /// </summary>
    private static Node CollectedMark(string name) =>
        Image.Of("rewards/check_badge").Named(name).Sized(96).Hidden().Node;

    /// <summary>
    /// Spreads the coins evenly over an ellipse 70 wide and 50 high from its centre: coin 0 sits at
    /// (70, 0), coin 1 at about (35, 43) and coin 3 at (-70, 0).
    /// </summary>
    private static (Node Group, Node[] Coins) Burst(string name)
    {
        Node[] coins = [.. Enumerable.Range(0, BurstCoins).Select(k =>
            Image.Of("rewards/coin").Named($"BurstCoin{k}").Sized(56).At(MathF.Cos(k * MathF.Tau / BurstCoins) * 70, MathF.Sin(k * MathF.Tau / BurstCoins) * 50).Node)];
        foreach (Node coin in coins)
        {
            // Lets CoinBurst.Play put the coin back on the ring after its flight, so the same
            // nodes serve again. Zero scale keeps it out of sight until then.
            coin.Add<CoinBurst.RestPlace>();
            coin.Scale = Vector3.Zero;
        }
        return (new Node(name, coins).Sized(10).OnLayer(Layers.Effects), coins);
    }
}
