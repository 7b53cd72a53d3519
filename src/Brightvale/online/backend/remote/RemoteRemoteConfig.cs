/*
 * Answers string lookups from the activated values first and the defaults second. FetchAsync only
 * sets a new set aside, and lookups see it once ActivateAsync swaps it in. The lock on _gate
 * guards all three dictionaries and is not held during the request.
 */
using System.Text.Json;
using Brightvale.Online.Backend.Client;

namespace Brightvale.Online.Backend.Remote;

/// <summary>Remote configuration published on the server: defaults, a fetched set, then the active one.</summary>
internal sealed class RemoteRemoteConfig : IBackendRemoteConfig
{
    private readonly RemoteHttp _http;
    private readonly object _gate = new();
    private Dictionary<string, string> _defaults = new(StringComparer.Ordinal);
    private Dictionary<string, string> _active = new(StringComparer.Ordinal);
    private Dictionary<string, string>? _fetched;

    public RemoteRemoteConfig(RemoteHttp http) => _http = http;

    public Task SetDefaultsAsync(IReadOnlyDictionary<string, string> defaults)
    {
        lock (_gate) _defaults = new Dictionary<string, string>(defaults, StringComparer.Ordinal);
        return Task.CompletedTask;
    }

    public async Task FetchAsync(TimeSpan cacheExpiration)
    {
        var reply = await _http.SendAsync(HttpMethod.Get, "v1/config").ConfigureAwait(false);
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        // Values that are not strings are skipped. A reply that does not parse throws here, which
        // leaves the previously fetched set in place.
        using (var doc = JsonDocument.Parse(reply))
            foreach (var p in doc.RootElement.EnumerateObject())
                if (p.Value.ValueKind == JsonValueKind.String) values[p.Name] = p.Value.GetString()!;
        lock (_gate) _fetched = values;
    }

    public Task<bool> ActivateAsync()
    {
        lock (_gate)
        {
            if (_fetched is null) return Task.FromResult(false);
            // Equal counts plus every fetched pair found in the active set means nothing changed.
            // Replacing a=1 with b=1 keeps the count but fails the lookup, so it reports true.
            var changed = _fetched.Count != _active.Count || _fetched.Any(kv => !_active.TryGetValue(kv.Key, out var v) || v != kv.Value);
            _active = _fetched;
            // Cleared so that activating again without a new fetch returns false.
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
}
