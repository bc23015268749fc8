/*
 * Runs the app's socket client against servers started through NodePeer, in two protocol
 * revisions, and against addresses that cannot connect. Open gets a socket from the app's
 * connector and writes its connects, disconnects and failures to _heard, to which some tests add
 * events and acknowledgements. Each test runs the game until a condition holds and then compares
 * the whole list, so order and number count as well as content.
 */
using System.Net;
using System.Net.Sockets;
using System.Text.Json;
using Bingo.Wire;

namespace Bingo.Tests;

/// <summary>Our client against the stock servers.</summary>
public sealed class SocketIoClientTests : IDisposable
{
    private readonly TestGame _game = new();
    private readonly List<string> _heard = [];

    /// <summary>
    /// Each row pairs the version that the server is started with and the revision that the client
    /// must speak to it.
    /// </summary>
    public static TheoryData<string, SocketIoRevision> Servers =>
        new() { { "2", SocketIoRevision.V2 }, { "4", SocketIoRevision.V3 } };

    public void Dispose() => _game.Dispose();

    [Theory]
    [MemberData(nameof(Servers))]
    public async Task Events_and_acknowledgements_arrive_in_order_and_survive_a_failing_handler(
        string version, SocketIoRevision revision)
    {
        using var server = new NodePeer("server.mjs", version);
        var socket = Open($"http://127.0.0.1:{await server.ReadLineAsync()}/mps01/", revision);
        // Accents, an emoji, a quotation mark and great length would show up mistakes in encoding,
        // escaping or joining of pieces.
        var text = "olé 🎉 \"" + new string('x', 3000);
        // The handler throws the id it was sent. Open's own Failed handler was attached first and
        // adds "failed User", then the one below adds the message, which must equal socket.Id.
        socket.On("welcome", id => throw new JsonException(id.AsText()));
        socket.Failed += error => _heard.Add(error.Message);
        socket.On("echoed", arguments => _heard.Add($"event {arguments[0]}"));
        _game.WaitUntil(() => _heard.Count == 3);
        Assert.Equal(["connected", "failed User", socket.Id], _heard);
        _heard.Clear();

        for (var i = 0; i < 200; i++)
            socket.Emit(
                "echo",
                [i, text],
                answer => _heard.Add(answer!.Value[1].AsText() == text ? $"ack {answer.Value[0]}" : "garbled"));
        // The kick follows all 200 echoes on the same connection, so "disconnected" must come
        // after event 0, ack 0, event 1, ack 1 and so on up to ack 199.
        socket.Emit("kick", []);
        _game.WaitUntil(() => !socket.IsOpen);

        Assert.Equal(Enumerable.Range(0, 200).SelectMany(i => new[] { $"event {i}", $"ack {i}" }).Append("disconnected"), _heard);
    }

    [Theory]
    [MemberData(nameof(Servers))]
    public async Task The_heartbeat_keeps_a_connection_and_notices_a_frozen_server(string version, SocketIoRevision revision)
    {
        using var server = new NodePeer("server.mjs", version);
        var socket = Open($"http://127.0.0.1:{await server.ReadLineAsync()}/mps01", revision);
        var beats = 0;
        socket.On("beat", _ => beats++);
        _game.WaitUntil(() => beats >= 3);

        // From here on the test does nothing to close the socket, so the wait ends only if the
        // client notices the silence.
        socket.Emit("freeze", []);
        _game.WaitUntil(() => !socket.IsOpen);

        Assert.Equal(["connected", "disconnected"], _heard);
    }

    [Fact]
    public void A_silent_port_a_closed_one_and_a_bad_address_each_fail_once()
    {
        using var silent = new TcpListener(IPAddress.Loopback, 0);
        silent.Start();
        // The first address connects but never answers, so only the short timeout below ends it.
        string[] addresses = [$"http://{silent.LocalEndpoint}/mps01/", TestSetup.DeadServer, "not an address"];

        var sockets = addresses.Select(address => Open(address, SocketIoRevision.V3, timeout: 0.2)).ToList();
        _game.WaitUntil(() => !sockets.Exists(socket => socket.IsOpening));

        Assert.Equal(Enumerable.Repeat("failed Connection", 3), _heard);
    }

    /// <summary>
    /// The handlers are attached after Open has returned, so a failure raised inside Open would go
    /// unheard. That holds even for an address that can't be parsed.
    /// </summary>
    private ISocket Open(string address, SocketIoRevision revision, double timeout = 30)
    {
        _game.Enter();
        var socket = App.Service<ISocketConnector>().Open(new SocketSettings(address, TimeSpan.FromSeconds(timeout), revision));
        socket.Connected += () => _heard.Add("connected");
        socket.Disconnected += () => _heard.Add("disconnected");
        socket.Failed += error => _heard.Add($"failed {error.Code}");
        return socket;
    }
}
