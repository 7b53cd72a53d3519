/*
 * Builds the main menu's vendors page as one object tree and wires its components together.
 * BuildPage creates the root and the two tabs, then both sub-pages, each left inactive, and a
 * front mask over them. VendorList stacks its parts upwards from the page bar: card row, sort
 * button, level-and-rank block, stats block. It takes the widgets from VendorWidgetTemplates and
 * connects the upgrade buttons to SubPageVendors.
 */
using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Screens.Menu;
using Brightvale.UI.Rewards;
using Brightvale.UI.Templates;

namespace Brightvale.Screens.Vendors;

/// <summary>
/// "UIPrefabs/MainMenuVendorsPage": the tabs "ButtonPageVendors" and "ButtonMarketPage" under the top bar over
/// the vendor list "SubPageVendors" (the live page's cards "VendorElement_{n}", sort button, level-and-rank
/// block and stats block) and the market list "SubPageGlowfairs" of the decoration page.
/// </summary>
public static class VendorsPageTemplate
{
    /// <summary>
    /// The vendor list starts above the menu's page bar, so its offsets build on this height.
    /// </summary>
    private const float Bottom = MainMenuTemplates.PageBarHeight;
    private static readonly Vector2 TabSize = new(340, 100);

    public static GameObject BuildPage()
    {
        var root = UiBuild.PanelRoot("MainMenuVendorsPage");
        // The root stays inactive until its fields are filled, so that activation does not reach a
        // half-built page; it is switched on at the end.
        root.SetActive(false);
        var page = root.AddComponent<MainMenuVendorsPage>();

        var tabs = UiFactory.CreateRect("SubPageButtonRoot", root.transform, new Vector2(2 * TabSize.X + UiStyle.Gutter, TabSize.Y));
        UiFactory.Place(tabs, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -MainMenuTemplates.TopBarHeight - 20), tabs.sizeDelta);
        page.SubPageButtonRoot = tabs;
        // Half a tab plus half a gutter to each side of the centre leaves exactly one gutter
        // between the tabs.
        Tab(tabs, "ButtonPageVendors", "Label_Vendors", EVendorsPageType.Vendors, -(TabSize.X + UiStyle.Gutter) / 2);
        page.ButtonMarketPage = Tab(tabs, "ButtonMarketPage", "Label_Markets", EVendorsPageType.Glowfairs, (TabSize.X + UiStyle.Gutter) / 2);

        var pages = UiBuild.Group("SubPageRoot", root.transform);
        page.SubPageRoot = pages;
        VendorList(pages);
        MarketsSubPageTemplate.Build(pages).gameObject.SetActive(false);
        page.FrontMask = UiBuild.FrontMask(root.transform);
        root.SetActive(true);
        return root;
    }

    private static Button Tab(Transform inRoot, string inName, string inKey, EVendorsPageType inType, float inX)
    {
        var (button, selected) = PopupShell.Tab(inName, inRoot, inKey, new Vector2(inX, 0), TabSize);
        // The page type stored on the tab ties the button to its sub-page.
        var tab = button.gameObject.AddComponent<VendorsPageButton>();
        tab.PageType = inType;
        tab.ButtonPage = button;
        tab.ImageSelected = selected.GetComponent<Image>();
        return button;
    }

    private static void VendorList(Transform inPages)
    {
        var root = UiBuild.Group("SubPageVendors", inPages);
        var sub = root.gameObject.AddComponent<SubPageVendors>();
        var shelf = ScreenKit.TemplateShelf(root);
        // The card on the shelf serves as the pattern for the list's cards.
        sub.VendorElementPrefab = VendorWidgetTemplates.BuildCard(shelf, VendorScreenTemplates.CardTemplateName);

        var cards = VendorScreenTemplates.CardRow(root, Bottom + 12);
        sub.SlideIn = cards.SlideIn;
        sub.FocusVendors = cards.Focus;
        // Upper edge of the card row plus a gap of 8; the sort button and the info block are
        // placed from here, so a taller row moves both up.
        var strip = Bottom + 12 + VendorScreenTemplates.RowHeight + 8;
        sub.SortingUi = VendorScreenTemplates.SortButton(root, new Vector2(24 + 150, strip + 44));

        var infoSize = new Vector2(Screen.DesignWidth - 48, VendorWidgetTemplates.InfoHeight);
        var info = VendorWidgetTemplates.BuildInfo(root, infoSize, out _, out var edit);
        UiFactory.Place((RectTransform)info.transform, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, strip + 100), infoSize);
        // no placing on this page: the apply and remove block stays away
        edit.gameObject.SetActive(false);
        sub.InfoUi = info;
        // BuildInfo leaves its buttons without handlers, so these three lines make them work on
        // this page.
        info.ButtonLevelUp!.onClick.AddPersistentListener(sub.OnButtonLevelUpClicked);
        info.ButtonLevelUp10!.onClick.AddPersistentListener(sub.OnButtonLevelUp10Clicked);
        info.ButtonRankUp!.onClick.AddPersistentListener(sub.OnButtonRankUpClicked);

        var detailSize = new Vector2(620, 420);
        var detail = VendorWidgetTemplates.BuildDetail(root, detailSize);
        // Anchored bottom left, 24 above the info block: strip + 100 + 384 + 24 = strip + 508.
        UiFactory.Place((RectTransform)detail.transform, new Vector2(0, 0), new Vector2(0, 0), new Vector2(24, strip + 100 + infoSize.Y + 24), detailSize);
        sub.DetailUi = detail;

        var popup = root.gameObject.AddComponent<PopupObjects>();
        // Both blocks are listed so that they are handled as one popup.
        popup.Objects = [info.gameObject, detail.gameObject];
        sub.PopupInfo = popup;
        sub.FrontMask = UiBuild.FrontMask(root);
        root.gameObject.SetActive(false);
    }
}
