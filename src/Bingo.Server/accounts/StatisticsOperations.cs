using Bingo.Wire;

namespace Bingo.Server;

/// <summary>Statistics, which keep the last value sent, and the leaderboards of the periodic ones.</summary>
internal sealed class StatisticsOperations(Database database, TimeProvider clock)
{
    private const int MostNameLength = 100;
    private const int MostStatistics = 25;

    /// <summary>Of one player in all: the game keeps a few more than one for each room.</summary>
    public const int MostPlayerStatistics = 100;
    private const int MostEntries = 100;

    private readonly Lazy<StatisticsPeriod> _period = new(StatisticsPeriod.Configured);

    // The stand-in social network knows of no friendships, so IncludeFacebookFriends adds nobody.
    public void MapTo(BackendApi api)
    {
        api.Map<UpdatePlayerStatisticsRequest>(Update);
        api.Map<GetPlayerStatisticsRequest, StatisticsResult>(Read);
        api.Map((string _, GetLeaderboardRequest ask) =>
            Board(ask.StatisticName, friendsOf: null, ask.StartPosition, ask.MaxResultsCount, ask.ProfileConstraints));
        api.Map((string player, GetFriendLeaderboardRequest ask) =>
            Board(ask.StatisticName, friendsOf: player, ask.StartPosition, ask.MaxResultsCount, ask.ProfileConstraints));
        api.Map((string player, GetLeaderboardAroundPlayerRequest ask) =>
            Board(ask.StatisticName, friendsOf: null, 0, ask.MaxResultsCount, around: player));
        api.Map((string player, GetFriendLeaderboardAroundPlayerRequest ask) =>
            Board(ask.StatisticName, friendsOf: player, 0, ask.MaxResultsCount, around: player));
    }

    /// <summary>The moment before which a statistic's values no longer count.</summary>
    private long CountsFrom(string name) =>
        StatisticNames.IsPeriodic(name) ? _period.Value.StartOf(clock.GetUtcNow()).ToUnixTimeMilliseconds() : long.MinValue;

    private void Update(string player, UpdatePlayerStatisticsRequest request) => database.InTransaction(() =>
    {
        Refusal.Unless(request.Statistics.Count <= MostStatistics, $"At most {MostStatistics} statistics at once");
        foreach (var statistic in request.Statistics)
        {
            Refusal.UnlessLength(statistic?.StatisticName, 1, MostNameLength, nameof(statistic.StatisticName));
            var (name, value) = statistic!;
            // Of equal values the one reached first ranks higher, so sending a value again must not renew its time.
            database.Execute($"""
                INSERT INTO statistics VALUES ({player}, {name}, {value}, {clock.GetUtcNow().ToUnixTimeMilliseconds()})
                ON CONFLICT DO UPDATE SET value = excluded.value, reached = excluded.reached
                WHERE value != excluded.value OR reached < {CountsFrom(name)}
                """);
        }
        // Refused here, the whole update is undone.
        var kept = database.Query($"SELECT count(*) FROM statistics WHERE player = {player}", row => row.GetInt32(0)).Single();
        Refusal.Unless(kept <= MostPlayerStatistics, $"A player may keep at most {MostPlayerStatistics} statistics");
    });

    private StatisticsResult Read(string player, GetPlayerStatisticsRequest request) => new([.. database
        .Query($"SELECT name, value, reached FROM statistics WHERE player = {player} ORDER BY name",
            row => (Name: row.GetString(0), Value: row.GetInt32(1), Reached: row.GetInt64(2)))
        .Where(row => request.StatisticNames.Contains(row.Name) && row.Reached >= CountsFrom(row.Name))
        .Select(row => new Statistic(row.Name, row.Value))]);

    /// <param name="friendsOf">Ranks only this player and their friends.</param>
    /// <param name="around">Centres the entries on this player; there are none when the player is not on the board.</param>
    private LeaderboardResult Board(
        string name, string? friendsOf, int start, int count, ProfileConstraints? show = null, string? around = null)
    {
        // The other statistics, such as a player's spending, are nobody else's business.
        Refusal.Unless(StatisticNames.IsPeriodic(name), "There is no such leaderboard");
        Refusal.Unless(start >= 0 && count is >= 1 and <= MostEntries, $"Ask for 1 to {MostEntries} entries, from position 0 on");
        return new LeaderboardResult(database.Query($"""
            WITH board AS (
                SELECT id, row_number() OVER (ORDER BY value DESC, reached, statistics.rowid) - 1 AS position,
                       value, display_name, avatar_url
                FROM statistics JOIN players ON id = player
                WHERE name = {name} AND reached >= {CountsFrom(name)} AND NOT banned
                  AND ({friendsOf} IS NULL OR id = {friendsOf} OR id IN (SELECT friend FROM friends WHERE player = {friendsOf})))
            SELECT * FROM board
            WHERE position >= iif({around} IS NULL, {start}, (SELECT position - {count / 2} FROM board WHERE id = {around}))
            ORDER BY position LIMIT {count}
            """, row => new LeaderboardRecord(
                row.GetString(0), row.GetInt32(1), row.GetInt32(2), row.TextOrNull(3),
                ProfileOperations.PublicProfile(row.GetString(0), row.TextOrNull(3), row.TextOrNull(4), show))));
    }
}
