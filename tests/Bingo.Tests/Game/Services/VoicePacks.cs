/*
 * Reads built-in files and builds zip archives as byte arrays in memory. Bytes loads a file whole
 * and BuiltIn uses it for a language's pack. Of hands a manifest and its clips to Zip, which packs
 * whatever entries it is given, with or without a manifest.
 */
using System.IO.Compression;
using System.Security.Cryptography;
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
        // One checksum serves all names because they share the same bytes. A name given twice
        // would make ToDictionary throw.
        var checksum = Convert.ToHexStringLower(SHA256.HashData(clip));
        var manifest = new Dictionary<string, object> { [set] = names.ToDictionary(name => name, _ => checksum) };
        var clips = names.Select(name => ($"{set}/{name}.ogg", clip));
        return Zip([("manifest.json", JsonSerializer.SerializeToUtf8Bytes(manifest)), .. clips]);
    }

    public static byte[] Zip(params (string Name, byte[] Bytes)[] files)
    {
        using var archive = new MemoryStream();
        // The inner block must end before ToArray, as the zip's directory is written on disposal.
        // A MemoryStream can still be copied after that closes it.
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
