namespace Bingo.Game;

/// <summary>
/// What the screens call to offer and show rewarded videos: one placement in the lobby, one in the tickets shop.
/// </summary>
public static class AdsController
{
    private static AdsRewardedVideoController Videos => AdsRewardedVideoController.Instance;

    public static void Init() => Videos.Init();

    public static bool IsRewardedVideoReadyAndCanShow() => Videos.IsRewardedVideoReadyAndCanShow();

    public static bool IsRewardedVideoReadyAndCanShowOnPopup() => Videos.IsRewardedVideoReadyAndCanShowOnPopup();

    public static void ShowRewardedVideo()
    {
        Videos.ShowRewardedVideo();
        PlayerController.Instance.UpdateLastShowAdTime();
    }

    public static void ShowRewardedVideoOnPopup()
    {
        Videos.ShowRewardedVideoOnPopup();
        PlayerController.Instance.UpdateLastShowAdTime();
    }
}
