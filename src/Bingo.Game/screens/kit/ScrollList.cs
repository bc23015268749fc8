/*
 * Wraps a scroll view around a bar that follows the direction of scrolling, docked at the right or
 * at the bottom. The bar's Share decides whether it is there at all: at 1 it neither paints nor
 * takes the pointer.
 */
namespace Bingo.Game;

/// <summary>A scroll view with the game's thin scrollbar, which shows only when there is something to scroll.</summary>
public sealed class ScrollList : ScrollView
{
    private const float BarWidth = 12;

    public ScrollList(Node content, Axes direction = Axes.Vertical) : base(content, new ThinBar { Direction = direction })
    {
        CornerRadius = 12;
        Add(direction == Axes.Vertical
            ? Scrollbar.Docked(Edge.Right).Sized(BarWidth, -BarWidth).Having(bar => bar.Stretch = Axes.Vertical)
            : Scrollbar.Docked(Edge.Bottom).Sized(0, BarWidth).FullWidth(BarWidth / 2));
    }

    private sealed class ThinBar : Scrollbar
    {
        /// <summary>
        /// Checked every frame because the content can grow or shrink at any time; a bar that is
        /// not painted must not swallow presses.
        /// </summary>
        protected override void OnFrame() => CatchesPointer = Share < 1;

        protected override Rect? InkWithin(Rect bounds) => Share < 1 ? bounds : null;

        protected override void Paint(Painter painter, Rect bounds)
        {
            painter.Fill(bounds.Grown(-2), Metrics.Pill, Palette.Sand.WithAlpha(0.45f));
            painter.Fill(
                HandleWithin(bounds).Grown(-2), Metrics.Pill, Palette.Button.WithAlpha(IsHovered || IsPressed ? 1 : 0.7f));
        }
    }
}
