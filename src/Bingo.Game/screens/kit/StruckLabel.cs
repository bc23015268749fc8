namespace Bingo.Game;

/// <summary>A price that no longer holds, with a line through it.</summary>
public sealed class StruckLabel(TextStyle style, Color stroke) : Label("", style)
{
    protected override void Paint(Painter painter, Rect bounds)
    {
        base.Paint(painter, bounds);
        painter.Lines(stroke, Style.Size / 14, bounds.PointAt(new Vector2(0, 0.38f)), bounds.PointAt(new Vector2(1, 0.62f)));
    }
}
