/*
 * Builds the two boxes that open over the friend list, search and detail, and wires their buttons
 * to methods of FriendSearchUI and FriendDetailUI. Each builder dims the background, puts a card
 * of the shared box size on it, fills the component's fields and returns the component with its
 * box hidden. The search box holds two pages in the same area, input and result, of which
 * FriendSearchUI shows one at a time. The detail box likewise holds a friend's row and the
 * player's own card. Positions are measured from the centre of the parent, so the offsets depend
 * on the box size.
 */
using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.UI.Templates;
using Brightvale.UI.Widgets;

namespace Brightvale.Screens.Friends;

/// <summary>
/// The boxes over the friend list: the search ("InputFieldUid", "ButtonPaste", "ButtonSearch", the own
/// id with "ButtonCopySelfUid"; the result row with "ButtonSendRequest") and the detail box.
/// </summary>
public static class FriendSearchTemplates
{
    /// <summary>
    /// Shared by both builders. The roots inside are derived from it, but many offsets are fixed
    /// numbers chosen for this height, so check both boxes after changing it.
    /// </summary>
    private static readonly Vector2 BoxSize = new(960, 1060);

    public static FriendSearchUI BuildSearch(Transform inRoot, FriendsUI inList)
    {
        var veil = UiBuild.Dim(inRoot, "FriendSearchUI");
        var ui = veil.gameObject.AddComponent<FriendSearchUI>();
        // The search looks through the list's loaded rows before it reads a card, and compares the
        // number of friends with the limit before sending a request, so it needs this link.
        ui.FriendsUi = inList;
        var card = UiBuild.Card("Window", veil.transform, BoxSize);
        UiBuild.Ribbon(card, "").gameObject.AddComponent<TextLocalize>().Key = "Label_FriendSearch";
        var close = PopupShell.CloseButton(card, new Vector2(BoxSize.X / 2 - 20, BoxSize.Y / 2 - 20));
        close.onClick.AddPersistentListener(ui.OnButtonClose);
        var inner = BoxSize.X - 2 * UiStyle.Padding;

        // With a box height of 1060 the page is 900 high and sits 40 below the centre, which
        // leaves 120 free above it for the ribbon and 40 below.
        var search = UiFactory.CreateRect("SearchRoot", card, new Vector2(inner, BoxSize.Y - 160));
        search.anchoredPosition = new Vector2(0, -40);
        ui.SearchRoot = search.gameObject;
        // Half the page height, 450, which is the y of its top edge; rows are placed downwards
        // from it. The hint at 390 spans 345 to 435 and the input at 260 spans 205 to 315, so they
        // do not touch.
        var stop = (BoxSize.Y - 160) / 2;
        ScreenKit.Key("LabelSearchHint", search, "Msg_FriendSearchHint", UiStyle.SmallSize, UiStyle.BodySecondary, new Vector2(0, stop - 60), new Vector2(inner, 90));
        // The input is 180 narrower than the page and shifted left by half of that, so its left
        // edge meets the page's. The paste button fills the last 160 on the right, leaving a gap
        // of 20.
        var input = UiBuild.Input("InputFieldUid", search, "", new Vector2(-90, stop - 190), new Vector2(inner - 180, 110));
        // Caps the length only; whether the text is an account id is checked when the search
        // starts.
        input.characterLimit = 64;
        ui.InputFieldUid = input;
        var paste = ScreenKit.Action("ButtonPaste", search, "Label_Paste", new Vector2(inner / 2 - 80, stop - 190), new Vector2(160, UiStyle.SmallButtonHeight), false);
        paste.onClick.AddPersistentListener(ui.OnButtonPasteClicked);
        var go = ScreenKit.Action("ButtonSearch", search, "Label_Search", new Vector2(0, stop - 340), new Vector2(440, UiStyle.ButtonHeight));
        go.onClick.AddPersistentListener(ui.OnButtonSearchClicked);

        var own = ScreenKit.Shape("SelfUidRoot", search, new Vector2(inner, 250), new Vector2(0, -stop + 170), UiStyle.CardInset, UiStyle.CardRadius);
        ScreenKit.Key("LabelSelfUid", own.transform, "Label_FriendMyId", UiStyle.SmallSize, UiStyle.BodySecondary, new Vector2(0, 80), new Vector2(inner - 48, 50));
        // The copy button puts this label's text on the clipboard as it stands, so it must hold
        // the bare id. The caption is a separate label for that reason.
        ui.TextSelfUid = ScreenKit.Label("TextSelfUid", own.transform, UiStyle.SmallSize, UiStyle.Body, new Vector2(0, 20), new Vector2(inner - 48, 56), TextAnchor.MiddleCenter, true);
        ui.TextSelfUid.supportRichText = false;
        var copy = ScreenKit.Action("ButtonCopySelfUid", own.transform, "Label_Copy", new Vector2(0, -70), new Vector2(260, UiStyle.SmallButtonHeight), false);
        copy.onClick.AddPersistentListener(ui.OnButtonCopySelfUid);

        // Same size and place as the search page, so both must not be visible together. It starts
        // hidden, and a found card swaps the two.
        var result = UiFactory.CreateRect("ResultRoot", card, new Vector2(inner, BoxSize.Y - 160));
        result.anchoredPosition = new Vector2(0, -40);
        ui.ResultRoot = result.gameObject;
        var row = FriendCardTemplates.Row(result, "FriendResult", true);
        ((RectTransform)row.transform).anchoredPosition = new Vector2(0, 110);
        ui.FriendResult = row;
        var send = ScreenKit.Action("ButtonSendRequest", result, "Label_FriendSendRequest", new Vector2(0, -(BoxSize.Y - 160) / 2 + 80), new Vector2(480, UiStyle.ButtonHeight));
        // The handler does nothing unless this page is active and the row holds a card, so a
        // request can be sent only for a found player.
        send.onClick.AddPersistentListener(ui.OnButtonSendRequestClicked);
        result.gameObject.SetActive(false);
        // Hidden last, once everything is wired. FriendSearchUI.Refresh resets the pages and the
        // input but does not activate this object, so whoever opens the box must do both.
        veil.gameObject.SetActive(false);
        return ui;
    }

    public static FriendDetailUI BuildDetail(Transform inRoot)
    {
        var veil = UiBuild.Dim(inRoot, "FriendDetailUI");
        var ui = veil.gameObject.AddComponent<FriendDetailUI>();
        var card = UiBuild.Card("Window", veil.transform, BoxSize);
        var title = UiBuild.Ribbon(card, "");
        var titles = title.gameObject.AddComponent<EnumText>();
        // Index 0 titles a friend's details and index 1 the player's own card. The entries are
        // localization keys, not captions, hence the flag on the next line.
        titles.Texts = ["Label_FriendDetail", "Label_FriendMyCard"];
        titles.Localization = true;
        ui.TextTitle = titles;
        var close = PopupShell.CloseButton(card, new Vector2(BoxSize.X / 2 - 20, BoxSize.Y / 2 - 20));
        close.onClick.AddPersistentListener(ui.OnButtonClose);
        var inner = BoxSize.X - 2 * UiStyle.Padding;

        // This row and PlayerRoot below cover the same part of the card. Neither is hidden here;
        // both are handed to the component.
        var friend = FriendCardTemplates.Row(card, "FriendElement", true);
        ((RectTransform)friend.transform).anchoredPosition = new Vector2(0, 140);
        ui.FriendElement = friend;
        // The object, not the text, is kept, so the line can be shown or hidden as a whole. The
        // row must have been built with that text, or this throws.
        ui.LastPlayTime = friend.TextLastPlayTime!.gameObject;

        var mine = UiFactory.CreateRect("PlayerRoot", card, new Vector2(inner, BoxSize.Y - 200));
        mine.anchoredPosition = new Vector2(0, -40);
        ui.PlayerRoot = mine.gameObject;
        var half = (BoxSize.Y - 200) / 2;
        // Half the page height minus half the row height puts the plate's top edge flush with the
        // top of PlayerRoot.
        var plate = ScreenKit.Shape("Card", mine, new Vector2(FriendCardTemplates.RowWidth, FriendCardTemplates.RowHeight), new Vector2(0, half - FriendCardTemplates.RowHeight / 2),
            UiStyle.White, UiStyle.CardRadius);
        // A width of 600 centred 300 from the plate's left edge fills its left side, leaving the
        // right for the visit coins.
        ui.PlayerUi = FriendCardTemplates.Card(plate.transform, "PlayerLevelUI", new Vector2(600, FriendCardTemplates.RowHeight), new Vector2(-FriendCardTemplates.RowWidth / 2 + 300, 0), 400);
        ScreenKit.Key("LabelVisitPays", plate.transform, "Label_FriendVisitPays", UiStyle.TinySize, UiStyle.BodySecondary, new Vector2(FriendCardTemplates.RowWidth / 2 - 150, 40),
            new Vector2(260, 40));
        ScreenKit.IconImage("IconCoin", plate.transform, 48, new Vector2(FriendCardTemplates.RowWidth / 2 - 200, -20), "IconFriendCoin");
        // The icon's right edge is 176 from the plate's right side and this label starts at 170,
        // so the left-aligned number follows the coin with a gap of 6.
        ui.TextFriendCoinAdd = UiBuild.Outlined(ScreenKit.Label("TextFriendCoinAdd", plate.transform, UiStyle.BodySize, UiStyle.Gold, new Vector2(FriendCardTemplates.RowWidth / 2 - 110, -20),
            new Vector2(120, 56), TextAnchor.MiddleLeft, true), UiStyle.GoldOutline, 3);
        // The centre line of the three counts, 70 below the plate's lower edge. They sit a third
        // of the row width apart, and the vendor strip hangs 150 below the same line, so moving
        // this moves all of them.
        var y = half - FriendCardTemplates.RowHeight - 70;
        ui.TextVendor = FriendCardTemplates.Count(mine, "TextVendor", "convenience_store", new Vector2(-FriendCardTemplates.RowWidth / 3, y));
        ui.TextCustomer = FriendCardTemplates.Count(mine, "TextCustomer", "busts_in_silhouette", new Vector2(0, y));
        ui.TextTotalAttack = FriendCardTemplates.Count(mine, "TextTotalAttack", "moneybag", new Vector2(FriendCardTemplates.RowWidth / 3, y));
        // Only the container and a template cell come from here; no vendors are filled in while
        // building.
        var (content, template) = FriendCardTemplates.VendorStrip(mine, new Vector2(FriendCardTemplates.RowWidth - 48, 160), new Vector2(0, y - 150));
        ui.ContentVendors = content;
        ui.PrefabElement = template;
        veil.gameObject.SetActive(false);
        return ui;
    }
}
