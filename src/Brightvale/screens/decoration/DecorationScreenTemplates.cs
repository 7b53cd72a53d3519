/*
 * Builds the decoration page in code and wires its fields. BuildPage makes an inactive root, adds
 * the tabs, the decoration group with its cell template, row and detail card, and the markets
 * group, then activates the root once the references are in place. BuildTab, BuildCell and
 * BuildDetail each return the component they assembled, and BuildPage stores it on the page. What
 * is visible later is decided by MainMenuDecorationPage and the components' own Refresh methods.
 */
using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.Rendering;
using Brightvale.Engine.UI;
using Brightvale.Player.Items;
using Brightvale.Screens.Menu;
using Brightvale.Screens.Vendors;
using Brightvale.UI.Layout;
using Brightvale.UI.Templates;
using Brightvale.UI.WidgetTemplates;
using Brightvale.UI.Widgets;

namespace Brightvale.Screens.Decoration;

/// <summary>
/// "UIPrefabs/MainMenuDecorationPage": the tabs under the top bar, the market in view, the chosen
/// decoration's card and the row of cells "DecorationElementUI_{n}" above the page bar; the markets tab
/// holds the markets sub-page.
/// </summary>
public static class DecorationScreenTemplates
{
    public static readonly Vector2 CellSize = new(200, 220);
    public static readonly Vector2 TabSize = new(160, 120);

    /// <summary>The tabs in order: page, icon and caption.</summary>
    public static readonly (EDecorationPageType Page, string Icon, string Caption)[] Tabs =
    [
        (EDecorationPageType.Festival, "tada", "Label_Festival"),
        (EDecorationPageType.Road, "bricks", "Label_Road"),
        (EDecorationPageType.StreetLight, "izakaya_lantern", "Label_StreetLight"),
        (EDecorationPageType.CameraEffect, "crescent_moon", "Label_CameraEffect"),
        (EDecorationPageType.CrossRoad, "fountain", "Label_CrossRoad"),
        (EDecorationPageType.Glowfair, "bridge_at_night", "Label_Markets"),
    ];

    /// <summary>
    /// Height taken by the page bar at the foot of the screen; the cell band and the detail card
    /// are stacked up from it.
    /// </summary>
    private const float Bottom = MainMenuTemplates.PageBarHeight;
    private const float RowHeight = 260f;

    public static GameObject BuildPage()
    {
        var root = UiBuild.PanelRoot("MainMenuDecorationPage");
        // Awake of the page, the tabs and the cell reads fields that are filled only after
        // AddComponent, such as ListPageButton and ButtonElement. The root stays inactive until
        // the end so that Awake finds them set.
        root.SetActive(false);
        var page = root.AddComponent<MainMenuDecorationPage>();

        var tabsTop = -MainMenuTemplates.TopBarHeight - 20;
        // Leaves 24 at each side and shares the rest among the tabs. With a design width of 1080
        // the step would be (1080 - 48) / 6 = 172, so the first centre lies at 24 + 86 = 110 and
        // tabs 160 wide stand 12 apart.
        var step = (Screen.DesignWidth - 48) / Tabs.Length;
        for (var i = 0; i < Tabs.Length; i++)
        {
            var (type, icon, caption) = Tabs[i];
            var tab = BuildTab(root.transform, type, icon, caption);
            UiFactory.Place((RectTransform)tab.transform, new Vector2(0, 1), new Vector2(0.5f, 1), new Vector2(24 + step * (i + 0.5f), tabsTop), TabSize);
            page.ListPageButton.Add(tab);
            // These two tabs also get fields of their own, because the page hides the festival tab
            // when no festival runs and the markets tab below the required rank.
            if (type == EDecorationPageType.Festival) page.PageButtonFestival = tab;
            if (type == EDecorationPageType.Glowfair) page.ButtonGlowfair = tab.gameObject;
        }

        var decorations = UiBuild.Group("PageDecoration", root.transform);
        page.PageDecoration = decorations.gameObject;
        var shelf = ScreenKit.TemplateShelf(decorations);
        // The page fills its row from this one cell, asking for as many as there are decorations.
        page.PrefabElementUi = BuildCell(shelf);

        var size = new Vector2(Screen.DesignWidth, RowHeight);
        var band = UiFactory.CreateImage("CellBand", decorations, size, UiStyle.Night.WithAlpha(0.55f), BuiltinSprites.RoundedRect(UiStyle.CardRadius));
        UiFactory.Place(band.rectTransform, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, Bottom + 12), size);
        var (scroll, layout) = ScreenKit.Row("SlideIn", band.transform, size - new Vector2(0, 12), Vector2.Zero, UiStyle.Gutter, 24);
        var slide = scroll.gameObject.AddComponent<SlideInLayoutGroup>();
        slide.ScrollRect = scroll;
        slide.LayoutGroup = layout;
        page.SlideIn = slide;
        // The card's bottom edge clears the band: 12 below the band, 260 for the band and 16 of
        // gap, so 288 above the page bar.
        page.DetailUi = BuildDetail(decorations, Bottom + 12 + RowHeight + 16, page);

        var markets = UiBuild.Group("PageGlowfair", root.transform);
        var sub = MarketsSubPageTemplate.Build(markets);
        page.PageGlowfair = sub;
        page.ImageMarketPicture = sub.ImageMarketPicture is { } picture ? picture.gameObject : null;
        sub.gameObject.SetActive(false);

        page.FrontMask = UiBuild.FrontMask(root.transform);
        root.SetActive(true);
        return root;
    }

    private static DecorationSubPageButton BuildTab(Transform inParent, EDecorationPageType inType, string inIcon, string inCaption)
    {
        var plate = UiFactory.CreateRoundedImage("DecorationPageButton_" + (int)inType, inParent, TabSize, UiStyle.Card, 28);
        var selected = ScreenKit.Shape("ButtonSlected", plate.transform, TabSize, Vector2.Zero, UiStyle.Primary, 28);
        selected.gameObject.SetActive(false);
        ScreenKit.IconImage("Icon", plate.transform, 64, new Vector2(0, 18), inIcon);
        var caption = ScreenKit.Key("Caption", plate.transform, inCaption, UiStyle.TinySize, UiStyle.Body, new Vector2(0, -36), new Vector2(TabSize.X - 8, 36), TextAnchor.MiddleCenter, true);
        // Long captions shrink to fit, down to size 18.
        caption.resizeTextForBestFit = true;
        caption.resizeTextMinSize = 18;
        caption.resizeTextMaxSize = UiStyle.TinySize;
        var button = plate.gameObject.AddComponent<Button>();
        button.targetGraphic = plate;
        plate.gameObject.AddComponent<ClickFeedback>();
        var tab = plate.gameObject.AddComponent<DecorationSubPageButton>();
        tab.PageType = inType;
        tab.ButtonPage = button;
        tab.ButtonSlected = selected.gameObject;
        return tab;
    }

    private static DecorationElementUI BuildCell(Transform inParent)
    {
        var (card, hit, selected) = ScreenKit.CellCard(MainMenuDecorationPage.ElementName, inParent, CellSize);
        var (_, _, icon) = WidgetParts.IconPlate(card, 160, new Vector2(0, 10), "ImagePlate");
        // The centre lies 30 in from the top right corner, at (70, 80) on a 200 by 220 card; being
        // 56 wide, the dot stops 2 short of both edges.
        var equipped = ScreenKit.Dot("ImageEquiped", card, 56, new Vector2(CellSize.X / 2 - 30, CellSize.Y / 2 - 30), UiStyle.Good);
        ScreenKit.IconImage("Check", equipped.transform, 36, Vector2.Zero).sprite = BuiltinSprites.Check(64);
        equipped.gameObject.SetActive(false);
        var locked = WidgetParts.Pill("ImageLock", card, new Vector2(150, 44), new Vector2(0, -CellSize.Y / 2 + 30));
        ScreenKit.Key("Text", locked.transform, "Label_Locked", UiStyle.TinySize - 4, UiStyle.White, Vector2.Zero, new Vector2(146, 44), TextAnchor.MiddleCenter, true);
        var (button, colour) = ScreenKit.CellButton(card, hit, icon);
        var ui = card.gameObject.AddComponent<DecorationElementUI>();
        ui.ButtonElement = button;
        ui.ImageIcon = icon;
        ui.ImageSelected = selected;
        ui.ImageEquiped = equipped;
        ui.ImageLock = locked;
        ui.ColorMode = colour;
        return ui;
    }

    private static DecorationDetailUI BuildDetail(Transform inParent, float inBottom, MainMenuDecorationPage inPage)
    {
        var size = new Vector2(Screen.DesignWidth - 48, 300);
        var card = UiBuild.Card("DetailUi", inParent, size);
        UiFactory.Place(card, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, inBottom), size);
        var ui = card.gameObject.AddComponent<DecorationDetailUI>();
        // Across the card come a margin of 24, the text, a gap of 24, the 440 wide button and a
        // margin of 24. For a card 1032 wide the text gets 1032 - 48 - 440 - 24 = 520 and is
        // centred at -516 + 24 + 260 = -232, so it ends at 28, while the button starts at 272 -
        // 220 = 52.
        var textW = size.X - 48 - 440 - 24;
        var textX = -size.X / 2 + 24 + textW / 2;
        ui.TextName = ScreenKit.Label("TextName", card, UiStyle.HeadingSize, UiStyle.Body, new Vector2(textX, 80), new Vector2(textW, 64), TextAnchor.MiddleLeft, true);
        ui.TextDesc = ScreenKit.Label("TextDesc", card, UiStyle.SmallSize, UiStyle.BodySecondary, new Vector2(textX, -30), new Vector2(textW, 140), TextAnchor.UpperLeft);

        // The buy button, the apply button and the applied mark share this place, so which of them
        // shows is left to DecorationDetailUI.Refresh.
        var buttonAt = new Vector2(size.X / 2 - 24 - 220, -50);
        var buttonSize = new Vector2(440, UiStyle.ButtonHeight);
        ui.CostBuy = CostTemplates.BuildCurrencyButton(card, buttonAt, buttonSize);
        ui.CostBuy.name = "ButtonBuy";
        ui.ButtonBuy = ui.CostBuy.GetComponent<Button>();
        // Clicks go to the page, which acts on its CurrentElement rather than on the card's own
        // Info.
        ui.ButtonBuy!.onClick.AddPersistentListener(inPage.OnButtonBuyClicked);
        ui.ButtonApply = ScreenKit.Action("ButtonApply", card, "Label_Apply", buttonAt, buttonSize, false);
        ui.ButtonApply.onClick.AddPersistentListener(inPage.OnButtonApplyClicked);
        var label = UiBuild.ButtonText(ui.ButtonApply)!;
        // The button's fixed localised text is removed at once, before EnumText is added, so that
        // the two do not both write the label.
        EngineObject.DestroyImmediate(label.GetComponent<TextLocalize>()!);
        var apply = label.gameObject.AddComponent<EnumText>();
        // The order is the index passed to SetEnum in DecorationDetailUI, so the two must change
        // together.
        apply.Texts = ["Label_Apply", "Label_Equipped"];
        apply.Localization = true;
        ui.EnumTextApply = apply;
        var applied = ScreenKit.Shape("TextApplied", card, buttonSize, buttonAt, UiStyle.Good, UiStyle.ButtonRadius);
        ScreenKit.Key("Text", applied.transform, "Label_Equipped", UiStyle.HeadingSize, UiStyle.White, Vector2.Zero, buttonSize, TextAnchor.MiddleCenter, true);
        applied.gameObject.SetActive(false);
        ui.TextApplied = applied.gameObject;
        var preview = WidgetParts.Pill("ObjectPreview", card, new Vector2(300, 60), new Vector2(buttonAt.X, 80));
        ScreenKit.Key("Text", preview.transform, "Label_Preview", UiStyle.SmallSize, UiStyle.Gold, Vector2.Zero, new Vector2(290, 56), TextAnchor.MiddleCenter, true);
        ui.ObjectPreview = preview.gameObject;
        // Stays hidden until RefreshDetail shows it for the first chosen cell.
        card.gameObject.SetActive(false);
        return ui;
    }
}
