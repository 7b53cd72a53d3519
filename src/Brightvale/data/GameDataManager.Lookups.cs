using Brightvale.Data.Drop;
using Brightvale.Data.Festival;
using Brightvale.Data.Shop;
using Brightvale.Data.Tables;
using Brightvale.Data.Talk;

namespace Brightvale.Data;

// Every lookup takes the first matching row in table order. A miss by id gives no row; a miss by level
// or rank gives a fresh empty row that belongs to the caller and is not added to the table.
public partial class GameDataManager
{
    public VendorTableData? GetVendorData(int inId) => VendorDatas.Find(r => r?.Id == inId);
    public CustomerTableData? GetCustomerData(int inCustomerId) => CustomerDatas.Find(r => r?.Id == inCustomerId);
    public CustomerTableData? GetBossCustomerData(int inCustomerId) => BossCustomerDatas.Find(r => r?.Id == inCustomerId);
    public BossStageTableData? GetBossStageData(int inId) => BossStageDatas.Find(r => r?.Id == inId);
    public MarketTableData? GetMarketData(int inId) => MarketDatas.Find(r => r?.Id == inId);
    public TokenTableData? GetTokenData(int inId) => TokenDatas.Find(r => r?.Id == inId);
    public ItemTableData? GetItemData(int inId) => ItemDatas.Find(r => r?.Id == inId);
    public DecorationTableData? GetDecorationData(int inId) => DecorationDatas.Find(r => r?.Id == inId);
    public DropGroupTableData? GetItemGroupData(int inId) => ItemGroupDatas.Find(r => r?.Id == inId);
    public DropGroupTableData? GetVendorGroupData(int inId) => VendorGroupDatas.Find(r => r?.Id == inId);
    public DropGroupTableData? GetCustomerGroupData(int inId) => CustomerGroupDatas.Find(r => r?.Id == inId);
    public DropTableData? GetChestData(int inId) => ChestDatas.Find(r => r?.Id == inId);
    public MissionTableData? GetDailyMissionData(int inId) => DailyMissionDatas.Find(r => r?.Id == inId);
    public MissionTableData? GetWeeklyMissionData(int inId) => WeeklyMissionDatas.Find(r => r?.Id == inId);
    public AchievementTableData? GetAchievementData(int inId) => AchievementDatas.Find(r => r?.Id == inId);
    public CustomerMissionTableData? GetCustomerMissionData(int inId) => CustomerMissionDatas.Find(r => r?.Id == inId);
    public FestivalTableData? GetFestivalData(int inId) => FestivalDatas.Find(r => r?.Id == inId);
    public ShopTableData? GetShopData(int inId) => ShopDatas.Find(r => r?.Id == inId);
    public ConversationTableData? GetConversationData(int inId) => ConversationDatas.Find(r => r?.Id == inId);
    public SignInRewardTableData? GetSignInRewardData(int inId) => SignInRewardDatas.Find(r => r?.Id == inId);
    public GardenPartyTableData? GetGardenPartyData(int inId) => GardenPartyDatas.Find(r => r?.Id == inId);
    public OoguiTableData? GetOoguiData(int inId) => OoguiDatas.Find(r => r?.Id == inId);
    public ShopProductData? GetShopProductData(int inProductId) => ShopProductDatas.Find(r => r.ProductId == inProductId);

    public PlayerLevelTableData GetPlayerLevelData(int inLevel) => PlayerLevelDatas.Find(r => r?.Level == inLevel) ?? new PlayerLevelTableData();
    public PlayerRankTableData GetPlayerRankData(int inRank) => PlayerRankDatas.Find(r => r?.Rank == inRank) ?? new PlayerRankTableData();
    public VendorLevelTableData GetVendorLevelData(int inLevel) => VendorLevelDatas.Find(r => r?.Level == inLevel) ?? new VendorLevelTableData();
    public VendorRankTableData GetVendorRankData(int inRank) => VendorRankDatas.Find(r => r?.Rank == inRank) ?? new VendorRankTableData();
    public CustomerFriendlyTableData GetCustomerFriendlyData(int inLevel) => CustomerFriendlyDatas.Find(r => r?.Level == inLevel) ?? new CustomerFriendlyTableData();

    /// <summary>A new list of the products of one shop page, in order.</summary>
    public List<ShopProductData> GetShopPageProductDatas(int inShopId) => ShopProductDatas.FindAll(p => p.ShopId == inShopId);

    /// <summary>The step with the id among the flag's steps; none when there is no such step.</summary>
    public TutorialTableData? GetTutorial(ETutorialFlag inFlag, int inId) =>
        TutorialFlagDatas.TryGetValue(inFlag, out var steps) ? steps.Find(r => r.Id == inId) : null;

    /// <summary>The flag's steps in table order; a new empty list when it has none.</summary>
    public List<TutorialTableData> GetTutorialDatas(ETutorialFlag inFlag) =>
        TutorialFlagDatas.TryGetValue(inFlag, out var steps) ? steps : [];

    public int GetTutorialCount(ETutorialFlag inFlag) =>
        TutorialFlagDatas.TryGetValue(inFlag, out var steps) ? steps.Count : 0;

    /// <summary>A new source over the three drop-group tables.</summary>
    public DropGroupDataSource GetDropGroupDataSource() => new()
    {
        ItemGroupDatas = ItemGroupDatas,
        VendorGroupDatas = VendorGroupDatas,
        CustomerGroupDatas = CustomerGroupDatas,
    };
}
