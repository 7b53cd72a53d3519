/*
 * Keeps the state of one contest stage that the draw, run and result methods share. The draws fill
 * the favourite and contestant lists, the run moves the counters and the clock, and GetResultScore
 * turns counters and coin into grades and a reward, then saves. Fields marked NonSerialized are
 * not stored: LoadInfos attaches Data again and Start sets the clock.
 */
using Brightvale.Data.Enums;
using Brightvale.Data.Records;
using Brightvale.Data.Tables;
using Brightvale.Engine.Storage;
using Brightvale.Player.Customers;

namespace Brightvale.Player.Oogui;

/// <summary>The player's record of one eating contest stage: its draws, chosen vendors, live counters and result.</summary>
[Serializable]
public partial class OoguiInfo : BaseIdInfo
{
    public const int MaxVendorSlotCount = 5;
    public const int CusotmerMax = 3;

    [NonSerialized] public OoguiTableData? Data;

    public List<int> FavoritesIdAll = [];
    public List<int> FavoriteId = [];
    public List<CustomerInfo> ListCustomers = [];
    public List<int> CustomerID = [];
    /// <summary>
    /// The drawn ids, all different; GetOldCustomerInfo rebuilds ListCustomers from them with the
    /// player's current records.
    /// </summary>
    public List<int> TemporaryCustomerID = [];

    /// <summary>
    /// Dishes in play: with a MaxMeal of 4, IsServable answers yes at 3 and no at 4.
    /// </summary>
    [SerializeField] private int _serveRemainCount;
    [SerializeField] private int _abendonCount;
    [SerializeField] private int _state;

    public List<EFavoriteType> FavoriteType = [];

    [NonSerialized] public float StartTime;
    [NonSerialized] public float EndTime;
    [NonSerialized] public float CurrentTime;
    [NonSerialized] public float StageTime;
    [NonSerialized] public bool IsPause;

    [SerializeField] private int _serveTotalCount;

    public int Count;
    public List<VendorInfo> VendorInfos = [];
    public List<VendorDishData> VendorDishs = [];

    [SerializeField] private List<OrderListData> _orderList = [];

    public EOoguiResultLevel ResultScoreAbendon;
    public EOoguiResultLevel ResultScoreServe;
    public EOoguiResultLevel ResultFinal;
    /// <summary>
    /// RefreshResultAbendonCount multiplies this in place, so a run is graded once: 1000 at 1.3
    /// becomes 1300, and a second pass would make it 1690.
    /// </summary>
    public int RewardCoin;
    public int RewardBonus;
    public int RewardBall;

    [NonSerialized] public List<RewardData> RewardDatas = [];

    /// <summary>The stored state (None 0, Playing 1, Finish 2); the contest mode drives it.</summary>
    public int StateValue
    {
        get => _state;
        set => _state = value;
    }

    public int ServeRemainCount
    {
        get => _serveRemainCount;
        set => _serveRemainCount = value;
    }

    public int AbendonCount
    {
        get => _abendonCount;
        set => _abendonCount = value;
    }

    public int ServeTotalCount
    {
        get => _serveTotalCount;
        set => _serveTotalCount = value;
    }

    public List<OrderListData> OrderList => _orderList;
}
