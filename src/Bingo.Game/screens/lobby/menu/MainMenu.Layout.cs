/*
 * Assembles the lobby: the constructor creates the helper objects for each feature, then adds
 * their buttons and popups to one tree together with the rooms, the top bar and the loading cover.
 * Helpers such as DailyRewardGUI and ContactGUI are plain objects that expose their panels, while
 * DrasilGUI and OnlineGUI are nodes added themselves. Clicks return to MainMenu's handlers, which
 * open and close the popups through the fields kept here.
 */
namespace Bingo.Game;

public sealed partial class MainMenu
{
    private readonly LoadingCover m_Loading;
    private readonly Popup m_LockedRoomPanel;
    private readonly Label m_LockedRoomText;
    private readonly ProfileGUI m_ProfileGUI;
    private readonly DailyRewardGUI m_DailyRewardGUI;
    private readonly Popup m_DialogExit;
    private readonly DockButton m_FreeTicketsButton;
    private readonly TutorialGUI m_Tutorial;
    /// <summary>
    /// Played by OnClaimReward when a reward is granted.
    /// </summary>
    private readonly Particles m_RewardEffect;
    private readonly OnlineGUI m_OnlineGUI;
    private readonly ContactGUI m_ContactGUI;
    private readonly PrivateRoomsGUI m_PrivateRoomsGUI;
    private readonly DrasilGUI m_DrasilGUI;
    private readonly ScrollRooms m_ScrollRooms;
    private readonly EconomicGUI _hud;

    public MainMenu()
    {
        // The helpers come first because the tree below uses their buttons and panels. They
        // receive the menu half built, with m_ScrollRooms, _hud and others still null, so their
        // constructors may store its handlers but must not use those fields.
        m_DailyRewardGUI = new DailyRewardGUI(this);
        m_PrivateRoomsGUI = new PrivateRoomsGUI(this);
        m_Tutorial = new TutorialGUI(this);
        m_ContactGUI = new ContactGUI(this);
        m_ProfileGUI = ProfileGUI.ForLobby(OnDialogProfileOpen, OnDialogProfileClose);
        m_DrasilGUI = new DrasilGUI();
        // Hidden from the start, so it takes an explicit activation to offer it.
        m_FreeTicketsButton = new DockButton("Shop/tickets1", "lobby.freetickets", OnFreeTicketsButton).Hidden();
        var contact = new DockButton("Startup/mail", "contact.title", OnContactOpen).Named("Contact");
        // Held in a local because it is needed twice, as the dialog's content and as its default
        // control; the stay button below is treated likewise.
        var lockedOk = Kit.Button("kit.ok", OnLockedClose);
        var stay = Kit.Button("exit.stay", OnDialogExitClose);

        // The list runs from the backdrop, through the rooms and the dock, to the popups and
        // finally the loading cover. Keep a new child in the matching place, since many of these
        // share the same area.
        this.Filling().Add(
            new Node().With(new SoundController()),
            new Backdrop(),
            m_ScrollRooms = new ScrollRooms(this),
            m_OnlineGUI = new OnlineGUI().Docked(Edge.TopLeft, 14, -97),
            OnGlass(m_FreeTicketsButton).Docked(Edge.TopLeft, 14, -138),
            OnGlass(m_DrasilGUI.button).Docked(Edge.BottomLeft, 14, 136),
            OnGlass(contact).Docked(Edge.BottomLeft, 14, 16),
            m_ProfileGUI.Header,
            _hud = new EconomicGUI([m_DailyRewardGUI.panelOnline, m_DailyRewardGUI.panelOffline], [m_PrivateRoomsGUI.button]),
            m_DailyRewardGUI.popup,
            m_PrivateRoomsGUI.panel,
            m_ContactGUI.panel,
            m_LockedRoomPanel = Kit.Dialog("lockedroom.title",
                    new Emblem(Icons.Lock), m_LockedRoomText = Kit.Paragraph(), lockedOk)
                .Dismissable(OnLockedClose).Having(popup => popup.DefaultControl = lockedOk),
            m_Tutorial.panel,
            m_DrasilGUI,
            m_ProfileGUI,
            new RateFeedbackGUI(),
            m_DialogExit = Notice.Dialog("exit.title", "Icons/goodbye", "exit.question",
                stay, Kit.Button("exit.quit", OnQuit, Palette.Danger)).Having(popup => popup.DefaultControl = stay),
            m_RewardEffect = new Particles(new Burst
            {
                Pictures = [Resources.Picture(Icons.Coin), Resources.Picture(Icons.Ticket)],
                Count = 44,
                Size = 54,
                Speed = 1000,
                Spread = 130,
                Gravity = 1100,
                Life = 1.6f,
            }).At(0, -120),
            m_Loading = new LoadingCover());
    }

    /// <summary>Lets a dock button stand alone on the sky.</summary>
    private static PlainButton OnGlass(DockButton button)
    {
        // The children are copied to an array first, because the next line changes the very
        // collection they are read from.
        Node[] face = [.. button.Content.Children];
        // The glass is listed ahead of the old face so that it forms the background of the icon
        // and the caption.
        button.Content.Cached().Add([Kit.Glass().Rounded(28).Filling(0, -6, 0, -6), .. face]);
        button.Caption.Sized(128, 26);
        return button.Padded(0, 6).Rounded(28);
    }

    /// <summary>How many players are on the game server, or that it is out of reach.</summary>
    private sealed class OnlineGUI : Node
    {
        private readonly Node playersOnlineGameObject;
        private readonly Label playersOnlineText;
        private readonly Node offlineText;

        /// <summary>
        /// Starts in the offline state, with the count hidden, until Show is called.
        /// </summary>
        public OnlineGUI() => this.Sized(144, 34).Add(
            Kit.Glass().Rounded(Metrics.Pill).Filling(),
            playersOnlineGameObject = Kit.Row(
                new StatusDot(Palette.Go),
                playersOnlineText = Kit.Value(Fonts.Display(20)).Named("PlayersOnline"),
                Kit.Label("lobby.online", Fonts.Text(16))).Spaced(6).Hidden(),
            offlineText = Kit.Row(new StatusDot(Palette.Disabled), Kit.Label("room.onffline", Fonts.Text(17))).Spaced(8));

        /// <summary>
        /// A count of 0 or less is shown as offline: 1 gives the green dot with "1", while 0 gives
        /// the grey one. The two rows are never active together.
        /// </summary>
        public void Show(int players)
        {
            playersOnlineGameObject.Active = players > 0;
            offlineText.Active = players <= 0;
            playersOnlineText.Text = Kit.Digits(players);
        }
    }

    /// <summary>Lets a newcomer choose the kind of their first game.</summary>
    private sealed class TutorialGUI
    {
        /// <summary>
        /// The popup has no way to dismiss it here; the player leaves by choosing a game or by the
        /// skip link.
        /// </summary>
        public TutorialGUI(MainMenu menu)
        {
            panel = Kit.Dialog("firstgame.title",
                Kit.Paragraph("firstgame.question"),
                Kit.Row(
                    selected90 = Choice(menu, 0, "firstgame.90").Named("TutorialSelectable90"),
                    Choice(menu, 1, "firstgame.75").Named("TutorialSelectable75")).Spaced(24),
                Kit.Link("firstgame.skip", menu.onSkipTutorial)).Wide(720);
            // selected90 is assigned while the dialog's arguments are evaluated, so it is set by
            // now. OfferTutorial focuses the same button.
            panel.DefaultControl = selected90;
        }

        public Popup panel { get; }
        public Button selected90 { get; }

        /// <summary>
        /// The one index drives the click, the picture and the ribbon's name, so it must be valid
        /// in Rooms. The picture and the name therefore cannot differ from the game that starts.
        /// </summary>
        private static PlainButton Choice(MainMenu menu, int room, string hintTerm) => new(
            () => menu.onGameTutorial(room),
            Kit.Tile().Sized(310, 388).Holding(
                new Image(ScrollRoom.PictureOf(room)).Sized(286, 241).Rounded(14).Docked(Edge.Top, 0, -12),
                Kit.Label(hintTerm, Fonts.Caption.Wrapped).Sized(286, 52).Docked(Edge.Bottom, 0, 78),
                new Ribbon(Kit.NameOf(Rooms[room].type), Palette.Go, 220, 56).Docked(Edge.Bottom, 0, 16)));
    }

    /// <summary>The ways to reach support.</summary>
    private sealed class ContactGUI
    {
        /// <summary>
        /// Builds the buttons and the written address together; OnContactOpen then activates one or
        /// the other, depending on whether the device is a TV. The click handlers are static, so
        /// the menu is needed only for closing.
        /// </summary>
        public ContactGUI(MainMenu menu) => panel = Kit.Dialog("contact.title",
            new Emblem("Startup/mail"),
            Kit.Paragraph("contact.text"),
            emailButton = Kit.Button("contact.email", OnSendFeedbackByMail).Sized(400, Metrics.ButtonHeight),
            facebookButton = Kit.Button("contact.social", OnSendFeedbackByFacebook, Palette.Blue)
                .Sized(400, Metrics.ButtonHeight),
            emailText = new Label(Settings.Current.SupportEmail, Fonts.Heading).FullWidth(Sheet.Margin))
            .Dismissable(menu.OnContactClose);

        public Popup panel { get; }
        public Button facebookButton { get; }
        public Button emailButton { get; }
        public Label emailText { get; }
    }
}
