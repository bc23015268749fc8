/*
 * Describes a rectangle by its lower left corner and size, from which the other edges follow, so
 * changing Left alone moves it. The methods return new values, and ToSkia flips y for the canvas.
 */
using SkiaSharp;

namespace Bingo.Engine;

/// <summary>An upright rectangle with y up.</summary>
public readonly record struct Rect(float Left, float Bottom, float Width, float Height)
{
    public float Right => Left + Width;
    public float Top => Bottom + Height;
    public Vector2 Center => PointAt(Edge.Center);
    public Vector2 Size => new(Width, Height);

    public static Rect Around(Vector2 center, float width, float height) =>
        new(center.X - (width / 2), center.Y - (height / 2), width, height);

    /// <summary>The point at fractions of its width and height.</summary>
    public Vector2 PointAt(Vector2 fraction) => new(Left + (Width * fraction.X), Bottom + (Height * fraction.Y));

    public Rect Grown(float margin) => Inset(-margin, -margin, -margin, -margin);

    /// <summary>
    /// Nothing is clamped: a width of 10 inset by 6 on both sides becomes -2, which the painter's
    /// rounded shapes skip.
    /// </summary>
    public Rect Inset(float left, float top, float right, float bottom) =>
        new(Left + left, Bottom + bottom, Width - left - right, Height - top - bottom);

    public Rect Moved(float x, float y) => new(Left + x, Bottom + y, Width, Height);

    /// <summary>
    /// An empty rectangle still counts, and stretches the result to its position.
    /// </summary>
    public Rect Union(Rect other)
    {
        var (left, bottom) = (Math.Min(Left, other.Left), Math.Min(Bottom, other.Bottom));
        return new Rect(left, bottom, Math.Max(Right, other.Right) - left, Math.Max(Top, other.Top) - bottom);
    }

    public bool Contains(Vector2 point) => point.X >= Left && point.X <= Right && point.Y >= Bottom && point.Y <= Top;

    /// <summary>
    /// Unlike in Contains, edges do not count: rectangles spanning 0 to 10 and 10 to 20 do not
    /// overlap.
    /// </summary>
    public bool Overlaps(Rect other) => Left < other.Right && other.Left < Right && Bottom < other.Top && other.Bottom < Top;

    /// <summary>The same rectangle on a canvas, whose y runs down.</summary>
    internal SKRect ToSkia() => new(Left, -Top, Right, -Bottom);
}
