namespace Bingo.Platform;

/// <summary>A desktop knows neither whether it is a TV nor where it got the game, so the settings say.</summary>
public sealed class DesktopDevice : IDevice, IInstallReferrer
{
    public bool IsTv() => Settings.Current.Tv;

    public void Fetch(Action<string> found)
    {
        if (Settings.Current.InstallReferrer is { } referrer)
            App.Current.Post(() => found(referrer));
    }
}
