/*
 * Checks how downloads end, against a local server, against addresses that cannot answer, and with
 * a handler that throws. The Http methods work through the running game, so a test creates its
 * TestGame before it asks for anything. Downloads are started first, then Settle lets them finish,
 * and their results are read after that. The last test compares the client's connection settings
 * with the server's limits and sends nothing.
 */
using System.Net;
using System.Net.Sockets;
using Bingo.Server;

namespace Bingo.Tests;

public sealed class HttpTests
{
    [Fact]
    public void Answers_error_statuses_and_failures_of_the_network_are_told_apart()
    {
        using var server = new TestServer();
        using var game = new TestGame();
        // Port 0 lets the system pick a free one. The listener never accepts or answers, so a
        // request to it can end only by running out of patience.
        using var silent = new TcpListener(IPAddress.Loopback, 0);
        silent.Start();

        var picture = Http.GetPicture($"{server.Address}/kavubingo/img/avatars/avatar01.png");
        var notAPicture = Http.GetPicture(server.Address);
        var outsized = Http.GetBytes(server.Address, mostBytes: 4);
        Download<string>[] texts =
        [
            Http.GetText(server.Address),
            Http.GetText($"{server.Address}/no/such/page"),
            Http.GetText(TestSetup.DeadServer),
            Http.GetText($"http://{silent.LocalEndpoint}", patience: TimeSpan.FromMilliseconds(100)),
            Http.GetText("file:///etc/hostname"),
        ];
        game.Settle();

        // In order: a page, a page that does not exist, a server that is not there, one that stays
        // silent beyond 100 ms, and a scheme that is not HTTP.
        Assert.Equal(
            [(true, false, false), (false, true, false), (false, false, true), (false, false, true), (false, false, true)],
            texts.Select(text => (text.Result is not null, text.IsHttpError, text.IsNetworkError)));
        Assert.True(picture.Result!.Size.X > 0 && picture.Progress == 1);
        // Bytes that arrive but are no picture leave both Result and Error null, so a caller has
        // to look at Result. A body beyond mostBytes counts as a network error.
        Assert.True(notAPicture is { Result: null, Error: null } && outsized is { Result: null, IsNetworkError: true });
    }

    [Fact]
    public void Whatever_a_request_throws_it_ends_in_its_callback_as_a_network_error()
    {
        Exception[] failures =
            [new SocketException((int)System.Net.Sockets.SocketError.NotConnected), new InvalidOperationException(), new ObjectDisposedException("")];
        using var game = new TestGame();
        List<Download<byte[]>> ended = [];

        // Each request starts while its own failing connection is the one provided. ToList
        // matters: Select is lazy, and without it nothing would have started before Settle.
        var downloads = failures.Select(failure =>
        {
            game.App.Provide(new Http.Connection(new FailingHandler(failure)));
            return Http.GetBytes("http://127.0.0.1/", mostBytes: 4, ended.Add);
        }).ToList();
        game.Settle();

        // The equal count together with Contains shows that each download reached its callback
        // exactly once.
        Assert.Equal(failures.Length, ended.Count);
        Assert.All(downloads, download => Assert.True(
            ended.Contains(download) && download is { IsDone: true, IsNetworkError: true, Result: null }));
    }

    [Fact]
    public void The_game_lets_go_of_an_idle_connection_before_our_server_would_and_two_windows_fit_in_one_address_share()
    {
        using var handler = Http.Connection.NewHandler();

        // If the server gave up first, the game could send a request on a connection that is just
        // being closed.
        Assert.True(handler.PooledConnectionIdleTimeout < ConnectionLimits.Silence);
        // Each window also has its one game connection, which has a share of its own.
        Assert.InRange(handler.MaxConnectionsPerServer, 1, (ConnectionLimits.PerAddress - 1) / 2);
    }

    private sealed class FailingHandler(Exception failure) : HttpMessageHandler
    {
        /// <summary>
        /// Throws straight from the call instead of returning a failed task, so the failure comes
        /// before there is anything to await.
        /// </summary>
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken ending) =>
            throw failure;
    }
}
