/*
 * Listens to the log only while enabled, so entries written while it is hidden do not appear
 * later. Each frame it also updates a smoothed frame time.
 */
namespace Bingo.Game;

/// <summary>While it is shown: the frame time, and the log with the newest line first. The pointer passes through it.</summary>
public sealed class DebugCanvas : Node
{
    private const int MostCharacters = 5000;
    private const float Smoothing = 0.1f;

    private readonly Label fpsText = Kit.Value(Fonts.Text(18).Left.In(Palette.Gold)).Named("FrameTime").Sized(0, 26);
    private readonly Label debugText = Kit.Value(Fonts.Text(16).Left.Wrapped).Named("Console");
    private float deltaTime;

    public DebugCanvas() => this.Filling().Add(Kit.Glass().Sized(560, 420).Docked(Edge.Left, 16).Holding(
        fpsText.Docked(Edge.Top, 0, -10).FullWidth(16),
        new Node(debugText.Docked(Edge.Top).FullWidth()) { ClipsChildren = true }.Filling(16, 40, 16, 12)));

    protected override void OnEnable() => Log.Written += Print;

    protected override void OnDisable() => Log.Written -= Print;

    protected override void OnFrame()
    {
        // Moves a tenth of the way to the newest frame time. From zero, steady 20 ms frames show
        // 2.0, then 3.8, then 5.4 ms, climbing towards 20.
        deltaTime += (Time.UnscaledDelta - deltaTime) * Smoothing;
        // Keeps 1 / deltaTime from dividing by zero.
        if (deltaTime > 0)
            fpsText.Text = FormattableString.Invariant($"{deltaTime * 1000:0.0} ms ({1 / deltaTime:0.} fps)");
    }

    private void Print(LogEntry entry)
    {
        var text = $"{entry.Message}\n{debugText.Text}";
        // New text goes in front, so the cut drops the oldest characters, possibly in mid-line.
        debugText.Text = text[..Math.Min(text.Length, MostCharacters)];
    }
}
