using System.Text.Json;

namespace Spades.Framework;

/// <summary>
/// Reminders kept in the data folder and shown through the desktop's notifications when they fall due while the game
/// runs in the background. A closed game shows none, and one that was due while it was closed is dropped.
/// </summary>
public sealed class LocalNotifications : INotificationService
{
    public const string FileName = "notifications.json";

    private static readonly JsonSerializerOptions Readable = new() { WriteIndented = true };

    private static readonly Dictionary<string, string> IconArt = new()
    {
        ["spade_notify_round"] = "art/brand/notification_small.svg",
        ["spade_notify_square"] = "art/brand/notification_large.svg",
    };

    private readonly Dictionary<string, NotificationChannel> channels = [];
    private List<Scheduled> schedule;

    public LocalNotifications()
    {
        schedule = DataFolder.Load(FileName, text => GameJson.Read<List<Scheduled>>(text)) ?? [];
        if (schedule.RemoveAll(static entry => entry?.IsSound != true) > 0)
            Log.Error($"{FileName} held reminders without a title, a time or a channel; they were dropped.");
        if (DropMissed(Clock.Now))
            Save();
    }

    /// <summary>Nothing opens the game from a notification on the desktop; a test may pretend that something did.</summary>
    public string? LaunchIntent { get; set; }

    /// <summary>What is scheduled, soonest first.</summary>
    public IReadOnlyList<GameNotification> Pending => [.. schedule.OrderBy(entry => entry.Notification.FireTime).Select(entry => entry.Notification)];

    public IPermissionRequest RequestPermission() => new Answered(PermissionStatus.Allowed);

    public NotificationChannel? GetChannel(string id) => channels.GetValueOrDefault(id);

    public void RegisterChannel(NotificationChannel channel) => channels[channel.Id] = channel;

    public void Send(GameNotification notification, string channelId)
    {
        if (!channels.ContainsKey(channelId))
            throw new InvalidOperationException($"There is no notification channel {channelId}.");
        schedule.Add(new Scheduled(notification, channelId));
        Save();
    }

    public void CancelAll()
    {
        if (schedule.Count == 0 && !DataFolder.Exists(FileName))
            return;
        schedule.Clear();
        Save();
    }

    /// <summary>Shows what has fallen due, and moves a repeating reminder on to its next time.</summary>
    public void ShowDue()
    {
        DateTime now = Clock.Now;
        List<Scheduled> due = [.. schedule.Where(entry => entry.Notification.FireTime <= now).OrderBy(entry => entry.Notification.FireTime)];
        if (due.Count == 0)
            return;
        foreach (Scheduled entry in due)
        {
            GameNotification shown = entry.Notification;
            string? icon = IconArt.TryGetValue(shown.LargeIcon, out string? art) ? Catalogue.PathOf(art) : null;
            if (!App.Host.Notify(shown.Title, shown.Text, icon))
                Log.Info($"[Notification] The desktop shows no notifications, so \"{shown.Title}\" is not shown.");
        }
        DropMissed(now);
        Save();
    }

    /// <summary>Drops one-off reminders whose time has passed and moves repeating ones beyond now.</summary>
    private bool DropMissed(DateTime now)
    {
        bool changed = false;
        for (int i = schedule.Count - 1; i >= 0; i--)
        {
            GameNotification notification = schedule[i].Notification;
            if (notification.FireTime > now)
                continue;
            changed = true;
            if (notification.RepeatInterval is not { } interval || interval <= TimeSpan.Zero)
            {
                schedule.RemoveAt(i);
                continue;
            }
            long behind = (now - notification.FireTime).Ticks / interval.Ticks + 1;
            schedule[i] = schedule[i] with { Notification = notification with { FireTime = notification.FireTime + interval * behind } };
        }
        return changed;
    }

    private void Save() => DataFolder.Save(FileName, GameJson.Write(schedule, Readable));

    private sealed record Answered(PermissionStatus Status) : IPermissionRequest;

    /// <summary>A reminder as the file keeps it.</summary>
    private sealed record Scheduled(GameNotification Notification, string ChannelId)
    {
        public bool IsSound => Notification is { Title: not null, Text: not null, IntentData: not null } && ChannelId is not null;
    }
}
