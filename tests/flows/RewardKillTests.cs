using Spades.Ads;
using Spades.Framework;
using Spades.Home;
using Spades.Progression;
using Spades.Rules;
using Spades.Table;

namespace Spades.Tests.Flows;

/// <summary>
/// Every reward, with the game ended at once while it shows, during its flight and after it: what the player held the
/// moment before is what the next start finds, and the next start pays nothing again.
/// </summary>
public sealed class RewardKillTests
{
    private const float MatchTime = 3600;

    /// <summary>
    /// Drives the game to where a reward shows as the player's, and answers the balance that the screen gives them: the
    /// balance shown with the prize shown beside it.
    /// </summary>
    private delegate long Reward(Driver driver);

    private static long Coins => GameData.Instance.CoinCount;

    private static readonly Dictionary<string, Reward> Rewards = new()
    {
        ["home video"] = driver =>
        {
            driver.Until(() => VideoOffer.IsAvailable, 30);
            long expected = Coins + HomeScene.reward_video_coin_count;
            driver.ClickWhenReady("HomeVideo");
            driver.Until(() => AdDriver.IsAdOpen, 10);
            driver.WatchAd();
            return expected;
        },
        ["free coins"] = driver =>
        {
            long expected = Coins + PlayerLevelManager.Instance.GetLevelIncome(GameData.Instance.PlayerLevel);
            driver.ClickWhenReady("HomeFreeCoins");
            driver.ClickWhenReady("FreeCoinCollect");
            return expected;
        },
        ["daily reward"] = driver =>
        {
            long expected = Coins + DailySignIn.Reward(0);
            driver.ClickWhenReady("HomeDailyBonus");
            DailyRewardDialog daily = driver.Dialog<DailyRewardDialog>();
            driver.Until(() => daily.tapable);
            driver.ClickWhenReady("Day1");
            driver.ClickWhenReady("DailyCollect");
            return expected;
        },
        ["daily task"] = driver =>
        {
            TaskManager tasks = TaskManager.Instance;
            tasks.SetCurrentProgress(0, tasks.GetTotalTaskProgress(0));
            long expected = Coins + TaskManager.TaskCoins;
            Assert.True(tasks.TryCollectNormalTask(0));
            return expected;
        },
        ["wheel stopped"] = driver => SpinTheWheel(driver),
        ["wheel collected"] = driver =>
        {
            long expected = SpinTheWheel(driver);
            driver.ClickWhenReady("WheelCollect");
            return expected;
        },
        ["settlement"] = driver =>
        {
            // The match raises the level: its bonus is the player's with the prize, though its panel comes only after.
            SettlementDialog settlement = PlayToSettlement(driver);
            Assert.True(GameData.Instance.levelHasUp);
            return settlement.coinCountView.coinCount + settlement.rewardCoinCount + PlayerLevelManager.Instance.GetLevelBonus(GameData.Instance.PlayerLevel);
        },
        ["settlement doubled"] = driver =>
        {
            driver.Until(() => VideoOffer.IsAvailable, 30);
            // Far from the next level, whose bonus would follow when the doubled prize goes on to the next match.
            GameData.Instance.PlayerLevel = 20;
            SettlementDialog settlement = PlayToSettlement(driver);
            long expected = settlement.coinCountView.coinCount + 2 * settlement.rewardCoinCount;
            driver.ClickWhenReady("SettleDouble", 20);
            driver.Until(() => AdDriver.IsAdOpen, 10);
            driver.WatchAd();
            driver.Until(() => settlement.x2ImgRtf.IsActive, 10);
            return expected;
        },
        ["level-up bonus"] = driver =>
        {
            GameData.Instance.PlayerExp = PlayerLevelManager.Instance.GetExpToLevelUp(1) - 1;
            SettlementDialog settlement = PlayToSettlement(driver);
            long expected = settlement.coinCountView.coinCount + settlement.rewardCoinCount + PlayerLevelManager.Instance.GetLevelBonus(2);
            driver.ClickWhenReady("SettleHome", 20);
            HomeFlowTests.PassInterstitial(driver, () => Inspector.Find("LevelUpPanel") is { IsActive: true });
            return expected;
        },
        ["undo refill"] = driver => Items(driver, "Undo", () => GameData.Instance.UndoItemCount = 0, () => GameData.Instance.UndoItemCount == SingleGameScene.UndoRefill),
        ["undo used"] = driver => Items(driver, "Undo", () => { }, () => GameData.Instance.UndoItemCount == 2, watch: false),
        ["card record refill"] = driver => Items(driver, "NoteBoardButton", () => GameData.Instance.NoteBoardCount = 0,
            () => GameData.Instance.NoteBoardCount == SingleGameScene.NoteBoardRefill - 1),
        ["table video"] = driver =>
        {
            long expected = Items(driver, null, () => { }, () => true, watch: false) + SingleGameSceneUI.VideoCoins;
            SingleGameScene.Instance.singleGameSceneUI.PayVideoReward();
            return expected;
        },
    };

    public static TheoryData<string, float> Moments()
    {
        var cases = new TheoryData<string, float>();
        foreach (string reward in Rewards.Keys)
        {
            // The doubled prize goes on to the next match by itself, whose stake is the player's again until it is saved.
            foreach (float after in reward == "settlement doubled" ? new[] { 0, 0.5f } : [0, 0.5f, 3])
                cases.Add(reward, after);
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(Moments))]
    public void AKillKeepsEveryRewardThatShowedAndTheNextStartPaysItNoMore(string reward, float after)
    {
        using Driver driver = GameDriver.Start(TableStage.Options());
        driver.Wait(0.5f);
        long expected = Rewards[reward](driver);
        driver.Until(() => Coins == expected, 10);
        // Nothing more is paid for it meanwhile: the balance may fall with the stake of a match played on, never rise.
        long most = Coins;
        for (float waited = 0; waited < after; waited += Driver.FrameSeconds)
        {
            driver.Step();
            most = Math.Max(most, Coins);
        }
        Assert.Equal(expected, most);
        Held shown = Held.Now();

        driver.Kill();
        driver.PassSplash();
        Assert.Equal(shown, Held.Now());
        Assert.False(GameRecord.HasRecord() && reward.StartsWith("settlement", StringComparison.Ordinal));
        driver.Wait(3);
        Assert.Equal(shown, Held.Now());
    }

    /// <summary>
    /// The daily tasks hear a scored round, and a finished match, exactly once: going on from the score sheet, killed on
    /// it and resumed, or killed after going on and resumed.
    /// </summary>
    [Theory]
    [InlineData(500, "no kill")]
    [InlineData(500, "on the score")]
    [InlineData(500, "after going on")]
    [InlineData(10, "no kill")]
    [InlineData(10, "on the score")]
    [InlineData(10, "after going on")]
    public void AScoredRoundIsCreditedToTheTasksExactlyOnce(int target, string kill)
    {
        using Driver driver = GameDriver.Start(TableStage.Options(new GameOptions { Seed = 7 }));
        TableStage.StartMatch(driver, Game.SpadeMode.Partner, target: target);
        string before = TaskProgress();
        bool scored = false;
        SingleGameScene.ScoreDialogOpened += Scored;
        TableAutoplay.Run(driver, MatchTime, () => scored);
        SingleGameScene.ScoreDialogOpened -= Scored;
        Assert.True(scored);
        driver.Wait(0.5f);
        string credited = TaskProgress();
        Assert.NotEqual(before, credited);

        if (kill != "on the score")
        {
            driver.ClickWhenReady("ScoreContinue", 20);
            driver.Wait(0.5f);
            Assert.Equal(credited, TaskProgress());
        }
        if (kill != "no kill")
        {
            driver.Kill();
            driver.PassSplash();
            if (GameRecord.HasRecord())
                TableStage.Resume(driver, Game.SpadeMode.Partner);
        }
        driver.Wait(3);
        Assert.Equal(credited, TaskProgress());

        void Scored() => scored = true;
    }

    /// <summary>
    /// A collected trick's credit to the tasks reaches the disk only with the record that holds the trick: a game ended
    /// before the record is saved again resumes before the trick and credits it once more, so the credit must not be
    /// there yet; ended after, both are kept.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ATrickIsCreditedToTheTasksOnlyWithTheRecordThatHoldsIt(bool recordSaved)
    {
        using Driver driver = GameDriver.Start(TableStage.Options(new GameOptions { Seed = 7 }));
        Spades.Tests.Progression.TaskEngineTests.Today((ETaskGroup.WinTrickSuit, 0), (ETaskGroup.WinTrickSuit, 3),
            (ETaskGroup.WinGameRound, 0), (ETaskGroup.GameAllReachScore, 5));
        TableStage.StartMatch(driver, Game.SpadeMode.Partner);
        TableAutoplay.Run(driver, MatchTime, () => Game.Current is { gameStep: Game.GameStep.PlayCard, CurrentTurn: Player.Player });
        driver.Wait(0.5f);
        string before = TaskProgress();

        TaskManager.Instance.TrickComplete(new TrickCompleteArgs(Player.Player, new Card(Suit.CLUBS, 5)));
        string credited = TaskProgress();
        Assert.NotEqual(before, credited);
        if (recordSaved)
            GameRecord.SaveGame();

        driver.Kill();
        driver.PassSplash();
        Assert.Equal(recordSaved ? credited : before, TaskProgress());
    }

    /// <summary>A first day or a day of the daily reward that no calendar holds still lets a player without coins be offered some.</summary>
    [Theory]
    [InlineData(HomeScene_FirstOpenDay)]
    [InlineData(DailySignIn.LastDateKey)]
    public void AStoredDayPastTheCalendarStillOffersCoins(string key)
    {
        using Driver driver = GameDriver.Start(new GameOptions
        {
            Prepare = () =>
            {
                GameData.Instance.PlayerIsRookie = false;
                GameData.Instance.CoinCount = 10;
                PersistenceData.SetString(key, "3155378976000000000");
            },
        });
        driver.Wait(0.5f);
        driver.ClickWhenReady("TeamTable0_0");
        driver.Until(() => BaseDialog.IsOpen<GetCoinDialog>(), 10);
        driver.ClickWhenReady("Close");
        driver.Until(() => BaseDialog.IsOpen<DailyRewardDialog>() || BaseDialog.IsOpen<FreeCoinDialog>() || BaseDialog.IsOpen<LuckyWheelDialog>(), 10);
    }

    private const string HomeScene_FirstOpenDay = "Spade.FirstOpenDay";

    // A solo match to ten points, played for the human through its score sheet into its settlement.
    private static SettlementDialog PlayToSettlement(Driver driver)
    {
        TableStage.StartMatch(driver, Game.SpadeMode.Solo, target: 10);
        TableAutoplay.Run(driver, MatchTime, () => BaseDialog.IsOpen<ScoreDialog>());
        driver.ClickWhenReady("ScoreContinue", 20);
        driver.Until(() => BaseDialog.Find<SettlementDialog>() is not null, 20);
        SettlementDialog settlement = BaseDialog.Find<SettlementDialog>()!;
        Assert.True(settlement.rewardCoinCount > 0, "The human won no prize.");
        return settlement;
    }

    // The wheel stopped on its prize, with the prize page up.
    private static long SpinTheWheel(Driver driver)
    {
        long before = Coins;
        driver.ClickWhenReady("HomeLuckyWheel");
        LuckyWheelDialog wheel = driver.Dialog<LuckyWheelDialog>();
        driver.ClickWhenReady("Spin");
        driver.Until(() => wheel.rewardCoinCount > 0, 20);
        return before + wheel.rewardCoinCount;
    }

    // A match at the human's turn to play, with the stock set, and a tap on its button with the video watched when asked.
    private static long Items(Driver driver, string? button, Action stock, Func<bool> done, bool watch = true)
    {
        TableStage.StartMatch(driver, Game.SpadeMode.Partner);
        TableAutoplay.Run(driver, MatchTime, () => Game.Current is { gameStep: Game.GameStep.PlayCard, CurrentTurn: Player.Player, CanUndo: true }
            && SingleGameScene.Current is { IsShown: true, undoing: false });
        driver.Wait(0.5f);
        stock();
        if (button is not null)
        {
            driver.Click(button);
            if (watch)
            {
                driver.Until(() => AdDriver.IsAdOpen, 10);
                driver.WatchAd();
            }
        }
        driver.Until(done, 10);
        return Coins;
    }

    private static string TaskProgress() =>
        string.Join(" | ", string.Join(",", TaskManager.CurrentProgress), string.Join(",", TaskManager.CachedProgress));

    /// <summary>What the player holds as the store has it.</summary>
    private sealed record Held(long Coins, int Undo, int Record, int Tickets, int DailyWheel, string SignedIn, string Tasks, string Videos)
    {
        public static Held Now() => new(GameData.Instance.CoinCount, GameData.Instance.UndoItemCount, GameData.Instance.NoteBoardCount,
            PropUtils.NumProp(LuckyWheelDialog.WheelTicket), PropUtils.NumDailyProp(LuckyWheelDialog.DailyFreeWheelTicket),
            PersistenceData.GetString(DailySignIn.LastDateKey) + "/" + PersistenceData.GetInt(DailySignIn.AccumulateKey),
            string.Join(",", TaskManager.LastTaskCollectedTick) + "/" + TaskManager.LastBoxCollectedTick,
            PersistenceData.GetInt(AdCounters.RewardComplete).ToString(System.Globalization.CultureInfo.InvariantCulture));
    }
}
