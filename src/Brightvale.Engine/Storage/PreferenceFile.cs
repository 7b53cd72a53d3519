using Brightvale.Engine.Core;

namespace Brightvale.Engine.Storage;

/// <summary>
/// A key-value preference store kept in memory and written whole to one JSON file by <see cref="Save"/>.
/// Each key holds one value of one kind (32-bit int, 32-bit float or text); setting a key replaces its
/// value and kind. Reading a key with another kind's getter gives the default, as if it were missing.
/// <para>The file is saved atomically: the store goes to "<c>path</c>.tmp", is flushed to the disk, and then
/// replaces the old file, so the last complete save survives a crash at any point. A file that cannot be
/// read is renamed to "<c>path</c>.corrupt-yyyyMMdd-HHmmss" (never deleted), a "[Prefs]" warning is logged
/// and the store starts empty.</para>
/// <para><see cref="Save"/> writes and waits; <see cref="RequestSave"/> copies the values and leaves the writing to
/// one background writer, which writes only the newest of the copies waiting and never puts an older one over a
/// newer one. <see cref="WaitForPendingWrites"/> finishes what was requested (do it before the process ends).</para>
/// <para>All members are safe to call from any thread; saves never tear.</para>
/// </summary>
public sealed partial class PreferenceFile
{
    private readonly object _gate = new();
    private readonly Dictionary<string, PreferenceValue> _values = new(StringComparer.Ordinal);
    private long _version;
    private long _savedVersion;

    /// <summary>Opens the store kept in <paramref name="path"/>, reading the file if there is one.</summary>
    public PreferenceFile(string path)
    {
        Path = System.IO.Path.GetFullPath(path);
        TempPath = Path + ".tmp";
        Load();
    }

    /// <summary>The full path of the file.</summary>
    public string Path { get; }

    /// <summary>
    /// Whether something changed since the last save or save request (or since opening). A requested save
    /// that fails makes the store dirty again.
    /// </summary>
    public bool IsDirty
    {
        get { lock (_gate) return _version != _requestedVersion; }
    }

    /// <summary>How many keys the store holds.</summary>
    public int Count
    {
        get { lock (_gate) return _values.Count; }
    }

    internal string TempPath { get; }

    /// <summary>Test hook: runs after the temporary file is complete and before it replaces the old one.</summary>
    internal Action<string>? AfterTempWritten { get; set; }

    /// <summary>The int under the key; <paramref name="defaultValue"/> when missing or of another kind.</summary>
    public int GetInt(string key, int defaultValue = 0) =>
        TryGet(key, PreferenceKind.Int, out var v) ? v.Int : defaultValue;

    /// <summary>The float under the key; <paramref name="defaultValue"/> when missing or of another kind.</summary>
    public float GetFloat(string key, float defaultValue = 0f) =>
        TryGet(key, PreferenceKind.Float, out var v) ? v.Float : defaultValue;

    /// <summary>The text under the key; <paramref name="defaultValue"/> when missing or of another kind.</summary>
    public string GetString(string key, string defaultValue = "") =>
        TryGet(key, PreferenceKind.String, out var v) ? v.String ?? "" : defaultValue;

    /// <summary>Stores an int under the key (in memory until <see cref="Save"/>).</summary>
    public void SetInt(string key, int value) => Set(key, PreferenceValue.Of(value));

    /// <summary>Stores a float under the key (in memory until <see cref="Save"/>).</summary>
    public void SetFloat(string key, float value) => Set(key, PreferenceValue.Of(value));

    /// <summary>Stores a text under the key (null is stored as the empty text).</summary>
    public void SetString(string key, string? value) => Set(key, PreferenceValue.Of(value ?? ""));

    /// <summary>Whether the store holds the key, of any kind.</summary>
    public bool HasKey(string key)
    {
        if (!IsValidKey(key)) return false;
        lock (_gate) return _values.ContainsKey(key);
    }

    /// <summary>Removes the key and its value.</summary>
    public void DeleteKey(string key)
    {
        if (!IsValidKey(key)) return;
        lock (_gate)
        {
            if (_values.Remove(key)) _version++;
        }
    }

    /// <summary>Removes every key (on disk with the next <see cref="Save"/>).</summary>
    public void DeleteAll()
    {
        lock (_gate)
        {
            if (_values.Count == 0) return;
            _values.Clear();
            _version++;
        }
    }

    /// <summary>Every key, in ordinal order (a snapshot).</summary>
    public IReadOnlyList<string> GetKeys()
    {
        string[] keys;
        lock (_gate) keys = [.. _values.Keys];
        Array.Sort(keys, StringComparer.Ordinal);
        return keys;
    }

    /// <summary>A copy of every key and value as they are now, for <see cref="Restore"/>.</summary>
    public PreferenceContents Copy()
    {
        lock (_gate) return new PreferenceContents(this, [.. _values]);
    }

    /// <summary>Makes the store hold exactly the keys and values of a copy of it (on disk with the next <see cref="Save"/>).</summary>
    public void Restore(PreferenceContents contents)
    {
        if (!ReferenceEquals(contents.Owner, this)) throw new ArgumentException("The copy is of another store.", nameof(contents));
        lock (_gate)
        {
            _values.Clear();
            foreach (var (key, value) in contents.Entries) _values[key] = value;
            _version++;
        }
    }

    private bool TryGet(string key, PreferenceKind kind, out PreferenceValue value)
    {
        value = default;
        if (!IsValidKey(key)) return false;
        lock (_gate) return _values.TryGetValue(key, out value) && value.Kind == kind;
    }

    private void Set(string key, PreferenceValue value)
    {
        if (!IsValidKey(key)) return;
        lock (_gate)
        {
            if (_values.TryGetValue(key, out var old) && old.SameAs(value)) return;
            _values[key] = value;
            _version++;
        }
    }

    private static bool IsValidKey(string? key)
    {
        if (key is not null) return true;
        Log.Warning("[Prefs] A null key was ignored");
        return false;
    }
}

/// <summary>The keys and values of a store at one moment (see <see cref="PreferenceFile.Copy"/>).</summary>
public sealed class PreferenceContents
{
    internal PreferenceContents(PreferenceFile owner, KeyValuePair<string, PreferenceValue>[] entries)
    {
        Owner = owner;
        Entries = entries;
    }

    /// <summary>The store this is a copy of.</summary>
    public PreferenceFile Owner { get; }

    internal KeyValuePair<string, PreferenceValue>[] Entries { get; }
}
