/*
 * Downloads voice packs from a local server and checks what AssetBundleManager keeps in memory and
 * on disk. Download runs the manager's coroutine to its end and returns the bundle, or null after
 * a failure. Bundles are known by address and version; the copy on disk outlives a program, while
 * the loaded one does not. Bad packs are built by name from a table, so that each kind of damage
 * is its own test case.
 */
using System.Text;

namespace Bingo.Tests;

public sealed class AssetBundleManagerTests
{
    private static readonly byte[] Good = VoicePacks.Of(["ready"]);

    /// <summary>
    /// Each entry builds its pack only when its case runs. The flipped bit changes one byte and
    /// keeps the length, so size alone cannot reveal it. The zip bomb holds three clips, each with
    /// a third of Bundle.MostBytes in zeros behind a real sound: small when packed, but just over
    /// the limit together once unpacked.
    /// </summary>
    private static readonly Dictionary<string, Func<byte[]>> BadPacks = new()
    {
        ["empty"] = () => [],
        ["a web page"] = () => "<html>Sign in to use this network</html>"u8.ToArray(),
        ["cut short"] = () => Good[..^30],
        ["a flipped bit"] = () => [.. Good[..3000], (byte)(Good[3000] ^ 1), .. Good[3001..]],
        ["no manifest"] = () => VoicePacks.Zip(("voices/ready.ogg", VoicePacks.Bytes("Sounds/click.ogg"))),
        ["a manifest that is not JSON"] = () => WithManifest("{"),
        ["a manifest of another shape"] = () => WithManifest("""{"voices": [1]}"""),
        ["a missing clip"] = () => WithManifest("""{"voices": {"ready": "00"}}"""),
        ["a clip that is not Ogg"] = () => VoicePacks.Of(["ready"], new byte[500]),
        ["a clip cut short"] = () => VoicePacks.Of(["ready"], VoicePacks.Bytes("Sounds/click.ogg")[..^10]),
        ["an endless clip"] = () => VoicePacks.Of(["ready"], VoicePacks.Bytes("Sounds/music-lobby.ogg")),
        ["a zip bomb"] = () =>
            VoicePacks.Of(["a", "b", "c"], [.. VoicePacks.Bytes("Sounds/click.ogg"), .. new byte[Bundle.MostBytes / 3]]),
    };

    /// <summary>
    /// The theory passes names rather than bytes or functions, so each case is listed under a
    /// readable name.
    /// </summary>
    public static TheoryData<string> BadPackNames => [.. BadPacks.Keys];

    internal static Bundle? Download(TestGame game, string url, int version = 1)
    {
        Scenes.Add(new Node()).Run(AssetBundleManager.downloadAssetBundle(url, version));
        // www is set as soon as the coroutine starts, even for a bundle already loaded, and must
        // be null again when the download has ended.
        Assert.NotNull(AssetBundleManager.www);
        game.Settle();
        Assert.Null(AssetBundleManager.www);
        return AssetBundleManager.getAssetBundle(url, version);
    }

    /// <summary>
    /// The archive holds the manifest alone, so a clip that the manifest names is missing from it.
    /// </summary>
    private static byte[] WithManifest(string json) => VoicePacks.Zip(("manifest.json", Encoding.UTF8.GetBytes(json)));

    [Fact]
    public void A_download_is_kept_by_address_and_version_and_serves_the_next_run_without_a_server()
    {
        using var folder = new TempFolder();
        using var server = new PackServer(Good);
        var url = server.Address + "/AssetBundles/voices_en";
        using (var game = new TestGame(new TestSetup { DataFolder = folder.Path }))
        {
            var first = Download(game, url, 12);
            Assert.NotNull(first);
            Assert.Equal("GET /AssetBundles/voices_en_Android.zip HTTP/1.1", server.LastRequest);
            Assert.Contains($"[AssetBundleManager] Downloading {url}_Android.zip 12", game.LogLines);
            // The second request returns the very same object, so the loaded bundle is reused
            // instead of being read again.
            Assert.Same(first, Download(game, url, 12));
            Assert.Null(AssetBundleManager.getAssetBundle(url, 13));
        }

        // The server has no pack to give from here on, so the new program can only get the bundle
        // from the shared data folder.
        server.Pack = null;
        using var next = new TestGame(new TestSetup { DataFolder = folder.Path });
        Assert.True(AssetBundleManager.isBundleCached(url, 12));
        Assert.False(AssetBundleManager.isBundleCached(url, 13));
        // Being cached on disk is not the same as being loaded: getAssetBundle gives null until a
        // download request has read the copy.
        Assert.Null(AssetBundleManager.getAssetBundle(url, 12));
        Assert.Equal(["ready"], Download(next, url, 12)!.Clips("voices")!.Keys);
    }

    [Fact]
    public void A_later_success_replaces_a_failed_download()
    {
        using var server = new PackServer(null);
        using var game = new TestGame();
        Assert.Null(Download(game, server.Address + "/voices"));
        Assert.Contains(game.LogLines, line => line.StartsWith("Error : ", StringComparison.Ordinal));

        // Address and version stay the same, so a remembered failure would make the second attempt
        // fail too.
        server.Pack = Good;

        Assert.NotNull(Download(game, server.Address + "/voices"));
    }

    [Theory]
    [MemberData(nameof(BadPackNames))]
    public void A_bad_pack_is_a_failed_download_and_is_not_cached(string name)
    {
        using var server = new PackServer(BadPacks[name]());
        using var game = new TestGame();

        Assert.Null(Download(game, server.Address + "/voices"));
        // A bad pack left in the cache would be found again at the next request.
        Assert.False(AssetBundleManager.isBundleCached(server.Address + "/voices", 1));
        Assert.Contains(game.LogLines, line => line.StartsWith("Error : Not a usable bundle", StringComparison.Ordinal));
    }

    [Fact]
    public void Neither_the_address_nor_the_names_in_a_pack_choose_a_path()
    {
        using var folder = new TempFolder();
        using var server = new PackServer(VoicePacks.Of(["../../escaped"], set: ".."));
        // The data folder lies four levels down in the temporary one, so a file that climbed a few
        // levels would still land where the search below finds it.
        using var game = new TestGame(new TestSetup { DataFolder = folder.File("a/b/c/data") });

        Assert.NotNull(Download(game, server.Address + "/../../../..%2F..\\escaped"));

        // One file in the whole tree, directly in the cache folder, means that neither the address
        // nor the clip's name led to a path of its own.
        var written = Assert.Single(Directory.GetFiles(folder.Path, "*", SearchOption.AllDirectories));
        Assert.Equal(Path.GetFullPath(BundleCache.FolderName, game.App.DataFolder), Path.GetDirectoryName(written));
    }

    [Fact]
    public void A_damaged_cached_copy_is_downloaded_again()
    {
        using var server = new PackServer(Good);
        using var game = new TestGame();
        var url = server.Address + "/voices";
        Download(game, url);
        // While the bundle is loaded, a request would be answered from memory and the damaged file
        // would not be read.
        AssetBundleManager.Unload(url, 1, allObjects: false);
        var cached = Directory.GetFiles(Path.Combine(game.App.DataFolder, BundleCache.FolderName)).Single();
        File.WriteAllBytes(cached, Good[..100]);

        Assert.NotNull(Download(game, url));
        // The repaired copy must also be on disk, or each later run would have to download again.
        Assert.Equal(Good, File.ReadAllBytes(cached));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Unloading_forgets_the_bundle_and_silences_its_clips_only_when_asked(bool allObjects)
    {
        using var server = new PackServer(Good);
        using var game = new TestGame();
        var url = server.Address + "/voices";
        // The clip is fetched before the unload, as a sound source in use would hold it. With
        // allObjects false it still plays afterwards; with true it makes no sound, though the
        // bundle is forgotten in both cases.
        var clip = Download(game, url)!.Clips("voices")!["ready"];

        AssetBundleManager.Unload(url, 1, allObjects);
        var source = Scenes.Add(new Node()).Attach(new SoundSource());
        source.PlayEffect(clip);

        Assert.Null(AssetBundleManager.getAssetBundle(url, 1));
        Assert.Equal(!allObjects, source.IsPlaying);
    }
}
