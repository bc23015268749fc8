/*
 * Lets the player report someone with a comment and shows whether the report got through.
 * OpenReportPlayer resets the form for one player, OnCommentChange unlocks the send button, and
 * OnReportPlayer sends the report and waits for one of two callbacks. Either callback replaces the
 * form with its outcome popup. The nested class holds the widgets, while the player's id and the
 * comment live in the screen.
 */
namespace Bingo.Game;

// The form for reporting another player.
public sealed partial class GameGUI
{
    /// <summary>
    /// Set when the form opens and read when the report is sent.
    /// </summary>
    private string ReporteeID = "";
    private string reportPlayerComment = "";

    public void OpenReportPlayer(string playerId)
    {
        ReporteeID = playerId;
        m_ReportPlayerGUI.player.Text = Info.GetPlayerName(playerId);
        m_ReportPlayerGUI.face.Show(playerId);
        m_ReportPlayerGUI.comment.Text = "";
        // Only OnCommentChange switches the button on, and it refreshes reportPlayerComment first,
        // so a comment from an earlier report cannot go out under a new name.
        m_ReportPlayerGUI.reportButton.Interactable = false;
        m_ReportPlayerGUI.popupReported.Active = m_ReportPlayerGUI.popupFailed.Active = false;
        m_ReportPlayerGUI.popup.Open();
        Kit.Click();
    }

    private void OnCommentChange()
    {
        reportPlayerComment = m_ReportPlayerGUI.comment.Text;
        if (reportPlayerComment.Length > 0)
            m_ReportPlayerGUI.reportButton.Interactable = true;
    }

    private void OnReportPlayer()
    {
        // Switched off before the request, so that pressing again while the answer is pending does
        // not send the same comment twice.
        m_ReportPlayerGUI.reportButton.Interactable = false;
        BackendController.ReportPlayer(ReporteeID, reportPlayerComment, OnSent, OnFailed);
        Kit.Click();

        void OnSent()
        {
            // ShowReportOutcome does nothing once the screen is gone, but the report is still
            // counted, because it was sent.
            ShowReportOutcome(m_ReportPlayerGUI.popupReported);
            BingoAnalytics.TrackEventReportPlayer();
        }

        void OnFailed() => ShowReportOutcome(m_ReportPlayerGUI.popupFailed);
    }

    private void ShowReportOutcome(Popup outcome)
    {
        // The answer can come after the player has left the screen, when there are no popups left
        // to switch.
        if (IsDestroyed)
            return;
        m_ReportPlayerGUI.popup.Close();
        outcome.Open();
    }

    private void OnCloseReportPlayer()
    {
        m_ReportPlayerGUI.popup.Close();
        Kit.Click();
    }

    /// <summary>The report form and its two answers.</summary>
    private sealed class ReportPlayerGUI
    {
        public readonly Node layer;
        public readonly Popup popup;
        /// <summary>
        /// Field initializers run before the constructor body, so both outcomes are ready when the
        /// layer below takes them in.
        /// </summary>
        public readonly Popup popupReported = Outcome("report.sent.title", "report.sent", "Play/sent");
        public readonly Popup popupFailed = Outcome("report.failed.title", "report.failed", "Play/warning");
        public readonly PlayerPortrait face = new(96);
        public readonly Label player = Kit.Value(Fonts.Heading.Truncated).FullWidth(Sheet.Margin);
        public readonly TextField comment = new("report.comment", 540);
        public readonly Button reportButton;

        public ReportPlayerGUI(GameGUI screen)
        {
            // Only references to the handlers are taken here. The screen's m_ReportPlayerGUI is
            // still unset while this constructor runs, so none of them may be called yet.
            comment.TextChanged += screen.OnCommentChange;
            reportButton = Kit.Button("report.send", screen.OnReportPlayer, Palette.Danger);
            popup = Kit.Dialog("report.title", face, player, comment, reportButton).Closable(screen.OnCloseReportPlayer);
            (popup.DefaultControl, popup.Back) = (comment, screen.OnCloseReportPlayer);
            layer = Kit.Layer(popup, popupReported, popupFailed);
        }

        private static Popup Outcome(string titleTerm, string term, string picture) =>
            Announcement(titleTerm, new Emblem(picture), Kit.Paragraph(term));
    }
}
