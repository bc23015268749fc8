namespace Bingo.Platform;

/// <summary>What kind of device the game runs on.</summary>
public interface IDevice
{
    bool IsTv();
}

/// <summary>Tells how the player came to install the game.</summary>
public interface IInstallReferrer
{
    /// <summary>
    /// Hands the referrer, a URL query, to <paramref name="found"/> on the loop. Without one, nothing is called.
    /// </summary>
    void Fetch(Action<string> found);
}
