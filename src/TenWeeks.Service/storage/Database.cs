using Microsoft.Data.Sqlite;
using static System.IO.UnixFileMode;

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
        CREATE TABLE IF NOT EXISTS nonces (stamp INTEGER NOT NULL, nonce TEXT NOT NULL, PRIMARY KEY (stamp, nonce))
            WITHOUT ROWID;
        CREATE TABLE IF NOT EXISTS devices (
            token_hash TEXT PRIMARY KEY, uid INTEGER NOT NULL REFERENCES users, expires INTEGER NOT NULL);
        CREATE INDEX IF NOT EXISTS devices_by_user ON devices (uid, expires);
        """;

    // Columns added since the first version, which an older file gains when it is opened: where a session was opened, the
    // signed times of a play session's last save and statistics, and the play session that saved its game last.
    private static readonly (string Table, string Column, string Type)[] AddedColumns =
    [
        ("sessions", "address", "TEXT"),
        ("plays", "state_stamp", "INTEGER"),
        ("plays", "stats_stamp", "INTEGER"),
        ("games", "saved_by", "INTEGER"),
    ];

    private const string Indexes = """
        CREATE INDEX IF NOT EXISTS unsigned_sessions_by_address ON sessions (address, expires) WHERE uid IS NULL;
        CREATE INDEX IF NOT EXISTS sessions_by_user ON sessions (uid, expires) WHERE uid IS NOT NULL;
        CREATE INDEX IF NOT EXISTS plays_by_game ON plays (gsid);
        """;

    private const string FileName = "service.db";

    // SQLite's codes for a damaged file and for one that is no database at all.
    private const int Corrupt = 11;
    private const int NotADatabase = 26;

    // SQLite gives its journals the database's own mode, but files left by an older version may have been made by the umask.
    private static readonly string[] Files = [FileName, FileName + "-wal", FileName + "-shm", FileName + "-journal"];

    private readonly Lock gate = new();
    private readonly SqliteConnection connection;

    private readonly TimeProvider clock;

    /// <summary>
    /// Opens or makes the file, which only its owner may read, in a folder that is made when missing. A file that is there
    /// but empty or damaged is refused: served, it would tell every pupil that their password is wrong.
    /// </summary>
    /// <exception cref="DamagedDatabaseException">The file is there, and is not a whole database.</exception>
    public Database(string folder, TimeProvider? clock = null)
    {
        this.clock = clock ?? TimeProvider.System;
        string path = Path.Combine(folder, FileName);
        if (new FileInfo(path) is { Exists: true, Length: 0 })
            throw new DamagedDatabaseException(path, "it is empty");
        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(folder);
        }
        else
        {
            Directory.CreateDirectory(folder, UserRead | UserWrite | UserExecute);
            var creation = new FileStreamOptions
            {
                Mode = FileMode.OpenOrCreate,
                Access = FileAccess.ReadWrite,
                UnixCreateMode = UserRead | UserWrite,
            };
            new FileStream(path, creation).Dispose();
            KeepToOwner(folder);
        }

        var settings = new SqliteConnectionStringBuilder { DataSource = path, Pooling = false };
        connection = new SqliteConnection(settings.ToString());
        connection.Open();
        try
        {
            var verdict = Query("PRAGMA quick_check", row => row.GetString(0));
            if (verdict is not ["ok"])
                throw new DamagedDatabaseException(path, string.Join("; ", verdict.Take(3)));
        }
        catch (SqliteException e) when (e.SqliteErrorCode is Corrupt or NotADatabase)
        {
            connection.Dispose();
            throw new DamagedDatabaseException(path, e.Message);
        }
        catch (DamagedDatabaseException)
        {
            connection.Dispose();
            throw;
        }

        Execute(Schema);
        Transact(() =>
        {
            foreach (var (table, column, type) in AddedColumns)
            {
                if (!Query($"PRAGMA table_info({table})", row => row.GetString(1)).Contains(column))
                    Execute($"ALTER TABLE {table} ADD COLUMN {column} {type}");
            }

            return Execute(Indexes);
        });
        if (!OperatingSystem.IsWindows())
            KeepToOwner(folder);
    }

    /// <summary>The form in which times are stored: seconds since 1970, UTC.</summary>
    public long Now => clock.GetUtcNow().ToUnixTimeSeconds();

    public TimeProvider Clock => clock;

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

    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    private static void KeepToOwner(string folder)
    {
        foreach (string name in Files)
        {
            string path = Path.Combine(folder, name);
            if (File.Exists(path))
                File.SetUnixFileMode(path, UserRead | UserWrite);
        }
    }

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

/// <summary>The service's file is there but is not a whole database.</summary>
public sealed class DamagedDatabaseException(string path, string what) : Exception(
    $"{path} is damaged ({what}). The service will not start on it, as it would tell every pupil that their password is "
    + "wrong. Put back a copy, or move the file away to start a new, empty service.");
