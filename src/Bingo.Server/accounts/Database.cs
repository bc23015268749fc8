using System.Globalization;
using Bingo.Files;
using Microsoft.Data.Sqlite;

namespace Bingo.Server;

/// <summary>
/// The back end's SQLite file, opened at its first use. SQL is taken only as an interpolated string, and every
/// interpolated value is bound as a parameter.
/// </summary>
internal sealed class Database(string dataFolder) : IDisposable
{
    public const string FileName = "accounts.db";

    private const int Corrupt = 11;
    private const string Whole = "ok";

    private readonly Lock _gate = new();
    private SqliteConnection? _connection;
    private SqliteTransaction? _transaction;
    private bool _disposed;

    /// <summary>
    /// Opens it ahead of its first use, and throws if it cannot be opened. A damaged file is moved aside before it throws,
    /// so that it is never half used and the next start makes a new one.
    /// </summary>
    public void Open()
    {
        lock (_gate)
            Connection(checkWhole: true);
    }

    /// <returns>The number of rows changed.</returns>
    public int Execute(FormattableString sql) => Run(sql, command => command.ExecuteNonQuery());

    public List<T> Query<T>(FormattableString sql, Func<SqliteDataReader, T> read) => Run(sql, command =>
    {
        using var reader = command.ExecuteReader();
        var rows = new List<T>();
        while (reader.Read())
            rows.Add(read(reader));
        return rows;
    });

    /// <summary>The first column of the first row; null when there is none.</summary>
    public string? Text(FormattableString sql) => Query(sql, row => row.TextOrNull(0)).FirstOrDefault();

    public bool Any(FormattableString sql) => Query(sql, _ => true).Count > 0;

    /// <summary>Runs work with no other statement in between, and undoes it when it throws.</summary>
    public void InTransaction(Action work)
    {
        lock (_gate)
        {
            using var transaction = _transaction = Connection().BeginTransaction();
            try
            {
                work();
                transaction.Commit();
            }
            finally
            {
                _transaction = null;
            }
        }
    }

    public T InTransaction<T>(Func<T> work)
    {
        T result = default!;
        InTransaction(() => { result = work(); });
        return result;
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _disposed = true;
            _connection?.Dispose();
        }
    }

    private T Run<T>(FormattableString sql, Func<SqliteCommand, T> run)
    {
        lock (_gate)
        {
            using var command = Connection().CreateCommand();
            command.Transaction = _transaction;
            var names = sql.GetArguments().Select(object (value, index) =>
                command.Parameters.AddWithValue($"@p{index}", value ?? DBNull.Value).ParameterName);
            command.CommandText = string.Format(CultureInfo.InvariantCulture, sql.Format, names.ToArray());
            return run(command);
        }
    }

    private SqliteConnection Connection(bool checkWhole = false)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (_connection is not null)
            return _connection;

        PrivateFolder.Create(dataFolder);
        var path = Path.Combine(dataFolder, FileName);
        // SQLite gives the log and the shared-memory file that it makes the rights of the database.
        if (!File.Exists(path))
            PrivateFile.Create(path).Dispose();
        foreach (var file in SqliteFiles(path))
            PrivateFile.Restrict(file);

        var source = new SqliteConnectionStringBuilder { DataSource = path, Pooling = false };
        var connection = new SqliteConnection(source.ConnectionString);
        try
        {
            connection.Open();
            if (checkWhole && !IsWhole(connection))
                throw new SqliteException("The integrity check failed", Corrupt);
            using var setUp = new SqliteCommand(Schema.Script, connection);
            setUp.ExecuteNonQuery();
            Schema.Upgrade(connection);
            return _connection = connection;
        }
        catch (Exception error)
        {
            connection.Dispose();
            if (checkWhole && error is SqliteException { SqliteErrorCode: Corrupt })
            {
                var kept = MoveAside(path);
                throw new SqliteException($"{path} is damaged, so it is kept as {kept} and the next start makes a new one", Corrupt);
            }
            throw;
        }
    }

    private static bool IsWhole(SqliteConnection connection)
    {
        using var check = new SqliteCommand("PRAGMA integrity_check", connection);
        return check.ExecuteScalar() as string == Whole;
    }

    /// <returns>The name that the database has now; its log and shared-memory file go with it.</returns>
    private static string MoveAside(string path)
    {
        var aside = path + ".damaged";
        for (var n = 2; File.Exists(aside); n++)
            aside = $"{path}.damaged{n}";
        foreach (var (file, kept) in SqliteFiles(path).Zip(SqliteFiles(aside)))
        {
            if (File.Exists(file))
                File.Move(file, kept);
        }
        return Path.GetFileName(aside);
    }

    private static string[] SqliteFiles(string path) => [path, path + "-wal", path + "-shm"];
}

/// <summary>Reads the columns of a row that may be NULL.</summary>
internal static class RowExtensions
{
    public static string? TextOrNull(this SqliteDataReader row, int column) =>
        row.IsDBNull(column) ? null : row.GetString(column);
}
