using System.Collections.Concurrent;
using Bingo.Server;
using Microsoft.AspNetCore.Connections;
using Bingo.Wire;

namespace Bingo.Harness;

/// <summary>The real server on a free loopback port, with a data folder of its own.</summary>
public sealed partial class TestServer : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly ConcurrentQueue<string> _log = new();
    private ServerOptions _options;
    private BingoServer? _running;

    private const int MostStartTries = 40;

    /// <summary>Tests make accounts and buy much faster than players, and from one address.</summary>
    private static readonly Quota NeverMet = new(1_000_000, TimeSpan.FromHours(1));

    private static readonly Work NeverBusy = new(1_000, 1_000);

    /// <summary>Limits so high that no test meets them but those that it sets itself.</summary>
    public static RequestLimits Unbounded { get; } = new()
    {
        NewAccountsPerAddress = NeverMet,
        NewAccounts = NeverMet,
        RedemptionsPerPlayer = NeverMet,
        RedemptionsPerAddress = NeverMet,
        FailedLoginsPerClient = NeverMet,
        PasswordChecksPerAccount = NeverMet,
        PasswordChecksPerAddress = NeverBusy,
        PasswordChecks = NeverBusy,
    };
    private static readonly TimeSpan StartRetryPause = TimeSpan.FromMilliseconds(500);

    /// <param name="clock">The server's clock; the system's by default.</param>
    /// <param name="adjust">Changes any other option.</param>
    public TestServer(TimeProvider? clock = null, Func<ServerOptions, ServerOptions>? adjust = null)
    {
        _options = new ServerOptions
        {
            Urls = "http://127.0.0.1:0",
            DataFolder = _folder.Path,
            ClientToken = ServerDefaults.ClientToken,
            Clock = clock ?? TimeProvider.System,
            PasswordIterations = 1000,
            Limits = Unbounded,
            Log = _log.Enqueue,
        };
        _options = adjust?.Invoke(_options) ?? _options;
        Start();
    }

    /// <summary>Stays the same across <see cref="Stop"/> and <see cref="Start"/>.</summary>
    public string Address => _options.Urls;

    public string DataFolder => _options.DataFolder;
    public IEnumerable<string> LogLines => _log;

    /// <summary>Null while the server is stopped.</summary>
    public GameServer? Rooms => _running?.Rooms;

    /// <summary>The set-up of a game that uses this server.</summary>
    public TestSetup Setup => new() { Server = Address };

    public void Start()
    {
        for (var tries = 1; _running is null; tries++)
        {
            try
            {
                // Off the caller's thread, so that waiting here cannot block a continuation meant for the test's context.
                _running = Task.Run(() => BingoServer.StartAsync(_options)).GetAwaiter().GetResult();
            }
            catch (IOException error) when (error.InnerException is AddressInUseException && tries < MostStartTries)
            {
                // While it was stopped, a client socket of another test may have been given its port for a while.
                Thread.Sleep(StartRetryPause);
            }
        }
        _options = _options with { Urls = _running.Address };
    }

    public void Stop()
    {
        if (_running is { } server)
            Task.Run(() => server.DisposeAsync().AsTask()).GetAwaiter().GetResult();
        _running = null;
    }

    public void Restart()
    {
        Stop();
        Start();
    }

    public void Dispose()
    {
        Stop();
        _folder.Dispose();
    }
}
