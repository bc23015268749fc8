namespace Bingo.Server;

/// <summary>Lets a burst of actions through, and after it a steady few per second.</summary>
internal sealed class Allowance(TimeProvider clock, int burst, double perSecond)
{
    private double _used;
    private long _lastAsked = clock.GetTimestamp();

    public bool TryTake()
    {
        var now = clock.GetTimestamp();
        _used = Math.Max(0, _used - (clock.GetElapsedTime(_lastAsked, now).TotalSeconds * perSecond));
        _lastAsked = now;
        if (_used + 1 > burst)
            return false;
        _used++;
        return true;
    }
}
