using Spades.Framework;

namespace Spades.Ads;

/// <summary>
/// Keeps one rewarded interstitial loaded, to stand in when there is no rewarded video. Whatever thread the service
/// answers on, the events here are raised on the main thread.
/// </summary>
public sealed class RewardedInterstitialAdManager
{
    private const float refresh_interval = 30;

    private Component? hostComponent;
    private IRewardedInterstitialAd? rewardedInterstitialAd;
    private Routine? loadLoop;
    private AdStrategy.RewardVideoType rewardVideoType;
    private bool autoRefresh = true;
    private bool rewarded;

    /// <summary>Raised with whether an ad is held.</summary>
    public event Action<bool>? onRewardedInterstitialLoad;

    public event Action? onAdShowed;

    /// <summary>Raised once for each presentation, with whether it earned its reward.</summary>
    public event Action<bool>? onReward;

    /// <summary>Raised when the ad has closed or has failed to appear.</summary>
    public event Action? onAdClosed;

    public static RewardedInterstitialAdManager Instance => Shared<RewardedInterstitialAdManager>.Value;

    public void SetHostComponent(Component component) => hostComponent = component;

    public bool IsAdLoaded() => rewardedInterstitialAd is not null;

    /// <summary>Asks for an ad now, and again every half minute that finds none held.</summary>
    public void LoadAd()
    {
        loadLoop?.Stop();
        loadLoop = hostComponent?.StartRoutine(KeepLoaded());
    }

    /// <summary>Does nothing unless an ad is held.</summary>
    public void ShowRewardedInterstitialAd(AdStrategy.RewardVideoType type)
    {
        (rewarded, rewardVideoType) = (false, type);
        if (rewardedInterstitialAd is not { } ad)
            return;
        rewardedInterstitialAd = null;
        if (!ServiceCall.Try("Showing a rewarded interstitial", () => ad.Show(OnMainLoop(OnRewardEarned))))
            GameComponent.RunOnMainLoop(OnFailedToPresent);
    }

    /// <summary>Stops loading for good.</summary>
    public void Destroy()
    {
        autoRefresh = false;
        loadLoop?.Stop();
    }

    private static Action OnMainLoop(Action handler) => () => GameComponent.RunOnMainLoop(handler);

    private IEnumerator<Wait> KeepLoaded()
    {
        while (autoRefresh)
        {
            if (!IsAdLoaded())
                RequestAd();
            yield return Wait.RealTime(refresh_interval);
        }
    }

    private void RequestAd() => ServiceCall.Try("Loading a rewarded interstitial", () => OutsideServices.Instance.RewardedInterstitials.Load(
        AdSettings.Current.RewardedInterstitial, (ad, error) => GameComponent.RunOnMainLoop(() => OnLoadResult(ad, error))));

    private void OnLoadResult(IRewardedInterstitialAd? ad, string? error)
    {
        if (ad is null)
        {
            Log.Info($"[RewardPopup] load failed: {error}");
            return;
        }
        rewardedInterstitialAd = ad;
        ad.FailedToPresent += OnMainLoop(OnFailedToPresent);
        ad.ImpressionRecorded += OnMainLoop(OnImpression);
        ad.Closed += OnMainLoop(OnClosed);
        ad.Paid += OnMainLoop(() => Log.Info("[RewardPopup] paid"));
        onRewardedInterstitialLoad?.Invoke(true);
    }

    private void OnImpression()
    {
        Log.Info("[RewardPopup] shown");
        AdCounters.CountRewardPlay(rewardVideoType, AdStrategy.RewardedAdType.reward_popup);
        TestGroups.LogVideoShow();
        onAdShowed?.Invoke();
        onRewardedInterstitialLoad?.Invoke(IsAdLoaded());
    }

    private void OnRewardEarned()
    {
        Log.Info("[RewardPopup] reward earned");
        rewarded = true;
        AdCounters.CountRewardEarned();
        onReward?.Invoke(true);
    }

    private void OnClosed()
    {
        Log.Info("[RewardPopup] closed");
        EndPresentation();
        LoadAd();
    }

    private void OnFailedToPresent()
    {
        Log.Info("[RewardPopup] show failed");
        EndPresentation();
    }

    private void EndPresentation()
    {
        if (!rewarded)
            onReward?.Invoke(false);
        onAdClosed?.Invoke();
    }
}
