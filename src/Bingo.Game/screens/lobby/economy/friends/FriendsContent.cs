using Bingo.Wire;

namespace Bingo.Game;

/// <summary>The friends list: those who are online, those who are not, and then the bots that the player has unlocked.</summary>
public sealed class FriendsContent(FriendDeleteDialogGUI m_FriendDeleteDialogGUI) : RowList<FriendItemGUI>(
    ListWidth, height: 430, rowStep: 78, Kit.EmptyNote("Icons/friends", "friends.empty"))
{
    public const float ListWidth = 720;

    private readonly OrderedDictionary<string, FriendRecord> friends = [];

    /// <summary>Asks for a reload at the list's next frame.</summary>
    public static bool refreshList
    {
        get => BackendController.FriendsChanged;
        set => BackendController.FriendsChanged = value;
    }

    public void LoadFriendsList()
    {
        refreshList = false;
        AwaitRows();
        // Without a login no answer comes, but the bots are there all the same.
        if (BackendController.IsLoggedIn())
            BackendController.GetFriendsList(GetFriendsListCallback);
        else
            Show(BotRows());
    }

    protected override void OnFrame()
    {
        if (refreshList)
            LoadFriendsList();
    }

    private void GetFriendsListCallback(List<FriendRecord> answer)
    {
        // The game server keeps one callback only, which an ended scene must not take from the next one's list.
        if (IsDestroyed)
            return;
        friends.Clear();
        foreach (var friend in answer)
            friends[friend.FriendPlayFabId] = friend;
        // A game that has never connected gets no answer about where they are.
        if (!MultiplayerController.Instance.IsConnected())
            FindFriendsCallback();
        MultiplayerController.Instance.FindFriends(BackendController.GetFriendIds(), FindFriendsCallback);
    }

    private void FindFriendsCallback()
    {
        if (!IsDestroyed)
            Show(FriendRows().Concat(BotRows()).DistinctBy(row => row.PlayerId));
    }

    private IEnumerable<FriendItemGUI> FriendRows()
    {
        var server = MultiplayerController.Instance;
        var reported = server.friendsOnline.Concat(server.friendsOffline)
            .Where(info => friends.ContainsKey(info.UserId)).ToList();
        foreach (var info in reported)
        {
            var row = FriendRow(friends[info.UserId]);
            row.SetLocation(info.IsOnline, info.IsInRoom, InfoController.Instance.GetLocalizedRoomName(info.Room));
            yield return row;
        }
        foreach (var id in friends.Keys.Except(reported.Select(info => info.UserId)))
            yield return FriendRow(friends[id]);
    }

    private FriendItemGUI FriendRow(FriendRecord friend)
    {
        var name = string.IsNullOrEmpty(friend.TitleDisplayName) ? friend.FacebookInfo?.FullName : friend.TitleDisplayName;
        return new FriendItemGUI()
            .Having(row => row.Init(friend.FriendPlayFabId, friend.Profile?.AvatarUrl, name, m_FriendDeleteDialogGUI));
    }

    private static IEnumerable<FriendItemGUI> BotRows() => InfoController.Instance.GameInfo.Bots
        .Where(bot => bot.level <= PlayerController.Instance.GetLevel())
        .Select(bot => new FriendItemGUI { PlayerId = bot.botId }
            .Having(row => row.InitBot(bot.botName, InfoController.Instance.GetPlayerSprite(bot.botId))));
}
