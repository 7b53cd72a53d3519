/*
 * Builds in code the object trees of the older shop page and of the purchase confirm panel, and
 * hands each root back active. No shop data is read here: the builders only create widgets and
 * store them in the fields of the components that later draw from them. For the page, one tab and
 * two cards are put on a template shelf and become the PrefabElement of the tab list and of the
 * two pages, whose Refresh methods fill the content roots from them. Each root stays inactive
 * until its fields are set.
 */
using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Screens.Menu;
using Brightvale.UI.Rewards;
using Brightvale.UI.Templates;
using Brightvale.UI.Widgets;
using Brightvale.UI.WidgetTemplates;

namespace Brightvale.Screens.Shop;

/// <summary>
/// "UIPrefabs/MainMenuShopPage" (a row of tabs "ShopPageButton_{id}" from the Shop table over the large page
/// "ShopPageLarge" of wide cards or the small page "ShopPageSmall" of three-across cards, each under its shop's
/// name) and "UIPrefabs/ProductConfirmPanel". The cards are the live shop's cards.
/// </summary>
public static class ShopPageTemplate
{
    private const float TabHeight = 104f;
    private const float TabWidth = 236f;
    private const float Width = Screen.DesignWidth - 2 * UiStyle.Gutter;

    public static GameObject BuildPage()
    {
        var root = UiBuild.PanelRoot("MainMenuShopPage");
        // Inactive while it is being wired, so components wake with their references in place:
        // ShopPageButton.Awake, for one, adds its tap listener only if PageButton is already set.
        root.SetActive(false);
        var page = root.AddComponent<MainMenuShopPage>();
        var shelf = ScreenKit.TemplateShelf(root.transform);
        page.PageButtonList = Tabs(root.transform, shelf);

        var area = ShopTemplates.PageArea(root.transform);
        page.ShopPageLarge = Page("ShopPageLarge", area, Card(ShopCardTemplates.BuildWide<ShopProductUI>(shelf)), ShopCardTemplates.WideSize, 1);
        page.ShopPageSmall = Page("ShopPageSmall", area, Card(ShopCardTemplates.BuildSmall<ShopProductUI>(shelf)), ShopCardTemplates.SmallSize, 3);
        page.FrontMask = UiBuild.FrontMask(root.transform);
        root.SetActive(true);
        return root;
    }

    /// <summary>
    /// Builds the scrolling tab row and its single template tab; ShopPageButtonsListUI.Refresh
    /// leaves the row without tabs if either ContentRoot or PrefabElement is missing.
    /// </summary>
    private static ShopPageButtonsListUI Tabs(Transform inRoot, Transform inShelf)
    {
        var (scroll, layout) = ScreenKit.Row("PageButtonList", inRoot, new Vector2(Width, TabHeight + 8), Vector2.Zero, 16, 0);
        // Replaces the zero position given to the row: it hangs from the top centre, 12 units
        // below the top bar.
        UiFactory.Place((RectTransform)scroll.transform, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -MainMenuTemplates.TopBarHeight - 12),
            new Vector2(Width, TabHeight + 8));
        var plate = UiFactory.CreateRoundedImage("ShopPageButton", inShelf, new Vector2(TabWidth, TabHeight), UiStyle.Card, UiStyle.ButtonRadius);
        var label = ScreenKit.Label("TextPage", plate.transform, UiStyle.SmallSize, UiStyle.Body, Vector2.Zero, new Vector2(TabWidth - 24, TabHeight - 16),
            TextAnchor.MiddleCenter, true);
        // The caption shrinks between the two sizes below to fit its box of 212 by 88 (the 236 by
        // 104 tab less its margins).
        label.resizeTextForBestFit = true;
        label.resizeTextMinSize = UiStyle.TinySize;
        label.resizeTextMaxSize = UiStyle.SmallSize;
        var button = plate.gameObject.AddComponent<Button>();
        button.targetGraphic = plate;
        // the selected tab keeps its bookmark colour instead of greying out
        var colors = button.colors;
        // SetSelected makes the chosen tab non-interactable, which brings in the disabled tint;
        // white multiplies to no change.
        colors.disabledColor = Color.White;
        button.colors = colors;
        plate.gameObject.AddComponent<ClickFeedback>();
        var tab = plate.gameObject.AddComponent<ShopPageButton>();
        tab.PageButton = button;
        tab.TextPage = label;
        tab.ImagePage = plate;
        // 108 right and 42 up from the centre, so 10 units in from the tab's top right corner.
        tab.ObjectRedDot = ScreenKit.RedDot(plate.transform, new Vector2(TabWidth / 2 - 10, TabHeight / 2 - 10));
        var list = scroll.gameObject.AddComponent<ShopPageButtonsListUI>();
        list.PrefabElement = tab;
        list.ContentRoot = layout.transform;
        return list;
    }

    // The older card shows "sold out" as a text, and its model root beside the picture rather than on it.
    private static ShopProductUI Card(ShopProductUI inCard)
    {
        var card = inCard.transform;
        // Without a plate holding a "Text" child, the card keeps its SoldOutRoot as it was.
        if (inCard.SoldOutRoot is { } plate && plate.transform.Find("Text")?.GetComponent<Text>() is { } text)
        {
            // Must leave the plate before the plate is destroyed, or the text would go with it; it
            // then takes the plate's position, as its own was relative to the plate.
            text.transform.SetParent(card, false);
            ((RectTransform)text.transform).anchoredPosition = ((RectTransform)plate.transform).anchoredPosition;
            text.name = "TextSoldOut";
            text.color = UiStyle.Bad;
            UiBuild.Outlined(text, UiStyle.White, 2);
            text.gameObject.SetActive(false);
            inCard.TextSoldOut = text;
            // Cleared so that the card does not keep a reference to the destroyed plate.
            inCard.SoldOutRoot = null;
            EngineObject.DestroyImmediate(plate);
        }
        if (inCard.PrefabRoot is { } prefab && inCard.IconRoot is { } icon)
        {
            // As a child of the card at the icon's position, the model no longer depends on the
            // icon object being active.
            prefab.SetParent(card, false);
            ((RectTransform)prefab).anchoredPosition = ((RectTransform)icon.transform).anchoredPosition;
        }
        return inCard;
    }

    /// <summary>
    /// Puts the shop title above a card grid of the given cell size and column count; Data and
    /// OnProductClicked are left for the owner to set before Refresh.
    /// </summary>
    private static ShopPageUI Page(string inName, RectTransform inArea, ShopProductUI inCard, Vector2 inCellSize, int inColumns)
    {
        var (scroll, content) = ShopTemplates.ScrollColumn(inName, inArea);
        var title = ScreenKit.Label("TextTitle", content, UiStyle.HeadingSize, UiStyle.White, Vector2.Zero, new Vector2(Width - 24, 64), TextAnchor.MiddleLeft, true);
        UiBuild.Outlined(title, UiStyle.Night, 3);
        var page = scroll.gameObject.AddComponent<ShopPageUI>();
        page.PrefabElement = inCard;
        page.ContentRoot = ShopTemplates.CardGrid("ContentRoot", content, inCellSize, inColumns);
        page.TextTitle = title;
        // Switched off on its own account, so activating the root shows neither page until one is
        // chosen.
        scroll.gameObject.SetActive(false);
        return page;
    }

    public static GameObject BuildConfirmPanel()
    {
        var size = new Vector2(900, 900);
        var root = UiBuild.PanelRoot("ProductConfirmPanel");
        root.SetActive(false);
        UiBuild.Dim(root.transform);
        var panel = root.AddComponent<ProductConfirmPanel>();
        var card = UiBuild.Card("Window", root.transform, size);
        // Offsets count from the window's centre: top is 450, which puts the product name at 300,
        // and -top is the lower edge from which the buy row is measured upward.
        var top = size.Y / 2;
        UiBuild.Ribbon(card, UiText.Get("Label_Buy", "購買"));
        panel.TextProductName = ScreenKit.Label("TextProductName", card, UiStyle.HeadingSize, UiStyle.Body, new Vector2(0, top - 150), new Vector2(800, 64),
            TextAnchor.MiddleCenter, true);
        panel.ListRewardUi = ConfirmPanelTemplate.RewardRow("ListRewardUi", card, new Vector2(820, 320), new Vector2(0, 20));
        (panel.ButtonCancel, panel.CostUi, panel.ButtonBuy) = ConfirmPanelTemplate.BuyRow(card, -top + UiStyle.Padding + UiStyle.ButtonHeight / 2, 340, 400);
        panel.UseDoTweenAnimation = true;
        panel.FrontMask = UiBuild.FrontMask(root.transform).transform;
        root.SetActive(true);
        return root;
    }
}
