namespace Bingo.Engine;

/// <summary>How grave a message is, the least first.</summary>
public enum LogKind
{
    Info,
    Warning,
    Error,
    Exception,
}

/// <summary>One logged message. Only an exception has a stack trace.</summary>
public readonly record struct LogEntry(LogKind Kind, string Message, string StackTrace);

/// <summary>The running program's log. Write to it from the loop; background work posts its complaints.</summary>
public static class Log
{
    /// <summary>Receives every message.</summary>
    public static event Action<LogEntry> Written
    {
        add => App.State<Handlers>().All += value;
        remove => App.State<Handlers>().All -= value;
    }

    public static void Info(string message) => Write(new LogEntry(LogKind.Info, message, ""));

    public static void Warning(string message) => Write(new LogEntry(LogKind.Warning, message, ""));

    public static void Error(string message) => Write(new LogEntry(LogKind.Error, message, ""));

    public static void Exception(Exception error) =>
        Write(new LogEntry(LogKind.Exception, $"{error.GetType().Name}: {error.Message}", error.StackTrace ?? ""));

    /// <summary>Logs an error the first time only, for a fault that would recur every frame.</summary>
    public static void ErrorOnce(string message)
    {
        if (App.State<Handlers>().Reported.Add(message))
            Error(message);
    }

    private static void Write(LogEntry entry) => App.State<Handlers>().All?.Invoke(entry);

    private sealed class Handlers
    {
        public Action<LogEntry>? All { get; set; }
        public HashSet<string> Reported { get; } = [];
    }
}
