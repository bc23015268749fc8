using System.Collections.Concurrent;
using System.Globalization;

namespace Bingo.Tests;

/// <summary>Random input through the whole program. BINGO_SEED=n repeats the outing that a failure names.</summary>
public sealed class RandomInputTests(ITestOutputHelper output)
{
    private const int OutingsAtATime = 4;

    [Fact]
    public void Random_input_breaks_nothing_and_leaves_a_way_out()
    {
        var (outings, inputsEach) = (LongRun.Rounds(4, 200), LongRun.Rounds(500, 5000));
        int[] seeds = int.TryParse(Environment.GetEnvironmentVariable("BINGO_SEED"), CultureInfo.InvariantCulture, out var only)
            ? [only]
            : [.. Enumerable.Range(0, outings)];
        var coverage = new Coverage();

        var faults = Run(seeds, inputsEach, coverage);

        output.WriteLine(coverage.ToString());
        Assert.True(faults.Count == 0, string.Join("\n\n", faults));
        if (seeds.Length == 1)
            return;
        // A run that stays on one screen would pass for nothing.
        foreach (var scene in new[] { SceneNames.Loading, SceneNames.MainMenu, SceneNames.Game, SceneNames.Admin })
            Assert.True(coverage.Has("scene", scene), $"The scene {scene} was never reached");
        Assert.True(coverage.Has("game state", nameof(GameState.EndGame)), "No game was played to its end");
    }

    internal static List<string> Run(IEnumerable<int> seeds, int inputsEach, Coverage coverage)
    {
        var (waiting, faults) = (new ConcurrentQueue<int>(seeds), new ConcurrentQueue<string>());
        // Threads of their own: an outing blocks while it waits for the server, which needs the pool.
        Task.WaitAll(Enumerable.Range(0, OutingsAtATime)
            .Select(_ => Task.Factory.StartNew(Work, TaskCreationOptions.LongRunning)));
        return [.. faults];

        void Work()
        {
            while (waiting.TryDequeue(out var seed))
            {
                using var outing = new Outing(seed, coverage);
                if (outing.Run(inputsEach) is { } fault)
                    faults.Enqueue(fault);
            }
        }
    }
}
