/*
 * Drives each rewarded video through a cycle of load, offer, show and pay. Init registers this
 * object as the ad service's listener, and the completed initialization loads both placements.
 * OnAdLoaded then raises the placement's flag, which the ready checks read and the show methods
 * clear. A video watched to its end is paid for in OnAdShowComplete, which loads the same
 * placement again.
 */
namespace Bingo.Game;

/// <summary>Keeps the two placements loaded and pays for completed videos. A failed or skipped one is not loaded again.</summary>
public sealed class AdsRewardedVideoController : Singleton<AdsRewardedVideoController>, IAdListener
{
    private const bool enableTestMode = true;
    private const string _rewardedVideoAdUnitId = "rewardedVideo";
    private const string _ticketsPopupAdUnitId = "ticketsPopup";

    private bool _isRewardedVideoLoaded;
    private bool _isTicketsPopupLoaded;

    private static IAdService Service => App.Service<IAdService>();

    public void Init()
    {
        // Without platform support nothing is ever loaded, so both flags stay false.
        if (Service.IsSupported)
            Service.Initialize(Settings.Current.AdsGameId, enableTestMode, this);
    }

    public bool IsRewardedVideoReadyAndCanShow() =>
        PlayerController.Instance.ShowAds() && Service.IsSupported && _isRewardedVideoLoaded;

    public bool IsRewardedVideoReadyAndCanShowOnPopup() =>
        PlayerController.Instance.ShowAdsOnTicketsPopup() && Service.IsSupported && _isTicketsPopupLoaded;

    public void ShowRewardedVideo()
    {
        // Cleared before the call, so the placement is not offered again until a new load is
        // reported, and a report arriving during Show is not overwritten.
        _isRewardedVideoLoaded = false;
        Service.Show(_rewardedVideoAdUnitId, this);
    }

    public void ShowRewardedVideoOnPopup()
    {
        _isTicketsPopupLoaded = false;
        Service.Show(_ticketsPopupAdUnitId, this);
    }

    public void OnInitializationComplete()
    {
        Log.Info("[Ads] Initialization complete");
        Service.Load(_rewardedVideoAdUnitId, this);
        Service.Load(_ticketsPopupAdUnitId, this);
    }

    public void OnInitializationFailed(AdError error, string message) =>
        Log.Warning($"[Ads] Initialization failed: {error} - {message}");

    public void OnAdLoaded(string adUnitId)
    {
        Log.Info($"[Ads] Loaded {adUnitId}");
        // The |= keeps a flag that is already set when the other placement loads; a plain
        // assignment would reset it to false.
        _isRewardedVideoLoaded |= adUnitId == _rewardedVideoAdUnitId;
        _isTicketsPopupLoaded |= adUnitId == _ticketsPopupAdUnitId;
    }

    public void OnAdFailedToLoad(string adUnitId, AdError error, string message) =>
        Log.Warning($"[Ads] Could not load {adUnitId}: {error} - {message}");

    public void OnAdShowFailure(string adUnitId, AdError error, string message) =>
        Log.Warning($"[Ads] Could not show {adUnitId}: {error} - {message}");

    // Empty on purpose: only the end of a video matters.
    public void OnAdShowStart(string adUnitId) { }

    public void OnAdShowClick(string adUnitId) { }

    public void OnAdShowComplete(string adUnitId, AdCompletion completion)
    {
        // Only a full view of one of the two known placements earns the reward.
        if (completion != AdCompletion.Completed || adUnitId is not (_rewardedVideoAdUnitId or _ticketsPopupAdUnitId))
            return;
        Log.Info($"[Ads] Completed {adUnitId}");
        PlayerController.Instance.PayRewardedVideo(adUnitId == _ticketsPopupAdUnitId);
        Service.Load(adUnitId, this);
    }
}
