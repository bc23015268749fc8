/*
 * Small nodes that show a state at a glance: progress, a call for attention, a player's picture
 * and waiting. They paint themselves or are put together from boxes, images and labels. The
 * waiting marker owns a spinner and a message and decides on each frame which of the two is
 * active, by unscaled time.
 */
namespace Bingo.Game;

/// <summary>A gold bar that shows a value from 0 to 1.</summary>
public sealed class ProgressBar : Node
{
    public ProgressBar(float width, float height = 20) => this.Sized(width, height);

    /// <summary>
    /// A 0 / 0 from the caller arrives as NaN, which Math.Clamp would let through, so it is turned
    /// into an empty bar first.
    /// </summary>
    public float Value { get; set => Set(ref field, float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1)); }
    public Color Track { get; init; } = Palette.Ink.Darker(0.3f);
    public Color Tone { get; set => Set(ref field, value); } = Palette.Gold;

    protected override Rect? InkWithin(Rect bounds) => bounds;

    protected override void Paint(Painter painter, Rect bounds)
    {
        painter.Fill(bounds, Metrics.Pill, Track);
        // The fill is at least as wide as the bar is high, which keeps its round ends whole: at
        // 200 by 20, a value of 0.05 paints 20 and not 10. Zero paints the track alone.
        if (Value > 0)
            painter.Fill(bounds with { Width = Math.Max(bounds.Height, bounds.Width * Value) }, Metrics.Pill, Tone.Lighter(0.3f), Tone);
    }
}

/// <summary>The red disc on a button's corner that calls for attention.</summary>
public sealed class Badge : Box
{
    public Badge(string text = "!", float size = 30) : base(Palette.Danger) =>
        this.Sized(size).Rounded(Metrics.Pill).Pinned(Edge.TopRight, -6, -4).Add(Label = new Label(text, Fonts.Display(size * 0.62f)).Filling(2));

    public Label Label { get; }
}

/// <summary>A player's picture in a round white frame.</summary>
public sealed class Portrait : Box
{
    public Portrait(float size) : base(Color.White)
    {
        // The margin is the white frame: 5 for a size of 100, and never under 2, which holds for
        // sizes below 40.
        Image = new Image { Fit = Fit.Cover }.Rounded(Metrics.Pill).Filling(Math.Max(2, size * 0.05f));
        this.Sized(size).Rounded(Metrics.Pill).Add(Image);
    }

    public Image Image { get; }
}

/// <summary>A turning ring.</summary>
public sealed class Spinner : Node
{
    private const float TurnsPerSecond = 1.1f;

    public Spinner(float size = 48) => this.Sized(size);

    /// <summary>
    /// The arc's angle comes from the clock and not from a property, so a repaint has to be asked
    /// for on each frame.
    /// </summary>
    protected override void OnFrame() => Changed();

    protected override Rect? InkWithin(Rect bounds) => bounds;

    protected override void Paint(Painter painter, Rect bounds)
    {
        var thickness = bounds.Width / 7;
        painter.Arc(bounds.Grown(-thickness / 2), 0, 1, Palette.Violet.WithAlpha(0.25f), thickness);
        // The remainder keeps the start within one turn, and it is taken before the cast so that a
        // long run does not cost a float its precision.
        painter.Arc(bounds.Grown(-thickness / 2), (float)(Time.UnscaledNow * TurnsPerSecond % 1), 0.3f, Palette.Orange, thickness);
    }
}

/// <summary>Stands in a list until its answer comes. Where none can come, or none does, it says so instead of turning for ever.</summary>
public sealed class WaitingMarker : Node
{
    private const double PatienceSeconds = 12;

    private readonly Func<bool> _canBeAnswered;
    private readonly Spinner _spinner = new();
    private readonly Label _noConnection;
    private double _shownAt;

    public WaitingMarker(Func<bool> canBeAnswered, float width = 440, TextStyle? style = null)
    {
        _canBeAnswered = canBeAnswered;
        _noConnection = Kit.Label("kit.noconnection", (style ?? Fonts.Body).Wrapped.In(Palette.Muted)).Sized(width, 0).Hidden();
        Add(_spinner, _noConnection);
    }

    /// <summary>
    /// Patience starts anew each time the marker is enabled, so one that is shown again spins
    /// again.
    /// </summary>
    protected override void OnEnable() => _shownAt = Time.UnscaledNow;

    protected override void OnFrame()
    {
        // Asked on each frame: the spinner can come back within the 12 seconds if an answer
        // becomes possible, but not after them.
        _spinner.Active = _canBeAnswered() && Time.UnscaledNow - _shownAt < PatienceSeconds;
        _noConnection.Active = !_spinner.Active;
    }
}
