namespace Bingo.Game;

/// <summary>An outline made of eight shifted copies of the node's shape.</summary>
public sealed class CustomOutline : Effect
{
    /// <summary>Left clear around the shape, so that the outline also shows on an orange control.</summary>
    private const float Gap = 3;
    private const float m_size = 3;

    private static readonly Color orange = new(1, 0.5f, 0);
    private static readonly Vector2[] Shifts =
        [new(1, 1), new(1, -1), new(-1, 1), new(-1, -1), new(0, 1.5f), new(1.5f, 0), new(-1.5f, 0), new(0, -1.5f)];

    protected override void Paint(Painter painter, Rect bounds, float cornerRadius)
    {
        var shape = bounds.Grown(Gap);
        painter.PushClip(shape, cornerRadius + Gap, outside: true);
        foreach (var shift in Shifts)
            painter.Fill(shape.Moved(shift.X * m_size, shift.Y * m_size), cornerRadius + Gap, orange);
        painter.PopClip();
    }
}
