using Brightvale.Data.Drop;
using Brightvale.Data.Tables;
using Brightvale.Engine.Storage;
using Brightvale.Framework.Numbers;

namespace Brightvale.Player;

/// <summary>
/// The player's wallet and profile: currencies, level and rank, waiting customer chests, icon and name,
/// dates, VIP time, the bound account and the city coupon campaign. Every change is clamped at zero,
/// stored at once under its own key and announced on its value channel.
/// </summary>
[Serializable]
public partial class PlayerData
{
    public const int DefaultRank = 1;
    public const int DefaultLevel = 1;

    public const string KeyGold = "PlayerGold";
    public const string KeyDiamond = "PlayerDiamond";
    public const string KeyFriendCoin = "PlayerFriendCoin";
    public const string KeyTotalLevelExp = "PlayerTotalLevelExp";
    public const string KeyRank = "PlayerRank";
    public const string KeyAdCoupon = "AdCoupon";
    public const string KeyGachaCoin = "GachaCoin";
    public const string KeyIconId = "PlayerIconId";
    public const string KeyPlayerName = "PlayerName";
    public const string KeyCustomerChestCount = "PlayerCustomerChestCount";
    public const string KeyCreateDate = "PlayerCreateDate";
    public const string KeyLastPlayUtcTime = "LastPlayUtcTime";
    public const string KeyLastBackupUtcTime = "LastBackUpUtcTime";
    public const string KeyVipEndUtcTime = "VipEndUtcTime";
    public const string KeyBindUid = "BindUid";
    public const string KeyDefaultResourcesReceived = "DefaultResourceReceived";
    public const string KeyIsOfficialVersion = "KeyIsOfficialVersion";
    public const string KeyTidewickCouponUsedCount = "TidewickCouponUsedCount";
    public const string KeyTidewickCouponActive = "TidewickCouponActive";

    /// <summary>The last backup and VIP end of a save that never had one.</summary>
    public const string DefaultUtcTimeString = "2021/01/01 00:00:00";

    // Declaration order is the order of the save's JSON keys.
    [SerializeField] private BigNum _gold;
    [SerializeField] private int _diamond;
    [SerializeField] private int _totalLevelExp;
    [SerializeField] private int _rank;
    [SerializeField] private int _adCoupon;
    [SerializeField] private string _strCreateDate = "";
    [SerializeField] private string _bindUid = "";
    [SerializeField] private string _lastBackupUtcTime = "";
    [SerializeField] private bool _defaultResourcesReceived;
    [SerializeField] private int _iconId;
    [SerializeField] private string _playerName = "";
    [SerializeField] private int _customerChestCount;
    [SerializeField] private int _gachaCoin;
    [SerializeField] private string _vipEndUtcTime = "";
    [SerializeField] private string _lastPlayUtcTime = "";
    [SerializeField] private int _friendCoin;
    [SerializeField] private int _tidewickCouponUsedCount;
    [SerializeField] private bool _isTidewickCouponActive;

    /// <summary>City coupons per campaign; carried in the save, never stored under a key of its own.</summary>
    public int TidewickCouponDefaultCount = 10;

    [NonSerialized] private int _levelExp;
    [NonSerialized] private PlayerLevelTableData? _levelData;
    [NonSerialized] private PlayerRankTableData? _rankData;
    [NonSerialized] private DropTableData? _customerChestData;
    [NonSerialized] private int _customerChestDataId;

    /// <summary>The player this record belongs to; set by the player record.</summary>
    [NonSerialized] public Player? OwnerPlayer;

    /// <summary>Whether the save carried the official-version mark when it was loaded (memory only).</summary>
    public bool IsOfficialVersion { get; set; }

    /// <summary>The gold at the last crossing of the rank-up requirement; zero after every rank refresh.</summary>
    public BigNum LastRankUpCheckGold { get; private set; }
}
