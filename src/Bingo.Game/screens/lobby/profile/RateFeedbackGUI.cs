/*
 * Leads the player through a small tree of popups, holding the open one in _shown. Enjoying the
 * game leads to the rating question, not enjoying it to the feedback question. Agreeing to give
 * feedback opens the mail popup; the other answers to those two questions end in the final
 * message. Changes of popup go through LeadTo, which closes the old one before it opens the next.
 */
namespace Bingo.Game;

/// <summary>Asks a seasoned player, as the lobby opens, for a rating or for feedback.</summary>
public sealed class RateFeedbackGUI : Node
{
    private readonly Popup m_EnjoyPopup;
    private readonly Popup m_RatePopup;
    private readonly Popup m_AskForFeedbackPopup;
    private readonly Popup m_FeedbackPopup;
    private readonly Popup m_FinalMessagePopup;
    /// <summary>
    /// One label serves three endings; EndWith fills it before the popup opens.
    /// </summary>
    private readonly Label _finalMessage = Kit.Paragraph();
    private Popup? _shown;

    public RateFeedbackGUI() => this.Filling().Add(
        m_EnjoyPopup = Question("rate.enjoy", "Startup/enjoy", OnEnjoyYes, OnEnjoyNo),
        m_RatePopup = Question("rate.rate", "Startup/rate", OnRateYes, OnRateNo),
        m_AskForFeedbackPopup = Question("rate.feedback", "Startup/feedback", OnFeedbackYes, OnFeedbackNo),
        m_FeedbackPopup = Kit.Dialog("rate.write",
            new Emblem("Startup/mail"),
            Kit.Paragraph("rate.write.text"),
            new Label(Settings.Current.SupportEmail, Fonts.Body.In(Palette.Button)),
            Kit.Button("rate.write.open", OnWriteMail)).Closable(Dismiss),
        m_FinalMessagePopup = Kit.Dialog("rate.final", new Emblem("Icons/clover"), _finalMessage, Kit.Button("kit.ok", Dismiss))
            .Closable(Dismiss));

    protected override void OnStart()
    {
        // Sets _shown directly, because LeadTo would also call Kit.Click, and no button has been
        // pressed yet. LeadTo needs the field set to close this popup later.
        if (!PlayerController.Instance.Player.tutorial && PlayerController.Instance.AskForRateApp())
            (_shown = m_EnjoyPopup).Open();
    }

    /// <summary>
    /// The text's term is derived from the title's: "rate.enjoy" gives "rate.enjoy.text". The
    /// corner button runs Dismiss, which records no answer.
    /// </summary>
    private Popup Question(string term, string picture, Action yes, Action no) =>
        Notice.Dialog(term, picture, $"{term}.text", Kit.Button("kit.yes", yes), Kit.Button("kit.no", no, Palette.Button))
            .Closable(Dismiss);

    private void OnEnjoyYes() => LeadTo(m_RatePopup);

    private void OnEnjoyNo() => LeadTo(m_AskForFeedbackPopup);

    private void OnRateYes()
    {
        EndWith("rate.final.rated");
        RateApp();
    }

    private void OnRateNo() => EndWith("rate.final.notrated");

    private void OnFeedbackYes()
    {
        // The answer is recorded on agreeing, whether or not a mail is then opened.
        LeadTo(m_FeedbackPopup);
        PlayerController.Instance.ChangeAppRated(AppRated.Contact);
    }

    private void OnFeedbackNo()
    {
        EndWith("rate.final.feedback");
        PlayerController.Instance.ChangeAppRated(AppRated.DontAskMore);
    }

    private void OnWriteMail()
    {
        Dismiss();
        Links.OpenSupportMail();
    }

    private static void RateApp()
    {
        PlayerController.Instance.ChangeAppRated(AppRated.Done);
        Links.OpenUpdateSite();
        BingoAnalytics.TrackEventRated();
    }

    private void EndWith(string messageTerm)
    {
        _finalMessage.Text = Localization.Translate(messageTerm);
        LeadTo(m_FinalMessagePopup);
    }

    private void Dismiss() => LeadTo(null);

    /// <summary>
    /// Null means that nothing follows: the open popup closes and _shown becomes null.
    /// </summary>
    private void LeadTo(Popup? next)
    {
        Kit.Click();
        _shown?.Close();
        (_shown = next)?.Open();
    }
}
