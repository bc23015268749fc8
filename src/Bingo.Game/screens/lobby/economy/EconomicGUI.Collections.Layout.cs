/*
 * Builds the dock button and the panel that shows one room's collection: arrows around the room
 * name, a picture beside a grid of items, and a strip with the reward. Every slot holds two images
 * of the same item, an outline and the collected picture, in two arrays with matching indexes. The
 * constructor leaves pictures and texts empty for PopulateCollections, which fills them through
 * the properties, and the arrows call back into the HUD.
 */
namespace Bingo.Game;

public sealed partial class EconomicGUI
{
    /// <summary>The collections' dock button and panel.</summary>
    private sealed class CollectionablesGUI
    {
        private const int Columns = 4;
        /// <summary>
        /// The room picture is two slots and a gap high, 2 * 128 + 14 = 270, to match two rows of
        /// slots. With four columns that suits up to eight items.
        /// </summary>
        private const float SlotSize = 128;
        private const float SlotGap = 14;

        public CollectionablesGUI(EconomicGUI hud)
        {
            button = new DockButton("Icons/collections", "dock.collections", hud.OpenPanelCollections);
            // Both arrays are filled by property initializers before this body runs. The query is
            // lazy and builds new tiles on each pass, so it must be enumerated only once, as it is
            // by the Chunk below.
            var slots = itemsRawImage.Zip(blackItemsRawImage, (item, shadow) => Kit.Tile().Sized(SlotSize).Holding(shadow, item));
            var dialog = Kit.Dialog("dock.collections",
                Kit.Row(
                    prevButton = Kit.IconButton(Icons.Previous, hud.OnPrevCollection, size: 56),
                    roomName = Kit.Value(Fonts.Display(38).In(Palette.Ink)).Sized(340, 56),
                    nextButton = Kit.IconButton(Icons.Next, hud.OnNextCollection, size: 56)),
                Kit.Row(
                    RoomPicture = new Image { Fit = Fit.Cover }.Sized(300, (2 * SlotSize) + SlotGap).Rounded(18),
                    Kit.Column(slots.Chunk(Columns).Select(row => Kit.Row(row).Spaced(SlotGap))).Spaced(SlotGap)).Spaced(20),
                new Box(Palette.Butter).Rounded(18).Sized(0, 84).FullWidth(Sheet.Margin).Holding(
                    completeText = Kit.Label("collections.complete", Fonts.Body.Left.Wrapped).Filling(24, 4, 290, 4),
                    completedText = Kit.Label("collections.completed", Fonts.Body.Left.Wrapped.In(Palette.Go.Darker(0.3f)))
                        .Filling(24, 4, 290, 4),
                    Kit.Row(
                        Kit.Amount(Icons.Coin, rewardCoinsText = Kit.Value(Fonts.Display(34).In(Palette.Ink))),
                        TicketsReward = Kit.Amount(
                            Icons.Ticket, rewardTicketsText = Kit.Value(Fonts.Display(34).In(Palette.Ink))))
                        .Spaced(20).Docked(Edge.Right, -24)));
            dialog.DefaultControl = nextButton;
            panel = AsPanel(dialog.Named("collections").Wide(930), hud.ClosePanelCollectionsWithAnim, hud.ClosePanelCollections);
        }

        public DockButton button { get; }
        public Popup panel { get; }
        public Label roomName { get; }
        public Image RoomPicture { get; }

        /// <summary>The outlines of the items that are still missing.</summary>
        public Image[] blackItemsRawImage { get; } =
            Items(() => new Image { Tint = Color.Black.WithAlpha(0.16f) }.Named("Missing"));

        public Image[] itemsRawImage { get; } =
            Items(() => new Image().Named("Collected").Holding(new Tick(30).Pinned(Edge.BottomRight)));

        public Label rewardCoinsText { get; }
        public Label rewardTicketsText { get; }
        public Node TicketsReward { get; }
        /// <summary>
        /// This text and completedText fill the same area of the strip, so only one of them may be
        /// active at a time.
        /// </summary>
        public Label completeText { get; }
        public Label completedText { get; }
        public Button prevButton { get; }
        public Button nextButton { get; }

        /// <summary>
        /// The factory is called once per slot because each slot needs an image of its own; a
        /// single shared image could not show different items.
        /// </summary>
        private static Image[] Items(Func<Image> make) =>
            [.. Enumerable.Range(0, Player.ItemsPerCollection).Select(_ => make().Sized(88))];
    }
}
