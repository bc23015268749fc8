/*
 * Registers the app's settings, device, network, analytics, notice, store, ad and social services,
 * sharing an instance where two roles belong together.
 */
namespace Bingo.Platform;

/// <summary>Gives a program the services that leave the user's desktop alone; see also <see cref="DesktopServices"/>.</summary>
public static class PlatformServices
{
    public static void Install(App app, Settings settings)
    {
        app.Provide(settings);
        app.Provide<IDevice>(new DesktopDevice());
        app.Provide<IInstallReferrer>(new DesktopDevice());
        app.Provide(DeviceIdentity.None);
        var backend = new HttpBackend(settings.Server);
        app.Provide<IBackend>(backend);
        // Tickets come from the same object that serves IBackend, so sockets rely on the session
        // opened there.
        app.Provide<ISocketConnector>(new SocketIoConnector(app.Post, app.Ending) { TicketFor = backend.TicketFor });
        var analytics = new AnalyticsFile(app);
        app.Provide<IAnalytics>(analytics);
        app.Provide<IOnlineServices>(analytics);
        // Without a display, Send returns before it stores an entry or starts the poll timer.
        app.Provide<IDeviceNotifications>(new NoticeSchedule(app));
        app.Provide<IStore>(new SandboxStore(app, settings.Server));
        app.Provide<IAdService>(new HouseAds(app));
        app.Provide<ISocialNetwork>(new LocalSocialNetwork(app));
    }
}
