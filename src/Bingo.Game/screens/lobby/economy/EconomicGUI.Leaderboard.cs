/*
 * Runs the leaderboard panel, whose Top 50, friends and room boards show one at a time. Opening
 * picks the first board by scene and loads the player's positions, while the rows come in a
 * separate step, OnFinishOpenPanelLeaderboardLoadLeaderboards. Changing tabs and turning to
 * another room both pass through LoadRoomLeaderboardInfo, which sets the room name and the paging
 * buttons from selectedRoom. UpdateTimers keeps the countdown current while the panel is shown.
 */
namespace Bingo.Game;

public sealed partial class EconomicGUI
{
    private bool HasPreviousBoard => selectedRoom > 0;
    /// <summary>
    /// With 4 rooms the last index is 3, so room 2 has a next board and room 3 has none.
    /// </summary>
    private bool HasNextBoard => selectedRoom < Rooms.Length - 1;

    public void OpenPanelLeaderboard()
    {
        var boards = m_LeaderboardGUI;
        var page = Scenes.Loaded == SceneNames.MainMenu ? boards.leaderboardTop50 : boards.leaderboardRoom;
        // Set before OpenPanel, which focuses the panel's first control as it moves in.
        boards.panel.DefaultControl = page.Tab;
        OpenPanel(boards.panel);
        boards.leaderboardPositionGUI.LoadLeaderboardPosition(selectedRoom);
        boards.friendLeaderboardPositionGUI.LoadLeaderboardPosition(selectedRoom);
        boards.shareButton.Active = !UtilsBingo.IsTV();
        // The end of the period is known only from the server's clock.
        boards.Countdown.Active = BackendController.IsServerTimeInit();
        ShowBoard(page);
        // Does nothing until the panel is shown, so it comes after OpenPanel. It fills the text
        // without waiting for the next tick.
        UpdateLeaderboardTimer();
        BingoAnalytics.TrackEventEconomicLeaderboard();
    }

    public void ClosePanelLeaderboardWithAnim() => ClosePanelWithAnim(m_LeaderboardGUI.panel);

    public void ClosePanelLeaderboard() => ClosePanel(m_LeaderboardGUI.panel);

    private static void OnShareLeaderboard()
    {
        Kit.Click();
        UtilsBingo.ShareText(
            Localization.Translate("leaderboard.share.title"),
            Localization.Translate("leaderboard.share.subject", BackendController.leaderboardPosition),
            ContentAddress.ProductPicture, callback: null);
    }

    /// <summary>Building the rows waits for this, so that the move-in runs smoothly.</summary>
    private void OnFinishOpenPanelLeaderboardLoadLeaderboards()
    {
        m_LeaderboardGUI.leaderboardContent.LoadLeaderboard(selectedRoom);
        m_LeaderboardGUI.friendLeaderboardContent.LoadLeaderboard(selectedRoom);
        LoadRoomLeaderboardData();
    }

    private void SelectTop50Leaderboard() => SelectBoard(m_LeaderboardGUI.leaderboardTop50);

    private void SelectFriendsLeaderboard() => SelectBoard(m_LeaderboardGUI.leaderboardFriends);

    private void SelectRoomLeaderboard() => SelectBoard(m_LeaderboardGUI.leaderboardRoom);

    private void SelectBoard(LeaderboardPage page)
    {
        ShowBoard(page);
        Kit.Click();
    }

    private void ShowBoard(LeaderboardPage shown)
    {
        Log.Info($"Open{shown.Name}Leaderboard");
        foreach (var page in m_LeaderboardGUI.Pages)
            page.Active = page == shown;
        shown.Tab.IsOn = true;
        // Must follow the page switch, because it reads leaderboardRoom.Active to set the paging
        // buttons.
        LoadRoomLeaderboardInfo();
    }

    private void OnPrevRoomLeaderboard()
    {
        if (HasPreviousBoard)
            TurnBoardTo(selectedRoom - 1);
        // Checked again because the turn has moved selectedRoom. Going from room 1 to room 0
        // disables the previous button, so the focus passes to the next button.
        if (!HasPreviousBoard)
            m_LeaderboardGUI.nextButton.Select();
    }

    private void OnNextRoomLeaderboard()
    {
        if (HasNextBoard)
            TurnBoardTo(selectedRoom + 1);
        if (!HasNextBoard)
            m_LeaderboardGUI.prevButton.Select();
    }

    /// <summary>
    /// Does no range check of its own: callers test HasPreviousBoard or HasNextBoard first.
    /// </summary>
    private void TurnBoardTo(int room)
    {
        selectedRoom = room;
        LoadRoomLeaderboardInfo();
        LoadRoomLeaderboardData();
    }

    private void LoadRoomLeaderboardInfo()
    {
        var boards = m_LeaderboardGUI;
        var isRoomTab = boards.leaderboardRoom.Active;
        // On a TV the buttons stay visible beside the other boards too, but the next two lines
        // disable them there.
        boards.prevButton.Active = boards.nextButton.Active = isRoomTab || UtilsBingo.IsTV();
        boards.prevButton.Interactable = isRoomTab && HasPreviousBoard;
        boards.nextButton.Interactable = isRoomTab && HasNextBoard;
        boards.roomName.Text = RoomName(selectedRoom);
    }

    private void LoadRoomLeaderboardData()
    {
        m_LeaderboardGUI.roomLeaderboardPositionGUI.LoadLeaderboardPosition(selectedRoom);
        m_LeaderboardGUI.roomLeaderboardContent.LoadLeaderboard(selectedRoom);
    }

    private void UpdateLeaderboardTimer()
    {
        if (m_LeaderboardGUI.panel.IsShown)
            m_LeaderboardGUI.time2ResetText.Text = Players.GetLeaderboardResetTimeLeft();
    }
}
