using System.Threading.RateLimiting;
using Bingo.Wire;

namespace Bingo.Server;

/// <summary>
/// Counts what leaves lasting data or costs slow work, and refuses a request beyond its quota as the service does. The counts
/// are kept in memory by the framework's rate limiters, one a key, forgotten once its window has passed unused; each count is
/// taken only after those that bound how many keys there can be.
/// </summary>
internal sealed class Throttles : IDisposable
{
    private const string Everyone = "";

    /// <summary>How often counts that are back where they began are forgotten, as the framework's own limiter does.</summary>
    private static readonly TimeSpan ForgetEvery = TimeSpan.FromSeconds(10);

    private readonly RequestLimits _limits;
    private readonly OnDemandLimiter<Count> _counts;

    public Throttles(RequestLimits limits)
    {
        _limits = limits;
        _counts = new(count => count.Kind switch
        {
            Kind.PasswordTurn => Queued(new(1, limits.PasswordChecksPerAddress.Waiting)),
            Kind.PasswordWorkByAddress => Queued(limits.PasswordChecksPerAddress),
            Kind.PasswordWork => Queued(limits.PasswordChecks),
            _ => Windowed(QuotaOf(count.Kind)),
        }, ForgetEvery);
    }

    /// <summary>What is counted, each under keys of its own.</summary>
    private enum Kind
    {
        NewAccounts,
        NewAccountsByAddress,
        RedemptionsByPlayer,
        RedemptionsByAddress,
        PasswordsByAccount,
        WrongPasswordsByClient,

        /// <summary>One password check at a time for each account and address, so that guesses at once cannot outrun their count.</summary>
        PasswordTurn,
        PasswordWorkByAddress,
        PasswordWork,
    }

    private static Refusal TooOften => new(
        BackendErrorCode.APIClientRequestRateLimitExceeded, "That has been done too often lately; try again later");

    private static Refusal LockedOut => new(
        BackendErrorCode.FailedLoginAttemptRateLimitExceeded, "Too many wrong passwords lately; try again later");

    /// <summary>Counts an account that is about to be made for a client at the address.</summary>
    public void CountNewAccount(ClientAddress from)
    {
        // Once the server's own quota is spent, no further address is given a count, however many ask.
        if (!(HasLeft(new(Kind.NewAccounts, Everyone))
                && Take(new(Kind.NewAccountsByAddress, from.Key)) && Take(new(Kind.NewAccounts, Everyone))))
            throw TooOften;
    }

    /// <summary>Counts a receipt that the player hands in from the address.</summary>
    public void CountRedemption(string player, ClientAddress from)
    {
        // The players are accounts, already bounded; an address is counted only for a player within quota.
        if (!(Take(new(Kind.RedemptionsByPlayer, player)) && Take(new(Kind.RedemptionsByAddress, from.Key))))
            throw TooOften;
    }

    /// <summary>
    /// Waits for a turn at the slow hash: one address has only so many at once, and the whole server only so many. A client
    /// that finds the queue full, or still waits when its time is up, is told to try again.
    /// </summary>
    /// <returns>Held for as long as the hash is worked out.</returns>
    public Task<IDisposable> BeginPasswordWork(ClientAddress from, CancellationToken cancel) => Queue(cancel, WorkOf(from));

    /// <summary>
    /// Lets one password check of the account begin, unless wrong passwords have used up the quota of the address, or checks
    /// that of the account. Checks of one account from one address wait for each other, and then for their share of the work.
    /// </summary>
    /// <returns>Held until the check has ended and a wrong password has been counted.</returns>
    public async Task<IDisposable> BeginPasswordCheck(string player, ClientAddress from, CancellationToken cancel)
    {
        // The accounts are bounded already; a client key is made only for an account that still takes passwords.
        var account = new Count(Kind.PasswordsByAccount, player);
        if (!HasLeft(account))
            throw LockedOut;
        var client = ClientOf(player, from);
        var turn = await Queue(cancel, [new(Kind.PasswordTurn, client), .. WorkOf(from)]);
        // The account's permit is taken before the hash, so that however many checks wait at once, no more than its quota run.
        if (HasLeft(new(Kind.WrongPasswordsByClient, client)) && Take(account))
            return turn;
        turn.Dispose();
        throw LockedOut;
    }

    public void CountWrongPassword(string player, ClientAddress from) =>
        Take(new(Kind.WrongPasswordsByClient, ClientOf(player, from)));

    public void Dispose() => _counts.Dispose();

    private static string ClientOf(string player, ClientAddress from) => $"{player} {from.Key}";

    /// <summary>The queues of the hash, the address's first, so that one address waits in the server's with only its share.</summary>
    private static Count[] WorkOf(ClientAddress from) => [new(Kind.PasswordWorkByAddress, from.Key), new(Kind.PasswordWork, Everyone)];

    private Quota QuotaOf(Kind kind) => kind switch
    {
        Kind.NewAccounts => _limits.NewAccounts,
        Kind.NewAccountsByAddress => _limits.NewAccountsPerAddress,
        Kind.RedemptionsByPlayer => _limits.RedemptionsPerPlayer,
        Kind.RedemptionsByAddress => _limits.RedemptionsPerAddress,
        Kind.PasswordsByAccount => _limits.PasswordChecksPerAccount,
        Kind.WrongPasswordsByClient => _limits.FailedLoginsPerClient,
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "Not counted in windows"),
    };

    private static FixedWindowRateLimiter Windowed(Quota quota) => new(new()
    {
        PermitLimit = quota.Permits,
        Window = quota.Window,
        QueueLimit = 0,
        AutoReplenishment = false,
    });

    private static ConcurrencyLimiter Queued(Work work) => new(new()
    {
        PermitLimit = work.AtOnce,
        QueueLimit = work.Waiting,
        QueueProcessingOrder = QueueProcessingOrder.OldestFirst,
    });

    /// <summary>Takes a place in each of the queues in turn, all within the time that a client is let wait.</summary>
    private async Task<IDisposable> Queue(CancellationToken cancel, Count[] queues)
    {
        using var patience = CancellationTokenSource.CreateLinkedTokenSource(cancel);
        patience.CancelAfter(_limits.PasswordCheckWait);
        var held = new Leases();
        try
        {
            foreach (var queue in queues)
            {
                var lease = await _counts.AcquireAsync(queue, cancellationToken: patience.Token);
                held.Add(lease);
                if (!lease.IsAcquired)
                    throw TooOften;
            }
            return held;
        }
        catch (OperationCanceledException) when (!cancel.IsCancellationRequested)
        {
            held.Dispose();
            throw TooOften;
        }
        catch
        {
            held.Dispose();
            throw;
        }
    }

    private bool Take(Count count)
    {
        using var lease = _counts.AttemptAcquire(count);
        return lease.IsAcquired;
    }

    /// <summary>Whether a permit is left, without taking it.</summary>
    private bool HasLeft(Count count)
    {
        using var lease = _counts.AttemptAcquire(count, permitCount: 0);
        return lease.IsAcquired;
    }

    private readonly record struct Count(Kind Kind, string Key);

    /// <summary>Places in several queues, given up together, the last taken first.</summary>
    private sealed class Leases : IDisposable
    {
        private readonly Stack<RateLimitLease> _leases = new();

        public void Add(RateLimitLease lease) => _leases.Push(lease);

        public void Dispose()
        {
            while (_leases.TryPop(out var lease))
                lease.Dispose();
        }
    }
}
