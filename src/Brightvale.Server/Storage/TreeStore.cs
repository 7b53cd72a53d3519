using System.Data.Common;
using Brightvale.Online.Backend.Client;
using Brightvale.Online.Backend.Local;

namespace Brightvale.Server.Storage;

/// <summary>
/// The realtime tree, one row per plain value keyed by its path, judged by the same access rules
/// as the local backend. A write holds the accounts it touches (the writer and each path's owner)
/// while it checks and commits, so a rule that reads those accounts' trees sees them as the write
/// will find them; writes of other accounts go on side by side. On PostgreSQL the hold is also taken
/// in the database, so several servers on one database keep it too. Each write then tells
/// <see cref="Changed"/> which paths moved.
/// </summary>
public sealed class TreeStore
{
    private readonly ServerStore _store;
    private readonly DatabaseRules _rules;
    private const int Stripes = 1024;
    private readonly SemaphoreSlim[] _accountGates = Enumerable.Range(0, Stripes).Select(_ => new SemaphoreSlim(1, 1)).ToArray();

    public TreeStore(ServerStore store, FriendLimitTable limits)
    {
        _store = store;
        _rules = new DatabaseRules { FriendLimits = limits.Limits };
    }

    /// <summary>Raised after a write committed, with the paths written.</summary>
    public event Action<IReadOnlyList<string>>? Changed;

    /// <summary>Why <paramref name="uid"/> may not read <paramref name="path"/>; null when it may.</summary>
    public string? RefuseRead(string? uid, string path) => _rules.RefuseRead(uid, path);

    /// <summary>The JSON at the path (null: no data), after the rules allowed it.</summary>
    public string? Read(string? uid, string path)
    {
        if (_rules.RefuseRead(uid, path) is { } refusal) throw Denied(path, refusal);
        using var c = _store.OpenConnection();
        return ReadJson(c, null, path);
    }

    /// <summary>Replaces everything at and below each path with its leaves (none: removes it), all or none.</summary>
    public async Task WriteAsync(string uid, IReadOnlyList<(string Path, Dictionary<string, string> Leaves)> writes)
    {
        var accounts = writes.Select(w => w.Path.Split('/')).Where(k => k.Length >= 2).Select(k => k[1]).Append(uid).ToList();
        await HoldAsync(accounts, (c, tx) =>
        {
            foreach (var (path, leaves) in writes)
            {
                var refusal = _rules.RefuseWrite(uid, path,
                    () => leaves.Count == 0 ? null : TreeJson.Build(path, leaves.Select(l => (l.Key, l.Value))),
                    p => ReadJson(c, tx, TreePath.Normalize(p)));
                if (refusal is not null) throw Denied(path, refusal);
            }
            foreach (var (path, leaves) in writes)
            {
                DeleteSubtree(c, tx, path);
                // A plain value above the path gives way to the object the path now lies in.
                foreach (var above in TreePath.Ancestors(path))
                    ServerStore.Execute(c, tx, "DELETE FROM tree WHERE path = @p", ("@p", above));
                foreach (var (leafPath, value) in leaves)
                    ServerStore.Execute(c, tx, "INSERT INTO tree(path, value, child) VALUES (@p, @v, @c)", ("@p", leafPath), ("@v", value), ("@c", ChildKey(leafPath)));
            }
            return true;
        }).ConfigureAwait(false);
        Changed?.Invoke(writes.Select(w => w.Path).ToList());
    }

    /// <summary>Whether a write touching the account would wait for another that holds it now.</summary>
    public bool IsHeld(string account) => _accountGates[Gate(account)].CurrentCount == 0;

    private static int Gate(string account) => (int)((uint)StringComparer.Ordinal.GetHashCode(account) % Stripes);

    /// <summary>
    /// Runs <paramref name="work"/> in one transaction while holding the accounts; it commits when
    /// the work returns true and rolls back when it returns false or throws.
    /// </summary>
    private async Task<bool> HoldAsync(IEnumerable<string> touched, Func<DbConnection, DbTransaction, bool> work)
    {
        var accounts = touched.Distinct(StringComparer.Ordinal).Order(StringComparer.Ordinal).ToList();
        // Always in the same order, so two writes never wait for each other's accounts.
        var gates = accounts.Select(Gate).Distinct().Order().ToList();
        var held = 0;
        try
        {
            foreach (var g in gates)
            {
                await _accountGates[g].WaitAsync().ConfigureAwait(false);
                held++;
            }
            using var c = _store.OpenConnection();
            using var tx = _store.BeginWrite(c);
            if (_store.IsPostgres)
                foreach (var account in accounts)
                    ServerStore.Execute(c, tx, "SELECT pg_advisory_xact_lock(hashtextextended(@a, 0))", ("@a", account));
            if (!work(c, tx)) return false;
            tx.Commit();
            return true;
        }
        finally
        {
            for (var i = held - 1; i >= 0; i--) _accountGates[gates[i]].Release();
        }
    }

    /// <summary>
    /// Removes every tree keyed by the account's id and its children under other accounts' friend
    /// links and visits, with <paramref name="alsoRemove"/> (its account rows) in the same
    /// transaction; the number of values removed. It holds the account and each account whose
    /// trees it touches, as a write would, so no friend rule is judged on a half-removed account.
    /// <paramref name="beforeHold"/> runs each time the owners are gathered and not yet held (a
    /// friend may write then; tests do).
    /// </summary>
    public async Task<int> PurgeAsync(string uid, Action<DbConnection, DbTransaction> alsoRemove, Func<Task>? beforeHold = null)
    {
        var owners = new HashSet<string>(StringComparer.Ordinal);
        using (var c = _store.OpenConnection())
            foreach (var path in ChildrenKeyedBy(c, null, uid)) owners.Add(path.Split('/')[1]);
        while (true)
        {
            if (beforeHold is not null) await beforeHold().ConfigureAwait(false);
            var removed = 0;
            var found = new HashSet<string>(StringComparer.Ordinal);
            var done = await HoldAsync(owners.Append(uid), (c, tx) =>
            {
                var doomed = ChildrenKeyedBy(c, tx, uid);
                foreach (var path in doomed) found.Add(path.Split('/')[1]);
                // A friend wrote a child for the account after the owners were gathered: hold it too.
                if (!found.IsSubsetOf(owners)) return false;
                string[] own = [DatabaseRules.TreePlayers, DatabaseRules.TreeBackupInfos, DatabaseRules.TreeFriendInfos, DatabaseRules.TreeFriendStates, DatabaseRules.TreeFriendVisits];
                foreach (var tree in own) removed += DeleteSubtree(c, tx, tree + "/" + uid);
                foreach (var path in doomed) removed += ServerStore.Execute(c, tx, "DELETE FROM tree WHERE path = @p", ("@p", path));
                alsoRemove(c, tx);
                return true;
            }).ConfigureAwait(false);
            if (done) return removed;
            owners.UnionWith(found);
        }
    }

    private static readonly string[] FriendTrees = [DatabaseRules.TreeFriendStates, DatabaseRules.TreeFriendVisits];

    /// <summary>The key of the child a row lies in, in a friend tree ("FriendStates/owner/child/..."); null elsewhere.</summary>
    public static string? ChildKey(string path)
    {
        var keys = path.Split('/');
        return keys.Length > 2 && FriendTrees.Contains(keys[0], StringComparer.Ordinal) ? keys[2] : null;
    }

    /// <summary>Gives the friend trees' rows of a database made before the child key was kept their key.</summary>
    public static void FillChildKeys(DbConnection c, DbTransaction tx)
    {
        var paths = new List<string>();
        foreach (var tree in FriendTrees)
        {
            var (low, high) = TreePath.SubtreeBounds(tree);
            using var cmd = ServerStore.Command(c, tx, "SELECT path FROM tree WHERE path >= @low AND path < @high", ("@low", low), ("@high", high));
            using var r = cmd.ExecuteReader();
            while (r.Read()) paths.Add(r.GetString(0));
        }
        foreach (var path in paths)
            if (ChildKey(path) is { } child) ServerStore.Execute(c, tx, "UPDATE tree SET child = @c WHERE path = @p", ("@c", child), ("@p", path));
    }

    /// <summary>The paths of the account's children under other accounts' friend links and visits.</summary>
    private static List<string> ChildrenKeyedBy(DbConnection c, DbTransaction? tx, string uid)
    {
        var paths = new List<string>();
        foreach (var tree in FriendTrees)
        {
            var (low, high) = TreePath.SubtreeBounds(tree);
            using var cmd = ServerStore.Command(c, tx, "SELECT path FROM tree WHERE child = @u AND path >= @low AND path < @high",
                ("@u", uid), ("@low", low), ("@high", high));
            using var r = cmd.ExecuteReader();
            while (r.Read())
            {
                var keys = r.GetString(0).Split('/');
                if (keys.Length > 2 && keys[2] == uid && keys[1] != uid) paths.Add(r.GetString(0));
            }
        }
        return paths;
    }

    /// <summary>Tells the listeners that an account's trees went (after its deletion committed).</summary>
    public void NotifyPurged(string uid) =>
        Changed?.Invoke([DatabaseRules.TreeFriendStates, DatabaseRules.TreeFriendVisits, DatabaseRules.TreeFriendInfos + "/" + uid,
            DatabaseRules.TreePlayers + "/" + uid, DatabaseRules.TreeBackupInfos + "/" + uid]);

    private static int DeleteSubtree(DbConnection c, DbTransaction tx, string path)
    {
        var (low, high) = TreePath.SubtreeBounds(path);
        return ServerStore.Execute(c, tx, "DELETE FROM tree WHERE path = @p OR (path >= @low AND path < @high)", ("@p", path), ("@low", low), ("@high", high));
    }

    private static string? ReadJson(DbConnection c, DbTransaction? tx, string path)
    {
        var rows = new List<(string, string)>();
        using (var cmd = path.Length == 0
                   ? ServerStore.Command(c, tx, "SELECT path, value FROM tree")
                   : ServerStore.Command(c, tx, "SELECT path, value FROM tree WHERE path = @p OR (path >= @low AND path < @high)",
                       ("@p", path), ("@low", TreePath.SubtreeBounds(path).Low), ("@high", TreePath.SubtreeBounds(path).High)))
        using (var r = cmd.ExecuteReader())
        {
            while (r.Read()) rows.Add((r.GetString(0), r.GetString(1)));
        }
        return TreeJson.Build(path, rows);
    }

    private static BackendException Denied(string path, string why) => new($"Permission denied at /{path}: {why}.",
        why == DatabaseRules.RefusalFriendLimit ? BackendException.CodeFriendLimit : BackendException.CodeRefused);
}
