using Brightvale.Engine.Core;
using Brightvale.Online.Backend.Client;
using Brightvale.Online.Backend.Local;

namespace Brightvale.Online.Backend.Remote;

/// <summary>
/// The hosted backend on a server shared by players on many machines, over HTTPS with the
/// server's certificate pinned. The start answers unavailable when the server cannot be reached
/// or is not the pinned one, and the game then plays offline as with a local file it cannot use.
/// </summary>
public sealed class RemoteBackendClient : IBackendClient
{
    private readonly RemoteHttp _http;
    private readonly RemoteAuth _auth;
    private readonly RemoteDatabase _database;
    private readonly RemoteRemoteConfig _remoteConfig;
    private readonly LocalAnalytics _analytics = new();
    private readonly object _gate = new();
    private Task<EDependencyStatus>? _check;
    private bool _disposed;

    public RemoteBackendClient(RemoteBackendOptions options)
    {
        Options = options;
        _http = new RemoteHttp(options);
        _auth = new RemoteAuth(_http, new SessionTokenFile(options.SessionFile), options.Post);
        _database = new RemoteDatabase(_http, options.Post, options.ReconnectDelay);
        _remoteConfig = new RemoteRemoteConfig(_http);
        // What a listener may read follows the account signed in.
        _auth.UserChanged += _database.Reconnect;
    }

    public RemoteBackendOptions Options { get; }

    /// <summary>Why the server could not be used, once a start failed; null otherwise.</summary>
    public BackendFileProblem? StartProblem { get; private set; }

    public IBackendAuth Auth => _auth;

    public IBackendDatabase Database => _database;

    public IBackendRemoteConfig RemoteConfig => _remoteConfig;

    public IBackendAnalytics Analytics => _analytics;

    public Task<EDependencyStatus> CheckAndFixDependenciesAsync()
    {
        lock (_gate)
        {
            if (_disposed) return Task.FromResult(EDependencyStatus.UnavailableOther);
            if (_check is null || (_check.IsCompleted && _check.Result != EDependencyStatus.Available)) _check = Task.Run(StartAsync);
            return _check;
        }
    }

    private async Task<EDependencyStatus> StartAsync()
    {
        StartProblem = null;
        try
        {
            await _http.SendAsync(HttpMethod.Get, "health").ConfigureAwait(false);
            await _auth.RestoreSessionAsync().ConfigureAwait(false);
        }
        catch (Exception e) when (e is BackendException or System.Text.Json.JsonException) // a JSON fault: something else answers there
        {
            var kind = _http.PinRefused ? EBackendFileProblem.Untrusted : EBackendFileProblem.Unreachable;
            StartProblem = new BackendFileProblem(_http.Server.ToString(), kind, e.Message);
            Log.Warning($"[Backend] The server {_http.Server} cannot be used ({kind}): {e.Message}");
            return EDependencyStatus.UnavailableOther;
        }
        Log.Info("[Backend] Server ready: " + _http.Server);
        return EDependencyStatus.Available;
    }

    public void Dispose()
    {
        lock (_gate)
        {
            if (_disposed) return;
            _disposed = true;
        }
        _database.Dispose();
        _http.Dispose();
    }
}
