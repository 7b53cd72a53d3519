using System.Data.Common;
using Microsoft.Data.Sqlite;
using Npgsql;

namespace Brightvale.Server.Storage;

/// <summary>
/// The server's database: PostgreSQL through Npgsql when a connection string is given, else a
/// SQLite file in the data folder. Both take the same parameterised statements; only the table
/// definitions differ. The schema is made and brought up to date at start.
/// </summary>
public sealed class ServerStore : IDisposable
{
    /// <summary>Each step brings the schema one version up; a database is never taken down.</summary>
    private static readonly (string[] Sql, Action<DbConnection, DbTransaction>? Fill)[] Migrations =
    [
        ([
            "CREATE TABLE IF NOT EXISTS accounts(uid TEXT PRIMARY KEY, email TEXT NOT NULL UNIQUE, salt TEXT NOT NULL, hash TEXT NOT NULL, iterations INTEGER NOT NULL, created_utc TEXT NOT NULL)",
            "CREATE TABLE IF NOT EXISTS sessions(token_hash TEXT PRIMARY KEY, uid TEXT NOT NULL REFERENCES accounts(uid) ON DELETE CASCADE, created_utc TEXT NOT NULL)",
            "CREATE INDEX IF NOT EXISTS sessions_uid ON sessions(uid)",
            "CREATE TABLE IF NOT EXISTS ended_sessions(token_hash TEXT PRIMARY KEY, uid TEXT NOT NULL, ended_utc TEXT NOT NULL)",
            // Paths compare byte by byte, so a subtree is one range of the key.
            "CREATE TABLE IF NOT EXISTS tree(path TEXT {C} PRIMARY KEY, value TEXT NOT NULL)",
            "CREATE TABLE IF NOT EXISTS remote_config(key TEXT PRIMARY KEY, value TEXT NOT NULL)",
        ], null),
        // The child key of a friend tree's row, so an account's deletion finds its children under
        // other accounts' trees without reading those trees whole.
        ([
            "ALTER TABLE tree ADD COLUMN child TEXT",
            "CREATE INDEX IF NOT EXISTS tree_child ON tree(child) WHERE child IS NOT NULL",
        ], TreeStore.FillChildKeys),
    ];

    private readonly NpgsqlDataSource? _postgres;
    private readonly string? _sqlite;
    private readonly Timer? _checkpoint;

    private ServerStore(NpgsqlDataSource? postgres, string? sqlite)
    {
        _postgres = postgres;
        _sqlite = sqlite;
        if (sqlite is not null) _checkpoint = new Timer(_ => Checkpoint(), null, TimeSpan.FromSeconds(1), TimeSpan.FromSeconds(1));
    }

    // Copies the log back into the file beside the writes, so a write never waits for the disk's sync.
    private void Checkpoint()
    {
        try
        {
            using var c = OpenConnection();
            Execute(c, null, "PRAGMA wal_checkpoint(PASSIVE)");
        }
        catch (SqliteException) { /* busy or closing: the next tick tries again */ }
        catch (ObjectDisposedException) { }
    }

    public bool IsPostgres => _postgres is not null;

    /// <summary>What the health answer names: "postgresql" or "sqlite".</summary>
    public string Kind => IsPostgres ? "postgresql" : "sqlite";

    public const string SqliteFileName = "server.db";

    /// <summary>Opens the database the options name and brings its schema up to date.</summary>
    public static ServerStore Open(ServerOptions options)
    {
        ServerStore store;
        if (!string.IsNullOrWhiteSpace(options.ConnectionString))
        {
            store = new ServerStore(NpgsqlDataSource.Create(options.ConnectionString), null);
        }
        else
        {
            Directory.CreateDirectory(options.DataFolder);
            var file = Path.Combine(options.DataFolder, SqliteFileName);
            if (!File.Exists(file) && !OperatingSystem.IsWindows())
                using (new FileStream(file, new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite })) { }
            store = new ServerStore(null, new SqliteConnectionStringBuilder { DataSource = file, Mode = SqliteOpenMode.ReadWriteCreate, Pooling = true, DefaultTimeout = 30 }.ToString());
        }
        store.Migrate();
        return store;
    }

    public DbConnection OpenConnection()
    {
        if (_postgres is not null) return _postgres.OpenConnection();
        var c = new SqliteConnection(_sqlite);
        c.Open();
        using var pragma = c.CreateCommand();
        // WAL (set once, kept in the file) with NORMAL sync: a commit survives the server's crash, and
        // only a power cut may take the last moments back.
        // Checkpoints run on their own timer (below), never inside a player's write.
        pragma.CommandText = "PRAGMA foreign_keys=ON; PRAGMA busy_timeout=30000; PRAGMA synchronous=NORMAL; PRAGMA wal_autocheckpoint=0;";
        pragma.ExecuteNonQuery();
        return c;
    }

    /// <summary>A transaction that writes: on SQLite it takes the file's write lock at once, so it never has to upgrade a read.</summary>
    public DbTransaction BeginWrite(DbConnection c) => c is SqliteConnection sqlite ? sqlite.BeginTransaction(deferred: false) : c.BeginTransaction();

    private void Migrate()
    {
        using var c = OpenConnection();
        if (!IsPostgres) Execute(c, null, "PRAGMA journal_mode=WAL");
        Execute(c, null, "CREATE TABLE IF NOT EXISTS schema_version(version INTEGER NOT NULL)");
        using var tx = c.BeginTransaction();
        if (IsPostgres) Execute(c, tx, "LOCK TABLE schema_version IN EXCLUSIVE MODE"); // two servers starting at once
        var current = Scalar(c, tx, "SELECT MAX(version) FROM schema_version") is { } v and not DBNull ? Convert.ToInt32(v, System.Globalization.CultureInfo.InvariantCulture) : 0;
        if (current > Migrations.Length)
            throw new InvalidOperationException($"The database was made by a newer server (schema {current}).");
        for (var step = current; step < Migrations.Length; step++)
        {
            foreach (var sql in Migrations[step].Sql) Execute(c, tx, sql.Replace("{C}", IsPostgres ? "COLLATE \"C\"" : "", StringComparison.Ordinal));
            Migrations[step].Fill?.Invoke(c, tx);
            Execute(c, tx, "DELETE FROM schema_version");
            Execute(c, tx, "INSERT INTO schema_version(version) VALUES (@v)", ("@v", step + 1));
        }
        tx.Commit();
    }

    public static DbCommand Command(DbConnection c, DbTransaction? tx, string sql, params (string Name, object? Value)[] args)
    {
        var cmd = c.CreateCommand();
        cmd.CommandText = sql;
        cmd.Transaction = tx;
        foreach (var (name, value) in args)
        {
            var p = cmd.CreateParameter();
            p.ParameterName = name;
            p.Value = value ?? DBNull.Value;
            cmd.Parameters.Add(p);
        }
        return cmd;
    }

    public static int Execute(DbConnection c, DbTransaction? tx, string sql, params (string, object?)[] args)
    {
        using var cmd = Command(c, tx, sql, args);
        return cmd.ExecuteNonQuery();
    }

    public static object? Scalar(DbConnection c, DbTransaction? tx, string sql, params (string, object?)[] args)
    {
        using var cmd = Command(c, tx, sql, args);
        return cmd.ExecuteScalar();
    }

    public void Dispose()
    {
        _checkpoint?.Dispose();
        if (_sqlite is not null) Checkpoint();
        _postgres?.Dispose();
        if (_sqlite is not null) SqliteConnection.ClearAllPools();
    }
}
