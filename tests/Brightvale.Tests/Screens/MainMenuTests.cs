/*
 * Checks how the main menu moves between pages and what follows each move: the bar, the back key,
 * stall picking and the vendor-editor button. The constructor opens the menu, so each test begins
 * on the main page. PageType says which page the menu is on and PageUi holds a page object, and
 * the two can differ, as with None, GardenParty and the editor button's way to the vendors page.
 * VendorUnitPickHelper is shared static state that the menu switches as pages change.
 */
using Brightvale.Engine.Input;
using Brightvale.Market.Stalls;
using Brightvale.Screens.Menu;
using Brightvale.Screens.Vendors;
using Brightvale.UI.Dialogs;

namespace Brightvale.Tests.Screens;

/// <summary>The main menu: its pages, the bar, the back key, market picking and the vendor-editor button.</summary>
public class MainMenuTests : ScreensTestWorld
{
    public MainMenuTests()
    {
        StartScreens();
        OpenMenu();
    }

    /// <summary>
    /// Holds the key for one frame and then releases it, so a second call counts as a new press.
    /// </summary>
    private void PressBack()
    {
        Input.SimulateKey(KeyCode.Escape, true);
        Frames(1);
        Input.SimulateKey(KeyCode.Escape, false);
        Frames(2);
    }

    [Fact]
    public void TheMenuOpensOnTheMainPageWithPickingOnAndTheBarMarked()
    {
        Assert.Equal(EMainMenuPage.Main, Menu.PageType);
        Assert.IsType<MainMenuMainPage>(Menu.PageUi);
        Assert.True(VendorUnitPickHelper.PickEnable);
        Assert.True(Menu.GetMenuButton(EMainMenuPage.Main)!.Selected);
        // The bar button of the page already open cannot be clicked; the others can.
        Assert.False(Interactable("ButtonPageMain"));
        Assert.True(Interactable("ButtonPageVendors"));
        Assert.True(Interactable("ButtonPageShop"));
    }

    [Fact]
    public void TheTopBarShowsTheGoldAndFollowsItsChanges()
    {
        Assert.Equal("1000", Menu.CountGold!.TextNumber!.text);
        SetGold(2500);
        Wait(1f); // the counter rolls up
        Assert.Equal("2500", Menu.CountGold!.TextNumber!.text);
    }

    [Fact]
    public void NoneHidesThePagesButKeepsThePageSoTheBackKeyOpensMain()
    {
        var main = Menu.PageUi;
        // PageType changes to None while PageUi keeps the same, now inactive, object, which the
        // back key then shows again.
        Menu.SetPage(EMainMenuPage.None);
        Assert.False(main!.gameObject.activeSelf);
        Assert.Same(main, Menu.PageUi);
        Assert.False(VendorUnitPickHelper.PickEnable);
        PressBack();
        Assert.Equal(EMainMenuPage.Main, Menu.PageType);
        Assert.True(main.gameObject.activeSelf);
        // Back from None must only return to the main page; the quit question belongs to a press
        // made on the main page itself.
        Assert.Null(Brightvale.Engine.Core.EngineObject.FindObjectOfType<DialogBox>());
    }

    [Fact]
    public void TheBackKeyOnTheMainPageAsksToQuit()
    {
        PressBack();
        var box = Brightvale.Engine.Core.EngineObject.FindObjectOfType<DialogBox>();
        Assert.True(box is not null && box.gameObject.activeSelf);
        // DialogUIs is indexed by the dialog type's numeric value, so the cast picks the message
        // dialog.
        Assert.Equal(MenuDialogText("Dialog_Label_QuitGame"), ((DialogMessageUI)box!.DialogUIs[(int)EDialogType.Message]!).TextMessage!.text);
    }

    private static string MenuDialogText(string inKey) => Brightvale.Framework.Localization.LocalizeManager.Localize(inKey);

    [Fact]
    public void GardenPartyOpensNoPageAndLeavesTheShownOneVisible()
    {
        var main = Menu.PageUi!;
        // Unlike None, this leaves the main page visible, although the page type, picking and the
        // bar mark all change.
        Menu.SetPage(EMainMenuPage.GardenParty);
        Assert.True(main.gameObject.activeSelf);
        Assert.Equal(EMainMenuPage.GardenParty, Menu.PageType);
        Assert.False(VendorUnitPickHelper.PickEnable);
        Assert.False(Menu.GetMenuButton(EMainMenuPage.Main)!.Selected);
    }

    [Fact]
    public void APageThatDoesNotExistYetChangesNothing()
    {
        // With its entry taken out, Challenges has no page to open, so SetPage must leave both the
        // type and the visible page as they were.
        MainMenuPanel.Pages.Remove(EMainMenuPage.Challenges);
        Menu.SetPage(EMainMenuPage.Challenges);
        Assert.Equal(EMainMenuPage.Main, Menu.PageType);
        Assert.True(Menu.PageUi!.gameObject.activeSelf);
    }

    [Fact]
    public void TheBarOpensTheVendorsPageAtSlotOneAndTheBackKeyReturnsToMain()
    {
        // A target slot left over from elsewhere must not matter: the bar opens the editor at slot
        // 1, not 3.
        MainMenuVendorsPageV2.TargetPlaceId = 3;
        Click("ButtonPageVendors");
        Wait(1f);
        Assert.Equal(1, VendorsPage.Editing.CurrentPlaceId);
        Assert.False(VendorUnitPickHelper.PickEnable);
        PressBack();
        Assert.Equal(EMainMenuPage.Main, Menu.PageType);
        Assert.False(VendorsPage.gameObject.activeSelf);
        Assert.True(VendorUnitPickHelper.PickEnable);
    }

    [Fact]
    public void ThePickedStallCarriesTheVendorEditorButtonToItsSlot()
    {
        Wait(2f); // the camera settles on the main page's view first; the button follows the stall while it flies
        VendorUnitPickHelper.SetPicked(Unit(2));
        Frames(1);
        Assert.True(IsShown("ButtonVendorEditor"));
        Assert.True(Interactable("ButtonVendorEditor"));
        // Index 1 is the usable look of the button; a locked slot shows index 0.
        Assert.Equal(1, Menu.EnumVendorEditor!.Index);
        Click("ButtonVendorEditor");
        Wait(1f);
        Assert.Equal(EMainMenuPage.Vendors, Menu.PageType);
        Assert.Equal(2, VendorsPage.Editing.CurrentPlaceId);
        Assert.IsType<MainMenuMainPage>(Menu.PageUi); // the editor's way in leaves the page record alone
    }

    [Fact]
    public void APickedLockedSlotShowsTheEditorButtonLockedAndOnlyOnTheMainPage()
    {
        VendorUnitPickHelper.SetPicked(Unit(4)); // rank 1 places three vendors
        Frames(1);
        Assert.True(IsShown("ButtonVendorEditor"));
        Assert.False(Interactable("ButtonVendorEditor"));
        Assert.Equal(0, Menu.EnumVendorEditor!.Index);
        // Sets the type directly, without SetPage, so the stall stays picked and only the refresh
        // below can hide the button.
        Menu.PageType = EMainMenuPage.GardenParty;
        Menu.RefreshButtonVendorEditor();
        Assert.False(IsShown("ButtonVendorEditor"));
        Menu.ClearUnitSelected();
        Assert.Null(VendorUnitPickHelper.PickedVendor);
        Assert.False(IsShown("ButtonVendorEditor"));
    }

    [Fact]
    public void AlphaHideAndShowFadeTheMenuAndPickingFollowsThePage()
    {
        // This hide takes effect at once, so it is checked without a wait. The show fades in, so
        // the alpha is checked after half a second.
        Menu.AlphaHide(true, true, true);
        Assert.False(Menu.gameObject.activeSelf);
        Assert.False(VendorUnitPickHelper.PickEnable);
        Menu.AlphaShow(false);
        Wait(0.5f);
        Assert.True(Menu.gameObject.activeSelf);
        Assert.Equal(1f, Menu.PanelCanvasGroup.alpha, 3);
        Assert.True(VendorUnitPickHelper.PickEnable);
    }
}
