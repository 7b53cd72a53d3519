using Brightvale.Market.Stalls;
using Brightvale.Screens.Menu;
using Brightvale.Screens.Vendors;

namespace Brightvale.Tests.Screens;

/// <summary>The vendor edit panel: owned vendors only, the preview on the stall, placing, the rank-up without a question, closing.</summary>
public class VendorEditPanelTests : ScreensTestWorld
{
    public VendorEditPanelTests()
    {
        StartScreens();
        Vendor(SweetVendor).AddCount(2, true);
        SetGold(10000);
        OpenMenu();
        Click("ButtonEdit");
        Wait(1f);
    }

    private VendorEditPanel Panel => Root!.FindPanel<VendorEditPanel>()!;

    private string CardOfPanel(int inVendorId) => Panel.Editing.ListVendorElement.Find(c => c.Info?.Id == inVendorId)!.name;

    [Fact]
    public void TheMainPageOpensItOnSlotOneOverTheMarketWithTheMenuFadedAway()
    {
        Assert.True(Panel.gameObject.activeSelf);
        Assert.False(Menu.gameObject.activeSelf);
        Assert.Equal(1, Panel.Editing.CurrentPlaceId);
        Assert.Same(Unit(1), VendorUnitPickHelper.PickedVendor);
        Assert.Equal(2, Panel.Editing.ListVendorElement.Count); // the two owned vendors only
        Assert.False(IsShown("PreviewObject"));
    }

    [Fact]
    public void ChoosingAnotherVendorPreviewsItUntilItIsPlacedAndClosingRestoresTheStall()
    {
        Click(CardOfPanel(SweetVendor));
        Assert.True(IsShown("PreviewObject"));
        Assert.NotNull(Unit(1).VendorModel); // the stall shows the vendor though none is placed
        Assert.Null(Unit(1).Info);
        Click("ButtonClose");
        Wait(1f);
        Assert.False(Panel.gameObject.activeSelf);
        Assert.True(Menu.gameObject.activeSelf);
        Assert.Null(Unit(1).VendorModel); // back to the empty slot

        Click("ButtonEdit");
        Wait(1f);
        Click(CardOfPanel(SweetVendor));
        Click("ButtonApply");
        Assert.False(IsShown("PreviewObject"));
        Assert.Equal(1, Vendor(SweetVendor).PlaceId);
        Click(CardOfPanel(DrinkVendor));
        Assert.True(IsShown("PreviewObject"));
        Click(CardOfPanel(SweetVendor));
        Assert.False(IsShown("PreviewObject")); // the vendor already on the slot
    }

    [Fact]
    public void TheRankUpHappensAtOnceAndARefusedOneChangesNothing()
    {
        Click(CardOfPanel(SweetVendor));
        Click("ButtonRankUp");
        Assert.Equal(2, Vendor(SweetVendor).Rank);
        Assert.False(IsShown("VendorRankUp"));
        Assert.Equal(10000 - 100, Gold);
        // rank 2 needs two duplicates and none are left: the button looks grey, and a tap changes nothing
        Assert.Equal(0, Panel.Editing.InfoUi!.EnumRankUpLook!.Index);
        Click("ButtonRankUp");
        Assert.False(Vendor(SweetVendor).DoRankUp());
        Assert.Equal(2, Vendor(SweetVendor).Rank);
    }

    [Fact]
    public void TheBackKeyClosesThePanel()
    {
        Panel.OnBackButtonClicked();
        Wait(1f);
        Assert.False(Panel.gameObject.activeSelf);
        Assert.Equal(EMainMenuPage.Main, Menu.PageType);
        Assert.True(VendorUnitPickHelper.PickEnable);
    }
}
