/*
 * Gives typed, lazily cached access to the rows of the design tables. A table property passes its
 * own backing field and an EGameDatas value to Rows, which returns the cached list or has
 * LoadedRows fetch it from the matching table. Three properties do more: boss stages get their
 * last wave marked, shop products are flattened out of the shop pages, and tutorial steps are
 * grouped by flag. Rows become available once Initial has declared and read the tables.
 */
using Brightvale.Data.Drop;
using Brightvale.Data.Enums;
using Brightvale.Data.Festival;
using Brightvale.Data.Setting;
using Brightvale.Data.Shop;
using Brightvale.Data.Tables;
using Brightvale.Data.Talk;
using Brightvale.Engine.Core;
using Brightvale.Framework.Tables;

namespace Brightvale.Data;

public partial class GameDataManager
{
    /// <summary>
    /// Null means not fetched yet, whereas an empty list is a valid cached result for a table
    /// without rows. Read through the property, since the field alone may still be null.
    /// </summary>
    private List<VendorTableData>? _vendorDatas;
    private List<CustomerTableData>? _customerDatas;
    private List<CustomerFriendlyTableData>? _customerFriendlyDatas;
    /// <summary>
    /// Shares its row type with _customerDatas but holds a different table, so the two need
    /// separate caches.
    /// </summary>
    private List<CustomerTableData>? _bossCustomerDatas;
    private List<BossStageTableData>? _bossStageDatas;
    private List<MarketTableData>? _marketDatas;
    private List<PlayerLevelTableData>? _playerLevelDatas;
    private List<PlayerRankTableData>? _playerRankDatas;
    private List<TokenTableData>? _tokenDatas;
    private List<ItemTableData>? _itemDatas;
    private List<VendorLevelTableData>? _vendorLevelDatas;
    private List<VendorRankTableData>? _vendorRankDatas;
    private List<DropGroupTableData>? _itemGroupDatas;
    private List<DropGroupTableData>? _vendorGroupDatas;
    private List<DropGroupTableData>? _customerGroupDatas;
    private List<DropTableData>? _chestDatas;
    private List<MissionTableData>? _dailyMissionDatas;
    private List<MissionTableData>? _weeklyMissionDatas;
    private List<AchievementTableData>? _achievementDatas;
    private List<CustomerMissionTableData>? _customerMissionDatas;
    private List<FestivalTableData>? _festivalDatas;
    private List<ShopTableData>? _shopDatas;
    private List<ConversationTableData>? _conversationDatas;
    private List<TutorialTableData>? _tutorialDatas;
    private List<SignInRewardTableData>? _signInRewardDatas;
    private List<DecorationTableData>? _decorationDatas;
    private List<GardenPartyTableData>? _gardenPartyDatas;
    private List<OoguiTableData>? _ooguiDatas;
    /// <summary>
    /// Derived from ShopDatas rather than read from a table of its own, so it has no EGameDatas
    /// value.
    /// </summary>
    private List<ShopProductData>? _shopProductDatas;
    private Dictionary<ETutorialFlag, List<TutorialTableData>>? _tutorialFlagDatas;

    /// <summary>
    /// The field goes in by ref so that Rows can fill it. Field, row type and enum value must
    /// belong together: the type has to be the one CreateTable uses for that value, or the cast in
    /// LoadedRows yields null and the list comes back empty.
    /// </summary>
    public List<VendorTableData> VendorDatas => Rows(ref _vendorDatas, EGameDatas.Vendor);
    public List<CustomerTableData> CustomerDatas => Rows(ref _customerDatas, EGameDatas.Customer);
    public List<CustomerFriendlyTableData> CustomerFriendlyDatas => Rows(ref _customerFriendlyDatas, EGameDatas.CustomerFriendly);
    public List<CustomerTableData> BossCustomerDatas => Rows(ref _bossCustomerDatas, EGameDatas.BossCustomer);
    public List<MarketTableData> MarketDatas => Rows(ref _marketDatas, EGameDatas.Market);
    public List<PlayerLevelTableData> PlayerLevelDatas => Rows(ref _playerLevelDatas, EGameDatas.PlayerLevel);
    public List<PlayerRankTableData> PlayerRankDatas => Rows(ref _playerRankDatas, EGameDatas.PlayerRank);
    public List<TokenTableData> TokenDatas => Rows(ref _tokenDatas, EGameDatas.Token);
    public List<ItemTableData> ItemDatas => Rows(ref _itemDatas, EGameDatas.Item);
    public List<VendorLevelTableData> VendorLevelDatas => Rows(ref _vendorLevelDatas, EGameDatas.VendorLevel);
    public List<VendorRankTableData> VendorRankDatas => Rows(ref _vendorRankDatas, EGameDatas.VendorRank);
    public List<DropGroupTableData> ItemGroupDatas => Rows(ref _itemGroupDatas, EGameDatas.ItemGroup);
    public List<DropGroupTableData> VendorGroupDatas => Rows(ref _vendorGroupDatas, EGameDatas.VendorGroup);
    public List<DropGroupTableData> CustomerGroupDatas => Rows(ref _customerGroupDatas, EGameDatas.CustomerGroup);
    public List<DropTableData> ChestDatas => Rows(ref _chestDatas, EGameDatas.Chest);
    public List<MissionTableData> DailyMissionDatas => Rows(ref _dailyMissionDatas, EGameDatas.DailyMission);
    public List<MissionTableData> WeeklyMissionDatas => Rows(ref _weeklyMissionDatas, EGameDatas.WeeklyMission);
    public List<AchievementTableData> AchievementDatas => Rows(ref _achievementDatas, EGameDatas.Achievement);
    public List<CustomerMissionTableData> CustomerMissionDatas => Rows(ref _customerMissionDatas, EGameDatas.CustomerMission);
    public List<FestivalTableData> FestivalDatas => Rows(ref _festivalDatas, EGameDatas.Festival);
    public List<ShopTableData> ShopDatas => Rows(ref _shopDatas, EGameDatas.Shop);
    public List<ConversationTableData> ConversationDatas => Rows(ref _conversationDatas, EGameDatas.Conversation);
    public List<TutorialTableData> TutorialDatas => Rows(ref _tutorialDatas, EGameDatas.Tutorial);
    public List<SignInRewardTableData> SignInRewardDatas => Rows(ref _signInRewardDatas, EGameDatas.SignInReward);
    public List<DecorationTableData> DecorationDatas => Rows(ref _decorationDatas, EGameDatas.Decoration);
    public List<GardenPartyTableData> GardenPartyDatas => Rows(ref _gardenPartyDatas, EGameDatas.GardenParty);
    public List<OoguiTableData> OoguiDatas => Rows(ref _ooguiDatas, EGameDatas.Oogui);

    /// <summary>The boss stages; the last wave of each is marked when the list is first taken.</summary>
    public List<BossStageTableData> BossStageDatas
    {
        get
        {
            // A filled cache has already been through the marking below, so later accesses skip
            // it.
            if (_bossStageDatas is not null) return _bossStageDatas;
            var rows = Rows(ref _bossStageDatas, EGameDatas.BossStage);
            // Rows leaves the field null when it found nothing to cache. Returning here keeps the
            // marking for a later access that gets the loaded rows.
            if (_bossStageDatas is null) return rows;
            // Sets the flag on the shared row objects themselves. With three waves, the one at
            // index 2 is marked; a stage that is null, has no waves or ends in a null wave is
            // passed over.
            foreach (var stage in rows)
                if (stage?.ListWaveData is { Count: > 0 } waves && waves[^1] is { } last) last.IsLastWave = true;
            return rows;
        }
    }

    /// <summary>Every product of every shop page, pages in table order and each page's products in order.</summary>
    public List<ShopProductData> ShopProductDatas
    {
        get
        {
            if (_shopProductDatas is not null) return _shopProductDatas;
            _shopProductDatas = [];
            // Null pages, pages without a product list and null products are dropped, so callers
            // get no null entries. Pages holding 2, 0 and 3 products give 5 entries; a product
            // listed on two pages appears twice.
            foreach (var shop in ShopDatas)
                if (shop?.ListProduct is { } products)
                    _shopProductDatas.AddRange(products.Where(p => p is not null));
            return _shopProductDatas;
        }
    }

    /// <summary>The tutorial steps by flag, in table order; every flag has a list, empty when it has no steps.</summary>
    public Dictionary<ETutorialFlag, List<TutorialTableData>> TutorialFlagDatas
    {
        get
        {
            if (_tutorialFlagDatas is not null) return _tutorialFlagDatas;
            _tutorialFlagDatas = [];
            // Seeding a list per defined flag lets callers index the dictionary without a
            // missing-key check, and means the lookup below fails only for a number the enum does
            // not define.
            foreach (var flag in Enum.GetValues<ETutorialFlag>()) _tutorialFlagDatas[flag] = [];
            foreach (var row in TutorialDatas)
            {
                if (row is null) continue;
                // The lists are filled in the order of TutorialDatas, which keeps a flag's steps
                // in table order. The warning prints the flag as a number because an undefined
                // value has no name.
                if (_tutorialFlagDatas.TryGetValue(row.Flag, out var list)) list.Add(row);
                else Log.Warning($"[Data] Tutorial step {row.Id} names no tutorial ({(int)row.Flag}); it is left out");
            }
            return _tutorialFlagDatas;
        }
    }

    /// <summary>
    /// The table's row list, cached on first access. Before the tables are read there is nothing to cache,
    /// and an empty list is given.
    /// </summary>
    private List<T> Rows<T>(ref List<T>? inCache, EGameDatas inTable) where T : IEditorData
    {
        // Later calls get this same list instance, so a caller that adds, removes or sorts changes
        // what the others see.
        if (inCache is not null) return inCache;
        var rows = LoadedRows<T>(inTable);
        // Only a list that was found is stored. Caching the empty substitute would hide the real
        // rows once the tables are read.
        if (rows is not null) inCache = rows;
        // The substitute is a new list on each such call, so callers can loop without a null
        // check.
        return rows ?? [];
    }

    /// <summary>The loaded rows of a table; null before the tables are read.</summary>
    private List<T>? LoadedRows<T>(EGameDatas inTable) where T : IEditorData =>
        TableDatas is null ? null : (GetTableData(inTable.ToString()) as TableData<T>)?.Datas;
}
