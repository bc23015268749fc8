using Tmds.DBus.Protocol;

namespace Bingo.Platform;

/// <summary>Shows notices through the desktop's notification service on the session bus. Without one it stays silent.</summary>
public sealed class DBusNotices(App app, string busAddress) : INoticeDisplay
{
    private const string Service = "org.freedesktop.Notifications";
    private const string ObjectPath = "/org/freedesktop/Notifications";
    private const int IconPixels = 128;
    private const int DesktopsOwnTimeout = -1;

    // The third level, critical, would keep a reminder on screen until it is dismissed.
    private const byte LowUrgency = 0;
    private const byte NormalUrgency = 1;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    public void Show(DeviceNotification notification, NotificationChannel channel)
    {
        var icon = ExportIcon(notification.SmallIcon);
        app.InBackground(Notify, error =>
        {
            if (error is not null)
                Log.Info($"The desktop took no notice: {error.Message}");
        });

        async Task<Exception?> Notify(CancellationToken ending)
        {
            try
            {
                using var bus = new DBusConnection(busAddress);
                await bus.ConnectAsync().AsTask().WaitAsync(Patience, ending);
                await bus.CallMethodAsync(NotifyCall(bus, notification, channel, icon)).WaitAsync(Patience, ending);
                return null;
            }
            catch (Exception error)
            {
                // A missing bus, a missing service and a bad address all come to the same: no notice.
                return error;
            }
        }
    }

    private static MessageBuffer NotifyCall(
        DBusConnection bus, DeviceNotification notice, NotificationChannel channel, string icon)
    {
        var urgency = channel.Importance == NotificationImportance.Low ? LowUrgency : NormalUrgency;
        using var call = bus.GetMessageWriter();
        call.WriteMethodCallHeader(Service, ObjectPath, Service, "Notify", "susssasa{sv}i");
        call.WriteString(channel.Description);
        call.WriteUInt32(0); // Replaces no earlier notice.
        call.WriteString(icon);
        call.WriteString(notice.Title);
        call.WriteString(notice.Text);
        call.WriteArray(Array.Empty<string>()); // No buttons.
        call.WriteDictionary(new Dictionary<string, VariantValue> { ["urgency"] = VariantValue.Byte(urgency) });
        call.WriteInt32(DesktopsOwnTimeout);
        return call.CreateMessage();
    }

    /// <summary>The desktop reads icons from files only.</summary>
    private string ExportIcon(string name)
    {
        var path = Path.GetFullPath(Path.Combine(app.DataFolder, name + ".png"));
        return File.Exists(path) || TryWriteIcon($"Icons/{name}", path) ? new Uri(path).AbsoluteUri : "";
    }

    private static bool TryWriteIcon(string picture, string path)
    {
        if (!Resources.HasPicture(picture))
            return false;
        using var image = Resources.Picture(picture).Rasterise(IconPixels, IconPixels);
        using var png = image.Encode();
        return SafeFile.TryWrite(path, png.AsSpan());
    }
}
