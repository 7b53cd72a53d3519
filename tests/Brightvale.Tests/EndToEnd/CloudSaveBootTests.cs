using Brightvale.Engine.Core;
using Brightvale.Engine.Storage;
using Brightvale.Engine.UI;
using Brightvale.Framework;
using Brightvale.Online.Backend;
using Brightvale.Player;
using Brightvale.Startup;
using Brightvale.Tests.Online;
using Brightvale.UI.Dialogs;
using Brightvale.UI.Panels;

namespace Brightvale.Tests.EndToEnd;

/// <summary>Two profiles of one machine on one backend file, through the real boot, its dialogs and restarts.</summary>
public class CloudSaveBootTests : BootTestWorld
{
    private const string Email = "market-owner@example.org";
    private const string Password = "night-market-7";
    /// <summary>The database file that holds what the backend keeps (read past it to find what is left).</summary>
    private protected string _backend;

    public CloudSaveBootTests() : base(Path.Combine("shared", "backend.db")) => _backend = LaunchOptions.Current.BackendFile!;

    /// <summary>Tears the running game down and opens a profile's own data folder (the backend file stays shared).</summary>
    private protected void UseProfile(string inName)
    {
        World.Create(new NullBackend(), new ManualFrameClock());
        FrameworkManager.WasDestroy = false;
        PreferenceStore.Close();
        var folder = Path.Combine(Dir, inName);
        Directory.CreateDirectory(folder);
        Application.persistentDataPath = folder;
        PreferenceStore.Open(Path.Combine(folder, PreferenceStore.FileName));
    }

    private protected static DialogBox? ShownDialog() =>
        CanvasControl.Instance?.GetComponentsInChildren<DialogBox>(false).LastOrDefault(d => !d.IsClosing);

    private protected static string DialogText(DialogBox inBox) => string.Join("\n", inBox.GetComponentsInChildren<Text>().Select(t => t.text));

    /// <summary>Waits for a message dialog whose text holds the localised key's first line, and answers it.</summary>
    private protected static void Answer(string inKey, string inButton)
    {
        var head = Brightvale.Framework.Localization.LocalizeManager.Localize(inKey).Split('\n', '{')[0];
        Assert.True(RunUntil(() => ShownDialog() is { } d && DialogText(d).Contains(head, StringComparison.Ordinal), 600), "no dialog: " + inKey);
        Frames(30); // it pops in
        Assert.True(PointerDriver.Click(inButton), inButton + " is covered");
    }

    /// <summary>Boots a returning player whose stored sign-in is an e-mail one, and types the address and password into the start's dialog.</summary>
    private protected static void BootSigningIn(EFirebaseAuth inMethod)
    {
        MakeReturningPlayer();
        SettleToday();
        PreferenceStore.SetInt(FirebaseManager.KeyAuthType, (int)inMethod);
        Boot();
        Assert.True(RunUntil(() => GameObject.Find("InputEmail") is not null), "the e-mail dialog did not open");
        Frames(30);
        GameObject.Find("InputEmail")!.GetComponent<InputField>()!.text = Email;
        GameObject.Find("InputPassword")!.GetComponent<InputField>()!.text = Password;
        Assert.True(PointerDriver.Click("ButtonOk"));
        Assert.True(RunUntil(EntryPanelShown), "the game was not entered after the sign-in");
        Frames(30);
    }

    [Fact]
    public void AProgressSavedOnOneProfileIsTakenUpOnAnotherAndTheDeletionLeavesNothing()
    {
        var log = new Log.MemorySink();
        Log.AddSink(log);
        try
        {
            // A signs up with e-mail, plays, and saves to the cloud with the save question's OK.
            UseProfile("A");
            BootSigningIn(EFirebaseAuth.EmailNewUser);
            var uid = FirebaseManager.Instance!.Uid;
            Assert.NotEmpty(uid);
            PlayerManager.Player!.Data.SetDiamond(4321);
            bool? saved = null;
            RealTimeDatabaseManager.Instance!.AutoSavePlayer(true, s => saved = s);
            Answer(RealTimeDatabaseManager.KeyCloudSaveQuestion, "ButtonOk");
            Assert.True(RunUntil(() => saved is not null));
            Assert.True(saved);
            Assert.Equal(uid, PlayerManager.Player.Data.BindUid);
            Assert.False(RealTimeDatabaseManager.Instance.IsSaveAllowed); // the cool-down runs

            // B signs in to the same account, is asked, and plays A's progress after the restart.
            UseProfile("B");
            BootSigningIn(EFirebaseAuth.Email);
            Assert.Equal(uid, FirebaseManager.Instance!.Uid);
            Assert.NotEqual(4321, PlayerManager.Player!.Data.Diamond);
            bool? restart = null;
            PlayerDataBindManager.Instance!.CheckAfterSignIn(r => restart = r);
            Answer(PlayerDataBindManager.QuestionReplaceLocal, "ButtonOk");
            Assert.True(RunUntil(() => restart is not null));
            Assert.True(restart);
            var before = FrameworkManager.Instance!;
            GameHelper.RestartGame();
            Assert.True(RunUntil(() => EntryPanelShown() && !ReferenceEquals(FrameworkManager.Instance, before)), "B did not start again");
            Assert.Equal(4321, PlayerManager.Player!.Data.Diamond);
            Assert.Equal(uid, FirebaseManager.Instance!.Uid);

            // B deletes the account: nothing of it is left in the backend.
            Assert.NotEmpty(BackendFixture.RowsOf(_backend, uid));
            bool? deleted = null;
            RealTimeDatabaseManager.Instance!.DeleteAccount(uid, d => deleted = d);
            Assert.True(RunUntil(() => deleted is not null));
            Assert.True(deleted);
            Assert.Empty(BackendFixture.RowsOf(_backend, uid));
            Assert.False(FirebaseManager.Instance.IsSignUp());

            // A starts again: signed out to local play with a notice, its progress kept, no sign-in asked.
            UseProfile("A");
            var mark = log.Lines.Count;
            Boot();
            Assert.True(RunUntil(EntryPanelShown), "A did not start");
            Answer(MainGameSceneEntry.AccountDeletedKey, "ButtonConfirm");
            Frames(60);
            Assert.DoesNotContain(log.Lines.Skip(mark), l => l.Line.Contains("Label_FirebaseSignUpFailed") || l.Line.Contains("Input email"));
            Assert.Equal(GameHelper.MainGameSceneName, World.Current.Scenes.ActiveScene.name);
            Assert.False(FirebaseManager.Instance!.IsSignUp());
            Assert.Equal((int)EFirebaseAuth.Anonymous, PreferenceStore.GetInt(FirebaseManager.KeyAuthType));
            Assert.Equal(4321, PlayerManager.Player!.Data.Diamond);
            Assert.Equal("", PlayerManager.Player.Data.BindUid);
        }
        finally { Log.RemoveSink(log); }
    }
}
