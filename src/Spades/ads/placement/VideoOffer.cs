using Spades.Framework;
using static Spades.Ads.AdStrategy;

namespace Spades.Ads;

/// <summary>What every watch-a-video button does: a rewarded video, else the count-down to a rewarded interstitial, else a toast.</summary>
public static class VideoOffer
{
    private const float ToastSeconds = 2;

    /// <summary>Whether a button should look as if it had something to offer.</summary>
    public static bool IsAvailable => AdStrategy.Instance.IsVideoAdLoaded() || RewardedInterstitialAdManager.Instance.IsAdLoaded();

    /// <summary>Answers false when there was no ad to offer. Only then is <paramref name="onResult"/> never called.</summary>
    /// <param name="onResult">Called once, on the main thread, with whether the reward was earned.</param>
    /// <param name="onAdShowed">Called when a rewarded interstitial appears.</param>
    public static bool Watch(RewardVideoType type, Action<bool> onResult, Action? onAdShowed = null)
    {
        if (AdStrategy.Instance.IsVideoAdLoaded())
        {
            AdStrategy.Instance.ShowRewardVideo(onResult, type);
            return true;
        }
        if (!RewardedInterstitialAdManager.Instance.IsAdLoaded() || !CountDownDialogs.Offers(type))
        {
            GameComponent.LanToast("reward_video_not_loaded", ToastSeconds);
            return false;
        }

        if (type == RewardVideoType.game_coins)
            GameStatistic.LogGameCoin();
        CountDownDialogs.Open(type, onResult, onAdShowed);
        return true;
    }
}
