using Spades.Framework;

namespace Spades.Ads;

/// <summary>The stored counts of ads. Each key holds the number that the next one will get: the count plus one.</summary>
public static class AdCounters
{
    public const string InterPlay = "AD-Inter-Play";
    public const string RewardPlay = "AD-Reward-Play";
    public const string RewardComplete = "AD-Reward-Complete";
    public const string RewardFail = "AD-Reward-Fail";

    /// <summary>Counts one more, and answers its number.</summary>
    internal static int Count(string key, bool save = true)
    {
        int number = PersistenceData.GetInt(key, 1);
        PersistenceData.SetInt(key, number + 1);
        if (save)
            PersistenceData.Save();
        return number;
    }

    internal static void CountRewardPlay(AdStrategy.RewardVideoType type, AdStrategy.RewardedAdType kind) => AnalyticsHub.SendEvent(
        "AD_Reward_Play", "Pare_1", AdStrategy.AnalyticsADTypeName(type.ToString()), "Pare_2", kind, "Pare_3", Count(RewardPlay));

    internal static void CountRewardEarned()
    {
        ExperimentHelp.SendExperimentEvent("RewardAd");
        // Saved with the reward that the video pays, in the same write, so that no end of the game keeps the count of
        // a video without what it paid.
        Count(RewardComplete, save: false);
    }
}
