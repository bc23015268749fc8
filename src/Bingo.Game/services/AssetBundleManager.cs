namespace Bingo.Game;

/// <summary>Downloads versioned bundles (the voice packs) and keeps each one loaded for the rest of the run.</summary>
public static class AssetBundleManager
{
    /// <summary>The download under way; null when idle.</summary>
    public static BundleRequest? www => Current.Request is { IsDone: false } request ? request : null;

    private static Dictionary<string, AssetBundleRef> dictAssetBundleRefs => Current.Bundles;

    private static State Current => App.State<State>();

    /// <summary>The address of a bundle's file.</summary>
    public static string GetPlatformBundleName(string url) => $"{url}_Android{BundleCache.FileExtension}";

    /// <summary>The bundle that <see cref="downloadAssetBundle"/> has loaded; null when it has not, or has failed.</summary>
    public static Bundle? getAssetBundle(string url, int version) =>
        dictAssetBundleRefs.GetValueOrDefault(Key(url, version))?.assetBundle;

    public static bool isBundleCached(string url, int version) => BundleCache.Holds(GetPlatformBundleName(url), version);

    /// <summary>Loads a bundle from the cache or the server and registers it. A bundle that is already loaded stays.</summary>
    public static IEnumerable<Wait> downloadAssetBundle(string url, int version)
    {
        var address = GetPlatformBundleName(url);
        Log.Info($"[AssetBundleManager] Downloading {address} {version}");
        var request = Current.Request = BundleCache.Fetch(address, version);
        yield return request.Done;

        if (request.Error is not null)
            Log.Warning($"Error : {request.Error}");
        // The empty entry of a failed download gives way, or one bad moment would silence the caller until the next run.
        if (getAssetBundle(url, version) is null)
            dictAssetBundleRefs[Key(url, version)] = new AssetBundleRef(url, version, request.Bundle);
        if (Current.Request == request)
            Current.Request = null;
    }

    /// <summary>Uncalled on purpose: a voice pack stays loaded for the rest of the run.</summary>
    /// <param name="allObjects">What was loaded from the bundle goes with it.</param>
    public static void Unload(string url, int version, bool allObjects)
    {
        if (dictAssetBundleRefs.Remove(Key(url, version), out var entry))
            entry.assetBundle?.Unload(allObjects);
    }

    private static string Key(string url, int version) => FormattableString.Invariant($"{url}{version}");

    /// <summary>The outcome of a download; it has no bundle after a failure.</summary>
    private sealed record AssetBundleRef(string url, int version, Bundle? assetBundle);

    private sealed class State
    {
        public Dictionary<string, AssetBundleRef> Bundles { get; } = [];
        public BundleRequest? Request { get; set; }
    }
}
