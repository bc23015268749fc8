using SkiaSharp;

namespace Bingo.Engine;

/// <summary>
/// The tree of everything alive, fitted to the window: the loaded scene and, over it, the objects kept across loads.
/// </summary>
public sealed class Stage
{
    private readonly List<SKRectI> _drawn = [];

    // Until this is called, Skia keeps to the instructions of the oldest processors.
    static Stage() => SKGraphics.Init();

    internal Stage()
    {
        Root = new Node(SceneLayer, KeptLayer);
        Root.ComeAlive();
        Resize((int)DesignSize.X, (int)DesignSize.Y);
    }

    /// <summary>The area that always fits the window. The root grows beyond it on one axis to fill the rest.</summary>
    public static Vector2 DesignSize => new(1280, 800);

    public Node Root { get; }
    public SKSizeI PixelSize { get; private set; }
    public float PixelsPerUnit { get; private set; }

    /// <summary>Switched off, nothing drawn earlier is reused. Only for measuring what the caches are worth.</summary>
    public bool UsesCaches { get; set; } = true;

    internal Node SceneLayer { get; } = new Node().Filling();
    internal Node KeptLayer { get; } = new Node().Filling();
    internal DamageList Damage { get; } = new();
    internal long DrawCount { get; private set; }

    private SKRectI Window => SKRectI.Create(PixelSize);
    private SKMatrix ToPixels =>
        SKMatrix.CreateScaleTranslation(PixelsPerUnit, PixelsPerUnit, PixelSize.Width / 2f, PixelSize.Height / 2f);

    public void Resize(int width, int height)
    {
        PixelSize = new SKSizeI(Math.Max(width, 1), Math.Max(height, 1));
        PixelsPerUnit = Math.Min(PixelSize.Width / DesignSize.X, PixelSize.Height / DesignSize.Y);
        Root.Size = new Vector2(PixelSize.Width, PixelSize.Height) / PixelsPerUnit;
        Root.Place(this, new Placement(ToPixels, default, 1, Window, false), Vector2.Zero, Window, afresh: true);
        RedrawAll();
    }

    public void RedrawAll() => Damage.Add(Window);

    /// <summary>Does the slow part of the next draw, such as reading fonts and pictures, while there is no canvas yet.</summary>
    public void Prepare()
    {
        using var nowhere = new SKNoDrawCanvas(PixelSize.Width, PixelSize.Height);
        Draw(nowhere);
        RedrawAll();
    }

    /// <summary>Brings a canvas that holds the last frame up to date, and returns the areas it repainted.</summary>
    public IReadOnlyList<SKRectI> Draw(SKCanvas canvas)
    {
        Place();
        DrawCount++;
        Damage.MoveTo(_drawn, Window);
        if (_drawn.Count == 0)
            return _drawn;

        var rasters = App.State<RasterCache>();
        rasters.FitBudgetTo(PixelSize);
        if (!UsesCaches)
            rasters.Clear();
        using var painter = new Painter(canvas, default, PixelsPerUnit, rasters);
        foreach (var area in _drawn)
        {
            var unclipped = canvas.Save();
            canvas.ClipRect(area);
            canvas.Clear(SKColors.Black);
            App.Guard(() => Root.Draw(this, painter, area));
            canvas.RestoreToCount(unclipped);
        }
        return _drawn;
    }

    public Vector2 FromPixels(Vector2 pixel) =>
        new Vector2(pixel.X - (PixelSize.Width / 2f), (PixelSize.Height / 2f) - pixel.Y) / PixelsPerUnit;

    public Vector2 ToPixel(Vector2 point) =>
        new((PixelSize.Width / 2f) + (point.X * PixelsPerUnit), (PixelSize.Height / 2f) - (point.Y * PixelsPerUnit));

    /// <summary>The topmost node that catches the pointer at a point of the stage.</summary>
    public Node? HitAt(Vector2 point)
    {
        Place();
        return Hit(Root, point);
    }

    internal Rect BoundsOf(Node node)
    {
        Place();
        var pixels = node.Placement.ToPixels.MapRect(node.Placement.Bounds.ToSkia());
        var corner = FromPixels(new Vector2(pixels.Left, pixels.Bottom));
        return new Rect(corner.X, corner.Y, pixels.Width / PixelsPerUnit, pixels.Height / PixelsPerUnit);
    }

    internal Vector2 ToLocal(Node node, Vector2 point)
    {
        Place();
        var pixel = ToPixel(point);
        if (!node.Placement.ToPixels.TryInvert(out var inverse))
            return new Vector2(float.MaxValue);
        var local = inverse.MapPoint(pixel.X, pixel.Y);
        return new Vector2(local.X, -local.Y);
    }

    private Node? Hit(Node node, Vector2 point)
    {
        var inside = (node.CatchesPointer || node.ClipsChildren) && node.Placement.Bounds.Contains(ToLocal(node, point));
        if (node.ClipsChildren && !inside)
            return null;
        for (var i = node.Children.Count - 1; i >= 0; i--)
        {
            if (node.Children[i].Active && Hit(node.Children[i], point) is { } hit)
                return hit;
        }
        return inside && node.CatchesPointer ? node : null;
    }

    private void Place()
    {
        if (Root.NeedsPlacing)
            Root.Place(this, new Placement(ToPixels, default, 1, Window, false), Vector2.Zero, Window, afresh: false);
    }
}
