using Bingo.Wire;
using Microsoft.Data.Sqlite;

namespace Bingo.Server;

/// <summary>The back end's tables. Times are Unix milliseconds; of a credential only a hash is stored.</summary>
internal static class Schema
{
    // The write-ahead log lets an operator's command change the file while the server runs.
    public const string Script = """
        PRAGMA journal_mode = WAL;
        PRAGMA synchronous = NORMAL;
        PRAGMA foreign_keys = ON;
        BEGIN IMMEDIATE;

        CREATE TABLE IF NOT EXISTS players (
            id TEXT PRIMARY KEY,
            banned INTEGER NOT NULL DEFAULT 0,
            password_hash TEXT,
            language TEXT,
            display_name TEXT UNIQUE COLLATE NOCASE,
            name_key TEXT,
            avatar_url TEXT,
            contact_email TEXT COLLATE NOCASE,
            contact_confirmed INTEGER NOT NULL DEFAULT 0);

        CREATE TABLE IF NOT EXISTS identities (
            kind TEXT NOT NULL,
            key TEXT NOT NULL,
            player TEXT NOT NULL REFERENCES players,
            PRIMARY KEY (kind, key),
            UNIQUE (player, kind));

        CREATE TABLE IF NOT EXISTS tokens (
            hash TEXT PRIMARY KEY,
            purpose TEXT NOT NULL,
            player TEXT NOT NULL REFERENCES players,
            expires INTEGER NOT NULL);
        CREATE INDEX IF NOT EXISTS tokens_by_player ON tokens (player, purpose);

        CREATE TABLE IF NOT EXISTS mails (
            purpose TEXT NOT NULL,
            player TEXT NOT NULL REFERENCES players,
            address TEXT NOT NULL COLLATE NOCASE,
            sent INTEGER NOT NULL);

        CREATE TABLE IF NOT EXISTS user_data (
            player TEXT NOT NULL REFERENCES players,
            key TEXT NOT NULL,
            value TEXT NOT NULL,
            PRIMARY KEY (player, key));

        CREATE TABLE IF NOT EXISTS statistics (
            player TEXT NOT NULL REFERENCES players,
            name TEXT NOT NULL,
            value INTEGER NOT NULL,
            reached INTEGER NOT NULL,
            PRIMARY KEY (player, name));
        CREATE INDEX IF NOT EXISTS statistics_by_rank ON statistics (name, value DESC, reached);

        CREATE TABLE IF NOT EXISTS friends (
            player TEXT NOT NULL REFERENCES players,
            friend TEXT NOT NULL REFERENCES players,
            PRIMARY KEY (player, friend));

        CREATE TABLE IF NOT EXISTS reports (
            reporter TEXT NOT NULL REFERENCES players,
            reportee TEXT NOT NULL REFERENCES players,
            comment TEXT NOT NULL,
            filed INTEGER NOT NULL);

        CREATE TABLE IF NOT EXISTS purchases (
            order_id TEXT PRIMARY KEY,
            player TEXT NOT NULL REFERENCES players,
            product TEXT NOT NULL,
            currency TEXT NOT NULL,
            price INTEGER NOT NULL,
            redemption_key TEXT);

        COMMIT;
        """;

    /// <summary>
    /// Brings a file of an earlier server up to date after <see cref="Script"/>: a name's case-folded form (SQLite's own
    /// NOCASE folds only ASCII) is its key, which no two players share. Of two names kept from before that fold alike, the
    /// older one holds the key, and the other goes without until it is changed or the older one's is (see
    /// ProfileOperations, which hands the key on).
    /// </summary>
    public static void Upgrade(SqliteConnection connection)
    {
        using var transaction = connection.BeginTransaction();
        if (Run("SELECT count(*) FROM pragma_table_info('players') WHERE name = 'name_key'") is 0L)
            Run("ALTER TABLE players ADD COLUMN name_key TEXT");
        Run("CREATE UNIQUE INDEX IF NOT EXISTS players_by_name_key ON players (name_key)");

        var unkeyed = new List<(string Id, string Name)>();
        using (var command = Command("SELECT id, display_name FROM players WHERE display_name NOT NULL AND name_key IS NULL ORDER BY rowid"))
        using (var reader = command.ExecuteReader())
        {
            while (reader.Read())
                unkeyed.Add((reader.GetString(0), reader.GetString(1)));
        }
        foreach (var (id, name) in unkeyed)
        {
            using var command = Command("UPDATE OR IGNORE players SET name_key = $key WHERE id = $id");
            command.Parameters.AddWithValue("$key", ShownText.Folded(name));
            command.Parameters.AddWithValue("$id", id);
            command.ExecuteNonQuery();
        }
        transaction.Commit();

        object? Run(string sql)
        {
            using var command = Command(sql);
            return command.ExecuteScalar();
        }

        SqliteCommand Command(string sql) => new(sql, connection, transaction);
    }
}
