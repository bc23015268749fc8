/*
 * Builds one line of entries that share the same space, in either of two settings: a pane at the
 * top of the right-hand column, or a waiting panel with a title, a text and a button. The entries
 * start hidden, and OnGameInfo shows those that suit the latest message. Whether a way to play now
 * was given decides the setting, and the presence of the button tells the rest of the class which
 * one it is.
 */
namespace Bingo.Game;

public sealed partial class GameInfoGUI
{
    private const float LineHeight = 78;
    private const float HalfWidth = Widget.ColumnWidth / 2;

    private readonly Label m_NumPlayersText = Figure();
    private readonly Label m_NumCardsText = Figure();
    private readonly Label m_Seconds2StartText = Figure();
    private readonly Label m_BallsLeftText = Figure();
    private readonly Label m_BallsLeftJackpotText = Figure();
    private readonly Node m_NumPlayers;
    private readonly Node m_NumCards;
    private readonly Node m_Seconds2Start;
    private readonly Node m_Ready;
    private readonly Node m_Go;
    private readonly Node m_BallsLeft;
    private readonly Node m_BallsLeftJackpot;
    private readonly Node _line;
    /// <summary>
    /// Null in the column widget. The other methods test this to tell the two views apart, so it
    /// must not be set there.
    /// </summary>
    private readonly Button? m_PlayNowButton;
    /// <summary>
    /// Takes the selection when late buying closes; null in the column widget.
    /// </summary>
    private readonly Control? m_SelectedOnBuy2Late;

    /// <summary>The widget at the top of the right-hand column.</summary>
    public GameInfoGUI() : this(null, null) { }

    /// <summary>Given a way to play now, it is the waiting view: a panel in the cards' place, hidden at first.</summary>
    public GameInfoGUI(Action? playNow, Control? selectedOnBuy2Late)
    {
        // Players and cards are shown together, so they take half the width each, on either side
        // of the centre. The other entries appear one at a time and use the full width.
        _line = new Node(
            m_NumPlayers = Entry("gameinfo.players", m_NumPlayersText, HalfWidth).At(-HalfWidth / 2, 0),
            m_NumCards = Entry("gameinfo.cards", m_NumCardsText, HalfWidth).At(HalfWidth / 2, 0),
            m_Seconds2Start = Entry("gameinfo.seconds", m_Seconds2StartText),
            m_Ready = Shout("gameinfo.ready"),
            m_Go = Shout("gameinfo.go"),
            m_BallsLeft = Entry("gameinfo.balls", m_BallsLeftText),
            m_BallsLeftJackpot = Entry("gameinfo.jackpot", m_BallsLeftJackpotText)).Sized(Widget.ColumnWidth, LineHeight);
        // ClearAll goes through the children of the line, so it has to come after the line is
        // built. An entry added to the line is cleared with the rest without further code.
        ClearAll();

        if (playNow is null)
        {
            this.Sized(Widget.ColumnWidth, LineHeight).Docked(Edge.TopRight, -Widget.ColumnMargin, -14).Add(Widget.Pane(), _line);
            return;
        }
        m_SelectedOnBuy2Late = selectedOnBuy2Late;
        this.Named("WaitingView").At(Widget.TableX, -20).Hidden().Add(Kit.Column(
            Widget.Pane(28),
            Kit.Label("gameinfo.waiting.title", Fonts.Display(38)).Sized(480, 0),
            Kit.Label("gameinfo.waiting.text", Fonts.Text(22).Wrapped).Sized(480, 0),
            _line,
            m_PlayNowButton = Kit.Button("gameinfo.playnow", playNow).Hidden()).Padded(32, 28));
    }

    private static Label Figure() => Kit.Value(Fonts.Display(34));

    private static Label Shout(string term) => Kit.Label(term, Fonts.Display(42).In(Palette.Gold)).FullWidth(Metrics.Gap);

    /// <summary>
    /// The title and its figure form one node, so a single Active flag shows or hides both.
    /// </summary>
    private static Node Entry(string term, Node value, float width = Widget.ColumnWidth) =>
        new Node(Widget.Title(term, 21), value.At(0, -13)).Sized(width, LineHeight);
}
