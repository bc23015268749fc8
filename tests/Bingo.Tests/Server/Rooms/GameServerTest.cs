using System.Text.Json;
using System.Text.Json.Nodes;
using Bingo.Server;
using Bingo.Wire;
using Microsoft.Extensions.Time.Testing;

namespace Bingo.Tests;

/// <summary>A game server on a manual clock, and the steps that its tests share.</summary>
public abstract class GameServerTest : IDisposable
{
    private readonly List<TestClient> _clients = [];

    /// <summary>
    /// The players of a full room, and some, all of whom come from the one loopback address; and the places kept in over a
    /// thousand rooms for a player who dropped from each, which count as connections of that address too.
    /// </summary>
    private const int ConnectionsPerAddress = 1100;

    protected GameServerTest() =>
        Server = new TestServer(Clock, options => options with
        {
            Heartbeat = new(TimeSpan.FromMilliseconds(100), TimeSpan.FromMinutes(2)),
            ConnectionsPerAddress = ConnectionsPerAddress,
        });

    protected FakeTimeProvider Clock { get; } = new();
    protected TestServer Server { get; }

    private protected static RoomCatalog Catalog { get; } = RoomCatalog.Load();
    private protected static RoomRules Room => Catalog.Rooms.First(room => room.Online);

    public void Dispose()
    {
        _clients.ForEach(client => client.Dispose());
        Server.Dispose();
        Assert.DoesNotContain(Server.LogLines, line => line.Contains("failed", StringComparison.Ordinal));
        GC.SuppressFinalize(this);
    }

    protected static object Profile(string playerId, string playerName = "Somebody", int level = 1) =>
        new { playerId, playerName, avatar = 0, fbPicture = "", level, totalBingos = 0, totalDoubles = 0, totalLines = 0 };

    protected void Pass(double seconds)
    {
        for (var passed = 0.0; passed < seconds; passed += 0.5)
            Clock.Advance(TimeSpan.FromSeconds(0.5));
    }

    private protected T Keep<T>(T client) where T : TestClient
    {
        _clients.Add(client);
        return client;
    }

    private protected async Task<RawClient> Connect(string? ticket = null) =>
        Keep(await RawClient.Connect(Server.Address, ticket));

    /// <summary>Makes a guest account and gives its id, with the session ticket that proves it.</summary>
    private protected async Task<Guest> LogIn(string customId)
    {
        using var http = new HttpClient();
        var login = new LoginWithCustomIDRequest(customId, CreateAccount: true);
        using var body = new StringContent(JsonSerializer.Serialize(login, login.GetType(), BackendJson.Default));
        using var response = await http.PostAsync(Server.Address + BackendProtocol.PathOf(login.GetType()), body);
        var data = JsonNode.Parse(await response.Content.ReadAsStringAsync())!["data"]!;
        return new((string)data["PlayFabId"]!, (string)data["SessionTicket"]!);
    }

    private protected Task<RawClient> InLobby(Guest guest, string? version = null) => InLobby(guest.Id, version, guest.Ticket);

    private protected async Task<RawClient> InLobby(string playerId, string? version = null, string? ticket = null)
    {
        var client = await Connect(ticket);
        await client.Do("authenticate", playerId, ServerDefaults.ClientToken);
        await client.Do("join", version ?? Catalog.OnlineVersion, playerId);
        return client;
    }

    private protected Task<RawClient> InRoom(Guest guest, int cards = 0) => InRoom(guest.Id, cards, guest.Ticket);

    private protected async Task<RawClient> InRoom(string playerId, int cards = 0, string? ticket = null)
    {
        var client = await InLobby(playerId, ticket: ticket);
        await client.Do("joinOrCreateRoom", Room.RoomName, false, Room.Type);
        await client.Do("playerProperties", Profile(playerId));
        if (cards > 0)
            await client.Do("buyCards", cards);
        return client;
    }
}

/// <summary>A player of the back end, as the game server can tell them from others who give the same id.</summary>
internal sealed record Guest(string Id, string Ticket);
