/*
 * Paints a faint full ring and a brighter arc over it, whose start comes from the clock and not
 * from a stored angle.
 */
namespace Bingo.Game;

/// <summary>A turning ring.</summary>
public sealed class Spinner : Node
{
    private const float TurnsPerSecond = 1.1f;

    public Spinner(float size = 48) => this.Sized(size);

    /// <summary>
    /// Asks for a repaint every frame, without which the arc would stand still.
    /// </summary>
    protected override void OnFrame() => Changed();

    protected override Rect? InkWithin(Rect bounds) => bounds;

    protected override void Paint(Painter painter, Rect bounds)
    {
        var thickness = bounds.Width / 7;
        painter.Arc(bounds.Grown(-thickness / 2), 0, 1, Palette.Violet.WithAlpha(0.25f), thickness);
        painter.Arc(
            bounds.Grown(-thickness / 2), (float)(Time.UnscaledNow * TurnsPerSecond % 1), 0.3f, Palette.Orange, thickness);
    }
}
