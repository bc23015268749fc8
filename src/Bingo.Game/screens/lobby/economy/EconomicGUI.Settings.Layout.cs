/*
 * Builds the settings button, the settings panel, the logout dialog and the credits, and connects
 * their controls to the handlers of EconomicGUI. The constructor creates the controls, lays them
 * out and only then subscribes to their changes. Stored values arrive later, when OnStart calls
 * ShowStoredSettings, and OpenPanelSettings decides on each opening which account buttons show.
 * The logout dialog and the credits open over the settings panel and return to it.
 */
namespace Bingo.Game;

public sealed partial class EconomicGUI
{
    /// <summary>The settings button and panel, with the credits and the logout dialog.</summary>
    private sealed class SettingsGUI
    {
        private const int BallSpeeds = 5;
        private const float ControlWidth = 210;
        private const float GroupWidth = 480;

        public SettingsGUI(EconomicGUI hud)
        {
            button = Kit.IconButton("Icons/settings", hud.OpenPanelSettings);
            // The entries follow the order of Localization.Languages, because OnLanguageChosen
            // uses the chosen index to look up the language there. The value is set before the
            // handler is attached, so this first selection cannot set off the restart that a
            // language change brings.
            LanguageChooser = new Chooser([.. Localization.Languages.Select(OwnNameOf)], ControlWidth)
            {
                Value = Localization.Languages.ToList().IndexOf(Localization.Language),
            };
            // Entries 0 to 4 take their texts from settings.speed.0 to settings.speed.4. The index
            // itself is stored as the player's offlineVelocity, so reordering the entries would
            // change what stored values mean.
            offlineDropdown = new Chooser(
                [.. Enumerable.Range(0, BallSpeeds).Select(speed => Localization.Translate($"settings.speed.{speed}"))],
                ControlWidth);

            // The sliders and switches used here already exist, since property initializers run
            // before the constructor's body. The buttons are assigned inside the expression
            // because other methods need them later. The two social buttons can share a row: login
            // requires the social network to be logged out and logout requires the opposite, so
            // they never show together. For the links, the combined delegate opens the page first
            // and then clicks.
            var dialog = Kit.Dialog("settings.title",
                Kit.Row(
                    Group("Icons/sound", "settings.general",
                        Kit.Setting("settings.music", musicScrollbar),
                        Kit.Setting("settings.sounds", soundsScrollbar),
                        Kit.Setting("settings.language", LanguageChooser)),
                    Group("Icons/numbers", "settings.game",
                        Kit.Setting("settings.norepeat", norepeatNumbersToggle),
                        Kit.Setting("settings.offlineonly", offlineOnly),
                        Kit.Setting("settings.speed", offlineDropdown))),
                Kit.Row(
                    pivacyCallbackDefaultSelected = Entry("settings.privacy", hud.OnClickPrivacy, Palette.Button, 200),
                    Entry("settings.credits", hud.OnOpenCredits, Palette.Button, 200),
                    SocialLoginButton = Entry("settings.social.login", OnFacebookLogin, Palette.Blue, 328),
                    SocialLogoutButton = Entry("settings.social.logout", OnFacebookLogout, Palette.Blue, 328),
                    logoutButton = Entry("settings.logout", hud.OnOpenLogoutDialog, Palette.Danger, 200)).Padded(0, 6),
                Kit.Row([
                    Kit.Label("settings.follow", Fonts.Text(19).In(Palette.Muted)),
                    .. Links.SocialPages.Select(page => Kit.Link(page.Term, page.Open + Kit.Click)),
                ]).Spaced(8).Having(pages => pages.Active = !UtilsBingo.IsTV()));
            dialog.DefaultControl = musicScrollbar;
            // Room for two groups of 480, the gap between them and the sheet's two margins.
            panel = AsPanel(
                dialog.Wide((2 * GroupWidth) + Metrics.Gap + (2 * Sheet.Margin)),
                hud.ClosePanelSettingsWithAnim, hud.ClosePanelSettings);

            // Kept in a local because it is both a button of the dialog and its default control,
            // so that confirming without moving the focus keeps the player logged in. Escape
            // cancels too.
            var stay = Kit.Button("kit.cancel", hud.OnCancelLogout, Palette.Button);
            // Not made with AsPanel: OpenOverSettings and ReturnToSettings switch it on and off
            // without a move-out, and keep their own record of the focus.
            logoutDialog = Notice.Dialog("settings.logout", "Icons/private", "logout.question",
                stay, Kit.Button("settings.logout", OnLogout, Palette.Danger).Named("Confirm")).Named("logout");
            (logoutDialog.DefaultControl, logoutDialog.Back) = (stay, hud.OnCancelLogout);
            credits = new CreditsView(hud.OnCloseCredits, hud.OnDebug, OnPlayAuto);

            musicScrollbar.ValueChanged += hud.OnSettingsMusicValueChange;
            soundsScrollbar.ValueChanged += hud.OnSettingsSoundsValueChange;
            LanguageChooser.ValueChanged += hud.OnLanguageChosen;
            offlineDropdown.ValueChanged += hud.OnOfflineVelocityChange;
            // ShowStoredSettings sets this switch after the handler is attached. The handler
            // returns when the switch equals the stored value, so showing the stored value does
            // not restart the game.
            offlineOnly.ValueChanged += hud.OnOfflineOnlyChange;
            norepeatNumbersToggle.ValueChanged += hud.OnNoRepeatnumbersChange;
        }

        public Button button { get; }
        public Popup panel { get; }
        public Slider musicScrollbar { get; } = new KnobSlider(ControlWidth);
        public Slider soundsScrollbar { get; } = new KnobSlider(ControlWidth);
        public Dropdown LanguageChooser { get; }
        public Dropdown offlineDropdown { get; }
        public Toggle offlineOnly { get; } = new Switch();
        public Toggle norepeatNumbersToggle { get; } = new Switch();
        /// <summary>
        /// Takes the focus when the privacy popup gives way to the settings again.
        /// </summary>
        public Button pivacyCallbackDefaultSelected { get; }
        public Button SocialLoginButton { get; }
        public Button SocialLogoutButton { get; }
        public Button logoutButton { get; }
        public Popup logoutDialog { get; }
        public Popup credits { get; }

        // Never translated: a player must find their language from any other.
        private static string OwnNameOf(string language) => language switch
        {
            "en" => "English",
            "ca" => "Català",
            "es" => "Español",
            "it" => "Italiano",
            "pt" => "Português",
            "fr" => "Français",
            "de" => "Deutsch",
            "nl" => "Nederlands",
            _ => language,
        };

        private static Stack Group(string picture, string term, params IEnumerable<Node> settings) => Kit.Column([
            Kit.Tile().Filling(),
            Kit.Row(Kit.Icon(picture, 36), Kit.Label(term, Fonts.Heading)).Spaced(10),
            .. settings,
        ]).Spaced(10).Padded(0, 20).Sized(GroupWidth, 0);

        /// <summary>
        /// The height is fixed at 56 so that the buttons of the row line up; only the width varies.
        /// </summary>
        private static TextButton Entry(string term, Action clicked, Color tone, float width) =>
            Kit.Button(term, clicked, tone, 22).Sized(width, 56);
    }
}
