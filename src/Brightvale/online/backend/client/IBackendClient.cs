namespace Brightvale.Online.Backend.Client;

/// <summary>
/// The hosted backend as the game uses it: start-up check, authentication, the realtime JSON
/// database, remote configuration and analytics. Tasks complete on worker threads; events
/// (auth state, database children) are raised on the game's main thread.
/// </summary>
public interface IBackendClient : IDisposable
{
    /// <summary>Checks (and prepares) what the client needs; only an available answer lets it be used.</summary>
    Task<EDependencyStatus> CheckAndFixDependenciesAsync();

    /// <summary>Authentication; valid once the check answered available.</summary>
    IBackendAuth Auth { get; }

    /// <summary>The realtime database; valid once the check answered available.</summary>
    IBackendDatabase Database { get; }

    IBackendRemoteConfig RemoteConfig { get; }

    IBackendAnalytics Analytics { get; }
}
