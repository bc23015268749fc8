using System.Net.WebSockets;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Bingo.Wire;

namespace Bingo.Tests;

/// <summary>
/// A client of the game server that says whatever a test tells it to. It reads only while it waits for an answer.
/// </summary>
internal abstract class TestClient : IDisposable
{
    private readonly List<(string Name, JsonNode Data)> _heard = [];

    /// <summary>Emits an event and returns the acknowledgement's error text.</summary>
    public async Task<string?> Ask(params object?[] line)
    {
        await Emit(JsonSerializer.Serialize(line));
        while (true)
        {
            var (name, data) = await Next();
            if (name == "ack")
                return (string?)data;
            _heard.Add((name, data!));
        }
    }

    public async Task Do(params object?[] line) => Assert.Null(await Ask(line));

    /// <summary>The events that came before the last acknowledgement and have not been taken yet.</summary>
    public List<(string Name, JsonNode Data)> Take()
    {
        var taken = _heard.ToList();
        _heard.Clear();
        return taken;
    }

    /// <summary>Everything that the server has sent up to now.</summary>
    public async Task<List<(string Name, JsonNode Data)>> Hear()
    {
        await Ask("nothing");
        return Take();
    }

    public abstract void Dispose();

    protected abstract Task Emit(string json);

    protected abstract Task<(string Name, JsonNode? Data)> Next();
}

/// <summary>Socket.IO's own client for Node, in a process of its own.</summary>
internal sealed class StockClient(string version, string address) : TestClient
{
    private readonly NodePeer _peer = new("client.mjs", version, address);

    public override void Dispose() => _peer.Dispose();

    protected override Task Emit(string json) => _peer.WriteLineAsync(json);

    protected override async Task<(string Name, JsonNode? Data)> Next()
    {
        var line = JsonNode.Parse(await _peer.ReadLineAsync())!;
        return ((string)line[0]!, line[1]);
    }
}

/// <summary>A bare WebSocket that never pings and can send anything.</summary>
internal sealed class RawClient : TestClient
{
    private readonly ClientWebSocket _socket = new();
    private readonly CancellationTokenSource _patience = new(TimeSpan.FromSeconds(60));
    private readonly byte[] _buffer = new byte[1 << 18];

    /// <param name="ticket">A session ticket, which proves whose id the client gives.</param>
    public static async Task<RawClient> Connect(string address, string? ticket = null)
    {
        var client = new RawClient();
        client._socket.Options.Proxy = null;
        if (ticket is not null)
            client._socket.Options.SetRequestHeader(BackendProtocol.TicketHeader, ticket);
        await client._socket.ConnectAsync(
            new Uri($"ws{address[4..]}{OnlineRules.Path}?EIO=3&transport=websocket"), client._patience.Token);
        return client;
    }

    public Task Send(string message) =>
        _socket.SendAsync(Encoding.UTF8.GetBytes(message), WebSocketMessageType.Text, true, _patience.Token);

    /// <summary>Sends the messages, then reads until the server ends the connection.</summary>
    public Task IsDroppedAfter(params IEnumerable<string> messages) => Assert.ThrowsAsync<WebSocketException>(async () =>
    {
        foreach (var message in messages)
            await Send(message);
        while (true)
            await Next();
    });

    public override void Dispose()
    {
        _socket.Dispose();
        _patience.Dispose();
    }

    protected override Task Emit(string json) => Send($"421{json}");

    protected override async Task<(string Name, JsonNode? Data)> Next()
    {
        var length = 0;
        for (var isWhole = false; !isWhole;)
        {
            var part = await _socket.ReceiveAsync(_buffer.AsMemory(length), _patience.Token);
            if (part.MessageType == WebSocketMessageType.Close)
                throw new WebSocketException("Closed by the server.");
            (length, isWhole) = (length + part.Count, part.EndOfMessage);
        }
        return SocketIoPacket.Decode(_buffer.AsSpan(0, length)) switch
        {
            { Kind: PacketKind.Event } packet => (packet.EventName, JsonNode.Parse(packet.Arguments[0].GetRawText())),
            { Kind: PacketKind.Ack } packet => ("ack", JsonNode.Parse(packet.Arguments[0].GetRawText())),
            _ => await Next(),
        };
    }
}
