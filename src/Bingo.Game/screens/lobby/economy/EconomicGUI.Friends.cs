/*
 * Runs the friends panel and the ways to invite people to the game. OpenPanelFriends brings the
 * buttons, the hint and the list up to date before it shows the panel, so changes in login state
 * appear at the next opening. Both kinds of invitation, through the social service and through the
 * device's sharing, end in the same callback, which opens the confirmation dialog. FriendsGUI only
 * builds the controls and ties them to these methods.
 */
namespace Bingo.Game;

public sealed partial class EconomicGUI
{
    public void OpenPanelFriends()
    {
        var isSocial = FacebookController.IsLoggedIn();
        // Opening the panel counts as seeing the news, so the badge on the dock button is cleared.
        m_FriendsGUI.notifiqueText.Active = false;
        m_FriendsGUI.inviteButton.Active = !UtilsBingo.IsTV();
        (m_FriendsGUI.socialInviteButton.Active, m_FriendsGUI.socialLoginButton.Active) = (isSocial, CanAddSocialLogin);
        // The hint depends on the login to the game's back end, which is checked apart from the
        // social login that decides on the social invite button.
        m_FriendsGUI.Hint.Text = Localization.Translate(BackendController.IsLoggedIn() ? "friends.hint" : "kit.noconnection");
        m_FriendsGUI.friendsContent.LoadFriendsList();
        m_FriendsGUI.friendsContent.ScrollToTop();
        OpenPanel(m_FriendsGUI.panel);
        BingoAnalytics.TrackEventEconomicFriends(isSocial);
    }

    public void ClosePanelFriendsWithAnim() => ClosePanelWithAnim(m_FriendsGUI.panel);

    public void ClosePanelFriends() => ClosePanel(m_FriendsGUI.panel);

    /// <summary>Gives the focus back and leaves the panel as it is.</summary>
    public void ClosePanelFriendsLoginFacebook()
    {
        Log.Info(nameof(ClosePanelFriendsLoginFacebook));
        // ClosePanel is not called here: only the selection returns to the control remembered in
        // m_SelectedOnClose.
        Focus.Selected = m_SelectedOnClose;
        Kit.Click();
    }

    /// <summary>
    /// No login call is made here; the button hands over to a restart of the loading sequence.
    /// </summary>
    private static void LogInFacebook() => Loading.Restart();

    private void OnFriends() => FacebookController.FriendsAppRequest(FriendsAppRequestCallback);

    private void OnInvite()
    {
        Kit.Click();
        UtilsBingo.ShareText(
            Localization.Translate("friend.request.title"), Localization.Translate("friend.request"),
            ContentAddress.ProductPicture, FriendsAppRequestCallback);
    }

    private void FriendsAppRequestCallback() => m_FriendsGUI.invitationsSendDialog.Open();

    private void CloseInvitationsSendDialog()
    {
        m_FriendsGUI.invitationsSendDialog.Close();
        Kit.Click();
    }

    /// <summary>The friends panel, its two dialogs and its dock button.</summary>
    public sealed class FriendsGUI
    {
        /// <summary>
        /// The delete dialog has to be created before the panel, because FriendsContent takes it as
        /// an argument. The panel's content holds both dialogs, so they are not listed among the
        /// HUD's Panels.
        /// </summary>
        public FriendsGUI(EconomicGUI hud)
        {
            button = new DockButton("Icons/friends", "dock.friends", hud.OpenPanelFriends);
            friendDeleteDialogGUI = new FriendDeleteDialogGUI();
            invitationsSendDialog = Notice.Dialog("friend.request.title", "Icons/friends", "friends.invited",
                Kit.Button("kit.ok", hud.CloseInvitationsSendDialog));
            // Going back runs the same method as the OK button, so both ways close the dialog and
            // click.
            invitationsSendDialog.Back = hud.CloseInvitationsSendDialog;

            panel = AsPanel(
                Kit.Dialog("dock.friends",
                    Hint = Kit.Value(Fonts.Caption).Sized(FriendsContent.ListWidth, 24),
                    friendsContent = new FriendsContent(friendDeleteDialogGUI),
                    Kit.Row(
                        inviteButton = Kit.Button("friends.invite", hud.OnInvite),
                        socialInviteButton = Kit.Button("friends.social.invite", hud.OnFriends, Palette.Blue),
                        socialLoginButton = Kit.Button("friends.social.login", LogInFacebook, Palette.Blue)))
                    .Named("friends.title").Wide(FriendsContent.ListWidth + (2 * Sheet.Margin))
                    .Holding(friendDeleteDialogGUI, invitationsSendDialog),
                hud.ClosePanelFriendsWithAnim, hud.ClosePanelFriends);
        }

        public Label Hint { get; }
        public FriendsContent friendsContent { get; }
        public DockButton button { get; }
        public Popup panel { get; }
        public Button inviteButton { get; }
        public Button socialInviteButton { get; }
        public Button socialLoginButton { get; }
        public Popup invitationsSendDialog { get; }
        public FriendDeleteDialogGUI friendDeleteDialogGUI { get; }
        public Badge notifiqueText => button.Badge;
    }
}
