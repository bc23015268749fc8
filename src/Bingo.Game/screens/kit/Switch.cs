/*
 * Paints a toggle as a pill with a shadowed white knob, at the right end while it is on and at the
 * left otherwise.
 */
namespace Bingo.Game;

/// <summary>An on-off switch.</summary>
public sealed class Switch : Toggle
{
    public Switch() => this.Sized(76, 42).Rounded(Metrics.Pill);

    protected override Rect? InkWithin(Rect bounds) => bounds;

    protected override void Paint(Painter painter, Rect bounds)
    {
        var track = !Interactable ? Palette.Disabled : IsOn ? Palette.Go : Palette.Sand;
        var radius = bounds.Height / 2;
        // At 76 by 42 the radius is 21, so the knob's centre lies 21 from either end.
        var knob = new Vector2(IsOn ? bounds.Right - radius : bounds.Left + radius, bounds.Center.Y);
        painter.Fill(bounds, radius, track.Darker(0.1f), IsHovered ? track.Lighter(0.2f) : track);
        painter.Circle(knob - new Vector2(0, 2), radius - 5, Palette.Ink.WithAlpha(0.25f));
        painter.Circle(knob, radius - (IsPressed ? 7 : 5), Color.White);
    }
}
