/*
 * Builds the whole festival panel in code and wires its components to the objects they drive.
 * BuildPanel makes the window from top to bottom, then the two pages, each with a scroll list and
 * a cell template kept on a shelf, and last the tabs that belong to them. The root stays inactive
 * during the work and is switched on just before it is returned. Positions are plain numbers that
 * depend on each other, so moving one block usually means checking its neighbours.
 */
using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.Rendering;
using Brightvale.Engine.UI;
using Brightvale.UI.Costs;
using Brightvale.UI.Templates;
using Brightvale.UI.WidgetTemplates;
using Brightvale.UI.Widgets;

namespace Brightvale.Modes.Festival;

/// <summary>
/// "UIPrefabs/FestivalPanel": a cream window under the festival's title, the time left and the token count,
/// two tabs ("FestivalPageButton_1" missions, "FestivalPageButton_2" prizes) over a list of cells
/// ("FestivalMissionElement_{n}" with "ButtonCollect", "FestivalPrizeElement_{n}" with "ButtonToken" and "ButtonPrice").
/// </summary>
public static class FestivalTemplates
{
    /// <summary>
    /// The vertical layout adds up against this height. The list is 1180 high and starts 40 above
    /// the bottom edge, so its top is 1640 - 1220 = 420 below the window's top, exactly where the
    /// tabs end.
    /// </summary>
    private static readonly Vector2 WindowSize = new(980, 1640);
    private static readonly Vector2 ListSize = new(920, 1180);
    /// <summary>
    /// Narrower than the 920 of the list, which leaves 10 on either side of a centred cell.
    /// </summary>
    private const float CellWidth = 900f;

    public static GameObject BuildPanel()
    {
        var root = UiBuild.PanelRoot("FestivalPanel");
        // Inactive until the end, so that the components wake only when their references are set.
        // A cell or tab that hooks its buttons on waking would otherwise find them null.
        root.SetActive(false);
        UiBuild.Dim(root.transform);
        var panel = root.AddComponent<FestivalPanel>();
        var window = UiBuild.Card("Window", root.transform, WindowSize, new Vector2(0, -20));
        var title = UiBuild.Ribbon(window, "", 700);
        panel.TextTitle = title;
        panel.ButtonClose = ModeKit.CloseButton(window);

        var picture = UiFactory.CreateRect("PictureRoot", window, new Vector2(900, 150));
        UiFactory.Place(picture, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -80), new Vector2(900, 150));
        panel.PictureRoot = picture.gameObject;
        panel.TitlePicture = ModeKit.Image("TitlePicture", picture, new Vector2(140, 140), new Vector2(-360, 0));
        panel.TextDescription = ModeKit.Label("TextDescription", picture, UiStyle.BodySize, UiStyle.Body, new Vector2(80, 0), new Vector2(700, 140),
            TextAnchor.MiddleLeft, true);
        // Takes the same place and size as PictureRoot and starts hidden, so the two are
        // alternatives: showing both would draw one over the other.
        var prefab = UiFactory.CreateRect("PrefabRoot", window, new Vector2(900, 150));
        UiFactory.Place(prefab, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -80), new Vector2(900, 150));
        prefab.gameObject.SetActive(false);
        panel.PrefabRoot = prefab.gameObject;

        // With its top at 244 the strip begins 14 below the picture, which ends at 80 + 150 = 230.
        var info = UiFactory.CreateRoundedImage("InfoStrip", window, new Vector2(900, 84), UiStyle.CardInset, 42);
        UiFactory.Place(info.rectTransform, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -244), new Vector2(900, 84));
        info.raycastTarget = false;
        // Spans -430 to 90 across the strip, clear of the token plate, which spans 170 to 430.
        panel.MsgRemainTime = ModeKit.Label("MsgRemainTime", info.transform, UiStyle.SmallSize, UiStyle.Body, new Vector2(-170, 0), new Vector2(520, 70),
            TextAnchor.MiddleLeft, true);
        var token = UiFactory.CreateRoundedImage("TokenValue", info.transform, new Vector2(260, 64), UiStyle.Night.WithAlpha(0.8f), 32);
        token.rectTransform.anchoredPosition = new Vector2(300, 0);
        token.raycastTarget = false;
        var tokenValue = token.gameObject.AddComponent<TokenValueUI>();
        tokenValue.ImageIcon = ModeKit.Image("Icon", token.transform, new Vector2(56, 56), new Vector2(-92, 0));
        tokenValue.TextNumber = ModeKit.Label("TextNumber", token.transform, UiStyle.SmallSize, UiStyle.Gold, new Vector2(30, 0), new Vector2(170, 60),
            TextAnchor.MiddleCenter, true);
        panel.TokenValue = tokenValue;

        var pages = UiFactory.CreateRect("PageRoot", window, ListSize);
        UiFactory.Place(pages, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, 40), ListSize);
        panel.PageRoot = pages.gameObject;
        // The shelf holds the cell templates and the unused tab. The pages reach their template
        // through ElementPrefab, so it must live as long as the panel does.
        var shelf = ModeKit.TemplateShelf(root.transform);
        var missionPage = BuildMissionPage(pages, shelf);
        var prizePage = BuildPrizePage(pages, shelf);
        // The tabs are 430 wide and centred at -225 and 225, which leaves a gap of 20 between
        // them. Their centre at 372 plus half of 96 puts the lower edge at 420, on the list's top.
        var missionTab = Tab(window, EFestivalPageType.MissionPage, "Label_FestivalMission", new Vector2(-225, -372));
        var prizeTab = Tab(window, EFestivalPageType.PrizePage, "Label_FestivalPrize", new Vector2(225, -372));
        missionPage.PageButton = missionTab;
        prizePage.PageButton = prizeTab;
        // Unlike the button list below, this one has no entry for None: the mission page is at 0
        // here while its tab is at 1. Do not use one index for both.
        panel.ListPage = [missionPage, prizePage];
        // indexed by page type: None has no tab
        var none = UiFactory.CreateRect("FestivalPageButton_0", shelf, Vector2.Zero).gameObject.AddComponent<FestivalPageButton>();
        // The order must follow the numbers of EFestivalPageType, so a new page type needs its tab
        // at the matching position.
        panel.ListPageButton = [none, missionTab, prizeTab];
        // Made after the window and the shelf, as a later child of the root, so that it can cover
        // them.
        panel.FrontMask = UiBuild.FrontMask(root.transform).transform;
        root.SetActive(true);
        return root;
    }

    /// <summary>
    /// Makes one tab: a plate that takes the taps, a highlight over it, a label and a red dot. The
    /// number of the page type ends its name, as in "FestivalPageButton_1" for missions.
    /// </summary>
    private static FestivalPageButton Tab(RectTransform inWindow, EFestivalPageType inType, string inKey, Vector2 inPosition)
    {
        var plate = UiFactory.CreateRoundedImage("FestivalPageButton_" + (int)inType, inWindow, new Vector2(430, 96), UiStyle.CardInset, 48);
        UiFactory.Place(plate.rectTransform, new Vector2(0.5f, 1), new Vector2(0.5f, 0.5f), inPosition, new Vector2(430, 96));
        var selected = UiFactory.CreateRoundedImage("ImageSelected", plate.transform, new Vector2(430, 96), UiStyle.Primary, 48);
        // The highlight covers the whole plate, so it must leave the taps to the plate, which is
        // the button's graphic.
        selected.raycastTarget = false;
        var tab = plate.gameObject.AddComponent<FestivalPageButton>();
        tab.PageType = inType;
        tab.ImageSelected = selected.gameObject;
        tab.TextLabel = ModeKit.Key("Text", plate.transform, inKey, UiStyle.BodySize, UiStyle.Body, Vector2.Zero, new Vector2(400, 90), TextAnchor.MiddleCenter, true);
        tab.Button = plate.gameObject.AddComponent<Button>();
        tab.Button.targetGraphic = plate;
        plate.gameObject.AddComponent<ClickFeedback>();
        // The plate reaches 215 and 48 from its centre, so the dot sits just inside the upper
        // right corner.
        tab.ObjectRedDot = ModeKit.RedDot(plate.transform, new Vector2(200, 38));
        return tab;
    }


    /// <summary>
    /// Stays active, while the prize page is switched off as it is built, so missions are what a
    /// new panel shows first.
    /// </summary>
    private static FestivalMissionPage BuildMissionPage(RectTransform inPages, Transform inShelf)
    {
        var rect = UiFactory.CreateStretched("FestivalMissionPage", inPages);
        var page = rect.gameObject.AddComponent<FestivalMissionPage>();
        page.PageType = EFestivalPageType.MissionPage;
        var (scroll, content) = ModeKit.List("ScrollView", rect, ListSize, Vector2.Zero, UiStyle.Gutter);
        page.ScrollView = scroll;
        page.ContentRoot = content;
        page.ElementPrefab = BuildMissionCell(inShelf);
        return page;
    }

    private static FestivalPrizePage BuildPrizePage(RectTransform inPages, Transform inShelf)
    {
        var rect = UiFactory.CreateStretched("FestivalPrizePage", inPages);
        var page = rect.gameObject.AddComponent<FestivalPrizePage>();
        page.PageType = EFestivalPageType.PrizePage;
        // The template is handed over separately and is not a child of the content, so the page
        // does not count it among its prizes.
        var (scroll, content) = ModeKit.List("ScrollView", rect, ListSize, Vector2.Zero, UiStyle.Gutter);
        page.ScrollView = scroll;
        page.ContentRoot = content;
        page.ElementPrefab = BuildPrizeCell(inShelf);
        // Both pages stretch over the same PageRoot, so only one may be visible at a time.
        rect.gameObject.SetActive(false);
        return page;
    }


    private static FestivalMissionElement BuildMissionCell(Transform inShelf)
    {
        const float height = 240f;
        // The page's default name is used so that a cell is called the same whether the name comes
        // from the template or from the fallback.
        var cell = ModeKit.Cell(FestivalMissionPage.DefaultCellName, inShelf, new Vector2(CellWidth, height), UiStyle.White);
        var ui = cell.gameObject.AddComponent<FestivalMissionElement>();
        var plate = UiFactory.CreateImage("IconPlate", cell, new Vector2(150, 150), UiStyle.CardInset, BuiltinSprites.Circle(128));
        plate.rectTransform.anchoredPosition = new Vector2(-360, 10);
        plate.raycastTarget = false;
        ui.ImageIcon = ModeKit.Image("ImageIcon", plate.transform, new Vector2(110, 110), Vector2.Zero);
        // The texts span -280 to 200, between the icon plate, which ends at -285, and the collect
        // button, which begins at 240.
        ui.TextName = ModeKit.Label("TextName", cell, UiStyle.BodySize, UiStyle.Body, new Vector2(-40, 70), new Vector2(480, 56), TextAnchor.MiddleLeft, true);
        ui.TextDesc = ModeKit.Label("TextDesc", cell, UiStyle.TinySize, UiStyle.BodySecondary, new Vector2(-40, 14), new Vector2(480, 50), TextAnchor.MiddleLeft);
        ui.Progress = ModeKit.Progress("Progress", cell, new Vector2(480, 44), new Vector2(-40, -50));
        var reward = RewardTemplates.BuildRewardIcon(cell);
        reward.transform.localScale = new Vector3(0.62f, 0.62f, 1f);
        // over its collect button, with room under the cell's top edge
        ((RectTransform)reward.transform).anchoredPosition = new Vector2(340, 24);
        reward.TextName!.gameObject.SetActive(false); // too small to read here; the icon's detail names it
        ui.RewardUi = reward;
        var collect = ModeKit.Action("ButtonCollect", cell, "Label_Collect", new Vector2(340, -70), new Vector2(200, UiStyle.SmallButtonHeight));
        ui.ButtonCollect = collect;
        // Depends on a child named "Face" in the button that ModeKit builds. If there is none,
        // ImageCollect stays null.
        ui.ImageCollect = collect.transform.Find("Face")?.GetComponent<Image>();
        // Lies exactly where the collect button is and starts hidden. It takes no taps, so it
        // cannot block the button beneath it.
        var done = UiFactory.CreateRoundedImage("ObjectFullComplete", cell, new Vector2(200, 70), UiStyle.Good, 35);
        done.rectTransform.anchoredPosition = new Vector2(340, -70);
        done.raycastTarget = false;
        ModeKit.Key("Text", done.transform, "Label_Collected", UiStyle.SmallSize, UiStyle.White, Vector2.Zero, new Vector2(190, 64), TextAnchor.MiddleCenter, true);
        done.gameObject.SetActive(false);
        ui.ObjectFullComplete = done.gameObject;
        var holder = cell.gameObject.AddComponent<LayoutElement>();
        // Gives a layout the cell's fixed size, so rows keep their height whatever their texts
        // hold.
        holder.preferredWidth = CellWidth;
        holder.preferredHeight = height;
        return ui;
    }

    private static FestivalPrizeElement BuildPrizeCell(Transform inShelf)
    {
        const float height = 230f;
        var cell = ModeKit.Cell(FestivalPrizePage.DefaultCellName, inShelf, new Vector2(CellWidth, height), UiStyle.White);
        var ui = cell.gameObject.AddComponent<FestivalPrizeElement>();
        var reward = RewardTemplates.BuildRewardIcon(cell);
        reward.transform.localScale = new Vector3(0.78f, 0.78f, 1f);
        ((RectTransform)reward.transform).anchoredPosition = new Vector2(-350, 4);
        reward.TextName!.gameObject.SetActive(false); // the cell names the prize beside it
        ui.RewardUi = reward;
        ui.TextName = ModeKit.Label("TextName", cell, UiStyle.BodySize, UiStyle.Body, new Vector2(-20, 60), new Vector2(420, 56), TextAnchor.MiddleLeft, true);
        ui.MsgPrizeCount = ModeKit.Label("MsgPrizeCount", cell, UiStyle.TinySize, UiStyle.BodySecondary, new Vector2(-20, 6), new Vector2(420, 44), TextAnchor.MiddleLeft);
        // Both currency buttons come from the same builder, so each is renamed afterwards to tell
        // them apart. The token button spans -150 to 110 and the price button 160 to 420.
        var token = CostTemplates.BuildCurrencyButton(cell, new Vector2(-20, -62), new Vector2(260, UiStyle.SmallButtonHeight));
        token.name = "ButtonToken";
        ui.CostToken = token;
        ui.ButtonToken = token.GetComponent<Button>();
        var price = CostTemplates.BuildCurrencyButton(cell, new Vector2(290, -62), new Vector2(260, UiStyle.SmallButtonHeight));
        price.name = "ButtonPrice";
        ui.CostPrice = price;
        ui.ButtonPrice = price.GetComponent<Button>();
        // Spans 10 to 270 and so overlaps both buttons. That works because RefreshPrice shows it
        // only when the prize is not collectable, and then hides the two buttons.
        var sold = UiFactory.CreateRoundedImage("SoldOutRoot", cell, new Vector2(260, 76), UiStyle.Disabled, 38);
        sold.rectTransform.anchoredPosition = new Vector2(140, -62);
        sold.raycastTarget = false;
        // the disabled pair of colours: white hardly read on the grey plate
        ModeKit.Key("Text", sold.transform, "Label_SoldOut", UiStyle.SmallSize, UiStyle.DisabledText, Vector2.Zero, new Vector2(250, 70), TextAnchor.MiddleCenter, true);
        sold.gameObject.SetActive(false);
        ui.SoldOutRoot = sold.gameObject;
        // 16 in from the right and upper edges: 900 / 2 - 16 = 434 and 230 / 2 - 16 = 99.
        ui.ObjectRedDot = ModeKit.RedDot(cell, new Vector2(CellWidth / 2 - 16, height / 2 - 16));
        var holder = cell.gameObject.AddComponent<LayoutElement>();
        holder.preferredWidth = CellWidth;
        holder.preferredHeight = height;
        return ui;
    }
}
