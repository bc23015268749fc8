using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Bingo.Server;

namespace Bingo.Tests;

/// <summary>The server under an open-file limit, with more web connections than it holds, from one address or from many.</summary>
public sealed class ConnectionLimitTests(ITestOutputHelper output) : IDisposable
{
    private const int Held = 1500;

    /// <summary>The neighbours that hold the connections, so that none goes beyond its share.</summary>
    private const int Addresses = 64;

    private readonly List<Socket> _held = [];
    private LimitedServer? _server;

    public void Dispose()
    {
        _held.ForEach(socket => socket.Dispose());
        _server?.Dispose();
    }

    [Fact]
    public void One_IPv6_host_holds_one_share_whichever_addresses_of_its_network_it_takes()
    {
        var shares = new AddressShares(2);
        string[] addresses = ["2001:db8:1:2::1", "2001:db8:1:2::2", "2001:db8:1:2:ffff::3", "2001:db8:1:3::1", "192.0.2.1",
            "::ffff:192.0.2.1", "::ffff:192.0.2.1"];
        var held = addresses.Select(address => shares.TryTake(IPAddress.Parse(address))).ToList();
        Assert.Equal([true, true, false, true, true, true, false], held.ConvertAll(hold => hold is not null));

        held[0]!.Dispose();
        held[0]!.Dispose();
        Assert.NotNull(shares.TryTake(IPAddress.Parse("2001:db8:1:2::4")));
        Assert.Null(shares.TryTake(IPAddress.Parse("2001:db8:1:2::5")));
    }

    [Fact]
    public async Task Connections_beyond_the_open_file_limit_are_refused_and_logins_and_room_joins_go_on()
    {
        var server = _server = await LimitedServer.Start();
        var perKind = LimitedServer.PerKind;
        var clock = Stopwatch.StartNew();
        var unanswered = await HoldSilentConnections(server);
        var connected = clock.Elapsed;

        // The server refuses what it cannot hold, then drops the rest for their silence.
        TimeSpan? refused = null;
        while (_held.Count(Neighbours.IsOpen) is var open and > 0 && clock.Elapsed < connected + LimitedServer.Patience
            && !server.HasExited)
        {
            refused ??= open <= perKind ? clock.Elapsed : null;
            await Task.Delay(50);
        }
        output.WriteLine(
            $"Open-file limit {LimitedServer.OpenFileLimit}, {perKind} web connections at most: {Held} connections from " +
            $"{Addresses} addresses tried in {connected.TotalSeconds:0.00} s, {unanswered} unanswered, down to {perKind} open " +
            $"after {refused?.TotalSeconds:0.00} s, none after {clock.Elapsed.TotalSeconds:0.00} s.");

        Assert.False(server.HasExited, server.HasExited ? await server.Errors : null);
        Assert.Equal(0, unanswered);
        Assert.DoesNotContain(_held, Neighbours.IsOpen);
        await server.LogInAndJoin("ann");

        _held.ForEach(socket => socket.Dispose());
        _held.Clear();
        await server.LogInAndJoin("bob");
        Assert.False(server.HasExited);
    }

    [Fact]
    public async Task One_address_that_renews_its_empty_connections_as_fast_as_they_are_dropped_leaves_room_for_logins()
    {
        var server = _server = await LimitedServer.Start();
        using var stop = new CancellationTokenSource();
        var neighbour = Neighbours.Address(0);
        var renewals = 0;
        var attack = Task.WhenAll(Enumerable.Range(0, LimitedServer.PerKind + 44).Select(_ => Task.Run(async () =>
        {
            while (!stop.IsCancellationRequested)
            {
                using var socket = await Neighbours.Connect(neighbour, server.EndPoint, CancellationToken.None);
                while (Neighbours.IsOpen(socket) && !stop.IsCancellationRequested)
                    await Task.Delay(10);
                Interlocked.Increment(ref renewals);
            }
        })));

        var clock = Stopwatch.StartNew();
        for (var login = 0; login < 3; login++)
        {
            await Task.Delay(TimeSpan.FromSeconds(1));
            await server.LogInAndJoin($"guest {login}");
        }
        var seconds = clock.Elapsed.TotalSeconds;
        await stop.CancelAsync();
        await attack;
        output.WriteLine($"{renewals / seconds:0} connections a second renewed by {neighbour} meanwhile.");
        Assert.True(renewals > LimitedServer.PerKind, "The neighbour held its connections, rather than renewing them.");
    }

    [Fact]
    public async Task Bodies_that_come_too_slowly_lose_their_connections_so_that_logins_go_on()
    {
        const int BytesPerSecond = 300;
        var server = _server = await LimitedServer.Start();
        var patience = ConnectionLimits.Silence + LimitedServer.Patience;

        var trickles = Enumerable.Range(0, LimitedServer.PerKind)
            .Select(index => Neighbours.Trickle(Neighbours.Address(index % 16), server.EndPoint, BytesPerSecond, patience));
        var ended = await Task.WhenAll(trickles);
        output.WriteLine(
            $"{ended.Length} bodies at {BytesPerSecond} B/s, ended after {ended.Min()?.TotalSeconds:0.0} to " +
            $"{ended.Max()?.TotalSeconds:0.0} s; {ended.Count(time => time is null)} still going after {patience.TotalSeconds} s.");

        Assert.All(ended, time => Assert.NotNull(time));
        await server.LogInAndJoin("ann");
    }

    /// <summary>Connections that send nothing, kept open on this side until the test ends.</summary>
    /// <returns>How many could not connect.</returns>
    private async Task<int> HoldSilentConnections(LimitedServer server)
    {
        using var patience = new CancellationTokenSource(LimitedServer.Patience);
        var unanswered = 0;
        for (var i = 0; i < Held; i++)
        {
            try
            {
                _held.Add(await Neighbours.Connect(Neighbours.Address(i % Addresses), server.EndPoint, patience.Token));
            }
            catch (Exception error) when (error is SocketException or OperationCanceledException)
            {
                unanswered++;
            }
        }
        return unanswered;
    }
}
