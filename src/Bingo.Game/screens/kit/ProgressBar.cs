/*
 * Keeps a value between 0 and 1 and paints that share of its width over a full-length track.
 */
namespace Bingo.Game;

/// <summary>A gold bar that shows a value from 0 to 1.</summary>
public sealed class ProgressBar : Node
{
    public ProgressBar(float width, float height = 20) => this.Sized(width, height);

    /// <summary>
    /// NaN is caught first because Math.Clamp would let it through.
    /// </summary>
    public float Value { get; set => Set(ref field, float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1)); }
    public Color Track { get; init; } = Palette.Ink.Darker(0.3f);
    public Color Tone { get; set => Set(ref field, value); } = Palette.Gold;

    protected override Rect? InkWithin(Rect bounds) => bounds;

    protected override void Paint(Painter painter, Rect bounds)
    {
        painter.Fill(bounds, Metrics.Pill, Track);
        // At 460 by 24, a value of 0.02 gives 9.2, which is raised to 24 so that the end stays
        // round; 0 paints no gold.
        if (Value > 0)
            painter.Fill(
                bounds with { Width = Math.Max(bounds.Height, bounds.Width * Value) }, Metrics.Pill, Tone.Lighter(0.3f), Tone);
    }
}
