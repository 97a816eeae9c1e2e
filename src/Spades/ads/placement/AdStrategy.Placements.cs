namespace Spades.Ads;

// The names under which the game asks for an ad. They go out in analytics events as they are spelt here.
public sealed partial class AdStrategy
{
    public enum InterAdType { none, enter_game, round_win, round_lose, game_end, round_end, game_end_win, game_end_lose, back_home, draw_round }

    public enum RewardVideoType
    {
        none,
        free_100,
        insufficient_coins,
        lucky_deck_initial,
        lucky_deck_user,
        double_coins,
        undo,
        card_board,
        freeCoin_hourly,
        level_Bonus,
        game_coins,
        daily_double_coins,
    }

    /// <summary>A rewarded video, or the rewarded interstitial that stands in for one.</summary>
    public enum RewardedAdType { reward, reward_popup }

    public static string AnalyticsADTypeName(string name) => name.Replace('_', '-');
}
