/*
 * Serves raw HTTP over a loopback socket, one connection at a time, so that tests can swap Pack
 * between requests and read the last request line.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Bingo.Tests;

/// <summary>A content server that answers every request with the same pack, or with "not found".</summary>
internal sealed class PackServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);

    public PackServer(byte[]? pack)
    {
        Pack = pack;
        // Port 0 lets the system choose; the listener must have started before Address can give
        // the real port.
        _listener.Start();
        _ = Task.Run(Serve);
    }

    public byte[]? Pack { get; set; }
    public string Address => $"http://{_listener.LocalEndpoint}";
    public string? LastRequest { get; private set; }

    /// <summary>
    /// Closing the listener makes the waiting accept throw, which ends the endless loop in Serve.
    /// </summary>
    public void Dispose() => _listener.Dispose();

    private async Task Serve()
    {
        while (true)
        {
            using var client = await _listener.AcceptTcpClientAsync();
            using var request = new StreamReader(client.GetStream());
            LastRequest = await request.ReadLineAsync();
            // Reads past the headers up to the blank line before answering.
            while (await request.ReadLineAsync() is { Length: > 0 }) { }
            var head =
                $"HTTP/1.1 {(Pack is null ? 404 : 200)} -\r\nContent-Length: {Pack?.Length ?? 0}\r\nConnection: close\r\n\r\n";
            await request.BaseStream.WriteAsync((byte[])[.. Encoding.ASCII.GetBytes(head), .. Pack ?? []]);
        }
    }
}
