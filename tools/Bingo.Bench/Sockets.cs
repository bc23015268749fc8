/*
 * Measures how long a ball takes to reach every player of a room, once with a single client as the
 * floor and once with a crowd. Play opens the sockets, and Seat gives each one the handlers that
 * count what arrives. The connector queues the clients' reports in _posted, and only RunUntil runs
 * them, on the measuring thread, so the counters need no locks. Play waits for the matching
 * counter after the seating, the countdown and each ball before it moves the clock again.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text.Json;
using Bingo.Platform;
using Bingo.Wire;
using Microsoft.Extensions.Time.Testing;

namespace Bingo.Bench;

/// <summary>
/// Fills the game server's rooms with real clients on loopback and times one game's balls. The server's clock is moved by hand,
/// so every room draws at the same instant, which is the worst case, and the time runs from just before the draw.
/// </summary>
internal sealed class Sockets
{
    private const int Rooms = 20;
    private const int PlayersPerRoom = 50;
    private const int Balls = 60;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    /// <summary>Stands in for the loop: all the clients report on the one thread that runs this.</summary>
    private readonly BlockingCollection<Action> _posted = [];

    private readonly FakeTimeProvider _clock = new();
    private readonly RoomProperties _room;
    private readonly List<double> _wholeRoomMilliseconds = [];
    /// <summary>
    /// Counts the clients of each room that have the current ball. Play clears it before each draw.
    /// </summary>
    private readonly int[] _arrivals = new int[Rooms];
    private long _drawnAt;
    private int _seated;
    private int _inDraw;
    private int _delivered;
    private int _disordered;

    private Sockets()
    {
        using var game = new TestGame();
        _room = InfoController.Instance.GetRoomProperties(0, isPublic: false);
    }

    public static IEnumerable<Figure> Measure()
    {
        var alone = new Sockets().Play(rooms: 1, playersPerRoom: 1);
        var crowd = new Sockets().Play(Rooms, PlayersPerRoom);
        // 20 rooms of 50 players and 60 balls make 60,000 deliveries. When Play stops early, the
        // balls it did not draw count as lost too.
        const int Expected = Rooms * PlayersPerRoom * Balls;
        var what = $"{crowd._seated:N0} connections in {Rooms} rooms";
        yield return new(
            $"{what}: balls lost, out of order", $"{Expected - crowd._delivered}, {crowd._disordered} of {Expected:N0}", "0, 0");
        yield return new($"{what}: ball to whole room, p50", crowd.Percentile(50), Floor: $"{alone.Percentile(50)} alone");
        yield return new($"{what}: ball to whole room, p99", crowd.Percentile(99), "50 ms", $"{alone.Percentile(99)} alone");
    }

    /// <summary>
    /// A full crowd gives 20 × 60 = 1,200 samples, so p99 is the one at index 1,188 in ascending
    /// order. The lone client gives 60, with p99 at index 59. With no samples the result reads 0.0
    /// ms.
    /// </summary>
    private string Percentile(int percent) =>
        $"{_wholeRoomMilliseconds.Order().ElementAtOrDefault(_wholeRoomMilliseconds.Count * percent / 100):F1} ms";

    private Sockets Play(int rooms, int playersPerRoom)
    {
        // All the clients come from one address.
        using var server = new TestServer(_clock, options => options with { ConnectionsPerAddress = rooms * playersPerRoom });
        var connector = new SocketIoConnector(_posted.Add, CancellationToken.None);
        var sockets = new List<ISocket>();
        for (var room = 0; room < rooms; room++)
        {
            for (var seat = 0; seat < playersPerRoom; seat++)
            {
                // Both protocol revisions share each room, 25 clients of each among 50. The lone
                // client of the floor uses V3.
                var revision = seat % 2 == 0 ? SocketIoRevision.V3 : SocketIoRevision.V2;
                sockets.Add(connector.Open(new SocketSettings(server.Address + OnlineRules.Path, Patience, revision)));
                // Handlers can be attached after Open because reports wait in _posted until
                // RunUntil is called.
                Seat(sockets[^1], $"player {room}.{seat}", room, playersPerRoom);
            }
            // Rooms fill one after another, and both counts run over all rooms: after the second
            // room of 50 they must be 100.
            if (!RunUntil(() => _seated == sockets.Count))
                throw new TimeoutException($"Only {_seated} of {sockets.Count} clients got into their rooms.");
        }

        // Starting at 0 and including the last second, this advances one second more than the
        // countdown lasts.
        for (var second = 0; second <= OnlineRules.CountdownSeconds; second++)
            _clock.Advance(TimeSpan.FromSeconds(1));
        var isWhole = RunUntil(() => _inDraw == sockets.Count);
        for (var ball = 1; ball <= Balls && isWhole; ball++)
        {
            // The order matters: Advance sets off the draw, so the counts must be cleared and the
            // start time taken before it.
            Array.Clear(_arrivals);
            _drawnAt = Stopwatch.GetTimestamp();
            _clock.Advance(TimeSpan.FromSeconds(_room.timeCallouts));
            // The count runs over all balls, so with 1,000 clients the third ball is complete at
            // 3,000. No ball is drawn before everyone has the last one, and a missing delivery
            // ends the game.
            isWhole = RunUntil(() => _delivered == ball * sockets.Count);
        }
        sockets.ForEach(socket => socket.Close());
        return this;
    }

    private void Seat(ISocket socket, string playerId, int room, int playersPerRoom)
    {
        var ballsSeen = 0;
        socket.Connected += () =>
        {
            socket.Emit(ClientEvents.Authenticate, [playerId, ServerDefaults.ClientToken]);
            socket.Emit(ClientEvents.Join, ["bench", playerId]);
            socket.Emit(ClientEvents.JoinOrCreateRoom, [$"{_room.roomName}ROOM{room}", true, (int)_room.type]);
            var profile = new MultiplayerController.PlayerInfo(playerId, playerId, 0, "", 1, 0, 0, 0);
            socket.Emit(ClientEvents.PlayerProperties, [profile.ToDictionary()]);
            // An answer without text means that the purchase succeeded. A refusal leaves _seated
            // short, and Play then throws once the clients fall silent.
            socket.Emit(ClientEvents.BuyCards, [1], answer => _seated += answer?.AsText() is null ? 1 : 0);
        };
        socket.On(ServerEvents.NewGameState, _ => _inDraw++);
        socket.On(ServerEvents.NextBall, OnBall);

        void OnBall(JsonElement ball)
        {
            _delivered++;
            // The event carries all the balls called so far, so a client's third event must hold
            // three. If one is lost, each later event is a ball ahead and counts as out of order
            // as well.
            if (ball.Field("ballsCalled").GetArrayLength() != ++ballsSeen)
                _disordered++;
            // Only the last client of the room to get the ball adds a sample, so a room with a
            // missing delivery adds none for that ball.
            if (++_arrivals[room] == playersPerRoom)
                _wholeRoomMilliseconds.Add(Stopwatch.GetElapsedTime(_drawnAt).TotalMilliseconds);
        }
    }

    /// <summary>False when the clients fall silent first.</summary>
    private bool RunUntil(Func<bool> condition)
    {
        while (!condition())
        {
            // The limit applies to the silence between two reports, not to the whole wait, so a
            // slow but steady stream can take longer than 30 seconds.
            if (!_posted.TryTake(out var report, Patience))
                return false;
            report();
        }
        return true;
    }
}
