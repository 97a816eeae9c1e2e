namespace Spades.Framework;

/// <summary>How far a request for the player's permission to send notifications has got.</summary>
public enum PermissionStatus { RequestPending, Allowed, Denied, DeniedAndDontAskAgain, NotificationsBlocked }

/// <summary>A question to the player, answered some time later.</summary>
public interface IPermissionRequest
{
    PermissionStatus Status { get; }
}

public enum Importance { Default, High }

/// <summary>A kind of notification that the player can switch off by itself.</summary>
public sealed record NotificationChannel(string Id, string Name, string Description, Importance Importance);

/// <summary>One reminder: what it says, when it is shown, how often again, its pictures, and what it tells the game if it opens it.</summary>
public sealed record GameNotification(
    string Title, string Text, DateTime FireTime, TimeSpan? RepeatInterval, string SmallIcon, string LargeIcon, string IntentData);

/// <summary>The system's local notifications: reminders that appear at a time of the game's choosing.</summary>
public interface INotificationService
{
    /// <summary>The data of the notification through which the game was opened, if it was.</summary>
    string? LaunchIntent { get; }

    IPermissionRequest RequestPermission();

    NotificationChannel? GetChannel(string id);

    void RegisterChannel(NotificationChannel channel);

    void Send(GameNotification notification, string channelId);

    /// <summary>Takes back every notification of the game, scheduled or shown.</summary>
    void CancelAll();
}
