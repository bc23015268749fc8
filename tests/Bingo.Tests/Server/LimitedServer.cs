using System.Diagnostics;
using System.Net;
using System.Text.Json.Nodes;
using Bingo.Server;
using Bingo.Wire;

namespace Bingo.Tests;

/// <summary>The server in a process of its own that may open only so many files, started from its command line.</summary>
internal sealed class LimitedServer : IDisposable
{
    public const int OpenFileLimit = 1024;
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    private readonly TempFolder _folder = new();
    private Process? _process;

    public string Address { get; private set; } = "";
    public IPEndPoint EndPoint => IPEndPoint.Parse(new Uri(Address).Authority);
    public bool HasExited => _process!.HasExited;

    /// <summary>What the server writes as errors, once it has ended.</summary>
    public Task<string> Errors { get; private set; } = Task.FromResult("");

    /// <summary>The web connections, and as many game connections, that the server holds at once.</summary>
    public static int PerKind => ConnectionLimits.PerKind(OpenFileLimit)!.Value;

    /// <summary>Starts the server and waits until it listens.</summary>
    /// <param name="options">More of its command line.</param>
    public static async Task<LimitedServer> Start(params string[] options)
    {
        var server = new LimitedServer();
        var start = new ProcessStartInfo(
            "prlimit",
            [
                $"--nofile={OpenFileLimit}:{OpenFileLimit}", "dotnet", typeof(BingoServer).Assembly.Location,
                "--urls", "http://127.0.0.1:0", "--data-dir", server._folder.Path, .. options,
            ])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        var process = server._process = Process.Start(start)!;
        server.Errors = process.StandardError.ReadToEndAsync();
        using var patience = new CancellationTokenSource(Patience);
        const string Listening = "Listening on ";
        while (await process.StandardOutput.ReadLineAsync(patience.Token) is { } line)
        {
            if (line.StartsWith(Listening, StringComparison.Ordinal))
            {
                server.Address = line[Listening.Length..].Split(',')[0];
                return server;
            }
        }
        server.Dispose();
        throw new InvalidOperationException("The server ended before it listened.");
    }

    public void Dispose()
    {
        if (_process is { } process)
        {
            process.Kill();
            process.WaitForExit();
            process.Dispose();
        }
        _folder.Dispose();
    }

    /// <summary>What a player does first: a login, then a room of the lobby.</summary>
    public async Task LogInAndJoin(string guest)
    {
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        using var login = await http.PostAsync(
            Address + "/Client/LoginWithCustomID", new StringContent($$"""{"CustomId":"{{guest}}","CreateAccount":true}"""));
        var answer = JsonNode.Parse(await login.Content.ReadAsStringAsync())!;
        Assert.Equal(200, (int)answer["code"]!);

        var catalog = RoomCatalog.Load();
        var room = catalog.Rooms.First(room => room.Online);
        using var client = await RawClient.Connect(Address);
        await client.Do("authenticate", guest, ServerDefaults.ClientToken);
        await client.Do("join", catalog.OnlineVersion, guest);
        await client.Do("joinOrCreateRoom", room.RoomName, false, room.Type);
    }
}
