using Brightvale.Data;
using Brightvale.Data.Conditions;
using Brightvale.Data.Enums;
using Brightvale.Data.Festival;
using Brightvale.Data.Records;
using Brightvale.Data.Tables;
using Brightvale.Engine.Core;
using Brightvale.Engine.Storage;

namespace Brightvale.Player.Customers;

/// <summary>
/// The player's record of one customer kind: how many are invited and placed, whether it was seen, its
/// friendliness experience and the friendliness rewards taken. Stored under "CustomerInfos.{id}".
/// </summary>
[Serializable]
public class CustomerInfo : BaseIdInfo, IConditionProperties
{
    public const string LockedName = "????";

    public int InvitedCount;

    /// <summary>How many of the invited are placed in the market, 0 .. <see cref="InvitedCount"/>.</summary>
    public int PlacedCount;

    public bool Discovered;

    /// <summary>Carried in the record; never used.</summary>
    public int CurrentIndex;

    /// <summary>Indexes of the friendliness rewards taken, ascending, without duplicates.</summary>
    public List<int> RewardCollected = [];

    [SerializeField] private int _totalFriendlyExp;

    [NonSerialized] public CustomerTableData? Data;

    /// <summary>The collection the record belongs to, which knows the market's placement limit; none for a loose record.</summary>
    [NonSerialized] public PlayerCustomers? Owner;
    [NonSerialized] private int _friendlyExp;
    [NonSerialized] private CustomerFriendlyTableData? _friendlyData;

    private static GameDataManager? Tables => GameDataManager.Instance;

    public bool Invited => InvitedCount > 0;

    /// <summary>Invited; or, for a special kind, its customer mission complete; or every unlock condition met.</summary>
    public bool Unlocked
    {
        get
        {
            if (Invited) return true;
            if (Data is null) return false;
            if (Data.Type == ECustomerType.Special)
                return PlayerManager.Player?.CustomerMissions.GetInfoByCustomerId(Id) is { IsComplete: true };
            return ConditionHelper.GetConditions(Data.UnlockConditions).IsMeet;
        }
    }

    public bool GetUnlocked() => Unlocked;

    public ECustomerStatus GetStatus() => Invited ? ECustomerStatus.None : Unlocked ? ECustomerStatus.Inviteable : ECustomerStatus.Locked;

    public string GetName() => Data?.Name ?? "";

    // ---- friendliness ----

    public void UpdateFriendly()
    {
        var tables = Tables;
        _friendlyData = tables?.CustomerTotalExpToFriendlyData(_totalFriendlyExp, out _friendlyExp);
        if (tables is null) _friendlyExp = _totalFriendlyExp;
    }

    private CustomerFriendlyTableData? CurrentFriendlyData
    {
        get
        {
            if (_friendlyData is null) UpdateFriendly();
            return _friendlyData;
        }
    }

    public int Friendly => CurrentFriendlyData?.Level ?? 1;

    public int GetFriendly() => Friendly;

    public int GetLevel() => Friendly;

    private static int MaxFriendly => Tables?.CustomerMaxFriendly ?? 0;

    /// <summary>The friendliness shown: one below the level, within 0 .. the top level − 1.</summary>
    public int ShowFriendly
    {
        get
        {
            var level = CurrentFriendlyData?.Level ?? 1;
            return Math.Clamp(level - 1, 0, Math.Max(0, MaxFriendly - 1));
        }
    }

    public int FriendExp
    {
        get
        {
            if (_friendlyData is null) UpdateFriendly();
            return _friendlyExp;
        }
    }

    public CustomerFriendlyTableData FriendlyData => CurrentFriendlyData ?? new CustomerFriendlyTableData();

    public bool IsMaxFriendly => Friendly >= MaxFriendly;

    public int TotalFriendlyExp
    {
        get => _totalFriendlyExp;
        set
        {
            _totalFriendlyExp = Math.Max(0, value);
            UpdateFriendly();
            Save();
        }
    }

    public void SetTotalFriendlyExp(int inExp) => TotalFriendlyExp = inExp;

    public void AddTotalFriendlyExp(int inExp, bool inAddRecord = false)
    {
        if (inExp < 0) return;
        TotalFriendlyExp = (int)Math.Min((long)_totalFriendlyExp + inExp, int.MaxValue);
    }

    /// <summary>Sets the experience to where the level begins; ignored above the top level.</summary>
    public void SetFriendly(int inLevel)
    {
        if (inLevel > MaxFriendly) return;
        var row = Tables?.GetCustomerFriendlyData(inLevel) ?? new CustomerFriendlyTableData();
        TotalFriendlyExp = Math.Max(0, row.TotalExp - row.LevelExp);
    }

    public bool IsReachFriendly(int inLevel) => inLevel <= 0 || Friendly >= inLevel;

    // ---- friendliness rewards ----

    public bool IsComplete(int inGoal) => ShowFriendly >= inGoal;

    /// <summary>A reward is waiting: fewer taken than one per ten shown friendliness.</summary>
    public bool IsRewardNotify => RewardCollected.Count < ShowFriendly / 10;

    public void SetRewardCollected(int inIndex)
    {
        if (!RewardCollected.Contains(inIndex))
        {
            RewardCollected.Add(inIndex);
            RewardCollected.Sort();
        }
        Save();
    }

    public bool GetRewardCollected(int inIndex) => RewardCollected.Contains(inIndex);

    public void ResetRewardCollected()
    {
        RewardCollected.Clear();
        Save();
    }

    // ---- placement ----

    /// <summary>One more of this kind walks the market, while it has invited ones left and the market has room.</summary>
    public bool PlacedIncrease()
    {
        if (PlacedCount >= InvitedCount) return false;
        // the limit is kept here as well as on the button, so no caller can overfill the market
        if (Owner is { } owner && owner.GetTotalPlaced() >= owner.PlacedLimit)
        {
            Log.Warning($"[Customers] Customer {Id} not placed: the market is full ({owner.PlacedLimit})");
            return false;
        }
        PlacedCount++;
        Save();
        PlayerData.SendEvent(EGameEvent.CustomerPlacedChanged);
        return true;
    }

    public void PlacedDecrease()
    {
        if (PlacedCount <= 0) return;
        PlacedCount--;
        Save();
        PlayerData.SendEvent(EGameEvent.CustomerPlacedChanged);
    }

    public void PlacedReset()
    {
        PlacedCount = 0;
        Save();
    }

    public void Reset(bool inSave)
    {
        InvitedCount = 0;
        PlacedCount = 0;
        _totalFriendlyExp = 0;
        RewardCollected.Clear();
        Discovered = Data?.Discovered ?? false;
        UpdateFriendly();
        if (inSave) Save();
    }

    public void CheckDataAfterLoad()
    {
        Data = Tables?.GetCustomerData(Id);
        RewardCollected ??= [];
        if (Data is { Discovered: true }) Discovered = true;
    }

    /// <summary>The customers page order: with a festival, its customers first; then by sort id.</summary>
    public int FestivalSort(CustomerInfo? inOther, FestivalTableData? inFestival)
    {
        if (inOther is null) return -1;
        if (inFestival is not null)
        {
            var mine = Data?.FestivalId == inFestival.Id;
            var theirs = inOther.Data?.FestivalId == inFestival.Id;
            if (mine != theirs) return mine ? -1 : 1;
        }
        return (Data?.SortId ?? 0).CompareTo(inOther.Data?.SortId ?? 0);
    }

    public void Save() => PlayerCustomers.SaveInfo(this);

    public int GetAmount() => InvitedCount;

    public int GetRank() => 0;

    public int GetPlayerLevel() => 0;

    public int GetPlayerRank() => 0;
}
