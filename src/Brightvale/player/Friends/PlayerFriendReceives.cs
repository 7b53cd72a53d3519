using Brightvale.Data.Enums;
using Brightvale.Engine.Storage;
using Brightvale.Framework.Clock;
using Brightvale.Framework.Prefs;

namespace Brightvale.Player.Friends;

/// <summary>The friends whose visits the player received, and today's count of receipts.</summary>
[Serializable]
public class PlayerFriendReceives
{
    public const string KeyUidList = "FriendReceiveUidList";
    public const string KeyReceiveCount = "FriendReceiveCount";
    public const string KeyFormat = "FriendReceive_{0}";

    public List<string> UidList = [];
    public List<FriendReceiveInfo> Infos = [];

    [SerializeField] private int _receiveCount;

    [NonSerialized] public Player? OwnerPlayer;

    public int ReceiveCount
    {
        get => _receiveCount;
        set
        {
            _receiveCount = value;
            FriendBook.StoreCount(KeyReceiveCount, nameof(EGameEvent.FriendReceivedCountUpdate), value);
        }
    }

    /// <summary>Paid receipts left today: the rank's friend limit minus today's count, never below 0 nor above the limit.</summary>
    public int LeftReceiveCount => FriendBook.Left(OwnerPlayer, _receiveCount);

    public FriendReceiveInfo? GetInfo(string inUid) => Infos.Find(i => i is not null && i.Uid == inUid);

    /// <summary>
    /// Whether the visit on this card was already received: the same visit (its card's time text is
    /// the one kept with the last receipt; for a record kept before that text was stored, a receipt
    /// not older than the card) or any receipt from that friend during the current UTC day. No card: true.
    /// </summary>
    public bool GetReceived(FriendInfo? inVisitor)
    {
        if (inVisitor is null) return true;
        var info = GetInfo(inVisitor.BindUid);
        var receiveTime = info?.ReceiveUtcTime ?? DateTimeHelper.ZeroDate;
        if (info is not null && info.ReceivedVisitUtcText.Length > 0)
        {
            // Compared as the visitor wrote it: the two devices' clocks need not agree.
            if (info.ReceivedVisitUtcText == inVisitor.LastPlayUtcText) return true;
        }
        else if (receiveTime >= inVisitor.LastPlayUtcTime) return true;
        var expired = FriendBook.DailyUtcExpired(OwnerPlayer);
        return receiveTime < expired && receiveTime >= expired.AddDays(-1);
    }

    /// <summary>Records a receipt of the visit on the card (name, icon, now, the card's time) and counts it; none without a card.</summary>
    public FriendReceiveInfo? SetReceived(FriendInfo? inVisitor)
    {
        if (inVisitor is null) return null;
        var info = GetInfo(inVisitor.BindUid);
        if (info is null)
        {
            info = new FriendReceiveInfo { Uid = inVisitor.BindUid ?? "", PlayGameUtcTime = DateTimeHelper.ZeroDate };
            if (!UidList.Contains(info.Uid))
            {
                UidList.Add(info.Uid);
                PrefsHelper.SetListData(KeyUidList, UidList);
            }
            Infos.Add(info);
        }
        info.Name = inVisitor.PlayerName ?? "";
        info.IconId = inVisitor.PlayerIcon;
        info.ReceiveUtcTime = DateTimeHelper.UtcNow;
        info.ReceivedVisitUtcText = inVisitor.LastPlayUtcText;
        PrefsHelper.SetData(FriendBook.Key(KeyFormat, info.Uid), info);
        ReceiveCount = _receiveCount + 1;
        return info;
    }

    /// <summary>The visitor's market game was played: the visitor leaves the market.</summary>
    public void SetGamePlayed(string inUid)
    {
        if (GetInfo(inUid) is not { } info) return;
        info.PlayGameUtcTime = DateTimeHelper.UtcNow;
        PrefsHelper.SetData(FriendBook.Key(KeyFormat, info.Uid), info);
    }

    /// <summary>The received friends still walking the market, in list order.</summary>
    public List<FriendReceiveInfo> GetFriendsInTheMarket() => Infos.FindAll(i => i is not null && i.InTheMarket());

    /// <summary>Forgets every receipt (the old record keys stay in the store, no longer listed).</summary>
    public void Reset()
    {
        UidList.Clear();
        Infos.Clear();
        ReceiveCount = 0;
        Save();
    }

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
