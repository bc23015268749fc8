namespace Bingo.Engine;

/// <summary>How a picture is fitted to a rectangle of another shape.</summary>
public enum Fit
{
    /// <summary>The whole picture shows, in proportion.</summary>
    Contain,

    /// <summary>The picture fills the rectangle, in proportion, and is cropped.</summary>
    Cover,

    Stretch,
}

/// <summary>Shows a picture, cut to the node's rounded shape.</summary>
public class Image : Node
{
    public Image(Picture? picture = null) => Picture = picture;

    /// <summary>Shows the built-in picture at a path.</summary>
    public Image(string path) : this(Resources.Picture(path)) { }

    public Picture? Picture { get; set => Set(ref field, value); }
    public Fit Fit { get; set => Set(ref field, value); }

    /// <summary>Multiplies the picture's colours.</summary>
    public Color Tint { get; set => Set(ref field, value); } = Color.White;

    /// <summary>The fraction of its width that shows, from the left.</summary>
    public float Fill { get; set => Set(ref field, Math.Clamp(value, 0, 1)); } = 1;

    protected override Rect? InkWithin(Rect bounds) => Picture is null ? null : bounds;

    protected override void Paint(Painter painter, Rect bounds)
    {
        if (Picture is null)
            return;
        var ratios = bounds.Size / Picture.Size;
        var size = Fit switch
        {
            Fit.Contain => Picture.Size * Math.Min(ratios.X, ratios.Y),
            Fit.Cover => Picture.Size * Math.Max(ratios.X, ratios.Y),
            _ => bounds.Size,
        };
        var isCut = Fit == Fit.Cover || Fill < 1 || CornerRadius > 0;
        if (isCut)
            painter.PushClip(bounds with { Width = bounds.Width * Fill }, CornerRadius);
        painter.Picture(Picture, Rect.Around(bounds.Center, size.X, size.Y), Tint);
        if (isCut)
            painter.PopClip();
    }
}
