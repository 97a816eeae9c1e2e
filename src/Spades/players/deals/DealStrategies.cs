/*
 * Decides how strong a hand the human is dealt. Choose turns the experiment settings into one
 * strategy object, whose PlayerShuffle then runs for a deal and returns the hand as an array of
 * card ids. The two level strategies give early rounds a fixed kind of hand, then look up a weight
 * row by the player's level and pass it to LevelHand. The dynamic strategy instead compares a
 * random draw with a chance built from the score gap and the losing streak. Rounds, streak and
 * groups come from PlayerServices, where each part may be null.
 */
using Spades.Framework;
using Spades.Rules;

namespace Spades.Players;

/// <summary>Chooses, once a process, how the human's hands are made: by experiment group, else by the player's level.</summary>
public static class DealStrategies
{
    public static IPlayerShuffleShuffleStrategy Choose()
    {
        var experiment = PlayerServices.Instance.DealExperiment;
        // The AI group is tested first, so a player who is in both groups gets the dynamic
        // strategy. A null experiment fails both comparisons with true and falls through to the
        // default.
        if (experiment?.IsAIAGroup_Vertical_1() == true)
        {
            Log.Info("[Shuffle] AI实验，使用配套的发牌策略");
            return new DynamicDifficultyShuffleStrategy();
        }
        if (experiment?.IsInTestGroup == true)
        {
            Log.Info("[Shuffle] 1.0.8实验发牌策略");
            return new LevelDistributionShuffleStrategy_Exp_1_0_7();
        }
        Log.Info("[Shuffle] 原始发牌策略");
        return new LevelDistributionShuffleStrategy();
    }

    /// <summary>The rounds the player has played, as the statistics count them.</summary>
    internal static int TotalRoundCount => PlayerServices.Instance.History?.TotalRoundCount() ?? 0;

    /// <summary>Draws a group by weight and a kind of hand of it at random, logs the choice and makes the hand.</summary>
    internal static int[] LevelHand(IReadOnlyList<IReadOnlyList<IPlayerShuffle>> groups, IReadOnlyList<int> weights, int level)
    {
        // The drawn number indexes the groups and is also cast to EShuffleType for the log, so
        // weights, groups and that enum must share one order. The kind within the group is drawn
        // evenly: at level 0 the default strategy's second group weighs 80 of 100 and holds four
        // kinds, so each comes up in about 20 of 100 deals.
        int group = RandomUtils.RandomByWeight(weights);
        var types = groups[group];
        var type = types[RandomUtils.Int(types.Count)];
        Log.Info($"[Shuffle] 玩家等级{level} 发牌类型{(EShuffleType)group} 难度等级{type.Level()}: {type}");
        return type.PlayerShuffle();
    }

    /// <summary>
    /// One weight array serves both the spades and the side cards.
    /// </summary>
    internal static DeckDistributionShuffle Type(int minSpades, int maxSpades, int[] weights, ELevelType level) =>
        new(minSpades, maxSpades, weights, weights, level);
}

/// <summary>The default strategy: a new player's hand for the first rounds, then a kind of hand weighted by level.</summary>
public sealed class LevelDistributionShuffleStrategy : IPlayerShuffleShuffleStrategy
{
    private const int NewPlayerRounds = 3;

    /// <summary>
    /// Rows must run from the highest level down, because WeightsFor takes the first one the level
    /// reaches; in ascending order the 0 row would win at every level. Level 12 fails 30 and 20 and
    /// gets [5, 60, 5, 30]. A negative level matches no row, and First throws.
    /// </summary>
    private static readonly (int FromLevel, int[] Weights)[] LevelWeights =
        [(30, [5, 40, 5, 50]), (20, [5, 50, 5, 40]), (10, [5, 60, 5, 30]), (5, [5, 70, 5, 20]), (0, [5, 80, 5, 10])];

    /// <summary>
    /// The groups stand in the order of the weight columns: 7 to 9 spades, 4 to 6, 1 to 3, then a
    /// random hand. A kind can join a group without touching the weights, but a new group needs a
    /// column in each LevelWeights row.
    /// </summary>
    public IReadOnlyList<IReadOnlyList<IPlayerShuffle>> allLevelShuffle { get; } =
    [
        [DealStrategies.Type(7, 9, [50, 25, 20, 5], ELevelType._1), DealStrategies.Type(7, 9, [40, 30, 20, 10], ELevelType._2)],
        [
            DealStrategies.Type(4, 6, [50, 30, 20, 0], ELevelType._3), DealStrategies.Type(4, 6, [40, 25, 25, 10], ELevelType._4),
            DealStrategies.Type(4, 6, [30, 30, 30, 10], ELevelType._5), DealStrategies.Type(4, 6, [25, 30, 30, 15], ELevelType._6),
        ],
        [
            DealStrategies.Type(2, 3, [60, 0, 20, 20], ELevelType._7), DealStrategies.Type(1, 2, [10, 50, 20, 20], ELevelType._8),
            DealStrategies.Type(1, 2, [0, 30, 30, 40], ELevelType._9),
        ],
        [new RandomShuffle()],
    ];

    public IPlayerShuffle newPlayerShuffle { get; } = new NewPlayerShuffle();

    public static int[] WeightsFor(int level) => LevelWeights.First(row => level >= row.FromLevel).Weights;

    public int[] PlayerShuffle()
    {
        // The limit is included: counts 0 to 3 get the new player's hand, and 4 is the first to
        // use the level. Without a history the count is 0, so the level plays no part.
        if (DealStrategies.TotalRoundCount <= NewPlayerRounds)
        {
            Log.Info($"[Shuffle] 发牌类型：{ELevelType.NEW}");
            return newPlayerShuffle.PlayerShuffle();
        }
        int level = GameData.Instance.PlayerLevel;
        return DealStrategies.LevelHand(allLevelShuffle, WeightsFor(level), level);
    }

    public ELevelType Level() => ELevelType.RANDOM;
}

/// <summary>The deal experiment's strategy: other kinds of hand, weighted by level in three tables by group.</summary>
public sealed class LevelDistributionShuffleStrategy_Exp_1_0_7 : IPlayerShuffleShuffleStrategy
{
    private const int NewPlayerRounds = 3;

    /// <summary>
    /// Each entry is the lowest level for the row at the same index in A, B and C, so all four
    /// arrays must keep the same length and descending order.
    /// </summary>
    private static readonly int[] Levels = [20, 10, 5, 0];
    private static readonly int[][] A = [[5, 45, 5, 45], [5, 50, 5, 40], [5, 55, 5, 35], [5, 60, 5, 30]];
    /// <summary>
    /// Against A, each row moves 10 points from the second group to the random one; C moves 10
    /// more.
    /// </summary>
    private static readonly int[][] B = [[5, 35, 5, 55], [5, 40, 5, 50], [5, 45, 5, 45], [5, 50, 5, 40]];
    private static readonly int[][] C = [[5, 25, 5, 65], [5, 30, 5, 60], [5, 35, 5, 55], [5, 40, 5, 50]];

    /// <summary>
    /// Minimum and maximum are equal in each kind, so the kind alone fixes the number of spades.
    /// </summary>
    public IReadOnlyList<IReadOnlyList<IPlayerShuffle>> allLevelShuffle { get; } =
    [
        [DealStrategies.Type(7, 7, [25, 25, 30, 20], ELevelType._1), DealStrategies.Type(6, 6, [20, 30, 30, 20], ELevelType._2)],
        [
            DealStrategies.Type(5, 5, [30, 25, 25, 20], ELevelType._3), DealStrategies.Type(5, 5, [25, 25, 25, 25], ELevelType._4),
            DealStrategies.Type(4, 4, [30, 25, 25, 20], ELevelType._5), DealStrategies.Type(4, 4, [25, 25, 25, 25], ELevelType._6),
        ],
        [
            DealStrategies.Type(3, 3, [25, 25, 25, 25], ELevelType._7), DealStrategies.Type(2, 2, [30, 20, 30, 20], ELevelType._8),
            DealStrategies.Type(1, 1, [25, 25, 25, 25], ELevelType._9),
        ],
        [new RandomShuffle()],
    ];

    public static int[] GroupA(int level)
    {
        Log.Info("[Shuffle] 发牌实验分组A");
        return Row(A, level);
    }

    public static int[] GroupB(int level)
    {
        Log.Info("[Shuffle] 发牌实验分组B");
        return Row(B, level);
    }

    public static int[] GroupC(int level)
    {
        Log.Info("[Shuffle] 发牌实验分组C");
        return Row(C, level);
    }

    public int[] PlayerShuffle()
    {
        if (DealStrategies.TotalRoundCount <= NewPlayerRounds)
        {
            Log.Info("[Shuffle] 发牌类型：新手中等");
            // New players skip the weights here and get an evenly drawn kind from the MID group,
            // not a NewPlayerShuffle hand.
            var mid = allLevelShuffle[(int)EShuffleType.MID];
            return mid[Framework.RandomUtils.Int(mid.Count)].PlayerShuffle();
        }
        int level = GameData.Instance.PlayerLevel;
        var experiment = PlayerServices.Instance.DealExperiment;
        // Group C doubles as the fallback when neither A nor B is reported, or no experiment is
        // set.
        int[] weights = experiment?.IsGroupA == true ? GroupA(level) : experiment?.IsGroupB == true ? GroupB(level) : GroupC(level);
        return DealStrategies.LevelHand(allLevelShuffle, weights, level);
    }

    public ELevelType Level() => ELevelType.RANDOM;

    /// <summary>
    /// Level 12 first reaches the 10 at index 1, so table A gives [5, 50, 5, 40]. A level below 0
    /// makes FindIndex return -1, and the lookup throws.
    /// </summary>
    private static int[] Row(int[][] table, int level) => table[Array.FindIndex(Levels, from => level >= from)];
}

/// <summary>
/// The AI experiment's strategy: a strong hand in the first rounds, later with a chance that grows with the human's gap to
/// the leader and losing streak, else a random hand.
/// </summary>
public sealed class DynamicDifficultyShuffleStrategy : IPlayerShuffleShuffleStrategy
{
    private const int LuckyRounds = 3;

    public RandomShuffle randomShuffle { get; } = new();

    public LuckyShuffle luckyShuffle { get; } = new();

    /// <summary>By how many whole tenths of the target the human trails the leader; 0 when the human leads.</summary>
    public static int LuckyTargetDeltaBias()
    {
        var game = Game.Instance;
        var sheet = ScoreManager.Instance;
        int own, best;
        if (game.spadeMode != Game.SpadeMode.Solo)
        {
            own = sheet.GetTeamTotalScore(Seats.HumanTeam);
            best = Math.Max(own, sheet.GetTeamTotalScore(Seats.OpposingTeam));
        }
        else
        {
            own = sheet.TotalScore(Player.Player);
            best = Seats.All.Max(sheet.TotalScore);
        }
        // The cast drops the fraction: with a target of 500, a best score of 300 and an own score
        // of 180, 120 / 50 = 2.4 gives 2.
        return (int)((best - own) / (game.targetPoint * 0.1f));
    }

    public int[] PlayerShuffle()
    {
        int rounds = DealStrategies.TotalRoundCount;
        // Here the limit is excluded, unlike in the level strategies: counts 0, 1 and 2 get the
        // lucky hand, before any score is read.
        if (rounds < LuckyRounds)
        {
            Log.Info($"[Shuffle][Shuffle_Exp] 总小局({rounds})小于3，幸运发牌");
            return luckyShuffle.PlayerShuffle();
        }
        int gap = LuckyTargetDeltaBias();
        int streak = PlayerServices.Instance.History?.CurLossStreakValue() ?? 0;
        float r = Framework.RandomUtils.Dot();
        // Each tenth of the target behind adds 0.1 and each lost match 0.05, with no cap on the
        // sum. A gap of 2 and a streak of 3 give 0.35.
        float p = gap * 0.1f + streak * 0.05f;
        if (r <= p)
        {
            Log.Info($"[Shuffle][Shuffle_Exp] 幸运发牌：当前连败数：{streak}, 当前目标分数修正：{gap}, 幸运率 : {p}, 随机值：{r}");
            return luckyShuffle.PlayerShuffle();
        }
        Log.Info($"[Shuffle][Shuffle_Exp] 随机发牌：当前连败数：{streak}, 当前目标分数修正：{gap}, 幸运率 : {p}, 随机值：{r}");
        return randomShuffle.PlayerShuffle();
    }

    public ELevelType Level() => ELevelType.LUCKY;
}

/// <summary>Always a random hand.</summary>
public sealed class RandomShuffleStrategy : IPlayerShuffleShuffleStrategy
{
    public RandomShuffle randomShuffle { get; } = new();

    public int[] PlayerShuffle() => randomShuffle.PlayerShuffle();

    public ELevelType Level() => ELevelType.RANDOM;
}
