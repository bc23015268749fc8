using System.Diagnostics;

namespace Bingo.Bench;

/// <summary>The time to step and draw each frame of a four-card game at 1920 x 1080, from the first ball to the last.</summary>
internal static class Frames
{
    /// <summary>A move every so many frames, which is as fast as a quick player clicks.</summary>
    private const int FramesPerMove = 10;

    /// <summary>Redrawing everything is slow, so only one frame in this many is drawn that way.</summary>
    private const int UncachedSample = 20;

    public static IEnumerable<Figure> Measure()
    {
        var cached = Play(usesCaches: true);
        var uncached = Play(usesCaches: false);
        var busy = cached.FindAll(frame => frame.Drew);
        yield return Row("Frame of a four-card game at 1920 x 1080, median", cached, 0.5, "at most 4 ms");
        yield return Row("  99th percentile", cached, 0.99, "at most 16 ms");
        yield return Row($"  of the {100 * busy.Count / cached.Count} % in which something moves, median", busy, 0.5, "");
        yield return Row("  of those, 99th percentile", busy, 0.99, "");

        Figure Row(string what, List<Timing> frames, double share, string goal) =>
            new(what, At(frames, share), goal, $"{At(uncached, share)} with no caching");
    }

    private static string At(List<Timing> sorted, double share) =>
        FormattableString.Invariant($"{sorted[(int)((sorted.Count - 1) * share)].Milliseconds:0.00} ms");

    private static List<Timing> Play(bool usesCaches)
    {
        using var game = new TestGame();
        game.Resize(1920, 1080);
        game.EnterRoom(BingoType.Bingo75, player => (player.level, player.noRepeatNumbers) = (5, false));
        game.Click("buy.4");
        var room = RoomController.Instance;
        for (; room.GetGameState() != GameState.ToLine; game.Frame())
            game.Draw();
        game.App.Stage.UsesCaches = usesCaches;

        List<Timing> times = [];
        for (var frame = 0; room.GetGameState() != GameState.EndGame; frame++)
        {
            if (frame % FramesPerMove == 0 && game.NextMove() is { } move)
                Click(game.App, move);
            if (!usesCaches && frame % UncachedSample != 0)
            {
                game.Frame();
                continue;
            }
            var start = Stopwatch.GetTimestamp();
            game.Frame();
            if (!usesCaches)
                game.App.Stage.RedrawAll();
            var drew = game.Draw().Count > 0;
            times.Add(new Timing(Stopwatch.GetElapsedTime(start).TotalMilliseconds, drew));
        }
        return [.. times.OrderBy(frame => frame.Milliseconds)];
    }

    /// <summary>Only queues the click, so that the timed frame handles it.</summary>
    private static void Click(App app, Node target)
    {
        var pixel = app.Stage.ToPixel(target.StageBounds.Center);
        app.Input.Send(new PointerPressed(pixel));
        app.Input.Send(new PointerReleased(pixel));
    }

    private readonly record struct Timing(double Milliseconds, bool Drew);
}
