namespace Bingo.Engine;

/// <summary>The loop's time, in seconds. Scaled time stands still while <see cref="Scale"/> is 0.</summary>
public static class Time
{
    public static double Now => App.Current.Time.Now;
    public static double UnscaledNow => App.Current.Time.UnscaledNow;

    /// <summary>The scaled length of this frame.</summary>
    public static float Delta => App.Current.Time.Delta;

    public static float UnscaledDelta => App.Current.Time.UnscaledDelta;
    public static double SinceSceneLoad => Now - App.State<SceneDirector>().LoadedAt;

    public static float Scale
    {
        get => App.Current.Time.Scale;
        set => App.Current.Time.Scale = value;
    }
}
