using Spades.Framework;
using Spades.Home;

namespace Spades.Ads;

/// <summary>
/// Announces a rewarded interstitial: it counts five seconds of real time down and then shows the ad, unless the player
/// cancels first. Whatever happens, the opener's <see cref="onReward"/> hears once whether the reward was earned.
/// </summary>
public class RewardedInterstitialAdDialog : BaseDialog
{
    public const int CountDownSeconds = 5;

    public Label titleTxt = null!;
    public Label msgTxt = null!;
    public Label countDownTxt = null!;
    public MultipleLinkButton cancelBtn = null!;
    public Image picture = null!;

    /// <summary>The seconds left before the ad.</summary>
    public int interval = CountDownSeconds;

    /// <summary>Runs when the ad has appeared.</summary>
    public Action? onAdShowed;

    /// <summary>True when the reward was earned; false when cancelled, or when the ad closed or failed without it.</summary>
    public Action<bool>? onReward;

    public AdStrategy.RewardVideoType rewardVideoType;

    private Routine? countDown;
    private bool answered;

    // The manager's events are of whichever rewarded interstitial it shows: this dialog heeds them only once it has shown its own.
    private bool presenting;

    private static RewardedInterstitialAdManager Manager => RewardedInterstitialAdManager.Instance;

    protected override void OnCreated()
    {
        base.OnCreated();
        cancelBtn.ClickEvent += OnCancel;
    }

    protected override void OnStarted()
    {
        Manager.onAdShowed += AdShowed;
        Manager.onReward += OnReward;
        Manager.onAdClosed += OnAdClosed;
        countDown = StartRoutine(CountDown());
    }

    protected override void OnDestroy()
    {
        Manager.onAdShowed -= AdShowed;
        Manager.onReward -= OnReward;
        Manager.onAdClosed -= OnAdClosed;
    }

    private IEnumerator<Wait> CountDown()
    {
        for (; interval > 0; interval--)
        {
            countDownTxt.Text = LanFormat("rewarded_interstitial_ad_showing_in_{0}", interval);
            yield return Wait.RealTime(1);
        }

        cancelBtn.Interactable = false;
        if (!Manager.IsAdLoaded())
        {
            // The ad went while the dialog counted: say so rather than wait for an ad that will not come.
            Log.Error($"[RewardPopup] The rewarded interstitial for {rewardVideoType} is gone.");
            Answer(false);
            Dismiss();
            yield break;
        }
        presenting = true;
        Manager.ShowRewardedInterstitialAd(rewardVideoType);
    }

    private void OnCancel()
    {
        countDown = SafeStopRoutine(countDown);
        Answer(false);
        Dismiss();
    }

    private void OnAdClosed()
    {
        if (presenting)
            Dismiss();
    }

    private void AdShowed()
    {
        if (presenting)
            onAdShowed?.Invoke();
    }

    private void OnReward(bool rewarded)
    {
        if (presenting)
            Answer(rewarded);
    }

    private void Answer(bool rewarded)
    {
        if (answered)
            return;
        answered = true;
        onReward?.Invoke(rewarded);
    }
}
