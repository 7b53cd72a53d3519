/*
 * Creates accounts, checks passwords and keeps the sessions that bearer tokens stand for. Create
 * and SignIn both end in StartSession, inside a write transaction that they commit themselves, and
 * return the plain token, which is not stored; later calls find its row through HashOf.
 * DeleteAsync moves the account's other sessions to ended_sessions, where Find reports the deleted
 * id until ForgetEnded removes the row. Refusals are thrown as BackendException for the caller to
 * turn into a status.
 */
using System.Data.Common;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Brightvale.Online.Backend.Client;
using Brightvale.Online.Backend.Local;

namespace Brightvale.Server.Storage;

/// <summary>
/// E-mail and password accounts and their sessions. A session is a random token the client keeps;
/// the database holds only its hash. Neither addresses, passwords nor tokens reach the log.
/// </summary>
public sealed class Accounts
{
    private readonly ServerStore _store;
    private readonly int _iterations;
    private readonly TimeProvider _clock;
    private readonly ILogger _log;

    public Accounts(ServerStore store, ServerOptions options, TimeProvider clock, ILogger<Accounts> log)
    {
        _store = store;
        // A setting below the hasher's minimum is raised to it. The count applies to new hashes;
        // existing accounts are checked with the count stored beside their hash.
        _iterations = Math.Max(options.PasswordIterations, PasswordHasher.MinIterations);
        _clock = clock;
        _log = log;
    }

    public sealed record Session(string Uid, string Email, string Token);

    /// <summary>Who a session token belongs to (uid, e-mail), or null; when its account was deleted, the id it had.</summary>
    public (string Uid, string Email)? Find(string? token, out string? deletedUid)
    {
        deletedUid = null;
        if (string.IsNullOrEmpty(token)) return null;
        var hash = HashOf(token);
        using var c = _store.OpenConnection();
        using (var cmd = ServerStore.Command(c, null, "SELECT a.uid, a.email FROM sessions s JOIN accounts a ON a.uid = s.uid WHERE s.token_hash = @h", ("@h", hash)))
        using (var r = cmd.ExecuteReader())
        {
            if (r.Read()) return (r.GetString(0), r.GetString(1));
        }
        // Reached only when no live session matches. An unknown token has no row here either, so
        // the result and deletedUid are both null.
        deletedUid = ServerStore.Scalar(c, null, "SELECT uid FROM ended_sessions WHERE token_hash = @h", ("@h", hash)) as string;
        return null;
    }

    public Session Create(string email, string password)
    {
        var address = AccountRules.NormalizeEmail(email);
        AccountRules.CheckPassword(password);
        // Hashing is slow on purpose, so it is done before BeginWrite, which on SQLite holds the
        // file's write lock until the transaction ends.
        var (salt, hash) = PasswordHasher.Hash(password, _iterations);
        var uid = AccountRules.NewUid();
        using var c = _store.OpenConnection();
        using var tx = _store.BeginWrite(c);
        // Gives the usual refusal for a taken address; the UNIQUE constraint on email still
        // decides between two simultaneous requests. Leaving by an exception disposes the
        // transaction uncommitted, which rolls it back.
        if (ServerStore.Scalar(c, tx, "SELECT 1 FROM accounts WHERE email = @e", ("@e", address)) is not null)
            throw new BackendException(AccountRules.AddressTaken);
        try
        {
            ServerStore.Execute(c, tx, "INSERT INTO accounts(uid, email, salt, hash, iterations, created_utc) VALUES (@u, @e, @s, @h, @i, @t)",
                ("@u", uid), ("@e", address), ("@s", Convert.ToHexString(salt)), ("@h", Convert.ToHexString(hash)), ("@i", _iterations), ("@t", Now()));
        }
        catch (DbException)
        {
            // Another request took the address between the check and the insert.
            throw new BackendException(AccountRules.AddressTaken);
        }
        // Shares the transaction with the insert above, so the account and its first session are
        // stored together or not at all.
        var session = StartSession(c, tx, uid, address);
        tx.Commit();
        _log.LogInformation("Account created: {Uid}", uid);
        return session;
    }

    public Session SignIn(string email, string password)
    {
        string address;
        // A malformed address gets the same answer as a wrong password, so SignIn has one refusal
        // for bad credentials.
        try { address = AccountRules.NormalizeEmail(email); }
        catch (BackendException) { throw new BackendException(AccountRules.WrongCredentials); }
        using var c = _store.OpenConnection();
        string uid, salt, hash;
        int iterations;
        using (var cmd = ServerStore.Command(c, null, "SELECT uid, salt, hash, iterations FROM accounts WHERE email = @e", ("@e", address)))
        using (var r = cmd.ExecuteReader())
        {
            if (!r.Read())
            {
                r.Close();
                // The same time as a real check, so timing does not tell which addresses exist.
                PasswordHasher.Hash(password ?? "", _iterations);
                throw new BackendException(AccountRules.WrongCredentials);
            }
            (uid, salt, hash, iterations) = (r.GetString(0), r.GetString(1), r.GetString(2), Convert.ToInt32(r.GetValue(3), CultureInfo.InvariantCulture));
        }
        // Uses the rounds stored with the account: a hash made with 210000 rounds still verifies
        // after the setting is changed.
        if (!PasswordHasher.Verify(password ?? "", Convert.FromHexString(salt), Convert.FromHexString(hash), iterations))
        {
            _log.LogWarning("Wrong password for account {Uid}", uid);
            throw new BackendException(AccountRules.WrongCredentials);
        }
        // Opened only after the password check, so the write lock is held for a single insert and
        // not during the hashing.
        using var tx = _store.BeginWrite(c);
        var session = StartSession(c, tx, uid, address);
        tx.Commit();
        _log.LogInformation("Signed in: {Uid}", uid);
        return session;
    }

    public void SignOut(string token)
    {
        using var c = _store.OpenConnection();
        ServerStore.Execute(c, null, "DELETE FROM sessions WHERE token_hash = @h", ("@h", HashOf(token)));
    }

    /// <summary>
    /// Removes the account, with every tree keyed by its id and its children under other accounts'
    /// friend trees, in one transaction; the account's other sessions learn at their next start why
    /// they ended.
    /// </summary>
    public async Task DeleteAsync(string uid, string token, TreeStore tree)
    {
        var removed = await tree.PurgeAsync(uid, (c, tx) =>
        {
            // token_hash is the primary key of ended_sessions, so a row left there with the same
            // hash would make the next insert fail.
            ServerStore.Execute(c, tx, "DELETE FROM ended_sessions WHERE token_hash IN (SELECT token_hash FROM sessions WHERE uid = @u)", ("@u", uid));
            // Has to run before the sessions are deleted, as it copies from them. The session that
            // asks for the deletion is left out because its device gets the answer directly: with
            // sessions A, B and C, a deletion from A records B and C.
            ServerStore.Execute(c, tx, "INSERT INTO ended_sessions(token_hash, uid, ended_utc) SELECT token_hash, uid, @t FROM sessions WHERE uid = @u AND token_hash <> @h",
                ("@t", Now()), ("@u", uid), ("@h", HashOf(token)));
            ServerStore.Execute(c, tx, "DELETE FROM sessions WHERE uid = @u", ("@u", uid));
            // Zero rows means the account is already gone, for instance through a second deletion
            // request. ServerHost answers this exception with 409.
            if (ServerStore.Execute(c, tx, "DELETE FROM accounts WHERE uid = @u", ("@u", uid)) != 1)
                throw new BackendException("The account is not known to this server.");
        }).ConfigureAwait(false);
        _log.LogInformation("Account deleted: {Uid} ({Removed} values removed)", uid, removed);
    }

    /// <summary>Forgets that a session ended by deletion, once its device was told.</summary>
    public void ForgetEnded(string token)
    {
        using var c = _store.OpenConnection();
        ServerStore.Execute(c, null, "DELETE FROM ended_sessions WHERE token_hash = @h", ("@h", HashOf(token)));
    }

    /// <summary>
    /// Inserts through the caller's transaction and does not commit, so the returned token is valid
    /// only once the caller has committed.
    /// </summary>
    private Session StartSession(DbConnection c, DbTransaction tx, string uid, string address)
    {
        // 32 random bytes make 44 Base64 characters including one '=' of padding, so the token has
        // 43; '+' and '/' are replaced to keep it usable in URLs and headers.
        var token = Convert.ToBase64String(RandomNumberGenerator.GetBytes(32)).TrimEnd('=').Replace('+', '-').Replace('/', '_');
        ServerStore.Execute(c, tx, "INSERT INTO sessions(token_hash, uid, created_utc) VALUES (@h, @u, @t)", ("@h", HashOf(token)), ("@u", uid), ("@t", Now()));
        return new Session(uid, address, token);
    }

    /// <summary>
    /// Unsalted, so the same token gives the same 64 hex digits and can be looked up by key; that
    /// suits random tokens, not passwords. Changing the format would orphan the stored sessions.
    /// </summary>
    public static string HashOf(string token) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(token)));

    /// <summary>
    /// UTC with the largest unit first and fixed width, so the stored texts sort by time. The
    /// invariant culture keeps '/' and ':' from being replaced by local separators.
    /// </summary>
    private string Now() => _clock.GetUtcNow().ToString("yyyy/MM/dd HH:mm:ss", CultureInfo.InvariantCulture);
}
