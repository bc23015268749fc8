/*
 * Launches an empty window and then the game in each round, and reports the medians as two
 * figures. One stopwatch runs from just before each launch, and a moment is taken when the awaited
 * line is logged. The empty window's median stands beside both figures as the floor, and twice its
 * wall time is the goal for the first frame.
 */
using System.Diagnostics;

namespace Bingo.Bench;

/// <summary>The time from starting the process to its first frame and to the lobby's. Game and floor take turns.</summary>
internal static class Starts
{
    /// <summary>
    /// Odd, so that index Rounds / 2, which is 5 of 0 to 10, is the true middle after sorting.
    /// </summary>
    private const int Rounds = 11;

    public static IEnumerable<Figure> Measure(Desk desk)
    {
        List<Moment> floors = [], firstFrames = [], lobbies = [];
        for (var round = 0; round < Rounds; round++)
        {
            var clock = Stopwatch.StartNew();
            // Disposed before the game is launched, so the two don't compete for the processor.
            using (var empty = desk.StartEmptyWindow())
                floors.Add(Await(empty, Desk.FirstFrameLine, clock));

            clock.Restart();
            using var game = desk.StartGame();
            firstFrames.Add(Await(game, Desk.FirstFrameLine, clock));
            // The clock is not restarted here, so the lobby's time includes that of the first
            // frame.
            lobbies.Add(Await(game, Desk.LobbyLine, clock));
        }

        var (floor, firstFrame, lobby) = (Median(floors), Median(firstFrames), Median(lobbies));
        yield return new(
            $"Start to first frame, median of {Rounds}", $"{firstFrame}", $"at most {2 * floor.Wall:0} ms (2 x)", $"{floor}");
        yield return new("Start to lobby, returning player, embedded server", $"{lobby}", "at most 1500 ms", $"{floor}");
    }

    private static Moment Await(GameProcess program, string line, Stopwatch clock)
    {
        program.WaitForLog(line);
        return new Moment(clock.Elapsed.TotalMilliseconds, program.Process.TotalProcessorTime.TotalMilliseconds);
    }

    /// <summary>
    /// Wall and CPU times are sorted separately, so the two values may come from different rounds.
    /// </summary>
    private static Moment Median(List<Moment> moments) => new(
        moments.Select(moment => moment.Wall).Order().ElementAt(Rounds / 2),
        moments.Select(moment => moment.Cpu).Order().ElementAt(Rounds / 2));

    private readonly record struct Moment(double Wall, double Cpu)
    {
        public override string ToString() => $"{Wall:0} ms (CPU {Cpu:0} ms)";
    }
}
