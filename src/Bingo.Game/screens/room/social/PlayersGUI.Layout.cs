/*
 * Builds the players panel, the dialog that confirms a report and the alert about too many chats.
 * The list gets no rows or final place here: PutPlayers2Slider makes the rows anew on each call,
 * and OnStart sets the margins once it knows whether the legend shows. A row's report button goes
 * through ReportPlayer to the one shared dialog, and only its yes button passes the player on to
 * the callback given to the constructor.
 */
namespace Bingo.Game;

public sealed partial class PlayersGUI
{
    /// <summary>
    /// The body is made ListMargin wider than this, 370 + 6 = 376, because the list has a margin on
    /// the left and none on the right.
    /// </summary>
    private const float width = 370;
    private const float RowStep = 40;
    private const float LegendHeight = 40;
    private const float ListMargin = 6;

    private readonly RowList<PlayerItemGUI> m_PlayersScroll;

    /// <summary>Explains the wins, which show where the list cannot offer all its actions.</summary>
    private readonly Node m_PlayersOfflineTitle;

    private readonly Popup m_ReportPlayer;
    private readonly Label m_ReportPlayerName = Kit.Value(Fonts.Heading.Truncated).FullWidth(Sheet.Margin);
    private readonly PlayerPortrait m_ReportPlayerImage = new(110);
    private readonly Popup m_TooMuchChatsAlert;
    private readonly Control m_DefaultSelectedOnOpen;
    private readonly Control m_DefaultSelectedOnClose;

    public PlayersGUI(Action<string> openReportPlayer, Action close, Control selectedOnClose)
    {
        Panel = new SidePanel("players.title", "Icons/people", width + ListMargin, close);
        Panel.Body.Add(
            m_PlayersOfflineTitle = Kit.Row(Legend("bingo"), Legend("doubleline"), Legend("line"))
                .Named("Legend").Sized(width, LegendHeight).Docked(Edge.Top),
            m_PlayersScroll =
                new RowList<PlayerItemGUI>(width, 0, RowStep, Kit.Label("players.empty", Fonts.Caption)) { RowGap = 2 });

        this.Filling().Hidden().Add(
            Panel,
            m_ReportPlayer = Kit.Dialog("players.report.title",
                m_ReportPlayerImage,
                m_ReportPlayerName,
                Kit.Paragraph("players.report.question"),
                Kit.Row(
                    Kit.Button("kit.no", ReportPlayerNo, Palette.Button),
                    Kit.Button("kit.yes", ReportPlayerYes, Palette.Danger))),
            m_TooMuchChatsAlert = Kit.Dialog("chat.title",
                new Emblem("Play/crowd"),
                Kit.Paragraph("chat.toomany"),
                Kit.Button("kit.ok", OnTooMuchChatsAlertOk)));
        // Backing out counts as a no: the dialog closes and nothing is reported.
        m_ReportPlayer.Back = ReportPlayerNo;

        _openReportPlayer = openReportPlayer;
        m_DefaultSelectedOnOpen = Panel.CloseButton;
        m_DefaultSelectedOnClose = selectedOnClose;
    }

    public SidePanel Panel { get; }

    /// <summary>
    /// The pattern picks both picture and term: "line" gives Icons/win-line and players.wins.line.
    /// </summary>
    private static Stack Legend(string pattern) =>
        Kit.Row(Kit.Icon($"Icons/win-{pattern}", 20), Kit.Label($"players.wins.{pattern}", Fonts.Text(16).In(Palette.Muted)))
            .Spaced(5);
}
