using System.Text;

namespace Bingo.Engine;

/// <summary>A GET request under way. A routine waits for it with <c>yield return download.Done</c>.</summary>
public sealed class Download<T> where T : class
{
    public bool IsDone { get; internal set; }
    public Wait Done => Wait.Until(() => IsDone);

    /// <summary>From 0 to 1, where the server tells the length.</summary>
    public float Progress { get; internal set; }

    /// <summary>No usable answer came: a bad address, no connection, a time-out or an outsized body.</summary>
    public bool IsNetworkError { get; internal set; }

    /// <summary>The server answered with an error status.</summary>
    public bool IsHttpError { get; internal set; }

    public string? Error { get; internal set; }

    /// <summary>Null after an error, and for a picture that could not be decoded.</summary>
    public T? Result { get; internal set; }
}

/// <summary>Downloads over HTTP and HTTPS, bounded in time and size.</summary>
public static class Http
{
    private const int Megabyte = 1 << 20;
    private const int MostTextBytes = 4 * Megabyte;
    private const int MostPictureBytes = 2 * Megabyte;
    private const int ChunkBytes = 64 * 1024;

    /// <summary>
    /// Requests beyond this many to one server wait for a connection, so that a screen full of pictures does not open one
    /// for each and meet the server's limit per client address, also with a second window beside it.
    /// </summary>
    internal const int MostConnectionsPerServer = 6;

    private static readonly TimeSpan DefaultPatience = TimeSpan.FromSeconds(10);

    /// <summary>
    /// How long a connection is kept for the next request. Our server closes one that is idle for five seconds, so one
    /// that is kept longer could be sent a request just as the server closes it.
    /// </summary>
    internal static readonly TimeSpan IdleConnectionLife = TimeSpan.FromSeconds(3);

    /// <summary>The running program's client. It has no time-out of its own.</summary>
    public static HttpClient Client => App.State<Connection>().Client;

    /// <param name="patience">How long the server may stay silent.</param>
    public static Download<string> GetText(string url, TimeSpan? patience = null) =>
        Get(url, MostTextBytes, patience, bytes => Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF'));

    public static Download<Picture> GetPicture(string url) =>
        Get(url, MostPictureBytes, null, bytes => Picture.Decode(url, bytes));

    /// <param name="done">Called on the loop when the download has ended, well or not.</param>
    public static Download<byte[]> GetBytes(string url, int mostBytes, Action<Download<byte[]>>? done = null) =>
        Get(url, mostBytes, null, bytes => bytes, done);

    private static Download<T> Get<T>(
        string url, int mostBytes, TimeSpan? patience, Func<byte[], T?> decode, Action<Download<T>>? done = null) where T : class
    {
        var download = new Download<T>();
        var client = Client;
        App.Current.InBackground(Fetch, outcome =>
        {
            (download.Result, download.Error) = (outcome.Result, outcome.Error?.Message);
            download.IsHttpError = outcome.Error is HttpRequestException { StatusCode: not null };
            download.IsNetworkError = outcome.Error is not null && !download.IsHttpError;
            download.Progress = 1;
            download.IsDone = true;
            done?.Invoke(download);
        });
        return download;

        async Task<(T? Result, Exception? Error)> Fetch(CancellationToken ending)
        {
            try
            {
                var bytes =
                    await Read(client, url, mostBytes, patience ?? DefaultPatience, part => download.Progress = part, ending);
                return (decode(bytes), null);
            }
            catch (OperationCanceledException)
            {
                return (null, new TimeoutException("Request timeout"));
            }
            catch (Exception error)
            {
                // Whatever went wrong, the request is owed its callback: a routine or a loading bar waits for it.
                return (null, error);
            }
        }
    }

    private static async Task<byte[]> Read(
        HttpClient client, string url, int mostBytes, TimeSpan patience, Action<float> progress, CancellationToken ending)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address) || address.Scheme is not ("http" or "https"))
            throw new HttpRequestException("Not an http or https address");

        using var silence = CancellationTokenSource.CreateLinkedTokenSource(ending);
        silence.CancelAfter(patience);
        using var response = await client.GetAsync(address, HttpCompletionOption.ResponseHeadersRead, silence.Token);
        response.EnsureSuccessStatusCode();

        await using var body = await response.Content.ReadAsStreamAsync(silence.Token);
        using var bytes = new MemoryStream();
        var chunk = new byte[ChunkBytes];
        // Only a whole chunk earns more time, so a server cannot keep the request open by dripping bytes.
        while (await body.ReadAtLeastAsync(chunk, chunk.Length, throwOnEndOfStream: false, silence.Token) is > 0 and var count)
        {
            bytes.Write(chunk, 0, count);
            if (bytes.Length > mostBytes)
                throw new HttpRequestException($"The answer is longer than {mostBytes} bytes");
            if (response.Content.Headers.ContentLength is > 0 and { } length)
                progress((float)bytes.Length / length);
            silence.CancelAfter(patience);
        }
        return bytes.ToArray();
    }

    internal sealed class Connection(HttpMessageHandler handler) : IDisposable
    {
        public Connection()
            : this(NewHandler())
        {
        }

        public HttpClient Client { get; } = new(handler) { Timeout = Timeout.InfiniteTimeSpan };

        public void Dispose() => Client.Dispose();

        internal static SocketsHttpHandler NewHandler() => new()
        {
            PooledConnectionIdleTimeout = IdleConnectionLife,
            MaxConnectionsPerServer = MostConnectionsPerServer,
        };
    }
}
