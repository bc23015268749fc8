/*
 * Carries one connection from start to finish on a background task: it connects, lets a
 * PacketChannel run over the WebSocket, and posts ReportEnded when that run is over. The channel
 * hands its packets to Receive, which answers the handshake through Shake and posts whatever
 * callers should hear of. The socket counts as connected at the Connect packet, not when the
 * WebSocket opens.
 */
using System.Net.WebSockets;
using System.Text.Json;
using Bingo.Wire;

namespace Bingo.Platform;

// This half runs in the background and reaches the other only by posting.
internal sealed partial class SocketIoClient
{
    private const int MaxMessageBytes = 1 << 20;
    private const string DefaultPath = "/socket.io/";

    private string _engineId = "";

    /// <summary>
    /// Schemes other than http and ws become wss, and the path always ends in a slash: "/" becomes
    /// "/socket.io/" and "/game" becomes "/game/".
    /// </summary>
    private Uri WebSocketAddress()
    {
        var address = new UriBuilder(new Uri(_settings.Address));
        address.Scheme = address.Scheme is "http" or "ws" ? "ws" : "wss";
        address.Path = address.Path == "/" ? DefaultPath : address.Path.TrimEnd('/') + "/";
        address.Query = _settings.Revision == SocketIoRevision.V3 ? "EIO=4&transport=websocket" : "EIO=3&transport=websocket";
        return address.Uri;
    }

    private async Task RunAsync(string? ticket, CancellationToken ending)
    {
        var reason = "The server closed the connection.";
        try
        {
            using var socket = new ClientWebSocket();
            var address = WebSocketAddress();
            // The heartbeat that Shake starts watches the connection instead.
            socket.Options.KeepAliveInterval = TimeSpan.Zero;
            if (ticket is not null)
                socket.Options.SetRequestHeader(BackendProtocol.TicketHeader, ticket);
            if (address.IsLoopback)
                socket.Options.Proxy = null;

            // One limit covers both the connecting and the handshake. Receive lifts it at the
            // Connect packet; otherwise a working connection would be cut once the time ran out.
            _attempt.CancelAfter(_settings.ConnectTimeout);
            using (ending.Register(_attempt.Cancel))
                await socket.ConnectAsync(address, _attempt.Token);
            var channel = new PacketChannel(socket, MaxMessageBytes);
            // Closed rather than cancelled, so that what was emitted just before quitting still goes out.
            using var quitting = ending.Register(channel.Close);
            await channel.RunAsync(packet => Receive(channel, packet), _attempt.Token);
        }
        catch (Exception error)
        {
            // Whatever went wrong, the caller is waiting to hear that the attempt is over.
            reason = error.GetBaseException().Message;
        }
        // Replaces the text of the cancellation exception. If Close cancelled the attempt, nobody
        // sees this reason, because ReportError ignores a socket that has ended.
        if (_attempt.IsCancellationRequested)
            reason = "The server did not answer in time.";
        _post(() => ReportEnded(reason));
    }

    private void Receive(PacketChannel channel, SocketIoPacket? packet)
    {
        switch (packet)
        {
            case null:
                _post(() => ReportError(SocketErrorCode.Protocol, "The server sent a malformed packet."));
                break;
            // Stays above the cases by kind, so that they see only packets of the root namespace.
            case { Namespace: not SocketIoPacket.Root }:
                break;
            case { Kind: PacketKind.Open }:
                Shake(channel, packet.Data);
                break;
            case { Kind: PacketKind.Connect }:
                _attempt.CancelAfter(Timeout.InfiniteTimeSpan);
                // Under V3 the Connect packet brings the socket's id; under V2 it is the one kept
                // from the handshake.
                var id = _settings.Revision == SocketIoRevision.V3 ? packet.Data.Field("sid").AsText() ?? "" : _engineId;
                _post(() => ReportConnected(channel, id));
                break;
            case { Kind: PacketKind.Event or PacketKind.Ack }:
                _post(() => Deliver(packet));
                break;
            case { Kind: PacketKind.Error }:
                var message = packet.Data.ToString();
                _post(() => ReportError(SocketErrorCode.Protocol, message));
                break;
            case { Kind: PacketKind.Disconnect or PacketKind.Close }:
                channel.Close();
                break;
        }
    }

    private void Shake(PacketChannel channel, JsonElement handshake)
    {
        _engineId = handshake.Field("sid").AsText() ?? "";
        var heartbeat = new Heartbeat(
            TimeSpan.FromMilliseconds(handshake.Field("pingInterval").AsInt()),
            TimeSpan.FromMilliseconds(handshake.Field("pingTimeout").AsInt()));
        channel.StartHeartbeat(heartbeat, sendsPings: _settings.Revision == SocketIoRevision.V2);
        // Under V3 the client has to ask for the root namespace; under V2 the server sends its
        // Connect unasked.
        if (_settings.Revision == SocketIoRevision.V3)
            channel.Send(new SocketIoPacket(PacketKind.Connect));
    }
}
