using Bingo.Wire;

namespace Bingo.Game;

public static partial class BackendController
{
    public delegate void GetFriendsCallBack(List<FriendRecord> friends);

    public delegate void AddFriendCallBack();

    public delegate void ReportPlayerCallBack();

    public delegate void ReportPlayerErrorCallBack();

    /// <summary>Set when a friend was added or removed. The friends panel clears it and asks for the list again.</summary>
    public static bool FriendsChanged
    {
        get => Run.FriendsChanged;
        set => Run.FriendsChanged = value;
    }

    /// <summary>Calls back at once with the last list, when there is one, and then with the fresh one.</summary>
    public static void GetFriendsList(GetFriendsCallBack? callback)
    {
        if (!IsLoggedIn())
            return;
        var request = new GetFriendsListRequest(FacebookController.IsLoggedIn(), IncludeSteamFriends: false, NameAndAvatar);
        SendLogged("GetFriendsList", request, answer =>
        {
            var list = Account.friendList = answer.Friends ?? [];
            Account.friends = list.ConvertAll(friend => friend.FriendPlayFabId);
            foreach (var friend in list)
            {
                Log.Info($"[PLAYFAB Friend] {friend.TitleDisplayName}");
                if (friend.FacebookInfo is { } social)
                    Log.Info($"[PLAYFAB Friend] {social.FullName}");
            }
            callback?.Invoke(list);
        });
        if (Account.friendList is { } last)
            callback?.Invoke(last);
    }

    public static void AddFriend(string playerId, AddFriendCallBack? callback)
    {
        if (!IsLoggedIn())
            return;
        Log.Info($"[PLAYFAB AddFriend] {playerId}");
        SendLogged("AddFriend", new AddFriendRequest(playerId), _ =>
        {
            FriendsChanged = true;
            Account.friends.Add(playerId);
            callback?.Invoke();
        });
    }

    public static void RemoveFriend(string playerId)
    {
        if (!IsLoggedIn())
            return;
        Log.Info($"[PLAYFAB RemoveFriend] {playerId}");
        Send(new RemoveFriendRequest(playerId), answer =>
        {
            Log.Info($"[PLAYFAB RemoveFriend] {playerId}-{answer}");
            if (Account.friends.Remove(playerId))
                Log.Info("[PLAYFAB RemoveFriend Contains]");
            FriendsChanged = true;
            UnfollowFriend(playerId);
        }, error => Log.Warning($"[PLAYFAB] RemoveFriend error: {error}"));
    }

    /// <summary>Players count as their own friends, so that nobody is offered to add themselves.</summary>
    public static bool IsFriend(string playerId) => IsMe(playerId) || Account.friends.Contains(playerId);

    public static string[] GetFriendIds() => [.. Account.friends];

    // Empty on purpose: only the player's record keeps who is followed.
    public static void FollowFriend(string _friendId) { }

    public static void UnfollowFriend(string _friendId) { }

    public static void ReportPlayer(
        string ReporteeId, string Comment, ReportPlayerCallBack? callback, ReportPlayerErrorCallBack? errorCallback) =>
        SendLogged("ReportPlayer", new ReportPlayerRequest(ReporteeId, Comment),
            _ => callback?.Invoke(), () => errorCallback?.Invoke());

    private sealed partial class RunState
    {
        public bool FriendsChanged { get; set; }
    }

    private sealed partial class AccountState
    {
        /// <summary>The friends' ids, kept up to date by adds and removals.</summary>
        public List<string> friends = [];

        /// <summary>The last list received.</summary>
        public List<FriendRecord>? friendList;
    }
}
