using System.Globalization;
using Brightvale.Engine.Core;
using Brightvale.Framework;
using Brightvale.Framework.Clock;
using Brightvale.Framework.Numbers;

namespace Brightvale.Online.Backend;

/// <summary>
/// Decides, once per sign-in, which save to play: the local one or the signed-in account's cloud
/// one. The caller gets true when the local save was replaced (restart to load it), else false.
/// A save that is not bound to any account, or bound to another one, is replaced only when the
/// player says so; a player who keeps another account's save is signed out, so nothing of it
/// reaches this account.
/// </summary>
public sealed class PlayerDataBindManager : Framework.Framework
{
    /// <summary>The question before a cloud save replaces an unbound local one: {0}-{4} the cloud's time, rank, level, diamonds, gold; {5}-{8} the local rank, level, diamonds, gold.</summary>
    public const string QuestionReplaceLocal = "Question_ReplaceLocalSaveWithCloud";

    /// <summary>The question before the cloud save replaces a local one bound to another account: the same values as <see cref="QuestionReplaceLocal"/>.</summary>
    public const string QuestionReplaceOtherAccount = "Question_ReplaceOtherAccountSave";

    /// <summary>The question before a local save bound to another account gives way to a new game for an account without a cloud save: {0}-{3} the local rank, level, diamonds, gold.</summary>
    public const string QuestionNewGameForAccount = "Question_NewGameForOtherAccount";

    private ICloudPlayer? _localPlayer;

    public static PlayerDataBindManager? Instance => FrameworkManager.GetFramework<PlayerDataBindManager>();

    public void CheckAfterSignIn(Action<bool>? inCallback)
    {
        Log.Info("[PlayerBind] CheckAfterSignIn.");
        var store = RealTimeDatabaseManager.PlayerStore;
        if (store is null)
        {
            Log.Warning("[PlayerBind] No player store is set: the local save is kept");
            inCallback?.Invoke(false);
            return;
        }
        _localPlayer = store.LoadLocal();
        if (!_localPlayer.IsOfficialVersion)
        {
            clearLocalPlayer();
            _localPlayer = store.LoadLocal();
        }
        var firebase = FirebaseManager.Instance;
        if (firebase is null || !firebase.IsDataLinked)
        {
            Log.Info("[PlayerBind] CheckAfterSignIn, fail, Data not linked.");
            inCallback?.Invoke(false);
            return;
        }
        Log.Info($"[PlayerBind] Player IsDataBound:{_localPlayer.IsDataBound}");
        processBackupInfoCheck(_localPlayer, firebase.Uid, inCallback);
    }

    /// <summary>
    /// A local save bound to an account that was deleted becomes unbound, progress and all, so a
    /// later sign-in treats it as this device's own and never as another account's.
    /// </summary>
    public static void UnbindDeletedAccount(string inUid)
    {
        var store = RealTimeDatabaseManager.PlayerStore;
        if (store is null || string.IsNullOrEmpty(inUid)) return;
        var local = store.LoadLocal();
        if (local.BindUid != inUid) return;
        local.BindUid = "";
        Log.Info("[PlayerBind] The local save is no longer bound to the deleted account " + inUid);
    }

    private void processBackupInfoCheck(ICloudPlayer inLocal, string inCloudUid, Action<bool>? inCallback)
    {
        var localUid = inLocal.BindUid;
        var localInfo = PlayerBackupInfo.From(inLocal);
        Log.Info("[PlayerBind] _processBackupInfoCheck");
        var db = RealTimeDatabaseManager.Instance;
        if (db is null)
        {
            inCallback?.Invoke(false);
            return;
        }
        db.LoadBackupInfo(inCloudUid, (result, cloudInfo) =>
        {
            switch (result)
            {
                case ERealTimeDbResult.Success:
                    doCloudExist(localUid, inCloudUid, localInfo, cloudInfo, inCallback);
                    break;
                case ERealTimeDbResult.SnapshotEmpty:
                case ERealTimeDbResult.DataEmpty:
                    doCloudNotExist(localUid, inCloudUid, inCallback);
                    break;
                default:
                    // Unreadable is not empty: uploading now could bury a cloud save we could not see.
                    Log.Warning($"[PlayerBind] Backup read {result}: the local save is kept and nothing is uploaded.");
                    inCallback?.Invoke(false);
                    break;
            }
        });
    }

    private void doCloudExist(string inLocalUid, string inCloudUid, PlayerBackupInfo inLocalInfo, PlayerBackupInfo inCloudInfo, Action<bool>? inCallback)
    {
        Log.Info($"[PlayerBind] BackupInfo LocalTime:{Text(inLocalInfo.BackupLocalTime)} , CloudTime:{Text(inCloudInfo.BackupLocalTime)}");
        if (_localPlayer is { IsDataBound: true })
        {
            if (inLocalUid == inCloudUid)
            {
                Log.Info("[PlayerBind] 本地使用者綁定 雲端存在. LocalUid == CloudUid [" + inLocalUid + "]");
                processSameUser(inCloudUid, inLocalInfo, inCloudInfo, inCallback);
                return;
            }
            Log.Info("[PlayerBind] 使用者不同 雲端存在 LocalUid:" + inLocalUid + " , CloudUid:" + inCloudUid);
            OnlineUi.Current.ShowMessage(OnlineDialogTitle.Question, QuestionReplaceOtherAccount, QuestionArgs(inLocalInfo, inCloudInfo), true, useCloud =>
            {
                if (!useCloud)
                {
                    keepOtherAccountSave(inCallback);
                    return;
                }
                Log.Info("[PlayerBind] 使用者不同 雲端存在, 使用雲端覆蓋本地使用者.");
                loadCloudPlayer(inCloudUid, inCallback);
            });
            return;
        }
        Log.Info("[PlayerBind] 本地使用者未綁定資料 雲端存在 使用雲端覆蓋本地.");
        // Progress made before signing in exists nowhere else: only the player may give it up.
        OnlineUi.Current.ShowMessage(OnlineDialogTitle.Question, QuestionReplaceLocal, QuestionArgs(inLocalInfo, inCloudInfo), true, useCloud =>
        {
            if (useCloud)
            {
                loadCloudPlayer(inCloudUid, inCallback);
                return;
            }
            Log.Info("[PlayerBind] The player keeps the local save; nothing is loaded or uploaded.");
            inCallback?.Invoke(false);
        });
    }

    private void processSameUser(string inCloudUid, PlayerBackupInfo inLocalInfo, PlayerBackupInfo inCloudInfo, Action<bool>? inCallback)
    {
        if (inCloudInfo.BackupUtcTime > inLocalInfo.BackupUtcTime)
        {
            Log.Info("[PlayerBind] Same User , But cloud data is newer. Do Load Data form cloud.");
            loadCloudPlayer(inCloudUid, inCallback);
            return;
        }
        Log.Info("[PlayerBind] Same User, But cloud data is same or older, Do nothing.");
        inCallback?.Invoke(false);
    }

    private void loadCloudPlayer(string inCloudUid, Action<bool>? inCallback)
    {
        Log.Info("[PlayerBind] Load Cloud Player.");
        OnlineUi.Current.ShowLoading(true);
        var db = RealTimeDatabaseManager.Instance;
        if (db is null)
        {
            OnlineUi.Current.ShowLoading(false);
            inCallback?.Invoke(false);
            return;
        }
        db.LoadPlayer(inCloudUid, (result, player) =>
        {
            OnlineUi.Current.ShowLoading(false);
            var store = RealTimeDatabaseManager.PlayerStore;
            if (result != ERealTimeDbResult.Success || player is null || store is null)
            {
                Log.Info("[PlayerBind] Load Cloud Player Failed!");
                inCallback?.Invoke(false);
                return;
            }
            Log.Info("[PlayerBind] Load Cloud Player Success, Replace local player as cloud player.");
            // held until the restart: the market plays on under the restart question
            RealTimeDatabaseManager.PutInPlaceForRestart(store, player);
            _localPlayer = player;
            inCallback?.Invoke(true);
        });
    }

    private void doCloudNotExist(string inLocalUid, string inCloudUid, Action<bool>? inCallback)
    {
        var store = RealTimeDatabaseManager.PlayerStore;
        if (_localPlayer is null || store is null || RealTimeDatabaseManager.Instance is null)
        {
            inCallback?.Invoke(false);
            return;
        }
        if (_localPlayer.IsDataBound && inLocalUid != inCloudUid)
        {
            OnlineUi.Current.ShowMessage(OnlineDialogTitle.Question, QuestionNewGameForAccount, LocalArgs(PlayerBackupInfo.From(_localPlayer)), true, newGame =>
            {
                if (!newGame)
                {
                    keepOtherAccountSave(inCallback);
                    return;
                }
                Log.Info("[PlayerBind] 使用者不同 雲端不存在, 然後雲端存檔");
                clearLocalPlayer();
                _localPlayer = store.LoadLocal();
                upload(inCloudUid, _localPlayer, true, inCallback);
            });
            return;
        }
        Log.Info(_localPlayer.IsDataBound ? "[PlayerBind] 雲端不存在 - 直接存檔" : "[PlayerBind] 本地使用者未綁定 雲端不存在 綁定玩家直接存檔");
        // The running game, when there is one, is the local save itself: binding it keeps its record in step.
        upload(inCloudUid, store.Running ?? _localPlayer, false, inCallback);
    }

    // The answer waits for the upload; a failed one leaves the save unbound, to be bound at the next check.
    private static void upload(string inCloudUid, ICloudPlayer inPlayer, bool inRestart, Action<bool>? inCallback)
    {
        var db = RealTimeDatabaseManager.Instance;
        if (db is null)
        {
            inCallback?.Invoke(inRestart);
            return;
        }
        db.SavePlayer(inCloudUid, inPlayer, true, (saved, _) =>
        {
            if (!saved) Log.Warning("[PlayerBind] The upload failed: the save stays unbound until the next check.");
            inCallback?.Invoke(inRestart);
        });
    }

    // "No" to giving up another account's save: nothing of it may reach this account, so sign out.
    private static void keepOtherAccountSave(Action<bool>? inCallback)
    {
        Log.Info("[PlayerBind] The player keeps the save of the other account: signed out, nothing loaded or uploaded.");
        FirebaseManager.Instance?.SignOut(true);
        inCallback?.Invoke(false);
    }

    private void clearLocalPlayer()
    {
        RealTimeDatabaseManager.PlayerStore?.ClearLocal();
        // The chosen sign-in method survives the wipe, from the manager's memory.
        FrameworkManager.GetFramework<FirebaseManager>()?.ForceSaveAuthType();
    }

    private static object?[] QuestionArgs(PlayerBackupInfo inLocal, PlayerBackupInfo inCloud) =>
    [
        Text(inCloud.BackupLocalTime), inCloud.PlayerRank, inCloud.PlayerLevel, inCloud.Diamond, Gold(inCloud),
        inLocal.PlayerRank, inLocal.PlayerLevel, inLocal.Diamond, Gold(inLocal),
    ];

    private static object?[] LocalArgs(PlayerBackupInfo inLocal) => [inLocal.PlayerRank, inLocal.PlayerLevel, inLocal.Diamond, Gold(inLocal)];

    // As the top bar and the account block show gold, not the number's stored form ("7.634A").
    private static string Gold(PlayerBackupInfo inInfo) => KcimalHelper.BigNumToLocalize(inInfo.Gold, false);

    private static string Text(DateTime inTime) => inTime.ToString(DateTimeHelper.DateTimeFormat, CultureInfo.InvariantCulture);
}
