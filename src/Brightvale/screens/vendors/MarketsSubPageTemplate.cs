/*
 * Assembles the markets sub-page in code and fills the fields through which SubPageGlowfairs and
 * its components reach their parts. Build makes the page, the market panel with its controls and
 * the scrolling row; BuildCard makes one template card. No market card is put in the row here:
 * SubPageGlowfairs.Refresh asks for as many as there are markets. Buy and apply clicks are bound
 * here, while a card click goes through MarketElementUI to the page.
 */
using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.UI.Effects;
using Brightvale.UI.Layout;
using Brightvale.UI.Templates;
using Brightvale.UI.WidgetTemplates;
using Brightvale.UI.Widgets;

namespace Brightvale.Screens.Vendors;

/// <summary>
/// The markets sub-page as a host page puts it in its own template: the market's picture and description,
/// the buy, apply, locked and applied controls, and the row of market cards "MarketElement_{n}".
/// </summary>
public static class MarketsSubPageTemplate
{
    /// <summary>
    /// The page names its cells after the template object, so this name becomes the first part of
    /// each cell's name.
    /// </summary>
    public const string CardTemplateName = "MarketElement";
    public static readonly Vector2 CardSize = new(240, 260);

    /// <summary>Builds the sub-page filling the parent.</summary>
    public static SubPageGlowfairs Build(Transform inParent)
    {
        var root = UiBuild.Group("SubPageGlowfairs", inParent);
        var page = root.gameObject.AddComponent<SubPageGlowfairs>();
        var shelf = ScreenKit.TemplateShelf(root);
        page.MarketElementPrefab = BuildCard(shelf);

        var size = new Vector2(Screen.DesignWidth - 48, 760);
        var card = UiBuild.Card("MarketCard", root, size);
        // The offset 200 + 300 + 24 = 524 repeats the card band's offset (200) and height (300)
        // and adds a gap of 24; if the band moves or grows, this sum must change with it.
        UiFactory.Place(card, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, 200 + 300 + 24), size);
        var picture = UiFactory.CreateRoundedImage("ImageMarketPicture", card, new Vector2(size.X - 48, 380), UiStyle.NightLow, 24);
        // With a height of 760 this gives 380 - 24 - 190 = 166: half the picture's height (190)
        // above that is 356, which is 24 below the panel's top edge at 380.
        picture.rectTransform.anchoredPosition = new Vector2(0, size.Y / 2 - 24 - 190);
        picture.preserveAspect = true;
        picture.raycastTarget = false;
        page.ImageMarketPicture = picture;

        var detail = UiFactory.CreateRect("DetailUi", card, new Vector2(size.X - 48, 200));
        detail.anchoredPosition = new Vector2(0, -size.Y / 2 + 24 + 150 + 110);
        var detailUi = detail.gameObject.AddComponent<MarketDetailUI>();
        detailUi.TextName = ScreenKit.Label("TextName", detail, UiStyle.HeadingSize, UiStyle.Body, new Vector2(0, 70), new Vector2(size.X - 80, 60), TextAnchor.MiddleCenter, true);
        var info = UiFactory.CreateRect("GlowfairInfo", detail, new Vector2(size.X - 80, 120));
        info.anchoredPosition = new Vector2(0, -20);
        detailUi.TextDesc = ScreenKit.Label("TextDesc", info, UiStyle.TinySize, UiStyle.BodySecondary, Vector2.Zero, new Vector2(size.X - 80, 120), TextAnchor.UpperCenter);
        // Only the description sits under this object, so folding hides the text and leaves the
        // market's name visible.
        detailUi.GlowfairInfo = info.gameObject;
        page.DetailUi = detailUi;

        // The buy button, the apply button and both badges share this one position, y = -380 + 24
        // + 60 = -296. They don't collide because RefreshCurrentStatus shows at most one of them
        // at a time.
        var controls = new Vector2(0, -size.Y / 2 + 24 + 60);
        page.CostUi = CostTemplates.BuildCurrencyButton(card, controls, new Vector2(420, UiStyle.ButtonHeight));
        page.CostUi.name = "ButtonBuy";
        // The price display and the button are components of the same object, so hiding ButtonBuy
        // hides the price too.
        page.ButtonBuy = page.CostUi.GetComponent<Button>();
        page.ButtonBuy!.onClick.AddPersistentListener(page.OnButtonBuyClicked);
        page.ButtonApply = ScreenKit.Action("ButtonApply", card, "Label_Apply", controls, new Vector2(420, UiStyle.ButtonHeight), false);
        page.ButtonApply.onClick.AddPersistentListener(page.OnButtonApplyClicked);
        page.AppliedRoot = Badge(card, "AppliedRoot", "Label_Equipped", controls, UiStyle.Good);
        page.LockedRoot = Badge(card, "LockedRoot", "Label_Locked", controls, UiStyle.Disabled);

        var band = UiFactory.CreateImage("CardBand", root, new Vector2(Screen.DesignWidth, 300), UiStyle.Night.WithAlpha(0.55f), BuiltinSprites.RoundedRect(UiStyle.CardRadius));
        UiFactory.Place(band.rectTransform, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, 200), new Vector2(Screen.DesignWidth, 300));
        var (scroll, layout) = ScreenKit.Row("SlideIn", band.transform, new Vector2(Screen.DesignWidth, 288), Vector2.Zero, UiStyle.Gutter, 24);
        // The page handles the row through this component alone: its ContentRoot is the parent of
        // the cards, and it also takes the scroll reset and the slide-in animation.
        var slide = scroll.gameObject.AddComponent<SlideInLayoutGroup>();
        slide.ScrollRect = scroll;
        slide.LayoutGroup = layout;
        page.SlideIn = slide;
        return page;
    }

    private static GameObject Badge(Transform inCard, string inName, string inKey, Vector2 inPosition, Color inColor)
    {
        var badge = ScreenKit.Shape(inName, inCard, new Vector2(420, UiStyle.ButtonHeight), inPosition, inColor, UiStyle.ButtonRadius);
        ScreenKit.Key("Text", badge.transform, inKey, UiStyle.HeadingSize, UiStyle.White, Vector2.Zero, new Vector2(400, UiStyle.ButtonHeight), TextAnchor.MiddleCenter, true);
        // Starts hidden; the page shows the badge once a chosen market has the matching status.
        badge.gameObject.SetActive(false);
        return badge.gameObject;
    }

    private static MarketElementUI BuildCard(Transform inParent)
    {
        var card = UiBuild.Card(CardTemplateName, inParent, CardSize);
        // The clear image spans the card and serves as the button's target graphic, so it has to
        // exist before the button is set up.
        var hit = card.gameObject.AddComponent<Image>();
        hit.color = Color.Clear;
        // At 258 x 278 against the card's 240 x 260 the shape reaches 9 units past each edge. It
        // goes first among the children so that the later ones are drawn over it.
        var selected = ScreenKit.Shape("ImageSelected", card, CardSize + new Vector2(18, 18), Vector2.Zero, UiStyle.Primary, UiStyle.CardRadius + 8);
        selected.transform.SetAsFirstSibling();
        selected.gameObject.SetActive(false);
        var status = ScreenKit.Shape("StatusBand", card, new Vector2(CardSize.X - 24, 48), new Vector2(0, -CardSize.Y / 2 + 36), UiStyle.Disabled, 24);
        var statusColour = status.gameObject.AddComponent<EnumColor>();
        // Entries are picked by the market status number, here and in the texts below; both lists
        // need the same order and one entry for each status.
        statusColour.Colors = [UiStyle.Disabled, UiStyle.Primary, UiStyle.Secondary, UiStyle.Good];
        var statusText = ScreenKit.Label("EnumTextStatus", status.transform, UiStyle.TinySize, UiStyle.White, Vector2.Zero, new Vector2(CardSize.X - 24, 48), TextAnchor.MiddleCenter, true);
        var statusTexts = statusText.gameObject.AddComponent<EnumText>();
        statusTexts.Texts = ["Label_Locked", "Label_Buy", "Label_Owned", "Label_Equipped"];
        statusTexts.Localization = true;
        // Lies exactly over the status text; MarketElementUI.RefreshStatus shows one and hides the
        // other.
        var rank = ScreenKit.Label("TextRequirePlayerRank", status.transform, UiStyle.TinySize, UiStyle.DisabledText, Vector2.Zero, new Vector2(CardSize.X - 24, 48),
            TextAnchor.MiddleCenter, true);
        var icon = ScreenKit.IconImage("ImageIcon", card, 128, new Vector2(0, 40));
        var name = ScreenKit.Label("TextName", card, UiStyle.TinySize, UiStyle.Body, new Vector2(0, -42), new Vector2(CardSize.X - 24, 40), TextAnchor.MiddleCenter, true);
        var isNew = WidgetParts.NewBadge(card, new Vector2(CardSize.X / 2 - 50, CardSize.Y / 2 - 22));
        isNew.name = "ImageNew";
        var button = card.gameObject.AddComponent<Button>();
        button.targetGraphic = hit;
        card.gameObject.AddComponent<ClickFeedback>();
        var colour = card.gameObject.AddComponent<ImageColorMode>();
        // Only the icon is listed, so the grey of a market not owned is meant for the icon and not
        // for the whole card.
        colour.AutoIncludes = false;
        colour.Includes = [icon];
        var ui = card.gameObject.AddComponent<MarketElementUI>();
        ui.ButtonElement = button;
        ui.ImageIcon = icon;
        ui.ImageSelected = selected;
        ui.ImageNew = isNew.GetComponent<Image>();
        ui.IconColorMode = colour;
        ui.EnumTextStatus = statusTexts;
        ui.EnumColorStatus = statusColour;
        ui.TextRequirePlayerRank = rank;
        ui.TextName = name;
        return ui;
    }
}
