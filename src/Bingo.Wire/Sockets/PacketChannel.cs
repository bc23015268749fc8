using System.Buffers;
using System.Net.WebSockets;
using System.Threading.Channels;

namespace Bingo.Wire;

/// <summary>How often one end pings, and how much longer either end waits before it gives the other up.</summary>
public sealed record Heartbeat(TimeSpan Interval, TimeSpan Timeout);

/// <summary>
/// Either end of a Socket.IO connection over a WebSocket: ordered sending that never blocks, bounded receiving and the heartbeat.
/// Its deadlines run on real time, because they measure the network and not the game. Safe from any thread.
/// </summary>
public sealed class PacketChannel(WebSocket socket, int maxMessageBytes)
{
    /// <summary>A peer that leaves this much unread has stalled and is dropped.</summary>
    private const int MaxBacklogBytes = 1 << 20;

    private const int ReadBytes = 2048;

    private static readonly TimeSpan ClosingPatience = TimeSpan.FromSeconds(2);

    private readonly Channel<byte[]> _outgoing =
        Channel.CreateUnbounded<byte[]>(new UnboundedChannelOptions { SingleReader = true });
    private readonly CancellationTokenSource _ended = new();
    private TimeSpan _silenceLimit = Timeout.InfiniteTimeSpan;
    private volatile bool _isClosing;
    private int _backlogBytes;

    public void Send(SocketIoPacket packet) => Send(packet.Encode());

    public void Send(byte[] encoded)
    {
        if (Interlocked.Add(ref _backlogBytes, encoded.Length) > MaxBacklogBytes)
            Abort();
        else
            _outgoing.Writer.TryWrite(encoded);
    }

    /// <summary>From now on the connection ends when the peer misses a beat.</summary>
    public void StartHeartbeat(Heartbeat heartbeat, bool sendsPings)
    {
        _silenceLimit = heartbeat.Interval + heartbeat.Timeout;
        _ended.CancelAfter(_silenceLimit);
        if (sendsPings)
            _ = UntilEnded(PingAsync(heartbeat.Interval));
    }

    /// <summary>Sends what is queued, then ends the connection. Nothing more is received.</summary>
    public void Close()
    {
        _isClosing = true;
        _outgoing.Writer.TryComplete();
        _ended.CancelAfter(ClosingPatience);
    }

    /// <summary>Ends the connection at once. What awaits it continues on another thread, so the caller may hold a lock.</summary>
    public void Abort()
    {
        _isClosing = true;
        _ = _ended.CancelAsync();
    }

    /// <summary>
    /// Hands over every packet in order, null for a malformed one, until the connection ends for whatever reason.
    /// </summary>
    public async Task RunAsync(Action<SocketIoPacket?> receive, CancellationToken cancel)
    {
        using var cancelled = cancel.Register(Abort);
        var writing = UntilEnded(WriteAsync());
        try
        {
            await UntilEnded(ReadAsync(receive));
        }
        finally
        {
            Close();
            await writing;
            Abort();
        }
    }

    private async Task UntilEnded(Task work)
    {
        try
        {
            await work;
        }
        catch (Exception error)
            when (error is OperationCanceledException or WebSocketException or IOException or ObjectDisposedException)
        {
            Abort();
        }
    }

    private async Task ReadAsync(Action<SocketIoPacket?> receive)
    {
        var message = new ArrayBufferWriter<byte>();
        while (true)
        {
            var part = await socket.ReceiveAsync(message.GetMemory(ReadBytes), _ended.Token);
            message.Advance(part.Count);
            if (part.MessageType == WebSocketMessageType.Close || message.WrittenCount > maxMessageBytes)
                return;
            if (!part.EndOfMessage)
                continue;
            if (!_isClosing)
                Handle(
                    part.MessageType == WebSocketMessageType.Text ? SocketIoPacket.Decode(message.WrittenSpan) : null, receive);
            message.ResetWrittenCount();
        }
    }

    private void Handle(SocketIoPacket? packet, Action<SocketIoPacket?> receive)
    {
        _ended.CancelAfter(_silenceLimit);
        if (packet?.Kind == PacketKind.Ping)
            Send(new SocketIoPacket(PacketKind.Pong));
        receive(packet);
    }

    private async Task WriteAsync()
    {
        await foreach (var message in _outgoing.Reader.ReadAllAsync(_ended.Token))
        {
            await socket.SendAsync(message.AsMemory(), WebSocketMessageType.Text, endOfMessage: true, _ended.Token);
            Interlocked.Add(ref _backlogBytes, -message.Length);
        }
        await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, _ended.Token);
    }

    private async Task PingAsync(TimeSpan interval)
    {
        using var timer = new PeriodicTimer(interval);
        while (await timer.WaitForNextTickAsync(_ended.Token))
            Send(new SocketIoPacket(PacketKind.Ping));
    }
}
