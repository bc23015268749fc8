namespace Bingo.Game;

// The tutorial chooser, the locked room, the profile, contact and exit, and how a popup hands the focus back.
public sealed partial class MainMenu
{
    private const double FocusReturnDelay = 0.1;

    /// <summary>Where the focus was when the last popup opened.</summary>
    private Control? m_SelectedOnClose;

    public void OnLockedOpen(int room)
    {
        var level = Rooms[room].level;
        m_LockedRoomText.Text = level < RoomProperties.ComingSoonLevel
            ? Localization.Translate("lockedroom.reachlevel", level)
            : Localization.Translate("lockedroom.comingsoon");
        OpenPopup(m_LockedRoomPanel);
    }

    private static void OnSendFeedbackByMail()
    {
        Links.OpenSupportMail();
        Kit.Click();
    }

    private static void OnSendFeedbackByFacebook()
    {
        UtilsBingo.OpenURL(Settings.Current.FacebookPage);
        Kit.Click();
    }

    /// <summary>The exit dialog's answer, not the notice of the same name that the program is ending.</summary>
    private static new void OnQuit()
    {
        Log.Info(nameof(OnQuit));
        App.Current.Quit();
    }

    private static IEnumerable<Wait> FadeIn(Node panel)
    {
        yield return Wait.Seconds(1);
        if (panel.Active)
            yield break;
        (panel.Active, panel.Alpha) = (true, 0);
        panel.FadeTo(1, 0.5f);
    }

    private void OfferTutorial()
    {
        Run(FadeIn(m_Tutorial.panel));
        m_Tutorial.selected90.Select();
    }

    private void onGameTutorial(int room) => onGame(room);

    private void onSkipTutorial()
    {
        Players.Player.tutorial = false;
        Players.SetSelectedRoom(0);
        m_ScrollRooms.CenterSelectedRoom(withAnim: true);
        ClosePopup(m_Tutorial.panel, m_ScrollRooms.Selectable);
        Kit.Click();
        BingoAnalytics.TrackEventTutorialSkip(SceneNames.MainMenu, "", "");
    }

    private void OnLockedClose()
    {
        ClosePopup(m_LockedRoomPanel, m_SelectedOnClose);
        Kit.Click();
    }

    private void OnDialogProfileOpen()
    {
        Log.Info(nameof(OnDialogProfileOpen));
        m_ProfileGUI.OpenPanel();
        Kit.Click();
    }

    private void OnDialogProfileClose()
    {
        Log.Info(nameof(OnDialogProfileClose));
        m_ProfileGUI.ClosePanelProfile();
    }

    private void OnContactOpen()
    {
        // A TV can open neither a mail nor a page, so it shows the address instead.
        var isTv = UtilsBingo.IsTV();
        m_ContactGUI.emailButton.Active = m_ContactGUI.facebookButton.Active = !isTv;
        m_ContactGUI.emailText.Active = isTv;
        OpenPopup(m_ContactGUI.panel, isTv ? null : m_ContactGUI.emailButton);
    }

    private void OnContactClose()
    {
        ClosePopup(m_ContactGUI.panel, m_SelectedOnClose);
        Kit.Click();
    }

    private void OnDialogExitOpen()
    {
        Log.Info(nameof(OnDialogExitOpen));
        m_LockedRoomPanel.Active = m_DailyRewardGUI.popup.Active = m_Tutorial.panel.Active = m_DrasilGUI.panel.Active = false;
        m_DialogExit.Active = true;
        Focus.Selected = m_DialogExit.DefaultControl;
    }

    private void OnDialogExitClose()
    {
        Log.Info(nameof(OnDialogExitClose));
        ClosePopup(m_DialogExit, Focus.FirstSelected);
    }

    /// <summary>Moves a popup in and focuses the given control, or else its default one, or else its corner button.</summary>
    private void OpenPopup(Popup popup, Control? selected = null)
    {
        m_SelectedOnClose = Focus.Selected;
        popup.Motion.MoveIn();
        Focus.Selected = selected ?? popup.FirstControl;
        Kit.Click();
    }

    private void ClosePopup(Popup popup, Control? selectedAfter)
    {
        popup.Active = false;
        After(FocusReturnDelay, SetSelected);

        // A quick player may have moved on in the meantime, and keeps the focus where it is.
        void SetSelected()
        {
            if (Focus.Selected is not { } current || !Focus.CanReach(current))
                Focus.Selected = selectedAfter;
        }
    }
}
