/*
 * Holds a socket's state on the loop, while RunAsync, started by the constructor, does the network
 * work and posts its results to ReportConnected, ReportError, Deliver and ReportEnded. A socket is
 * opening, then open, then ended, and IsOpening and _openChannel together tell which. Posts can
 * arrive after the state has moved on, so each of these methods checks it first.
 */
using System.Text.Json;
using Bingo.Wire;

namespace Bingo.Platform;

/// <summary>
/// Opens real connections and has them report through <paramref name="post"/>, normally <see cref="App.Post"/>.
/// </summary>
public sealed class SocketIoConnector(Action<Action> post, CancellationToken ending) : ISocketConnector
{
    /// <summary>The back-end ticket to show to the server at an address, as proof of who is playing.</summary>
    public Func<string, string?> TicketFor { get; init; } = _ => null;

    public ISocket Open(SocketSettings settings) => new SocketIoClient(settings, TicketFor(settings.Address), post, ending);
}

/// <summary>
/// A Socket.IO client over the WebSocket transport. This half runs on the loop and owns all the state that callers see.
/// </summary>
internal sealed partial class SocketIoClient : ISocket
{
    private readonly Dictionary<string, Action<JsonElement>> _handlers = [];
    private readonly Dictionary<int, Action<JsonElement?>> _awaitedAcks = [];
    private readonly SocketSettings _settings;
    private readonly Action<Action> _post;
    private readonly CancellationTokenSource _attempt = new();
    /// <summary>
    /// Set exactly while the socket is open; Close and ReportEnded clear it.
    /// </summary>
    private PacketChannel? _openChannel;
    private int _nextAckId;

    public SocketIoClient(SocketSettings settings, string? ticket, Action<Action> post, CancellationToken ending)
    {
        _settings = settings;
        _post = post;
        // The run starts even if the program is already ending, so that its ReportEnded is still
        // posted.
        _ = Task.Run(() => RunAsync(ticket, ending), CancellationToken.None);
    }

    public event Action? Connected;
    public event Action? Disconnected;
    public event Action<SocketError>? Failed;

    public string Id { get; private set; } = "";
    public bool IsOpening { get; private set; } = true;
    public bool IsOpen => _openChannel is not null;

    public void On(string name, Action<JsonElement> handler) => _handlers[name] = handler;

    public void Emit(string name, object?[] arguments, Action<JsonElement?>? acknowledged = null)
    {
        if (_openChannel is null)
            return;
        var packet = SocketIoPacket.Event(name, arguments);
        if (acknowledged is not null)
        {
            // The first emit that wants an answer is stored and sent under 0 and leaves the
            // counter at 1. Emits without a callback use no number.
            _awaitedAcks[_nextAckId] = acknowledged;
            packet = packet with { Id = _nextAckId++ };
        }
        _openChannel.Send(packet);
    }

    public void Close()
    {
        // Closing during the attempt raises no event. A ReportConnected that is already queued
        // finds IsOpening false and does nothing.
        if (IsOpening)
            _ = _attempt.CancelAsync();
        IsOpening = false;
        if (_openChannel is null)
            return;
        _openChannel.Send(new SocketIoPacket(PacketKind.Disconnect));
        _openChannel.Close();
        // Cleared before the post, so that the later ReportEnded finds the socket ended and
        // Disconnected is not raised a second time.
        _openChannel = null;
        _post(() => Disconnected?.Invoke());
    }

    private void ReportConnected(PacketChannel channel, string id)
    {
        if (!IsOpening)
            return;
        IsOpening = false;
        _openChannel = channel;
        Id = id;
        Connected?.Invoke();
    }

    private void ReportEnded(string reason)
    {
        if (IsOpen)
        {
            _openChannel = null;
            Disconnected?.Invoke();
        }
        else
        {
            ReportError(SocketErrorCode.Connection, reason);
        }
    }

    private void ReportError(SocketErrorCode code, string message)
    {
        // A failed attempt is ended first, so handlers of Failed see a closed socket and the
        // ReportEnded that follows stays silent. An open socket only reports.
        if (IsOpening)
            Close();
        else if (!IsOpen)
            return;
        Failed?.Invoke(new SocketError(code, message));
    }

    private void Deliver(SocketIoPacket packet)
    {
        if (!IsOpen)
            return;
        try
        {
            // Without arguments an acknowledgement gets null, and an event handler gets a default
            // JsonElement, whose kind is Undefined.
            JsonElement? argument = packet.Arguments is [var first, ..] ? first : null;
            if (packet.Kind == PacketKind.Event)
                _handlers.GetValueOrDefault(packet.EventName)?.Invoke(argument ?? default);
            else if (_awaitedAcks.Remove(packet.Id!.Value, out var acknowledged))
                acknowledged(argument);
        }
        catch (Exception error)
        {
            // A value of the wrong shape is the server's mistake. Anything else is ours and deserves its stack trace.
            if (error is not JsonException)
                Log.Exception(error);
            ReportError(SocketErrorCode.User, error.Message);
        }
    }
}
