/*
 * Checks which reminders are pending after the player leaves, when they fire and when they are
 * shown. Some tests call a single build method of NotificationManager with the clock set by hand;
 * others go through Blur, which schedules the whole set, and Focus, which clears it. The outcome
 * is read from the pending list of the local service and from the notifications that reached the
 * host. Refusing takes the service's place where permission is withheld.
 */
using Spades.Framework;
using Spades.Progression;

namespace Spades.Tests.Framework;

public sealed class NotificationTests
{
    /// <summary>
    /// Midnight of the day on which the timed cases begin. Expected puts the same year before the
    /// short dates, so the two must change together.
    /// </summary>
    private static readonly DateTime Day = new(2026, 3, 2);

    private static LocalNotifications Local => (LocalNotifications)NotificationManager.Service;

    /// <summary>
    /// IntentData reads as text number, dash, body number, such as 3-2. First throws if no reminder
    /// of that text is pending, and takes the earliest in the list if there are several.
    /// </summary>
    private static DateTime FireTimeOf(int text) => Local.Pending.First(reminder => reminder.IntentData.StartsWith($"{text}-")).FireTime;

    /// <summary>
    /// Counted from 3/2, the evening of 3/3 is 24:01 hours away at 20:59 and exactly 24 at 21:00,
    /// so both keep it. At 21:01 it is 23:59 away, and the reminder moves to 3/4.
    /// </summary>
    [Theory]
    [InlineData("20:59", "3/3 21:00")]
    [InlineData("21:00", "3/3 21:00")]
    [InlineData("21:01", "3/4 21:00")]
    [InlineData("00:00", "3/3 21:00")]
    public void ThePlayReminderComesTomorrowEveningOrTheEveningAfterIfThatIsLessThanADayAway(string left, string expected)
    {
        using Driver driver = GameDriver.Start();
        driver.Host.Clock.Now = Day + TimeSpan.Parse(left);
        NotificationManager.Instance.BuildNotification1();
        Assert.Equal(Expected(expected), FireTimeOf(1));
        Assert.Equal(TimeSpan.FromDays(1), Local.Pending[0].RepeatInterval);
    }

    /// <summary>
    /// The base is the next 10:00: today when leaving at 09:00, tomorrow at 11:00. A taken reward
    /// or coins still on their way add one day, so 11:00 with the reward taken gives 3/4.
    /// </summary>
    [Theory]
    [InlineData("09:00", false, false, "3/2 10:00")]
    [InlineData("09:00", true, false, "3/3 10:00")]
    [InlineData("09:00", false, true, "3/3 10:00")]
    [InlineData("11:00", true, false, "3/4 10:00")]
    [InlineData("11:00", false, false, "3/3 10:00")]
    public void TheRewardReminderSkipsADayWhenTheRewardIsTakenAndWhenTheFreeCoinsAreStillComing(
        string left, bool collectedToday, bool coinsComing, string expected)
    {
        using Driver driver = GameDriver.Start();
        // The free coins were last collected just now (still coming) or four hours ago (ready).
        driver.Host.Clock.Now = Day + TimeSpan.Parse(left) - (coinsComing ? TimeSpan.Zero : TimeUtility.Hours_1);
        // The collection has to happen at its own moment, so the clock moves on to the time of
        // leaving only afterwards.
        CountDownUtility.AfterRewardCoin();
        driver.Host.Clock.Now = Day + TimeSpan.Parse(left);
        if (collectedToday)
            PersistenceData.SetLong(NotificationManager.LastDailySignInKey, Day.Ticks);
        NotificationManager.Instance.BuildNotification2();
        Assert.Equal(Expected(expected), FireTimeOf(2));
    }

    [Fact]
    public void EachReminderTakesTheNextBodyOfItsTextAndCarriesItsNumbers()
    {
        using Driver driver = GameDriver.Start();
        // Text 3 has three bodies and is scheduled three times. Starting at 2 it takes 2, 3 and
        // then 1 again, which leaves the stored index at 2; texts 1 and 2 start at body 1 and also
        // end at 2.
        PersistenceData.SetInt("NotificationCurrentBodyIndex.3", 2);
        driver.Blur();

        // The sort is stable and looks at the text number alone, so the three reminders of text 3
        // keep their order in the pending list.
        Assert.Equal(["1-1", "2-1", "3-2", "3-3", "3-1"], Local.Pending.OrderBy(reminder => reminder.IntentData[0]).Select(reminder => reminder.IntentData));
        Assert.Equal([2, 2, 2], new[] { 1, 2, 3 }.Select(text => PersistenceData.GetInt($"NotificationCurrentBodyIndex.{text}")));
        GameNotification comeBack = Local.Pending.Single(reminder => reminder.IntentData == "3-3");
        Assert.Equal((GameComponent.Language("notification3_title"), GameComponent.Language("notification3_body3")), (comeBack.Title, comeBack.Text));
        Assert.Equal(driver.Host.Clock.Now.AddDays(2), comeBack.FireTime);
        Assert.Equal(["Spades_CID_DailyPlay", "Spades_CID_Reward", "Spades_CID_OfflineCallback_1"],
            new[] { "DailyPlay", "Reward", "OfflineCallback_1" }.Select(kind => Local.GetChannel("Spades_CID_" + kind)?.Id));

        driver.Focus();
        Assert.Empty(Local.Pending);
    }

    [Theory]
    [InlineData(PermissionStatus.RequestPending)]
    [InlineData(PermissionStatus.Denied)]
    [InlineData(PermissionStatus.NotificationsBlocked)]
    public void WithoutPermissionNothingIsScheduledAndNoBodyMovesOn(PermissionStatus status)
    {
        using Driver driver = GameDriver.Launch();
        // The service is replaced before the splash is passed, so that the rest of the start
        // already meets the refusal.
        NotificationManager.Service = new Refusing(status);
        driver.PassSplash();
        driver.Blur();
        driver.Focus();

        Assert.False(NotificationManager.Instance.success);
        Assert.DoesNotContain(Preferences.Keys, key => key.StartsWith("NotificationCurrentBodyIndex", StringComparison.Ordinal));
        Assert.DoesNotContain(driver.Host.LogLines, line => line.Message.StartsWith("[Notification]", StringComparison.Ordinal));
    }

    [Fact]
    public void ADueReminderIsShownWhileTheGameIsInTheBackgroundAndNoneThatFellDueWhileItWasClosed()
    {
        using Driver driver = GameDriver.Start();
        // At noon today's 10:00 is over, so text 2 is due on 3/3 at 10:00 and text 1 on 3/3 at
        // 21:00.
        driver.Host.Clock.Now = Day + TimeSpan.FromHours(12);
        driver.Blur();
        driver.Host.Clock.Now = new DateTime(2026, 3, 3, 9, 59, 59);
        driver.Step();
        Assert.Empty(driver.Host.Notifications);

        // Three steps of one second carry the clock from 9:59:59 past 10:00. The shown reminder
        // repeats daily and moves to the next day.
        driver.Step(3, seconds: 1);
        Assert.Equal([GameComponent.Language("notification2_title")], driver.Host.Notifications.Select(shown => shown.Title));
        Assert.Equal(new DateTime(2026, 3, 4, 10, 0, 0), FireTimeOf(2));

        driver.Host.Clock.Now = new DateTime(2026, 3, 3, 21, 0, 0);
        driver.Step(2, seconds: 1);
        // One jump of the clock makes texts 3 and 1 due together, and they are shown in the order
        // of their due times.
        string[] titles = ["notification2_title", "notification3_title", "notification1_title"];
        Assert.Equal(titles.Select(GameComponent.Language), driver.Host.Notifications.Select(shown => shown.Title));
        Assert.Equal(new DateTime(2026, 3, 4, 21, 0, 0), FireTimeOf(1));
        // Of the five scheduled, both daily reminders stay with a new time and one of the three of
        // text 3 is used up.
        Assert.Equal(4, Local.Pending.Count);

        // The clock passes the remaining due times while the game is closed. The count stays at 3,
        // so they are not shown late.
        driver.Restart(() => driver.Host.Clock.Now = new DateTime(2026, 3, 9));
        driver.Blur();
        driver.Step(3, seconds: 1);
        Assert.Equal(3, driver.Host.Notifications.Count);
    }

    private static DateTime Expected(string text) =>
        DateTime.ParseExact($"2026/{text}", "yyyy/M/d HH:mm", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Stands in for the service and for its own permission request, so the status never changes,
    /// not even from RequestPending. Registering or sending throws, which turns any attempt to
    /// schedule into an error.
    /// </summary>
    private sealed class Refusing(PermissionStatus status) : INotificationService, IPermissionRequest
    {
        public string? LaunchIntent => null;
        public PermissionStatus Status => status;
        public IPermissionRequest RequestPermission() => this;
        public NotificationChannel? GetChannel(string id) => null;
        public void RegisterChannel(NotificationChannel channel) => throw new InvalidOperationException("No channel is wanted.");
        public void Send(GameNotification notification, string channelId) => throw new InvalidOperationException("Nothing may be sent.");
        public void CancelAll() { }
    }
}
