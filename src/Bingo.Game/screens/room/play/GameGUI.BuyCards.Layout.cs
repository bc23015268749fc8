/*
 * Lays out the buy panel, the popup for a locked option and the strip with the player's level.
 * Both classes only build controls and expose those that change; the screen fills them and shows
 * panel and strip together. Both start hidden.
 */
namespace Bingo.Game;

public sealed partial class GameGUI
{
    /// <summary>The buy panel, with one button for each configured number of cards.</summary>
    private sealed class BuyCardsGUI
    {
        public readonly Node panel;
        public readonly CardsOffer[] cardsButtons;
        public readonly Control defaultSelected;
        public readonly Popup lockedPopup;
        public readonly Label lockedPopupLevelText = Kit.Paragraph();

        public BuyCardsGUI(GameGUI screen)
        {
            // A button's index is also its option's index, and SelectCards uses the same number
            // for both arrays. Sorting or filtering the buttons would sell the wrong option.
            cardsButtons = [.. CardOptions.Select((option, i) => new CardsOffer(option, () => screen.SelectCards(i)))];
            // Needs at least one configured option, otherwise the screen cannot be built.
            defaultSelected = cardsButtons[0];
            panel = new Sheet("buy.title", Kit.Row(cardsButtons)).Named("buy.title").At(0, 26).Hidden().Cached()
                .Having(sheet => sheet.Body.Sized(700, 0))
                .Holding(new Decoration(140).Docked(Edge.TopLeft, 14, -12), new Decoration(140).Docked(Edge.TopRight, -14, -12));
            // Going back runs the same handler as the button, so both ways close the popup alike.
            lockedPopup = Dialog("buy.locked", Kit.Button("kit.ok", screen.CloseLockedCardsPopup),
                    new Emblem(Icons.Lock), lockedPopupLevelText)
                .Having(popup => popup.Back = screen.CloseLockedCardsPopup);
        }
    }

    /// <summary>The strip over the buy panel: the room's name and the player's way to the next level.</summary>
    private sealed class PlayerLevelGUI
    {
        public readonly Node panel;
        public readonly Label roomText = Kit.Value(Fonts.Display(30).Left).Sized(240, 0);
        public readonly Label levelText = Kit.Value(Fonts.Display(24).In(Palette.Ink)).Sized(34, 0);
        public readonly ProgressBar xpSlider = new(250, 26);
        public readonly Label xpText = Kit.Value(Fonts.On(Palette.Ink, 18));

        /// <summary>
        /// The level number sits on the star icon and the XP text on the bar, so each moves along
        /// with what it labels.
        /// </summary>
        public PlayerLevelGUI() => panel = Kit.Glass().Named("Level").Sized(620, 54).Rounded(Metrics.Pill).At(0, 274).Hidden()
            .Holding(
                roomText.Docked(Edge.Left, 28),
                xpSlider.Docked(Edge.Right, -18).Holding(xpText),
                Kit.Icon(Icons.Xp, 64).Docked(Edge.Right, -256, 2).Holding(levelText.At(0, -3)));
    }
}
