/*
 * Follows the player's coins from the home screen through a match, the score sheet and the
 * settlement, and back home or on to the next match. Most tests note the balance first, let
 * FinishMatch start a match and write its one round to the sheet, and then leave the settlement in
 * some way: home, play on, a doubled prize or a restart. The stake goes when a match starts and
 * the prize is paid when the settlement opens, so the balance is compared with sums of these.
 * PassInterstitial deals with an advertisement that may stand in the way.
 */
using Spades.Framework;
using Spades.Home;
using Spades.Progression;
using Spades.Rules;
using Spades.Table;

namespace Spades.Tests.Flows;

public sealed class HomeFlowTests
{
    /// <summary>
    /// The bet handed to PlayBtnClick in these tests, and so the amount the balance sums take off
    /// once per match started.
    /// </summary>
    internal const int Stake = 100;

    [Fact]
    public void ATableOnTheHomeScreenStartsItsMatchAndTakesTheStake()
    {
        using Driver driver = Start();
        // Must be read before the match starts, since the start already takes the stake.
        long before = GameData.Instance.CoinCount;
        driver.ClickWhenReady("TeamTable0_1");
        // Either step will do, as the bidding may be over by the time the condition is looked at.
        driver.Until(() => Game.Current is { gameStep: Game.GameStep.Bid or Game.GameStep.PlayCard });
        Assert.False(HomeScene.Instance!.Node.IsActive);
        // This table brings its own bet of 200, not Stake, with 300 points to win and -300 to
        // lose.
        Assert.Equal((Game.SpadeMode.Partner, 200, 300, -300), (Game.Instance.spadeMode, Game.Instance.bet, Game.Instance.targetPoint, Game.Instance.targetLosePoint));
        Assert.Equal(before - 200, GameData.Instance.CoinCount);
    }

    [Theory]
    [InlineData(Game.SpadeMode.Partner, true)]
    [InlineData(Game.SpadeMode.Partner, false)]
    [InlineData(Game.SpadeMode.Solo, true)]
    [InlineData(Game.SpadeMode.Solo, false)]
    public void AFinishedMatchGoesThroughTheScoreSheetAndTheSettlementHomeWithThePrizePaidOnce(Game.SpadeMode mode, bool playerWins)
    {
        using Driver driver = Start();
        long before = GameData.Instance.CoinCount;
        FinishMatch(driver, mode, playerWins);
        SettlementDialog settlement = BaseDialog.Find<SettlementDialog>()!;
        // The reveal holds input from its start, and only the reveal lets it go: nothing else at the table is under way.
        Assert.True(EatRaycasterEvt.shared.eat);
        int prize = settlement.rewardCoinCount;
        // Holds both ways: a win must pay something, and a loss must not.
        Assert.Equal(playerWins, prize > 0);
        // The prize is the player's as the settlement shows it, and the balance shows it when it flies there.
        Assert.Equal(before - Stake + prize, GameData.Instance.CoinCount);
        driver.Wait(3);
        // The stored balance and the shown one differ here on purpose. With 1000 coins before and
        // a prize of 180, the data already holds 1080 while the settlement still shows 900.
        Assert.Equal(before - Stake, settlement.coinCountView.coinCount);

        // Input comes back after every reveal, won or lost; leaving pays nothing more.
        driver.ClickWhenReady("SettleHome", 20);
        PassInterstitial(driver, () => HomeScene.Instance!.Node.IsActive);
        Assert.False(SingleGameScene.Instance.IsShown);
        Assert.Equal(before - Stake + prize, GameData.Instance.CoinCount);
        // A restart reads the balance back from storage, which shows that the prize was kept and
        // is not paid again on the next start.
        driver.Restart();
        Assert.Equal(before - Stake + prize, GameData.Instance.CoinCount);
    }

    [Fact]
    public void PlayingOnFromTheSettlementStartsTheNextMatchAtTheSameTable()
    {
        using Driver driver = Start();
        long before = GameData.Instance.CoinCount;
        FinishMatch(driver, Game.SpadeMode.Partner, playerWins: true);
        int prize = BaseDialog.Find<SettlementDialog>()!.rewardCoinCount;
        driver.ClickWhenReady("SettleContinue", 20);
        // Round 0 means that the sheet has been cleared for a new match.
        PassInterstitial(driver, () => BaseDialog.Find<SettlementDialog>() is null && ScoreManager.Instance.CurrentRound == 0);
        // The balance must also fall below what the first match left, for only then has the second
        // stake been taken. From 1000 with a prize of 180 that is below 1080, and 980 in the end.
        driver.Until(() => Game.Instance.gameStep == Game.GameStep.Bid && GameData.Instance.CoinCount < before + prize - Stake, 30);
        Assert.Equal(before - 2 * Stake + prize, GameData.Instance.CoinCount);
        Assert.False(HomeScene.Instance!.Node.IsActive);
    }

    [Fact]
    public void AWholeMatchPlayedForThePlayerEndsAtTheSettlementAndTheBalanceComesOutRight()
    {
        using Driver driver = Start();
        long before = GameData.Instance.CoinCount;
        // Lets the game play the human's seat too, so the test only has to deal with
        // advertisements until the settlement.
        GameContext.Instance.fullAuto = true;
        // PlayBtnClick returns the action that a button would run, and the second pair of brackets
        // runs it. The low limits of 60 and -60 keep the match short.
        HomeScene.Instance!.PlayBtnClick(Game.Difficulty.ROOKIE, Game.GameMode.Tarnwick, Game.SpadeMode.Partner, Stake, 60, -60, 1, 1)();
        driver.Until(() => BaseDialog.Find<SettlementDialog>() is not null || AdDriver.IsAdOpen, 900);
        // Advertisements may open between rounds, any number of times, so each one is closed and
        // the wait begun again.
        while (BaseDialog.Find<SettlementDialog>() is null)
        {
            if (AdDriver.IsAdOpen)
                driver.CloseAd();
            driver.Until(() => BaseDialog.Find<SettlementDialog>() is not null || AdDriver.IsAdOpen, 900);
        }
        GameContext.Instance.fullAuto = false;
        SettlementDialog settlement = BaseDialog.Find<SettlementDialog>()!;
        int prize = settlement.rewardCoinCount;
        Assert.True(ScoreManager.Instance.CurrentRound >= 1);
        // The crowns count this match: a first win reads 1 for the human's side, a loss at least 1 for the winners.
        string[] crowns = [settlement.crownWinStreakTxt.Text, settlement.crown2WinStreakTxt.Text];
        if (Game.Instance.IsPlayerWin)
            Assert.Equal(["1", "1"], crowns);
        else
            Assert.All(crowns, crown => Assert.True(int.Parse(crown, System.Globalization.CultureInfo.InvariantCulture) >= 1, crown));
        driver.ClickWhenReady("SettleHome", 30);
        PassInterstitial(driver, () => HomeScene.Instance!.Node.IsActive);
        // One sum serves both outcomes, because a lost match has no prize to add.
        Assert.Equal(before - Stake + prize, GameData.Instance.CoinCount);
    }

    [Fact]
    public void AWatchedVideoDoublesThePrizeAndPlaysOnWithoutAnInterstitial()
    {
        using Driver driver = Start();
        driver.Wait(8);
        long before = GameData.Instance.CoinCount;
        FinishMatch(driver, Game.SpadeMode.Partner, playerWins: true);
        // Read before the doubling, so that the sum below can count it twice.
        int prize = BaseDialog.Find<SettlementDialog>()!.rewardCoinCount;
        driver.ClickWhenReady("SettleDouble", 20);
        driver.Until(() => AdDriver.IsAdOpen, 10);
        driver.WatchAd();
        driver.Until(() => BaseDialog.Find<SettlementDialog>() is null, 20);
        // The video was the one advertisement on this way; another open now would be the
        // interstitial that must not come.
        Assert.False(AdDriver.IsAdOpen);
        driver.Until(() => Game.Instance.gameStep == Game.GameStep.Bid && ScoreManager.Instance.CurrentRound == 0, 30);
        driver.Wait(1);
        // Two stakes and a doubled prize: 1000 - 100 + 360 - 100 = 1160 for a prize of 180.
        Assert.Equal(before - Stake + 2 * prize - Stake, GameData.Instance.CoinCount);
        Assert.False(HomeScene.Instance!.Node.IsActive);
    }

    [Fact]
    public void ClosingTheWindowOnTheSettlementStillPaysThePrize()
    {
        using Driver driver = Start();
        long before = GameData.Instance.CoinCount;
        FinishMatch(driver, Game.SpadeMode.Solo, playerWins: true);
        int prize = BaseDialog.Find<SettlementDialog>()!.rewardCoinCount;
        Assert.True(prize > 0);
        // The settlement is still open and no button has been clicked, so only a prize paid as it
        // opened can survive this.
        driver.Restart();
        Assert.Equal(before - Stake + prize, GameData.Instance.CoinCount);
        // The finished match must leave no record behind either.
        Assert.False(GameRecord.HasRecord());
    }

    // Leaving the settlement may show an interstitial first, which the player closes.
    internal static void PassInterstitial(Driver driver, Func<bool> arrived)
    {
        // Whichever comes first ends the wait. Without an advertisement the last wait is over at
        // once.
        driver.Until(() => arrived() || AdDriver.IsAdOpen, 30);
        if (AdDriver.IsAdOpen)
            driver.CloseAd();
        driver.Until(arrived, 30);
    }

    [Fact]
    public void TheRewardButtonsCountDownWhileTheirRewardIsTakenAndTheTaskDialogsRefreshTheBadge()
    {
        using Driver driver = Start();
        HomeScene home = HomeScene.Instance!;
        Node freeWait = home.freeCoinBtn.Node.Find("CountDown")!, dailyWait = home.dailyBounsBtn.Node.Find("CountDown")!;
        Label freeTime = home.freeCoinBtn.Node.Find("FreeCoinTime")!.Get<Label>()!, dailyTime = home.dailyBounsBtn.Node.Find("DailyRewardTime")!.Get<Label>()!;
        // A new player's free coins come due the moment the timer starts, so the button shows them ready within a second.
        driver.Wait(1.1f);
        Assert.Equal((false, false), (freeWait.ActiveSelf, dailyWait.ActiveSelf));

        // Starts the wait for the next free coins; the event then tells the button to look again.
        CountDownUtility.AfterRewardCoin();
        EventBusEx.Instance.Dispatch(new FreeCoinCollectEvt());
        // Marks today's reward as taken without opening its dialog, so the button has to be told
        // to read the date again.
        PersistenceData.SetLong(DailySignIn.LastDateKey, Clock.Today.Ticks);
        home.dailyRewardCountDown!.SetBtnState();
        Assert.Equal((true, true), (freeWait.ActiveSelf, dailyWait.ActiveSelf));
        TimeSpan left = TimeSpan.Parse(freeTime.Text, System.Globalization.CultureInfo.InvariantCulture);
        // The wait is four hours, with one second allowed for rounding to whole seconds.
        Assert.InRange(left, TimeSpan.FromHours(4), TimeSpan.FromHours(4) + TimeSpan.FromSeconds(1));
        string midnight = dailyTime.Text;
        Assert.Matches(@"^\d\d:\d\d:\d\d$", midnight);
        // Slightly over two seconds, so that two whole ticks have passed: 04:00:00 becomes
        // 03:59:58.
        driver.Wait(2.1f);
        Assert.Equal(left - TimeSpan.FromSeconds(2), TimeSpan.Parse(freeTime.Text, System.Globalization.CultureInfo.InvariantCulture));
        // Text of the fixed form hh:mm:ss sorts as the times do, so 05:59:58 comes before
        // 06:00:00.
        Assert.True(string.CompareOrdinal(dailyTime.Text, midnight) < 0, $"{dailyTime.Text} after {midnight}");

        // Switched on first, so that with no task to collect the refresh must really turn it off.
        home.dailyTaskHint.SetActive(true);
        HomeBadge.Refresh();
        Assert.Equal(TaskManager.Instance.CollectableTaskNums() > 0, home.dailyTaskHint.ActiveSelf);
    }

    /// <summary>
    /// The player is made no rookie, since a new one is asked about the tutorial before the home
    /// screen is free.
    /// </summary>
    private static Driver Start()
    {
        Driver driver = GameDriver.Start(new GameOptions { Prepare = () => GameData.Instance.PlayerIsRookie = false });
        driver.Wait(0.5f);
        return driver;
    }

    // The match starts from the home screen as a tap would start it; its rounds are then written to the sheet, and the
    // table's own round end opens the score sheet. That happens once the table has come to rest at the human's bid, the
    // panel open and input free, so that nothing at the table but the settlement's reveal holds or frees input after.
    internal static void FinishMatch(Driver driver, Game.SpadeMode mode, bool playerWins)
    {
        HomeScene.Instance!.PlayBtnClick(Game.Difficulty.ROOKIE, Game.GameMode.Tarnwick, mode, Stake, 60, -60, 1, 1)();
        driver.Until(() => Game.Current is { gameStep: Game.GameStep.Bid, CurrentTurn: Player.Player }
            && SingleGameScene.Instance.singleGameSceneUI.bidUI.Node.IsActive && !EatRaycasterEvt.shared.eat, 30);
        // One round settles the match. In the won partner match the human takes 5 tricks on a bid
        // of 4 and Opponent2 4 on 4, while the others each take 2 on 3; tricks add up to 13 in
        // every row.
        ScoreManager sheet = ScoreManager.Instance;
        (int Make, int Bid)[] round = (mode, playerWins) switch
        {
            (Game.SpadeMode.Solo, true) => [(2, 3), (1, 1), (2, 3), (8, 7)],
            (Game.SpadeMode.Solo, false) => [(8, 7), (1, 1), (2, 3), (2, 3)],
            (_, true) => [(2, 3), (4, 4), (2, 3), (5, 4)],
            _ => [(6, 5), (2, 3), (4, 4), (1, 2)],
        };
        // The seat's number picks its entry in the row, so the human's is the last, at index 3.
        foreach (Player seat in new[] { Player.Opponent1, Player.Opponent2, Player.Opponent3, Player.Player })
            sheet.AddScore(seat, new SpadeScore(round[(int)seat].Make, round[(int)seat].Bid));
        SingleGameScene.Instance.ShowScoreDialog();
        driver.ClickWhenReady("ScoreContinue", 20);
        driver.Until(() => BaseDialog.Find<SettlementDialog>() is not null, 20);
        // Makes sure that the game itself judged the round as intended, before a caller relies on
        // the outcome.
        Assert.Equal(playerWins, Game.Instance.IsPlayerWin);
    }
}
