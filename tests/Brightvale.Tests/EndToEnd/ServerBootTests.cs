/*
 * Runs the boot against a hosted TestBackendServer instead of a local backend file, covering
 * saving, starting offline and showing a friend. Each test class sets LaunchOptions.Current before
 * the game boots: BackendFile is null, and the address and certificate pin come from its server.
 * Control then goes through the real managers and dialogs, while results are checked in the
 * player's data, the preferences or the server's SQLite file. On teardown the base world is
 * disposed first, then the server it talks to.
 */
using System.Net;
using System.Net.Sockets;
using Brightvale.Engine.Core;
using Brightvale.Engine.Storage;
using Brightvale.Engine.UI;
using Brightvale.Framework;
using Brightvale.Online.Backend;
using Brightvale.Online.Backend.Client;
using Brightvale.Online.Backend.Remote;
using Brightvale.Player;
using Brightvale.Tests.Online;
using Brightvale.Tests.Online.Server;
using Brightvale.UI.Dialogs;

namespace Brightvale.Tests.EndToEnd;

/// <summary>The cloud save of two profiles, through the real boot, on the hosted server instead of the local file.</summary>
public sealed class CloudSaveOnServerBootTests : CloudSaveBootTests
{
    private readonly TestBackendServer _server;

    public CloudSaveOnServerBootTests()
    {
        // The server's files sit in a subfolder of Dir, the test world's own folder.
        _server = new TestBackendServer(Path.Combine(Dir, "server"));
        LaunchOptions.Current.BackendFile = null;
        LaunchOptions.Current.BackendServer = _server.Address;
        LaunchOptions.Current.BackendPin = _server.Fingerprint;
        // Helpers and tests inherited from the base read the database through this field, so it
        // must name the server's SQLite file rather than the local one.
        _backend = _server.SqliteFile;
    }

    public override void Dispose()
    {
        base.Dispose();
        _server.Dispose();
    }

    /// <summary>
    /// Starts a save and steps frames until its callback reports. Null means the callback never
    /// came, which fails Assert.True and Assert.False alike, so a hang cannot pass for a failed
    /// save.
    /// </summary>
    private static bool? Save()
    {
        bool? saved = null;
        RealTimeDatabaseManager.Instance!.AutoSavePlayer(true, s => saved = s);
        return RunUntil(() => saved is not null) ? saved : null;
    }

    [Fact]
    public void ASaveWhileTheServerIsAwaySaysItFailedKeepsTheProgressAndSucceedsOnceItIsBack()
    {
        UseProfile("A");
        BootSigningIn(EFirebaseAuth.EmailNewUser);
        var uid = FirebaseManager.Instance!.Uid;
        var player = PlayerManager.Player!;
        player.Data.SetDiamond(4321);
        // The backup time and the next allowed save time are taken before the failures, to prove
        // afterwards that neither moved.
        var boundAt = player.Data.LastBackupUtcTime;
        var nextSave = RealTimeDatabaseManager.Instance!.NextSaveAllowUtc;
        // The launch options hold the address with this port, so the restart must reuse it for the
        // running game to find the server again.
        var port = _server.Port;

        // the server goes away between the question and the OK
        bool? saved = null;
        RealTimeDatabaseManager.Instance.AutoSavePlayer(true, s => saved = s);
        // The dialog shows the text with its placeholders filled in, so only the part before the
        // first line break or brace can be matched. A text such as "Save {0}?" would be searched
        // for as "Save ".
        var question = Brightvale.Framework.Localization.LocalizeManager.Localize(RealTimeDatabaseManager.KeyCloudSaveQuestion).Split('\n', '{')[0];
        Assert.True(RunUntil(() => ShownDialog() is { } d && DialogText(d).Contains(question, StringComparison.Ordinal), 600), "no save question");
        // Stopping only once the question is up means the summary was already read, so it is the
        // write after the OK that fails.
        _server.Stop();
        Answer(RealTimeDatabaseManager.KeyCloudSaveQuestion, "ButtonOk");
        Answer(RealTimeDatabaseManager.KeyCloudSaveFailed, "ButtonConfirm");
        Assert.True(RunUntil(() => saved is not null));
        Assert.False(saved);

        // while it is away the summary cannot be read: the save says so at once, and nothing waits in a queue
        var asked = Save();
        // The callback has already reported by now. The failure dialog is still open and must be
        // closed before the next save can ask its question.
        Answer(RealTimeDatabaseManager.KeyCloudSaveFailed, "ButtonConfirm");
        Assert.False(asked);
        // Sixty more frames give a late retry or a delayed change the chance to show before the
        // values are compared.
        Frames(60);
        // nothing lost, no backup time taken, no cool-down started
        Assert.Equal((4321, boundAt, nextSave), (player.Data.Diamond, player.Data.LastBackupUtcTime, RealTimeDatabaseManager.Instance.NextSaveAllowUtc));

        _server.Start(port);
        saved = null;
        RealTimeDatabaseManager.Instance.AutoSavePlayer(true, s => saved = s);
        Answer(RealTimeDatabaseManager.KeyCloudSaveQuestion, "ButtonOk");
        Assert.True(RunUntil(() => saved is not null));
        Assert.True(saved);
        // The callback alone could be wrong, so the stored value is read from the server's
        // database: the 4321 set before the outage has arrived.
        Assert.Equal("4321", BackendFixture.ValueAt(_server.SqliteFile, $"BackupInfos/{uid}/Diamond"));
    }
}

/// <summary>A server that cannot be used: the real boot plays offline with the server's notice, exactly as with a bad local file.</summary>
public sealed class ServerOfflineBootTests : BootTestWorld
{
    private readonly TestBackendServer _server;

    public ServerOfflineBootTests() => _server = new TestBackendServer(Path.Combine(Dir, "server"));

    public override void Dispose()
    {
        base.Dispose();
        _server.Dispose();
    }

    /// <summary>
    /// Port 0 lets the system pick an unused port. The listener is disposed on return, so the
    /// number comes back with nothing listening on it.
    /// </summary>
    private static int FreePort()
    {
        using var socket = new TcpListener(IPAddress.Loopback, 0);
        socket.Start();
        return ((IPEndPoint)socket.LocalEndpoint).Port;
    }

    [Theory]
    [InlineData("stopped", "Msg_BackendReason_Unreachable")]
    [InlineData("wrong pin", "Msg_BackendReason_Untrusted")]
    public void TheGameStartsOfflineWithTheServersNoticeAndKeepsItsProgress(string kind, string reason)
    {
        var address = _server.Address;
        var pin = _server.Fingerprint;
        // Each case spoils one setting and leaves the other valid, so the reason shown in the
        // notice can only come from that one.
        if (kind == "stopped") address = new Uri($"https://127.0.0.1:{FreePort()}/");
        else pin = new string('0', 64);
        LaunchOptions.Current.BackendFile = null;
        LaunchOptions.Current.BackendServer = address;
        LaunchOptions.Current.BackendPin = pin;
        PreferenceStore.SetInt(FirebaseManager.KeyAuthType, 3); // bound to an e-mail account
        MakeReturningPlayer();
        // The sink is added before the boot so that no early line is missed, and removed in the
        // finally block because Log is shared between tests.
        var log = new Log.MemorySink();
        Log.AddSink(log);
        try
        {
            Boot();
            Assert.True(RunUntil(EntryPanelShown), "the game did not start offline");
            // A sign-in prompt could come some frames after the entry panel, so the log is checked
            // only after sixty more steps.
            for (var i = 0; i < 60; i++) World.Current.Step();
            Assert.False(log.Contains("Label_FirebaseSignUpFailed") || log.Contains("[SignUpEmail] Input email"), "a sign-in was asked for offline");
            PlayerManager.Player!.Data.SetDiamond(777);

            // Single also fails on a second dialog, so the notice must be the only one open.
            var notice = GameObject.FindObjectsOfType<DialogBox>().Single();
            var text = string.Join("\n", notice.GetComponentsInChildren<Text>().Select(t => t.text));
            Assert.Contains(address.ToString(), text);
            Assert.Contains(Brightvale.Framework.Localization.LocalizeManager.Localize(reason), text);
            Assert.Contains(Brightvale.Framework.Localization.LocalizeManager.Localize("Msg_BackendServerOffline").Split('\n')[0], text);
            Assert.True(PointerDriver.Click("ButtonConfirm"), "the notice is covered");
            for (var i = 0; i < 60; i++) World.Current.Step();

            var firebase = FirebaseManager.Instance!;
            Assert.True(firebase.IsOffline);
            Assert.False(RealTimeDatabaseManager.IsDbAllow);
            bool? saved = null;
            RealTimeDatabaseManager.Instance!.AutoSavePlayer(false, s => saved = s);
            Assert.True(RunUntil(() => saved is not null));
            Assert.False(saved); // reported as not saved; nothing waits in a queue
            Assert.Equal(3, PreferenceStore.GetInt(FirebaseManager.KeyAuthType)); // the method waits for the server
            // The 777 diamonds set after the boot outlive the refused save.
            Assert.Equal(777, PlayerManager.Player.Data.Diamond);
        }
        finally { Log.RemoveSink(log); }
    }
}

/// <summary>The visitor of the main page's board, through the real boot, with the player and the friend on the hosted server.</summary>
public sealed class FriendVisitorOnServerBootTests : FriendVisitorBootTests
{
    // made before the base's set-up writes the friendship through it
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "bv-visitor-server-" + Guid.NewGuid().ToString("N"));
    private TestBackendServer? _server;

    protected override IBackendClient Client(string? inSession)
    {
        // The base's set-up asks for a client before this class's constructor body could run, so
        // the first call creates the server and sets the launch options. Later calls share that
        // server, which lets the player and the friend meet in one database.
        if (_server is null)
        {
            _server = new TestBackendServer(_folder);
            LaunchOptions.Current.BackendFile = null;
            LaunchOptions.Current.BackendServer = _server.Address;
            LaunchOptions.Current.BackendPin = _server.Fingerprint;
        }
        // A caller passing its own session file gets a separate sign-in. With null, the session
        // goes under the name FirebaseManager uses, in Dir.
        var client = new RemoteBackendClient(new RemoteBackendOptions
        {
            Server = _server.Address,
            CertificatePin = _server.Fingerprint,
            SessionFile = inSession ?? Path.Combine(Dir, FirebaseManager.RemoteSessionFileName),
        });
        Wait(client.CheckAndFixDependenciesAsync());
        return client;
    }

    public override void Dispose()
    {
        base.Dispose();
        _server?.Dispose();
        // The folder lies outside Dir and needs its own removal, after the server has let go of
        // its files. A file still in use does not fail the test.
        try { Directory.Delete(_folder, true); }
        catch (IOException) { }
    }
}
