/*
 * A new row is filled by one of two paths: Init for a friend, or InitBot for a bot, whose PlayerId
 * the caller sets itself. SetLocation may follow for a friend and is ignored for a bot. The delete
 * button removes nothing here; it hands the id, name and current picture to the shared dialog,
 * which asks first.
 */
namespace Bingo.Game;

/// <summary>A row of the friends list: a friend and where they are, or a bot.</summary>
public sealed partial class FriendItemGUI : Node
{
    private const string NoName = "*";

    private FriendDeleteDialogGUI? m_FriendDeleteDialogGUI;

    public string PlayerId { get; set; } = "";
    /// <summary>
    /// The setter runs right to left, so the field, the label and the node's Name stay equal. The
    /// initial empty string goes straight to the field and touches neither of the others.
    /// </summary>
    public string PlayerName { get; private set => Name = playerNameText.Text = field = value; } = "";
    public bool IsBot { get; private set; }

    public void Init(string playerId, string? avatarUrl, string? displayName, FriendDeleteDialogGUI deleteDialog)
    {
        PlayerId = playerId;
        PlayerName = string.IsNullOrEmpty(displayName) ? NoName : LeaderboardContent.GetPlayerName(displayName);
        m_FriendDeleteDialogGUI = deleteDialog;
        InfoController.Instance.SetPlayerTextureByURL(avatarUrl, friendRawImage);
        deleteButton.Active = !UtilsBingo.IsTV();
        notificationsToggle.IsOn = PlayerController.Instance.IsFriendFollowing(playerId);
    }

    public void InitBot(string botName, Picture? picture)
    {
        IsBot = true;
        PlayerName = botName;
        friendRawImage.Picture = picture;
        deleteButton.Active = false;
        // Bots have a fixed location label, which is why SetLocation leaves their rows alone.
        botLocationText.Active = true;
    }

    public void SetLocation(bool online, bool inRoom, string room)
    {
        if (IsBot)
            return;
        (offlineText.Active, roomText.Active, _onlineDot.Active) = (!online, online, online);
        // Online in a room shows the room's name, online outside one shows the lobby. An offline
        // friend gets a text too, but its label is hidden.
        roomText.Text = inRoom ? room : Localization.Translate("lobby");
    }

    private void OnDelete()
    {
        m_FriendDeleteDialogGUI?.Show(PlayerId, PlayerName, friendRawImage.Picture);
        Kit.Click();
    }

    private void OnNotificationValueChange()
    {
        if (notificationsToggle.IsOn)
            PlayerController.Instance.FollowFriend(PlayerId);
        else
            PlayerController.Instance.UnfollowFriend(PlayerId);
    }
}
