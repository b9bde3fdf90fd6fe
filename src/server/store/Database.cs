using Microsoft.Data.Sqlite;

namespace Tavren.Server;

/// <summary>The SQLite file. A statement takes its values as <c>$1</c>, <c>$2</c> and so on, and is prepared once.</summary>
internal sealed class Database : IDisposable
{
    private const int ApplicationId = 0x54565231;
    private const int SchemaVersion = 1;
    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;

    private const string Schema = """
        CREATE TABLE accounts (id INTEGER PRIMARY KEY, arena_point INTEGER, state TEXT NOT NULL);
        CREATE INDEX accounts_by_points ON accounts (arena_point) WHERE arena_point IS NOT NULL;
        CREATE TABLE codes (hash TEXT PRIMARY KEY, account_id INTEGER NOT NULL) WITHOUT ROWID;
        CREATE TABLE tokens (
            hash TEXT PRIMARY KEY, day INTEGER NOT NULL, account_id INTEGER NOT NULL, is_replaced INTEGER NOT NULL) WITHOUT ROWID;
        CREATE INDEX tokens_by_day ON tokens (day);
        CREATE INDEX tokens_by_account ON tokens (account_id, is_replaced);
        CREATE TABLE passwords (account_id INTEGER PRIMARY KEY, state TEXT NOT NULL);
        CREATE TABLE offers (
            account_id INTEGER NOT NULL, opponent_id INTEGER NOT NULL, party TEXT NOT NULL, UNIQUE (account_id, opponent_id));
        CREATE TABLE counter (last_id INTEGER NOT NULL);
        """;

    private readonly SqliteConnection connection;
    private readonly Dictionary<string, SqliteCommand> prepared = [];

    private Database(string path) =>
        connection = new(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ConnectionString);

    /// <summary>Makes the file if there is none. One that cannot be used is left as it is: see <see cref="DatabaseException"/>.</summary>
    public static Database Open(string path)
    {
        var database = new Database(path);
        try
        {
            database.Prepare(path);
            return database;
        }
        catch (Exception failure) when (failure is DatabaseException or SqliteException or IOException or UnauthorizedAccessException)
        {
            database.Dispose();
            throw failure as DatabaseException ?? new DatabaseException(path, ProblemOf(failure), failure);
        }
    }

    public T Transact<T>(Func<T> work)
    {
        Execute("BEGIN IMMEDIATE");
        try
        {
            var result = work();
            Execute("COMMIT");
            return result;
        }
        finally
        {
            // Asked of the library, since it rolls back by itself after some failures, a full disk among them.
            if (SQLitePCL.raw.sqlite3_get_autocommit(connection.Handle) == 0)
            {
                Execute("ROLLBACK");
            }
        }
    }

    public void Execute(string sql, params ReadOnlySpan<object?> values) => Command(sql, values).ExecuteNonQuery();

    public List<T> Query<T>(string sql, Func<SqliteDataReader, T> read, params ReadOnlySpan<object?> values)
    {
        using var reader = Command(sql, values).ExecuteReader();
        List<T> rows = [];
        while (reader.Read())
        {
            rows.Add(read(reader));
        }

        return rows;
    }

    public string? Text(string sql, params ReadOnlySpan<object?> values) => Query(sql, row => row.GetString(0), values).FirstOrDefault();

    /// <summary>The first column of the first row, or 0 when there is no row.</summary>
    public int Number(string sql, params ReadOnlySpan<object?> values) => Query(sql, row => row.GetInt32(0), values).FirstOrDefault();

    public void Dispose()
    {
        foreach (var command in prepared.Values)
        {
            command.Dispose();
        }

        prepared.Clear();
        connection.Dispose();
    }

    private static DatabaseProblem ProblemOf(Exception failure) =>
        failure is SqliteException { SqliteErrorCode: SqliteCorrupt or SqliteNotADatabase }
            ? DatabaseProblem.Damaged
            : DatabaseProblem.Unreachable;

    private void Prepare(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        MakePrivate(path);
        connection.Open();

        // SQLite takes a file of one byte for an empty database.
        var isNew = Number("SELECT count(*) FROM sqlite_schema") == 0 && new FileInfo(path).Length != 1;
        if (!isNew && FindProblem() is { } problem)
        {
            throw new DatabaseException(path, problem);
        }

        Execute("PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL");
        if (isNew)
        {
            Execute($"""
                BEGIN;
                {Schema}
                INSERT INTO counter VALUES ({Store.LastReservedId});
                PRAGMA application_id = {ApplicationId};
                PRAGMA user_version = {SchemaVersion};
                COMMIT;
                """);
        }
    }

    /// <summary>
    /// On Linux and macOS the file, and the journal and index that SQLite makes beside it with the file's own mode, are the owner's
    /// alone: a new file is made so before SQLite opens it, an older one is changed. Only the mode changes, never the content.
    /// </summary>
    private static void MakePrivate(string path)
    {
        const UnixFileMode ownerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        if (!File.Exists(path))
        {
            new FileStream(path, new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, UnixCreateMode = ownerOnly })
                .Dispose();
        }

        foreach (var file in new[] { path, $"{path}-wal", $"{path}-shm" }.Where(File.Exists))
        {
            if (File.GetUnixFileMode(file) != ownerOnly)
            {
                File.SetUnixFileMode(file, ownerOnly);
            }
        }
    }

    private DatabaseProblem? FindProblem() => (Number("PRAGMA application_id"), Number("PRAGMA user_version")) switch
    {
        (ApplicationId, > SchemaVersion) => DatabaseProblem.Newer,
        (ApplicationId, SchemaVersion) when Text("PRAGMA quick_check(1)") == "ok" => null,
        _ => DatabaseProblem.Damaged,
    };

    private SqliteCommand Command(string sql, ReadOnlySpan<object?> values)
    {
        if (!prepared.TryGetValue(sql, out var command))
        {
            prepared[sql] = command = new SqliteCommand(sql, connection);
            for (var number = 1; number <= values.Length; number++)
            {
                command.Parameters.Add(new SqliteParameter { ParameterName = $"${number}" });
            }
        }

        for (var index = 0; index < values.Length; index++)
        {
            command.Parameters[index].Value = values[index] ?? DBNull.Value;
        }

        return command;
    }
}
