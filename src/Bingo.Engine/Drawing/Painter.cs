/*
 * Turns drawing calls with y up into Skia calls with y down. For places the painter at a node by
 * setting the matrix and opacity, and must come before that node's shapes; Brush and Pen then
 * prepare the one paint that the drawing methods share. Pictures come from the raster cache.
 * Offscreen draws through a second painter onto its own surface, and Blit puts such an image back
 * in pixels.
 */
using SkiaSharp;

namespace Bingo.Engine;

/// <summary>Draws shapes, pictures and text in a node's own coordinates (y up), at the node's opacity.</summary>
public sealed class Painter : IDisposable
{
    private const int MostRasterPixels = 8192;

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private readonly SKCanvas _canvas;
    private readonly SKPointI _origin;
    private readonly float _pixelsPerUnit;
    private readonly RasterCache _rasters;
    private readonly SKPaint _paint = new();
    /// <summary>
    /// Mirrors the canvas's matrix, so that Picture can measure with it and Picture and Turned can
    /// put it back.
    /// </summary>
    private SKMatrix _matrix;
    private float _alpha = 1;

    internal Painter(SKCanvas canvas, SKPointI origin, float pixelsPerUnit, RasterCache rasters) =>
        (_canvas, _origin, _pixelsPerUnit, _rasters) = (canvas, origin, pixelsPerUnit, rasters);

    public void Fill(Rect rect, float radius, Color color) => DrawRounded(rect, radius, Brush(color));

    /// <summary>Fills with an even gradient from the top colour to the bottom one.</summary>
    public void Fill(Rect rect, float radius, params ReadOnlySpan<Color> topToBottom)
    {
        var colors = new SKColor[topToBottom.Length];
        for (var i = 0; i < colors.Length; i++)
            colors[i] = topToBottom[i].ToSkia();
        // Negating y makes the rectangle's top the smaller canvas coordinate, so the first colour
        // lies at the upper edge.
        using var shader = SKShader.CreateLinearGradient(
            new SKPoint(0, -rect.Top), new SKPoint(0, -rect.Bottom), colors, SKShaderTileMode.Clamp);
        // The shader supplies the colours but the paint's alpha still applies, so a white brush
        // adds just the node's opacity.
        var brush = Brush(Color.White);
        brush.Shader = shader;
        DrawRounded(rect, radius, brush);
    }

    /// <summary>A line centred on the rectangle's edge.</summary>
    public void Stroke(Rect rect, float radius, Color color, float width) => DrawRounded(rect, radius, Pen(color, width));

    /// <summary>A soft shape that reaches three times <paramref name="blur"/> beyond the rectangle.</summary>
    public void Shadow(Rect rect, float radius, Color color, float blur)
    {
        using var filter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
        var brush = Brush(color);
        brush.MaskFilter = filter;
        DrawRounded(rect, radius, brush);
    }

    public void Circle(Vector2 center, float radius, Color color) =>
        _canvas.DrawCircle(center.X, -center.Y, radius, Brush(color));

    /// <summary>Part of a ring, clockwise; both angles are in turns from twelve o'clock.</summary>
    public void Arc(Rect rect, float start, float sweep, Color color, float width) =>
        _canvas.DrawArc(rect.ToSkia(), (start * 360) - 90, sweep * 360, useCenter: false, Pen(color, width));

    public void Lines(Color color, float width, params ReadOnlySpan<Vector2> points)
    {
        // Fewer than two points draw nothing. The pen's round caps close the corners between the
        // separate segments.
        for (var i = 1; i < points.Length; i++)
            _canvas.DrawLine(points[i - 1].X, -points[i - 1].Y, points[i].X, -points[i].Y, Pen(color, width));
    }

    /// <summary>Stretches a picture over a rectangle. The tint multiplies its colours, so black gives a silhouette.</summary>
    public void Picture(Picture picture, Rect rect, Color tint)
    {
        var scale = Placement.ScaleOf(_matrix);
        // Zoom is 1 for a node at its normal size; the more enlarged axis decides, so neither
        // lacks detail.
        var zoom = Math.Max(scale.X, scale.Y) / _pixelsPerUnit;
        if (rect.Width * scale.X < 1 || rect.Height * scale.Y < 1)
            return;

        // A zooming picture shares a few sizes, a half octave apart, rather than being rasterised every frame.
        var step = MathF.Pow(2, MathF.Ceiling((MathF.Log2(Math.Max(zoom, 0.25f)) * 2) - 0.01f) / 2);
        // At zoom 1.2 the step is 1.414, so 100 units at 2 pixels per unit give a raster 283
        // pixels wide. The 0.01 keeps rounding noise at zoom 1 from lifting it to the next step.
        var raster = _rasters.Get(picture, PixelsFor(rect.Width * step), PixelsFor(rect.Height * step));
        // The filter leaves out the tint's alpha because the brush carries it; in both places it
        // would fade the picture twice.
        using var tinting = tint.WithAlpha(1) == Color.White
            ? null
            : SKColorFilter.CreateBlendMode(tint.WithAlpha(1).ToSkia(), SKBlendMode.Modulate);
        var brush = Brush(Color.White.WithAlpha(tint.A));
        brush.ColorFilter = tinting;

        var target = _matrix.MapRect(rect.ToSkia());
        // A raster that is neither turned nor mirrored, and within a pixel of its target size, can
        // be copied without resampling, which keeps it sharp.
        var fitsPixels = _matrix is { SkewX: 0, ScaleX: > 0, ScaleY: > 0 }
            && Math.Abs(target.Width - raster.Width) <= 1 && Math.Abs(target.Height - raster.Height) <= 1;
        if (fitsPixels)
        {
            // The target is already in canvas pixels, so the matrix must not apply again. Rounding
            // the corner lines up the raster's pixels with the canvas's.
            _canvas.ResetMatrix();
            _canvas.DrawImage(raster, MathF.Round(target.Left), MathF.Round(target.Top), SKSamplingOptions.Default, brush);
            _canvas.SetMatrix(_matrix);
        }
        else
        {
            _canvas.DrawImage(raster, rect.ToSkia(), Smooth, brush);
        }
    }

    /// <summary>Draws a line of text from the left end of its baseline, over an outline of the given width.</summary>
    public void Text(TextLine line, Vector2 start, Color color, Color outline = default, float outlineWidth = 0)
    {
        if (line.Glyphs is not { } glyphs)
            return;
        // Half of a stroke falls inside the glyphs, where the fill drawn next covers it. An
        // outline of 3 therefore needs a pen of 6 to show 3 outside.
        if (outline.A > 0 && outlineWidth > 0)
            _canvas.DrawText(glyphs, start.X, -start.Y, Pen(outline, outlineWidth * 2));
        _canvas.DrawText(glyphs, start.X, -start.Y, Brush(color));
    }

    /// <summary>Draws with the origin moved and turned by some degrees.</summary>
    public void Turned(Vector2 center, float degrees, Action draw)
    {
        var upright = _matrix;
        // The rotation applies before the move, so the drawing turns about the new origin. Skia
        // turns clockwise for positive angles, so the minus makes positive degrees
        // counter-clockwise. Keeping the earlier matrix in a local lets calls nest.
        _canvas.SetMatrix(_matrix = upright
            .PreConcat(SKMatrix.CreateTranslation(center.X, -center.Y))
            .PreConcat(SKMatrix.CreateRotationDegrees(-degrees)));
        draw();
        _canvas.SetMatrix(_matrix = upright);
    }

    /// <summary>Until <see cref="PopClip"/>, draws only inside the shape, or only outside it.</summary>
    public void PushClip(Rect rect, float radius, bool outside = false)
    {
        // Saving keeps the matrix along with the clip, so PopClip also brings back the canvas
        // matrix of this moment. Calls must pair up, and if For ran in between, it must run again
        // before further drawing.
        _canvas.Save();
        using var shape = new SKRoundRect(rect.ToSkia(), Fitted(radius, rect));
        _canvas.ClipRoundRect(shape, outside ? SKClipOperation.Difference : SKClipOperation.Intersect, antialias: radius > 0);
    }

    public void PopClip() => _canvas.Restore();

    public void Dispose() => _paint.Dispose();

    internal Painter For(in Placement placement)
    {
        var toPixels = placement.ToPixels;
        // The origin is the window pixel at the canvas's corner: with an origin of 200, a node at
        // 300 is drawn at 100.
        _matrix = toPixels with { TransX = toPixels.TransX - _origin.X, TransY = toPixels.TransY - _origin.Y };
        _alpha = placement.Alpha;
        _canvas.SetMatrix(_matrix);
        return this;
    }

    internal SKImage Offscreen(SKRectI area, Action<Painter> draw)
    {
        using var surface = SKSurface.Create(new SKImageInfo(area.Width, area.Height, SKColorType.Bgra8888, SKAlphaType.Premul));
        // Taking the area's corner as origin lets the callback use the same placements as on the
        // window. It must call For first, as the new painter has no matrix yet.
        using var painter = new Painter(surface.Canvas, area.Location, _pixelsPerUnit, _rasters);
        draw(painter);
        return surface.Snapshot();
    }

    internal void Blit(SKImage image, SKRectI area)
    {
        // The canvas matrix stays reset afterwards, so For must come before the next shape.
        _canvas.ResetMatrix();
        _canvas.DrawImage(image, area.Left - _origin.X, area.Top - _origin.Y, SKSamplingOptions.Default);
    }

    /// <summary>
    /// A radius of 30 on a 100 by 40 rectangle becomes 20, half the shorter side, and a negative
    /// one becomes 0.
    /// </summary>
    private static float Fitted(float radius, Rect rect) => Math.Max(0, Math.Min(radius, Math.Min(rect.Width, rect.Height) / 2));

    private int PixelsFor(float units) => Math.Clamp((int)MathF.Round(units * _pixelsPerUnit), 1, MostRasterPixels);

    private void DrawRounded(Rect rect, float radius, SKPaint paint)
    {
        if (rect.Width > 0 && rect.Height > 0)
            _canvas.DrawRoundRect(rect.ToSkia(), Fitted(radius, rect), Fitted(radius, rect), paint);
    }

    private SKPaint Brush(Color color)
    {
        // Resetting drops the shader, filters and stroke settings of the previous call. The paint
        // is shared, so finish drawing with one brush or pen before asking for another.
        _paint.Reset();
        _paint.IsAntialias = true;
        _paint.Color = color.WithAlpha(color.A * _alpha).ToSkia();
        return _paint;
    }

    private SKPaint Pen(Color color, float width)
    {
        var pen = Brush(color);
        pen.Style = SKPaintStyle.Stroke;
        pen.StrokeWidth = width;
        pen.StrokeCap = SKStrokeCap.Round;
        pen.StrokeJoin = SKStrokeJoin.Round;
        return pen;
    }
}
