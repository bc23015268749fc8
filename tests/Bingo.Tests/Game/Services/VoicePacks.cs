using System.IO.Compression;
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Bingo.Content;

namespace Bingo.Tests;

/// <summary>The built-in voice packs, and the making of odd ones.</summary>
internal static class VoicePacks
{
    public static byte[] Bytes(string builtInPath)
    {
        using var file = new BinaryReader(BuiltInContent.Open(builtInPath)!);
        return file.ReadBytes((int)file.BaseStream.Length);
    }

    public static byte[] BuiltIn(string language) => Bytes($"Voices/voices_{language}.zip");

    /// <summary>A pack with a true manifest, in which every clip is the same file: a click by default.</summary>
    public static byte[] Of(IEnumerable<string> names, byte[]? clip = null, string set = "voices")
    {
        clip ??= Bytes("Sounds/click.ogg");
        var checksum = Convert.ToHexStringLower(SHA256.HashData(clip));
        var manifest = new Dictionary<string, object> { [set] = names.ToDictionary(name => name, _ => checksum) };
        var clips = names.Select(name => ($"{set}/{name}.ogg", clip));
        return Zip([("manifest.json", JsonSerializer.SerializeToUtf8Bytes(manifest)), .. clips]);
    }

    public static byte[] Zip(params (string Name, byte[] Bytes)[] files)
    {
        using var archive = new MemoryStream();
        using (var zip = new ZipArchive(archive, ZipArchiveMode.Create))
        {
            foreach (var (name, bytes) in files)
            {
                using var entry = zip.CreateEntry(name, CompressionLevel.Fastest).Open();
                entry.Write(bytes);
            }
        }
        return archive.ToArray();
    }
}

/// <summary>A content server that answers every request with the same pack, or with "not found".</summary>
internal sealed class PackServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);

    public PackServer(byte[]? pack)
    {
        Pack = pack;
        _listener.Start();
        _ = Task.Run(Serve);
    }

    public byte[]? Pack { get; set; }
    public string Address => $"http://{_listener.LocalEndpoint}";
    public string? LastRequest { get; private set; }

    public void Dispose() => _listener.Dispose();

    private async Task Serve()
    {
        while (true)
        {
            using var client = await _listener.AcceptTcpClientAsync();
            using var request = new StreamReader(client.GetStream());
            LastRequest = await request.ReadLineAsync();
            while (await request.ReadLineAsync() is { Length: > 0 }) { }
            var head = $"HTTP/1.1 {(Pack is null ? 404 : 200)} -\r\nContent-Length: {Pack?.Length ?? 0}\r\nConnection: close\r\n\r\n";
            await request.BaseStream.WriteAsync((byte[])[.. Encoding.ASCII.GetBytes(head), .. Pack ?? []]);
        }
    }
}
