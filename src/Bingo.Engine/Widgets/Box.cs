namespace Bingo.Engine;

/// <summary>A filled, rounded rectangle, with a gradient, a border, a lip and a shadow where asked.</summary>
public class Box(Color color) : Node
{
    private static readonly Color ShadowColor = new(0.08f, 0.03f, 0.2f, 0.4f);

    public Color Color { get; set => Set(ref field, value); } = color;

    /// <summary>When set, the fill runs from <see cref="Color"/> at the top to this.</summary>
    public Color? BottomColor { get; set => Set(ref field, value); }

    public Color BorderColor { get; set => Set(ref field, value); }
    public float BorderWidth { get; set => Set(ref field, value); } = 2;

    /// <summary>The colour of a ledge that shows under the bottom edge.</summary>
    public Color LipColor { get; set => Set(ref field, value); }

    public float LipHeight { get; set => Set(ref field, value); } = 4;

    /// <summary>The softness of the shadow under it; 0 for none.</summary>
    public float Shadow { get; set => Set(ref field, value); }

    protected override Rect? InkWithin(Rect bounds) =>
        bounds.Grown(Shadow * 3).Inset(0, 0, 0, -Shadow - (LipColor.A > 0 ? LipHeight : 0));

    protected override void Paint(Painter painter, Rect bounds)
    {
        if (Shadow > 0)
            painter.Shadow(bounds.Moved(0, -Shadow), CornerRadius, ShadowColor, Shadow);
        if (LipColor.A > 0)
            painter.Fill(bounds.Moved(0, -LipHeight), CornerRadius, LipColor);
        if (BottomColor is { } bottom)
            painter.Fill(bounds, CornerRadius, Color, bottom);
        else if (Color.A > 0)
            painter.Fill(bounds, CornerRadius, Color);
        if (BorderColor.A > 0)
            painter.Stroke(bounds.Grown(-BorderWidth / 2), CornerRadius - (BorderWidth / 2), BorderColor, BorderWidth);
    }
}
