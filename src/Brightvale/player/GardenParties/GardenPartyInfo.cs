using System.Globalization;
using Brightvale.Data;
using Brightvale.Data.Enums;
using Brightvale.Data.Records;
using Brightvale.Data.Tables;
using Brightvale.Engine.Storage;
using Brightvale.Framework.Clock;
using Brightvale.Framework.Numbers;

namespace Brightvale.Player.GardenParties;

/// <summary>The player's state of one garden party: its state, the end of a running party and the dispatched vendors.</summary>
[Serializable]
public partial class GardenPartyInfo
{
    public const int MaxVendorCount = 5;

    public int Id;

    [SerializeField] private int _state;
    [SerializeField] private string _strEndUtcTime = "";

    public int Vendor0;
    public int Vendor1;
    public int Vendor2;
    public int Vendor3;
    public int Vendor4;
    public int TotalValue;

    /// <summary>
    /// The chest, rolled once when the vendors leave and paid as it stands. Empty means not rolled yet (a party
    /// dispatched before the roll was kept): the reward view rolls it then, once.
    /// </summary>
    public List<RewardData> ChestRewards = [];

    [NonSerialized] public GardenPartyTableData? Data;

    [NonSerialized] public PlayerGardenParties? Owner;

    /// <summary>The stored state (the garden party mode reads it as its state machine).</summary>
    public int StateValue
    {
        get => _state;
        set => _state = value;
    }

    public DateTime EndUtcTime
    {
        get => DateTimeHelper.GetDateTime(_strEndUtcTime);
        set => _strEndUtcTime = value.ToString(DateTimeHelper.DateTimeFormat, CultureInfo.InvariantCulture);
    }

    public DateTime EndLocalTime => DateTimeHelper.UtcToLocalTime(EndUtcTime);

    public int SortIndex => Id;

    public string Name => Data?.Name ?? "";

    public int DurationMinutes => Data?.DurationMinutes ?? 0;

    /// <summary>The stored state, a running party reading as finished once its end has passed on the game clock.</summary>
    public EGardenPartyState GetState()
    {
        var state = (EGardenPartyState)_state;
        return state == EGardenPartyState.Running && DateTimeHelper.UtcNow >= EndUtcTime ? EGardenPartyState.Reward : state;
    }

    public void SetState(EGardenPartyState inState) => _state = (int)inState;

    /// <summary>Its vendors stay away from other parties until it is collected, also after the end.</summary>
    public bool IsVendorOccupy => (EGardenPartyState)_state is EGardenPartyState.Running or EGardenPartyState.Reward;

    public bool IsRedDotShow => GetState() is EGardenPartyState.Idle or EGardenPartyState.Reward;

    /// <summary>Whole seconds left on the game clock, the clock the state reads, so both agree; never above the duration.</summary>
    public int GetRunningLeftSeconds()
    {
        var left = (long)(EndUtcTime - DateTimeHelper.UtcNow).TotalSeconds;
        return (int)Math.Clamp(left, 0, (long)DurationMinutes * 60);
    }

    public int GetRunningLeftMinutes() => (GetRunningLeftSeconds() + 59) / 60;

    /// <summary>One diamond per minute begun.</summary>
    public PriceData GetRushCost() => new() { Type = EPriceType.Diamond, Price = GetRunningLeftMinutes() };

    /// <summary>The dispatch's price: the party's item and count.</summary>
    public PriceData GetRequireItemPrice() =>
        new() { Type = EPriceType.Item, ExtraId = Data?.RequireItem?.Id ?? 0, Price = Data?.RequireItem?.Value ?? 0 };

    public List<int> GetVendorIds() => [Vendor0, Vendor1, Vendor2, Vendor3, Vendor4];

    public int GetVendorId(int inSlot) => GetVendorIds()[Math.Clamp(inSlot, 0, MaxVendorCount - 1)];

    public List<int> GetOccupyVendorIds() => GetVendorIds().FindAll(id => id != 0);

    public List<VendorTableData?> GetVendorDatas() =>
        GetVendorIds().ConvertAll(id => id == 0 ? null : GameDataManager.Instance?.GetVendorData(id));

    public int GetRewardChestOrder() => GetRewardChestOrder(TotalValue);

    /// <summary>-1 for no value; then tier 0 below the first threshold, 1 below the second, else 2.</summary>
    public int GetRewardChestOrder(int inTotal)
    {
        if (inTotal <= 0) return -1;
        var row = Data;
        if (inTotal < (row?.VendorValue0 ?? 0)) return 0;
        return inTotal < (row?.VendorValue1 ?? 0) ? 1 : 2;
    }

    public int GetRewardChestId() => GetRewardChestOrder() switch
    {
        0 => Data?.Chest0 ?? 0,
        1 => Data?.Chest1 ?? 0,
        2 => Data?.Chest2 ?? 0,
        _ => 0,
    };

    /// <summary>The dispatched vendors' offline income over the party's duration, times the party's factor.</summary>
    public BigNum GetRewardGold()
    {
        var perMinute = PlayerManager.Player?.Vendors.GetTotalFinalOfflineIncomePerMin(GetVendorIds()) ?? BigNum.Zero;
        return perMinute * DurationMinutes * (Data?.OfflineGoldParam ?? 0f);
    }

    public void Reset()
    {
        _state = (int)EGardenPartyState.None;
        ResetValue();
    }

    public void ResetValue()
    {
        Vendor0 = Vendor1 = Vendor2 = Vendor3 = Vendor4 = 0;
        TotalValue = 0;
        ChestRewards = [];
    }

    public void SetNewVendors(List<int>? inVendorIds)
    {
        var ids = new List<int>(inVendorIds ?? []);
        while (ids.Count < MaxVendorCount) ids.Add(0);
        Vendor0 = ids[0];
        Vendor1 = ids[1];
        Vendor2 = ids[2];
        Vendor3 = ids[3];
        Vendor4 = ids[4];
    }

    public void Save() => Owner?.SaveInfo(this);
}
