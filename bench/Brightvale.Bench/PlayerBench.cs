/*
 * Builds a late-game player over small generated tables, so the results do not hang on the shipped
 * data. Setup writes the tables to a temporary folder, loads them through the managers and fills
 * the player; the ids it uses must exist in the rows WriteTables makes. The benchmarks work on
 * that one player, reward list and store, and nothing is reset between calls, so the balances keep
 * moving during a run. Cleanup closes the store and removes the folder.
 */
using BenchmarkDotNet.Attributes;
using Brightvale.Data;
using Brightvale.Data.Drop;
using Brightvale.Data.Enums;
using Brightvale.Data.Records;
using Brightvale.Data.Setting;
using Brightvale.Data.Tables;
using Brightvale.Engine.Assets;
using Brightvale.Engine.Core;
using Brightvale.Engine.Storage;
using Brightvale.Framework;
using Brightvale.Framework.Helpers;
using Brightvale.Framework.Numbers;
using Brightvale.Framework.Prefs;
using Brightvale.Player;
using Brightvale.Player.Rewards;

namespace Brightvale.Bench;

/// <summary>
/// The player's two heavy moments: paying a reward list of 20 with chests in it (target under 0.2 ms), and
/// the full save of a late-game player (target under 20 ms). Both end in the forced flush of the store, as
/// in the game; <see cref="FlushAfterOneChange"/> is that flush alone, and <see cref="PayTwentyRewardsInMemory"/>
/// the payment's chest rolls and merging without the crediting.
/// </summary>
[MemoryDiagnoser]
public class PlayerBench
{
    private string _folder = "";
    private Player.Player _player = null!;
    private List<RewardData> _rewards = [];

    [GlobalSetup]
    public void Setup()
    {
        // The Guid gives each setup a folder of its own, so no run starts from another's save.
        _folder = Path.Combine(Path.GetTempPath(), "brightvale-player-bench-" + Guid.NewGuid().ToString("N"));
        World.Create(new NullBackend(), new ManualFrameClock());
        FrameworkManager.WasDestroy = false;
        RandomSource.InitState(11);
        PreferenceStore.Open(Path.Combine(_folder, PreferenceStore.FileName));
        // The order matters from here on: the table files must be written and RootPath set before
        // GameDataManager loads them, and the player is set up after the tables.
        WriteTables(Path.Combine(_folder, "Resources"));
        Resources.RootPath = Path.Combine(_folder, "Resources");
        GameDataManager.Instance!.Initial();
        PlayerManager.Instance!.Initial();
        _player = PlayerManager.Player!;

        // A late-game player: everything owned, invited and counted.
        for (var v = 1; v <= 40; v++)
        {
            // Vendor v goes to place v. All 40 fit because every rank row written below allows 40
            // placed vendors.
            _player.Vendors.AddVendor(v, 3);
            _player.Vendors.SetPlaceVendor(v, v);
        }
        // Customers 101 to 160 and items 201 to 230 are exactly the ids in the generated tables; a
        // longer loop here needs more rows there.
        for (var c = 1; c <= 60; c++) _player.Customers.AddCustomer(100 + c, 2);
        for (var i = 1; i <= 30; i++) _player.Items.ItemAdd(200 + i, 5);
        foreach (var record in _player.MissionRecords.Records) record.AddRecord(3);

        for (var r = 0; r < 20; r++)
        {
            // Five kinds take turns, four rewards of each. Ids stay inside the tables: the chests
            // are 1, 3, 2 and 1, the items 203, 208, 213 and 218, the customers 105, 110, 115 and
            // 120. Tokens come out as 4, 9, 4 and 9, so the list holds repeated ids as well.
            _rewards.Add((r % 5) switch
            {
                0 => new RewardData { Type = ERewardType.Chest, Id = 1 + r % 3, Count = 1 },
                1 => new RewardData { Type = ERewardType.Gold, Gold = new BigNum(150 + r, 0) },
                2 => new RewardData { Type = ERewardType.Item, Id = 201 + r, Count = 2 },
                3 => new RewardData { Type = ERewardType.Token, Id = 1 + r % 10, Count = 4 },
                _ => new RewardData { Type = ERewardType.CustomerFriendlyExp, Id = 101 + r, Count = 7 },
            });
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // The store's file lies in this folder, so it is closed before the folder is deleted.
        PreferenceStore.Close();
        if (Directory.Exists(_folder)) Directory.Delete(_folder, true);
    }

    [Benchmark]
    public int PayTwentyRewards()
    {
        // Pays the same list on every call, so the player's holdings grow as the run goes on.
        RewardHelper.PayReward(_rewards, false, false, null, null);
        return _player.Data.Diamond;
    }

    [Benchmark]
    public int PayTwentyRewardsInMemory() => new RewardPayInfo(_rewards, false).PayRewardList.Count;

    /// <summary>The forced flush alone after one change: what the two others spend on the disk.</summary>
    [Benchmark(Baseline = true)]
    public int FlushAfterOneChange()
    {
        // The added coin gives the forced save a change to write. As the baseline, this is what
        // the other benchmarks' ratios are measured against.
        _player.Data.AddFriendCoin(1);
        PrefsHelper.IntervalSave(true);
        return _player.Data.FriendCoin;
    }

    [Benchmark]
    public bool FullSave()
    {
        _player.Data.AddFriendCoin(1); // one real change, so the flush at the end writes
        _player.SaveLocal();
        return PrefsHelper.HasKey(PlayerData.KeyGold);
    }

    /// <summary>
    /// Writes one JSON file a table under Tables/Json, named after the enum member: Vendor becomes
    /// VendorTableData.json. The rows are wrapped in ListData, so each file holds an object with a
    /// list and not a bare array.
    /// </summary>
    private static void WriteTables(string inResources)
    {
        var folder = Path.Combine(inResources, "Tables", "Json");
        Directory.CreateDirectory(folder);
        void Write<T>(EGameDatas inTable, List<T> inRows) =>
            File.WriteAllText(Path.Combine(folder, inTable + "TableData.json"), JsonUtility.ToJson(new ListData<T>(inRows)));

        Write(EGameDatas.GameSetting, [new GameSettingTableData { DefaultMarketId = 1, DefaultDecorations = [1, 2, 3, 4] }]);
        // TotalExp counts the level's own LevelExp in: level 3 has 300, three levels of 100.
        Write(EGameDatas.PlayerLevel, Enumerable.Range(1, 50).Select(l => new PlayerLevelTableData { Level = l, LevelExp = 100, TotalExp = 100 * l }).ToList());
        // Only RequireGold grows with the rank; the limits are the same in all ten rows, so the
        // player's rank does not change how much can be placed.
        Write(EGameDatas.PlayerRank, Enumerable.Range(1, 10).Select(r => new PlayerRankTableData
        {
            Rank = r, RequireGold = new BigNum(1000 * r, 0), MaxPlacedVendors = 40, MaxPlacedCustomers = 200, CustomerChestMax = 20,
        }).ToList());
        Write(EGameDatas.Vendor, Enumerable.Range(1, 40).Select(v => new VendorTableData { Id = v, Rarity = (EVendorRarity)(v % 3) }).ToList());
        Write(EGameDatas.VendorLevel, Enumerable.Range(1, 100).Select(l => new VendorLevelTableData { Level = l, LevelUpGold = new BigNum(10 * l, 0) }).ToList());
        Write(EGameDatas.VendorRank, Enumerable.Range(1, 10).Select(r => new VendorRankTableData { Rank = r, RankUpGold = new BigNum(100 * r, 0), RankUpCount = r }).ToList());
        Write(EGameDatas.Customer, Enumerable.Range(101, 60).Select(c => new CustomerTableData { Id = c, Type = ECustomerType.Common }).ToList());
        Write(EGameDatas.CustomerFriendly, Enumerable.Range(1, 20).Select(l => new CustomerFriendlyTableData { Level = l, LevelExp = 10, TotalExp = 10 * l }).ToList());
        Write(EGameDatas.CustomerCost, [new CustomerCostTableData { TotalCount = 200, InviteDefaultCost = new BigNum(100, 0) }]);
        Write(EGameDatas.BossStage, Enumerable.Range(1, 10).Select(s => new BossStageTableData { Id = s }).ToList());
        Write(EGameDatas.Market, Enumerable.Range(1, 5).Select(m => new MarketTableData { Id = m }).ToList());
        Write(EGameDatas.Item, Enumerable.Range(201, 30).Select(i => new ItemTableData { Id = i }).ToList());
        // Ten tokens, to match the 1 + r % 10 in the reward list.
        Write(EGameDatas.Token, Enumerable.Range(1, 10).Select(t => new TokenTableData { Id = t }).ToList());
        Write(EGameDatas.Decoration, Enumerable.Range(1, 20).Select(d => new DecorationTableData { Id = d, Type = (EDecorationType)(d % 4) }).ToList());
        // The three chests the reward list asks for by 1 + r % 3.
        Write(EGameDatas.Chest, Enumerable.Range(1, 3).Select(Chest).ToList());
        Write(EGameDatas.DailyMission, Enumerable.Range(1, 10).Select(m => new MissionTableData { Id = m }).ToList());
        Write(EGameDatas.WeeklyMission, Enumerable.Range(1, 10).Select(m => new MissionTableData { Id = m }).ToList());
        Write(EGameDatas.Achievement, Enumerable.Range(1, 30).Select(a => new AchievementTableData { Id = a }).ToList());
        Write(EGameDatas.SignInReward, Enumerable.Range(1, 60).Select(d => new SignInRewardTableData { Id = d }).ToList());
    }

    /// <summary>
    /// Makes a chest of one gold group and one item group, both at Rate 100. The three chests
    /// differ in nothing but their Id, so it does not matter to the cost which one a reward names.
    /// </summary>
    private static DropTableData Chest(int inId)
    {
        var table = new DropTable();
        var gold = new DropGroup { Type = EDropType.Gold, Rate = 100f };
        gold.AddUnit(new DropUnit { Gold = new BigNum(50, 0), Weight = 1 }, false);
        var items = new DropGroup { Type = EDropType.Item, Rate = 100f };
        // Weights run from 1 to 7 by id: item 202 gets 7 and item 203 gets 1. The ids are those of
        // the item table.
        for (var i = 201; i <= 230; i++) items.AddUnit(new DropUnit { Value = i, Weight = i % 7 + 1 }, false);
        // The units were added with false, so the totals are worked out here, once a group, when
        // all units are in.
        gold.RefreshTotalRate();
        items.RefreshTotalRate();
        items.DropAmount.AddUnit(new DropUnit { Value = 1, ValueRange = 4 }, true);
        table.GroupList.Add(gold);
        table.GroupList.Add(items);
        return new DropTableData { Id = inId, DropTable = table };
    }
}
