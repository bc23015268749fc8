using System.Diagnostics;
using System.Runtime.CompilerServices;
using Bingo.Server;
using Microsoft.Extensions.Time.Testing;

namespace Bingo.Harness;

/// <summary>
/// The real server and several games on one manual clock. After every frame it waits until all that was sent has arrived, so an
/// online game plays in moments and the same way each time. The program that was current before a call is current after it.
/// </summary>
public sealed class TestParty : IDisposable
{
    private readonly FakeTimeProvider _clock = new(new TestSetup().Now);
    private readonly List<TestGame> _games = [];
    private readonly Dictionary<TestGame, WatchedSockets> _sockets = [];

    public TestParty(Func<ServerOptions, ServerOptions>? adjust = null) =>
        Server = new TestServer(
            _clock, options => adjust is null ? options with { Seed = 1 } : adjust(options with { Seed = 1 }));

    public TestServer Server { get; }

    /// <summary>Starts another game, with a seed of its own, and makes it the current program.</summary>
    public TestGame Add(Func<TestSetup, TestSetup>? adjust = null)
    {
        var setup = Server.Setup with { Seed = _sockets.Count + 1, Now = _clock.GetUtcNow() };
        var game = new TestGame(adjust?.Invoke(setup) ?? setup);
        _games.Add(game);
        game.App.Provide<ISocketConnector>(_sockets[game] = new WatchedSockets(App.Service<ISocketConnector>()));
        return game;
    }

    /// <summary>Closes one game's window.</summary>
    public void Quit(TestGame game)
    {
        _games.Remove(game);
        game.Dispose();
    }

    /// <summary>Drops a game's connection to the game server and fails its new ones, until <see cref="Restore"/>.</summary>
    public void CutOff(TestGame game)
    {
        _sockets[game].CutOff();
        Settle();
    }

    public void Restore(TestGame game) => _sockets[game].IsCutOff = false;

    public void Frame() => Frame(TestGame.FrameTime);

    public void Frame(TimeSpan length)
    {
        var current = App.Current;
        Settle();
        _clock.Advance(length);
        Settle();
        _games.ForEach(game => game.Frame(length));
        current.MakeCurrent();
        Settle();
    }

    public void Run(double seconds)
    {
        for (var frame = 0; frame < Math.Round(seconds * TestGame.FramesPerSecond); frame++)
            Frame();
    }

    public void RunUntil(
        Func<bool> condition, double seconds = 60, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        Settle();
        for (var frames = 0; !condition(); frames++)
        {
            if (frames > seconds * TestGame.FramesPerSecond)
                throw Failure($"Not within {seconds} s of game time: {what}");
            Frame();
        }
    }

    /// <summary>Waits, without letting game time pass, until no request and no socket event is under way.</summary>
    public void Settle()
    {
        var current = App.Current;
        var waited = Stopwatch.StartNew();
        var pause = new SpinWait();
        // Asked twice: during the first pass, one game's last event may still reach a game that had been counted already.
        while (!IsQuiet() || !IsQuiet())
        {
            if (waited.Elapsed > TestGame.RealPatience)
                throw Failure("The games and the server did not come to rest.");
            pause.SpinOnce();
            _games.ForEach(game => game.App.Step(TimeSpan.Zero));
        }
        current.MakeCurrent();
    }

    public void Dispose()
    {
        using (Server)
        {
            while (_games is [.., var last])
                Quit(last);
        }
    }

    private bool IsQuiet() =>
        _sockets.All(pair => pair.Value.IsQuiet(Server.Rooms, isRunning: _games.Contains(pair.Key)))
        && !_games.Exists(game => game.App.HasBackgroundWork);

    private InvalidOperationException Failure(string message) =>
        new(string.Join('\n', _games
            .SelectMany((game, index) => game.LogLines.TakeLast(10).Prepend($"The log of game {index + 1} ends:"))
            .Prepend(message)));
}
