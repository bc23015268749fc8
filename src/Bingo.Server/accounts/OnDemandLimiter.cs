using System.Diagnostics;
using System.Threading.RateLimiting;

namespace Bingo.Server;

/// <summary>
/// A rate limiter of one partition a key, like the framework's, but without its timer, which wakes an idle server ten times a
/// second: a partition is replenished when it is asked, and those back in their first state are forgotten now and then as
/// the limiter is used. The partitions must not replenish themselves.
/// </summary>
internal sealed class OnDemandLimiter<TKey>(Func<TKey, RateLimiter> create, TimeSpan sweepEvery) : PartitionedRateLimiter<TKey>
    where TKey : notnull
{
    private readonly Dictionary<TKey, RateLimiter> _partitions = [];
    private long _lastSweep = Stopwatch.GetTimestamp();
    private bool _disposed;

    /// <summary>The partitions kept at the moment.</summary>
    public int Count
    {
        get
        {
            lock (_partitions)
                return _partitions.Count;
        }
    }

    public override RateLimiterStatistics? GetStatistics(TKey resource)
    {
        lock (_partitions)
            return Partition(resource).GetStatistics();
    }

    protected override RateLimitLease AttemptAcquireCore(TKey resource, int permitCount)
    {
        lock (_partitions)
            return Partition(resource).AttemptAcquire(permitCount);
    }

    /// <summary>A wait is queued before the lock is left, so that the partition is not forgotten while it is waited for.</summary>
    protected override ValueTask<RateLimitLease> AcquireAsyncCore(TKey resource, int permitCount, CancellationToken cancellationToken)
    {
        lock (_partitions)
            return Partition(resource).AcquireAsync(permitCount, cancellationToken);
    }

    protected override void Dispose(bool disposing)
    {
        lock (_partitions)
        {
            _disposed = true;
            foreach (var partition in _partitions.Values)
                partition.Dispose();
            _partitions.Clear();
        }
    }

    private RateLimiter Partition(TKey key)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (Stopwatch.GetElapsedTime(_lastSweep) >= sweepEvery)
            Sweep();
        if (!_partitions.TryGetValue(key, out var partition))
            _partitions.Add(key, partition = create(key));
        (partition as ReplenishingRateLimiter)?.TryReplenish();
        return partition;
    }

    /// <summary>Forgets the partitions that are as a new one would be: all permits free and nobody waiting.</summary>
    private void Sweep()
    {
        _lastSweep = Stopwatch.GetTimestamp();
        foreach (var (key, partition) in _partitions)
        {
            (partition as ReplenishingRateLimiter)?.TryReplenish();
            if (partition.IdleDuration is null)
                continue;
            _partitions.Remove(key);
            partition.Dispose();
        }
    }
}
