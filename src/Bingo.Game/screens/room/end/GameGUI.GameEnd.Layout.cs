/*
 * Builds the panels shown after a game and fills in the result. The banner, the winners and the
 * result share one modal layer, which OnGameEnd shows and OnGameResultOK hides. The chests popup
 * is kept outside that layer, because it opens just after the layer is hidden. The buttons call
 * back into the screen, which decides what comes next.
 */
namespace Bingo.Game;

public sealed partial class GameGUI
{
    /// <summary>
    /// The panels that follow a game. They block the buy panel, which opens under them before they are through.
    /// </summary>
    private sealed class GameEndGUI
    {
        public readonly Node panel;
        /// <summary>
        /// Starts the banner at 2.2 times its size and transparent. The motion is kept as a field
        /// because OnGameEnd replays it and ShowGameResume hides the banner through its Node.
        /// </summary>
        public readonly Motion roundOvertext = new(new Pose(Scale: 2.2f, Alpha: 0), 0.4f);
        public readonly ResumeGUI resumeGUI = new();
        public readonly Popup resume;
        public readonly Popup result;
        public readonly Popup openChestsPopup;
        /// <summary>
        /// Has to hold the slots of ChestLayout: four chests reach 85 + 74 = 159 above and below
        /// the middle, just within half of 330.
        /// </summary>
        public readonly Node openChestsParent = new Node().Sized(570, 330);
        public readonly ChestHaul haul = new();
        /// <summary>
        /// Hidden when the popup is filled; SelectAfter shows and focuses it once no closed chest
        /// is left. Closable gives the popup the same way out before that.
        /// </summary>
        public readonly Button openChestsCloseButton;

        private readonly AmountTile xpText = new(CurrencyType.XP);
        private readonly AmountTile coinsText = new(CurrencyType.Coins);
        private readonly AmountTile ticketsText = new(CurrencyType.Tickets);
        private readonly AmountTile keysText = new(CurrencyType.Keys);
        private readonly AmountTile chestsText = new(CurrencyType.Chests);
        private readonly Ribbon _wonLine = PatternTag.For(GameCallType.Line, 190);
        private readonly Ribbon _wonDoubleLine = PatternTag.For(GameCallType.DoubleLine, 190);
        private readonly Ribbon _wonBingo = PatternTag.For(GameCallType.Bingo, 190);
        private readonly Node _wins;

        public GameEndGUI(GameGUI screen)
        {
            _wins = Kit.Column(new Showcase(Kit.Icon("Icons/leaderboard", 140)), Kit.Row(_wonLine, _wonDoubleLine, _wonBingo));
            resume = new Popup(resumeGUI).Named("resume.title");
            result = Dialog("result.title", Kit.Button("result.collect", screen.OnGameResultOK),
                _wins,
                Kit.Row(xpText, coinsText, ticketsText, keysText, chestsText).Spaced(12)).Wide(740);
            panel = new ModalLayer(Color.Clear).Hidden().Holding(
                Kit.Tag("end.banner", Palette.Orange, 640, 140)
                    .At(Widget.TableX, 0).Cached().With(roundOvertext),
                resume,
                result);

            var openAll = Kit.Button("chests.openall", screen.OnOpenAllChests, Palette.Orange);
            openChestsCloseButton = Kit.Button("kit.close", screen.OnCloseOpenChests);
            openChestsPopup = Kit.Dialog("chests.title",
                    new KeysLeft(), openChestsParent, haul, Kit.Row(openAll, openChestsCloseButton))
                .Wide(680).Closable(screen.OnCloseOpenChests).Having(popup => popup.DefaultControl = openAll);
        }

        public void ShowResult(GameResult earned)
        {
            (_wonLine.Active, _wonDoubleLine.Active, _wonBingo.Active) = (earned.line, earned.doubleline, earned.bingo);
            // Hides the trophy along with the ribbons when nothing was won. Each flag is set both
            // ways, so no earlier win stays on show.
            _wins.Active = earned.line || earned.doubleline || earned.bingo;
            // Without tickets this tile goes away altogether, whereas the others stay and fade to
            // half at 0.
            ticketsText.Active = earned.tickets > 0;
            result.Open();
            xpText.CountTo(earned.xp);
            coinsText.CountTo(earned.coins);
            ticketsText.CountTo(earned.tickets);
            keysText.CountTo(earned.keys);
            chestsText.CountTo(earned.chests);
        }
    }
}
