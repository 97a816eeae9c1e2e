/*
 * Shoots the home screen, its dialogs, the table menu and the end of a match. Pages that need just
 * a dialog call Room for a backdrop and a dialog root, then Open and Close around each shot;
 * others start the whole game with the rookie flag cleared and click through it. ScriptedMatch
 * fills the shared score and match state that the score and settlement dialogs read, so it has to
 * run before they open. Room, Open and Close are public, and the ad pages use Room too.
 */
using Spades.Framework;
using Spades.Home;
using Spades.Rules;

namespace Spades.Harness;

/// <summary>The home screen's dialogs, each over the room it opens in.</summary>
public static class HomePages
{
    [Gallery]
    public static void Questions(Studio studio)
    {
        Driver driver = Room(studio);
        Open<AskYesNoDialog>(driver, dialog => dialog.SetContent(GameComponent.Language("notice")));
        Open<AskYesNoDialog>(driver, null);
        // Here the text is set on a dialog that is already open, not in the fill callback, so it
        // needs a further wait before the shot.
        BaseDialog.Find<AskYesNoDialog>()!.SetContent("Do you really want to leave the game?");
        driver.Wait(0.5f);
        studio.Shoot("home-question");
        Close<AskYesNoDialog>(driver);

        Open<NewGuideDialog>(driver, null);
        studio.Shoot("home-guide-offer");
        Close<NewGuideDialog>(driver);

        Open<GuideEndDialog>(driver, null);
        studio.Shoot("home-guide-end");
        Close<GuideEndDialog>(driver);

        Open<MessageDialog>(driver, dialog => dialog.SetContent("More tables are coming soon."));
        studio.Shoot("home-message");
    }

    [Gallery]
    public static void Rules(Studio studio)
    {
        Driver driver = Room(studio);
        Open<RulesDialog>(driver, null);
        for (int page = 1; page <= 5; page++)
        {
            studio.Shoot($"home-rules-{page}");
            // Five pages need four clicks: the last page is shot but not turned.
            if (page < 5)
                driver.Click("RulesNext");
            driver.Wait(0.2f);
        }
    }

    [Gallery]
    public static void Home(Studio studio)
    {
        Driver driver = studio.Start(new GameOptions { Prepare = () => GameData.Instance.PlayerIsRookie = false });
        driver.Wait(1);
        studio.Shoot("home");
        driver.Click("ModeSolo");
        driver.Wait(1.2f);
        studio.Shoot("home-solo");
        driver.Click("NextPage");
        driver.Wait(1);
        driver.Click("NextPage");
        driver.Wait(1);
        studio.Shoot("home-page-3");
        // Puts the home screen's rewards into their waiting state: the free coins as just taken
        // and the daily reward as collected today. These calls change stored state behind a screen
        // that is already showing, so the event and SetBtnState follow to make it catch up.
        Spades.Progression.CountDownUtility.AfterRewardCoin();
        PersistenceData.SetLong(Spades.Progression.DailySignIn.LastDateKey, Clock.Today.Ticks);
        EventBusEx.Instance.Dispatch(new FreeCoinCollectEvt());
        HomeScene.Instance?.dailyRewardCountDown?.SetBtnState();
        driver.Wait(1.5f);
        studio.Shoot("home-count-downs");
        driver.Click("HomeMenu");
        driver.Wait(0.6f);
        studio.Shoot("home-menu");
        driver.Click("MenuSettings");
        driver.Wait(0.8f);
        studio.Shoot("home-settings");
        // Settings is closed and the menu opened afresh, because MenuRate is reached through the
        // menu.
        driver.Click("Close");
        driver.Wait(0.5f);
        driver.Click("HomeMenu");
        driver.Wait(0.6f);
        driver.Click("MenuRate");
        driver.Wait(0.8f);
        studio.Shoot("home-rate-us");
    }

    [Gallery]
    public static void Gradients(Studio studio)
    {
        // Two stops, three stops across and down, a stop pushed past the edge, and the gradient on a sliced sheet and panel.
        Driver driver = studio.Empty();
        Stage.Add(Image.Of("backgrounds/table"));
        Color gold = Palette.Gold, red = Color.Hex(0xC8372D), teal = Color.Hex(0x1E8C7E), night = Palette.Night;
        (GradientDir dir, ColorGradient[] stops, Node node)[] samples =
        [
            (GradientDir.Horizontal, [new(gold, 0), new(red, 1)], Shape.Of(Color.White, 24).Node.Sized(400, 220)),
            (GradientDir.Horizontal, [new(gold, 0), new(teal, 0.3f), new(night, 1)], Shape.Of(Color.White, 24).Node.Sized(400, 220)),
            (GradientDir.Vertical, [new(gold, 0), new(teal, 0.3f), new(night, 1)], Shape.Of(Color.White, 24).Node.Sized(400, 220)),
            (GradientDir.Vertical, [new(red, 0), new(gold, 1.6f), new(teal, 1)], Shape.Of(Color.White, 24).Node.Sized(400, 220)),
            (GradientDir.Vertical, [new(Color.White, 0), new(gold, 0.5f), new(red, 1)], Image.Of("ui/sheet").Node.Sized(400, 300)),
            (GradientDir.Horizontal, [new(Color.White, 0), new(teal, 0.5f), new(Color.White, 1)], Image.Of("ui/panel").Node.Sized(400, 300)),
        ];
        // Lays the six samples out in two rows of three: the column is i % 3 and the row changes
        // at i = 3. Sample 4 therefore stands at x = -600 + 1 × 600 = 0 and y = -220. The
        // positions assume exactly six entries.
        for (int i = 0; i < samples.Length; i++)
        {
            (GradientDir dir, ColorGradient[] stops, Node node) = samples[i];
            node.Add(new CustomGradient { dir = dir, gradients = stops });
            Stage.Add(node.At(-600 + i % 3 * 600, i < 3 ? 220 : -220));
        }
        driver.Step(2);
        studio.Shoot("home-gradients");
    }

    [Gallery]
    public static void TableMenu(Studio studio)
    {
        // The tuple assignment sets two things before the game starts: the player is no rookie,
        // and the table is laid out for the left hand.
        Driver driver = studio.Start(new GameOptions { Prepare = () => (GameData.Instance.PlayerIsRookie, GameData.Instance.LeftHand) = (false, true) });
        driver.ClickWhenReady("TeamTable0_0");
        // The menu is opened only once bidding has begun; until a game exists the pattern is false
        // and the wait continues.
        driver.Until(() => Game.Current is { gameStep: Game.GameStep.Bid }, 30);
        GameContext.Instance.menuManager.ShowGameMenu();
        driver.Wait(0.6f);
        studio.Shoot("home-menu-table-left-handed");
        driver.Click("MenuQuit");
        driver.Wait(0.6f);
        studio.Shoot("home-quit-question");
    }

    [Gallery]
    public static void FiveStars(Studio studio)
    {
        Driver driver = Room(studio);
        Open<RtDialogHighStars>(driver, null);
        driver.Wait(2.2f);
        studio.Shoot("home-five-stars");
        driver.Click("Star3");
        driver.Wait(0.3f);
        studio.Shoot("home-five-stars-three");
    }

    [Gallery]
    public static void ScoreAndSettlement(Studio studio)
    {
        // Keeps the driver of the last pass for the shots after the loop. Solo comes second in the
        // list, so it is the solo settlement that is still open there, as the name of the final
        // picture says.
        Driver? last = null;
        foreach (Game.SpadeMode mode in new[] { Game.SpadeMode.Partner, Game.SpadeMode.Solo })
        {
            string name = mode == Game.SpadeMode.Solo ? "solo" : "team";
            Driver driver = last = studio.Start(new GameOptions { Prepare = () => GameData.Instance.PlayerIsRookie = false });
            // The table has to be shown, and a step run, before ScriptedMatch, which sets names
            // and faces on the table's avatars.
            HomeScene.Instance!.Hide();
            TableStage.Table.Show();
            driver.Step();
            Game game = ScriptedMatch(mode);
            Open<ScoreDialog>(driver, dialog => dialog.Show());
            driver.Wait(2.5f);
            studio.Shoot($"home-score-{name}");
            driver.Click("ScorePrevRound");
            driver.Wait(0.3f);
            studio.Shoot($"home-score-{name}-round-1");
            Close<ScoreDialog>(driver);

            // As the table's end of a match does: its bar waits with the settlement's for the prize to fly there.
            TableStage.Table.singleGameSceneUI.gameCoinCountView.SetAutoUpdate(false);
            // The prize is awarded before the dialog is built, so the dialog opens on a match that
            // is already paid out.
            SettlementDialog.Award(game);
            Open<SettlementDialog>(driver, dialog => dialog.SetGame(game));
            // Open has already waited 0.5, so this shot falls 1.8 after the build and the next one
            // 4.8 after it.
            driver.Wait(1.3f);
            studio.Shoot($"home-settle-{name}-reveal");
            driver.Wait(3);
            studio.Shoot($"home-settle-{name}");
        }

        // What the reveal can also do: a card that speaks, and a multiplier mark that flies over to the prize.
        SettlementDialog settlement = BaseDialog.Find<SettlementDialog>()!;
        settlement.playerAvatar.ShowOpponentChat(GameComponent.Language("settle_play_again"));
        settlement.RatioAnime(settlement.expRatioSlider.thresholds[0].ratioFlag, settlement.rewardCoinRtf, settlement.coinRatioPlaceHolder, null);
        // The loop runs over a fixed list of two modes, so a driver is always set by now.
        last!.Wait(1.8f);
        studio.Shoot("home-settle-solo-chat-and-mark");
    }

    /// <summary>The longest name the profile takes, full of tags, on the home screen, the score sheet and the settlement.</summary>
    [Gallery]
    public static void LongName(Studio studio)
    {
        Driver driver = studio.Start(new GameOptions
        {
            Prepare = () => (GameData.Instance.PlayerIsRookie, GameData.Instance.PlayerName) = (false, TablePages.LongName),
        });
        driver.Wait(1);
        studio.Shoot("home-long-name");
        HomeScene.Instance!.Hide();
        TableStage.Table.Show();
        driver.Step();
        Game game = ScriptedMatch(Game.SpadeMode.Solo);
        Open<ScoreDialog>(driver, dialog => dialog.Show());
        driver.Wait(2.5f);
        studio.Shoot("home-score-long-name");
        Close<ScoreDialog>(driver);
        Open<SettlementDialog>(driver, dialog => dialog.SetGame(game));
        // With the 0.5 inside Open this makes 4.8, the same moment as the finished settlement in
        // ScoreAndSettlement.
        driver.Wait(4.3f);
        studio.Shoot("home-settle-long-name");
    }

    /// <summary>A finished match of two rounds, with names and faces at the seats, as the table leaves it for the dialogs.</summary>
    public static Game ScriptedMatch(Game.SpadeMode mode, bool playerWins = true)
    {
        // Reuses the running game if there is one, so that the table and the dialogs see the same
        // object, and overwrites its rules with fixed values.
        var game = Game.Current ?? new Game();
        (game.spadeMode, game.bet, game.targetPoint, game.targetLosePoint, game.penaltyBags, game.maxMultiple) = (mode, 1000, 200, -200, 3, 1);
        // There may be no table; then the names and faces are skipped and only the scores are
        // filled in.
        var table = Spades.Table.SingleGameScene.Current;
        string[] names = ["Mira", "Jonas", "Leila"];
        foreach (Player seat in Seats.Computers)
        {
            table?.singleGameSceneUI.GetAvatar(seat).SetName(names[(int)seat]);
            table?.singleGameSceneUI.GetAvatar(seat).SetAvatar(GameTheme.Current.GetAvatar(seat == Player.Opponent2 ? "G3" : $"B{(int)seat + 4}"));
        }
        table?.singleGameSceneUI.GetAvatar(Player.Player).SetName(GameData.Instance.PlayerName);
        table?.singleGameSceneUI.GetAvatar(Player.Player).SetAvatar(GameTheme.Current.GetAvatar(GameData.Instance.PlayerAvatar));
        ScoreManager sheet = ScoreManager.Instance;
        // The score sheet is a shared instance, so rounds left by an earlier match would otherwise
        // be added to.
        sheet.Clear();
        (int Make, int Bid)[][] rounds = playerWins
            ? [[(3, 3), (4, 3), (2, 4), (4, 3)], [(2, 3), (5, 4), (1, 2), (5, 4)], [(3, 4), (3, 3), (0, 0), (7, 5)]]
            : [[(4, 3), (3, 3), (3, 3), (3, 4)], [(5, 4), (2, 3), (4, 3), (2, 3)]];
        // A winning match has three rounds and a losing one two. The tuples stand in seat order
        // with the player last, and the tricks made in a round add up to 13, as in 3 + 4 + 2 + 4;
        // keep that when changing them. The winning player makes 4, 5 and 7 on bids of 3, 4 and 5,
        // while the losing one makes 3 and 2 on bids of 4 and 3.
        foreach ((int Make, int Bid)[] round in rounds)
        {
            foreach (Player seat in new[] { Player.Opponent1, Player.Opponent2, Player.Opponent3, Player.Player })
                sheet.AddScore(seat, new SpadeScore(round[(int)seat].Make, round[(int)seat].Bid));
        }
        // Sorting needs all rounds in place, so it comes after the loop.
        sheet.SortScore();
        MatchInfoManager.Instance.playerWinCount = playerWins ? 3 : 1;
        MatchInfoManager.Instance.opponentWinCount = playerWins ? 1 : 2;
        return game;
    }

    /// <summary>The home background with the dialog root over it.</summary>
    public static Driver Room(Studio studio)
    {
        Driver driver = studio.Empty();
        Image backdrop = Image.Of("backgrounds/home").Stretch();
        backdrop.IsBackdrop = true;
        Stage.Add(backdrop);
        // Added after the backdrop, so that dialogs are drawn over it.
        Stage.Add(GameDialogManager.Layout());
        driver.Step();
        return driver;
    }

    /// <summary>
    /// Builds the dialog, gives it 0.5 to open and returns the live instance. If none is found it
    /// throws a HarnessException, which the gallery reports against the page. A null fill leaves
    /// the dialog with its default content.
    /// </summary>
    public static T Open<T>(Driver driver, Action<T>? fill) where T : BaseDialog
    {
        BaseDialog.Build<T>(fill);
        driver.Wait(0.5f);
        return BaseDialog.Find<T>() ?? throw new HarnessException($"{typeof(T).Name} did not open.");
    }

    /// <summary>
    /// Does nothing to a dialog that has already gone, and waits so that the closing one is out of
    /// the next picture.
    /// </summary>
    public static void Close<T>(Driver driver) where T : BaseDialog
    {
        BaseDialog.Find<T>()?.Dismiss();
        driver.Wait(0.2f);
    }
}
