using System.Diagnostics;

namespace Bingo.SaveLoop;

/// <summary>
/// A process for a test to kill. It saves the player of the given data folder over and over, counting the saves in
/// <see cref="Player.totalGames"/>, and prints the count after each.
/// </summary>
public static class Saver
{
    /// <summary>It must not run for ever if the test dies first.</summary>
    private static readonly TimeSpan Lifetime = TimeSpan.FromMinutes(1);

    /// <summary>The name that goes with a save. Its length varies, so that a mix of two files cannot pass for either.</summary>
    public static string NameAt(int save) => new('n', save * 997 % 8000);

    private static void Main(string[] arguments)
    {
        using var game = new TestGame(new TestSetup { DataFolder = arguments[0] });
        var players = PlayerController.Instance;
        for (var running = Stopwatch.StartNew(); running.Elapsed < Lifetime;)
        {
            players.Player.playerName = NameAt(++players.Player.totalGames);
            players.SavePlayer();
            Console.WriteLine(players.GetTotalGames());
        }
    }
}
