namespace Brightvale.Online.Backend.Client;

/// <summary>
/// A path in the realtime tree. Keys may not be empty nor hold "/", ".", "#", "$", "[", "]" or
/// control characters; an operation on a bad path faults. Child events are raised on the main
/// thread; subscribing to child-added first reports every child already there.
/// </summary>
public interface IDatabaseReference
{
    /// <summary>The last key of the path; empty at the root.</summary>
    string Key { get; }

    /// <summary>The keys joined by "/"; empty at the root.</summary>
    string Path { get; }

    IDatabaseReference Child(string path);

    /// <summary>One read of the value at the path (a snapshot whose <see cref="DataSnapshot.Exists"/> is false when there is none).</summary>
    Task<DataSnapshot> GetValueAsync();

    /// <summary>Replaces the value at the path with the JSON text (null or an empty object removes it).</summary>
    Task SetRawJsonValueAsync(string? json);

    /// <summary>Replaces the value at the path with a string (null removes it).</summary>
    Task SetValueAsync(string? value);

    Task RemoveValueAsync();

    /// <summary>
    /// Writes several child paths (relative to this one) as JSON texts in one step: all of them or
    /// none. A null text removes its path; no path may lie under another of the same call.
    /// </summary>
    Task UpdateChildrenAsync(IReadOnlyDictionary<string, string?> inRawJsonByPath);

    event EventHandler<ChildEventArgs>? ChildAdded;

    event EventHandler<ChildEventArgs>? ChildChanged;

    event EventHandler<ChildEventArgs>? ChildRemoved;
}
