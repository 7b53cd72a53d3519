/*
 * Checks what changes a vendor's record and what the record keeps: paid level and rank steps,
 * copies, stall places, loading, sorting and offline totals. Tests act through VendorInfo or
 * Player.Vendors and then compare gold, events, mission totals and the stored JSON, since a change
 * has to show in all the places that depend on it. The constructor starts the player before it
 * listens, and EventCount then reports on the three events named there.
 */
using Brightvale.Data;
using Brightvale.Data.Enums;
using Brightvale.Framework.Numbers;
using Brightvale.Framework.Prefs;
using Brightvale.Market;
using Brightvale.Screens.Vendors;
using Brightvale.Player;

namespace Brightvale.Tests.Market;

public class VendorRecordTests : MarketTestWorld
{
    private const int MaxLevel = 20;

    public VendorRecordTests()
    {
        Player = StartPlayer();
        Listen(EGameEvent.VendorLevelChanged, EGameEvent.VendorRankChanged, EGameEvent.PlayerRankRedDotCheck);
    }

    /// <summary>
    /// The first copy buys ownership and is not counted, so adding 1 + inCount leaves Count at
    /// inCount. That holds only for a vendor not yet owned; for an owned one the extra copy would
    /// be counted too.
    /// </summary>
    private VendorInfo Owned(int inId, int inLevel = 1, int inRank = 1, int inCount = 0)
    {
        var info = Vendor(inId);
        info.AddCount(1 + inCount, true);
        info.Level = inLevel;
        info.Rank = inRank;
        return info;
    }

    [Fact]
    public void ALevelUpPaysTheCurrentRowAndAnnouncesItself()
    {
        var info = Owned(SweetVendor, 4);
        // The test rows ask 10 gold per level, so the step from level 4 costs 40 and leaves 60.
        // Charging the row of the level reached would leave 50.
        Player.Data.SetGold(new BigNum(100, 0));
        Assert.True(info.DoLevelUp());
        Assert.Equal(5, info.Level);
        AssertGold(60, Player.Data.Gold); // the row of level 4 prices the step to 5
        Assert.Equal(1, EventCount(EGameEvent.VendorLevelChanged));
        Assert.Equal(1, Player.MissionRecords.GetRecord(EMissionType.CountAssignVendorLevelUp, SweetVendor, 0).Total);
        // Read back from the preferences, which shows that the level up saved the record without a
        // separate save call.
        Assert.Equal(info.Level, PrefsHelper.GetData(PlayerVendors.GetInfoKey(SweetVendor), new VendorInfo())!.Level);

        // At the last level there is no further step to buy, so the call returns false and the
        // gold stays as the first purchase left it.
        var top = Owned(3, MaxLevel);
        Assert.False(top.DoLevelUp());
        AssertGold(60, Player.Data.Gold);
    }

    /// <summary>
    /// From 10 the ten steps end exactly on level 20 and are allowed. From 11 they would end on 21,
    /// so the whole purchase is refused instead of stopping at 20.
    /// </summary>
    [Theory]
    [InlineData(MaxLevel - 10, true, MaxLevel)]
    [InlineData(MaxLevel - 9, false, MaxLevel - 9)]
    public void TenLevelsNeedTenLevelsToGo(int inFrom, bool inDone, int inTo)
    {
        var info = Owned(SweetVendor, inFrom);
        // Far more than the steps cost, so only the level limit can refuse the purchase.
        Player.Data.SetGold(new BigNum(1e6, 0));
        Assert.Equal(inDone, info.DoLevelUp10());
        Assert.Equal(inTo, info.Level);
    }

    [Fact]
    public void TenLevelsChargeTheTenRowsFromTheCurrentLevel()
    {
        var info = Owned(SweetVendor, 3);
        Player.Data.SetGold(new BigNum(10000, 0));
        Assert.True(info.DoLevelUp10());
        // Levels 3 to 12 add up to 75, so 750 is charged and 9250 stays. The row of level 13,
        // where the vendor ends up, is not charged.
        AssertGold(10000 - 10 * (3 + 4 + 5 + 6 + 7 + 8 + 9 + 10 + 11 + 12), Player.Data.Gold);
        // The mission counts ten levels, not one purchase.
        Assert.Equal(10, Player.MissionRecords.GetRecord(EMissionType.CountAnyVendorLevelUp, 0, 0).Total);
    }

    /// <summary>
    /// The row of rank 2 asks for 200 gold and 2 copies. With one copy the gold would suffice, yet
    /// neither gold nor copies may be taken.
    /// </summary>
    [Theory]
    [InlineData(2, true, 0)] // a count equal to the rank row's copies is enough
    [InlineData(1, false, 1)]
    public void ARankUpTakesGoldAndCopiesOrNothing(int inCopies, bool inDone, int inLeft)
    {
        var info = Owned(SweetVendor, 1, 2, inCopies);
        Player.Data.SetGold(new BigNum(1000, 0));
        Assert.Equal(inDone, info.DoRankUp());
        Assert.Equal(inLeft, info.Count);
        AssertGold(inDone ? 800 : 1000, Player.Data.Gold);
        Assert.Equal(inDone ? 3 : 2, info.Rank);
    }

    [Fact]
    public void AZeroPriceCannotBeBought()
    {
        var info = Owned(SweetVendor, 1, 1, 5);
        // Changes the loaded table row itself. A price of zero means the step is not for sale, not
        // that it is free, so the copies stay as well.
        GameDataManager.Instance!.GetVendorRankData(1).RankUpGold = BigNum.Zero;
        Player.Data.SetGold(new BigNum(1000, 0));
        Assert.False(info.DoRankUp());
        Assert.Equal(5, info.Count);
    }

    [Fact]
    public void TheFirstCopyOwnsTheVendorAndTheRestAreDuplicates()
    {
        // Of the first three copies one becomes ownership and two are counted; of the next three
        // all are counted, which gives 5. The red dot event comes with the first batch only.
        Player.Vendors.AddVendor(SweetVendor, 3);
        Assert.True(Vendor(SweetVendor).Owned);
        Assert.Equal(2, Vendor(SweetVendor).Count);
        Assert.Equal(1, EventCount(EGameEvent.PlayerRankRedDotCheck));
        Player.Vendors.AddVendor(SweetVendor, 3);
        Assert.Equal(5, Vendor(SweetVendor).Count);
        Assert.Equal(1, EventCount(EGameEvent.PlayerRankRedDotCheck));
        // UseCount has to leave at least one copy: 5 of 5 is refused, 4 of 5 goes through. A rank
        // up is not bound by this and may take the count to 0.
        Assert.False(Vendor(SweetVendor).UseCount(5, false)); // the whole count is refused
        Assert.True(Vendor(SweetVendor).UseCount(4, false));
    }

    [Fact]
    public void ASlotHoldsOneVendorAndOnlyOwnedOnesStand()
    {
        // Vendor 3 is not owned yet, so the request for a place is ignored.
        Vendor(3).SetPlace(4);
        Assert.False(Vendor(3).IsPlaced);

        var a = Owned(SweetVendor);
        var b = Owned(3);
        Player.Vendors.SetPlaceVendor(a, 4);
        // Placing the second vendor on slot 4 sends the first one back to 0, which means no place.
        // This call goes by id, the one before by record.
        Player.Vendors.SetPlaceVendor(b.Id, 4);
        Assert.Equal(0, a.PlaceId);
        Assert.Equal(4, b.PlaceId);
        // The displaced vendor's record must be saved too, or both vendors would claim slot 4
        // after the next load.
        Assert.Equal(0, PrefsHelper.GetData(PlayerVendors.GetInfoKey(a.Id), new VendorInfo())!.PlaceId);
        Assert.Equal(4, PrefsHelper.GetData(PlayerVendors.GetInfoKey(b.Id), new VendorInfo())!.PlaceId);
        Assert.Same(b, Player.Vendors.GetPlaceVendor(4));
        // Slot 0 is no real slot: vendor a has PlaceId 0 at this point, and still nobody is found
        // there.
        Assert.Null(Player.Vendors.GetPlaceVendor(0));
    }

    [Theory]
    [InlineData(99, MaxLevel)]
    [InlineData(0, 1)]
    [InlineData(-4, 1)]
    public void StoredLevelsAreClampedIntoTheTableOnLoad(int inStored, int inLoaded)
    {
        // Written as raw text so that the level gets past any check made when it is set in code.
        // The Id of 77 is wrong on purpose, to show that the stored id is not used.
        PrefsHelper.SetString(PlayerVendors.GetInfoKey(SweetVendor), $"{{\"Id\":77,\"Owned\":true,\"PlaceId\":0,\"_level\":{inStored},\"_rank\":1,\"_count\":0}}");
        Player.Vendors.Load();
        Assert.Equal(inLoaded, Vendor(SweetVendor).Level);
        Assert.Equal(SweetVendor, Vendor(SweetVendor).Id); // the id comes from the row
        // Loading yields one record per table row, whether or not anything was stored for it.
        Assert.Equal(Tables.Vendors.Count, Player.Vendors.Infos.Count);
    }

    [Fact]
    public void AnUnreadableRecordStartsFresh()
    {
        // Load must get past text that does not parse and fall back to an unowned vendor at level
        // 1.
        PrefsHelper.SetString(PlayerVendors.GetInfoKey(SweetVendor), "{not json");
        Player.Vendors.Load();
        Assert.False(Vendor(SweetVendor).Owned);
        Assert.Equal(1, Vendor(SweetVendor).Level);
    }

    [Fact]
    public void SortingByPlaceListsSlotsFirstAndUnownedLast()
    {
        Owned(SweetVendor);
        Player.Vendors.SetPlaceVendor(SweetVendor, 1); // vendor 1 stands on slot 3 from the start
        // The sweet vendor on slot 1 comes before the drink vendor on slot 3; vendor 3 is not
        // owned and goes last.
        Assert.Equal([SweetVendor, DrinkVendor, 3], Player.Vendors.GetSortedInfos(EVendorSorting.Placed).Select(v => v.Id));

        // Level 7 moves the drink vendor ahead of the sweet one at level 1. The unowned vendor
        // stays last in this order too.
        Vendor(DrinkVendor).Level = 7;
        Assert.Equal([DrinkVendor, SweetVendor, 3], Player.Vendors.GetSortedInfos(EVendorSorting.Level).Select(v => v.Id));
    }

    [Fact]
    public void OfflineTotalsCountPlacedVendorsOrTheListedOnes()
    {
        var drink = Vendor(DrinkVendor).GetValues().BasicOfflineRevenuePerMin;
        var sweet = Owned(SweetVendor).GetValues().BasicOfflineRevenuePerMin;
        Assert.True(drink > 0 && sweet > 0);
        // The sweet vendor is owned but has no place, so it adds nothing here. The overload with a
        // list counts the ids it is given, placed or not, and skips 0 and the unknown 404.
        Assert.Equal(new BigNum(drink, 0), Player.Vendors.GetTotalBasicOfflineIncomePerMin());
        Assert.Equal(new BigNum(drink + sweet, 0), Player.Vendors.GetTotalBasicOfflineIncomePerMin([0, DrinkVendor, SweetVendor, 404]));
        Assert.Equal(BigNum.Zero, Player.Vendors.GetTotalBasicOfflineIncomePerMin([]));
        Player.Customers.TotalInviteBuffRate = 0.5f;
        // A rate of 0.5 is an addition to the basic income, so the factor is 1.5, and the result
        // is rounded down.
        Assert.Equal(new BigNum(MathF.Floor(1.5f * drink), 0), Player.Vendors.GetTotalFinalOfflineIncomePerMin());
    }

    [Fact]
    public void TheNextRanksValuesLeaveTheRecordAlone()
    {
        var info = Owned(SweetVendor, 1, 1);
        // The preview is worked out on a copy one rank up, so the record must still be at rank 1
        // afterwards.
        Assert.Equal(info.GetValues().Seats + 1, info.GetNextVendorValues().Seats);
        Assert.Equal(1, info.Rank);
        var top = Owned(3, 1, 5);
        Assert.Equal(top.GetValues().Seats, top.GetNextVendorValues().Seats); // the copy stays at the top rank
    }
}
