using SkiaSharp;

namespace Bingo.Engine;

/// <summary>Where a node landed: its matrix from own coordinates (y flipped) to pixels, and what it inherited.</summary>
internal readonly record struct Placement(SKMatrix ToPixels, Rect Bounds, float Alpha, SKRectI Clip, bool ClipsChildren)
{
    public static Vector2 ScaleOf(SKMatrix matrix) =>
        new(new Vector2(matrix.ScaleX, matrix.SkewY).Length(), new Vector2(matrix.SkewX, matrix.ScaleY).Length());

    /// <summary>The pixels under a rectangle, with one to spare for smoothed edges.</summary>
    public SKRectI Pixels(Rect rect)
    {
        var mapped = ToPixels.MapRect(rect.ToSkia());
        return mapped.Width <= 0 || mapped.Height <= 0
            ? SKRectI.Empty
            : SKRectI.Inflate(SKRectI.Ceiling(mapped, outwards: true), 1, 1);
    }
}
