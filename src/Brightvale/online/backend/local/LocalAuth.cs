/*
 * Creates, signs in, restores, signs out and deletes password accounts. The session file holds the
 * token and the sessions table only its hash; a session can be restored only while both exist.
 * Creating and signing in end in StartSession, which replaces the session and calls SetUser;
 * restoring, signing out and deleting call SetUser directly. SetUser swaps the current user under
 * _userGate and posts the events. Database work of the async methods runs on pool threads, and
 * RestoreSession needs the store to be open already.
 */
using System.Globalization;
using Brightvale.Engine.Core;
using Brightvale.Online.Backend.Client;
using Microsoft.Data.Sqlite;

namespace Brightvale.Online.Backend.Local;

/// <summary>
/// E-mail and password accounts in the shared database, and this profile's kept session. Neither
/// e-mail addresses nor passwords nor tokens are logged; account ids are.
/// </summary>
internal sealed class LocalAuth : IBackendAuth
{
    private const string WrongCredentials = AccountRules.WrongCredentials;

    private readonly BackendStore _store;
    private readonly SessionTokenFile _session;
    /// <summary>
    /// Handlers are invoked only through this delegate, which decides where they run.
    /// </summary>
    private readonly Action<Action> _post;
    private readonly int _iterations;
    /// <summary>
    /// Guards _user and both handler fields, since pool tasks change the user while other threads
    /// read it or subscribe.
    /// </summary>
    private readonly object _userGate = new();
    private BackendUser? _user;
    private EventHandler? _stateChanged;
    private EventHandler? _idTokenChanged;
    /// <summary>
    /// The latest background row removal started by SignOut; it begins completed, so Flush returns
    /// at once when there was none.
    /// </summary>
    private Task _pending = Task.CompletedTask;

    public LocalAuth(BackendStore store, SessionTokenFile session, Action<Action> post, int iterations)
    {
        _store = store;
        _session = session;
        _post = post;
        // A configured count below the hasher's minimum is raised to it; a higher one is kept.
        _iterations = Math.Max(iterations, PasswordHasher.MinIterations);
    }

    public BackendUser? CurrentUser
    {
        get { lock (_userGate) return _user; }
    }

    // As with any auth listener, a new subscriber is told the current state once.
    public event EventHandler? StateChanged
    {
        add
        {
            lock (_userGate) _stateChanged += value;
            if (value is not null) _post(() => value(this, EventArgs.Empty));
        }
        remove { lock (_userGate) _stateChanged -= value; }
    }

    /// <summary>
    /// Raised right after StateChanged, and only when the user changes; there is no separate token
    /// refresh here.
    /// </summary>
    public event EventHandler? IdTokenChanged
    {
        add
        {
            lock (_userGate) _idTokenChanged += value;
            if (value is not null) _post(() => value(this, EventArgs.Empty));
        }
        remove { lock (_userGate) _idTokenChanged -= value; }
    }

    /// <summary>Signs the kept session in again, when it is still valid (start-up; works offline).</summary>
    public void RestoreSession()
    {
        var token = _session.Read();
        if (token is null) return;
        var user = _store.Run(c =>
        {
            // The join yields a row only if both the session and its account exist, so a session
            // left without its account restores nobody.
            using var cmd = BackendStore.Command(c,
                "SELECT a.uid, a.email FROM sessions s JOIN accounts a ON a.uid = s.uid WHERE s.token_hash = $hash;",
                null, ("$hash", SessionTokenFile.HashOf(token)));
            using var r = cmd.ExecuteReader();
            return r.Read() ? new BackendUser(r.GetString(0), r.GetString(1)) : null;
        });
        if (user is null)
        {
            // No matching session has two possible causes: the account was deleted, which left a
            // record in ended_sessions, or the session is simply unknown. Only the first removes
            // the token file.
            KeptSessionDeletedUid = EndedByDeletion(SessionTokenFile.HashOf(token));
            if (KeptSessionDeletedUid is not null)
            {
                Log.Info("[Backend] The kept session's account was deleted elsewhere: " + KeptSessionDeletedUid);
                _session.Delete();
                return;
            }
            Log.Info("[Backend] The kept session is not known to this database; signed out");
            return;
        }
        Log.Info("[Backend] Kept session restored: " + user.UserId);
        SetUser(user);
    }

    /// <summary>
    /// Set by RestoreSession alone, so it is meaningful only after that has run; null means no
    /// deletion was found. A later sign-in does not clear it.
    /// </summary>
    public string? KeptSessionDeletedUid { get; private set; }

    // The record is read once: the next start of this profile is simply signed out.
    private string? EndedByDeletion(byte[] hash) => _store.Run(c =>
    {
        var uid = BackendStore.Scalar(c, "SELECT uid FROM ended_sessions WHERE token_hash = $hash;", null, ("$hash", hash)) as string;
        if (uid is not null) BackendStore.Execute(c, "DELETE FROM ended_sessions WHERE token_hash = $hash;", null, ("$hash", hash));
        return uid;
    });

    /// <summary>
    /// The database part is one transaction: an exception before the commit disposes it and rolls
    /// everything back, and the session file and current user stay as they were. Only after the
    /// commit are the file, this device's ended record and the user cleared.
    /// </summary>
    public Task DeleteCurrentUserAsync() => Task.Run(() =>
    {
        var user = CurrentUser ?? throw new BackendException("No account is signed in.");
        var at = SystemClock.UtcNow.ToString("yyyy/MM/dd HH:mm:ss", CultureInfo.InvariantCulture);
        var removed = _store.Run(c =>
        {
            using var tx = c.BeginTransaction();
            var rows = AccountPurge.Run(c, tx, user.UserId);
            // Other devices' sessions of the account learn at their next start why they ended.
            BackendStore.Execute(c, "INSERT OR REPLACE INTO ended_sessions(token_hash, uid, ended_utc) SELECT token_hash, uid, $at FROM sessions WHERE uid = $uid;",
                tx, ("$at", at), ("$uid", user.UserId));
            // Must follow the copy into ended_sessions, which selects from these very rows.
            BackendStore.Execute(c, "DELETE FROM sessions WHERE uid = $uid;", tx, ("$uid", user.UserId));
            // Anything but one deleted row means the account is already gone; throwing here also
            // undoes the purge and the session changes above.
            if (BackendStore.Execute(c, "DELETE FROM accounts WHERE uid = $uid;", tx, ("$uid", user.UserId)) != 1)
                throw new BackendException("The account is not known to this database.");
            _store.BumpVersion(c, tx);
            tx.Commit();
            return rows;
        });
        // This device's own session simply ends.
        var token = _session.Read();
        // The token was read first because its hash is still needed to remove the ended_sessions
        // row the transaction wrote for this device too.
        _session.Delete();
        if (token is not null)
            _store.Run(c => BackendStore.Execute(c, "DELETE FROM ended_sessions WHERE token_hash = $hash;", null, ("$hash", SessionTokenFile.HashOf(token))));
        Log.Info($"[Backend] Account deleted: {user.UserId} ({removed} values removed)");
        SetUser(null);
    });

    public Task<BackendUser> CreateUserWithEmailAndPasswordAsync(string email, string password) => Task.Run(() =>
    {
        var address = NormalizeEmail(email);
        CheckPassword(password);
        // An early check that spares the costly hash for a taken address; the insert below remains
        // the deciding one.
        if (FindAccount(address) is not null) throw new BackendException(AccountRules.AddressTaken);
        var (salt, hash) = PasswordHasher.Hash(password, _iterations);
        var uid = NewUid();
        // SQLite code 19 is a constraint violation, reported here as a taken address; other
        // database errors pass through unchanged.
        try
        {
            // The iteration count is stored with the account, so changing the setting later leaves
            // existing passwords verifiable.
            _store.Run(c => BackendStore.Execute(c,
                "INSERT INTO accounts(uid, email, salt, hash, iterations, created_utc) VALUES ($uid, $email, $salt, $hash, $it, $at);",
                null, ("$uid", uid), ("$email", address), ("$salt", salt), ("$hash", hash), ("$it", _iterations),
                ("$at", SystemClock.UtcNow.ToString("yyyy/MM/dd HH:mm:ss", CultureInfo.InvariantCulture))));
        }
        catch (BackendException e) when (e.InnerException is SqliteException { SqliteErrorCode: 19 })
        {
            // Another profile took the address between the check and the insert.
            throw new BackendException(AccountRules.AddressTaken);
        }
        Log.Info("[Backend] Account created: " + uid);
        return StartSession(new BackendUser(uid, address));
    });

    public Task<BackendUser> SignInWithEmailAndPasswordAsync(string email, string password) => Task.Run(() =>
    {
        string address;
        // A malformed address gets the same answer as a wrong password, so the reply does not tell
        // the two apart.
        try { address = NormalizeEmail(email); }
        catch (BackendException) { throw new BackendException(WrongCredentials); }
        var account = FindAccount(address);
        if (account is null)
        {
            // Spend the same time as a real check, so timing does not tell which addresses exist.
            PasswordHasher.Hash(password ?? "", _iterations);
            throw new BackendException(WrongCredentials);
        }
        var (uid, salt, hash, iterations) = account.Value;
        // Verifies with the salt and count stored for this account, not the current _iterations; a
        // null password is checked as an empty one.
        if (!PasswordHasher.Verify(password ?? "", salt, hash, iterations))
        {
            Log.Warning("[Backend] Wrong password for account " + uid);
            throw new BackendException(WrongCredentials);
        }
        return StartSession(new BackendUser(uid, address));
    });

    public BackendCredential GetCredential(string provider, string idToken) => new(provider, idToken);

    /// <summary>
    /// Returns a failed task instead of throwing, so the caller meets the error when awaiting, as
    /// with the other sign-in.
    /// </summary>
    public Task<BackendUser> SignInWithCredentialAsync(BackendCredential credential) =>
        Task.FromException<BackendUser>(new BackendException($"Sign-in through {credential.Provider} is not available on this machine."));

    public void SignOut()
    {
        // Read before the delete, since the background removal needs the token's hash to find its
        // row.
        var token = _session.Read();
        _session.Delete();
        if (token is not null)
        {
            var hash = SessionTokenFile.HashOf(token);
            // The row goes in the background: the file is gone already, so the session is over here.
            _pending = Task.Run(() =>
            {
                try { _store.Run(c => BackendStore.Execute(c, "DELETE FROM sessions WHERE token_hash = $hash;", null, ("$hash", hash))); }
                catch (BackendException e) { Log.Warning("[Backend] The ended session could not be removed: " + e.Message); }
            });
        }
        var had = CurrentUser;
        SetUser(null);
        if (had is not null) Log.Info("[Backend] Signed out: " + had.UserId);
    }

    /// <summary>Waits for an ended session's removal still under way (before the database closes).</summary>
    public void Flush()
    {
        // Waits ten seconds at most, so a stuck removal cannot hold up closing for longer.
        try { _pending.Wait(TimeSpan.FromSeconds(10)); }
        catch (AggregateException) { /* logged where it failed */ }
    }

    /// <summary>
    /// Replaces this profile's session and returns the same user. The row is committed before the
    /// file is written, so a failed transaction leaves the old token in place and the user
    /// unchanged.
    /// </summary>
    private BackendUser StartSession(BackendUser user)
    {
        var previous = _session.Read();
        var token = SessionTokenFile.NewToken();
        var at = SystemClock.UtcNow.ToString("yyyy/MM/dd HH:mm:ss", CultureInfo.InvariantCulture);
        _store.Run(c =>
        {
            // Dropping the old session and adding the new one succeed or fail together.
            using var tx = c.BeginTransaction();
            if (previous is not null)
                BackendStore.Execute(c, "DELETE FROM sessions WHERE token_hash = $hash;", tx, ("$hash", SessionTokenFile.HashOf(previous)));
            BackendStore.Execute(c, "INSERT INTO sessions(token_hash, uid, created_utc) VALUES ($hash, $uid, $at);", tx,
                ("$hash", SessionTokenFile.HashOf(token)), ("$uid", user.UserId), ("$at", at));
            tx.Commit();
        });
        // A failed write does not undo the sign-in: the user is set for this run, but the next
        // start finds no matching token.
        if (!_session.Write(token)) Log.Warning("[Backend] Signed in, but the session will not survive a restart");
        Log.Info("[Backend] Signed in: " + user.UserId);
        SetUser(user);
        return user;
    }

    /// <summary>
    /// The one place that changes _user. Setting an equal user, such as null while already signed
    /// out, raises no event.
    /// </summary>
    private void SetUser(BackendUser? user)
    {
        EventHandler? state, token;
        lock (_userGate)
        {
            var changed = !Equals(_user, user);
            _user = user;
            if (!changed) return;
            state = _stateChanged;
            token = _idTokenChanged;
        }
        // Posted outside the lock with the handlers captured inside it, so a handler may use this
        // object freely, and one removed after the capture can still be called once.
        _post(() =>
        {
            state?.Invoke(this, EventArgs.Empty);
            token?.Invoke(this, EventArgs.Empty);
        });
    }

    /// <summary>
    /// Expects an address already normalized, as it is compared directly with the stored one; gives
    /// null when no account has it.
    /// </summary>
    private (string Uid, byte[] Salt, byte[] Hash, int Iterations)? FindAccount(string address) => _store.Run(c =>
    {
        using var cmd = BackendStore.Command(c, "SELECT uid, salt, hash, iterations FROM accounts WHERE email = $email;", null, ("$email", address));
        using var r = cmd.ExecuteReader();
        if (!r.Read()) return ((string, byte[], byte[], int)?)null;
        return (r.GetString(0), (byte[])r["salt"], (byte[])r["hash"], r.GetInt32(3));
    });

    internal static string NormalizeEmail(string? email) => AccountRules.NormalizeEmail(email);

    private static void CheckPassword(string? password) => AccountRules.CheckPassword(password);

    private static string NewUid() => AccountRules.NewUid();
}
