namespace Bingo.Game;

/// <summary>
/// Gives its node one place and size on a wide screen and another on any other, once, when it starts. No screen needs it, because
/// docked widgets follow the window.
/// </summary>
public sealed class ResposiveButton : Component
{
    public Vector2 position { get; init; }
    public Vector2 position2 { get; init; }
    public float scale { get; init; } = 1;
    public float scale2 { get; init; } = 0.75f;

    /// <summary>The ratio of height to width below which a screen is wide.</summary>
    public float proportionChange { get; init; } = 0.65f;

    protected override void OnStart()
    {
        var screen = App.Current.Stage.PixelSize;
        var isWide = (float)screen.Height / screen.Width < proportionChange;
        Node.Scale = new Vector2(isWide ? scale : scale2);
        Node.Position = isWide ? position : position2;
    }
}
