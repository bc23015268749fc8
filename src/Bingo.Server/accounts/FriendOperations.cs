/*
 * Keeps the list of players that each player follows, and files reports about other players. Add
 * and Report work alike: in one transaction they check the other player's id, count the rows the
 * caller has already, and insert one more if the limit allows it. The transaction keeps other
 * statements out between the count and the insert, so simultaneous requests cannot exceed a limit.
 */
using Bingo.Wire;

namespace Bingo.Server;

/// <summary>Friends lists, which are one-way, and reports about players.</summary>
internal sealed class FriendOperations(Database database, ServerOptions options)
{
    private const int MostCommentLength = 2000;

    /// <summary>That one player files in all, so that reporting again and again cannot fill the disk.</summary>
    public const int MostReportsByPlayer = 100;

    /// <summary>That one player follows, so that adding every account again and again cannot fill the disk.</summary>
    public const int MostFriendsByPlayer = 1000;

    public void MapTo(BackendApi api)
    {
        api.Map<GetFriendsListRequest, FriendsResult>(List);
        api.Map<AddFriendRequest>(Add);
        api.Map<RemoveFriendRequest>(Remove);
        api.Map<ReportPlayerRequest>(Report);
    }

    /// <summary>
    /// The join leaves out a friend who has no row in players, and rowid puts the friends in the
    /// order they were added. Without ProfileConstraints in the request, each Profile is null.
    /// </summary>
    private FriendsResult List(string player, GetFriendsListRequest request) => new(database.Query($"""
        SELECT id, display_name, avatar_url FROM friends JOIN players ON id = friend
        WHERE player = {player} ORDER BY friends.rowid
        """, row =>
    {
        var (id, name, avatar) = (row.GetString(0), row.TextOrNull(1), row.TextOrNull(2));
        return new FriendRecord(id, name, Profile: ProfileOperations.PublicProfile(id, name, avatar, request.ProfileConstraints));
    }));

    private void Add(string player, AddFriendRequest request) => database.InTransaction(() =>
    {
        RefuseUnlessAnother(player, request.FriendPlayFabId);
        // Adding a friend again succeeds and changes nothing. This comes before the count, so it
        // also holds for a player whose list is full.
        if (database.Any($"SELECT 1 FROM friends WHERE player = {player} AND friend = {request.FriendPlayFabId}"))
            return;
        var followed = database.Query($"SELECT count(*) FROM friends WHERE player = {player}", row => row.GetInt32(0)).Single();
        // With 999 friends the next one is accepted and makes 1000; with 1000 it is refused.
        Refusal.Unless(followed < MostFriendsByPlayer, $"A player may have at most {MostFriendsByPlayer} friends");
        database.Execute($"INSERT INTO friends VALUES ({player}, {request.FriendPlayFabId})");
    });

    /// <summary>
    /// Removing someone who is not on the list deletes no row and still succeeds.
    /// </summary>
    private void Remove(string player, RemoveFriendRequest request) =>
        database.Execute($"DELETE FROM friends WHERE player = {player} AND friend = {request.FriendPlayFabId}");

    private void Report(string player, ReportPlayerRequest request) => database.InTransaction(() =>
    {
        // A report needs no comment: a missing one is stored as an empty string, which the least
        // length of 0 lets through.
        var comment = request.Comment ?? "";
        RefuseUnlessAnother(player, request.ReporteeId);
        Refusal.UnlessLength(comment, 0, MostCommentLength, nameof(request.Comment));
        var filed = database.Query($"SELECT count(*) FROM reports WHERE reporter = {player}", row => row.GetInt32(0)).Single();
        Refusal.Unless(filed < MostReportsByPlayer, $"A player may file at most {MostReportsByPlayer} reports");
        var now = options.Clock.GetUtcNow().ToUnixTimeMilliseconds();
        database.Execute($"INSERT INTO reports VALUES ({player}, {request.ReporteeId}, {comment}, {now})");
        options.Log($"Player {player} reported player {request.ReporteeId}");
    });

    /// <summary>
    /// Called inside the caller's transaction, so the player found here still exists when the row
    /// is inserted.
    /// </summary>
    private void RefuseUnlessAnother(string player, string other)
    {
        Refusal.Unless(other != player, "That is the player's own id");
        if (!database.Any($"SELECT 1 FROM players WHERE id = {other}"))
            throw new Refusal(BackendErrorCode.AccountNotFound, "There is no such player");
    }
}
