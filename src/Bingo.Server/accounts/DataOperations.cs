/*
 * Answers requests for the server's time, directly or as the one cloud function, and reads and
 * writes the keys a player stores. MapTo ties each request type to its handler. Read and Write
 * share the user_data table, and the time requests touch no table. A write is applied first and
 * measured afterwards, so its limits on a player's total hold only because it runs in a
 * transaction.
 */
using System.Text;
using System.Text.Json;
using Bingo.Wire;

namespace Bingo.Server;

/// <summary>The server's time and each player's stored keys.</summary>
internal sealed class DataOperations(Database database, TimeProvider clock)
{
    /// <summary>
    /// Counted in UTF-8 for one value. Four values of 65536 bytes make 262144, which is
    /// MostPlayerBytes already, so with their keys they do not fit.
    /// </summary>
    public const int MostValueBytes = 64 * 1024;

    /// <summary>Of the keys and values of one player together, in UTF-8 as they are stored.</summary>
    public const int MostPlayerBytes = 256 * 1024;

    public const int MostPlayerKeys = 100;

    private const int MostKeyLength = 100;

    public void MapTo(BackendApi api)
    {
        api.Map<GetTimeRequest, TimeResult>((_, _) => new TimeResult(clock.GetUtcNow()));
        api.Map<ExecuteCloudScriptRequest, CloudScriptResult>((_, request) => RunFunction(request.FunctionName));
        api.Map<GetUserDataRequest, UserDataResult>(Read);
        api.Map<UpdateUserDataRequest>(Write);
    }

    private CloudScriptResult RunFunction(string name)
    {
        Refusal.Unless(name == ExecuteCloudScriptRequest.GetServerTime, "There is no such function");
        // Read once, so that the six fields belong to one moment. Separate readings around
        // 12:59:59 could give hour 12 with minute 0.
        var now = clock.GetUtcNow();
        var fields = new Dictionary<string, int>
        {
            ["year"] = now.Year,
            ["month"] = now.Month,
            ["day"] = now.Day,
            ["hour"] = now.Hour,
            ["minute"] = now.Minute,
            ["second"] = now.Second,
        };
        return new CloudScriptResult(JsonSerializer.SerializeToElement(fields, BackendJson.For<Dictionary<string, int>>()));
    }

    private UserDataResult Read(string player, GetUserDataRequest request)
    {
        Refusal.UnlessOwn(request.PlayFabId, player);
        var rows = database.Query(
            $"SELECT key, value FROM user_data WHERE player = {player}",
            row => (row.GetString(0), new UserDataRecord(row.GetString(1))));
        return new UserDataResult(rows.ToDictionary());
    }

    private void Write(string player, UpdateUserDataRequest request) => database.InTransaction(() =>
    {
        Refusal.Unless(request.Data.Count <= BackendProtocol.MostKeysPerWrite, "Too many keys for one write");
        foreach (var (key, value) in request.Data)
        {
            Refusal.UnlessLength(key, 1, MostKeyLength, "A key");
            Refusal.Unless(
                value is null || Encoding.UTF8.GetByteCount(value) <= MostValueBytes,
                $"A value may have at most {MostValueBytes} bytes");
            // Null deletes the key, while an empty string is stored as a value.
            if (value is null)
                database.Execute($"DELETE FROM user_data WHERE player = {player} AND key = {key}");
            else
                database.Execute($"REPLACE INTO user_data VALUES ({player}, {key}, {value})");
        }
        // Refused here, the whole write is undone.
        var (bytes, keys) = database.Query($"""
            SELECT coalesce(sum(length(CAST(key AS BLOB)) + length(CAST(value AS BLOB))), 0), count(*)
            FROM user_data WHERE player = {player}
            """, row => (row.GetInt64(0), row.GetInt32(1))).Single();
        // The totals include this write, so replacing a long value with a short one passes even at
        // the limit. The casts to BLOB make length count bytes, not characters, and coalesce gives
        // 0 when no row is left.
        Refusal.Unless(
            bytes <= MostPlayerBytes && keys <= MostPlayerKeys,
            $"A player may keep at most {MostPlayerKeys} keys, of {MostPlayerBytes} bytes in all");
    });
}
