using Brightvale.Engine.Storage;
using Brightvale.Framework;
using Brightvale.Framework.Prefs;
using Brightvale.Online;
using Brightvale.Online.Backend;
using Brightvale.Online.Backend.Client;
using Brightvale.Online.Backend.Local;
using Brightvale.Online.Network;
using Brightvale.Tests.Framework;
using Brightvale.Tests.Framework.Web;
using Brightvale.UI.Dialogs;

namespace Brightvale.Tests.Online;

/// <summary>
/// A headless framework over temporary files: a preference store, a shared backend database and
/// one profile's session; the network is a script that refuses every connection (offline, at
/// once), its time-outs run on a manual clock, and the dialogs are scripted.
/// </summary>
public abstract class OnlineTestWorld : FrameworkTestWorld
{
    protected readonly string Folder = Path.Combine(Path.GetTempPath(), "bv-online-" + Guid.NewGuid().ToString("N"));
    protected const string ProbePage = "https://probe.test/";
    protected readonly ScriptedOnlineUi Ui = new();
    protected readonly ManualTimeProvider NetClock = new();
    private readonly NetworkSettings _settings = NetworkSettings.Current;

    protected OnlineTestWorld()
    {
        Directory.CreateDirectory(Folder);
        UseProfile("p1");
        NetworkSettings.Current = new NetworkSettings { ProbeUrl = ProbePage, Transport = ScriptedTransport.Refusing(), Clock = NetClock };
        NetworkCheckManager.ResetProbeHold();
        Recompose(p => p with { OnlineUi = Ui });
        PrefsHelper.NextSaveTime = 0;
    }

    protected string DatabaseFile => Path.Combine(Folder, "backend.db");

    /// <summary>Switches to a profile: its own preference store and session, the shared database.</summary>
    protected void UseProfile(string profile, string? databaseFile = null)
    {
        PreferenceStore.Open(Path.Combine(Folder, profile, PreferenceStore.FileName));
        var sessionFile = Path.Combine(Folder, profile, BackendLocation.SessionFileName);
        var db = databaseFile ?? DatabaseFile;
        Recompose(p => p with { BackendClient = post => MakeBackendClient(db, sessionFile, post) });
    }

    /// <summary>The client each run starts: the shared local file (a subclass may put the hosted server there).</summary>
    protected virtual IBackendClient MakeBackendClient(string inDatabaseFile, string inSessionFile, Action<Action> inPost) =>
        new LocalBackendClient(new LocalBackendOptions
        {
            DatabaseFile = inDatabaseFile,
            SessionFile = inSessionFile,
            Post = inPost,
            PasswordIterations = PasswordHasher.MinIterations,
        });

    /// <summary>Ends this run's framework (as the first scene does on a restart); the files stay.</summary>
    protected void Restart()
    {
        FrameworkManager.Destroy();
        Frames(1);
        FrameworkManager.WasDestroy = false;
    }

    protected static FirebaseManager Firebase => FirebaseManager.Instance!;

    /// <summary>Starts the backend and waits (frame by frame) for its answer.</summary>
    protected bool StartBackend()
    {
        bool? result = null;
        Firebase.Initialize(ok => result = ok);
        RunUntil(() => result is not null);
        return result!.Value;
    }

    protected bool SignUp(EFirebaseAuth type)
    {
        bool? result = null;
        Firebase.SignUp(type, ok => result = ok);
        RunUntil(() => result is not null);
        return result!.Value;
    }

    /// <summary>
    /// Steps frames until the condition holds (backend tasks finish on worker threads). The limit
    /// only stops a hang: it is far beyond what a busy machine needs, so no outcome depends on it.
    /// </summary>
    protected void RunUntil(Func<bool> done, int maxMs = 60_000)
    {
        var deadline = Environment.TickCount64 + maxMs;
        while (!done())
        {
            if (Environment.TickCount64 > deadline) throw new TimeoutException("the awaited answer did not come");
            World.Step();
            Thread.Sleep(1);
        }
    }

    public override void Dispose()
    {
        FrameworkManager.Destroy();
        World.Step();
        NetworkSettings.Current = _settings;
        NetworkCheckManager.ResetProbeHold();
        PreferenceStore.Close();
        PrefsHelper.NextSaveTime = 0;
        base.Dispose();
        try { Directory.Delete(Folder, true); }
        catch (IOException) { }
    }
}
