/*
 * Holds the player's online flag and consent, shared through the singleton; online starts as true.
 */
namespace Bingo.Game;

public sealed class PlayerController : Singleton<PlayerController>
{
    /// <summary>
    /// Links escapes this id and puts it in the support mail's subject.
    /// </summary>
    public string GetPlayerId() => "";
    public bool online { get; set; } = true;
    public Player Player { get; } = new();
    public bool ShowAds() => false;
    public bool ShowAdsOnTicketsPopup() => false;
    public void UpdateLastShowAdTime() { }
    public void PayRewardedVideo(bool popup) { }
    public void SetUserInfoFromFacebook(string? first_name, string? fbPicture, int birthDay, int birthMonth, int birthYear) { }
}

public sealed class Player
{
    /// <summary>
    /// Stays false until something sets it.
    /// </summary>
    public bool gdprAnalyticsConsent { get; set; }
}
