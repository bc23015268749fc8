namespace Bingo.Game;

// The lobby's room table, its player count and the presence of friends.
public partial class MultiplayerController
{
    /// <summary>The last presence answer, whole and split.</summary>
    public readonly List<FriendInfo> friends = [], friendsOnline = [], friendsOffline = [];

    private readonly Dictionary<string, RoomInfo> roomsInfo = [];
    private FindFriendsCallBack? _FindFriendsCallBack;

    public delegate void FindFriendsCallBack();

    /// <summary>The players on the game server; 0 while not connected.</summary>
    public int GetCountOfPlayers() => _MultiplayerManager?.GetCountOfPlayers() ?? 0;

    /// <summary>Null for a room that the last list did not have, such as one that nobody is in.</summary>
    public RoomInfo? GetRoomInfo(string roomName) => roomsInfo.GetValueOrDefault(roomName);

    /// <summary>
    /// Calls back when <see cref="friendsOnline"/> and <see cref="friendsOffline"/> hold the answer, and again at every later
    /// one. Before the first <see cref="Connect"/> it calls back only for an empty list.
    /// </summary>
    public void FindFriends(string[] friendsToFind, FindFriendsCallBack callback)
    {
        if (friendsToFind.Length == 0)
        {
            callback();
        }
        else if (_MultiplayerManager is not null)
        {
            _FindFriendsCallBack = callback;
            _MultiplayerManager.FindFriends(friendsToFind);
        }
    }

    internal void OnReceivedRoomListUpdate()
    {
        roomsInfo.Clear();
        foreach (var room in _MultiplayerManager?.GetRoomList() ?? [])
        {
            if (!string.IsNullOrEmpty(room.Name))
                roomsInfo[room.Name] = room;
        }
    }

    internal void OnUpdatedFriendList()
    {
        friendsOnline.Clear();
        friendsOffline.Clear();
        foreach (var friend in friends)
            (friend.IsOnline ? friendsOnline : friendsOffline).Add(friend);
        _FindFriendsCallBack?.Invoke();
    }
}
