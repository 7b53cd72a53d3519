using Brightvale.Engine.Core;
using Brightvale.Online.Backend.Client;
using Microsoft.Data.Sqlite;

namespace Brightvale.Online.Backend.Local;

/// <summary>
/// The realtime tree in the shared database: one row per plain value, keyed by its path. Child
/// listeners compare the children they last saw after each local write, and every
/// <see cref="LocalBackendOptions.WatchInterval"/> when another process (profile) wrote.
/// </summary>
internal sealed class LocalDatabase : IBackendDatabase, IDisposable
{
    private readonly BackendStore _store;
    private readonly Action<Action> _post;
    private readonly TimeSpan _watchInterval;
    private readonly Func<string?> _uid;
    private readonly DatabaseRules _rules;
    private readonly List<ChildListener> _listeners = new(); // guarded by the store's lock, or by itself for add/remove
    private readonly HashSet<Task> _pending = new();
    private Timer? _watch;
    private long _seenVersion = -1;
    private int _polling;
    private bool _disposed;

    /// <param name="uid">The account signed in on this profile, or null: whom the access rules judge.</param>
    /// <param name="friendLimits">Each player rank's friend limit, for the friend rules (none: no limit is checked).</param>
    public LocalDatabase(BackendStore store, Action<Action> post, TimeSpan watchInterval, Func<string?> uid,
        IReadOnlyDictionary<int, int>? friendLimits = null)
    {
        _rules = new DatabaseRules { FriendLimits = friendLimits ?? new Dictionary<int, int>() };
        _store = store;
        _post = post;
        _watchInterval = watchInterval;
        _uid = uid;
    }

    public IDatabaseReference RootReference => new LocalDatabaseReference(this, "");

    public IDatabaseReference GetReference(string path)
    {
        try { return new LocalDatabaseReference(this, TreePath.Normalize(path)); }
        catch (BackendException e)
        {
            Log.Warning("[Backend] Bad database path: " + e.Message);
            return new LocalDatabaseReference(this, path ?? "", e);
        }
    }

    public DataSnapshot Read(string path, string key) => _store.Run(c =>
    {
        if (_rules.RefuseRead(LiveUid(c), path) is { } refusal) throw Denied(path, refusal);
        return new DataSnapshot(key, ReadJson(c, path));
    });

    // A session whose account was deleted meanwhile (from another profile) counts as signed out.
    private string? LiveUid(SqliteConnection c, SqliteTransaction? tx = null)
    {
        var uid = _uid();
        if (string.IsNullOrEmpty(uid)) return null;
        return BackendStore.Scalar(c, "SELECT 1 FROM accounts WHERE uid = $uid;", tx, ("$uid", uid)) is null ? null : uid;
    }

    private static BackendException Denied(string path, string why) => new($"Permission denied at /{path}: {why}.",
        why == DatabaseRules.RefusalFriendLimit ? BackendException.CodeFriendLimit : BackendException.CodeRefused);

    private static string? ReadJson(SqliteConnection c, string path, SqliteTransaction? tx = null)
    {
        var rows = new List<(string, string)>();
        using (var cmd = SelectSubtree(c, "SELECT path, value FROM tree", path, tx))
        using (var r = cmd.ExecuteReader())
        {
            while (r.Read()) rows.Add((r.GetString(0), r.GetString(1)));
        }
        return TreeJson.Build(path, rows);
    }

    private static SqliteCommand SelectSubtree(SqliteConnection c, string head, string path, SqliteTransaction? tx = null)
    {
        if (path.Length == 0) return BackendStore.Command(c, head + ";", tx);
        var (low, high) = TreePath.SubtreeBounds(path);
        return BackendStore.Command(c, head + " WHERE path = $path OR (path >= $low AND path < $high);", tx,
            ("$path", path), ("$low", low), ("$high", high));
    }

    /// <summary>
    /// Replaces everything at and below each path with its leaves (none: removes it), all in one
    /// transaction; one write the access rules refuse refuses them all.
    /// </summary>
    public void Write(IReadOnlyList<(string Path, Dictionary<string, string> Leaves)> writes) => _store.Run(c =>
    {
        long version;
        using (var tx = c.BeginTransaction())
        {
            var uid = LiveUid(c, tx);
            foreach (var (path, leaves) in writes)
            {
                var refusal = _rules.RefuseWrite(uid, path,
                    () => leaves.Count == 0 ? null : TreeJson.Build(path, leaves.Select(l => (l.Key, l.Value))),
                    p => ReadJson(c, TreePath.Normalize(p), tx));
                if (refusal is not null) throw Denied(path, refusal);
            }
            using var insert = BackendStore.Command(c, "INSERT INTO tree(path, value) VALUES ($path, $value);", tx,
                ("$path", ""), ("$value", ""));
            foreach (var (path, leaves) in writes)
            {
                using (var cmd = SelectSubtree(c, "DELETE FROM tree", path, tx)) cmd.ExecuteNonQuery();
                // A plain value above the path gives way to the object the path now lies in.
                foreach (var above in TreePath.Ancestors(path))
                    BackendStore.Execute(c, "DELETE FROM tree WHERE path = $path;", tx, ("$path", above));
                foreach (var (leafPath, value) in leaves)
                {
                    insert.Parameters["$path"].Value = leafPath;
                    insert.Parameters["$value"].Value = value;
                    insert.ExecuteNonQuery();
                }
            }
            version = _store.BumpVersion(c, tx);
            tx.Commit();
        }
        // Only our own write since the last look: the listeners on other paths saw nothing new.
        var onlyOurs = version == _seenVersion + 1;
        _seenVersion = version;
        foreach (var listener in Snapshot())
            if (!onlyOurs || writes.Any(w => TreePath.Overlap(listener.Path, w.Path))) Refresh(c, listener);
    });

    /// <summary>Keeps a write in sight until it ends, so closing waits for it.</summary>
    public Task Track(Task write)
    {
        lock (_pending) _pending.Add(write);
        write.ContinueWith(t =>
        {
            lock (_pending) _pending.Remove(t);
        }, TaskScheduler.Default);
        return write;
    }

    /// <summary>Waits for the writes under way (and any they start) to end, at most <paramref name="timeout"/>.</summary>
    public void Drain(TimeSpan timeout)
    {
        var deadline = Environment.TickCount64 + (long)timeout.TotalMilliseconds;
        while (true)
        {
            Task[] pending;
            lock (_pending) pending = _pending.ToArray();
            var left = deadline - Environment.TickCount64;
            if (pending.Length == 0 || left <= 0) return;
            try { Task.WaitAll(pending, TimeSpan.FromMilliseconds(left)); }
            catch (AggregateException) { /* each failure was the writer's to see */ }
        }
    }

    public void Listen(LocalDatabaseReference reference, ChildEventKind kind, EventHandler<ChildEventArgs>? handler)
    {
        if (handler is null) return;
        if (!reference.IsValid)
        {
            Log.Warning("[Backend] Listening on a bad database path is ignored");
            return;
        }
        if (_rules.RefuseRead(_uid(), reference.Path) is { } refusal)
        {
            Log.Warning($"[Backend] Listening on {reference} is refused: {refusal}");
            return;
        }
        var listener = new ChildListener(reference.Path, kind, reference, handler);
        lock (_listeners)
        {
            if (_disposed) return;
            _listeners.Add(listener);
            _watch ??= new Timer(_ => Poll(), null, _watchInterval, _watchInterval);
        }
        // The first look reports every child already there as added.
        _ = Task.Run(() =>
        {
            try { _store.Run(c => Refresh(c, listener)); }
            catch (BackendException e) { Log.Warning("[Backend] Listener could not read " + reference + ": " + e.Message); }
        });
    }

    public void Unlisten(LocalDatabaseReference reference, ChildEventKind kind, EventHandler<ChildEventArgs>? handler)
    {
        if (handler is null) return;
        lock (_listeners)
        {
            var index = _listeners.FindIndex(l => l.Kind == kind && l.Path == reference.Path && l.Handler == handler);
            if (index < 0) return;
            _listeners[index].Active = false;
            _listeners.RemoveAt(index);
        }
    }

    private ChildListener[] Snapshot()
    {
        lock (_listeners) return _listeners.ToArray();
    }

    private void Refresh(SqliteConnection c, ChildListener listener)
    {
        // A listener outlives the sign-in it was allowed under only as silence.
        if (!listener.Active || _rules.RefuseRead(LiveUid(c), listener.Path) is not null) return;
        var now = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var child in new DataSnapshot(listener.Key(), ReadJson(c, listener.Path)).Children)
            now[child.Key] = child.GetRawJsonValue()!;
        foreach (var snapshot in listener.Diff(now))
        {
            _post(() =>
            {
                if (!listener.Active) return;
                try { listener.Handler(listener.Sender, new ChildEventArgs(snapshot)); }
                catch (Exception e) { Log.Exception("[Backend] Child event handler failed", e); }
            });
        }
    }

    // Another profile's writes reach this one's listeners through the shared change counter.
    private void Poll()
    {
        if (Interlocked.Exchange(ref _polling, 1) == 1) return;
        try
        {
            var listeners = Snapshot();
            if (listeners.Length == 0) return;
            _store.Run(c =>
            {
                var version = _store.ReadVersion(c);
                if (version == _seenVersion) return;
                _seenVersion = version;
                foreach (var listener in listeners) Refresh(c, listener);
            });
        }
        catch (BackendException e) { Log.Warning("[Backend] Watching for changes failed: " + e.Message); }
        catch (ObjectDisposedException) { /* closing */ }
        finally { Volatile.Write(ref _polling, 0); }
    }

    public void Dispose()
    {
        lock (_listeners)
        {
            _disposed = true;
            foreach (var l in _listeners) l.Active = false;
            _listeners.Clear();
            _watch?.Dispose();
            _watch = null;
        }
    }
}
