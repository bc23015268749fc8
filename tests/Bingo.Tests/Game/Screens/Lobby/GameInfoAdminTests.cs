/*
 * Hands messages straight to the admin monitor, without a server, and reads back the flags and
 * figures it shows.
 */
namespace Bingo.Tests;

public sealed class GameInfoAdminTests
{
    [Fact]
    public void The_countdown_flags_follow_the_last_seconds_and_an_empty_ball_list_changes_nothing()
    {
        using var game = new TestGame();
        var monitor = Scenes.Add(new GameInfoAdmin());
        (int Seconds, bool Ready, bool Go)[] countdown =
            [(3, false, false), (1, true, false), (0, false, true), (1, true, true), (5, false, false)];
        // One monitor goes through all steps, so the order counts: after 0 the go flag stays on at
        // 1 second, and only 5 clears both flags.
        foreach (var (seconds, ready, go) in countdown)
        {
            monitor.OnGameInfo(CurrentGameInfo.BuildSecondsLeft(seconds));
            Assert.Equal((ready, go), (game.Shows("admin.ready"), game.Shows("admin.go")));
        }

        monitor.OnBallCallOut([12, 40]);
        monitor.OnBallCallOut([]);
        // The empty list must neither raise the count of 2 nor clear the last ball, 40.
        Assert.Equal(("2", "40"), (Figure("admin.called"), Figure("admin.lastball")));
        monitor.OnGameState(GameState.WaitingNextGame, null);
        monitor.OnGameState(GameState.Waiting, null);
        Assert.Equal(("Waiting", "2", "-"), (Figure("admin.state"), Figure("admin.games"), Figure("admin.average")));

        string Figure(string term) => game.Find<Label>($"{term}/Figure").Text;
    }
}
