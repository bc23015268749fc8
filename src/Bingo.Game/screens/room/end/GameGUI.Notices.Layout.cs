/*
 * Builds the four notice popups once, as one layer, and keeps hold of the parts that differ from
 * notice to notice. The constructor lays everything out and wires the buttons to handlers of the
 * screen. For each notice the screen then fills in texts and pictures, stores the number the
 * notice is about and activates one popup. The share and play handlers read that number back when
 * a button is pressed, so it has to be stored before the popup shows.
 */
namespace Bingo.Game;

public sealed partial class GameGUI
{
    /// <summary>The four notice popups, and what the open one is about.</summary>
    private sealed class NotificationsGUI
    {
        public readonly Node layer;

        public readonly Popup newLevelPopup;
        public readonly Label newLeveText = Kit.Value(Fonts.Display(68).In(Palette.Ink)).Sized(84, 0);
        public readonly Label newLeveRewardText = Kit.Value(Fonts.Display(40).In(Palette.Ink));
        public readonly Button unlockLevelShareButton;
        /// <summary>
        /// Read only for sharing. The reward is paid by _owedLevel of the screen, so changing this
        /// field does not change what the player gets.
        /// </summary>
        public int level;

        public readonly Popup unlockedFriendPopup;
        public readonly Portrait unlockedFriendRawImage = new(170);
        public readonly Label unlockedFriendNameText =
            Kit.Value(Fonts.Display(40).In(Palette.Ink).Truncated).FullWidth(Sheet.Margin);
        public readonly Button unlockFriendShareButton;
        /// <summary>
        /// An index into the configured bots. It is range-checked before it is stored, and
        /// OnNewFriendShare indexes with it unchecked.
        /// </summary>
        public int friend;

        public readonly Popup unlockedRoomPopup;
        public readonly Image unlockedRoomRawImage = new Image { Fit = Fit.Cover }.Sized(285, 240).Rounded(20);
        public readonly Label unlockedRoomBingoTypeText = Kit.Value(Fonts.Heading);
        public readonly Label unlockedRoomOnlineText = Kit.Value(Fonts.Body.In(Palette.Muted));
        public readonly Button unlockRoomShareButton;
        public int newRoom;

        public readonly Popup chestsRewardPopup;
        public readonly Image chestsRewardRawImage = new Image().Sized(150);
        public readonly AmountTile chestsRewardCoinsText = new(CurrencyType.Coins);
        public readonly AmountTile chestsRewardTicketsText = new(CurrencyType.Tickets);
        /// <summary>
        /// This node and chestsRewardResultCoins share one popup. ShowChestReward turns on one and
        /// turns off the other, so a chest shows either an item or amounts.
        /// </summary>
        public readonly Node chestsRewardResultObject;
        public readonly Node chestsRewardResultCoins;

        /// <summary>
        /// The fields are assigned inside the argument lists. Arguments are evaluated first, so
        /// each share button exists before the popup that contains it.
        /// </summary>
        public NotificationsGUI(GameGUI screen) => layer = Kit.Layer(
            newLevelPopup = Shareable("notice.level",
                unlockLevelShareButton = ShareButton(screen.OnNewLevelShare),
                Kit.Button("kit.ok", screen.OnNewLevelOK),
                new Showcase(new Box(Palette.Violet) { BottomColor = Palette.Button, BorderColor = Color.White, BorderWidth = 6 }
                    .Sized(200).Rounded(Metrics.Pill).Holding(Kit.Icon(Icons.Xp, 176).At(0, 6), newLeveText.At(0, -4))),
                Kit.Paragraph("notice.level.reward"),
                Kit.Amount(Icons.Ticket, newLeveRewardText)),
            unlockedFriendPopup = Shareable("notice.friend",
                unlockFriendShareButton = ShareButton(screen.OnNewFriendShare),
                Kit.Button("kit.ok", screen.OnNewFriendOK),
                new Showcase(unlockedFriendRawImage),
                unlockedFriendNameText,
                Kit.Paragraph("notice.friend.text")),
            unlockedRoomPopup = Shareable("notice.room",
                unlockRoomShareButton = ShareButton(screen.OnNewRoomShare),
                Kit.Button("notice.room.play", screen.PlayNewRoom),
                unlockedRoomRawImage,
                Kit.Row(unlockedRoomBingoTypeText, unlockedRoomOnlineText)).Closable(screen.OnNewRoomClose),
            chestsRewardPopup = Dialog("notice.chest", Kit.Button("kit.ok", screen.OnChestRewardOK),
                chestsRewardResultObject = Kit.Column(new Showcase(chestsRewardRawImage), Kit.Paragraph("notice.chest.item"))
                    .Sized(Metrics.DialogWidth, 0),
                chestsRewardResultCoins = Kit.Row(Kit.Icon("Chests/open", 150), chestsRewardCoinsText, chestsRewardTicketsText)));

        /// <summary>The popup that is showing, if any.</summary>
        public Popup? Open => layer.Children.OfType<Popup>().FirstOrDefault(popup => popup.Active);

        private static TextButton ShareButton(Action share) => Kit.Button("notice.share", share, Palette.Blue);

        /// <summary>
        /// Puts the share and main buttons in a row after the content. The main button is the
        /// default control because ShowShareable hides the share button on a TV, where focus must
        /// still have somewhere to go.
        /// </summary>
        private static Popup Shareable(string titleTerm, Button share, Button main, params IEnumerable<Node> content) =>
            Kit.Dialog(titleTerm, [.. content, Kit.Row(share, main)]).Having(popup => popup.DefaultControl = main);
    }
}
