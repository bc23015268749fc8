/*
 * Obtains a bundle from a cache file or, failing that, from its address, with work starting in the
 * constructor. Cached and downloaded bytes both go through Open, which parses them in the
 * background and hands an Outcome to a callback. Finish then publishes the result, which callers
 * see through IsDone or Done.
 */
namespace Bingo.Platform;

/// <summary>A bundle on its way from the cache or the server. It goes on whether or not anybody waits for it.</summary>
public sealed class BundleRequest
{
    private readonly string _address;
    private readonly string _cachePath;
    private Download<byte[]>? _download;

    internal BundleRequest(string address, string cachePath)
    {
        (_address, _cachePath) = (address, cachePath);
        if (File.Exists(cachePath))
            Open(() => File.ReadAllBytes(cachePath), OnReadFromCache);
        else
            StartDownload();
    }

    public bool IsDone { get; private set; }
    public Wait Done => Wait.Until(() => IsDone);

    /// <summary>From 0 to 1.</summary>
    public float Progress => IsDone ? 1 : _download?.Progress ?? 0;

    /// <summary>
    /// Stays null while work is pending and after success; a rejected cached copy is only logged,
    /// because the download may still succeed.
    /// </summary>
    public string? Error { get; private set; }

    /// <summary>Null after an error.</summary>
    public Bundle? Bundle { get; private set; }

    /// <summary>
    /// Calls read inside the try, so a file error can become an Outcome just as a parsing error
    /// does.
    /// </summary>
    private static void Open(Func<byte[]> read, Action<Outcome> done) => App.Current.InBackground(_ =>
    {
        try
        {
            return Task.FromResult(new Outcome(Bundle.Read(read()), null));
        }
        catch (Exception error) when (error is InvalidDataException || SafeFile.IsFileError(error))
        {
            return Task.FromResult(new Outcome(null, $"Not a usable bundle: {error.Message}"));
        }
    }, done);

    private void OnReadFromCache(Outcome outcome)
    {
        if (outcome.Bundle is not null)
        {
            Finish(outcome);
            return;
        }
        Log.Warning($"Fetching {_address} again in place of the cached copy. {outcome.Error}");
        StartDownload();
    }

    private void StartDownload() => _download = Http.GetBytes(_address, Bundle.MostBytes, OnDownloaded);

    private void OnDownloaded(Download<byte[]> download)
    {
        if (download.Result is not { } bytes)
        {
            Finish(new Outcome(null, download.Error));
            return;
        }
        Open(() => bytes, outcome =>
        {
            // Only bytes that parsed reach the cache, and a failed write still leaves the caller
            // with a usable bundle.
            if (outcome.Bundle is not null)
                SafeFile.TryWrite(_cachePath, bytes);
            Finish(outcome);
        });
    }

    /// <summary>
    /// IsDone is assigned last, after the values it announces.
    /// </summary>
    private void Finish(Outcome outcome) => (Bundle, Error, IsDone) = (outcome.Bundle, outcome.Error, true);

    private sealed record Outcome(Bundle? Bundle, string? Error);
}
