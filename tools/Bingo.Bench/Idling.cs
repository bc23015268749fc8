using System.Diagnostics;

namespace Bingo.Bench;

/// <summary>What the game costs while it is left alone in the lobby, music playing on SDL's dummy device.</summary>
internal static class Idling
{
    /// <summary>After a start or a change the runtime goes on compiling for a while.</summary>
    private static readonly TimeSpan Settling = TimeSpan.FromSeconds(10);

    private static readonly TimeSpan Watched = TimeSpan.FromSeconds(15);

    public static IEnumerable<Figure> Measure(Desk desk)
    {
        var floor = Watch(desk, desk.StartEmptyWindow(Desk.Fullscreen), Desk.FirstFrameLine);
        var game = Watch(desk, desk.StartGame(Desk.Fullscreen), Desk.LobbyLine);
        yield return new("Idle lobby at 1920 x 1080 with music, of one core", game.Shown, "at most 3 %", floor.Shown);
        yield return new("  minimised", game.Minimised, "at most 1 %", floor.Minimised);
    }

    private static (string Shown, string Minimised) Watch(Desk desk, GameProcess program, string readyLine)
    {
        using (program)
        {
            program.WaitForLog(readyLine);
            var shown = Load(program.Process);
            desk.Minimise();
            return (shown, Load(program.Process));
        }
    }

    private static string Load(Process process)
    {
        Thread.Sleep(Settling);
        var before = process.TotalProcessorTime;
        Thread.Sleep(Watched);
        return $"{100 * (process.TotalProcessorTime - before) / Watched:0.0} %";
    }
}
