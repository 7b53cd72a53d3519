using System.Globalization;
using Brightvale.Data.Enums;
using Brightvale.Data.Festival;
using Brightvale.Data.Setting;
using Brightvale.Data.Tables;
using Brightvale.Engine.Core;
using Brightvale.Framework.Numbers;

namespace Brightvale.Data;

public partial class GameDataManager
{
    /// <summary>
    /// The one game-setting row. A missing or empty table logs an error and gives a new default row each
    /// time, so the game runs on defaults and every access says so.
    /// </summary>
    public static GameSettingTableData GameSetting
    {
        get
        {
            if (_gameSetting is not null) return _gameSetting;
            var rows = Instance?.LoadedRows<GameSettingTableData>(EGameDatas.GameSetting);
            if (rows is { Count: > 0 } && rows[0] is { } row) return _gameSetting = row;
            Log.Error("[Data] GameSetting Data is null");
            return new GameSettingTableData();
        }
    }

    /// <summary>
    /// The one customer-cost row, with its invitation prices built; a default row when the table is missing
    /// or empty. The default is kept only once the tables have been read: asked earlier, it would stand in
    /// for the real prices for the rest of the process.
    /// </summary>
    public static CustomerCostTableData CustomerCost
    {
        get
        {
            if (_customerCost is not null) return _customerCost;
            var data = Instance;
            var rows = data?.LoadedRows<CustomerCostTableData>(EGameDatas.CustomerCost);
            var row = rows is { Count: > 0 } ? rows[0] : null;
            var keep = row is not null || data?.IsInitialized == true;
            if (row is null)
            {
                Log.Error("[Data] CustomerCost Data is null");
                row = new CustomerCostTableData();
            }
            if (keep) _customerCost = row;
            row.RefreshTotalCount();
            row.RefreshArrayCost();
            return row;
        }
    }

    public int PlayerMaxLevel => PlayerLevelDatas.Count;
    public int PlayerMaxRank => PlayerRankDatas.Count;
    public int VendorMaxLevel => VendorLevelDatas.Count;
    public int VendorMaxRank => VendorRankDatas.Count;
    public int CustomerMaxFriendly => CustomerFriendlyDatas.Count;
    public int GetMaxSignInRewardDays => SignInRewardDatas.Count;

    /// <summary>The player rank that opens a market slot: the first whose vendor slots reach it, else the last rank.</summary>
    public PlayerRankTableData GetPlaceIdRequireRank(int inPlaceId)
    {
        var ranks = PlayerRankDatas;
        if (ranks.Count == 0) return new PlayerRankTableData();
        return ranks.Find(r => r is not null && r.MaxPlacedVendors >= inPlaceId) ?? ranks[^1];
    }

    /// <summary>The rank's localised name; the rank number only when its row carries no name record at all.</summary>
    public string GetPlayerRankName(int inRank)
    {
        var row = GetPlayerRankData(inRank);
        return row.LocalizeName is null ? string.Format(CultureInfo.InvariantCulture, "{0}", inRank) : row.Name;
    }

    /// <summary>The gold of several vendor level steps: every level row from the start level, below start + levels.</summary>
    public BigNum GetVendorLevelUpCost(int inStartLevel, int inLevels)
    {
        var total = BigNum.Zero;
        long end = (long)inStartLevel + inLevels;
        foreach (var row in VendorLevelDatas)
            if (row is not null && row.Level >= inStartLevel && row.Level < end) total += row.LevelUpGold;
        return total;
    }

    /// <summary>The festival running now, by the developer override first, then by the table's periods.</summary>
    public FestivalTableData? GetWorkingFestival(bool inUsePrizeTime)
    {
        if (ForceFestivalId > 0) return GetFestivalData(ForceFestivalId);
        if (ForceFestivalId < 0) return null;
        foreach (var festival in FestivalDatas)
            if (festival is not null && (inUsePrizeTime ? festival.InPrizePeriod : festival.InFestivalPeriod)) return festival;
        return null;
    }

    public PlayerLevelTableData? PlayerTotalExpToLevelData(int inTotalExp, out int outExpInLevel) =>
        LevelDataHelper.TotalExpToLevelData(inTotalExp, PlayerLevelDatas, out outExpInLevel);

    public CustomerFriendlyTableData? CustomerTotalExpToFriendlyData(int inTotalExp, out int outExpInLevel) =>
        LevelDataHelper.TotalExpToLevelData(inTotalExp, CustomerFriendlyDatas, out outExpInLevel);

    /// <summary>The total experience through the last player level.</summary>
    public int PlayerMaxLevelExp => PlayerLevelDatas.Count > 0 ? PlayerLevelDatas[^1].TotalExp : 0;

    /// <summary>The total experience through the last friendliness level.</summary>
    public int CustomerMaxLevelExp => CustomerFriendlyDatas.Count > 0 ? CustomerFriendlyDatas[^1].TotalExp : 0;
}
