using System.Collections;
using Brightvale.Data.Enums;
using Brightvale.Engine.Core;
using Brightvale.Framework;
using Brightvale.Framework.Prefs;
using Brightvale.Online.Backend.Client;
using Brightvale.Online.Backend.Local;
using Brightvale.Online.Backend.Remote;
using Brightvale.UI.Dialogs;

namespace Brightvale.Online.Backend;

/// <summary>
/// The game's one gateway to the hosted backend: starts the client, owns its authentication,
/// database and remote configuration, keeps the chosen sign-in method, runs sign-in through one
/// agent per method and forwards the client's auth events to the event bus.
/// </summary>
public sealed partial class FirebaseManager : Framework.Framework
{
    public const string KeyAuthType = "KeyFirebaseAuthType";
    public const string KeyRcVersion = "android_version";

    /// <summary>The profile's kept session on a server (apart from the local backend's).</summary>
    public const string RemoteSessionFileName = "server-session";

    /// <summary>
    /// Makes the client; given how the client's events reach the main thread. The local backend
    /// by default: the shared database and this profile's session.
    /// </summary>
    public static Func<Action<Action>, IBackendClient> ClientFactory { get; set; } = DefaultClient;

    private EFirebaseAuth _authType = EFirebaseAuth.Uninitialized;
    private bool _signUpAgentInitialized;
    private Coroutine? _initializeRoutine;
    private Coroutine? _remoteConfigRoutine;

    public static FirebaseManager? Instance => FrameworkManager.GetFramework<FirebaseManager>();

    /// <summary>The client; made by the first <see cref="Initialize"/>.</summary>
    public IBackendClient? Client { get; private set; }

    /// <summary>Authentication; null until start-up succeeded.</summary>
    public IBackendAuth? Auth { get; private set; }

    /// <summary>The last signed-in user the auth-state handler saw.</summary>
    public BackendUser? User { get; private set; }

    public IBackendDatabase? Db { get; private set; }

    public IBackendRemoteConfig? RemoteConfig { get; private set; }

    public bool IsInitialized { get; private set; }

    /// <summary>
    /// Set when the backend could not start: the game plays locally, signed out, and every online
    /// operation answers as offline until the next start (which tries the file again).
    /// </summary>
    public BackendFileProblem? OfflineProblem { get; private set; }

    public bool IsOffline => OfflineProblem is not null;

    /// <summary>Parent of the sign-up agents, inactive ones included.</summary>
    public GameObject? SignUpAgentRoot;

    public readonly List<FirebaseAuthSignUp> ListSignUpAgent = new();

    /// <summary>The chosen sign-in method, read from the store on first use (default None).</summary>
    public EFirebaseAuth AuthType
    {
        get
        {
            if (_authType == EFirebaseAuth.Uninitialized)
                _authType = (EFirebaseAuth)PrefsHelper.GetInt(KeyAuthType, (int)EFirebaseAuth.None);
            return _authType;
        }
        set
        {
            _authType = value;
            ForceSaveAuthType();
        }
    }

    /// <summary>Writes the method and flushes the store at once.</summary>
    public void ForceSaveAuthType()
    {
        PrefsHelper.SetInt(KeyAuthType, (int)_authType);
        PrefsHelper.IntervalSave(true);
    }

    public BackendUser? CurrentUser => Auth?.CurrentUser;

    /// <summary>The signed-in account's id, or empty text.</summary>
    public string Uid => CurrentUser?.UserId ?? "";

    /// <summary>The signed-in account's e-mail, or empty text. Never log it.</summary>
    public string Email => CurrentUser?.Email ?? "";

    public bool IsSignUp() => !string.IsNullOrEmpty(Uid);

    /// <summary>The account of the session kept from the last run, deleted elsewhere since; null otherwise.</summary>
    public string? KeptSessionDeletedUid => Auth?.KeptSessionDeletedUid;

    /// <summary>An account with an id is signed in (anonymous play has none).</summary>
    public bool IsDataLinked => CurrentUser is { } user && !string.IsNullOrEmpty(user.UserId);

    protected override void Awake()
    {
        base.Awake();
        CreateSignUpAgents();
    }

    /// <summary>
    /// Starts the client once and answers true when it can be used; when already started, answers
    /// true inside the call. The local backend needs no network. A backend that cannot start (its
    /// file cannot be opened) does not stop local play: the answer is true as well, with
    /// <see cref="IsOffline"/> set and the file left alone.
    /// </summary>
    public void Initialize(Action<bool>? inInitialDoneCallback)
    {
        if (IsInitialized || IsOffline)
        {
            inInitialDoneCallback?.Invoke(true);
            return;
        }
        if (_initializeRoutine is not null) StopCoroutine(_initializeRoutine);
        _initializeRoutine = StartCoroutine(ProcessInitialize(inInitialDoneCallback));
    }

    private IEnumerator ProcessInitialize(Action<bool>? inCallback)
    {
        Task<EDependencyStatus>? check = null;
        _manager ??= FrameworkManager.Instance;
        try
        {
            Client ??= ClientFactory(PostToMainThread);
            check = Client.CheckAndFixDependenciesAsync();
        }
        catch (Exception e)
        {
            Log.Exception("[Firebase] The backend client could not be made", e);
        }
        while (check is { IsCompleted: false }) yield return new WaitForTask(check);
        var status = check is { IsCompletedSuccessfully: true } ? check.Result : EDependencyStatus.UnavailableOther;
        Log.Info($"HandleCheckAndFixDependecies : {status}");
        _initializeRoutine = null;
        if (status != EDependencyStatus.Available || Client is null)
        {
            Log.Warning("[Firebase] Firebase initial failed:" + status);
            GoOffline(status);
            inCallback?.Invoke(true);
            yield break;
        }

        Auth = Client.Auth;
        Auth.StateChanged += AuthStateChanged;
        Auth.IdTokenChanged += IdTokenChanged;
        Db = Client.Database;

        Client.Analytics.SetAnalyticsCollectionEnabled(true);
        Client.Analytics.SetUserProperty("sign_up_method", Application.platform);
        Client.Analytics.SetSessionTimeoutDuration(TimeSpan.FromMinutes(30));

        RemoteConfig = Client.RemoteConfig;
        var defaults = RemoteConfig.SetDefaultsAsync(new Dictionary<string, string> { [KeyRcVersion] = "0.0.0" });
        while (!defaults.IsCompleted) yield return new WaitForTask(defaults);
        if (!defaults.IsCompletedSuccessfully)
            Log.Warning(string.Format("[Firebase] Remote Config SetDefault...\nException:{0}", Reason(defaults)));

        IsInitialized = true;
        inCallback?.Invoke(true);
    }

    // Nothing touches the file again in this run: the client is closed, and the next start tries afresh.
    private void GoOffline(EDependencyStatus inStatus)
    {
        var file = (Client as LocalBackendClient)?.Options.DatabaseFile ?? (Client as RemoteBackendClient)?.Options.Server.ToString() ?? "";
        OfflineProblem = (Client as LocalBackendClient)?.StartProblem ?? (Client as RemoteBackendClient)?.StartProblem ??
                         new BackendFileProblem(file, EBackendFileProblem.Other, inStatus.ToString());
        Log.Warning($"[Firebase] The backend cannot be used ({OfflineProblem.Kind}: {OfflineProblem.Detail}): {OfflineProblem.File}; playing offline");
        try { Client?.Dispose(); }
        catch (Exception e) { Log.Exception("[Firebase] The backend client did not close", e); }
        Client = null;
    }

    /// <summary>
    /// Signs in through the agent of <paramref name="inAuthType"/>; the agent's object is active only meanwhile.
    /// Offline only local (anonymous) play signs in; any other method answers false at once, asking nothing.
    /// </summary>
    public void SignUp(EFirebaseAuth inAuthType, Action<bool>? inResultCallback)
    {
        if (IsOffline && inAuthType != EFirebaseAuth.Anonymous)
        {
            Log.Info($"[Firebase] Offline: no {inAuthType} sign-in until the backend file can be used");
            inResultCallback?.Invoke(false);
            return;
        }
        var agent = GetSignUpAgent(inAuthType);
        agent.gameObject.SetActive(true);
        agent.SingUp(result =>
        {
            inResultCallback?.Invoke(result);
            if (!agent.IsAlive) return;
            // The stand-in agent of an unknown method is not kept.
            if (ListSignUpAgent.Contains(agent)) agent.gameObject.SetActive(false);
            else Destroy(agent.gameObject);
        });
    }

    /// <summary>Signs out of the agent's provider and the backend; with <paramref name="inResetAuthType"/> the stored method becomes None.</summary>
    public void SignOut(bool inResetAuthType)
    {
        Log.Warning("[Firebase] Sign out");
        if (Auth is null)
        {
            Log.Warning("[Firebase] Sign out , but Auth is null");
            return;
        }
        GetSignUpAgent(AuthType).SignOut();
        Auth.SignOut();
        if (inResetAuthType)
        {
            _authType = EFirebaseAuth.None;
            ForceSaveAuthType();
        }
        FrameworkManager.Send(nameof(EGameEvent.SignOut));
    }

    /// <summary>Creates an e-mail and password account (which signs it in); the answer comes on the main thread.</summary>
    public void CreateEmailNewUser(string inEmail, string inPassword, Action<bool>? inCallback)
    {
        if (!IsInitialized || Auth is null)
        {
            Log.Warning("[Firebase] Create new use , but IsInitialized = false");
            inCallback?.Invoke(false);
            return;
        }
        StartCoroutine(ProcessCreateEmailNewUser(Auth.CreateUserWithEmailAndPasswordAsync(inEmail, inPassword), inCallback));
    }

    // A routine waits on the task, so a run that lets such tasks end before each frame answers on the same frame on any machine.
    private static IEnumerator ProcessCreateEmailNewUser(Task<BackendUser> inTask, Action<bool>? inCallback)
    {
        while (!inTask.IsCompleted) yield return new WaitForTask(inTask);
        var ok = false;
        if (inTask.IsCanceled) Log.Warning("[Firebase] Create new user is canceled.");
        else if (inTask.IsFaulted) Log.Warning("[Firebase] Crate new user is failed:" + Reason(inTask));
        else ok = true;
        // behind the sign-in's own events, which the backend queued while the task ran
        FrameworkManager.Instance?.InvokeOnMainThread(new ThreadAction<bool> { Desc = "FirebaseManager.CreateNewUser", Callback = inCallback, Arg = ok });
    }

    /// <summary>Fetches and activates remote configuration; a new request stops the running one.</summary>
    public void RemoteConfigFetchData(Action<bool>? inCallback)
    {
        if (_remoteConfigRoutine is not null) StopCoroutine(_remoteConfigRoutine);
        _remoteConfigRoutine = StartCoroutine(ProcessRemoteConfigFetch(inCallback));
    }

    private IEnumerator ProcessRemoteConfigFetch(Action<bool>? inCallback)
    {
        var rc = RemoteConfig;
        if (rc is null)
        {
            _remoteConfigRoutine = null;
            Log.Warning("[Firebase] Remote Config Fetch Data failed...\nException:the backend has not started");
            inCallback?.Invoke(false);
            yield break;
        }
        var fetch = rc.FetchAsync(TimeSpan.Zero);
        while (!fetch.IsCompleted) yield return new WaitForTask(fetch);
        if (!fetch.IsCompletedSuccessfully)
        {
            _remoteConfigRoutine = null;
            Log.Warning(string.Format("[Firebase] Remote Config Fetch Data failed...\nException:{0}", Reason(fetch)));
            inCallback?.Invoke(false);
            yield break;
        }
        Log.Info("[Firebase] Remote Config Fetch Data Success...");
        var activate = rc.ActivateAsync();
        while (!activate.IsCompleted) yield return new WaitForTask(activate);
        _remoteConfigRoutine = null;
        Log.Info("[Firebase] Remote Config active completed.");
        inCallback?.Invoke(true);
    }

    /// <summary>The newest app version: "0.00.00" before start-up; after a failed fetch the last active value or "0.0.0".</summary>
    public void GetConfigVersion(Action<string>? inCallback)
    {
        if (!IsInitialized || RemoteConfig is null)
        {
            inCallback?.Invoke("0.00.00");
            return;
        }
        RemoteConfigFetchData(_ =>
        {
            var value = RemoteConfig.GetString(KeyRcVersion);
            Log.Info("[Firebase]  RemoteConfig get [android_version:" + value + "]");
            inCallback?.Invoke(value);
        });
    }

    /// <summary>There is no Apple game service here: the answer is always no credential.</summary>
    public void GetGameCenterCredential(Action<BackendCredential?>? inCallback)
    {
        Log.Info("[Firebase] GetGameCenterCredential: IsPlayerAuthenticated:False");
        Log.Info("[Firebase] GameCenterAuthProvider.GetCredentialAsync Task result:null");
        FrameworkManager.Instance?.InvokeOnMainThread(new ThreadAction<BackendCredential?>
        {
            Desc = "GameCenterAuthProvider.GetCredentialAsync",
            Callback = inCallback,
            Arg = null,
        });
    }

    private void IdTokenChanged(object? sender, EventArgs e)
    {
        Log.Info("[Firebase] IdTokenChanged");
        var current = CurrentUser;
        Log.Info(current is null ? "[FirebaseManager] Auth.CurrentUser is null." : "[FirebaseManager] Auth.CurrentUser.Id:" + current.UserId);
        FrameworkManager.Send("FirebaseAuthIdTokenChanged");
    }

    private void AuthStateChanged(object? sender, EventArgs e)
    {
        Log.Info("[Firebase] AuthStateChanged");
        var current = CurrentUser;
        if (!Equals(current, User))
        {
            if (current is null)
            {
                if (User is not null) Log.Info("[Firebase] Signed out :" + User.UserId);
                User = null;
            }
            else
            {
                User = current;
                Log.Info("[Firebase] Signed in :" + current.UserId);
            }
        }
        FrameworkManager.Send("FirebaseAuthStateChanged");
    }

    protected override void OnDestroy()
    {
        if (Auth is not null)
        {
            Auth.StateChanged -= AuthStateChanged;
            Auth.IdTokenChanged -= IdTokenChanged;
        }
        // Writes still under way are finished before the file closes (a restart follows many of them).
        Client?.Dispose();
        Client = null;
        Auth = null;
        Db = null;
        RemoteConfig = null;
        IsInitialized = false;
        base.OnDestroy();
    }

    private void PostToMainThread(Action inAction)
    {
        // Captured on the main thread at start-up: the client's threads must not reach for (or create) the framework.
        var manager = _manager;
        if (manager is null || !manager.IsAlive) return;
        manager.InvokeOnMainThread(new ThreadAction { Desc = "FirebaseManager.BackendEvent", Callback = inAction });
    }

    private FrameworkManager? _manager;

    /// <summary>
    /// The server of --backend https://host:port (its certificate pinned by --backend-pin), else the
    /// local backend: the shared database and this profile's session.
    /// </summary>
    public static IBackendClient DefaultClient(Action<Action> inPost) => LaunchOptions.Current.BackendServer is { } server
        ? new RemoteBackendClient(new RemoteBackendOptions
        {
            Server = server,
            CertificatePin = LaunchOptions.Current.BackendPin ?? "",
            SessionFile = Path.Combine(Application.persistentDataPath, RemoteSessionFileName),
            Post = inPost,
        })
        : new LocalBackendClient(new LocalBackendOptions
    {
        DatabaseFile = BackendLocation.DefaultDatabaseFile(),
        SessionFile = BackendLocation.DefaultSessionFile(),
        Post = inPost,
    });

    /// <summary>Why a task did not complete, as its exception's message (never a credential).</summary>
    internal static string Reason(Task task) =>
        task.IsCanceled ? "canceled" : task.Exception?.InnerException?.Message ?? task.Exception?.Message ?? "";
}
