/*
 * Checks when the online client opens, keeps, retries and drops connections, with scripted sockets
 * in place of a network. The tests answer as the server would: they accept, acknowledge, welcome,
 * fail or close the newest socket, then let game time pass. The number of opened sockets shows how
 * many attempts were made, and the sent messages show the login and join order. The socket
 * connector is provided before any test connects.
 */
namespace Bingo.Tests;

public sealed class ConnectionTests : IDisposable
{
    private readonly TestGame _game = new();
    private readonly ScriptedSockets _sockets = new();
    private readonly Seat _seat;

    public ConnectionTests()
    {
        _game.App.Provide<ISocketConnector>(_sockets);
        _seat = new Seat(_game, "ann");
    }

    private MultiplayerController Online => _seat.Online;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_login_presents_the_configured_token_and_is_retried_on_the_same_socket()
    {
        _game.App.Provide(new Settings { ClientToken = "sesame" });
        Online.Connect();
        _sockets.Last.Accept();
        // An acknowledgement with a text refuses the login. The socket stays open, so the next
        // Connect sends the login again on it.
        _sockets.Last.Acknowledge("not yet");
        Assert.False(Online.IsConnected());

        Online.Connect();
        _sockets.Last.Acknowledge("");
        _sockets.Last.Acknowledge();

        Assert.True(Online.IsConnected());
        var login = """authenticate ["ann","sesame"]""";
        Assert.Equal(
            [login, login, $"""join ["{InfoController.Instance.GameInfo.onlineVersion}","ann"]"""],
            _sockets.Opened.Single().Sent);
        // The token goes to the server but must not show up in the log.
        Assert.DoesNotContain(_game.LogLines, line => line.Contains("sesame", StringComparison.Ordinal));
    }

    [Fact]
    public void A_dead_server_gets_one_attempt_at_a_time_with_a_pause_after_each()
    {
        Online.Connect();
        // A second call while the first attempt is still opening adds no socket.
        Online.Connect();
        _sockets.Opened.Single().Fail();

        // Just short of the pause, even an explicit Connect opens nothing; the second attempt
        // comes after the pause has run out.
        _game.Run(NodeManager.RetryPause - 0.1);
        Online.Connect();
        Assert.Single(_sockets.Opened);
        _game.Run(10);
        Assert.Equal(2, _sockets.Opened.Count);

        _sockets.Last.Fail();
        // Disconnecting during the pause cancels the attempt that would have followed, so the
        // count stays at 2.
        Online.Disconnect();
        _game.Run(10);
        Assert.Equal(2, _sockets.Opened.Count);
    }

    [Fact]
    public void An_error_on_a_working_connection_reconnects_at_once_but_not_twice_running()
    {
        _seat.Join();
        _sockets.Last.Welcome();

        _sockets.Last.Fail();
        // One frame is enough for the first reconnection, and once welcomed the client asks for
        // its room again by itself.
        _game.Frame();
        Assert.Equal((GameState.ServerError, 2), (_seat.States[^1], _sockets.Opened.Count));
        _sockets.Last.Welcome();
        Assert.StartsWith("joinOrCreateRoom", _sockets.Last.Sent[^1], StringComparison.Ordinal);

        _sockets.Last.Fail();
        _game.Frame();
        // The second failure in a row gets no immediate retry; the third socket appears after
        // RetryPause.
        Assert.Equal(2, _sockets.Opened.Count);
        _game.Run(NodeManager.RetryPause);
        Assert.Equal(3, _sockets.Opened.Count);
    }

    [Fact]
    public void The_watcher_waits_for_the_focus_and_ends_with_the_visit()
    {
        _seat.Join();
        _sockets.Last.Welcome();
        _sockets.Last.Acknowledge();

        _game.App.SetFocus(false);
        _sockets.Last.Close();
        // Without focus the closed connection is left alone for 20 seconds; with focus back, 5
        // seconds suffice.
        _game.Run(20);
        Assert.Single(_sockets.Opened);
        _game.App.SetFocus(true);
        _game.Run(5);
        Assert.Equal(2, _sockets.Opened.Count);

        // The visit ends before the new socket is welcomed, so that welcome must not lead to a
        // room join.
        _seat.Room.LeaveRoom();
        _sockets.Last.Welcome();
        Assert.DoesNotContain(_sockets.Last.Sent, sent => sent.StartsWith("joinOrCreateRoom", StringComparison.Ordinal));
    }

    [Fact]
    public void Connections_that_drop_before_the_join_is_answered_do_not_leave_the_player_joining()
    {
        _seat.Join();
        for (var drops = 1; drops <= 2; drops++)
        {
            // The connection drops after the welcome but before the room join is acknowledged.
            // Each drop must bring one more socket, 2 and then 3.
            _sockets.Last.Welcome();
            _sockets.Last.Close();
            _game.Run(6);
            Assert.Equal(drops + 1, _sockets.Opened.Count);
        }
    }

    [Fact]
    public void A_change_of_version_account_or_server_gets_a_new_connection()
    {
        Online.Connect();
        _sockets.Last.Welcome();
        // Nothing has changed yet, so the connection is kept.
        Online.ReconnectOnGameVersionChange();
        Assert.True(Online.IsConnected());

        InfoController.Instance.GameInfo.onlineVersion = "v";
        InfoController.Instance.GetRoomGroup().sufix = "-es";
        Online.ReconnectOnGameVersionChange();
        _game.Frame();
        _sockets.Last.Welcome();
        // The version sent is onlineVersion followed by the room group's sufix, here "v" and
        // "-es".
        Assert.Equal("""join ["v-es","ann"]""", _sockets.Last.Sent[^1]);

        PlayerController.Instance.Player.playerId = "bob";
        // Changing the player id is enough for the old login to stop counting as connected.
        Assert.False(Online.IsConnected());
        Online.Connect();
        _sockets.Last.Welcome();
        Assert.Equal("""join ["v-es","bob"]""", _sockets.Last.Sent[^1]);

        InfoController.Instance.GetServer().secureServerAddress = "https://other.example.com/mps01/";
        Online.Connect();
        _game.Frame();
        Assert.Equal("https://other.example.com/mps01/", _sockets.Last.Settings.Address);
        // The four sockets belong to the first login, the new version, the new account and the new
        // server; the earlier three must be closed.
        Assert.Equal([false, false, false, true], _sockets.Opened.Select(socket => socket.IsOpen || socket.IsOpening));
    }

    [Fact]
    public void An_offline_game_opens_nothing_and_answers_for_friends_at_once()
    {
        PlayerController.online = false;
        var answers = 0;

        Online.Connect();
        Online.FindFriends(["bob"], () => answers++);

        Assert.Empty(_sockets.Opened);
        Assert.Equal((1, 0), (answers, Online.GetCountOfPlayers()));
    }
}
