/*
 * Shoots the level-up panel, free coins, tasks, daily reward, wheel, profile and experience pages.
 * Most methods follow one pattern: write the player's data, stored keys or clock to a known state,
 * build the dialog or board, then wait and shoot at chosen points of its animation. The state goes
 * in before the build, because the dialogs take their content from it. Dialogs prepares the stage
 * for the pages that open dialogs; the table panels go straight onto an empty studio.
 */
using Spades.Framework;
using Spades.Progression;
using Spades.Rules;

namespace Spades.Harness;

/// <summary>The rewards and the progress: the level-up panels, the coins, the tasks, the wheel and the profile.</summary>
public static class ProgressionPages
{
    [Gallery]
    public static void LevelUp(Studio studio)
    {
        Driver driver = studio.Empty();
        Stage.Add(Image.Of("backgrounds/table"));
        // The panel opens over a table that has been showing, not in the frame that first shows the table.
        driver.Wait(0.1f);
        GameData.Instance.PlayerLevel = 7;
        GameData.Instance.CoinCount = 12_500;
        // The game is neither kept here nor handed to the panel; it is created for the state it
        // leaves behind, so the line is not dead code.
        _ = new Game { bet = 500, spadeMode = Game.SpadeMode.Partner };
        var exits = new Exits();
        LevelUpPanel panel = LevelUpLayout.Build(exits);
        // Build returns the panel itself, which sits inside a parent node; the parent is what has
        // to go on the stage.
        Stage.Add(panel.Node.Parent!);
        driver.Step();
        // The step before this puts the panel on the stage first, and the waits below then pick
        // moments of the animation.
        panel.ShowAnime(500);
        driver.Wait(2.5f);
        studio.Shoot("levelup-bonus");

        driver.Click("LevelUpCollect");
        driver.Wait(0.9f);
        studio.Shoot("levelup-collecting");
        driver.Wait(3.5f);
        studio.Shoot("levelup-income");

        driver.Click("IncomeContinue");
        driver.Wait(2.5f);
        studio.Shoot("levelup-unlock");
    }

    [Gallery]
    public static void FreeCoins(Studio studio)
    {
        Driver driver = Dialogs(studio);
        GameData.Instance.PlayerLevel = 7;
        CountDownUtility.AfterRewardCoin();
        // Moves the game's clock without running frames, so hours pass at once. The rounds and
        // minutes are then filled in by hand, as no game is played here.
        driver.Host.Clock.Advance(TimeSpan.FromHours(2.5));
        for (int i = 0; i < 3; i++)
            CountDownUtility.UpdateTime(TimeUtility.Minutes_1);
        CountDownUtility.roundCount = 3;
        FreeCoinDialog.Build(null, 1, showAnyway: true);
        driver.Wait(0.6f);
        studio.Shoot("freecoins-counting");
        driver.Wait(1.5f);
        studio.Shoot("freecoins-counting-after");
        driver.Click("Close");
        driver.Wait(1);

        // With the 2.5 hours from before, this makes 4.5 hours since the last reward, and the
        // dialog is built anew to show it as ready.
        driver.Host.Clock.Advance(TimeSpan.FromHours(2));
        FreeCoinDialog.Build(null, 1, showAnyway: true);
        driver.Wait(1);
        studio.Shoot("freecoins-ready");
        driver.Click("FreeCoinCollect");
        driver.Wait(0.8f);
        studio.Shoot("freecoins-collecting");
        driver.Wait(2);

        GetCoinDialogPage(driver, studio);
    }

    [Gallery]
    public static void DailyTasks(Studio studio)
    {
        Driver driver = Dialogs(studio);
        // Fixes the time at 18:30 of the studio's day, so that a count-down to midnight would
        // always read 5.5 hours at the start. It comes before Clock.Today is read below.
        driver.Host.Clock.Now = driver.Host.Clock.Now.Date.AddHours(18.5);
        // The three lists run in parallel: entry i of each gives the group, the item within that
        // group and the progress of task i. They need the same length, and today's date as the
        // refresh stamp marks the set as current.
        TaskManager.TaskGroups = [ETaskGroup.WinTrickSuit, ETaskGroup.RoundSelfMeet, ETaskGroup.WinGameMorePoint, ETaskGroup.GameAllReachScore];
        TaskManager.TaskItemIndex = [3, 0, 0, 4];
        TaskManager.LastTaskRefreshTick = Clock.Today.Ticks;
        TaskManager.CurrentProgress = [2, 1, 0, 1];
        Home.BaseDialog.Build<DailyTaskDialog>();
        driver.Wait(1);
        studio.Shoot("tasks-some-done");
        driver.Click("TaskCollect1");
        driver.Wait(0.9f);
        studio.Shoot("tasks-collecting");
        driver.Wait(2);
        studio.Shoot("tasks-collected");

        // Brings the two unfinished tasks up to their goals, so that the box for the whole set can
        // be collected.
        TaskManager.Instance.SetCurrentProgress(0, 4);
        TaskManager.Instance.SetCurrentProgress(2, 1);
        // The dialog is already open while the progress changes, so it is told to redraw before
        // the click on the box.
        Home.BaseDialog.Find<DailyTaskDialog>()!.RefreshAll();
        driver.Click("BoxCollect");
        driver.Wait(1.2f);
        studio.Shoot("tasks-box-opening");
        driver.Wait(3);
        studio.Shoot("tasks-all-collected");
    }

    [Gallery]
    public static void TaskBoard(Studio studio)
    {
        Driver driver = studio.Empty();
        Stage.Add(Image.Of("backgrounds/table"));
        TaskManager.TaskGroups = [ETaskGroup.WinTrickSuit, ETaskGroup.RoundSelfMeet, ETaskGroup.WinGameMorePoint, ETaskGroup.WinTrickRank];
        TaskManager.TaskItemIndex = [3, 1, 0, 0];
        TaskManager.LastTaskRefreshTick = Clock.Today.Ticks;
        TaskManager.CurrentProgress = [2, 0, 0, 1];
        Progression.TaskBoard board = TaskBoardLayout.Build();
        Stage.Add(board.Node.At(Anchor.TopLeft, 40, -40));
        driver.Step();
        // The board is started only after a step has put it on the stage, and not in its guide
        // form.
        board.InitTaskScroll(isGuide: false);
        driver.Wait(0.5f);
        studio.Shoot("board-open");
        // Long enough for the board to move on from the task it opened with, which the next shot
        // is meant to catch.
        driver.Wait(7.2f);
        studio.Shoot("board-stepping");
        driver.Click("TaskBoardButton");
        driver.Wait(1);
        studio.Shoot("board-closed");
    }

    // The four longest task texts of the page's language, one from each of four groups, so that the layout test
    // sees the worst the board and the task dialog will ever be given.
    [Gallery]
    public static void LongestTasks(Studio studio)
    {
        Driver driver = Dialogs(studio);
        SetLongestTasks();
        Home.BaseDialog.Build<DailyTaskDialog>();
        driver.Wait(1);
        studio.Shoot("tasks-longest");

        driver = studio.Empty();
        Stage.Add(Image.Of("backgrounds/table"));
        // The tasks are set again, since studio.Empty has begun a new stage for the board.
        SetLongestTasks();
        Progression.TaskBoard board = TaskBoardLayout.Build();
        Stage.Add(board.Node.At(Anchor.TopLeft, 40, -40));
        driver.Step();
        board.InitTaskScroll(isGuide: false);
        driver.Wait(0.5f);
        studio.Shoot("board-longest");
        driver.Wait(7.2f);
        studio.Shoot("board-longest-next");
    }

    private static void SetLongestTasks()
    {
        // Lists all tasks with their translated texts, longest first, then keeps the first of each
        // group, which is that group's longest. With lengths 60 and 58 in group A and 50 in group
        // B, the result is A's 60 and B's 50. Length counts characters, not drawn width, and the
        // text depends on the language in use, so a studio must be running.
        var longest = TaskConfig.Shipped.Groups
            .SelectMany(group => group.items.Select((item, index) => (group.group, index, text: GameComponent.Language(group.groupDescKey + item.arg))))
            .OrderByDescending(task => task.text.Length)
            .DistinctBy(task => task.group)
            .Take(TaskManager.TaskCount)
            .ToArray();
        TaskManager.TaskGroups = [.. longest.Select(task => task.group)];
        TaskManager.TaskItemIndex = [.. longest.Select(task => task.index)];
        TaskManager.LastTaskRefreshTick = Clock.Today.Ticks;
        // One zero for each task; the count has to match TaskManager.TaskCount.
        TaskManager.CurrentProgress = [0, 0, 0, 0];
    }

    [Gallery]
    public static void DailyReward(Studio studio)
    {
        Driver driver = Dialogs(studio);
        // Three days collected, the last of them yesterday, make day 4 the one that is due.
        // Today's date here would show the reward as already taken.
        PersistenceData.SetLong(DailySignIn.LastDateKey, Clock.Today.AddDays(-1).Ticks);
        PersistenceData.SetInt(DailySignIn.AccumulateKey, 3);
        Home.BaseDialog.Build<DailyRewardDialog>();
        driver.Wait(2);
        studio.Shoot("daily-day4-due");
        driver.Click("Day4");
        driver.Wait(3.5f);
        studio.Shoot("daily-day4-revealed");
        // The button comes only after the reveal, so the driver waits for it instead of clicking
        // at once.
        driver.ClickWhenReady("DailyCollect");
        driver.Wait(0.8f);
        studio.Shoot("daily-collecting");
        driver.Wait(3);
        // Opened a second time after collecting, to show the state for the rest of the day.
        Home.BaseDialog.Build<DailyRewardDialog>();
        driver.Wait(2);
        studio.Shoot("daily-collected-today");
    }

    // The first opening ever: the day that is due stands in the corner, above the second row.
    [Gallery]
    public static void DailyRewardFirstDay(Studio studio)
    {
        Driver driver = Dialogs(studio);
        Home.BaseDialog.Build<DailyRewardDialog>();
        driver.Wait(2);
        studio.Shoot("daily-day1-due");
    }

    [Gallery]
    public static void LuckyWheel(Studio studio)
    {
        Driver driver = Dialogs(studio);
        // Writes a fixed list of twelve entries, the fifth and the eighth being 0, before the
        // dialog is built, so that the wheel does not start from whatever was stored.
        PersistenceData.SetString(WheelPrizes.WeightKey, "1,1,1,1,0,1,1,0,1,1,1,1,");
        Home.BaseDialog.Build<LuckyWheelDialog>();
        driver.Wait(0.4f);
        studio.Shoot("wheel-opening");
        driver.Wait(1.1f);
        studio.Shoot("wheel-free-spin");
        driver.Click("Spin");
        driver.Wait(2);
        studio.Shoot("wheel-spinning");
        driver.Wait(3.5f);
        studio.Shoot("wheel-prize");
        driver.ClickWhenReady("WheelCollect");
        driver.Wait(1);
        studio.Shoot("wheel-collecting");
        driver.Wait(3);
        studio.Shoot("wheel-after");
    }

    [Gallery]
    public static void Profile(Studio studio)
    {
        Driver driver = Dialogs(studio);
        // A long name with tags in it shows whether the profile prints the tags as text and keeps
        // the name within its space.
        GameData.Instance.PlayerName = "<b>Ana</b> la campeona de las picas";
        GameData.Instance.PlayerAvatar = "G3";
        GameData.Instance.PlayerLevel = 12;
        GameData.Instance.PlayerExp = 900;
        PersistenceData.SetString("Last5GameResult", " W W L W L");
        // The figures are for solo games only and fit together: 5 of 9 games won, and 37 of 50
        // bids met, which is 74 percent. The ranked tab shot below is given no figures of its own.
        PersistenceData.SetInt(SpadeStatistic.GameCountKey(Game.SpadeMode.Solo), 9);
        PersistenceData.SetInt(SpadeStatistic.GameWinKey(Game.SpadeMode.Solo), 5);
        PersistenceData.SetInt(SpadeStatistic.RoundCountKey(Game.SpadeMode.Solo), 61);
        PersistenceData.SetInt(SpadeStatistic.MaxScoreKey(Game.SpadeMode.Solo), 130);
        PersistenceData.SetFloat(SpadeStatistic.AvgScoreKey(Game.SpadeMode.Solo), 42.5f);
        PersistenceData.SetInt(SpadeStatistic.BidCountKey(Game.SpadeMode.Solo), 50);
        PersistenceData.SetInt(SpadeStatistic.BidMetKey(Game.SpadeMode.Solo), 37);
        Home.BaseDialog.Build<StatisticDialog>(dialog => dialog.SetPlayerStatistic(GameContext.Instance.statistic));
        driver.Wait(1);
        studio.Shoot("profile-solo");
        driver.Click("RANK");
        driver.Wait(0.3f);
        studio.Shoot("profile-ranked");
        driver.Click("AvatarGridButton");
        driver.Wait(0.6f);
        studio.Shoot("profile-avatar-grid");
        driver.Click("AvatarCell5");
        driver.Wait(0.6f);
        driver.Click("EditAvatar");
        driver.Wait(1);
        studio.Shoot("profile-avatar-picker");
    }

    [Gallery]
    public static void LevelExp(Studio studio)
    {
        Driver driver = Dialogs(studio);
        _ = new Game { bet = 500, spadeMode = Game.SpadeMode.Partner, penaltyBags = 10, targetPoint = 250, targetLosePoint = -100 };
        (int Make, int Bid)[] round = [(3, 4), (2, 2), (4, 3), (4, 4)];
        // The index is the seat, so the last entry belongs to the player, who makes 4 on a bid of
        // 4. The tricks add up to 13.
        for (int seat = 0; seat < round.Length; seat++)
            ScoreManager.Instance.AddScore((Player)seat, new SpadeScore(round[seat].Make, round[seat].Bid));
        PersistenceData.SetInt(SpadeStatistic.BidMetStreakKey(Game.SpadeMode.Partner), 3);
        GameData.Instance.PlayerLevel = 5;
        GameData.Instance.PlayerExpThisLevel = 200;
        GameData.Instance.PlayerExp = 700;
        // Works from the game, the scores, the streak and the player's level set above, so it has
        // to follow them and come before ActiveItem is read.
        GameExpInfo.Instance.Calculate();
        Home.BaseDialog.Build<LevelExpDialog>(dialog => dialog.ShowExps(GameExpInfo.Instance.ActiveItem()));
        driver.Wait(1.2f);
        studio.Shoot("levelexp-lines");
        driver.Wait(1.3f);
        studio.Shoot("levelexp-filling");
    }

    /// <summary>
    /// Continues on the stage of FreeCoins, so the dialog before it must have had time to go.
    /// </summary>
    private static void GetCoinDialogPage(Driver driver, Studio studio)
    {
        Home.BaseDialog.Build<GetCoinDialog>(dialog => dialog.rewardCoinCount = 100);
        driver.Wait(1);
        studio.Shoot("freecoins-not-enough");
    }

    /// <summary>The home background with the dialog root over it.</summary>
    private static Driver Dialogs(Studio studio)
    {
        // Unlike HomePages.Room, this also adds a GameContext, which the profile page needs for
        // its statistics. The step lets the new nodes start before a dialog is built.
        Driver driver = studio.Empty();
        Stage.Add(Image.Of("backgrounds/home"));
        Stage.Add(Home.GameDialogManager.Layout());
        Stage.Add(new Node("Context")).Add<GameContext>();
        driver.Step();
        return driver;
    }

    /// <summary>
    /// Satisfies the level-up panel's need for exits without a table behind it: leaving or playing
    /// on does nothing, so the panel stays in place for the shots.
    /// </summary>
    private sealed class Exits : ITableExits
    {
        public void TryPlayGame() { }

        public void TryExitGame() { }
    }
}
