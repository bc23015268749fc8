using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text.Json.Nodes;
using Bingo.Server;
using Bingo.Wire;

namespace Bingo.Tests;

/// <summary>The server in a process of its own that may open only so many files, under more connections than that.</summary>
public sealed class ConnectionLimitTests(ITestOutputHelper output) : IDisposable
{
    private const int OpenFileLimit = 1024;
    private const int Held = 1500;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    private readonly TempFolder _folder = new();
    private readonly List<Socket> _held = [];
    private Process? _server;
    private Task<string>? _errors;

    public void Dispose()
    {
        _held.ForEach(socket => socket.Dispose());
        if (_server is { } server)
        {
            server.Kill();
            server.WaitForExit();
            server.Dispose();
        }
        _folder.Dispose();
    }

    [Fact]
    public async Task Connections_beyond_the_open_file_limit_are_refused_and_logins_and_room_joins_go_on()
    {
        var address = await Start();
        var perKind = ConnectionLimits.PerKind(OpenFileLimit)!.Value;
        var clock = Stopwatch.StartNew();
        var unanswered = await HoldSilentConnections(address);
        var connected = clock.Elapsed;

        // The server refuses what it cannot hold, then drops the rest for their silence.
        TimeSpan? refused = null;
        while (_held.Count(IsOpen) is var open and > 0 && clock.Elapsed < connected + Patience && !_server!.HasExited)
        {
            refused ??= open <= perKind ? clock.Elapsed : null;
            await Task.Delay(50);
        }
        output.WriteLine(
            $"Open-file limit {OpenFileLimit}, {perKind} web connections at most: {Held} connections tried in " +
            $"{connected.TotalSeconds:0.00} s, {unanswered} unanswered, down to {perKind} open after " +
            $"{refused?.TotalSeconds:0.00} s, none after {clock.Elapsed.TotalSeconds:0.00} s.");

        Assert.False(_server!.HasExited, _server.HasExited ? await _errors! : null);
        Assert.Equal(0, unanswered);
        Assert.DoesNotContain(_held, IsOpen);
        await LogInAndJoin(address, "ann");

        _held.ForEach(socket => socket.Dispose());
        _held.Clear();
        await LogInAndJoin(address, "bob");
        Assert.False(_server.HasExited);
    }

    private static bool IsOpen(Socket socket) => !(socket.Poll(0, SelectMode.SelectRead) && socket.Available == 0);

    private async Task<string> Start()
    {
        var start = new ProcessStartInfo(
            "prlimit",
            [
                $"--nofile={OpenFileLimit}:{OpenFileLimit}", "dotnet", typeof(BingoServer).Assembly.Location,
                "--urls", "http://127.0.0.1:0", "--data-dir", _folder.Path,
            ])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        _server = Process.Start(start)!;
        _errors = _server.StandardError.ReadToEndAsync();
        using var patience = new CancellationTokenSource(Patience);
        const string Listening = "Listening on ";
        while (await _server.StandardOutput.ReadLineAsync(patience.Token) is { } line)
        {
            if (line.StartsWith(Listening, StringComparison.Ordinal))
                return line[Listening.Length..].Split(',')[0];
        }
        throw new InvalidOperationException("The server ended before it listened.");
    }

    /// <summary>Connections that send nothing, kept open on this side until the test ends.</summary>
    /// <returns>How many could not connect.</returns>
    private async Task<int> HoldSilentConnections(string address)
    {
        var endPoint = IPEndPoint.Parse(new Uri(address).Authority);
        using var patience = new CancellationTokenSource(Patience);
        var unanswered = 0;
        for (var i = 0; i < Held; i++)
        {
            var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
            _held.Add(socket);
            try
            {
                await socket.ConnectAsync(endPoint, patience.Token);
            }
            catch (Exception error) when (error is SocketException or OperationCanceledException)
            {
                unanswered++;
            }
        }
        return unanswered;
    }

    private static async Task LogInAndJoin(string address, string guest)
    {
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        using var login = await http.PostAsync(
            address + "/Client/LoginWithCustomID", new StringContent($$"""{"CustomId":"{{guest}}","CreateAccount":true}"""));
        var answer = JsonNode.Parse(await login.Content.ReadAsStringAsync())!;
        Assert.Equal(200, (int)answer["code"]!);

        var catalog = RoomCatalog.Load();
        var room = catalog.Rooms.First(room => room.Online);
        using var client = await RawClient.Connect(address);
        await client.Do("authenticate", guest, ServerDefaults.ClientToken);
        await client.Do("join", catalog.OnlineVersion, guest);
        await client.Do("joinOrCreateRoom", room.RoomName, false, room.Type);
    }
}
