using System.Runtime.InteropServices;

namespace Bingo.Platform;

/// <summary>Keeps scheduled notifications and shows each when it is due. A desktop does this only while the game runs.</summary>
/// <param name="display">Null keeps them silent.</param>
public sealed class NoticeSchedule(App app, INoticeDisplay? display = null) : IDeviceNotifications, IDisposable
{
    /// <summary>The wall clock is polled, because a long timer would not count the time that the machine sleeps.</summary>
    private static readonly TimeSpan PollPeriod = TimeSpan.FromSeconds(5);

    private readonly Dictionary<string, NotificationChannel> _channels = [];
    private readonly List<Entry> _entries = [];
    private ITimer? _poll;

    public string SystemDescription => RuntimeInformation.OSDescription;

    public void RegisterChannel(NotificationChannel channel) => _channels[channel.Id] = channel;

    public void CancelAll() => _entries.Clear();

    public void Send(DeviceNotification notification, string channelId, int? id = null)
    {
        if (display is null || !_channels.TryGetValue(channelId, out var channel))
            return;
        _entries.RemoveAll(entry => id is not null && entry.Id == id);
        _entries.Add(new Entry(id, notification, channel));
        _poll ??= app.Clock.CreateTimer(_ => app.Post(() => ShowDue(display)), null, PollPeriod, PollPeriod);
    }

    public void Dispose() => _poll?.Dispose();

    private void ShowDue(INoticeDisplay screen)
    {
        var now = app.Clock.GetUtcNow();
        foreach (var entry in _entries.FindAll(entry => entry.Notification.FireTime <= now))
        {
            var due = entry.Notification;
            _entries.Remove(entry);
            if (due.RepeatInterval is { Ticks: > 0 } interval)
            {
                // Repeats that were slept through are not made up for.
                var next = due.FireTime + (interval * (Math.Floor((now - due.FireTime) / interval) + 1));
                _entries.Add(entry with { Notification = due with { FireTime = next } });
            }
            screen.Show(due, entry.Channel);
        }
    }

    private sealed record Entry(int? Id, DeviceNotification Notification, NotificationChannel Channel);
}
