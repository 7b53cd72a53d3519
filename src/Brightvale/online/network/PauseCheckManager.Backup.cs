using System.Globalization;
using Brightvale.Data;
using Brightvale.Engine.Core;
using Brightvale.Framework;
using Brightvale.Framework.Clock;
using Brightvale.Framework.Numbers;
using Brightvale.Online.Backend;
using Brightvale.Player;

namespace Brightvale.Online.Network;

public sealed partial class PauseCheckManager
{
    /// <summary>The question when the cloud save is newer: {0} its time (local), {1} rank name, {2} level, {3} diamonds, {4} gold.</summary>
    public const string NewerDataFoundKey = "Msg_NewerDataFound";

    /// <summary>
    /// Whether the signed-in account's cloud save is newer than the running one; when it is and the
    /// player takes it, it replaces the local save and the game restarts (answer true). Every other
    /// case answers false and the game goes on with the local save: no account, an unreadable or
    /// older summary, the player declining, or a cloud save that then does not load.
    /// </summary>
    public void CheckBackupInfo(Action<bool> inCallback)
    {
        Log.Info("[Db] CheckBackupInfo");
        var firebase = FirebaseManager.Instance;
        // Offline at start-up the save check never brought the database service up.
        var db = FrameworkManager.StartFramework(typeof(RealTimeDatabaseManager)) as RealTimeDatabaseManager;
        if (firebase is not { IsDataLinked: true } || db is null)
        {
            Log.Info("[Db] FirebaseManager.IsDataLinked : false , break Check process");
            inCallback(false);
            return;
        }
        var uid = firebase.Uid;
        db.LoadBackupInfo(uid, (result, cloud) =>
        {
            var local = PlayerManager.PlayerData?.LastBackupUtcTime ?? DateTime.MinValue;
            if (result != ERealTimeDbResult.Success || cloud.BackupUtcTime <= local)
            {
                Log.Info($"[PauseCheck] Cloud summary {result}: nothing newer than the local save");
                inCallback(false);
                return;
            }
            _backupQuestionOpen = true;
            OnlineUi.Current.ShowMessage(OnlineDialogTitle.Info, NewerDataFoundKey, NewerDataArgs(cloud), true, take =>
            {
                _backupQuestionOpen = false;
                if (!take)
                {
                    Log.Info("[PauseCheck] The player keeps the local save");
                    inCallback(false);
                    return;
                }
                LoadPlayerAndRestart(db, uid, inCallback);
            });
        });
    }

    private static void LoadPlayerAndRestart(RealTimeDatabaseManager inDb, string inUid, Action<bool> inCallback)
    {
        Log.Info("[Db] LoadPlayer");
        OnlineUi.Current.ShowLoading(true);
        inDb.LoadPlayer(inUid, (result, player) =>
        {
            OnlineUi.Current.ShowLoading(false);
            var store = RealTimeDatabaseManager.PlayerStore;
            if (result != ERealTimeDbResult.Success || player is null || store is null)
            {
                Log.Warning($"[PauseCheck] The newer cloud save did not load ({result}): the local save plays on");
                inCallback(false);
                return;
            }
            RealTimeDatabaseManager.PutInPlaceForRestart(store, player);
            Log.Info("[PauseCheck] The cloud save replaced the local one: restarting");
            inCallback(true);
            OnlineUi.Current.RestartGame();
        });
    }

    private static object?[] NewerDataArgs(PlayerBackupInfo inCloud) =>
    [
        inCloud.BackupLocalTime.ToString(DateTimeHelper.DateTimeFormat, CultureInfo.InvariantCulture),
        GameDataManager.Instance?.GetPlayerRankName(inCloud.PlayerRank) ?? inCloud.PlayerRank.ToString(CultureInfo.InvariantCulture),
        inCloud.PlayerLevel,
        NumberHelper.ToShortNumber(inCloud.Diamond, true),
        KcimalHelper.BigNumToLocalize(inCloud.Gold, false),
    ];
}
