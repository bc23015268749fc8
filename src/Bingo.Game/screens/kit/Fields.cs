/*
 * Text entry and choice from a list, alike in look because both controls paint one shared frame
 * before their own content. The text field passes in whether it is being edited and the dropdown
 * whether it is open, and either state lights the border. The dropdown supplies its rows and the
 * list around them through overrides, and its label follows the chosen value.
 */
namespace Bingo.Game;

/// <summary>The white frame that text fields and dropdowns share.</summary>
internal static class FieldFrame
{
    public const float Radius = 16;

    public static void Paint(Painter painter, Rect bounds, Control control, bool isOpen)
    {
        var border = !control.Interactable ? Palette.Disabled : isOpen || control.IsHovered ? Palette.Button : Palette.Sand;
        painter.Fill(bounds, Radius, control.Interactable ? Color.White : Palette.Disabled.Lighter(0.75f));
        // Shrunk by half the line's 2.5, so that a stroke centred on the rectangle stays inside
        // the bounds.
        painter.Stroke(bounds.Grown(-1.25f), Radius - 1, border, 2.5f);
    }
}

/// <summary>A text field with a hint that shows while it is empty. A remote or a pad types on an on-screen keyboard.</summary>
public sealed class TextField : InputField
{
    public TextField(string placeholderTerm, float width = 420) : base(Fonts.Body)
    {
        Placeholder = Kit.Label(placeholderTerm, Fonts.Body.Left.In(Palette.Disabled)).Named("Placeholder").Filling(16, 0, 16, 0);
        this.Named(placeholderTerm).Sized(width, Metrics.FieldHeight).Rounded(FieldFrame.Radius).Add(Placeholder);
        TextChanged += () => Placeholder.Active = Text.Length == 0;
    }

    public Label Placeholder { get; }

    protected override bool OnKey(KeyPressed press)
    {
        // Enter opens the on-screen keyboard only on a TV and elsewhere goes to the base field;
        // the pad's button opens it on any device.
        if (press.Key != Key.JoystickButton0 && !(press.IsEnter && UtilsBingo.IsTV()))
            return base.OnKey(press);
        Scenes.Keep(new ScreenKeyboard(this)).Open();
        return true;
    }

    protected override void Paint(Painter painter, Rect bounds)
    {
        FieldFrame.Paint(painter, bounds, this, IsEditing);
        base.Paint(painter, bounds);
    }
}

/// <summary>The game's dropdown. Its rows are named after it, with a dot and their index.</summary>
public sealed class Chooser : Dropdown
{
    private const float RowHeight = 44;
    private const float ListPadding = 8;
    private const int MostRowsInSight = 8;

    private readonly Label _chosen;

    /// <summary>
    /// Needs at least one option, as the first is read at once. The right margin of 44 clears the
    /// arrow, which reaches 34 in from the edge.
    /// </summary>
    public Chooser(IReadOnlyList<string> options, float width = 240) : base(options) =>
        this.Sized(width, Metrics.FieldHeight).Rounded(FieldFrame.Radius)
            .Add(_chosen = new Label(options[0], Fonts.Body.Left).Filling(16, 0, 44, 0));

    protected override void OnLookChanged() => _chosen.Text = Options[Value];

    /// <summary>
    /// Whether a row is marked as chosen is settled when it is made; a later change of Value does
    /// not move the mark.
    /// </summary>
    protected override Button MakeRow(int index) =>
        new OptionRow(index == Value).Sized(0, RowHeight).FullWidth(ListPadding)
            .Holding(new Label(Options[index], Fonts.Body.Left).Filling(10, 0, 10, 0));

    /// <summary>
    /// Three rows give 3 * 44 + 16 + 4 = 152. From eight rows on the height stays at 372 and the
    /// rest scrolls.
    /// </summary>
    protected override Node MakeList(IReadOnlyList<Button> rows) =>
        new Box(Color.White) { Shadow = 5, BorderColor = Palette.Button, CatchesPointer = true }
            .Rounded(FieldFrame.Radius)
            .Sized(Width, (Math.Min(rows.Count, MostRowsInSight) * RowHeight) + (2 * ListPadding) + 4)
            .Holding(new ScrollList(Kit.Column(rows).Spaced(0).Padded(0, ListPadding).FullWidth()).Filling(2));

    protected override Rect? InkWithin(Rect bounds) => bounds;

    protected override void Paint(Painter painter, Rect bounds)
    {
        FieldFrame.Paint(painter, bounds, this, IsOpen);
        var tip = new Vector2(bounds.Right - 26, bounds.Center.Y - 4);
        painter.Lines(Palette.Button, 4, tip + new Vector2(-8, 8), tip, tip + new Vector2(8, 8));
    }

    private sealed class OptionRow(bool isChosen) : Button
    {
        protected override void OnCreate() => CornerRadius = 10;

        protected override Rect? InkWithin(Rect bounds) => bounds;

        /// <summary>
        /// Hover and focus are tested first, so they cover the chosen row's own colour.
        /// </summary>
        protected override void Paint(Painter painter, Rect bounds) =>
            painter.Fill(bounds, CornerRadius,
                IsHovered || ShowsFocus ? Palette.Violet.Lighter(0.75f) : isChosen ? Palette.Butter : Color.Clear);
    }
}
