namespace Bingo.Platform;

/// <summary>Why an ad could not be loaded or shown.</summary>
public enum AdError
{
    NotReady,
}

/// <summary>How a video ended.</summary>
public enum AdCompletion
{
    Skipped,
    Completed,
    Undetermined,
}

/// <summary>The rewarded-video service. It answers on the loop, never inside the call.</summary>
public interface IAdService
{
    bool IsSupported { get; }

    void Initialize(string gameId, bool testMode, IAdListener listener);

    void Load(string adUnitId, IAdListener listener);

    void Show(string adUnitId, IAdListener listener);
}

/// <summary>Receives the answers of an <see cref="IAdService"/>.</summary>
public interface IAdListener
{
    void OnInitializationComplete();

    void OnInitializationFailed(AdError error, string message);

    void OnAdLoaded(string adUnitId);

    void OnAdFailedToLoad(string adUnitId, AdError error, string message);

    void OnAdShowFailure(string adUnitId, AdError error, string message);

    void OnAdShowStart(string adUnitId);

    void OnAdShowClick(string adUnitId);

    void OnAdShowComplete(string adUnitId, AdCompletion completion);
}
