/*
 * Keeps the analytics switch, the session timeout and the user properties in memory, where a later
 * value for the same setting replaces the earlier one.
 */
using Brightvale.Online.Backend.Client;

namespace Brightvale.Online.Backend.Local;

/// <summary>Analytics set-up. Nothing leaves the machine: the settings are only kept for the developer tools.</summary>
public sealed class LocalAnalytics : IBackendAnalytics
{
    private readonly Dictionary<string, string> _properties = new(StringComparer.Ordinal);

    public bool CollectionEnabled { get; private set; }

    public TimeSpan SessionTimeout { get; private set; } = TimeSpan.FromMinutes(30);

    public IReadOnlyDictionary<string, string> UserProperties
    {
        // Returns a copy made under the lock, so a later SetUserProperty neither alters it nor
        // disturbs a caller's enumeration.
        get { lock (_properties) return new Dictionary<string, string>(_properties); }
    }

    public void SetAnalyticsCollectionEnabled(bool enabled) => CollectionEnabled = enabled;

    public void SetUserProperty(string name, string value)
    {
        lock (_properties) _properties[name] = value;
    }

    public void SetSessionTimeoutDuration(TimeSpan timeout) => SessionTimeout = timeout;
}
