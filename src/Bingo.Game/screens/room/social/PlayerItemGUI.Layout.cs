namespace Bingo.Game;

public sealed partial class PlayerItemGUI
{
    private const float ButtonSize = 34;
    private const float NameLeft = 42;

    private readonly Image playerImage;
    private readonly Button addfriendButton;
    private readonly Button reportButton;

    public PlayerItemGUI(PlayerInRoom player, Color color, PlayersGUI panel)
    {
        (playerId, m_PlayersGUI) = (player.playerId, panel);
        var level = InfoController.Instance.GetPlayerLevel(playerId);
        var portrait = new Portrait(34);
        playerImage = portrait.Image;
        addfriendButton = Kit.IconButton(Icons.Plus, AddFriend, Palette.Go, ButtonSize).Named("AddFriend");
        reportButton = Kit.IconButton("Icons/report", OnReportPlayer, Palette.Danger, ButtonSize).Named("Report");

        var columns = Kit.Row(
            Figure(Icons.Xp, Kit.Digits(level)).Named("Level").Having(figure => figure.Active = level >= 0),
            Kit.Row(Wins("bingo", player.bingos), Wins("doubleline", player.doubles), Wins("line", player.lines))
                .Named("Wins").Spaced(0).Having(wins => wins.Active = !PlayersGUI.OffersReports),
            Column(addfriendButton, PlayersGUI.OffersActions),
            Column(reportButton, PlayersGUI.OffersReports)).Spaced(2).Docked(Edge.Right, -3);
        var name = InfoController.Instance.GetPlayerName(playerId);

        this.Named(playerId).Add(
            new Box(Color.White).Rounded(Metrics.Pill).Filling(),
            portrait.Docked(Edge.Left, 2),
            new Label(name, Fonts.Display(18).In(color).Left.Truncated).Named("Name").Filling(NameLeft, 0, columns.Width + 6, 0),
            columns);
    }

    /// <summary>Keeps a button's place in the rows that do not show it, so that the columns line up.</summary>
    private static Node Column(Button button, bool isOffered) => new Node(button) { Active = isOffered }.Sized(ButtonSize);

    private static Node Wins(string pattern, int count) =>
        Figure($"Icons/win-{pattern}", count > 0 ? Kit.Digits(count) : "-")
            .Named(pattern).Having(figure => figure.Alpha = count > 0 ? 1 : 0.4f);

    private static Node Figure(string picture, string number) => new Node(
        Kit.Icon(picture, 18).Docked(Edge.Left),
        new Label(number, Fonts.Display(17).In(Palette.Ink).Left).Filling(20, 0, 0, 0)).Sized(43, ButtonSize);
}
