using System.Net.WebSockets;
using Bingo.Wire;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;

namespace Bingo.Server;

/// <summary>
/// The events that the server has handled from one connection, and the events and acknowledgements it has sent there.
/// </summary>
public readonly record struct SocketTraffic(int ToServer, int ToClient);

/// <summary>Runs the online rooms. One lock guards everything, and nothing waits for the network while holding it.</summary>
public sealed partial class GameServer
{
    private const double LobbyPeriod = 2;

    /// <summary>The game authenticates as soon as it is connected; a connection that has not by then is closed.</summary>
    private static readonly TimeSpan AuthenticationTime = TimeSpan.FromSeconds(10);

    /// <summary>The game joins a lobby as soon as it has authenticated; a connection that is in none by then is closed.</summary>
    private static readonly TimeSpan LobbyTime = TimeSpan.FromSeconds(20);

    private readonly Hall _hall;
    private readonly Alarm _lobbyAlarm;
    private readonly Dictionary<string, GameConnection> _connections = [];
    private readonly Dictionary<string, Lobby> _lobbies = [];
    private readonly AddressShares _shares;

    /// <summary>The authenticated connections by player id, oldest first.</summary>
    private readonly Dictionary<string, List<GameConnection>> _players = [];

    private GameServer(ServerOptions options)
    {
        _hall = new Hall(options);
        _lobbyAlarm = new Alarm(_hall);
        _shares = new AddressShares(options.ConnectionsPerAddress);
    }

    /// <summary>
    /// Null once the connection has ended. Comparing it with a client's counts tells whether anything is under way.
    /// </summary>
    public SocketTraffic? TrafficOf(string socketId)
    {
        lock (_hall.Gate)
            return _connections.GetValueOrDefault(socketId)?.Traffic;
    }

    internal static GameServer Map(WebApplication web, ServerOptions options, Tokens tokens)
    {
        var server = new GameServer(options);
        web.UseWebSockets(new WebSocketOptions { KeepAliveInterval = TimeSpan.Zero });
        web.Map(OnlineRules.Path, context => server.ServeAsync(context, tokens, web.Lifetime.ApplicationStopping));
        web.Lifetime.ApplicationStarted.Register(server.Start);
        web.Lifetime.ApplicationStopped.Register(server.Stop);
        return server;
    }

    private async Task ServeAsync(HttpContext context, Tokens tokens, CancellationToken stopping)
    {
        SocketIoRevision? revision = (string?)context.Request.Query["EIO"] switch
        {
            "3" => SocketIoRevision.V2,
            "4" => SocketIoRevision.V3,
            _ => null,
        };
        if (revision is null || !context.WebSockets.IsWebSocketRequest)
        {
            context.Response.StatusCode = StatusCodes.Status400BadRequest;
            await context.Response.WriteAsync("Connect with Socket.IO over the WebSocket transport.", stopping);
            return;
        }

        // Behind the trusted proxy, the address that it forwarded.
        var hold = context.Connection.RemoteIpAddress is { } address ? _shares.TryTake(address) : null;
        if (hold is null)
        {
            context.Response.StatusCode = StatusCodes.Status503ServiceUnavailable;
            await context.Response.WriteAsync("Too many game connections from one address.", stopping);
            return;
        }

        string? account;
        WebSocket socket;
        try
        {
            var ticket = context.Request.Headers[BackendProtocol.TicketHeader].ToString();
            account = ticket.Length > 0 ? tokens.Holder(TokenPurpose.Session, ticket) : null;
            socket = await context.WebSockets.AcceptWebSocketAsync();
        }
        catch
        {
            hold.Dispose();
            throw;
        }
        using var _ = socket;
        // A room that keeps the player's place keeps the connection's place in the share too.
        var client = new GameConnection(socket, revision.Value, _hall.Options) { Account = account, Share = hold };
        lock (_hall.Gate)
            _connections[client.Id] = client;
        using var ended = CancellationTokenSource.CreateLinkedTokenSource(stopping);
        var deadlines = CloseUnlessSettled(client, ended.Token);
        try
        {
            await client.RunAsync(request => Handle(client, request), stopping);
        }
        catch (Exception error)
        {
            _hall.Options.Log($"A game connection failed: {error}");
        }
        await ended.CancelAsync();
        await deadlines;
        lock (_hall.Gate)
        {
            Forget(client);
            client.ReleaseShare();
        }
    }

    /// <summary>
    /// Closes a connection that is slow to authenticate or to join a lobby, so that clients that only answer the heartbeat
    /// cannot hold the game connections. Like the heartbeat, it runs on real time.
    /// </summary>
    private async Task CloseUnlessSettled(GameConnection client, CancellationToken ended)
    {
        (TimeSpan Wait, Func<bool> IsSettled)[] deadlines =
        [
            (AuthenticationTime, () => client.PlayerId.Length > 0),
            (LobbyTime - AuthenticationTime, () => client.Lobby is not null),
        ];
        foreach (var (wait, isSettled) in deadlines)
        {
            await Task.Delay(wait, ended).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
            if (ended.IsCancellationRequested)
                return;
            lock (_hall.Gate)
            {
                if (!isSettled())
                {
                    client.Close();
                    return;
                }
            }
        }
    }

    private void Forget(GameConnection client)
    {
        client.Room?.Release(client, keepsPlace: true);
        client.Lobby?.Members.Remove(client);
        _connections.Remove(client.Id);
        if (_players.TryGetValue(client.PlayerId, out var connections) && connections.Remove(client) && connections.Count == 0)
            _players.Remove(client.PlayerId);
    }

    private void UpdateLobbies()
    {
        foreach (var (version, lobby) in _lobbies)
        {
            if (lobby.IsAbandoned)
                _lobbies.Remove(version);
            else
                lobby.SendList(lobby.Members.Where(member => member.Room is null), _players.Count);
        }
        _lobbyAlarm.Set(LobbyPeriod, UpdateLobbies);
    }

    private void Start()
    {
        lock (_hall.Gate)
            UpdateLobbies();
    }

    private void Stop()
    {
        lock (_hall.Gate)
        {
            _lobbyAlarm.Cancel();
            foreach (var lobby in _lobbies.Values)
                lobby.ShutRooms();
        }
    }
}
