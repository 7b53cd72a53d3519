using System.Threading.Channels;
using Brightvale.Online.Backend.Local;
using Brightvale.Server.Storage;

namespace Brightvale.Server;

/// <summary>
/// Pushes a path's children to the clients listening to it, as server-sent events: each event is
/// the JSON now at the path ("null": nothing there). The first event is sent at once, so a client
/// that (re)connects always starts from the current children; later ones only when they changed.
/// </summary>
public sealed class ChangeFeed
{
    private readonly TreeStore _tree;
    private readonly object _gate = new();
    private readonly List<(string Path, Channel<bool> Wake)> _streams = new();

    private readonly CancellationToken _stopping;

    public ChangeFeed(TreeStore tree, IHostApplicationLifetime lifetime)
    {
        _tree = tree;
        // Streams never end by themselves: a stopping server closes them, so it need not wait for them.
        _stopping = lifetime.ApplicationStopping;
        _tree.Changed += OnChanged;
    }

    public int Listening
    {
        get { lock (_gate) return _streams.Count; }
    }

    private void OnChanged(IReadOnlyList<string> paths)
    {
        lock (_gate)
        {
            foreach (var (path, wake) in _streams)
                if (paths.Any(p => TreePath.Overlap(p, path))) wake.Writer.TryWrite(true);
        }
    }

    /// <summary>Streams the path to the response until the client goes, its session ends or the rules refuse it.</summary>
    public async Task StreamAsync(HttpContext context, string path, Func<string?> uid, TimeSpan keepAlive)
    {
        var wake = Channel.CreateBounded<bool>(new BoundedChannelOptions(1) { FullMode = BoundedChannelFullMode.DropWrite });
        var entry = (path, wake);
        lock (_gate) _streams.Add(entry);
        var response = context.Response;
        response.ContentType = "text/event-stream";
        response.Headers.CacheControl = "no-store";
        using var ends = CancellationTokenSource.CreateLinkedTokenSource(context.RequestAborted, _stopping);
        var aborted = ends.Token;
        string? sent = null;
        var first = true;
        try
        {
            await response.Body.FlushAsync(aborted).ConfigureAwait(false);
            while (!aborted.IsCancellationRequested)
            {
                var who = uid();
                if (_tree.RefuseRead(who, path) is { } refusal)
                {
                    await response.WriteAsync("event: refused\ndata: " + System.Text.Json.JsonSerializer.Serialize(refusal) + "\n\n", aborted).ConfigureAwait(false);
                    return;
                }
                var json = _tree.Read(who, path) ?? "null";
                if (first || json != sent)
                {
                    await response.WriteAsync("data: " + json + "\n\n", aborted).ConfigureAwait(false);
                    await response.Body.FlushAsync(aborted).ConfigureAwait(false);
                    sent = json;
                    first = false;
                }
                using var timeout = CancellationTokenSource.CreateLinkedTokenSource(aborted);
                timeout.CancelAfter(keepAlive);
                try { await wake.Reader.ReadAsync(timeout.Token).ConfigureAwait(false); }
                catch (OperationCanceledException) when (!aborted.IsCancellationRequested)
                {
                    await response.WriteAsync(": alive\n\n", aborted).ConfigureAwait(false);
                    await response.Body.FlushAsync(aborted).ConfigureAwait(false);
                }
            }
        }
        catch (OperationCanceledException) { /* the client went */ }
        catch (IOException) { /* the client went */ }
        finally
        {
            lock (_gate) _streams.Remove(entry);
        }
    }
}
