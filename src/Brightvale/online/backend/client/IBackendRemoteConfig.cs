namespace Brightvale.Online.Backend.Client;

/// <summary>Remote configuration: defaults, fetched values and the active set read by key.</summary>
public interface IBackendRemoteConfig
{
    Task SetDefaultsAsync(IReadOnlyDictionary<string, string> defaults);

    /// <summary>Fetches the published values; a cache age of zero always asks the server.</summary>
    Task FetchAsync(TimeSpan cacheExpiration);

    /// <summary>Makes the fetched values active; true when any active value changed.</summary>
    Task<bool> ActivateAsync();

    /// <summary>The active value of the key, else its default, else empty text.</summary>
    string GetString(string key);
}
