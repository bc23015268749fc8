namespace Bingo.Wire;

/// <summary>The statistics that the game keeps on the back end.</summary>
public static class StatisticNames
{
    public const string Tickets = "Tickets";
    public const string Spending = "Pagadors";
    public const string Locale = "Locale";
    public const string Platform = "Platform";
    public const string Campaign = "Campaign";
    public const string Delete = "Delete";

    private const string GroupPrefix = "PeriodCoins";
    private const string RoomPrefix = "Room";

    public static string GroupCoins(string groupSuffix) => GroupPrefix + groupSuffix;

    public static string RoomCoins(int room, string groupSuffix) =>
        FormattableString.Invariant($"{RoomPrefix}{room}{groupSuffix}");

    /// <summary>Whether it counts coins won in a period. These have leaderboards and start afresh with each period.</summary>
    public static bool IsPeriodic(string name) =>
        name.StartsWith(GroupPrefix, StringComparison.Ordinal) || name.StartsWith(RoomPrefix, StringComparison.Ordinal);
}

/// <summary>A named total of one player.</summary>
public sealed record Statistic(string StatisticName, int Value);

/// <summary>Stores new values for some of the player's statistics.</summary>
public sealed record UpdatePlayerStatisticsRequest(List<Statistic> Statistics) : IBackendRequest<EmptyResult>;

/// <summary>Reads some of the player's statistics by name.</summary>
public sealed record GetPlayerStatisticsRequest(List<string> StatisticNames) : IBackendRequest<StatisticsResult>;

/// <summary>Those of the statistics asked for that the player has.</summary>
public sealed record StatisticsResult(List<Statistic>? Statistics = null);

/// <summary>Reads a stretch of the ranking of all players.</summary>
public sealed record GetLeaderboardRequest(
    string StatisticName, int StartPosition, int MaxResultsCount, ProfileConstraints? ProfileConstraints = null)
    : IBackendRequest<LeaderboardResult>;

/// <summary>Reads a stretch of the ranking of the player and their friends.</summary>
public sealed record GetFriendLeaderboardRequest(
    string StatisticName,
    int StartPosition,
    int MaxResultsCount,
    bool IncludeFacebookFriends = false,
    ProfileConstraints? ProfileConstraints = null) : IBackendRequest<LeaderboardResult>;

/// <summary>Reads the lines around the player's own among all players.</summary>
public sealed record GetLeaderboardAroundPlayerRequest(string StatisticName, int MaxResultsCount)
    : IBackendRequest<LeaderboardResult>;

/// <summary>Reads the lines around the player's own among their friends.</summary>
public sealed record GetFriendLeaderboardAroundPlayerRequest(
    string StatisticName, int MaxResultsCount, bool IncludeFacebookFriends = false) : IBackendRequest<LeaderboardResult>;

/// <summary>Lines of a leaderboard, the best first.</summary>
public sealed record LeaderboardResult(List<LeaderboardRecord>? Leaderboard = null)
{
    public override string ToString() => $"Entries: {Leaderboard?.Count ?? 0}";
}

/// <summary>One line of a leaderboard.</summary>
/// <param name="Position">The rank, from 0.</param>
/// <param name="Profile">Only in answers to a request with profile constraints.</param>
public sealed record LeaderboardRecord(
    string PlayFabId, int Position, int StatValue, string? DisplayName = null, PlayerProfile? Profile = null);
