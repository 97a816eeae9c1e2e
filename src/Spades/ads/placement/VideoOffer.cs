using Spades.Framework;
using static Spades.Ads.AdStrategy;

namespace Spades.Ads;

/// <summary>What every watch-a-video button does: a rewarded video, else the count-down to a rewarded interstitial, else a toast.</summary>
public static class VideoOffer
{
    private const int FreeCoins = 100;
    private const float ToastSeconds = 2;
    private const string MoreCoinsTitle = "rewarded_interstitial_ad_dialog_title_more_coins";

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
        if (!RewardedInterstitialAdManager.Instance.IsAdLoaded() || Announcement(type) is not var (title, message, picture))
        {
            GameComponent.LanToast("reward_video_not_loaded", ToastSeconds);
            return false;
        }

        if (type == RewardVideoType.game_coins)
            GameStatistic.LogGameCoin();
        // PENDING(ads): open the count-down dialog
        onResult(false);
        return true;
    }

    /// <summary>How the count-down dialog presents a placement's reward; null for those that take a rewarded video only.</summary>
    private static (string Title, string Message, string Picture)? Announcement(RewardVideoType type) => type switch
    {
        RewardVideoType.free_100 or RewardVideoType.insufficient_coins or RewardVideoType.game_coins =>
            (MoreCoinsTitle, "rewarded_interstitial_ad_dialog_msg_more_coins", "rewards/coins_3"),
        RewardVideoType.freeCoin_hourly or RewardVideoType.level_Bonus or RewardVideoType.daily_double_coins =>
            (MoreCoinsTitle, "more_coin_double_content", "rewards/bag_large"),
        RewardVideoType.double_coins =>
            ("rewarded_interstitial_ad_dialog_title_win_double", "rewarded_interstitial_ad_dialog_msg_win_double", "rewards/chest_open"),
        RewardVideoType.lucky_deck_initial =>
            ("rewarded_interstitial_ad_dialog_title_lucky_draw", "rewarded_interstitial_ad_dialog_msg_lucky_draw", "rewards/gift"),
        RewardVideoType.undo => ("more_undo_title", "more_undo_content", "rewards/undo_token"),
        _ => null,
    };
}
