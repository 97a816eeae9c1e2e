/*
 * Holds the field names that the device tests share, and passes a report on to GameStatistic only
 * for a device in the test concerned.
 */
namespace Spades.Ads;

/// <summary>The moments that every device test reports to the experiment log.</summary>
internal static class TestGroupLog
{
    public const string RoundState = "round_state_experiment";
    public const string GameState = "game_state_experiment";
    public const string InterPlay = "inter_play_experiment";
    public const string BannerShow = "banner_show_experiment";
    public const string VideoShow = "reward_video_show_experiment";
    public const string UserType = "TotalExperiment";

    /// <summary>
    /// The caller works out the group's name before the check, so a placeholder such as "wrongUser"
    /// may arrive here; it is dropped as long as isInTest is false.
    /// </summary>
    public static void Report(bool isInTest, string field, string key, string group)
    {
        if (isInTest)
            GameStatistic.ExperimentLog(true, field, key, group);
    }
}
