/*
 * Shows two consent switches and stores them when the player confirms. OpenPopup copies the
 * player's stored consents into the switches, and the confirm button runs ClosePopup, which writes
 * them back and then tells the caller. Between the two, the switches alone hold the choice.
 */
namespace Bingo.Game;

/// <summary>The consent popup for ads and analytics. Start-up opens it once; the settings open it again.</summary>
public sealed class PrivacyGUI : Node
{
    private readonly Popup popup;
    private readonly Toggle canAdsToggle = new Switch();
    private readonly Toggle canAnalyticsToggle = new Switch();
    /// <summary>
    /// Replaced at each opening, so that start-up and the settings can each go on in their own way;
    /// null means that nobody waits.
    /// </summary>
    private PrivacyCallback? callback;

    public PrivacyGUI()
    {
        var privacyPolicyLink = new Label(UtilsBingo.GetPrivacyPolicyLink(), Fonts.Text(19).In(Palette.Button)).Sized(520, 0);
        var defaultSelected = Kit.Button("privacy.confirm", ClosePopup).Sized(280, Metrics.ButtonHeight);
        this.Filling().Add(popup = Kit.Dialog("privacy.title",
            new Emblem("Startup/privacy", 96),
            Kit.Paragraph("privacy.text"),
            Kit.Column(
                Kit.Tile().Filling(),
                Kit.Setting("privacy.ads", canAdsToggle),
                Kit.Setting("privacy.analytics", canAnalyticsToggle)).Spaced(0).Padded(0, 10).FullWidth(Sheet.Margin),
            Kit.Column(
                Kit.Label("links.privacy", Fonts.Caption),
                new PlainButton(Links.OnPrivacyPolicy, privacyPolicyLink).Named("privacy.link").Padded(8, 4)).Spaced(0),
            defaultSelected));
        popup.DefaultControl = defaultSelected;
    }

    public delegate void PrivacyCallback();

    /// <param name="_callback">Called when the popup has closed and the consents are stored.</param>
    public void OpenPopup(PrivacyCallback? _callback)
    {
        callback = _callback;
        // Read afresh each time, because this popup is reused and the switches would otherwise
        // show their last position.
        canAdsToggle.IsOn = PlayerController.Instance.Player.gdprAdsConsent;
        canAnalyticsToggle.IsOn = PlayerController.Instance.Player.gdprAnalyticsConsent;
        popup.Open();
    }

    public void ClosePopup()
    {
        // Stored before the callback runs, so the caller can already rely on the new consents.
        PlayerController.Instance.SetGDPRConsents(canAdsToggle.IsOn, canAnalyticsToggle.IsOn);
        popup.Close();
        callback?.Invoke();
    }
}
