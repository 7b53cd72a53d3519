/*
 * Serves configuration strings from memory in two layers, activated values over defaults, and
 * fills the upper layer from the remote_config table in two steps. FetchAsync reads the whole
 * table into a waiting copy, which GetString does not see until ActivateAsync swaps it in.
 * PublishAsync writes only to the table, so even the publishing process must fetch and activate to
 * see its own value. One lock guards the three dictionaries.
 */
using Brightvale.Online.Backend.Client;

namespace Brightvale.Online.Backend.Local;

/// <summary>
/// Remote configuration: defaults set by the game, values published in the shared database
/// (<see cref="PublishAsync"/>, used by the developer tools), fetched and then activated.
/// </summary>
public sealed class LocalRemoteConfig : IBackendRemoteConfig
{
    private readonly BackendStore _store;
    private readonly object _gate = new();
    private Dictionary<string, string> _defaults = new(StringComparer.Ordinal);
    private Dictionary<string, string> _active = new(StringComparer.Ordinal);
    /// <summary>
    /// Null while nothing waits to be activated: before the first fetch and after each activation.
    /// An empty table gives an empty dictionary, which still counts as fetched.
    /// </summary>
    private Dictionary<string, string>? _fetched;

    internal LocalRemoteConfig(BackendStore store) => _store = store;

    public Task SetDefaultsAsync(IReadOnlyDictionary<string, string> defaults)
    {
        lock (_gate) _defaults = new Dictionary<string, string>(defaults, StringComparer.Ordinal);
        return Task.CompletedTask;
    }

    public Task FetchAsync(TimeSpan cacheExpiration) => Task.Run(() =>
    {
        var values = _store.Run(c =>
        {
            var read = new Dictionary<string, string>(StringComparer.Ordinal);
            using var cmd = BackendStore.Command(c, "SELECT key, value FROM remote_config;");
            using var r = cmd.ExecuteReader();
            while (r.Read()) read[r.GetString(0)] = r.GetString(1);
            return read;
        });
        // The lock is taken only once the query is done, so a slow database does not hold up
        // GetString.
        lock (_gate) _fetched = values;
    });

    public Task<bool> ActivateAsync()
    {
        lock (_gate)
        {
            if (_fetched is null) return Task.FromResult(false);
            // With equal counts, finding each fetched pair among the active ones proves the sets
            // equal. Active {a=1, b=2} against fetched {a=1, c=2}: the counts match, but c is
            // missing, so the result is true.
            var changed = _fetched.Count != _active.Count ||
                          _fetched.Any(kv => !_active.TryGetValue(kv.Key, out var v) || v != kv.Value);
            // Replaced whole, not merged, so a withdrawn key falls back to its default.
            _active = _fetched;
            _fetched = null;
            return Task.FromResult(changed);
        }
    }

    public string GetString(string key)
    {
        lock (_gate)
        {
            if (_active.TryGetValue(key, out var value)) return value;
            return _defaults.TryGetValue(key, out var fallback) ? fallback : "";
        }
    }

    /// <summary>Publishes a value for every profile's next fetch (null withdraws it).</summary>
    public Task PublishAsync(string key, string? value) => Task.Run(() => _store.Run(c =>
    {
        if (value is null) BackendStore.Execute(c, "DELETE FROM remote_config WHERE key = $key;", null, ("$key", key));
        else BackendStore.Execute(c, "INSERT INTO remote_config(key, value) VALUES ($key, $value) ON CONFLICT(key) DO UPDATE SET value = excluded.value;",
            null, ("$key", key), ("$value", value));
    }));
}
