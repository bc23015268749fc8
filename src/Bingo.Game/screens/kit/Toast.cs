/*
 * Show replaces the toast on screen with a new one and runs its course: move in, wait, move out,
 * and be destroyed when the move-out ends.
 */
namespace Bingo.Game;

/// <summary>A line that shows for a moment at the bottom of the window, over any scene.</summary>
public sealed class Toast : Stack
{
    private const float ShownSeconds = 2.5f;

    private readonly Motion _motion = new(new Pose(new Vector2(0, -40), Alpha: 0));

    private Toast(string text) : base(Axes.Horizontal)
    {
        Padded(28, 14).Docked(Edge.Bottom, 0, 8).With(_motion);
        Add(
            Kit.Glass().Having(glass => glass.Color = Palette.Ink).Rounded(Metrics.Pill).Filling(),
            new Label(text, Fonts.Text(22)));
        _motion.MovedOut += Destroy;
    }

    public static void Show(string text)
    {
        // The old toast goes at once, without moving out, so two never overlap.
        Scenes.Find<Toast>()?.Destroy();
        var toast = Scenes.Keep(new Toast(text));
        toast.Run(toast.ComeAndGo());
    }

    private IEnumerable<Wait> ComeAndGo()
    {
        _motion.MoveIn();
        // Counted from the start of the move-in, which therefore takes its part of the 2.5
        // seconds.
        var end = Time.UnscaledNow + ShownSeconds;
        yield return Wait.Until(() => Time.UnscaledNow >= end);
        _motion.MoveOut();
    }
}
