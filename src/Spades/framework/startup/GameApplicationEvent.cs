using Spades.Ads;
using Spades.Rules;

namespace Spades.Framework;

/// <summary>
/// Follows the player into and out of the game: reports the opening, each return and each exit, keeps the time of the
/// last exit, and has the reminders scheduled while the player is away and cancelled on return.
/// </summary>
public sealed class GameApplicationEvent : GameComponent
{
    public const string LastCloseTimeKey = "Spade.LastCloseTime";
    public const string FirstOpenKey = "Spade.FirstOpen";
    public const string FirstOpenDayKey = "Spade.FirstOpenDay";
    public const string LastOpenDayKey = "Spade.LastOpenDay";

    private const int CoinBucket = 100;

    /// <summary>0 before any match; 1 between rounds and matches; 2 while a round is under way.</summary>
    public static int MatchState(Game? game) => game switch
    {
        null => 0,
        { gameStep: Game.GameStep.Begin or Game.GameStep.Finish } => 1,
        _ => 2,
    };

    /// <summary>Reports a launch: at the splash, or on a return to the running game.</summary>
    public static void SendLaunch(int matchState, bool onFocus) =>
        AnalyticsHub.SendEvent("Launch", "Pare_1", SecondsSinceLastClose(), "Pare_2", matchState, "Pare_3", onFocus ? 1 : 0);

    /// <summary>Whole seconds since the player last left, or 0 if that is not known.</summary>
    public static long SecondsSinceLastClose()
    {
        return PersistenceData.GetTicks(LastCloseTimeKey) is { } closed ? (Clock.Now - closed).Ticks / TimeSpan.TicksPerSecond : 0;
    }

    /// <summary>A balance as reported: small ones as they are, larger ones down to a hundred.</summary>
    public static long ReportedCoins(long coins) => coins < CoinBucket ? coins : coins / CoinBucket * CoinBucket;

    protected override void OnStart()
    {
        long today = Clock.Today.Ticks;
        if (PersistenceData.GetBool(FirstOpenKey, true))
        {
            AnalyticsHub.SendEvent("User_open_first");
            PersistenceData.SetBool(FirstOpenKey, false);
            PersistenceData.SetLong(FirstOpenDayKey, today);
        }
        else if (!PersistenceData.HasKey(FirstOpenDayKey))
        {
            PersistenceData.SetLong(FirstOpenDayKey, today);
        }

        long coins = gameData.CoinCount;
        string entry = "Icon";
        if (NotificationManager.LaunchIntent is { } intent)
        {
            Log.Info("[Notification] 玩家通过通知进入游戏");
            entry = "Push-" + intent;
        }
        long lastOpenDay = PersistenceData.GetLong(LastOpenDayKey);
        long days = lastOpenDay == 0 ? 0 : (today - lastOpenDay) / TimeSpan.TicksPerDay;
        AnalyticsHub.SendEvent("UserInfo_open_all",
            "Pare_1", ReportedCoins(coins), "Pare_2", gameData.PlayerLevel, "Pare_4", gameData.PlayerAvatar, "Pare_5", entry, "Pare_6", days);
        PersistenceData.SetLong(LastOpenDayKey, today);
        PersistenceData.Save();
    }

    protected override void OnAppFocus(bool focused)
    {
        if (focused)
            Returned();
        else
            Left();
    }

    private void Returned()
    {
        if (gameContext.lastCoolLaunch)
            gameContext.lastCoolLaunch = false;
        else if (gameContext.adClose)
            gameContext.adClose = false;
        else
            SendLaunch(MatchState(gameContext.game), onFocus: true);
        NotificationManager.Instance.OnEnterHandleNotify();
    }

    private void Left()
    {
        if (!gameContext.adClose)
        {
            AnalyticsHub.SendEvent("Exit_Game", "Pare_1", MatchState(gameContext.game));
            PersistenceData.SetLong(LastCloseTimeKey, Clock.Now.Ticks);
            PersistenceData.Save();
        }
        NotificationManager.Instance.OnExitHandleNotify();
    }
}
