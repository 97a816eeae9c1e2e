/*
 * Runs a count-down in a dialog, then has the shared RewardedInterstitialAdManager show its ad.
 * The manager's events lead back here: a reward result goes to Answer, and the closing of the ad
 * goes to Dismiss. Cancelling and a missing ad also end in Dismiss, and Answer lets only the first
 * result through to onReward.
 */
using Spades.Home;

namespace Spades.Ads;

/// <summary>Announces a rewarded interstitial and counts down to it, so that the player can say no. However it ends, it answers once.</summary>
public abstract class AdCountDownDialog : BaseDialog
{
    private const int CountDownSeconds = 5;

    private Routine? countDown;
    private bool answered;

    // The layout sets these.
    public Label titleTxt { get; init; } = null!;
    public Label msgTxt { get; init; } = null!;
    public Label countDownTxt { get; init; } = null!;
    public Image rewardImg { get; init; } = null!;
    public MultipleLinkButton cancelBtn { get; init; } = null!;

    public AdStrategy.RewardVideoType rewardVideoType { get; set; }

    /// <summary>Gets true when the reward was earned, and false on every other way out.</summary>
    public Action<bool>? onReward { get; set; }

    public Action? onAdShowed { get; set; }

    private static RewardedInterstitialAdManager Manager => RewardedInterstitialAdManager.Instance;

    /// <summary>
    /// The false counts only if nothing was answered before; after an earned reward it is dropped.
    /// </summary>
    public override void Dismiss()
    {
        countDown?.Stop();
        Answer(false);
        base.Dismiss();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        cancelBtn.ClickEvent += Dismiss;
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        // This subscribes the delegate held now, and OnDestroy removes the one held then. Set
        // onAdShowed before the dialog starts and leave it unchanged, or the removal will not
        // match.
        Manager.onAdShowed += onAdShowed;
        Manager.onReward += Answer;
        Manager.onAdClosed += Dismiss;
        countDown = StartRoutine(CountDown());
    }

    protected override void OnDestroy()
    {
        Manager.onAdShowed -= onAdShowed;
        Manager.onReward -= Answer;
        Manager.onAdClosed -= Dismiss;
        base.OnDestroy();
    }

    private IEnumerator<Wait> CountDown()
    {
        for (int interval = CountDownSeconds; interval > 0; interval--)
        {
            countDownTxt.Text = LanFormat("rewarded_interstitial_ad_showing_in_{0}", interval);
            yield return Wait.RealTime(1);
        }
        // From here the ad decides the outcome, so the player can no longer cancel.
        cancelBtn.Interactable = false;
        if (Manager.IsAdLoaded())
            Manager.ShowRewardedInterstitialAd(rewardVideoType);
        else
            Dismiss();
    }

    private void Answer(bool rewarded)
    {
        if (answered)
            return;
        answered = true;
        onReward?.Invoke(rewarded);
    }
}
