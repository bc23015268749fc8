/*
 * Turns command-line arguments into a running server or a changed ban, and the outcome into an
 * exit code. RunAsync builds the command tree, parses the arguments and invokes the chosen action:
 * Serve for the root, or the lambda that BanCommand attaches to a subcommand. The option fields
 * are shared state: the same objects are registered in the tree and later serve as keys for
 * reading values out of the parse result. Text goes only to the two writers, and refusals pass
 * through Complain, which pairs a message with its exit code.
 */
using System.CommandLine;
using System.Net;
using System.Net.Sockets;
using Bingo.Wire;
using Microsoft.AspNetCore.Http;
using Microsoft.Data.Sqlite;

namespace Bingo.Server;

/// <summary>The server's command line: it serves until it is stopped, or sets or lifts a ban.</summary>
internal sealed class ServerCommand(TextWriter output, TextWriter errors)
{
    /// <summary>
    /// Exit codes: 1 when a well-formed command could not be carried out, 2 when the command line
    /// itself is refused.
    /// </summary>
    private const int Failed = 1;
    private const int BadUsage = 2;

    private readonly Option<string> _urls = new("--urls")
    {
        Description = "The http addresses to listen on, separated by semicolons. For https, put a proxy in front.",
        DefaultValueFactory = _ => ServerDefaults.Address,
    };

    /// <summary>
    /// Recursive makes the option valid after a subcommand too, so ban and unban can be pointed at
    /// the same folder as the server.
    /// </summary>
    private readonly Option<string> _dataDir = new("--data-dir")
    {
        Description = "Where the database, the signing key and the mail outbox live.",
        DefaultValueFactory = _ => Path.Combine(ServerDefaults.DataFolder, "server"),
        Recursive = true,
    };

    /// <summary>
    /// Has no default here, so that Serve sees null when it is left out and falls back to
    /// ServerDefaults.ClientToken.
    /// </summary>
    private readonly Option<string> _clientToken = new("--client-token")
    {
        Description = "What a game must present to join the game server.",
    };

    private readonly Option<string> _publicUrl = new("--public-url")
    {
        Description = "The address that players reach, named in the game document and in mailed links. "
            + "By default the first one of --urls.",
    };

    private readonly Option<int> _connectionsPerAddress = new("--connections-per-address")
    {
        Description = "How many web connections, and as many game connections, one client address may hold at once.",
        DefaultValueFactory = _ => ConnectionLimits.PerAddress,
    };

    private readonly Option<string> _trustedProxy = new("--trusted-proxy")
    {
        Description = "The IP address of the proxy in front of the server. The client address that it forwards in "
            + "X-Forwarded-For then counts as the client's, and it must limit each client's connections itself.",
    };

    public async Task<int> RunAsync(string[] args, CancellationToken stop)
    {
        var root = new RootCommand("The Kavu Bingo server: content, accounts and rooms.")
        {
            _urls, _dataDir, _clientToken, _publicUrl, _connectionsPerAddress, _trustedProxy,
            BanCommand("ban", "Shut a player out. It takes effect at once, also while the server runs.", banned: true),
            BanCommand("unban", "Lift a player's ban.", banned: false),
        };
        // The root's own action, which runs when no subcommand is named.
        root.SetAction(Serve);

        var line = root.Parse(args);
        // Parse collects errors instead of throwing. Only the first is shown, since later ones
        // often follow from it.
        if (line.Errors is [var first, ..])
            return Complain(first.Message, BadUsage);
        // Checked here rather than in Serve because the ban commands read the folder as well.
        if (line.GetValue(_dataDir) is "")
            return Complain("--data-dir needs a folder.", BadUsage);
        try
        {
            // With the library's own exception handler off, failures reach the catch below. With
            // no termination timeout the library does not handle process signals itself, so the
            // stop token is what ends a running server.
            var plain = new InvocationConfiguration
            {
                Output = output,
                Error = errors,
                EnableDefaultExceptionHandler = false,
                ProcessTerminationTimeout = null,
            };
            return await line.InvokeAsync(plain, stop);
        }
        catch (Exception error) when (error is IOException or SocketException or UnauthorizedAccessException or SqliteException)
        {
            // Failures of disk, network or database, such as a port in use, become one line and
            // exit code 1. Other exceptions pass through to the caller with their stack trace.
            return Complain(error.Message, Failed);
        }
    }

    private static bool IsListenAddress(string text)
    {
        try
        {
            // The port range is tested because parsing accepts any integer, 70000 for instance. A
            // path after the host is refused, and so is localhost with port 0, as Kestrel cannot
            // pick a free port for localhost. A wildcard host skips the name check, which it would
            // not pass.
            return BindingAddress.Parse(text) is { Scheme: "http", PathBase: "", Port: >= 0 and <= ushort.MaxValue } address
                && (address.Host is "*" or "+" || Uri.CheckHostName(address.Host) != UriHostNameType.Unknown)
                && address is not { Host: "localhost", Port: 0 };
        }
        catch (FormatException)
        {
            return false;
        }
    }

    /// <summary>Whether it listens on every address, and so names none that players could reach.</summary>
    private static bool IsWildcard(BindingAddress address) => address.Host is "*" or "+"
        || IPAddress.TryParse(address.Host, out var ip) && (ip.Equals(IPAddress.Any) || ip.Equals(IPAddress.IPv6Any));

    /// <summary>
    /// A host name other than localhost, where players reach the server. It listens on every address for it, and so
    /// reports a wildcard in its place once it runs.
    /// </summary>
    private static bool IsHostName(BindingAddress address) =>
        address.Host != "localhost" && Uri.CheckHostName(address.Host) == UriHostNameType.Dns;

    private async Task<int> Serve(ParseResult line, CancellationToken stop)
    {
        // Stays null when the option is absent, because the TryParse below is then skipped; null
        // means that there is no proxy.
        IPAddress? proxy = null;
        if (line.GetValue(_trustedProxy) is { } proxyText && !IPAddress.TryParse(proxyText, out proxy))
            return Complain("--trusted-proxy needs an IP address such as 127.0.0.1.", BadUsage);
        var options = new ServerOptions
        {
            Urls = line.GetRequiredValue(_urls),
            DataFolder = line.GetRequiredValue(_dataDir),
            ClientToken = line.GetValue(_clientToken) ?? ServerDefaults.ClientToken,
            PublicUrl = line.GetValue(_publicUrl),
            ConnectionsPerAddress = line.GetValue(_connectionsPerAddress),
            TrustedProxy = proxy is { IsIPv4MappedToIPv6: true } ? proxy.MapToIPv4() : proxy,
            Log = output.WriteLine,
        };
        if (options.ConnectionsPerAddress < 1)
            return Complain("--connections-per-address needs a number of at least 1.", BadUsage);
        // Each piece must pass, so a trailing semicolon is refused too: it leaves an empty last
        // piece.
        if (!options.Urls.Split(';').All(IsListenAddress))
            return Complain($"--urls needs addresses such as {ServerDefaults.Address}.", BadUsage);
        if (options.PublicUrl is { } url
            && !(Uri.TryCreate(url, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https"))
            return Complain("--public-url needs an http or https address.", BadUsage);
        // Cannot throw, since IsListenAddress has parsed this same piece above.
        var first = BindingAddress.Parse(options.Urls.Split(';')[0]);
        // Without --public-url the first address must be one that links can use. Host * with port
        // 5000 names no host, and a host name with port 0 has no port known before the start, so
        // both are refused. A literal IP address with port 0 passes, as the started server can
        // report the port it got.
        if (options.PublicUrl is null && (IsWildcard(first) || IsHostName(first) && first.Port == 0))
            return Complain("--public-url is needed when the first address of --urls listens on all or has no port.", BadUsage);
        // Fixes the name as it was typed, before the start, because the running server would
        // report a wildcard for it. For localhost or an IP address PublicUrl stays null.
        if (options.PublicUrl is null && IsHostName(first))
            options = options with { PublicUrl = first.ToString() };

        // Disposed when the method returns, so after "Stopping" is written. A failed start throws
        // from here to the catch in RunAsync.
        await using var server = await BingoServer.StartAsync(options);
        output.WriteLine($"Listening on {server.Address}, with the data in {options.DataFolder}");
        // Waits until stop is cancelled. Suppressing the throw lets that cancellation count as a
        // normal end, with the last line written and exit code 0.
        await Task.Delay(Timeout.Infinite, stop).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        output.WriteLine("Stopping");
        return 0;
    }

    /// <summary>
    /// Builds ban or unban, which differ only in the flag handed to Bans.Set and in the wording.
    /// The change is made in the database file, without contacting a running server.
    /// </summary>
    private Command BanCommand(string name, string description, bool banned)
    {
        var player = new Argument<string>("player") { Description = "A player id, or the e-mail address of an account." };
        var command = new Command(name, description) { player };
        command.SetAction(line =>
        {
            var (who, folder) = (line.GetRequiredValue(player), line.GetRequiredValue(_dataDir));
            using var database = new Database(folder);
            // The file test comes first and short-circuits, so Set is not called for a folder that
            // holds no database. A mistyped folder and an unknown player get the same message,
            // which names both.
            if (!File.Exists(Path.Combine(folder, Database.FileName)) || !new Bans(database).Set(who, banned))
                return Complain($"There is no player {who} in {folder}.", Failed);
            output.WriteLine(banned ? $"{who} is banned." : $"{who} is no longer banned.");
            return 0;
        });
        return command;
    }

    /// <summary>
    /// Returns the code it was given, so that a caller can report and leave in one statement.
    /// </summary>
    private int Complain(string message, int exitCode)
    {
        errors.WriteLine(message);
        return exitCode;
    }
}
