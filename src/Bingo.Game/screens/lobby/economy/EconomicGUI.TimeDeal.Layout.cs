/*
 * Builds the button and the panel of the limited-time deal, with labels that hold no deal data
 * yet. FillTimeDeal writes them when a deal is offered, when the panel opens and on each timer
 * tick while it is shown. The button starts hidden, and OfferTimeDeal brings it in through
 * dealButton.
 */
namespace Bingo.Game;

public sealed partial class EconomicGUI
{
    /// <summary>The limited-time deal's button and panel.</summary>
    private sealed class LimitedTimeDealGUI
    {
        private const string Picture = "Shop/deal";

        public LimitedTimeDealGUI(EconomicGUI hud)
        {
            // The picture's 92 and the ribbon's 34 exceed the height of 114, so the ribbon
            // overlaps the picture by 12.
            var emblem = new Node().Sized(104, 114).Holding(
                Kit.Icon(Picture, 92).Docked(Edge.Top),
                new Ribbon(Localization.Translate("timedeal.button"), Palette.Danger, 104, 34).Docked(Edge.Bottom));
            button = new PlainButton(hud.OpenPanelLimitedTimeOffer, emblem).Named("timedeal.button").With(dealButton).Hidden();

            // Kept in a local because it goes into the sheet, supplies priceText and is the
            // popup's default control.
            var buy = new TextButton("", hud.BuyLimitedTimeDeal, Palette.Go, 34).Named("Buy").Sized(260, 68);
            var discount = new Gloss(Palette.Danger) { Rotation = 12 }.Sized(108).Rounded(Metrics.Pill).Holding(
                percentOffText = Kit.Value(Fonts.On(Palette.Danger, 36)).Sized(88, 44).At(0, 13),
                Kit.Label("timedeal.off", Fonts.On(Palette.Danger, 18)).Sized(80, 24).At(0, -18));
            // The four amounts can be placed here because their initializers have run before the
            // constructor's body.
            var sheet = new Sheet("",
                Kit.Row(
                    Kit.Disc(250).Holding(
                        Kit.Icon(Picture, 230),
                        discount.Pinned(Edge.TopLeft, 36, -36)),
                    Kit.Column(
                        Kit.Row(Share("Shop/coins2", coinsText), Share("Shop/tickets2", ticketsText)).Spaced(12),
                        Kit.Row(Share("Shop/energy2", energyText), Share("Shop/keys2", keysText)).Spaced(12))).Spaced(28),
                Kit.Row(
                    Captioned("timedeal.value", valueText = new StruckLabel(Fonts.Heading, Palette.Danger)),
                    buy,
                    Captioned("timedeal.ends", time2ExpireText = Kit.Value(Fonts.Heading.In(Palette.Danger)).Sized(200, 0))));
            sheet.Body.Spaced(24);
            (titleText, priceText) = (sheet.Title.Label, buy.Label);
            panel = AsPanel(
                new Popup(sheet) { DefaultControl = buy }.Named("timedeal").Wide(780),
                hud.ClosePanelLimitedTimeOfferWithAnim, hud.ClosePanelLimitedTimeOffer);
        }

        public Button button { get; }
        /// <summary>
        /// The offset of 160 is greater than the emblem's width of 104.
        /// </summary>
        public Motion dealButton { get; } = new(new Pose(new Vector2(160, 0)), 0.5f);
        public Popup panel { get; }
        /// <summary>
        /// The sheet's own title label, so writing to it retitles the panel.
        /// </summary>
        public Label titleText { get; }
        public Label percentOffText { get; }
        public Label valueText { get; }
        /// <summary>
        /// The caption of the buy button, which therefore shows the price.
        /// </summary>
        public Label priceText { get; }
        public Label coinsText { get; } = Amount();
        public Label ticketsText { get; } = Amount();
        public Label energyText { get; } = Amount();
        public Label keysText { get; } = Amount();
        public Label time2ExpireText { get; }

        private static Label Amount() => Kit.Value(Fonts.Display(38).In(Palette.Ink));

        /// <summary>
        /// The picture covers 10 to 102 and the amount starts at 106. Of the width of 216, the
        /// amount keeps 98 after its right margin of 12.
        /// </summary>
        private static Box Share(string picture, Label amount) =>
            Kit.Tile().Sized(216, 112).Holding(Kit.Icon(picture, 92).Docked(Edge.Left, 10), amount.Filling(106, 0, 12, 0));

        private static Stack Captioned(string term, Label value) =>
            Kit.Column(Kit.Label(term, Fonts.Caption).Sized(200, 0), value).Spaced(0);
    }
}
