namespace Bingo.Server;

/// <summary>What every lobby and room of one game server shares. All of their state is guarded by <see cref="Gate"/>.</summary>
internal sealed class Hall(ServerOptions options)
{
    /// <summary>
    /// Anybody can make private rooms without end, so only as many of them are remembered over the whole server, those left
    /// last.
    /// </summary>
    private const int MostRoomsWithMissedEndings = 1000;

    /// <summary>Kept past the room, for those who return to the room of the same key; the room left last comes last.</summary>
    private readonly OrderedDictionary<(string Version, RoomKey Key), List<GameEnding>> _missedEndings = [];

    // A game keeps its cards under the game's number, so a restarted server must not repeat the numbers of the last one.
    private int _lastGameNumber = Random.Shared.Next(1_000_000_000);

    public Lock Gate { get; } = new();
    public ServerOptions Options => options;
    public RoomCatalog Catalog { get; } = RoomCatalog.Load();
    public Random Draws { get; } = options.Seed is { } seed ? new Random(seed) : new Random();

    public int NextGameNumber() => ++_lastGameNumber;

    public void KeepMissedEndings(string version, RoomKey key, List<GameEnding> endings)
    {
        _missedEndings[(version, key)] = endings;
        if (_missedEndings.Count > MostRoomsWithMissedEndings)
            _missedEndings.RemoveAt(0);
    }

    public List<GameEnding> TakeMissedEndings(string version, RoomKey key) =>
        _missedEndings.Remove((version, key), out var endings) ? endings : [];
}
