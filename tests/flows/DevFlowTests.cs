/*
 * Plays the running game through its developer tools and checks what they change: a typed deal,
 * the overlay with its log, hint and pause, the match panel, the language and experiment switches,
 * and the probe scene. A test begins with Start, which turns the developer option on; the last one
 * starts without that option and expects the tools to be missing. Input goes through the driver to
 * nodes found by name, and results are read back from labels and from the game's singletons. Since
 * those follow the match as it runs, a test first waits for the game step it needs and only then
 * clicks or asserts.
 */
using Spades.Ads;
using Spades.DevTools;
using Spades.Framework;
using Spades.Home;
using Spades.Progression;
using Spades.Rules;
using Spades.Table;

namespace Spades.Tests.Flows;

public sealed class DevFlowTests
{
    /// <summary>
    /// Limit handed to TableAutoplay.Run. The typed deal gets it afresh for every round, since its
    /// loop calls Run again after each score sheet.
    /// </summary>
    private const float MatchTime = 3600;

    [Fact]
    public void ATypedDealIsRefusedUntilWholeThenDealtAsTypedWithItsBidsAndPlayedToItsSettlement()
    {
        using Driver driver = Start();
        // Indexed by seat number, like the DevHand fields: hands[(int)seat] is compared with the
        // dealt cards further down.
        string[] hands = DevPages.MixedHands();
        // The computer players' own bid estimate, which the fixed bids stand in for, is the control group's.
        driver.Click("DevSwitches");
        driver.Click("DevGroupNormal");
        driver.Click("DevSwitchesClose");
        driver.Click("DevTestGame");

        // Half typed: every keystroke is read, nothing breaks, and Start changes nothing.
        TypeInto(driver, "DevHand0", hands[0]);
        // Six numbers in four groups, the third of them empty, where a whole hand has thirteen
        // cards.
        TypeInto(driver, "DevHand1", "1,5,9;2;;13,1");
        driver.Click("DevStart");
        Assert.True(HomeScene.Instance!.Node.IsActive);
        Assert.False(SingleGameScene.Current is { IsShown: true });
        Assert.False(TestGame.Instance!.IsTestGame);
        // Fields 2 and 3 are still empty as well, yet the refusal must name Opponent2, the seat of
        // field 1.
        Assert.Contains(GameComponent.Language(TestDeal.SeatKey(Player.Opponent2)), Status());

        driver.Click("DevHand1");
        // TypeInto adds to what a field holds, so the 13 characters typed before are taken out one
        // by one; any left over would run into the whole hand typed next.
        for (int i = 0; i < "1,5,9;2;;13,1".Length; i++)
            driver.Key(Key.Backspace);
        TypeInto(driver, "DevHand1", hands[1]);
        TypeInto(driver, "DevHand2", hands[2]);
        TypeInto(driver, "DevHand3", hands[3]);
        driver.Click("DevStart");
        // With four whole hands the refusal moves on to the target, which has not been typed yet.
        Assert.Equal(GameComponent.Language("dev_err_target"), Status());
        Assert.True(HomeScene.Instance.Node.IsActive);

        // The bet ratio wraps round at both ends.
        Label ratio = Inspector.Find("DevRatio")!.Get<Label>()!;
        // Each row starts from where the row before left the ratio, so their order matters: left
        // from ×1 gives ×100, right returns to ×1, right again gives ×3, and left ends at ×1, the
        // ratio the match is then played at.
        foreach ((string button, string shown, int factor) in new[]
        {
            ("DevRatioLeft", "×100", 100), ("DevRatioRight", "×1", 1), ("DevRatioRight", "×3", 3), ("DevRatioLeft", "×1", 1),
        })
        {
            driver.Click(button);
            Assert.Equal((shown, factor), (ratio.Text, GameContext.Instance.BetRatio));
        }

        TypeInto(driver, "DevTarget", "50");
        // Text that is no number does not hold up the deal: the status below still reads ready.
        TypeInto(driver, "DevBid0", "x");
        // Field 2 is Opponent3's, the seat that bids first under the dealer chosen next.
        TypeInto(driver, "DevBid2", "0");
        // Dealer button 1 stands for Opponent2, by the same seat numbers as the hands.
        driver.Click("DevDealer1");
        Assert.Equal(GameComponent.Language("dev_deal_ready"), Status());
        driver.Click("DevStart");

        // The human's turn to bid is the moment to look: Opponent3 has bid by then, and no card
        // has been played, so the hands are still as dealt.
        driver.Until(() => Game.Current is { gameStep: Game.GameStep.Bid, CurrentTurn: Player.Player }, 60);
        Game game = Game.Instance;
        Assert.False(HomeScene.Instance.Node.IsActive);
        Assert.Equal((Player.Opponent2, Game.SpadeMode.Partner, 50), (game.CurrentDealer, game.spadeMode, game.targetPoint));
        foreach (Player seat in Seats.All)
            Assert.Equal(TestDeal.ParseHand(hands[(int)seat], seat, out _)!.Order(), game.Hand(seat).Select(card => card.CardId).Order());
        // The dealer's left-hand seat bids first, and its bid is the one typed.
        Assert.Equal(0, game.bidValues[(int)Player.Opponent3]);

        // The overlay lists the computer hands by suit, low to high with the ace on top, each card followed by a comma.
        string expected = string.Concat(new[] { Player.Opponent1, Player.Opponent2, Player.Opponent3 }.Select(seat =>
            $"{seat}: " + string.Concat(game.Hand(seat).OrderBy(card => card.realSuit).ThenBy(card => Deck.AceHigh(card.realRank)).Select(card => $"{card}, ")) + "\n"));
        // The text is checked twice, once as HandsText builds it and once as the overlay's label
        // shows it, so a label that was not refreshed fails on its own.
        Assert.Equal(expected, SpadeTestUI.HandsText(game));
        Assert.Equal(expected, Inspector.Find("DevHands")!.Get<Label>()!.Text);
        // A typed bid takes the place of the computer's estimate, so the strategy log has no entry
        // under this seat's name.
        Assert.DoesNotContain("[Opponent3]", SpadeTestUI.Instance!.Log);

        bool settled = false;
        // The event is static, so the handler would stay on it after this test and be called by
        // matches of later ones; the finally block takes it off even when an assertion fails.
        SingleGameScene.SettlementOpened += Settled;
        try
        {
            // A match to 50 points may take several rounds. Each pass plays up to a score sheet or
            // the settlement, and a sheet has to be dismissed before play can go on.
            while (!settled)
            {
                Assert.True(TableAutoplay.Run(driver, MatchTime, () => settled || BaseDialog.Find<ScoreDialog>() is not null));
                // Run also stops once the settlement has opened, and then there is no score sheet
                // to continue from.
                if (!settled)
                    driver.ClickWhenReady("ScoreContinue");
                // Gives the dismissed sheet time to go; found again, it would stop the next Run at
                // once.
                driver.Wait(0.2f);
            }
        }
        finally
        {
            SingleGameScene.SettlementOpened -= Settled;
        }
        Assert.True(game.IsMatchOver);

        void Settled() => settled = true;
    }

    /// <summary>
    /// Goes through two steps of one match: at the bid the hint button must mark nothing, and the
    /// log and the pause are tried there; then the autoplayer brings the game to the human's turn
    /// to play a card, where the same button must mark one.
    /// </summary>
    [Fact]
    public void TheOverlayKeepsItsLogHintsOnlyOnThePlayersPlayAndPausesTheGame()
    {
        using Driver driver = Start();
        TableStage.StartMatch(driver, Game.SpadeMode.Partner);
        TableStage.UntilHumanTurn(driver, Game.GameStep.Bid);
        SpadeTestUI overlay = SpadeTestUI.Instance!;
        SingleGameScene table = SingleGameScene.Instance;
        Label log = Stage.Root.Find("DevLogText")!.Get<Label>()!;
        // True for exactly one marked card in the human's hand; none, or two, reads as false. It
        // looks up the current hand anew at each call.
        bool Hinted() => Game.Instance.Hand(Player.Player).Count(card => table.cardToGameCard[card].hintImg.Enabled) == 1;

        driver.Click("DevHint");
        Assert.False(Hinted());

        // The panel shows the log as it was when it opened.
        overlay.AddBidStrategyLog("zero");
        driver.Click("DevLog");
        string shown = log.Text;
        // Only the end is compared, since the bids made before may have left entries of their own.
        // An entry closes with a line break.
        Assert.EndsWith("zero\n", shown);
        overlay.AddBidStrategyLog("first");
        overlay.AddBidStrategyLog("second");
        Assert.Equal(shown, log.Text);
        // The same button closes the panel. Opening it again takes the log afresh, and so both
        // entries added meanwhile appear together.
        driver.Click("DevLog");
        Assert.False(Stage.Root.Find("DevLogPanel")!.IsActive);
        driver.Click("DevLog");
        Assert.EndsWith("first\nsecond\n", log.Text);
        driver.Click("DevLog");

        driver.Click("DevPause");
        Assert.Equal(0, Time.Scale);
        driver.Click("DevResume");
        Assert.Equal(1, Time.Scale);

        // Waits for the human's turn to play with no undo under way, the only step at which this
        // test expects a mark.
        TableAutoplay.Run(driver, MatchTime, () => Game.Current is { gameStep: Game.GameStep.PlayCard, CurrentTurn: Player.Player } && !table.undoing);
        driver.Click("DevHint");
        Assert.True(Hinted());
        // The mark goes after three seconds of game time, and a paused game keeps it.
        driver.Click("DevPause");
        // The driver's time runs on while the game's stands still: 4 is more than the mark's three
        // seconds, but at scale 0 none of it counts.
        driver.Wait(4);
        Assert.True(Hinted());
        driver.Click("DevResume");
        // Covers the full three seconds with a little to spare, however much of them had run
        // before the pause.
        driver.Wait(3.2f);
        Assert.False(Hinted());
    }

    /// <summary>
    /// One number field serves both counters, and each has its own button. The test first feeds it
    /// text that must be refused, then a number, and at last ends the match from the same panel.
    /// </summary>
    [Fact]
    public void EndingTheMatchSettlesARunningOneAndNothingElseAndTheCountersTakeWholeNumbers()
    {
        using Driver driver = Start();
        bool settled = false;
        SingleGameScene.SettlementOpened += Settled;
        try
        {
            TableStage.StartMatch(driver, Game.SpadeMode.Solo);
            driver.Until(() => Game.Current is { gameStep: Game.GameStep.Bid });
            // Taken before anything is typed, as the values that refused text must leave alone.
            int notes = GameData.Instance.NoteBoardCount, undos = GameData.Instance.UndoItemCount;
            driver.Click("DevPanel");
            // A sign alone is what stands in the field halfway through typing a number such as -5;
            // like the letter, it is no whole number yet.
            foreach (string text in new[] { "+", "-", "x" })
            {
                Clear(driver, "DevNumber");
                TypeInto(driver, "DevNumber", text);
                driver.Click("DevSetNotes");
                driver.Click("DevSetUndo");
                Assert.Equal((notes, undos), (GameData.Instance.NoteBoardCount, GameData.Instance.UndoItemCount));
            }
            Clear(driver, "DevNumber");
            TypeInto(driver, "DevNumber", "7");
            driver.Click("DevSetNotes");
            // Only the notes have changed: the undo count waits for its own button, although the
            // field already reads 7.
            Assert.Equal((7, undos), (GameData.Instance.NoteBoardCount, GameData.Instance.UndoItemCount));
            // The table's own label must follow the new count at once, with no step of the driver
            // in between.
            Assert.Equal("7", SingleGameScene.Instance.singleGameSceneUI.noteBoardCountTxt.Text);
            driver.Click("DevSetUndo");
            Assert.Equal(7, GameData.Instance.UndoItemCount);

            driver.Click("DevSettle");
            driver.Until(() => settled, 10);
            // Ending the match also closes the panel.
            Assert.False(Stage.Root.Find("DevContextPanel")!.IsActive);
        }
        finally
        {
            SingleGameScene.SettlementOpened -= Settled;
        }

        // With no match running there is nothing to settle.
        SingleGameScene.Instance.isInGame = false;
        // The match ended above left the flag true, so it must be cleared before it can show that
        // no second settlement opens.
        settled = false;
        SingleGameScene.SettlementOpened += Settled;
        // Called directly, because the panel with its button has closed.
        Stage.Root.Find("DevContext")!.Get<DevContext>()!.OnGameSettle();
        SingleGameScene.SettlementOpened -= Settled;
        Assert.False(settled);

        void Settled() => settled = true;
    }

    // A match ended from the panel while the dealer is drawn stops the draw: no card of it turns over behind the
    // settlement, and no round is dealt there once the pick's time is up.
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 0)]
    [InlineData(true, 3)]
    public void AMatchEndedFromThePanelDuringTheDealerDrawStopsTheDraw(bool atThePick, float after)
    {
        using Driver driver = Start();
        TableStage.OpenTable(driver, Game.SpadeMode.Partner);
        // The panel answers as the cards fall and while the human may pick; the draw holds the input in between.
        driver.Until(() => Game.Current is { } game && (atThePick ? game.gameStep == Game.GameStep.Dealer : game.gameStep == Game.GameStep.Begin)
            && Stage.Root.Find("DevPanel") is { IsActive: true }, 30);
        // The three cases end the match as the cards fall, as soon as the pick opens, and three
        // seconds into the pick.
        driver.Wait(after);
        driver.Click("DevPanel");
        driver.Click("DevSettle");
        driver.Until(() => BaseDialog.Find<SettlementDialog>() is not null, 10);
        // Outlasts the whole pick, so a draw still alive would have dealt a round by now and the
        // hands would not be empty.
        driver.Wait(Game.PickSeconds + 4);
        Assert.All(Seats.All, seat => Assert.Empty(Game.Current!.Hand(seat)));
        Assert.NotNull(BaseDialog.Find<SettlementDialog>());
    }

    // A match ended from the panel before any round is scored stands as a tie, which the human's side wins: the
    // statistics count it, and the winners' crowns read the streak that it begins.
    [Fact]
    public void AMatchEndedFromThePanelCountsAsAWinInTheStatisticsAndOnTheCrowns()
    {
        using Driver driver = Start();
        TableStage.OpenTable(driver, Game.SpadeMode.Partner);
        driver.Until(() => Game.Current is { gameStep: Game.GameStep.Bid }, 30);
        driver.Click("DevPanel");
        driver.Click("DevSettle");
        driver.Until(() => BaseDialog.Find<SettlementDialog>() is not null, 10);
        SettlementDialog settlement = BaseDialog.Find<SettlementDialog>()!;
        Assert.True(settlement.playerWin);
        // Both crowns of the winning side show the same streak.
        Assert.Equal(["1", "1"], new[] { settlement.crownWinStreakTxt.Text, settlement.crown2WinStreakTxt.Text });
        SpadeStatistic stats = SpadeStatistic.Instance;
        // One match played and one won: 1 of 1 is 100.00%.
        Assert.Equal((1, "1(100.00%)"), (stats.GameCount(Game.SpadeMode.Partner), stats.GamesWonValue(Game.SpadeMode.Partner)));

        // Once dropped, the crowns stand clear of the developer's level field and its button.
        driver.Until(() => settlement.continueBtn.Node.IsActive, 10);
        // The crowns are still falling when the button appears; their rectangles mean something
        // only once they rest.
        driver.Wait(1);
        Rect developer = Inspector.Find("SettleDeveloper")!.ScreenRect;
        foreach (Node crown in new[] { settlement.crownRtf, settlement.crownRtf2 })
            Assert.True(crown.IsActive && crown.ScreenRect.Intersect(developer).IsEmpty, $"{crown.Name} at {crown.ScreenRect}, the field at {developer}");

        // The round that was cut short is cleared as a scored one is: the next table's dealer draw takes the tap.
        driver.ClickWhenReady("SettleHome", 10);
        // An advertisement may open on the way home, so the polled condition closes it itself
        // before it looks for the home screen.
        driver.Until(() =>
        {
            if (AdDriver.IsAdOpen)
                driver.CloseAd();
            return HomeScene.Instance!.Node.IsActive;
        }, 30);
        TableStage.OpenTable(driver, Game.SpadeMode.Partner);
        // The pick step alone is not enough: while eat is set, input is held and a tap would be
        // lost.
        driver.Until(() => Game.Current is { gameStep: Game.GameStep.Dealer } && !EatRaycasterEvt.shared.eat, 30);
        driver.Click(Inspector.Find("CardPanel")!.Children.First(card => card.IsActive).Find("Face")!);
        driver.Until(() => Game.Current is { gameStep: not Game.GameStep.Dealer }, 10);
    }

    [Fact]
    public void TheSwitchesForceTheExperimentGroupAndStepTheLanguage()
    {
        using Driver driver = Start("de");
        // A developer's run begins in the list's first language, whatever the device's.
        Assert.Equal("en", Stage.Root.Find("DevLanguage")!.Get<Label>()!.Text);
        Assert.Equal("Deal", GameComponent.Language("dev_start"));
        driver.Click("DevSwitches");
        // The order of the rows matters: DevGroupNone only turns the flag off and leaves the type
        // as DevGroupB set it, EGroup2.
        foreach ((string button, bool on, EGroupType group) in new[]
        {
            ("DevGroupB", true, EGroupType.EGroup2),
            ("DevGroupNone", false, EGroupType.EGroup2),
            ("DevGroupNormal", true, EGroupType.NCGroup),
            ("DevGroupA", true, EGroupType.EGroup1),
            ("DevGroupC", true, EGroupType.EGroup3),
        })
        {
            driver.Click(button);
            Assert.Equal((on, group), (ExperimentDevConfig.isExpGroup, ExperimentDevConfig.type));
        }

        driver.Click("DevLanguageRight");
        Assert.Equal("Geben", GameComponent.Language("dev_start"));
        driver.Click("DevLanguageLeft");
        // The first step left returns from German to English, the head of the list; this one wraps
        // round to the last entry.
        driver.Click("DevLanguageLeft");
        Assert.Equal(LanguageDecider.allLanguageStrList[^1], Inspector.Find("DevLanguage")!.Get<Label>()!.Text);
        Assert.Equal("بانٹیں", GameComponent.Language("dev_start"));
    }

    [Fact]
    public void EveryProbeRunsInItsOwnSceneAndBackLeavesIt()
    {
        using Driver driver = Start();
        driver.Click("DevSwitches");
        driver.Click("DevProbes");
        driver.Until("ProbeRoot", 5);
        driver.Wait(0.2f);

        ChatTest chat = Inspector.Find("ProbeRoot")!.All<ChatTest>().Single();
        // With nothing typed, sending must add no entry.
        driver.Click("ChatSend");
        Assert.Empty(chat.ChatParent.Children);
        foreach (string message in new[] { "Hi", "Go", "Ok" })
        {
            TypeInto(driver, "ChatInput", message);
            driver.Click("ChatSend");
        }
        // Entries stack downwards 46 apart, and the content grows with them: 3 × 46 = 138.
        Assert.Equal([0f, -46f, -92f], chat.ChatParent.Children.Select(entry => entry.AnchoredPosition.Y));
        Assert.Equal(138, chat.ViewContent.Size.Y);

        Label links = Inspector.Find("LinkText")!.Get<Label>()!;
        Rect[] lines = [.. links.LineRects];
        // A line's rectangle is in the label's own space and must be turned into a screen point.
        // Eight units in from the right end lies the last link, id 1; the same from the left end
        // lies the first, id 0.
        driver.Click(links.Node.ToScreen(new Vector2(lines[0].Max.X - 8, lines[0].Center.Y)));
        Assert.Contains(driver.Host.LogLines, line => line.Message == "点击了 tasks  id:1");
        driver.Click(links.Node.ToScreen(new Vector2(lines[0].Min.X + 8, lines[0].Center.Y)));
        Assert.Contains(driver.Host.LogLines, line => line.Message == "点击了 rules  id:0");

        TestLanguageRichText samples = Inspector.Find("ProbeRoot")!.All<TestLanguageRichText>().Single();
        Assert.Equal(16 * 8, samples.ss.Count);
        // The samples form one flat list read as group * 8 + position, so 8 * 3 + 2 = 26 is the
        // third sample of the fourth group.
        Assert.StartsWith("<size=51>♠</size> ", samples.ss[8 * 3 + 2]);
        Assert.Contains(GameContext.Language["guide_rule_5"].Split(' ')[0], samples.ss[8 * 3]);
        // Unlike the bet ratio, this index stops at its ends: a step back from 0 stays at 0, and
        // 130 steps forward stop at 127, the last of 128.
        driver.Click("SamplePrevious");
        Assert.Equal(0, samples.i);
        for (int i = 0; i < 130; i++)
            samples.Step(1);
        Assert.Equal(127, samples.i);
        Assert.True(samples.Size.X > 0 && samples.Size.Y > 0);
        Assert.Equal("", samples.text.Text);

        TestAn unlock = Inspector.Find("ProbeRoot")!.All<TestAn>().Single();
        driver.Click("UnlockShow");
        driver.Wait(1);
        // Two looks at one animation: after 1 second the target is still hidden, and at 2.2
        // seconds it is fully shown while the lock and the level text have faded out.
        Assert.Equal(0, unlock.targetCanvasGroup.Alpha);
        driver.Wait(1.2f);
        Assert.Equal((1f, 0f, 0f), (unlock.targetCanvasGroup.Alpha, unlock.lockImage.Alpha, unlock.levelTxt.Alpha));

        // Nothing is clicked for these three checks; the probes behind them act by themselves once
        // the scene runs.
        Assert.False(Stage.Root.Find("TestOnly")!.IsActive);
        Assert.Contains(driver.Host.LogLines, line => line.Message == "Updating");
        Assert.True(Inspector.Find("ProbeRoot")!.Get<GameEndTest>()!.Ended > 0);

        driver.Click("ProbeBack");
        // The scene is gone only after one more step of the driver.
        driver.Step();
        Assert.Null(Inspector.Find("ProbeRoot"));
        Assert.True(HomeScene.Instance!.Node.IsActive);
    }

    [Fact]
    public void WithoutTheDeveloperSwitchNoToolCanBeSeenOrReached()
    {
        using Driver driver = GameDriver.Start(TableStage.Options());
        driver.Wait(0.5f);
        TableStage.StartMatch(driver, Game.SpadeMode.Partner);
        driver.Until(() => Game.Current is { gameStep: Game.GameStep.Bid });
        // Find also returns inactive nodes, as the closed log panel shows elsewhere, so null means
        // that the tool was not built, not merely hidden. A match is running by now, so the
        // table's tools are covered too.
        foreach (string name in new[] { "DevTestGame", "DevTestGameRoot", "DevSwitches", "DevPanel", "DevOverlay", "DevHands", "ProbeRoot" })
            Assert.Null(Stage.Root.Find(name));
        Assert.Null(TestGame.Instance);
        Assert.Null(SpadeTestUI.Instance);
        // The probe scene is not even known by name, so it cannot be loaded by code either.
        Assert.Throws<KeyNotFoundException>(() => Scenes.LoadAdditive(ProbeScene.Name));
    }

    /// <summary>
    /// Turns the developer option on and waits half a second, so that the home screen can be
    /// clicked when a test begins.
    /// </summary>
    private static Driver Start(string language = "en")
    {
        Driver driver = GameDriver.Start(TableStage.Options(new GameOptions { Dev = true, Language = language }));
        driver.Wait(0.5f);
        return driver;
    }

    private static string Status() => Inspector.Find("DevDealStatus")!.Get<Label>()!.Text;

    /// <summary>
    /// The click gives the field the focus that typing needs. Text already there is kept, so a
    /// field in use must be emptied first.
    /// </summary>
    private static void TypeInto(Driver driver, string field, string text)
    {
        driver.Click(field);
        driver.Type(text);
    }

    /// <summary>
    /// Presses Backspace until the field reads empty, so the caller need not know its length; an
    /// empty field gets no key at all.
    /// </summary>
    private static void Clear(Driver driver, string field)
    {
        TextField input = Inspector.Find(field)!.Get<TextField>()!;
        driver.Click(field);
        while (input.Text.Length > 0)
            driver.Key(Key.Backspace);
    }
}
