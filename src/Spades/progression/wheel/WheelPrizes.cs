using System.Globalization;
using Spades.Framework;

namespace Spades.Progression;

/// <summary>
/// The wheel's twelve prizes and the draw. A won slot cannot come again until all twelve are won; early spins mostly pay
/// the small prizes and the last spins of a cycle the large ones. The weights are stored after every spin.
/// </summary>
public static class WheelPrizes
{
    public const string WeightKey = "Spade.LuckyWheelWeight";
    public const int SlotCount = 12;
    public const float SlotDegrees = 30;

    public enum ERewardType { Coin = 0 }

    public enum RewardLevel { _1 = 0, _2 = 1, _3 = 2, _4 = 3, _5 = 4 }

    /// <summary>By tier, the chance in percent by the number of slots already won in the cycle.</summary>
    private static readonly float[][] Chances =
    [
        [0, 0, 0, 0.01f, 0.01f, 0.1f, 0.5f, 1, 10, 20, 30, 40],
        [0, 0, 0, 0.05f, 0.1f, 0.5f, 1, 5, 45, 40, 40, 40],
        [5, 10, 15, 19.94f, 24.89f, 29.4f, 33.5f, 39, 35, 30, 20, 10],
        [15, 20, 25, 30, 35, 40, 45, 45, 5, 5, 5, 5],
        [80, 70, 60, 50, 40, 30, 20, 10, 5, 5, 5, 5],
    ];

    private static readonly (int Coins, RewardLevel Level)[] Slots =
    [
        (3000, RewardLevel._1), (1000, RewardLevel._2), (200, RewardLevel._4), (500, RewardLevel._3), (100, RewardLevel._5), (1000, RewardLevel._2),
        (100, RewardLevel._5), (500, RewardLevel._3), (100, RewardLevel._5), (1000, RewardLevel._2), (200, RewardLevel._4), (500, RewardLevel._3),
    ];

    /// <summary>The table for the whole run, shared by every opening of the dialog.</summary>
    public static RewardItem[] rewards => Shared<Table>.Value.Items;

    /// <summary>Draws a slot among those not yet won, and the face's angle that brings it under the pointer after three turns.</summary>
    public static (int Index, float Angle) CalculateReward()
    {
        float[] weights = Weights();
        int index = RandomUtils.RandomByWeight(weights);
        return (index, -(SlotDegrees * index + 3 * 360));
    }

    /// <summary>Each slot's share: its tier's chance at this point of the cycle, shared among the tier's slots still there.</summary>
    public static float[] Weights()
    {
        RewardItem[] items = rewards;
        int remaining = items.Count(item => item.rewardWeight != 0);
        int won = SlotCount - remaining;
        var perLevel = new int[Chances.Length];
        foreach (RewardItem item in items.Where(item => item.rewardWeight != 0))
            perLevel[(int)item.level]++;
        return [.. items.Select(item =>
        {
            int sharing = perLevel[(int)item.level];
            return item.rewardWeight * item.probability[Math.Min(won, SlotCount - 1)] / (sharing < 2 ? 1 : sharing);
        })];
    }

    /// <summary>The slot that stands under the pointer when the face is turned by <paramref name="degrees"/>.</summary>
    public static int SlotUnderPointer(float degrees) =>
        (int)MathF.Round(((-degrees % 360) + 360) % 360 / SlotDegrees) % SlotCount;

    public static void Won(int index)
    {
        rewards[index] = rewards[index] with { rewardWeight = 0 };
        SaveWheel();
    }

    public static void SaveWheel()
    {
        PersistenceData.SetString(WeightKey, string.Concat(rewards.Select(item => string.Format(CultureInfo.InvariantCulture, "{0},", item.rewardWeight))));
        PersistenceData.Save();
    }

    /// <summary>Reads the stored weights. Nothing stored keeps the table; a text that is damaged or all won starts a new cycle.</summary>
    public static void LoadWheel()
    {
        string text = PersistenceData.GetString(WeightKey);
        if (text.Length == 0)
            return;
        string[] pieces = text.Split(',', StringSplitOptions.RemoveEmptyEntries);
        float[] weights = new float[pieces.Length];
        bool readable = pieces.Length == SlotCount;
        for (int i = 0; readable && i < pieces.Length; i++)
            readable = float.TryParse(pieces[i], NumberStyles.Float, CultureInfo.InvariantCulture, out weights[i]) && weights[i] is 0 or 1;
        if (!readable)
        {
            Log.Error($"The stored {WeightKey} \"{text}\" is not twelve weights, so the wheel starts a new cycle.");
            ResetRewards();
            return;
        }
        for (int i = 0; i < SlotCount; i++)
            rewards[i] = rewards[i] with { rewardWeight = weights[i] };
        if (weights.Sum() == 0)
            ResetRewards();
    }

    public static void ResetRewards()
    {
        for (int i = 0; i < SlotCount; i++)
            rewards[i] = rewards[i] with { rewardWeight = 1 };
        SaveWheel();
    }

    public static int Remaining => rewards.Count(item => item.rewardWeight != 0);

    /// <summary>One slot of the wheel.</summary>
    public readonly record struct RewardItem(ERewardType rewardType, int rewardValue, float rewardWeight, int rewardCount, float[] probability, RewardLevel level);

    private sealed class Table
    {
        public RewardItem[] Items { get; } =
            [.. Slots.Select(slot => new RewardItem(ERewardType.Coin, slot.Coins, 1, 0, Chances[(int)slot.Level], slot.Level))];
    }
}
