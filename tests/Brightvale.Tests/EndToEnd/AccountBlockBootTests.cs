using System.Globalization;
using Brightvale.Data;
using Brightvale.Engine.Core;
using Brightvale.Engine.Storage;
using Brightvale.Engine.UI;
using Brightvale.Framework;
using Brightvale.Framework.Localization;
using Brightvale.Framework.Numbers;
using Brightvale.Framework.Prefs;
using Brightvale.Player;
using Brightvale.Market.Customer;
using Brightvale.Online.Account;
using Brightvale.Online.Backend;
using Brightvale.Online.Backend.Local;
using Brightvale.Screens.Menu;
using Brightvale.Screens.Options;
using Brightvale.Screens.Photo;
using Brightvale.Startup;
using Brightvale.Tutorial;
using Brightvale.UI.Dialogs;
using Brightvale.UI.Panels;
using Brightvale.UI.Widgets;

namespace Brightvale.Tests.EndToEnd;

/// <summary>
/// The account block in the real game: signing up and binding the save, the linked view with its copy,
/// save and load and the save's cool-down, a second profile on the same account, the account's deletion
/// with its failure, photo mode and the status bubbles.
/// </summary>
public class AccountBlockBootTests : MainPageBootWorld
{
    private const string Mail = "lantern@example.com";
    private const string Password = "night-market-7";

    public AccountBlockBootTests() => SettleProfile();

    // nothing due at the opening: today's sign-in taken, no time away
    private void SettleProfile()
    {
        MakeReturningPlayer();
        PreferenceStore.SetString("SignInRewardUtcTime", Text(Now));
        PreferenceStore.SetString("LastPlayUtcTime", Text(Now));
        PreferenceStore.SetString("DailyVisitDate", Now.ToString("yyyy/MM/dd", CultureInfo.InvariantCulture));
        PreferenceStore.SetInt("DailyVisitCustomer", 101);
    }

    private static SocialStatusUI Block => Panel<AccountPanel>()!.SocialStatus!;

    private static void OpenOptions()
    {
        Tap("ButtonOption");
        Assert.True(RunUntil(() => Panel<OptionPanelV2>() is { IsOpening: false } shown && shown.gameObject.activeSelf, 120), "the options did not open");
        Frames(10);
    }

    private static void OpenAccount()
    {
        OpenOptions();
        Tap("ButtonAccount");
        Assert.True(RunUntil(() => Panel<AccountPanel>() is { IsOpening: false } shown && shown.gameObject.activeSelf, 120), "the account block did not open");
        Frames(10);
    }

    private static bool Active(Component? inPart) => inPart is not null && inPart.gameObject.activeInHierarchy;

    private static void AssertSignInView()
    {
        var block = Block;
        Assert.False(block.IsLinked);
        Assert.True(Active(block.ButtonSignInWithEmail) && Active(block.ButtonSignInWithEmailNewUser), "this desktop offers both e-mail buttons");
        Assert.False(Active(block.ButtonSignInWithGoogle) || Active(block.ButtonSignInWithApple));
        Assert.False(block.DataBoundFrame!.activeInHierarchy || Active(block.ButtonUidCopy) || Active(block.ButtonUserDelete));
        Assert.Equal(LocalizeManager.Localize("Msg_AuthDesc", LocalizeManager.Localize("Label_AuthEmail")), block.TextAuthDesc!.text);
        Assert.DoesNotContain("{0}", block.TextAuthDesc.text);
        Assert.Equal(GameHelper.Version, block.TextVersion!.text);
    }

    /// <summary>The dialog box on top, its text, and its buttons that a tap reaches.</summary>
    private static DialogBox? TopDialog() =>
        CanvasControl.Instance!.GetComponentsInChildren<DialogBox>(false).OrderBy(d => TopDepth(d.gameObject)).LastOrDefault();

    private static string DialogText(DialogBox inBox) => inBox.GetComponentInChildren<DialogMessageUI>()?.TextMessage?.text ?? "";

    private static void Answer(DialogBox inBox, string inButton)
    {
        var button = inBox.GetComponentsInChildren<Button>(false).First(b => b.name == inButton);
        Tap(button);
        Assert.True(RunUntil(() => !inBox.gameObject.activeInHierarchy, 120), "the dialog did not go");
        Frames(5);
    }

    private static DialogBox WaitDialog()
    {
        Assert.True(RunUntil(() => TopDialog() is not null, 300), "no dialog came");
        Frames(30);
        return TopDialog()!;
    }

    /// <summary>Taps a sign-in button and answers the e-mail dialog, which shows over the loading cover.</summary>
    private static void SignIn(Button? inButton, string inMail, string inPassword)
    {
        Tap(inButton);
        Assert.True(RunUntil(() => CanvasControl.Instance!.GetComponentsInChildren<DialogEmailLoginUI>(false).Length == 1, 120), "the e-mail dialog did not come");
        Frames(30);
        Assert.True(PanelShown<LoadingPanel>(), "the loading cover is not up while signing in");
        var login = CanvasControl.Instance!.GetComponentsInChildren<DialogEmailLoginUI>(false).Single();
        // one dialog serves both buttons: its title tells the player which one he pressed
        var title = login.transform.Find("Ribbon/Face/TextTitle")!.GetComponent<Text>()!.text;
        Assert.Equal(inButton == Block.ButtonSignInWithEmailNewUser ? "註冊新帳號" : "電子郵件登入", title);
        login.InputEmail!.text = inMail;
        login.InputPassword!.text = inPassword;
        Tap(login.GetComponentsInChildren<Button>(false).First(b => b.name == "ButtonOk")); // fails when the cover is over it
        // the dialog takes its closing frames whatever the sign-in does meanwhile, which may end sooner or later
        Assert.True(RunUntil(() => !login.gameObject.activeInHierarchy, 120), "the e-mail dialog did not go");
    }

    private static void SignUpFromBlock()
    {
        OpenAccount();
        SignIn(Block.ButtonSignInWithEmailNewUser, Mail, Password);
        Assert.True(RunUntil(() => Block.IsLinked && !Block.IsSigningIn && Block.BackupInfo is not null, 600), "the block never showed the linked account");
        // the upload after binding ends behind the loading cover; the block is tappable once it has gone
        Assert.True(RunUntil(() => !PanelShown<LoadingPanel>(), 600), "the loading cover stayed over the block");
        Frames(5);
    }

    /// <summary>Leaves this profile's game and makes another one (its own folder, store and session) on the same backend file.</summary>
    private void UseProfile(string inName, bool inFresh)
    {
        World.Create(new NullBackend(), new ManualFrameClock());
        FrameworkManager.WasDestroy = false;
        PreferenceStore.Close();
        var folder = Path.Combine(Dir, inName);
        Directory.CreateDirectory(folder);
        Application.persistentDataPath = folder;
        PreferenceStore.Open(Path.Combine(folder, PreferenceStore.FileName));
        if (inFresh) SettleProfile();
    }

    /// <summary>After a restart from the first scene: the entry panel, Start, the main page.</summary>
    private static void EnterAgain()
    {
        Assert.True(RunUntil(() => World.Current.Scenes.ActiveScene.name == GameHelper.LogoSceneName || !EntryPanelShown(), 120));
        Assert.True(RunUntil(EntryPanelShown), "the game did not come back to the entry panel");
        Frames(60);
        Assert.True(PointerDriver.Click("ButtonStart"), "Start could not be clicked");
        Assert.True(RunUntil(() => MainMenuMainPage.Instance is { } page && page.gameObject.activeInHierarchy, 300), "the main page never opened");
        Frames(30);
    }

    [Fact]
    public void SigningUpBindsTheSaveAndTheLinkedBlockCopiesTheIdSavesWithItsQuestionAndCountsTheCoolDown()
    {
        BootToMainPage();
        OpenAccount();
        AssertSignInView(); // anonymous play: nothing linked

        SignIn(Block.ButtonSignInWithEmailNewUser, Mail, Password);
        Assert.True(RunUntil(() => Block.IsLinked && !Block.IsSigningIn && Block.BackupInfo is not null, 600), "the block never showed the linked account");
        Frames(5);
        var uid = FirebaseManager.Instance!.Uid;
        var block = Block;
        Assert.True(TopDialog() is null, "a dialog is open: " + (TopDialog() is { } d ? DialogText(d) : "")); // an unbound save meets an empty account: kept and uploaded, no restart
        Assert.False(PanelShown<LoadingPanel>());
        Assert.Equal(uid, block.TextUid!.text);
        Assert.Equal(uid, PreferenceStore.GetString("BindUid"));
        Assert.True(block.DataBoundFrame!.activeInHierarchy && Active(block.ButtonUidCopy) && Active(block.ButtonUserDelete));
        Assert.False(Active(block.ButtonSignInWithEmail) || Active(block.ButtonSignInWithEmailNewUser) || Active(block.TextAuthDesc));
        var rank = GameDataManager.Instance!.GetPlayerRankName(Player.Data.Rank);
        var summary = block.TextBackupInfo!.text;
        Assert.Contains(Text(Now), summary);
        Assert.Contains(rank, summary);
        Assert.Contains(KcimalHelper.BigNumToLocalize(Player.Data.Gold, false), summary);

        Tap(block.ButtonUidCopy);
        Assert.Equal(uid, World.Current.Backend.Ui.Clipboard);

        // the bind's upload was a cloud save: the button waits out its cool-down, counting down
        Assert.False(block.ButtonSave!.interactable);
        Assert.True(Active(block.TimerSave));
        Frames(2);
        Assert.Equal("02:00", block.TimerSave!.TextTimer!.text);
        Now = Now.AddSeconds(61);
        Frames(40);
        Assert.Equal("00:59", block.TimerSave.TextTimer.text);
        Assert.False(block.ButtonSave.interactable);
        Now = Now.AddSeconds(60);
        Frames(40);
        Assert.False(Active(block.TimerSave));
        Assert.True(block.ButtonSave.interactable);

        // a save cancelled at its question writes nothing and starts no cool-down; one confirmed does both
        var before = block.BackupInfo!.BackupLocalTime;
        Player.Data.SetGold(new BigNum(4321, 0));
        Tap(block.ButtonSave);
        var question = WaitDialog();
        Assert.Contains(LocalizeManager.Localize("Msg_CloudSave_Question").Split('{')[0].Trim(), DialogText(question));
        Answer(question, "ButtonCancel");
        Frames(10);
        Assert.True(block.ButtonSave.interactable);
        Assert.Equal(before, block.BackupInfo!.BackupLocalTime);

        Tap(block.ButtonSave);
        Answer(WaitDialog(), "ButtonOk");
        Assert.True(RunUntil(() => block.BackupInfo is { } info && info.BackupLocalTime != before, 300), "the summary never showed the new save");
        Assert.Equal(Text(Now), block.BackupInfo!.BackupLocalTime.ToString("yyyy/MM/dd HH:mm:ss", CultureInfo.InvariantCulture));
        Assert.Contains(KcimalHelper.BigNumToLocalize(new BigNum(4321, 0), false), block.TextBackupInfo.text);
        Assert.False(block.ButtonSave.interactable);
        Assert.True(Active(block.TimerSave));
    }

    [Fact]
    public void ASecondProfileOnTheAccountRestartsIntoItsProgressLoadsTheCloudCopyAndDeletingTheAccountLeavesBothProfilesLocal()
    {
        // profile A: its progress goes up with the bind
        BootToMainPage();
        Player.Data.SetGold(new BigNum(777, 1));
        SignUpFromBlock();
        var uid = FirebaseManager.Instance!.Uid;

        // profile B, a fresh game on the same machine, signs in to A's account
        UseProfile("B", true);
        BootToMainPage();
        Assert.NotEqual(new BigNum(777, 1).ToString(), Player.Data.Gold.ToString());
        OpenAccount();
        AssertSignInView();
        SignIn(Block.ButtonSignInWithEmail, Mail, Password);
        var replace = WaitDialog(); // B's own progress is not replaced without a yes
        Assert.StartsWith(LocalizeManager.Localize("Question_ReplaceLocalSaveWithCloud").Split('{')[0], DialogText(replace));
        Answer(replace, "ButtonOk");
        var restart = WaitDialog();
        Assert.Equal(LocalizeManager.Localize("Dialog_Label_ReloadGame"), DialogText(restart));
        Assert.False(PanelShown<LoadingPanel>(), "the loading cover stayed over the restart question");
        // B's market plays on under the question: what it stores then is not the account's progress
        Player.Data.AddGold(new BigNum(3, "C"), true);
        Answer(restart, "ButtonConfirm");
        EnterAgain();
        Assert.Equal(new BigNum(777, 1).ToString(), Player.Data.Gold.ToString());
        Assert.Equal(uid, Player.Data.BindUid);

        // B loads the cloud copy over a local change after its question
        Player.Data.SetGold(new BigNum(5, 0));
        OpenAccount();
        Assert.True(RunUntil(() => Block.BackupInfo is not null, 120));
        Tap(Block.ButtonLoad);
        var load = WaitDialog();
        Assert.Equal(LocalizeManager.Localize("Msg_CloudLoad_Question", SocialStatusUI.QuestionArgs(Block.BackupInfo!)), DialogText(load));
        Assert.Contains(KcimalHelper.BigNumToLocalize(new BigNum(777, 1), false), DialogText(load));
        var local = Player;
        var cloudGold = PrefsHelper.BigNumText(new BigNum(777, 1));
        Tap(load.GetComponentsInChildren<Button>(false).First(b => b.name == "ButtonOk"));
        // the cloud copy is in the store while the old market still runs: a payment in those frames stays with it.
        // A read that ends at once puts it in place within the tap, whose frame is then one of those last frames.
        bool CloudInStore() => PreferenceStore.GetString(PlayerData.KeyGold) == cloudGold;
        Assert.True(CloudInStore() || RunUntil(CloudInStore, 300), "the cloud copy never reached the store");
        Assert.Equal(GameHelper.MainGameSceneName, World.Current.Scenes.ActiveScene.name);
        local.Data.AddGold(new BigNum(3, "C"), true);
        EnterAgain();
        Assert.Equal(new BigNum(777, 1).ToString(), Player.Data.Gold.ToString());

        // B deletes the account: the notice on top, then a fresh local start
        OpenAccount();
        Tap(Block.ButtonUserDelete);
        Assert.True(RunUntil(() => Panel<DeleteAccountPanel>() is { IsOpening: false } shown && shown.gameObject.activeSelf, 120));
        var panel = Panel<DeleteAccountPanel>()!;
        panel.InputFieldDelete!.text = DeleteAccountPanel.KeyWord;
        Frames(2);
        Tap(panel.ButtonOk);
        var notice = WaitDialog();
        Assert.Equal(LocalizeManager.Localize("Label_DeleteAccountSuccess"), DialogText(notice));
        Assert.Equal(LocalizeManager.Localize("Dialog_Title_Notice"), notice.GetComponentsInChildren<Text>(false).First(t => t.name == "TextTitle").text);
        Assert.False(PanelShown<LoadingPanel>());
        var old = Player;
        Tap(notice.GetComponentsInChildren<Button>(false).First(b => b.name == "ButtonConfirm"));
        // the old market runs on until the first scene is in: a payment in those frames stays with the old game
        Assert.Equal(GameHelper.MainGameSceneName, World.Current.Scenes.ActiveScene.name);
        old.Data.AddGold(new BigNum(3, "C"), true);
        Assert.True(RunUntil(() => !notice.gameObject.activeInHierarchy, 120), "the notice did not go");
        Frames(5);
        // nothing of the game is left; the first scene has only begun a first launch's settings
        Assert.DoesNotContain(PreferenceStore.Current.GetKeys(), k => k.StartsWith("Player") || k.StartsWith("TutorialInfos") || k is "BindUid" or "LastBackUpUtcTime" or "KeyIsOfficialVersion");
        Assert.Equal((int)EFirebaseAuth.None, PreferenceStore.GetInt(FirebaseManager.KeyAuthType));
        Assert.True(RunUntil(() => PanelShown<Brightvale.Tutorial.Conversation.ConversationPanel>()), "the reset did not start a new game"); // a new player's opening story
        Assert.False(FirebaseManager.Instance!.IsDataLinked);
        Assert.True(string.IsNullOrEmpty(Player.Data.BindUid));

        // A, still holding its session, starts in local play
        UseProfile("", false);
        Boot();
        Assert.True(RunUntil(EntryPanelShown), "A did not start");
        Assert.False(FirebaseManager.Instance!.IsDataLinked);
        Assert.True(string.IsNullOrEmpty(Player.Data.BindUid));
    }

    /// <summary>The account goes from another device: a client of its own signs in and deletes it.</summary>
    private void DeleteFromAnotherDevice()
    {
        using var other = new LocalBackendClient(new LocalBackendOptions
            { DatabaseFile = LaunchOptions.Current.BackendFile!, SessionFile = Path.Combine(Dir, "other-session") });
        other.CheckAndFixDependenciesAsync().GetAwaiter().GetResult();
        other.Auth.SignInWithEmailAndPasswordAsync(Mail, Password).GetAwaiter().GetResult();
        other.Auth.DeleteCurrentUserAsync().GetAwaiter().GetResult();
    }

    [Fact]
    public void ADeletionThatFailsIsShownOnTopAnsweredAndChangesNothingAndOkNeedsTheExactWord()
    {
        BootToMainPage();
        SignUpFromBlock();
        var uid = FirebaseManager.Instance!.Uid;
        DeleteFromAnotherDevice(); // this game still holds its session

        Tap(Block.ButtonUserDelete);
        Assert.True(RunUntil(() => Panel<DeleteAccountPanel>() is { IsOpening: false } shown && shown.gameObject.activeSelf, 120));
        var panel = Panel<DeleteAccountPanel>()!;
        Assert.Equal("", panel.InputFieldDelete!.text);
        foreach (var typed in new[] { "", "delete", " DELETE", "DELETE ", "DELETED", "Delete" })
        {
            panel.InputFieldDelete.text = typed;
            Frames(2);
            Assert.False(panel.ButtonOk!.interactable, $"OK took \"{typed}\"");
            panel.OnButtonOkClicked();
            Frames(2);
            Assert.True(TopDialog() is null, "a dialog is open: " + (TopDialog() is { } d ? DialogText(d) : ""));
        }
        panel.InputFieldDelete.text = DeleteAccountPanel.KeyWord;
        Frames(2);
        Assert.True(panel.ButtonOk!.interactable);
        Tap(panel.ButtonOk);

        var notice = WaitDialog();
        Assert.Equal(LocalizeManager.Localize("Label_DeleteAccountFailed"), DialogText(notice));
        Assert.False(PanelShown<LoadingPanel>(), "the loading cover stayed");
        Assert.True(TopDepth(notice.gameObject) > TopDepth(panel.gameObject));
        Answer(notice, "ButtonConfirm"); // a covered notice could not be tapped
        Frames(30);
        Assert.Equal(GameHelper.MainGameSceneName, World.Current.Scenes.ActiveScene.name);
        Assert.True(Shown<DeleteAccountPanel>(), "the panel went with the failure");
        Assert.Equal(uid, PreferenceStore.GetString("BindUid"));
        Assert.True(PreferenceStore.HasKey("PlayerGold"));

        Tap(panel.GetComponentsInChildren<Button>(false).First(b => b.name == "ButtonCancel"));
        Assert.True(RunUntil(() => !PanelShown<DeleteAccountPanel>(), 120));
        Tap(Block.ButtonUserDelete);
        Assert.True(RunUntil(() => Shown<DeleteAccountPanel>(), 120));
        Assert.Equal("", panel.InputFieldDelete.text);
    }

    [Fact]
    public void OfflineTheBlockOffersSignInButAsksNothingAndStaysSignedOut()
    {
        File.WriteAllBytes(LaunchOptions.Current.BackendFile!, [.. "not a database, just some text that is long enough to be a header"u8, .. new byte[4000]]);
        Boot();
        Assert.True(RunUntil(EntryPanelShown), "the game did not start offline");
        Frames(60);
        Assert.True(PointerDriver.Click("ButtonConfirm"), "the offline notice could not be answered");
        Frames(60);
        Assert.True(PointerDriver.Click("ButtonStart"));
        Assert.True(RunUntil(() => MainMenuMainPage.Instance is { } page && page.gameObject.activeInHierarchy, 300));
        Frames(30);
        Assert.Null(FirebaseManager.Instance!.CurrentUser);
        OpenAccount();
        AssertSignInView();
        foreach (var button in new[] { Block.ButtonSignInWithEmail, Block.ButtonSignInWithEmailNewUser })
        {
            Tap(button);
            Frames(30);
            Assert.Empty(CanvasControl.Instance!.GetComponentsInChildren<DialogEmailLoginUI>(false));
            Assert.False(PanelShown<LoadingPanel>(), "the loading cover stayed after a sign-in that could not start");
            Assert.False(Block.IsSigningIn);
            AssertSignInView();
        }
    }

    [Fact]
    public void TheBubblesSwitchHidesAndShowsTheCustomersOverlaysAndPhotoModeLeavesTheMarketBare()
    {
        BootToMainPage();
        var overlays = CustomerStatusManager.Instance!;
        Assert.True(RunUntil(() => overlays.ListActiveUI.Count > 0, 1200), "no customer carried a status bubble");
        OpenOptions();
        var options = Panel<OptionPanelV2>()!;
        var visible = overlays.Visible;
        foreach (var expected in new[] { !visible, visible })
        {
            Tap("ButtonStatusUI");
            Assert.Equal(expected, overlays.Visible);
            Assert.Equal(expected, overlays.ListActiveUI.First().gameObject.activeInHierarchy);
            Assert.Equal(expected ? 1 : 0, options.EnumStatus!.Index);
        }

        Tap("ButtonAccount");
        Assert.True(RunUntil(() => Shown<AccountPanel>() && !Panel<AccountPanel>()!.IsOpening, 120));
        Tap(Panel<AccountPanel>()!.GetComponentsInChildren<Button>(false).First(b => b.name == "ButtonPhoto"));
        Assert.True(RunUntil(() => Panel<PhotoPanel>() is { IsOpening: false }, 120), "photo mode did not open");
        Frames(30);
        Assert.False(Panel<AccountPanel>()!.gameObject.activeSelf || options.gameObject.activeSelf);
        Assert.False(MainMenuPanel.Instance!.gameObject.activeSelf);
        Tap(Panel<PhotoPanel>()!.GetComponentsInChildren<Button>(false).First(b => b.name == "ButtonClose"));
        Assert.True(RunUntil(() => MainMenuPanel.Instance!.gameObject.activeSelf && !PanelShown<PhotoPanel>(), 120), "the menu did not come back");
        Assert.False(Panel<AccountPanel>()!.gameObject.activeSelf || options.gameObject.activeSelf);
    }
}
