using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Net.WebSockets;
using Bingo.Server;

namespace Bingo.Tests;

/// <summary>The server under an open-file limit, with clients that hold game connections and do not play.</summary>
public sealed class GameConnectionLimitTests(ITestOutputHelper output) : IDisposable
{
    /// <summary>The neighbours that share the game connections, so that none goes beyond its share.</summary>
    private const int Addresses = 16;

    private readonly List<IdleGameClient> _held = [];
    private readonly List<Socket> _web = [];
    private LimitedServer? _server;

    public void Dispose()
    {
        _held.ForEach(client => client.Dispose());
        _web.ForEach(socket => socket.Dispose());
        _server?.Dispose();
    }

    /// <param name="deadline">Seconds from its opening: one that authenticates is not closed with those that do not.</param>
    [Theory]
    [InlineData(Settling.Nothing, 10)]
    [InlineData(Settling.Authenticates, 20)]
    public async Task Game_connections_that_only_answer_the_heartbeat_are_closed_at_their_deadline_and_room_joins_go_on(
        Settling settling, double deadline)
    {
        var server = _server = await LimitedServer.Start();
        var clock = Stopwatch.StartNew();
        var idle = await OpenIdle(
            server, LimitedServer.PerKind, index => Neighbours.Address(index % Addresses), settling);
        Assert.All(idle, client => Assert.NotNull(client));
        await Assert.ThrowsAsync<WebSocketException>(() => RawClient.Connect(server.Address));

        var closed = Task.WhenAll(idle.Select(client => client!.Ended));
        await Task.WhenAny(closed, Task.Delay(LimitedServer.Patience + LimitedServer.Patience));
        output.WriteLine(
            $"{idle.Length} idle game connections ({settling}) held all; {idle.Count(client => client!.Ended.IsCompleted)} " +
            $"closed by the server after {clock.Elapsed.TotalSeconds:0.0} s.");

        Assert.True(closed.IsCompleted);
        var lasted = (await closed).Select(time => time.TotalSeconds).ToList();
        output.WriteLine($"Each lasted {lasted.Min():0.0}–{lasted.Max():0.0} s from its opening.");
        Assert.InRange(lasted.Min(), deadline - 1, deadline + 5);
        Assert.InRange(lasted.Max(), deadline - 1, deadline + 5);
        await server.LogInAndJoin("ann");
    }

    [Fact]
    public async Task One_address_holds_only_its_share_of_the_game_connections()
    {
        var server = _server = await LimitedServer.Start();

        var idle = await OpenIdle(server, LimitedServer.PerKind, _ => Neighbours.Address(0), Settling.JoinsTheLobby);

        Assert.Equal(ConnectionLimits.PerAddress, idle.Count(client => client is not null));
        await server.LogInAndJoin("ann");
    }

    [Fact]
    public async Task The_places_kept_for_players_who_dropped_with_cards_count_in_their_address_share()
    {
        var server = _server = await LimitedServer.Start();
        var room = RoomCatalog.Load().Rooms.First(room => room.Online);

        // One after the other, each buys a card and drops, and the room keeps its place until the game ends.
        var kept = 0;
        for (var i = 0; i < room.MaxPlayers; i++)
        {
            using var client = await IdleGameClient.Open(
                Neighbours.Address(0), server.Address, Settling.HoldsCards, $"player {i}");
            kept += client is null ? 0 : 1;
        }

        Assert.Equal(ConnectionLimits.PerAddress, kept);
        await server.LogInAndJoin("ann");
    }

    [Fact]
    public async Task Behind_the_trusted_proxy_the_forwarded_address_has_the_share()
    {
        var (proxy, other) = (Neighbours.Address(0), Neighbours.Address(1));
        var server = _server = await LimitedServer.Start("--trusted-proxy", proxy.ToString());
        const string Client = "192.0.2.1";

        var crowd = await OpenIdle(server, ConnectionLimits.PerAddress + 1, _ => proxy, Settling.JoinsTheLobby, _ => Client);
        var neighbour = await OpenIdle(server, 1, _ => proxy, Settling.JoinsTheLobby, _ => "192.0.2.2");
        var forged = await OpenIdle(
            server, ConnectionLimits.PerAddress + 1, _ => other, Settling.JoinsTheLobby, index => $"198.51.100.{index}");

        Assert.Equal(
            [ConnectionLimits.PerAddress, 1, ConnectionLimits.PerAddress],
            new[] { crowd, neighbour, forged }.Select(clients => clients.Count(client => client is not null)));

        // The proxy's own connections carry many clients, so they are not held to one address's share.
        foreach (var from in new[] { proxy, other })
        {
            for (var i = 0; i <= ConnectionLimits.PerAddress; i++)
                _web.Add(await Neighbours.Connect(from, server.EndPoint, CancellationToken.None));
        }
        await Task.Delay(TimeSpan.FromSeconds(1));
        Assert.Equal(
            [ConnectionLimits.PerAddress + 1, ConnectionLimits.PerAddress],
            _web.Chunk(ConnectionLimits.PerAddress + 1).Select(sockets => sockets.Count(Neighbours.IsOpen)));
    }

    /// <summary>Opens the connections one after the other.</summary>
    /// <returns>Null for each that the server refused.</returns>
    private async Task<IdleGameClient?[]> OpenIdle(
        LimitedServer server, int count, Func<int, IPAddress> from, Settling settling, Func<int, string>? forwardedFor = null)
    {
        var clients = new IdleGameClient?[count];
        for (var i = 0; i < count; i++)
        {
            clients[i] = await IdleGameClient.Open(
                from(i), server.Address, settling, $"player {_held.Count}", forwardedFor?.Invoke(i));
            if (clients[i] is { } client)
                _held.Add(client);
        }
        return clients;
    }
}
