using System.Net;

namespace Bingo.Server;

/// <summary>
/// Counts the connections of one kind that each client holds, so that no client takes them all. A client is an address, or
/// on IPv6 the network that one host is given, whose every address it may take.
/// </summary>
internal sealed class AddressShares(int share)
{
    private readonly Dictionary<ClientAddress, int> _held = [];

    /// <summary>Null when the address already holds its share.</summary>
    public Hold? TryTake(IPAddress address)
    {
        var key = ClientAddress.Of(address);
        lock (_held)
        {
            var held = _held.GetValueOrDefault(key);
            if (held >= share)
                return null;
            _held[key] = held + 1;
        }
        return new Hold(this, key);
    }

    private void Release(ClientAddress key)
    {
        lock (_held)
        {
            if (--_held[key] == 0)
                _held.Remove(key);
        }
    }

    /// <summary>One connection's place in its address's share. Giving it back more than once gives it back once.</summary>
    public sealed class Hold(AddressShares shares, ClientAddress key) : IDisposable
    {
        private int _isReleased;

        public void Dispose()
        {
            if (Interlocked.Exchange(ref _isReleased, 1) == 0)
                shares.Release(key);
        }
    }
}
