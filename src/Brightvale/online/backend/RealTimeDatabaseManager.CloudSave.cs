using System.Collections;
using System.Globalization;
using Brightvale.Data;
using Brightvale.Engine.Core;
using Brightvale.Framework.Clock;
using Brightvale.Framework.Numbers;
using Brightvale.Framework.Prefs;

namespace Brightvale.Online.Backend;

public sealed partial class RealTimeDatabaseManager
{
    public const string KeyCloudSaveNewer = "Msg_CloudSave_NewerDataFound";
    public const string KeyCloudSaveQuestion = "Msg_CloudSave_Question";
    public const string KeyNewerDataFound = "Msg_NewerDataFound";
    public const string KeyCloudSaveFailed = "Msg_CloudSave_Failed";

    private Coroutine? _cloudSaveCheck;

    /// <summary>
    /// The cloud save of the running game (the main page on a new day, the daily sign-in reward,
    /// the account block's save button): the callback gets true once both writes succeeded.
    /// </summary>
    public void AutoSavePlayer(bool inShowDialog, Action<bool>? inCallback)
    {
        Log.Info("[Db] AutoSave");
        CheckCloudSave(inShowDialog, (saved, _) => inCallback?.Invoke(saved));
    }

    /// <summary>
    /// Reads the cloud summary first: an unreadable one saves nothing; a newer cloud save is only
    /// overwritten after the player's OK; otherwise saves with the question or silently.
    /// </summary>
    public void CheckCloudSave(bool inShowDialog, Action<bool, PlayerBackupInfo?>? inCallback)
    {
        if (_cloudSaveCheck is not null) StopCoroutine(_cloudSaveCheck);
        _cloudSaveCheck = StartCoroutine(ProcessCheckCloudSave(inShowDialog, inCallback));
    }

    private IEnumerator ProcessCheckCloudSave(bool inShowDialog, Action<bool, PlayerBackupInfo?>? inCallback)
    {
        Log.Info("[Db] CheckCloudSave");
        var firebase = FirebaseManager.Instance;
        if (firebase is not { IsDataLinked: true })
        {
            _cloudSaveCheck = null;
            Log.Info("[Db] CheckCloudSave, FirebaseManager.IsDataLinked : false");
            inCallback?.Invoke(false, null);
            yield break;
        }
        var running = PlayerStore?.Running;
        if (running is null)
        {
            _cloudSaveCheck = null;
            Log.Warning("[Db] CheckCloudSave: no running player to save");
            inCallback?.Invoke(false, null);
            yield break;
        }
        ERealTimeDbResult? result = null;
        var cloud = new PlayerBackupInfo();
        LoadBackupInfo(firebase.Uid, (r, info) =>
        {
            result = r;
            cloud = info;
        });
        while (result is null) yield return null;
        _cloudSaveCheck = null;
        var local = PlayerBackupInfo.From(running);
        if (result is not (ERealTimeDbResult.Success or ERealTimeDbResult.SnapshotEmpty or ERealTimeDbResult.DataEmpty))
        {
            // Unreadable is not empty: a save now could bury a newer cloud copy we could not see.
            Log.Warning($"[Db] CheckCloudSave: the cloud summary could not be read ({result}); nothing is saved");
            if (inShowDialog) TellSaveFailed(local, inCallback);
            else inCallback?.Invoke(false, local);
            yield break;
        }
        if (result == ERealTimeDbResult.Success && local.BackupUtcTime < cloud.BackupUtcTime)
        {
            OnlineUi.Current.ShowMessage(OnlineDialogTitle.Warning, KeyCloudSaveNewer, SummaryArgs(cloud.BackupLocalTime, cloud, false), true, ok =>
            {
                if (ok) SavePlayerNoDialog(TellIfFailed(inCallback));
                else inCallback?.Invoke(false, local);
            });
            yield break;
        }
        if (inShowDialog) SavePlayerShowDialog(inCallback);
        else SavePlayerNoDialog(inCallback);
    }

    /// <summary>Asks first ("Msg_CloudSave_Question"); OK saves the running game, Cancel answers false.</summary>
    public void SavePlayerShowDialog(Action<bool, PlayerBackupInfo?>? inCallback)
    {
        Log.Info("[Db] Save with dialog");
        var running = PlayerStore?.Running;
        var local = PlayerBackupInfo.From(running);
        OnlineUi.Current.ShowMessage(OnlineDialogTitle.Info, KeyCloudSaveQuestion, SummaryArgs(DateTimeHelper.Now, local, true), true, ok =>
        {
            if (ok) SaveRunning(TellIfFailed(inCallback));
            else inCallback?.Invoke(false, local);
        });
    }

    // A save the player asked for (or said OK to) that did not happen says so; the progress stays on this device.
    private static Action<bool, PlayerBackupInfo?> TellIfFailed(Action<bool, PlayerBackupInfo?>? inCallback) => (ok, info) =>
    {
        if (ok) inCallback?.Invoke(true, info);
        else TellSaveFailed(info, inCallback);
    };

    private static void TellSaveFailed(PlayerBackupInfo? inInfo, Action<bool, PlayerBackupInfo?>? inCallback)
    {
        OnlineUi.Current.ShowMessage(OnlineDialogTitle.Warning, KeyCloudSaveFailed, [], false, null);
        inCallback?.Invoke(false, inInfo);
    }

    /// <summary>Saves the running game without a question; false when there is no account or no game.</summary>
    public void SavePlayerNoDialog(Action<bool, PlayerBackupInfo?>? inCallback)
    {
        Log.Info("[Db] Save without dialog");
        SaveRunning(inCallback);
    }

    private void SaveRunning(Action<bool, PlayerBackupInfo?>? inCallback)
    {
        var firebase = FirebaseManager.Instance;
        var running = PlayerStore?.Running;
        if (firebase is not { IsInitialized: true, IsDataLinked: true } || string.IsNullOrEmpty(firebase.Uid) || running is null)
        {
            inCallback?.Invoke(false, PlayerBackupInfo.From(running));
            return;
        }
        SavePlayer(firebase.Uid, running, true, (ok, info) => inCallback?.Invoke(ok, ok ? info : PlayerBackupInfo.From(running)));
    }

    /// <summary>
    /// The resume check's question: true when the cloud holds a newer save, the player chose to
    /// load it and the load failed (a successful load restarts the game); false otherwise.
    /// </summary>
    public void CheckBackupInfo(Action<bool>? inCallback)
    {
        Log.Info("[Db] CheckBackupInfo");
        var firebase = FirebaseManager.Instance;
        if (firebase is not { IsDataLinked: true })
        {
            Log.Info("[Db] FirebaseManager.IsDataLinked : false , break Check process");
            inCallback?.Invoke(false);
            return;
        }
        LoadBackupInfo(firebase.Uid, (result, cloud) =>
        {
            var local = PlayerBackupInfo.From(PlayerStore?.Running);
            if (result != ERealTimeDbResult.Success || cloud.BackupUtcTime <= local.BackupUtcTime)
            {
                inCallback?.Invoke(false);
                return;
            }
            OnlineUi.Current.ShowMessage(OnlineDialogTitle.Info, KeyNewerDataFound, SummaryArgs(cloud.BackupLocalTime, cloud, true), true, ok =>
            {
                if (ok) LoadPlayerAndReStart(_ => inCallback?.Invoke(true));
                else inCallback?.Invoke(false);
            });
        });
    }

    /// <summary>
    /// Loads the signed-in account's cloud save, puts it in the store in place of the local one
    /// (keeping the language, the options and the sign-in method) and restarts; the callback is
    /// called only when the load failed, and then nothing has changed.
    /// </summary>
    public void LoadPlayerAndReStart(Action<ERealTimeDbResult>? inCallback)
    {
        Log.Info("[Db] LoadPlayer");
        var firebase = FirebaseManager.Instance;
        LoadPlayer(firebase?.Uid ?? "", (result, player) =>
        {
            var store = PlayerStore;
            if (result != ERealTimeDbResult.Success || player is null || store is null)
            {
                inCallback?.Invoke(result == ERealTimeDbResult.Success ? ERealTimeDbResult.Exception : result);
                return;
            }
            PutInPlaceForRestart(store, player);
            OnlineUi.Current.RestartGame();
        });
    }

    /// <summary>
    /// Puts a loaded player in the store in place of the local one (keeping the language, the options and the
    /// sign-in method), held there for the restart that follows: the old market plays on until the first scene
    /// tears it down, and what it stores meanwhile must not reach the fresh start.
    /// </summary>
    public static void PutInPlaceForRestart(ILocalPlayerStore inStore, ICloudPlayer inPlayer)
    {
        inStore.ClearLocal();
        FirebaseManager.Instance?.ForceSaveAuthType(); // the wipe must not sign the player out
        inStore.SaveLocal(inPlayer);
        PrefsHelper.HoldStoreForRestart();
    }

    // A rank without a row or a name shows as its number.
    private static string RankName(int inRank) =>
        GameDataManager.Instance?.GetPlayerRankName(inRank) is { Length: > 0 } name ? name : inRank.ToString(CultureInfo.InvariantCulture);

    /// <summary>The five values of the cloud-save texts: time, rank name, level, diamonds, gold.</summary>
    internal static object?[] SummaryArgs(DateTime inLocalTime, PlayerBackupInfo inInfo, bool inShortDiamonds) =>
    [
        inLocalTime.ToString(DateTimeHelper.DateTimeFormat, CultureInfo.InvariantCulture),
        RankName(inInfo.PlayerRank),
        inInfo.PlayerLevel,
        inShortDiamonds ? NumberHelper.ToShortNumber(inInfo.Diamond, true) : inInfo.Diamond.ToString(CultureInfo.InvariantCulture),
        KcimalHelper.BigNumToLocalize(inInfo.Gold, false),
    ];
}
