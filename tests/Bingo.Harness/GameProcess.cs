using System.Diagnostics;
using System.Globalization;

namespace Bingo.Harness;

/// <summary>The real program in a process of its own, watched through its log.</summary>
public sealed class GameProcess : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly string _dataFolder;
    private readonly Task<string> _errors;

    /// <param name="program">The game's assembly, or the executable of a published copy.</param>
    public GameProcess(string program, VirtualDisplay? display, string dataFolder, params IEnumerable<string> arguments)
    {
        _dataFolder = dataFolder;
        string[] command = [.. program.EndsWith(".dll", StringComparison.Ordinal) ? ["dotnet"] : Array.Empty<string>(), program];
        // Through env, because a test run started in the background would pass on its deafness to Ctrl-C.
        var start = new ProcessStartInfo("env", ["--default-signal=INT", .. command, "--data-dir", dataFolder, .. arguments])
        {
            RedirectStandardError = true,
        };
        foreach (var desktop in new[] { "WAYLAND_DISPLAY", "XDG_RUNTIME_DIR", "DBUS_SESSION_BUS_ADDRESS" })
            start.Environment.Remove(desktop);
        start.Environment["DISPLAY"] = display?.Name;
        start.Environment["LC_ALL"] = "C.UTF-8";
        start.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        Process = Process.Start(start)!;
        _errors = Process.StandardError.ReadToEndAsync();
    }

    public Process Process { get; }

    public string Log
    {
        get
        {
            var path = Path.Combine(_dataFolder, "game.log");
            if (!File.Exists(path))
                return "";
            using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
            return reader.ReadToEnd();
        }
    }

    public static void Signal(Process process, string signal)
    {
        using var kill =
            Process.Start("sh", ["-c", "kill -s \"$0\" \"$1\"", signal, process.Id.ToString(CultureInfo.InvariantCulture)]);
        kill.WaitForExit();
    }

    /// <summary>Waits for a line of the log, doing something again and again meanwhile if asked to.</summary>
    public void WaitForLog(string text, Action? meanwhile = null, TimeSpan? patience = null)
    {
        var pause = meanwhile is null ? 5 : 300;
        for (var waited = Stopwatch.StartNew(); !Log.Contains(text, StringComparison.Ordinal); Thread.Sleep(pause))
        {
            if (waited.Elapsed > (patience ?? Patience) || Process.HasExited)
                throw new InvalidOperationException(
                    $"The log never said \"{text}\":\n{Log}{(Process.HasExited ? _errors.Result : "")}");
            meanwhile?.Invoke();
        }
    }

    /// <summary>Waits for the end and returns the exit code with the lines printed to the terminal.</summary>
    public (int Code, string[] Lines) Ending() => Process.WaitForExit(Patience)
        ? (Process.ExitCode, _errors.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries))
        : throw new InvalidOperationException($"The game did not end:\n{Log}");

    public void Dispose()
    {
        Process.Kill();
        Process.WaitForExit();
        Process.Dispose();
    }
}
