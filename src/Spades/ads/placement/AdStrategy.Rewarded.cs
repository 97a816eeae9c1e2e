using Spades.Framework;

namespace Spades.Ads;

// The rewarded videos: whether one is loaded, and one answer for each request.
public sealed partial class AdStrategy
{
    private const float RewardLoadedAskInterval = 30;

    // Long enough for a reward that the library reports just after the dismissal to get in first.
    private const int DismissalFrames = 5;

    private volatile VideoRequest? pendingVideo;
    private RewardVideoType rewardVideoType;
    private bool isRewardLoaded;

    /// <summary>Raised on the main thread with whether a video is loaded.</summary>
    public event Action<bool>? onRewardVideoLoad;

    /// <summary>Seconds of game time until <see cref="IsVideoAdLoaded"/> asks the library again.</summary>
    public float CurrentRewardLoadedAskCountDown { get; set; }

    /// <summary>Asking the library blocks, so this mostly answers from memory.</summary>
    public bool IsVideoAdLoaded()
    {
        if (NormalApp.isEditor)
            return true;
        if (configclient is not null && CurrentRewardLoadedAskCountDown <= 0)
        {
            CurrentRewardLoadedAskCountDown = RewardLoadedAskInterval;
            isRewardLoaded = configclient.IsRewardLoaded();
        }
        return isRewardLoaded;
    }

    /// <param name="onClosed">Called exactly once, with whether the reward was earned. While another video runs it gets false.</param>
    public void ShowRewardVideo(Action<bool>? onClosed, RewardVideoType type)
    {
        AdCounters.CountRewardPlay(type, RewardedAdType.reward);
        if (NormalApp.isEditor)
            onClosed?.Invoke(true);
        else if (pendingVideo is null && IsVideoAdLoaded() && StartVideo(onClosed, type))
            EventBusEx.Instance.Dispatch(new VideoAdShowEvt());
        else
            onClosed?.Invoke(false);
    }

    private bool StartVideo(Action<bool>? onClosed, RewardVideoType type)
    {
        (pendingVideo, rewardVideoType) = (new VideoRequest(onClosed), type);
        MarkIgnoreNextInterstial();
        SetAdOnScreen(true);
        if (sceneAdManager?.showRewardAd() == true)
            return true;
        pendingVideo = null;
        SetAdOnScreen(false);
        return false;
    }

    private void ListenToVideos(IRewardVideoAdListener listener)
    {
        listener.OnSuccess += Later(() => SetVideoLoaded(true));
        listener.OnFailure += Later(() => SetVideoLoaded(false));
        listener.OnShow += Later(() =>
        {
            GameStatistic.LogRewardVideoShow(rewardVideoType, RewardedAdType.reward);
            TestGroups.LogVideoShow();
        });
        listener.OnClick += Later(() => GameStatistic.LogRewardVideoClick(rewardVideoType, RewardedAdType.reward));
        listener.OnFinishWithReward += (_, arguments) => RunLater(() =>
        {
            Log.Info($"AdManager======================RewardAdOnFinishWithRewarded:{arguments}");
            GameStatistic.LogRewardVideoComplete(rewardVideoType, RewardedAdType.reward);
            NotifyRewardVideoClose(pendingVideo, reward: true).Forget();
        });
        listener.OnDismiss += (_, arguments) =>
        {
            // By the time that this takes effect, the next video may have been asked for.
            VideoRequest? dismissed = pendingVideo;
            RunLater(() =>
            {
                Log.Info($"AdManager======================RewardAdOnClosed:{arguments}");
                SetAdOnScreen(false);
                NotifyRewardVideoClose(dismissed, reward: false).Forget();
            }, DismissalFrames);
        };
    }

    private void SetVideoLoaded(bool loaded)
    {
        isRewardLoaded = loaded;
        AfterFrames(1, () => onRewardVideoLoad?.Invoke(isRewardLoaded)).Forget();
    }

    private async Task NotifyRewardVideoClose(VideoRequest? request, bool reward)
    {
        await Wait.NextFrame();
        if (request is not null && request == pendingVideo)
        {
            pendingVideo = null;
            Log.Info($"NotifyRewardVideoClose:{reward}");
            if (reward)
                AdCounters.CountRewardEarned();
            else
                AdCounters.Count(AdCounters.RewardFail);
            request.OnClosed?.Invoke(reward);
        }
        isRewardLoaded = configclient?.IsRewardLoaded() ?? false;
        onRewardVideoLoad?.Invoke(isRewardLoaded);
    }

    private sealed class VideoRequest(Action<bool>? onClosed)
    {
        public Action<bool>? OnClosed => onClosed;
    }
}
