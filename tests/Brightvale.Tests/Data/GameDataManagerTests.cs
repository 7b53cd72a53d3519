/*
 * Checks lookups on the loaded game tables and the values worked out from them: levels from total
 * experience, summed costs, wave marks, tutorial groups, shop pages and the invitation price
 * chain. Load fills the tables, and the static members of GameDataManager are read only after it.
 * Several tests change a loaded row or add one and then look it up again, which shows how the
 * manager treats duplicates and missing names.
 */
using Brightvale.Data;
using Brightvale.Data.Tables;
using Brightvale.Data.Talk;
using Brightvale.Framework.Localization;
using Brightvale.Framework.Numbers;

namespace Brightvale.Tests.Data;

public class GameDataManagerTests : DataTestWorld
{
    [Fact]
    public void LookupsByIdTakeTheFirstRowAndMissWithNothing()
    {
        var data = Load();
        Assert.Equal("Bubble Tea", data.GetVendorData(1)!.LocalizeName.GetMessage((int)ELanguage.English));
        Assert.Null(data.GetVendorData(3));
        Assert.Equal(501, data.GetBossCustomerData(501)!.Id);
        Assert.Null(data.GetCustomerData(501)); // boss customers are a table of their own
        Assert.Equal(1207, data.GetShopProductData(1207)!.ProductId);
        Assert.Null(data.GetShopProductData(1208));

        // The copy takes an id already in use and goes behind the loaded row. NotSame compares
        // references, so a lookup that let the last row win would fail here.
        var duplicate = data.GetVendorData(2)!.Clone() as VendorTableData;
        duplicate!.Id = 1;
        data.VendorDatas.Add(duplicate);
        Assert.NotSame(duplicate, data.GetVendorData(1)); // the earlier row wins
    }

    [Fact]
    public void LevelAndRankMissesGiveAFreshEmptyRowEachTime()
    {
        var data = Load();
        Assert.Equal(3, data.GetPlayerRankData(3).Rank);
        Assert.Equal(300, data.GetVendorLevelData(3).LevelUpGold.NumPart);
        // Level 13 is one past the twelve vendor levels. A miss has to give a row rather than
        // null, and a new one per call, so that a caller writing to it cannot change what the next
        // miss returns.
        var first = data.GetVendorLevelData(13);
        var second = data.GetVendorLevelData(13);
        Assert.NotSame(first, second);
        Assert.Equal(0, first.Level);
        Assert.Equal(BigNum.Zero, first.LevelUpGold);
        Assert.Equal(12, data.VendorLevelDatas.Count); // the miss was not added
        Assert.Equal(0, data.GetPlayerRankData(0).MaxPlacedVendors);
        Assert.Equal(0, data.GetCustomerFriendlyData(9).LevelExp);
    }

    [Fact]
    public void MaximaAreTheRowCounts()
    {
        var data = Load();
        Assert.Equal((3, 3, 12, 3, 3, 3), (data.PlayerMaxLevel, data.PlayerMaxRank, data.VendorMaxLevel, data.VendorMaxRank,
            data.CustomerMaxFriendly, data.GetMaxSignInRewardDays));
    }

    /// <summary>
    /// Level 1 takes 100 points and level 2 another 200, so 299 is level 2 with 299 - 100 = 199
    /// left, and 300 starts level 3. The total for all three levels is 600, so 1000 stays at level
    /// 3 with 400 left.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(99, 1, 99)]
    [InlineData(100, 2, 0)]
    [InlineData(299, 2, 199)]
    [InlineData(300, 3, 0)]
    [InlineData(599, 3, 299)]
    [InlineData(600, 3, 0)]
    [InlineData(1000, 3, 400)] // past the last level: the last row, the rest not clamped
    public void TotalExperienceWalksToItsLevel(int inTotal, int inLevel, int inRest)
    {
        var data = Load();
        var row = data.PlayerTotalExpToLevelData(inTotal, out var rest);
        Assert.Equal((inLevel, inRest), (row!.Level, rest));
    }

    /// <summary>
    /// Row n costs 100 × n gold and the start level's own row is included: 100 × (5 + 6 + ... + 12)
    /// = 6800. Ten levels from 5 would reach 14, but rows that do not exist add nothing, which is
    /// also why a start of 13 costs 0.
    /// </summary>
    [Theory]
    [InlineData(5, 10, 6800)] // levels 5 to 12: eight rows
    [InlineData(1, 1, 100)]
    [InlineData(12, 10, 1200)]
    [InlineData(13, 10, 0)]
    [InlineData(5, 0, 0)]
    public void VendorLevelUpCostSumsTheRowsInRange(int inStart, int inLevels, double inGold)
    {
        var data = Load();
        Assert.Equal(new BigNum(inGold, 0), data.GetVendorLevelUpCost(inStart, inLevels));
    }

    /// <summary>
    /// The pairs 3 and 4, and 5 and 6, lie on either side of a change of rank, so a comparison that
    /// is off by one shows at once.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 1)]
    [InlineData(4, 2)]
    [InlineData(5, 2)]
    [InlineData(6, 3)]
    [InlineData(8, 3)]
    [InlineData(9, 3)]
    public void EachSlotIsOpenedByTheFirstRankReachingIt(int inPlaceId, int inRank)
    {
        var data = Load();
        Assert.Equal(inRank, data.GetPlaceIdRequireRank(inPlaceId).Rank);
    }

    [Fact]
    public void RankNamesAndTheirMisses()
    {
        var data = Load();
        Assert.Equal("見習攤商", data.GetPlayerRankName(1));
        Assert.Equal("", data.GetPlayerRankName(7)); // the empty row has an empty name
        // Index 1 holds rank 2. A row that exists without a name shows its rank number, unlike the
        // missing rank above, which shows nothing.
        data.PlayerRankDatas[1].LocalizeName = null!;
        Assert.Equal("2", data.GetPlayerRankName(2));
    }

    [Fact]
    public void OnlyTheLastWaveOfEachStageIsMarked()
    {
        var data = Load();
        var stages = data.BossStageDatas;
        Assert.Equal([false, false, true], stages[0].ListWaveData.Select(w => w.IsLastWave));
        Assert.Empty(stages[1].ListWaveData);
        // Reading the property again must give the same list with the same marks, so repeated
        // reads cannot move them.
        Assert.Same(stages, data.BossStageDatas);
        Assert.Equal([false, false, true], data.BossStageDatas[0].ListWaveData.Select(w => w.IsLastWave));
        Assert.True(data.GetBossStageData(1)!.Clone() is BossStageTableData copy && copy.ListWaveData[2].IsLastWave);
    }

    [Fact]
    public void TutorialStepsAreGroupedByFlagInTableOrder()
    {
        var data = Load();
        Assert.Equal([1, 2], data.GetTutorialDatas(ETutorialFlag.Opening).Select(s => s.Id));
        Assert.Equal(ETutorialEvent.Finish, data.GetTutorial(ETutorialFlag.Opening, 2)!.Event);
        Assert.Single(data.GetTutorialDatas(ETutorialFlag.Gacha));
        Assert.Empty(data.GetTutorialDatas(ETutorialFlag.BigEater));
        Assert.Equal(0, data.GetTutorialCount(ETutorialFlag.BigEater));
        Assert.Null(data.GetTutorial(ETutorialFlag.BigEater, 1));
        // Flags without steps, such as BigEater, still have an entry, so the number of groups
        // equals the number of enum values.
        Assert.Equal(Enum.GetValues<ETutorialFlag>().Length, data.TutorialFlagDatas.Count);
    }

    [Fact]
    public void ShopProductsAreListedPageByPage()
    {
        var data = Load();
        Assert.Equal([101, 102, 1207], data.ShopProductDatas.Select(p => p.ProductId));
        Assert.Equal([101, 102], data.GetShopPageProductDatas(1).Select(p => p.ProductId));
        Assert.Empty(data.GetShopPageProductDatas(5));
        Assert.Same(data.ShopProductDatas, data.ShopProductDatas);
    }

    [Fact]
    public void CustomerCostBuildsTheInvitationPriceChain()
    {
        Load();
        var cost = GameDataManager.CustomerCost;
        Assert.Equal(4, cost.TotalCount);
        // Rounding to six places only removes floating-point noise before the comparison. GetCost
        // counts from zero, so index 2 is the third price, while 4 and 40 lie past the last index,
        // 3, and give the last price.
        Assert.Equal([100, 115, 132.2, 264.5], cost.ArrayCost!.Select(p => Math.Round(p.NumPart, 6)));
        Assert.Equal(new BigNum(132.2, 0), cost.GetCost(2));
        Assert.Equal(new BigNum(264.5, 0), cost.GetCost(4));
        Assert.Equal(new BigNum(264.5, 0), cost.GetCost(40));
        Assert.Same(cost, GameDataManager.CustomerCost);
    }

    [Fact]
    public void ACostRowWithoutStepsAllowsOneInvitation()
    {
        // This row is built by hand, so the test itself has the count and then the prices worked
        // out. With no rate steps the only price is the default cost, and later indexes stay at
        // it.
        var row = new CustomerCostTableData { InviteDefaultCost = new BigNum(250, 0) };
        row.RefreshTotalCount();
        row.RefreshArrayCost();
        Assert.Equal(1, row.TotalCount);
        Assert.Equal(new BigNum(250, 0), row.GetCost(0));
        Assert.Equal(new BigNum(250, 0), row.GetCost(3));
    }

    [Fact]
    public void InitialHandsTheTextsOverAndBindsTheTutorialVendorsOnEveryCall()
    {
        var data = Load();
        data.Initial();
        Assert.Equal("金幣", LocalizeManager.Localize("Label_Gold"));
        // Single also returns the one entry it finds. Binding is what fills Data and LevelData:
        // the vendor row comes from the entry's id, the level row from its clamped level.
        var vendor = Assert.Single(GameDataManager.GameSetting.BossStageTutorialVendorInfos.ListInfo);
        Assert.True(vendor.TutorialOnly);
        Assert.Equal(12, vendor.Level); // 50 in the table, clamped to the vendor level table
        Assert.Equal(1, vendor.Data!.Id);
        Assert.Equal(12, vendor.LevelData.Level);
    }
}
