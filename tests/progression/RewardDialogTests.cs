/*
 * Checks the dialogs that pay coins outside a trick: the free coins, the level-up chain and the
 * daily tasks. WithDialogs puts the context and the dialog roots on a headless stage, and Open
 * builds one dialog and waits for it. A test then clicks nodes by name or calls a handler
 * directly, moves the clock with Wait, and compares Coins with a balance read beforehand. The
 * direct calls stand for presses and callbacks that arrive late or twice and must not pay again.
 * The task board and wheel tests borrow both helpers.
 */
using Spades.Ads;
using Spades.Framework;
using Spades.Home;
using Spades.Progression;
using Spades.Tests.Ads;
using static Spades.Tests.Progression.ProgressionFixture;

namespace Spades.Tests.Progression;

public class RewardDialogTests
{
    /// <summary>The context and the dialog root, as the game has them.</summary>
    internal static Driver WithDialogs()
    {
        // The roots are built inside a delegate that the driver is given, not on the stage
        // directly, because tests open dialogs again after Kill or Restart and need the same roots
        // back by then.
        var driver = new Driver(() =>
        {
            Stage.Add(new Node("Context")).Add<GameContext>();
            Stage.Add(GameDialogManager.Layout());
            Stage.Add(OverlayLayout.Build());
        }, new HeadlessHost());
        driver.Step();
        return driver;
    }

    internal static T Open<T>(Driver driver) where T : BaseDialog
    {
        // Build returns before the dialog is looked up, and half a second is allowed for it to
        // appear. A dialog that doesn't open fails here with its type name, not later on a null.
        BaseDialog.Build<T>();
        driver.Wait(0.5f);
        return BaseDialog.Find<T>() ?? throw new InvalidOperationException($"{typeof(T).Name} did not open.");
    }

    [Fact]
    public void TheFreeCoinsRestartTheTimerWithTheCreditSoThatLeavingAtOncePaysNoMore()
    {
        using Driver driver = WithDialogs();
        GameData.Instance.PlayerLevel = 3;
        CountDownUtility.Init();
        driver.Step();
        long start = Coins;
        FreeCoinDialog dialog = Open<FreeCoinDialog>(driver);
        // The credit is asked for three times: by the click, by a second collect and by a direct
        // reward of 600. Only one may count, so the balance rises by 600 and not by 1200 or more.
        driver.Click("FreeCoinCollect");
        dialog.OnCollectBtnClick();
        dialog.OnRewardCoin(600);
        Assert.Equal(start + 600, Coins);

        // Kill comes straight after the credit. Both halves must have been stored by then: the
        // coins are still there and TimeUP is false, so collecting in a reopened dialog adds
        // nothing.
        driver.Kill();
        CountDownUtility.Init();
        Assert.Equal((start + 600, false), (Coins, CountDownUtility.TimeUP));
        FreeCoinDialog again = Open<FreeCoinDialog>(driver);
        again.OnCollectBtnClick();
        Assert.Equal(start + 600, Coins);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void OverTheSettlementTheFreeCoinPanelShrinksToClearTheBannerOnlyWhenThereIsOne(bool banner)
    {
        using var driver = new Driver(() =>
        {
            // The ad service is wrapped so that isLoaded answers false. This comes before the
            // reporters join the stage, so that nothing there works with the unwrapped service
            // first.
            if (!banner)
                OutsideServices.Instance.Ads = Tampered.Answering(OutsideServices.Instance.Ads, "isLoaded", false);
            Stage.Add(AdsStartup.Reporters());
            Stage.Add(new Node("Context")).Add<GameContext>();
            Stage.Add(GameDialogManager.Layout());
            Stage.Add(OverlayLayout.Build());
        }, new HeadlessHost());
        driver.Step();
        AdStrategy.Instance.sceneAdManager!.InitializeAd();
        // The ads get 6.5 seconds after InitializeAd before the dialog is built, since the panel's
        // scale depends on whether a banner is there.
        driver.Wait(6.5f);
        CountDownUtility.Init();
        FreeCoinDialog.Build(null, 2, showAnyway: true);
        driver.Wait(1);
        float scale = BaseDialog.Find<FreeCoinDialog>()!.panelRect.Scale.X;
        // The upper bound of 0.99 proves that the panel really shrank; 0.5 keeps it from becoming
        // too small. Without a banner the scale must be exactly 1.
        if (banner)
            Assert.InRange(scale, 0.5f, 0.99f);
        else
            Assert.Equal(1, scale);
    }

    [Fact]
    public void WithNoVideoToShowTheButtonsWorkAgain()
    {
        using Driver driver = WithDialogs();
        CountDownUtility.Init();
        driver.Step();
        FreeCoinDialog dialog = Open<FreeCoinDialog>(driver);
        dialog.OnRewardBtnClick();
        // Checked before any step of the clock: the handler itself must hand the buttons back when
        // there is no video. The toast is looked for only after 0.3 seconds.
        Assert.True(dialog.btnCanvasGroup.InputEnabled);
        driver.Wait(0.3f);
        Assert.NotNull(Inspector.Find("Toast"));
    }

    [Fact]
    public void TheLevelUpChainPaysTheBonusOnceAndEndsWhereThePlayerWasGoing()
    {
        using Driver driver = WithDialogs();
        GameData.Instance.PlayerLevel = 4;
        // The returned match is dropped on purpose. Constructing a Game is enough to make it the
        // current one, from which the stake of 300 can be read.
        _ = Match(bet: 300);
        var exits = new Exits();
        LevelUpPanel panel = LevelUpLayout.Build(exits);
        // Build returns the panel component, but its parent node is what goes on the stage, so
        // that whatever the layout puts around the panel comes along.
        Stage.Add(panel.Node.Parent!);
        driver.Step();
        long start = Coins;
        panel.ShowAnime(300);
        driver.Wait(2.5f);

        // A press for the video that yields nothing must leave the buttons usable, or the collect
        // click that follows could not work.
        panel.OnRewardBtnClick();
        Assert.True(panel.btnCanvasGroup.InputEnabled);
        driver.Click("LevelUpCollect");
        // A reward arriving after the collect must be ignored. The balance below is the start plus
        // the bonus for level 4, without these 5000.
        panel.OnRewardCoin(5000);
        driver.Wait(2);
        Assert.Equal(start + PlayerLevelManager.Instance.GetLevelBonus(4), Coins);

        driver.ClickWhenReady("IncomeContinue");

        // The newly opened tables wear the tier's colour and the emblems that the picker gives their columns: the long matches a crown.
        TablePage page = TableConfig.Pages[0];
        UnlockPanel unlock = Inspector.Find("UnlockPanel")!.Get<UnlockPanel>()!;
        // Guards the next assertion: if both columns had the same emblem, the sequence 2, 3, 2, 3
        // would pass even with the columns swapped.
        Assert.NotEqual(page.Spade(2), page.Spade(3));
        Assert.Equal([page.Spade(2), page.Spade(3), page.Spade(2), page.Spade(3)], unlock.unlockSpades.Select(emblem => emblem.Sprite));
        Assert.All(unlock.unlockCards, body => Assert.Equal(page.Color, body.Color));
        driver.ClickWhenReady("UnlockContinue");
        // Continue has to lead on to play, once, and never to the exit. The newly opened index 1
        // is then both queued for its animation and stored as the highest unlocked.
        Assert.Equal((1, 0), (exits.Played, exits.Exited));
        Assert.Equal([1], UnlockPanel.unplayedUnlockAnim);
        Assert.Equal(1, PersistenceData.GetInt(IncomePanel.UnlockedMaxIndexKey));
    }

    [Fact]
    public void ALevelUpChainCutShortByLeavingTheMatchPaysTheBonusOnceAndLeavesNoPanelBehind()
    {
        using Driver driver = WithDialogs();
        GameData.Instance.PlayerLevel = 4;
        _ = Match(bet: 300);
        LevelUpPanel panel = LevelUpLayout.Build(new Exits());
        Stage.Add(panel.Node.Parent!);
        driver.Step();
        long start = Coins, bonus = PlayerLevelManager.Instance.GetLevelBonus(4);

        // Left while the panel still grows in: its tweens die with the match, so its buttons would never wake.
        panel.ShowAnime(300);
        driver.Wait(0.5f);
        // The tweens are killed before Abandon, as happens when a match is left. Abandon is then
        // called twice, and the second call must not pay the bonus again.
        Tween.KillAll();
        panel.Abandon();
        panel.Abandon();
        Assert.Equal(start + bonus, Coins);
        Assert.Null(Inspector.Find("LevelUpPanel"));

        // Left once the bonus is collected, with the income panel up: nothing more is paid.
        panel.ShowAnime(300);
        // The same panel is shown a second time, now with 2.5 seconds to finish growing in, so
        // that its collect button can be clicked.
        driver.Wait(2.5f);
        driver.Click("LevelUpCollect");
        driver.Wait(2);
        Assert.NotNull(Inspector.Find("IncomePanel"));
        panel.Abandon();
        // Two bonuses in all: one paid by Abandon in the first showing, one by the collect in the
        // second. The last Abandon only has to remove the income panel.
        Assert.Equal(start + 2 * bonus, Coins);
        Assert.Null(Inspector.Find("IncomePanel"));
    }

    /// <summary>
    /// Counts the calls, so that a test can tell which way out the chain took and that it took it
    /// once.
    /// </summary>
    private sealed class Exits : ITableExits
    {
        public int Played { get; private set; }
        public int Exited { get; private set; }

        public void TryPlayGame() => Played++;

        public void TryExitGame() => Exited++;
    }

    [Fact]
    public void TheTaskTopBarStartsFromTheBalanceAndStaleRowsPayNothingAfterMidnight()
    {
        using Driver driver = WithDialogs();
        // 23.99 hours is 23:59:24. That leaves 36 seconds of the old day for opening the dialog
        // and collecting the first row, while the 30 minutes added later fall on the next date.
        driver.Host.Clock.Now = driver.Host.Clock.Now.Date.AddHours(23.99);
        TaskEngineTests.Today((ETaskGroup.GameAllReachScore, 4), (ETaskGroup.WinGameWithoutBid, 4), (ETaskGroup.WinGameMorePoint, 4), (ETaskGroup.WinGameRound, 0));
        TaskManager.Instance.GameComplete(new GameCompleteArgs(true, 4, [3], [100, 300], Spades.Rules.Game.SpadeMode.Partner));
        // Set after the match has completed the tasks, so that the expected figures are plain:
        // 1234, then 1284 once the first task has paid its 50.
        GameData.Instance.CoinCount = 1234;
        DailyTaskDialog dialog = Open<DailyTaskDialog>(driver);
        Assert.Equal(1234, dialog.TopBarCoins);

        driver.Click("TaskCollect0");
        driver.Wait(3);
        Assert.Equal((1284L, 1284L), (Coins, dialog.TopBarCoins));

        driver.Host.Clock.Advance(TimeSpan.FromMinutes(30));
        // The handler is called directly because the row on show still belongs to yesterday. The
        // date has changed, so it must pay nothing, and its button must be gone afterwards.
        dialog.taskViews[1].CollectRewardAsync().Forget();
        driver.Wait(3);
        Assert.Equal(1284, Coins);
        Assert.False(Inspector.Find("TaskCollect1") is not null);
    }
}
