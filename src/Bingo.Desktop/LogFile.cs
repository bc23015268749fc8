/*
 * Writes timestamped lines to the log file and, when asked or when there is no file, to the
 * terminal. File work goes through Attempt, which turns a file error into a terminal message and
 * drops the file, so logging does not stop the game. The lock keeps lines from different threads
 * whole and in order.
 */
using Bingo.Files;

namespace Bingo.Desktop;

/// <summary>
/// This run's "game.log", written line by line from any thread. Where it cannot be written, problems go to the terminal.
/// </summary>
internal sealed class LogFile : IDisposable
{
    private readonly Lock _writing = new();
    private readonly bool _echoes;
    private StreamWriter? _file;

    public LogFile(string folder, bool echoes)
    {
        Path = System.IO.Path.Combine(folder, "game.log");
        _echoes = echoes;
        Attempt(() => _file = new StreamWriter(PrivateFile.Create(Path, bufferSize: 0)) { AutoFlush = true });
    }

    public string Path { get; }

    public void Write(string message) => Write(new LogEntry(LogKind.Info, message, ""));

    public void Write(LogEntry entry)
    {
        var kind = entry.Kind == LogKind.Info ? "" : $"{entry.Kind}: ";
        // Entries without a stack trace would otherwise end in an empty line.
        var line = FormattableString.Invariant($"{DateTime.Now:HH:mm:ss.fff} {kind}{entry.Message}\n{entry.StackTrace}")
            .TrimEnd('\n');
        lock (_writing)
        {
            Attempt(() => _file?.WriteLine(line));
            // Checked after the write: if that has just failed, _file is null and this same
            // warning still reaches the terminal.
            if (_echoes || (_file is null && entry.Kind != LogKind.Info))
                Console.Error.WriteLine(line);
        }
    }

    public void Dispose()
    {
        lock (_writing)
        {
            Attempt(() => _file?.Dispose());
            _file = null;
        }
    }

    private void Attempt(Action writing)
    {
        try
        {
            writing();
        }
        catch (Exception error) when (SafeFile.IsFileError(error))
        {
            // One failure ends writing to the file for good, so the complaint below is not
            // repeated for each line.
            _file = null;
            Console.Error.WriteLine($"Could not write {Path}: {error.Message}");
        }
    }
}
