namespace Bingo.Game;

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

    protected override void OnEnable() => _shownAt = Time.UnscaledNow;

    protected override void OnFrame()
    {
        _spinner.Active = _canBeAnswered() && Time.UnscaledNow - _shownAt < PatienceSeconds;
        _noConnection.Active = !_spinner.Active;
    }
}

/// <summary>A turning ring.</summary>
public sealed class Spinner : Node
{
    private const float TurnsPerSecond = 1.1f;

    public Spinner(float size = 48) => this.Sized(size);

    protected override void OnFrame() => Changed();

    protected override Rect? InkWithin(Rect bounds) => bounds;

    protected override void Paint(Painter painter, Rect bounds)
    {
        var thickness = bounds.Width / 7;
        painter.Arc(bounds.Grown(-thickness / 2), 0, 1, Palette.Violet.WithAlpha(0.25f), thickness);
        painter.Arc(bounds.Grown(-thickness / 2), (float)(Time.UnscaledNow * TurnsPerSecond % 1), 0.3f, Palette.Orange, thickness);
    }
}
