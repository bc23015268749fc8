using System.Runtime.InteropServices;

namespace Bingo.Server;

/// <summary>The server by itself, for several players.</summary>
internal static class Program
{
    private static async Task<int> Main(string[] args)
    {
        using var stop = new CancellationTokenSource();
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
        return await new ServerCommand(Console.Out, Console.Error).RunAsync(args, stop.Token);

        void Stop(PosixSignalContext signal)
        {
            // A second signal ends the process without waiting.
            signal.Cancel = !stop.IsCancellationRequested;
            stop.Cancel();
        }
    }
}
