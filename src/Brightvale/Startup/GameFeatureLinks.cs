using Brightvale.Data.Talk;
using Brightvale.Framework;
using Brightvale.Market.Customer;
using Brightvale.Modes;
using Brightvale.Online;
using Brightvale.Screens;
using Brightvale.Screens.Menu;
using Brightvale.Tutorial;

namespace Brightvale.Startup;

/// <summary>
/// How the market and the feature folders reach each other: the customers and the screens ask the tutorial,
/// the lessons turn the main menu, the screens quit and open links. Screens not built yet (photo, friend game,
/// gacha, conversations) answer as absent.
/// </summary>
public sealed class GameFeatureLinks : IMarketScreens, IScreenServices, ITutorialScreens, IModeServices
{
    public void StopPhotoFollow() { }

    public void OpenFriendGame(CustomerAI inCustomer) { }

    public bool IsTutorialFinished(ETutorialFlag inFlag) =>
        FrameworkManager.IsExist<TutorialManager>() && TutorialManager.Instance is { } manager && manager.IsTutorialFinished(inFlag);

    public void QuitGame() => GameHelper.QuitGame();

    public void OpenUrl(string inUrl) => UnattendedOnlineUi.OpenInBrowser(inUrl);

    public bool CheckMainMenuTutorial() => TutorialHelper.CheckMainMenuTutorial();

    public bool IsLastMainMenuTutorialFinished() => TutorialHelper.IsLastMainMenuTutorialFinished();

    public bool CheckTutorialSponsorBox(Action inFinished)
    {
        if (!TutorialHelper.CheckTutorialSponsorBox()) return false;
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

    public bool IsGachaReady() => false;

    public void ShowShopPage()
    {
        if (MainMenuPanel.Instance is { } menu && menu) menu.SetPage(EMainMenuPage.Shop);
    }

    public void RefreshVendorEditorButton()
    {
        if (MainMenuPanel.Instance is { } menu && menu) menu.RefreshButtonVendorEditor();
    }

    public bool PlayConversation(int inId, Action inFinished) => false;

    public void HideConversation() { }
}
