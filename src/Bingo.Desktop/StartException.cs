namespace Bingo.Desktop;

/// <summary>The program cannot start, for a reason that one line tells the user.</summary>
internal sealed class StartException(string message, int exitCode = 1) : Exception(message)
{
    public int ExitCode => exitCode;
}
