/*
 * Checks the seven-day sign-in reward, both the stored cycle and the dialog that pays it out. The
 * tests write the last collection date and the streak to the persistent data, then ask DailySignIn
 * what is due or open the dialog and drive it with clicks and waits. Indexes count from 0 while
 * the tiles' node names count from 1, so a streak of 3 makes index 3 due, which is tile "Day4" and
 * pays 600. The waits let the dialog's animations reach the state that the next click or check
 * needs.
 */
using Spades.Framework;
using Spades.Home;
using Spades.Progression;
using static Spades.Tests.Progression.ProgressionFixture;
using static Spades.Tests.Progression.RewardDialogTests;

namespace Spades.Tests.Progression;

public class DailyRewardTests
{
    // The last collection as days before today (null: never), the stored streak, and what is collectable and shown.
    [Theory]
    [InlineData(null, 0, 0, 1)]
    [InlineData(1, 3, 3, 4)]
    [InlineData(1, 0, 0, 1)]
    [InlineData(3, 5, 0, 1)]
    [InlineData(0, 4, -1, 4)]
    [InlineData(0, 0, -1, 0)]
    [InlineData(-2, 2, -1, 2)]
    [InlineData(1, 9, 0, 1)]
    [InlineData(1, -2, 0, 1)]
    public void TheCycleFollowsTheDaysOfCollection(int? daysAgo, int streak, int collectable, int shown)
    {
        using Driver driver = Empty();
        // With null the date is left unwritten, as on a first start. The stored time is 15:00, so
        // the result must follow calendar days and not full spans of 24 hours.
        if (daysAgo is { } days)
            PersistenceData.SetLong(DailySignIn.LastDateKey, Clock.Today.AddDays(-days).AddHours(15).Ticks);
        PersistenceData.SetInt(DailySignIn.AccumulateKey, streak);
        // Collected yesterday with streak 3: index 3 is due and 4 is shown. Collected today, or on
        // a later date than today: nothing is due (-1) and the streak is shown as it is. A gap of
        // three days, or a streak of 9 or -2, starts again at index 0 and shows 1.
        Assert.Equal((collectable, shown), DailySignIn.Today());
    }

    [Fact]
    public void AnOpeningPaysOnceHoweverTheTileAndTheButtonsAreTapped()
    {
        using Driver driver = WithDialogs();
        PersistenceData.SetLong(DailySignIn.LastDateKey, Clock.Today.AddDays(-1).Ticks);
        PersistenceData.SetInt(DailySignIn.AccumulateKey, 3);
        long start = Coins;
        DailyRewardDialog dialog = Open<DailyRewardDialog>(driver);
        driver.Wait(2);
        driver.Click("Day4");
        driver.Wait(3.5f);
        driver.Click("DailyCollect");
        // The button has been clicked already; these calls reach the payout by the dialog's other
        // ways. The balance may still rise by 600 only once, and the collection count must be 1.
        dialog.ShowCoinMove();
        dialog.CollectCoin(2).Forget();
        dialog.NormalCollect();
        driver.Wait(4);

        Assert.Equal(start + 600, Coins);
        Assert.Equal((1, 4, -1), (PersistenceData.GetInt(DailySignIn.CountKey), PersistenceData.GetInt(DailySignIn.AccumulateKey), DailySignIn.Today().CollectDayIndex));
        Assert.Null(BaseDialog.Find<DailyRewardDialog>());
    }

    [Fact]
    public void OverTheTableWhichHoldsGameTimeTheDialogStillOpensAndCloses()
    {
        using Driver driver = WithDialogs();
        object table = new();
        // The pause is held in the name of this object, and Resume is given the same one at the
        // end. While it lasts, the dialog's animations and its close button must not depend on
        // game time.
        Time.Pause(table);
        DailyRewardDialog dialog = Open<DailyRewardDialog>(driver);
        driver.Wait(2);
        Assert.True(Inspector.IsClickable(dialog.defaultCloseBtn!.Node), Inspector.Describe());
        Assert.NotNull(Inspector.Find("Day1"));
        driver.Click(dialog.defaultCloseBtn);
        driver.Wait(1);
        Assert.Null(BaseDialog.Find<DailyRewardDialog>());
        Time.Resume(table);
    }

    // The last collection as days before today and the stored streak, and the tile that asks to be tapped (-1: none).
    [Theory]
    [InlineData(1, 3, 3)]
    [InlineData(5, 2, 0)]
    [InlineData(0, 4, -1)]
    public void OnlyTheDayThatIsDueBeckonsOnceTheTilesAreInPlaceAndUntilItIsTapped(int daysAgo, int streak, int due)
    {
        using Driver driver = WithDialogs();
        PersistenceData.SetLong(DailySignIn.LastDateKey, Clock.Today.AddDays(-daysAgo).Ticks);
        PersistenceData.SetInt(DailySignIn.AccumulateKey, streak);
        DailyRewardDialog dialog = Open<DailyRewardDialog>(driver);
        // Half a second after opening the tiles are still on their way, so none may beckon yet,
        // not even the one that is due.
        driver.Wait(0.5f);
        Assert.DoesNotContain(dialog.tiles, tile => tile.Beckons || tile.tapHint.IsActive);

        driver.Wait(1.5f);
        // FindIndex gives -1 when no tile beckons, which is the value that the rows use for
        // "none". The next check also makes sure that no second tile shows its hint.
        Assert.Equal(due, Array.FindIndex(dialog.tiles, tile => tile.Beckons));
        Assert.Equal(due < 0 ? [] : [due], Enumerable.Range(0, 7).Where(k => dialog.tiles[k].tapHint.IsActive));
        if (due < 0)
            return;
        driver.Click($"Day{due + 1}");
        driver.Wait(0.1f);
        Assert.DoesNotContain(dialog.tiles, tile => tile.Beckons || tile.tapHint.IsActive);
    }

    [Fact]
    public void OverTheTableWhichHoldsGameTimeTheRevealRunsOnToTheCollection()
    {
        using Driver driver = WithDialogs();
        PersistenceData.SetLong(DailySignIn.LastDateKey, Clock.Today.AddDays(-1).Ticks);
        PersistenceData.SetInt(DailySignIn.AccumulateKey, 3);
        object table = new();
        Time.Pause(table);
        long start = Coins;
        Open<DailyRewardDialog>(driver);
        driver.Wait(2);
        driver.Click("Day4");
        // The button can be used only after the reveal, so the click waits for it to be ready.
        driver.ClickWhenReady("DailyCollect", 10);
        driver.Wait(4);
        Assert.Equal(start + 600, Coins);
        Time.Resume(table);
    }

    // The tapped tile's coins, plus and bag leave it for the reveal: they start as large as they were and where they
    // were, and the tile keeps no second copy of them or of their figures.
    [Fact]
    public void TheRevealLiftsTheDaysPicturesOffItsTile()
    {
        using Driver driver = WithDialogs();
        PersistenceData.SetLong(DailySignIn.LastDateKey, Clock.Today.AddDays(-1).Ticks);
        PersistenceData.SetInt(DailySignIn.AccumulateKey, 3);
        DailyRewardDialog dialog = Open<DailyRewardDialog>(driver);
        driver.Wait(2);
        DayTile tile = dialog.tiles[3];
        // Taken before the tap, since the tap hides these parts of the tile.
        Rect[] before = [tile.coinImage.Node.ScreenRect, tile.plus.ScreenRect, tile.bagImage.Node.ScreenRect];
        driver.Click("Day4");
        Rect[] reveal = [dialog.rewardCoin.ScreenRect, dialog.rewardPlus.ScreenRect, dialog.rewardBag.ScreenRect];
        // Comparing both corners covers place and size at once, with less than one unit of
        // tolerance for rounding.
        foreach ((Rect was, Rect now) in before.Zip(reveal))
            Assert.True(Vector2.Distance(was.Min, now.Min) < 1 && Vector2.Distance(was.Max, now.Max) < 1, $"{was} became {now}");
        Assert.DoesNotContain(new[] { tile.coinImage.Node, tile.plus, tile.bagImage.Node, tile.rewardCoinText.Node, tile.rewardBagText.Node }, part => part.IsActive);
    }

    [Fact]
    public void TheSeventhDayClosesTheCycle()
    {
        using Driver driver = Empty();
        Assert.Equal([150, 300, 450, 600, 800, 1000, 1200], Enumerable.Range(0, 7).Select(day => DailySignIn.Reward(day)));
        // Collecting index 6, the last day, sets the streak back to 0 instead of 7. Nothing more
        // is due on that day, and the next day offers index 0 again.
        DailySignIn.Collected(6);
        Assert.Equal((0, -1, 0), (PersistenceData.GetInt(DailySignIn.AccumulateKey), DailySignIn.Today().CollectDayIndex, DailySignIn.Today().Count));
        driver.Host.Clock.Advance(TimeSpan.FromDays(1));
        Assert.Equal((0, 1), DailySignIn.Today());
    }
}
