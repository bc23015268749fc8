using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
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
        builder.WebHost.ConfigureKestrel(kestrel => ConnectionLimits.Apply(kestrel.Limits));
        if (options.Listener is { } listener)
            builder.WebHost.UseSockets(sockets => sockets.CreateBoundListenSocket = _ => listener);
        builder.Services.AddRoutingCore();
        builder.Services.AddSingleton<IHostLifetime, OwnedLifetime>();

        var web = builder.Build();
        try
        {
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
