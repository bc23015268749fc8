using System.Runtime.InteropServices;

namespace Bingo.Game;

// The settings, with the consent popup, the credits and the logout that they lead to.
public sealed partial class EconomicGUI
{
    /// <summary>Where the focus was when the credits or the logout dialog opened.</summary>
    private Control? m_SelectedOnClose2;

    // Anybody else is logged in again by the restart without being asked how.
    private static bool CanAddSocialLogin => BackendController.IsGuest && !FacebookController.IsLoggedIn() && !UtilsBingo.IsTV();

    public void OpenPanelSettings()
    {
        m_SettingsGUI.logoutButton.Active = !BackendController.IsGuest;
        m_SettingsGUI.SocialLogoutButton.Active = FacebookController.IsLoggedIn();
        m_SettingsGUI.SocialLoginButton.Active = CanAddSocialLogin;
        OpenPanel(m_SettingsGUI.panel);
        BingoAnalytics.TrackEventEconomicSettings();
    }

    // The login itself is offered by the start-up's dialog, which opens only while the social network is logged out.
    private static void OnFacebookLogin() => OnFacebookLogout();

    private static void OnFacebookLogout()
    {
        FacebookController.LogOut();
        Loading.Restart();
        Kit.Click();
    }

    private static void OnLogout()
    {
        Kit.Click();
        FacebookController.LogOut();
        BackendController.Logout(Loading.Restart);
    }

    private static void OnPlayAuto()
    {
        Players.playauto = !Players.playauto;
        Log.Info($"OnPlayAuto {Players.playauto}");
    }

    /// <summary>Tells everything that depends on the language that it has changed, and restarts.</summary>
    private static void CheckLocalization()
    {
        BackendController.UpdatePlayerIfNedeed(forceSave: true);
        // The start-up makes a new audio manager, with the new language's voices.
        SoundController.Instance.DestroyInstanceOnLocaleChange();
        var (locale, code) = (UtilsBingo.GetLocaleInt(), UtilsBingo.GetLangCode());
        Players.SetLocale(locale);
        BackendController.UpdateUserStatisticsLocale(locale);
        BingoAnalytics.TrackEventOptionsChangeLocale(code);
        InfoController.Instance.SelectRoomGroupByLocaleContinentAndCountry(
            code,
            UtilsBingo.GetContinentCode(BackendController.userContinentCode),
            UtilsBingo.GetCountryCode(BackendController.userCountryCode));
        MultiplayerController.Instance.ReconnectOnGameVersionChange();
        Loading.Restart();
    }

    private void ShowStoredSettings()
    {
        m_SettingsGUI.musicScrollbar.Value = SoundController.Instance.m_MusicVolume;
        m_SettingsGUI.soundsScrollbar.Value = SoundController.Instance.m_SoundVolume;
        m_SettingsGUI.offlineDropdown.Value = Players.Player.offlineVelocity;
        m_SettingsGUI.offlineOnly.IsOn = Players.Player.offlineOnly;
        m_SettingsGUI.norepeatNumbersToggle.IsOn = Players.Player.noRepeatNumbers;
    }

    private void ClosePanelSettingsWithAnim() => ClosePanelWithAnim(m_SettingsGUI.panel);

    private void ClosePanelSettings() => ClosePanel(m_SettingsGUI.panel);

    private void OnSettingsMusicValueChange()
    {
        Log.Info("OnSettingsMusicValueChange");
        SoundController.Instance.SetMusicVolume(m_SettingsGUI.musicScrollbar.Value);
    }

    private void OnSettingsSoundsValueChange()
    {
        Log.Info("OnSettingsSoundsValueChange");
        SoundController.Instance.SetSoundVolume(m_SettingsGUI.soundsScrollbar.Value);
    }

    private void OnOfflineVelocityChange() => Players.Player.offlineVelocity = m_SettingsGUI.offlineDropdown.Value;

    private void OnOfflineOnlyChange()
    {
        if (m_SettingsGUI.offlineOnly.IsOn == Players.Player.offlineOnly)
            return;
        Players.SetOfflineOnly(m_SettingsGUI.offlineOnly.IsOn);
        Kit.Click();
        Loading.Restart();
    }

    private void OnNoRepeatnumbersChange()
    {
        if (m_SettingsGUI.norepeatNumbersToggle.IsOn == Players.Player.noRepeatNumbers)
            return;
        Players.SetNoRepeatNumbers(m_SettingsGUI.norepeatNumbersToggle.IsOn);
        Kit.Click();
    }

    private void OnLanguageChosen()
    {
        Localization.Language = Localization.Languages[m_SettingsGUI.LanguageChooser.Value];
        CheckLocalization();
    }

    private void OnClickPrivacy()
    {
        m_SettingsGUI.panel.Active = false;
        _privacy.OpenPopup(OpenPrivacyCallback);
        Kit.Click();
    }

    private void OpenPrivacyCallback()
    {
        m_SettingsGUI.panel.Active = true;
        m_SettingsGUI.pivacyCallbackDefaultSelected.Select();
    }

    private void OnOpenCredits() => OpenOverSettings(m_SettingsGUI.credits);

    private void OnCloseCredits() => ReturnToSettings(m_SettingsGUI.credits);

    private void OnOpenLogoutDialog() => OpenOverSettings(m_SettingsGUI.logoutDialog);

    private void OnCancelLogout() => ReturnToSettings(m_SettingsGUI.logoutDialog);

    // The corner button of the settings would show beside the dialog, as a second way to close it that does nothing.
    private void OpenOverSettings(Popup dialog)
    {
        dialog.Active = true;
        m_SettingsGUI.panel.Sheet.CloseButton!.Active = false;
        m_SelectedOnClose2 = Focus.Selected;
        Focus.Selected = dialog.DefaultControl;
        Kit.Click();
    }

    private void ReturnToSettings(Popup dialog)
    {
        dialog.Active = false;
        m_SettingsGUI.panel.Sheet.CloseButton!.Active = true;
        Focus.Selected = m_SelectedOnClose2;
        Kit.Click();
    }

    private void OnDebug()
    {
        Log.Info("OnDebug");
        m_DebugPanel.Active = Players.debug = !Players.debug;
        Log.Info($"Operating System: {RuntimeInformation.OSDescription}");
    }
}
