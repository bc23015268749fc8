namespace Bingo.Game;

/// <summary>How the list panels size their containers and place their rows.</summary>
public static class RectTransformExtensions
{
    public static void SetDefaultScale(this Node transform) => transform.Scale = Vector2.One;

    public static void SetPositionOfPivot(this Node transform, Vector2 newPos) => transform.Position = newPos;

    /// <summary>Gives the rectangle this size, stretched or not, and keeps its pivot in place.</summary>
    public static void SetSize(this Node transform, Vector2 newSize) => transform.Size = newSize - new Vector2(
        transform.Stretch.HasFlag(Axes.Horizontal) ? transform.Parent?.Width ?? 0 : 0,
        transform.Stretch.HasFlag(Axes.Vertical) ? transform.Parent?.Height ?? 0 : 0);
}
