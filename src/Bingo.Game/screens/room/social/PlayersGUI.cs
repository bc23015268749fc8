namespace Bingo.Game;

/// <summary>The panel that lists the room's players with their wins, and offers to befriend or report them.</summary>
public sealed partial class PlayersGUI : Node
{
    private readonly Action<string> _openReportPlayer;
    private string playerId2Report = "";

    /// <summary>Whether the others in the room are people whom this device can befriend.</summary>
    internal static bool OffersActions =>
        RoomController.Instance.actualRoomProperties.online && PlayerController.online
        && !PlayerController.Instance.Player.tutorial && !UtilsBingo.IsTV();

    /// <summary>Among strangers the report button takes the place of the wins.</summary>
    internal static bool OffersReports => OffersActions && RoomController.Instance.PublicGame;

    public void OpenPlayers()
    {
        PutPlayers2Slider();
        Active = true;
        m_DefaultSelectedOnOpen.Select();
    }

    public void ClosePlayers()
    {
        Active = false;
        m_DefaultSelectedOnClose.Select();
    }

    public void PutPlayers2Slider() => m_PlayersScroll.Show(RoomController.Instance.GetPlayersInRoom().Select(NewPlayers2Slider));

    /// <summary>Asks whether the player really is to be reported.</summary>
    public void ReportPlayer(string playerid)
    {
        playerId2Report = playerid;
        m_ReportPlayerName.Text = InfoController.Instance.GetPlayerName(playerid);
        m_ReportPlayerImage.Show(playerid);
        m_ReportPlayer.Open();
    }

    public void ReportPlayerYes()
    {
        Log.Info("ReportPlayerYes");
        ReportPlayerNo();
        _openReportPlayer(playerId2Report);
    }

    public void ReportPlayerNo()
    {
        m_ReportPlayer.Close();
        Kit.Click();
    }

    /// <summary>Uncalled on purpose: the server has no private chats to run out of.</summary>
    public void OnTooMuchChatsAlert() => m_TooMuchChatsAlert.Open();

    public void OnTooMuchChatsAlertOk() => m_TooMuchChatsAlert.Close();

    // Empty on purpose: the game server sends no friend requests.
    public void AskForPlayerNotifications(string friendId) { }

    public void OnAcceptPlayerNotification(string friendId) { }

    public void OnRejectPlayerNotification(string friendId) { }

    protected override void OnStart()
    {
        m_PlayersOfflineTitle.Active = !OffersReports;
        m_PlayersScroll.Filling(ListMargin, m_PlayersOfflineTitle.Active ? LegendHeight : ListMargin, 0, ListMargin);
    }

    private PlayerItemGUI NewPlayers2Slider(PlayerInRoom player) =>
        new PlayerItemGUI(player.playerId, SocialChatGUI.GetPlayerColor(player.playerId), this)
            .Having(row => row.SetWins(player.bingos, player.doubles, player.lines));
}
