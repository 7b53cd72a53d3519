using Brightvale.Engine.Core;
using Brightvale.Framework.Numbers;
using Brightvale.Market;
using Brightvale.Screens.Vendors;
using Brightvale.UI.Detail;
using Brightvale.Player;

namespace Brightvale.Tests.Screens;

/// <summary>The vendor card and its level-and-rank controls against the tables, and the page's placing rules.</summary>
public class VendorWidgetTests : ScreensTestWorld
{
    private void Open()
    {
        if (Root is null) Start();
        OpenMenu();
        Click("ButtonPageVendors");
        Wait(1f);
    }

    private void Start()
    {
        StartScreens();
        Vendor(SweetVendor).AddCount(1, true);
    }

    // level table: 20 rows costing 10 x level; rank table: 5 rows, rank r costs 100 x r and r duplicates
    [Theory]
    [InlineData(1, 1, 10000, true, true, true, false, true)]       // everything affordable
    [InlineData(10, 1, 10000, true, true, true, false, true)]      // ten rows left: ten levels still offered
    [InlineData(15, 1, 10000, true, true, false, false, true)]     // fewer than ten left: no ten-level button
    [InlineData(20, 1, 10000, false, false, false, true, true)]    // last level: the maximum mark
    [InlineData(3, 5, 10000, true, true, true, false, false)]      // last rank: the button shows but never works or looks ready
    [InlineData(3, 1, 20, true, false, true, false, false)]        // gold short of 30 and of the rank's 100
    public void TheLevelAndRankControlsFollowTheTablesAndTheGold(int inLevel, int inRank, double inGold,
        bool inLevelShown, bool inLevelTappable, bool inTenShown, bool inMaxLevel, bool inRankReady)
    {
        Start();
        var vendor = Vendor(SweetVendor);
        vendor.Level = inLevel;
        vendor.Rank = inRank;
        vendor.AddCount(5, true);
        SetGold(inGold);
        Open();
        Click(CardOf(SweetVendor));
        Assert.Equal(inLevelShown, IsShown("ButtonLevelUp"));
        if (inLevelShown) Assert.Equal(inLevelTappable, Interactable("ButtonLevelUp"));
        Assert.Equal(inTenShown, IsShown("ButtonLevelUp10"));
        Assert.Equal(inTenShown, IsShown("CaptionLabel_LevelUp10")); // no caption over an empty place
        Assert.Equal(inMaxLevel, IsShown("MaxLevelRoot"));
        Assert.True(IsShown("ButtonRankUp"));
        // short of gold or copies it stays tappable, to say what is missing, but looks grey
        Assert.Equal(inRank != 5, Interactable("ButtonRankUp"));
        Assert.Equal(inRankReady ? 1 : 0, VendorsPage.Editing.InfoUi!.EnumRankUpLook!.Index);
        Assert.Equal(inRank == 5, IsShown("MaxRankRoot"));
        Assert.Equal(inRankReady, VendorsPage.Editing.ListVendorElement.Find(c => c.Info == vendor)!.IsRedDotShow());
    }

    [Fact]
    public void TheLevelButtonsFollowTheGoldWhileTheBlockIsOpen()
    {
        // level table: ten levels from 3 cost 30 + ... + 120 = 750
        Start();
        var vendor = Vendor(SweetVendor);
        vendor.Level = 3;
        SetGold(20);
        Open();
        Click(CardOf(SweetVendor));
        Assert.False(Interactable("ButtonLevelUp"));
        Assert.False(Interactable("ButtonLevelUp10"));

        SetGold(10000); // the market's income comes in while the player looks
        Frames(2);
        Assert.True(Interactable("ButtonLevelUp"));
        Assert.True(Interactable("ButtonLevelUp10"));

        SetGold(40); // spent elsewhere: enough for one level only
        Frames(2);
        Assert.True(Interactable("ButtonLevelUp"));
        Assert.False(Interactable("ButtonLevelUp10"));
    }

    [Fact]
    public void TheCardsRedDotFollowsTheGoldWhileTheListIsOpen()
    {
        // rank 1 asks 100 gold and one duplicate
        Start();
        Vendor(SweetVendor).AddCount(5, true);
        SetGold(20);
        Open();
        var dot = VendorsPage.Editing.ListVendorElement.Find(c => c.Info?.Id == SweetVendor)!.ObjectRedDot!;
        Assert.False(dot.activeSelf);

        SetGold(10000);
        Frames(2);
        Assert.True(dot.activeSelf, "the dot stayed off once the rank-up became affordable");

        SetGold(20);
        Frames(2);
        Assert.False(dot.activeSelf, "the dot stayed on after the gold was spent");
    }

    [Fact]
    public void ARowThatCostsNothingNeverCountsAsAffordable()
    {
        Tables.VendorLevels[0].LevelUpGold = BigNum.Zero;
        Start();
        SetGold(10000);
        Open();
        Click(CardOf(SweetVendor));
        Assert.False(Interactable("ButtonLevelUp"));
        Assert.False(Vendor(SweetVendor).DoLevelUp());
    }

    [Fact]
    public void ARefusedLevelUpChangesNothingButGoldShortTapsDoNothing()
    {
        Start();
        SetGold(5);
        Open();
        Click(CardOf(SweetVendor));
        Click("ButtonLevelUp"); // not interactable: the tap reaches it and does nothing
        Assert.Equal(1, Vendor(SweetVendor).Level);
        Assert.Equal(5, Gold);
    }

    [Fact]
    public void PlacingSwapsAPlacedVendorAndTakesAnUnplacedOccupantOff()
    {
        Start();
        SetGold(10000);
        Open();
        var drink = Vendor(DrinkVendor);
        var sweet = Vendor(SweetVendor);
        Assert.Equal(3, drink.PlaceId); // the starting resources put it there

        // an unplaced vendor onto the occupied slot 3: the occupant leaves the market
        Click("VendorSlotButton_2");
        Assert.Same(drink, VendorsPage.Editing.CurrentElement?.Info);
        Click(CardOf(SweetVendor));
        Click("ButtonApply");
        Assert.Equal(3, sweet.PlaceId);
        Assert.Equal(0, drink.PlaceId);
        Assert.Equal(SweetVendor, Unit(3).Info?.Id);

        // a placed vendor onto an occupied slot: the two swap
        Click("VendorSlotButton_0");
        Click(CardOf(DrinkVendor));
        Click("ButtonApply");
        Click("VendorSlotButton_2");
        Click(CardOf(DrinkVendor));
        Click("ButtonApply");
        Assert.Equal(3, drink.PlaceId);
        Assert.Equal(1, sweet.PlaceId);
        Assert.Equal(DrinkVendor, Unit(3).Info?.Id);
        Assert.Equal(SweetVendor, Unit(1).Info?.Id);

        // the vendor already on the slot offers no apply; removing empties the slot
        Assert.False(IsShown("ButtonApply"));
        Click("ButtonRemove");
        Assert.Equal(0, drink.PlaceId);
        Assert.Null(Unit(3).Info);
        Assert.Null(VendorsPage.Editing.CurrentElement);
    }

    [Fact]
    public void AVendorNotOwnedIsPreviewedButOffersNoControls()
    {
        Open();
        Click(CardOf(3));
        Assert.False(VendorsPage.IsOwnedVendor);
        Assert.False(IsShown("ButtonApply"));
        Assert.False(IsShown("RankLevelUpUi"));
        Click(CardOf(SweetVendor));
        Assert.True(VendorsPage.IsOwnedVendor);
        Assert.True(IsShown("RankLevelUpUi"));
    }

    [Fact]
    public void FivePressesOfTheSortButtonComeBackToTheFirstOrderAndEveryListFollows()
    {
        Start();
        Vendor(3).AddCount(1, true);
        Open();
        Click("ButtonSorting");
        Assert.Equal(EVendorSorting.Rarity, VendorSortingUI.SortingType);
        Assert.Equal(3, VendorsPage.Editing.ListVendorElement[0].Info?.Id); // the legend first
        Assert.Equal(3, Player.Vendors.GetSortedInfos(VendorSortingUI.SortingType)[0].Id);
        for (var i = 0; i < 4; i++) Click("ButtonSorting");
        Assert.Equal(EVendorSorting.Placed, VendorSortingUI.SortingType);
        Assert.Equal(DrinkVendor, VendorsPage.Editing.ListVendorElement[0].Info?.Id); // the placed vendor first again
    }

    [Fact]
    public void ALockedSlotCannotBeChosenAndTellsTheRankItNeeds()
    {
        Open();
        var slot = VendorsPage.Editing.ListSlotButton[3]; // rank 1 places three vendors
        Assert.True(slot.IsLocked);
        Assert.False(slot.ButtonSlot!.interactable);
        Assert.True(slot.LockedRoot!.activeInHierarchy);
        Assert.True(PointerDriver_Click(slot.ButtonLocked!.gameObject));
        Assert.True(Root!.IsPanelShow(typeof(UniversalDetailPanel)) || Root.FindPanel<UniversalDetailPanel>()!.gameObject.activeSelf);
        Assert.Equal(1, VendorsPage.Editing.CurrentPlaceId);
    }

    private bool PointerDriver_Click(GameObject inObject)
    {
        var hit = Brightvale.Engine.UI.PointerDriver.Click(inObject);
        Frames(2);
        return hit;
    }
}
