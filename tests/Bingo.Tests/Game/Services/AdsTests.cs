/*
 * Checks when a rewarded video is offered in the lobby and in the shop, and what it pays. The
 * advertising sheet is replaced by one that ends at once with a chosen result, so no spot has to
 * be sat through. Do runs each controller call and then a few frames, after which Offered asks
 * afresh about both placements.
 */
namespace Bingo.Tests;

public sealed class AdsTests : IDisposable
{
    private readonly TestGame _game = new();
    private readonly Player _player;
    private readonly ShowAds _rules;

    /// <summary>
    /// The player is put exactly on the thresholds for games and times played, with no tickets, so
    /// that the balance later equals what the videos paid.
    /// </summary>
    public AdsTests()
    {
        _game.App.Provide<IAdSheet>(new InstantSpot(AdCompletion.Completed));
        (_player, _rules) = (PlayerController.Instance.Player, InfoController.Instance.EconomyInfo.ShowAds);
        (_player.totalGames, _player.timesPlayed, _player.tickets) = (_rules.games, _rules.timesPlayed, 0);
    }

    private static (bool Lobby, bool Shop) Offered =>
        (AdsController.IsRewardedVideoReadyAndCanShow(), AdsController.IsRewardedVideoReadyAndCanShowOnPopup());

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Each_placement_pays_its_own_reward_and_is_loaded_again()
    {
        Assert.Equal((false, false), Offered);
        Do(AdsController.Init);
        Assert.Equal((true, true), Offered);

        Do(AdsController.ShowRewardedVideoOnPopup);
        Assert.Equal(_rules.rewardTickets, _player.tickets);
        // A video watched in the shop makes the lobby wait for time2ShowAgain seconds, while the
        // shop can offer its next one at once.
        Assert.Equal((false, true), Offered);

        _game.Clock.Advance(TimeSpan.FromSeconds(_rules.time2ShowAgain));
        Assert.Equal((true, true), Offered);
        Do(AdsController.ShowRewardedVideo);
        Assert.Equal(_rules.rewardTickets + _rules.reward, _player.tickets);
    }

    [Theory]
    [InlineData(AdCompletion.Skipped)]
    [InlineData(AdCompletion.Undetermined)]
    public void An_unfinished_video_pays_nothing_is_stamped_and_is_not_offered_again(AdCompletion ending)
    {
        // This takes the place of the sheet from the constructor and has to be there before a
        // video is shown.
        _game.App.Provide<IAdSheet>(new InstantSpot(ending));
        Do(AdsController.Init);
        var started = BackendController.GetServerTime();

        Do(AdsController.ShowRewardedVideo);
        Do(AdsController.ShowRewardedVideo);
        // A whole day passes, so the lobby's refusal below does not come from the waiting time.
        _game.Clock.Advance(TimeSpan.FromDays(1));

        Assert.Equal(0, _player.tickets);
        Assert.InRange(_player.adsLastShowTime, started, started.AddSeconds(1));
        Assert.Equal((false, true), Offered);
    }

    private void Do(Action action)
    {
        action();
        _game.Frame(3);
    }

    private sealed class InstantSpot(AdCompletion ending) : IAdSheet
    {
        /// <summary>
        /// The answer arrives inside the call to Play, before it returns.
        /// </summary>
        public void Play(Action<AdCompletion> ended) => ended(ending);
    }
}
