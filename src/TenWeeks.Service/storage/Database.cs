using Microsoft.Data.Sqlite;

namespace TenWeeks.Service;

/// <summary>The service's SQLite file. One connection behind a lock is plenty for a classroom.</summary>
public sealed class Database : IDisposable
{
    private const string Schema = """
        PRAGMA journal_mode = WAL;
        CREATE TABLE IF NOT EXISTS users (
            uid INTEGER PRIMARY KEY, name TEXT NOT NULL UNIQUE COLLATE NOCASE, password_hash TEXT NOT NULL,
            verified INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS sessions (id_hash TEXT PRIMARY KEY, uid INTEGER REFERENCES users, expires INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS games (
            gsid INTEGER PRIMARY KEY, uid INTEGER NOT NULL REFERENCES users, domain TEXT NOT NULL,
            state TEXT, format INTEGER, modified INTEGER, score REAL, abandoned INTEGER NOT NULL DEFAULT 0);
        CREATE INDEX IF NOT EXISTS games_by_owner ON games (uid, domain);
        CREATE TABLE IF NOT EXISTS plays (
            psid INTEGER PRIMARY KEY, gsid INTEGER NOT NULL REFERENCES games, version TEXT NOT NULL, seen INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS stats (
            sid INTEGER PRIMARY KEY, domain TEXT NOT NULL, name TEXT NOT NULL, type TEXT NOT NULL, UNIQUE (domain, name));
        CREATE TABLE IF NOT EXISTS stat_values (
            gsid INTEGER NOT NULL REFERENCES games, sid INTEGER NOT NULL REFERENCES stats, value TEXT NOT NULL,
            PRIMARY KEY (gsid, sid));
        """;

    private readonly Lock gate = new();
    private readonly SqliteConnection connection;

    public Database(string folder)
    {
        if (OperatingSystem.IsWindows())
            Directory.CreateDirectory(folder);
        else
            Directory.CreateDirectory(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);

        var settings = new SqliteConnectionStringBuilder { DataSource = Path.Combine(folder, "service.db"), Pooling = false };
        connection = new SqliteConnection(settings.ToString());
        connection.Open();
        Execute(Schema);
    }

    /// <summary>The form in which times are stored: seconds since 1970, UTC.</summary>
    public static long Now => DateTimeOffset.UtcNow.ToUnixTimeSeconds();

    /// <summary>Does all of the work or, when it throws, none of it.</summary>
    public T Transact<T>(Func<T> work)
    {
        lock (gate)
        {
            using var transaction = connection.BeginTransaction();
            var result = work();
            transaction.Commit();
            return result;
        }
    }

    /// <summary>Runs a statement whose values are $1, $2 and so on, and tells how many rows it changed.</summary>
    public int Execute(string sql, params object?[] values) => Run(sql, values, command => command.ExecuteNonQuery());

    /// <summary>The first column of the first row, or null when there is no row.</summary>
    public long? Number(string sql, params object?[] values) => Run(sql, values, command => command.ExecuteScalar() as long?);

    public List<T> Query<T>(string sql, Func<SqliteDataReader, T> read, params object?[] values) => Run(sql, values, command =>
    {
        using var reader = command.ExecuteReader();
        var rows = new List<T>();
        while (reader.Read())
            rows.Add(read(reader));
        return rows;
    });

    public void Dispose() => connection.Dispose();

    private T Run<T>(string sql, object?[] values, Func<SqliteCommand, T> run)
    {
        lock (gate)
        {
            using var command = connection.CreateCommand();
            command.CommandText = sql;
            for (int i = 0; i < values.Length; i++)
                command.Parameters.AddWithValue($"${i + 1}", values[i] ?? DBNull.Value);
            return run(command);
        }
    }
}
