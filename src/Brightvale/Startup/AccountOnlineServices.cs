/*
 * Answers the account block by passing its calls to whichever manager is alive at that moment:
 * FirebaseManager for signing in, PlayerDataBindManager for the check after it,
 * RealTimeDatabaseManager for the backup. No state is kept here, so a manager that appears later
 * is picked up on the next call. Where a callback is taken and the manager is missing, the
 * callback runs at once with false or null, so the caller is not left waiting.
 */
using Brightvale.Engine.Core;
using Brightvale.Framework.Localization;
using Brightvale.Online.Account;
using Brightvale.Online.Backend;
using Brightvale.Screens.Options;
using Brightvale.UI.Dialogs;
using Brightvale.UI.Panels;

namespace Brightvale.Startup;

/// <summary>The account block's account: the backend's sign-in, the save decision after it, the cloud save and the deletion panel.</summary>
public sealed class AccountOnlineServices : IAccountServices
{
    public const string KeyBackupInfo = "Msg_BackupInfo";
    public const string PrivacyPolicyUrl = "https://brightvale.example/privacy";

    /// <summary>
    /// A signed-in account whose data is not linked yet reads the same as no backend at all.
    /// </summary>
    public string LinkedUid => FirebaseManager.Instance is { IsDataLinked: true } firebase ? firebase.Uid : "";

    public void SignUp(EFirebaseAuth inKind, Action<bool> inDone)
    {
        var firebase = FirebaseManager.Instance;
        if (firebase is null)
        {
            Log.Warning("[BindData] No backend to sign in with");
            inDone(false);
            return;
        }
        firebase.SignUp(inKind, inDone);
    }

    public void CheckAfterSignIn(Action<bool> inDone)
    {
        var bind = PlayerDataBindManager.Instance;
        if (bind is null) inDone(false);
        else bind.CheckAfterSignIn(inDone);
    }

    public void LoadBackupInfo(string inUid, Action<AccountBackup?> inDone)
    {
        var db = RealTimeDatabaseManager.Instance;
        if (db is null)
        {
            inDone(null);
            return;
        }
        // A failed read ends as null, just like a missing database, so the caller cannot tell the
        // two apart.
        db.LoadBackupInfo(inUid, (result, info) => inDone(result == ERealTimeDbResult.Success ? ToBackup(info) : null));
    }

    /// <summary>The block's view of a summary, with its text ("Msg_BackupInfo").</summary>
    public static AccountBackup ToBackup(PlayerBackupInfo inInfo) =>
        new(inInfo.BackupLocalTime, inInfo.PlayerRank, inInfo.PlayerLevel, inInfo.Diamond, inInfo.Gold,
            LocalizeManager.Localize(KeyBackupInfo, RealTimeDatabaseManager.SummaryArgs(inInfo.BackupLocalTime, inInfo, true)));

    /// <summary>
    /// Without a database the minimum date puts the allowed time in the past, so no wait shows;
    /// SaveToCloud then answers false.
    /// </summary>
    public DateTime NextSaveAllowUtc => RealTimeDatabaseManager.Instance?.NextSaveAllowUtc ?? DateTime.MinValue;

    public void SaveToCloud(Action<bool> inDone)
    {
        var db = RealTimeDatabaseManager.Instance;
        if (db is null) inDone(false);
        else db.AutoSavePlayer(true, inDone);
    }

    /// <summary>
    /// Without a database this does nothing, and no restart follows.
    /// </summary>
    public void LoadFromCloudAndRestart() => RealTimeDatabaseManager.Instance?.LoadPlayerAndReStart(null);

    public void OpenDeleteAccount() => CanvasControl.Instance?.ShowPanel<DeleteAccountPanel>(DeleteAccountPanel.Name);

    public void RestartGame() => GameHelper.RestartGame();

    public string Version => GameHelper.Version;

    public string PrivacyUrl => PrivacyPolicyUrl;
}
