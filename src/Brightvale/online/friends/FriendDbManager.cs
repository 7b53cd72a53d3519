using System.Collections;
using Brightvale.Data.Enums;
using Brightvale.Engine.Core;
using Brightvale.Engine.Storage;
using Brightvale.Framework;
using Brightvale.Framework.Clock;
using Brightvale.Online.Backend;
using Brightvale.Online.Backend.Client;
using Brightvale.Player;
using Brightvale.Player.Friends;

namespace Brightvale.Online.Friends;

/// <summary>
/// Writes the friend trees of the realtime database: the public card, visits to friends' markets and
/// the requests between players. Every operation does nothing, or answers false or a failure, while
/// the database is not allowed (backend down or nobody signed in). The backend has the last word on a
/// request or an acceptance (a request must exist, nobody goes past the friend limit), so the client's
/// own checks only spare it needless writes.
/// </summary>
public sealed class FriendDbManager : Framework.Framework
{
    public const string TableFriendInfos = "FriendInfos";
    public const string TableFriendVisits = "FriendVisits";
    public const string TableFriendStates = "FriendStates";

    public const string KeyLastPlayUtcTime = "_strLastPlayUtcTime";
    public const string KeyPlayerName = "PlayerName";
    public const string KeyPlayerLevel = "PlayerLevel";
    public const string KeyPlayerRank = "PlayerRank";
    public const string KeyBindUid = "BindUid";
    public const string KeyVendors = "Vendors";
    public const string KeyAccepted = "Accepted";

    /// <summary>The refusal shown when the backend turns a request or an acceptance down over a full friend list.</summary>
    public const string MsgFriendLimitRefused = "Msg_FriendLimitRefused";

    /// <summary>The notice when the player's own entries already reach the rank's friend limit.</summary>
    public const string MsgOwnListFull = "Label_YourFriendMaxCount";

    private Coroutine? _saveInfo;
    private FriendInfo? _cardWithSave;
    private Coroutine? _loadInfo;
    private Coroutine? _loadReceive;
    private Coroutine? _request;
    private Coroutine? _loadStates;

    public static FriendDbManager? Instance => FrameworkManager.GetFramework<FriendDbManager>();

    /// <summary>The last card this device published or loaded.</summary>
    public FriendInfo? LastFriendInfo { get; private set; }

    public static bool IsDbAllow => RealTimeDatabaseManager.IsDbAllow;

    /// <summary>The signed-in account id; empty when nobody is.</summary>
    public static string OwnUid => FirebaseManager.Instance?.Uid ?? "";

    private static IBackendDatabase? Db => FirebaseManager.Instance?.Db;

    /// <summary>The database root, or null while the database is not allowed.</summary>
    public static IDatabaseReference? RootReference => IsDbAllow ? Db?.RootReference : null;

    /// <summary>The signed-in account's own branch of a friend tree (for child events), or null while not allowed.</summary>
    public static IDatabaseReference? OwnReference(string inTable) =>
        IsDbAllow && OwnUid.Length > 0 ? Db?.GetReference(inTable + "/" + OwnUid) : null;

    /// <summary>A card parsed from a child's JSON; null for a missing or unreadable one (logged).</summary>
    public static FriendInfo? ParseInfo(DataSnapshot? inSnapshot, string inWhat)
    {
        var json = inSnapshot?.GetRawJsonValue();
        if (string.IsNullOrEmpty(json)) return null;
        if (JsonUtility.TryFromJson<FriendInfo>(json, out var info, out var error) && info is not null) return info;
        Log.Warning(inWhat + (error.Length > 0 ? error : "not a card"));
        return null;
    }

    /// <summary>A link parsed from a child's JSON; null for a missing or unreadable one (logged).</summary>
    public static FriendState? ParseState(DataSnapshot? inSnapshot)
    {
        var json = inSnapshot?.GetRawJsonValue();
        if (string.IsNullOrEmpty(json)) return null;
        if (JsonUtility.TryFromJson<FriendState>(json, out var state, out var error) && state is not null) return state;
        Log.Warning("LoadManualFriends exception:" + (error.Length > 0 ? error : "not a link"));
        return null;
    }

    /// <summary>The running player's card for the signed-in account, taken now.</summary>
    public static FriendInfo MakeOwnInfo()
    {
        var info = new FriendInfo();
        info.SetData(OwnUid, PlayerManager.Player);
        return info;
    }

    // ---- the public card ----

    /// <summary>Publishes the running player's card at FriendInfos/own id (after every successful cloud save).</summary>
    public void SaveFriendInfo()
    {
        if (_saveInfo is not null) StopCoroutine(_saveInfo);
        _saveInfo = StartCoroutine(ProcessSaveFriendInfo());
    }

    private IEnumerator ProcessSaveFriendInfo()
    {
        if (!IsDbAllow || Db is not { } db)
        {
            _saveInfo = null;
            yield break;
        }
        var info = MakeOwnInfo();
        if (string.IsNullOrEmpty(info.BindUid))
        {
            Log.Warning("[FriendDbManger.ProcessSaveFriendInfo] BindUid == null, Can't save FriendInfo");
            _saveInfo = null;
            yield break;
        }
        LastFriendInfo = info;
        Log.Info("[FriendDbManager] Save complete friend info!");
        var write = db.GetReference(TableFriendInfos).Child(info.BindUid).SetRawJsonValueAsync(JsonUtility.ToJson(info));
        while (!write.IsCompleted) yield return new WaitForTask(write);
        _saveInfo = null;
        if (!write.IsCompletedSuccessfully) Log.Warning("[FriendDbManager] The card was not written: " + FirebaseManager.Reason(write));
    }

    /// <summary>
    /// The card to write in a cloud save's own step (FriendInfos/uid), when friends are on and the
    /// save goes to the signed-in account; empty otherwise.
    /// </summary>
    public IReadOnlyDictionary<string, string> CardForSave(string inUid)
    {
        _cardWithSave = null;
        if (!IsDbAllow || string.IsNullOrEmpty(inUid)) return CloudSaveFollower.NothingMore;
        var info = MakeOwnInfo();
        if (info.BindUid != inUid) return CloudSaveFollower.NothingMore;
        _cardWithSave = info;
        return new Dictionary<string, string> { [TableFriendInfos + "/" + inUid] = JsonUtility.ToJson(info) };
    }

    /// <summary>After a cloud save succeeded: its card went with it, or (none did) is written now.</summary>
    public void OnCloudSaved(string inUid)
    {
        if (_cardWithSave is { } card && card.BindUid == inUid)
        {
            LastFriendInfo = card;
            _cardWithSave = null;
            Log.Info("[FriendDbManager] The card went with the cloud save");
            return;
        }
        SaveFriendInfo();
    }

    /// <summary>Reads FriendInfos/uid once; a new empty card on every answer but success.</summary>
    public void LoadFriendInfo(string inUid, Action<ERealTimeDbResult, FriendInfo>? inCallback)
    {
        if (_loadInfo is not null) StopCoroutine(_loadInfo);
        _loadInfo = StartCoroutine(ProcessLoadFriendInfo(inUid, inCallback));
    }

    private IEnumerator ProcessLoadFriendInfo(string inUid, Action<ERealTimeDbResult, FriendInfo>? inCallback)
    {
        var read = Read(TableFriendInfos, inUid);
        while (!read.IsCompleted) yield return new WaitForTask(read);
        _loadInfo = null;
        var (result, snapshot) = Outcome(read, "[FriendDbManager] Load Uid FriendInfo data:" + inUid);
        if (result != ERealTimeDbResult.Success)
        {
            inCallback?.Invoke(result, new FriendInfo());
            yield break;
        }
        var info = ParseInfo(snapshot, "[FriendDb]Parse player data exception:");
        if (info is null)
        {
            inCallback?.Invoke(ERealTimeDbResult.Exception, new FriendInfo());
            yield break;
        }
        Log.Info("[FriendDb] Load Uid PlayInfo success");
        LastFriendInfo = info;
        inCallback?.Invoke(ERealTimeDbResult.Success, info);
    }

    /// <summary>Publishes the card when one was published before; otherwise loads the published one, or publishes anew when none reads.</summary>
    public void UpdateUidPlayInfo()
    {
        if (OwnUid.Length == 0) return;
        if (LastFriendInfo is not null)
        {
            SaveFriendInfo();
            return;
        }
        LoadFriendInfo(OwnUid, (result, _) =>
        {
            if (result != ERealTimeDbResult.Success) SaveFriendInfo();
        });
    }

    // ---- visits ----

    /// <summary>
    /// Records a visit to the friend's market: the own card, taken now, at FriendVisits/friend/own id
    /// (a second visit overwrites the first). The callback hears whether the backend kept it; it
    /// refuses a visit to anyone who is not a friend.
    /// </summary>
    public void DoFriendVisit(string inFriendUid, Action<bool>? inCallback = null)
    {
        if (!IsDbAllow || Db is not { } db || string.IsNullOrEmpty(inFriendUid) || OwnUid.Length == 0)
        {
            inCallback?.Invoke(false);
            return;
        }
        Log.Info("[FriendDbManager] DoFriendVisit:" + inFriendUid);
        PlayerManager.Player?.MissionRecords.AddRecord(EMissionType.CountVisitFriend, 0, 0, 1);
        var info = MakeOwnInfo();
        var write = db.GetReference(TableFriendVisits).Child(inFriendUid).Child(info.BindUid).SetRawJsonValueAsync(JsonUtility.ToJson(info));
        StartCoroutine(Answer(write, "[FriendDbManager] DoFriendVisit:" + inFriendUid, inCallback));
    }

    public void DoFriendVisit(FriendInfo? inFriend, Action<bool>? inCallback = null)
    {
        if (inFriend is null)
        {
            inCallback?.Invoke(false);
            return;
        }
        DoFriendVisit(inFriend.BindUid, inCallback);
    }

    /// <summary>Writes a copy of the card, stamped now, as a visit to the player's own market (the system friend's visit).</summary>
    public void DoSystemFriendVisit(FriendInfo? inInfo)
    {
        if (inInfo is null || !IsDbAllow || Db is not { } db || OwnUid.Length == 0 || string.IsNullOrEmpty(inInfo.BindUid)) return;
        var copy = inInfo.Copy();
        copy.LastPlayUtcTime = DateTimeHelper.UtcNow;
        var write = db.GetReference(TableFriendVisits).Child(OwnUid).Child(copy.BindUid).SetRawJsonValueAsync(JsonUtility.ToJson(copy));
        StartCoroutine(Answer(write, "[FriendDbManager] DoSystemFriendVisit:" + copy.BindUid, null));
    }

    /// <summary>Reads FriendVisits/own id once: the cards of the friends who visited.</summary>
    public void LoadReceiveFriend(Action<ERealTimeDbResult, List<FriendInfo>>? inCallback)
    {
        if (_loadReceive is not null) StopCoroutine(_loadReceive);
        _loadReceive = StartCoroutine(ProcessLoadReceiveFriend(inCallback));
    }

    private IEnumerator ProcessLoadReceiveFriend(Action<ERealTimeDbResult, List<FriendInfo>>? inCallback)
    {
        var uid = OwnUid;
        var read = Read(TableFriendVisits, uid);
        while (!read.IsCompleted) yield return new WaitForTask(read);
        _loadReceive = null;
        var (result, snapshot) = Outcome(read, "[FriendDbManager] Load Receive Friends data: " + uid);
        var list = new List<FriendInfo>();
        if (result == ERealTimeDbResult.DataEmpty) result = ERealTimeDbResult.SnapshotEmpty;
        if (result != ERealTimeDbResult.Success)
        {
            if (result == ERealTimeDbResult.SnapshotEmpty) Log.Warning("[FriendDbManager] Receive Friends Data snapshot is null.");
            inCallback?.Invoke(result, list);
            yield break;
        }
        foreach (var child in snapshot!.Children)
        {
            if (string.IsNullOrEmpty(child.GetRawJsonValue())) continue;
            var info = ParseInfo(child, "[FriendDbManager]Parse Receive Friend data exception:");
            if (info is null)
            {
                inCallback?.Invoke(ERealTimeDbResult.Exception, list);
                yield break;
            }
            list.Add(info);
        }
        Log.Info("[FriendDbManager] Receive Friends success");
        inCallback?.Invoke(ERealTimeDbResult.Success, list);
    }

    // ---- requests ----

    /// <summary>
    /// Sends a request: both entries in one write. False when not allowed, an id is missing, the own
    /// entries could not be counted, the player's list is full (a notice names the friend), or the
    /// write failed (a refusal over the other side's full list shows its own notice).
    /// </summary>
    public void SendFriendRequest(string inFriendUid, string inFriendName, Action<bool>? inCallback)
    {
        if (_request is not null) StopCoroutine(_request);
        _request = StartCoroutine(ProcessSendFriendRequest(inFriendUid, inFriendName, inCallback));
    }

    private IEnumerator ProcessSendFriendRequest(string inFriendUid, string inFriendName, Action<bool>? inCallback)
    {
        var own = OwnUid;
        if (!IsDbAllow || Db is not { } db)
        {
            _request = null;
            inCallback?.Invoke(false);
            yield break;
        }
        Log.Info("[FriendDbManager] SendFriendRequest:" + inFriendUid);
        if (string.IsNullOrEmpty(inFriendUid) || own.Length == 0 || inFriendUid == own)
        {
            _request = null;
            inCallback?.Invoke(false);
            yield break;
        }
        Log.Info("[FriendDbManager] Get FriendCount:" + own);
        var read = Read(TableFriendStates, own);
        while (!read.IsCompleted) yield return new WaitForTask(read);
        var (result, snapshot) = Outcome(read, "[FriendDbManager] Get FriendCount:" + own);
        if (result is not (ERealTimeDbResult.Success or ERealTimeDbResult.SnapshotEmpty or ERealTimeDbResult.DataEmpty))
        {
            // Not knowing the count is not the same as having none.
            Log.Warning("[FriendDbManager] Get FriendCount failed");
            _request = null;
            inCallback?.Invoke(false);
            yield break;
        }
        var count = snapshot is null ? 0 : (int)snapshot.ChildrenCount;
        Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "[FriendDbManager] Get FriendCount Complete , count:{0}", count));
        var max = PlayerManager.Player?.MaxFriends ?? 0;
        if (count >= max)
        {
            _request = null;
            // the player's own list is full: the text says so (the friend's name is no part of it)
            OnlineUi.Current.ShowMessage(OnlineDialogTitle.Notice, MsgOwnListFull, [inFriendName ?? ""], false, null);
            inCallback?.Invoke(false);
            yield break;
        }
        var write = db.RootReference.UpdateChildrenAsync(new Dictionary<string, string?>
        {
            [StatePath(inFriendUid, own)] = JsonUtility.ToJson(new FriendState(own, false, false)),
            [StatePath(own, inFriendUid)] = JsonUtility.ToJson(new FriendState(inFriendUid, true, false)),
        });
        while (!write.IsCompleted) yield return new WaitForTask(write);
        _request = null;
        inCallback?.Invoke(Written(write, "[FriendDbManager] SendFriendRequest:" + inFriendUid, inFriendName));
    }

    /// <summary>
    /// Accepts the friend's request: both entries in one write. The backend refuses it when no request
    /// from that player exists or a friend list would go past its limit; the callback hears the outcome.
    /// </summary>
    public void AcceptFriendRequest(string inFriendUid, Action<bool>? inCallback = null, string inFriendName = "")
    {
        Log.Info("[FriendDbManager] Accept Friend Request:" + inFriendUid);
        var own = OwnUid;
        if (!IsDbAllow || Db is not { } db || string.IsNullOrEmpty(inFriendUid) || own.Length == 0)
        {
            inCallback?.Invoke(false);
            return;
        }
        var write = db.RootReference.UpdateChildrenAsync(new Dictionary<string, string?>
        {
            [StatePath(own, inFriendUid)] = JsonUtility.ToJson(new FriendState(inFriendUid, true, true)),
            [StatePath(inFriendUid, own)] = JsonUtility.ToJson(new FriendState(own, false, true)),
        });
        StartCoroutine(Answer(write, "[FriendDbManager] Accept Friend Request:" + inFriendUid, inCallback, inFriendName));
    }

    /// <summary>Ends a friendship, declines a received request or withdraws a sent one: both entries go.</summary>
    public void RemoveFriend(string inFriendUid, Action<bool>? inCallback = null) => RemoveFriend(OwnUid, inFriendUid, inCallback);

    public void RemoveFriend(string inOwnUid, string inFriendUid, Action<bool>? inCallback = null)
    {
        Log.Info("[FriendDbManager] RemoveFriend:" + inFriendUid);
        if (!IsDbAllow || Db is not { } db || string.IsNullOrEmpty(inOwnUid) || string.IsNullOrEmpty(inFriendUid))
        {
            inCallback?.Invoke(false);
            return;
        }
        var write = db.RootReference.UpdateChildrenAsync(new Dictionary<string, string?>
        {
            [StatePath(inOwnUid, inFriendUid)] = null,
            [StatePath(inFriendUid, inOwnUid)] = null,
        });
        StartCoroutine(Answer(write, "[FriendDbManager] RemoveFriend:" + inFriendUid, inCallback));
    }

    /// <summary>Reads FriendStates/uid once: the links that parse, in the tree's order.</summary>
    public void LoadFriendStates(string inUid, Action<List<FriendState>>? inCallback)
    {
        if (_loadStates is not null) StopCoroutine(_loadStates);
        _loadStates = StartCoroutine(ProcessLoadFriendStates(inUid, inCallback));
    }

    private IEnumerator ProcessLoadFriendStates(string inUid, Action<List<FriendState>>? inCallback)
    {
        var read = Read(TableFriendStates, inUid);
        while (!read.IsCompleted) yield return new WaitForTask(read);
        _loadStates = null;
        var (result, snapshot) = Outcome(read, "[FriendDbManager] Load FriendStates:" + inUid);
        var list = new List<FriendState>();
        if (result == ERealTimeDbResult.Success)
        {
            foreach (var child in snapshot!.Children)
            {
                var state = ParseState(child);
                if (state is null) break;
                list.Add(state);
            }
        }
        inCallback?.Invoke(list);
    }

    // ---- plumbing ----

    public static string StatePath(string inOwner, string inOther) => TableFriendStates + "/" + inOwner + "/" + inOther;

    private static Task<DataSnapshot> Read(string inTable, string inUid)
    {
        // An empty id would read the whole tree.
        if (!IsDbAllow || Db is not { } db) return Task.FromException<DataSnapshot>(new BackendException("The database is not allowed."));
        if (string.IsNullOrEmpty(inUid)) return Task.FromException<DataSnapshot>(new BackendException("No account id."));
        return db.GetReference(inTable).Child(inUid).GetValueAsync();
    }

    private static (ERealTimeDbResult Result, DataSnapshot? Snapshot) Outcome(Task<DataSnapshot> inRead, string inWhat)
    {
        if (inRead.IsCanceled)
        {
            Log.Error(inWhat + " canceled.");
            return (ERealTimeDbResult.Canceled, null);
        }
        if (inRead.IsFaulted)
        {
            Log.Error(inWhat + " failed.");
            return (ERealTimeDbResult.Faulted, null);
        }
        var snapshot = inRead.Result;
        if (snapshot is null)
        {
            Log.Warning("[FriendDbManager] load friend info , snapshot is null.");
            return (ERealTimeDbResult.SnapshotEmpty, null);
        }
        if (!snapshot.Exists)
        {
            Log.Warning("[FriendDb] Data json is null or empty.");
            return (ERealTimeDbResult.DataEmpty, snapshot);
        }
        return (ERealTimeDbResult.Success, snapshot);
    }

    private IEnumerator Answer(Task inWrite, string inWhat, Action<bool>? inCallback, string inFriendName = "")
    {
        while (!inWrite.IsCompleted) yield return new WaitForTask(inWrite);
        inCallback?.Invoke(Written(inWrite, inWhat, inFriendName));
    }

    // A refusal over a full friend list is the player's to hear; any other failure is logged.
    private static bool Written(Task inWrite, string inWhat, string inFriendName)
    {
        if (inWrite.IsCompletedSuccessfully) return true;
        Log.Warning(inWhat + " was not written: " + FirebaseManager.Reason(inWrite));
        if (inWrite.Exception?.InnerException is BackendException { Code: BackendException.CodeFriendLimit })
            OnlineUi.Current.ShowMessage(OnlineDialogTitle.Notice, MsgFriendLimitRefused, [inFriendName ?? ""], false, null);
        return false;
    }
}
