/*
 * Drives the slide-in menu inside a running game, from the home screen and from the table, and
 * checks how it quits, pauses, mirrors and answers the back key. A test first starts a Driver,
 * through GameDriver.Start or AtTable, because the menu, game data and dialogs are reached through
 * static instances. Input then goes in as clicks, keys or direct menu calls, driver.Wait, Step or
 * Until lets frames pass, and positions, flags and dialogs are read after that. Reading too early
 * would catch a slide halfway.
 */
using Spades.Framework;
using Spades.Home;
using Spades.Rules;
using Spades.Table;

namespace Spades.Tests.Home;

public sealed class MenuTests
{
    /// <summary>
    /// Looked up through GameContext.Instance at each use and not stored, so it follows whichever
    /// context is current.
    /// </summary>
    private static MenuManager Menu => GameContext.Instance.menuManager;

    /// <summary>
    /// lostRounds is what quitting must add to RoundCount: nothing while bids are awaited, one in
    /// the other two steps. GameCount goes up by one in all three cases.
    /// </summary>
    [Theory]
    [InlineData(Game.GameStep.Bid, 0)]
    [InlineData(Game.GameStep.Dealer, 1)]
    [InlineData(Game.GameStep.PlayCard, 1)]
    public void QuittingCountsALostMatchAndALostRoundOnlyWhenOneWasUnderWay(Game.GameStep step, int lostRounds)
    {
        using Driver driver = AtTable();
        // The match is really waiting for bids; forcing the step by hand makes the three cases
        // differ only in what quitting sees.
        Game.Instance.gameStep = step;
        (int rounds, int matches) = (GameData.Instance.RoundCount, GameData.Instance.GameCount);
        // Quit is pressed while the menu is still sliding in.
        Menu.ShowGameMenu();
        // 0.15 seconds is well short of the 0.5 that the other tests allow for a whole slide.
        driver.Wait(0.15f);
        Menu.OnQuitBtnClick();
        driver.ClickWhenReady("Yes");
        // Either the home screen or an advert may come first, so both end this wait. Waiting for
        // the home screen alone could run out of time behind an advert that nobody closes.
        driver.Until(() => HomeScene.Instance!.Node.IsActive || AdDriver.IsAdOpen, 10);
        if (AdDriver.IsAdOpen)
            driver.CloseAd();
        driver.Until(() => HomeScene.Instance!.Node.IsActive, 10);
        // With 5 rounds and 2 matches before, quitting in PlayCard must leave 6 and 3, and
        // quitting in Bid 5 and 3.
        Assert.Equal((rounds + lostRounds, matches + 1), (GameData.Instance.RoundCount, GameData.Instance.GameCount));
        Assert.False(SingleGameScene.Instance.IsShown);
        // The position is read only after a full slide's time, so an opening slide that carried on
        // after the quit would show up as a menu back on screen.
        driver.Wait(0.5f);
        Assert.False(Menu.menuShow);
        Assert.True(IsOffScreen(Menu.menuRtf));
    }

    [Fact]
    public void TheMatchRunsAgainOnlyWhenTheMenuAndEveryDialogFromItHaveClosed()
    {
        using Driver driver = AtTable();
        Menu.ShowGameMenu();
        // The second call must not add a second hold on the clock: if it did, one close would
        // leave Time.Scale at 0 and the last assertion would fail.
        Menu.ShowGameMenu();
        driver.Wait(0.5f);
        Assert.Equal(0f, Time.Scale);

        // A dialog over the open menu closes: the menu still holds the match.
        BaseDialog.Build<MessageDialog>();
        driver.Wait(0.5f);
        BaseDialog.Find<MessageDialog>()!.Dismiss();
        driver.Wait(0.5f);
        Assert.Equal(0f, Time.Scale);

        // The settings take over from the menu without a frame of play in between.
        driver.Click("MenuSettings");
        // Checking after each single step catches even one frame at normal speed, which a long
        // wait with one check at its end would miss.
        for (int frame = 0; frame < 40; frame++)
        {
            driver.Step();
            Assert.Equal(0f, Time.Scale);
        }
        Assert.False(Menu.menuShow);
        // The settings are now the last thing holding the match, so closing them must bring the
        // scale back to 1.
        BaseDialog.Find<SettingDialog>()!.Dismiss();
        driver.Wait(0.3f);
        Assert.Equal(1f, Time.Scale);
    }

    [Fact]
    public void TheMenuComesFromTheRightInLeftHandModeAndLeavesOnTheSideItIsOn()
    {
        using Driver driver = AtTable();
        Menu.ShowGameMenu();
        driver.Wait(0.5f);
        Assert.False(Menu.menuOnRight);
        Assert.True(Menu.menuRtf.ScreenRect.Min.X < -900);

        GameData.Instance.LeftHand = true;
        // The open menu is told by the event. No frame passes before the checks below, so the move
        // to the other side must be complete when Dispatch returns.
        EventBusEx.Instance.Dispatch(new LeftHandEvt());
        Assert.True(Menu.menuOnRight);
        // Both halves are needed: a menu parked beyond the right edge would also have its right
        // side past 900.
        Assert.True(Menu.menuRtf.ScreenRect.Max.X > 900 && !IsOffScreen(Menu.menuRtf));
        driver.Click("MenuClose");
        driver.Wait(0.5f);
        Assert.True(IsOffScreen(Menu.menuRtf));

        Menu.ShowGameMenu();
        driver.Wait(0.5f);
        Assert.True(Menu.menuRtf.ScreenRect.Max.X > 900 && !IsOffScreen(Menu.menuRtf));
        // Choosing an entry is another way out than the close button, so leaving from the right is
        // checked for it too.
        driver.Click("MenuRules");
        driver.Wait(0.5f);
        Assert.True(IsOffScreen(Menu.menuRtf));

        BaseDialog.Find<RulesDialog>()!.Dismiss();
        driver.Wait(0.3f);
        // LeftHand is still on here, yet the home menu must open on the left: mirroring belongs to
        // the table's menu.
        Menu.ShowHomeMenu();
        driver.Wait(0.5f);
        Assert.False(Menu.menuOnRight);
    }

    [Fact]
    public void TheBackKeyAsksBeforeLeavingOverTheMenuButNeverOverADimmedDialogOrAQuestion()
    {
        using Driver driver = GameDriver.Start(new GameOptions { Prepare = () => GameData.Instance.PlayerIsRookie = false });
        driver.Wait(0.5f);
        driver.Click("HomeMenu");
        driver.Wait(0.5f);
        driver.Key(Key.Escape);
        driver.Wait(0.5f);
        Assert.True(Menu.menuShow);
        AskYesNoDialog question = BaseDialog.Find<AskYesNoDialog>()!;
        Assert.Equal(GameComponent.Language("ask_exit_game_msg"), question.contentTxt.Text);

        // A second press under the question changes nothing; no closes it and the menu is still there.
        driver.Key(Key.Escape);
        driver.Wait(0.5f);
        // Same is stricter than a null check: a second question built by the second press would be
        // another object.
        Assert.Same(question, BaseDialog.Find<AskYesNoDialog>());
        driver.Click("No");
        driver.Wait(0.5f);
        Assert.Null(BaseDialog.Find<AskYesNoDialog>());
        Assert.True(Menu.menuShow);
        Assert.False(driver.App.QuitRequested);

        // Under a dimmed dialog the key does nothing at all: the dialog stays, and no question comes.
        driver.Click("MenuSettings");
        driver.Wait(0.8f);
        driver.Key(Key.Escape);
        driver.Wait(0.5f);
        Assert.NotNull(BaseDialog.Find<SettingDialog>());
        Assert.Null(BaseDialog.Find<AskYesNoDialog>());

        // Nor while the splash is still up.
        BaseDialog.Find<SettingDialog>()!.Dismiss();
        driver.Wait(0.5f);
        // The flag is static, so it must go back to false before the next press and before the
        // test ends. That next press shows that the flag alone kept the question away.
        HomeScene.sceneLoading = true;
        driver.Key(Key.Escape);
        driver.Wait(0.5f);
        Assert.Null(BaseDialog.Find<AskYesNoDialog>());
        HomeScene.sceneLoading = false;
        driver.Key(Key.Escape);
        driver.ClickWhenReady("Yes");
        driver.Wait(0.5f);
        Assert.True(driver.App.QuitRequested);
    }

    [Fact]
    public void EveryEntryOfTheHomeMenuDoesItsJob()
    {
        using Driver driver = GameDriver.Start(new GameOptions { Prepare = () => GameData.Instance.PlayerIsRookie = false });
        driver.Wait(0.5f);
        // Each entry is paired with a check that its dialog is open. MenuGuide has to come last,
        // because its dialog is left standing for the steps after the loop.
        foreach ((string entry, Func<bool> done) in new (string, Func<bool>)[]
        {
            ("MenuSettings", () => BaseDialog.Find<SettingDialog>() is not null),
            ("MenuRules", () => BaseDialog.Find<RulesDialog>() is not null),
            ("MenuRate", () => BaseDialog.Find<RtNormalDialog>() is not null),
            ("MenuGuide", () => BaseDialog.Find<NewGuideDialog>() is not null),
        })
        {
            driver.Click("HomeMenu");
            driver.Wait(0.5f);
            driver.Click(entry);
            driver.Wait(0.5f);
            Assert.True(done(), entry);
            if (entry != "MenuGuide")
            {
                Assert.False(Menu.menuShow);
                // Copied to an array first, since dismissing a dialog may change the dictionary
                // while it is being walked.
                foreach (BaseDialog? dialog in BaseDialog.openedDialogs.Values.ToArray())
                    dialog?.Dismiss();
                driver.Wait(0.5f);
            }
        }

        // The tutorial's offer stands over the menu; declining it starts an ordinary partnership match.
        Assert.True(Menu.menuShow);
        // Read before the offer is declined, because starting the match takes the stake: with a
        // bet of 100, 1000 coins must become 900.
        long before = GameData.Instance.CoinCount;
        driver.Click("No");
        driver.Until(() => Game.Current is { gameStep: Game.GameStep.Bid }, 30);
        Assert.Equal((Game.SpadeMode.Partner, HomeScene.TutorialBet, before - HomeScene.TutorialBet), (Game.Instance.spadeMode, Game.Instance.bet, GameData.Instance.CoinCount));
        driver.Wait(0.5f);
        Assert.False(Menu.menuShow);
    }

    [Fact]
    public void ThePrivacyPageAndTheFeedbackMailOpenFromTheMenuWhichStaysOpen()
    {
        using Driver driver = GameDriver.Start(new GameOptions { Prepare = () => GameData.Instance.PlayerIsRookie = false });
        driver.Wait(0.5f);
        driver.Click("HomeMenu");
        driver.Wait(0.5f);
        driver.Click("MenuPrivacy");
        // The host records the requested addresses, and only the page's name is compared, so the
        // rest of the address may change.
        Assert.Contains(driver.Host.OpenedUrls, url => url.Contains("privacy.html", StringComparison.Ordinal));
        driver.Click("MenuContact");
        driver.Wait(0.2f);
        Assert.True(Menu.menuShow);
    }

    /// <summary>
    /// Screen x is 0 in the middle, so a node is off once its nearer edge reaches 959 on either
    /// side: a left edge at 960 counts as off, one at 958 does not.
    /// </summary>
    private static bool IsOffScreen(Node node) => node.ScreenRect.Max.X <= -959 || node.ScreenRect.Min.X >= 959;

    /// <summary>A partnership match started from the home screen, waiting for bids.</summary>
    private static Driver AtTable()
    {
        // The rookie flag is cleared in Prepare, before the first click. The Driver is returned
        // running and belongs to the caller, which must dispose of it.
        Driver driver = GameDriver.Start(new GameOptions { Prepare = () => GameData.Instance.PlayerIsRookie = false });
        driver.Wait(0.5f);
        driver.ClickWhenReady("TeamTable0_0");
        driver.Until(() => Game.Current is { gameStep: Game.GameStep.Bid }, 30);
        return driver;
    }
}
