using System.Diagnostics;

namespace Bingo.Harness;

/// <summary>An Xvfb display of its own, with xdotool for its mouse and keyboard.</summary>
public sealed class VirtualDisplay : IDisposable
{
    private readonly Process _server;

    public VirtualDisplay(int width = 1280, int height = 800)
    {
        var screen = FormattableString.Invariant($"{width}x{height}x24");
        _server = Process.Start(new ProcessStartInfo("Xvfb",
            ["-displayfd", "1", "-noreset", "-nolisten", "tcp", "-screen", "0", screen])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        Name = ":" + (_server.StandardOutput.ReadLine()
            ?? throw new InvalidOperationException(_server.StandardError.ReadToEnd()));
    }

    /// <summary>The value for DISPLAY.</summary>
    public string Name { get; }

    /// <summary>Runs xdotool and returns what it printed.</summary>
    public string Do(params IEnumerable<string> arguments)
    {
        var start = new ProcessStartInfo("xdotool", arguments)
        {
            RedirectStandardOutput = true,
            Environment = { ["DISPLAY"] = Name, ["LC_ALL"] = "C.UTF-8" },
        };
        using var tool = Process.Start(start)!;
        var output = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        return output.Trim();
    }

    /// <summary>Asks the one window whose title matches to close, as its close button does.</summary>
    public void Close(string titlePattern) =>
        WindowManagerRequest.Close(Name, Do("search", "--name", titlePattern).Split('\n').Single());

    public void Dispose()
    {
        GameProcess.Signal(_server, "TERM");
        _server.WaitForExit();
        _server.Dispose();
    }
}
