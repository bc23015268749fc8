using System.IO.Compression;
using System.Security.Cryptography;
using System.Text.Json;

namespace Bingo.Platform;

/// <summary>
/// Downloadable content: a zip archive of short Ogg clips. Its "manifest.json" names the sets of clips with their SHA-256,
/// <c>{"voices": {"ready": "9f86…"}}</c> for the entry "voices/ready.ogg". It is read in memory and never unpacked to the disk.
/// </summary>
public sealed class Bundle
{
    /// <summary>The limit for the archive, and for all that it unpacks to.</summary>
    public const int MostBytes = 16 << 20;

    private const string ManifestName = "manifest.json";

    private readonly Dictionary<string, Dictionary<string, SoundClip>> _sets = [];

    private Bundle() { }

    /// <exception cref="InvalidDataException">The archive is cut short, damaged, outsized or not a bundle.</exception>
    public static Bundle Read(byte[] archive)
    {
        try
        {
            using var zip = new ZipArchive(new MemoryStream(archive));
            return Read(zip);
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException or IOException or ArgumentException)
        {
            throw new InvalidDataException(error.Message, error);
        }
    }

    /// <summary>The clips of a set by their names; null when the bundle has no such set.</summary>
    public IReadOnlyDictionary<string, SoundClip>? Clips(string set) => _sets.GetValueOrDefault(set);

    /// <param name="allObjects">The clips that were handed out fall silent too.</param>
    public void Unload(bool allObjects)
    {
        if (allObjects)
        {
            foreach (var clip in _sets.Values.SelectMany(clips => clips.Values))
                clip.Unload();
        }
        _sets.Clear();
    }

    private static Bundle Read(ZipArchive zip)
    {
        var bundle = new Bundle();
        long bytesLeft = MostBytes;
        using var manifest = JsonDocument.Parse(Unpack(ManifestName));
        foreach (var set in manifest.RootElement.EnumerateObject())
        {
            bundle._sets[set.Name] = set.Value.EnumerateObject()
                .ToDictionary(clip => clip.Name, clip => ReadClip($"{set.Name}/{clip.Name}", clip.Value.GetString()));
        }
        return bundle;

        SoundClip ReadClip(string name, string? checksum)
        {
            var bytes = Unpack(name + ".ogg");
            if (Convert.ToHexStringLower(SHA256.HashData(bytes)) != checksum)
                throw new InvalidDataException($"{name} is damaged");
            var clip = new SoundClip(name, () => new MemoryStream(bytes));
            // Downloaded data stays off the device's thread, where a stalled decoder would stop all sound.
            return clip.IsStreamed ? throw new InvalidDataException($"{name} is too long") : clip;
        }

        byte[] Unpack(string name)
        {
            var entry = zip.GetEntry(name) ?? throw new InvalidDataException($"{name} is missing");
            if (entry.Length < 0 || entry.Length > bytesLeft)
                throw new InvalidDataException($"It unpacks to more than {MostBytes} bytes");
            bytesLeft -= entry.Length;
            var bytes = new byte[entry.Length];
            using var stream = entry.Open();
            stream.ReadExactly(bytes);
            return bytes;
        }
    }
}
