/*
 * Binds a loopback socket for the local server and starts the server on it in the background.
 * Start tries the configured port first, asks whoever holds it whether it is a Bingo server, and
 * otherwise settles for a port that the system picks. The bound socket passes to BingoServer, so
 * Address is known and connections queue up before the server itself is ready. Dispose waits for
 * that start to end and then shuts the server down.
 */
using System.Net;
using System.Net.Sockets;
using Bingo.Server;

namespace Bingo.Desktop;

/// <summary>The local server inside the game's process. It starts beside the window, which does not wait for it.</summary>
internal sealed class EmbeddedServer : IDisposable
{
    /// <summary>What the probe page of our own server says.</summary>
    private const string Greeting = "Bingo";

    /// <summary>
    /// Limits both the probe of a running server and the wait for our own to shut down.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);

    private readonly Task<BingoServer?> _starting;

    private EmbeddedServer(Socket listener, Settings settings, string dataFolder, Action<string> log)
    {
        // The socket is already bound, so for port 0 this gives the port that the system chose.
        Address = $"http://{listener.LocalEndPoint}";
        var options = new ServerOptions
        {
            Urls = Address,
            Listener = listener,
            DataFolder = Path.Combine(dataFolder, "server"),
            ClientToken = settings.ClientToken,
            Log = line => log($"[Server] {line}"),
        };
        log($"The local server is at {Address}, and writes its verification and recovery mail to {options.Outbox}");
        _starting = Task.Run(async () =>
        {
            try
            {
                return await BingoServer.StartAsync(options);
            }
            catch (Exception error)
            {
                // The game then finds no server and offers offline play.
                log($"The local server could not start: {error.Message}");
                // The socket is listening already: left open, it would accept connections that
                // nobody answers.
                listener.Dispose();
                return null;
            }
        });
    }

    public string Address { get; }

    /// <summary>Null when a Bingo server already answers at the usual address, so that two windows meet there.</summary>
    public static EmbeddedServer? Start(Settings settings, string dataFolder, Action<string> log)
    {
        var listener = Listen(settings.LocalPort);
        if (listener is null && IsBingoServer(UsualAddress(settings)))
            return null;
        // Reached when the usual port is held by another program or is out of range. Port 0 asks
        // for any free one.
        listener ??= Listen(port: 0);
        return listener is null ? null : new EmbeddedServer(listener, settings, dataFolder, log);
    }

    public static string UsualAddress(Settings settings) =>
        FormattableString.Invariant($"http://{IPAddress.Loopback}:{settings.LocalPort}");

    /// <summary>
    /// Result blocks until the start has ended, and is null if it failed. Patience limits only the
    /// shutdown after it.
    /// </summary>
    public void Dispose() => _starting.Result?.DisposeAsync().AsTask().Wait(Patience);

    private static Socket? Listen(int port)
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        try
        {
            socket.Bind(new IPEndPoint(IPAddress.Loopback, port));
            socket.Listen();
            return socket;
        }
        catch (Exception error) when (error is SocketException or ArgumentOutOfRangeException)
        {
            // A port such as 70000 makes IPEndPoint throw, and counts as taken, as a busy one
            // does.
            socket.Dispose();
            return null;
        }
    }

    private static bool IsBingoServer(string address)
    {
        using var client = new HttpClient { Timeout = Patience };
        try
        {
            return client.GetStringAsync(address).GetAwaiter().GetResult().Contains(Greeting, StringComparison.Ordinal);
        }
        catch (Exception error) when (error is HttpRequestException or OperationCanceledException or UriFormatException)
        {
            return false;
        }
    }
}
