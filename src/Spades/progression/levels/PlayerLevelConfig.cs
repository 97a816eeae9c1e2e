using Spades.Home;

namespace Spades.Progression;

/// <summary>
/// The level curve. A level's stake is a solo table of the picker: levels 1-3 take the second table of the first page,
/// 4-6 its fourth, 7-9 the second of the next page, and so on; past the last page they keep alternating on it.
/// The powers are single precision on purpose: the thresholds players know come from that rounding.
/// </summary>
public sealed class PlayerLevelConfig
{
    private const int LevelsPerPage = 6;
    private const int LevelsPerRow = 3;
    private const int IncomePerLevel = 200;
    private const float ThresholdGrowth = 1.055f;
    private const float ThresholdBase = 1.6f;
    private const float BonusGrowth = 1.005f;

    /// <summary>The stake from which a level's thresholds and bonus are derived.</summary>
    /// <param name="level">From 0.</param>
    public static int StakeOf(int level)
    {
        IReadOnlyList<TablePage> pages = TableConfig.Pages;
        int page = Math.Min(Math.Max(level, 0) / LevelsPerPage, pages.Count - 1);
        int row = Math.Max(level, 0) / LevelsPerRow % 2 == 0 ? 1 : 3;
        return pages[page].Solo[row].Bet;
    }

    /// <summary>The experience that leaves the level, in 64 bits: the high levels pass the range of an int.</summary>
    /// <param name="level">From 0.</param>
    public static long GetExpToLevelUP(int level) =>
        Truncate((MathF.Pow(ThresholdGrowth, level + 2) + ThresholdBase) * StakeOf(level));

    /// <summary>The coins paid on reaching the level, rounded down to tens.</summary>
    public static long GetLevelBonus(int level)
    {
        float factor = MathF.Pow(BonusGrowth, level);
        int stake = StakeOf(level);
        long bonus = Truncate(factor * stake) / 10 * 10;
        Log.Info($"[Level] level {level + 1}, factor {factor}, stake {stake}, bonus {bonus}");
        return bonus;
    }

    public static long GetLevelIncome(int level) => IncomePerLevel * (long)level + IncomePerLevel;

    // A float past the range of a long would turn into its smallest value.
    private static long Truncate(float value) => value >= long.MaxValue ? long.MaxValue : (long)value;
}
