using System.Net;
using System.Net.Sockets;

using Bingo.Wire;

namespace Bingo.Server;

/// <summary>How one server instance is set up.</summary>
public sealed record ServerOptions
{
    /// <summary>The addresses to listen on, separated by semicolons. Port 0 picks a free one.</summary>
    public required string Urls { get; init; }

    /// <summary>
    /// A socket already listening on the one address, so that early requests wait for the server instead of failing.
    /// </summary>
    public Socket? Listener { get; init; }

    /// <summary>Where the database, the signing key and the mail outbox live.</summary>
    public required string DataFolder { get; init; }

    /// <summary>Where verification and recovery mail is written, one file a message, since none is sent.</summary>
    public string Outbox => Path.Combine(DataFolder, AccountMail.OutboxName);

    /// <summary>What a game must present before the game server talks to it.</summary>
    public required string ClientToken { get; init; }

    /// <summary>The address in mailed links; by default the first one that the server listens on.</summary>
    public string? PublicUrl { get; init; }

    /// <summary>How many web connections, and as many game connections, one client address may hold at once.</summary>
    public int ConnectionsPerAddress { get; init; } = ConnectionLimits.PerAddress;

    /// <summary>
    /// The proxy in front of the server, if there is one. The client address that it puts last in X-Forwarded-For counts as
    /// the request's own, and its connections are not held to one address's share, since it carries everybody's.
    /// </summary>
    public IPAddress? TrustedProxy { get; init; }

    /// <summary>The cost of a password hash, in rounds of PBKDF2 with SHA-512.</summary>
    public int PasswordIterations { get; init; } = 220_000;

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>How often one address, player or account may do what costs the server. They run on real time.</summary>
    public RequestLimits Limits { get; init; } = new();

    /// <summary>Fixes the order of the balls, for tests.</summary>
    public int? Seed { get; init; }

    /// <summary>
    /// How the game server and its clients notice that the other has gone. It runs on real time, not on the clock.
    /// </summary>
    public Heartbeat Heartbeat { get; init; } = new(TimeSpan.FromSeconds(5), TimeSpan.FromSeconds(10));

    /// <summary>Receives the server's log, a line at a time, from any thread.</summary>
    public Action<string> Log { get; init; } = _ => { };
}
