/*
 * Pairs a path with the RemoteDatabase that made it and forwards every read, write and
 * subscription there. A reference built with a bad-path error can still be passed around, but its
 * tasks come back faulted with that error and its subscriptions are ignored.
 */
using Brightvale.Online.Backend.Client;
using Brightvale.Online.Backend.Local;

namespace Brightvale.Online.Backend.Remote;

/// <summary>A path of the server's realtime tree.</summary>
internal sealed class RemoteDatabaseReference : IDatabaseReference
{
    private readonly RemoteDatabase _db;
    private readonly BackendException? _badPath;

    public RemoteDatabaseReference(RemoteDatabase db, string path, BackendException? badPath = null)
    {
        _db = db;
        Path = path;
        _badPath = badPath;
    }

    public string Key => TreePath.LastKey(Path);

    public string Path { get; }

    public bool IsValid => _badPath is null;

    /// <summary>
    /// The root's path is empty, so its child takes the given path alone: "users" stays "users",
    /// and "7" below it becomes "users/7". GetReference then normalizes the joined path again.
    /// </summary>
    public IDatabaseReference Child(string path) => _db.GetReference(Path.Length == 0 ? path : Path + "/" + path);

    public Task<DataSnapshot> GetValueAsync() =>
        _badPath is not null ? Task.FromException<DataSnapshot>(_badPath) : _db.ReadAsync(Path, Key);

    /// <summary>
    /// Blank text is treated like null and deletes the node, since it is not a JSON value.
    /// </summary>
    public Task SetRawJsonValueAsync(string? json) =>
        _badPath is not null ? Task.FromException(_badPath) : _db.WriteAsync(Path, string.IsNullOrWhiteSpace(json) ? null : json);

    /// <summary>
    /// The text is encoded as a JSON string, so an empty string is stored as "" and only null
    /// deletes.
    /// </summary>
    public Task SetValueAsync(string? value) =>
        _badPath is not null ? Task.FromException(_badPath) : _db.WriteAsync(Path, value is null ? null : System.Text.Json.JsonSerializer.Serialize(value));

    public Task RemoveValueAsync() => _badPath is not null ? Task.FromException(_badPath) : _db.WriteAsync(Path, null);

    public Task UpdateChildrenAsync(IReadOnlyDictionary<string, string?> inRawJsonByPath) =>
        _badPath is not null ? Task.FromException(_badPath) : _db.UpdateAsync(Path, inRawJsonByPath);

    public event EventHandler<ChildEventArgs>? ChildAdded
    {
        add => _db.Listen(this, ChildEventKind.Added, value);
        // Removal matches path, kind and handler, not this instance, so another reference to the
        // same path can undo the subscription.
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
