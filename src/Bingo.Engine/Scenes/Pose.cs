namespace Bingo.Engine;

/// <summary>A passing change of place, size and opacity that an animation lays over a node's own values.</summary>
public readonly record struct Pose(Vector2 Offset = default, float Scale = 1, float Alpha = 1)
{
    public static Pose Rest { get; } = new(Vector2.Zero);

    public static Pose Lerp(Pose from, Pose to, float t) => new(
        Vector2.Lerp(from.Offset, to.Offset, t),
        float.Lerp(from.Scale, to.Scale, t),
        Math.Clamp(float.Lerp(from.Alpha, to.Alpha, t), 0, 1));
}
