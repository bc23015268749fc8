using System.Threading.RateLimiting;
using Bingo.Server;

namespace Bingo.Tests;

/// <summary>The limiter that replenishes its partitions when asked, and so must forget them by itself.</summary>
public sealed class OnDemandLimiterTests
{
    private static readonly TimeSpan Window = TimeSpan.FromMilliseconds(100);

    [Fact]
    public async Task A_window_comes_back_when_it_has_passed_and_keys_back_in_their_first_state_are_forgotten()
    {
        using var limiter = new OnDemandLimiter<string>(key => key == "busy"
            ? new ConcurrencyLimiter(new() { PermitLimit = 1, QueueLimit = 1 })
            : new FixedWindowRateLimiter(new() { PermitLimit = 1, Window = Window, QueueLimit = 0, AutoReplenishment = false }),
            sweepEvery: TimeSpan.Zero);
        foreach (var key in Enumerable.Range(0, 100).Select(n => $"{n}"))
            Assert.True(limiter.AttemptAcquire(key).IsAcquired);
        Assert.False(limiter.AttemptAcquire("7").IsAcquired);
        using var held = limiter.AttemptAcquire("busy");
        var waiting = limiter.AcquireAsync("busy");
        Assert.Equal(101, limiter.Count);

        await Task.Delay(Window * 1.5);
        Assert.True(limiter.AttemptAcquire("7").IsAcquired);
        // The one just asked for, and the one held and waited for.
        Assert.Equal(2, limiter.Count);
        held.Dispose();
        using var next = await waiting;
        Assert.True(next.IsAcquired);
    }
}
