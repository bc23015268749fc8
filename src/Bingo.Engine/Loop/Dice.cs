namespace Bingo.Engine;

/// <summary>The running program's random draws. The same seed gives the same game.</summary>
public static class Dice
{
    private const int RealSteps = 1 << 24;

    /// <summary>
    /// A whole number from <paramref name="min"/> up to but not including <paramref name="max"/>; min when max is not above it.
    /// </summary>
    public static int Range(int min, int max) => max <= min ? min : App.State<Source>().Random.Next(min, max);

    /// <summary>A real number between the bounds, both included.</summary>
    public static float Range(float min, float max) => float.Lerp(min, max, Value());

    /// <summary>A real number from 0 to 1, both included.</summary>
    public static float Value() => Range(0, RealSteps + 1) / (float)RealSteps;

    private sealed class Source
    {
        public Random Random { get; } = App.Current.Options.Seed is { } seed ? new Random(seed) : new Random();
    }
}
