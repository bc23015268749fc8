using System.Threading.RateLimiting;
using Bingo.Wire;

namespace Bingo.Server;

/// <summary>
/// Counts what leaves lasting data or costs slow work, and refuses a request beyond its quota as the service does. The counts
/// are kept in memory by the framework's rate limiter, which forgets a key once its window has passed unused; each count is
/// taken only after those that bound how many keys there can be.
/// </summary>
internal sealed class Throttles : IDisposable
{
    private const string Everyone = "";

    private readonly PartitionedRateLimiter<string> _newAccounts;
    private readonly PartitionedRateLimiter<string> _newAccountsByAddress;
    private readonly PartitionedRateLimiter<string> _redemptionsByPlayer;
    private readonly PartitionedRateLimiter<string> _redemptionsByAddress;
    private readonly PartitionedRateLimiter<string> _failedLogins;
    private readonly PartitionedRateLimiter<string> _failedLoginsByClient;

    /// <summary>
    /// One password check at a time for each account and address, so that guesses sent at once cannot outrun their count.
    /// </summary>
    private readonly PartitionedRateLimiter<string> _passwordChecks = PartitionedRateLimiter.Create<string, string>(player =>
        RateLimitPartition.GetConcurrencyLimiter(player, _ => new ConcurrencyLimiterOptions { PermitLimit = 1, QueueLimit = 0 }));

    public Throttles(RequestLimits limits)
    {
        _newAccounts = Windowed(limits.NewAccounts);
        _newAccountsByAddress = Windowed(limits.NewAccountsPerAddress);
        _redemptionsByPlayer = Windowed(limits.RedemptionsPerPlayer);
        _redemptionsByAddress = Windowed(limits.RedemptionsPerAddress);
        _failedLogins = Windowed(limits.FailedLoginsPerAccount);
        _failedLoginsByClient = Windowed(limits.FailedLoginsPerClient);
    }

    private static Refusal TooOften => new(
        BackendErrorCode.APIClientRequestRateLimitExceeded, "That has been done too often lately; try again later");

    private static Refusal LockedOut => new(
        BackendErrorCode.FailedLoginAttemptRateLimitExceeded, "Too many wrong passwords lately; try again later");

    /// <summary>Counts an account that is about to be made for a client at the address.</summary>
    public void CountNewAccount(ClientAddress from)
    {
        // Once the server's own quota is spent, no further address is given a count, however many ask.
        if (!(HasLeft(_newAccounts, Everyone) && Take(_newAccountsByAddress, from.Key) && Take(_newAccounts, Everyone)))
            throw TooOften;
    }

    /// <summary>Counts a receipt that the player hands in from the address.</summary>
    public void CountRedemption(string player, ClientAddress from)
    {
        // The players are accounts, already bounded; an address is counted only for a player within quota.
        if (!(Take(_redemptionsByPlayer, player) && Take(_redemptionsByAddress, from.Key)))
            throw TooOften;
    }

    /// <summary>
    /// Lets one password check of the account begin, unless another from the address is under way or wrong passwords have
    /// used up the quota of the address or of the account.
    /// </summary>
    /// <returns>Held until the check has ended and a wrong password has been counted.</returns>
    public IDisposable BeginPasswordCheck(string player, ClientAddress from)
    {
        // The accounts are bounded already; a client key is made only for an account that still takes passwords.
        if (!HasLeft(_failedLogins, player))
            throw LockedOut;
        var client = ClientOf(player, from);
        var turn = _passwordChecks.AttemptAcquire(client);
        if (!turn.IsAcquired)
            throw TooOften;
        if (HasLeft(_failedLoginsByClient, client))
            return turn;
        turn.Dispose();
        throw LockedOut;
    }

    public void CountWrongPassword(string player, ClientAddress from)
    {
        Take(_failedLogins, player);
        Take(_failedLoginsByClient, ClientOf(player, from));
    }

    public void Dispose()
    {
        foreach (var limiter in new[] { _newAccounts, _newAccountsByAddress, _redemptionsByPlayer, _redemptionsByAddress,
                     _failedLogins, _failedLoginsByClient, _passwordChecks })
            limiter.Dispose();
    }

    private static string ClientOf(string player, ClientAddress from) => $"{player} {from.Key}";

    private static PartitionedRateLimiter<string> Windowed(Quota quota) => PartitionedRateLimiter.Create<string, string>(key =>
        RateLimitPartition.GetFixedWindowLimiter(key, _ => new FixedWindowRateLimiterOptions
        {
            PermitLimit = quota.Permits,
            Window = quota.Window,
            QueueLimit = 0,
        }));

    private static bool Take(PartitionedRateLimiter<string> limiter, string key)
    {
        using var lease = limiter.AttemptAcquire(key);
        return lease.IsAcquired;
    }

    /// <summary>Whether a permit is left, without taking it.</summary>
    private static bool HasLeft(PartitionedRateLimiter<string> limiter, string key)
    {
        using var lease = limiter.AttemptAcquire(key, permitCount: 0);
        return lease.IsAcquired;
    }
}
