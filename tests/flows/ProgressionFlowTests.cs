/*
 * Plays the home screen's rewards, and one whole match, through the driver's clicks and waits, and
 * compares the stored balance and counters with sums the tests work out for themselves. The first
 * test repeats one day's round of free coins, daily sign-in, lucky wheel and task list, restarting
 * with the clock moved on in between. The second plays a match to its settlement and checks what
 * it added to statistics, level, tasks and the free-coin countdown. Both use the free-coin helper
 * at the end of the class, and the first waits for its dialogs through the extension method below
 * it.
 */
using Spades.Framework;
using Spades.Home;
using Spades.Progression;
using Spades.Rules;
using Spades.Table;

namespace Spades.Tests.Flows;

/// <summary>A player's eight days through the home screen's rewards, with the clock moved on and the game restarted each day.</summary>
public class ProgressionFlowTests
{
    /// <summary>The day of the seven-day cycle that each of the eight days collects; day 6 is missed, so day 7 starts again.</summary>
    private static readonly int?[] SignInDay = [1, 2, 3, 4, 5, null, 1, 2];

    [Fact]
    public void EightDaysOfRewardsPayWhatEachDayOffers()
    {
        using Driver driver = GameDriver.Start(TableStage.Options());
        // The expected balance, read from the game only here and then raised by hand with each
        // reward, so a payment that is missing, doubled or unasked for breaks the next comparison
        // and cannot slip into the sum.
        long coins = GameData.Instance.CoinCount;
        var wheelPrizes = new List<int>();
        for (int day = 0; day < SignInDay.Length; day++)
        {
            if (day > 0)
            {
                driver.Restart(() => driver.Host.Clock.Advance(TimeSpan.FromDays(1)));
                driver.PassSplash();
            }
            // The free-coin dialog opens by itself and the helper looks for it only once, so it
            // needs this second to appear.
            driver.Wait(1);
            coins += CollectFreeCoinsIfOffered(driver);
            Assert.Equal(coins, GameData.Instance.CoinCount);

            // On the null day nobody signs in, which is what breaks the run: the entry after it
            // expects day 1 again.
            if (SignInDay[day] is int signIn)
            {
                driver.ClickWhenReady("HomeDailyBonus");
                DailyRewardDialog daily = driver.Dialog<DailyRewardDialog>();
                // Days are counted from 1 on the buttons and from 0 in the code: sign-in 3 clicks
                // "Day3" but expects index 2 and is paid Reward(2).
                Assert.Equal(signIn - 1, daily.collectDayIndex);
                driver.ClickWhenReady($"Day{signIn}");
                driver.ClickWhenReady("DailyCollect");
                driver.Until(() => !BaseDialog.IsOpen<DailyRewardDialog>());
                coins += DailySignIn.Reward(signIn - 1);
                Assert.Equal(coins, GameData.Instance.CoinCount);
            }

            driver.ClickWhenReady("HomeLuckyWheel");
            LuckyWheelDialog wheel = driver.Dialog<LuckyWheelDialog>();
            driver.ClickWhenReady("Spin");
            // Both conditions matter: the prize is read below, and the plain click on the collect
            // button does not wait for it to be ready.
            driver.Until(() => wheel.rewardCoinCount > 0 && wheel.collect.Interactable);
            // Ties the slot that is paid to the picture, by working the slot out again from the
            // wheel face's angle.
            Assert.Equal(wheel.LastIndex, WheelPrizes.SlotUnderPointer(wheel.wheelFaceRT.EulerAngles.Z));
            int prize = wheel.rewardCoinCount;
            wheelPrizes.Add(wheel.LastIndex);
            driver.Click("WheelCollect");
            driver.Until(() => !wheel.Spinning);
            coins += prize;
            Assert.Equal(coins, GameData.Instance.CoinCount);
            // The one spin has used up the day's free ticket.
            Assert.Equal(0, PropUtils.NumDailyProp(LuckyWheelDialog.DailyFreeWheelTicket));
            driver.ClickWhenReady("Close");
            driver.Until(() => !BaseDialog.IsOpen<LuckyWheelDialog>());

            driver.ClickWhenReady("HomeDailyTasks");
            DailyTaskDialog tasks = driver.Dialog<DailyTaskDialog>();
            Assert.Equal(GameData.Instance.CoinCount, tasks.TopBarCoins);
            // The task list must belong to the day the clock now shows, not to the day before the
            // restart.
            Assert.Equal(Clock.Today.Ticks, TaskManager.LastTaskRefreshTick);
            Assert.Equal(4, TaskManager.TaskGroups.Distinct().Count());
            driver.ClickWhenReady("Close");
            driver.Until(() => !BaseDialog.IsOpen<DailyTaskDialog>());
        }

        // Eight free spins: eight different slots of one cycle, each paid as it stood under the pointer.
        Assert.Equal(8, wheelPrizes.Distinct().Count());
        // Eight slots used and four left make a cycle of twelve, so no slot had to come round
        // twice.
        Assert.Equal(4, WheelPrizes.Remaining);
        // The missed day sets this count back, leaving days seven and eight: 2. The count below
        // runs on across the gap: 5 + 2 = 7.
        Assert.Equal(2, PersistenceData.GetInt(DailySignIn.AccumulateKey));
        Assert.Equal(7, PersistenceData.GetInt(DailySignIn.CountKey));
    }

    [Fact]
    public void AMatchCountsForTheLevelTheTasksTheFreeCoinsAndTheStatistics()
    {
        using Driver driver = GameDriver.Start(TableStage.Options());
        driver.Wait(1);
        CollectFreeCoinsIfOffered(driver);
        // Read after the free coins are collected and before the match begins, so the checks at
        // the end see only what the match changed.
        TimeSpan before = CountDownUtility.timeInterval;
        int[] progress = [.. Enumerable.Range(0, 4).Select(TaskManager.Instance.GetCurrentProgress)];

        driver.ClickWhenReady("ModePartner");
        driver.Wait(0.5f);
        driver.ClickWhenReady("TeamTable0_0");
        driver.Until(() => SingleGameScene.Current is { IsShown: true });
        Game game = TableStage.Game;
        bool settled = false;
        SingleGameScene.SettlementOpened += Settled;
        try
        {
            // One pass per round: autoplay stops at a score sheet, which is clicked away, or at
            // the settlement, which ends the loop without a click.
            while (!settled)
            {
                TableAutoplay.Run(driver, 3600, () => Inspector.Find("ScoreContinue") is not null || settled);
                if (!settled)
                {
                    driver.ClickWhenReady("ScoreContinue");
                    // Gives the sheet time to go, so that the next pass does not stop at the same
                    // button.
                    driver.Wait(0.2f);
                }
            }
        }
        finally
        {
            // The event is static, so a handler left on it would outlive this test, even a failed
            // one.
            SingleGameScene.SettlementOpened -= Settled;
        }

        Assert.Equal(1, SpadeStatistic.Instance.GameCount(Game.SpadeMode.Partner));
        Assert.Equal(ScoreManager.Instance.CurrentRound, SpadeStatistic.Instance.RoundCount(Game.SpadeMode.Partner));
        Assert.Equal(before - TimeUtility.Minutes_1, CountDownUtility.timeInterval);
        Assert.Equal((1, (long)game.bet), (GameData.Instance.PlayerLevel, GameData.Instance.PlayerExp));
        // A task that the match does not touch keeps its progress, hence "at least" and not "more
        // than".
        Assert.All(Enumerable.Range(0, 4), i => Assert.True(TaskManager.Instance.GetCurrentProgress(i) >= progress[i]));
        Assert.All(Enumerable.Range(0, 4), i => Assert.Equal(0, TaskManager.Instance.GetCachedProgress(i)));

        void Settled() => settled = true;
    }

    /// <summary>The free-coin dialog that the home screen opens by itself when the coins are ready, collected.</summary>
    private static long CollectFreeCoinsIfOffered(Driver driver)
    {
        if (!BaseDialog.IsOpen<FreeCoinDialog>())
            return 0;
        // Worked out from the level before the click, not measured from the balance, so the
        // caller's comparison really tests the payment.
        long income = PlayerLevelManager.Instance.GetLevelIncome(GameData.Instance.PlayerLevel);
        driver.ClickWhenReady("FreeCoinCollect");
        driver.Until(() => !BaseDialog.IsOpen<FreeCoinDialog>());
        return income;
    }
}

internal static class DialogWaits
{
    public static T Dialog<T>(this Driver driver) where T : BaseDialog
    {
        driver.Until(() => BaseDialog.Find<T>() is not null);
        // Being found is not enough to go on with: a further 1.8 seconds pass, and the dialog is
        // then looked up afresh.
        driver.Wait(1.8f);
        return BaseDialog.Find<T>()!;
    }
}
