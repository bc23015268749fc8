/*
 * Builds the monitor's screen: two selectors, for groups and for rooms, and the panel with the
 * room's figures, all stacked over the logo and hidden at first. The rest of the class fills a
 * selector through Offer and switches the panels on and off as the steps go by.
 */
namespace Bingo.Game;

public sealed partial class AdminGUI
{
    private const float ChoiceWidth = 340;

    private readonly Selector m_GroupPanel = new("admin.groups");
    private readonly Selector m_SelectRoomPanel = new("admin.rooms");
    private readonly Sheet m_RoomPanel;
    private readonly Button m_AddJackpotButton;

    public AdminGUI()
    {
        // One object serves twice: the panel shows it and the broadcaster below is handed it to
        // work with.
        var figures = new GameInfoAdmin();
        m_RoomPanel = new Sheet("",
            figures,
            Kit.Row(
                m_AddJackpotButton = Kit.Button("admin.addjackpot", AddJackpot, Palette.Button),
                Kit.Button("admin.leave", OnLeaveRoom, Palette.Danger))).Named("Monitor").Hidden();
        m_RoomPanel.Body.Sized(0, 0);

        // The logo is what shows while the documents load and the login runs; each panel covers it.
        this.Filling().With(new RoomBroadcaster(new() { adminGameInfo = figures }))
            .Add(new Backdrop(), new Logo(400), m_GroupPanel, m_SelectRoomPanel, m_RoomPanel);
    }

    private Label m_RoomName => m_RoomPanel.Title.Label;

    private static TextButton Choice(string text, Action chosen, bool isAvailable = true, float fontSize = 22) =>
        new TextButton(text, chosen, Palette.Blue, fontSize) { Interactable = isAvailable }
            .Named(text).Sized(ChoiceWidth, Metrics.ButtonHeight);

    /// <summary>A panel with a button for each entry of a list in the game document.</summary>
    private sealed class Selector : Node
    {
        private const int ChoicesPerRow = 3;
        private const float TallestList = 460;
        private const float NarrowestList = 520;

        private readonly Stack _rows = Kit.Column().Padded(14, 10);
        private readonly ScrollList _list;

        public Selector(string term) => this.Named(term).Hidden().Add(
            new Sheet(term, Kit.Paragraph($"{term}.hint"), _list = new ScrollList(_rows))
                .Having(sheet => sheet.Body.Sized(0, 0)));

        /// <summary>
        /// Can be called again at any time, since it discards the earlier buttons before adding the
        /// new ones.
        /// </summary>
        public void Offer(IEnumerable<TextButton> choices)
        {
            _rows.DestroyChildren();
            // Seven choices make rows of 3, 3 and 1.
            _rows.Add(choices.Chunk(ChoicesPerRow).Select(row => Kit.Row(row)));
            // Measured after the rows are in: the list is at least 520 wide, and beyond a height
            // of 460 it scrolls.
            _list.Sized(Math.Max(NarrowestList, _rows.Width), Math.Min(TallestList, _rows.Height));
            Active = true;
            // Disabled choices, such as offline rooms, are passed over; if none can be pressed,
            // the focus stays where it was.
            _rows.Tree().OfType<Button>().FirstOrDefault(choice => choice.Interactable)?.Select();
        }
    }
}
