/*
 * Builds the chat panel once, in the constructor: the list of lines, the sticker sheet, the
 * composer and the notices that take its place. Input ends in two methods, OnNewMessage for the
 * text field and the send button, and OnNewSticker for the sheet. The constructor also fills the
 * m_DefaultSelected fields, which the opening and closing methods use to hand on the focus. The
 * node starts hidden, yet its list exists from the beginning, so lines can be added before the
 * first opening.
 */
using Bingo.Wire;

namespace Bingo.Game;

public sealed partial class ChatGUI
{
    /// <summary>What fits between the widest arrangement of cards and the window's edge.</summary>
    private const float BodyWidth = 282;

    /// <summary>
    /// The strip at the bottom that the line list and the sticker sheet leave free, so that the
    /// composer or a notice can stand there.
    /// </summary>
    private const float ComposerHeight = 58;
    private const float ComposerButton = 42;
    private const int StickersPerRow = 4;

    private readonly TextField ChatInputField;
    private readonly Button m_ChatStickersButton;
    private readonly Node m_ChatStickersPanel;
    private readonly ScrollList m_ChatScroll;
    /// <summary>
    /// Starts without height and grows by the height of each new line; its height is also the
    /// offset at which the next line is placed.
    /// </summary>
    private readonly Node m_ChatContent = new Node().Named("Lines").FullWidth();
    private readonly Node m_ChatBanned;
    private readonly Node _composer;
    private readonly Node _emptyNotice;

    /// <summary>
    /// With a ban the composer is hidden, so the focus needs a control outside it.
    /// </summary>
    private readonly Control m_DefaultSelectedOnChatBanned;
    private readonly Control m_DefaultSelectedOnClose;
    private readonly Control m_DefaultSelectedOnOpenStickers;

    // These belong to private chats, which the game server does not offer.
    private readonly Node m_WaitingResponse = Notice("chat.waiting", Palette.Muted).Hidden();
    private readonly Node m_Profile = new Portrait(40).Docked(Edge.TopLeft, 6, -6).Hidden();
    private readonly Node m_LeftChatButton =
        Kit.IconButton(Icons.Previous, () => { }, size: 40).Docked(Edge.TopRight, -6, -6).Hidden();
    private readonly Node m_PublicChatTitle;

    public ChatGUI(Action close, Control selectedOnClose)
    {
        // The index is what gets sent, so it must stay the position in m_ChatStickers. ToList
        // makes the buttons once; a lazy query would build new ones when the first is picked for
        // the focus below.
        var stickers = m_ChatStickers.Select((sticker, index) =>
            new PlainButton(() => OnNewSticker(index), Kit.Icon(sticker.Picture, sticker.IsBig ? 62 : 48))
                .Named($"Sticker{index}").Sized(64)).ToList();
        // The 32 stickers in chunks of 4 make 8 rows, each 4 * 64 = 256 wide in a body of 282.
        var grid = Kit.Column(stickers.Chunk(StickersPerRow).Select(row => Kit.Row(row).Spaced(0))).Spaced(0).Padded(6, 8);
        var send = Kit.IconButton(Icons.Next, OnNewMessage, Palette.Go, ComposerButton).Named("Send");

        Panel = new SidePanel("chat.title", "Icons/chat", BodyWidth, close);
        Panel.Body.Add(
            _emptyNotice = Kit.Column(
                Kit.Icon("Stickers/small12", 64),
                Kit.Label("chat.empty", Fonts.Caption.Wrapped).Sized(BodyWidth - 90, 0)).At(0, ComposerHeight / 2),
            m_ChatScroll = new ScrollList(m_ChatContent).Filling(0, 6, 2, ComposerHeight + 2),
            m_ChatStickersPanel = new Box(Palette.Butter) { CatchesPointer = true }.Named("Stickers").Rounded(19)
                .Filling(0, 0, 0, ComposerHeight).Hidden().Holding(new ScrollList(grid).Filling()),
            _composer = Kit.Row(
                m_ChatStickersButton = Kit.IconButton("Stickers/small00", ToggleStickers, size: ComposerButton)
                    .Named("OpenStickers"),
                ChatInputField = new TextField("chat.placeholder") { MaxLength = OnlineRules.MaxChatLength }.Sized(178, 46),
                send).Spaced(4).Docked(Edge.Bottom, 0, 6),
            m_ChatBanned = Notice("chat.banned", Palette.Danger).Hidden(),
            m_WaitingResponse,
            m_Profile,
            m_LeftChatButton,
            new ChatButtonsGUI().Docked(Edge.Top).Hidden());
        ChatInputField.Submitted += OnNewMessage;
        // Escape goes back everywhere, and from the input that means out of the chat, not out of the room.
        ChatInputField.Cancelled += close;
        // On a desktop the controls under the panel stay in reach of the arrows, and may lie nearer than its own.
        (ChatInputField.Left, ChatInputField.Right) = (m_ChatStickersButton, send);
        (m_ChatStickersButton.Right, send.Left, send.Up) = (ChatInputField, ChatInputField, Panel.CloseButton);

        m_PublicChatTitle = Panel.Title;
        m_DefaultSelectedOnChatBanned = Panel.CloseButton;
        m_DefaultSelectedOnClose = selectedOnClose;
        m_DefaultSelectedOnOpenStickers = stickers[0];
        this.Filling().Hidden().Add(Panel);
    }

    public SidePanel Panel { get; }

    private Control m_DefaultSelectedOnOpen => ChatInputField;
    private Control m_DefaultSelectedOnCloseStickers => ChatInputField;

    /// <summary>A band in the composer's place.</summary>
    private static Box Notice(string term, Color tone) => new Box(tone).Rounded(15).Sized(BodyWidth - 8, ComposerHeight - 8)
        .Docked(Edge.Bottom, 0, 4).Holding(Kit.Label(term, Fonts.Text(17).Wrapped).Filling(10, 2, 10, 2));

    /// <summary>
    /// One button opens and closes the sheet, depending on whether it is showing; both methods move
    /// the focus as well.
    /// </summary>
    private void ToggleStickers() => (m_ChatStickersPanel.Active ? (Action)OnCloseStickers : OnOpenStickers)();
}
