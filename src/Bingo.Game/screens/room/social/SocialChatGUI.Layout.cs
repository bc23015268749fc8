/*
 * Places the two buttons that open the chat and the players panel, and holds both panels. The
 * buttons are made first, since each panel takes its button as the control to select on closing.
 * CoveredWidth and KeepClearOfBar speak for both panels, whichever is open.
 */
namespace Bingo.Game;

public sealed partial class SocialChatGUI
{
    public readonly ChatGUI m_ChatGUI;
    public readonly PlayersGUI m_PlayersGUI;

    private readonly Badge _unreadBadge = new Badge(size: 32).Named("Unread").Hidden();

    /// <param name="openReportPlayer">Opens the play screen's report form for a player id.</param>
    public SocialChatGUI(Action<string> openReportPlayer)
    {
        var chat = WideButton("Icons/chat", ToggleChat).Named("OpenChat").Holding(_unreadBadge);
        var players = WideButton("Icons/people", TogglePlayers).Named("OpenPlayers");
        this.Filling().Add(
            Kit.Row(chat, players).Spaced(14).Docked(Edge.BottomRight, -20, 26),
            m_ChatGUI = new ChatGUI(OnCloseXat, selectedOnClose: chat),
            m_PlayersGUI = new PlayersGUI(openReportPlayer, OnClosePlayers, selectedOnClose: players));
    }

    /// <summary>How far the open panel, if any, reaches from the window's right edge.</summary>
    public float CoveredWidth => Math.Max(m_ChatGUI.Panel.CoveredWidth, m_PlayersGUI.Panel.CoveredWidth);

    private Label m_MsgNumText => _unreadBadge.Label;

    /// <summary>
    /// Both panels are moved, open or not, so that either opens in the right place. The move
    /// changes the height left for the chat's lines, hence the scroll to the newest one.
    /// </summary>
    public void KeepClearOfBar(bool isBarShown)
    {
        m_ChatGUI.Panel.KeepClearOfBar(isBarShown);
        m_PlayersGUI.Panel.KeepClearOfBar(isBarShown);
        m_ChatGUI.ShowNewestLine();
    }

    private static GlossyButton WideButton(string picture, Action clicked) =>
        Kit.IconButton(picture, clicked).Sized(128, Metrics.IconButton);

    /// <summary>
    /// Decided by the chat's own Active flag, so no separate open state has to be kept in step.
    /// </summary>
    private void ToggleChat() => (m_ChatGUI.Active ? (Action)OnCloseXat : OnOpenXat)();

    private void TogglePlayers() => (m_PlayersGUI.Active ? (Action)OnClosePlayers : OnOpenPlayers)();
}
