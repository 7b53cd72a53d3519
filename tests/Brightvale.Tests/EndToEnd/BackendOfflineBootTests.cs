/*
 * Puts something unusable where the backend file should be, boots the game and follows the player
 * past the notice. The base class points the launch options at a path in the test's own folder,
 * the test spoils that path before Boot, and the checks then move from the notice to the online
 * services and last to the file itself. The stored sign-in method is compared too, since an
 * offline run must not change it.
 */
using Brightvale.Engine.Core;
using Brightvale.Engine.Storage;
using Brightvale.Engine.UI;
using Brightvale.Framework;
using Brightvale.Startup;
using Brightvale.Online.Backend;
using Brightvale.Online.Network;
using Brightvale.Player;
using Brightvale.UI.Dialogs;

namespace Brightvale.Tests.EndToEnd;

/// <summary>A shared backend file that cannot be used: the real boot plays offline with a notice and leaves the file alone.</summary>
public class BackendOfflineBootTests : BootTestWorld
{
    private readonly string _backend;

    /// <summary>
    /// The base constructor runs first and sets the launch options, so the full path can be read
    /// back here.
    /// </summary>
    public BackendOfflineBootTests() : base(Path.Combine("shared", "backend.db")) => _backend = LaunchOptions.Current.BackendFile!;

    [Theory]
    [InlineData("corrupt", 2, "Msg_BackendReason_Invalid")] // anonymous play
    [InlineData("corrupt", 3, "Msg_BackendReason_Invalid")] // a player bound to an e-mail account
    [InlineData("folder", 3, "Msg_BackendReason_Folder")]
    public void TheGameStartsOfflineWithANoticeOnTopAndTheFileUntouched(string kind, int storedAuth, string reason)
    {
        // The base class creates only its data folder, so the subfolder must be made first.
        Directory.CreateDirectory(Path.GetDirectoryName(_backend)!);
        byte[]? bytes = null;
        if (kind == "folder") Directory.CreateDirectory(_backend);
        else File.WriteAllBytes(_backend, bytes = [.. "not a database, just some text that is long enough to be a header"u8, .. new byte[4000]]);
        PreferenceStore.SetInt(FirebaseManager.KeyAuthType, storedAuth);
        MakeReturningPlayer(); // nothing else waits for a tap
        var log = new Log.MemorySink();
        Log.AddSink(log);
        try
        {
            Boot();
            Assert.True(RunUntil(EntryPanelShown), "the game did not start offline");
            for (var i = 0; i < 60; i++) World.Current.Step(); // the panels pop in
            Assert.False(log.Contains("Label_FirebaseSignUpFailed") || log.Contains("[SignUpEmail] Input email"), "a sign-in was asked for offline");
            Assert.NotNull(PlayerManager.Player); // local play goes on

            // Single also fails if a second dialog is open.
            var notice = GameObject.FindObjectsOfType<DialogBox>().Single();
            var text = string.Join("\n", notice.GetComponentsInChildren<Text>().Select(t => t.text));
            Assert.Contains(_backend, text);
            var reasonText = Brightvale.Framework.Localization.LocalizeManager.Localize(reason);
            // Getting the key itself back would mean the reason has no text, and the next check
            // would prove little.
            Assert.NotEqual(reason, reasonText);
            Assert.Contains(reasonText, text);
            Assert.True(PointerDriver.Click("ButtonConfirm"), "the notice is covered");
            for (var i = 0; i < 60; i++) World.Current.Step();
            Assert.DoesNotContain(GameObject.FindObjectsOfType<DialogBox>(), d => d.gameObject.activeInHierarchy);
            Assert.Equal(GameHelper.MainGameSceneName, World.Current.Scenes.ActiveScene.name); // OK did not restart

            // online features answer offline; the stored sign-in method waits for a good file
            var firebase = FirebaseManager.Instance!;
            Assert.True(firebase.IsOffline);
            Assert.False(RealTimeDatabaseManager.IsDbAllow);
            string? version = null;
            firebase.GetConfigVersion(v => version = v);
            Assert.Equal("0.00.00", version);
            // No frame is stepped before the assertion, so the answer must come within the call; a
            // value still null fails too.
            bool? signedIn = null;
            firebase.SignUp(EFirebaseAuth.Email, ok => signedIn = ok);
            Assert.False(signedIn);
            Assert.Equal(storedAuth, PreferenceStore.GetInt(FirebaseManager.KeyAuthType));

            if (bytes is not null) Assert.Equal(bytes, File.ReadAllBytes(_backend));
            else Assert.Empty(Directory.GetFileSystemEntries(_backend));
        }
        finally { Log.RemoveSink(log); }
    }
}
