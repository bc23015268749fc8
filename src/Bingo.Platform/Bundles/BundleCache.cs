using System.Security.Cryptography;
using System.Text;

namespace Bingo.Platform;

/// <summary>The bundles that were downloaded, kept in the data folder by address and version.</summary>
public static class BundleCache
{
    public const string FolderName = "bundles";
    public const string FileExtension = ".zip";

    public static bool Holds(string address, int version) => File.Exists(PathOf(address, version));

    /// <summary>Loads a bundle from the cache, or downloads it and caches it once it has proved sound.</summary>
    public static BundleRequest Fetch(string address, int version) => new(address, PathOf(address, version));

    /// <summary>The file is named after a hash, so nothing in an address can choose its place.</summary>
    private static string PathOf(string address, int version)
    {
        var hash = SHA256.HashData(Encoding.UTF8.GetBytes(FormattableString.Invariant($"{version} {address}")));
        return Path.Combine(App.Current.DataFolder, FolderName, Convert.ToHexStringLower(hash) + FileExtension);
    }
}
