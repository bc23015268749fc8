namespace Bingo.Engine;

/// <summary>Counts the frames and the seconds behind <see cref="Time"/>.</summary>
internal sealed class FrameClock
{
    /// <summary>A longer frame counts as this long, so a stall is not caught up in a rush.</summary>
    private const double LongestFrame = 1.0 / 3;

    /// <summary>Absorbs rounding, so that thirty frames of 1/30 s reach one second.</summary>
    public const double Tolerance = 1e-4;

    public long Frame { get; private set; }
    public double Now { get; private set; }
    public double UnscaledNow { get; private set; }
    public float Delta { get; private set; }
    public float UnscaledDelta { get; private set; }
    public float Scale { get; set; } = 1;

    public void Advance(TimeSpan elapsed)
    {
        var seconds = Math.Clamp(elapsed.TotalSeconds, 0, LongestFrame);
        Frame++;
        UnscaledNow += seconds;
        Now += seconds * Scale;
        UnscaledDelta = (float)seconds;
        Delta = (float)(seconds * Scale);
    }
}
