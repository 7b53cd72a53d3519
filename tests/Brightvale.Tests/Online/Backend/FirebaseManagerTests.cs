/*
 * Runs the account side of the game against the local backend: start-up, the choice of a sign-up
 * method, e-mail accounts, sign-out and the remotely configured version. The tests call
 * StartBackend themselves, because some behaviour before start-up is checked too. Answers come
 * through callbacks, some inside the call and others only after frames have run, so a test either
 * asserts at once or runs frames until the answer is there. The stored method and the session
 * outlast a run, and tests read them back from disk or after Restart.
 */
using Brightvale.Data.Enums;
using Brightvale.Engine.Core;
using Brightvale.Engine.Storage;
using Brightvale.Framework;
using Brightvale.Online.Backend;
using Brightvale.Online.Backend.Local;
using Brightvale.UI.Dialogs;

namespace Brightvale.Tests.Online.Backend;

public sealed class FirebaseManagerTests : OnlineTestWorld
{
    private readonly List<string> _events = new();

    private void Listen(params string[] names)
    {
        // Only the name of the event is kept, so the list records which events came and in what
        // order.
        foreach (var n in names) FrameworkManager.Register(n, this, (e, _) => _events.Add(e));
    }

    [Fact]
    public void FirstLaunchStartsOfflineAndPlaysLocallyWithoutAnAccount()
    {
        Listen(nameof(EGameEvent.SignInSuccess), nameof(EGameEvent.SignOut));
        Assert.Equal(EFirebaseAuth.None, Firebase.AuthType); // nothing stored yet
        Assert.True(StartBackend()); // the machine is offline: the local backend does not care
        Firebase.SignOut(true);
        // SignOut(true) resets the stored method to None, so the method has to be set after it or
        // it would be lost.
        Firebase.AuthType = EFirebaseAuth.Anonymous;

        bool? answer = null;
        Firebase.SignUp(EFirebaseAuth.Anonymous, ok => answer = ok);
        Assert.True(answer); // inside the call: no server is asked
        // Success here means only that play may begin: there is no uid, no sign-up and no linked
        // data.
        Assert.Equal("", Firebase.Uid);
        Assert.False(Firebase.IsSignUp());
        Assert.False(Firebase.IsDataLinked);
        Assert.Equal((int)EFirebaseAuth.Anonymous, PreferenceStore.GetInt(FirebaseManager.KeyAuthType));
        Assert.False(Firebase.GetSignUpAgent(EFirebaseAuth.Anonymous).gameObject.activeSelf); // back to sleep
        Frames(1);
        // SignOut stands first because the reset came before the sign-up. The list is compared
        // only after a frame has run.
        Assert.Equal([nameof(EGameEvent.SignOut), nameof(EGameEvent.SignInSuccess)], _events);
    }

    [Fact]
    public void AgentsAreMadeOnceInTheirOrderAndAnUnknownMethodFails()
    {
        // None appears twice, so a lookup by that method has to choose; the check for the same
        // object below ties it to the first entry.
        Assert.Equal(
            [EFirebaseAuth.None, EFirebaseAuth.None, EFirebaseAuth.Anonymous, EFirebaseAuth.Email, EFirebaseAuth.EmailNewUser,
             EFirebaseAuth.Google, EFirebaseAuth.Apple, EFirebaseAuth.Facebook, EFirebaseAuth.Twitter],
            Firebase.ListSignUpAgent.Select(a => a.AuthType));
        Assert.All(Firebase.ListSignUpAgent, a => Assert.Equal("SignUpAgentRoot", a.transform.parent!.gameObject.name));
        Assert.Same(Firebase.ListSignUpAgent[0], Firebase.GetSignUpAgent(EFirebaseAuth.None));
        Assert.True(StartBackend());
        // Uninitialized has no agent in the list above, while the others do; both kinds must end
        // in false.
        foreach (var method in new[] { EFirebaseAuth.Uninitialized, EFirebaseAuth.None, EFirebaseAuth.Apple, EFirebaseAuth.Facebook, EFirebaseAuth.Twitter, EFirebaseAuth.Google })
            Assert.False(SignUp(method));
        Assert.Equal(EFirebaseAuth.None, Firebase.AuthType); // failures store nothing
        Frames(1);
        // The listed agents sit below SignUpAgentRoot, so one without a parent would be a
        // leftover. The argument true takes in inactive objects as well.
        Assert.DoesNotContain(EngineObject.FindObjectsOfType<FirebaseAuthSignUp>(true), a => a.transform.parent is null); // no stand-in left behind
    }

    [Fact]
    public void SignOutKeepsOrResetsTheStoredMethod()
    {
        // Before start-up there is nothing to sign out of; the call logs that and returns without
        // throwing.
        Firebase.SignOut(true);
        Assert.True(LogLines.Contains("[Firebase] Sign out , but Auth is null"));
        Assert.True(StartBackend());
        Firebase.AuthType = EFirebaseAuth.Email;
        Firebase.SignOut(false);
        // The file is opened anew once the pending writes are done, so the number compared is the
        // one on disk and not the store's copy in memory.
        PreferenceStore.WaitForPendingWrites();
        Assert.Equal((int)EFirebaseAuth.Email, new PreferenceFile(PreferenceStore.Current.Path).GetInt(FirebaseManager.KeyAuthType));
        Firebase.SignOut(true);
        PreferenceStore.WaitForPendingWrites();
        Assert.Equal((int)EFirebaseAuth.None, new PreferenceFile(PreferenceStore.Current.Path).GetInt(FirebaseManager.KeyAuthType)); // flushed at once
    }

    [Fact]
    public void ABackendThatCannotOpenItsFileStartsOfflineAndLeavesTheFileAlone()
    {
        File.WriteAllText(DatabaseFile, "this is no database, but somebody's data");
        // Start-up still reports true although the database cannot be opened, because the game
        // goes on offline. IsInitialized and OfflineProblem carry the failure.
        Assert.True(StartBackend());
        Assert.False(Firebase.IsInitialized);
        Assert.Equal((DatabaseFile, Brightvale.Online.Backend.Local.EBackendFileProblem.Invalid), (Firebase.OfflineProblem!.File, Firebase.OfflineProblem.Kind));
        Assert.True(LogLines.Contains("[Firebase] Firebase initial failed:UnavailableInvalid"));
        Assert.Equal("this is no database, but somebody's data", File.ReadAllText(DatabaseFile));
        bool? created = null;
        Firebase.CreateEmailNewUser("a@b.org", "password", ok => created = ok);
        // Asserted without running a frame: with no backend open, the creation answers false
        // inside the call.
        Assert.False(created);
    }

    [Fact]
    public void ABoundPlayerStartsOfflineSignedIn()
    {
        Assert.True(StartBackend());
        Ui.EmailInput = ("bound@example.org", "my-password");
        Listen(nameof(EGameEvent.SignInSuccess), "FirebaseAuthStateChanged");
        Assert.True(SignUp(EFirebaseAuth.EmailNewUser));
        var uid = Firebase.Uid;
        Assert.NotEqual("", uid);
        Assert.Equal(EFirebaseAuth.EmailNewUser, Firebase.AuthType);
        Assert.Equal("bound@example.org", Firebase.Email);
        // The uid is there as soon as the sign-up answers, but User may follow later, so frames
        // are run until it is set.
        RunUntil(() => Firebase.User is not null);
        Assert.Equal(uid, Firebase.User!.UserId);
        Assert.Contains("FirebaseAuthStateChanged", _events);

        Restart(); // a new run of the game, still without any network
        Assert.True(StartBackend());
        // The second run makes no sign-up call, so the uid and the method it reports come from
        // what the first run stored.
        Assert.True(Firebase.IsSignUp());
        Assert.Equal(uid, Firebase.Uid);
        Assert.Equal(EFirebaseAuth.EmailNewUser, Firebase.AuthType);

        // A successful sign-up must leave neither the password nor the address in the log.
        Assert.All(LogLines.Lines, l => Assert.DoesNotContain("my-password", l.Line));
        Assert.All(LogLines.Lines, l => Assert.DoesNotContain("bound@example.org", l.Line));
    }

    [Fact]
    public void EmailSignInAnswersByWhatThePlayerTyped()
    {
        Assert.True(StartBackend());
        bool? made = null;
        Firebase.CreateEmailNewUser("mail@example.org", "right-pass", ok => made = ok);
        RunUntil(() => made is not null); // answered through the main-thread queue
        Assert.True(made);
        Assert.True(LogLines.Contains("Queue ThreadAction:FirebaseManager.CreateNewUser"));
        // Signs the new account out, so that the steps below do not start from its session.
        Firebase.SignOut(true);

        // a run that lets the tasks routines wait on end before each frame has the answer a frame later, however
        // long the password's hashing takes: a frame limit means the same progress on any machine
        made = null;
        Firebase.CreateEmailNewUser("other@example.org", "other-pass", ok => made = ok);
        for (var frame = 0; frame < 3 && made is null; frame++)
        {
            World.AwaitRoutineTasks(TimeSpan.FromSeconds(30));
            World.Step();
        }
        Assert.True(made);
        Firebase.SignOut(true);

        Ui.EmailInput = null; // the player cancels: the backend is not asked
        Assert.False(SignUp(EFirebaseAuth.Email));
        Assert.True(LogLines.Contains("[SignUpEmail] Input canceled."));
        // The missing log line shows that cancelling ended the sign-in before any request, which
        // the answer false alone would not prove.
        Assert.DoesNotContain(LogLines.Lines, l => l.Line.Contains("Auth Sign in by Email Password"));

        Ui.EmailInput = ("mail@example.org", "wrong-pass");
        Assert.False(SignUp(EFirebaseAuth.Email));
        // The wording leaves open which of the two was wrong, and the stored method stays None.
        Assert.True(LogLines.Contains("[Firebase] Signin Email is failed:The e-mail address or the password is wrong."));
        Assert.Equal(EFirebaseAuth.None, Firebase.AuthType);

        Ui.EmailInput = ("MAIL@example.org", "right-pass");
        Assert.True(SignUp(EFirebaseAuth.Email));
        Assert.Equal(EFirebaseAuth.Email, Firebase.AuthType);
        Assert.True(Firebase.IsDataLinked);
        var agent = (SignUpEmail)Firebase.GetSignUpAgent(EFirebaseAuth.Email);
        Assert.Equal("", agent.Data!.Password); // not kept once sent
    }

    [Fact]
    public void AFailedAccountCreationAnswersOnlyAfterThePlayerReadWhy()
    {
        Assert.True(StartBackend());
        // The first sign-up takes the address, so that the second one below must fail.
        Ui.EmailInput = ("taken@example.org", "password-1");
        Assert.True(SignUp(EFirebaseAuth.EmailNewUser));
        Firebase.SignOut(true);

        // With Hold set, a dialog waits in Ui.Pending until the test closes it by calling its
        // entry.
        Ui.Hold = true;
        bool? answer = null;
        Firebase.SignUp(EFirebaseAuth.EmailNewUser, ok => answer = ok);
        RunUntil(() => Ui.Pending.Count == 1);
        var shown = Assert.Single(Ui.Messages);
        Assert.Equal(("Error", false), (shown.Title, shown.WithCancel));
        Assert.Equal("[Firebase] Email create new user is failed:The e-mail address is already used by another account.", shown.Key);
        // Frames alone bring no answer. Closing the dialog with true then yields false at once:
        // the dialog explains the failure and cannot change the result.
        Frames(3);
        Assert.Null(answer);
        Ui.Pending[0](true);
        Assert.False(answer);
        Assert.Equal(EFirebaseAuth.None, Firebase.AuthType);
    }

    [Fact]
    public void TheNewestVersionComesFromRemoteConfiguration()
    {
        string? version = null;
        Firebase.GetConfigVersion(v => version = v);
        // This text differs from the 0.0.0 further down, so the two fallbacks can be told apart:
        // here the answer comes inside the call because no backend runs yet, there it is the
        // configuration's default.
        Assert.Equal("0.00.00", version); // before start-up
        Assert.True(StartBackend());
        version = null;
        Firebase.GetConfigVersion(v => version = v);
        RunUntil(() => version is not null);
        Assert.Equal("0.0.0", version); // nothing published: the default

        // A second client on the same database file publishes the value. Its own session file
        // keeps it apart from the game's session, and it is disposed before the game asks again,
        // so the value has to arrive through the shared file.
        using (var publisher = new LocalBackendClient(new LocalBackendOptions { DatabaseFile = DatabaseFile, SessionFile = Path.Combine(Folder, "admin", "s") }))
        {
            BackendFixture.Wait(publisher.CheckAndFixDependenciesAsync());
            BackendFixture.Wait(publisher.LocalRemoteConfig.PublishAsync(FirebaseManager.KeyRcVersion, "2.1.0"));
        }
        version = null;
        // The manager is not restarted in between, so the default it returned before must not
        // stick.
        Firebase.GetConfigVersion(v => version = v);
        RunUntil(() => version is not null);
        Assert.Equal("2.1.0", version);
        Assert.True(LogLines.Contains("[Firebase]  RemoteConfig get [android_version:2.1.0]"));
    }
}
