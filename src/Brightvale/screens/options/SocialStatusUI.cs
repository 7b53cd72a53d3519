using System.Globalization;
using Brightvale.Data;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Framework.Clock;
using Brightvale.Framework.Localization;
using Brightvale.Framework.Numbers;
using Brightvale.Screens.Menu;
using Brightvale.Screens.Photo;
using Brightvale.Screens.Profile;
using Brightvale.UI.Dialogs;
using Brightvale.UI.Helpers;
using Brightvale.UI.Panels;
using Brightvale.UI.Widgets;

namespace Brightvale.Screens.Options;

/// <summary>
/// The account block: signs in and binds the save to a cloud account, or, once linked, shows the
/// account id (with a copy button), the cloud backup's summary, the save button with its cool-down
/// and the load button; beside them the privacy link, the account's deletion, photo mode and the
/// version.
/// </summary>
public class SocialStatusUI : Behaviour
{
    public const string KeyAuthDesc = "Msg_AuthDesc";
    public const string KeyAuthType = "Label_Auth";
    public const string KeyReloadGame = "Dialog_Label_ReloadGame";
    public const string KeyCloudLoadQuestion = "Msg_CloudLoad_Question";

    public Text? TextUid;
    public Text? TextBackupInfo;
    public Text? TextAuthDesc;
    public Button? ButtonUidCopy;
    public Button? ButtonSignInWithEmail;
    public Button? ButtonSignInWithEmailNewUser;
    public Button? ButtonSignInWithGoogle;
    public Button? ButtonSignInWithApple;
    public GameObject? DataBoundFrame;
    public Button? ButtonSave;
    public Button? ButtonLoad;
    public TimerUi? TimerSave;
    public Text? TextVersion;
    public Button? ButtonUserDelete;

    public EFirebaseAuth AuthType { get; private set; } = EFirebaseAuth.Email;

    /// <summary>The cloud summary last read for the linked account; null before it came or when there is none.</summary>
    public AccountBackup? BackupInfo { get; private set; }

    /// <summary>UTC time from which the save button is allowed again: the cloud save's cool-down, which outlives the panel.</summary>
    public static DateTime NextSaveAllowTime => Account.NextSaveAllowUtc;

    /// <summary>A sign-in is under way (from its tap until its last answer).</summary>
    public bool IsSigningIn => _signIn > _signInDone;

    // A newer sign-in supersedes the running one, whose answers are then dropped.
    private int _signIn;
    private int _signInDone;
    private int _backupRead;

    private static IAccountServices Account => AccountServices.Current;

    /// <summary>The account kind this platform offers.</summary>
    public static EFirebaseAuth PlatformAuthType => Application.platform switch
    {
        "iOS" => EFirebaseAuth.Apple,
        "Android" => EFirebaseAuth.Google,
        _ => EFirebaseAuth.Email,
    };

    public bool IsLinked => !string.IsNullOrEmpty(Account.LinkedUid);

    /// <summary>Redraws the whole block; the summary of a linked account arrives later.</summary>
    public void Refresh()
    {
        var uid = Account.LinkedUid;
        var linked = !string.IsNullOrEmpty(uid);
        AuthType = PlatformAuthType;
        UIHelper.SetActive(ButtonSignInWithEmail, !linked && AuthType == EFirebaseAuth.Email);
        UIHelper.SetActive(ButtonSignInWithEmailNewUser, !linked && AuthType == EFirebaseAuth.Email);
        UIHelper.SetActive(ButtonSignInWithGoogle, !linked && AuthType == EFirebaseAuth.Google);
        UIHelper.SetActive(ButtonSignInWithApple, !linked && AuthType == EFirebaseAuth.Apple);
        UIHelper.SetActive(ButtonUidCopy, linked);
        UIHelper.SetActive(DataBoundFrame, linked);
        UIHelper.SetActive(TextAuthDesc, !linked);
        // there is no account to delete before one is linked
        UIHelper.SetActive(ButtonUserDelete, linked);
        if (!linked)
        {
            UIHelper.SetText(TextAuthDesc, GetAuthDesc(AuthType));
            BackupInfo = null;
        }
        else
        {
            UIHelper.SetText(TextUid, uid);
            UIHelper.SetText(TextBackupInfo, "");
            var read = ++_backupRead;
            Account.LoadBackupInfo(uid, info =>
            {
                // an older read, or one for an account since signed out, is not shown
                if (read != _backupRead || !IsAlive || Account.LinkedUid != uid) return;
                BackupInfo = info;
                UIHelper.SetText(TextBackupInfo, info?.Message ?? "");
            });
        }
        UIHelper.SetText(TextVersion, Account.Version);
        RefreshButtonState();
    }

    /// <summary>The save button: usable from <see cref="NextSaveAllowTime"/> on, with a countdown until then.</summary>
    public void RefreshButtonState()
    {
        if (!IsLinked) return;
        var allowed = DateTimeHelper.UtcNow >= NextSaveAllowTime;
        if (EngineObject.IsLive(ButtonSave)) ButtonSave.interactable = allowed;
        UIHelper.SetActive(TimerSave, !allowed);
        if (!allowed && EngineObject.IsLive(TimerSave)) TimerSave.SetCountdownDateTime(NextSaveAllowTime, RefreshButtonState);
    }

    public static string GetAuthDesc(EFirebaseAuth inAuth) =>
        LocalizeManager.Localize(KeyAuthDesc, LocalizeManager.Localize(KeyAuthType + inAuth));

    public void OnButtonSignInWithEmailClicked() => SignInAndBind(EFirebaseAuth.Email);

    public void OnButtonSignInWithEmailNewUserClicked() => SignInAndBind(EFirebaseAuth.EmailNewUser);

    public void OnButtonSignInWithGoogleClicked() => SignInAndBind(EFirebaseAuth.Google);

    public void OnButtonSignInWithAppleClicked() => SignInAndBind(EFirebaseAuth.Apple);

    /// <summary>
    /// Signs in with the kind, then lets the save decision run; when it replaced the local save the
    /// game restarts after the player's OK. Nothing while an account is linked.
    /// </summary>
    public void SignInAndBind(EFirebaseAuth inKind)
    {
        if (IsLinked) return;
        var run = ++_signIn;
        Loading(true);
        Log.Info($"[BindData] Start Sign in with {inKind}");
        Account.SignUp(inKind, ok =>
        {
            if (run != _signIn) return;
            Log.Info($"[BindData] Sign in with {inKind} done. Result:{ok}");
            if (!ok)
            {
                EndSignIn(run);
                return;
            }
            Account.CheckAfterSignIn(restart =>
            {
                if (run != _signIn) return;
                if (restart)
                    DialogBox.Show(EDialogType.Message, DialogMessage.MakeLocalize(EDialogTitle.Info, KeyReloadGame), Account.RestartGame);
                EndSignIn(run);
            });
        });
    }

    private void EndSignIn(int inRun)
    {
        _signInDone = inRun;
        if (IsAlive) Refresh();
        Loading(false);
    }

    private static void Loading(bool inShow)
    {
        var canvas = CanvasControl.Instance;
        if (!EngineObject.IsLive(canvas)) return;
        if (inShow) canvas.ShowPanel<LoadingPanel>(LoadingPanel.Name);
        else canvas.HidePanel<LoadingPanel>();
    }

    /// <summary>The account id goes to the system clipboard.</summary>
    public void OnButtonUidCopy()
    {
        var uid = EngineObject.IsLive(TextUid) ? TextUid.text : "";
        if (string.IsNullOrEmpty(uid)) return;
        World.Current.Backend.Ui.Clipboard = uid;
    }

    /// <summary>Saves to the cloud after the questions.</summary>
    public void OnButtonSaveClicked()
    {
        if (!IsLinked || DateTimeHelper.UtcNow < NextSaveAllowTime) return;
        // a save that was written starts the cool-down there; every answer shows the summary again
        Account.SaveToCloud(_ =>
        {
            if (IsAlive) Refresh();
        });
    }

    /// <summary>Asks, then loads the cloud save and restarts with it; nothing before the summary has come.</summary>
    public void OnButtonLoadClicked()
    {
        var info = BackupInfo;
        if (info is null) return;
        DialogBox.Show(EDialogType.Message, DialogMessage.MakeLocalize(EDialogTitle.Info, KeyCloudLoadQuestion, QuestionArgs(info)),
            Account.LoadFromCloudAndRestart, () => { });
    }

    /// <summary>The five values of the load question: local time, rank name, level, diamonds, gold.</summary>
    public static object?[] QuestionArgs(AccountBackup inInfo) =>
    [
        inInfo.BackupLocalTime.ToString(DateTimeHelper.DateTimeFormat, CultureInfo.InvariantCulture),
        GameDataManager.Instance?.GetPlayerRankName(inInfo.Rank) ?? inInfo.Rank.ToString(CultureInfo.InvariantCulture),
        inInfo.Level,
        inInfo.Diamond,
        KcimalHelper.BigNumToLocalize(inInfo.Gold, false),
    ];

    public void OnButtonPolicyClicked() => ScreenServices.Current.OpenUrl(Account.PrivacyUrl);

    public void OnButtonUserDeleteClicked() => Account.OpenDeleteAccount();

    /// <summary>
    /// Photo mode over the bare market: the account, options and player panels go at once, the menu
    /// fades away and comes back when photo mode closes.
    /// </summary>
    public void OnButtonPhotoClicked()
    {
        var canvas = CanvasControl.Instance;
        if (!EngineObject.IsLive(canvas)) return;
        canvas.DisablePanel<AccountPanel>();
        canvas.DisablePanel<OptionPanelV2>();
        canvas.DisablePanel<PlayerPanelV2>();
        PhotoPanel.Open();
    }
}
