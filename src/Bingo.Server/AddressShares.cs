using System.Net;

namespace Bingo.Server;

/// <summary>Counts the connections of one kind that each client address holds, so that no address takes them all.</summary>
internal sealed class AddressShares(int share)
{
    private readonly Dictionary<IPAddress, int> _held = [];

    /// <summary>Null when the address already holds its share.</summary>
    public Hold? TryTake(IPAddress address)
    {
        // A dual-mode socket shows an IPv4 client in IPv6 form.
        var key = address.IsIPv4MappedToIPv6 ? address.MapToIPv4() : address;
        lock (_held)
        {
            var held = _held.GetValueOrDefault(key);
            if (held >= share)
                return null;
            _held[key] = held + 1;
        }
        return new Hold(this, key);
    }

    private void Release(IPAddress key)
    {
        lock (_held)
        {
            if (--_held[key] == 0)
                _held.Remove(key);
        }
    }

    /// <summary>One connection's place in its address's share. Giving it back more than once gives it back once.</summary>
    public sealed class Hold(AddressShares shares, IPAddress key) : IDisposable
    {
        private int _isReleased;

        public void Dispose()
        {
            if (Interlocked.Exchange(ref _isReleased, 1) == 0)
                shares.Release(key);
        }
    }
}
