/*
 * Builds the purchase confirmation popup in code and stores its parts in ProductConfirmPanelV2's
 * fields. Build lays out the name, the preview frame with overlapping vendor and customer parts,
 * the reward row and the buy row, taking positions from the card's centre; small helpers build the
 * composite pieces. Near the end, PinTo anchors the name to the top edge and the rewards and
 * buttons to the bottom, so they keep to their edges when the card's height changes. RewardRow and
 * BuyRow are internal, so other templates in the assembly can use them.
 */
using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.UI.Costs;
using Brightvale.UI.Rewards;
using Brightvale.UI.Templates;
using Brightvale.UI.Widgets;
using Brightvale.UI.WidgetTemplates;

namespace Brightvale.Screens.Shop;

/// <summary>
/// "UIPrefabs/ProductConfirmPanelV2": a cream card with the product's name, the 3D preview of its vendors
/// and customers with their details and the browse arrows, the other rewards, and cancel beside the price.
/// </summary>
public static class ConfirmPanelTemplate
{
    public static readonly Vector2 CardSize = new(980, 1420);
    /// <summary>The card's height without a preview: the name, the rewards and the buy row.</summary>
    public const float CompactHeight = 700;

    public static GameObject Build()
    {
        var root = UiBuild.PanelRoot("ProductConfirmPanelV2");
        // Inactive while it is built, so the panel component does not wake before its fields are
        // set.
        root.SetActive(false);
        UiBuild.Dim(root.transform);
        var panel = root.AddComponent<ProductConfirmPanelV2>();
        var card = UiBuild.Card("Window", root.transform, CardSize);
        var top = CardSize.Y / 2;
        UiBuild.Ribbon(card, UiText.Get("Label_Buy", "購買"));
        panel.TextProductName = ScreenKit.Label("TextProductName", card, UiStyle.HeadingSize, UiStyle.Body, new Vector2(0, top - 140), new Vector2(880, 64), TextAnchor.MiddleCenter, true);

        // the preview of one vendor or customer at a time
        var frame = UiFactory.CreateRect("ModelFrame", card, new Vector2(900, 760));
        frame.anchoredPosition = new Vector2(0, top - 520);
        panel.ModelFrame = frame.gameObject;
        panel.ModelViewVendor = PreviewTemplates.BuildModelView(frame, new Vector2(640, 560), new Vector2(0, 90));
        panel.ModelViewVendor.name = "ModelViewVendor";
        // Lies exactly over the vendor's view, as CustomerUI does over VendorUI, so the panel has
        // to show one kind and hide the other.
        panel.ModelViewCustomer = PreviewTemplates.BuildModelView(frame, new Vector2(640, 560), new Vector2(0, 90));
        panel.ModelViewCustomer.name = "ModelViewCustomer";
        var vendorIcon = ScreenKit.IconImage("ImageVendor", frame, 110, new Vector2(-260, 310));
        panel.ImageVendor = vendorIcon;
        panel.ButtonPrev = ScreenKit.Action("ButtonPrev", frame, "Label_Prev", new Vector2(-390, 90), new Vector2(100, 160), false);
        panel.ButtonNext = ScreenKit.Action("ButtonNext", frame, "Label_Next", new Vector2(390, 90), new Vector2(100, 160), false);
        Arrow(panel.ButtonPrev, "◀");
        Arrow(panel.ButtonNext, "▶");

        var vendor = UiFactory.CreateRect("VendorUI", frame, new Vector2(880, 180));
        vendor.anchoredPosition = new Vector2(0, -290);
        panel.VendorUI = vendor.gameObject;
        panel.TextVendorName = ScreenKit.Label("TextVendorName", vendor, UiStyle.BodySize, UiStyle.Body, new Vector2(-80, 60), new Vector2(600, 56), TextAnchor.MiddleLeft, true);
        panel.TextVendorDesc = ScreenKit.Label("TextVendorDesc", vendor, UiStyle.TinySize, UiStyle.BodySecondary, new Vector2(0, -30), new Vector2(860, 100), TextAnchor.UpperLeft);
        panel.FavoriteIconUI = FavoritePill(vendor, new Vector2(330, 60));

        var customer = UiFactory.CreateRect("CustomerUI", frame, new Vector2(880, 180));
        customer.anchoredPosition = new Vector2(0, -290);
        panel.CustomerUI = customer.gameObject;
        panel.TextCustomerName = ScreenKit.Label("TextCustomerName", customer, UiStyle.BodySize, UiStyle.Body, new Vector2(-80, 60), new Vector2(600, 56), TextAnchor.MiddleLeft, true);
        var rarity = WidgetParts.Pill("EnumColorRarity", customer, new Vector2(200, 48), new Vector2(330, 60));
        var rarityColor = rarity.gameObject.AddComponent<EnumColor>();
        // Entry i belongs with entry i of rarityEnum.Texts below, so keep the two lists in the
        // same order.
        rarityColor.Colors = [RewardPlates.Common, RewardPlates.Rare, RewardPlates.Legendary];
        panel.EnumColorRarity = rarityColor;
        var rarityText = ScreenKit.Label("EnumTextRarity", rarity.transform, UiStyle.TinySize, UiStyle.White, Vector2.Zero, new Vector2(196, 48), TextAnchor.MiddleCenter, true);
        var rarityEnum = rarityText.gameObject.AddComponent<EnumText>();
        rarityEnum.Texts = ["Label_Rarity_0", "Label_Rarity_1", "Label_Rarity_2"];
        rarityEnum.Localization = true;
        panel.EnumTextRarity = rarityEnum;
        // Three columns of 270 at a step of 290 leave 20 between them.
        panel.TextHp = Stat(customer, "TextHp", "Label_Hp", -290);
        panel.TextMoveSpeed = Stat(customer, "TextMoveSpeed", "Label_MoveSpeed", 0);
        panel.TextDefense = Stat(customer, "TextDefense", "Label_Defense", 290);

        // the other rewards
        panel.ListRewardUI = RewardRow("ListRewardUI", card, new Vector2(880, 280), new Vector2(0, -top + 330));

        // cancel beside the price
        (panel.ButtonCancel, panel.CostUi, panel.ButtonBuy) = BuyRow(card, -top + UiStyle.Padding + UiStyle.ButtonHeight / 2, 360, 420);

        // the name keeps to the top edge and the rest to the bottom, so the card can close up without a preview
        PinTo(panel.TextProductName.rectTransform, 1, top);
        // With the 1420 high card the row sits at -380, which becomes 330 above the bottom edge.
        // At CompactHeight the bottom is at -350, so the row moves to -20 and its top to 120,
        // while the name, centred 140 below the top, ends at 178; the two do not collide.
        PinTo((RectTransform)panel.ListRewardUI.transform, 0, top);
        PinTo((RectTransform)panel.ButtonCancel.transform, 0, top);
        PinTo((RectTransform)panel.CostUi.transform, 0, top);

        panel.UseDoTweenAnimation = true;
        // Made after the card, so it is a later child of the root and is drawn over it.
        panel.FrontMask = UiBuild.FrontMask(root.transform).transform;
        root.SetActive(true);
        return root;
    }

    /// <summary>A centred row of reward icons, its cell template on a shelf of the card.</summary>
    internal static RewardListUI RewardRow(string inName, RectTransform inCard, Vector2 inSize, Vector2 inPosition)
    {
        var list = UiFactory.CreateRect(inName, inCard, inSize);
        list.anchoredPosition = inPosition;
        var grid = list.gameObject.AddComponent<HorizontalLayoutGroup>();
        grid.spacing = UiStyle.Gutter;
        grid.childAlignment = TextAnchor.MiddleCenter;
        // The layout neither sizes nor stretches the icons; they keep their own size and are
        // packed around the centre.
        grid.childControlWidth = false;
        grid.childControlHeight = false;
        grid.childForceExpandWidth = false;
        grid.childForceExpandHeight = false;
        var rewards = list.gameObject.AddComponent<RewardListUI>();
        // The template's parent is the card's shelf rather than this list, so the layout group
        // does not give it a place among the rewards.
        rewards.PrefabElement = RewardTemplates.BuildRewardIcon(ScreenKit.TemplateShelf(inCard));
        rewards.ContentRoot = list.gameObject;
        return rewards;
    }

    /// <summary>Cancel on the left, the price on the buy button "ButtonBuy" on the right.</summary>
    internal static (Button Cancel, CurrencyUI Cost, Button? Buy) BuyRow(RectTransform inCard, float inY, float inCancelWidth, float inBuyWidth)
    {
        var gap = UiStyle.Gutter + 16;
        // Left edge of the pair when centred: with widths 360 and 420 and gap g it is -(390 + g /
        // 2), which puts cancel's centre at -(210 + g / 2) and the buy button's at 180 + g / 2.
        var left = -(inCancelWidth + inBuyWidth + gap) / 2;
        var cancel = ScreenKit.Action("ButtonCancel", inCard, "Label_Cancel", new Vector2(left + inCancelWidth / 2, inY), new Vector2(inCancelWidth, UiStyle.ButtonHeight), false);
        var cost = CostTemplates.BuildCurrencyButton(inCard, new Vector2(left + inCancelWidth + gap + inBuyWidth / 2, inY), new Vector2(inBuyWidth, UiStyle.ButtonHeight));
        cost.name = "ButtonBuy";
        return (cancel, cost, cost.GetComponent<Button>());
    }

    /// <summary>Moves a centre-placed part's anchor to the card's top (1) or bottom (0) edge, where it stays.</summary>
    private static void PinTo(RectTransform inPart, float inEdge, float inHalfHeight)
    {
        // Read before the anchors change, because anchoredPosition is measured from them.
        // Subtracting or adding half the height then names the same spot from the new edge: 570
        // above the centre of a 1420 high card becomes 570 - 710 = -140 from the top.
        var at = inPart.anchoredPosition;
        inPart.anchorMin = inPart.anchorMax = new Vector2(0.5f, inEdge);
        inPart.anchoredPosition = new Vector2(at.X, at.Y + (inEdge > 0 ? -inHalfHeight : inHalfHeight));
    }

    private static void Arrow(Button inButton, string inGlyph)
    {
        var label = UiBuild.ButtonText(inButton);
        if (label is null) return;
        // Removed so that it cannot put the localised Label_Prev or Label_Next back over the
        // glyph.
        EngineObject.DestroyImmediate(label.GetComponent<TextLocalize>());
        label.text = inGlyph;
    }

    private static FavoriteIconUI FavoritePill(Transform inParent, Vector2 inPosition)
    {
        var kind = WidgetParts.Pill("FavoriteIconUI", inParent, new Vector2(200, 48), inPosition);
        var kindText = ScreenKit.Label("Text", kind.transform, UiStyle.TinySize, UiStyle.White, Vector2.Zero, new Vector2(196, 48), TextAnchor.MiddleCenter, true);
        var kindEnum = kindText.gameObject.AddComponent<EnumText>();
        // One key per value, picked by position, so a new kind needs its entry in the matching
        // place.
        kindEnum.Texts = ["Label_Favorite_0", "Label_Favorite_1", "Label_Favorite_2", "Label_Favorite_3", "Label_Favorite_4"];
        kindEnum.Localization = true;
        var favorite = kind.gameObject.AddComponent<FavoriteIconUI>();
        favorite.EnumTextFavorite = kindEnum;
        return favorite;
    }

    /// <summary>
    /// Adds a fixed caption and returns the value's text below it, the one part the panel has to
    /// fill.
    /// </summary>
    private static Text Stat(Transform inParent, string inName, string inLabel, float inX)
    {
        ScreenKit.Key("Label" + inName, inParent, inLabel, UiStyle.TinySize, UiStyle.BodySecondary, new Vector2(inX, -10), new Vector2(270, 40), TextAnchor.MiddleCenter);
        return ScreenKit.Label(inName, inParent, UiStyle.SmallSize, UiStyle.Body, new Vector2(inX, -56), new Vector2(270, 48), TextAnchor.MiddleCenter, true);
    }
}
