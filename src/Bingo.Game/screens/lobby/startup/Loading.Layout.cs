/*
 * Builds the start-up screen: the title and progress bar, the login, privacy and profile screens,
 * the popups for the ways start-up can stop, and the rows of links. Buttons are tied here to the
 * handlers that carry the chain on, while the order of the steps is decided by those handlers.
 * Preview builds just the title and the bar, for use before any service exists.
 */
namespace Bingo.Game;

public sealed partial class Loading
{
    private readonly ProgressBar m_Slider;
    private readonly Popup m_OfflinePopup;
    private readonly Popup m_NewVersionPopup;
    /// <summary>
    /// This label and the next stay empty until OpenNewVersionPopup fills them from the settings,
    /// just before the popup opens.
    /// </summary>
    private readonly Label m_NewVersionEmail;
    private readonly Label m_NewVersionFBPage;
    private readonly Popup m_AccountBannedPopup;
    private readonly NewLoginGUI m_NewLoginGUI;
    private readonly PrivacyGUI _privacy;
    private readonly ProfileGUI m_profileGUI;
    /// <summary>
    /// OnCreate hides both rows of links on a TV.
    /// </summary>
    private readonly Node m_PrivacyPolicy;
    private readonly Node m_Social;

    /// <summary>
    /// C# evaluates the call chain from the left, so InitializeServices is constructed before any
    /// of the children passed to Add.
    /// </summary>
    public Loading() => this.Filling().With(new InitializeServices()).Add(
        new TitleCard(),
        m_Slider = NewBar(),

        m_NewLoginGUI = new NewLoginGUI(OnLoginToFacebookButton, ConnectBackendWithCustomID),
        _privacy = new PrivacyGUI(),
        m_profileGUI = ProfileGUI.ForNewcomer(OnCloseProfile),
        m_OfflinePopup = Notice.Dialog("offline.title", "Startup/offline", "offline.text",
            Kit.Button("offline.retry", OnPlayOfflineRetry, Palette.Blue),
            Kit.Button("offline.play", OnPlayOfflineOK)),
        m_NewVersionPopup = Kit.Dialog("update.title",
            new Emblem("Startup/update"),
            Kit.Paragraph("update.text"),
            Kit.Button("update.open", Links.OpenUpdateSite),
            Kit.Column(
                Kit.Label("update.help", Fonts.Caption),
                m_NewVersionEmail = Kit.Value(Fonts.Caption.In(Palette.Ink)),
                m_NewVersionFBPage = Kit.Value(Fonts.Caption.In(Palette.Ink))).Spaced(2)),
        m_AccountBannedPopup = Notice.Dialog("banned.title", "Startup/banned", "banned.text",
            Kit.Button("banned.contact", OnAccountBannedContact, Palette.Blue)),

        // Over the popups, because the screen is hardly ever seen without one.
        m_PrivacyPolicy = Kit.Row(
            Kit.Link("links.privacy", Links.OnPrivacyPolicy, Color.White),
            Kit.Link("links.ugc", Links.OnUGCPolicy, Color.White)).Spaced(0).Docked(Edge.BottomLeft, 12, 10),
        m_Social = Kit.Row(Links.SocialPages.Select(page => Kit.Link(page.Term, page.Open, Color.White)))
            .Spaced(0).Docked(Edge.BottomRight, -12, 10));

    /// <summary>The scene's look before anything has happened. It needs no service, so the window can open with it.</summary>
    public static Node Preview() => Kit.Layer(new TitleCard { IsCached = false }, NewBar());

    /// <summary>
    /// Shared by the scene and its preview, so the bar keeps its size and place when one gives way
    /// to the other.
    /// </summary>
    private static ProgressBar NewBar() => new ProgressBar(460, 24).At(0, -184);

    /// <summary>
    /// Leaves the popup open, since the login has no further step for a banned account.
    /// </summary>
    private static void OnAccountBannedContact() => UtilsBingo.OpenURL(Settings.Current.FacebookPage);
}
