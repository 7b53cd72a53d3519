using Brightvale.Data.Enums;
using Brightvale.Engine.Storage;
using Brightvale.Framework.Prefs;

namespace Brightvale.Player.Friends;

/// <summary>The friends the player visited, and today's count of visits (the visit rules live with the friends).</summary>
[Serializable]
public class PlayerFriendVisits
{
    public const string KeyUidList = "FriendVisitUidList";
    public const string KeyVisitCount = "FriendVisitCount";
    public const string KeyFormat = "FriendVisit_{0}";

    public List<string> UidList = [];
    public List<FriendVisitInfo> Infos = [];

    [SerializeField] private int _visitCount;

    public int VisitCount
    {
        get => _visitCount;
        set
        {
            _visitCount = value;
            FriendBook.StoreCount(KeyVisitCount, nameof(EGameEvent.FriendVisitedCountUpdate), value);
        }
    }

    public FriendVisitInfo? GetInfo(string inUid) => Infos.Find(i => i is not null && i.Uid == inUid);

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
