/*
 * Checks three small pieces of the players' code: how a bid pattern's key turns into a count range
 * and heads, how a tree runs another tree on pooled runners, and what the lucky deck and
 * difficulty singletons leave behind. xUnit builds a new instance of the class for each case, so
 * each case gets its own Driver, and Dispose then takes it down and resets the shared state. The
 * sub-tree test reads the host's log to learn which runners were new and which came from the
 * cache.
 */
using Spades.Players;
using Spades.Rules;

namespace Spades.Tests.Players;

public sealed class SmallPartsTests : IDisposable
{
    private readonly Driver driver = new();

    public void Dispose()
    {
        driver.Dispose();
        SharedState.Reset();
    }

    [Theory]
    [InlineData("AK__+", 4, 10, new[] { 1, 13 })]
    [InlineData("q", 1, 2, new[] { 12 })]
    [InlineData("++", 0, 4, new int[0])]
    public void BidPatternsReadTheirCountsAndHeads(string key, int min, int max, int[] heads)
    {
        var pattern = new CardBidStrategy { key = key };
        pattern.Init();
        // In these rows the minimum equals the characters that are not a plus: four in "AK__+",
        // one in "q", none in "++". The ace counts as 1, and a small letter names a head too.
        Assert.Equal((min, max), (pattern.minCount, pattern.maxCount));
        Assert.Equal(heads, pattern.heads);
    }

    [Fact]
    public void SubTreesRunOnPooledRunnersWithThePassedVariables()
    {
        var sub = new TreeAsset("sub", () => new ReadsX());
        var parent = new TreeRunner();
        parent.Load(new TreeAsset("parent", () => new TreeSequence(new SubBehaviorExecutor(sub, "x", "missing"), new SubBehaviorExecutor(sub, "x"))));
        // "missing" is passed on without having been set, and the tick must still succeed. The
        // sequence runs its children one after the other, so the second executor can take the
        // runner that the first released: one new, one cached, two releases.
        parent.SetVariable("x", new SharedVariable<int>(5));
        Assert.Equal(TreeStatus.Success, parent.Tick());
        Assert.Equal(2, driver.Host.LogLines.Count(line => line.Message == "[AI]Release [sub]"));
        Assert.Single(driver.Host.LogLines, line => line.Message == "[AI]Spawn New");
        Assert.Single(driver.Host.LogLines, line => line.Message == "[AI]Spawn Cache");

        // The pooled runner saw 5 before; the failure proves that it gets the parent's present
        // value on a later tick.
        parent.SetVariable("x", new SharedVariable<int>(4));
        Assert.Equal(TreeStatus.Failure, parent.Tick());
    }

    [Fact]
    public void ThePowerUpsFileIsOnlyReadAndTheDifficultyRecordStaysAtZero()
    {
        var lucky = LuckyDeckStrategy.Instance;
        lucky.Restore();
        lucky.SetLuckyDeckUsed();
        lucky.Reset();
        Assert.False(lucky.IsPromptShowed() || lucky.hasUseLuckyDeck);
        Assert.False(File.Exists(Path.Combine(driver.Host.DataFolder, LuckyDeckStrategy.FileName)));

        var difficulty = GameDifficultyStrategy.Instance;
        int raised = 0;
        // Counts the calls of the event, so the zero below shows that neither method raised it.
        difficulty.onLuckyDraw += (_, _) => raised++;
        difficulty.NewRound();
        difficulty.OnGameStepChange();
        Assert.Equal((0, 0, null, 0), (difficulty.luckyDrawCount, difficulty.botPlayDumbThisRound, difficulty.luckyDrawCard, raised));
    }

    private sealed class ReadsX : TreeTask
    {
        public override TreeStatus OnUpdate() => Owner.GetValue<int>("x") == 5 ? TreeStatus.Success : TreeStatus.Failure;
    }
}
