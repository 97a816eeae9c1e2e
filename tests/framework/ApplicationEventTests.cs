/*
 * Checks what the game reports when it is opened, left and returned to. The two theories call the
 * pure helpers directly, while the other tests run the game and read the events it sent.
 */
using Spades.Framework;
using Spades.Rules;
using static Spades.Tests.Ads.AdsFixture;

namespace Spades.Tests.Framework;

public sealed class ApplicationEventTests
{
    /// <summary>
    /// Balances are cut down to a full hundred, so 199 gives 100, but one below a hundred is
    /// reported as it is: 57 stays 57.
    /// </summary>
    [Theory]
    [InlineData(12_345, 12_300)]
    [InlineData(57, 57)]
    [InlineData(100, 100)]
    [InlineData(199, 100)]
    [InlineData(0, 0)]
    public void TheOpeningReportsTheBalanceToTheHundred(long coins, long reported) =>
        Assert.Equal(reported, GameApplicationEvent.ReportedCoins(coins));

    /// <summary>
    /// No game gives 0, a round not begun or already finished gives 1, and the other steps listed,
    /// Idle among them, give 2.
    /// </summary>
    [Theory]
    [InlineData(null, 0)]
    [InlineData(Game.GameStep.Begin, 1)]
    [InlineData(Game.GameStep.Finish, 1)]
    [InlineData(Game.GameStep.Bid, 2)]
    [InlineData(Game.GameStep.PlayCard, 2)]
    [InlineData(Game.GameStep.Idle, 2)]
    public void TheMatchStateTellsWhetherARoundIsUnderWay(Game.GameStep? step, int state) =>
        Assert.Equal(state, GameApplicationEvent.MatchState(step is { } some ? new Game { gameStep = some } : null));

    [Fact]
    public void AnAdsChangeOfFocusIsNoExitAndNoReturn()
    {
        using Driver driver = GameDriver.Start();
        driver.Blur();
        driver.Host.Clock.Advance(TimeSpan.FromSeconds(30));
        driver.Focus();
        long closed = PersistenceData.GetLong(GameApplicationEvent.LastCloseTimeKey);

        // The flag covers one blur and focus and is cleared by the return, so the next blur is
        // treated normally again.
        GameContext.Instance.adClose = true;
        driver.Blur();
        driver.Host.Clock.Advance(TimeSpan.FromSeconds(60));
        driver.Focus();
        Assert.False(GameContext.Instance.adClose);
        GameContext.Instance.lastCoolLaunch = true;
        driver.Blur();
        driver.Focus();
        Assert.False(GameContext.Instance.lastCoolLaunch);

        // Three blurs leave two exits, and three focuses leave one return, the one after 30
        // seconds. The other Launch event is the start itself.
        Assert.Equal(["Exit_Game Pare_1=0", "Exit_Game Pare_1=0"], Events("Exit"));
        Assert.Equal(["Launch Pare_1=0 Pare_2=0 Pare_3=0", "Launch Pare_1=30 Pare_2=0 Pare_3=1"], Events("Launch"));
        Assert.True(PersistenceData.GetLong(GameApplicationEvent.LastCloseTimeKey) > closed);
    }

    [Fact]
    public void AnOpeningFromAReminderIsReportedWithItsNumbers()
    {
        using Driver driver = GameDriver.Launch();
        // The service is replaced while the splash is still up, because the opening is reported
        // only once it has been passed. The intent "3-2" then appears as Push_3_2.
        NotificationManager.Service = new LocalNotifications { LaunchIntent = "3-2" };
        driver.PassSplash();
        Assert.Equal("UserInfo_open_all Pare_1=500 Pare_2=1 Pare_4=B1 Pare_5=Push_3_2 Pare_6=0", Events("UserInfo")[^1]);
        Assert.Contains(driver.Host.LogLines, line => line.Message == "[Notification] 玩家通过通知进入游戏");
    }
}
