/*
 * Wraps every socket that the real connector opens in one that counts, so that a test can tell
 * when nothing is still on its way between a game and its server. Emits are counted as they leave,
 * and handlers and acknowledgements as they are called. IsQuiet then compares each socket's counts
 * with those the server holds under the same id. CutOff closes the open sockets and sends later
 * ones to a dead port.
 */
using System.Text.Json;
using Bingo.Server;

namespace Bingo.Harness;

/// <summary>Counts what passes through a game's real sockets, to compare with the server's counts.</summary>
internal sealed class WatchedSockets(ISocketConnector real) : ISocketConnector
{
    private readonly List<Watched> _sockets = [];

    public bool IsCutOff { get; set; }

    public ISocket Open(SocketSettings settings)
    {
        // Forgets attempts that ended without an id. It runs before the new socket is added, so
        // that one cannot be dropped here.
        _sockets.RemoveAll(socket => socket is { IsOpening: false, Id: "" });
        _sockets.Add(new Watched(real.Open(IsCutOff ? settings with { Address = TestSetup.DeadServer } : settings)));
        return _sockets[^1];
    }

    public void CutOff()
    {
        IsCutOff = true;
        _sockets.ForEach(socket => socket.Close());
    }

    /// <summary>
    /// A socket that is closed, or whose game has stopped, is quiet only once the server has no
    /// counts for it. While the game runs, an attempt under way or a disconnect not yet reported
    /// also means waiting.
    /// </summary>
    public bool IsQuiet(GameServer? server, bool isRunning) => _sockets.TrueForAll(socket =>
        server?.TrafficOf(socket.Id) == (socket.IsOpen && isRunning ? socket.Traffic : null)
        && !(isRunning && (socket.IsOpening || socket.OwesDisconnectReport)));

    private sealed class Watched : ISocket
    {
        private readonly ISocket _real;
        private bool _hasReportedDisconnect;

        public Watched(ISocket real)
        {
            _real = real;
            // Subscribed before the socket is handed out, so that no report can come too early to
            // be noticed.
            real.Disconnected += () => _hasReportedDisconnect = true;
        }

        public event Action Connected { add => _real.Connected += value; remove => _real.Connected -= value; }
        public event Action Disconnected { add => _real.Disconnected += value; remove => _real.Disconnected -= value; }
        public event Action<SocketError> Failed { add => _real.Failed += value; remove => _real.Failed -= value; }

        public string Id => _real.Id;
        public bool IsOpening => _real.IsOpening;
        public bool IsOpen => _real.IsOpen;
        public bool OwesDisconnectReport => Id.Length > 0 && !IsOpen && !_hasReportedDisconnect;
        public SocketTraffic Traffic { get; private set; }

        public void On(string name, Action<JsonElement> handler) => _real.On(name, Counted(handler));

        public void Emit(string name, object?[] arguments, Action<JsonElement?>? acknowledged = null)
        {
            Traffic = Traffic with { ToServer = Traffic.ToServer + 1 };
            _real.Emit(name, arguments, acknowledged is null ? null : Counted(acknowledged));
        }

        public void Close() => _real.Close();

        private Action<T> Counted<T>(Action<T> handler) => value =>
        {
            // Counted before the handler runs, so the message counts even if the handler throws.
            Traffic = Traffic with { ToClient = Traffic.ToClient + 1 };
            handler(value);
        };
    }
}
