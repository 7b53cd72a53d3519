/*
 * Builds the whole friends screen in code and hands back its root object, with the fields of
 * FriendsPanel and FriendsUI filled and the clicks wired to their methods. BuildPanel goes down
 * the window from top to bottom, calling Stat, Tabs, SystemFriend, BindNotice and Help for the
 * larger pieces. FriendsPanel sits on the root and takes the panel's own buttons, while FriendsUI
 * sits on the window card and takes the tabs, the search button and the rows. Both are filled
 * while the root is inactive, and the root is switched on only as the last step.
 */
using System.Numerics;
using Brightvale.Data.Enums;
using Brightvale.Engine.Core;
using Brightvale.Engine.Rendering;
using Brightvale.Engine.UI;
using Brightvale.Screens.Profile;
using Brightvale.UI.Templates;
using Brightvale.UI.WidgetTemplates;
using Brightvale.UI.Widgets;

namespace Brightvale.Screens.Friends;

/// <summary>
/// "UIPrefabs/FriendsPanel": the own card ("ButtonPlayerDetail"), the coins and visits strip with the
/// reset countdown, the tabs "ButtonPageFriend", "ButtonPageSent", "ButtonPagePending", the count and
/// "ButtonSearchFriend", the system friend with "ButtonVisitSystem" and the friend rows; over them the
/// bind notice ("ButtonBind"), the help page, the search box and the detail box.
/// </summary>
public static class FriendsTemplates
{
    private static readonly Vector2 Size = new(1000, 1720);
    /// <summary>
    /// Usable width between the side paddings. Rows measure x from their centre, so -Inner / 2 is
    /// the left edge and Inner / 2 the right one.
    /// </summary>
    private static float Inner => Size.X - 2 * UiStyle.Padding;

    public static GameObject BuildPanel()
    {
        var root = UiBuild.PanelRoot("FriendsPanel");
        // Kept inactive while the parts are built, because FriendsUI.Awake reads ElementPrefab,
        // which is assigned only near the end of this method.
        root.SetActive(false);
        var panel = root.AddComponent<FriendsPanel>();
        var card = PopupShell.Build(root, panel, "Label_Friends", Size, out var close, new Vector2(0, -40));
        close.onClick.AddPersistentListener(panel.OnButtonCloseClicked);
        // Upper edge of the card measured from its centre, 860 for a height of 1720. Sections are
        // placed by subtracting from it, so moving one means checking its neighbours by hand.
        var top = Size.Y / 2;

        var info = ScreenKit.MarkButton("ButtonInfo", card, 88, UiStyle.Secondary, "?", UiStyle.HeadingSize);
        ((RectTransform)info.transform).anchoredPosition = new Vector2(-Size.X / 2 + 76, top - 76);
        info.onClick.AddPersistentListener(panel.OnButtonInfoClicked);

        var own = ScreenKit.Shape("PlayerRoot", card, new Vector2(Inner, 230), new Vector2(0, top - 250), UiStyle.CardInset, UiStyle.CardRadius);
        // 24 narrower than the strip and shifted left by 12, so the left edges meet and the spare
        // 24 lies at the right: the centre -12 minus half the width, Inner / 2 - 12, gives -Inner
        // / 2.
        panel.PlayerRoot = FriendCardTemplates.Card(own.transform, "PlayerLevelUI", new Vector2(Inner - 24, 230), new Vector2(-12, 0), 460);
        // The strip is the button's own graphic, so it has to catch the pointer for a tap to open
        // the player's detail.
        own.raycastTarget = true;
        var ownButton = own.gameObject.AddComponent<Button>();
        ownButton.targetGraphic = own;
        // Renamed only after it was built as "PlayerRoot": a search by name has to use
        // "ButtonPlayerDetail", while the panel's PlayerRoot field holds the card inside it.
        own.name = "ButtonPlayerDetail";
        ownButton.onClick.AddPersistentListener(panel.OnButtonPlayerDetailClicked);
        // The two boxes are 88 high and centred at 50 and -50, which leaves 12 between them. At
        // 260 wide around Inner / 2 - 150 they end 20 short of the right edge.
        panel.TextFriendCoin = Stat(own.transform, "TextFriendCoin", "IconFriendCoin", "Label_FriendCoin", new Vector2(Inner / 2 - 150, 50));
        panel.TextVisitCount = Stat(own.transform, "TextVisitCount", "izakaya_lantern", "Label_FriendVisitsLeft", new Vector2(Inner / 2 - 150, -50));

        var daily = UiFactory.CreateRect("DailyRemainRoot", card, new Vector2(Inner, 60));
        daily.anchoredPosition = new Vector2(0, top - 400);
        panel.DailyRemainRoot = daily.gameObject;
        ScreenKit.IconImage("Icon", daily, 44, new Vector2(-Inner / 2 + 30, 0), "alarm_clock");
        // The 250 is half the label's width of 500, so the text starts at -Inner / 2 + 70. The
        // clock before it, 44 wide around 30, ends at 52 and leaves a gap of 18.
        panel.TextDailyRemain = ScreenKit.Label("TextDailyRemain", daily, UiStyle.SmallSize, UiStyle.BodySecondary, new Vector2(-Inner / 2 + 70 + 250, 0), new Vector2(500, 56),
            TextAnchor.MiddleLeft);
        // Caption, coin and amount read as one phrase at the right: the caption ends at Inner / 2
        // - 140, the coin spans -134 to -90 and the amount starts at -90. Shift the three
        // together.
        ScreenKit.Key("LabelVisitPays", daily, "Label_FriendVisitPays", UiStyle.SmallSize, UiStyle.Body, new Vector2(Inner / 2 - 290, 0), new Vector2(300, 56), TextAnchor.MiddleRight);
        ScreenKit.IconImage("IconCoin", daily, 44, new Vector2(Inner / 2 - 112, 0), "IconFriendCoin");
        panel.TextFriendCoinAdd = UiBuild.Outlined(ScreenKit.Label("TextFriendCoinAdd", daily, UiStyle.BodySize, UiStyle.Gold, new Vector2(Inner / 2 - 40, 0),
            new Vector2(100, 56), TextAnchor.MiddleLeft, true), UiStyle.GoldOutline, 3);
        // Rests 40 above the centre line of the countdown row, close to the coin amount at its
        // right end.
        panel.FloatTextFriends = FloatTextTemplates.Build("FloatTextFriends", false, card);
        ((RectTransform)panel.FloatTextFriends.transform).anchoredPosition = new Vector2(Inner / 2 - 120, top - 360);

        // Added to the card itself, so the transform under which FriendsUI.Awake parks the row
        // template is the window card.
        var list = card.gameObject.AddComponent<FriendsUI>();
        panel.FriendsUi = list;
        Tabs(card, list, top - 490);

        var countRow = UiFactory.CreateRect("CountRow", card, new Vector2(Inner, 90));
        countRow.anchoredPosition = new Vector2(0, top - 600);
        ScreenKit.Key("LabelFriendCount", countRow, "Label_Friends", UiStyle.SmallSize, UiStyle.BodySecondary, new Vector2(-Inner / 2 + 80, 0), new Vector2(160, 60), TextAnchor.MiddleLeft);
        list.TextManualCount = UiBuild.Outlined(ScreenKit.Label("TextManualCount", countRow, UiStyle.BodySize, UiStyle.Gold, new Vector2(-Inner / 2 + 260, 0), new Vector2(200, 60),
            TextAnchor.MiddleLeft, true), UiStyle.GoldOutline, 3);
        var search = ScreenKit.Action("ButtonSearchFriend", countRow, "Label_FriendSearch", new Vector2(Inner / 2 - 160, 0), new Vector2(320, UiStyle.SmallButtonHeight), false);
        search.onClick.AddPersistentListener(list.OnButtonSearchFriendClicked);
        list.ButtonSearchFriend = search;

        // The list takes what the sections above leave: its upper edge is at top - 650 = 210, and
        // with a height of 1020 - Padding it ends 50 + Padding above the card's lower edge.
        var listHeight = Size.Y - 700 - UiStyle.Padding;
        var listRoot = UiFactory.CreateRect("FriendListRoot", card, new Vector2(Inner + 24, listHeight));
        listRoot.anchoredPosition = new Vector2(0, top - 650 - listHeight / 2);
        panel.FriendListRoot = listRoot.gameObject;
        var scroll = PopupShell.List("ScrollView", listRoot, new Vector2(Inner + 24, listHeight), Vector2.Zero);
        // No spacing from the layout, since the system friend's cell already includes a gutter in
        // its height and a further gap would add to it.
        scroll.content!.GetComponent<VerticalLayoutGroup>()!.spacing = 0;
        list.ScrollView = scroll;
        list.ContentRoot = scroll.content;
        // Goes into the content before any friend row. FriendsUI appends rows after it and, when
        // sorting, moves only the rows in Elements to the end, so this one keeps the head of the
        // list.
        list.SystemFriend = SystemFriend(scroll.content!, panel);
        // The template is built on a shelf beside the scroll view, outside the content, so that it
        // takes no place among the rows. FriendsUI copies it once for each new link.
        list.ElementPrefab = FriendCardTemplates.Row(ScreenKit.TemplateShelf(listRoot), "FriendElementUI", false);

        // Made after the scroll view under the same parent, so it is drawn over the rows.
        panel.ButtonBindRoot = BindNotice(listRoot, panel, listHeight);
        // These boxes and the help page hang on the root after the card, not inside it, so they
        // are drawn above the whole window.
        list.SearchUi = FriendSearchTemplates.BuildSearch(root.transform, list);
        list.DetailUi = FriendSearchTemplates.BuildDetail(root.transform);
        panel.InfoRoot = Help(root.transform, panel);
        // Has to stay last: from here the components can wake, and they expect their fields to be
        // set.
        root.SetActive(true);
        return root;
    }

    /// <summary>
    /// Makes one captioned number box and returns only the number's text, for the panel to fill.
    /// The text carries inName and the box around it inName + "Root", so the two can be told apart
    /// by name.
    /// </summary>
    private static Text Stat(Transform inParent, string inName, string inIcon, string inCaption, Vector2 inPosition)
    {
        var box = ScreenKit.Shape(inName + "Root", inParent, new Vector2(260, 88), inPosition, UiStyle.White, 28);
        ScreenKit.IconImage("Icon", box.transform, 56, new Vector2(-96, 0), inIcon);
        var caption = ScreenKit.Key("Caption", box.transform, inCaption, UiStyle.TinySize, UiStyle.BodySecondary, new Vector2(30, 22), new Vector2(190, 36), TextAnchor.MiddleLeft);
        // The caption has 190 units beside the icon, so longer translations shrink, down to 20,
        // instead of running out of the box.
        caption.resizeTextForBestFit = true; // "Visites du jour"
        caption.resizeTextMinSize = 20;
        caption.resizeTextMaxSize = UiStyle.TinySize;
        return UiBuild.Outlined(ScreenKit.Label(inName, box.transform, UiStyle.SmallSize, UiStyle.Gold, new Vector2(30, -16), new Vector2(190, 44), TextAnchor.MiddleLeft, true),
            UiStyle.GoldOutline, 3);
    }

    private static void Tabs(RectTransform inCard, FriendsUI inList, float inY)
    {
        var tabs = UiFactory.CreateRect("PageButtonRoot", inCard, new Vector2(Inner, 100));
        tabs.anchoredPosition = new Vector2(0, inY);
        // Three tabs and two gutters fill the row exactly. The middle tab shows it: with Inner = 3
        // * width + 2 * Gutter, its x of -Inner / 2 + width / 2 + width + Gutter comes to 0.
        var width = (Inner - 2 * UiStyle.Gutter) / 3;
        var pages = new (string Name, EFriendPage Page, string Key)[]
        {
            ("ButtonPageFriend", EFriendPage.Friend, "Label_Friends"),
            ("ButtonPageSent", EFriendPage.Sent, "Label_FriendSent"),
            ("ButtonPagePending", EFriendPage.Pending, "Label_FriendPending"),
        };
        for (var i = 0; i < pages.Length; i++)
        {
            var (button, selected) = PopupShell.Tab(pages[i].Name, tabs, pages[i].Key, new Vector2(-Inner / 2 + width / 2 + i * (width + UiStyle.Gutter), 0), new Vector2(width, 100));
            // Declared inside the loop, so each click handler captures its own page button.
            // Capturing i instead would leave the handlers sharing one counter that has run past
            // the array.
            var page = button.gameObject.AddComponent<FriendPageButton>();
            page.PageType = pages[i].Page;
            page.ButtonPage = button;
            page.ImageSelected = selected.GetComponent<Image>();
            button.onClick.AddPersistentListener(() => inList.OnButtonFriendPageClicked(page));
            inList.PageButtons.Add(page);
            // 12 in from the right and upper edges of a tab 100 high.
            var dotAt = new Vector2(width / 2 - 12, 38);
            // A tab with a dot gets two at the same spot, one on the button and one on its
            // selected image, so the mark can show in either state. FriendsUI switches the pair
            // together; the friends tab has none.
            if (pages[i].Page == EFriendPage.Sent)
            {
                inList.ImageRedDotSend = ScreenKit.RedDot(button.transform, dotAt);
                inList.ImageRedDotSendSelected = ScreenKit.RedDot(selected.transform, dotAt);
            }
            else if (pages[i].Page == EFriendPage.Pending)
            {
                inList.ImageRedDotPending = ScreenKit.RedDot(button.transform, dotAt);
                inList.ImageRedDotPendingSelected = ScreenKit.RedDot(selected.transform, dotAt);
            }
        }
    }

    // The system friend heads the friends page: a row of its own that never leaves the list.
    private static GameObject SystemFriend(Transform inContent, FriendsPanel inPanel)
    {
        // The cell is one gutter taller than the card, and the card is moved up by half of that,
        // so their upper edges meet and the gap falls below, before the first friend row.
        var cell = UiFactory.CreateRect("SystemFriendRoot", inContent, new Vector2(FriendCardTemplates.RowWidth, FriendCardTemplates.RowHeight + UiStyle.Gutter));
        var card = ScreenKit.Shape("Card", cell, new Vector2(FriendCardTemplates.RowWidth, FriendCardTemplates.RowHeight), new Vector2(0, UiStyle.Gutter / 2),
            UiStyle.Gold.WithAlpha(0.35f), UiStyle.CardRadius);
        var half = FriendCardTemplates.RowWidth / 2;
        inPanel.SystemFriendRoot = FriendCardTemplates.Card(card.transform, "PlayerLevelUI", new Vector2(600, FriendCardTemplates.RowHeight), new Vector2(-half + 300, 0), 400);
        ScreenKit.Key("LabelSystemFriend", card.transform, "Label_SystemFriend", UiStyle.TinySize, UiStyle.BodySecondary, new Vector2(FriendCardTemplates.FootLeft + FriendCardTemplates.FootWidth / 2, -FriendCardTemplates.RowHeight / 2 + 34),
            new Vector2(FriendCardTemplates.FootWidth, 40), TextAnchor.MiddleLeft);
        var visit = UiBuild.PrimaryButton("ButtonVisitSystem", card.transform, "", new Vector2(half - 150, -20), new Vector2(260, UiStyle.SmallButtonHeight));
        // The button is made with an empty text and its caption takes the wording from the key.
        // The caption's object goes to the panel, as does the price below, so the panel can handle
        // each of them separately.
        var caption = UiBuild.ButtonText(visit)!;
        caption.gameObject.AddComponent<TextLocalize>().Key = "Label_Visit";
        visit.gameObject.AddComponent<ClickFeedback>();
        visit.onClick.AddPersistentListener(inPanel.OnButtonVisitSystemClicked);
        inPanel.ButtonVisitSystem = visit;
        inPanel.LabelSystemVisit = caption.gameObject;
        // The price is placed inside the button's "Face" child, which must exist under that name.
        var cost = CostTemplates.BuildCurrencyButton(visit.transform.Find("Face")!, Vector2.Zero, new Vector2(250, UiStyle.SmallButtonHeight - 8));
        cost.name = "CostUi";
        // The price lies on top of the button, so its graphics give up the pointer and leave taps
        // to the button. Passing true reaches the inactive ones as well.
        foreach (var g in cost.GetComponentsInChildren<Graphic>(true)) g.raycastTarget = false;
        inPanel.CostUi = cost;
        return cell.gameObject;
    }

    private static GameObject BindNotice(Transform inListRoot, FriendsPanel inPanel, float inHeight)
    {
        // 300 shorter than the list and moved down by 150, so the lower edges meet and the upper
        // 300 units stay open, where the system friend's row stands.
        var cover = ScreenKit.Shape("ButtonBindRoot", inListRoot, new Vector2(Inner, inHeight - 300), new Vector2(0, -150), UiStyle.CardInset, UiStyle.CardRadius);
        // Catches taps so that they do not reach the rows underneath.
        cover.raycastTarget = true;
        ScreenKit.IconImage("Icon", cover.transform, 128, new Vector2(0, 150), "handshake");
        var hint = ScreenKit.Key("TextBindHint", cover.transform, "Msg_FriendBindHint", UiStyle.BodySize, UiStyle.Body, new Vector2(0, 0), new Vector2(Inner - 96, 180));
        hint.horizontalOverflow = HorizontalWrapMode.Wrap;
        var bind = ScreenKit.Action("ButtonBind", cover.transform, "Label_FriendBind", new Vector2(0, -150), new Vector2(420, UiStyle.ButtonHeight));
        bind.onClick.AddPersistentListener(inPanel.OnButtonFbLinkClicked);
        return cover.gameObject;
    }

    private static GameObject Help(Transform inRoot, FriendsPanel inPanel)
    {
        var veil = UiBuild.Dim(inRoot, "InfoRoot");
        // tall enough for the five points in the longer languages, which ran on under the OK button
        var size = new Vector2(900, 1100);
        var card = UiBuild.Card("Window", veil.transform, size);
        UiBuild.Ribbon(card, "").gameObject.AddComponent<TextLocalize>().Key = "Label_FriendHelp";
        // The text box spans 440 down to -330 and the OK button is centred at -440. The button
        // follows size.Y but the text does not, so a new height needs the 55 and 770 adjusted too.
        var text = ScreenKit.Key("TextInfo", card, "Msg_FriendsInfo", UiStyle.BodySize, UiStyle.Body, new Vector2(0, 55), new Vector2(size.X - 2 * UiStyle.Padding, 770), TextAnchor.UpperLeft);
        text.lineSpacing = 1.2f;
        var ok = ScreenKit.Action("ButtonInfoClose", card, "Label_OK", new Vector2(0, -size.Y / 2 + 110), new Vector2(360, UiStyle.ButtonHeight));
        ok.onClick.AddPersistentListener(inPanel.OnButtonInfoCloseClicked);
        veil.gameObject.SetActive(false);
        // The veil is returned, not the card, so switching InfoRoot on or off takes the dimmed
        // background along with the window.
        return veil.gameObject;
    }
}
