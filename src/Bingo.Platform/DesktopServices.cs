using Tmds.DBus.Protocol;

namespace Bingo.Platform;

/// <summary>Gives a program the services that reach the user's real desktop. Only the window program installs them.</summary>
public static class DesktopServices
{
    public static void Install(App app)
    {
        app.Provide<ILinkOpener>(new SystemLinkOpener());
        app.Provide<ICredentialStore>(new SystemCredentialStore(app.DataFolder));
        if (DBusAddress.Session is { Length: > 0 } bus)
            app.Provide<IDeviceNotifications>(new NoticeSchedule(app, new DBusNotices(app, bus)));
    }
}
