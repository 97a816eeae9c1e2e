/*
 * Checks how hands are generated and how the chosen hand reaches the human's seat. Strategies
 * return thirteen card ids, the Cards helper turns them into cards, and ShuffleManager builds a
 * full board of 52 around such a hand. The private stubs fix the hand, the round history and the
 * experiment group, so that a test decides which strategy or hand shape applies. History and
 * experiment are set on PlayerServices.Instance before a strategy is used, and Dispose resets the
 * shared state.
 */
using Spades.Framework;
using Spades.Players;
using Spades.Rules;

namespace Spades.Tests.Players;

public sealed class DealTests : IDisposable
{
    private readonly Driver driver = new();
    private readonly Game game = new();

    public void Dispose()
    {
        driver.Dispose();
        SharedState.Reset();
    }

    /// <summary>
    /// The offsets fit a board dealt from its end, starting with the seat after the dealer. When
    /// Opponent3 deals, index 51 goes to the human and 51 % 4 is 3; when the human deals, its first
    /// card is index 48, which gives 0.
    /// </summary>
    [Theory]
    [InlineData(Player.Opponent3, 3)]
    [InlineData(Player.Player, 0)]
    [InlineData(Player.Opponent1, 1)]
    [InlineData(Player.Opponent2, 2)]
    public void TheHumanGetsTheChosenHandWhoeverDeals(Player dealer, int first)
    {
        int[] hand = [1, 2, 14, 27, 40, 41, 42, 43, 44, 45, 46, 47, 48];
        var manager = new ShuffleManager(new Fixed(hand));
        game.CurrentDealer = dealer;
        for (int i = 0; i < 20; i++)
        {
            var board = manager.Shuffle();
            // Shuffle returns the manager's own array, not a copy, so a board kept from an earlier
            // call must not be relied on after the next one.
            Assert.Same(manager.all, board);
            Assert.Equal(Enumerable.Range(1, 52), board.Order());
            // Reading from the end of the board gives the hand in its given order, hence the
            // reversal.
            Assert.Equal(hand.Reverse(), Enumerable.Range(0, 13).Select(k => board[first + 4 * k]));
            Assert.True(manager.DontNeedReshuffle());
        }
    }

    [Fact]
    public void GeneratedHandsKeepTheirShapes()
    {
        // The hands are random, so each shape is checked over many draws.
        for (int i = 0; i < 200; i++)
        {
            var lucky = Cards(new LuckyShuffle().PlayerShuffle());
            var spades = lucky.Where(card => card.suit == Suit.SPADES).ToList();
            // Both limits must hold: four spades whose ranks count 5, 8, 10 and 12 just reach 35.
            Assert.True(spades.Count >= 4 && spades.Sum(card => card.GetVRank()) >= 35);

            var rookie = Cards(new NewPlayerShuffle().PlayerShuffle());
            Assert.InRange(rookie.Count(card => card.suit == Suit.SPADES), 5, 7);
            Assert.InRange(rookie.Count(card => card.suit == Suit.SPADES && card.GetVRank() >= Deck.Jack), 2, 4);

            // Passing 7 twice leaves no spread, so the hand has exactly seven spades.
            var sevens = Cards(new DeckDistributionShuffle(7, 7, [25, 25, 30, 20], [25, 25, 30, 20], ELevelType._1).PlayerShuffle());
            Assert.Equal(7, sevens.Count(card => card.suit == Suit.SPADES));

            var three = Cards(LevelType(ELevelType._3).PlayerShuffle());
            Assert.DoesNotContain(three, card => card.GetVRank() is >= 2 and <= 5);
            Assert.Equal(13, Cards(new RandomShuffle().PlayerShuffle()).Distinct().Count());
        }
    }

    /// <summary>
    /// The levels sit on both sides of two steps, between 4 and 5 and between 29 and 30. Each row
    /// of weights adds up to 100.
    /// </summary>
    [Theory]
    [InlineData(4, new[] { 5, 80, 5, 10 })]
    [InlineData(5, new[] { 5, 70, 5, 20 })]
    [InlineData(29, new[] { 5, 50, 5, 40 })]
    [InlineData(30, new[] { 5, 40, 5, 50 })]
    public void LevelsChooseTheirRowOfGroupWeights(int level, int[] weights)
    {
        Assert.Equal(weights, LevelDistributionShuffleStrategy.WeightsFor(level));
        // GroupA is called for levels 29 and 30 alone, and both give the same row; for lower
        // levels the two sides are null.
        Assert.Equal(level >= 20 ? new[] { 5, 45, 5, 45 } : null, level >= 20 ? LevelDistributionShuffleStrategy_Exp_1_0_7.GroupA(level) : null);
    }

    [Theory]
    [InlineData(3, 5, 7)]
    [InlineData(0, 4, 5)]
    public void NewPlayersGetTheirOwnHands(int rounds, int minSpades, int maxSpades)
    {
        PlayerServices.Instance.History = new History(rounds, 0);
        IPlayerShuffle strategy = rounds == 3 ? new LevelDistributionShuffleStrategy() : new LevelDistributionShuffleStrategy_Exp_1_0_7();
        for (int i = 0; i < 50; i++)
            Assert.InRange(Cards(strategy.PlayerShuffle()).Count(card => card.suit == Suit.SPADES), minSpades, maxSpades);
    }

    [Fact]
    public void TheAIExperimentDealsStrongHandsByTheGapAndTheStreak()
    {
        game.spadeMode = Game.SpadeMode.Partner;
        game.targetPoint = 300;
        ScoreManager.Instance.playerScores[(int)Player.Opponent1].Add(new SpadeScore(10, 10));
        ScoreManager.Instance.playerScores[(int)Player.Opponent3].Add(new SpadeScore(1, 1));
        ScoreManager.Instance.playerScores[(int)Player.Opponent2].Add(new SpadeScore(1, 1));
        ScoreManager.Instance.playerScores[(int)Player.Player].Add(new SpadeScore(1, 1));
        // The opponents stand at 110 and the human's side at 20, so a gap of 90 with a target of
        // 300 gives a bias of 3.
        Assert.Equal(3, DynamicDifficultyShuffleStrategy.LuckyTargetDeltaBias());

        PlayerServices.Instance.History = new History(2, 0);
        PlayerServices.Instance.DealExperiment = new Experiment();
        var strategy = Assert.IsType<DynamicDifficultyShuffleStrategy>(DealStrategies.Choose());
        for (int i = 0; i < 20; i++)
            Assert.True(Cards(strategy.PlayerShuffle()).Count(card => card.suit == Suit.SPADES) >= 4);
    }

    /// <summary>
    /// Every generated hand checked for its shape passes here, so a repeated id fails the test
    /// before any suit is counted.
    /// </summary>
    private static List<Card> Cards(int[] ids)
    {
        Assert.Equal(13, ids.Distinct().Count());
        return [.. ids.Select(id => new Card(id))];
    }

    private static IPlayerShuffle LevelType(ELevelType type) =>
        new LevelDistributionShuffleStrategy().allLevelShuffle.SelectMany(group => group).First(each => each.Level() == type);

    private sealed class Fixed(int[] hand) : IPlayerShuffleShuffleStrategy
    {
        /// <summary>
        /// Hands out a fresh array each time, so changes made by the manager cannot reach the array
        /// the test compares with.
        /// </summary>
        public int[] PlayerShuffle() => [.. hand];

        public ELevelType Level() => ELevelType.RANDOM;
    }

    private sealed class History(int rounds, int streak) : IRoundHistory
    {
        public int TotalRoundCount() => rounds;

        public int CurLossStreakValue() => streak;
    }

    private sealed class Experiment : IDealExperiment
    {
        public bool IsInTestGroup => false;

        public bool IsGroupA => false;

        public bool IsGroupB => false;

        public bool IsAIAGroup_Vertical_1() => true;
    }
}
