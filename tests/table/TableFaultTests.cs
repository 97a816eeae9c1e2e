using Spades.Framework;
using Spades.Rules;
using Spades.Table;

namespace Spades.Tests.Table;

/// <summary>The table's known faults, each shown where a player would meet it.</summary>
public class TableFaultTests
{
    private const float Patience = 1800;

    // A press on a draw card while the next match's draw still waits for game time lands on the match that was left,
    // whose pick then stood in the way of the new draw's tap and timer.
    [Fact]
    public void APickLeftFromBeforeTheDrawDoesNotHoldItUp()
    {
        using Driver driver = GameDriver.Start(TableStage.Options());
        object menu = new();
        Time.Pause(menu);
        SingleGameScene table = TableStage.StartMatch(driver, Game.SpadeMode.Partner, dealer: null);
        TableStage.Game.dealerSelectResult[(int)Player.Player] = table.gameCards[0];
        driver.Wait(1);
        Time.Resume(menu);
        AwaitTheDrawToGoOn(driver);
    }

    // The tutorial's end and the settlement's panels play the table again a moment later; a player who went home in
    // between must find the next table free.
    [Fact]
    public void AReplayAfterThePlayerWentHomeLeavesTheNextTableFree()
    {
        using Driver driver = GameDriver.Start(TableStage.Options());
        SingleGameScene table = TableStage.StartMatch(driver, Game.SpadeMode.Partner);
        driver.Wait(1);
        table.Hide();
        Spades.Home.HomeScene.Instance!.Show();
        table.TryPlayGame();
        driver.Wait(3);
        Assert.False(table.isInGame);

        TableStage.StartMatch(driver, Game.SpadeMode.Partner, dealer: null);
        AwaitTheDrawToGoOn(driver);
    }

    // The dealer draw comes up and, picked by the human or by its timer, goes on to the deal.
    private static void AwaitTheDrawToGoOn(Driver driver)
    {
        driver.Until(() => TableStage.Game.gameStep == Game.GameStep.Dealer, 10);
        driver.Until(() => TableStage.Game.gameStep != Game.GameStep.Dealer, 15);
    }

    [Fact]
    public void ADamagedRecordLeadsBackToAUsableHomeScreen()
    {
        using Driver driver = GameDriver.Start(TableStage.Options());
        var table = TableStage.StartMatch(driver, Game.SpadeMode.Partner);
        PlayUntil(driver, () => HumanTurn(Game.GameStep.Bid) && table.singleGameSceneUI.bidUI.Node.IsActive);
        Assert.True(GameRecord.HasRecord());

        PersistenceData.SetString(RecordKeys.BidValues, "not a number");
        PersistenceData.Save();
        driver.Kill();
        driver.PassSplash();
        TableStage.OpenTable(driver, Game.SpadeMode.Partner);
        driver.ClickWhenReady("Yes");
        driver.Until(() =>
        {
            if (AdDriver.IsAdOpen)
                driver.CloseAd();
            return SingleGameScene.Current is { IsShown: false } && Inspector.Find("HomeView") is { IsActive: true };
        }, 30);
        Assert.False(EatRaycasterEvt.shared.eat);
        Assert.False(GameRecord.HasRecord());
        // The home screen answers: the same table now starts a fresh match.
        // The home screen answers the pointer, though it may greet the player with an offer first.
        driver.Wait(1);
        Assert.Contains(new[] { "TeamTable0_0", "FreeCoinCollect" }, name => Inspector.Find(name) is { } node && Inspector.IsClickable(node));
    }

    [Fact]
    public void AMatchQuitRightAfterItsTableWasTappedLeavesThatTableReadyForTheNextTap()
    {
        using Driver driver = GameDriver.Start(TableStage.Options());
        TableStage.OpenTable(driver, Game.SpadeMode.Partner);
        TableStage.UntilHumanTurn(driver, Game.GameStep.Bid);
        driver.ClickWhenReady("Menu");
        driver.ClickWhenReady("MenuQuit");
        driver.ClickWhenReady("Yes");
        driver.Until(() =>
        {
            if (AdDriver.IsAdOpen)
                driver.CloseAd();
            return Spades.Home.HomeScene.Instance is { Node.IsActive: true };
        }, 30);
        TableStage.OpenTable(driver, Game.SpadeMode.Partner);
        TableStage.UntilHumanTurn(driver, Game.GameStep.Bid);
    }

    // The score sheet opens over whatever the player had opened as the last trick went in, and its Continue leads on to
    // the next deal, which waits while the menu or the dialog below still holds game time. It must wait with input open.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AMenuOrDialogLeftUnderTheScoreSheetKeepsTheNextDealWaitingWithoutBlockingIt(bool settings)
    {
        using Driver driver = GameDriver.Start(TableStage.Options());
        TableStage.StartMatch(driver, Game.SpadeMode.Partner);
        var game = TableStage.Game;
        PlayUntil(driver, () => HumanTurn(Game.GameStep.PlayCard) && game.Hand(Player.Player).Count == 1
            && SingleGameScene.Current!.cardToGameCard.TryGetValue(game.Hand(Player.Player)[0], out GameCard? last) && Inspector.IsClickable(last.Node));
        driver.Click(SingleGameScene.Current!.cardToGameCard[game.Hand(Player.Player)[0]]);
        driver.Until(() => game.gameStep == Game.GameStep.Finish, 60);
        driver.ClickWhenReady("Menu");
        if (settings)
            driver.ClickWhenReady("MenuSettings");
        driver.Until(() => Spades.Home.BaseDialog.IsOpen<Spades.Home.ScoreDialog>(), 60);
        driver.ClickWhenReady("ScoreContinue");
        driver.Until(() =>
        {
            if (AdDriver.IsAdOpen)
                driver.CloseAd();
            return !Spades.Home.BaseDialog.IsOpen<Spades.Home.ScoreDialog>();
        }, 30);
        // The round's end may bring an advertisement first.
        for (int tenth = 0; tenth < 30; tenth++)
        {
            if (AdDriver.IsAdOpen)
                driver.CloseAd();
            driver.Wait(0.1f);
        }
        Assert.True(Time.IsPaused);

        if (settings)
            driver.Until(() => Spades.Home.BaseDialog.Find<Spades.Home.SettingDialog>() is { defaultCloseBtn: { } close } && Inspector.IsClickable(close.Node), 10);
        driver.Click(settings ? Spades.Home.BaseDialog.Find<Spades.Home.SettingDialog>()!.defaultCloseBtn! : Inspector.Find("MenuClose")!.Get<Button>()!);
        driver.Until(() => HumanTurn(Game.GameStep.Bid) || game.gameStep == Game.GameStep.PlayCard, 60);
        Assert.Equal(1, ScoreManager.Instance.CurrentRound);
    }

    [Fact]
    public void ARecordBoardEarnedByAVideoWhileGameTimeIsHeldStillOpensWithInputFree()
    {
        using Driver driver = GameDriver.Start(TableStage.Options());
        var table = TableStage.StartMatch(driver, Game.SpadeMode.Partner);
        PlayUntil(driver, () => HumanTurn(Game.GameStep.PlayCard));
        GameData.Instance.NoteBoardCount = 0;
        table.OnNoteBoardBtnClick();
        driver.Until(() => AdDriver.IsAdOpen, 10);
        // The menu, or a dialog over the table, holds game time as the reward comes in.
        object menu = new();
        Time.Pause(menu);
        driver.WatchAd();
        driver.Until(() => table.singleGameSceneUI.noteBoard.IsShowing, 10);
        Assert.False(EatRaycasterEvt.shared.eat);
        Time.Resume(menu);
    }

    // A dialog asked for just before a computer's card sets off a blocking animation arrives over it: the animation, on
    // game time, must be let finish before the dialog holds the game, or its block never comes down over the dialog.
    [Fact]
    public void ADialogThatArrivesUnderTheInputBlockerHoldsTheGameOnlyOnceTheBlockIsDown()
    {
        using Driver driver = GameDriver.Start(TableStage.Options());
        TableStage.StartMatch(driver, Game.SpadeMode.Partner);
        PlayUntil(driver, () => HumanTurn(Game.GameStep.PlayCard));
        EatRaycasterEvt.DispatchEvt(true);
        Spades.Home.BaseDialog.Build<Spades.Home.RulesDialog>();
        driver.Until(() => Spades.Home.BaseDialog.IsOpen<Spades.Home.RulesDialog>(), 5);
        driver.Wait(0.5f);
        Assert.False(Time.IsPaused);
        EatRaycasterEvt.DispatchEvt(false);
        Assert.True(Time.IsPaused);
        Spades.Home.BaseDialog.Find<Spades.Home.RulesDialog>()!.Dismiss();
        driver.Until(() => !Spades.Home.BaseDialog.IsOpen<Spades.Home.RulesDialog>(), 5);
        driver.Wait(1);
        Assert.False(Time.IsPaused, new SoakWatch().Holds());
    }

    // The same for the match's menu, opened while the bid panel's opening animation holds the blocker up.
    [Fact]
    public void TheMatchMenuOpenedUnderTheInputBlockerHoldsTheGameOnlyOnceTheBlockIsDown()
    {
        using Driver driver = GameDriver.Start(TableStage.Options());
        TableStage.StartMatch(driver, Game.SpadeMode.Partner);
        PlayUntil(driver, () => HumanTurn(Game.GameStep.PlayCard));
        var menu = GameContext.Instance.menuManager;
        EatRaycasterEvt.DispatchEvt(true);
        menu.ShowGameMenu();
        driver.Wait(0.5f);
        Assert.False(Time.IsPaused);
        EatRaycasterEvt.DispatchEvt(false);
        Assert.True(Time.IsPaused);
        driver.Click(Inspector.Find("MenuClose")!.Get<Button>()!);
        driver.Wait(1);
        Assert.False(Time.IsPaused, new SoakWatch().Holds());
    }

    // The score dialog comes a moment after it is asked for; a match given up in between must not have it show.
    [Fact]
    public void AScoreDialogThatArrivesAfterItsMatchWasGivenUpStaysAway()
    {
        using Driver driver = GameDriver.Start(TableStage.Options());
        var table = TableStage.StartMatch(driver, Game.SpadeMode.Partner);
        bool asked = false;
        void GiveUp()
        {
            asked = true;
            table.game.selectDealerSource.Cancel();
        }
        SingleGameScene.ScoreDialogOpened += GiveUp;
        try
        {
            PlayUntil(driver, () => asked);
        }
        finally
        {
            SingleGameScene.ScoreDialogOpened -= GiveUp;
        }
        driver.Wait(1);
        Assert.False(Spades.Home.BaseDialog.IsOpen<Spades.Home.ScoreDialog>());
    }

    [Fact]
    public void TheRecordBoardLetsGoOfTimeWhenTheTableIsLeftBehindIt()
    {
        using Driver driver = GameDriver.Start(TableStage.Options());
        var table = TableStage.StartMatch(driver, Game.SpadeMode.Partner);
        PlayUntil(driver, () => HumanTurn(Game.GameStep.PlayCard));
        var board = table.singleGameSceneUI.noteBoard;
        table.UseNoteBoard();
        driver.Step();
        Assert.False(Time.IsPaused);
        driver.Click(board.thumbnailBgBtn);
        Assert.True(board.IsDetail);
        Assert.True(Time.IsPaused);

        // The match ends, or is quit, with the board open: the home screen must not inherit the hold.
        table.Hide();
        driver.Step();
        Assert.False(Time.IsPaused);
        table.Show();
        driver.Step();
        Assert.False(Time.IsPaused);
        driver.Click(board.zoomOutBtn);
        Assert.False(Time.IsPaused);
        driver.Click(board.thumbnailBgBtn);
        Assert.True(Time.IsPaused);
    }

    [Fact]
    public void AnUndoStopsTheTimerHidesTheSeatsCardsAndTakesTheCardOffTheRecord()
    {
        using Driver driver = GameDriver.Start(TableStage.Options());
        var table = TableStage.StartMatch(driver, Game.SpadeMode.Partner);
        var game = TableStage.Game;
        PlayUntil(driver, () => HumanTurn(Game.GameStep.PlayCard) && game.waste.Count >= 2 && game.CanUndo
            && game.trickCards.Any(card => card is not null));
        int hand = game.Hand(Player.Player).Count, played = game.waste.Count;
        // Let the turn timer all but run out: an undo in its last moment must not be overtaken by the time-out.
        driver.Wait(CountDownView.CountDownTime - 0.3f);
        Assert.True(HumanTurn(Game.GameStep.PlayCard));

        driver.Click("Undo");
        Assert.False(table.CountDown.Node.IsActive);
        driver.Until(() => !table.undoing && HumanTurn(Game.GameStep.PlayCard), 10);
        Assert.Equal(hand + 1, game.Hand(Player.Player).Count);
        Assert.Equal(played - 1, game.waste.Count);
        Assert.Equal(game.waste.Count, game.waste.Distinct().Count());
        foreach (var seat in new[] { Player.Opponent1, Player.Opponent2, Player.Opponent3 })
        {
            Assert.All(game.Hand(seat), card => Assert.False(table.GetGameCard(card).Node.IsActive, $"{seat}'s {card} lies open."));
            // A card that the human does not hold is never played, however it is touched.
            var foreign = table.GetGameCard(game.Hand(seat)[0]);
            foreign.state = GameCardState.Play;
            table.OnUpWithDrag(foreign);
            Assert.Equal(Game.GameStep.PlayCard, game.gameStep);
        }
        Assert.Equal(hand + 1, game.Hand(Player.Player).Count);
    }

    [Theory]
    [InlineData(Game.GameStep.TrickFinish)]
    [InlineData(Game.GameStep.Idle)]
    public void AMatchLeftInMidStepLeavesNothingToTheNext(Game.GameStep step)
    {
        using Driver driver = GameDriver.Start(TableStage.Options());
        var table = TableStage.StartMatch(driver, Game.SpadeMode.Partner);
        var game = TableStage.Game;
        // In a trick's collection, or in the flight of the card that breaks spades.
        PlayUntil(driver, step == Game.GameStep.TrickFinish
            ? () => game.IsTrickFinishPlaying && game.trickCards.All(card => card is not null)
            : () => GameRuleCommon.breakThisTrick && EatRaycasterEvt.shared.eat);
        driver.Wait(0.2f);

        // The side menu's quit, as the back key reaches it even while the table blocks touches.
        GameContext.Instance.menuManager.QuitMatch();
        driver.Until(() =>
        {
            if (AdDriver.IsAdOpen)
                driver.CloseAd();
            return Inspector.Find("HomeView") is { IsActive: true };
        }, 30);
        TableStage.StartMatch(driver, Game.SpadeMode.Solo);
        PlayUntil(driver, () => HumanTurn(Game.GameStep.Bid) || game.gameStep == Game.GameStep.Bid && game.CurrentTurn != Player.Player);
        driver.Wait(5);
        Assert.Equal(0, game.gainValues.Sum());
        Assert.Empty(game.opHistory);
        Assert.True(game.playerCards.All(hand => hand.Count == Deck.HandSize));
        Assert.Equal(Vector3.One, table.singleGameSceneUI.tableRtf.Scale);
        Assert.False(table.spadeBroken.Node.IsActive);
        Assert.False(table.newRounding || table.undoing);
        PlayUntil(driver, () => HumanTurn(Game.GameStep.Bid));
        driver.Wait(1.5f);
        Assert.False(EatRaycasterEvt.shared.eat);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ACardAlreadyAtItsPlaceStillLands(bool human)
    {
        using var driver = new Driver();
        _ = new Game();
        var card = GameCard.Create("Card");
        Stage.Add(new Node("Table", card.Node).Stretch());
        card.SetPos(new Vector3(0, -120, 0));
        int landed = 0;
        var flight = human
            ? card.PlayerToWaste(card.Node.Position, () => landed++, false)
            : card.OpponentToWaste(card.Node.Position, () => landed++, false);
        driver.Wait(1);
        Assert.Null(flight);
        Assert.Equal(1, landed);
    }

    [Fact]
    public void RefusedBidsKeepOneCueAndASoloMatchHasNone()
    {
        using var driver = new Driver();
        var game = new Game { spadeMode = Game.SpadeMode.Partner };
        game.bidValues[(int)Player.Opponent2] = 4;
        var bid = BidUI.Create();
        Stage.Add(new Node("Table", bid.Node).Stretch());
        for (int opening = 0; opening < 2; opening++)
        {
            bid.Node.SetActive(true);
            driver.Step();
            bid.Node.SetActive(false);
        }
        Assert.Equal([0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 1, 1, 1, 1], bid.trigger.Select(trigger => trigger.Count));

        game.spadeMode = Game.SpadeMode.Solo;
        bid.Node.SetActive(true);
        driver.Step();
        Assert.All(bid.trigger, trigger => Assert.Equal(0, trigger.Count));
        Assert.All(bid.scores, toggle => Assert.True(toggle.Interactable));
    }

    [Fact]
    public void TheVideosCoinsAreCreditedBeforeTheyFly()
    {
        using Driver driver = GameDriver.Start(TableStage.Options());
        var table = TableStage.StartMatch(driver, Game.SpadeMode.Solo);
        long balance = GameData.Instance.CoinCount;
        table.singleGameSceneUI.PayVideoReward();
        Assert.Equal(balance + SingleGameSceneUI.VideoCoins, GameData.Instance.CoinCount);
        // Cut short: the table is left before the flight ends, and the coins stay.
        table.Hide();
        driver.Wait(2);
        Assert.Equal(balance + SingleGameSceneUI.VideoCoins, GameData.Instance.CoinCount);
    }

    [Fact]
    public void SwitchingEffectsOffStopsOnlyTheCountDownMusic()
    {
        using Driver driver = GameDriver.Start(TableStage.Options());
        var audios = GameAudios.Live!;
        audios.bgm(true);
        GameData.Instance.SoundEffect = false;
        EventBusEx.Instance.Dispatch(new SoundEffectEvt());
        Assert.Equal(GameAudios.Bgm, audios.music);

        GameData.Instance.SoundEffect = true;
        EventBusEx.Instance.Dispatch(new SoundEffectEvt());
        audios.PlayBgm(GameAudios.CountDownMusic);
        GameData.Instance.SoundEffect = false;
        EventBusEx.Instance.Dispatch(new SoundEffectEvt());
        Assert.Null(audios.music);
    }

    [Fact]
    public void AReplayedMatchReportsItsOwnTime()
    {
        using Driver driver = GameDriver.Start(TableStage.Options());
        var table = TableStage.StartMatch(driver, Game.SpadeMode.Partner);
        PersistenceData.SetFloat(SingleGameScene.GameUsedTimeKey, 600);
        table.GameOverClear();
        table.TryPlayGame();
        driver.Step();
        Assert.False(PersistenceData.HasKey(SingleGameScene.GameUsedTimeKey));
    }

    [Fact]
    public void ATestGameInAFreshRunLosesAtMinusItsTargetAndTheTimerWaitsForATurn()
    {
        using Driver driver = GameDriver.Start(TableStage.Options());
        var table = TableStage.Table;
        table.Show();
        driver.Step();
        TableStage.Game.targetLosePoint = 0;
        TableStage.Game.lastDealer = Player.Opponent1;
        table.NewTestGame(Game.SpadeMode.Solo, 50, [.. Enumerable.Range(1, Deck.Size)]).Forget();
        driver.Step();
        Assert.Equal(-50, TableStage.Game.targetLosePoint);
        Assert.Equal(3, TableStage.Game.penaltyBags);

        table.CountDown.SetTimeLimit(true);
        Assert.False(table.CountDown.Node.IsActive);
    }

    [Fact]
    public void TheFreeCoinsButtonComesBackInAMatchAfterAVisitHome()
    {
        using Driver driver = GameDriver.Start(TableStage.Options());
        var table = TableStage.StartMatch(driver, Game.SpadeMode.Partner);
        var button = table.singleGameSceneUI.gameADBtn.Node;
        PlayUntil(driver, () => HumanTurn(Game.GameStep.Bid));
        driver.Wait(1);
        Assert.True(button.ActiveSelf, "The first match offers the free coins.");

        table.GameOverClear();
        table.TryExitGame();
        driver.Wait(2);
        table = TableStage.StartMatch(driver, Game.SpadeMode.Partner);
        PlayUntil(driver, () => HumanTurn(Game.GameStep.Bid));
        driver.Wait(6);
        Assert.True(button.ActiveSelf, "A later match offers them again.");
    }

    [Fact]
    public void ANewMatchShowsTheTeamScoresThatATutorialLeftFaded()
    {
        using Driver driver = GameDriver.Start(TableStage.Options());
        var hud = TableStage.Table.singleGameSceneUI;
        // As a tutorial given up in the middle of its fade leaves them.
        foreach (var avatar in hud.Avatars)
            avatar.teamMB.Alpha = 0;
        TableStage.StartMatch(driver, Game.SpadeMode.Partner);
        driver.Wait(0.5f);
        Assert.All(hud.Avatars, avatar => Assert.Equal(1, avatar.teamMB.Alpha));
    }

    [Fact]
    public void TheTutorialsBidLightsTheCardsThatItsLessonGreyed()
    {
        using Driver driver = GameDriver.Start(TableStage.Options());
        var table = TableStage.StartMatch(driver, Game.SpadeMode.Partner);
        PlayUntil(driver, () => HumanTurn(Game.GameStep.Bid) && table.singleGameSceneUI.bidUI.Node.IsActive);
        driver.Wait(1.2f);
        var game = TableStage.Game;
        foreach (var gameCard in table.gameCards)
            gameCard.SetDisableCard(true);
        game.isGuideGame = true;
        driver.Click("Bid2");
        driver.Click("Confirm");
        driver.Wait(1);
        GameCard Of(Suit suit, int rank) => table.GetGameCard(Card.ToId(suit, rank));
        Assert.All(new[] { Of(Suit.HEARTS, 7), Of(Suit.CLUBS, 9), Of(Suit.DIAMONDS, 11), Of(Suit.SPADES, 2) },
            lit => Assert.Equal(Color.White, lit.cardImg.Color));
        Assert.NotEqual(Color.White, Of(Suit.SPADES, 1).cardImg.Color);
    }

    private static void PlayUntil(Driver driver, Func<bool> condition) =>
        Assert.True(TableAutoplay.Run(driver, Patience, condition) && condition(), "The table never came to the state.");

    private static bool HumanTurn(Game.GameStep step) =>
        Game.Current is { } game && game.gameStep == step && game.CurrentTurn == Player.Player
        && SingleGameScene.Current is { undoing: false };
}
