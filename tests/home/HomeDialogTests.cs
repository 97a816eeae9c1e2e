/*
 * Drives the dialogs opened from the home screen and after a match: questions, settings, the star
 * prompt, the score sheet and the settlement. Most tests start the whole game through Started,
 * open a dialog, click its buttons by name and wait for its animation before reading the dialog,
 * the stored GameData or the log. The arithmetic behind the score sheet, the count-up and the star
 * rating is tested by direct calls with no dialog open.
 */
using Spades.Ads;
using Spades.Framework;
using Spades.Home;
using Spades.Rules;

namespace Spades.Tests.Home;

public sealed class HomeDialogTests
{
    private readonly List<bool> answers = [];

    [Fact]
    public void AQuestionAnswersOnceItHasClosedOrAtEveryPressWhenItStaysOpen()
    {
        using Driver driver = Started();
        // The stored answer is true only if Yes was pressed and the dialog was no longer open when
        // the callback ran, so one value proves both.
        BaseDialog.Build<AskYesNoDialog>(dialog => dialog.onYesOrNo = yes => answers.Add(yes && !BaseDialog.IsOpen<AskYesNoDialog>()));
        driver.ClickWhenReady("Yes");
        driver.Wait(0.3f);
        Assert.Equal([true], answers);

        answers.Clear();
        // With dismissal on click switched off, the callback runs at the press itself, and the
        // same dialog goes on taking presses.
        BaseDialog.Build<AskYesNoDialog>(dialog =>
        {
            dialog.SetDismissOnBtnClick(false);
            dialog.onYesOrNo = answers.Add;
        });
        driver.ClickWhenReady("Yes");
        driver.Wait(1.1f);
        driver.Click("Yes");
        driver.Click("No");
        Assert.Equal([true, true, false], answers);
        Assert.True(AskYesNoDialog.IsDialogShowing());
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void SettingsShowTheStoredValuesWithoutWritingAndStoreEveryChange(int suggestBid, bool suggestOn)
    {
        using Driver driver = Started();
        GameData.Instance.SuggestBid = suggestBid;
        GameData.Instance.LeftHand = true;
        int events = 0;
        EventBusEx.Instance.AddListener<SuggestBidEvt>(_ => events++);
        EventBusEx.Instance.AddListener<LeftHandEvt>(_ => events++);
        // Filling the toggles must not count as a change. A stored 1 shows as on, and writing the
        // toggle back would turn it into 0, so both the value and the event count are checked
        // after opening.
        SettingDialog settings = HomePages.Open<SettingDialog>(driver, null);
        Assert.Equal((suggestOn, true, 0), (settings.suggestBidToggle.check, settings.leftHandToggle.check, events));
        Assert.Equal(suggestBid, GameData.Instance.SuggestBid);

        driver.Click("SuggestToggle");
        // Switching off stores 2 and switching on stores 0, so a click never brings back the value
        // 1.
        Assert.Equal((suggestOn ? 2 : 0, 1), (GameData.Instance.SuggestBid, events));
        driver.Click("LeftHandToggle");
        Assert.Equal((false, 2), (GameData.Instance.LeftHand, events));
        driver.Click("MusicToggle");
        Assert.False(GameData.Instance.BGM);
    }

    [Fact]
    public void TheFiveStarPromptIsDestroyedAfterItsReviewAndTheStorePageOpensWhenTheReviewFails()
    {
        using Driver driver = Started();
        // The game starts on the home screen, so the table is claimed here for the dim prompt to
        // stop time.
        GameDialogManager.TableOnScreen = () => true;
        RtDialogHighStars prompt = HomePages.Open<RtDialogHighStars>(driver, null);
        Assert.Equal(0f, Time.Scale);

        // The face moves over the paused table.
        Quaternion eye = prompt.emotionAnime.eyeLeft.Rotation;
        driver.Wait(0.05f);
        Assert.NotEqual(eye, prompt.emotionAnime.eyeLeft.Rotation);

        driver.Wait(2);
        driver.Click("Star5");
        driver.Wait(0.3f);
        // The review request fails in this run, as the log shows, yet the prompt must still close,
        // store its answered mark and let time run again.
        Assert.False(prompt.IsAlive());
        Assert.Equal(1, PersistenceData.GetInt(RtDialogHighStars.AnsweredKey));
        Assert.Contains(driver.Host.LogLines, line => line.Message.Contains("1.reviewRequest:StoreNotFound"));
        Assert.Equal(1f, Time.Scale);

        // A later dim dialog has the overlay right under it.
        MessageDialog message = HomePages.Open<MessageDialog>(driver, null);
        Assert.Equal(message.Node.SiblingIndex - 1, GameDialogManager.Instance.blackOverlay.SiblingIndex);
    }

    [Theory]
    [InlineData(3, "cancel")]
    [InlineData(0, "notnow")]
    public void CancellingThePromptReportsWhetherAStarWasChosen(int stars, string answer)
    {
        using Driver driver = Started();
        HomePages.Open<RtDialogHighStars>(driver, null);
        driver.Wait(2);
        // With no star chosen the cancel button is pressed straight away, which is logged as a
        // different answer.
        if (stars > 0)
            driver.Click($"Star{stars}");
        driver.Click("RateCancel");
        driver.Wait(0.3f);
        Assert.Null(BaseDialog.Find<RtDialogHighStars>());
        Assert.Contains(driver.Host.LogLines, line => line.Message.Contains("Popover_Rate") && line.Message.Contains($"Pare_1={answer}"));
    }

    [Theory]
    [InlineData("0/0", 0, 0, 0, 0)]
    [InlineData("5/4", 1, 0, 5, 4)]
    [InlineData("5/4", 5, 4, 1, 0)]
    [InlineData("8/7", 3, 3, 5, 4)]
    public void ATeamsTricksOverBidLeaveOutAPartnerWhoBidNil(string expected, int make1, int bid1, int make2, int bid2)
    {
        using var driver = new Driver();
        // Creating the game also makes it Game.Instance, as the last line checks. The score
        // manager is shared between tests, so it is emptied before the four scores go in.
        Game game = new() { spadeMode = Game.SpadeMode.Partner, penaltyBags = 5 };
        ScoreManager.Instance.Clear();
        ScoreManager.Instance.AddScore(Player.Opponent1, new SpadeScore(0, 1));
        ScoreManager.Instance.AddScore(Player.Opponent2, new SpadeScore(make2, bid2));
        ScoreManager.Instance.AddScore(Player.Opponent3, new SpadeScore(0, 1));
        ScoreManager.Instance.AddScore(Player.Player, new SpadeScore(make1, bid1));
        // A bid of 0 takes that partner's tricks out as well: 1 trick on bid 0 beside 5 on bid 4
        // gives 5/4, not 6/4. With two real bids, 3/3 and 5/4 add up to 8/7. The opponents' 0/1
        // scores must not show up in the result.
        Assert.Equal(expected, ScoreDialog.GetTeamTB(0, 1));
        Assert.Equal(game, Game.Instance);
    }

    [Theory]
    [InlineData(1080, 150, 75, 0.83f)]
    [InlineData(1080, 30, 0, 1)]
    [InlineData(1160, 120, 60, 1)]
    [InlineData(1200, 120, 80, 0.95f)]
    public void TheScoreSheetMakesRoomForTheBanner(float canvas, float banner, float lift, float scale)
    {
        (float gotLift, float gotScale) = ScoreDialog.BannerFit(canvas, banner);
        Assert.Equal(lift, gotLift, 3);
        Assert.Equal(scale, gotScale, 3);
    }

    /// <summary>
    /// The start value is left out and the end value always comes last, even off the step: 0 to 25
    /// by 10 gives 10, 20, 25. A step of 0 counts by ones here, and equal ends give an empty list.
    /// </summary>
    [Theory]
    [InlineData(0, 5, 0, new long[] { 1, 2, 3, 4, 5 })]
    [InlineData(2000, 2009, 0, new long[] { 2001, 2002, 2003, 2004, 2005, 2006, 2007, 2008, 2009 })]
    [InlineData(0, 30, 10, new long[] { 10, 20, 30 })]
    [InlineData(0, 25, 10, new long[] { 10, 20, 25 })]
    [InlineData(5, 5, 0, new long[] { })]
    public void TheCountUpAlwaysArrives(long from, long to, long step, long[] shown) =>
        Assert.Equal(shown, SettlementDialog.CountUp(from, to, step));

    /// <summary>
    /// The index is one less than the stars. With a step of 30, 59 holds one whole step and gives
    /// 0, 89 holds two and gives 1, and 200 holds six but stops at 2. A step of 0 gives 0 instead
    /// of a division by zero.
    /// </summary>
    [Theory]
    [InlineData(200, 30, 2)]
    [InlineData(89, 30, 1)]
    [InlineData(59, 30, 0)]
    [InlineData(120, 0, 0)]
    public void ATargetEarnsOneToThreeStars(int target, int step, int index) => Assert.Equal(index, HomeItem.StarIndex(target, step));

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ASettlementCardSpeaksOnlyWhileTableChatIsOn(bool chat)
    {
        using Driver driver = Started();
        GameData.Instance.GameChat = chat;
        SettlementAvatar card = OpenSettlement(driver).opponent2Avatar;
        card.ShowOpponentChat("Good game");
        driver.Wait(0.6f);
        Assert.Equal(chat, card.opponentChatObj.ActiveSelf);
        if (chat)
        {
            Assert.Equal("Good game", card.opponentChatTxt.Text);
            // After the fade the bubble rests at 0.8 while its text is fully opaque.
            Assert.Equal((0.8f, 1f), (card.opponentChatObj.Get<Image>()!.Alpha, card.opponentChatTxt.Alpha));
        }
    }

    [Fact]
    public void AReachedMultiplierMarkFliesOverToItsPlaceAndOnlyThenCallsOn()
    {
        using Driver driver = Started();
        SettlementDialog settlement = OpenSettlement(driver);
        Node mark = settlement.expRatioSlider.thresholds[1].ratioFlag;
        bool landed = false;
        settlement.RatioAnime(mark, settlement.rewardCoinRtf, settlement.coinRatioPlaceHolder, () => landed = true);
        // A copy of the mark makes the flight. It is added as the last child of rewardCoinRtf, so
        // it has to be picked up right after the call.
        Node copy = settlement.rewardCoinRtf.Children[^1];
        Assert.Equal("×3", copy.Children[0].Get<Label>()!.Text);
        // The flight is still under way at 1.3 seconds and must have ended by 1.8, so a callback
        // fired at the start would be caught.
        driver.Wait(1.3f);
        Assert.False(landed);
        driver.Wait(0.5f);
        Assert.True(landed);
        Assert.True(Vector3.Distance(settlement.coinRatioPlaceHolder.WorldPosition, copy.WorldPosition) < 1);
    }

    // The cards first stand where the prize and the experience lie, the winners' rays around them.
    [Theory]
    [InlineData(Game.SpadeMode.Partner, "+1800")]
    [InlineData(Game.SpadeMode.Solo, "+1000")]
    public void ThePrizeAndTheExperienceShowOnlyOnceTheCardsHaveRisenOffThem(Game.SpadeMode mode, string prize)
    {
        using Driver driver = Started();
        // The settlement normally follows a match, so the home screen gives way to the table
        // before it opens.
        HomeScene.Instance!.Hide();
        Spades.Harness.TableStage.Table.Show();
        driver.Step();
        Game game = HomePages.ScriptedMatch(mode);
        SettlementDialog settlement = HomePages.Open<SettlementDialog>(driver, dialog => dialog.SetGame(game));
        driver.Wait(0.3f);
        Assert.Null(Inspector.Find("Prize"));
        Assert.Null(Inspector.Find("Experience"));
        // The continue button becomes active late in the opening, so by then the cards have moved
        // and both labels must be found.
        driver.Until(() => settlement.continueBtn.Node.IsActive, 10);
        Assert.Equal([prize, "+1000"], new[] { "Prize", "Experience" }.Select(name => Inspector.Find(name)?.Get<Label>()?.Text));
    }

    // The bar stands where the player stood before the match, and the experience's flight fills it from there to the
    // profile's level and experience: level 1 needs 406.
    [Theory]
    [InlineData(50, 1, 350L)]
    [InlineData(200, 2, 94L)]
    public void TheSettlementsBarFillsFromTheExperienceBeforeTheMatch(int gained, int level, long exp)
    {
        using Driver driver = Started();
        HomeScene.Instance!.Hide();
        Spades.Harness.TableStage.Table.Show();
        driver.Step();
        // From 300, a gain of 50 ends at 350 on level 1. A gain of 200 makes 500, which passes the
        // 406 needed and leaves 94 on level 2.
        GameData.Instance.PlayerExp = 300;
        Game game = HomePages.ScriptedMatch(Game.SpadeMode.Partner);
        // The bet sets how much experience this won match gives.
        game.bet = gained;
        // The award is booked before the dialog opens, so the bar has to start from the earlier
        // 300 and not from the profile's new value.
        SettlementDialog.Award(game);
        SettlementDialog settlement = HomePages.Open<SettlementDialog>(driver, dialog => dialog.SetGame(game));
        driver.Until(() => settlement.continueBtn.Node.IsActive, 10);
        Spades.Progression.ExpBar bar = settlement.expBar;
        Assert.Equal((1, 300L, "Level 1"), (bar.level, (long)bar.SliderValue, bar.levelTxt.Text));

        driver.ClickWhenReady("SettleContinue", 10);
        driver.Until(() =>
        {
            // An ad may open after the continue button is pressed. It is closed whenever it
            // appears, so that the flight can go on.
            if (AdDriver.IsAdOpen)
                driver.CloseAd();
            return (bar.level, (long)bar.SliderValue) == (level, exp);
        }, 20);
        Assert.Equal((level, exp), (GameData.Instance.PlayerLevel, GameData.Instance.PlayerExp));
    }

    [Theory]
    [InlineData(3, "7", 7, 4_000_000L)]
    [InlineData(3, "2", 3, -1L)]
    [InlineData(3, "seven", 3, -1L)]
    [InlineData(3, "0", 3, -1L)]
    [InlineData(3, "-4", 3, -1L)]
    public void TheDevelopersLevelFieldOnlyEverRaisesTheLevel(int before, string typed, int after, long coins)
    {
        using Driver driver = Started();
        GameData.Instance.PlayerLevel = before;
        long balance = GameData.Instance.CoinCount;
        SettlementDialog settlement = OpenSettlement(driver);
        settlement.addNumText.Text = typed;
        // A higher number sets the level and the balance checked is the full 4,000,000, not an
        // addition. Lower, zero, negative or unreadable input leaves both alone, which the cases
        // mark with -1 coins.
        settlement.OnAddExpClick();
        Assert.Equal(after, GameData.Instance.PlayerLevel);
        Assert.Equal(coins < 0 ? balance : coins, GameData.Instance.CoinCount);
        driver.Until(() => settlement.continueBtn.Interactable, 10);
    }

    /// <summary>
    /// Opens the settlement over the home screen without giving it a game, for tests that need only
    /// its parts.
    /// </summary>
    private static SettlementDialog OpenSettlement(Driver driver)
    {
        SettlementDialog? opened = null;
        BaseDialog.Build<SettlementDialog>(dialog => opened = dialog);
        driver.Until(() => opened is not null);
        return opened!;
    }

    /// <summary>
    /// The rookie flag is cleared before the home screen comes up; otherwise the tutorial offer
    /// would open and stand in the way of the clicks.
    /// </summary>
    private static Driver Started()
    {
        Driver driver = GameDriver.Start(new GameOptions { Prepare = () => GameData.Instance.PlayerIsRookie = false });
        driver.Wait(0.3f);
        return driver;
    }
}
