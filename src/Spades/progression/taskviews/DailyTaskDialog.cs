/*
 * Drives the daily task dialog from TaskManager, which holds what is finished and collected; the
 * views are redrawn from it and keep only animation state. OnCreated wires the rows, asks for a
 * set and draws it, and OnUpdate runs the countdown and brings in the next set. A collection asks
 * TaskManager first and animates only on success: CoinBurst flies the coins, then Collected shows
 * the mark. The rows share this dialog's top-bar figure and collecting flags, which together with
 * Interactable decide whether Dismiss works. HomeBadge passes changes on to the home screen
 * through a callback.
 */
using System.Globalization;
using Spades.Framework;
using Spades.Home;

namespace Spades.Progression;

/// <summary>
/// The day's four tasks with their progress, the box of all four, and the time to the next set. A finished task pays
/// 50 coins and the box 200, with coins that fly to the top bar. It cannot close while coins are on their way.
/// </summary>
public sealed class DailyTaskDialog : BaseDialog
{
    /// <summary>
    /// The shares must add up to the reward for a burst of six coins: 5 * 8 + 10 = 50 for a row and
    /// 5 * 33 + 35 = 200 for the box. A different number of coins needs new shares.
    /// </summary>
    private const int RowCoinShare = 8;
    private const int RowLastCoin = 10;
    private const int BoxCoinShare = 33;
    private const int BoxLastCoin = 35;
    /// <summary>
    /// Caps the height-to-width figure before it is divided by WideScreenScale (1.125), so the page
    /// grows to at most 1.44 / 1.125 = 1.28 times its size.
    /// </summary>
    private const float MaxPageScale = 1.44f;
    private const float WideScreenScale = 2 * 1080 / 1920f;

    public required TaskProgressBar boxBar { get; init; }
    public required Button boxCollect { get; init; }
    public required Node boxCollectedRT { get; init; }
    public required TaskItemView[] taskViews { get; init; }
    public required Label countDown { get; init; }
    public required Node coinGroup { get; init; }
    public required Node[] coins { get; init; }
    public required Node bigBox { get; init; }
    public required Node taskPage { get; init; }
    public required Node topBarCoin { get; init; }
    public required Label coinNums { get; init; }

    public float restSeconds { get; private set; }

    /// <summary>The figure of the top bar, which the coins add to as they arrive.</summary>
    public long TopBarCoins { get; private set; }

    /// <summary>
    /// False from a successful box collection until its burst reports done, which blocks both a
    /// second collection and Dismiss. Refresh sets it back to true.
    /// </summary>
    public bool Interactable { get; private set; }

    /// <summary>
    /// One flag per row, since several rows can have coins in flight at once; indexed by
    /// TaskItemView.index.
    /// </summary>
    private readonly bool[] collecting = new bool[TaskManager.TaskCount];
    private Vector2 boxRest;

    public Vector3 CoinWorldPos => topBarCoin.WorldPosition;

    private static TaskManager Engine => TaskManager.Instance;

    /// <summary>
    /// Redraws the box only; RefreshAll adds the rows. The button is dimmed and dead until the box
    /// is collectable, live until it is collected, and then gives way to the mark and the open
    /// chest.
    /// </summary>
    public void Refresh()
    {
        boxBar.UpdateProgress(Engine.GetBoxProgress(), TaskManager.TaskCount);
        bool collectable = Engine.IsBoxCollectable(), collected = Engine.IsBoxCollected();
        boxCollectedRT.SetActive(collectable && collected);
        boxCollect.Node.SetActive(!(collectable && collected));
        boxCollect.Interactable = collectable && !collected;
        boxCollect.Node.Alpha = collectable ? 1 : 0.5f;
        if (bigBox.Get<Image>() is { } picture)
            picture.Sprite = Catalogue.Sprite(collectable && collected ? "rewards/chest_open" : "rewards/chest_closed");
        Interactable = true;
    }

    /// <summary>
    /// The extra second makes the count run out just after midnight: at 23:59:50 it gives 11, so
    /// the clock is already in the new day when OnUpdate asks for tasks.
    /// </summary>
    public void RefreshCountDown() => restSeconds = (float)(Clock.Today.AddDays(1) - Clock.Now).TotalSeconds + 1;

    public void ShowCoundDown() => countDown.Text = LanFormat("daily_tasks_new_in", Clocks.Format((int)restSeconds));

    public bool IsCollecting() => Array.Exists(collecting, row => row);

    public void SetCollecting(int index, bool isCollecting) => collecting[index] = isCollecting;

    /// <summary>Adds to the top bar's figure, which is a number held here, not read back from the text.</summary>
    public void AddToTopBar(int coinsArrived)
    {
        TopBarCoins += coinsArrived;
        coinNums.Text = TopBarCoins.ToString("N0", CultureInfo.CurrentCulture);
    }

    public override void Dismiss()
    {
        if (Interactable && !IsCollecting())
            base.Dismiss();
    }

    public void CollectBox() => CollectBoxAsync().Forget();

    /// <summary>
    /// Turns the button off before asking the engine; a refusal redraws everything, which restores
    /// the button to its true state. Play returns once the coins have popped up, so the mark comes
    /// in while they still fly, and Interactable returns only through the burst's last callback.
    /// </summary>
    internal async Task CollectBoxAsync()
    {
        if (!Interactable)
            return;
        boxCollect.Interactable = false;
        if (!Engine.TryCollectBox())
        {
            RefreshAll();
            return;
        }
        Interactable = false;
        boxCollect.Node.Alpha = 0.5f;
        await BigBoxJump();
        await CoinBurst.Play(coinGroup, coins, 2, 0.72f, () => CoinWorldPos, last => AddToTopBar(last ? BoxLastCoin : BoxCoinShare),
            () => Interactable = true, this);
        await Collected(boxCollectedRT, boxCollect.Node, new Vector2(30, 5), Vector2.Zero, null);
        HomeBadge.Refresh();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Interactable = false;
        boxCollect.Clicked += CollectBox;
        // Laid out for a 16:9 screen; narrower screens get a larger page.
        taskPage.Scale = new Vector3(MathF.Min(2 * Screen.Height / Screen.Width, MaxPageScale) / WideScreenScale);
        boxRest = bigBox.AnchoredPosition;
        foreach (TaskItemView row in taskViews)
            row.taskDialog = this;
        // Read once here; from then on the figure grows only by arriving coins. Adding 0 writes
        // the starting text.
        TopBarCoins = GameData.Instance.CoinCount;
        AddToTopBar(0);
        // Comes before Refresh so that the first drawing already shows a newly generated set.
        if (Engine.TryGenerateTasks())
            HomeBadge.Refresh();
        Refresh();
    }

    protected override void OnShown()
    {
        base.OnShown();
        RefreshCountDown();
        ShowCoundDown();
    }

    protected override void OnUpdate()
    {
        ShowCoundDown();
        restSeconds -= Time.RealDelta;
        if (restSeconds > 0)
            return;
        // Generate before redrawing, or the rows would show the old set. RefreshCountDown lifts
        // restSeconds above zero again, without which this branch would run on every frame.
        Engine.TryGenerateTasks();
        RefreshCountDown();
        RefreshAll();
        HomeBadge.Refresh();
    }

    public void RefreshAll()
    {
        Refresh();
        foreach (TaskItemView row in taskViews)
            row.Refresh();
    }

    /// <summary>
    /// Returns after the squash and a short pause, about 0.42 seconds in, so the coins burst out as
    /// the box leaps; the leap and landing play on meanwhile. Positions are offsets from boxRest,
    /// so the box lands where it started. The result is offered twice, hence TrySetResult, which
    /// accepts a second call where SetResult would throw.
    /// </summary>
    private async Task BigBoxJump()
    {
        var done = new TaskCompletionSource();
        new Sequence()
            .Append(bigBox.ScaleTo(new Vector3(1.2f, 0.8f, 1), 0.3333f)).Join(bigBox.SlideTo(new Vector2(-46, 35) + boxRest, 0.3333f))
            .Interval(0.0833f).Call(() => done.TrySetResult())
            .Append(bigBox.ScaleTo(new Vector3(0.95f, 1.12f, 1), 0.25f)).Join(bigBox.SlideTo(new Vector2(-31, 90) + boxRest, 0.25f))
            .Append(bigBox.ScaleTo(1, 0.3333f)).Join(bigBox.SlideTo(boxRest, 0.3333f))
            .RealTime().For(this).OnEnd(() => done.TrySetResult());
        await done.Task;
    }

    /// <summary>Hides the button and brings the collected mark in, darkening the row first when there is a mask.</summary>
    internal async Task Collected(Node mark, Node button, Vector2 from, Vector2 to, Node? mask)
    {
        // Takes 0.5 seconds without a mask and 1 second with one, as the mark waits for the mask
        // to reach 0.7.
        button.SetActive(false);
        var done = new TaskCompletionSource();
        var show = new Sequence();
        if (mask is not null)
        {
            mask.SetActive(true);
            mask.Alpha = 0;
            show.Append(mask.FadeTo(0.7f, 0.5f));
        }
        mark.SetActive(true);
        mark.Alpha = 0;
        mark.AnchoredPosition = from;
        show.Append(mark.SlideTo(to, 0.5f)).Join(mark.FadeTo(1, 0.5f))
            .RealTime().For(this).OnEnd(() =>
            {
                mark.AnchoredPosition = to;
                done.TrySetResult();
            });
        await done.Task;
    }
}

/// <summary>The home screen's daily-task badge, which every collection refreshes.</summary>
public static class HomeBadge
{
    /// <summary>Set by the home screen to its badge's refresh.</summary>
    public static Action? HintDailyTask { get => Shared<Slot>.Value.Action; set => Shared<Slot>.Value.Action = value; }

    /// <summary>
    /// Does nothing while no home screen has set the callback.
    /// </summary>
    public static void Refresh() => HintDailyTask?.Invoke();

    private sealed class Slot
    {
        public Action? Action { get; set; }
    }
}
