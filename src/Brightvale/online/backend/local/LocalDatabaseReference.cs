/*
 * Names one place in the local tree and turns each call on it into work for the shared
 * LocalDatabase, which does the access checks, the SQL and the listening. It holds a path and,
 * when that path was bad, the fault to report. Reads and writes run on the thread pool and hand
 * their faults back through the task; writes are also tracked, so that Drain can wait for them.
 */
using Brightvale.Online.Backend.Client;

namespace Brightvale.Online.Backend.Local;

/// <summary>A path of the local realtime tree.</summary>
internal sealed class LocalDatabaseReference : IDatabaseReference
{
    private readonly LocalDatabase _db;
    private readonly BackendException? _badPath;

    public LocalDatabaseReference(LocalDatabase db, string path, BackendException? badPath = null)
    {
        _db = db;
        Path = path;
        _badPath = badPath;
    }

    public string Key => TreePath.LastKey(Path);

    public string Path { get; }

    /// <summary>
    /// Goes through GetReference so the joined path is normalized. A child of a bad path is bad
    /// too, since the bad key stays in the joined text.
    /// </summary>
    public IDatabaseReference Child(string path) => _db.GetReference(Path.Length == 0 ? path : Path + "/" + path);

    /// <summary>Whether the path could be used; operations on a bad one fault.</summary>
    public bool IsValid => _badPath is null;

    public Task<DataSnapshot> GetValueAsync() =>
        _badPath is not null ? Task.FromException<DataSnapshot>(_badPath) : Task.Run(() => _db.Read(Path, Key));

    public Task SetRawJsonValueAsync(string? json) => WriteAsync(() => TreeJson.Flatten(Path, json));

    public Task SetValueAsync(string? value) => WriteAsync(() => TreeJson.FlattenString(Path, value));

    public Task RemoveValueAsync() => WriteAsync(() => new Dictionary<string, string>());

    public Task UpdateChildrenAsync(IReadOnlyDictionary<string, string?> inRawJsonByPath)
    {
        if (_badPath is not null) return Task.FromException(_badPath);
        // Copied before the task starts, because the caller may change its dictionary while the
        // task waits to run.
        var updates = inRawJsonByPath.ToList();
        return _db.Track(Task.Run(() =>
        {
            var writes = new List<(string Path, Dictionary<string, string> Leaves)>();
            foreach (var (relative, json) in updates)
            {
                var path = TreePath.Normalize(TreePath.Join(Path, relative));
                // Each write clears its whole subtree before inserting, so overlapping paths would
                // make the result depend on their order: "a" with "a/b" is refused, "a" with "ab"
                // passes.
                if (writes.Any(w => TreePath.Overlap(w.Path, path)))
                    throw new BackendException("The paths of one update may not lie one under another.");
                writes.Add((path, TreeJson.Flatten(path, json)));
            }
            _db.Write(writes);
        }));
    }

    /// <summary>
    /// The leaves are made inside the task, so invalid JSON faults the task instead of throwing at
    /// the caller.
    /// </summary>
    private Task WriteAsync(Func<Dictionary<string, string>> leaves) =>
        _badPath is not null ? Task.FromException(_badPath) : _db.Track(Task.Run(() => _db.Write([(Path, leaves())])));

    public event EventHandler<ChildEventArgs>? ChildAdded
    {
        add => _db.Listen(this, ChildEventKind.Added, value);
        // Removal matches on kind, path and handler, so another reference to the same path can
        // take the handler off.
        remove => _db.Unlisten(this, ChildEventKind.Added, value);
    }

    public event EventHandler<ChildEventArgs>? ChildChanged
    {
        add => _db.Listen(this, ChildEventKind.Changed, value);
        remove => _db.Unlisten(this, ChildEventKind.Changed, value);
    }

    public event EventHandler<ChildEventArgs>? ChildRemoved
    {
        add => _db.Listen(this, ChildEventKind.Removed, value);
        remove => _db.Unlisten(this, ChildEventKind.Removed, value);
    }

    public override string ToString() => "/" + Path;
}
