/*
 * Builds the shop page's object tree in code and stores the parts the page needs in its fields.
 * BuildPage is the entry: it lays out the tabs, the area below them and two card templates, then
 * makes one scrolling page per shop type, a grid page or the featured one. The pages share
 * ScrollColumn, whose layout group stacks children in the order they are created, so the order of
 * the build calls is the order on screen. Sizes come from a few constants that the tabs, the page
 * area and the cards share.
 */
using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.Rendering;
using Brightvale.Engine.UI;
using Brightvale.Screens.Menu;
using Brightvale.UI.Templates;
using Brightvale.UI.Widgets;
using Brightvale.UI.WidgetTemplates;

namespace Brightvale.Screens.Shop;

/// <summary>
/// "UIPrefabs/MainMenuShopPageV2": the tabs under the top bar, and one scrolling page per shop type. The
/// featured page holds the carousel and its dots, the daily free draw, the coin gacha and the festival's card.
/// </summary>
public static class ShopTemplates
{
    /// <summary>The tabs in order: Shop-table id, the page that shows it.</summary>
    public static readonly (int ShopId, EShopType Page, string Icon)[] Tabs =
    [
        (3001, EShopType.Feature, "star"),
        (3002, EShopType.GiftPack, "gift"),
        (3003, EShopType.Item, "love_letter"),
        (3004, EShopType.Vendor, "convenience_store"),
    ];

    /// <summary>
    /// Used for the tab row and again in PageArea, so a taller row pushes the pages down with it.
    /// </summary>
    private const float TabHeight = 104f;
    /// <summary>
    /// Edge of a carousel dot's square tap cell, and the height of the row that holds the cells;
    /// the visible dot is only 26 across.
    /// </summary>
    private const float DotTap = 56f;
    /// <summary>
    /// Content width with one gutter left free on either side of the design width.
    /// </summary>
    private const float Width = Screen.DesignWidth - 2 * UiStyle.Gutter;

    public static GameObject BuildPage()
    {
        var root = UiBuild.PanelRoot("MainMenuShopPageV2");
        // The root stays inactive until the tabs, pages and fields are in place, so nothing below
        // it is active in the hierarchy while half built.
        root.SetActive(false);
        var page = root.AddComponent<MainMenuShopPageV2>();
        BuildTabs(root.transform, page);

        var area = PageArea(root.transform);
        // The shelf holds the card templates that pages keep as PrefabElement: the wide card for
        // the featured page, and one small card shared by the grid pages.
        var shelf = ScreenKit.TemplateShelf(root.transform);
        var small = ShopCardTemplates.BuildSmall(shelf);
        var wide = ShopCardTemplates.BuildWide(shelf);
        // Pages are added in the order of the enum's values, not of Tabs, and a type without a tab
        // would still get a page; look a page up by its Page value rather than by a tab's index.
        foreach (var type in Enum.GetValues<EShopType>())
            page.Pages.Add(type == EShopType.Feature ? BuildFeaturePage(area, page, wide) : BuildGridPage(area, type, small));
        page.FrontMask = UiBuild.FrontMask(root.transform);
        root.SetActive(true);
        return root;
    }

    /// <summary>The pages' area: between the tabs under the top bar and the page bar.</summary>
    internal static RectTransform PageArea(Transform inRoot)
    {
        var area = UiFactory.CreateRect("PageRoot", inRoot, Vector2.Zero);
        area.anchorMin = new Vector2(0, 0);
        area.anchorMax = new Vector2(1, 1);
        // The anchors span the whole root, so the offsets are margins. At the top, the tab row
        // starts 12 below the top bar and is 104 high, ending at 116; the margin of 104 + 24 = 128
        // leaves a gap of 12 under it.
        area.offsetMin = new Vector2(0, MainMenuTemplates.PageBarHeight + 8);
        area.offsetMax = new Vector2(0, -MainMenuTemplates.TopBarHeight - TabHeight - 24);
        return area;
    }

    private static void BuildTabs(Transform inRoot, MainMenuShopPageV2 inPage)
    {
        var bar = UiFactory.CreateRect("PageButtons", inRoot, new Vector2(Width, TabHeight));
        UiFactory.Place(bar, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -MainMenuTemplates.TopBarHeight - 12), new Vector2(Width, TabHeight));
        // The 3 counts the gaps of 16 between four tabs and has to follow the length of Tabs. Were
        // Width 1000, a tab would be (1000 - 48) / 4 = 238 wide, with centres at -381, -127, 127
        // and 381.
        var width = (Width - 3 * 16) / Tabs.Length;
        for (var i = 0; i < Tabs.Length; i++)
        {
            var (id, type, icon) = Tabs[i];
            var plate = UiFactory.CreateRoundedImage("ShopPageButton_" + id, bar, new Vector2(width, TabHeight), UiStyle.Card, UiStyle.ButtonRadius);
            plate.rectTransform.anchoredPosition = new Vector2(-Width / 2 + width / 2 + i * (width + 16), 0);
            // Made before the icon and the caption, so the highlight lies beneath them; it starts
            // hidden, with no tab marked as selected.
            var selected = ScreenKit.Shape("SelectedButton", plate.transform, new Vector2(width, TabHeight), Vector2.Zero, UiStyle.Primary, UiStyle.ButtonRadius);
            ScreenKit.Shape("Glow", selected.transform, new Vector2(width - 24, 30), new Vector2(0, 28), UiStyle.White.WithAlpha(0.2f), 15);
            selected.gameObject.SetActive(false);
            ScreenKit.IconImage("Icon", plate.transform, 60, new Vector2(-width / 2 + 52, 0), icon);
            // the caption starts past the icon, which touched its first letter
            var label = ScreenKit.Label("Text", plate.transform, UiStyle.SmallSize, UiStyle.Body, new Vector2(39, 0), new Vector2(width - 102, TabHeight - 16),
                TextAnchor.MiddleCenter, true);
            UiBuild.ShrinkToFit(label); // "Gegenstände" on one line
            var button = plate.gameObject.AddComponent<Button>();
            button.targetGraphic = plate;
            plate.gameObject.AddComponent<ClickFeedback>();
            var tab = plate.gameObject.AddComponent<ShopPageButtonV2>();
            // The tab carries both the table id and the page type from its Tabs entry, and
            // PageButtons keeps the order of Tabs.
            tab.PageButtonID = id;
            tab.PageType = type;
            tab.PageButton = button;
            tab.SelectedButton = selected.gameObject;
            tab.TextName = label;
            tab.TextColor = UiStyle.Body;
            inPage.PageButtons.Add(tab);
        }
    }

    /// <summary>A page that scrolls vertically, its content laid out top-down.</summary>
    private static (ShopPageUIV2 Page, RectTransform Content) ScrollPage(RectTransform inArea, EShopType inType)
    {
        // The type goes into the object's name, as in "ShopPage_Item", and into Page, which tells
        // the otherwise alike pages apart.
        var (scroll, content) = ScrollColumn("ShopPage_" + inType, inArea);
        var page = scroll.gameObject.AddComponent<ShopPageUIV2>();
        page.Page = inType;
        return (page, content);
    }

    /// <summary>A page area that scrolls vertically, its content laid out top-down.</summary>
    internal static (ScrollRect Scroll, RectTransform Content) ScrollColumn(string inName, RectTransform inArea)
    {
        var scroll = UiFactory.CreateScrollView(inName, inArea, Vector2.Zero, Color.Clear, true);
        // The view is created with zero size and takes its size from the area here.
        UiFactory.Stretch((RectTransform)scroll.transform);
        scroll.movementType = ScrollRect.MovementType.Clamped;
        var content = scroll.content!;
        var column = content.gameObject.AddComponent<VerticalLayoutGroup>();
        column.spacing = UiStyle.Gutter;
        column.padding = new RectOffset(0, 0, 8, 40);
        column.childAlignment = TextAnchor.UpperCenter;
        // With control and expansion off, the column only positions its children and leaves their
        // sizes alone, so whatever is added must bring its own size.
        column.childControlWidth = false;
        column.childControlHeight = false;
        column.childForceExpandWidth = false;
        column.childForceExpandHeight = false;
        // Makes the content as high as its column, which gives the scroll its range: children of
        // 100 and 340 need 8 + 100 + 340 + 40 = 488 plus one gutter.
        content.gameObject.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        return (scroll, content);
    }

    private static ShopPageUIV2 BuildGridPage(RectTransform inArea, EShopType inType, ShopProductUIV2 inCard)
    {
        var (page, content) = ScrollPage(inArea, inType);
        page.PrefabElement = inCard;
        (page.VendorFrame, page.VendorRoot) = Group(content, "VendorFrame", "VendorRoot", "Label_ShopVendors");
        (page.OtherFrame, page.OtherRoot) = Group(content, "OtherFrame", "OtherRoot", "Label_ShopGoods");
        // Grid pages leave the build hidden, while the featured page is left active.
        page.gameObject.SetActive(false);
        return page;
    }

    /// <summary>A titled group whose grid of cards grows with them.</summary>
    private static (GameObject Frame, Transform Root) Group(Transform inContent, string inFrame, string inRoot, string inTitle)
    {
        // The height of 100 is only a start: the fitter below replaces it with that of the title,
        // the gap of 12 and the grid. The width stays, as only the vertical fit is set.
        var frame = UiFactory.CreateRect(inFrame, inContent, new Vector2(Width, 100));
        var column = frame.gameObject.AddComponent<VerticalLayoutGroup>();
        column.spacing = 12;
        column.childAlignment = TextAnchor.UpperCenter;
        column.childControlWidth = false;
        column.childControlHeight = false;
        column.childForceExpandWidth = false;
        column.childForceExpandHeight = false;
        frame.gameObject.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        var title = ScreenKit.Key("TextTitle", frame, inTitle, UiStyle.HeadingSize, UiStyle.White, Vector2.Zero, new Vector2(Width - 24, 64), TextAnchor.MiddleLeft, true);
        UiBuild.Outlined(title, UiStyle.Night, 3);
        // The grid is the frame's second child and sizes itself, so added cards raise the grid,
        // then the frame, then the scrolling content.
        return (frame.gameObject, CardGrid(inRoot, frame, ShopCardTemplates.SmallSize, 3));
    }

    /// <summary>A grid of cards, so many across, that grows with them.</summary>
    internal static RectTransform CardGrid(string inName, Transform inParent, Vector2 inCellSize, int inColumns)
    {
        var grid = UiFactory.CreateRect(inName, inParent, new Vector2(Width, 10));
        var layout = grid.gameObject.AddComponent<GridLayoutGroup>();
        layout.cellSize = inCellSize;
        layout.spacing = new Vector2(UiStyle.Gutter, UiStyle.Gutter + 8);
        layout.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
        // Fixes the columns so that only rows are added: seven cards at three across make three
        // rows, with a height of three cells plus two gaps of a gutter and 8.
        layout.constraintCount = inColumns;
        layout.childAlignment = TextAnchor.UpperCenter;
        grid.gameObject.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        return grid;
    }

    private static ShopPageUIV2 BuildFeaturePage(RectTransform inArea, MainMenuShopPageV2 inShop, ShopProductUIV2 inCard)
    {
        var (page, content) = ScrollPage(inArea, EShopType.Feature);
        page.PrefabElement = inCard;

        // the carousel and its dots
        var carousel = UiFactory.CreateScrollView("SnapScroll", content, new Vector2(ShopCardTemplates.WideSize.X, ShopCardTemplates.WideSize.Y + 40), Color.Clear, false);
        var scroll = carousel.GetComponent<ScrollRect>()!;
        // Unrestricted movement without inertia means the scroll view neither holds the strip at
        // its ends nor lets it coast after a drag.
        scroll.movementType = ScrollRect.MovementType.Unrestricted;
        scroll.inertia = false;
        var strip = scroll.content!;
        var row = strip.gameObject.AddComponent<HorizontalLayoutGroup>();
        row.childAlignment = TextAnchor.MiddleLeft;
        row.childControlWidth = false;
        row.childControlHeight = false;
        row.childForceExpandWidth = false;
        row.childForceExpandHeight = false;
        // The strip grows sideways with its cards, the horizontal counterpart of the column's
        // vertical fit.
        strip.gameObject.AddComponent<ContentSizeFitter>().horizontalFit = ContentSizeFitter.FitMode.PreferredSize;
        // The same strip is the carousel's content and the page's root for packs, so what is put
        // there becomes a slide.
        page.SpacialPackRoot = strip;
        var snap = carousel.gameObject.AddComponent<ShopProductSnapScroll>();
        snap.ScrollSnap = scroll;
        snap.AutoScroll = true;
        snap.AutoScrollCheckInterval = 4f;
        inShop.SnapScroll = snap;

        var dots = UiFactory.CreateRect("ToggleGroup", content, new Vector2(Width, DotTap));
        var dotRow = dots.gameObject.AddComponent<HorizontalLayoutGroup>();
        // No spacing, so the tap cells touch and dot centres lie 56 apart; five dots take 280 of
        // the row.
        dotRow.spacing = 0;
        dotRow.childAlignment = TextAnchor.MiddleCenter;
        dotRow.childControlWidth = false;
        dotRow.childControlHeight = false;
        dotRow.childForceExpandWidth = false;
        dotRow.childForceExpandHeight = false;
        // the dot's template stays outside the row, so the row's cells never count it
        var dotShelf = ScreenKit.TemplateShelf(content);
        // The shelf hangs in the scrolling column, which would otherwise give it a place and a gap
        // of its own.
        dotShelf.gameObject.AddComponent<LayoutElement>().ignoreLayout = true;
        // a finger-sized clear tap area round each small dot: a tap takes the carousel to the dot's slide
        var dot = UiFactory.CreateImage("ToggleDot", dotShelf, new Vector2(DotTap, DotTap), Color.Clear);
        dot.gameObject.AddComponent<Button>().transition = Selectable.Transition.None;
        ScreenKit.Dot("Dot", dot.transform, 26, Vector2.Zero, UiStyle.White.WithAlpha(0.4f));
        // Lies exactly over the faint dot with the same size, so switching this one object on or
        // off is enough to mark a dot.
        ScreenKit.Dot("On", dot.transform, 26, Vector2.Zero, UiStyle.Primary).gameObject.SetActive(false);
        page.ToggleGroup = dots;
        page.ToggleDot = dot.gameObject.AddComponent<ShopPageDot>();
        // Page and carousel get the same row of dots: the page also holds the dot's template, the
        // carousel only the row.
        snap.DotRoot = dots;

        // From here the calls follow the screen from top to bottom: free draw, coin machine,
        // festival card, notice.
        BuildDailyFreeGacha(content, inShop);
        ShopGacha.Current.BuildCoinMachine(content, new Vector2(Width, 340));

        // the festival's card, or the notice that one is coming
        var festival = ShopCardTemplates.BuildFestival(content);
        inShop.ShopProductFestival = festival;
        var soon = UiBuild.Card("FestivalComingsoon", content, ShopCardTemplates.FestivalSize);
        ScreenKit.IconImage("Icon", soon, 150, new Vector2(-360, 0), "izakaya_lantern");
        ScreenKit.Key("TextFestival", soon, "Label_Festival", UiStyle.HeadingSize, UiStyle.PrimaryEdge, new Vector2(60, 44), new Vector2(640, 64), TextAnchor.MiddleLeft, true);
        ScreenKit.Key("TextComingSoon", soon, "Label_ComingSoon", UiStyle.BodySize, UiStyle.BodySecondary, new Vector2(60, -30), new Vector2(640, 56), TextAnchor.MiddleLeft);
        // A hidden child takes no room in the column, so the notice leaves no hole below the
        // festival card; both are handed to the shop page through its fields.
        soon.gameObject.SetActive(false);
        inShop.FestivalComingsoon = soon.gameObject;
        return page;
    }

    private static void BuildDailyFreeGacha(Transform inContent, MainMenuShopPageV2 inShop)
    {
        var size = new Vector2(Width, 250);
        var card = UiBuild.Card("DailyFreeGacha", inContent, size);
        // Positions count from the card's centre, so -half.X + n means n from the left edge. The
        // title, 400 wide at 420, and the count, 160 wide at 300, both begin at 220; the timer
        // follows at 400.
        var half = size / 2;
        ScreenKit.IconImage("Icon", card, 150, new Vector2(-half.X + 110, 0), "gift");
        ScreenKit.Key("TextTitle", card, "Label_DailyFreeGacha", UiStyle.HeadingSize, UiStyle.PrimaryEdge, new Vector2(-half.X + 420, 50), new Vector2(400, 64), TextAnchor.MiddleLeft, true);
        var count = WidgetParts.GoldNumber("TextDailyFreeGachaCount", card, UiStyle.BodySize, new Vector2(-half.X + 300, -36), new Vector2(160, 56), TextAnchor.MiddleLeft);
        inShop.TextDailyFreeGachaCount = count;
        var timer = ScreenKit.Label("CountdownUi", card, UiStyle.SmallSize, UiStyle.BodySecondary, new Vector2(-half.X + 530, -36), new Vector2(260, 56), TextAnchor.MiddleLeft, true);
        var countdown = timer.gameObject.AddComponent<TimerUi>();
        // The countdown component sits on the very label it writes to.
        countdown.TextTimer = timer;
        inShop.CountdownUi = countdown;
        var button = ScreenKit.Action("ButtonDailyFreeGacha", card, "Label_Free", new Vector2(half.X - 200, -10), new Vector2(300, UiStyle.ButtonHeight));
        inShop.ButtonDailyFreeGacha = button;
        // A grey cover with the button's size and caption, laid over it as its child. Despite its
        // name, showing it makes the button look disabled; it starts hidden.
        var allow = ScreenKit.Shape("DailyFreeGachaAllow", button.transform, new Vector2(300, UiStyle.ButtonHeight), Vector2.Zero, UiStyle.Disabled.WithAlpha(0.85f), UiStyle.ButtonRadius);
        ScreenKit.Key("Text", allow.transform, "Label_Free", UiStyle.BodySize, UiStyle.DisabledText, Vector2.Zero, new Vector2(300, UiStyle.ButtonHeight), TextAnchor.MiddleCenter, true);
        allow.gameObject.SetActive(false);
        inShop.DailyFreeGachaAllow = allow.gameObject;
        // wide enough for "Probabilidad"
        var info = ScreenKit.Action("ButtonGachaInfo", card, "Label_GachaRate", new Vector2(half.X - 135, half.Y - 44), new Vector2(200, 64), false);
        // This button ends 35 from the card's right edge (135 less half of 200) and 12 below its
        // top (44 less half of 64).
        inShop.ButtonGachaInfo = info;
    }
}
