using Brightvale.Data.Drop;
using Brightvale.Data.Enums;
using Brightvale.Data.Festival;
using Brightvale.Data.Setting;
using Brightvale.Data.Shop;
using Brightvale.Data.Tables;
using Brightvale.Data.Talk;
using Brightvale.Engine.Core;
using Brightvale.Framework;
using Brightvale.Framework.Localization;
using Brightvale.Framework.Tables;

namespace Brightvale.Data;

/// <summary>
/// The game's design data: declares the 31 tables, has them read once, hands the localisation rows over,
/// and answers every question about table rows. Rows are read-only after loading and shared.
/// </summary>
public partial class GameDataManager : BaseGameDataManager
{
    // The two one-row tables are kept for the whole process: the packaged tables never change.
    private static GameSettingTableData? _gameSetting;
    private static CustomerCostTableData? _customerCost;

    /// <summary>The single manager, created by the framework's registry on first request.</summary>
    public static GameDataManager? Instance => FrameworkManager.GetFramework<GameDataManager>();

    /// <summary>
    /// The developer festival override: above 0 that festival is the working one whatever the clock says,
    /// below 0 no festival works, 0 in normal play.
    /// </summary>
    public static int ForceFestivalId { get; set; }

    /// <summary>Reads the tables (once), hands the localisation rows over and binds the boss-stage tutorial vendors.</summary>
    public override void Initial()
    {
        if (!IsInitialized)
        {
            DeclareTableDatas();
            ReadTables();
            IsInitialized = true;
        }
        var localize = GetTableData<LocalizeTableData>(EGameDatas.Localize.ToString())?.Datas ?? [];
        LocalizeManager.Instance?.Initial(localize);
        GameSetting.BossStageTutorialVendorInfos?.Initial();
    }

    /// <summary>One table per <see cref="EGameDatas"/> value, in value order, named after the value.</summary>
    public override void DeclareTableDatas()
    {
        TableDatas = [];
        foreach (var table in Enum.GetValues<EGameDatas>())
            TableDatas[table.ToString()] = CreateTable(table);
    }

    /// <summary>
    /// Reads every table in order. A table that cannot be read is reported by name and left empty; the
    /// others still load and the game goes on.
    /// </summary>
    private void ReadTables()
    {
        foreach (var (name, table) in TableDatas)
        {
            try
            {
                table.ReadData();
            }
            catch (Exception e)
            {
                Log.Error($"[Data] Table {name} could not be read and is left empty: {e.Message}");
            }
        }
    }

    private static BaseTableData CreateTable(EGameDatas inTable)
    {
        var name = inTable.ToString();
        return inTable switch
        {
            EGameDatas.Localize => new TableData<LocalizeTableData>(name),
            EGameDatas.GameSetting => new TableData<GameSettingTableData>(name),
            EGameDatas.PlayerLevel => new TableData<PlayerLevelTableData>(name),
            EGameDatas.PlayerRank => new TableData<PlayerRankTableData>(name),
            EGameDatas.Vendor => new TableData<VendorTableData>(name),
            EGameDatas.VendorLevel => new TableData<VendorLevelTableData>(name),
            EGameDatas.VendorRank => new TableData<VendorRankTableData>(name),
            EGameDatas.Customer or EGameDatas.BossCustomer => new TableData<CustomerTableData>(name),
            EGameDatas.CustomerFriendly => new TableData<CustomerFriendlyTableData>(name),
            EGameDatas.CustomerCost => new TableData<CustomerCostTableData>(name),
            EGameDatas.BossStage => new TableData<BossStageTableData>(name),
            EGameDatas.Market => new TableData<MarketTableData>(name),
            EGameDatas.Item => new TableData<ItemTableData>(name),
            EGameDatas.Token => new TableData<TokenTableData>(name),
            EGameDatas.ItemGroup or EGameDatas.VendorGroup or EGameDatas.CustomerGroup => new TableData<DropGroupTableData>(name),
            EGameDatas.Chest => new TableData<DropTableData>(name),
            EGameDatas.DailyMission or EGameDatas.WeeklyMission => new TableData<MissionTableData>(name),
            EGameDatas.Achievement => new TableData<AchievementTableData>(name),
            EGameDatas.CustomerMission => new TableData<CustomerMissionTableData>(name),
            EGameDatas.Festival => new TableData<FestivalTableData>(name),
            EGameDatas.Shop => new TableData<ShopTableData>(name),
            EGameDatas.Conversation => new TableData<ConversationTableData>(name),
            EGameDatas.Tutorial => new TableData<TutorialTableData>(name),
            EGameDatas.SignInReward => new TableData<SignInRewardTableData>(name),
            EGameDatas.Decoration => new TableData<DecorationTableData>(name),
            EGameDatas.GardenParty => new TableData<GardenPartyTableData>(name),
            EGameDatas.Oogui => new TableData<OoguiTableData>(name),
            _ => throw new ArgumentOutOfRangeException(nameof(inTable), inTable, "no record type for this table"),
        };
    }

    /// <summary>The record type of each table.</summary>
    public static Type GetRecordType(EGameDatas inTable) => inTable switch
    {
        EGameDatas.Localize => typeof(LocalizeTableData),
        _ => CreateTable(inTable).GetType().GetGenericArguments()[0],
    };

    /// <summary>Forgets the process-wide one-row caches (tests load other tables in the same process).</summary>
    internal static void ResetClassCaches()
    {
        _gameSetting = null;
        _customerCost = null;
        ForceFestivalId = 0;
    }
}
