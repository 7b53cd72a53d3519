/*
 * Derives level and rank from the stored numbers and the game tables, and answers what they allow:
 * placed vendors, customers and chests. The total experience and the rank number are what is
 * stored; _levelData, _levelExp and _rankData are cached from them by UpdateLevel and UpdateRank,
 * which the Stored descriptors run on each load and write. Code that changes _totalLevelExp or
 * _rank must therefore go through those descriptors or refresh the cache itself. Without tables
 * the getters fall back to defaults or empty rows.
 */
using System.Globalization;
using Brightvale.Data;
using Brightvale.Data.Drop;
using Brightvale.Data.Enums;
using Brightvale.Data.Tables;
using Brightvale.Engine.Core;
using Brightvale.Framework;
using Brightvale.Framework.Numbers;
using Brightvale.Player.Hooks;

namespace Brightvale.Player;

public partial class PlayerData
{
    private static GameDataManager? Tables => GameDataManager.Instance;

    // ---- level ----

    public int TotalLevelExp
    {
        get => _totalLevelExp;
        set
        {
            // Taken before the write, because the write refreshes the cached level. The event goes
            // out only when the level rises, not for each gain of experience.
            var before = Level;
            StoredTotalLevelExp.Write(this, value);
            StoredTotalLevelExp.Announce(this);
            if (Level > before) SendEvent(EGameEvent.PlayerRankRedDotCheck);
        }
    }

    public void SetTotalLevelExp(int inExp) => TotalLevelExp = inExp;

    public void AddTotalLevelExp(int inExp, bool inAddRecord = false)
    {
        // A negative amount is ignored, and a sum beyond int.MaxValue stays at int.MaxValue.
        if (inExp >= 0) TotalLevelExp = (int)Math.Min((long)_totalLevelExp + inExp, int.MaxValue);
    }

    /// <summary>Sets the experience to the start of the level (clamped to the level table).</summary>
    public void SetLevel(int inLevel)
    {
        var tables = Tables;
        if (tables is null) return;
        // The inner Math.Max keeps the upper bound at 1 or more; Math.Clamp throws when the
        // maximum is below the minimum.
        var level = Math.Clamp(inLevel, 1, Math.Max(1, tables.PlayerMaxLevel));
        var row = tables.GetPlayerLevelData(level);
        // TotalExp includes the level's own LevelExp, so subtracting it gives the start: a row
        // with 300 and 120 sets 180.
        if (row is not null) TotalLevelExp = row.TotalExp - row.LevelExp;
    }

    public void UpdateLevel()
    {
        var tables = Tables;
        _levelData = tables?.PlayerTotalExpToLevelData(_totalLevelExp, out _levelExp);
        // Without tables the call above is skipped and its out argument stays unassigned, so the
        // whole total counts as experience inside the level.
        if (tables is null) _levelExp = _totalLevelExp;
    }

    public int Level
    {
        get
        {
            // An empty cache is looked up again on each read, so the level appears once the tables
            // are there; until then DefaultLevel is given.
            if (_levelData is null) UpdateLevel();
            return _levelData?.Level ?? DefaultLevel;
        }
    }

    public int GetLevel() => Level;

    public int GetPlayerLevel() => Level;

    /// <summary>Experience gathered inside the current level.</summary>
    public int LevelExp
    {
        get
        {
            if (_levelData is null) UpdateLevel();
            return _levelExp;
        }
    }

    public PlayerLevelTableData LevelData
    {
        get
        {
            if (_levelData is null) UpdateLevel();
            return _levelData ?? new PlayerLevelTableData();
        }
    }

    public bool IsReachLevel(int inLevel)
    {
        if (inLevel <= 0) return true;
        if (_levelData is null) UpdateLevel();
        // Without a level row the player counts as level 1.
        return _levelData is null ? inLevel <= 1 : _levelData.Level >= inLevel;
    }

    // ---- rank ----

    public int Rank => _rank;

    public int GetRank() => _rank;

    public int GetPlayerRank() => _rank;

    public void SetRank(int inRank)
    {
        // UpdateRank runs inside this write and clamps the rank before it is stored, so the steps
        // below already see the new rank row.
        StoredRank.Write(this, inRank);
        OwnerPlayer?.GardenParties.RefreshInfos();
        SendEvent(EGameEvent.PlayerRankRedDotCheck);
        StoredRank.Announce(this);
    }

    public void UpdateRank()
    {
        var tables = Tables;
        var max = tables?.PlayerMaxRank ?? 0;
        // The upper bound never falls below DefaultRank, even when missing tables make max 0.
        _rank = Math.Clamp(_rank, DefaultRank, Math.Max(DefaultRank, max));
        _rankData = tables?.GetPlayerRankData(_rank);
        // Starts the gold check afresh for the new price: gold that already covers it counts as a
        // crossing at the next change of gold.
        LastRankUpCheckGold = BigNum.Zero;
    }

    public PlayerRankTableData RankData => _rankData ?? new PlayerRankTableData();

    public string RankName
    {
        get
        {
            var name = RankData.Name;
            return string.IsNullOrEmpty(name) ? string.Format(CultureInfo.InvariantCulture, "{0}", _rank) : name;
        }
    }

    public bool IsRankMax => _rank >= (Tables?.PlayerMaxRank ?? 0);

    /// <summary>
    /// At the highest rank this gives the current row again, not an empty one.
    /// </summary>
    public PlayerRankTableData GetNextRankData() =>
        IsRankMax ? RankData : Tables?.GetPlayerRankData(_rank + 1) ?? new PlayerRankTableData();

    public bool IsReachRank(int inRank) => inRank <= 0 || _rank >= inRank;

    public int MaxPlacedVendors => RankData.MaxPlacedVendors;

    public int MaxPlacedCustomers => RankData.MaxPlacedCustomers;

    /// <summary>
    /// With MaxPlacedVendors at 3, places 1 to 3 are open, while 0 and 4 are locked.
    /// </summary>
    public bool IsVendorPlaceIdLocked(int inPlaceId) => inPlaceId == 0 || inPlaceId > RankData.MaxPlacedVendors;

    // The red dot of the rank-up button follows the gold crossing the next rank's price, either way.
    private void RankUpRequireGoldCheck()
    {
        var require = RankData.RequireGold;
        var last = LastRankUpCheckGold;
        // Compares with the gold at the last crossing. With a price of 100, going from 0 to 150
        // signals and remembers 150; a rise to 300 is silent; a fall to 80 signals again.
        if ((last < require && _gold >= require) || (last >= require && _gold < require))
        {
            LastRankUpCheckGold = _gold;
            SendEvent(EGameEvent.PlayerRankRedDotCheck);
            Log.Info("[PlayerData] 觸發RankUp Require Gold Check!!!");
        }
    }

    // ---- customer chests ----

    public int CustomerChestCount
    {
        get => _customerChestCount;
        set
        {
            // The rank's maximum holds for changes; a load keeps what was stored.
            var previous = _customerChestCount;
            // Write returns the count really kept, so the counter gets the true difference: with a
            // maximum of 5 and 4 in hand, setting 7 keeps 5 and announces +1.
            var kept = StoredCustomerChestCount.Write(this, Math.Min(value, Math.Max(0, RankData.CustomerChestMax)));
            StoredCustomerChestCount.Announce(this, kept - previous);
        }
    }

    public void SetCustomerChestCount(int inCount) => CustomerChestCount = inCount;

    public void AddCustomerChestCount(int inCount)
    {
        if (inCount > 0) CustomerChestCount = (int)Math.Min((long)_customerChestCount + inCount, int.MaxValue);
    }

    public void ResetCustomerChest() => CustomerChestCount = 0;

    public bool IsCustomerChestFull(int inCount = 0) => _customerChestCount >= RankData.CustomerChestMax;

    /// <summary>The chest that the rank's customer chests open into; kept until the rank names another.</summary>
    public DropTableData? CustomerChestDta
    {
        get
        {
            var id = RankData.CustomerDropChestId;
            // A lookup that found nothing is repeated at the next read, because null does not
            // count as cached.
            if (_customerChestData is null || _customerChestDataId != id)
            {
                _customerChestData = Tables?.GetChestData(id);
                _customerChestDataId = id;
            }
            return _customerChestData;
        }
    }

    /// <summary>
    /// The event travels under the enum member's name, so renaming a member changes the name that
    /// is sent.
    /// </summary>
    internal static void SendEvent(EGameEvent inEvent, object? inData = null) =>
        FrameworkManager.Send(inEvent.ToString(), inData);
}
