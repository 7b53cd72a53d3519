using Brightvale.Data.Enums;
using Brightvale.Engine.Storage;
using Brightvale.Framework.Prefs;

namespace Brightvale.Player.Friends;

/// <summary>The friends whose visits the player received, and today's count of receipts (the visit rules live with the friends).</summary>
[Serializable]
public class PlayerFriendReceives
{
    public const string KeyUidList = "FriendReceiveUidList";
    public const string KeyReceiveCount = "FriendReceiveCount";
    public const string KeyFormat = "FriendReceive_{0}";

    public List<string> UidList = [];
    public List<FriendReceiveInfo> Infos = [];

    [SerializeField] private int _receiveCount;

    public int ReceiveCount
    {
        get => _receiveCount;
        set
        {
            _receiveCount = value;
            FriendBook.StoreCount(KeyReceiveCount, nameof(EGameEvent.FriendReceivedCountUpdate), value);
        }
    }

    public FriendReceiveInfo? GetInfo(string inUid) => Infos.Find(i => i is not null && i.Uid == inUid);

    /// <summary>The received friends still walking the market, in list order.</summary>
    public List<FriendReceiveInfo> GetFriendsInTheMarket() => Infos.FindAll(i => i is not null && i.InTheMarket());

    public void Save()
    {
        FriendBook.Save(UidList, Infos, i => i.Uid, KeyUidList, KeyFormat);
        PrefsHelper.SetInt(KeyReceiveCount, _receiveCount);
    }

    public void Load()
    {
        UidList = PrefsHelper.GetListData<string>(KeyUidList) ?? [];
        Infos = FriendBook.Load<FriendReceiveInfo>(UidList, KeyFormat);
        _receiveCount = PrefsHelper.GetInt(KeyReceiveCount, 0);
    }
}
