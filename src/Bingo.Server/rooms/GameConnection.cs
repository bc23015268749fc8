using System.Net.WebSockets;
using Bingo.Wire;

namespace Bingo.Server;

/// <summary>One client of the game server: its Socket.IO handshake, its limits, and where its player is.</summary>
internal sealed class GameConnection(WebSocket socket, SocketIoRevision revision, ServerOptions options)
{
    private const int MaxMessageBytes = 64 * 1024;

    private readonly PacketChannel _channel = new(socket, MaxMessageBytes);
    private readonly Allowance _packets = new(TimeProvider.System, burst: 300, perSecond: 100);
    private bool _isInNamespace;
    private bool _shareIsTaken;

    public string Id { get; } = Guid.NewGuid().ToString("N");

    /// <summary>Empty until the client has authenticated.</summary>
    public string PlayerId { get; set; } = "";

    /// <summary>The account whose session ticket came with the connection, if one did.</summary>
    public string? Account { get; init; }

    public bool HasProvedItsId => Account == PlayerId;

    /// <summary>The connection's place in the share of its address, given back when the connection ends.</summary>
    public AddressShares.Hold? Share { private get; init; }

    /// <summary>Keeps the place in the share past the connection, for a place in a room that is kept for the player.</summary>
    public AddressShares.Hold? TakeShare()
    {
        var share = Share;
        _shareIsTaken = true;
        return share;
    }

    /// <summary>Gives the place in the share back unless a room has taken it.</summary>
    public void ReleaseShare()
    {
        if (!_shareIsTaken)
            Share?.Dispose();
    }

    public Lobby? Lobby { get; set; }
    public GameRoom? Room { get; set; }

    /// <summary>Limits what a client can make its whole room hear. It also slows the guessing of passwords.</summary>
    public Allowance Voice { get; } = new(options.Clock, burst: 20, perSecond: 2);

    /// <summary>Limits the questions about other players' presence, whose long answers are made while the rooms wait.</summary>
    public Allowance Questions { get; } = new(options.Clock, burst: 10, perSecond: 1);

    public SocketTraffic Traffic { get; private set; }

    public void Send(string name, object data) => Send(SocketIoPacket.Event(name, data).Encode());

    public void Send(byte[] encoded)
    {
        Traffic = Traffic with { ToClient = Traffic.ToClient + 1 };
        _channel.Send(encoded);
    }

    /// <summary>Ends the handling of an event, with an acknowledgement if the client asked for one.</summary>
    public void Answer(SocketIoPacket request, string? error)
    {
        Traffic = Traffic with { ToServer = Traffic.ToServer + 1 };
        if (request.Id is { } id)
            Send(SocketIoPacket.Ack(id, error).Encode());
    }

    public void Close() => _channel.Close();

    /// <summary>Hands over the client's events until the connection ends. A client that floods or garbles is dropped.</summary>
    public Task RunAsync(Action<SocketIoPacket> handle, CancellationToken cancel)
    {
        _channel.Send(SocketIoPacket.Of(PacketKind.Open, new
        {
            sid = Id,
            upgrades = Array.Empty<string>(),
            pingInterval = (int)options.Heartbeat.Interval.TotalMilliseconds,
            pingTimeout = (int)options.Heartbeat.Timeout.TotalMilliseconds,
            maxPayload = MaxMessageBytes,
        }));
        _channel.StartHeartbeat(options.Heartbeat, sendsPings: revision == SocketIoRevision.V3);
        if (revision == SocketIoRevision.V2)
            EnterNamespace();
        return _channel.RunAsync(packet => Receive(packet, handle), cancel);
    }

    private void Receive(SocketIoPacket? packet, Action<SocketIoPacket> handle)
    {
        const string NoSuchNamespace = "Invalid namespace";
        switch (_packets.TryTake() ? packet : null)
        {
            case { Kind: PacketKind.Connect, Namespace: not SocketIoPacket.Root } other:
                var error = revision == SocketIoRevision.V2 ? NoSuchNamespace : (object)new { message = NoSuchNamespace };
                _channel.Send(SocketIoPacket.Of(PacketKind.Error, error) with { Namespace = other.Namespace });
                break;
            case { Namespace: not SocketIoPacket.Root }:
                break;
            case { Kind: PacketKind.Connect } when !_isInNamespace:
                EnterNamespace();
                break;
            case { Kind: PacketKind.Event } request when _isInNamespace:
                handle(request);
                break;
            case null or { Kind: PacketKind.Disconnect or PacketKind.Close }:
                Close();
                break;
        }
    }

    private void EnterNamespace()
    {
        _isInNamespace = true;
        _channel.Send(revision == SocketIoRevision.V2
            ? new SocketIoPacket(PacketKind.Connect)
            : SocketIoPacket.Of(PacketKind.Connect, new { sid = Id }));
    }
}
