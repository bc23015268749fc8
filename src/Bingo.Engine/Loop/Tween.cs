namespace Bingo.Engine;

/// <summary>Routines that drive a value from 0 to 1, and the curves to shape it with.</summary>
public static class Tween
{
    /// <summary>
    /// Calls <paramref name="step"/> with 0 at once, with the linear progress each frame, and with 1 at the end.
    /// </summary>
    public static IEnumerable<Wait> Over(float seconds, Action<float> step) => Steps(seconds, step, () => Time.Delta);

    /// <summary>The same in real time, for what must move while the game stands still.</summary>
    public static IEnumerable<Wait> Unscaled(float seconds, Action<float> step) => Steps(seconds, step, () => Time.UnscaledDelta);

    public static float EaseOut(float t) => 1 - MathF.Pow(1 - t, 3);

    public static float EaseIn(float t) => t * t;

    /// <summary>Passes 1 a little and comes back.</summary>
    public static float Overshoot(float t)
    {
        const float Spring = 1.7f;
        return 1 + ((Spring + 1) * MathF.Pow(t - 1, 3)) + (Spring * MathF.Pow(t - 1, 2));
    }

    /// <summary>From 0 up to 1 and back to 0.</summary>
    public static float ThereAndBack(float t) => t >= 1 ? 0 : MathF.Sin(t * MathF.PI);

    private static IEnumerable<Wait> Steps(float seconds, Action<float> step, Func<float> frameTime)
    {
        for (var t = 0f; t < 1 && seconds > 0; t += frameTime() / seconds)
        {
            step(t);
            yield return Wait.Frame;
        }
        step(1);
    }
}
