using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.HttpOverrides;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;

namespace Bingo.Server;

/// <summary>The content server, the back end and the game server behind one address.</summary>
public sealed class BingoServer : IAsyncDisposable
{
    private readonly WebApplication _web;

    private BingoServer(WebApplication web, GameServer rooms) => (_web, Rooms) = (web, rooms);

    public GameServer Rooms { get; }

    /// <summary>The first address it listens on, without a closing slash.</summary>
    public string Address => _web.Urls.First();

    public static async Task<BingoServer> StartAsync(ServerOptions options)
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost.UseKestrelCore().UseUrls(options.Urls);
        builder.WebHost.ConfigureKestrel(kestrel => ConnectionLimits.Apply(kestrel, options));
        if (options.Listener is { } listener)
            builder.WebHost.UseSockets(sockets => sockets.CreateBoundListenSocket = _ => listener);
        builder.Services.AddRoutingCore();
        builder.Services.AddSingleton<IHostLifetime, OwnedLifetime>();

        var web = builder.Build();
        try
        {
            if (options.TrustedProxy is { } proxy)
                web.UseForwardedHeaders(ForwardedFrom(proxy));
            var tokens = Backend.Map(web, options, PublicAddress);
            new ContentServer(PublicAddress).Map(web);
            var rooms = GameServer.Map(web, options, tokens);
            await web.StartAsync();
            return new BingoServer(web, rooms);
        }
        catch
        {
            await web.DisposeAsync();
            throw;
        }

        // The server's own word, as a request's Host header can be forged.
        string PublicAddress() => options.PublicUrl?.TrimEnd('/') ?? web.Urls.First();
    }

    /// <summary>Only the named proxy is believed, and only about the client's address.</summary>
    private static ForwardedHeadersOptions ForwardedFrom(IPAddress proxy)
    {
        var forwarded = new ForwardedHeadersOptions { ForwardedHeaders = ForwardedHeaders.XForwardedFor };
        forwarded.KnownIPNetworks.Clear();
        forwarded.KnownProxies.Clear();
        forwarded.KnownProxies.Add(proxy);
        if (proxy.AddressFamily == AddressFamily.InterNetwork)
            forwarded.KnownProxies.Add(proxy.MapToIPv6());
        return forwarded;
    }

    public async ValueTask DisposeAsync()
    {
        await _web.StopAsync();
        await _web.DisposeAsync();
    }

    /// <summary>Leaves Ctrl-C and SIGTERM to whoever started the server.</summary>
    private sealed class OwnedLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
