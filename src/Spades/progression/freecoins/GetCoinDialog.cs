using Spades.Framework;
using Spades.Home;

namespace Spades.Progression;

/// <summary>The offer of coins for a video when the balance is too low for a table. The answer comes once the dialog is gone.</summary>
public sealed class GetCoinDialog : BaseDialog
{
    public required Button watchBtn { get; init; }
    public required Label msgTxt { get; init; }

    public int rewardCoinCount { get; set; } = 100;

    /// <summary>Called with true for watching, false for closing.</summary>
    public Action<bool>? onWatchAction { get; set; }

    private bool answered;

    protected override void OnStarted()
    {
        base.OnStarted();
        watchBtn.Clicked += CloseThenRunListener(() => Answer(true));
        if (defaultCloseBtn is not null)
        {
            defaultCloseBtn.Clicked -= Dismiss;
            defaultCloseBtn.Clicked += CloseThenRunListener(() => Answer(false));
        }
        msgTxt.Text = LanFormat("get_coin_dialog_msg", rewardCoinCount);
    }

    private void Answer(bool watch)
    {
        if (answered)
            return;
        answered = true;
        onWatchAction?.Invoke(watch);
    }
}
