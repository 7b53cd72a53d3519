/*
 * Shows the profile popup and switches between its pages. Show stores the callback and asks
 * CanvasControl for the panel; Awake collects the tabs and pages from the two roots, and
 * BeforeOpen runs Refresh, which fills the card and counts and selects the rank page. A tab click
 * goes through OnButtonPageClicked to RefreshPage, which sets the tab marks and the visible page
 * together.
 */
using System.Globalization;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Player;
using Brightvale.Screens.Options;
using Brightvale.UI.Helpers;
using Brightvale.UI.Panels;

namespace Brightvale.Screens.Profile;

/// <summary>
/// The player's profile: the player card, vendors owned and customers invited, and three pages (the next
/// rank's requirements with rank-up, the totals, the items). Every opening starts on the rank page.
/// </summary>
public class PlayerPanelV2 : PopupScreenPanel
{
    public const string Name = "UIPrefabs/PlayerPanelV2";

    /// <summary>Run when the panel closes; each <see cref="Show"/> replaces it.</summary>
    public static Action? CloseCallback;

    public PlayerLevelUI? LevelUI;
    public Transform? PageButtonRoot;
    public Transform? PageRoot;
    public Text? TextVendorOwned;
    public Text? TextCustomerInvited;
    public List<PlayerPageButton> ListPageButton = new();
    public List<BasePlayerPage> ListPage = new();
    public EPlayerPageType CurrenPageType;

    public static PlayerPanelV2? Show(Action? inCloseCallback)
    {
        CloseCallback = inCloseCallback;
        return CanvasControl.Instance?.ShowPanel<PlayerPanelV2>(Name);
    }

    protected override void Awake()
    {
        if (EngineObject.IsLive(PageButtonRoot)) ListPageButton = PageButtonRoot.GetComponentsInChildren<PlayerPageButton>(true).ToList();
        // The true includes inactive objects: the template leaves the token and item pages
        // switched off, and without it they would be missing from ListPage.
        if (EngineObject.IsLive(PageRoot)) ListPage = PageRoot.GetComponentsInChildren<BasePlayerPage>(true).ToList();
    }

    protected override void BeforeOpen() => Refresh();

    public void Refresh()
    {
        var player = PlayerManager.Player;
        if (EngineObject.IsLive(LevelUI)) LevelUI.Refresh(player);
        // With no player loaded both counts read 0.
        UIHelper.SetText(TextCustomerInvited, (player?.Customers.GetTotalInvited() ?? 0).ToString(CultureInfo.InvariantCulture));
        UIHelper.SetText(TextVendorOwned, (player?.Vendors.GetTotalOwned() ?? 0).ToString(CultureInfo.InvariantCulture));
        RefreshPage(EPlayerPageType.Rank);
    }

    public void RefreshPage(EPlayerPageType inPage)
    {
        CurrenPageType = inPage;
        foreach (var button in ListPageButton)
            if (EngineObject.IsLive(button)) button.Selected = button.PageType == inPage;
        foreach (var page in ListPage)
        {
            if (!EngineObject.IsLive(page)) continue;
            var shown = page.PageType == inPage;
            page.gameObject.SetActive(shown);
            // A hidden page is not refreshed, so its texts can be out of date until its tab is
            // chosen again.
            if (shown) page.Refresh();
        }
    }

    public void OnButtonPageClicked(PlayerPageButton? inButton)
    {
        if (EngineObject.IsLive(inButton)) RefreshPage(inButton.PageType);
    }

    public BasePlayerPage? GetPage(EPlayerPageType inPage) => ListPage.Find(p => EngineObject.IsLive(p) && p.PageType == inPage);

    public PlayerPageButton? GetButton(EPlayerPageType inPage) => ListPageButton.Find(b => EngineObject.IsLive(b) && b.PageType == inPage);

    /// <summary>
    /// CloseCallback is read when the close action runs, not when it is created; PlayerPanel
    /// overrides this to run its own static callback.
    /// </summary>
    public virtual void OnButtonClose() => ClosePanel(() => CloseCallback?.Invoke());

    /// <summary>
    /// Goes through the virtual method, so back and the close button end the same way in
    /// PlayerPanel too.
    /// </summary>
    public override void OnBackButtonClicked() => OnButtonClose();

    public void OnButtonOptionClicked() => CanvasControl.Instance?.ShowPanel<OptionPanelV2>(OptionPanelV2.Name);
}
