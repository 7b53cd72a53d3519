using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.Rendering;
using Brightvale.Engine.UI;
using Brightvale.UI.Templates;
using Brightvale.UI.Widgets;
using Brightvale.UI.WidgetTemplates;

namespace Brightvale.Screens.Shop;

/// <summary>
/// The product cards: the small card of the product grids, the wide card of the featured carousel and the
/// festival's card. Each carries its picture on a plate, name, amount, the rewards, the vendor with its stars,
/// the limit, the sale countdown, the discount ribbon, the sold-out mark and the price on the buy button.
/// </summary>
public static class ShopCardTemplates
{
    public static readonly Vector2 SmallSize = new(328, 500);
    public static readonly Vector2 WideSize = new(1000, 540);
    public static readonly Vector2 FestivalSize = new(1000, 300);

    public static ShopProductUIV2 BuildSmall(Transform inParent) => BuildSmall<ShopProductUIV2>(inParent);

    /// <summary>The small card with the given card class on it.</summary>
    public static T BuildSmall<T>(Transform inParent) where T : ShopProductUIV2
    {
        var card = UiBuild.Card(typeof(T).Name, inParent, SmallSize);
        var ui = card.gameObject.AddComponent<T>();
        var top = SmallSize.Y / 2;
        Picture(card, ui, 180, new Vector2(0, top - 130));
        ui.TextName = ScreenKit.Label("TextName", card, UiStyle.SmallSize, UiStyle.Body, new Vector2(0, top - 250), new Vector2(SmallSize.X - 32, 44), TextAnchor.MiddleCenter, true);
        // "Copie de Lancer d'anneaux" needs a little under the tiny size on one line
        Fit(ui.TextName, 20);
        ui.TextCount = WidgetParts.GoldNumber("TextCount", card, UiStyle.BodySize, new Vector2(40, top - 196), new Vector2(140, 48), TextAnchor.MiddleRight);
        // the reward plates start under the name's line and their amounts end on the buy button's top
        Rewards(card, ui, new Vector2(0, top - 322), 0.4f, 4);
        Common(card, ui, SmallSize, new Vector2(0, -top + 24 + 50), new Vector2(SmallSize.X - 40, 100));
        return ui;
    }

    public static ShopProductUIV2 BuildWide(Transform inParent) => BuildWide<ShopProductUIV2>(inParent);

    /// <summary>The wide card with the given card class on it.</summary>
    public static T BuildWide<T>(Transform inParent) where T : ShopProductUIV2
    {
        var card = UiBuild.Card(typeof(T).Name, inParent, WideSize);
        var glow = UiFactory.CreateImage("Glow", card, new Vector2(520, 520), UiStyle.Gold.WithAlpha(0.3f), BuiltinSprites.Shadow(200, 200));
        glow.rectTransform.anchoredPosition = new Vector2(-260, 30);
        glow.raycastTarget = false;
        var ui = card.gameObject.AddComponent<T>();
        Picture(card, ui, 300, new Vector2(-260, 40));
        ui.TextName = ScreenKit.Label("TextName", card, UiStyle.HeadingSize, UiStyle.Body, new Vector2(200, 190), new Vector2(540, 64), TextAnchor.MiddleLeft, true);
        Fit(ui.TextName, UiStyle.SmallSize);
        ui.TextCount = WidgetParts.GoldNumber("TextCount", card, UiStyle.HeadingSize, new Vector2(-170, -100), new Vector2(200, 60), TextAnchor.MiddleRight);
        Rewards(card, ui, new Vector2(200, 50), 0.6f, 3);
        Common(card, ui, WideSize, new Vector2(200, -170), new Vector2(420, UiStyle.ButtonHeight));
        return ui;
    }

    public static ShopProductAssign BuildFestival(Transform inParent)
    {
        var card = UiBuild.Card("ShopProductFestival", inParent, FestivalSize);
        var band = ScreenKit.Shape("Band", card, new Vector2(FestivalSize.X - 8, 60), new Vector2(0, FestivalSize.Y / 2 - 34), UiStyle.Bad.WithAlpha(0.85f), 28);
        ScreenKit.Key("TextFestival", band.transform, "Label_Festival", UiStyle.SmallSize, UiStyle.White, Vector2.Zero, new Vector2(600, 56), TextAnchor.MiddleCenter, true);
        var ui = card.gameObject.AddComponent<ShopProductAssign>();
        Picture(card, ui, 170, new Vector2(-380, -30));
        // ends a gutter before the buy button
        ui.TextName = ScreenKit.Label("TextName", card, UiStyle.BodySize, UiStyle.Body, new Vector2(-62, 20), new Vector2(396, 56), TextAnchor.MiddleLeft, true);
        Fit(ui.TextName, UiStyle.SmallSize);
        ui.TextCount = WidgetParts.GoldNumber("TextCount", card, UiStyle.BodySize, new Vector2(-90, -50), new Vector2(340, 52), TextAnchor.MiddleLeft);
        Common(card, ui, FestivalSize, new Vector2(320, -40), new Vector2(300, UiStyle.ButtonHeight));
        return ui;
    }

    private static void Fit(Text inText, int inMin)
    {
        inText.resizeTextForBestFit = true;
        inText.resizeTextMinSize = inMin;
        inText.resizeTextMaxSize = inText.fontSize;
    }

    /// <summary>The product's picture on a plate, with the vendor picture and its stars over it.</summary>
    private static void Picture(RectTransform inCard, ShopProductUIV2 inUi, float inSize, Vector2 inPosition)
    {
        var (plate, _, icon) = WidgetParts.IconPlate(inCard, inSize, inPosition, "IconRoot");
        inUi.IconRoot = plate.gameObject;
        inUi.ImageIcon = icon;
        var prefab = UiFactory.CreateRect("PrefabRoot", plate.transform, new Vector2(inSize, inSize));
        inUi.PrefabRoot = prefab;
        var vendor = ScreenKit.IconImage("ImageVendor", plate.transform, inSize * 0.8f, Vector2.Zero);
        vendor.gameObject.SetActive(false);
        inUi.ImageVendor = vendor;
        var stars = UiFactory.CreateRect("StarUI", vendor.transform, new Vector2(inSize, 40));
        stars.anchoredPosition = new Vector2(0, -inSize * 0.42f);
        var row = stars.gameObject.AddComponent<HorizontalLayoutGroup>();
        row.spacing = 2;
        row.childAlignment = TextAnchor.MiddleCenter;
        row.childControlWidth = false;
        row.childControlHeight = false;
        row.childForceExpandWidth = false;
        row.childForceExpandHeight = false;
        var star = ScreenKit.IconImage("Star", stars, 40, Vector2.Zero, RewardTemplates.StarIcon);
        star.gameObject.SetActive(false);
        var starUi = stars.gameObject.AddComponent<StarUI>();
        starUi.PrefabStar = star;
        starUi.ContentRoot = stars.gameObject;
        inUi.StarUI = starUi;
    }

    /// <summary>A row of small reward icons (the goods that are not vendors), the cells scaled down.</summary>
    private static void Rewards(RectTransform inCard, ShopProductUIV2 inUi, Vector2 inPosition, float inScale, int inMax)
    {
        var row = UiFactory.CreateRect("RewardRoot", inCard, new Vector2((200 * inScale + 8) * inMax, 260 * inScale));
        row.anchoredPosition = inPosition;
        var layout = row.gameObject.AddComponent<HorizontalLayoutGroup>();
        // the row lays the cells out by their unscaled width; the spacing takes the scaled-away part back
        layout.spacing = 8 - 200 * (1 - inScale);
        layout.childAlignment = TextAnchor.MiddleCenter;
        layout.childControlWidth = false;
        layout.childControlHeight = false;
        layout.childForceExpandWidth = false;
        layout.childForceExpandHeight = false;
        var shelf = ScreenKit.TemplateShelf(inCard);
        var cell = RewardTemplates.BuildRewardIcon(shelf);
        // the name is left to the detail a tap on the icon opens
        RewardTemplates.DrawScaled(cell, inScale);
        inUi.RewardRoot = row.gameObject;
        inUi.RewardUI = cell;
    }

    /// <summary>Limit, countdown, discount ribbon, sold-out mark and the price on the buy button.</summary>
    private static void Common(RectTransform inCard, ShopProductUIV2 inUi, Vector2 inSize, Vector2 inButtonPosition, Vector2 inButtonSize)
    {
        var half = inSize / 2;
        var limit = WidgetParts.Pill("LimitRoot", inCard, new Vector2(140, 48), new Vector2(half.X - 94, half.Y - 46));
        inUi.LimitRoot = limit.gameObject;
        inUi.TextLimitCount = WidgetParts.GoldNumber("TextLimitCount", limit.transform, UiStyle.TinySize, Vector2.Zero, new Vector2(136, 48));

        var timer = WidgetParts.Pill("TimerRoot", inCard, new Vector2(220, 48), new Vector2(-half.X + 134, -half.Y + 36 + inButtonSize.Y + 30));
        ScreenKit.IconImage("Clock", timer.transform, 36, new Vector2(-84, 0), "alarm_clock");
        var timerText = ScreenKit.Label("PeriodCountdown", timer.transform, UiStyle.TinySize, UiStyle.White, new Vector2(20, 0), new Vector2(170, 48), TextAnchor.MiddleCenter, true);
        var countdown = timerText.gameObject.AddComponent<TimerUi>();
        countdown.TextTimer = timerText;
        countdown.ColorDayIndex = countdown.ColorHourIndex = countdown.ColorMinuteIndex = countdown.ColorSecondIndex = CostTemplates.TextWhite;
        inUi.TimerRoot = timer.gameObject;
        inUi.PeriodCountdown = countdown;

        var discount = ScreenKit.Shape("ImageDiscount", inCard, new Vector2(150, 56), new Vector2(-half.X + 70, half.Y - 30), UiStyle.Bad, 28);
        discount.rectTransform.localEulerAngles = new Vector3(0, 0, 18);
        ScreenKit.Key("Text", discount.transform, "Label_Discount", UiStyle.TinySize, UiStyle.White, Vector2.Zero, new Vector2(146, 52), TextAnchor.MiddleCenter, true);
        discount.gameObject.SetActive(false);
        inUi.ImageDiscount = discount.gameObject;

        var cost = CostTemplates.BuildCurrencyButton(inCard, inButtonPosition, inButtonSize);
        if (cost.TextValue is { } value) UiBuild.Outlined(value, UiStyle.GoldOutline, 2);
        inUi.CostUi = cost;
        inUi.ButtonBuy = cost.GetComponent<Button>();

        var soldOut = ScreenKit.Shape("SoldOutRoot", inCard, inButtonSize, inButtonPosition, UiStyle.Disabled, UiStyle.ButtonRadius);
        ScreenKit.Key("Text", soldOut.transform, "Label_SoldOut", UiStyle.SmallSize, UiStyle.DisabledText, Vector2.Zero, inButtonSize, TextAnchor.MiddleCenter, true);
        soldOut.gameObject.SetActive(false);
        inUi.SoldOutRoot = soldOut.gameObject;

        var dot = ScreenKit.RedDot(inCard, new Vector2(half.X - 14, half.Y - 14));
        inUi.ObjectRedDot = dot;
    }
}
