/*
 * Lays out a player's row: portrait, name, and columns at the right edge for level, wins and
 * buttons. The static Offers properties of PlayersGUI decide here which columns are shown, alike
 * for all rows, and OnCreate then decides for each player whether a button shows inside its
 * column. Win numbers come in later through SetWins; until then their figures show a dash.
 */
namespace Bingo.Game;

public sealed partial class PlayerItemGUI
{
    private const float ButtonSize = 34;
    /// <summary>
    /// The portrait ends at 2 + 34 = 36, so the name starts 6 units after it.
    /// </summary>
    private const float NameLeft = 42;

    private readonly PlayerPortrait playerImage = new(34);
    private readonly Figure levelText = new("Level", Icons.Xp);
    private readonly Figure bingoText = new("bingo", "Icons/win-bingo");
    private readonly Figure dobleText = new("doubleline", "Icons/win-doubleline");
    private readonly Figure lineText = new("line", "Icons/win-line");
    private readonly Button addfriendButton;
    private readonly Button reportButton;

    public PlayerItemGUI(string playerId, Color color, PlayersGUI panel)
    {
        (this.playerId, m_PlayersGUI) = (playerId, panel);
        var level = InfoController.Instance.GetPlayerLevel(playerId);
        // A level below zero hides the figure, while level 0 leaves its dash.
        levelText.Active = level >= 0;
        levelText.Show(level);
        addfriendButton = Kit.IconButton(Icons.Plus, AddFriend, Palette.Go, ButtonSize).Named("AddFriend");
        reportButton = Kit.IconButton("Icons/report", OnReportPlayer, Palette.Danger, ButtonSize).Named("Report");

        // Built before the name label, whose right margin is this row's width plus 6. Wins and the
        // report column take turns: showing one hides the other.
        var columns = Kit.Row(
            levelText,
            Kit.Row(bingoText, dobleText, lineText).Named("Wins").Spaced(0)
                .Having(wins => wins.Active = !PlayersGUI.OffersReports),
            Column(addfriendButton, PlayersGUI.OffersActions),
            Column(reportButton, PlayersGUI.OffersReports)).Spaced(2).Docked(Edge.Right, -3);
        var name = InfoController.Instance.GetPlayerName(playerId);

        this.Named(playerId).Add(
            new Box(Color.White).Rounded(Metrics.Pill).Filling(),
            playerImage.Docked(Edge.Left, 2),
            new Label(name, Fonts.Display(18).In(color).Left.Truncated).Named("Name").Filling(NameLeft, 0, columns.Width + 6, 0),
            columns);
    }

    /// <summary>Keeps a button's place in the rows that do not show it, so that the columns line up.</summary>
    private static Node Column(Button button, bool isOffered) => new Node(button) { Active = isOffered }.Sized(ButtonSize);

    /// <summary>A small picture and a number. It stays a faint dash until the number is above zero.</summary>
    private sealed class Figure : Node
    {
        private readonly Label _number = new Label("-", Fonts.Display(17).In(Palette.Ink).Left).Filling(20, 0, 0, 0);

        public Figure(string name, string picture)
        {
            Alpha = 0.4f;
            this.Named(name).Sized(43, ButtonSize).Add(Kit.Icon(picture, 18).Docked(Edge.Left), _number);
        }

        /// <summary>
        /// Zero and below change nothing, so a number once shown is not turned back into a dash.
        /// </summary>
        public void Show(int number)
        {
            if (number > 0)
                (_number.Text, Alpha) = (Kit.Digits(number), 1);
        }
    }
}
