using System.Net;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Server.Kestrel.Core.Features;

namespace Bingo.Server;

/// <summary>
/// Gives each client address a share of the web connections, before anything is read from them. A connection that becomes a
/// game connection leaves the share, as it leaves the server's own count of web connections, and the game server counts it.
/// </summary>
internal static class WebConnectionShare
{
    /// <param name="proxy">Its connections carry many clients, which it must limit itself.</param>
    public static ConnectionDelegate Guard(ConnectionDelegate next, AddressShares shares, IPAddress? proxy) => async connection =>
    {
        if (connection.RemoteEndPoint is not IPEndPoint { Address: var address } || IsProxy(address, proxy))
        {
            await next(connection);
            return;
        }
        if (shares.TryTake(address) is not { } hold)
        {
            // As the server refuses a connection beyond its own limit: closed before a byte is read.
            await connection.Transport.Input.CompleteAsync();
            await connection.Transport.Output.CompleteAsync();
            return;
        }
        var upgrade = connection.Features.Get<IDecrementConcurrentConnectionCountFeature>();
        connection.Features.Set<IDecrementConcurrentConnectionCountFeature>(new Upgrade(hold, upgrade));
        using (hold)
            await next(connection);
    };

    public static bool IsProxy(IPAddress address, IPAddress? proxy) =>
        proxy is not null && (address.IsIPv4MappedToIPv6 ? address.MapToIPv4() : address).Equals(proxy);

    /// <summary>What the server calls when it upgrades the connection.</summary>
    private sealed class Upgrade(AddressShares.Hold hold, IDecrementConcurrentConnectionCountFeature? server)
        : IDecrementConcurrentConnectionCountFeature
    {
        public void ReleaseConnection()
        {
            server?.ReleaseConnection();
            hold.Dispose();
        }
    }
}
