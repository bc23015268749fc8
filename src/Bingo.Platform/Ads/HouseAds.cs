namespace Bingo.Platform;

/// <summary>What plays the house spot to the player.</summary>
public interface IAdSheet
{
    void Play(Action<AdCompletion> ended);
}

/// <summary>The stand-in for an ad service: every placement is filled with the game's own short spot.</summary>
public sealed class HouseAds(App app) : IAdService
{
    private readonly HashSet<string> _loaded = [];

    public bool IsSupported => true;

    public void Initialize(string gameId, bool testMode, IAdListener listener) => app.Post(listener.OnInitializationComplete);

    public void Load(string adUnitId, IAdListener listener) => app.Post(() =>
    {
        _loaded.Add(adUnitId);
        listener.OnAdLoaded(adUnitId);
    });

    public void Show(string adUnitId, IAdListener listener) => app.Post(() =>
    {
        if (!_loaded.Remove(adUnitId))
        {
            listener.OnAdShowFailure(adUnitId, AdError.NotReady, "No ad is loaded");
            return;
        }
        listener.OnAdShowStart(adUnitId);
        App.Service<IAdSheet>().Play(completion => listener.OnAdShowComplete(adUnitId, completion));
    });
}
