/*
 * Keeps one listening request open for a path and turns the values it carries into child events.
 * The constructor starts RunAsync, which connects, reads and waits in a loop until Dispose cancels
 * _stop. Publish splits each value into children, remembers them in _last and lets each listener
 * work out its own differences, which go out through _post. The listener list, _last and the
 * replacement of _connection are guarded by the lock on _listeners, because callers use them while
 * the loop runs.
 */
using Brightvale.Engine.Core;
using Brightvale.Online.Backend.Client;
using Brightvale.Online.Backend.Local;

namespace Brightvale.Online.Backend.Remote;

/// <summary>
/// One server-sent event stream of one path, shared by its child listeners. Each event carries the
/// path's whole value; every listener compares its children with the ones it last saw.
/// </summary>
internal sealed class RemoteStream : IDisposable
{
    private readonly RemoteHttp _http;
    private readonly string _path;
    private readonly Action<Action> _post;
    private readonly TimeSpan _reconnectDelay;
    private readonly List<ChildListener> _listeners = new();
    private readonly CancellationTokenSource _stop = new();
    /// <summary>
    /// Cancelled to end just the current attempt or wait, then replaced by the loop; _stop ends the
    /// loop for good.
    /// </summary>
    private CancellationTokenSource _connection = new();
    /// <summary>
    /// Raw JSON by child key from the newest value. Null means no value has arrived yet, while an
    /// empty dictionary means the path has no children.
    /// </summary>
    private Dictionary<string, string>? _last;
    private int _failures;

    public RemoteStream(RemoteHttp http, string path, Action<Action> post, TimeSpan reconnectDelay)
    {
        _http = http;
        _path = path;
        _post = post;
        _reconnectDelay = reconnectDelay;
        _ = Task.Run(RunAsync);
    }

    public void Add(ChildListener listener)
    {
        Dictionary<string, string>? last;
        lock (_listeners)
        {
            _listeners.Add(listener);
            // Read under the lock that adds the listener, so a value published at the same moment
            // reaches it either through this copy or through the loop, not through neither.
            last = _last;
        }
        // A later subscriber hears the children already there at once, as the first one did.
        if (last is not null) Deliver(listener, last);
    }

    /// <summary>Removes the subscription; the number of listeners left.</summary>
    public int Remove(ChildEventKind kind, EventHandler<ChildEventArgs> handler)
    {
        lock (_listeners)
        {
            // Takes out one match only, so a handler added twice must be removed twice.
            var index = _listeners.FindIndex(l => l.Kind == kind && l.Handler == handler);
            if (index >= 0)
            {
                _listeners[index].Active = false;
                _listeners.RemoveAt(index);
            }
            return _listeners.Count;
        }
    }

    // While the server is away the stream is tried every few seconds: the first failure is logged, the rest counted.
    private void Failed(string inHow, Exception inError)
    {
        if (_failures++ == 0) Log.Warning($"[Backend] Listening on /{_path} {inHow}: {inError.Message}; trying again until it answers");
    }

    public void Reconnect()
    {
        lock (_listeners) _connection.Cancel();
    }

    private async Task RunAsync()
    {
        while (!_stop.IsCancellationRequested)
        {
            CancellationTokenSource linked;
            lock (_listeners)
            {
                // A cancelled source stays cancelled, so without a new one the next attempt would
                // end at once.
                if (_connection.IsCancellationRequested)
                {
                    _connection.Dispose();
                    _connection = new CancellationTokenSource();
                }
                linked = CancellationTokenSource.CreateLinkedTokenSource(_stop.Token, _connection.Token);
            }
            using var scope = linked;
            var token = linked.Token;
            // The normal pause before the next attempt. A refusal makes it infinite, and then only
            // Reconnect or Dispose ends it.
            var wait = _reconnectDelay;
            try
            {
                using var response = await _http.OpenStreamAsync(RemoteHttp.TreePath("v1/listen/", _path), token).ConfigureAwait(false);
                if (_failures > 0) Log.Info($"[Backend] Listening on /{_path} again, after {_failures} failed attempts");
                _failures = 0;
                using var reader = new StreamReader(await response.Content.ReadAsStreamAsync(token).ConfigureAwait(false));
                string? eventName = null;
                while (await reader.ReadLineAsync(token).ConfigureAwait(false) is { } line)
                {
                    // The event name comes on its own line before the data, and a blank line
                    // clears it: "event: refused" followed by "data: x" is read as a refusal with
                    // the text "x".
                    if (line.StartsWith("event: ", StringComparison.Ordinal)) eventName = line[7..];
                    else if (line.StartsWith("data: ", StringComparison.Ordinal))
                    {
                        if (eventName == "refused")
                        {
                            Log.Warning($"[Backend] Listening on /{_path} is refused: {line[6..]}");
                            wait = Timeout.InfiniteTimeSpan;
                            break;
                        }
                        Publish(line[6..]);
                    }
                    else if (line.Length == 0) eventName = null;
                }
            }
            catch (OperationCanceledException) when (_stop.IsCancellationRequested) { return; }
            catch (OperationCanceledException) { continue; /* asked to connect again at once */ }
            catch (BackendException e)
            {
                // A refusal lasts until the sign-in changes; anything else is tried again.
                if (e.Data["status"] is 401 or 403)
                {
                    Log.Warning($"[Backend] Listening on /{_path} failed: {e.Message}");
                    wait = Timeout.InfiniteTimeSpan;
                }
                else Failed("failed", e);
            }
            catch (Exception e) when (e is IOException or HttpRequestException or System.Text.Json.JsonException)
            {
                Failed("dropped", e);
            }
            // Also reached when the server closes the stream normally, so that case pauses too.
            // The token covers both sources, so Reconnect cuts the pause short.
            try { await Task.Delay(wait, token).ConfigureAwait(false); }
            catch (OperationCanceledException) when (!_stop.IsCancellationRequested) { /* connect again now */ }
            catch (OperationCanceledException) { return; }
        }
    }

    private void Publish(string json)
    {
        var now = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var child in new DataSnapshot(TreePath.LastKey(_path), json).Children) now[child.Key] = child.GetRawJsonValue()!;
        ChildListener[] listeners;
        lock (_listeners)
        {
            // Each value gets a new dictionary, so Add can keep using the one it picked up after
            // leaving the lock.
            _last = now;
            // A copy, because a handler run inline by _post may add or remove listeners while the
            // loop below runs.
            listeners = _listeners.ToArray();
        }
        foreach (var listener in listeners) Deliver(listener, now);
    }

    private void Deliver(ChildListener listener, Dictionary<string, string> now)
    {
        List<DataSnapshot> events;
        // Add and Publish can reach the same listener from different threads; the lock lets one
        // comparison finish before the next begins.
        lock (listener) events = listener.Diff(now);
        foreach (var snapshot in events)
        {
            _post(() =>
            {
                // Checked when the event runs, not when it is posted, so events still waiting
                // after an unsubscribe are dropped.
                if (!listener.Active) return;
                // A throwing handler is logged here, so it cannot stop later events or end the
                // reading loop when _post runs inline.
                try { listener.Handler(listener.Sender, new ChildEventArgs(snapshot)); }
                catch (Exception e) { Log.Exception("[Backend] Child event handler failed", e); }
            });
        }
    }

    public void Dispose()
    {
        lock (_listeners)
        {
            // Events already posted hold their listener, so clearing the list alone would not
            // silence them.
            foreach (var l in _listeners) l.Active = false;
            _listeners.Clear();
        }
        _stop.Cancel();
    }
}
