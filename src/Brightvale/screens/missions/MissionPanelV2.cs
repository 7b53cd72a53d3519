/*
 * Switches between the mission pages and keeps the page buttons in step. BeforeOpen clears what
 * was shown last, AfterOpen shows the daily page, and a tap on a page button leads to ShowPage.
 * ShowPage sets ActivePage, from which the button states and CurrentPage are worked out.
 */
using Brightvale.Data.Enums;
using Brightvale.Engine.Core;
using Brightvale.Framework;
using Brightvale.Screens.Menu;
using Brightvale.UI.Panels;

namespace Brightvale.Screens.Missions;

/// <summary>
/// The daily missions, weekly missions and achievements behind a row of page buttons. It always opens
/// on the daily page, and announces every page it shows or hides for the tutorial.
/// </summary>
public class MissionPanelV2 : PopupScreenPanel
{
    public const string Name = "UIPrefabs/MissionPanelV2";

    public List<BaseMissionPageUIV2?> Pages = new();
    public List<MissionPageButtonV2?> PageButtons = new();
    public BaseMissionPageUIV2? ActivePage;

    /// <summary>
    /// Closing hides the pages but leaves ActivePage set, so the page's own active flag is checked
    /// too; a closed panel gives None.
    /// </summary>
    public EMissionPage CurrentPage =>
        EngineObject.IsLive(ActivePage) && ActivePage.gameObject.activeSelf ? ActivePage.Page : EMissionPage.None;

    protected override void BeforeOpen()
    {
        HideAllPages();
        ActivePage = null;
        RefreshPageButton();
    }

    protected override void AfterOpen() => ShowPage(EMissionPage.DailyMission);

    protected override void AfterClose() => HideAllPages();

    private void HideAllPages()
    {
        foreach (var page in Pages)
            if (EngineObject.IsLive(page)) page.gameObject.SetActive(false);
    }

    public void ShowPage(EMissionPage inPage)
    {
        // Cleared first, so that if no live page matches, all pages end up hidden and ActivePage
        // stays null.
        ActivePage = null;
        foreach (var page in Pages)
        {
            if (!EngineObject.IsLive(page)) continue;
            if (page.Page == inPage)
            {
                page.gameObject.SetActive(true);
                ActivePage = page;
                page.Refresh();
                // The message is built from the page object's name, so renaming that object
                // changes what listeners must wait for.
                FrameworkManager.Send(page.gameObject.name + "_Show");
            }
            else
            {
                page.gameObject.SetActive(false);
                FrameworkManager.Send(page.gameObject.name + "_Hide");
            }
        }
        // This reads ActivePage, so it must come after the loop.
        RefreshPageButton();
        RefreshRedDots();
    }

    public void OnButtonMissionPageClicked(MissionPageButtonV2? inButton)
    {
        // A tap for the page already shown is dropped, so it neither refreshes the page nor sends
        // the messages again.
        if (!EngineObject.IsLive(inButton) || inButton.PageType == CurrentPage) return;
        ShowPage(inButton.PageType);
    }

    /// <summary>Closes and takes the player to the shop, where VIP is sold.</summary>
    public void OnButtonVipClicked()
    {
        ClosePanel();
        var menu = MainMenuPanel.Instance;
        if (EngineObject.IsLive(menu) && menu.PageType != EMainMenuPage.Shop) menu.SetPage(EMainMenuPage.Shop);
    }

    public void OnButtonCloseClicked() => ClosePanel();

    public override void OnBackButtonClicked() => ClosePanel();

    public virtual void RefreshPageButton()
    {
        var shown = EngineObject.IsLive(ActivePage) ? ActivePage.Page : EMissionPage.None;
        foreach (var button in PageButtons)
        {
            if (!EngineObject.IsLive(button)) continue;
            // The shown page's button cannot be tapped and wears the marker; the others are the
            // reverse.
            if (EngineObject.IsLive(button.ButtonPage)) button.ButtonPage.interactable = button.PageType != shown;
            Brightvale.UI.Helpers.UIHelper.SetActive(button.SelectBtn, button.PageType == shown);
        }
    }

    /// <summary>
    /// Redraws the shown page in place, without sending show or hide messages.
    /// </summary>
    public void RefreshActivePage()
    {
        if (EngineObject.IsLive(ActivePage)) ActivePage.Refresh();
    }

    public MissionPageButtonV2? GetPageButton(int inIndex) => inIndex >= 0 && inIndex < PageButtons.Count ? PageButtons[inIndex] : null;
}
