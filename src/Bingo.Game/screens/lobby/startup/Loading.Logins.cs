/*
 * Passes control from one way of logging in to the next through callbacks, starting at QuickLogin.
 * New logins to the back end meet in CheckRequidedPlayerFields, which holds the player until
 * consents and name are settled and then calls PlayGame. Linking a social account to one already
 * in play skips those checks. Errors from the dialog and the back end meet in
 * OnLoginErrorCallback, which offers the dialog again unless the account is banned.
 */
namespace Bingo.Game;

// The login chain: stored e-mail, social network, then the dialog; afterwards the consents and the name.
public sealed partial class Loading
{
    private const double SocialRetrySeconds = 0.1;

    private Button m_FacebookCloseButton => m_NewLoginGUI.CloseButton;

    private void QuickLogin()
    {
        Log.Info("[Loading 6] Refresh Tokens");
        SilentEmailLogin();
    }

    private void SilentEmailLogin()
    {
        Log.Info("[Loading 6] Silen Email log in");
        // A failed silent login is no error to the player, so its code is dropped and the chain
        // goes on.
        m_NewLoginGUI.SilentLoginWithEmail(CheckRequidedPlayerFields, _ => GetFacebookData());
    }

    private void GetFacebookData()
    {
        Log.Info("[Loading 6] Refresh Facebook Token");
        // A TV goes straight in with the custom ID, without the social network or the dialog.
        if (UtilsBingo.IsTV())
            ConnectBackendWithCustomID();
        else
            FacebookController.RefreshCurrentAccessToken(RefreshCallback);
    }

    private void RefreshCallback()
    {
        Log.Info("RefreshCallback");
        if (FacebookController.IsLoggedIn())
            FacebookController.RequestFacebookPlayerData(FacebookLogInCallback);
        else
            OpenLoginPopup();
    }

    private void OpenLoginPopup()
    {
        // The button is built hidden. Pressing it runs the guest action, which is
        // ConnectBackendWithCustomID.
        m_FacebookCloseButton.Active = true;
        m_NewLoginGUI.Open(CheckRequidedPlayerFields, OnLoginErrorCallback);
    }

    private void OnLoginToFacebookButton()
    {
        Log.Info("OnLoginToFacebookButton");
        m_NewLoginGUI.Close();
        if (FacebookController.IsInit())
        {
            FacebookController.LogIn(FacebookLogInCallback, OpenLoginPopup);
            return;
        }
        Log.Info("FACEBOOK-->Waiting to Init");
        // Initialization was begun in OnCreate and may still be under way, so the press is tried
        // again after 0.1 s.
        After(SocialRetrySeconds, OnLoginToFacebookButton);
    }

    private void FacebookLogInCallback()
    {
        Log.Info("FacebookLogInCallback");
        // Read by Progress, which holds the bar at 0.5 until the back end reports its first step.
        isFacebookLogIn = true;
        // Only an account that has been played on is linked: one that stopped halfway, unverified say, has passed no checks.
        if (BackendController.isAllowedToSavePlayer && FacebookController.IsLoggedIn())
            BackendController.LinkFacebookAccount(FacebookController.GetCurrentAccessToken(), PlayGame);
        else
            ConnectBackendWithFacebook();
    }

    private void ConnectBackendWithFacebook()
    {
        Log.Info("[Loading 7] Connect Backend With Facebook");
        BackendController.LoginWithFacebook(
            FacebookController.GetCurrentAccessToken(), CheckRequidedPlayerFields, OnLoginErrorCallback);
    }

    private void ConnectBackendWithCustomID()
    {
        Log.Info("[Loading 7] Connect Backend With Custom ID");
        m_NewLoginGUI.Close();
        BackendController.LoginWithCustomID(CheckRequidedPlayerFields, OnLoginErrorCallback);
    }

    private void OnLoginErrorCallback(int error)
    {
        // Another attempt would not help a banned account, so the dialog gives way to the popup.
        if (error == LoginError.AccountBanned)
        {
            Log.Info("[Loading 8] Player Banned");
            m_NewLoginGUI.Close();
            m_AccountBannedPopup.Open();
            return;
        }
        Log.Info("[Loading 8] Login Error");
        m_NewLoginGUI.NoteFailure();
        OpenLoginPopup();
    }

    private void CheckRequidedPlayerFields()
    {
        m_NewLoginGUI.Close();
        // The privacy popup calls this same method when it is done, so the consents are checked
        // again before the name is looked at.
        if (Players.AskForGDPRConsents())
            _privacy.OpenPopup(CheckRequidedPlayerFields);
        else if (Players.HasPlayerName())
            PlayGame();
        else
            OpenProfilePopup();
    }

    private void OpenProfilePopup()
    {
        Log.Info("[Loading 9] Open Player Profile");
        m_profileGUI.OpenPanel();
    }

    private void OnCloseProfile()
    {
        Log.Info("OnCloseProfileButton");
        // Must come before PlayGame: hiding the panel ends an edit still under way, and a changed
        // name is then sent to the back end.
        m_profileGUI.ClosePanelProfile();
        PlayGame();
    }
}
