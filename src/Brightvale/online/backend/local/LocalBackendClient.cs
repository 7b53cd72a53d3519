using Brightvale.Engine.Core;
using Brightvale.Online.Backend.Client;

namespace Brightvale.Online.Backend.Local;

/// <summary>
/// The hosted backend, kept on this machine: one SQLite file shared by every profile, and the
/// profile's own kept session. It needs no network, so it starts offline; it fails to start only
/// when its file cannot be opened.
/// </summary>
public sealed class LocalBackendClient : IBackendClient
{
    private readonly BackendStore _store;
    private readonly LocalAuth _auth;
    private readonly LocalDatabase _database;
    private readonly LocalRemoteConfig _remoteConfig;
    private readonly LocalAnalytics _analytics = new();
    private Task<EDependencyStatus>? _check;
    private bool _disposed;

    public LocalBackendClient(LocalBackendOptions options)
    {
        Options = options;
        _store = new BackendStore(options.DatabaseFile, options.BusyTimeoutSeconds);
        _auth = new LocalAuth(_store, new SessionTokenFile(options.SessionFile), options.Post, options.PasswordIterations);
        _database = new LocalDatabase(_store, options.Post, options.WatchInterval, () => _auth.CurrentUser?.UserId,
            options.FriendLimits ?? Player.Friends.FriendRank.FriendLimits());
        _remoteConfig = new LocalRemoteConfig(_store);
    }

    public LocalBackendOptions Options { get; }

    /// <summary>Why the file could not be used, once a start failed on it; null otherwise.</summary>
    public BackendFileProblem? StartProblem => _store.Problem;

    public IBackendAuth Auth => _auth;

    public IBackendDatabase Database => _database;

    public IBackendRemoteConfig RemoteConfig => _remoteConfig;

    /// <summary>The remote configuration with its publishing side.</summary>
    public LocalRemoteConfig LocalRemoteConfig => _remoteConfig;

    public IBackendAnalytics Analytics => _analytics;

    /// <summary>Opens the database and signs the kept session in again; once it has started, asking again answers at once.</summary>
    public Task<EDependencyStatus> CheckAndFixDependenciesAsync()
    {
        lock (_store)
        {
            if (_disposed) return Task.FromResult(EDependencyStatus.UnavailableOther);
            // A failed start is tried again: the folder may have been made writable meanwhile.
            if (_check is null || (_check.IsCompleted && _check.Result != EDependencyStatus.Available)) _check = Task.Run(Start);
            return _check;
        }
    }

    private EDependencyStatus Start()
    {
        EDependencyStatus status;
        try { status = _store.Open(); }
        catch (Exception e)
        {
            Log.Exception("[Backend] Local backend failed to start", e);
            return EDependencyStatus.UnavailableOther;
        }
        if (status != EDependencyStatus.Available)
        {
            Log.Warning($"[Backend] Local backend unavailable ({status}): {_store.Path}");
            return status;
        }
        try { _auth.RestoreSession(); }
        catch (BackendException e) { Log.Warning("[Backend] The kept session could not be read: " + e.Message); }
        Log.Info("[Backend] Local backend ready: " + _store.Path);
        return status;
    }

    public void Dispose()
    {
        lock (_store)
        {
            if (_disposed) return;
            _disposed = true;
        }
        // A start and the writes still running finish first, so the file is not closed under them.
        try { _check?.Wait(TimeSpan.FromSeconds(10)); }
        catch (AggregateException) { /* already logged */ }
        _database.Drain(TimeSpan.FromSeconds(10));
        _database.Dispose();
        _auth.Flush();
        _store.Dispose();
    }
}
