/*
 * Handles leaving the play screen, from the question to the player up to the loading of the main
 * menu. The home button and the escape key lead to onHome, which opens one of two dialogs; their
 * answers end in Stay or in LeaveRoom. Skipping the tutorial, its end dialog and the end of the
 * scene call LeaveRoom directly. The menu is loaded only when the room reports the state ExitRoom,
 * which OnGameState passes to OnExitRoom.
 */
namespace Bingo.Game;

// Every way out of the room.
public sealed partial class GameGUI
{
    private static readonly TimeSpan LongestAbsence = TimeSpan.FromHours(1);

    /// <summary>
    /// Set by OnStart just before it joins and cleared by LeaveRoom, so a room is left at most once
    /// per join.
    /// </summary>
    private bool _isInRoom;
    /// <summary>
    /// Tells OnExitRoom that another scene change is already under way, so it must not load the
    /// main menu as well.
    /// </summary>
    private bool _isSceneEnding;

    /// <summary>When the window last lost the focus, in local time.</summary>
    private DateTimeOffset? focusTime;

    /// <summary>
    /// What had the focus before the leave dialog opened; Stay gives it back.
    /// </summary>
    private Control? m_ConfirmLeaveRoomOnCancelSelected;

    /// <summary>The notice that a leave dialog has put aside on a TV.</summary>
    private Popup? _hiddenNotice;

    private bool IsAskingToLeave => m_ConfirmLeaveRoomDialog.Active || m_ConfirmLeaveRoomWithErrorDialog.Active;

    protected override void OnFrame()
    {
        // Without the check for an open dialog, a second press would run onHome again and
        // overwrite the remembered focus with a control of the dialog.
        if (_isInRoom && !IsAskingToLeave && UtilsBingo.IsKeyEscape())
            onHome();
    }

    protected override void OnFocusChanged(bool hasFocus)
    {
        var now = App.Current.Clock.GetLocalNow();
        if (!hasFocus)
            focusTime = now;
        Log.Info(FormattableString.Invariant($"OnApplicationFocus {hasFocus} DateNow:{now:s} Focustime:{focusTime:s}"));
        // If the focus was never lost, focusTime is null, the comparison is false and nothing
        // restarts. An absence from 10:00 to 11:00 is just tolerated; one second more restarts the
        // game.
        if (hasFocus && now - focusTime > LongestAbsence)
            Loading.Restart();
    }

    // Whoever restarts the game from here, the room must not play on behind the next scene.
    protected override void OnSceneEnding()
    {
        // Has to be set before LeaveRoom, in case the room reports its exit during that call.
        _isSceneEnding = true;
        LeaveRoom();
    }

    protected override void OnQuit()
    {
        // Pushes the player's data only if a level reward was really collected.
        if (CollectLevelReward())
            BackendController.UpdatePlayerIfNedeed(true);
    }

    private void onHome()
    {
        // The refund dialog needs both an interrupted game and tickets spent on it; otherwise the
        // plain question is asked.
        var refunds = gameWithError && Room.GameSpendedTickets != 0;
        _refundOnOffer.Show(Room.GameSpendedTickets, Room.GameSpendedEnergy);
        m_ConfirmLeaveRoomOnCancelSelected = Focus.Selected;
        (refunds ? m_ConfirmLeaveRoomWithErrorDialog : m_ConfirmLeaveRoomDialog).Open();

        // Only an offline or tutorial game can stand still. An online one runs on behind the
        // dialog.
        if (!m_RoomProperties.online || IsTutorial)
        {
            Time.Scale = 0;
            m_ConfirmLeaveRoomPause.Active = true;
        }
        if (UtilsBingo.IsTV())
        {
            _hiddenNotice = m_NotificationsGUI.Open;
            _hiddenNotice?.Active = false;
        }
        Kit.Click();
    }

    private void OnHomeConfirm()
    {
        // LeaveRoom collects what is still owed, so the update has to come after it.
        LeaveRoom();
        Kit.Click();
        BackendController.UpdatePlayerIfNedeed(true);
    }

    private void OnHomeWithErrorConfirm()
    {
        // The amounts are read from the room, so this comes before OnHomeConfirm leaves it.
        Players.ReturnSpendedForError(Room.GameSpendedTickets, Room.GameSpendedEnergy);
        OnHomeConfirm();
    }

    private void OnHomeDiscart()
    {
        Stay();
        Kit.Click();
    }

    /// <summary>
    /// Also called by ForgetError when the refund on offer lapses, hence without the click sound.
    /// </summary>
    private void Stay()
    {
        CloseLeaveDialogs();
        _hiddenNotice?.Active = true;
        _hiddenNotice = null;
        Focus.Selected = m_ConfirmLeaveRoomOnCancelSelected;
    }

    private void CloseLeaveDialogs()
    {
        m_ConfirmLeaveRoomDialog.Active = m_ConfirmLeaveRoomWithErrorDialog.Active = m_ConfirmLeaveRoomPause.Active = false;
        Time.Scale = 1;
    }

    /// <summary>Leaves once, and takes along whatever the open popups still owe the player.</summary>
    private void LeaveRoom()
    {
        // Comes before the check, so the dialogs close and time runs again even if the room has
        // already been left.
        CloseLeaveDialogs();
        if (!_isInRoom)
            return;
        // Cleared before the rest, so that a nested call stops at the check above.
        _isInRoom = false;
        CancelAll();
        CollectLevelReward();
        if (m_GameEndGUI.openChestsPopup.Active)
            Players.OpenChestEnd();
        Room.LeaveRoom();
    }

    private void OnExitRoom()
    {
        if (!_isSceneEnding)
            Run(LoadMainMenuScene());
    }

    private IEnumerable<Wait> LoadMainMenuScene()
    {
        m_Loading.Active = true;
        for (var load = Scenes.LoadAsync(SceneNames.MainMenu); !load.IsDone;)
        {
            m_Loading.Bar.Value = load.Progress;
            yield return Wait.Frame;
        }
    }
}
