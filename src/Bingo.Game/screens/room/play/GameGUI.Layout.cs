/*
 * Builds the node tree of the play screen once, in the constructor, and wires its buttons and
 * dialogs to handlers of the same class. The tables of all three variants are created up front,
 * and OnStart later picks the one in use as m_ActiveRoom. The helper panels get a reference to the
 * half-built screen, so they may use only what was assigned before them. Small factory methods
 * below the constructor make the dialogs, the pause cover and the tutorial's skip button.
 */
namespace Bingo.Game;

public sealed partial class GameGUI
{
    private const float Margin = 20;

    private readonly Backdrop m_RoomThemeGUI = new();
    private readonly EconomicGUI m_EconomicGUI = new();
    private readonly LoadingCover m_Loading = new();
    private readonly PlayerLevelGUI m_PlayerLevelGUI = new();
    private readonly GameWaitGUI m_GameWaitGUI = new();
    private readonly GameCallGUI m_GameCallGUI = new();
    private readonly RoomGUI m_Room75;
    private readonly RoomGUI m_Room90;
    private readonly RoomGUI m_RoomFast60;
    private readonly Fireworks m_BingoEffect = new();
    private readonly RoomCommonGUI m_RoomCommonGUI;
    private readonly BuyCardsGUI m_BuyCardsGUI;
    private readonly GameEndGUI m_GameEndGUI;
    private readonly NotificationsGUI m_NotificationsGUI;
    private readonly ReportPlayerGUI m_ReportPlayerGUI;
    private readonly OnlineMessagesGUI m_OnlineMessagesGUI;
    private readonly Button m_HomeButton;
    private readonly Node m_Tutorial;
    private readonly Popup m_TutorialEndDialog;
    /// <summary>
    /// Empty until EndTutorial fills it, just before the dialog that holds it opens.
    /// </summary>
    private readonly Label m_TutorialEndText = Kit.Paragraph();
    private readonly Node m_ConfirmLeaveRoomPause = PauseCover();
    private readonly Popup m_ConfirmLeaveRoomDialog;
    private readonly Popup m_ConfirmLeaveRoomWithErrorDialog;
    /// <summary>
    /// Filled by onHome with what the current game has cost, before the player decides; _refunded
    /// shows amounts that OnGameRefunded reports. Each sits in a dialog of its own, so they are two
    /// objects.
    /// </summary>
    private readonly Refund _refundOnOffer = new();
    private readonly Refund _refunded = new();
    private readonly Popup _refundedNotice;

    public GameGUI()
    {
        m_HomeButton = Kit.IconButton("Icons/home", onHome).Docked(Edge.TopLeft, Margin, -18);
        // RoomCommonGUI reads m_HomeButton in its constructor, so the button has to exist by now.
        // The three tables in turn need its social panel, so they come after it.
        m_RoomCommonGUI = new RoomCommonGUI(this);
        // m_ActiveRoom starts on this table so that it is never null before OnStart chooses by the
        // room's type.
        m_ActiveRoom = m_Room75 = new RoomGUI(BingoType.Bingo75, m_RoomCommonGUI.social);
        m_Room90 = new RoomGUI(BingoType.Bingo90, m_RoomCommonGUI.social);
        m_RoomFast60 = new RoomGUI(BingoType.BingoFast60, m_RoomCommonGUI.social);
        m_BuyCardsGUI = new BuyCardsGUI(this);
        m_GameEndGUI = new GameEndGUI(this);
        m_NotificationsGUI = new NotificationsGUI(this);
        m_ReportPlayerGUI = new ReportPlayerGUI(this);
        m_OnlineMessagesGUI = new OnlineMessagesGUI(this);

        // The order of the children counts: the popup for online messages follows the home button
        // that it covers, and the loading cover comes last. The fields assigned inside the
        // argument list are set while the arguments are evaluated, so the dialogs exist only from
        // here on. Handlers passed to the panels above may use them because they run later.
        this.Filling().Add(
            new Node().With(new SoundController()),
            m_RoomThemeGUI,
            m_RoomCommonGUI.panel,
            m_Room75.panel,
            m_Room90.panel,
            m_RoomFast60.panel,
            m_RoomCommonGUI.gameInfoWaitingNextGame,
            new Sidestep(m_RoomCommonGUI.social, m_PlayerLevelGUI.panel, m_BuyCardsGUI.panel).Holding(m_RoomCommonGUI.gameInfo),
            m_RoomCommonGUI.rewards,
            m_GameWaitGUI.panel,
            m_EconomicGUI,
            m_HomeButton,
            m_Tutorial = Kit.Layer(SkipButton()).Hidden().With(new Tutorial()),
            m_RoomCommonGUI.social,
            m_GameCallGUI.panel,
            m_BuyCardsGUI.lockedPopup,
            m_ReportPlayerGUI.layer,
            m_OnlineMessagesGUI.popup,
            m_GameEndGUI.panel,
            m_GameEndGUI.openChestsPopup,
            m_NotificationsGUI.layer,
            _refundedNotice = Announcement("leave.refund.title", Kit.Paragraph("network.refunded"), _refunded),
            m_TutorialEndDialog = Dialog("tutorial.end.title",
                Kit.Button("tutorial.end.button", LeaveRoom),
                new Showcase(Kit.Icon("Icons/leaderboard", 150)),
                m_TutorialEndText),
            m_BingoEffect,
            m_EconomicGUI.Panels,
            m_ConfirmLeaveRoomPause,
            m_ConfirmLeaveRoomDialog = LeaveDialog("leave.title", OnHomeConfirm,
                new Emblem("Icons/home"), Kit.Paragraph("leave.question")),
            m_ConfirmLeaveRoomWithErrorDialog = LeaveDialog("leave.refund.title", OnHomeWithErrorConfirm,
                Kit.Paragraph("leave.refund"), _refundOnOffer),
            m_Loading);

        // PlayerAuto is attached first, then handed with this screen and the shared widgets to the
        // broadcaster. Done last, when every panel that the screen's callbacks touch has been
        // created.
        Attach(new RoomBroadcaster(m_RoomCommonGUI.Receivers(this, Attach(new PlayerAuto()))));
        Focus.FirstSelected = m_BuyCardsGUI.defaultSelected;
    }

    /// <summary>A dialog that ends in its default button.</summary>
    private static Popup Dialog(string titleTerm, Button button, params IEnumerable<Node> content) =>
        Kit.Dialog(titleTerm, [.. content, button]).Having(popup => popup.DefaultControl = button);

    /// <summary>A dialog that only has to be acknowledged.</summary>
    private static Popup Announcement(string titleTerm, params IEnumerable<Node> content)
    {
        // The button and the dialog need each other, so the button is made without a handler and
        // gets it once the dialog exists.
        var ok = Kit.Button("kit.ok", clicked: null);
        var dialog = Dialog(titleTerm, ok, content);
        ok.Clicked += dialog.Close;
        // Going back does the same as the button, since there is nothing to decide.
        dialog.Back = dialog.Close;
        return dialog;
    }

    /// <summary>
    /// Static because a field initializer calls it, where no instance member can be used yet.
    /// </summary>
    private static Box PauseCover() => new Box(Palette.Plum.WithAlpha(0.96f)).Named("Pause").Filling().Hidden()
        .Holding(Kit.Label("leave.paused", Fonts.Display(64)).At(0, 300));

    /// <summary>
    /// Docked in the same corner as the home button; OnStart shows one of the two, depending on the
    /// tutorial.
    /// </summary>
    private TextButton SkipButton() =>
        Kit.Button("tutorial.skip", onSkipTutorial, Palette.Button, fontSize: 22)
            .Sized(106, 56).Rounded(20).Docked(Edge.TopLeft, 14, -24)
            .Having(button => button.Label.Filling(8, 0, 8, 0));

    /// <summary>
    /// Staying is both the default control and the answer to going back, so leaving takes a
    /// deliberate choice of the other button.
    /// </summary>
    private Popup LeaveDialog(string titleTerm, Action leave, params IEnumerable<Node> content)
    {
        var stay = Kit.Button("leave.stay", OnHomeDiscart);
        return Kit.Dialog(titleTerm, [.. content, Kit.Row(stay, Kit.Button("leave.confirm", leave, Palette.Danger))])
            .Having(popup => (popup.DefaultControl, popup.Back) = (stay, OnHomeDiscart));
    }
}
