/*
 * Supplies the design data the player tests run on. Standard fills the lists with a small fixed
 * set, a test may then change the public fields, and WriteTo turns each list into the JSON file
 * from which the game loads that table. Rows refer to each other by id, for example a rank to its
 * chest, a festival to its token and a mission to its customer, so an id has to be changed
 * everywhere it is used. Many tests assert numbers that follow directly from these rows, so
 * changing a value here changes their expected results. The private helpers below build single
 * rows and fill in the columns that do not vary.
 */
using Brightvale.Data.Drop;
using Brightvale.Data.Enums;
using Brightvale.Data.Festival;
using Brightvale.Data.Records;
using Brightvale.Data.Setting;
using Brightvale.Data.Shop;
using Brightvale.Data.Tables;
using Brightvale.Data.Talk;
using Brightvale.Engine.Storage;
using Brightvale.Framework.Helpers;
using Brightvale.Framework.Localization;
using Brightvale.Framework.Numbers;

namespace Brightvale.Tests.Player;

/// <summary>
/// A small design data set for the player tests, built in code and written as the packaged table files:
/// three ranks and levels, three vendors, a few customers, items, tokens, two chests, missions, a shop with a
/// product listed by two shops, sixty sign-in rows, decorations and one tutorial.
/// </summary>
public sealed class PlayerTables
{
    /// <summary>
    /// The fields are public and writable so that a test can adjust single rows between Standard
    /// and WriteTo. Changes made after writing do not reach the files.
    /// </summary>
    public GameSettingTableData Setting = new();
    public List<PlayerLevelTableData> Levels = [];
    public List<PlayerRankTableData> Ranks = [];
    public List<VendorTableData> Vendors = [];
    public List<VendorLevelTableData> VendorLevels = [];
    public List<VendorRankTableData> VendorRanks = [];
    public List<CustomerTableData> Customers = [];
    public List<CustomerFriendlyTableData> Friendly = [];
    public CustomerCostTableData Cost = new();
    public List<BossStageTableData> Stages = [];
    public List<MarketTableData> Markets = [];
    public List<ItemTableData> Items = [];
    public List<TokenTableData> Tokens = [];
    public List<DropTableData> Chests = [];
    public List<MissionTableData> Daily = [];
    public List<MissionTableData> Weekly = [];
    public List<AchievementTableData> Achievements = [];
    public List<CustomerMissionTableData> CustomerMissions = [];
    public List<FestivalTableData> Festivals = [];
    public List<ShopTableData> Shops = [];
    public List<TutorialTableData> Tutorials = [];
    public List<SignInRewardTableData> SignIn = [];
    public List<DecorationTableData> Decorations = [];
    /// <summary>
    /// Standard leaves this list and the next empty. They are still written, so their table files
    /// exist but hold no rows.
    /// </summary>
    public List<OoguiTableData> Ooguis = [];
    public List<GardenPartyTableData> GardenParties = [];

    /// <summary>
    /// Used in three places that must agree: the default icon in the settings, a customer row, and
    /// the customer of the second customer mission.
    /// </summary>
    public const int DefaultIconCustomer = 99;
    /// <summary>
    /// Shared by the token row and the festival that refers to it, and by the tests that check the
    /// link between them.
    /// </summary>
    public const int TokenFestival = 3;

    /// <summary>
    /// Builds a new set on each call, so one test's changes cannot leak into another.
    /// </summary>
    public static PlayerTables Standard()
    {
        var t = new PlayerTables();
        // The default resources cover a different reward type per entry and are what a new player
        // owns: 1000 gold, 5 diamonds, vendor 1 on place 3, 4 of token 1, decoration 2, one VIP
        // day and one item 101. The default decorations name rows 1, 3, 5 and 7 of the decoration
        // table below. The big-prize data differ between the two gachas, 5 rising by 5 up to 20
        // and 10 rising by 10 up to 30, so mixing them up shows in a result.
        t.Setting = new GameSettingTableData
        {
            AdCdSecs = [60, 120, 300, 600, 30],
            DefaultMarketId = 1,
            DefaultPlayerIcon = DefaultIconCustomer,
            OfflineCustomerChestMinutes = 30,
            DailyFreeGachaCount = 2,
            DailyFreeGachaPrizeData = new GachaPrizeData { BasicRate = 5, IncreaseRate = 5, MaxRate = 20 },
            GachaCoinPrizeData = new GachaPrizeData { BasicRate = 10, IncreaseRate = 10, MaxRate = 30 },
            BossStageDailyCountMax = 3,
            BossStageDailyAdCountMax = 2,
            BossStageAdFillCount = 2,
            OoguiDailyCountMax = 3,
            OoguiDailyAdCountMax = 2,
            OoguiAdFillCount = 1,
            DefaultDecorations = [1, 3, 5, 7],
            FriendStaySeconds = 600,
            DefaultResources =
            [
                Gold(1000),
                Reward(ERewardType.Diamond, 0, 5),
                new RewardData { Type = ERewardType.Vendor, Id = 1, Count = 1, ExtraIntData = 3 },
                Reward(ERewardType.Token, 1, 4),
                Reward(ERewardType.Decoration, 2, 1),
                Reward(ERewardType.VipDays, 0, 1),
                Reward(ERewardType.Item, 101, 1),
            ],
        };
        // The name needs a row with its message slots filled, hence the helper. A player without a
        // name gets this text.
        t.Setting.LocalizeDefaultPlayerName = Text("DefaultPlayerName", "Stallkeeper");

        // The last number is the running sum of the middle one: 100, 100 + 200 = 300, 300 + 300 =
        // 600. A level ends at its own total, so level 2 begins at 100 and level 3 at 300.
        t.Levels = [Level(1, 100, 100), Level(2, 200, 300), Level(3, 300, 600)];
        // Rank 1 asks for 500 gold, below the starting 1000, so a new player already meets the
        // gold requirement. Limits grow with the rank, so a test can tell from a limit which row
        // was used.
        t.Ranks =
        [
            Rank(1, require: 500, maxVendors: 3, maxCustomers: 10, chestMax: 5, offlineChests: 2),
            Rank(2, require: 5000, maxVendors: 5, maxCustomers: 20, chestMax: 8, offlineChests: 3),
            Rank(3, require: 50000, maxVendors: 8, maxCustomers: 30, chestMax: 10, offlineChests: 4),
        ];
        // One vendor per rarity. Only vendor 1 is given to a new player; 2 and 3 are left unowned
        // by the starting resources.
        t.Vendors =
        [
            new VendorTableData { Id = 1, Rarity = EVendorRarity.Ordinary },
            new VendorTableData { Id = 2, Rarity = EVendorRarity.Rare },
            new VendorTableData { Id = 3, Rarity = EVendorRarity.Legend },
        ];
        // The price is ten times the level, so each level has its own cost: level 3 costs 30 gold
        // and level 20 costs 200.
        for (var level = 1; level <= 20; level++)
            t.VendorLevels.Add(new VendorLevelTableData { Level = level, LevelUpGold = new BigNum(10 * level, 0) });
        // Gold and count both follow the rank: rank 3 asks for 300 gold and a count of 3.
        for (var rank = 1; rank <= 5; rank++)
            t.VendorRanks.Add(new VendorRankTableData { Rank = rank, RankUpGold = new BigNum(100 * rank, 0), RankUpCount = rank });
        // The sort ids run against the ids on purpose: by sort id the first four come out as 13,
        // 12, 11, 14, so sorting by the wrong column shows. Customer 13 belongs to festival 1 and
        // has separate costs, 3 tokens or 7 diamonds. The icon customer has no sort id set.
        t.Customers =
        [
            new CustomerTableData { Id = 11, Type = ECustomerType.Common, Rarity = ECustomerRarity.Ordinary, SortId = 3 },
            new CustomerTableData { Id = 12, Type = ECustomerType.Special, Rarity = ECustomerRarity.Rare, SortId = 2 },
            new CustomerTableData { Id = 13, Type = ECustomerType.Festival, Rarity = ECustomerRarity.Rare, FestivalId = 1,
                FestivalTokenCost = 3, FestivalDiamondCost = 7, SortId = 1 },
            new CustomerTableData { Id = 14, Type = ECustomerType.Common, Rarity = ECustomerRarity.Legend, SortId = 4 },
            new CustomerTableData { Id = DefaultIconCustomer, Type = ECustomerType.Common },
        ];
        // Every level takes 10, so the total is ten times the level; level 3 ends at 30.
        for (var level = 1; level <= 5; level++)
            t.Friendly.Add(new CustomerFriendlyTableData { Level = level, LevelExp = 10, TotalExp = 10 * level });
        // A single rate entry, 2 at count 4 on a default cost of 100, keeps the invitation cost
        // easy to work out by hand.
        t.Cost = new CustomerCostTableData
        {
            TotalCount = 5,
            InviteDefaultCost = new BigNum(100, 0),
            InviteCostRates = [new InviteCostRate { Count = 4, Rate = 2f }],
        };
        t.Stages = [new BossStageTableData { Id = 1 }];
        t.Markets = [new MarketTableData { Id = 1 }, new MarketTableData { Id = 2 }];
        t.Items = [new ItemTableData { Id = 101 }, new ItemTableData { Id = 102 }];
        // The third token uses the constant, so the festival row below finds it even if the number
        // changes.
        t.Tokens = [new TokenTableData { Id = 1 }, new TokenTableData { Id = 2 }, new TokenTableData { Id = TokenFestival }];
        // The first chest drops two kinds of reward and may be expanded in the reward panel. The
        // second drops one item and may not, which gives a case for both settings.
        t.Chests =
        [
            Chest(1, false, GoldUnit(100), Unit(EDropType.Diamond, 0)),
            Chest(2, true, Unit(EDropType.Item, 101)),
        ];
        // The first mission counts uses, so its goal is the whole number 5. The second counts
        // gold, so that goal stays 0 and the big number (5, 1) is used. In each mission the VIP
        // reward is twice the ordinary one, so a test can tell which was paid.
        t.Daily =
        [
            Mission(1, EMissionType.CountUseGoldTimes, 5, Reward(ERewardType.Diamond, 0, 10), Reward(ERewardType.Diamond, 0, 20)),
            Mission(2, EMissionType.CountGoldGet, 0, Reward(ERewardType.AdCoupon, 0, 1), Reward(ERewardType.AdCoupon, 0, 2),
                new BigNum(5, 1)),
        ];
        // A goal of 1 on the same counter as the first daily mission: a single spend finishes the
        // weekly mission while the daily one still needs four more.
        t.Weekly = [Mission(1, EMissionType.CountUseGoldTimes, 1, Reward(ERewardType.GachaCoin, 0, 3), Reward(ERewardType.GachaCoin, 0, 6))];
        // One achievement with three rising steps. The rewards of 1, 2 and 3 diamonds differ, so
        // the amount shows which step was collected, and the sum of all three is 6.
        t.Achievements =
        [
            new AchievementTableData
            {
                Id = 1,
                Monitor = new MissionMonitorData { Type = EMissionType.CountAnyVendorLevelUp },
                LevelDatas =
                [
                    new AchievementLevelData { MonitorValue = 10, Reward = Reward(ERewardType.Diamond, 0, 1) },
                    new AchievementLevelData { MonitorValue = 50, Reward = Reward(ERewardType.Diamond, 0, 2) },
                    new AchievementLevelData { MonitorValue = 100, Reward = Reward(ERewardType.Diamond, 0, 3) },
                ],
            },
        ];
        // The first mission watches the friendliness of customer 12 and also rewards that
        // customer, so both ids have to change together.
        t.CustomerMissions =
        [
            new CustomerMissionTableData { Id = 1, RewardCustomerId = 12,
                Monitor = new MissionMonitorData { Type = EMissionType.ReachAssignCustomerFriendly, Id = 12, Value = 3 } },
            // Its customer is the default player icon, which the player never has a record of.
            new CustomerMissionTableData { Id = 2, RewardCustomerId = DefaultIconCustomer,
                Monitor = new MissionMonitorData { Type = EMissionType.CountSignInDays, Value = 0 } },
        ];
        // The dates lie well after the 2024 clock the tests start with, so the festival has not
        // begun unless a test moves the time. Start, end and prize time have to stay in this
        // order.
        t.Festivals =
        [
            new FestivalTableData { Id = 1, TokenId = TokenFestival, StrStartTime = "2030/01/01 00:00:00",
                StrEndTime = "2030/01/10 00:00:00", StrPrizeTime = "2030/01/15 00:00:00" },
        ];
        // Product 101 is listed in both shops with the same price, goods and daily limit, so a
        // purchase in one can be checked against the other. The sort ids differ from the listing
        // order: shop 1 sorts as 102, 103, 101, 104. Its four products cover daily, weekly,
        // lasting and no limit, and 103 is paid by watching an advertisement, so its price is
        // built directly to carry the advertisement type.
        t.Shops =
        [
            Shop(1,
                Product(1, 101, Price(EPriceType.Diamond, 5), [Gold(1000)], EProductLimitType.DailyReset, 1, sort: 3),
                Product(1, 102, Price(EPriceType.Diamond, 1), [Reward(ERewardType.Item, 102, 1)], EProductLimitType.NotReset, 3, sort: 1),
                Product(1, 103, new PriceData { Type = EPriceType.WatchAd, AdType = EAdType.ShopFreeDiamondAd },
                    [Reward(ERewardType.Diamond, 0, 5)], EProductLimitType.None, 0, sort: 2),
                Product(1, 104, Price(EPriceType.Diamond, 1), [Reward(ERewardType.GachaCoin, 0, 1)], EProductLimitType.WeeklyReset, 1, sort: 4)),
            Shop(2, Product(2, 101, Price(EPriceType.Diamond, 5), [Gold(1000)], EProductLimitType.DailyReset, 1, sort: 1)),
        ];
        // All four steps share one flag, so together they form a single tutorial whose progress
        // runs through the ids 1 to 4.
        for (var step = 1; step <= 4; step++) t.Tutorials.Add(new TutorialTableData { Flag = ETutorialFlag.Gacha, Id = step });
        // The reward equals the day number, so day 37 pays 37 diamonds and the amount alone shows
        // which row was used.
        for (var day = 1; day <= 60; day++) t.SignIn.Add(new SignInRewardTableData { Id = day, Reward = Reward(ERewardType.Diamond, 0, day) });
        // Rows 1, 3, 5 and 7 have no price and match the default decorations, one for each type.
        // Row 2 is the one paid as a starting resource, row 8 belongs to festival 1, and row 9 has
        // no price but is not a default, so it separates being free from being given. The ids 4
        // and 6 are left out, so an id is not a position in the list.
        t.Decorations =
        [
            Decoration(1, EDecorationType.Road, EPriceType.None, 0),
            Decoration(2, EDecorationType.Road, EPriceType.Diamond, 0),
            Decoration(3, EDecorationType.StreetLight, EPriceType.None, 0),
            Decoration(5, EDecorationType.CameraEffect, EPriceType.None, 0),
            Decoration(7, EDecorationType.CrossRoad, EPriceType.None, 0),
            Decoration(8, EDecorationType.Road, EPriceType.Diamond, 1),
            Decoration(9, EDecorationType.Road, EPriceType.None, 0),
        ];
        return t;
    }

    /// <summary>Writes every table as its packaged file under the folder's "Tables/Json".</summary>
    public void WriteTo(string inResources)
    {
        var folder = Path.Combine(inResources, "Tables", "Json");
        // Creates the missing parent folders too and does nothing when the folder is already
        // there.
        Directory.CreateDirectory(folder);
        // The file name is the enum name plus a fixed ending, so VendorRank gives
        // VendorRankTableData.json. Rows are wrapped in ListData because the file holds an object
        // with a list inside, not a bare array. An existing file is overwritten.
        void Write<T>(EGameDatas inTable, List<T> inRows) =>
            File.WriteAllText(Path.Combine(folder, inTable + "TableData.json"), JsonUtility.ToJson(new ListData<T>(inRows)));
        // A table with one settings object is still stored as a list, here with a single row; the
        // customer cost below is handled the same way.
        Write(EGameDatas.GameSetting, [Setting]);
        Write(EGameDatas.PlayerLevel, Levels);
        Write(EGameDatas.PlayerRank, Ranks);
        Write(EGameDatas.Vendor, Vendors);
        Write(EGameDatas.VendorLevel, VendorLevels);
        Write(EGameDatas.VendorRank, VendorRanks);
        Write(EGameDatas.Customer, Customers);
        Write(EGameDatas.CustomerFriendly, Friendly);
        Write(EGameDatas.CustomerCost, [Cost]);
        Write(EGameDatas.BossStage, Stages);
        Write(EGameDatas.Market, Markets);
        Write(EGameDatas.Item, Items);
        Write(EGameDatas.Token, Tokens);
        // The file is named after the enum value and not the row type: DropTableData rows go to
        // ChestTableData.json.
        Write(EGameDatas.Chest, Chests);
        Write(EGameDatas.DailyMission, Daily);
        Write(EGameDatas.WeeklyMission, Weekly);
        Write(EGameDatas.Achievement, Achievements);
        Write(EGameDatas.CustomerMission, CustomerMissions);
        Write(EGameDatas.Festival, Festivals);
        Write(EGameDatas.Shop, Shops);
        Write(EGameDatas.Tutorial, Tutorials);
        Write(EGameDatas.SignInReward, SignIn);
        Write(EGameDatas.Decoration, Decorations);
        // The empty lists are written as well, so loading finds a file for them.
        Write(EGameDatas.Oogui, Ooguis);
        Write(EGameDatas.GardenParty, GardenParties);
    }

    /// <summary>
    /// The amount goes into Count, which suits everything except gold; gold rewards need the helper
    /// below.
    /// </summary>
    public static RewardData Reward(ERewardType inType, int inId, int inCount) => new() { Type = inType, Id = inId, Count = inCount };

    /// <summary>
    /// Gold amounts are big numbers kept in their own field, so Count stays 0 here.
    /// </summary>
    public static RewardData Gold(double inGold) => new() { Type = ERewardType.Gold, Gold = new BigNum(inGold, 0) };

    /// <summary>
    /// Fills only the whole-number price. A gold price needs BigNumPrice and has to be built by the
    /// caller.
    /// </summary>
    public static PriceData Price(EPriceType inType, int inPrice) => new() { Type = inType, Price = inPrice };

    public static DropUnit Unit(EDropType inType, int inValue) => new() { Type = inType, Value = inValue, Weight = 1f };

    /// <summary>
    /// The amount goes into the big-number field and Value stays unset, unlike the other drop
    /// types.
    /// </summary>
    public static DropUnit GoldUnit(double inGold) => new() { Type = EDropType.Gold, Gold = new BigNum(inGold, 0), Weight = 1f };

    /// <summary>
    /// Gives each unit a group of its own with a rate of 100, so units do not compete by weight and
    /// a chest with two units has two groups. The group takes its type from the unit, which keeps
    /// the two in step.
    /// </summary>
    private static DropTableData Chest(int inId, bool inNotExpand, params DropUnit[] inUnits)
    {
        var table = new DropTable();
        foreach (var unit in inUnits)
            table.GroupList.Add(new DropGroup { Type = unit.Type, Rate = 100f, DropList = [unit] });
        return new DropTableData { Id = inId, NotExpandInRewardPanel = inNotExpand, DropTable = table, Icon = "Chest" + inId };
    }

    /// <summary>
    /// The caller passes both the experience of the level and the running total, and nothing here
    /// checks that they agree. Health and attack scale with the level: level 3 has 30 and 15.
    /// </summary>
    private static PlayerLevelTableData Level(int inLevel, int inExp, int inTotal) =>
        new() { Level = inLevel, LevelExp = inExp, TotalExp = inTotal, BaseHp = 10 * inLevel, BaseAttack = 5 * inLevel };

    /// <summary>
    /// Takes only the columns that differ between ranks. The rest is the same for all three: 3 of
    /// item 101 to rank up, chest 1 for customer drops, 5 friends and one garden party. Both ids
    /// must exist in the tables above.
    /// </summary>
    private static PlayerRankTableData Rank(int inRank, double require, int maxVendors, int maxCustomers, int chestMax, int offlineChests) => new()
    {
        Rank = inRank,
        RequireGold = new BigNum(require, 0),
        RequireItem = new IdValueData(101, 3),
        MaxPlacedVendors = maxVendors,
        MaxPlacedCustomers = maxCustomers,
        CustomerChestMax = chestMax,
        OfflineCustomerChestCount = offlineChests,
        CustomerDropChestId = 1,
        MaxFriends = 5,
        MaxGardenParties = 1,
    };

    /// <summary>
    /// Carries two goals because counters are either whole numbers or big numbers. A mission fills
    /// one and leaves the other at zero; the default for the big goal is zero.
    /// </summary>
    private static MissionTableData Mission(int inId, EMissionType inType, int inGoal, RewardData inReward, RewardData inVip,
        BigNum inBigGoal = default) => new()
    {
        Id = inId,
        Monitor = new MissionMonitorData { Type = inType, Value = inGoal, BigNumValue = inBigGoal },
        Reward = inReward,
        VipReward = inVip,
    };

    /// <summary>
    /// The shop itself has no period, so whether something is on sale depends on the period of its
    /// products.
    /// </summary>
    private static ShopTableData Shop(int inId, params ShopProductData[] inProducts) => new()
    {
        Id = inId,
        Period = new ProductPeriodParam { Type = EShopPeriod.None },
        ListProduct = [.. inProducts],
    };

    /// <summary>
    /// The id within the shop is the last two digits of the product id, so 103 becomes 3. Products
    /// whose ids end alike, such as 101 and 201, would share an id in one shop. The period starts
    /// in 2020, before the clock of the tests, so products are already on sale.
    /// </summary>
    private static ShopProductData Product(int inShop, int inProductId, PriceData inPrice, List<RewardData> inGoods,
        EProductLimitType inLimit, int inLimitCount, int sort) => new()
    {
        ShopId = inShop,
        Id = inProductId % 100,
        ProductId = inProductId,
        SortId = sort,
        Price = inPrice,
        ListGoods = inGoods,
        LimitType = inLimit,
        LimitCount = inLimitCount,
        Period = new ProductPeriodParam { Type = EShopPeriod.Start, StrStartTime = "2020/01/01 00:00:00" },
    };

    /// <summary>
    /// The price amount is 1 even when the price type is None; only the type tells whether the
    /// decoration costs anything.
    /// </summary>
    private static DecorationTableData Decoration(int inId, EDecorationType inType, EPriceType inPrice, int inFestival) => new()
    {
        Id = inId,
        Type = inType,
        FestivalId = inFestival,
        Price = new PriceData { Type = inPrice, Price = 1 },
    };

    private static LocalizeTableData Text(string inKey, string inText)
    {
        var text = new LocalizeTableData { Key = inKey };
        // Every language slot gets the same text, so the result does not depend on the language in
        // use while the tests run.
        for (var i = 0; i < text.Messages.Length; i++) text.Messages[i] = inText;
        return text;
    }
}
