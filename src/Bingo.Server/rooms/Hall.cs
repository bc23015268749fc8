namespace Bingo.Server;

/// <summary>What every lobby and room of one game server shares. All of their state is guarded by <see cref="Gate"/>.</summary>
internal sealed class Hall(ServerOptions options)
{
    // A game keeps its cards under the game's number, so a restarted server must not repeat the numbers of the last one.
    private int _lastGameNumber = Random.Shared.Next(1_000_000_000);

    public Lock Gate { get; } = new();
    public ServerOptions Options => options;
    public RoomCatalog Catalog { get; } = RoomCatalog.Load();
    public Random Draws { get; } = options.Seed is { } seed ? new Random(seed) : new Random();

    public int NextGameNumber() => ++_lastGameNumber;
}
