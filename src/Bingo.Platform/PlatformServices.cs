namespace Bingo.Platform;

/// <summary>Gives a program the desktop's implementation of every platform interface.</summary>
public static class PlatformServices
{
    public static void Install(App app, Settings settings)
    {
        app.Provide(settings);
        app.Provide(DeviceIdentity.None);
        app.Provide<IBackend>(new HttpBackend(settings.Server));
        app.Provide<ICredentialStore>(new SystemCredentialStore(app.DataFolder));
    }
}
