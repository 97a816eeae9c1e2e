namespace Spades.Framework;

/// <summary>
/// The reminders. When the player leaves, it schedules an evening one to play and a morning one for the daily reward,
/// both daily, and three to come back one, two and three days later; when the player returns, it takes them all back.
/// </summary>
public sealed class NotificationManager : SceneSingleton<NotificationManager>
{
    public const string ChannelPrefix = "Spades_CID_";
    public const string BodyIndexKey = "NotificationCurrentBodyIndex.{0}";
    public const string LastDailySignInKey = "Spade.LastDailySignInDate";

    private const string SmallIcon = "spade_notify_round";
    private const string LargeIcon = "spade_notify_square";
    private const int Bodies = 3;
    private const int PlayText = 1, RewardText = 2, ComeBackText = 3;
    private static readonly TimeSpan PlayHour = TimeSpan.FromHours(21), RewardHour = TimeSpan.FromHours(10);

    /// <summary>The system's service; the local one unless another was put here first.</summary>
    public static INotificationService Service
    {
        get => Shared<Services>.Value.Service ??= new LocalNotifications();
        set => Shared<Services>.Value.Service = value;
    }

    /// <summary>The data of the reminder that opened the game, if one did.</summary>
    public static string? LaunchIntent => Service.LaunchIntent;

    /// <summary>Whether the player allows notifications; false until the answer comes.</summary>
    public bool success { get; private set; }

    private static TimeSpan FreeCoinsLeft => Progression.CountDownUtility.GetTimeSpanLeft();

    /// <summary>The player is back: no reminder is wanted now.</summary>
    public void OnEnterHandleNotify() => Service.CancelAll();

    public void OnExitHandleNotify()
    {
        if (!success)
            return;
        BuildNotification1();
        BuildNotification2();
        BuildNotification3();
    }

    /// <summary>Tomorrow evening, or the one after if that is less than a day away.</summary>
    public void BuildNotification1()
    {
        DateTime now = Clock.Now;
        DateTime time = now.Date.AddDays(1) + PlayHour;
        if (time - now < TimeSpan.FromDays(1))
            time = time.AddDays(1);
        Schedule("DailyPlay", PlayText, time, TimeSpan.FromDays(1));
    }

    /// <summary>The next morning on which the daily reward is there to collect and the free coins have come.</summary>
    public void BuildNotification2()
    {
        DateTime now = Clock.Now;
        DateTime time = now.Date + RewardHour;
        if (time < now)
            time = time.AddDays(1);
        if (PersistenceData.GetTicks(LastDailySignInKey) is { } signedIn && (now.Date - signedIn).Days <= 0)
            time = time.AddDays(1);
        if (time - now < FreeCoinsLeft)
            time = time.AddDays(1);
        Schedule("Reward", RewardText, time, TimeSpan.FromDays(1));
    }

    public void BuildNotification3()
    {
        DateTime now = Clock.Now;
        for (int day = 1; day <= 3; day++)
            Schedule($"OfflineCallback_{day}", ComeBackText, now.AddDays(day), repeat: null);
    }

    /// <summary>The id of a kind's channel, which is registered first if need be.</summary>
    public string CreateChannel(string kind)
    {
        string id = ChannelPrefix + kind;
        Service.RegisterChannel(Service.GetChannel(id) ?? new NotificationChannel(id, kind, kind, Importance.High));
        return id;
    }

    /// <summary>The texts of a reminder, whose body takes turns with every reminder built.</summary>
    public (string Title, string Body, string Intent) GetTitleAndBody(int text)
    {
        string key = string.Format(System.Globalization.CultureInfo.InvariantCulture, BodyIndexKey, text);
        int body = Math.Clamp(PersistenceData.GetInt(key, 1), 1, Bodies);
        (string, string, string) texts = (GameContext.Language[$"notification{text}_title"], GameContext.Language[$"notification{text}_body{body}"], $"{text}-{body}");
        PersistenceData.SetInt(key, body + 1 > Bodies ? 1 : body + 1);
        PersistenceData.Save();
        return texts;
    }

    protected override void OnWake()
    {
        base.OnWake();
        if (IsDuplicate)
            return;
        App.BackgroundTick += ShowDue;
    }

    protected override void OnStart()
    {
        if (IsDuplicate)
            return;

        // Whatever was left from the last time the player went away is no longer wanted: the player is here.
        OnEnterHandleNotify();
        StartRoutine(RequestNotificationPermission());
    }

    protected override void OnDestroy()
    {
        if (!IsDuplicate)
            App.BackgroundTick -= ShowDue;
    }

    private static void ShowDue()
    {
        if (Service is LocalNotifications local)
            local.ShowDue();
    }

    private IEnumerator<Wait> RequestNotificationPermission()
    {
        IPermissionRequest request = Service.RequestPermission();
        while (request.Status == PermissionStatus.RequestPending)
            yield return Wait.NextFrame();
        success = request.Status == PermissionStatus.Allowed;
    }

    private void Schedule(string kind, int text, DateTime time, TimeSpan? repeat)
    {
        (string title, string body, string intent) = GetTitleAndBody(text);
        Service.Send(new GameNotification(title, body, time, repeat, SmallIcon, LargeIcon, intent), CreateChannel(kind));
        DateTime utc = new DateTimeOffset(time, App.Host.WallClock.LocalTimeZone.GetUtcOffset(time)).UtcDateTime;
        Log.Info($"[Notification] 注册通知{intent}，触发时间{utc:u}");
    }

    private sealed class Services
    {
        public INotificationService? Service { get; set; }
    }
}
