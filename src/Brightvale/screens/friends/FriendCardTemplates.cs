/*
 * Builds the widget trees of the friends screens in code and hands back the component that later
 * fills them. Row makes a FriendElementUI, puts a Card inside it for the player's identity, and
 * for the search result and detail box adds three Count boxes and a VendorStrip. Nothing here
 * reads player data: each builder sets sizes, positions and click targets and stores the created
 * widgets in the component's fields, which the component's refresh methods use afterwards.
 * Positions are offsets from the parent's centre, so left and right edges are minus and plus half
 * the width.
 */
using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.Rendering;
using Brightvale.Engine.UI;
using Brightvale.Screens.Profile;
using Brightvale.UI.Templates;
using Brightvale.UI.Tweeners;
using Brightvale.UI.WidgetTemplates;
using Brightvale.UI.Widgets;

namespace Brightvale.Screens.Friends;

/// <summary>
/// The pieces of the friends screens: a compact player card (icon with level, name, rank banner), the
/// friend row "FriendElementUI" with its visit, accept and remove buttons, and the vendor strip.
/// </summary>
public static class FriendCardTemplates
{
    /// <summary>
    /// The horizontal offsets in Row are tuned to this width, so changing it means checking again
    /// that the texts and buttons don't overlap.
    /// </summary>
    public const float RowWidth = 904f;
    public const float RowHeight = 250f;

    // the line under a card's name and banner, clear of the icon and of the buttons on the right
    public const float FootLeft = -RowWidth / 2 + 190;
    /// <summary>
    /// The line runs from -452 + 190 = -262 to 178, just short of the action buttons, whose left
    /// edge is 302 - 120 = 182. Its start matches the left edge of the name in the card above.
    /// </summary>
    public const float FootWidth = 440f;

    private static readonly Color AcceptEdge = Color.FromHex("#2E9A55");

    /// <summary>A player card in a strip of the given size: the icon plate on the left, the name and rank banner beside it.</summary>
    public static PlayerLevelUI Card(Transform inParent, string inName, Vector2 inSize, Vector2 inPosition, float inTextWidth)
    {
        var area = UiFactory.CreateRect(inName, inParent, inSize);
        area.anchoredPosition = inPosition;
        var ui = area.gameObject.AddComponent<PlayerLevelUI>();
        // The icon shrinks with a low strip but stops growing at 150: a height of 250 gives 150, a
        // height of 160 gives 110. Heights of 50 or less would leave no icon.
        var iconSize = Math.Min(150f, inSize.Y - 50f);
        var left = -inSize.X / 2;
        var plate = UiFactory.CreateImage("PlayerIcon", area, new Vector2(iconSize, iconSize), UiStyle.Gold, BuiltinSprites.Circle(128));
        plate.rectTransform.anchoredPosition = new Vector2(left + iconSize / 2 + 12, 14);
        // The plate takes no presses itself, so it doesn't cover the clickable card behind it.
        plate.raycastTarget = false;
        ScreenKit.Dot("Face", plate.transform, iconSize - 14, Vector2.Zero, UiStyle.NightLow);
        ui.ImagePlayerIcon = ScreenKit.IconImage("ImagePlayerIcon", plate.transform, iconSize * 0.7f, Vector2.Zero);
        var pill = WidgetParts.Pill("LevelPill", plate.transform, new Vector2(110, 44), new Vector2(0, -iconSize / 2 - 4));
        ui.TextPlayerLevel = WidgetParts.GoldNumber("TextPlayerLevel", pill.transform, UiStyle.TinySize, Vector2.Zero, new Vector2(110, 44));

        // In a friend row the strip is 600 wide, so the texts start at -300 + 150 + 40 = -110.
        // Labels are placed by their centre, hence the added half of the text width below.
        var textLeft = left + iconSize + 40;
        ui.TextPlayerName = ScreenKit.Label("TextPlayerName", area, UiStyle.BodySize, UiStyle.Body, new Vector2(textLeft + inTextWidth / 2, inSize.Y / 2 - 44),
            new Vector2(inTextWidth, 60), TextAnchor.MiddleLeft, true);
        // The name is typed by a player, possibly another one, so markup in it must show as plain
        // characters. A long name is shrunk by the best fit settings, down to the tiny size.
        ui.TextPlayerName.supportRichText = false;
        ui.TextPlayerName.resizeTextForBestFit = true;
        ui.TextPlayerName.resizeTextMinSize = UiStyle.TinySize;
        ui.TextPlayerName.resizeTextMaxSize = UiStyle.BodySize;
        ui.MsgPlayerLevel = ScreenKit.Label("MsgPlayerLevel", area, UiStyle.TinySize, UiStyle.BodySecondary, new Vector2(textLeft + inTextWidth / 2, inSize.Y / 2 - 92),
            new Vector2(inTextWidth, 40), TextAnchor.MiddleLeft);
        // Half of the scaled width (560 * 0.55 / 2 = 154) is added so that the banner's left edge
        // lines up with the name. The factor must stay equal to the scale set on the next line.
        var banner = DialogBoxTemplate.RankBanner(area, new Vector2(textLeft + 560 * 0.55f / 2, inSize.Y / 2 - 150));
        banner.transform.localScale = new Vector3(0.55f, 0.55f, 1f);
        ui.PlayerRankUI = banner;
        return ui;
    }

    /// <summary>
    /// A friend row. The list's rows sit in a cell that collapses when the row is on another page; the
    /// search result and the detail box add the vendor strip and the card's counts.
    /// </summary>
    public static FriendElementUI Row(Transform inParent, string inName, bool inWithVendors)
    {
        // A list row is 250 high; the variant with vendors is 550, the extra 300 holding the
        // counts and the strip. FriendsUi is not set here, and until the caller sets it the row's
        // buttons do nothing.
        var height = inWithVendors ? RowHeight + 300 : RowHeight;
        var cell = UiFactory.CreateRect(inName, inParent, new Vector2(RowWidth, height + (inWithVendors ? 0 : UiStyle.Gutter)));
        // In a list row the card is moved up by half the gutter, which puts its top on the cell's
        // top and leaves the whole gutter as a gap below it.
        var card = ScreenKit.Shape("Card", cell, new Vector2(RowWidth, height), new Vector2(0, inWithVendors ? 0 : UiStyle.Gutter / 2), UiStyle.White, UiStyle.CardRadius);
        var ui = cell.gameObject.AddComponent<FriendElementUI>();
        if (!inWithVendors)
        {
            // The card and the cell are handed over separately, because the card is what gets
            // scaled while the cell is what takes up room in the list.
            var scale = cell.gameObject.AddComponent<ScaleElementUI>();
            scale.ScaleTransform = card.transform;
            scale.SizeTransform = cell;
            ui.ScaleUi = scale;
        }
        // Everything below is measured down from the card's top edge (125 or 275), so the upper
        // 250 units look the same in both variants.
        var top = height / 2;
        // The whole card is a button that opens the detail. OnButtonDetailClicked ignores the
        // press on a search result and inside the detail box itself.
        var hit = card.gameObject.AddComponent<Button>();
        card.raycastTarget = true;
        hit.targetGraphic = card;
        hit.onClick.AddPersistentListener(ui.OnButtonDetailClicked);

        ui.PlayerUi = Card(card.transform, "PlayerLevelUI", new Vector2(600, RowHeight), new Vector2(-RowWidth / 2 + 300, top - RowHeight / 2), 400);
        ui.TextLastPlayTime = ScreenKit.Label("TextLastPlayTime", card.transform, UiStyle.TinySize, UiStyle.BodySecondary,
            new Vector2(FootLeft + FootWidth / 2, top - RowHeight + 34), new Vector2(FootWidth, 40), TextAnchor.MiddleLeft);

        // the coins this friend's rank pays its visitors
        ui.ImageFriendCoin = ScreenKit.IconImage("ImageFriendCoin", card.transform, 48, new Vector2(RowWidth / 2 - 250, top - 44), "IconFriendCoin");
        ui.TextFriendCoin = UiBuild.Outlined(ScreenKit.Label("TextFriendCoin", card.transform, UiStyle.SmallSize, UiStyle.Gold, new Vector2(RowWidth / 2 - 160, top - 44),
            new Vector2(120, 48), TextAnchor.MiddleLeft, true), UiStyle.GoldOutline, 3);

        // Visit, accept and the waiting label share this one spot. That works because
        // RefreshVisitButton shows at most one of them: visit for an accepted link, accept for a
        // received request, the label for a sent one.
        var actions = new Vector2(RowWidth / 2 - 150, top - 150);
        var visit = ScreenKit.Action("ButtonVisit", card.transform, "Label_Visit", actions, new Vector2(240, UiStyle.SmallButtonHeight));
        visit.onClick.AddPersistentListener(ui.OnButtonVisitClicked);
        ui.ButtonVisit = visit;
        // Depends on the action button having a child named "Face"; without it the lookup gives
        // null and building the row fails.
        var look = visit.transform.Find("Face")!.gameObject.AddComponent<EnumColor>();
        // The order matters: RefreshVisitButton picks index 0 once the friend has been visited and
        // 1 while the visit is open.
        look.Colors = [UiStyle.Disabled, UiStyle.Primary];
        ui.VisitLook = look;
        // The badge hangs over the button's upper right corner (its right edge is at 145, the
        // button's at 120). As a child of the button it disappears along with it, and it is also
        // hidden alone after a visit.
        var badge = WidgetParts.Pill("AddFriendCoinRoot", visit.transform, new Vector2(130, 46), new Vector2(80, 50));
        ScreenKit.IconImage("Icon", badge.transform, 36, new Vector2(-40, 0), "IconFriendCoin");
        ui.TextAddFriendCoin = WidgetParts.GoldNumber("TextAddFriendCoin", badge.transform, UiStyle.TinySize, new Vector2(16, 0), new Vector2(84, 46));
        ui.AddFriendCoinRoot = badge.gameObject;

        var accept = UiBuild.Button("ButtonAccept", card.transform, "", actions, new Vector2(240, UiStyle.SmallButtonHeight), UiStyle.Good, AcceptEdge, UiStyle.White, UiStyle.BodySize);
        // The button is created with empty text because the caption comes from this localization
        // key.
        UiBuild.ButtonText(accept)!.gameObject.AddComponent<TextLocalize>().Key = "Label_Accept";
        accept.gameObject.AddComponent<ClickFeedback>();
        accept.onClick.AddPersistentListener(ui.OnButtonAcceptClicked);
        ui.ButtonAccept = accept;

        var pending = ScreenKit.Key("LabelPendingStatus", card.transform, "Label_FriendWaiting", UiStyle.SmallSize, UiStyle.BodySecondary, actions, new Vector2(260, 80),
            TextAnchor.MiddleCenter, true);
        ui.LabelPendingStatus = pending.gameObject;

        var remove = ScreenKit.MarkButton("ButtonRemove", card.transform, 72, UiStyle.Disabled, "×", UiStyle.BodySize);
        ((RectTransform)remove.transform).anchoredPosition = new Vector2(RowWidth / 2 - 50, top - 46);
        remove.onClick.AddPersistentListener(ui.OnButtonRemoveClicked);
        ui.ButtonRemove = remove;

        if (inWithVendors)
        {
            // With top at 275 the counts are centred at -25, just under the 250 units of the
            // header, and the strip at -165 reaches down to -245, inside the card's bottom edge of
            // -275.
            var y = top - RowHeight - 50;
            ui.TextVendor = Count(card.transform, "TextVendor", "convenience_store", new Vector2(-RowWidth / 3, y));
            ui.TextCustomer = Count(card.transform, "TextCustomer", "busts_in_silhouette", new Vector2(0, y));
            ui.TextTotalAttack = Count(card.transform, "TextTotalAttack", "moneybag", new Vector2(RowWidth / 3, y));
            var (content, template) = VendorStrip(card.transform, new Vector2(RowWidth - 48, 160), new Vector2(0, y - 140));
            // These fields stay null on a list row. RefreshFriendInfo returns early without the
            // count texts, and vendors are refreshed only for a search result or the detail box.
            ui.ContentVendors = content;
            ui.PrefabElement = template;
        }
        return ui;
    }

    /// <summary>A count with its icon, drawn as plain text (it comes from another player's card).</summary>
    public static Text Count(Transform inParent, string inName, string inIcon, Vector2 inPosition)
    {
        // The box takes the name with "Root" added, so the plain name belongs to the text itself.
        // The icon ends at -67 and the text spans -65 to 125, within the box's half width of 135.
        var box = ScreenKit.Shape(inName + "Root", inParent, new Vector2(270, 80), inPosition, UiStyle.CardInset, 28);
        ScreenKit.IconImage("Icon", box.transform, 56, new Vector2(-95, 0), inIcon);
        var text = UiBuild.Outlined(ScreenKit.Label(inName, box.transform, UiStyle.SmallSize, UiStyle.Gold, new Vector2(30, 0), new Vector2(190, 70),
            TextAnchor.MiddleLeft, true), UiStyle.GoldOutline, 3);
        text.supportRichText = false;
        text.resizeTextForBestFit = true;
        text.resizeTextMinSize = UiStyle.TinySize;
        text.resizeTextMaxSize = UiStyle.SmallSize;
        return text;
    }

    /// <summary>A horizontal strip of vendor icons and the hidden cell it copies.</summary>
    public static (Transform Content, FriendVendorElement Template) VendorStrip(Transform inParent, Vector2 inSize, Vector2 inPosition)
    {
        var back = ScreenKit.Shape("VendorsBack", inParent, inSize, inPosition, UiStyle.CardInset, 28);
        var (scroll, _) = ScreenKit.Row("ContentVendors", back.transform, inSize - new Vector2(16, 16), Vector2.Zero, 16, 12);
        var shelf = ScreenKit.TemplateShelf(back.transform);
        // The template cell is parented to the shelf and not to the scroll content, so it isn't
        // laid out among the vendors. FriendVendorElement.Fill gets it together with the content.
        var cell = UiFactory.CreateRect("FriendVendorElement", shelf, new Vector2(130, 130));
        var plate = ScreenKit.Dot("Plate", cell, 130, Vector2.Zero, UiStyle.White);
        var element = cell.gameObject.AddComponent<FriendVendorElement>();
        element.ImageBigIcon = ScreenKit.IconImage("ImageBigIcon", plate.transform, 100, Vector2.Zero);
        return (scroll.content!, element);
    }
}
