namespace Bingo.Game;

// When the player may be offered a rewarded video or asked for a rating.
public sealed partial class PlayerController
{
    /// <summary>Whether to ask for a rating now. A yes starts the wait until the next time.</summary>
    public bool AskForRateApp()
    {
        if (UtilsBingo.IsTV())
            return false;
        var rule = Game.RateApp;
        var ask = Player.appRated == AppRated.NotYet && HasPlayed(rule.games, rule.timesPlayed)
            && SecondsSince(Player.appRateLastAskedTime) >= rule.time2AskAgain;
        if (ask)
            Player.appRateLastAskedTime = Now;
        Log.Info(ask ? "AskForRateApp true" : "AskForRateApp false");
        return ask;
    }

    public void ChangeAppRated(AppRated answer)
    {
        Player.appRated = answer;
        SavePlayer();
    }

    public bool ShowAds() => QualifiesForVideos() && SecondsSince(Player.adsLastShowTime) >= Economy.ShowAds.time2ShowAgain;

    /// <summary>The tickets popup's video needs no pause after the last one.</summary>
    public bool ShowAdsOnTicketsPopup() => Economy.ShowAds.popup && QualifiesForVideos();

    public void UpdateLastShowAdTime() => Player.adsLastShowTime = Now;

    public void PayRewardedVideo(bool isRewardOnTicketsPopup)
    {
        Player.rewardedVideos++;
        PayTickets(isRewardOnTicketsPopup ? Economy.ShowAds.rewardTickets : Economy.ShowAds.reward);
    }

    private static long SecondsSince(DateTime moment) => (Now - moment).Ticks / TimeSpan.TicksPerSecond;

    private bool HasPlayed(int games, int times) => Player.totalGames >= games && Player.timesPlayed >= times;

    private bool QualifiesForVideos() =>
        (Economy.ShowAds.payers || !Player.isPayer) && HasPlayed(Economy.ShowAds.games, Economy.ShowAds.timesPlayed);
}
