using System.Globalization;
using Spades.Framework;
using Spades.Home;

namespace Spades.Progression;

/// <summary>
/// What the last round earned, line by line, then the experience flying from those lines into the bar; two seconds
/// after the bar has filled it closes and runs its continuation. Without a line it fills the bar at once.
/// </summary>
public sealed class LevelExpDialog : BaseDialog
{
    private const float LineSeconds = 0.3f;
    private const float CloseDelay = 2;

    public required ExpBar expBar { get; init; }
    public required ExpItem[] items { get; init; }

    public Action? ContinueAction { get; set; }

    private Node[] activeExpStar = [];

    public void OnContinue(Action continuation) => ContinueAction = continuation;

    public void ShowExps(IReadOnlyList<IExpCalculator> shown)
    {
        int count = Math.Min(shown.Count, items.Length);
        activeExpStar = [.. items.Take(count).Select(item => item.rt)];
        for (int i = 0; i < items.Length; i++)
            items[i].Node.SetActive(i < count);
        StartRoutine(Lines());

        IEnumerator<Wait> Lines()
        {
            for (int i = 0; i < count; i++)
            {
                items[i].ShowItem(shown[i]);
                yield return Wait.GameTime(LineSeconds);
            }
            OnReceiveExp(GameExpInfo.Instance.Exp);
        }
    }

    public void OnReceiveExp(long exp) => expBar.StartAddExpAnim(activeExpStar, exp, GameData.Instance.PlayerLevel, () =>
        DelayInvokeRealtime(CloseDelay, () =>
        {
            AppendAfterClose(ContinueAction);
            Dismiss();
        }));

    protected override void OnShown()
    {
        base.OnShown();
        foreach (ExpItem item in items)
            item.Hide();
    }
}

/// <summary>One line of the level-exp dialog: what was earned, how much, and the star that flies from it.</summary>
public sealed class ExpItem : Component
{
    public required Label label { get; init; }
    public required Label score { get; init; }
    public required Node rt { get; init; }

    public void ShowItem(IExpCalculator item)
    {
        label.Text = item is BidStreakExp streak
            ? GameComponent.LanFormat("exp_bid_streak", streak.Streak)
            : GameComponent.Language(item.ItemName ?? "");
        score.Text = "+" + item.ItemScore.ToString(CultureInfo.InvariantCulture);
        Node.ScaleTo(1, 0.5f).For(this);
    }

    public void Hide() => Node.Scale = Vector3.Zero;
}
