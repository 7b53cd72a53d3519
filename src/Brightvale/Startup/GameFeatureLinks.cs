using Brightvale.Tutorial.Conversation;
using System.Numerics;
using Brightvale.Data.Tables;
using Brightvale.Data.Talk;
using Brightvale.Engine.Core;
using Brightvale.Framework;
using Brightvale.Market.Customer;
using Brightvale.Modes;
using Brightvale.Modes.Gacha;
using Brightvale.Online;
using Brightvale.Screens;
using Brightvale.Screens.Main;
using Brightvale.Screens.Menu;
using Brightvale.Screens.Shop;
using Brightvale.Tutorial;
using Brightvale.UI.Panels;

namespace Brightvale.Startup;

/// <summary>
/// How the market and the feature folders reach each other: the customers and the screens ask the tutorial,
/// the lessons turn the main menu, the screens quit and open links, the shop starts the gacha and the gacha
/// hides the menu and shows the new-vendor notice. Screens not built yet (conversations) answer as absent.
/// </summary>
public sealed class GameFeatureLinks : IMarketScreens, IScreenServices, ITutorialScreens, IModeServices, IShopGacha, IGachaLinks
{
    public void StopPhotoFollow() => Brightvale.Screens.Photo.PhotoPanel.StopFollowLoaded();

    public void OpenFriendGame(CustomerAI inCustomer) =>
        CanvasControl.Instance?.ShowPanel<Brightvale.Screens.Friends.FriendGamePanel>(Brightvale.Screens.Friends.FriendGamePanel.Name)?.Refresh(inCustomer);

    public bool IsTutorialFinished(ETutorialFlag inFlag) =>
        FrameworkManager.IsExist<TutorialManager>() && TutorialManager.Instance is { } manager && manager.IsTutorialFinished(inFlag);

    public void QuitGame() => GameHelper.QuitGame();

    public void OpenUrl(string inUrl) => UnattendedOnlineUi.OpenInBrowser(inUrl);

    public bool CheckMainMenuTutorial() => TutorialHelper.CheckMainMenuTutorial();

    public bool IsLastMainMenuTutorialFinished() => TutorialHelper.IsLastMainMenuTutorialFinished();

    public bool CheckTutorialCustomerInvite() => TutorialHelper.CheckTutorialCustomerInvite();

    public bool CheckTutorialSponsorBox(Action inFinished)
    {
        // a tap on the box while its lesson runs (the lesson's own tap) is still the lesson: the first
        // tap's end already pays the box, a second payer would count an empty box as collected
        var running = TutorialManager.Instance?.GetState(ETutorialFlag.SponsorBox).Start ?? false;
        if (!TutorialHelper.CheckTutorialSponsorBox()) return false;
        if (running) return true;
        var receiver = new object();
        FrameworkManager.Register(TutorialManager.FinishedEvent, receiver, (_, data) =>
        {
            // a skipped lesson reports None and pays nothing; only the box's own end pays it
            if (data is not ETutorialFlag.SponsorBox) return;
            FrameworkManager.UnRegister(TutorialManager.FinishedEvent, receiver);
            inFinished();
        });
        return true;
    }
    public bool CheckGardenPartyTutorial() => TutorialHelper.CheckTutorialGardenParty();

    public bool IsGachaReady() => MainMenuShopPageV2.IsGachaReady;

    public void ShowShopPage()
    {
        if (MainMenuPanel.Instance is { } menu && menu) menu.SetPage(EMainMenuPage.Shop);
    }

    public void RefreshVendorEditorButton()
    {
        if (MainMenuPanel.Instance is { } menu && menu) menu.RefreshButtonVendorEditor();
    }

    public bool PlayConversation(int inId, Action inFinished) => ConversationPanel.Start(inId, inFinished) is not null;

    public void HideConversation() => CanvasControl.Instance?.HidePanel<ConversationPanel>();

    public bool DoDailyFreeGacha() => GachaPanel.DoGacha(EGachaType.DailyFreeGacha);

    public void ShowRates() => GachaSetup.ShowRates();

    public GameObject? BuildCoinMachine(Transform inParent, Vector2 inSize) => GachaTemplates.BuildCoinMachine(inParent, inSize).gameObject;

    public void HideMenu()
    {
        if (MainMenuPanel.Instance is { } menu && menu) menu.AlphaHide(true, true, true);
    }

    public void ShowMenu()
    {
        if (MainMenuPanel.Instance is { } menu && menu) menu.AlphaShow(false);
    }

    public bool ShowNewVendor(VendorTableData inVendor, Action inClosed)
    {
        var panel = CanvasControl.Instance?.ShowPanel<NewVendorPanel>(NewVendorPanel.Name);
        if (panel is null) return false;
        panel.Refresh(inVendor, inClosed);
        return true;
    }

    public bool IsGachaTutorialFinished() => IsTutorialFinished(ETutorialFlag.Gacha);
}
