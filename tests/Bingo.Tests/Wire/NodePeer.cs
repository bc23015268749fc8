/*
 * Starts a Node script as a child process and exchanges lines of text with it through its
 * redirected standard input and output. The process starts with the object, so the owner must
 * dispose it to end the script.
 */
using System.Diagnostics;
using System.Reflection;
using System.Text;

namespace Bingo.Tests;

/// <summary>One of the scripts in tests/peers, running for the length of a test.</summary>
internal sealed class NodePeer(params string[] arguments) : IDisposable
{
    /// <summary>
    /// The encoding for input leaves out the byte order mark, which would otherwise stand before
    /// the first JSON line and break its parsing.
    /// </summary>
    private readonly Process _node = Process.Start(new ProcessStartInfo("node", arguments)
    {
        WorkingDirectory =
            typeof(NodePeer).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().Single(item => item.Key == "Peers").Value,
        RedirectStandardInput = true,
        RedirectStandardOutput = true,
        StandardInputEncoding = new UTF8Encoding(false),
        StandardOutputEncoding = Encoding.UTF8,
    })!;

    public Task WriteLineAsync(string line) => _node.StandardInput.WriteLineAsync(line);

    /// <summary>
    /// A null line means that the output has closed, which becomes an IOException. A script that
    /// stays silent for 30 seconds gives a TimeoutException, so a test cannot hang here.
    /// </summary>
    public async Task<string> ReadLineAsync() =>
        await _node.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(30))
            ?? throw new IOException("The peer has ended.");

    public void Dispose()
    {
        _node.Kill();
        _node.Dispose();
    }
}
