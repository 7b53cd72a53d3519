/*
 * Owns the SQLite connection behind the local backend. Open must succeed first: it makes the
 * folder and an empty file, connects, lets Prepare create the tables, and only then publishes the
 * connection. Callers then pass their work to Run, which executes it under the gate and turns
 * SQLite errors into BackendException, and build statements with Command, Execute and Scalar. The
 * gate orders only this process's threads; between processes SQLite's locks and the busy time-out
 * decide. A writer calls BumpVersion inside its transaction, so that other processes can notice
 * the change through ReadVersion.
 */
using Brightvale.Engine.Core;
using Brightvale.Online.Backend.Client;
using Microsoft.Data.Sqlite;

namespace Brightvale.Online.Backend.Local;

/// <summary>
/// The local backend's SQLite file: accounts, sessions, the realtime tree and the published
/// remote configuration. One connection, used by one thread at a time; other processes (other
/// profiles) share the file through SQLite's own locking. Every statement is parameterised.
/// </summary>
internal sealed class BackendStore : IDisposable
{
    /// <summary>
    /// Stamped into the file as user_version; Prepare refuses a file whose number is higher.
    /// </summary>
    private const int SchemaVersion = 1;

    /// <summary>
    /// Guards _connection and everything run on it. The lock is re-entrant, so work that calls Run
    /// again on the same thread does not deadlock.
    /// </summary>
    private readonly object _gate = new();
    private SqliteConnection? _connection;

    public BackendStore(string path, int busyTimeoutSeconds = 10)
    {
        Path = path;
        _busyTimeout = Math.Max(1, busyTimeoutSeconds); // 0 would wait for ever
    }

    /// <summary>
    /// Seconds a statement keeps retrying against another process's lock before it fails as busy;
    /// at least 1.
    /// </summary>
    private readonly int _busyTimeout;

    public string Path { get; }

    /// <summary>Why the last <see cref="Open"/> failed; null once it is open or before it was tried.</summary>
    public BackendFileProblem? Problem { get; private set; }

    public bool IsOpen
    {
        get { lock (_gate) return _connection is not null; }
    }

    /// <summary>Opens (creating when missing) the file and its tables; the answer says why it could not.</summary>
    public EDependencyStatus Open()
    {
        lock (_gate)
        {
            // Opening twice is harmless: the second call keeps the existing connection.
            if (_connection is not null) return EDependencyStatus.Available;
            Problem = null;
            // Tested first, because a folder would otherwise fail further down as an ordinary file
            // error and the player would get a less exact reason.
            if (Directory.Exists(Path))
            {
                Problem = new BackendFileProblem(Path, EBackendFileProblem.Folder, "a folder");
                Log.Warning($"[Backend] The database path is a folder: {Path}");
                return EDependencyStatus.UnavailableInvalid;
            }
            try
            {
                // The full path gives a bare file name a folder too: "backend.db" resolves against
                // the current directory.
                var folder = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(Path));
                if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
            {
                Log.Warning($"[Backend] The database folder cannot be made: {e.Message}");
                Problem = new BackendFileProblem(Path, e is UnauthorizedAccessException ? EBackendFileProblem.Permission : EBackendFileProblem.Other, e.Message);
                return e is UnauthorizedAccessException ? EDependencyStatus.UnavailablePermission : EDependencyStatus.UnavailableMissing;
            }
            // Must come before the connection is opened, or SQLite would create the file itself
            // with its default mode.
            try { CreatePrivate(Path); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"[Backend] The database file cannot be made: {e.Message}");
                Problem = new BackendFileProblem(Path, e is UnauthorizedAccessException ? EBackendFileProblem.Permission : EBackendFileProblem.Other, e.Message);
                return e is UnauthorizedAccessException ? EDependencyStatus.UnavailablePermission : EDependencyStatus.UnavailableOther;
            }
            // Without pooling, disposing the connection really closes the file instead of keeping
            // the handle for reuse.
            var connection = new SqliteConnection(new SqliteConnectionStringBuilder
            {
                DataSource = Path,
                Mode = SqliteOpenMode.ReadWriteCreate,
                Pooling = false,
                DefaultTimeout = _busyTimeout,
            }.ToString());
            try
            {
                connection.Open();
                Prepare(connection);
            }
            catch (SqliteException e)
            {
                // The connection is still local here, so it is closed at once; _connection stays
                // null and Open may be tried again.
                connection.Dispose();
                Log.Warning($"[Backend] The database cannot be opened ({e.SqliteErrorCode}): {e.Message}");
                Problem = new BackendFileProblem(Path, ProblemOf(e.SqliteErrorCode), e.Message);
                return Classify(e.SqliteErrorCode);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException)
            {
                connection.Dispose();
                Log.Warning($"[Backend] The database cannot be opened: {e.Message}");
                Problem = new BackendFileProblem(Path, e is UnauthorizedAccessException ? EBackendFileProblem.Permission : EBackendFileProblem.Other, e.Message);
                return EDependencyStatus.UnavailableOther;
            }
            // Only a file that is the backend's own database is touched.
            try { KeepPrivate(Path); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"[Backend] Others may still read the database file: {e.Message}");
            }
            // Set last, so IsOpen and Run never see a connection whose tables are not ready.
            _connection = connection;
            return EDependencyStatus.Available;
        }
    }

    // The file and its journal files are this user's alone, like the session file: they hold
    // every account's password hash and save. A missing file is made empty, already private, so
    // SQLite's own files take its mode.
    private static void CreatePrivate(string path)
    {
        // Unix modes do not exist on Windows, and an existing file is left for KeepPrivate, which
        // runs once the file has proved usable.
        if (OperatingSystem.IsWindows() || File.Exists(path)) return;
        try
        {
            using (new FileStream(path, new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite })) { }
        }
        catch (IOException) when (File.Exists(path)) { /* another profile made it meanwhile */ }
    }

    private static void KeepPrivate(string path)
    {
        if (OperatingSystem.IsWindows()) return;
        // Only what others may do is taken away: a file kept read-only stays so.
        const UnixFileMode Others = UnixFileMode.GroupRead | UnixFileMode.GroupWrite | UnixFileMode.GroupExecute |
                                    UnixFileMode.OtherRead | UnixFileMode.OtherWrite | UnixFileMode.OtherExecute;
        // In WAL mode recent writes sit in the side files, so they need the same mode as the
        // database. For example 0644 becomes 0600, and 0444 becomes 0400.
        foreach (var file in new[] { path, path + "-wal", path + "-shm", path + "-journal" })
        {
            if (!File.Exists(file)) continue;
            var mode = File.GetUnixFileMode(file);
            if ((mode & Others) != 0) File.SetUnixFileMode(file, mode & ~Others);
        }
    }

    private static void Prepare(SqliteConnection c)
    {
        // Both settings come before the transaction, since SQLite does not change them inside one.
        // Foreign keys are a per-connection setting, and the cascade that removes an account's
        // sessions depends on it.
        Execute(c, "PRAGMA journal_mode=WAL;");
        Execute(c, "PRAGMA foreign_keys=ON;");
        var version = Convert.ToInt32(Scalar(c, "PRAGMA user_version;"), System.Globalization.CultureInfo.InvariantCulture);
        // Code 26 makes Open's handler treat this as an invalid file: with user_version 2 against
        // schema 1, the status is UnavailableInvalid and the problem Invalid. A new file reads 0
        // and passes.
        if (version > SchemaVersion)
            throw new SqliteException($"The database was made by a newer version of the game (schema {version}).", 26);
        // Tables, the counter row and the version stamp commit together; if a statement throws,
        // disposing the transaction rolls all of it back.
        using var tx = c.BeginTransaction();
        // Each statement leaves existing data alone, so this can run at every start; OR IGNORE
        // keeps the counter from going back to 0. The ended_sessions table has no reference to
        // accounts, so its rows outlive a deleted account.
        Execute(c, """
            CREATE TABLE IF NOT EXISTS accounts(
                uid TEXT PRIMARY KEY,
                email TEXT NOT NULL UNIQUE,
                salt BLOB NOT NULL,
                hash BLOB NOT NULL,
                iterations INTEGER NOT NULL,
                created_utc TEXT NOT NULL);
            CREATE TABLE IF NOT EXISTS sessions(
                token_hash BLOB PRIMARY KEY,
                uid TEXT NOT NULL REFERENCES accounts(uid) ON DELETE CASCADE,
                created_utc TEXT NOT NULL);
            CREATE TABLE IF NOT EXISTS ended_sessions(
                token_hash BLOB PRIMARY KEY,
                uid TEXT NOT NULL,
                ended_utc TEXT NOT NULL);
            CREATE TABLE IF NOT EXISTS tree(
                path TEXT PRIMARY KEY,
                value TEXT NOT NULL) WITHOUT ROWID;
            CREATE TABLE IF NOT EXISTS remote_config(
                key TEXT PRIMARY KEY,
                value TEXT NOT NULL);
            CREATE TABLE IF NOT EXISTS meta(
                key TEXT PRIMARY KEY,
                value INTEGER NOT NULL);
            INSERT OR IGNORE INTO meta(key, value) VALUES ('version', 0);
            """, tx);
        Execute(c, $"PRAGMA user_version={SchemaVersion};", tx);
        tx.Commit();
    }

    /// <summary>
    /// Maps SQLite's primary result code to the start-up answer. It has no busy value: code 5 gives
    /// UnavailableOther here, while ProblemOf tells it apart as Busy.
    /// </summary>
    private static EDependencyStatus Classify(int code) => code switch
    {
        11 or 26 => EDependencyStatus.UnavailableInvalid, // corrupt, not a database
        3 or 8 or 14 or 23 => EDependencyStatus.UnavailablePermission, // no permission, read-only, cannot open
        _ => EDependencyStatus.UnavailableOther,
    };

    private static EBackendFileProblem ProblemOf(int code) => code switch
    {
        11 or 26 => EBackendFileProblem.Invalid,
        3 or 8 or 14 or 23 => EBackendFileProblem.Permission,
        5 or 6 => EBackendFileProblem.Busy, // busy or locked past the time-out
        _ => EBackendFileProblem.Other,
    };

    /// <summary>Runs <paramref name="work"/> on the open connection, alone; faults when the store is not open.</summary>
    public T Run<T>(Func<SqliteConnection, T> work)
    {
        // Held for the whole of the work, so long work blocks every other caller, IsOpen and
        // Dispose included.
        lock (_gate)
        {
            if (_connection is null) throw new BackendException("The backend has not started.");
            // Only SQLite's errors are translated, with the original kept as inner exception;
            // anything else the work throws passes through unchanged.
            try { return work(_connection); }
            catch (SqliteException e)
            {
                throw new BackendException($"The backend's database failed ({e.SqliteErrorCode}).", e);
            }
        }
    }

    /// <summary>
    /// The returned 0 makes the lambda a Func, so this calls the generic overload and not itself.
    /// </summary>
    public void Run(Action<SqliteConnection> work) => Run(c => { work(c); return 0; });

    /// <summary>The change counter: every write adds one, whichever process made it.</summary>
    public long ReadVersion(SqliteConnection c) =>
        Convert.ToInt64(Scalar(c, "SELECT value FROM meta WHERE key = 'version';"), System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Call it in the same transaction as the write it announces: a rollback then takes back both.
    /// The read sees the transaction's own update, so a stored 7 returns 8.
    /// </summary>
    public long BumpVersion(SqliteConnection c, SqliteTransaction tx)
    {
        Execute(c, "UPDATE meta SET value = value + 1 WHERE key = 'version';", tx);
        return Convert.ToInt64(Scalar(c, "SELECT value FROM meta WHERE key = 'version';", tx), System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The caller owns the command and must dispose it.
    /// </summary>
    public static SqliteCommand Command(SqliteConnection c, string sql, SqliteTransaction? tx = null, params (string Name, object? Value)[] args)
    {
        var cmd = c.CreateCommand();
        cmd.CommandText = sql;
        // While a transaction is open on the connection, the library refuses a command that does
        // not carry it, so callers must pass theirs.
        cmd.Transaction = tx;
        // A parameter left at a plain null counts as unset and fails on execution; DBNull stores
        // an SQL NULL.
        foreach (var (name, value) in args) cmd.Parameters.AddWithValue(name, value ?? DBNull.Value);
        return cmd;
    }

    public static int Execute(SqliteConnection c, string sql, SqliteTransaction? tx = null, params (string, object?)[] args)
    {
        using var cmd = Command(c, sql, tx, args);
        return cmd.ExecuteNonQuery();
    }

    public static object? Scalar(SqliteConnection c, string sql, SqliteTransaction? tx = null, params (string, object?)[] args)
    {
        using var cmd = Command(c, sql, tx, args);
        return cmd.ExecuteScalar();
    }

    /// <summary>
    /// Waits for running work to end. Afterwards Run faults as not started, and a repeated call
    /// does nothing.
    /// </summary>
    public void Dispose()
    {
        lock (_gate)
        {
            _connection?.Dispose();
            _connection = null;
        }
    }
}
