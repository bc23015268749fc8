using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Net.WebSockets;
using System.Text;
using System.Text.Json;
using Bingo.Server;
using Bingo.Wire;

namespace Bingo.Tests;

/// <summary>
/// Clients from other addresses of the loopback network: to the server, each 127.x.y.z is another machine. The test's own
/// player stays on 127.0.0.1.
/// </summary>
internal static class Neighbours
{
    public static IPAddress Address(int index) => new([127, 0, (byte)((index + 2) >> 8), (byte)(index + 2)]);

    public static async Task<Socket> Connect(IPAddress from, IPEndPoint server, CancellationToken cancel)
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        try
        {
            socket.Bind(new IPEndPoint(from, 0));
            await socket.ConnectAsync(server, cancel);
            return socket;
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }

    /// <summary>False once the server has closed its end.</summary>
    public static bool IsOpen(Socket socket) => !(socket.Poll(0, SelectMode.SelectRead) && socket.Available == 0);

    /// <summary>Starts a login with the largest body that the back end reads, and sends the body at the given rate.</summary>
    /// <returns>How long the server let it go on, or null if it was still sending when the test's patience ran out.</returns>
    public static async Task<TimeSpan?> Trickle(IPAddress from, IPEndPoint server, int bytesPerSecond, TimeSpan patience)
    {
        const int StepsPerSecond = 10;
        using var socket = await Connect(from, server, CancellationToken.None);
        var head = $"POST /Client/LoginWithCustomID HTTP/1.1\r\nHost: {server}\r\nContent-Type: application/json\r\n"
            + $"Content-Length: {BackendProtocol.MostRequestBytes}\r\n\r\n";
        var clock = System.Diagnostics.Stopwatch.StartNew();
        try
        {
            await socket.SendAsync(Encoding.ASCII.GetBytes(head));
            var step = new byte[bytesPerSecond / StepsPerSecond];
            Array.Fill(step, (byte)' ');
            while (clock.Elapsed < patience)
            {
                await Task.Delay(TimeSpan.FromSeconds(1.0 / StepsPerSecond));
                if (!IsOpen(socket))
                    return clock.Elapsed;
                await socket.SendAsync(step);
            }
            return null;
        }
        catch (SocketException)
        {
            return clock.Elapsed;
        }
    }
}

/// <summary>How far an idle game client goes before it only answers the heartbeat.</summary>
public enum Settling
{
    Nothing,
    Authenticates,
    JoinsTheLobby,

    /// <summary>Joins the first room of the lobby and buys a card there.</summary>
    HoldsCards,
}

/// <summary>
/// A game connection that does just enough to be kept, as Socket.IO's own client does: it enters the namespace and answers
/// every ping of the server. It may authenticate and join the lobby first.
/// </summary>
internal sealed class IdleGameClient : IDisposable
{
    private readonly HttpMessageInvoker _invoker;
    private readonly ClientWebSocket _socket = new();
    private readonly CancellationTokenSource _patience = new(TimeSpan.FromMinutes(2));
    private readonly byte[] _buffer = new byte[4096];
    private readonly Stopwatch _age = new();
    private int _lastAck;

    private Socket? _tcp;

    private IdleGameClient(IPAddress from) => _invoker = new(new SocketsHttpHandler
    {
        UseProxy = false,
        ConnectCallback = async (context, cancel) =>
        {
            var server = new IPEndPoint(IPAddress.Parse(context.DnsEndPoint.Host), context.DnsEndPoint.Port);
            return new NetworkStream(_tcp = await Neighbours.Connect(from, server, cancel), ownsSocket: true);
        },
    });

    /// <summary>
    /// Ends when the server has closed the connection, the one beneath the WebSocket included, with the time from the start
    /// of its opening.
    /// </summary>
    public Task<TimeSpan> Ended { get; private set; } = Task.FromResult(TimeSpan.Zero);

    /// <param name="forwardedFor">The client address that a proxy would name.</param>
    /// <returns>Null when the server refuses the connection.</returns>
    public static async Task<IdleGameClient?> Open(
        IPAddress from, string address, Settling settling, string playerId, string? forwardedFor = null)
    {
        var client = new IdleGameClient(from);
        if (forwardedFor is not null)
            client._socket.Options.SetRequestHeader("X-Forwarded-For", forwardedFor);
        try
        {
            client._age.Start();
            await client._socket.ConnectAsync(
                new Uri($"ws{address[4..]}{OnlineRules.Path}?EIO=4&transport=websocket"), client._invoker, client._patience.Token);
        }
        catch (Exception error) when (error is WebSocketException or HttpRequestException)
        {
            client.Dispose();
            return null;
        }

        await client.Send("40");
        Assert.True(await client.ReadUntil(message => message.StartsWith("40", StringComparison.Ordinal)));
        if (settling >= Settling.Authenticates)
            await client.Ask("authenticate", playerId, ServerDefaults.ClientToken);
        if (settling >= Settling.JoinsTheLobby)
            await client.Ask("join", RoomCatalog.Load().OnlineVersion, playerId);
        if (settling >= Settling.HoldsCards)
        {
            var room = RoomCatalog.Load().Rooms.First(room => room.Online);
            await client.Ask("joinOrCreateRoom", room.RoomName, false, room.Type);
            await client.Ask("buyCards", 1);
        }
        client.Ended = client.UntilClosed();
        return client;
    }

    public void Dispose()
    {
        _socket.Dispose();
        _invoker.Dispose();
        _patience.Dispose();
    }

    private async Task<TimeSpan> UntilClosed()
    {
        await ReadUntil(_ => false);
        try
        {
            while (Neighbours.IsOpen(_tcp!) && !_patience.IsCancellationRequested)
                await Task.Delay(10);
        }
        catch (ObjectDisposedException)
        {
            // The WebSocket lets go of its connection once both ends have closed it.
        }
        return _age.Elapsed;
    }

    private Task Send(string message) =>
        _socket.SendAsync(Encoding.UTF8.GetBytes(message), WebSocketMessageType.Text, true, _patience.Token);

    private async Task Ask(params object[] line)
    {
        var ack = $"43{++_lastAck}";
        await Send($"42{_lastAck}{JsonSerializer.Serialize(line)}");
        string? answer = null;
        Assert.True(await ReadUntil(message => (answer = message).StartsWith(ack, StringComparison.Ordinal)));
        Assert.Equal($"{ack}[null]", answer);
    }

    /// <summary>Answers pings until a message passes the test.</summary>
    /// <returns>False when the server ended the connection first.</returns>
    private async Task<bool> ReadUntil(Func<string, bool> isAwaited)
    {
        try
        {
            while (true)
            {
                var part = await _socket.ReceiveAsync(_buffer, _patience.Token);
                if (part.MessageType == WebSocketMessageType.Close)
                {
                    await _socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, _patience.Token);
                    return false;
                }
                var message = Encoding.UTF8.GetString(_buffer, 0, part.Count);
                if (message == "2")
                    await Send("3");
                else if (isAwaited(message))
                    return true;
            }
        }
        catch (WebSocketException)
        {
            return false;
        }
    }
}
