using System.Runtime.InteropServices;
using Microsoft.AspNetCore.Server.Kestrel.Core;

namespace Bingo.Server;

/// <summary>
/// How many connections the server holds at once. Each takes an open file, and a process that has none left can start
/// no thread and ends, so the connections stay well within the process's limit and leave room for its own files.
/// </summary>
internal static partial class ConnectionLimits
{
    /// <summary>What the program keeps open by itself: about two files per loaded assembly, the database, the log.</summary>
    private const int LeastKeptForFiles = 512;

    /// <summary>Below this many connections in all the server is of little use, but it still starts.</summary>
    private const int FewestConnections = 16;

    /// <summary>
    /// How many web connections, and as many game connections, one client address holds at most unless an option says
    /// otherwise. A game window uses a few of each kind, so that several windows on one machine or behind one router fit.
    /// </summary>
    public const int PerAddress = 32;

    /// <summary>
    /// A request body that arrives more slowly than this, once <see cref="Silence"/> has passed, loses its connection. The
    /// largest body, the game's record, takes two minutes at this rate, and the game itself gives up on it long before.
    /// </summary>
    private const double LeastBodyBytesPerSecond = 2048;

    /// <summary>A client that has sent nothing for this long, before a request or between two, loses its connection.</summary>
    public static readonly TimeSpan Silence = TimeSpan.FromSeconds(5);

    /// <summary>The HTTP connections, and as many again upgraded to game connections; null when there is no limit.</summary>
    public static int? PerKind(long? openFileLimit)
    {
        if (openFileLimit is not { } limit)
            return null;
        var connections = Math.Max(FewestConnections, limit - Math.Max(LeastKeptForFiles, limit / 4));
        return (int)Math.Min(int.MaxValue, connections / 2);
    }

    public static void Apply(KestrelServerOptions kestrel, ServerOptions options)
    {
        var limits = kestrel.Limits;
        var perKind = PerKind(OpenFileLimit());
        limits.MaxConcurrentConnections = perKind;
        limits.MaxConcurrentUpgradedConnections = perKind;
        limits.KeepAliveTimeout = Silence;
        limits.RequestHeadersTimeout = Silence;
        limits.MinRequestBodyDataRate = new MinDataRate(LeastBodyBytesPerSecond, Silence);
        var shares = new AddressShares(options.ConnectionsPerAddress);
        kestrel.ConfigureEndpointDefaults(listen => listen.Use(next => WebConnectionShare.Guard(next, shares, options.TrustedProxy)));
    }

    /// <summary>The number of files that the process may have open; null where it has no such limit.</summary>
    public static long? OpenFileLimit()
    {
        if (OperatingSystem.IsWindows())
            return null;
        // The C library's own numbers for the resource.
        var openFiles = OperatingSystem.IsLinux() ? 7 : 8;
        if (getrlimit(openFiles, out var limit) != 0 || limit.Current.Value >= long.MaxValue)
            return null;
        return (long)limit.Current.Value;
    }

    [LibraryImport("libc")]
    private static partial int getrlimit(int resource, out ResourceLimit limit);

    [StructLayout(LayoutKind.Sequential)]
    private struct ResourceLimit
    {
        public CULong Current;
        public CULong Most;
    }
}
