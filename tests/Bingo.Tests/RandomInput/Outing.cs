using Bingo.Server;

namespace Bingo.Tests;

/// <summary>One seed of the random-input test: a server that comes and goes, and the monkeys who play on it.</summary>
internal sealed class Outing : IDisposable
{
    private const int RememberedSteps = 40;

    /// <summary>The engine counts no frame as longer, so this is the quickest way through game time.</summary>
    private static readonly TimeSpan LongFrame = TimeSpan.FromSeconds(1.0 / 3);

    private readonly int _seed;
    private readonly List<Monkey> _monkeys = [];
    private readonly Queue<string> _trail = [];
    private int _inputs;

    public Outing(int seed, Coverage coverage)
    {
        (_seed, Coverage, Random) = (seed, coverage, new Random(seed));
        Party = new TestParty(options => options with { Seed = seed });
    }

    public TestParty Party { get; }
    public Coverage Coverage { get; }
    public Random Random { get; }
    public bool IsServerUp => Party.Server.Rooms is not null;

    /// <returns>The first fault, with the steps that led to it; null when there was none.</returns>
    public string? Run(int inputs)
    {
        try
        {
            Invite();
            while (_inputs < inputs)
            {
                Pick(_monkeys).TakeATurn();
                if (OneIn(IsServerUp ? 500 : 60))
                    SwitchServer();
            }
            _monkeys.ForEach(monkey => monkey.FindTheWayOut());
            _monkeys.ForEach(monkey => monkey.Quit());
            return null;
        }
        catch (Exception fault)
        {
            return $"Seed {_seed}, input {_inputs}: {fault}\nThe last steps:\n  {string.Join("\n  ", _trail)}";
        }
    }

    public bool OneIn(int chances) => Random.Next(chances) == 0;

    public T Pick<T>(IReadOnlyList<T> items) => items[Random.Next(items.Count)];

    /// <summary>Notes one input, for the count and for the report of a fault.</summary>
    public void Record(string kind, string step)
    {
        _inputs++;
        Coverage.Count("input", kind);
        _trail.Enqueue(step);
        if (_trail.Count > RememberedSteps)
            _trail.Dequeue();
    }

    public void Frame() => Frame(TimeSpan.FromSeconds(1.0 / TestGame.FramesPerSecond));

    public void Wait(double seconds)
    {
        for (var left = seconds; left > 0; left -= LongFrame.TotalSeconds)
            Frame(LongFrame);
    }

    public void SwitchServer()
    {
        Record("server outage or return", IsServerUp ? "the server stops" : "the server starts");
        if (IsServerUp)
            Party.Server.Stop();
        else
            Party.Server.Start();
        Frame();
    }

    public void Operate(string command, string account) => Task.Run(() => new ServerCommand(TextWriter.Null, TextWriter.Null)
        .RunAsync([command, account, "--data-dir", Party.Server.DataFolder], default)).GetAwaiter().GetResult();

    public void Dispose()
    {
        _monkeys.ForEach(monkey => monkey.Dispose());
        Party.Dispose();
    }

    // The seed chooses the cast so that the first four have both modes, both skins, a pair and a monitor between them.
    private void Invite()
    {
        var setup = new TestSetup
        {
            Tv = _seed % 2 == 1,
            Skin = (_seed + (_seed / 4)) % 4 < 2 ? BingoSkin.KavuBingo : BingoSkin.DrasilBingo,
            Language = Pick(["en", "es", "de", "fr", "it", "pt", "ca"]),
        };
        var hasCompany = _seed % 4 == 2 || _seed % 8 == 7;
        _monkeys.Add(new Monkey(this, "Ann", setup) { SeeksCompany = hasCompany, PlaysFirst = _seed % 3 == 0 });
        if (hasCompany)
            _monkeys.Add(new Monkey(this, "Bob", setup with { Tv = OneIn(2) }) { SeeksCompany = true });
        if (_seed % 16 is 2 or 7)
            _monkeys.Add(new Monkey(this, "Monitor", setup) { IsMonitor = true });
        _monkeys.ForEach(monkey => monkey.Launch());
        Frame();
    }

    private void Frame(TimeSpan length)
    {
        Party.Frame(length);
        _monkeys.ForEach(monkey => monkey.Inspect());
    }
}
