/*
 * Kills a process in the middle of its saving and checks that the next start finds a whole player.
 * Each round runs the Saver program on the same folder, kills it after a random time, and starts a
 * game there. The Saver prints the number of each finished save and derives the player's name from
 * that number, so a mixture of two saves would show as a mismatch.
 */
using System.Diagnostics;
using System.Globalization;
using Bingo.SaveLoop;

namespace Bingo.Tests;

public sealed class KilledWhileSavingTests(ITestOutputHelper output)
{
    private const int Seed = 1;

    private static readonly TimeSpan LongestLife = TimeSpan.FromMilliseconds(150);

    [Fact]
    public void The_next_start_has_the_last_save_or_the_one_before()
    {
        using var folder = new TempFolder();
        var random = new Random(Seed);
        var (kills, midWrite, keptLast, saves) = (LongRun.Rounds(3, 200), 0, 0, 0);
        for (var kill = 0; kill < kills; kill++)
        {
            var finished = SaveUntilKilled(folder, LongestLife * random.NextDouble());
            // Counted before the next start, which works in the same folder.
            midWrite += File.Exists(folder.File("player.gd.tmp")) ? 1 : 0;

            using var nextStart = new TestGame(new TestSetup { DataFolder = folder.Path });
            var player = PlayerController.Instance.Player;
            saves = player.totalGames;
            // The kill can fall between a finished write and its report, so the file may be one
            // save ahead of the last number read.
            Assert.InRange(saves, finished, finished + 1);
            Assert.Equal(Saver.NameAt(saves), player.playerName);
            keptLast += saves - finished;
        }
        output.WriteLine($"{kills} kills in {saves} saves: {midWrite} in the middle of a write, {keptLast} just after one");
    }

    /// <summary>Returns the number of the last save that the process reported as finished.</summary>
    private static int SaveUntilKilled(TempFolder folder, TimeSpan life)
    {
        var start = new ProcessStartInfo("dotnet", [typeof(Saver).Assembly.Location, folder.Path])
        {
            RedirectStandardOutput = true,
        };
        using var saver = Process.Start(start)!;
        string? first;
        try
        {
            // Waiting for the first report keeps the process's start-up out of its lifetime and
            // ensures that the file exists. Null means that the output ended without a report.
            first = saver.StandardOutput.ReadLine();
            Assert.NotNull(first);
            // Each look sees what a kill at that instant would leave, which tries far more moments than the kills do.
            for (var lived = Stopwatch.StartNew(); lived.Elapsed < life;)
            {
                var seen = PlayerFile.Read(File.ReadAllBytes(folder.File("player.gd")));
                Assert.Equal(Saver.NameAt(seen.totalGames), seen.playerName);
            }
            // A process that had ended by itself would make the kill prove nothing.
            Assert.False(saver.HasExited);
        }
        finally
        {
            saver.Kill();
            saver.WaitForExit();
        }
        // Reports still in the pipe count too; if there are none, the first one was the last.
        var rest = saver.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        return int.Parse(rest.LastOrDefault(first), CultureInfo.InvariantCulture);
    }
}
