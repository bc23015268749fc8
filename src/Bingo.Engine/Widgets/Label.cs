/*
 * Lays out text within the node's box and paints it line by line. The layout is made on first need
 * and kept until the text, the style or the box changes; size, ink and painting all read that one
 * result.
 */
namespace Bingo.Engine;

/// <summary>Plain text. Without a width or a height it takes the text's own.</summary>
public class Label(string text, TextStyle style) : Node
{
    private const float OutlinePerSize = 0.09f;

    private (string Text, TextStyle Style, Vector2 Box, TextLayout Layout)? _laidOut;

    public string Text { get; set => Set(ref field, value ?? ""); } = text ?? "";
    public TextStyle Style { get; set => Set(ref field, value); } = style;

    public Color Color
    {
        get => Style.Color;
        set => Style = Style.In(value);
    }

    /// <summary>The height that the whole text needs at the label's width.</summary>
    public float PreferredHeight => Box.Y == 0 ? Layout.Height : LayOut(Box with { Y = 0 }).Height;

    /// <summary>Whether its letters are pressed together, because even the smallest size did not fit.</summary>
    public bool IsNarrowed => Layout.IsNarrowed;

    /// <summary>Whether some of the text gave way to an ellipsis.</summary>
    public bool IsCut => Layout.IsCut;

    protected override float ContentWidth => Layout.Width;
    protected override float ContentHeight => Layout.Height;

    /// <summary>
    /// A 0 leaves that length to the text. Axes that do not stretch use the set Size, because the
    /// content's own size is worked out from this box.
    /// </summary>
    private Vector2 Box =>
        new(Stretch.HasFlag(Axes.Horizontal) ? Width : Size.X, Stretch.HasFlag(Axes.Vertical) ? Height : Size.Y);

    private TextLayout Layout
    {
        get
        {
            var box = Box;
            // Styles are compared by reference, so an equal but separate style causes a new
            // layout.
            if (_laidOut is not { } known || known.Text != Text || !ReferenceEquals(known.Style, Style) || known.Box != box)
                _laidOut = known = (Text, Style, box, LayOut(box));
            return known.Layout;
        }
    }

    protected override Rect? InkWithin(Rect bounds) => Text.Length == 0 ? null : Block(bounds).Grown(Layout.Size * 0.25f);

    protected override void Paint(Painter painter, Rect bounds)
    {
        var layout = Layout;
        var block = Block(bounds);
        var lineHeight = layout.Size * TextLayout.LineSpacing;
        // Puts the middle of the capitals at the middle of the first line; y grows upwards, so
        // later lines subtract.
        var baseline = block.Top - (lineHeight / 2) - (layout.Size * TextStyle.MiddleOfCapitals);
        foreach (var line in layout.Lines)
        {
            var left = block.Left + ((block.Width - line.Width) * Share(Style.Align));
            painter.Text(line, new Vector2(left, baseline), Style.Color, Style.Outline, layout.Size * OutlinePerSize);
            baseline -= lineHeight;
        }
    }

    /// <summary>
    /// Relies on the numeric values of Align: 0, 1 and 2 give 0, 0.5 and 1 of the spare space.
    /// </summary>
    private static float Share(Align align) => (int)align / 2f;

    private TextLayout LayOut(Vector2 box) => new(Text, Style, box);

    /// <summary>
    /// Places the text's own rectangle by sharing out the spare space. In bounds from 0 to 100
    /// high, text 40 high with a share of 0.5 has its bottom at 100 - 40 - 30 = 30.
    /// </summary>
    private Rect Block(Rect bounds)
    {
        var (width, height) = (Layout.Width, Layout.Height);
        return new Rect(
            bounds.Left + ((bounds.Width - width) * Share(Style.Align)),
            bounds.Top - height - ((bounds.Height - height) * Share(Style.VerticalAlign)),
            width,
            height);
    }
}
