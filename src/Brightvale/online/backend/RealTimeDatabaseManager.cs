using System.Collections;
using Brightvale.Engine.Core;
using Brightvale.Engine.Storage;
using Brightvale.Framework;
using Brightvale.Framework.Clock;
using Brightvale.Framework.Helpers;
using Brightvale.Online.Backend.Client;

namespace Brightvale.Online.Backend;

/// <summary>
/// The two save trees of the realtime database, "Players" (the compressed player JSON) and
/// "BackupInfos" (its summary), keyed by account id: the cloud save, its checks and the account's
/// deletion. Reads are polled once per frame; a new read of a kind stops the running one, which
/// then never answers.
/// </summary>
public sealed partial class RealTimeDatabaseManager : Framework.Framework
{
    public const string TablePlayers = "Players";
    public const string TableBackupInfos = "BackupInfos";

    private Coroutine? _backupInfoLoader;
    private Coroutine? _playerLoader;

    /// <summary>Seconds from a successful cloud save until the account block allows the next one.</summary>
    public const int SaveIntervalSec = 120;

    public static RealTimeDatabaseManager? Instance => FrameworkManager.GetFramework<RealTimeDatabaseManager>();

    /// <summary>What follows every successful cloud save; set by the composition.</summary>
    public static ICloudSaveFollower Followers { get; set; } = CloudSaveFollower.None;

    /// <summary>UTC time from which the save button is allowed again: <see cref="SaveIntervalSec"/> after the last successful save.</summary>
    public DateTime NextSaveAllowUtc { get; private set; } = DateTime.MinValue;

    /// <summary>No successful cloud save within the last <see cref="SaveIntervalSec"/> seconds.</summary>
    public bool IsSaveAllowed => DateTimeHelper.UtcNow >= NextSaveAllowUtc;

    /// <summary>How saves reach the player in the preference store; set by the player manager's side.</summary>
    public static ILocalPlayerStore? PlayerStore { get; set; }

    /// <summary>The backend has started and an account with an id is signed in.</summary>
    public static bool IsDbAllow => FirebaseManager.Instance is { IsInitialized: true, IsDataLinked: true };

    /// <summary>Reads BackupInfos/uid; the summary handed over is a default one on every answer but success.</summary>
    public void LoadBackupInfo(string inUid, Action<ERealTimeDbResult, PlayerBackupInfo>? inCallback)
    {
        if (_backupInfoLoader is not null) StopCoroutine(_backupInfoLoader);
        _backupInfoLoader = StartCoroutine(ProcessLoadBackupInfo(inUid, inCallback));
    }

    private IEnumerator ProcessLoadBackupInfo(string inUid, Action<ERealTimeDbResult, PlayerBackupInfo>? inCallback)
    {
        Log.Info("[Db] ProcessLoadBackInfo Uid:" + inUid);
        var read = Read(TableBackupInfos, inUid);
        while (!read.IsCompleted) yield return new WaitForTask(read);
        _backupInfoLoader = null;
        var (result, json) = Outcome(read, "[Db] Load Backup data:", inUid, asText: false);
        if (result != ERealTimeDbResult.Success)
        {
            inCallback?.Invoke(result, new PlayerBackupInfo());
            yield break;
        }
        if (!JsonUtility.TryFromJson<PlayerBackupInfo>(json, out var info, out var error) || info is null)
        {
            Log.Warning("[Db]Parse player data exception:" + (error.Length > 0 ? error : "no record"));
            inCallback?.Invoke(ERealTimeDbResult.Exception, new PlayerBackupInfo());
            yield break;
        }
        Log.Info("[Db] Load Backup Data success");
        inCallback?.Invoke(ERealTimeDbResult.Success, info);
    }

    /// <summary>Reads Players/uid; the player is null on every answer but success.</summary>
    public void LoadPlayer(string inUid, Action<ERealTimeDbResult, ICloudPlayer?>? inCallback)
    {
        if (_playerLoader is not null) StopCoroutine(_playerLoader);
        _playerLoader = StartCoroutine(ProcessLoadPlayer(inUid, inCallback));
    }

    private IEnumerator ProcessLoadPlayer(string inUid, Action<ERealTimeDbResult, ICloudPlayer?>? inCallback)
    {
        Log.Info("[Db] ProcessLoadPlayer Uid:" + inUid);
        var read = Read(TablePlayers, inUid);
        while (!read.IsCompleted) yield return new WaitForTask(read);
        _playerLoader = null;
        var (result, text) = Outcome(read, "[Db] Load Player data:", inUid, asText: true);
        if (result != ERealTimeDbResult.Success)
        {
            inCallback?.Invoke(result, null);
            yield break;
        }
        ICloudPlayer? player = null;
        string problem;
        string? json = null;
        try { json = GameDataHelper.Decompress(text); }
        catch (Exception e) when (e is FormatException or InvalidDataException or IOException) { /* reported below */ }
        if (json is null) problem = "the save is not compressed Base64 text";
        else if (PlayerStore is null) problem = "no player store is set";
        else
        {
            try { player = PlayerStore.FromJson(json); }
            catch (Exception e) { Log.Warning($"[Db]Parse player data exception:{e.GetType().Name}: {e.Message}"); }
            problem = player is null ? "the save does not read as a player" : "";
        }
        if (player is null)
        {
            Log.Warning("[Db]Parse player data exception:" + problem);
            inCallback?.Invoke(ERealTimeDbResult.Exception, null);
            yield break;
        }
        Log.Warning("[Db] Load PlayerData success");
        inCallback?.Invoke(ERealTimeDbResult.Success, player);
    }

    /// <summary>
    /// Uploads a copy of the player, bound to <paramref name="inUid"/> and stamped with the backup
    /// time, to Players/uid together with its summary at BackupInfos/uid and what the
    /// <see cref="Followers"/> write with it (the friend card), in one step (all or none, so the
    /// summary never claims a save that is not there). Only once that write has
    /// succeeded does the local side change: with <paramref name="inOverwrite"/> the player takes
    /// the account and the backup time (stored at once as "BindUid" and "LastBackUpUtcTime"), the
    /// save cool-down starts and <see cref="Followers"/> hear of it; then <paramref name="inDone"/>
    /// gets true. A failed write changes nothing here and answers false. Returns the summary of the
    /// copy.
    /// </summary>
    public PlayerBackupInfo SavePlayer(string inUid, ICloudPlayer inPlayer, bool inOverwrite, Action<bool, PlayerBackupInfo>? inDone = null)
    {
        Log.Info("[Db] SavePlayer:" + inUid);
        var at = DateTimeHelper.UtcNow;
        var copy = inPlayer.StampedCopy(inUid, at);
        var info = copy.ToBackupInfo();
        var db = FirebaseManager.Instance?.Db;
        if (db is null || string.IsNullOrEmpty(inUid))
        {
            Log.Warning("[Db] SavePlayer: no database or no account; nothing written");
            inDone?.Invoke(false, info);
            return info;
        }
        Task write;
        try
        {
            var values = new Dictionary<string, string?>
            {
                [TablePlayers + "/" + inUid] = System.Text.Json.JsonSerializer.Serialize(GameDataHelper.Compress(copy.ToJson())),
                [TableBackupInfos + "/" + inUid] = JsonUtility.ToJson(info),
            };
            foreach (var (path, json) in WrittenWithSave(inUid, copy)) values.TryAdd(path, json);
            write = db.RootReference.UpdateChildrenAsync(values);
        }
        catch (Exception e)
        {
            write = Task.FromException(e);
        }
        StartCoroutine(FinishSave(write, inUid, inPlayer, copy, at, inOverwrite, info, inDone));
        return info;
    }

    // What the followers add to the save's own write; a follower that fails adds nothing, the save goes on.
    private static IReadOnlyDictionary<string, string> WrittenWithSave(string inUid, ICloudPlayer inCopy)
    {
        try { return Followers.WrittenWithSave(inUid, inCopy); }
        catch (Exception e)
        {
            Log.Exception("[Db] What goes with the cloud save failed", e);
            return CloudSaveFollower.NothingMore;
        }
    }

    private IEnumerator FinishSave(Task inWrite, string inUid, ICloudPlayer inPlayer, ICloudPlayer inCopy, DateTime inAt, bool inOverwrite,
        PlayerBackupInfo inInfo, Action<bool, PlayerBackupInfo>? inDone)
    {
        while (!inWrite.IsCompleted) yield return new WaitForTask(inWrite);
        if (!inWrite.IsCompletedSuccessfully)
        {
            Log.Warning("[Db] SavePlayer:" + inUid + " was not written: " + FirebaseManager.Reason(inWrite));
            inDone?.Invoke(false, inInfo);
            yield break;
        }
        if (inOverwrite)
        {
            inPlayer.BindUid = inUid;
            inPlayer.LastBackupUtcTime = inAt;
        }
        NextSaveAllowUtc = DateTimeHelper.UtcNow.AddSeconds(SaveIntervalSec);
        Log.Info("[Db] SavePlayer:" + inUid + " written");
        try { Followers.OnCloudSaved(inUid, inCopy); }
        catch (Exception e) { Log.Exception("[Db] What follows the cloud save failed", e); }
        inDone?.Invoke(true, inInfo);
    }

    private static Task<DataSnapshot?> Read(string inTree, string inUid)
    {
        var db = FirebaseManager.Instance?.Db;
        // An empty id would read the whole tree: every account's save.
        if (db is null || string.IsNullOrEmpty(inUid))
            return Task.FromException<DataSnapshot?>(new BackendException(db is null ? "The backend has not started." : "No account id."));
        return ReadAsync(db.GetReference(inTree).Child(inUid));
    }

    // Keeps a fault a fault and a cancellation a cancellation: neither may pass for an empty path.
    private static async Task<DataSnapshot?> ReadAsync(IDatabaseReference inReference) => await inReference.GetValueAsync().ConfigureAwait(false);

    private static (ERealTimeDbResult Result, string Value) Outcome(Task<DataSnapshot?> inRead, string inWhat, string inUid, bool asText)
    {
        if (inRead.IsCanceled)
        {
            Log.Warning(inWhat + inUid + " canceled.");
            return (ERealTimeDbResult.Canceled, "");
        }
        if (inRead.IsFaulted)
        {
            Log.Warning(inWhat + inUid + " failed.");
            return (ERealTimeDbResult.Faulted, "");
        }
        var snapshot = inRead.Result;
        if (snapshot is null)
        {
            Log.Warning("[Db] Data snapshot is null.");
            return (ERealTimeDbResult.SnapshotEmpty, "");
        }
        var value = asText ? snapshot.ValueText : snapshot.GetRawJsonValue();
        if (string.IsNullOrEmpty(value))
        {
            Log.Warning("[Db] Data json is null or empty.");
            return (ERealTimeDbResult.DataEmpty, "");
        }
        return (ERealTimeDbResult.Success, value);
    }
}
