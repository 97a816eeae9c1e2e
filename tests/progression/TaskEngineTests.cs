/*
 * Checks how TaskManager draws, counts, stores and pays the four daily tasks. Progress has two
 * stages: a trick raises a cached count, and the end of a match moves it into the current
 * progress, up to the task's target. Today replaces the drawn set with a known one, and Trick and
 * Won make the events that feed the engine. The tasks live in stored static state, so a driver
 * must exist before Today is called. Several tests then restart, kill or move the clock to see
 * what survives.
 */
using Spades.Framework;
using Spades.Progression;
using Spades.Rules;
using static Spades.Tests.Progression.ProgressionFixture;
using Keys = Spades.Rules.Constants.Task;

namespace Spades.Tests.Progression;

public class TaskEngineTests
{
    /// <summary>
    /// Looked up at each use and not kept in a field, so that a test works with the current
    /// instance after a restart.
    /// </summary>
    private static TaskManager Engine => TaskManager.Instance;

    /// <summary>Stores today's four tasks, by group and item of the shipped configuration, and has the engine read them.</summary>
    internal static TaskManager Today(params (ETaskGroup Group, int Item)[] tasks)
    {
        TaskManager engine = Engine;
        TaskManager.TaskGroups = [.. tasks.Select(task => task.Group)];
        TaskManager.TaskItemIndex = [.. tasks.Select(task => task.Item)];
        // The set carries today's date, otherwise Restore could take it for an old one and draw
        // another. Clear comes before Restore, so that nothing counted for the previous set stays
        // in memory.
        TaskManager.LastTaskRefreshTick = Clock.Today.Ticks;
        engine.Clear();
        engine.Restore();
        return engine;
    }

    /// <summary>
    /// Only the winner and the one card matter to these tests, so a trick is reduced to them.
    /// </summary>
    private static TrickCompleteArgs Trick(Player winner, Suit suit, int rank) => new(winner, new Card(suit, rank));

    private static GameCompleteArgs Won(params float[] score) => new(true, 5, [3, 4, 3, 4], score, Game.SpadeMode.Partner);

    [Fact]
    public void ADayBringsFourTasksOfDifferentGroupsWhichARestartKeeps()
    {
        using Driver driver = Empty();
        Assert.Equal(4, Engine.DailyTask.Count);
        // Copied into a new array, so that the comparison after the restart is with the values
        // seen now.
        ETaskGroup[] groups = [.. TaskManager.TaskGroups];
        int[] items = TaskManager.TaskItemIndex;
        Assert.Equal(4, groups.Distinct().Count());
        Assert.Equal(Clock.Today.Ticks, TaskManager.LastTaskRefreshTick);
        Assert.All(Enumerable.Range(0, 4), i => Assert.Equal(0, Engine.GetCurrentProgress(i)));

        // Progress is set on one task only, to show that a restart brings back the count along
        // with the set.
        Engine.SetCurrentProgress(2, 1);
        driver.Restart();
        Assert.Equal(1, Engine.GetCurrentProgress(2));
        Assert.Equal(groups, TaskManager.TaskGroups);
        Assert.Equal(items, TaskManager.TaskItemIndex);
        Assert.All(Enumerable.Range(0, 4), i => Assert.NotEqual("", Engine.TaskDesc(i)));
        Assert.All(Enumerable.Range(0, 4), i => Assert.DoesNotContain("task_", Engine.TaskDesc(i)));
    }

    [Theory]
    [InlineData(24)]
    [InlineData(-24)]
    public void AnotherDateDrawsANewSetAndZeroesEverything(int hours)
    {
        using Driver driver = Empty();
        Today((ETaskGroup.WinTrickSuit, 0), (ETaskGroup.RoundBidMake, 0), (ETaskGroup.WinGameRound, 0), (ETaskGroup.GameAllReachScore, 4));
        // Even a lost match finishes task 3. It is then collected, so that the new day has both
        // progress and a collected flag to wipe.
        Engine.GameComplete(new GameCompleteArgs(false, 4, [], [0, 0], Game.SpadeMode.Partner));
        Assert.True(Engine.TryCollectNormalTask(3));

        // Moving the date back must count as a new day just as moving it forward does. The engine
        // notices at the next step, without being asked.
        driver.Host.Clock.Advance(TimeSpan.FromHours(hours));
        driver.Step();
        Assert.Equal(Clock.Today.Ticks, TaskManager.LastTaskRefreshTick);
        Assert.Equal((0, false, false), (Enumerable.Range(0, 4).Sum(Engine.GetCurrentProgress), Engine.IsTaskCollected(3), Engine.IsBoxCollected()));
    }

    [Fact]
    public void AMatchCommitsItsCachedProgressCappedAtTheTarget()
    {
        using Driver driver = Empty();
        Today((ETaskGroup.WinTrickSuit, 0), (ETaskGroup.WinTrickSuit, 3), (ETaskGroup.WinGameRound, 0), (ETaskGroup.GameAllReachScore, 5));
        // Five clubs go to task 0 and one spade to task 1, while the opponent's spade counts for
        // nobody. The cache may pass the target: it holds 5 although task 0 needs only 3.
        for (int i = 0; i < 5; i++)
            Engine.TrickComplete(Trick(Player.Player, Suit.CLUBS, 5));
        Engine.TrickComplete(Trick(Player.Player, Suit.SPADES, 5));
        Engine.TrickComplete(Trick(Player.Opponent2, Suit.SPADES, 5));
        Assert.Equal((0, 5, 1), (Engine.GetCurrentProgress(0), Engine.GetCachedProgress(0), Engine.GetCachedProgress(1)));
        Assert.False(Engine.IsTaskComplete(0));

        // A match left early keeps its cache for the next finished one, once a save has taken it to the disk (a trick's
        // credit waits for the match record's).
        PersistenceData.Save();
        driver.Restart();
        Engine.TrickComplete(Trick(Player.Player, Suit.SPADES, 1));
        // The second spade joins the one kept from before the restart, so task 1 gets 2. Task 0 is
        // cut from 5 to its target of 3, and both caches are emptied. The match is lost, yet its
        // scores still give task 3 one point.
        Engine.GameComplete(new GameCompleteArgs(false, 3, [2, 2], [80, 120], Game.SpadeMode.Partner));
        Assert.Equal((3, 0, 2, 0), (Engine.GetCurrentProgress(0), Engine.GetCachedProgress(0), Engine.GetCurrentProgress(1), Engine.GetCachedProgress(1)));
        Assert.Equal((true, false, 1), (Engine.IsTaskComplete(0), Engine.IsTaskComplete(1), Engine.GetCurrentProgress(3)));
        Assert.Equal([1, 2, 3], Engine.UncompleteTaskIndex());
    }

    [Fact]
    public void TutorialDealsCountNothing()
    {
        using Driver driver = Empty();
        Today((ETaskGroup.WinTrickSuit, 0), (ETaskGroup.RoundSelfMeet, 0), (ETaskGroup.WinGameRound, 0), (ETaskGroup.GameAllReachScore, 4));
        // The flag is set on the current match, where the engine finds it.
        Match().isTutorialDeal_1 = true;
        Engine.TrickComplete(Trick(Player.Player, Suit.CLUBS, 5));
        Engine.RoundComplete(new RoundCompleteArgs(Game.SpadeMode.Partner, [3, 3, 3, 0], [3, 3, 7, 0]));
        Engine.GameComplete(Won(0, 300));
        // Adds the cached to the current progress, so that a count waiting in the cache would be
        // noticed too.
        Assert.Equal(0, Enumerable.Range(0, 4).Sum(i => Engine.GetCurrentProgress(i) + Engine.GetCachedProgress(i)));
    }

    [Fact]
    public void FinishedTasksAndTheBoxPayOnceADay()
    {
        using Driver driver = Empty();
        Today((ETaskGroup.GameAllReachScore, 4), (ETaskGroup.WinGameWithoutBid, 4), (ETaskGroup.WinGameMorePoint, 4), (ETaskGroup.WinGameRound, 0));
        long start = Coins;
        Assert.False(Engine.TryCollectNormalTask(0));
        Assert.False(Engine.TryCollectBox());

        Engine.GameComplete(Won(100, 300));
        // Five things can be collected: the four tasks and the box.
        Assert.Equal((4, 5), (Engine.GetBoxProgress(), Engine.CollectableTaskNums()));
        // The elements are evaluated in order, so each collect sees the effect of those before it.
        // The repeated tries return false. The box pays while task 3 is still uncollected: it asks
        // for finished tasks, not collected ones.
        Assert.Equal([true, false, true, true, true, false], new[]
        {
            Engine.TryCollectNormalTask(0), Engine.TryCollectNormalTask(0), Engine.TryCollectNormalTask(1),
            Engine.TryCollectNormalTask(2), Engine.TryCollectBox(), Engine.TryCollectBox(),
        });
        Assert.Equal((start + 350, 1), (Coins, Engine.CollectableTaskNums()));

        // No save is called before the kill, so the payments must have been stored as they were
        // made.
        driver.Kill();
        // The tuple is evaluated from left to right: Coins is read before task 3 is collected,
        // which is why its reward is missing from the expected sum.
        Assert.Equal((start + 350, false, true), (Coins, Engine.TryCollectNormalTask(0), Engine.TryCollectNormalTask(3)));
        Assert.True(Engine.AllTaskCollected());
    }

    [Fact]
    public void JustAfterMidnightAStaleRowPaysNothingForTheNewTask()
    {
        using Driver driver = Empty();
        // 23:59:24, so the hour added below crosses into the next date.
        driver.Host.Clock.Now = driver.Host.Clock.Now.Date.AddHours(23.99);
        Today((ETaskGroup.GameAllReachScore, 4), (ETaskGroup.WinGameWithoutBid, 4), (ETaskGroup.WinGameMorePoint, 4), (ETaskGroup.WinGameRound, 0));
        Engine.GameComplete(Won(100, 300));
        Assert.True(Engine.IsTaskComplete(0));

        // The dialog was open across midnight, and the engine has not looked at the clock in between.
        driver.Host.Clock.Advance(TimeSpan.FromHours(1));
        long coins = Coins;
        Assert.False(Engine.TryCollectNormalTask(0));
        Assert.False(Engine.TryCollectBox());
        Assert.Equal(coins, Coins);
        // No step has run since the clock moved, so it was the attempt to collect that compared
        // the dates and replaced the set.
        Assert.Equal(Clock.Today.Ticks, TaskManager.LastTaskRefreshTick);
    }

    /// <summary>
    /// The four cases are an unknown group name, too few groups, an item number beyond the
    /// configuration and a wrong separator.
    /// </summary>
    [Theory]
    [InlineData(Keys.TaskGroups, "WinTrickSuit,Nonsense,WinGameRound,RoundBidMake")]
    [InlineData(Keys.TaskGroups, "WinTrickSuit,WinGameRound")]
    [InlineData(Keys.TaskItemIndex, "0,0,0,99")]
    [InlineData(Keys.TaskItemIndex, "0;0;0;0")]
    public void DamagedStoredTasksAreReplacedByANewSet(string key, string text)
    {
        using Driver driver = Empty();
        Today((ETaskGroup.WinTrickSuit, 0), (ETaskGroup.RoundBidMake, 0), (ETaskGroup.WinGameRound, 0), (ETaskGroup.GameAllReachScore, 4));
        PersistenceData.SetString(key, text);
        // The progress is damaged in every case as well, and must come back as zeros and not as
        // the two readable ones.
        PersistenceData.SetString(Keys.CurrentProgress, "1,x,1");
        PersistenceData.Save();
        driver.Restart();

        Assert.Equal(4, Engine.DailyTask.Count);
        Assert.Equal(4, TaskManager.TaskGroups.Distinct().Count());
        Assert.Equal(0, Enumerable.Range(0, 4).Sum(Engine.GetCurrentProgress));
        // The logged error has to name the key that was damaged.
        Assert.True(driver.LoggedError(key));
    }

    [Fact]
    public void TargetsOfAbsentTasks()
    {
        using Driver driver = Empty();
        // The two sides differ: a negative index gives 1, an index past the last task gives 0.
        Assert.Equal(1, Engine.GetTotalTaskProgress(-1));
        Assert.Equal(0, Engine.GetTotalTaskProgress(7));
    }
}
