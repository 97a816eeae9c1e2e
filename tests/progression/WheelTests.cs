/*
 * Checks the lucky wheel: the odds and the stored state in WheelPrizes, and the spin and payment
 * in LuckyWheelDialog. A slot that has been won leaves the wheel until all twelve are gone, and
 * then a new cycle starts. The dialog tests click Spin, wait until a prize is set, and collect it
 * or restart before that. They compare the balance with the prize, so that a spin pays once.
 */
using Spades.Framework;
using Spades.Home;
using Spades.Progression;
using static Spades.Tests.Progression.ProgressionFixture;
using static Spades.Tests.Progression.RewardDialogTests;

namespace Spades.Tests.Progression;

public class WheelTests
{
    [Fact]
    public void EachTierSharesItsChanceAmongItsSlotsStillThere()
    {
        using Driver driver = Empty();
        float[] fresh = WheelPrizes.Weights();
        // A tier's chance is split evenly: 80 over slots 4, 6 and 8, 15 over slots 2 and 10, and 5
        // over slots 3, 7 and 11. The slots with 0 cannot come up on a fresh wheel.
        Assert.Equal([0, 0, 7.5f, 5 / 3f, 80 / 3f, 0, 80 / 3f, 5 / 3f, 80 / 3f, 0, 7.5f, 5 / 3f], fresh, Close);

        foreach (int won in new[] { 1, 2, 3, 5, 7, 8, 9, 10, 11 })
            WheelPrizes.Won(won);
        // Slots 0, 4 and 6 are left. Slot 0 now has a weight of 20, and the other two share 5. The
        // sum is 25, so the weights need not add up to 100.
        Assert.Equal([20, 0, 0, 0, 2.5f, 0, 2.5f, 0, 0, 0, 0, 0], WheelPrizes.Weights(), Close);
    }

    [Fact]
    public void ACycleOfSpinsPaysEachSlotUnderThePointerOnceAndThenStartsAgain()
    {
        using Driver driver = WithDialogs();
        // Eleven tickets and the day's free spin make the twelve spins of a full cycle.
        PersistenceData.SetInt(LuckyWheelDialog.WheelTicket, 11);
        long start = Coins;
        LuckyWheelDialog dialog = Open<LuckyWheelDialog>(driver);
        driver.Wait(1.5f);
        var paid = new List<int>();
        for (int spin = 0; spin < WheelPrizes.SlotCount; spin++)
        {
            long before = Coins;
            driver.Click("Spin");
            // The prize is set before the button can be used, so both are awaited; a click any
            // earlier could be lost.
            driver.Until(() => dialog.rewardCoinCount > 0 && dialog.collect.Interactable);
            Assert.False(dialog.spinButton.Interactable);
            // What the player sees must match what is paid: the slot is worked out from the angle
            // of the face and compared with the index drawn.
            Assert.Equal(dialog.LastIndex, WheelPrizes.SlotUnderPointer(dialog.wheelFaceRT.EulerAngles.Z));
            driver.Click("WheelCollect");
            driver.Until(() => !dialog.Spinning);
            Assert.Equal(WheelPrizes.rewards[dialog.LastIndex].rewardValue, Coins - before);
            paid.Add(dialog.LastIndex);
        }
        // Once sorted, the list must be 0 to 11, so no slot came up twice. All prizes together are
        // 8200, and the wheel is full again with no ticket left.
        Assert.Equal(Enumerable.Range(0, 12), paid.Order());
        Assert.Equal(start + 8200, Coins);
        Assert.Equal((12, 0), (WheelPrizes.Remaining, PropUtils.NumProp(LuckyWheelDialog.WheelTicket)));
        Assert.Equal(LuckyWheelDialog.SpinType.None, LuckyWheelDialog.CheckSpinType());
    }

    [Fact]
    public void OverTheTableWhichHoldsGameTimeTheWheelStillSpinsPaysAndCloses()
    {
        using Driver driver = WithDialogs();
        PersistenceData.SetInt(LuckyWheelDialog.WheelTicket, 1);
        object table = new();
        // The pause is held in the name of this object, and the same one must be passed to Resume.
        // While it lasts, the dialog's animations must still run, or the waits below would not end
        // as expected.
        Time.Pause(table);
        LuckyWheelDialog dialog = Open<LuckyWheelDialog>(driver);
        driver.Wait(1.5f);
        long before = Coins;
        driver.Click("Spin");
        driver.Until(() => dialog.rewardCoinCount > 0 && dialog.collect.Interactable, 20);
        driver.Click(dialog.collect);
        driver.Until(() => Coins > before && dialog.defaultCloseBtn is { Interactable: true }, 20);
        driver.Click(dialog.defaultCloseBtn!);
        driver.Wait(1);
        Assert.Null(BaseDialog.Find<LuckyWheelDialog>());
        Time.Resume(table);
    }

    [Fact]
    public void APrizeNotYetCollectedIsPaidWhenTheGameCloses()
    {
        using Driver driver = WithDialogs();
        LuckyWheelDialog dialog = Open<LuckyWheelDialog>(driver);
        driver.Wait(1.5f);
        long before = Coins;
        driver.Click("Spin");
        driver.Until(() => dialog.rewardCoinCount > 0);
        int prize = dialog.rewardCoinCount;
        // Refreshing the button while a prize is waiting must not allow another spin.
        dialog.UpdateSpinButton();
        Assert.False(dialog.spinButton.Interactable);

        driver.Restart();
        Assert.Equal(before + prize, Coins);
        Assert.Equal(0, PropUtils.NumDailyProp(LuckyWheelDialog.DailyFreeWheelTicket));
        // The second restart shows that the prize was struck off when it was paid, not only added
        // to the balance.
        driver.Restart();
        Assert.Equal(before + prize, Coins);
    }

    /// <summary>
    /// A value that isn't a number, too few values and too many are damage and are logged. All
    /// zeros is the normal end of a cycle, so the wheel is refilled without an error.
    /// </summary>
    [Theory]
    [InlineData("1,1,x,1,1,1,1,1,1,1,1,1,", true)]
    [InlineData("1,1,1,", true)]
    [InlineData("1,1,1,1,1,1,1,1,1,1,1,1,1,", true)]
    [InlineData("0,0,0,0,0,0,0,0,0,0,0,0,", false)]
    public void AStoredWheelThatIsDamagedOrAllWonStartsANewCycle(string stored, bool logged)
    {
        using Driver driver = Empty();
        PersistenceData.SetString(WheelPrizes.WeightKey, stored);
        WheelPrizes.LoadWheel();
        Assert.Equal(12, WheelPrizes.Remaining);
        Assert.Equal("1,1,1,1,1,1,1,1,1,1,1,1,", PersistenceData.GetString(WheelPrizes.WeightKey));
        Assert.Equal(logged, driver.LoggedError(WheelPrizes.WeightKey));
    }

    /// <summary>
    /// Thirds such as 80 / 3 are not exact in a float, so a difference below 0.001 passes. The hash
    /// is constant because values that count as equal must have the same one.
    /// </summary>
    private static readonly IEqualityComparer<float> Close = EqualityComparer<float>.Create((a, b) => MathF.Abs(a - b) < 0.001f, value => 0);
}
