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
        GameData.Instance.PlayerLevel = 7;
        GameData.Instance.CoinCount = 12_500;
        _ = new Game { bet = 500, spadeMode = Game.SpadeMode.Partner };
        var exits = new Exits();
        LevelUpPanel panel = LevelUpLayout.Build(exits);
        Stage.Add(panel.Node.Parent!);
        driver.Step();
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
        driver.Host.Clock.Now = driver.Host.Clock.Now.Date.AddHours(18.5);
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

        TaskManager.Instance.SetCurrentProgress(0, 4);
        TaskManager.Instance.SetCurrentProgress(2, 1);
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
        board.InitTaskScroll(isGuide: false);
        driver.Wait(0.5f);
        studio.Shoot("board-open");
        driver.Wait(7.2f);
        studio.Shoot("board-stepping");
        driver.Click("TaskBoardButton");
        driver.Wait(1);
        studio.Shoot("board-closed");
    }

    private static void GetCoinDialogPage(Driver driver, Studio studio)
    {
        Home.BaseDialog.Build<GetCoinDialog>(dialog => dialog.rewardCoinCount = 100);
        driver.Wait(1);
        studio.Shoot("freecoins-not-enough");
    }

    /// <summary>The home background with the dialog root over it.</summary>
    private static Driver Dialogs(Studio studio)
    {
        Driver driver = studio.Empty();
        Stage.Add(Image.Of("backgrounds/home"));
        Stage.Add(Home.GameDialogManager.Layout());
        Stage.Add(new Node("Context")).Add<GameContext>();
        driver.Step();
        return driver;
    }

    private sealed class Exits : ITableExits
    {
        public void TryPlayGame() { }

        public void TryExitGame() { }
    }
}
