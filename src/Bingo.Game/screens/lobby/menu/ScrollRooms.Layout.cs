/*
 * Builds the carousel: a tile for each room, a row of dots, two arrows and a single button that
 * holds the focus for all of them. A room's index in GameInfo.Rooms becomes its tile's number, so
 * the selected room can index the tiles directly. The dots also store the scroll position, which
 * ScrollPosition reads and writes. The tiles get their places from ZoomRooms, not here.
 */
namespace Bingo.Game;

public sealed partial class ScrollRooms
{
    private const float tileStep = ScrollRoom.TileWidth;
    private const float height = 540;

    private readonly ScrollRoom[] rooms;
    private readonly PageDots m_scrollbar;
    private readonly Node selectableMark;
    private readonly Node _previousMark;
    private readonly Node _nextMark;

    public ScrollRooms(MainMenu menu)
    {
        // Half a tile plus 52 is 262 from the middle, so an arrow 48 wide stays 28 clear of the
        // centre tile.
        const float MarkOffset = (ScrollRoom.TileWidth / 2) + 52;
        rooms = [.. InfoController.Instance.GameInfo.Rooms.Select((_, room) => new ScrollRoom(menu, room, OnTileClicked))];
        // Lies over the centre tile for its focus frame but lets the pointer through, so clicks
        // reach the tile's cover. The side keys are kept for OnFrame, which turns the carousel.
        Selectable = new Button(() => rooms[Selected].Enter()) { KeepsSideKeys = true, CatchesPointer = false }
            .Named("ScrollRoomsSelectable").Sized(ScrollRoom.TileWidth, ScrollRoom.TileHeight).Rounded(ScrollRoom.TileRadius);
        CatchesPointer = true;
        this.At(0, 20).Sized(0, height).FullWidth().Add(
            Kit.Layer(rooms),
            m_scrollbar = new PageDots(rooms.Length).Docked(Edge.Bottom, 0, 2),
            selectableMark = new Node(
                _previousMark = Kit.Icon(Icons.Previous, 48).At(-MarkOffset, 0),
                _nextMark = Kit.Icon(Icons.Next, 48).At(MarkOffset, 0)).Hidden(),
            Selectable);
    }

    /// <summary>Holds the focus for the whole carousel: left and right turn it, and Enter goes into the room.</summary>
    public Button Selectable { get; }

    /// <summary>The carousel's scroll bar: a dot for each room, and a gold one that follows the position.</summary>
    private sealed class PageDots(int count) : Node
    {
        private const float Pitch = 22;

        public float Value { get; set => Set(ref field, value); }

        /// <summary>
        /// Ten rooms give 10 * 22 + 8 = 228.
        /// </summary>
        protected override float ContentWidth => (count * Pitch) + 8;
        protected override float ContentHeight => 24;

        protected override Rect? InkWithin(Rect bounds) => bounds;

        protected override void Paint(Painter painter, Rect bounds)
        {
            painter.Fill(bounds, Metrics.Pill, Palette.Ink.WithAlpha(0.55f));
            for (var dot = 0; dot < count; dot++)
                painter.Circle(PlaceOf(dot), 4, Color.White.WithAlpha(0.55f));
            // Value runs from 0 to 1, so with five rooms 0.5 lands on dot 2, the middle. With one
            // room the product is 0.
            painter.Circle(PlaceOf(Value * (count - 1)), 7, Palette.Gold);

            // Takes fractions, so the gold dot can glide between places. Of four dots, the first
            // lies 1.5 pitches, or 33, left of the centre.
            Vector2 PlaceOf(float dot) => bounds.Center + new Vector2((dot - ((count - 1) / 2f)) * Pitch, 0);
        }
    }
}
