using Brightvale.Engine.Core;

namespace Brightvale.Engine.Storage;

// Saving: the caller copies the values under the lock (cheap), one writer at a time turns the newest copy
// into the file. Requests made while a write is running are coalesced: only the newest copy waits, so the
// file only ever moves forward.
public sealed partial class PreferenceFile
{
    // Serialises the writes: whoever holds it is the one writer.
    private readonly object _saveGate = new();

    // Under _gate: the newest copy not yet taken by the writer, and whether a background writer is queued.
    private Snapshot? _pending;
    private bool _writerQueued;

    // Under _gate: the newest version handed to the writer (or written); at least _savedVersion.
    private long _requestedVersion;

    private volatile string? _lastSaveError;

    /// <summary>Why the last write failed (the system's message); null once a write succeeded again, or before any failed.</summary>
    public string? LastSaveError => _lastSaveError;

    /// <summary>
    /// Writes the whole store to the file, atomically, and waits for it; does nothing when nothing changed
    /// since the last save. True when the file holds the store afterwards; false (logged) when the save
    /// failed, in which case the previous file is untouched and the store stays dirty.
    /// </summary>
    public bool Save()
    {
        if (!Request(out var version, inBackground: false)) return false;
        WritePending(inBackground: false);
        lock (_gate) return _savedVersion >= version;
    }

    /// <summary>
    /// Takes a copy of the store now and writes it on a background writer, atomically, without waiting.
    /// Saves requested while a write runs are coalesced: only the newest copy is written next, and an older
    /// copy never replaces a newer one. True when the save is on its way (or nothing changed); false (logged)
    /// when the file must not be written. A write that fails is logged and leaves the store dirty, so the
    /// next save tries again. <see cref="WaitForPendingWrites"/> (or <see cref="Save"/>) waits for it.
    /// </summary>
    public bool RequestSave() => Request(out _, inBackground: true);

    /// <summary>
    /// Finishes every requested save on the calling thread before returning (nothing is left in the
    /// writer's hands); changes made after the last request are not saved by this.
    /// </summary>
    public void WaitForPendingWrites() => WritePending(inBackground: false);

    private bool Request(out long version, bool inBackground)
    {
        lock (_gate)
        {
            version = _version;
            if (_version == _requestedVersion) return true; // written already, or on its way
            if (_protectUnreadableFile)
            {
                Log.Warning($"[Prefs] Not saving: {Path} could not be read or moved aside, and saving would overwrite it");
                return false;
            }
            _pending = new Snapshot([.. _values], _version);
            _requestedVersion = _version;
            if (!inBackground || _writerQueued) return true;
            _writerQueued = true;
        }
        ThreadPool.UnsafeQueueUserWorkItem(static file => file.WritePending(inBackground: true), this, preferLocal: false);
        return true;
    }

    private void WritePending(bool inBackground)
    {
        lock (_saveGate)
        {
            while (true)
            {
                Snapshot? next;
                lock (_gate)
                {
                    next = _pending;
                    _pending = null;
                    // Only the queued writer clears its flag, and only when it has nothing left: a request
                    // that saw the flag set relies on it to come and take its copy.
                    if (next is null)
                    {
                        if (inBackground) _writerQueued = false;
                        return;
                    }
                }
                Write(next);
            }
        }
    }

    private void Write(Snapshot snapshot)
    {
        lock (_gate)
        {
            if (snapshot.Version <= _savedVersion) return; // a newer copy is on disk already
        }
        var entries = snapshot.Entries;
        Array.Sort(entries, (a, b) => string.CompareOrdinal(a.Key, b.Key));
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
            WriteFile(TempPath, entries);
            AfterTempWritten?.Invoke(TempPath);
            File.Move(TempPath, Path, overwrite: true);
        }
        catch (Exception e)
        {
            Log.Warning($"[Prefs] Could not save {Path}: {e.Message}; the previous file is kept");
            _lastSaveError = e.Message;
            TryDelete(TempPath);
            lock (_gate)
            {
                // Unless a newer copy is already waiting, the next request must write again.
                if (_requestedVersion == snapshot.Version) _requestedVersion = _savedVersion;
            }
            return;
        }
        lock (_gate) _savedVersion = snapshot.Version;
        _lastSaveError = null;
    }

    /// <summary>A copy of the values as they were at one version.</summary>
    private sealed record Snapshot(KeyValuePair<string, PreferenceValue>[] Entries, long Version);
}
