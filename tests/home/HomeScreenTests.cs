/*
 * Plays the home screen through the running game: paging between table tiers, switching between
 * partner and solo, table locks, rewards, the tutorial offer and the unlock walk. Started launches
 * the game with a known level and no tutorial, then each test clicks nodes by name or calls
 * HomeScene directly. Pages, modes and coins move over time, so the waits between action and
 * assertion matter: some tests act in the middle of a movement on purpose.
 */
using Spades.Framework;
using Spades.Home;
using Spades.Rules;

namespace Spades.Tests.Home;

public sealed class HomeScreenTests
{
    private static HomeScene Home => HomeScene.Instance!;

    [Fact]
    public void PagesStepWithinTheTiersAndTheSwipeTurnsThem()
    {
        using Driver driver = Started();
        // The game opens on page 0, so a step back has nowhere to go and must leave the page as it
        // is.
        driver.Click("PrevPage");
        driver.Wait(0.5f);
        Assert.Equal(0, Home.currentPage);

        Vector2 middle = Home.gameTable.Node.ScreenRect.Center;
        // Dragging 600 to the left turns one page forward.
        driver.Drag(middle + new Vector2(300, 0), middle - new Vector2(300, 0));
        driver.Wait(1);
        Assert.Equal((1, "Corner Café"), (Home.currentPage, Home.difficultyTxt.Text));

        for (int i = 0; i < 12; i++)
        {
            Home.NextPageSwitch();
            // Each page step gets time to finish before the next is asked for.
            driver.Wait(0.8f);
        }
        Assert.Equal(HomeScene.maxPage, Home.currentPage);
        Assert.Equal(HomeScene.maxPage, Home.gameTable.GetItem(0).index);
        Assert.False(Home.nextPageBtn.Interactable);
    }

    [Fact]
    public void AModeTapDuringAPageStepLeavesModeAndSwitchAsTheyWere()
    {
        using Driver driver = Started();
        driver.Click("NextPage");
        // The page is still moving here, so the tap is refused. The toggles must fall back as
        // well, or they would show solo over partner tables.
        driver.Click("ModeSolo");
        Assert.False(Home.gameModeControl.curSoloActive);
        Assert.False(Home.gameModeControl.soloToggle.check);
        Assert.True(Home.gameModeControl.partnerToggle.check);

        driver.Wait(1);
        driver.Click("ModeSolo");
        driver.Wait(1.5f);
        Assert.True(Home.gameModeControl.curSoloActive);
        // Switching modes swaps what the two columns offer: after it, partnerButtons holds solo
        // tables and buttons holds partner tables. The field names tell the column, not the
        // current mode.
        Assert.True(Home.GetCurrentButtonGrid()!.buttons.All(item => item.spadeMode == Game.SpadeMode.Partner));
        Assert.True(Home.GetCurrentButtonGrid()!.partnerButtons.All(item => item.spadeMode == Game.SpadeMode.Solo));

        // Tapping the chosen mode again changes nothing.
        driver.Click("ModeSolo");
        Assert.Equal((true, true, false), (Home.gameModeControl.curSoloActive, Home.gameModeControl.soloToggle.check, Home.gameModeControl.switching));
    }

    [Theory]
    [InlineData(3, 4, true)]
    [InlineData(4, 4, false)]
    public void ATableUnlocksAtItsLevel(int level, int unlockLevel, bool locked)
    {
        using Driver driver = Started(level);
        // The third table opens at level 4. Reaching that level is enough, so 3 is locked and 4 is
        // not.
        HomeItem item = Home.GetCurrentButtonGrid()!.partnerButtons[2];
        Assert.Equal(unlockLevel, item.unlockLevel);
        Assert.Equal((!locked, locked), (item.btn.Interactable, item.lockGO.ActiveSelf));
        Assert.Equal("Level <color=#FFF260>4</color>", item.levelTxt.Text);
    }

    [Fact]
    public void TheColumnsPlayToTheTargetsOfTheirParity()
    {
        using Driver driver = Started();
        ButtonGrid grid = Home.GetCurrentButtonGrid()!;
        // Targets alternate down a column, 200 at even positions and 300 at odd ones. In the other
        // column the losing score is the target with its sign turned.
        Assert.Equal([200, 300, 200, 300], grid.partnerButtons.Select(item => item.targetPoint));
        Assert.Equal([150, 200, 150, 200], grid.buttons.Select(item => item.targetPoint));
        Assert.Equal([-150, -200, -150, -200], grid.buttons.Select(item => item.targetLosePoint));
    }

    [Fact]
    public void TheVideosCoinsAreCreditedBeforeTheyFly()
    {
        using Driver driver = Started();
        long before = GameData.Instance.CoinCount;
        Home.OnRewardCoin();
        // No frame has passed since the call, so the balance can't depend on the coins' flight.
        Assert.Equal(before + HomeScene.reward_video_coin_count, GameData.Instance.CoinCount);

        // The label counts up from the old balance, never from below it.
        for (int frame = 0; frame < 150; frame++)
        {
            driver.Step();
            Assert.InRange(Home.topBar.coinCountView.coinCount, before, before + 100);
        }
        // The flight is over after 150 frames and the label must match the credited balance
        // exactly.
        Assert.Equal(before + 100, Home.topBar.coinCountView.coinCount);
    }

    [Fact]
    public void ABankruptPlayerIsReportedAndStaysHome()
    {
        using Driver driver = Started();
        GameData.Instance.CoinCount = 50;
        driver.ClickWhenReady("TeamTable0_0");
        driver.Wait(0.5f);
        Assert.True(Home.Node.IsActive);
        // The counter is read with a default of 1 and stored as 2 after the first refusal, while
        // the log carries the 1 from before the increase.
        Assert.Equal(2, PersistenceData.GetInt(HomeScene.NotEnoughCountKey, 1));
        Assert.Contains(driver.Host.LogLines, line => line.Message.Contains("Popover_bankrupt") && line.Message.Contains("Pare_3=1"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ANewPlayerIsOfferedTheTutorial(bool accept)
    {
        using Driver driver = GameDriver.Start();
        driver.Wait(0.5f);
        Assert.NotNull(BaseDialog.Find<NewGuideDialog>());
        driver.ClickWhenReady(accept ? "Yes" : "No");
        driver.Wait(1);
        // Accepting leaves the rookie flag set and moves off the home screen. Declining clears the
        // flag, stays home and opens the menu.
        Assert.Equal(accept, GameData.Instance.PlayerIsRookie);
        Assert.Equal(accept, !Home.Node.IsActive);
        Assert.Equal(!accept, GameContext.Instance.menuManager.menuShow);
        // Pointed at from the home screen, the menu offers no way to leave a match.
        if (!accept)
            Assert.False(GameContext.Instance.menuManager.quitBtn.Node.ActiveSelf);
        Assert.Contains(driver.Host.LogLines, line => line.Message.Contains($"Popover_Guide") && line.Message.Contains(accept ? "ok" : "cancel"));
    }

    [Fact]
    public void TheUnlockWalkVisitsEachPageWithNewTablesAndRestoresTheRest()
    {
        using Driver driver = Started(level: 13);
        HomeScene.PendingUnlocks.AddRange([3, 4, 5]);
        bool done = false;
        Home.ShowUnlockAnime(() => done = true);
        // The waits run in order, so page 1 has to be reached before page 2 and the callback comes
        // last.
        driver.Until(() => Home.currentPage == 1);
        driver.Until(() => Home.currentPage == 2, 10);
        driver.Until(() => done, 10);
        Assert.Empty(HomeScene.PendingUnlocks);
        Assert.False(Home.isUnlocking);
        // Once the walk is over, every lock on the page must again follow from the player's level.
        Assert.All(Home.GetCurrentButtonGrid()!.All, item => Assert.Equal(GameData.Instance.PlayerLevel < item.unlockLevel, item.lockGO.ActiveSelf));
    }

    [Fact]
    public void TheFreeCoinTileNamesWhatItsPiggyPaysAtTheLevel()
    {
        using Driver driver = Started();
        Assert.Equal($"{Spades.Progression.PlayerLevelManager.Instance.GetLevelIncome(1)} free", Home.freeCoinTxt.Text);

        GameData.Instance.PlayerLevel = 3;
        // The level is set directly, so the event is sent by hand to make the tile refresh.
        EventBusEx.Instance.Dispatch(new PlayerLevelUpEvt());
        driver.Wait(0.1f);
        Assert.Equal($"{Spades.Progression.PlayerLevelManager.Instance.GetLevelIncome(3)} free", Home.freeCoinTxt.Text);
        // If both levels paid the same, a label that never changed would pass the check above.
        Assert.NotEqual(Spades.Progression.PlayerLevelManager.Instance.GetLevelIncome(1), Spades.Progression.PlayerLevelManager.Instance.GetLevelIncome(3));
    }

    /// <summary>
    /// Prepare sets the level during the start, so the tables' locks already fit it when a test
    /// first reads them.
    /// </summary>
    private static Driver Started(int level = 1)
    {
        Driver driver = GameDriver.Start(new GameOptions
        {
            Prepare = () => (GameData.Instance.PlayerIsRookie, GameData.Instance.PlayerLevel) = (false, level),
        });
        driver.Wait(0.3f);
        return driver;
    }
}
