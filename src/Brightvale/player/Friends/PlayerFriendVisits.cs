using Brightvale.Data.Enums;
using Brightvale.Engine.Storage;
using Brightvale.Framework.Clock;
using Brightvale.Framework.Prefs;

namespace Brightvale.Player.Friends;

/// <summary>The friends the player visited, and today's count of visits.</summary>
[Serializable]
public class PlayerFriendVisits
{
    public const string KeyUidList = "FriendVisitUidList";
    public const string KeyVisitCount = "FriendVisitCount";
    public const string KeyFormat = "FriendVisit_{0}";

    public List<string> UidList = [];
    public List<FriendVisitInfo> Infos = [];

    [SerializeField] private int _visitCount;

    [NonSerialized] public Player? OwnerPlayer;

    public int VisitCount
    {
        get => _visitCount;
        set
        {
            _visitCount = value;
            FriendBook.StoreCount(KeyVisitCount, nameof(EGameEvent.FriendVisitedCountUpdate), value);
        }
    }

    /// <summary>Paid visits left today: the rank's friend limit minus today's count, never below 0 nor above the limit.</summary>
    public int LeftVisitCount => FriendBook.Left(OwnerPlayer, _visitCount);

    public FriendVisitInfo? GetInfo(string inUid) => Infos.Find(i => i is not null && i.Uid == inUid);

    /// <summary>Whether that friend was visited during the current UTC day (a visit at the day's first instant is yesterday's).</summary>
    public bool GetVisited(string inUid)
    {
        var visit = GetInfo(inUid)?.VisitUtcTime ?? DateTimeHelper.ZeroDate;
        var expired = FriendBook.DailyUtcExpired(OwnerPlayer);
        return visit < expired && visit > expired.AddDays(-1);
    }

    /// <summary>Records a visit to that friend now and counts it.</summary>
    public void SetVisited(string inUid)
    {
        var info = GetInfo(inUid);
        if (info is null)
        {
            info = new FriendVisitInfo { Uid = inUid ?? "" };
            if (!UidList.Contains(info.Uid))
            {
                UidList.Add(info.Uid);
                PrefsHelper.SetListData(KeyUidList, UidList);
            }
            Infos.Add(info);
        }
        info.VisitUtcTime = DateTimeHelper.UtcNow;
        PrefsHelper.SetData(FriendBook.Key(KeyFormat, info.Uid), info);
        VisitCount = _visitCount + 1;
    }

    /// <summary>Forgets every visit (the old record keys stay in the store, no longer listed).</summary>
    public void Reset()
    {
        UidList.Clear();
        Infos.Clear();
        VisitCount = 0;
        Save();
    }

    public void Save()
    {
        FriendBook.Save(UidList, Infos, i => i.Uid, KeyUidList, KeyFormat);
        PrefsHelper.SetInt(KeyVisitCount, _visitCount);
    }

    public void Load()
    {
        UidList = PrefsHelper.GetListData<string>(KeyUidList) ?? [];
        Infos = FriendBook.Load<FriendVisitInfo>(UidList, KeyFormat);
        _visitCount = PrefsHelper.GetInt(KeyVisitCount, 0);
    }
}
