using Bingo.Wire;

namespace Bingo.Game;

/// <summary>The list and the leader of one board: the friends', a room's, or with neither flag the global one.</summary>
public sealed class LeaderboardContent(bool isFriends, bool isRoom, Label kingText, Portrait kingAvatar)
    : RowList<LeaderboardItemGUI>(
        ListWidth, LeaderboardPage.PageHeight - LeaderboardPage.HeadingHeight, rowStep: 68,
        Kit.EmptyNote("Icons/leaderboard", "leaderboard.empty"), BackendController.IsLoggedIn)
{
    public const float ListWidth = 640;

    private int _room;

    /// <summary>A display name on one line, without the piece of the player's id that makes it unique.</summary>
    public static string GetPlayerName(string? name)
    {
        var line = name?.ReplaceLineEndings(" ") ?? "";
        var cut = line.LastIndexOf(BackendController.DisplayNameSeparator, StringComparison.Ordinal);
        return cut > 0 ? line[..cut] : line;
    }

    /// <summary>Such as "#1".</summary>
    public static string PositionOf(LeaderboardRecord entry) => $"#{Kit.Digits(entry.Position + 1)}";

    /// <summary>The tickets that a place on the global board adds to the daily reward, such as "+5".</summary>
    public static string RewardOf(LeaderboardRecord entry) =>
        $"+{Kit.Digits(InfoController.Instance.GetLeaderboardReward(entry.Position + 1))}";

    public void LoadLeaderboard(int room)
    {
        _room = room;
        if (isRoom)
            Clear();
        AwaitRows();
        ScrollToTop();
        if (isRoom)
            BackendController.GetLeaderboardRoom(room, Answered);
        else if (isFriends)
            BackendController.GetFriendLeaderboardCoins(Answered);
        else
            BackendController.GetLeaderboardCoins(Answered);

        // An answer may come after the player has turned to another room, or left the scene.
        void Answered(List<LeaderboardRecord> entries)
        {
            if (room == _room && !IsDestroyed)
                BuildLeaderboard(entries);
        }
    }

    public void BuildLeaderboard(List<LeaderboardRecord> entries) => Rebuild(() =>
    {
        if (entries is [var king, ..])
        {
            kingText.Text = GetPlayerName(king.DisplayName);
            InfoController.Instance.SetPlayerTextureByURL(king.Profile?.AvatarUrl, kingAvatar.Image);
        }
        foreach (var entry in entries)
        {
            Log.Info($"Player: {entry.DisplayName} {entry.PlayFabId} {entry.Profile?.AvatarUrl}");
            var (name, tickets) = (GetPlayerName(entry.DisplayName), isFriends || isRoom ? "" : RewardOf(entry));
            AddLeaderBoardItem(PositionOf(entry), name, Kit.Digits(entry.StatValue), tickets, entry.Profile?.AvatarUrl)
                .Highlight(entry.Position, BackendController.IsMe(entry.PlayFabId));
        }
    });

    public override void Clear()
    {
        base.Clear();
        kingText.Text = "";
        InfoController.Instance.ClearPlayerTexture(kingAvatar.Image);
    }

    private LeaderboardItemGUI AddLeaderBoardItem(
        string position, string playerName, string coins, string tickets, string? AvatarUrl) =>
        AddRow(new LeaderboardItemGUI()).Having(row => row.Init(position, playerName, coins, tickets, AvatarUrl));
}
