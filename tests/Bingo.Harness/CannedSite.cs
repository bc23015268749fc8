using System.Collections.Concurrent;
using System.Text;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;

namespace Bingo.Harness;

/// <summary>A web site on a free loopback port that serves whatever a test puts on it, and 404 for the rest.</summary>
public sealed class CannedSite : IDisposable
{
    private readonly ConcurrentDictionary<string, byte[]> _files = [];
    private readonly WebApplication _web;

    public CannedSite()
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost.UseKestrelCore().UseUrls("http://127.0.0.1:0");
        _web = builder.Build();
        _web.Run(Answer);
        Task.Run(() => _web.StartAsync()).GetAwaiter().GetResult();
    }

    public string Address => _web.Urls.First();

    /// <summary>The path and query of every request so far.</summary>
    public ConcurrentQueue<string> Requests { get; } = [];

    /// <summary>Serves the bytes at a path and returns their address.</summary>
    public string Put(string path, byte[] body)
    {
        _files[path] = body;
        return Address + path;
    }

    public string Put(string path, string body) => Put(path, Encoding.UTF8.GetBytes(body));

    public void Dispose() => Task.Run(() => _web.DisposeAsync().AsTask()).GetAwaiter().GetResult();

    private async Task Answer(HttpContext context)
    {
        Requests.Enqueue($"{context.Request.Path}{context.Request.QueryString}");
        if (_files.TryGetValue(context.Request.Path, out var body))
            await context.Response.Body.WriteAsync(body);
        else
            context.Response.StatusCode = StatusCodes.Status404NotFound;
    }
}
