/*
 * Shows one task and collects its reward. Refresh draws the row from TaskManager;
 * CollectRewardAsync claims the reward there, then animates through CoinBurst and the owning
 * dialog, which keeps the top-bar figure and the flag that holds it open.
 */
using Spades.Framework;

namespace Spades.Progression;

/// <summary>One task of the dialog: what to do, how far it is, and a button to collect it or to go and play.</summary>
public sealed class TaskItemView : GameComponent
{
    public required int index { get; init; }
    public required Label taskDesc { get; init; }
    public required TaskProgressBar taskBar { get; init; }
    public required Button collect { get; init; }
    public required Button goNow { get; init; }
    public required Node collectedRT { get; init; }
    public required Node collectedMask { get; init; }
    public required Node coinGroup { get; init; }
    public required Node[] coins { get; init; }

    /// <summary>
    /// Assigned by the dialog's OnCreated; collecting or pressing the go button before that would
    /// fail on null.
    /// </summary>
    public DailyTaskDialog taskDialog { get; set; } = null!;

    private static TaskManager Engine => TaskManager.Instance;

    public void Refresh()
    {
        taskDesc.Text = Engine.TaskDesc(index);
        taskBar.UpdateProgress(Engine.GetCurrentProgress(index), Engine.GetTotalTaskProgress(index));
        bool complete = Engine.IsTaskComplete(index), collected = Engine.IsTaskCollected(index);
        collect.Node.SetActive(complete && !collected);
        // Undoes the switch-off in CollectRewardAsync, so a refused claim does not leave a dead
        // button.
        collect.Interactable = true;
        collectedRT.SetActive(collected);
        collectedRT.Alpha = 1;
        // This position and the mask's 0.7 match where Collected ends, so a redraw does not make
        // them jump.
        collectedRT.AnchoredPosition = new Vector2(-20, 5);
        goNow.Node.SetActive(!complete && !collected);
        collectedMask.SetActive(collected);
        collectedMask.Alpha = 0.7f;
    }

    public void CollectReward() => CollectRewardAsync().Forget();

    /// <summary>Asks the engine again, so a row left over from yesterday pays nothing for today's task.</summary>
    internal async Task CollectRewardAsync()
    {
        collect.Interactable = false;
        if (!Engine.TryCollectNormalTask(index))
        {
            taskDialog.RefreshAll();
            return;
        }
        // Set before the burst so the dialog cannot be dismissed under it. The burst clears it
        // about 2.5 seconds later, after this method has finished.
        taskDialog.SetCollecting(index, true);
        await CoinBurst.Play(coinGroup, coins, 1.2f, 1, () => taskDialog.CoinWorldPos,
            last => taskDialog.AddToTopBar(last ? 10 : 8), () => taskDialog.SetCollecting(index, false), taskDialog);
        await taskDialog.Collected(collectedRT, collect.Node, new Vector2(10, 10), new Vector2(-20, 5), collectedMask);
        HomeBadge.Refresh();
    }

    protected override void OnWake()
    {
        collect.Clicked += CollectReward;
        goNow.Clicked += () => taskDialog.Dismiss();
    }

    protected override void OnStart() => Refresh();
}
