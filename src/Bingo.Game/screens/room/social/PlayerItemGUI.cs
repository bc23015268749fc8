namespace Bingo.Game;

/// <summary>One player's row in the players panel.</summary>
public sealed partial class PlayerItemGUI : Node
{
    /// <summary>Begins the ids that a device makes up for itself. The back end knows no such player.</summary>
    private const string LocalGuestPrefix = "Id";

    private readonly string playerId;
    private readonly PlayersGUI m_PlayersGUI;

    private bool IsAnotherAccount =>
        !BackendController.IsMe(playerId) && !playerId.StartsWith(LocalGuestPrefix, StringComparison.Ordinal);

    public void SetWins(int bingos, int doublelines, int lines)
    {
        bingoText.Show(bingos);
        dobleText.Show(doublelines);
        lineText.Show(lines);
    }

    /// <summary>The button stays, switched off, when the back end refuses.</summary>
    public void AddFriend()
    {
        addfriendButton.Interactable = false;
        BackendController.AddFriend(playerId, AddFriendCallback);
        Kit.Click();
    }

    public void OnReportPlayer()
    {
        m_PlayersGUI.ReportPlayer(playerId);
        Kit.Click();
    }

    protected override void OnCreate()
    {
        addfriendButton.Active = PlayersGUI.OffersActions && IsAnotherAccount && !BackendController.IsFriend(playerId);
        reportButton.Active = PlayersGUI.OffersReports && IsAnotherAccount;
        playerImage.Show(playerId);
    }

    private void AddFriendCallback() => addfriendButton.Active = false;
}
