namespace Bingo.Platform;

/// <summary>How insistently the system presents a channel's notices.</summary>
public enum NotificationImportance
{
    Low = 2,
    High = 4,
}

/// <summary>A kind of notification, as the system presents it to the user.</summary>
public sealed record NotificationChannel(string Id, string Name, string Description, NotificationImportance Importance);

/// <summary>A notice for the system to show later, once or at an interval.</summary>
/// <param name="SmallIcon">The name of a built-in picture under "Icons/".</param>
public sealed record DeviceNotification(
    string Title, string Text, string SmallIcon, DateTimeOffset FireTime, TimeSpan? RepeatInterval = null);

/// <summary>The device's local notifications.</summary>
public interface IDeviceNotifications
{
    /// <summary>The operating system's description of itself.</summary>
    string SystemDescription { get; }

    void RegisterChannel(NotificationChannel channel);

    void CancelAll();

    /// <param name="id">Replaces the notification scheduled under this id; without one it replaces none.</param>
    void Send(DeviceNotification notification, string channelId, int? id = null);
}

/// <summary>Puts a notice on the user's screen now.</summary>
public interface INoticeDisplay
{
    void Show(DeviceNotification notification, NotificationChannel channel);
}
