/*
 * Passes the contest's requests straight on to the menu, the ads and the tutorial, keeping no
 * state of its own.
 */
using Brightvale.Data.Enums;
using Brightvale.Modes.Oogui;
using Brightvale.Online.Ads;
using Brightvale.Screens.Menu;
using Brightvale.Tutorial;

namespace Brightvale.Startup;

/// <summary>The eating contest's way to the main menu, the rewarded ads and its lesson.</summary>
public sealed class GameOoguiLinks : IOoguiLinks
{
    public void HideMainMenu()
    {
        // With no live menu there is nothing to hide, and the contest carries on without an error.
        if (MainMenuPanel.Instance is { } menu && menu) menu.AlphaHide(true, true, true);
    }

    public void ShowMainMenu()
    {
        if (MainMenuPanel.Instance is { } menu && menu) menu.AlphaShow(false);
    }

    public void ShowAds(EAdType inType, Action<bool>? inCallback, bool inUseCoupon) => AdsHelper.ShowAds(inType, inCallback, inUseCoupon);

    public bool CheckTutorialBigEater() => TutorialHelper.CheckTutorialBigEater();
}
