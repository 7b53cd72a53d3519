/*
 * Turns reads, writes and multi-path updates into requests under v1/tree/, and keeps a table of
 * open event streams keyed by path. The references it hands out hold no data of their own and call
 * back into ReadAsync, WriteAsync, UpdateAsync, Listen and Unlisten. The first listener on a path
 * creates its RemoteStream, later ones join it, and removing the last one disposes it. The stream
 * table and the disposed flag are used only under the lock on _streams.
 */
using System.Text.Json;
using Brightvale.Engine.Core;
using Brightvale.Online.Backend.Client;
using Brightvale.Online.Backend.Local;

namespace Brightvale.Online.Backend.Remote;

/// <summary>
/// The realtime tree on the server. Reads and writes are single requests; child listeners share
/// one event stream per path, which connects again after a drop (or a new sign-in) and reports the
/// children that changed meanwhile. Nothing is queued while the server is away: a write then fails.
/// </summary>
internal sealed class RemoteDatabase : IBackendDatabase, IDisposable
{
    private readonly RemoteHttp _http;
    private readonly Action<Action> _post;
    private readonly TimeSpan _reconnectDelay;
    private readonly Dictionary<string, RemoteStream> _streams = new(StringComparer.Ordinal);
    private bool _disposed;

    public RemoteDatabase(RemoteHttp http, Action<Action> post, TimeSpan reconnectDelay)
    {
        _http = http;
        _post = post;
        _reconnectDelay = reconnectDelay;
    }

    public IDatabaseReference RootReference => new RemoteDatabaseReference(this, "");

    public IDatabaseReference GetReference(string path)
    {
        // A path that Normalize rejects does not throw at the caller. The returned reference
        // carries the exception, and its reads and writes fault with it later.
        try { return new RemoteDatabaseReference(this, TreePath.Normalize(path)); }
        catch (BackendException e)
        {
            Log.Warning("[Backend] Bad database path: " + e.Message);
            return new RemoteDatabaseReference(this, path ?? "", e);
        }
    }

    public async Task<DataSnapshot> ReadAsync(string path, string key)
    {
        var json = await _http.SendAsync(HttpMethod.Get, RemoteHttp.TreePath("v1/tree/", path)).ConfigureAwait(false);
        return new DataSnapshot(key, json);
    }

    /// <summary>
    /// Null deletes the node; any other text goes out unchanged as the new value.
    /// </summary>
    public Task WriteAsync(string path, string? json) =>
        json is null
            ? _http.SendAsync(HttpMethod.Delete, RemoteHttp.TreePath("v1/tree/", path))
            : _http.SendAsync(HttpMethod.Put, RemoteHttp.TreePath("v1/tree/", path), json);

    public Task UpdateAsync(string path, IReadOnlyDictionary<string, string?> updates)
    {
        using var stream = new MemoryStream();
        // The writer must be disposed before the stream is read, because that flushes its last
        // bytes.
        using (var writer = new Utf8JsonWriter(stream))
        {
            writer.WriteStartObject();
            foreach (var (relative, json) in updates)
            {
                // The key is written whole, even when it contains slashes: "a/b" with 1 and "c"
                // with null give {"a/b":1,"c":null}.
                writer.WritePropertyName(relative);
                if (string.IsNullOrWhiteSpace(json)) writer.WriteNullValue();
                else
                {
                    // WriteRawValue checks the text as it copies it, so one malformed value fails
                    // the whole update before anything is sent.
                    try { writer.WriteRawValue(json); }
                    catch (JsonException e) { return Task.FromException(new BackendException("The value is not valid JSON: " + e.Message)); }
                }
            }
            writer.WriteEndObject();
        }
        return _http.SendAsync(HttpMethod.Patch, RemoteHttp.TreePath("v1/tree/", path), System.Text.Encoding.UTF8.GetString(stream.ToArray()));
    }

    public void Listen(RemoteDatabaseReference reference, ChildEventKind kind, EventHandler<ChildEventArgs>? handler)
    {
        if (handler is null) return;
        if (!reference.IsValid)
        {
            Log.Warning("[Backend] Listening on a bad database path is ignored");
            return;
        }
        lock (_streams)
        {
            // After Dispose a new subscription is dropped silently, so no stream can start that
            // nobody would stop.
            if (_disposed) return;
            if (!_streams.TryGetValue(reference.Path, out var stream))
                _streams[reference.Path] = stream = new RemoteStream(_http, reference.Path, _post, _reconnectDelay);
            stream.Add(new ChildListener(reference.Path, kind, reference, handler));
        }
    }

    public void Unlisten(RemoteDatabaseReference reference, ChildEventKind kind, EventHandler<ChildEventArgs>? handler)
    {
        if (handler is null) return;
        lock (_streams)
        {
            if (!_streams.TryGetValue(reference.Path, out var stream)) return;
            // Remove returns how many listeners remain, so the stream lives on while another
            // handler or event kind still uses the path.
            if (stream.Remove(kind, handler) == 0)
            {
                _streams.Remove(reference.Path);
                stream.Dispose();
            }
        }
    }

    /// <summary>Every stream connects again at once (a new sign-in: what it may read changed).</summary>
    public void Reconnect()
    {
        lock (_streams)
            foreach (var stream in _streams.Values) stream.Reconnect();
    }

    public void Dispose()
    {
        lock (_streams)
        {
            // Set under the same lock that Listen checks, so no stream can enter the table after
            // it is cleared.
            _disposed = true;
            foreach (var stream in _streams.Values) stream.Dispose();
            _streams.Clear();
        }
    }
}
