namespace Bingo.Game;

/// <summary>Marks the selected control while the player uses keys on a desktop. A TV has its orange outline instead.</summary>
public sealed class FocusRing : Effect
{
    private const float Gap = 4;

    protected override void Paint(Painter painter, Rect bounds, float cornerRadius)
    {
        // Two colours, so that it shows on cream as well as on the night sky.
        painter.Stroke(bounds.Grown(Gap), cornerRadius + Gap, Palette.Ink, 7.5f);
        painter.Stroke(bounds.Grown(Gap), cornerRadius + Gap, Palette.Gold, 4.5f);
    }

    /// <summary>Keeps the ring on the control that shows the focus.</summary>
    public sealed class Follower : Component
    {
        private FocusRing? _ring;

        protected override void OnFrame()
        {
            var control = Focus.Selected is { ShowsFocus: true } selected && !UtilsBingo.IsTV() ? selected : null;
            if (control == _ring?.Node)
                return;
            _ring?.Destroy();
            _ring = control?.Attach(new FocusRing());
        }
    }
}
