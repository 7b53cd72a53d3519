/*
 * Follows one vendor through the vendors page: placed on a slot, levelled by one and by ten, then
 * ranked up after a confirmation. The constructor prepares the vendor, the gold and the open page,
 * and the single test builds each step on the one before, so its steps cannot be reordered. After
 * the taps it compares the live vendor, the stall, the mission records and the stored JSON.
 */
using System.Text.Json;
using Brightvale.Data.Enums;
using Brightvale.Market;
using Brightvale.Market.Stalls;
using Brightvale.Player;
using Brightvale.Player.Missions;
using Brightvale.Screens.Menu;
using Brightvale.Screens.Vendors;

namespace Brightvale.Tests.Screens;

/// <summary>The vendors page driven by element name: placing, levelling up by one and ten, the confirmed rank-up.</summary>
public class VendorsPageTests : ScreensTestWorld
{
    public VendorsPageTests()
    {
        StartScreens();
        // vendor 2 owned with one duplicate, so a rank-up can be afforded
        Vendor(SweetVendor).AddCount(2, true);
        // Covers the whole run: 10 + 650 + 100 are spent, which leaves 9240.
        SetGold(10000);
        OpenMenu();
        Click("ButtonPageVendors");
        Wait(1f);
    }

    /// <summary>
    /// The "any vendor" missions are kept under id 0, the "assign" ones under the vendor's id.
    /// </summary>
    private int Mission(EMissionType inType, int inId) => Player.MissionRecords.GetRecord(inType, inId, 0).Total;

    /// <summary>
    /// Reads what was really written to the store, so a change made only in memory is caught.
    /// </summary>
    private JsonElement Stored(string inKey) => JsonDocument.Parse(Store.GetString(inKey)).RootElement;

    [Fact]
    public void APlayerPlacesAVendorLevelsItUpOnceAndTenTimesAndRanksItUpWithTheConfirmation()
    {
        Assert.Equal(EMainMenuPage.Vendors, Menu.PageType);
        Assert.Equal(1, VendorsPage.Editing.CurrentPlaceId);
        Assert.Null(VendorsPage.Editing.CurrentElement); // slot 1 starts empty

        Click(CardOf(SweetVendor));
        Assert.True(IsShown("ButtonApply"));
        Click("ButtonApply");
        var vendor = Vendor(SweetVendor);
        Assert.Equal(1, vendor.PlaceId);
        Assert.Equal(SweetVendor, Unit(1).Info?.Id);
        Assert.Equal(1, Stored(PlayerVendors.GetInfoKey(SweetVendor)).GetProperty("PlaceId").GetInt32());
        Assert.True(IsShown("ButtonRemove"));

        Click("ButtonLevelUp");
        Assert.Equal(2, vendor.Level);
        Assert.Equal(10000 - 10, Gold);
        Assert.Equal(1, Mission(EMissionType.CountAnyVendorLevelUp, 0));
        Assert.Equal(1, Mission(EMissionType.CountAssignVendorLevelUp, SweetVendor));

        // levels 2..11 cost 10 x their level: 650; the model tier rises from 0 to 2 on the way
        Click("ButtonLevelUp10");
        Assert.Equal(12, vendor.Level);
        Assert.Equal(10000 - 10 - 650, Gold);
        // Levels are counted, not taps: 1 from the first button and 10 from the second.
        Assert.Equal(11, Mission(EMissionType.CountAnyVendorLevelUp, 0));
        Assert.Equal(11, Mission(EMissionType.CountAssignVendorLevelUp, SweetVendor));
        Assert.True(Unit(1).VendorModel!.ModelTiers[2].activeSelf);
        Assert.False(Unit(1).VendorModel!.ModelTiers[0].activeSelf);

        Click("ButtonRankUp");
        Assert.True(IsShown("VendorRankUp"));
        Assert.Equal(1, vendor.Rank); // nothing happens before the confirmation
        Click("ButtonRankUpConfirm");
        Assert.False(IsShown("VendorRankUp"));
        Assert.Equal(2, vendor.Rank);
        // Of the two copies added, the first unlocked the vendor and the second is used up by this
        // rank-up.
        Assert.Equal(0, vendor.Count);
        Assert.Equal(10000 - 10 - 650 - 100, Gold);
        Assert.Equal(1, Mission(EMissionType.CountAnyVendorRankUp, 0));
        Assert.Equal(1, Mission(EMissionType.CountAssignVendorRankUp, SweetVendor));

        // every change is stored at once under its own key
        var stored = Stored(PlayerVendors.GetInfoKey(SweetVendor));
        Assert.Equal(12, stored.GetProperty("_level").GetInt32());
        Assert.Equal(2, stored.GetProperty("_rank").GetInt32());
        Assert.True(Store.HasKey(MissionHelper.MakeKey(EMissionType.CountAssignVendorLevelUp, SweetVendor, 0)));
        Assert.True(Store.HasKey(MissionHelper.MakeKey(EMissionType.CountAnyVendorRankUp, 0, 0)));
        var gold = Stored(PlayerData.KeyGold);
        // Gold is kept as a number and a power of 1000, so 9.24 with 1 would read as 9240; the
        // comparison allows for rounding at six decimals.
        Assert.Equal(10000 - 760, gold.GetProperty("NumPart").GetDouble() * Math.Pow(1000, gold.GetProperty("KcimalPart").GetInt32()), 6);
    }
}
