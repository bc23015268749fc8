using Bingo.Wire;

namespace Bingo.Game;

// A query calls back twice when it can: at once with the last answer for the same board, then with the fresh one.
// Without a login it does nothing, and after an error the second call does not come.
// An own-position query calls `unranked` instead when the player has no entry on the board, and keeps the last entry.
public static partial class BackendController
{
    private const int BoardLength = 50;

    public delegate void GetLeaderboardCoinsCallBack(List<LeaderboardRecord> leaderboard);

    public delegate void GetLeaderboardRoomCallBack(List<LeaderboardRecord> leaderboard);

    public delegate void GetLeaderboardPositionCallBack(LeaderboardRecord entry);

    public delegate void GetFriendLeaderboardPositionCallBack(LeaderboardRecord entry);

    /// <summary>The player's place on the room group's board, from 1; 0 until it is known.</summary>
    public static int leaderboardPosition
    {
        get => Account.LeaderboardPosition;
        internal set => Account.LeaderboardPosition = value;
    }

    private static ProfileConstraints NameAndAvatar => new(ShowDisplayName: true, ShowAvatarUrl: true);
    private static string GroupBoard => StatisticNames.GroupCoins(GroupSuffix);

    public static void GetLeaderboardCoins(GetLeaderboardCoinsCallBack? callback) =>
        QueryList("GetLeaderboardCoins", new GetLeaderboardRequest(GroupBoard, 0, BoardLength, NameAndAvatar), NoRoom,
            list => callback?.Invoke(list), LogFailureInDetail);

    public static void GetFriendLeaderboardCoins(GetLeaderboardCoinsCallBack? callback) =>
        QueryList("GetFriendLeaderboard",
            new GetFriendLeaderboardRequest(GroupBoard, 0, BoardLength, FacebookController.IsLoggedIn(), NameAndAvatar), NoRoom,
            list => callback?.Invoke(list));

    public static void GetLeaderboardRoom(int room, GetLeaderboardRoomCallBack? callback) =>
        QueryList("GetLeaderboard Room", new GetLeaderboardRequest(RoomBoard(room), 0, BoardLength, NameAndAvatar), room,
            list => callback?.Invoke(list));

    public static void GetLeaderboardPosition(GetLeaderboardPositionCallBack? callback, Action? unranked = null) =>
        QueryOwnEntry("GetLeaderboard", new GetLeaderboardAroundPlayerRequest(GroupBoard, 1), NoRoom, entry =>
        {
            leaderboardPosition = entry.Position + 1;
            callback?.Invoke(entry);
        }, unranked);

    public static void GetFriendLeaderboardPosition(GetFriendLeaderboardPositionCallBack? callback, Action? unranked = null) =>
        QueryOwnEntry("GetFriendLeaderboardPosition",
            new GetFriendLeaderboardAroundPlayerRequest(GroupBoard, 1, FacebookController.IsLoggedIn()), NoRoom,
            entry => callback?.Invoke(entry), unranked);

    public static void GetRoomLeaderboardPosition(int room, GetLeaderboardPositionCallBack? callback, Action? unranked = null) =>
        QueryOwnEntry("GetRoomLeaderboardPosition", new GetLeaderboardAroundPlayerRequest(RoomBoard(room), 1), room,
            entry => callback?.Invoke(entry), unranked);

    private static string RoomBoard(int room) => StatisticNames.RoomCoins(room, GroupSuffix);

    private static void QueryList(
        string query, IBackendRequest<LeaderboardResult> request, int room, Action<List<LeaderboardRecord>> deliver,
        Action<string, BackendError>? logFailure = null) =>
        Query(query, request, room, fresh => deliver(Keep(query, room, fresh)), deliver, logFailure ?? LogFailure);

    private static void QueryOwnEntry(
        string query, IBackendRequest<LeaderboardResult> request, int room,
        Action<LeaderboardRecord> deliver, Action? unranked) =>
        Query(query, request, room, fresh =>
        {
            // The player has no value on the board, which leaves the last entry and the position as they were.
            if (fresh is [])
                unranked?.Invoke();
            else
                deliver(Keep(query, room, fresh)[0]);
        }, last => deliver(last[0]), LogFailure);

    /// <param name="answered">Is given the fresh list.</param>
    /// <param name="cached">Is given the last list kept for the board, at once.</param>
    private static void Query(
        string query, IBackendRequest<LeaderboardResult> request, int room,
        Action<List<LeaderboardRecord>> answered, Action<List<LeaderboardRecord>> cached, Action<string, BackendError> logFailure)
    {
        if (!IsLoggedIn())
            return;
        Send(request, answer =>
        {
            Log.Info($"[PLAYFAB {query}] {answer}");
            if (answer.Leaderboard is { } fresh)
                answered(fresh);
        }, error => logFailure(query, error));
        if (Account.Boards.TryGetValue((query, room), out var last))
            cached(last);
    }

    private static List<LeaderboardRecord> Keep(string query, int room, List<LeaderboardRecord> fresh) =>
        Account.Boards[(query, room)] = fresh;

    /// <summary>The code on the first line, then the message on one of its own, then the details on a second line.</summary>
    private static void LogFailureInDetail(string tag, BackendError error)
    {
        Log.Warning($"[PLAYFAB] {tag} error: {error.CodeName}\n{error.ErrorMessage}");
        Log.Warning($"[PLAYFAB] {tag} error: {error.ErrorDetails}");
    }

    private sealed partial class AccountState
    {
        /// <summary>The last answer to each query.</summary>
        public Dictionary<(string Query, int Room), List<LeaderboardRecord>> Boards { get; } = [];

        public int LeaderboardPosition { get; set; }
    }
}
