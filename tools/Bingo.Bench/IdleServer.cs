using System.Diagnostics;
using System.Globalization;

namespace Bingo.Bench;

/// <summary>
/// What the server costs with no client at all, started as ./serve starts it: how often its threads wake, and its share of a
/// core. Every timer that runs while nothing happens shows here.
/// </summary>
internal static class IdleServer
{
    private const string Listening = "Listening on ";

    /// <summary>After a start the runtime goes on compiling for a while.</summary>
    private static readonly TimeSpan Settling = TimeSpan.FromSeconds(10);

    private static readonly TimeSpan Watched = TimeSpan.FromSeconds(15);

    public static IEnumerable<Figure> Measure()
    {
        if (!Directory.Exists("/proc/self/task"))
            return [new Figure("Idle server: not measured, as it counts the wakeups of threads on Linux", "")];
        using var folder = new TempFolder();
        // ./bench publishes the server with the game, beside this program.
        var program = Path.Combine(AppContext.BaseDirectory, "..", "Bingo.Desktop", "Bingo.Server.dll");
        var start = new ProcessStartInfo("dotnet", [program, "--urls", "http://127.0.0.1:0", "--data-dir", folder.Path])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var server = Process.Start(start)!;
        try
        {
            while (server.StandardOutput.ReadLine() is { } line && !line.StartsWith(Listening, StringComparison.Ordinal))
            {
            }
            _ = server.StandardOutput.ReadToEndAsync();
            _ = server.StandardError.ReadToEndAsync();
            Thread.Sleep(Settling);
            var (wakeups, processor) = (Wakeups(server.Id), server.TotalProcessorTime);
            Thread.Sleep(Watched);
            var after = Wakeups(server.Id);
            var perSecond = after.Sum(thread => thread.Value - wakeups.GetValueOrDefault(thread.Key)) / Watched.TotalSeconds;
            var share = 100 * (server.TotalProcessorTime - processor) / Watched;
            return
            [
                new("Idle server with no client, wakeups a second", $"{perSecond:0}", "at most 20"),
                new("  of one core", $"{share:0.0} %"),
            ];
        }
        finally
        {
            server.Kill();
            server.WaitForExit();
        }
    }

    /// <summary>
    /// How many times each thread of the process has given up the processor to wait, by thread. A thread that ends between two
    /// readings takes its count with it, which the idle server's few threads seldom do.
    /// </summary>
    private static Dictionary<string, long> Wakeups(int process)
    {
        const string Key = "voluntary_ctxt_switches:";
        var counts = new Dictionary<string, long>();
        foreach (var thread in Directory.GetDirectories($"/proc/{process}/task"))
        {
            try
            {
                var line = File.ReadLines(Path.Combine(thread, "status")).First(line => line.StartsWith(Key, StringComparison.Ordinal));
                counts[Path.GetFileName(thread)] = long.Parse(line[Key.Length..], CultureInfo.InvariantCulture);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                // The thread ended while it was read.
            }
        }
        return counts;
    }
}
