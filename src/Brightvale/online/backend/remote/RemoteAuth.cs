/*
 * Signs accounts in and out against the server and keeps three things in step: the token
 * RemoteHttp sends, the token file and the current user. RestoreSessionAsync picks up a kept
 * token, the create and sign-in calls share StartSessionAsync, and sign-out and deletion clear all
 * three. Changes of account go through SetUser, which raises UserChanged directly on the calling
 * thread and the other two events through the post delegate. The lock covers the user and those
 * two events' handler fields, not the token or the file.
 */
using System.Text.Json;
using Brightvale.Engine.Core;
using Brightvale.Online.Backend.Client;
using Brightvale.Online.Backend.Local;

namespace Brightvale.Online.Backend.Remote;

/// <summary>
/// E-mail and password accounts on the server. The session token is kept in this profile's file
/// and sent with every request; neither addresses, passwords nor tokens are logged.
/// </summary>
internal sealed class RemoteAuth : IBackendAuth
{
    private readonly RemoteHttp _http;
    private readonly SessionTokenFile _session;
    private readonly Action<Action> _post;
    private readonly object _gate = new();
    private BackendUser? _user;
    private EventHandler? _stateChanged;
    private EventHandler? _idTokenChanged;

    public RemoteAuth(RemoteHttp http, SessionTokenFile session, Action<Action> post)
    {
        _http = http;
        _session = session;
        _post = post;
    }

    public BackendUser? CurrentUser
    {
        get { lock (_gate) return _user; }
    }

    /// <summary>Raised (off the main thread) when the signed-in account changes: the listeners connect again under it.</summary>
    public event Action? UserChanged;

    public event EventHandler? StateChanged
    {
        add
        {
            lock (_gate) _stateChanged += value;
            // A new handler is called once without waiting for a change, so it can read the
            // current state. That call still comes if the handler is removed before it runs.
            if (value is not null) _post(() => value(this, EventArgs.Empty));
        }
        remove { lock (_gate) _stateChanged -= value; }
    }

    public event EventHandler? IdTokenChanged
    {
        add
        {
            lock (_gate) _idTokenChanged += value;
            if (value is not null) _post(() => value(this, EventArgs.Empty));
        }
        remove { lock (_gate) _idTokenChanged -= value; }
    }

    /// <summary>
    /// Stays null unless RestoreSessionAsync learns that the kept session's account was deleted; a
    /// later sign-in does not clear it.
    /// </summary>
    public string? KeptSessionDeletedUid { get; private set; }

    /// <summary>Signs the kept session in again when the server still knows it (start-up).</summary>
    public async Task RestoreSessionAsync()
    {
        var token = _session.Read();
        if (token is null) return;
        // Set before the request, which must carry it to be recognized. If the request faults, the
        // token and the file both stay and no user is set.
        _http.Token = token;
        var reply = await _http.SendAsync(HttpMethod.Get, "v1/session", allowUnauthorized: true).ConfigureAwait(false);
        using var doc = JsonDocument.Parse(reply);
        var root = doc.RootElement;
        if (Text(root, "uid") is { } uid)
        {
            Log.Info("[Backend] Kept session restored: " + uid);
            SetUser(new BackendUser(uid, Text(root, "email") ?? ""));
            return;
        }
        // Without a uid in the answer the session is not valid, so later requests must not carry
        // its token.
        _http.Token = null;
        KeptSessionDeletedUid = Text(root, "deletedUid");
        if (KeptSessionDeletedUid is not null)
        {
            Log.Info("[Backend] The kept session's account was deleted elsewhere: " + KeptSessionDeletedUid);
            _session.Delete();
            return;
        }
        Log.Info("[Backend] The kept session is not known to the server; signed out");
    }

    public Task<BackendUser> CreateUserWithEmailAndPasswordAsync(string email, string password) => StartSessionAsync("v1/accounts", email, password);

    public Task<BackendUser> SignInWithEmailAndPasswordAsync(string email, string password) => StartSessionAsync("v1/sessions", email, password);

    private async Task<BackendUser> StartSessionAsync(string path, string email, string password)
    {
        var body = JsonSerializer.Serialize(new Dictionary<string, string> { ["email"] = email ?? "", ["password"] = password ?? "" });
        // Remembered before the request, so that the replaced session can be ended once the new
        // one has arrived.
        var previous = _http.Token;
        var reply = await _http.SendAsync(HttpMethod.Post, path, body).ConfigureAwait(false);
        using var doc = JsonDocument.Parse(reply);
        // Both values are checked before any state changes, so a refused sign-in or an incomplete
        // answer leaves the previous session in place.
        var uid = Text(doc.RootElement, "uid") ?? throw new BackendException("The server's answer holds no account.");
        var token = Text(doc.RootElement, "token") ?? throw new BackendException("The server's answer holds no session.");
        // Not awaited, so the sign-in does not wait for the old session to end. The old token is
        // passed along because the shared one changes on the next line.
        if (previous is not null) _ = EndOnServer(previous);
        _http.Token = token;
        if (!_session.Write(token)) Log.Warning("[Backend] Signed in, but the session will not survive a restart");
        Log.Info("[Backend] Signed in: " + uid);
        var user = new BackendUser(uid, Text(doc.RootElement, "email") ?? "");
        SetUser(user);
        return user;
    }

    public BackendCredential GetCredential(string provider, string idToken) => new(provider, idToken);

    public Task<BackendUser> SignInWithCredentialAsync(BackendCredential credential) =>
        Task.FromException<BackendUser>(new BackendException($"Sign-in through {credential.Provider} is not available on this server."));

    public void SignOut()
    {
        // Taken before the shared token is cleared, because EndOnServer still has to name the
        // session. The local steps do not wait for the server, so signing out works offline too.
        var token = _http.Token;
        _http.Token = null;
        _session.Delete();
        if (token is not null) _ = EndOnServer(token);
        var had = CurrentUser;
        SetUser(null);
        if (had is not null) Log.Info("[Backend] Signed out: " + had.UserId);
    }

    // The session is over here already; the server forgets it when it can be reached.
    private async Task EndOnServer(string token)
    {
        try { await _http.SendAsync(HttpMethod.Delete, "v1/session", token: token).ConfigureAwait(false); }
        catch (BackendException e) { Log.Warning("[Backend] The ended session could not be removed on the server: " + e.Message); }
    }

    public async Task DeleteCurrentUserAsync()
    {
        var user = CurrentUser ?? throw new BackendException("No account is signed in.");
        // Unlike signing out, this waits for the server first: if the request faults, the token,
        // the file and the user stay as they were.
        await _http.SendAsync(HttpMethod.Delete, "v1/account").ConfigureAwait(false);
        _http.Token = null;
        _session.Delete();
        Log.Info("[Backend] Account deleted: " + user.UserId);
        SetUser(null);
    }

    private void SetUser(BackendUser? user)
    {
        EventHandler? state, token;
        // The handlers are copied under the lock but called outside it, so a slow one does not
        // block other threads that read CurrentUser or subscribe.
        lock (_gate)
        {
            // Signing out with no one signed in compares null with null and raises nothing. For
            // two users, the equality of BackendUser decides.
            var changed = !Equals(_user, user);
            _user = user;
            if (!changed) return;
            state = _stateChanged;
            token = _idTokenChanged;
        }
        UserChanged?.Invoke();
        _post(() =>
        {
            state?.Invoke(this, EventArgs.Empty);
            token?.Invoke(this, EventArgs.Empty);
        });
    }

    /// <summary>
    /// A missing property, a value that is not a string or a root that is not an object gives null
    /// instead of throwing: {"uid": 5} reads as having no uid.
    /// </summary>
    private static string? Text(JsonElement e, string name) =>
        e.ValueKind == JsonValueKind.Object && e.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() : null;
}
