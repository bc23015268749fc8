namespace Bingo.Engine;

/// <summary>What a routine yields to say when it goes on. It never goes on before the next frame.</summary>
public readonly struct Wait
{
    private readonly Func<bool>? _isOver;

    private Wait(Func<bool> isOver) => _isOver = isOver;

    public static Wait Frame => default;

    internal bool IsOver => _isOver?.Invoke() ?? true;

    /// <summary>Waits in scaled time.</summary>
    public static Wait Seconds(double seconds)
    {
        var end = Time.Now + seconds - FrameClock.Tolerance;
        return new Wait(() => Time.Now >= end);
    }

    public static Wait Until(Func<bool> condition) => new(condition);

    /// <summary>Starts another routine at once and waits for its end. It ends with the routine that waits for it.</summary>
    public static Wait For(IEnumerable<Wait> steps)
    {
        var inner = steps.GetEnumerator();
        var running = inner.MoveNext();
        return new Wait(() => !running || (inner.Current.IsOver && !(running = inner.MoveNext())));
    }
}
