/*
 * Paints a slider in three layers, track, filled part and knob, placed from its bounds and from
 * the handle that the base class works out.
 */
namespace Bingo.Game;

/// <summary>A slider with a gold track and a round knob.</summary>
public sealed class KnobSlider : Slider
{
    public KnobSlider(float width = 240) => this.Sized(width, 36).Rounded(Metrics.Pill);

    protected override Rect? InkWithin(Rect bounds) => bounds;

    protected override void Paint(Painter painter, Rect bounds)
    {
        var track = bounds.Inset(6, 11, 6, 11);
        var knob = HandleWithin(bounds);
        var tone = !Interactable ? Palette.Disabled : IsHovered || IsPressed ? Palette.Button.Lighter(0.14f) : Palette.Button;
        painter.Fill(track, Metrics.Pill, Palette.Sand);
        // Ends at the knob's centre, so the knob hides the rounded end of the gold.
        painter.Fill(track with { Width = knob.Center.X - track.Left }, Metrics.Pill, Palette.Gold);
        Gloss.Paint(painter, knob, Metrics.Pill, tone);
    }
}
