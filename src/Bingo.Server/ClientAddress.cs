using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Http;

namespace Bingo.Server;

/// <summary>Where a connection or request comes from, as the shares of connections and the quotas count it.</summary>
internal readonly record struct ClientAddress(string Key)
{
    /// <summary>A host on IPv6 is given a whole network of this size, so all of its addresses are one client.</summary>
    private const int HostNetworkBytes = 8;

    public static ClientAddress Of(HttpContext http) => Of(http.Connection.RemoteIpAddress);

    public static ClientAddress Of(IPAddress? address)
    {
        if (address is null)
            return new("unknown");
        if (address.IsIPv4MappedToIPv6)
            address = address.MapToIPv4();
        if (address.AddressFamily != AddressFamily.InterNetworkV6)
            return new(address.ToString());
        var network = address.GetAddressBytes();
        Array.Clear(network, HostNetworkBytes, network.Length - HostNetworkBytes);
        return new($"{new IPAddress(network)}/{HostNetworkBytes * 8}");
    }
}
