using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Framework.Numbers;
using Brightvale.Market;
using Brightvale.Screens;
using Brightvale.Screens.Menu;
using Brightvale.Screens.Vendors;
using Brightvale.Tests.Market;
using Brightvale.Tutorial;
using Brightvale.UI.Dialogs;
using Brightvale.UI.Panels;
using Brightvale.UI.Templates;
using Brightvale.Player;

namespace Brightvale.Tests.Screens;

/// <summary>
/// The market test world with the root canvas and every interface template: the tests open the real main
/// menu over the street of stalls and drive it by element name through the event system.
/// </summary>
public abstract class ScreensTestWorld : MarketTestWorld
{
    protected CanvasControl? Root;

    protected ScreensTestWorld()
    {
        DialogBox.ReleaseCache();
        VendorSortingUI.SortingType = EVendorSorting.Placed;
        MainMenuVendorsPageV2.TargetPlaceId = MainMenuVendorsPageV2.DefaultPlaceId;
    }

    /// <summary>The market, the tutorials of the player finished and today's sign-in taken (so nothing takes the menu over), and the canvas.</summary>
    protected void StartScreens(bool inTutorialsFinished = true, bool inSettled = true)
    {
        StartMarket();
        TutorialManager.Instance!.Init(Player.Tutorials);
        if (inTutorialsFinished) TutorialSetup.FinishAll();
        if (inSettled) SettleToday();
        Root = UiRootCanvas.Create();
    }

    /// <summary>Today's sign-in reward taken and today's visitor already announced, so opening the main page goes straight on.</summary>
    protected void SettleToday()
    {
        Player.SignInReward.RewardUtcTime = Brightvale.Framework.Clock.DateTimeHelper.UtcNow;
        Player.SignInReward.Save();
        Player.Daily.GetDailyVisitCustomer(true);
        Frames(1); // the visitor's announcement goes by before any page listens
    }

    protected MainMenuPanel OpenMenu()
    {
        var menu = ScreensSetup.OpenMainMenu()!;
        Frames(2);
        return menu;
    }

    protected MainMenuVendorsPageV2 VendorsPage => Menu.FindPage<MainMenuVendorsPageV2>()!;

    protected MainMenuPanel Menu => Root!.FindPanel<MainMenuPanel>()!;

    /// <summary>Advances the game time, a frame at a time (slide-ins, fades, waits).</summary>
    protected void Wait(float inSeconds) => Seconds(inSeconds);

    /// <summary>Clicks the active element of that name through the real pointer routing; fails when it is missing or covered.</summary>
    protected void Click(string inName)
    {
        UiSystem.Current.Refresh(true);
        Assert.True(PointerDriver.Click(inName), inName + " could not be clicked");
        Frames(1);
    }

    protected static bool IsShown(string inName) => GameObject.Find(inName) is { } go && go.activeInHierarchy;

    protected static T Find<T>(string inName) where T : Component => GameObject.Find(inName)!.GetComponent<T>()!;

    protected static bool Interactable(string inName) => Find<Button>(inName).interactable;

    protected void SetGold(double inGold) => Player.Data.SetGold(new BigNum(inGold, 0));

    protected double Gold => Player.Data.Gold.NumPart * Math.Pow(1000, Player.Data.Gold.KcimalPart);

    /// <summary>The card cell showing the vendor.</summary>
    protected string CardOf(int inVendorId) => VendorsPage.Editing.ListVendorElement.Find(c => c.Info?.Id == inVendorId)!.name;

    public override void Dispose()
    {
        DialogBox.ReleaseCache();
        VendorSortingUI.SortingType = EVendorSorting.Placed;
        base.Dispose();
    }
}
