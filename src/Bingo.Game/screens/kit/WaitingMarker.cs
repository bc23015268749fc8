namespace Bingo.Game;

/// <summary>
/// Stands in a list until its answer comes. Where none can come, or none does, it says so instead of turning for ever.
/// </summary>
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
